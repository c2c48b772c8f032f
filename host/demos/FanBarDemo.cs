using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace host
{
    /// <summary>
    /// The fan activity's bar (--fanbar-demo) walking along the bottom of the club screen of a new game: the
    /// first activity is started through the club's own start of the walk, with the first guests who came as
    /// its targets; the member greets them, opens the chests and reaches the goal, and the result screen
    /// opens. The bar is the game's own, stepped and drawn by the club screen.
    /// </summary>
    internal static class FanBarDemo
    {
        public static FormBase Open()
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            GuestsDemo.LoadVisitorSets(AppData.GetInstance(), "fanbar demo");
            return new OverClub(form, _ => Start());
        }

        private static void Start()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (hub.fanActData_.Length == 0)
            {
                return;
            }
            // The targets: the first guests who came; a new game has had none yet, so the first three rows come.
            for (int i = 0; i < 3 && i < hub.guestData_.Length; i++)
            {
                if (hub.guestData_[i].state_ == BaseData.STATE_UNFINDED)
                {
                    hub.guestData_[i].ChangeState(BaseData.STATE_FINDED);
                }
            }
            u.Set_fanAct_defaultTarget();
            u.Set_fanActDataId(0);
            u.Init_fanActBtmBar();
        }
    }
}
