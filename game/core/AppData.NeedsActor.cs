using venmar.util;

namespace game
{
    // What the characters need of the hub's screen effects before they are built: the effect ids and table,
    // the effect list the sparks go into, and the debug log.
    public partial class AppData
    {
        public const int EFID_CHARGE = 5;
        public const int EFID_TRA_DECRETIRED = 9;
        public const int EFID_PLAYER_EXCLAMATION = 16;
        public const int EFID_PLAYER_GETEXP = 17;
        public const int EFID_GUEST_GETEXP = 19;
        public const int EFID_MAIN_GET_RESEARCHPOINT = 26;
        public const int EFID_MAIN_GET_CHEER = 28;
        public const int EFID_MAX = 35;

        public const int EFTYPE_NO = 0;
        public const int EFTYPE_VSTOP = 1;
        public const int EFTYPE_ANIME = 5;
        public const int EFTYPE_ICONMOVE_EASING = 11;

        public static readonly int[] DECRETIRED_ANIME = { 2, 4, 6, 11, 31, 41 };

        /// <summary>Per effect id: motion type, distance, move time, total time.</summary>
        public static readonly int[][] EFFECT_DATA =
        {
            new[] { -1, 30, 20, 20 }, new[] { EFTYPE_VSTOP, 15, 7, 25 }, new[] { EFTYPE_ANIME, 0, 12, 12 }, new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_ANIME, 0, 6, 6 }, new[] { EFTYPE_ANIME, 0, 0, 3 }, new[] { EFTYPE_ANIME, 0, 0, 26 }, new[] { EFTYPE_ANIME, 0, 0, 30 },
            new[] { EFTYPE_ANIME, 0, 0, 60 }, new[] { EFTYPE_ANIME, 0, 0, 41 }, new[] { EFTYPE_ANIME, 0, 0, 41 }, new[] { EFTYPE_ANIME, 0, 0, 30 },
            new[] { EFTYPE_ANIME, 0, 0, 20 }, new[] { EFTYPE_VSTOP, 15, 7, 27 }, new[] { EFTYPE_VSTOP, 5, 7, 25 }, new[] { EFTYPE_VSTOP, 5, 7, 25 },
            new[] { EFTYPE_ANIME, 0, 20, 20 }, new[] { EFTYPE_ANIME, 0, 60, 60 }, new[] { EFTYPE_ANIME, 0, 30, 30 }, new[] { EFTYPE_ANIME, 0, 60, 60 },
            new[] { EFTYPE_ANIME, 0, 100, 28 }, new[] { EFTYPE_ANIME, 0, 20, 20 }, new[] { EFTYPE_ANIME, 0, 9, 9 }, new[] { EFTYPE_ANIME, 0, 9, 9 },
            new[] { EFTYPE_ANIME, 0, 12, 12 }, new[] { EFTYPE_VSTOP, 11, 4, 26 }, new[] { EFTYPE_VSTOP, 24, 10, 28 }, new[] { EFTYPE_VSTOP, 18, 8, 26 },
            new[] { EFTYPE_VSTOP, 18, 8, 26 }, new[] { EFTYPE_ANIME, 0, 0, 9 }, new[] { EFTYPE_ANIME, 0, 12, 12 }, new[] { EFTYPE_ANIME, 0, 9, 9 },
            new[] { EFTYPE_ANIME, 0, 12, 12 }, new[] { EFTYPE_ICONMOVE_EASING, 0, 100, 100 }, new[] { EFTYPE_ANIME, 0, 12, 22 },
        };

        /// <summary>
        /// The hub's screen effects, in draw order: id, step counter, then the values of the kind. Missing:
        /// their step and drawing; until those are built the records only collect here.
        /// </summary>
        public Vector<int[]> effect_ = new Vector<int[]>();

        /// <summary>Adds one charge spark at a court-screen point.</summary>
        public void AddEffectCharge(int sx, int sy)
        {
            effect_.AddElement(new[] { EFID_CHARGE, 0, sx, sy });
        }

        /// <summary>A line to the debug log (shown only while printing is on).</summary>
        public static void AddDebugLog(string text) => Log.Print(text);
    }
}
