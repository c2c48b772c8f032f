using System;
using venmar.util;

namespace game.rules.club
{
    // The month-end report's texts, sizes and pictures; its drawing is MonthEndView (render/).
    public partial class UserData
    {
        public const string TEXT_ENDMONTH_TITLE = "月末報告";
        public const string TEXT_ENDMONTH_INCOME = "収支";
        public const string TEXT_ENDMONTH_SALES = "売り上げ";
        public const string TEXT_ENDMONTH_UPKEEP = "維持費";
        public const string TEXT_ENDMONTH_FANS_TITLE = "ﾌｧﾝの推移";
        public const string TEXT_ENDMONTH_FANS = "ﾌｧﾝ数";
        public const string TEXT_ENDMONTH_CHEER = "応援";
        public const string TEXT_ENDMONTH_BASKETEXP = "ﾊﾞｽｹEXP";
        public const string TEXT_ENDMONTH_GUEST_SAYS = "バスケット面白そうですね!";
        public const string TEXT_ENDMONTH_GUEST_CAPTION = "お客さんの一言";

        public const int ENDMONTH_WINDOW_W = 188;
        public const int ENDMONTH_WINDOW_H = 152;

        // Pictures of the match common set: the decoration over the window's title, the money unit of the
        // balance axis, and the close button (sprite and picture).
        public const int IMG_BASKETCOM_ENDMONTH_DECORATION = 203;
        public const int IMG_BASKETCOM_ENDMONTH_MONEYUNIT = 208;
        public const int SEB_BASKETCOM_CLOSE = 200;

        // Number sprites: the report's date, its units (frames 10 year, 11 month), the legend's values.
        public const int NUMSEB_ENDMONTH_DATE = 38;
        public const int NUMSEB_ENDMONTH_DATEUNIT = 18;
        public const int NUMF_ENDMONTH_YEAR = 10;
        public const int NUMF_ENDMONTH_MONTH = 11;
        public const int NUMSEB_ENDMONTH_VALUE = 7;
        public const int NUMSEB_ENDMONTH_MINUS = 11;
        /// <summary>The large-unit frame (ten thousand: "10k") of the axis labels' sprite.</summary>
        public const int NUMF_ENDMONTH_LARGEUNIT = 12;

        // The "Lv" glyph of a number sprite.
        public const int NUMF_ENDMONTH_LV = 13;

        // The glad look of a guest's face.
        internal const int GuestFaceExpression = 2;
    }
}
