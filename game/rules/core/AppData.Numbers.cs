using System;
using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    // Numbers drawn with the glyph sprites of the number set: a number sprite's frames 0 … 9 are the
    // digits and its higher frames the marks (separator, money unit, signs, percent ...). Widths and
    // offsets follow the glyph width G (layer 0 of frame 0) and the digit count D of the value.
    public partial class AppData
    {
        public const int NUMF_SEPARATOR = 10;
        public const int NUMF_MONEY = 11;
        public const int NUMF_PLUS = 14;
        public const int NUMF_MINUS = 15;
        public const int NUMF_MULTI = 16;

        /// <summary>The colon between a time's minutes and seconds (frame 10 is the thousands comma on most sprites).</summary>
        public const int NUMF_COLON = 17;
        public const int NUMF_COUNT = 18;
        public const int NUMF_PERCENT = 19;
        public const int NUMF_SCORE = 20;
        public const int NUMF_DIV = 22;
        public const int NUMF_POINT = 25;

        /// <summary>The number sprite whose multiplication sign is frame 10 rather than 16.</summary>
        public const int NUMSEB_MULTI_AT_SEPARATOR = 13;
        public const int NUMSEB_NUMBER26 = 26;
        public const int NUMSEB_NUMBER27 = 27;
        public const int RESNUMBER_IMG_NUMBER26 = 26;

        // The medal before a medal count: sprite 3 with image 7 of the second common set.
        public const int RESCOMMON2_SEB_MEDAL = 3;
        public const int RESCOMMON2_IMG_MEDAL = 7;
    }
}
