/*
 * Draws the four-page team information window. Draw_teamInfo brings the form's page number into
 * range, draws the window, box and page arrows, then hands over to the overview, the money table
 * (month or year) or the results list. The page methods read the club's data anew on each draw,
 * while page, animation frame, selection, scroll position and cheering figures come from Form.
 * Positions are fixed pixels, so translated texts are mostly shrunk to their column by
 * TeamInfo_fit. Texts with numbers in them are kept in JoinedText fields and built again only when
 * their pattern or numbers change.
 */
using System;
using venmar.surface;
using venmar.ui;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;
using game.screens;
using game.screens.competition;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The drawing of the team information: the window with its page arrows, and each of the four pages.
    public partial class TeamInfoScreen
    {
        /// <summary>
        /// The 4 is part of the text and isn't taken from TEAMINFO_PAGE_NUM, so a change in the
        /// number of pages has to be made here too.
        /// </summary>
        public const string TEAMINFO_TITLE = "チーム情報　<0>/4";
        public const string TEAMINFO_RECORD = "<0>戦  <1>勝  <2>敗";
        public const string TEAMINFO_MEMBERS = "選手";
        public const string TEAMINFO_BOOSTERS = "ﾌﾞｰｽﾀｰ";
        public const string TEAMINFO_LEAGUE_WINS = "ﾘｰｸﾞ優勝";
        public const string TEAMINFO_TOURNAMENT_WINS = "ﾄｰﾅﾒﾝﾄ優勝";
        public const string TEAMINFO_TIMES = "<0>回";
        public const string TEAMINFO_TEAMEVA = "ﾁｰﾑ評価";
        public const string TEAMINFO_FANS = "ﾌｧﾝ数";
        public const string TEAMINFO_ASSIST = "応援";
        public const string TEAMINFO_SPONSORS = "ｽﾎﾟﾝｻｰ契約";
        /// <summary>
        /// Only the number of companies is filled in; the sum of money is drawn separately behind
        /// this text by Draw_teamInfo_sponsorLine.
        /// </summary>
        public const string TEAMINFO_SPONSOR_LINE = "<0>社  試合ﾎﾞｰﾅｽ";
        public const string TEAMINFO_MONTH = "月間収支";
        public const string TEAMINFO_YEAR = "年間収支";
        public const string TEAMINFO_IN = "収入";
        public const string TEAMINFO_OUT = "支出";
        public const string TEAMINFO_TOTAL = "合計";
        public const string TEAMINFO_SPECTATORS = "観客数";
        public const string TEAMINFO_RESULTS = "最近の成績";
        public const string TEAMINFO_SCORE = "ｽｺｱ";
        public const string TEAMINFO_WINLOSE = "勝敗";
        public const string TEAMINFO_WIN = "○";
        public const string TEAMINFO_LOSE = "×";
        /// <summary>What the results list says while the club has played no match.</summary>
        public const string TEAMINFO_NO_RESULTS = "まだ試合の成績がありません";

        /// <summary>The places of the graph's six labels around its centre {x, y, anchor} and of their colour boxes from the label {x, y}.</summary>
        public static readonly int[][] GRAPH_POS =
        {
            new[] { 2, -48, Graphics.ANCHOR_CENTER, -4, 13 },
            new[] { 34, -21, Graphics.ANCHOR_LEFT, -8, 5 },
            new[] { 34, 6, Graphics.ANCHOR_LEFT, -8, 5 },
            new[] { 1, 33, Graphics.ANCHOR_CENTER, -3, -4 },
            new[] { -33, 6, Graphics.ANCHOR_RIGHT, 2, 5 },
            new[] { -33, -21, Graphics.ANCHOR_RIGHT, 2, 5 },
        };
        /// <summary>
        /// Columns of a GRAPH_POS row. The box offsets count from the label's place, not from the
        /// graph's centre, so moving a label takes its colour box along.
        /// </summary>
        public const int GRAPH_POSIDX_OX = 0;
        public const int GRAPH_POSIDX_OY = 1;
        public const int GRAPH_POSIDX_ANCHOR = 2;
        public const int GRAPH_POSIDX_BOX_OX = 3;
        public const int GRAPH_POSIDX_BOX_OY = 4;

        private static readonly int TM_FRAME = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int TM_BAND = Graphics.GetColorOfRGB(237, 240, 247);
        /// <summary>
        /// Also fills the bar behind the selected result, so a change here shows on the results
        /// page too.
        /// </summary>
        private static readonly int TM_RULE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int TM_MIDLINE = Graphics.GetColorOfRGB(222, 222, 222);
        private static readonly int TM_TOTALLINE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int TM_SPECTATORS = Graphics.GetColorOfRGB(255, 247, 120);
        /// <summary>
        /// Also the dark edge of the rank's name on the overview.
        /// </summary>
        private static readonly int TM_SPECTATORS_EDGE = Graphics.GetColorOfRGB(14, 21, 77);
        private static readonly int TM_UNIFORM_EDGE = Graphics.GetColorOfRGB(255, 94, 198);
        private static readonly int TM_UNIFORM_BACK = Graphics.GetColorOfRGB(201, 205, 215);
        private static readonly int TM_WIN = Graphics.GetColorOfRGB(255, 0, 0);
        private static readonly int TM_LOSE = Graphics.GetColorOfRGB(137, 137, 137);

        /// <summary>The digit sheets: white, the income's, the expense's.</summary>
        private const int TM_NUM_WHITE = 4;
        /// <summary>
        /// Besides income, this sheet draws the member, booster and spectator counts.
        /// </summary>
        private const int TM_NUM_IN = 7;
        /// <summary>
        /// Also used for the total when it is below zero.
        /// </summary>
        private const int TM_NUM_OUT = 11;

        // The rows of the rules between the counts and between the money's rows, the counts' labels, the club's
        // rows with their tops, and where the money pages' five figures stand: read every frame, made once.
        private static readonly int[] TM_COUNT_RULES = { 92, 109, 126 };
        /// <summary>
        /// Rule k lies at 68 + 18k, 14 under the top of money row k (54 + 18k). The place after the
        /// last one, 158, belongs to the thicker line above the total.
        /// </summary>
        private static readonly int[] TM_MONEY_RULES = { 68, 86, 104, 122, 140 };
        /// <summary>
        /// The order is fixed by the switch in Draw_teamInfo_overview, which picks the value by
        /// index; reordering the labels alone would put them beside the wrong numbers.
        /// </summary>
        private static readonly string[] TM_COUNT_LABELS = { TEAMINFO_MEMBERS, TEAMINFO_BOOSTERS, TEAMINFO_LEAGUE_WINS, TEAMINFO_TOURNAMENT_WINS };
        /// <summary>
        /// Tied by index to the switch that draws the meters and to the tops in TM_CLUB_ROW_Y, so
        /// the three have to change together.
        /// </summary>
        private static readonly string[] TM_CLUB_ROWS = { TEAMINFO_TEAMEVA, TEAMINFO_FANS, TEAMINFO_ASSIST, TEAMINFO_SPONSORS };
        private static readonly int[] TM_CLUB_ROW_Y = { 148, 165, 182, 204 };
        /// <summary>
        /// The index decides who stands where: 0 and 1 the window characters, 2 the captain, 3 and
        /// 4 the cheering figures.
        /// </summary>
        private static readonly int[] TM_FIGURE_XS = { 141, 160, 179, 198, 217 };

        /// <summary>
        /// One holder per place on the screen. A holder shared by two texts drawn in the same frame
        /// would be overwritten by each in turn and rebuild both every time.
        /// </summary>
        private readonly JoinedText title_ = new JoinedText(), record_ = new JoinedText(), sponsorLine_ = new JoinedText();
        /// <summary>
        /// Index 0 keeps the league titles, 1 the tournament titles; both are drawn in the same
        /// frame, hence two holders.
        /// </summary>
        private readonly JoinedText[] titles_ = { new JoinedText(), new JoinedText() };

        /// <summary>The window's title with its page ("… 1/4"), kept until the page or the language changes.</summary>
        public string Get_teamInfoTitle(int page)
        {
            // The translated pattern is part of the key, so a change of language makes Holds fail
            // and the text is built anew. The page counts from 0 and is shown from 1: page 0 gives
            // "1/4".
            string from = LT(TEAMINFO_TITLE);
            return title_.Holds(from, page) ? title_.Text : title_.Keep(LT(TEAMINFO_TITLE, page + 1), from, page);
        }

        /// <summary>The record's line ("… matches, wins, losses"), kept until a count or the language changes.</summary>
        public string Get_teamInfoRecord(int wins, int losses)
        {
            // The matches played aren't stored but added up from wins and losses. The three
            // numbers go to LT in one string parted by tabs: 12 wins and 5 losses give "17\t12\t5"
            // for the places <0>, <1> and <2>.
            string from = LT(TEAMINFO_RECORD);
            return record_.Holds(from, wins, losses) ? record_.Text
                : record_.Keep(LT(TEAMINFO_RECORD, (wins + losses) + "\t" + wins + "\t" + losses), from, wins, losses);
        }

        // The count of league (0) or tournament (1) titles with its unit.
        private string TitlesText(int kind, int titles)
        {
            // The kind is used directly as an index into titles_, so it has to be 0 or 1.
            string from = LT(TEAMINFO_TIMES);
            JoinedText kept = titles_[kind];
            return kept.Holds(from, titles) ? kept.Text : kept.Keep(LT(TEAMINFO_TIMES, titles), from, titles);
        }

        private const int TOP_LEFT = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
        private const int TOP_CENTER = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP;
        private const int TOP_RIGHT = Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP;

        public void Draw_teamInfo(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int page = TeamInfo_mod(Form.page_, TEAMINFO_PAGE_NUM);
            hub.Draw_window(g, 234, 223, 0, Get_teamInfoTitle(page), 0, true, 0);
            // Both money pages get a box that ends higher, as the spectators (from y 188) and the
            // row of figures (at y 222) are drawn under the table.
            bool money = page == TEAMINFO_PAGE_MONTH || page == TEAMINFO_PAGE_YEAR;
            hub.Draw_box(g, 8, 39, 232, money ? 174 : 216);
            Windows.Draw_titleBarArrow(g, 234, 223, GameView.ID_DLGPAGE, Form.frame_);
            // Month and year share the default branch; the flag passed to Draw_teamInfo_money
            // tells them apart.
            switch (page)
            {
                case TEAMINFO_PAGE_OVERVIEW:
                    Draw_teamInfo_overview(g);
                    break;
                case TEAMINFO_PAGE_RESULTS:
                    Draw_teamInfo_results(g);
                    break;
                default:
                    Draw_teamInfo_money(g, page == TEAMINFO_PAGE_YEAR);
                    break;
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        // A text at the largest size from size down to 7 narrower than width, lowered by half of what it lost.
        private static void TeamInfo_fit(Graphics g, string text, int x, int y, int color, int size, int width, int anchor)
        {
            // Math.Max holds the size at 7 whatever the measuring returns, so a text still too
            // wide at 7 runs over its column rather than becoming unreadable. The shift is a
            // whole-number division: a text shrunk from 12 to 9 is drawn 1 pixel lower.
            int s = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, size, width, 7));
            StyledText.DrawString_colorAndFontSize(g, text, x, y + (size - s) / 2, color, s, anchor);
        }

        private static void Outline(Graphics g, int x, int y, int w, int h, int color) => g.DrawRect2(x, y, w, h, color);

        // ---- page 0: the overview -----------------------------------------------------------------

        private void Draw_teamInfo_overview(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            // With no team data loaded the lookup is skipped and team stays null; the uniform and
            // the name are then left out, while the rest of the page is still drawn.
            TeamData? team = hub.teamData_.Length > 0 ? u.Get_userTeamData() : null;

            // the uniform, the club's name, its rank and the rank's name
            if (team != null)
            {
                u.Draw_uniformIcon(g, 10, 33, team.Get_uniformId());
                TeamInfo_fit(g, CompetitionKit.Get_teamName(team), 25, 33, Windows.SC_WINDOW_HEADING, 12, 107, TOP_LEFT);
            }
            int rank = u.Get_userTeamRank();
            // The rank counts from 0 and is shown from 1. From rank 9, shown as "10", the mark and
            // number start 8 further left, which is one digit's width, so the number ends at the
            // same x as a single digit.
            int rx = AppData.GetFig(rank + 1) >= 2 ? 134 : 142;
            int ry = En() ? 34 : 35;
            Meters.Draw_matchRank(g, rx, ry);
            hub.DrawNumImage(g, TM_NUM_WHITE, rank + 1, rx + 16 + (En() ? 3 : 0), ry, 0, Graphics.ANCHOR_LEFT);
            // white with a dark edge, so that it reads on the light window
            string rankName = LT(u.GetTeamRankName(rank));
            // Fitted here by the same rule as in TeamInfo_fit, which can't draw the bold text with
            // an edge.
            int rs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, rankName, 12, 61, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, rankName, 202, 33 + (12 - rs) / 2, AppData.COLOR_WHITE, TM_SPECTATORS_EDGE, rs, TOP_CENTER);

            // the graph of the starting five and its labels
            u.DrawGraph_menuElement(g, 72, 97, u.playerParam1, u.playerParam2, 100);
            // One index serves GRAPH_POS, PARAM_NAME and PARAM_COLOR, so the three tables must
            // list the parameters in the same order. For s = 0 the label's place is (74, 49) and
            // its colour box goes to (70, 62), under the text.
            for (int s = 0; s < GRAPH_POS.Length; s++)
            {
                int[] pos = GRAPH_POS[s];
                int lx = 72 + pos[GRAPH_POSIDX_OX], ly = 97 + pos[GRAPH_POSIDX_OY];
                // the caption strip holds no parameter names yet: the label is the parameter's name as text
                StyledText.DrawString_colorAndFontSize(g, LT(PlayerData.PARAM_NAME[s]), lx, ly + 1, AppData.COLOR_BLACK, 9, pos[GRAPH_POSIDX_ANCHOR] | Graphics.ANCHOR_TOP);
                int bx = lx + pos[GRAPH_POSIDX_BOX_OX], by = ly + pos[GRAPH_POSIDX_BOX_OY];
                // The outline has to come before the fill: the fill starts at the same corner and
                // lies over part of it.
                Outline(g, bx, by, 5, 5, Opaque(PlayerData.PARAM_COLOR[s][PlayerData.PARAMCOLORINDEX_RECT1]));
                g.SetColor(Opaque(PlayerData.PARAM_COLOR[s][PlayerData.PARAMCOLORINDEX_RECT2]));
                g.FillRect(bx, by, 4, 4);
            }

            // the record: a draw counts as no match played and no win
            int wins = u.matchResult_[UserData.MATCHRESULT_WIN], losses = u.matchResult_[UserData.MATCHRESULT_LOSE];
            TeamInfo_fit(g, Get_teamInfoRecord(wins, losses), 224, 57, AppData.COLOR_BLACK, 12, 109, TOP_RIGHT);

            // the counts: members, boosters, league and tournament titles
            Outline(g, 132, 75, 95, 68, TM_FRAME);
            // The band behind the value column is filled before the rules, which cross it; filled
            // later, it would cover their right-hand parts.
            g.SetColor(TM_BAND);
            g.FillRect(185, 76, 42, 67);
            g.SetColor(TM_FRAME);
            foreach (int y in TM_COUNT_RULES)
            {
                g.FillRect(132, y, 96, 1);
            }
            string[] labels = TM_COUNT_LABELS;
            for (int i = 0; i < labels.Length; i++)
            {
                // Label tops are 79, 96, 113 and 130, with each rule of TM_COUNT_RULES 13 under
                // the label above it. The step of 17 and the rules have to change together.
                int y = 79 + 17 * i;
                TeamInfo_fit(g, LT(labels[i]), 159, y, AppData.COLOR_BLUE, 10, 50, TOP_CENTER);
                switch (i)
                {
                    case 0:
                        hub.Draw_count4(g, 207, y, u.memberPlayerDataList_.Size(), TM_NUM_IN, Graphics.ANCHOR_CENTER);
                        break;
                    case 1:
                        hub.Draw_count4(g, 207, y, UserData.Get_boosterNum(), TM_NUM_IN, Graphics.ANCHOR_CENTER);
                        break;
                    default:
                        // Rows 2 and 3 land here: 2 takes the league titles and holder 0, 3 the
                        // tournament titles and holder 1, which is why i - 2 is passed on.
                        int titles = u.victoryNum_[i == 2 ? UserData.VICTORYNUM_LEAGUE : UserData.VICTORYNUM_TOURNAMENT];
                        TeamInfo_fit(g, TitlesText(i - 2, titles), 207, y, AppData.COLOR_BLACK, 10, 39, TOP_CENTER);
                        break;
                }
            }

            // the club's rows: rating, fans, cheering, sponsors
            string[] rows = TM_CLUB_ROWS;
            int[] rowY = TM_CLUB_ROW_Y;
            for (int i = 0; i < rows.Length; i++)
            {
                int y = rowY[i];
                Outline(g, 12, y, 215, 17, TM_FRAME);
                g.SetColor(TM_BAND);
                g.FillRect(77, y + 1, 150, 16);
                TeamInfo_fit(g, LT(rows[i]), 44, y + 5, AppData.COLOR_BLUE, 10, 62, TOP_CENTER);
                // The row index picks the drawing, in the order of TM_CLUB_ROWS.
                switch (i)
                {
                    case 0:
                        Meters.Draw_menu_teamEva(g, 150, y + 5, Graphics.ANCHOR_CENTER);
                        break;
                    case 1:
                        Meters.Draw_menu_fan(g, 150, y + 5, Graphics.ANCHOR_CENTER);
                        break;
                    case 2:
                        Meters.Draw_menu_assist(g, 150, y + 5, Graphics.ANCHOR_CENTER);
                        break;
                    default:
                        Draw_teamInfo_sponsorLine(g, y + 5);
                        break;
                }
            }
        }

        // "<k> companies  match bonus" and the sum of their bonuses, centred together on x 150.
        private void Draw_teamInfo_sponsorLine(Graphics g, int y)
        {
            AppData hub = AppData.GetInstance();
            UserData.Get_contractSponsorIncome(out long count, out long income);
            int digits = AppData.GetFig(income);
            string from = LT(TEAMINFO_SPONSOR_LINE);
            // Only the count is part of the key. The income isn't in this text, so a change of the
            // sum alone doesn't rebuild it.
            string text = sponsorLine_.Holds(from, count) ? sponsorLine_.Text : sponsorLine_.Keep(LT(TEAMINFO_SPONSOR_LINE, count), from, count);
            // The text gets what the digits leave of 130, at 8 pixels a digit: an income of 12345
            // leaves 90. With the gap of 16 added below, the line stays within 146 of the band's
            // 150 pixels, unless the text is too wide even at size 7.
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 10, 130 - 8 * digits, 7));
            // Half the width of text, gap and digits together. With a text of 80 and five digits h
            // is (40 + 80 + 16) / 2 = 68: the text runs from 82 to 162, the digits from 178 to
            // 218, evenly around 150.
            int h = (8 * digits + StyledText.Get_strLen(g, text, size) + 16) / 2;
            StyledText.DrawString_colorAndFontSize(g, text, 150 - h, y + (10 - size) / 2, AppData.COLOR_BLACK, size, TOP_LEFT);
            hub.Draw_money(g, 150 + h, y, income, TM_NUM_WHITE, Graphics.ANCHOR_RIGHT);
        }

        /// <summary>
        /// Replaces the top byte by full opacity and keeps the colour: 0x00FF8000 becomes
        /// 0xFFFF8000. The unchecked is needed because the constant 0xFF000000 doesn't fit an int
        /// and the cast wouldn't compile without it.
        /// </summary>
        private static int Opaque(int rgb) => unchecked((int)0xFF000000) | (rgb & 0xFFFFFF);

        // ---- pages 1 and 2: the money --------------------------------------------------------------

        private void Draw_teamInfo_money(Graphics g, bool year)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int month = CurrentMonth();
            // Not the window's page number: the income methods are given 0 for the month and 1 for
            // the year.
            int page = year ? 1 : 0;

            TeamInfo_fit(g, LT(year ? TEAMINFO_YEAR : TEAMINFO_MONTH), 14, 33, Windows.SC_WINDOW_HEADING, 12, 71, TOP_LEFT);
            TeamInfo_fit(g, LT(TEAMINFO_IN), 129, 33, Windows.SC_WINDOW_HEADING, 12, 50, TOP_RIGHT);
            TeamInfo_fit(g, LT(TEAMINFO_OUT), 218, 33, Windows.SC_WINDOW_HEADING, 12, 50, TOP_RIGHT);

            g.SetColor(TM_MIDLINE);
            g.FillRect(142, 51, 1, 107);
            g.SetColor(TM_RULE);
            foreach (int y in TM_MONEY_RULES)
            {
                g.FillRect(10, y, 220, 1);
            }
            g.SetColor(TM_TOTALLINE);
            g.FillRect(10, 158, 220, 2);

            // The table has as many rows as RECORD_NAME has names. Row 5 starts at 144 and is the
            // last to fit above the line at 158; a further one, at 162, would run into the total.
            for (int row = 0; row < UserData.RECORD_NAME.Length; row++)
            {
                int y = 54 + 18 * row;
                Get_incomeRecord(u, page, month, row, out long income, out long expense);
                TeamInfo_fit(g, LT(UserData.RECORD_NAME[row]), 14, y, AppData.COLOR_BLACK, 12, 54, TOP_LEFT);
                hub.Draw_money(g, 139, y + 1, income, TM_NUM_IN, Graphics.ANCHOR_RIGHT);
                hub.Draw_money(g, 227, y + 1, expense, TM_NUM_OUT, Graphics.ANCHOR_RIGHT);
            }
            // The total comes from Get_incomeProfit and isn't added up from the rows just drawn,
            // so a change in what counts as income or expense must reach both methods.
            long total = Get_incomeProfit(u, page, month);
            bool negative = total < 0;
            StyledText.DrawString_colorAndFontSize(g, LT(TEAMINFO_TOTAL), 14, 165, AppData.COLOR_BLACK, 12, TOP_LEFT);
            hub.Draw_money(g, 227, 166, total, negative ? TM_NUM_OUT : TM_NUM_WHITE, Graphics.ANCHOR_RIGHT);
            // Only the number of digits matters here. Math.Abs throws an OverflowException for
            // long.MinValue, so long.MaxValue stands in, which has the same 19 digits.
            long size = total == long.MinValue ? long.MaxValue : Math.Abs(total);
            // The icon moves left as the total grows: for 12345 its x is 227 - 40 - 11 - 17 = 159,
            // for -12345 it is 149.
            Icons.Draw_icon(g, Get_teamInfo_moneyIconX(size, negative), 164, Icons.ICON_MONEY, 0, null);

            // the spectators of the month or of the twelve months
            Pictures.DrawImgWhole(g, 12, 189, hub.resBasketCom_, BasketForm.RESBASKETCOM_IMG_CUSTOMER_ORNAMENT);
            TeamInfo_fitBold(g, LT(TEAMINFO_SPECTATORS), 32, 188, 38);
            hub.Draw_count4(g, 72, 189, Get_teamInfo_spectators(u, year, month), TM_NUM_IN, Graphics.ANCHOR_LEFT);

            // the two window characters, the captain and two cheering figures
            int[] xs = TM_FIGURE_XS;
            // The shadows are drawn in a loop of their own before the figures, which stand only 19
            // pixels apart; drawn in turn with them, a shadow could fall on the neighbour to its
            // left.
            foreach (int x in xs)
            {
                Windows.Draw_shadow(g, x, 222);
            }
            WindowCharacters.Draw_windowChara(g, 1, WindowCharacters.WINDOWCHARA_SEB_WALK, 2, Form.frame_, xs[0], 222);
            WindowCharacters.Draw_windowChara(g, 0, WindowCharacters.WINDOWCHARA_SEB_WALK, 2, Form.frame_, xs[1], 222);
            PlayerData? captain = u.GetCaptainData();
            // A club without a captain leaves the third place without a player; the other figures
            // keep their places.
            if (captain != null)
            {
                Player.Draw_subWindow(g, xs[2], 222, captain.id_, u.selectUniform_, captain.Get_shoesImgId(), captain.Get_handImgId(), 0, 0, 2, 0,
                    captain.Get_faceImgDataId(), -1, -1);
            }
            // The two ids come from the form and aren't chosen here, so cheerIds_ must hold at
            // least two entries before a money page is drawn.
            WindowCharacters.Draw_cheer(g, xs[3], 225, Form.cheerIds_[0], 2);
            WindowCharacters.Draw_cheer(g, xs[4], 225, Form.cheerIds_[1], 2);
        }

        /// <summary>The left edge of the money icon before a total of <paramref name="digitsOf"/>'s size: 10 further left for a negative one.</summary>
        public static int Get_teamInfo_moneyIconX(long digitsOf, bool negative) => 227 - 8 * AppData.GetFig(digitsOf) - 11 - (negative ? 27 : 17);

        /// <summary>The spectators of the current month, or of all twelve months for the year.</summary>
        public static long Get_teamInfo_spectators(UserData u, bool year, int month)
        {
            // For the year the month is ignored and every entry is added. Otherwise only the entry
            // whose index equals the month counts, so a month outside the array gives 0 and no
            // exception.
            long n = 0;
            for (int m = 0; m < u.customer_month_.Length; m++)
            {
                if (year || m == month)
                {
                    n += u.customer_month_[m];
                }
            }
            return n;
        }

        private static void TeamInfo_fitBold(Graphics g, string text, int x, int y, int width)
        {
            // The same fitting as in TeamInfo_fit, but from a fixed size of 12 and in the
            // spectators' two colours.
            int s = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, width, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, text, x, y + (12 - s) / 2, TM_SPECTATORS, TM_SPECTATORS_EDGE, s, TOP_LEFT);
        }

        // ---- page 3: the recent results -------------------------------------------------------------

        /// <summary>The line of an empty results list, halfway down the list's box.</summary>
        public const int NO_RESULTS_Y = 126;

        private void Draw_teamInfo_results(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            TeamInfo_fit(g, LT(TEAMINFO_RESULTS), 13, 33, Windows.SC_WINDOW_HEADING, 12, 71, TOP_LEFT);
            TeamInfo_fit(g, LT(TEAMINFO_SCORE), 152, 33, Windows.SC_WINDOW_HEADING, 12, 50, TOP_RIGHT);
            TeamInfo_fit(g, LT(TEAMINFO_WINLOSE), 217, 33, Windows.SC_WINDOW_HEADING, 12, 50, TOP_RIGHT);

            int n = u.tpplay_battleRecode.Size();
            if (n == 0)
            {
                // nothing to list: the list says so in the middle of its box
                TeamInfo_fit(g, LT(TEAMINFO_NO_RESULTS), 120, NO_RESULTS_Y, Windows.SC_WINDOW_BLACK, 12, 200, TOP_CENTER);
            }
            // The inner Math.Max is needed for an empty list: Math.Clamp throws when its upper
            // limit is below the lower, as -1 would be. A scroll value past the end shows the last
            // result alone: with 5 results and a value of 9, first is 4.
            int first = Math.Clamp(Form.scrollValue_, 0, Math.Max(0, n - 1));
            for (int i = first; i < n && i < first + TEAMINFO_RESULT_ROWS; i++)
            {
                int[]? r = u.tpplay_battleRecode.Get(i);
                if (r == null)
                {
                    // The row's place is worked out from i, so a missing entry leaves a gap and
                    // the results after it don't move up.
                    continue;
                }
                int row = i - first;
                int y = 53 + 21 * row;
                // select_ is an index into the whole list, not a row on the screen, so the bar
                // scrolls with its result. It is drawn before the row's contents, which would
                // otherwise lie under it.
                if (i == Form.select_)
                {
                    g.SetColor(TM_RULE);
                    g.FillRect(12, y, 209, 18);
                }
                int enemy = UserData.Get_battleRecodeEnemyId(r);
                int own = UserData.Get_battleRecodeUserScore(r), theirs = UserData.Get_battleRecodeEnemyScore(r);
                // An opponent's id outside the team table gives null: the row then has its empty
                // uniform frame, the score and the mark, but no name.
                TeamData? team = enemy >= 0 && enemy < hub.teamData_.Length ? hub.teamData_[enemy] : null;
                Outline(g, 13, y + 1, 15, 15, TM_UNIFORM_EDGE);
                g.SetColor(TM_UNIFORM_BACK);
                g.FillRect(14, y + 2, 14, 14);
                if (team != null)
                {
                    u.Draw_uniformIcon(g, 15, y + 3, team.Get_uniformId());
                    TeamInfo_fit(g, CompetitionKit.Get_teamName(team), 32, y + 3, AppData.COLOR_BLACK, 12, 80, TOP_LEFT);
                }
                StyledText.DrawString_colorAndFontSize(g, own.ToString(System.Globalization.CultureInfo.InvariantCulture), 134, y + 3, AppData.COLOR_BLACK, 12, TOP_RIGHT);
                StyledText.DrawString_colorAndFontSize(g, "-", 143, y + 3, AppData.COLOR_BLACK, 12, TOP_CENTER);
                StyledText.DrawString_colorAndFontSize(g, theirs.ToString(System.Globalization.CultureInfo.InvariantCulture), 150, y + 3, AppData.COLOR_BLACK, 12, TOP_LEFT);
                // Only a higher own score gets the win mark and its red; an equal score, such as
                // 80 to 80, takes the other branch.
                bool win = theirs < own;
                StyledText.DrawString_colorAndFontSize(g, LT(win ? TEAMINFO_WIN : TEAMINFO_LOSE), 207, y + 3, win ? TM_WIN : TM_LOSE, 12, TOP_CENTER);
                if (i == Form.select_)
                {
                    // Drawn last, over the row's contents; 62 is 9 below the row's top of 53, the
                    // middle of the 18-pixel bar.
                    BottomMessages.Draw_cursor(g, 9, 62 + 21 * row, Form.frame_);
                }
            }
            // The bar gets the clamped first row and the same upper limit of n - 1 as the clamp,
            // so that its position agrees with the rows shown. It is drawn for an empty list too,
            // with both at 0.
            hub.DrawVerticalScroll2(g, 223, 54, 3, 162, first, Math.Max(0, n - 1), TEAMINFO_RESULT_ROWS);
        }
    }
}
