using System.Collections.Generic;

namespace tools.content
{
    /// <summary>
    /// Rows that the game's code reaches by a fixed number rather than through a table. The content check
    /// fails when one is missing. The code scan of <see cref="CodeIds"/> adds the literal ids it finds in
    /// the game's sources, so a new fixed call is caught even before it is listed here.
    /// </summary>
    public static class FixedIds
    {
        /// <summary>Events the club state, the match, the grounds and the sub-screens start by id.</summary>
        public static readonly int[] Events = Expand(
            (3, 6), (10, 14), (18, 19), (92, 92), (110, 140), (142, 159), (161, 173), (175, 181),
            (1001, 1004), (1006, 1006), (1008, 1014), (1016, 1035), (1038, 1042), (1050, 1078));

        /// <summary>The first of the trade-candidate events: event 73 + the candidate's category id.</summary>
        public const int TradeCategoryEventBase = 73;

        /// <summary>Talks that the boot rewrites for controller play (each needs its four leading fields).</summary>
        public static readonly int[] ControllerTalks = { 60, 69, 449, 454, 472, 474, 484, 530, 532 };

        /// <summary>Speech-bubble rows the match and grounds characters ask for by number.</summary>
        public static readonly int[] Bubbles = Expand((0, 12), (18, 18), (20, 32));

        /// <summary>The user's own club.</summary>
        public const int UserTeam = 0;

        private static int[] Expand(params (int First, int Last)[] ranges)
        {
            List<int> ids = new List<int>();
            foreach ((int first, int last) in ranges)
            {
                for (int id = first; id <= last; id++) ids.Add(id);
            }
            return ids.ToArray();
        }
    }
}
