using game.rules.data;
using game.screens.players;

namespace game.screens
{
    // The fan activity's result screen, opened when its walk along the club screen's bottom bar ends.
    public partial class EventScreens
    {
        /// <summary>The result screen of an activity (type 59) with the activity it shows.</summary>
        public virtual SubForm FanActResult(FanActData act) => new SubForm(SubForm.TYPE_FAN_FANACT_EF3, new FanActArgs(act));

        public void Open_fanActResult(FanActData act) => Push(FanActResult(act));
    }
}
