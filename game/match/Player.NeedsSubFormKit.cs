using System;
using venmar.ui;

namespace game
{
    // What the sub-screens' drawing kit needs of the character actor before it is built.
    public partial class Player
    {
        // Missing: a visitor's figure in windows (the face tiles of the visitors).
        public static void Draw_subWindow_guest(Graphics g, int x, int y, int guestDataId, int seb, int animeIndex, int direct, int gameFlag,
            int cookingImg, int itemImg)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }
    }
}
