using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the club state's display figure calls of the character actor before the match is built.
    public partial class Player
    {
        // Missing: preparing a window portrait (animation set, uniform, shoes, hands, face, pose, direction, flags).
        public void Draw_subWindow_part1(int seb, int uniformDataId, int shoesImgId, int handImgId, int faceImgDataId, int animeIndex,
            int direct, int gameFlag, int playerDataGameFlag)
        {
            throw new NotImplementedException("the window portrait of the character actor is not built yet");
        }

        // Missing: drawing the prepared window portrait.
        public void Draw_subWindow_part2(Graphics g, int ox, int oy)
        {
            throw new NotImplementedException("the window portrait of the character actor is not built yet");
        }
    }
}
