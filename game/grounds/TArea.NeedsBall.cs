using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what a practice ball reads and writes of its practice area before the grounds are built.
    public partial class TArea
    {
        // The area's board centre; set by the area.
        public Vector3D? gameBoardPos_;
    }
}
