
namespace game.rules.core
{
    // Stretched pictures: a strip of a left cap, repeated centre tiles and a right cap (or top, middle,
    // bottom), nine-slice boxes and plain tiling. A piece is {sx, sy, sw, sh}, a source rectangle of the
    // picture; centre tiles are repeated and the last one cut, never scaled. A centre piece without size
    // ends the strip rather than repeating for ever.
    public partial class AppData
    {
        public const int EXTENDIMG_ARY_SX = 0;
        public const int EXTENDIMG_ARY_SY = 1;
        public const int EXTENDIMG_ARY_SW = 2;
        public const int EXTENDIMG_ARY_SH = 3;
        public const int EXTENDIMG_ARY_MAX = 4;

        /// <summary>Shared pieces that the forms taking the pieces as separate numbers fill before the array forms.</summary>
    }
}
