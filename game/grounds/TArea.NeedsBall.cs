using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what a practice ball reads and writes of its practice area before the grounds are built.
    public partial class TArea
    {
        // The area's board centre; set by the area.
        public Vector3D? gameBoardPos_;

        // The area's values; a practice basket writes 5 into entry 10.
        public int[] paramI_ = new int[12];
    }
}
