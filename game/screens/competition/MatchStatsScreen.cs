using System;
using System.Collections.Generic;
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
using game.view;
using static game.rules.core.Texts;
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    /// <summary>What opens the match statistics: the side whose list holds the MVP (0 the club's, 1 the opponent's).</summary>
    public sealed record MatchStatsArgs(int WinnerSide) : ScreenArgs;

    // 144 the match statistics: the box score of both sides over four pages, the leaders of each category
    // highlighted (one or two leaders; three or more tied get no mark) and the MVP marked in the winner's list.
    // The title bar's arrows turn the pages as the left and right keys do, the scroll bar and the up and down
    // keys move the rows of a list longer than five, and a tap on a row (or anywhere) closes the screen.
    public sealed class MatchStatsScreen : SubScreen
    {
        private readonly MatchStatsArgs args_;

        public MatchStatsScreen(SubForm form, MatchStatsArgs args) : base(form)
        {
            args_ = args;
        }

        public const string MATCHSTATS_TITLE = "試合のスタッツ <0>/<1>";
        public const string MATCHSTATS_POINTS = "得点";
        public const string MATCHSTATS_TIME = "出場時間";
        public const string MATCHSTATS_TOTAL = "合計";
        public const string MATCHSTATS_BLOCK = "ﾌﾞﾛｯｸ";
        public const string MATCHSTATS_STEAL = "ｽﾃｨｰﾙ";
        public const string MATCHSTATS_REBOUND = "ﾘﾊﾞｳﾝﾄﾞ";
        public const string MATCHSTATS_DUNK = "ﾀﾞﾝｸ";
        public const string MATCHSTATS_STOLEN = "被ｽﾃｨｰﾙ";
        public static readonly string[] MATCHSTATS_ENEMYNAME = { "選手A", "選手B", "選手C", "選手D", "選手E" };

        /// <summary>The side whose list holds the MVP (0 the club, 1 the opponent), as the opener gave it.</summary>
        public int winTeamIndex_;
        /// <summary>The MVP's player id in that list; -1 none.</summary>
        public int mvpDataId_ = -1;
        /// <summary>The side whose players are shown (the change-team key turns it).</summary>
        public int teamIndex_;
        public const int MATCHSTATS_PAGEMAX = 4;
        public const int STATS_TOPSCORE_00_SCORE = 0, STATS_TOPSCORE_01_SHOOT_2P = 1, STATS_TOPSCORE_02_SHOOT_3P = 2, STATS_TOPSCORE_03_SCORE = 3,
            STATS_TOPSCORE_04_BLOCK = 4, STATS_TOPSCORE_05_STEAL = 5, STATS_TOPSCORE_06_REBOUND = 6, STATS_TOPSCORE_07_DUNK = 7,
            STATS_TOPSCORE_08_STOLEN = 8, STATS_TOPSCORE_09_TRESURE = 9, STATS_TOPSCORE_MAX = 10;

        /// <summary>The value a category compares for a screen type: the match (144) or the year's pages (130); 0 for any other type.</summary>
        public static int Get_statsValue(PlayerData p, int type, int category)
        {
            int[] s = p.paramI_;
            if (type == TYPE_MATCH_STATS)
            {
                return category switch
                {
                    STATS_TOPSCORE_00_SCORE or STATS_TOPSCORE_03_SCORE => p.Get_matchScore(),
                    STATS_TOPSCORE_01_SHOOT_2P => 2 * s[PlayerData.PARAMI_STATS_2P_SHOOT_IN],
                    STATS_TOPSCORE_02_SHOOT_3P => 3 * s[PlayerData.PARAMI_STATS_3P_SHOOT_IN],
                    STATS_TOPSCORE_04_BLOCK => s[PlayerData.PARAMI_STATS_BLOCK_NUM],
                    STATS_TOPSCORE_05_STEAL => s[PlayerData.PARAMI_STATS_STEAL_NUM],
                    STATS_TOPSCORE_06_REBOUND => s[PlayerData.PARAMI_STATS_REBOUND_NUM],
                    STATS_TOPSCORE_07_DUNK => s[PlayerData.PARAMI_STATS_DUNK_NUM],
                    STATS_TOPSCORE_08_STOLEN => s[PlayerData.PARAMI_STATS_BESTOLEN_NUM],
                    STATS_TOPSCORE_09_TRESURE => s[PlayerData.PARAMI_STATS_TRESURENUM],
                    _ => 0,
                };
            }
            if (type == TYPE_YEAR_BEST5_INFO)
            {
                return category switch
                {
                    STATS_TOPSCORE_01_SHOOT_2P => 2 * s[PlayerData.PARAMI_YEAR_2P_SHOOT_IN],
                    STATS_TOPSCORE_02_SHOOT_3P => 3 * s[PlayerData.PARAMI_YEAR_3P_SHOOT_IN],
                    STATS_TOPSCORE_03_SCORE => p.Get_matchScoreYear(),
                    STATS_TOPSCORE_04_BLOCK => s[15],
                    STATS_TOPSCORE_05_STEAL => s[16],
                    STATS_TOPSCORE_06_REBOUND => s[PlayerData.PARAMI_YEAR_REBOUND_NUM],
                    STATS_TOPSCORE_07_DUNK => s[18],
                    STATS_TOPSCORE_08_STOLEN => s[19],
                    STATS_TOPSCORE_09_TRESURE => s[21],
                    _ => 0,
                };
            }
            return 0;
        }

        /// <summary>Marks the leaders of each category in the players' workValue_ bits: one or two leaders with a value above 0.</summary>
        public static void Set_statsTopScore(IList<PlayerData> list, int type)
        {
            foreach (PlayerData p in list)
            {
                p.workValue_ = 0;
            }
            List<PlayerData> leaders = new List<PlayerData>();
            for (int c = 0; c < STATS_TOPSCORE_MAX; c++)
            {
                if (type == TYPE_YEAR_BEST5_INFO && c == STATS_TOPSCORE_00_SCORE)
                {
                    continue;
                }
                int best = 0;
                leaders.Clear();
                foreach (PlayerData p in list)
                {
                    int v = Get_statsValue(p, type, c);
                    if (v > best)
                    {
                        best = v;
                        leaders.Clear();
                        leaders.Add(p);
                    }
                    else if (v == best)
                    {
                        leaders.Add(p);
                    }
                }
                if (best > 0 && leaders.Count >= 1 && leaders.Count <= 2)
                {
                    foreach (PlayerData p in leaders)
                    {
                        p.workValue_ |= 1 << c;
                    }
                }
            }
        }

        public static bool Is_statsTopScore(PlayerData playerData, int type, int statsId) => (playerData.workValue_ & (1 << statsId)) != 0 && playerData.workValue_ != -1;

        /// <summary>A playing time in milliseconds as shown, in game seconds (up to 2 s short of a ten-minute mark shows the mark).</summary>
        public static int Get_statsPlayingSeconds(int milliseconds)
        {
            int s = milliseconds / 1000;
            if ((s + 2) % 600 <= 2)
            {
                s = 600 * ((s + 2) / 600);
            }
            return s;
        }

        /// <summary>A side's time: the sum of its players' seconds over the five places on court.</summary>
        public static int Get_statsTeamSeconds(int sumSeconds)
        {
            int h = sumSeconds;
            if ((h / 5 + 2) % 600 <= 2)
            {
                h = 600 * ((h / 5 + 2) / 600) * 5;
            }
            return h / 5;
        }

        /// <summary>"(made/tried,rate%)" with "--" when nothing was tried.</summary>
        public static string Get_statsShootText(int made, int tried)
        {
            string rate = tried == 0 ? "--" : (made * 100 / tried).ToString(CultureInfo.InvariantCulture);
            return "(" + made.ToString(CultureInfo.InvariantCulture) + "/" + tried.ToString(CultureInfo.InvariantCulture) + "," + rate + "%)";
        }

        // The layout under the window's title bar: the box, the headings' band at its top, the rows 22 apart
        // and the footer below them. A time drawn right-anchored at its column + 35 is centred under its
        // heading (the minutes end 37 left of that point, the seconds 21 right of the minutes).
        private const int STATS_BOX_TOP = 52, STATS_BOX_BOTTOM = 206;
        private const int STATS_HEAD_Y = 54, STATS_HEAD_H = 12;
        private const int STATS_ROW_Y = 66, STATS_ROW_H = 22;
        private const int STATS_TIME_DX = 35;
        // The rows end short of the box's inner edge, leaving the scroll bar its column beside them.
        private const int STATS_ROW_X = 14, STATS_ROW_W = 206;
        private const int STATS_SCROLL_X = 221, STATS_SCROLL_W = 3;
        public const int STATS_ROWS_SHOWN = 5;

        /// <summary>The treasure chest of the match-common set: the heading of the treasures' column.</summary>
        public const int RESBASKETCOM_IMG_STATS_CHEST = 290;

        private readonly List<PlayerData>[] statsLists_ = { new List<PlayerData>(), new List<PlayerData>() };

        private List<PlayerData> StatsList(int side) => statsLists_[Math.Clamp(side, 0, 1)];

        /// <summary>The players a side's pages list (0 the club's who played, 1 the opponent's), as set up.</summary>
        public IReadOnlyList<PlayerData> Get_statsList(int side) => StatsList(side);

        public override bool Init()
        {
            UserData u = Club;
            Vector<PlayerData> own = new Vector<PlayerData>();
            Vector<PlayerData> members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                if (p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] != 0)
                {
                    own.AddElement(p);
                }
            }
            Vector<PlayerData> opp = new Vector<PlayerData>();
            foreach (PlayerData? p in u.cpuPlayerDatas_[1])
            {
                if (p != null)
                {
                    opp.AddElement(p);
                }
            }
            statsLists_[0].Clear();
            statsLists_[0].AddRange(own.ToArray());
            statsLists_[1].Clear();
            statsLists_[1].AddRange(opp.ToArray());
            Set_statsTopScore(statsLists_[0], TYPE_MATCH_STATS);
            Set_statsTopScore(statsLists_[1], TYPE_MATCH_STATS);
            winTeamIndex_ = Math.Clamp(args_.WinnerSide, 0, 1);
            mvpDataId_ = -1;
            teamIndex_ = 0;
            Form.page_ = 0;
            Form.scrollValue_ = 0;
            FormManager fm = FormManager.GetInstance();
            for (int i = 0; i < fm.GetFormsNum(); i++)
            {
                if (fm.GetForm(i) is SubForm s && s.type_ == TYPE_EDIT)
                {
                    return true;
                }
            }
            int best = 0;
            foreach (PlayerData p in StatsList(winTeamIndex_))
            {
                if (p.Get_mvpEva() > best)
                {
                    best = p.Get_mvpEva();
                    mvpDataId_ = p.id_;
                }
            }
            return true;
        }

        public override bool Update()
        {
            int n = StatsList(teamIndex_).Count;
            Canvas canvas = Canvas.GetInstance();
            if (n >= 6)
            {
                int m = n - 4;
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.scrollValue_ = (Form.scrollValue_ + m - 1) % m;
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.scrollValue_ = (Form.scrollValue_ + 1) % m;
                }
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.page_ = (Form.page_ + 3) % MATCHSTATS_PAGEMAX;
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = (Form.page_ + 1) % MATCHSTATS_PAGEMAX;
            }
            AppData hub = Hub;
            if (SelectPulse() || hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
                return true;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_CHANGETEAM))
            {
                teamIndex_ = 1 - teamIndex_;
                Form.select_ = 0;
                Form.scrollValue_ = 0;
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = Hub;
            int side = teamIndex_;
            List<PlayerData> list = StatsList(side);
            TeamData? team = side == 0 ? CompetitionKit.TeamOf(Gm.teamId_[0]) : CompetitionKit.TeamOf(Gm.teamId_[1]);
            string title = LT(MATCHSTATS_TITLE, (Form.page_ + 1).ToString(CultureInfo.InvariantCulture) + "\t" + MATCHSTATS_PAGEMAX.ToString(CultureInfo.InvariantCulture));
            hub.Draw_window(g, 220, 181, 0, title, 0, true, 0);
            Windows.Draw_titleBarArrow(g, 220, 181, GameView.ID_DLGPAGE, Form.frame_);
            // Under the window's title bar (29 to 49) the box holds, top to bottom, the headings' band, the
            // five rows and the footer, all inside the window's frame; the scroll bar runs down its right side.
            Draw_boxAt(g, 12, STATS_BOX_TOP, 228, STATS_BOX_BOTTOM);
            Pictures.Fill(g, STATS_ROW_X, STATS_HEAD_Y, 212, STATS_HEAD_H, MD_HEADING_BAND);
            string[] heads = Form.page_ switch
            {
                0 => new[] { "", MATCHSTATS_POINTS, MATCHSTATS_TIME },
                1 => new[] { StyledText.Get_strNumberP(2), StyledText.Get_strNumberP(3), MATCHSTATS_TOTAL },
                2 => new[] { MATCHSTATS_BLOCK, MATCHSTATS_STEAL, MATCHSTATS_REBOUND },
                // the treasures' heading is the chest's picture
                _ => new[] { MATCHSTATS_DUNK, MATCHSTATS_STOLEN, "" },
            };
            int[] cols = Form.page_ == 0 ? new[] { 0, 150, 200 } : new[] { 100, 150, 200 };
            for (int k = 0; k < 3; k++)
            {
                if (heads[k].Length > 0)
                {
                    CompetitionKit.Draw_fitText(g, LT(heads[k]), cols[k], STATS_HEAD_Y + 1, MD_HEADING, 10, 7, 48, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
            }
            if (Form.page_ == 3)
            {
                Image? chest = Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_STATS_CHEST);
                if (chest != null)
                {
                    AppData.DrawPiece(g, chest, cols[2] - chest.GetWidth() / 2, STATS_HEAD_Y + (STATS_HEAD_H - chest.GetHeight()) / 2, 0, 0, chest.GetWidth(), chest.GetHeight());
                }
            }
            int[] sums = new int[9];
            foreach (PlayerData p in list)
            {
                int[] s = p.paramI_;
                sums[0] += p.Get_matchScore();
                sums[1] += Get_statsPlayingSeconds(s[PlayerData.PARAMI_STATS_PLAYING_TIME]);
                sums[2] += s[PlayerData.PARAMI_STATS_2P_SHOOT_IN];
                sums[3] += s[PlayerData.PARAMI_STATS_2P_SHOOT_NUM];
                sums[4] += s[PlayerData.PARAMI_STATS_3P_SHOOT_IN];
                sums[5] += s[PlayerData.PARAMI_STATS_3P_SHOOT_NUM];
            }
            // Each row a touch of its own that sets the selection and selects (a scrolling list's rows when it
            // has more than five).
            int rowKind = list.Count > STATS_ROWS_SHOWN ? GameView.ID_SLIST : GameView.ID_LIST;
            bool touchable = AppData.IsTopForm(Form);
            for (int r = 0; r < STATS_ROWS_SHOWN; r++)
            {
                int i = Form.scrollValue_ + r;
                if (i >= list.Count)
                {
                    break;
                }
                PlayerData p = list[i];
                int y = STATS_ROW_Y + STATS_ROW_H * r;
                Pictures.Fill(g, STATS_ROW_X, y, STATS_ROW_W, STATS_ROW_H, r % 2 == 0 ? MD_ROW : AppData.COLOR_WHITE);
                if (touchable)
                {
                    GameView.AddTouch(g, rowKind, STATS_ROW_X, y, STATS_ROW_W, STATS_ROW_H, GameView.VALUE_SELECT | i, StatsRowTouch());
                }
                Icons.Draw_icon(g, 16, y + 3, Icons.ICON_PLAYERDATA, p.id_, null);
                if (mvpDataId_ >= 0 && side == winTeamIndex_ && p.id_ == mvpDataId_)
                {
                    Icons.Draw_mvp(g, 24, y + 2, Form.frame_, Graphics.ANCHOR_CENTER);
                }
                if (Form.page_ == 0)
                {
                    Icons.Draw_icon(g, 34, y + 3, Icons.ICON_BASKET_POSITION_16_16, i < 5 ? i : 5, null);
                    string name = side == 0 ? p.Get_fullName() : LT(MATCHSTATS_ENEMYNAME[Math.Min(i, 4)]);
                    CompetitionKit.Draw_fitText(g, name, 52, y + 5, AppData.COLOR_BLACK, 12, 7, 75, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    Draw_statsNum(g, p, STATS_TOPSCORE_03_SCORE, p.Get_matchScore(), cols[1], y + 6);
                    hub.Draw_time(g, cols[2] + STATS_TIME_DX, y + 6, Get_statsPlayingSeconds(p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME]), 7, Graphics.ANCHOR_RIGHT);
                    continue;
                }
                int[] s = p.paramI_;
                if (Form.page_ == 1)
                {
                    Draw_statsNum(g, p, STATS_TOPSCORE_01_SHOOT_2P, 2 * s[0], cols[0], y + 1);
                    StyledText.DrawString_colorAndFontSize(g, Get_statsShootText(s[0], s[1]), cols[0], y + 12, Windows.SC_WINDOW_BLACK, 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Draw_statsNum(g, p, STATS_TOPSCORE_02_SHOOT_3P, 3 * s[2], cols[1], y + 1);
                    StyledText.DrawString_colorAndFontSize(g, Get_statsShootText(s[2], s[3]), cols[1], y + 12, Windows.SC_WINDOW_BLACK, 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Draw_statsNum(g, p, STATS_TOPSCORE_03_SCORE, p.Get_matchScore(), cols[2], y + 6);
                }
                else
                {
                    int[] cats = Form.page_ == 2 ? new[] { 4, 5, 6 } : new[] { 7, 8, 9 };
                    int[] idx = Form.page_ == 2 ? new[] { PlayerData.PARAMI_STATS_BLOCK_NUM, PlayerData.PARAMI_STATS_STEAL_NUM, PlayerData.PARAMI_STATS_REBOUND_NUM }
                        : new[] { PlayerData.PARAMI_STATS_DUNK_NUM, PlayerData.PARAMI_STATS_BESTOLEN_NUM, PlayerData.PARAMI_STATS_TRESURENUM };
                    for (int k = 0; k < 3; k++)
                    {
                        Draw_statsNum(g, p, cats[k], s[idx[k]], cols[k], y + 6);
                    }
                }
            }
            // The scroll bar beside the rows: n - 1 positions, five of them shown.
            hub.DrawVerticalScroll2(g, STATS_SCROLL_X, STATS_ROW_Y + 1, STATS_SCROLL_W, STATS_ROW_H * STATS_ROWS_SHOWN - 2, Form.scrollValue_, Math.Max(0, list.Count - 1), STATS_ROWS_SHOWN);
            // The footer: the side's uniform, name and totals.
            int fy = STATS_ROW_Y + STATS_ROW_H * 5 + 1;
            Pictures.Fill(g, 14, fy, 212, 2, Graphics.GetColorOfRGB(71, 131, 245));
            Draw_teamUniform(g, team, 16, fy + 5);
            if (Form.page_ == 0)
            {
                if (team != null)
                {
                    CompetitionKit.Draw_fitText(g, CompetitionKit.Get_teamName(team), 34, fy + 8, AppData.COLOR_BLACK, 12, 7, 90, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                hub.DrawNumImage(g, 7, sums[0], cols[1], fy + 9, 0, Graphics.ANCHOR_CENTER);
                hub.Draw_time(g, cols[2] + STATS_TIME_DX, fy + 9, Get_statsTeamSeconds(sums[1]), 7, Graphics.ANCHOR_RIGHT);
            }
            else
            {
                int[] vals = Form.page_ switch
                {
                    1 => new[] { 2 * sums[2], 3 * sums[4], sums[0] },
                    2 => Sums(list, PlayerData.PARAMI_STATS_BLOCK_NUM, PlayerData.PARAMI_STATS_STEAL_NUM, PlayerData.PARAMI_STATS_REBOUND_NUM),
                    _ => Sums(list, PlayerData.PARAMI_STATS_DUNK_NUM, PlayerData.PARAMI_STATS_BESTOLEN_NUM, PlayerData.PARAMI_STATS_TRESURENUM),
                };
                for (int k = 0; k < 3; k++)
                {
                    hub.DrawNumImage(g, 7, vals[k], cols[k], fy + 9, 0, Graphics.ANCHOR_CENTER);
                }
            }
            BottomMessages.AddTouch_wholeScreen();
        }

        // A row's touch reaches 20 beyond its sides and 10 above and below it.
        private static TouchOption StatsRowTouch()
        {
            TouchOption o = TouchOption.Create();
            o.margin = MyFormBase.TOUCH_MARGIN[1];
            return o;
        }

        private static int[] Sums(List<PlayerData> list, int a, int b, int c)
        {
            int[] r = new int[3];
            foreach (PlayerData p in list)
            {
                r[0] += p.paramI_[a];
                r[1] += p.paramI_[b];
                r[2] += p.paramI_[c];
            }
            return r;
        }

        private void Draw_statsNum(Graphics g, PlayerData p, int category, int value, int x, int y)
        {
            Hub.DrawNumImage(g, Is_statsTopScore(p, TYPE_MATCH_STATS, category) ? 4 : 7, value, x, y, 0, Graphics.ANCHOR_CENTER);
        }
    }
}
