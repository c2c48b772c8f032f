using System;
using venmar.util;

namespace game.rules.core
{
    // Sprite drawing on top of the sprite animations: one frame drawn piece by piece with one picture or
    // with the pictures the pieces name, shifted, flipped, scaled, cropped or mirrored; and the star rows.
    public partial class AppData
    {
        public const int SEB_IMAGE = Seb.SP_TEX_ID;
        public const int SEB_SX = Seb.SP_U;
        public const int SEB_SY = Seb.SP_V;
        public const int SEB_W = Seb.SP_W;
        public const int SEB_H = Seb.SP_H;
        public const int SEB_DX = Seb.SP_TRANS_X;
        public const int SEB_DY = Seb.SP_TRANS_Y;
        public const int SEB_FLIP = Seb.SP_REVERS_U;
        public const int SEB_FLIP2 = Seb.SP_REVERS_V;

        // The common set's star and the match-common set's small star and small money mark.
        public const int RESCOM_SEB_STAR = 34;
        public const int RESCOM_IMG_STAR = 213;
        public const int RESBASKETCOM_IMG_STAR_MINI = 35;
        public const int RESBASKETCOM_IMG_MONEY_MINI = 204;
    }
}
