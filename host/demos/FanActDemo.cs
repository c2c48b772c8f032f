using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;

namespace host
{
    /// <summary>
    /// The fan activities over the club screen of a new game with a few activities found and the first
    /// guests as main targets (--fanact-demo: the grid; --fanact-result-demo: the result of a walk in which
    /// three of four guest groups reacted well; --fanact-demo-page: the first activity's page with its main
    /// targets; --fanact-demo-target: the choice of its first target; --fanact-demo-running: the grid while
    /// the second activity walks along the bar, its card under the running ribbon).
    /// </summary>
    internal static class FanActDemo
    {
        public const int LIST = 0, RESULT = 1, PAGE = 2, TARGET = 3, RUNNING = 4;

        public static FormBase Open(int what)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            GuestsDemo.LoadVisitorSets(hub, "fanact-demo");
            UserData u = UserData.GetInstance();
            for (int i = 0; i < hub.guestData_.Length && i < 4; i++)
            {
                hub.guestData_[i].ChangeState(BaseData.STATE_FINDED);
            }
            for (int i = 0; i < hub.fanActData_.Length && i < 5; i++)
            {
                hub.fanActData_[i].ChangeState(BaseData.STATE_FINDED);
                hub.fanActData_[i].rank_ = i % 4;
                hub.fanActData_[i].rankPoint_ = 20 * i;
            }
            u.Set_fanAct_defaultTarget();
            u.Add_researchPoint(0, 40 - u.GetResearchPoint(0));   // forty points of the first kind, through the ledger
            u.dungeonObjList_ = new Vector<int[]>();
            foreach ((int kind, int fail) in new[] { (1, 0), (0, 0), (1, 1), (1, 0), (1, 0) })
            {
                int[] e = new int[11];
                e[FanActData.FAOBJ_TYPE] = kind;
                e[FanActData.FAOBJ_ACTRET] = fail;
                u.dungeonObjList_.Add(e);
            }
            if (what == RUNNING && hub.fanActData_.Length > 1)
            {
                u.Set_fanActDataId(1);
                u.Init_fanActBtmBar();
            }
            return new Launcher(form, what);
        }

        // Hands over to the club screen and opens the screen above it on its first update.
        private sealed class Launcher : MyFormBase
        {
            private readonly GameForm club_;
            private readonly int what_;

            public Launcher(GameForm club, int what) : base(AppData.FORMID_DEBUG)
            {
                club_ = club;
                what_ = what;
            }

            public override bool Update()
            {
                FormManager.GetInstance().ChangeCurrentForm(club_, false);
                AppData hub = AppData.GetInstance();
                if (what_ == RESULT && hub.fanActData_.Length > 3)
                {
                    club_.Push(new SubForm(SubForm.TYPE_FAN_FANACT_EF3, new FanActArgs(hub.fanActData_[3])));
                    return true;
                }
                club_.Push(new SubForm(SubForm.TYPE_FAN_FANACT));
                if ((what_ == PAGE || what_ == TARGET) && hub.fanActData_.Length > 0)
                {
                    club_.Push(new SubForm(SubForm.TYPE_FAN_FANACT2, new FanActArgs(hub.fanActData_[0])));
                }
                if (what_ == TARGET && hub.fanActData_.Length > 0)
                {
                    club_.Push(new SubForm(SubForm.TYPE_FAN_FANACT2_GUESTSELECT, new FanActArgs(hub.fanActData_[0], FanActScreen.Get_fanActTarget(0), 0)));
                }
                return true;
            }
        }
    }
}
