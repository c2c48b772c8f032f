using venmar.util;

namespace game
{
    // Placeholder: the position areas of the team AI are not built yet.
    public partial class PositionArea
    {
        // Missing: the position areas of each side; nothing reads them until the team AI is built, so the two
        // lists stay empty.
        public static void Create_positionArea(Vector<PositionArea>[] positionAreaAry)
        {
        }
    }
}
