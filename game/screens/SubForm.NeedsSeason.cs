using game.rules.club;

namespace game.screens
{
    // What the sponsors' negotiation reads of the sub-screens before its screens are built: the timing of
    // a negotiation turn.
    public partial class SubForm
    {
        /// <summary>The timing of one negotiation turn: its last entry (127) is the turn's length in frames, entry 6 (90) the frame at which the turn's result is counted up.</summary>
        public static readonly int[] SPANIME_ONE = UserData.SPANIME_ONE;
    }
}
