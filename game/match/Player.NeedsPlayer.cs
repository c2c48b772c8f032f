using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the player records read and call of the character actor before its drawing and values are built.
    public partial class Player
    {
        // Missing: the character drawing in windows.
        public static void Draw_subWindow(Graphics g, int x, int y, int playerDataId, int uniform, int shoes, int hand, int seb, int animeIndex,
            int direct, int gameFlag, int faceImgDataId, int p1, int p2)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }

        // Missing: the aura effect drawing.
        public static void Draw_aura(Graphics g, int x, int y, int cnt, int p1, int auraId, int p2)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }
    }
}
