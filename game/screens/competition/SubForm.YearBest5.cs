/*
 * Runs two screens about the club's year. The best five is a function of frame_: Update_yearBest5
 * moves it on faster while select is held and can skip its waits, and Draw_yearBest5 asks
 * Get_best5Phase and Get_best5Row where everything stands, so no animation state is stored.
 * Closing it books the result and pushes the season pages with oldType_ set, which tells
 * Update_yearBest5Info to end the statistics on leaving. The pages read the figures live from the
 * members in ary1_; yearLeaders_ holds flags by position in that list, so Mark_yearLeaders has to
 * run after the list is filled.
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

namespace game.screens
{
    // The season's best five (type 129): the club's members ranked by the matches each was the match MVP this
    // year, the top five sliding in from fifth place up to first and the leader given the team MVP mark as it
    // closes (UserData.Book_yearBest5); and the season pages (type 130), four pages of every member's figures
    // for the year. Closing the pages that the best five opened ends the season's statistics
    // (UserData.End_seasonStats): every yearly figure goes back to zero.
    public partial class SubForm
    {
        /// <summary>The steps of one row (frames from its own start): hidden, sliding in, waiting, cheering, waiting.</summary>
        public static readonly int[] BEST5_ONE_TIME = { 5, 21, 26, 50, 55 };
        /// <summary>
        /// Indexes into BEST5_ONE_TIME, whose entries are the frames at which each step ends, not
        /// included in the step: a row slides during its frames 5 to 20 and cheers during 26 to 49.
        /// </summary>
        public const int BEST5_ONE_00_WAIT = 0;
        public const int BEST5_ONE_01_SLIDE = 1;
        public const int BEST5_ONE_02_WAIT = 2;
        public const int BEST5_ONE_03_CHEER = 3;
        public const int BEST5_ONE_04_WAIT = 4;

        /// <summary>The delay between the starts of two rows.</summary>
        public static readonly int BEST5_WAIT = BEST5_ONE_TIME[BEST5_ONE_TIME.Length - 1] * 90 / 100 - 24;

        /// <summary>The phases of the screen: waiting, the rows coming in, waiting, the leader honoured, waiting.</summary>
        public static readonly int[] BEST5_ALL_TIME = BuildBest5AllTime();
        /// <summary>
        /// Indexes into BEST5_ALL_TIME, which comes to 5, 160, 165, 177 and 192. A phase ends when
        /// its entry is reached, except the last, which goes on past 192 until the screen is
        /// closed.
        /// </summary>
        public const int BEST5_ALL_00_WAIT = 0;
        public const int BEST5_ALL_01_ANIME = 1;
        public const int BEST5_ALL_02_WAIT = 2;
        public const int BEST5_ALL_03_TEAMMVP = 3;
        public const int BEST5_ALL_04_WAIT = 4;

        /// <summary>
        /// Called from a static field initialiser, and those run in the order they are written.
        /// BEST5_ONE_TIME and BEST5_WAIT must stay above BEST5_ALL_TIME; otherwise this would meet
        /// a null array or a delay still at 0.
        /// </summary>
        private static int[] BuildBest5AllTime()
        {
            // The delay is 55 * 90 / 100 - 24 = 49 - 24 = 25 in whole numbers. Five rows have four
            // delays between them, so e is 55 + 100 = 155.
            int e = BEST5_ONE_TIME[BEST5_ONE_TIME.Length - 1] + 4 * BEST5_WAIT;
            // The leader's row starts at 5 + 100 = 105 and takes 55 frames, so the row phase ends
            // at 160, exactly when that row is done.
            return new[] { 5, e + 5, e + 10, e + 22, e + 37 };
        }

        public const int YEARBEST5INFO_PAGEMAX = 4;

        /// <summary>The team MVP's popularity mark.</summary>
        public const int POPULARGET_TEAMMVP = UserData.POPULARGET_TEAMMVP;

        public const string BEST5_TITLE = "年間成績発表";
        public const string BEST5_CAPTION = "活躍した選手";
        public const string BEST5_TIMES = "<0>回";
        public const string BEST5_TIMES_UNIT = "回";
        public const string BEST5INFO_TITLE = "年間成績 <0>/<1>";
        public const string BEST5INFO_TIME = "出場時間";
        public const string BEST5INFO_TOTAL = "合計";
        public const string BEST5INFO_RECORD = "<0>戦  <1>勝 <2>敗";
        /// <summary>
        /// The order must match categories 4, 5 and 6, because Get_best5InfoCategory pairs columns
        /// with values by position.
        /// </summary>
        public static readonly string[] BEST5INFO_HEADS2 = { "ﾌﾞﾛｯｸ", "ｽﾃｨｰﾙ", "ﾘﾊﾞｳﾝﾄﾞ" };
        /// <summary>
        /// Heads for categories 7 and 8; the third column of that page is headed by an icon
        /// instead.
        /// </summary>
        public static readonly string[] BEST5INFO_HEADS3 = { "ﾀﾞﾝｸ", "被ｽﾃｨｰﾙ" };

        /// <summary>The crown over the leader and the picture across the window's top: pictures of the common set.</summary>
        public const int RESCOM_IMG_CROWN = 307;
        public const int RESCOM_IMG_BEST5_BANNER = 308;

        /// <summary>The figures' cheering set.</summary>
        public const int SEB_FIGURE_CHEER = 21;

        private static readonly int B5_STRIP = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int B5_HEAD = Graphics.GetColorOfRGB(139, 210, 255);
        private static readonly int B5_ROW = Graphics.GetColorOfRGB(237, 240, 247);

        /// <summary>The members leading each category 1 to 9 of the season pages.</summary>
        private bool[][]? yearLeaders_;

        // ---- the best five --------------------------------------------------------------------------

        /// <summary>The club's members ordered by the year's match-MVP count, highest first (the club's rule).</summary>
        public static Vector Get_best5Order() => UserData.GetInstance().Get_best5Order();

        /// <summary>
        /// The honours and the number printed in a row both read this counter, so they cannot
        /// disagree.
        /// </summary>
        private static int MvpCount(PlayerData p) => p.paramI_[PlayerData.PARAMI_YEAR_MVPNUM];

        public bool Init_yearBest5()
        {
            // The order is taken once on opening, and a member's position in the list is the rank
            // that the drawing shows.
            ary1_ = Get_best5Order();
            return true;
        }

        /// <summary>The phase of the best five at a frame: the first whose end is still ahead, the last once every end is passed.</summary>
        public static int Get_best5Phase(int frame)
        {
            // An end frame already belongs to the next phase: frame 4 gives 0, frame 5 gives 1,
            // frame 164 gives 2, and 177 or anything later gives 4.
            for (int p = 0; p < BEST5_ALL_TIME.Length; p++)
            {
                if (BEST5_ALL_TIME[p] > frame)
                {
                    return p;
                }
            }
            return BEST5_ALL_TIME.Length - 1;
        }

        /// <summary>
        /// Null when the club has no members, in which case the sparkle and the crown are left out.
        /// </summary>
        private PlayerData? Best5Leader() => ary1_ != null && ary1_.Size() > 0 ? (PlayerData)ary1_.Get(0) : null;

        public bool Update_yearBest5()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            // Holding select adds two frames to each update on top of the normal advance.
            int steps = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON ? 3 : 1;
            PlayerData? leader = Best5Leader();
            // The first pass tests frame_ as it stands and the others test each added frame, so
            // the fast advance cannot jump over the single frame on which the sparkle is due.
            for (int s = 0; s < steps; s++)
            {
                if (s > 0)
                {
                    frame_++;
                }
                // True only at frame 166, so the effect and sound start once. A leader without a
                // match MVP this year is not honoured.
                if (Get_best5Phase(frame_) == BEST5_ALL_03_TEAMMVP && frame_ == BEST5_ALL_TIME[BEST5_ALL_02_WAIT] + 1 && leader != null && MvpCount(leader) > 0)
                {
                    AddEffectAnime(AppData.EFID_KIRAN2, 80, 73, 0, 0);
                    hub.PlaySe(4);
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // A press jumps over the waits only: phase 0 goes to frame 5 and phase 2 to 165.
                // The latter is one frame before the sparkle, so skipping does not lose it.
                int phase = Get_best5Phase(frame_);
                if (phase == BEST5_ALL_00_WAIT || phase == BEST5_ALL_02_WAIT)
                {
                    frame_ = BEST5_ALL_TIME[phase];
                }
                else if (phase == BEST5_ALL_04_WAIT && frame_ >= BEST5_ALL_TIME[BEST5_ALL_04_WAIT])
                {
                    // Reached from frame 192 on. Booking comes before the pages open because
                    // closing them clears the yearly figures.
                    UserData.GetInstance().Book_yearBest5();
                    // oldType_ marks the pages as opened from here; Update_yearBest5Info ends the
                    // statistics only when it finds this value.
                    AppData.Push(new SubForm(TYPE_YEAR_BEST5_INFO) { oldType_ = TYPE_YEAR_BEST5 });
                    Pop();
                }
            }
            return true;
        }

        /// <summary>The slide of row <paramref name="k"/> (0 the leader) at a frame: the offset from its place (-228 off the window, 0 in place) and whether its figure cheers.</summary>
        public static (int Offset, bool Cheer) Get_best5Row(int k, int frame)
        {
            // From phase 2 on the rows stay in place whatever their own clocks say, and the leader
            // alone cheers again in the last phase.
            int phase = Get_best5Phase(frame);
            if (phase >= BEST5_ALL_02_WAIT)
            {
                return (0, phase == BEST5_ALL_04_WAIT && k == 0);
            }
            // The row's own clock, starting at frame 5 for fifth place and at 105 for the leader.
            // At frame 60, row 4 has e = 55 and stands still, row 3 has e = 30 and cheers, and row
            // 2 has e = 5 and begins to slide. A negative e falls into the hidden case.
            int e = frame - (BEST5_ALL_TIME[BEST5_ALL_00_WAIT] + (4 - k) * BEST5_WAIT);
            if (e < BEST5_ONE_TIME[BEST5_ONE_00_WAIT])
            {
                return (-228, false);
            }
            if (e < BEST5_ONE_TIME[BEST5_ONE_01_SLIDE])
            {
                // The range ends at 20 because that is the last frame before the step's end at 21;
                // the row is therefore in place when the slide stops, without a final jump.
                return (GameUtil.RateConvert(e, 5, 20, -228, 0, true), false);
            }
            return (0, e >= BEST5_ONE_TIME[BEST5_ONE_02_WAIT] && e < BEST5_ONE_TIME[BEST5_ONE_03_CHEER]);
        }

        public void Draw_yearBest5(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = frame_;
            hub.Draw_window(g, 234, 231, 0, LT(BEST5_TITLE), 0, true, 0);
            // The banner is stretched in width but keeps its own height, so the clip cuts it to a
            // 22-pixel strip. The finally block restores the clip even if drawing throws.
            g.PushClip(6, 33, 228, 22);
            try
            {
                Image? banner = Pictures.ImgOf(hub.resCom_, RESCOM_IMG_BEST5_BANNER);
                if (banner != null)
                {
                    AppData.DrawPieceScaled(g, banner, 6, 33, 228, banner.GetHeight(), 0, 0, banner.GetWidth(), banner.GetHeight());
                }
                else
                {
                    // Without the banner picture the same strip is filled with a gradation.
                    Windows.Draw_gradationBack(g, 6, 233, 33, 54, 255, 222, 120, 255, 180, 60);
                }
            }
            finally
            {
                g.PopClip();
            }
            StyledText.DrawStringBold_colorAndFontSize(g, LT(BEST5_CAPTION), 120, 39, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(123, 75, 0), 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int phase = Get_best5Phase(f);
            PlayerData? leader = Best5Leader();
            // A small club gets fewer rows, and a missing list none. The timing still goes by
            // rank: with two members the rows start at frames 80 and 105.
            int rows = Math.Min(5, ary1_?.Size() ?? 0);
            for (int k = 0; k < rows; k++)
            {
                PlayerData p = (PlayerData)ary1_!.Get(k);
                (int off, bool cheer) = Get_best5Row(k, f);
                // An offset of -228 puts the row wholly outside the window; this is also the
                // offset of the first sliding frame.
                if (off <= -228)
                {
                    continue;
                }
                int y = 81 + 30 * k;
                int x = off;
                Pictures.Fill(g, 6 + x, y, 228, 16, B5_STRIP);
                hub.DrawNumImage(g, k == 0 ? 4 : 7, k + 1, 16 + x, y + 3, 0, Graphics.ANCHOR_CENTER);
                // The same clock as in Get_best5Row, so a change to the start times must be made
                // in both.
                int e = f - (BEST5_ALL_TIME[BEST5_ALL_00_WAIT] + (4 - k) * BEST5_WAIT);
                // The glad face begins with the cheer and then stays, while the cheering pose ends
                // after frame 49 of the row.
                bool glad = phase >= BEST5_ALL_02_WAIT || e >= BEST5_ONE_TIME[BEST5_ONE_02_WAIT];
                int seb = cheer ? SEB_FIGURE_CHEER : 0;
                // Two cheering pictures alternate, six frames each.
                int frame = cheer ? (f / 6) % 2 : 0;
                Draw_memberFigure(g, p, 40 + x, y + 14, seb, frame, 1, glad ? Player.GAMEFLAG_FACE_GLAD : 0);
                Icons.Draw_positionIcon(g, 54 + x, y + 2, p.Get_positionIconIndex());
                Draw_fitText(g, LT(p.Get_fullName()), 76 + x, y + 2, AppData.COLOR_BLACK, 12, 7, 94, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Icons.Draw_mvp(g, 178 + x, y + 2, f, Graphics.ANCHOR_LEFT);
                hub.DrawNumImage(g, 8, MvpCount(p), 214 + x, y + 3, 0, Graphics.ANCHOR_RIGHT);
                StyledText.DrawString_colorAndFontSize(g, LT(BEST5_TIMES_UNIT), 216 + x, y + 2, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            // The same condition on the count as for the sparkle, so a leader gets both or
            // neither. The crown appears at frame 165 and stays.
            if (phase >= BEST5_ALL_03_TEAMMVP && leader != null && MvpCount(leader) > 0)
            {
                Pictures.DrawImgWhole(g, 30, 64, hub.resCom_, RESCOM_IMG_CROWN);
            }
            // The cursor shows from frame 192, the first at which Update_yearBest5 accepts the
            // closing press.
            if (f >= BEST5_ALL_TIME[BEST5_ALL_04_WAIT])
            {
                BottomMessages.Draw_btmCursor(g, 225, 226, f);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        // ---- the season pages -----------------------------------------------------------------------

        /// <summary>The value of category 1 to 9 of the season pages for a member.</summary>
        public static int Get_yearStatsValue(PlayerData p, int category)
        {
            // Shots are kept as numbers of baskets, so the first two categories multiply them into
            // points: seven three-pointers give 21. Any category outside 1 to 9 gives 0.
            int[] v = p.paramI_;
            return category switch
            {
                1 => 2 * v[PlayerData.PARAMI_YEAR_2P_SHOOT_IN],
                2 => 3 * v[PlayerData.PARAMI_YEAR_3P_SHOOT_IN],
                3 => p.Get_matchScoreYear(),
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
            int n = ary1_?.Size() ?? 0;
            // Ten slots let the category be used directly as the index; slot 0 stays null.
            yearLeaders_ = new bool[10][];
            for (int c = 1; c <= 9; c++)
            {
                yearLeaders_[c] = new bool[n];
                // The first pass finds the highest value and the second marks whoever equals it:
                // values of 3, 8 and 8 give false, true, true. Starting from 0 keeps a category
                // without any count from having a leader.
                int best = 0;
                for (int i = 0; i < n; i++)
                {
                    best = Math.Max(best, Get_yearStatsValue((PlayerData)ary1_!.Get(i), c));
                }
                for (int i = 0; i < n && best > 0; i++)
                {
                    yearLeaders_[c][i] = Get_yearStatsValue((PlayerData)ary1_!.Get(i), c) == best;
                }
            }
        }

        /// <summary>True when the member at <paramref name="index"/> of the pages leads category <paramref name="category"/>.</summary>
        public bool Is_yearStatsTop(int index, int category)
        {
            // Gives false before the leaders are marked, for a category outside 1 to 9 and for an
            // index outside the list, so callers need no checks of their own.
            bool[]? row = yearLeaders_ != null && category >= 1 && category <= 9 ? yearLeaders_[category] : null;
            return row != null && index >= 0 && index < row.Length && row[index];
        }

        public bool Init_yearBest5Info()
        {
            // The pages follow the club's own member order, not the MVP order. Filling a separate
            // list keeps the positions steady for the leader flags.
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            ary1_ = new Vector();
            for (int i = 0; i < members.Size(); i++)
            {
                ary1_.Add(members.Get(i));
            }
            // Needs the finished list, since the flags are sized by it and matched to it by
            // position.
            Mark_yearLeaders();
            page_ = 0;
            scrollValue_ = 0;
            return true;
        }

        public bool Update_yearBest5Info()
        {
            Canvas canvas = Canvas.GetInstance();
            int n = ary1_?.Size() ?? 0;
            // Five rows fit the window, so scrolling starts with six members.
            if (n >= 6)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    // There are n - 4 scroll positions: eight members give 0 to 3, and position 3
                    // shows members 3 to 7. Moving up from 0 wraps to the last position.
                    scrollValue_ = Mod(scrollValue_ - 1, n - 4);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    scrollValue_ = Mod(scrollValue_ + 1, n - 4);
                }
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                // Wraps between the first and last page, which keeps page_ in the 0 to 3 that the
                // drawing relies on.
                page_ = Mod(page_ - 1, YEARBEST5INFO_PAGEMAX);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                page_ = Mod(page_ + 1, YEARBEST5INFO_PAGEMAX);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                // The figures are cleared on leaving rather than on opening because the pages read
                // them live. Opened from anywhere else, the pages close without touching them.
                if (oldType_ == TYPE_YEAR_BEST5)
                {
                    UserData.GetInstance().End_seasonStats();
                }
                Pop();
            }
            return true;
        }

        public void Draw_yearBest5Info(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            hub.Draw_window(g, 220, 181, 0, LT(BEST5INFO_TITLE, (page_ + 1) + "\t" + YEARBEST5INFO_PAGEMAX), 0, true, 0);
            hub.Draw_box(g, 17, 58, 219, 181);
            Windows.Draw_titleBarArrow(this, g, 220, 181, GameView.ID_ARROW);
            // Column centres shared by the heads, the values and the totals.
            int[] colX = { 120, 160, 200 };
            switch (page_)
            {
                case 0:
                    Icons.Draw_mvp(g, colX[1], 51, frame_, Graphics.ANCHOR_CENTER);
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
                // Page 3, the last value page_ can take.
                default:
                    Draw_fitText(g, LT(BEST5INFO_HEADS3[0]), colX[0], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Draw_fitText(g, LT(BEST5INFO_HEADS3[1]), colX[1], 53, B5_HEAD, 11, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    Icons.Draw_icon(g, colX[2] - 8, 51, Icons.ICON_MENU, 0, null);
                    break;
            }
            int n = ary1_?.Size() ?? 0;
            // The totals cover the whole club, not just the five visible rows, so they do not
            // change while scrolling.
            int[] sums = new int[3];
            for (int i = 0; i < n; i++)
            {
                PlayerData p = (PlayerData)ary1_!.Get(i);
                int[] values = Get_best5InfoRow(p, page_);
                for (int k = 0; k < 3; k++)
                {
                    sums[k] += values[k];
                }
            }
            // Starts at the scroll position and stops at the end of the list, so a club of three
            // draws three rows.
            for (int k = 0; k < 5 && scrollValue_ + k < n; k++)
            {
                int i = scrollValue_ + k;
                PlayerData p = (PlayerData)ary1_!.Get(i);
                int y = 76 + 22 * k;
                Pictures.Fill(g, 22, y, 191, 19, B5_ROW);
                // The touch value carries the position in the list, not the row on the screen, so
                // a scrolled row still names the right member.
                GameView.AddTouch(g, GameView.ID_LIST, 22, y, 191, 19, GameView.VALUE_SELECT | i);
                Icons.Draw_icon(g, 24, y + 1, Icons.ICON_PLAYERDATA, p.id_, new[] { u.selectUniform_ });
                int[] values = Get_best5InfoRow(p, page_);
                if (page_ == 0)
                {
                    Icons.Draw_positionIcon(g, 42, y + 3, p.Get_positionIconIndex());
                    Draw_fitText(g, LT(p.Get_fullName()), 62, y + 3, AppData.COLOR_BLACK, 12, 7, 65, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    StyledText.DrawString_colorAndFontSize(g, LT(BEST5_TIMES, values[0]), colX[1], y + 3, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    // Playing time is kept in milliseconds: 754000 gives 754 seconds, shown as
                    // 12:34. Minutes do not roll over into hours, so 4500000 reads 75:00.
                    int seconds = values[1] / 1000;
                    StyledText.DrawString_colorAndFontSize(g, (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture),
                        colX[2], y + 3, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                else
                {
                    Draw_fitText(g, LT(p.Get_fullName()), 44, y + 3, AppData.COLOR_BLACK, 12, 7, 55, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    for (int c = 0; c < 3; c++)
                    {
                        int category = Get_best5InfoCategory(page_, c);
                        if (category == 0)
                        {
                            continue;
                        }
                        // Leaders get a different digit set. The test uses the list position i, as
                        // the flags do, and not the row number.
                        hub.DrawNumImage(g, Is_yearStatsTop(i, category) ? 4 : 7, values[c], colX[c], y + 5, 0, Graphics.ANCHOR_CENTER);
                    }
                }
            }
            hub.DrawVerticalScroll2(g, 221, 69, 3, 121, scrollValue_, Math.Max(0, n - 1), 5);
            u.Draw_uniformIcon(g, 22, 191, u.selectUniform_);
            // Falls back to an empty name when there is no save or it has no strings.
            string club = AppData.GetInstance().save_?.strs?[AppData.SAVES_NAME] ?? "";
            Draw_fitText(g, club, 40, 193, AppData.COLOR_WHITE, 11, 7, 70, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (page_ == 0)
            {
                // The number of matches is the sum of wins and losses: 12 and 5 are shown as 17
                // matches.
                int win = u.yearEva_[UserData.YEAREVAIDX_WIN], lose = u.yearEva_[UserData.YEAREVAIDX_LOSE];
                StyledText.DrawString_colorAndFontSize(g, LT(BEST5INFO_RECORD, (win + lose) + "\t" + win + "\t" + lose), 214, 193, AppData.COLOR_WHITE, 11,
                    Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            else
            {
                // Pages 1 to 3 show the club's totals under their columns, where page 0 has the
                // record instead.
                for (int c = 0; c < 3; c++)
                {
                    if (Get_best5InfoCategory(page_, c) != 0)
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
        public static int[] Get_best5InfoRow(PlayerData p, int page)
        {
            // The closing 0 pads the row to three values, so the loop that adds up the totals can
            // treat every page alike. The time stays in milliseconds here.
            if (page == 0)
            {
                return new[] { MvpCount(p), p.paramI_[PlayerData.PARAMI_YEAR_PLAYING_TIME], 0 };
            }
            // Page 1 gives categories 1 to 3, page 2 gives 4 to 6 and page 3 gives 7 to 9, in
            // column order.
            return new[] { Get_yearStatsValue(p, Get_best5InfoCategory(page, 0)), Get_yearStatsValue(p, Get_best5InfoCategory(page, 1)),
                Get_yearStatsValue(p, Get_best5InfoCategory(page, 2)) };
        }
    }
}
