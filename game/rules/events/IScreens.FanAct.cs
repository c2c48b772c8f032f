using game.rules.data;

namespace game.rules.events
{
    // What the fan activity's walk asks of the screens.
    public partial interface IScreens
    {
        const int TYPE_FAN_FANACT_EF3 = 59;

        /// <summary>The result screen of a fan activity whose walk has ended, on top of everything.</summary>
        void Open_fanActResult(FanActData act) => Hub_screens(this).Open_fanActResult(act);
    }
}
