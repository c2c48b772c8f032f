using venmar.ui;

namespace game
{
    // Placeholder: what the club state's display figure calls of the character actor before the match is built.
    public partial class Player
    {
        // Missing: preparing a window portrait (animation set, uniform, shoes, hands, face, pose, direction,
        // flags); there is no actor to prepare until the match is built.
        public void Draw_subWindow_part1(int seb, int uniformDataId, int shoesImgId, int handImgId, int faceImgDataId, int animeIndex,
            int direct, int gameFlag, int playerDataGameFlag)
        {
        }

        // Missing: drawing the prepared window portrait; the screens that show figures draw without them
        // until the actor is built.
        public void Draw_subWindow_part2(Graphics g, int ox, int oy)
        {
        }
    }
}
