using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The team information (101): four pages in one window, the club's overview, this month's and this year's
    // income and expenses, and the recent match results. Left and right turn the pages, up and down move over
    // the results, the left soft key opens the season's statistics over it. Its drawing is in
    // TeamInfoScreen.Draw.cs.
    public partial class TeamInfoScreen : SubScreen
    {
        public TeamInfoScreen(SubForm form) : base(form)
        {
        }

        public override bool Init() => Init_teamInfo();

        public override bool Update() => Update_teamInfo();

        private static readonly int[] ROWS = CentredRows(223);

        /// <summary>The team's pages, too tall to stand under the club screen's top bar, cover all of its digits.</summary>
        public override int[]? WindowRows => ROWS;

        public override void Draw(Graphics g) => Draw_teamInfo(g);

        /// <summary>The pages: the overview, the month's money, the year's money, the recent results.</summary>
        public const int TEAMINFO_PAGE_OVERVIEW = 0;
        public const int TEAMINFO_PAGE_MONTH = 1;
        public const int TEAMINFO_PAGE_YEAR = 2;
        public const int TEAMINFO_PAGE_RESULTS = 3;
        public const int TEAMINFO_PAGE_NUM = 4;

        /// <summary>The rows of the results list shown at once.</summary>
        public const int TEAMINFO_RESULT_ROWS = 8;

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>The team's strength per parameter from its starting five for the graph, and two of the cheering figures picked anew.</summary>
        public bool Init_teamInfo()
        {
            UserData u = UserData.GetInstance();
            u.Set_teamInfoParam();
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            Form.page_ = TEAMINFO_PAGE_OVERVIEW;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        // ---- update ------------------------------------------------------------------------------------

        /// <summary>The number of match results the list holds.</summary>
        public static int Get_teamInfo_resultNum() => UserData.GetInstance().tpplay_battleRecode.Size();

        /// <summary>
        /// One frame: left and right turn the page with wrap-around; on the results page up and down move over
        /// the results with wrap-around, the eight-row window following; select or back closes; the left soft
        /// key opens the season's statistics over this screen, which keeps its page and cursor.
        /// </summary>
        public bool Update_teamInfo()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.page_ = TeamInfo_mod(Form.page_ + TEAMINFO_PAGE_NUM - 1, TEAMINFO_PAGE_NUM);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = TeamInfo_mod(Form.page_ + 1, TEAMINFO_PAGE_NUM);
            }
            Form.page_ = TeamInfo_mod(Form.page_, TEAMINFO_PAGE_NUM);

            int n = Get_teamInfo_resultNum();
            if (Form.page_ == TEAMINFO_PAGE_RESULTS && n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.select_ = TeamInfo_mod(Form.select_ - 1, n);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = TeamInfo_mod(Form.select_ + 1, n);
                }
            }
            Keep_teamInfo_scroll(n);

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_YEARSTATS))
            {
                AppData.Push(new SubForm(TYPE_YEAR_BEST5_INFO, new competition.SeasonPagesArgs(EndedSeason: false)));
            }
            return true;
        }

        // The cursor within the results (0 with none) and the window over it: the cursor's row when the cursor is
        // above the window, the cursor's row - 7 when below, never past the list's end.
        private void Keep_teamInfo_scroll(int n)
        {
            if (n <= 0)
            {
                Form.select_ = 0;
                Form.scrollValue_ = 0;
                return;
            }
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            if (Form.select_ < Form.scrollValue_)
            {
                Form.scrollValue_ = Form.select_;
            }
            else if (Form.select_ >= Form.scrollValue_ + TEAMINFO_RESULT_ROWS)
            {
                Form.scrollValue_ = Form.select_ - (TEAMINFO_RESULT_ROWS - 1);
            }
            Form.scrollValue_ = Math.Clamp(Form.scrollValue_, 0, Math.Max(0, n - 1));
        }

        // The month of the loaded game; 0 without one.
        private static int CurrentMonth()
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            return ints != null && AppData.SAVEI_MONTH < ints.Length ? ints[AppData.SAVEI_MONTH] : 0;
        }

        private static int TeamInfo_mod(int a, int n) => n <= 0 ? 0 : ((a % n) + n) % n;
    }
}
