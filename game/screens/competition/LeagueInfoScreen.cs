/*
 * Shows how the entered league stands, on three pages that share one frame, one scroll position
 * and one row loop. Init decides whether the screen may stay open and builds the scorer list once;
 * Update turns the pages and scrolls; Draw reads the result. The page and scroll values live on
 * the Form, so Init has to reset them. Pages 0 and 1 take their rows from the club data's
 * league_dispOlder_, while page 2 takes them from the two scorer lists.
 */
using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    // The league information (type 43): the standings of the league the club plays in, on three pages
    // (overall record, team points, scorer ranking). Also the refusals of an entry that the league sheet and
    // the match page tell.
    public sealed class LeagueInfoScreen : SubScreen
    {
        public const string LEAGUEINFO_RANKING_TITLE = "得点ﾗﾝｷﾝｸﾞ";
        /// <summary>
        /// LT fills &lt;0&gt; with the points of the scorer's record.
        /// </summary>
        public const string LEAGUEINFO_POINTS_UNIT = "<0>点";
        /// <summary>
        /// Indexed by page number, as are the header, position and colour tables below; a new page
        /// needs an entry in each of them.
        /// </summary>
        public static readonly string[] LEAGUEINFO_TABS = { "総合", "ﾁｰﾑ得点", "選手" };

        /// <summary>The column headers of each page.</summary>
        public static readonly string[][] DRAW_LEAGUEINFO_STR_DATA =
        {
            new[] { "勝", "敗", "ｹﾞｰﾑ差" },
            new[] { "得点", "失点", "差" },
            new[] { "チーム", "得点" },
        };

        /// <summary>The centres x of each page's columns.</summary>
        public static readonly int[][] DRAW_LEAGUEINFO_POSX_DATA =
        {
            new[] { 130, 161, 193 },
            new[] { 129, 161, 195 },
            new[] { 136, 197 },
        };

        /// <summary>The header colours of each page's columns, body and border.</summary>
        public static readonly int[][][] DRAW_LEAGUEINFO_COLOR_DATA = BuildLeagueInfoColours();

        /// <summary>
        /// The result is indexed by page, then column, then 0 for the body and 1 for the border.
        /// Each page needs as many pairs here as it has headers, which is why the last one holds
        /// two. The colours are built locally because static fields are initialised in textual
        /// order: the LI_ colours declared further down would still be 0 when this runs.
        /// </summary>
        private static int[][][] BuildLeagueInfoColours()
        {
            int[] yellow = { Graphics.GetColorOfRGB(255, 210, 49), Graphics.GetColorOfRGB(123, 75, 0) };
            int[] green = { Graphics.GetColorOfRGB(199, 230, 228), Graphics.GetColorOfRGB(58, 89, 103) };
            int[] blue = { Graphics.GetColorOfRGB(130, 193, 255), Graphics.GetColorOfRGB(44, 81, 119) };
            return new[] { new[] { yellow, green, blue }, new[] { yellow, green, blue }, new[] { blue, yellow } };
        }

        /// <summary>The events of a refused entry: already in a league, already in a quest match, a junior league without three children.</summary>
        public const int EVENT_IN_LEAGUE = 18;
        public const int EVENT_IN_QUEST = 19;
        public const int EVENT_JUNIOR_REFUSED = 1039;
        public const int EVENT_NOT_MONEY = 14;

        /// <summary>
        /// Internal because EnemyListScreen paints its cells with the same colour.
        /// </summary>
        internal static readonly int LI_ROW_BACK = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int LI_FIRST_LINE = Graphics.GetColorOfRGB(255, 206, 56);
        private static readonly int LI_OWN_ROW = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int LI_OWN_TEXT = Graphics.GetColorOfRGB(27, 17, 238);
        private static readonly int LI_TAB_ON = Graphics.GetColorOfRGB(255, 210, 49);
        private static readonly int LI_TAB_OFF = Graphics.GetColorOfRGB(44, 81, 119);
        private static readonly int LI_FACE_FILL = Graphics.GetColorOfRGB(196, 236, 169);
        private static readonly int LI_FACE_EDGE = Graphics.GetColorOfRGB(204, 204, 204);

        /// <summary>The scorers' names and their records {points, team, member} of the ranking page, best first.</summary>
        private Vector<string> scorerNames_ = new Vector<string>();
        /// <summary>
        /// Runs parallel to scorerNames_: index i means the same scorer in both, and Draw takes the
        /// row count from the names alone.
        /// </summary>
        private Vector<int[]> scorerRecords_ = new Vector<int[]>();

        public LeagueInfoScreen(SubForm form) : base(form)
        {
        }

        // ---- league information ---------------------------------------------------------------------

        internal static LeagueData? EnteredLeague()
        {
            // A selection outside the table, such as -1, gives null, so callers must handle the
            // case of no league.
            UserData u = UserData.GetInstance();
            LeagueData[] leagues = AppData.GetInstance().leagueData_;
            return u.selectLeagueId_ >= 0 && u.selectLeagueId_ < leagues.Length ? leagues[u.selectLeagueId_] : null;
        }

        internal static QuestMatchData? EnteredQuest()
        {
            // Follows the same rule as EnteredLeague: an index outside the table gives null.
            UserData u = UserData.GetInstance();
            QuestMatchData[] qms = AppData.GetInstance().qmData_;
            return u.selectQmId_ >= 0 && u.selectQmId_ < qms.Length ? qms[u.selectQmId_] : null;
        }

        /// <summary>Closes at once outside a league (a quest match runs event 19 first) or after its last round; else builds the scorer list.</summary>
        public override bool Init()
        {
            UserData u = UserData.GetInstance();
            AppData hub = AppData.GetInstance();
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING)
            {
                return Form.Pop();
            }
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                // The event runs before the Pop and is given the quest's name, or null if the
                // selected quest cannot be found.
                hub.ExecEvent(EVENT_IN_QUEST, EnteredQuest()?.name_, null);
                return Form.Pop();
            }
            LeagueData? league = EnteredLeague();
            // league_setu_ is compared with the number of listed teams less one: with six ids in
            // matchEnemy_ the screen closes once it is 5. The null test must come first, since the
            // second half reads the league.
            if (league == null || u.league_setu_ == league.matchEnemy_.Length - 1)
            {
                return Form.Pop();
            }
            // SetScoreRanking fills untyped vectors, so the entries are cast into the typed lists
            // here, once, rather than on each frame in Draw.
            Vector names = new Vector(), records = new Vector();
            TeamData.SetScoreRanking(league, names, records);
            scorerNames_ = new Vector<string>();
            scorerRecords_ = new Vector<int[]>();
            for (int i = 0; i < names.Size(); i++)
            {
                scorerNames_.Add((string)names.Get(i));
            }
            for (int i = 0; i < records.Size(); i++)
            {
                scorerRecords_.Add((int[])records.Get(i));
            }
            // Both values belong to the Form, so a position left there earlier could otherwise
            // point past this league's rows.
            Form.page_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>
        /// Update and Draw both take their row count from here, which keeps the scroll range in
        /// step with the rows drawn.
        /// </summary>
        private int LeagueInfoRows(int page) => page == 2 ? scorerNames_.Size() : UserData.GetInstance().league_dispOlder_.Length;

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            int old = Form.page_;
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                // Adding 2 modulo 3 is one page back without going negative: page 0 becomes 2.
                // Adding 4 below is one page forward: page 2 becomes 0.
                Form.page_ = (Form.page_ + 2) % 3;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = (Form.page_ + 4) % 3;
            }
            // Pages 0 and 1 list the same teams in the same order, so the scroll position carries
            // over between them. Only entering or leaving the scorer page, which has its own row
            // count, sends it back to the top.
            if (old != Form.page_ && (old == 2) != (Form.page_ == 2))
            {
                Form.scrollValue_ = 0;
            }
            int n = LeagueInfoRows(Form.page_);
            // Six rows are visible, so n rows have n - 5 scroll positions. With n = 8 they are 0
            // to 2: up from 0 gives (0 + 8 - 6) mod 3 = 2, and down from 2 gives 3 mod 3 = 0. The
            // test also keeps the divisor at 1 or more for short and empty lists.
            if (n - 5 >= 1)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.scrollValue_ = Mod(Form.scrollValue_ + n - 6, n - 5);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.scrollValue_ = Mod(Form.scrollValue_ + 1, n - 5);
                }
            }
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU) || canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>The games behind of a team: (the first team's wins + own losses - the first team's losses - own wins) / 2, truncated.</summary>
        public static int Get_gamesBehind(int[] first, int[] own)
        {
            // A leader at 5-1 and a team at 3-3 give (5 + 3 - 1 - 3) / 2 = 2. At 3-2 the sum is 3,
            // and integer division drops the half game, leaving 1.
            return (first[UserData.LEAGUE_DATA_WIN] + own[UserData.LEAGUE_DATA_LOSE] - first[UserData.LEAGUE_DATA_LOSE] - own[UserData.LEAGUE_DATA_WIN]) / 2;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            LeagueData? league = EnteredLeague();
            // With no league there is neither a title nor any rows to read, so nothing is drawn
            // and no touch area is added.
            if (league == null)
            {
                return;
            }
            string title = (Form.page_ == 2 ? LT(LEAGUEINFO_RANKING_TITLE) : LT(league.name2_)) + " " + (Form.page_ + 1).ToString(CultureInfo.InvariantCulture) + "/3";
            hub.Draw_window(g, 222, 229, 0, title, 0, true, 0);
            hub.Draw_box(g, 14, 45, 226, 210);
            Windows.Draw_titleBarArrow(g, 222, 229, GameView.ID_ARROW, Form.frame_);

            for (int t = 0; t < 3; t++)
            {
                // The tabs are centred at x 50, 121 and 192. The touch area of 80 by 30 is larger
                // than the drawn 60 by 15, and its value carries the page number in t.
                int cx = 50 + 71 * t;
                bool on = t == Form.page_;
                Pictures.Fill(g, cx - 30, 26, 60, 15, on ? LI_TAB_ON : LI_TAB_OFF);
                string tab = LT(LEAGUEINFO_TABS[t]);
                Draw_fitText(g, tab, cx, 28, on ? AppData.COLOR_BLACK : AppData.COLOR_WHITE, 12, 7, 48, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                GameView.AddTouch(g, GameView.ID_RECT_NOTSELECT, cx - 40, 16, 80, 30, GameView.VALUE_PAGE | t);
            }

            string[] heads = DRAW_LEAGUEINFO_STR_DATA[Form.page_];
            for (int k = 0; k < heads.Length; k++)
            {
                string head = LT(heads[k]);
                // Headers are fitted to 28 pixels, narrower than the 31 or more between column
                // centres, so neighbours do not run together; Math.Max below holds the size at 7
                // or above.
                int size = StyledText.Get_strFitLen_fontSize(g, head, En() ? 11 : 12, 28, 7);
                StyledText.DrawStringBold_colorAndFontSize(g, head, DRAW_LEAGUEINFO_POSX_DATA[Form.page_][k], 59, DRAW_LEAGUEINFO_COLOR_DATA[Form.page_][k][0],
                    DRAW_LEAGUEINFO_COLOR_DATA[Form.page_][k][1], Math.Max(7, size), Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            for (int k = 0; k < 6; k++)
            {
                Pictures.Fill(g, 20, 73 + 23 * k, 197, 16, LI_ROW_BACK);
            }

            int rows = LeagueInfoRows(Form.page_);
            int[][] order = u.league_dispOlder_;
            // i is the place in the whole ranking and i minus the scroll value is the row on the
            // screen. Scrolled by 2, the entry with i = 4 is drawn in the third row, at y 73 + 23
            // * 2 = 119.
            for (int i = Form.scrollValue_; i < rows && i - Form.scrollValue_ <= 5; i++)
            {
                int y = 73 + 23 * (i - Form.scrollValue_);
                // The scorer record holds the team id at index 1; an entry of the standings holds
                // it at index 0.
                int teamId = Form.page_ == 2 ? scorerRecords_.Get(i)[1] : order[i][0];
                bool own = TeamData.Is_userTeamDataId(teamId);
                // Tests the place, not the screen row, so the lines stay with the leader and
                // scroll out of view with it.
                if (i == 0)
                {
                    Pictures.Fill(g, 20, y, 197, 2, LI_FIRST_LINE);
                    Pictures.Fill(g, 20, y + 14, 197, 2, LI_FIRST_LINE);
                }
                if (own)
                {
                    // Only the inner 12 pixels are filled, from y + 2 to y + 13, so the two lines
                    // of first place stay visible when the club itself leads.
                    Pictures.Fill(g, 20, y + 2, 197, 12, LI_OWN_ROW);
                }
                hub.DrawNumImage(g, i == 0 ? 4 : 7, i + 1, 30, y + 3, 0, Graphics.ANCHOR_CENTER);
                int color = own ? LI_OWN_TEXT : AppData.COLOR_BLACK;
                TeamData? team = TeamOf(teamId);
                if (Form.page_ < 2)
                {
                    if (team != null)
                    {
                        Icons.Draw_uniformIconAndBack(g, 41, y, own ? 0 : 1, team.Get_uniformId());
                        Draw_fitText(g, Get_teamShortName(team), 61, y + 2, color, 12, 7, 60, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }
                    int[]? row = u.GetLeagueData(teamId);
                    int[]? first = u.GetLeagueData(order[0][0]);
                    // Without a record for this team or for the leader there is nothing to
                    // compute; the row then keeps its place number, icon and name but shows no
                    // figures.
                    if (row == null || first == null)
                    {
                        continue;
                    }
                    // Each page supplies exactly three values, matching its three column centres.
                    // The games behind are measured against order[0], the team at the top of the
                    // standings.
                    int[] values = Form.page_ == 0
                        ? new[] { row[UserData.LEAGUE_DATA_WIN], row[UserData.LEAGUE_DATA_LOSE], i == 0 ? 0 : Get_gamesBehind(first, row) }
                        : new[] { row[UserData.LEAGUE_DATA_GETSCORE], row[UserData.LEAGUE_DATA_LOSTSCORE], row[UserData.LEAGUE_DATA_SUBSCORE] };
                    for (int k = 0; k < 3; k++)
                    {
                        StyledText.DrawString_colorAndFontSize(g, values[k].ToString(CultureInfo.InvariantCulture), DRAW_LEAGUEINFO_POSX_DATA[Form.page_][k], y + 2, color, 12,
                            Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    }
                }
                else
                {
                    int[] record = scorerRecords_.Get(i);
                    Draw_scorerFace(g, y, record, team);
                    Draw_fitText(g, scorerNames_.Get(i), 61, y + 2, color, 12, 7, 60, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    if (team != null)
                    {
                        Draw_fitText(g, Get_teamShortName(team), 123, y + 2, color, 12, 7, 51, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }
                    StyledText.DrawString_colorAndFontSize(g, LT(LEAGUEINFO_POINTS_UNIT, record[0]), 213, y + 2, color, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
            }
            hub.DrawVerticalScroll2(g, 218, 71, 3, 139, Form.scrollValue_, Math.Max(0, rows - 1), 6);
            // The cursor waits until frame 10 and is passed the frame less 10, so its own
            // animation starts from 0.
            if (Form.frame_ >= 10)
            {
                BottomMessages.Draw_btmCursor(g, 218, 224, Form.frame_ - 10);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        // A scorer's face on its green tile: a club member's own, an opponent's by the team's face list.
        private static void Draw_scorerFace(Graphics g, int y, int[] record, TeamData? team)
        {
            // The figure is placed at y + 23, lower than the 16-pixel tile reaches, and the clip
            // keeps whatever falls outside the tile from covering the row. PopClip sits in the
            // finally block so that the clip cannot leak into later drawing.
            Pictures.Fill(g, 41, y, 16, 16, LI_FACE_FILL);
            g.SetColor(LI_FACE_EDGE);
            g.DrawRect(41, y, 15, 15);
            g.PushClip(41, y, 15, 15);
            try
            {
                // The meaning of record[2] depends on the team: for the club it is what
                // Get_playerData looks up, for an opponent it is an index into memberFaceId_ and
                // is range-checked as such. If no member is found, the tile stays empty.
                if (TeamData.Is_userTeamDataId(record[1]))
                {
                    PlayerData? p = UserData.Get_playerData(record[2]);
                    if (p != null)
                    {
                        // An adult face moves the figure down by one pixel; a missing face entry
                        // counts as not adult.
                        int adult = p.Get_faceImgData()?.Is_ageAdult() == true ? 1 : 0;
                        Player.Draw_subWindow(g, 49, y + 23 + adult, p.id_, UserData.GetInstance().selectUniform_, p.Get_shoesImgId(), p.Get_handImgId(),
                            0, 0, 1, 0, p.Get_faceImgDataId(), -1, -1);
                    }
                }
                else if (team != null && record[2] >= 0 && record[2] < team.memberFaceId_.Length)
                {
                    int face = team.memberFaceId_[record[2]];
                    FaceImgData[] faces = AppData.GetInstance().faceImgData_;
                    // The bounds test guards only the age lookup: a face id outside the table is
                    // treated as not adult and is still passed on to the drawing call.
                    int adult = face >= 0 && face < faces.Length && faces[face].Is_ageAdult() ? 1 : 0;
                    Player.Draw_subWindow(g, 49, y + 23 + adult, -1, team.Get_uniformId(), team.shoesDataId_, team.handDataId_, 0, 0, 1, 0, face, -1, -1);
                }
            }
            finally
            {
                g.PopClip();
            }
        }
    }
}
