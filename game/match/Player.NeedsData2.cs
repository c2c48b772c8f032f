using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the data records and the windows call of the character actor before the match is built.
    public partial class Player
    {
        /// <summary>The ground shadow's sprite and picture in the match common set.</summary>
        public const int RESBASKETCOM_SEB_SHADOW = 26;

        /// <summary>
        /// A character's ground shadow at (ox, oy + 2): frame 1 of the shadow while jumping, else frame 0,
        /// drawn at once. Missing: the depth list's insertion (insert), which comes with the match's drawing.
        /// </summary>
        public static void Draw_shadow(Graphics g, int ox, int oy, bool isJump, bool insert, int depth)
        {
            if (insert)
            {
                throw new NotImplementedException("the character actor's depth-sorted shadow is not built yet");
            }
            AppData.DrawSetSeb(g, ox, oy + 2, AppData.GetInstance().resBasketCom_, RESBASKETCOM_SEB_SHADOW, isJump ? 1 : 0);
        }
    }
}
