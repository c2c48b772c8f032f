/*
 * Shows the members' yearly figures as a paged table of three value columns, five members at a
 * time, with a line of totals or the season's record below. Init picks the season, copies its
 * members into members_ and marks the category leaders, so it has to run before Update and Draw.
 * Update only moves the page and the scroll position, which live on Form, and Draw reads both to
 * rebuild the table. A page and column become a category in Get_best5InfoCategory, and a category
 * becomes a number in Get_yearStatsValue; the leader marks use the same numbers, so marks and
 * table agree. An index into members_ is also the index into each row of yearLeaders_.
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
using static game.screens.competition.YearBest5Screen;

namespace game.screens.competition
{
    /// <summary>What opens the season pages: true from the best five, which shows the season that ended.</summary>
    public sealed record SeasonPagesArgs(bool EndedSeason) : ScreenArgs;

    // The season pages (type 130): four pages of every member's figures for the year. Opened by the best five
    // they show the season the rules booked at its end (UserData.yearSeason_, whose figures already started
    // again); from the team information, the figures as they stand.
    public sealed class SeasonPagesScreen : SubScreen
    {
        /// <summary>The club's members, in the club's order.</summary>
        private Vector<PlayerData> members_ = new Vector<PlayerData>();

        /// <summary>The members leading each category 1 to 9 of the season pages.</summary>
        private bool[][]? yearLeaders_;

        /// <summary>The season shown.</summary>
        private YearSeason season_ = null!;

        /// <summary>
        /// Read in Init to choose the season and exposed through EndedSeason; it stays the same
        /// while the screen lives.
        /// </summary>
        private readonly SeasonPagesArgs args_;

        public SeasonPagesScreen(SubForm form, SeasonPagesArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>True when the pages show the season that ended (opened by the best five).</summary>
        public bool EndedSeason => args_.EndedSeason;

        // ---- the season pages -----------------------------------------------------------------------

        /// <summary>The value of category 1 to 9 of the season pages for a member.</summary>
        public static int Get_yearStatsValue(PlayerData p, int category) => Get_yearStatsValue(p.paramI_, category);

        /// <summary>The value of category 1 to 9 of the season pages in a member's figures <paramref name="v"/>.</summary>
        public static int Get_yearStatsValue(int[] v, int category)
        {
            // Categories 1 to 3 are points, not shots: 5 two-point and 2 three-point baskets give
            // 10, 6 and 16. The rest are the stored figures as they stand. An unknown category
            // gives 0 instead of failing.
            return category switch
            {
                1 => 2 * v[PlayerData.PARAMI_YEAR_2P_SHOOT_IN],
                2 => 3 * v[PlayerData.PARAMI_YEAR_3P_SHOOT_IN],
                3 => 2 * v[PlayerData.PARAMI_YEAR_2P_SHOOT_IN] + 3 * v[PlayerData.PARAMI_YEAR_3P_SHOOT_IN],
                4 => v[PlayerData.PARAMI_YEAR_BLOCK_NUM],
                5 => v[PlayerData.PARAMI_YEAR_STEAL_NUM],
                6 => v[PlayerData.PARAMI_YEAR_REBOUND_NUM],
                7 => v[PlayerData.PARAMI_YEAR_DUNK_NUM],
                8 => v[PlayerData.PARAMI_YEAR_BESTOLEN_NUM],
                9 => v[PlayerData.PARAMI_YEAR_TRESURENUM],
                _ => 0,
            };
        }

        // Marks, per category, the members with the best value (all of them on a tie); nobody leads a category whose best is 0.
        private void Mark_yearLeaders()
        {
            int n = members_.Size();
            // Ten slots let a category from 1 to 9 be used directly as the index; slot 0 stays
            // null.
            yearLeaders_ = new bool[10][];
            for (int c = 1; c <= 9; c++)
            {
                yearLeaders_[c] = new bool[n];
                // Two passes are needed, since the best value is only known after the whole list
                // has been read. Starting at 0 also covers an empty list.
                int best = 0;
                for (int i = 0; i < n; i++)
                {
                    best = Math.Max(best, Get_yearStatsValue(season_.FiguresOf(members_.Get(i)), c));
                }
                // The test on best is part of the loop condition, so a category without a positive
                // value keeps its row all false. With values 12, 30 and 30, the second and third
                // members are marked.
                for (int i = 0; i < n && best > 0; i++)
                {
                    yearLeaders_[c][i] = Get_yearStatsValue(season_.FiguresOf(members_.Get(i)), c) == best;
                }
            }
        }

        /// <summary>True when the member at <paramref name="index"/> of the pages leads category <paramref name="category"/>.</summary>
        public bool Is_yearStatsTop(int index, int category)
        {
            // Any category outside 1 to 9, any index outside the row, and a call before Init all
            // answer false, so callers need no checks of their own.
            bool[]? row = yearLeaders_ != null && category >= 1 && category <= 9 ? yearLeaders_[category] : null;
            return row != null && index >= 0 && index < row.Length && row[index];
        }

        public override bool Init()
        {
            UserData u = UserData.GetInstance();
            // An ended season that has not been booked (yearSeason_ is null) falls back to the
            // running one, so season_ is set either way.
            season_ = args_.EndedSeason ? u.yearSeason_ ?? u.Get_yearSeason() : u.Get_yearSeason();
            members_ = new Vector<PlayerData>();
            foreach (PlayerData p in season_.Members)
            {
                members_.Add(p);
            }
            // Needs both season_ and members_ filled. The marks are worked out once here, not on
            // each Draw.
            Mark_yearLeaders();
            // Page and scroll belong to the form, so they are reset here to open on the first page
            // at the top of the list.
            Form.page_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            int n = members_.Size();
            // Five rows fit, so scrolling starts at six members. The guard also keeps the divisor
            // n - 4 at 2 or more; with four members it would be 0.
            if (n >= 6)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    // There are n - 4 stops, 0 to n - 5, and the last one shows the final five
                    // members. With 8 members the stops are 0 to 3, and going up from 0 wraps to
                    // 3.
                    Form.scrollValue_ = Mod(Form.scrollValue_ - 1, n - 4);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.scrollValue_ = Mod(Form.scrollValue_ + 1, n - 4);
                }
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                // Pages wrap as well, and the scroll position is kept, so the same members stay in
                // view from page to page.
                Form.page_ = Mod(Form.page_ - 1, YEARBEST5INFO_PAGEMAX);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = Mod(Form.page_ + 1, YEARBEST5INFO_PAGEMAX);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            hub.Draw_window(g, 220, 181, 0, LT(BEST5INFO_TITLE, (Form.page_ + 1) + "\t" + YEARBEST5INFO_PAGEMAX), 0, true, 0);
            hub.Draw_box(g, 17, 58, 219, 181);
            Windows.Draw_titleBarArrow(g, 220, 181, GameView.ID_ARROW, Form.frame_);
            // Centres of the three value columns, shared by headings, rows and totals. Page 0 uses
            // only the last two, because its name field runs from 62 to 127 and covers the first.
            int[] colX = { 120, 160, 200 };
            // The headings must stay in the column order of Get_best5InfoCategory; changing one
            // without the other would put figures under the wrong heading.
            switch (Form.page_)
            {
                case 0:
                    Icons.Draw_mvp(g, colX[1], 51, Form.frame_, Graphics.ANCHOR_CENTER);
                    Draw_fitText(g, LT(BEST5INFO_TIME), colX[2], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    break;
                case 1:
                    Draw_fitText(g, StyledText.Get_strNumberP(2), colX[0], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Draw_fitText(g, StyledText.Get_strNumberP(3), colX[1], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Draw_fitText(g, LT(BEST5INFO_TOTAL), colX[2], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    break;
                case 2:
                    for (int k = 0; k < 3; k++)
                    {
                        Draw_fitText(g, LT(BEST5INFO_HEADS2[k]), colX[k], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    }
                    break;
                default:
                    Draw_fitText(g, LT(BEST5INFO_HEADS3[0]), colX[0], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Draw_fitText(g, LT(BEST5INFO_HEADS3[1]), colX[1], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Icons.Draw_icon(g, colX[2] - 8, 51, Icons.ICON_MENU, 0, null);
                    break;
            }
            int n = members_.Size();
            // The totals run over all members, not just the five in view, so scrolling does not
            // change them.
            int[] sums = new int[3];
            for (int i = 0; i < n; i++)
            {
                PlayerData p = members_.Get(i);
                int[] values = Get_best5InfoRow(season_.FiguresOf(p), Form.page_);
                for (int k = 0; k < 3; k++)
                {
                    sums[k] += values[k];
                }
            }
            // The second condition ends the list early when fewer than five members remain.
            for (int k = 0; k < 5 && Form.scrollValue_ + k < n; k++)
            {
                // From here on, i is the place in members_ and k the row on screen. The touch
                // value and the leader test need i.
                int i = Form.scrollValue_ + k;
                PlayerData p = members_.Get(i);
                // Rows are 22 apart and 19 high: the first starts at 76, the fifth at 164 and ends
                // at 183, above the club line.
                int y = 76 + 22 * k;
                Pictures.Fill(g, 22, y, 191, 19, B5_ROW);
                GameView.AddTouch(g, GameView.ID_LIST, 22, y, 191, 19, GameView.VALUE_SELECT | i);
                Icons.Draw_icon(g, 24, y + 1, Icons.ICON_PLAYERDATA, p.id_, new[] { u.selectUniform_ });
                int[] values = Get_best5InfoRow(season_.FiguresOf(p), Form.page_);
                if (Form.page_ == 0)
                {
                    Icons.Draw_positionIcon(g, 42, y + 3, p.Get_positionIconIndex());
                    Draw_fitText(g, LT(p.Get_fullName()), 62, y + 3, AppData.COLOR_BLACK, 12, 7, 65, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    StyledText.DrawString_colorAndFontSize(g, LT(BEST5_TIMES, values[0]), colX[1], y + 3, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    // Dividing by 1000 gives whole seconds and drops the remainder: 125999 becomes
                    // 125 and is shown as 2:05.
                    int seconds = values[1] / 1000;
                    StyledText.DrawString_colorAndFontSize(g, (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture),
                        colX[2], y + 3, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                else
                {
                    Draw_fitText(g, LT(p.Get_fullName()), 44, y + 3, AppData.COLOR_BLACK, 12, 7, 55, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    for (int c = 0; c < 3; c++)
                    {
                        int category = Get_best5InfoCategory(Form.page_, c);
                        if (category == 0)
                        {
                            continue;
                        }
                        // A category leader's number is drawn with image set 4, the others, like
                        // the totals below, with 7.
                        hub.DrawNumImage(g, Is_yearStatsTop(i, category) ? 4 : 7, values[c], colX[c], y + 5, 0, Graphics.ANCHOR_CENTER);
                    }
                }
            }
            hub.DrawVerticalScroll2(g, 221, 69, 3, 121, Form.scrollValue_, Math.Max(0, n - 1), 5);
            u.Draw_uniformIcon(g, 22, 191, u.selectUniform_);
            // Without save data or a stored name the club's name is drawn as empty text.
            string club = AppData.GetInstance().save_?.strs?[AppData.SAVES_NAME] ?? "";
            Draw_fitText(g, club, 40, 193, AppData.COLOR_WHITE, 11, 7, 70, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // Page 0 shows games, wins and losses in place of totals; games are the sum of the
            // other two, so 12 wins and 5 losses give 17.
            if (Form.page_ == 0)
            {
                int win = season_.Wins, lose = season_.Losses;
                StyledText.DrawString_colorAndFontSize(g, LT(BEST5INFO_RECORD, (win + lose) + "\t" + win + "\t" + lose), 214, 193, AppData.COLOR_WHITE, 11,
                    Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            else
            {
                for (int c = 0; c < 3; c++)
                {
                    if (Get_best5InfoCategory(Form.page_, c) != 0)
                    {
                        hub.DrawNumImage(g, 7, sums[c], colX[c], 195, 0, Graphics.ANCHOR_CENTER);
                    }
                }
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>The category (1 to 9) of column <paramref name="column"/> on pages 1 to 3; 0 for page 0.</summary>
        public static int Get_best5InfoCategory(int page, int column) => page == 0 ? 0 : page == 1 ? 1 + column : page == 2 ? 4 + column : new[] { 7, 8, 9 }[column];

        /// <summary>The three values of a member's row on a page (page 0: match-MVP count and playing time).</summary>
        public static int[] Get_best5InfoRow(PlayerData p, int page) => Get_best5InfoRow(p.paramI_, page);

        /// <summary>The three values of a row of a member's figures <paramref name="v"/> on a page.</summary>
        public static int[] Get_best5InfoRow(int[] v, int page)
        {
            if (page == 0)
            {
                // The third value is a filler that keeps the row at three entries, which the
                // summing loop in Draw relies on.
                return new[] { v[PlayerData.PARAMI_YEAR_MVPNUM], v[PlayerData.PARAMI_YEAR_PLAYING_TIME], 0 };
            }
            // Page 1 gives categories 1 to 3, page 2 gives 4 to 6, and any other page except 0
            // gives 7 to 9.
            return new[] { Get_yearStatsValue(v, Get_best5InfoCategory(page, 0)), Get_yearStatsValue(v, Get_best5InfoCategory(page, 1)),
                Get_yearStatsValue(v, Get_best5InfoCategory(page, 2)) };
        }
    }
}
