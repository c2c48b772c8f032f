using venmar.util;

namespace game
{
    // What the characters need of the hub's screen effects before they are built: the effect ids and table,
    // the effect list the sparks go into, and the debug log.
    public partial class AppData
    {
        public static readonly int[] DECRETIRED_ANIME = { 2, 4, 6, 11, 31, 41 };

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
