using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The month-end demonstration of the host's --monthend-demo run, in the game's own application in place of
    /// its boot: a stand-in for the club screen on which the opening-league banner raises the fans in jumps,
    /// and from the 90th update the club state's month-end report runs its pages (fade-in, balance, fans)
    /// over it. The club has five months of history and the sixth is recorded when the report starts; a tap
    /// skips a page, the close button ends the report. Both start again a moment after they end, from the
    /// same seed.
    /// </summary>
    internal sealed class MonthEndDemoForm : MyFormBase
    {
        public const string TITLE = "月末報告のデモ";

        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int GRASS_DARK = unchecked((int)0xFF4AA33B);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        /// <summary>The banner's top (below the title plate).</summary>
        public const int BANNER_Y = 26;

        // The club's last five months: {income, expense} and fans; the sixth month is booked in the records.
        private static readonly int[][] INCOME = { new[] { 8200, 7400 }, new[] { 9100, 7900 }, new[] { 12800, 8300 }, new[] { 10400, 9800 }, new[] { 15200, 10100 } };
        private static readonly int[] FANS = { 120, 160, 210, 260, 340 };
        private const int MONTH = 5, YEAR = 1;

        /// <summary>The update at which the report starts, the banner's jumps under way.</summary>
        public const int REPORT_START = 90;

        private string? problem_;
        private int idle_;
        private int step_;

        public MonthEndDemoForm() : base(AppData.FORMID_DEBUG)
        {
        }

        public override bool Init()
        {
            base.Init();
            AppData hub = AppData.GetInstance();
            problem_ = GameDemoApp.LoadWindowSets(hub);
            hub.save_ = AppData.NewGameSave();
            hub.save_.ints![AppData.SAVEI_YEAR] = YEAR;
            hub.save_.ints[AppData.SAVEI_MONTH] = MONTH;
            GameUtil.SetSeed(21);
            Init_systemButton();
            StartBanner();
            return true;
        }

        // A club with five months behind it and this month's bookings: the report records the sixth, with the fans the banner has raised.
        private static void StartReport()
        {
            UserData club = UserData.GetInstance();
            club.endMonthIncomeRecordList_.Clear();
            club.endMonthCustomerNumRecordList_.Clear();
            for (int i = 0; i < INCOME.Length; i++)
            {
                club.endMonthIncomeRecordList_.Add((int[])INCOME[i].Clone());
                club.endMonthCustomerNumRecordList_.Add(new[] { FANS[i], 0 });
            }
            club.RecordReset();
            club.RecordAddMoney(UserData.RECORD_ID_MATCH, 11600);
            club.RecordAddMoney(UserData.RECORD_ID_SPONSOR, 7000);
            club.RecordSubMoney(UserData.RECORD_ID_TENANT, 4300);
            club.RecordSubMoney(UserData.RECORD_ID_SALLARY, 6400);
            // construction is not part of the balance page
            club.RecordSubMoney(UserData.RECORD_ID_BUILD, 50000);
            club.fanParam_[UserData.FANPARAMID_ASSIST] = 120;
            club.paramI_[UserData.PARAMI_MONTH_CHEERNUM] = 37;
            club.paramI_[UserData.PARAMI_MONTH_GET_BASKETEXP] = 12;
            club.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
            club.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
        }

        // The build-up before the third league (base gain 20 fans a jump).
        private static void StartBanner()
        {
            UserData club = UserData.GetInstance();
            club.fanParam_[UserData.FANPARAMID_FAN] = FANS[FANS.Length - 1];
            club.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            club.selectLeagueId_ = 2;
            club.StartOpeningLeague();
        }

        public override bool Update()
        {
            base.Update();
            UserData club = UserData.GetInstance();
            if (++step_ == REPORT_START)
            {
                StartReport();
            }
            club.Update_endMonth();
            club.Update_opl();
            bool idle = club.paramI_[UserData.PARAMI_ENDMONTH_STATE] == UserData.ENDMONTHSTATE_NONE && club.opLeague_[UserData.OPLEAGUE_STATE] == UserData.OPLSTATE_NONE;
            if (step_ > REPORT_START && idle && ++idle_ >= 20)
            {
                idle_ = 0;
                step_ = 0;
                GameUtil.SetSeed(21);
                StartBanner();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            int w = view_?.GetGameWidth() ?? 240, h = view_?.GetGameHeight() ?? 280;
            g.SetColor(GRASS);
            g.FillRect(0, 0, w, h);
            g.SetColor(GRASS_DARK);
            for (int y = 0; y < h; y += 20) g.FillRect(0, y, w, 10);
            g.SetColor(FRAME);
            g.FillRect(4, 2, w - 8, 22);
            g.SetColor(CREAM);
            g.FillRect(6, 4, w - 12, 18);
            StyledText.DrawString_colorAndFontSize(g, LT(TITLE), w / 2, 7, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (problem_ != null)
            {
                g.SetColor(AppData.COLOR_WHITE);
                g.DrawString(problem_, w / 2, h / 2, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                return;
            }
            UserData club = UserData.GetInstance();
            club.Draw_opl(g, 0, BANNER_Y);
            club.Draw_endMonth(g, this);
        }
    }
}
