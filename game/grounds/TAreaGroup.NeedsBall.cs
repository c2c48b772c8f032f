using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what a practice ball reads of its drill group before the grounds are built.
    public partial class TAreaGroup
    {
        // The group's practice area; set by the group.
        public TArea? tArea_;

        // The group's four corners; the ball slows outside the rectangle of corners 0, 1 and 3.
        public Vector3D[] connerPos_ = { new Vector3D(), new Vector3D(), new Vector3D(), new Vector3D() };
    }
}
