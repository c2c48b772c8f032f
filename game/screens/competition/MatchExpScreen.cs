/*
 * Plays a match's booked experience back as a timed count-up; the players' real level and
 * experience are read but not written. Init must run first: it copies the results of
 * Club.matchRewards_ into the shared lists and the players' temp_ fields, which Update and Draw
 * work on. Update raises pupAnimeCnt_ by one per call, and that count decides what moves and what
 * the rows show. A finished page waits for the select pulse. Once pupAnimePage_ has passed the
 * last page, the same rows serve as a scrollable list in their final state, and the next select
 * hands over to the following forms.
 */
using System;
using System.Collections.Generic;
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
    // 51 the match bonus after a match: the base experience of the match and every member's evaluation, the
    // experience of each player who took part (added page by page), the popularity of the best three and the
    // MVP, and the research points of the treasures found; pages of five players, then the whole list. All it
    // shows was worked out and booked at the match's end (MatchRewards): the levels count up from what they
    // were before. Its confirmation opens the cheer seats, the main sponsors and the income.
    public sealed class MatchExpScreen : SubScreen
    {
        public MatchExpScreen(SubForm form) : base(form)
        {
        }

        public override bool DrawsImmediate => true;

        public const string BONUSEXP_TITLE = "試合ボーナス";
        public const string BONUSEXP_POPULAR = "人気UP";

        /// <summary>The players of the match sorted by evaluation, best first; its first three gained popularity.</summary>
        public static readonly List<PlayerData> playerPopularList = new List<PlayerData>();

        /// <summary>The base experience of the match (also the main sponsors' base).</summary>
        public static int PBONUS_NP_LV_ADDEXP;

        /// <summary>
        /// The counts that bound a page's steps: rows sliding 5 to 13, the gain figure 18 to 38,
        /// experience moving 43 to 63, chests from 68 to 98, page ready to turn at 103. The skip
        /// targets in Update and the row drawing write the same counts as literals, so a change of
        /// timing has to be made there too.
        /// </summary>
        public static readonly int[] PUP_ANIME = { 5, 13, 18, 38, 43, 63, 68, 98, 103 };
        public static readonly int[] PUP_TRESURE_ANIME = { 3, 9, 11, 19 };
        public const int BONUSEXP_SLOTNUM = 5;
        public const int PLAYERPOPULARUP_NUM = MatchRewards.PLAYERPOPULARUP_NUM;
        public const int PBONUS_NP_LV_SANIME = 12;

        /// <summary>
        /// The page goes one past the last page, and that value means the closing list. The count
        /// runs on beyond 103 while a finished page waits, and returns to 0 when the page turns.
        /// </summary>
        public int pupAnimePage_, pupAnimeCnt_;

        /// <summary>The index of the last page.</summary>
        internal static int PupLastPage() => (matchJoinList.Count - 1) / BONUSEXP_SLOTNUM;

        /// <summary>
        /// Twelve players give (12 - 1) / 5 = 2, so pages 0 to 2 count up and page 3 is the list.
        /// With no players, -1 / 5 is 0 in integer division, which leaves a single page without
        /// rows.
        /// </summary>
        internal bool Is_pupPageMode() => pupAnimePage_ <= PupLastPage();

        /// <summary>The set-up: the players, the popularity list, the base experience and each player's gain as the match's end booked them.</summary>
        public override bool Init()
        {
            pupAnimePage_ = 0;
            // The first page starts at 13, past the slide-in; later pages start at 0 and play it.
            pupAnimeCnt_ = PUP_ANIME[1];
            MatchRewards rewards = Club.matchRewards_;
            // Both lists are static and outlive the screen, so they are emptied before being
            // filled; otherwise the players of an earlier match would stay in front.
            matchJoinList.Clear();
            matchJoinList.AddRange(rewards.joinList_);
            playerPopularList.Clear();
            playerPopularList.AddRange(rewards.popularList_);
            PBONUS_NP_LV_ADDEXP = rewards.baseExp_;
            foreach (PlayerData p in matchJoinList)
            {
                (int lv, int exp) = rewards.Get_levelBefore(p);
                // The player already carries the booked level and experience, so the count-up runs
                // on temp_ fields that start from the values before the match. Within this screen
                // temp_lvUp is cleared only here, which keeps the level-up mark of a player
                // visible through to the closing list.
                p.temp_anime = 0;
                p.temp_lvUp = false;
                p.temp_lv = lv;
                p.temp_exp = exp;
                p.temp_addExp = rewards.Get_addExp(p);
            }
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>The base value of the match from the opponent's war potential, 150 to 10000.</summary>
        public static int Get_matchBaseValue(int opp) => MatchRewards.Get_matchBaseValue(opp);

        /// <summary>The base experience of the match after a win or a loss.</summary>
        public static int Get_matchBaseExp(int opp, bool won) => MatchRewards.Get_matchBaseExp(opp, won);

        /// <summary>True when the player is among the first three of the popularity list.</summary>
        internal static bool Is_popularUp(PlayerData p)
        {
            // The second bound covers a popularity list shorter than the number of places.
            for (int i = 0; i < PLAYERPOPULARUP_NUM && i < playerPopularList.Count; i++)
            {
                // Players are matched by identity, so the list has to hold the same PlayerData
                // objects as the rows.
                if (ReferenceEquals(playerPopularList[i], p))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Counts first, then applies the step that belongs to the new count, and reads select and
        /// stats last, so a press changes the count only after this frame's step has been applied.
        /// </summary>
        public override bool Update()
        {
            int n = matchJoinList.Count;
            int before = pupAnimeCnt_;
            pupAnimeCnt_++;
            bool pageMode = Is_pupPageMode();
            int first = pupAnimePage_ * BONUSEXP_SLOTNUM;
            int last = Math.Min(n, first + BONUSEXP_SLOTNUM);
            // The old count is tested, so this runs one update after count 63 settled the
            // experience. If no player on the page has research points (kind -1), the count goes
            // from 64 straight to 98 and the chest time is left out.
            if (pageMode && before == PUP_ANIME[5])
            {
                bool any = false;
                for (int i = first; i < last; i++)
                {
                    any |= Get_bonusResearch(matchJoinList[i])[0] != -1;
                }
                if (!any)
                {
                    pupAnimeCnt_ = PUP_ANIME[7];
                }
            }
            Canvas canvas = Canvas.GetInstance();
            if (!pageMode)
            {
                // The number of scroll positions that keep five rows filled: 12 players give 8,
                // positions 0 to 7, the last showing players 7 to 11. Up from 0 wraps to (0 + 8 -
                // 1) % 8 = 7. With four players or fewer it is 0, and the test below avoids a
                // remainder by zero.
                int m = Math.Max(n - 4, 0);
                if (m > 0)
                {
                    if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                    {
                        Form.scrollValue_ = (Form.scrollValue_ + m - 1) % m;
                    }
                    else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                    {
                        Form.scrollValue_ = (Form.scrollValue_ + 1) % m;
                    }
                }
            }
            else
            {
                // Runs down before the level-up check below, so a value set in this update is
                // drawn once at its full 12.
                foreach (PlayerData p in matchJoinList)
                {
                    if (p.temp_anime > 0)
                    {
                        p.temp_anime--;
                    }
                }
                int cnt = pupAnimeCnt_;
                if (cnt >= PUP_ANIME[4] && cnt < PUP_ANIME[5])
                {
                    for (int i = first; i < last; i++)
                    {
                        PlayerData p = matchJoinList[i];
                        // Adds the difference between this count's total and the previous one's.
                        // The total cannot simply be assigned, because a level-up takes its cost
                        // out of temp_exp on the way.
                        p.temp_exp += Rc(cnt, 43, 63, 0, p.temp_addExp) - Rc(cnt - 1, 43, 63, 0, p.temp_addExp);
                        int need = PlayerData.Get_nextLvUpExp(p.temp_lv);
                        // One level per update at most, and only when the cost is exceeded: with a
                        // cost of 80, 85 leaves 5 and raises the level, while exactly 80 waits.
                        // Further levels follow in later updates or are settled at count 63.
                        if (p.temp_lv < 99 && p.temp_exp > need)
                        {
                            p.temp_exp -= need;
                            p.temp_lv = Math.Min(99, p.temp_lv + 1);
                            p.temp_lvUp = true;
                            p.temp_anime = PBONUS_NP_LV_SANIME;
                        }
                    }
                }
                // Replaces the counted values by the booked ones, which also covers counts jumped
                // over by a press and rounding on the way. A level still behind at this point is
                // marked as a level-up too.
                if (cnt == PUP_ANIME[5])
                {
                    for (int i = first; i < last; i++)
                    {
                        // the count reaches what the match's end booked
                        PlayerData p = matchJoinList[i];
                        p.temp_exp = p.exp_;
                        if (p.temp_lv != p.Get_lv())
                        {
                            p.temp_lvUp = true;
                        }
                        p.temp_lv = p.Get_lv();
                    }
                }
            }
            if (SelectPulse())
            {
                if (!pageMode)
                {
                    Close_bonus_exp();
                    return true;
                }
                int c = pupAnimeCnt_;
                // A press jumps to the end of the current step. The third target is 62 and not 63,
                // because the next update has to arrive at exactly 63 for the booked values to be
                // set. From 98 to 102 a press changes nothing.
                c = c < 13 ? 13 : c < 38 ? 38 : c < 63 ? 62 : c < 98 ? 98 : c;
                pupAnimeCnt_ = c;
                // Only a press turns the page, and only from count 103 on.
                if (c >= PUP_ANIME[8])
                {
                    pupAnimeCnt_ = 0;
                    pupAnimePage_++;
                }
                return true;
            }
            if (StatsPulse())
            {
                Push_matchStats(Form);
            }
            return true;
        }

        // The confirmation: the cheer seats, the main sponsors and the income (the research points were booked at the match's end).
        private void Close_bonus_exp()
        {
            UserData u = Club;
            // The forms are handed over in the order seats, sponsors, income, and this form is
            // popped only after that. The seats form is told whether the match was won.
            Form.Push(new SubForm(TYPE_CHEER_SEAT_AFTER_GAME, new CheerSeatsArgs(u.Get_matchResult() == UserData.MATCHRESULT_WIN)));
            AppData.Push(new SubForm(TYPE_MATCHEND_SPONSOR));
            AppData.Push(new SubForm(TYPE_MATCHEND_BONUS_INCOME));
            Form.Pop();
        }

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            bool pageMode = Is_pupPageMode();
            // The list has no running count, so its rows are drawn with 103, the state in which
            // figures, chests and labels are finished.
            int f = pageMode ? pupAnimeCnt_ : PUP_ANIME[8];
            hub.Draw_window(g, 232, 231, 0, LT(BONUSEXP_TITLE), 0, true, 0);
            Pictures.Fill(g, 6, 26, 228, 207, AppData.COLOR_WHITE);
            int first = pageMode ? pupAnimePage_ * BONUSEXP_SLOTNUM : Form.scrollValue_;
            int shift = Rc(f, 5, 13, -220, 0);
            // Rows that are still sliding would otherwise be painted over the window's border; the
            // clip is the white panel itself.
            g.SetClip(6, 26, 228, 207);
            for (int r = 0; r < BONUSEXP_SLOTNUM; r++)
            {
                int i = first + r;
                // The last page may hold fewer than five players: with 12, page 2 has two rows.
                if (i >= matchJoinList.Count)
                {
                    break;
                }
                Draw_bonusExpRow(g, matchJoinList[i], 8 + shift, 28 + 41 * r, f, pageMode);
            }
            g.SetClip(0, 0, 240, 240);
            g.ClearClip();
            // The arrow appears when select will turn the page or leave the list, lit for 15 of 25
            // frames.
            if (!pageMode || f >= PUP_ANIME[8])
            {
                if (Form.frame_ % 25 < 15)
                {
                    BottomMessages.Draw_cursorDown(g, 220, 228, 0);
                }
            }
            BottomMessages.AddTouch_wholeScreen();
            if (Is_drawAble_statsButton(Form, 231))
            {
                Draw_statsButton(Form, g, 150, -23);
            }
        }

        /// <summary>A small treasure chest (12 x 9), its lid up when open.</summary>
        internal static void Draw_chest(Graphics g, int x, int y, bool open)
        {
            // The body covers y + 3 to y + 8. A closed lid is painted over its top line and begins
            // at y; an open lid begins at y - 2, so it needs two pixels of room above the given
            // position.
            int wood = Graphics.GetColorOfRGB(168, 96, 40), dark = Graphics.GetColorOfRGB(91, 51, 30), gold = Graphics.GetColorOfRGB(255, 206, 56);
            Pictures.Fill(g, x, y + 3, 12, 6, dark);
            Pictures.Fill(g, x + 1, y + 4, 10, 4, wood);
            Pictures.Fill(g, x + 5, y + 4, 2, 3, gold);
            if (open)
            {
                Pictures.Fill(g, x, y - 2, 12, 3, dark);
                Pictures.Fill(g, x + 1, y - 1, 10, 1, wood);
                Pictures.Fill(g, x + 2, y + 2, 8, 1, gold);
            }
            else
            {
                Pictures.Fill(g, x, y, 12, 4, dark);
                Pictures.Fill(g, x + 1, y + 1, 10, 2, wood);
            }
        }

        // the names the rows draw every frame, joined again only after a rename or another language
        private readonly FullNames fullNames_ = new FullNames();

        private string FullName(PlayerData p) => fullNames_.Of(p);

        /// <summary>
        /// Draws one player from the temp_ fields and the count f alone, so pages and list share
        /// it; pageMode matters only for what must not play in the list.
        /// </summary>
        private void Draw_bonusExpRow(Graphics g, PlayerData p, int x, int y, int f, bool pageMode)
        {
            AppData hub = Hub;
            Pictures.DrawImgPieceScaled(g, x, y, 224, 39, hub.resBasketCom_, RESBASKETCOM_IMG_MD_BANNER, 0, 0, 40, 22);
            Pictures.Fill(g, x + 3, y + 3, 18, 18, Graphics.GetColorOfRGB(255, 216, 79));
            Pictures.Fill(g, x + 4, y + 4, 16, 16, Graphics.GetColorOfRGB(255, 252, 225));
            CompetitionKit.Draw_memberFigure(g, p, x + 12, y + 30, 0, 0, 1, 0);
            Icons.Draw_icon(g, x + 24, y + 3, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            CompetitionKit.Draw_fitText(g, FullName(p), x + 44, y + 4, AppData.COLOR_WHITE, 12, 7, 61, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int drop = p.temp_anime > 0 ? Rc(p.temp_anime, 12, 0, -12, 0) : 0;
            StyledText.DrawString_colorAndFontSize(g, "Lv", x + 116, y + 5, MD_YELLOW, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, 4, p.temp_lv, x + 132, y + 4 + drop, 0, Graphics.ANCHOR_LEFT);
            int need = PlayerData.Get_nextLvUpExp(p.temp_lv);
            // At level 99 the gauge is shown full whatever the experience is. Below that the cost
            // is taken as at least 1, so the range cannot be empty.
            int fill = p.temp_lv >= 99 ? 50 : Rc(p.temp_exp, 0, Math.Max(1, need), 0, 50);
            Pictures.Fill(g, x + 168, y + 30, 52, 5, Graphics.GetColorOfRGB(0, 6, 37));
            Pictures.Fill(g, x + 169, y + 31, fill, 3, Graphics.GetColorOfRGB(120, 255, 120));
            StyledText.DrawString_colorAndFontSize(g, "EXP", x + 168, y + 19, MD_HEADING, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // The gain is driven by counts 18 to 38, so it is announced before the gauge starts
            // moving at 43.
            hub.Draw_plusValue(g, x + 220, y + 18, Rc(f, 18, 38, 0, p.temp_addExp), 4, Graphics.ANCHOR_RIGHT);
            if (p.temp_lvUp && Form.frame_ % 20 <= 9)
            {
                DrawString_bold(g, "LvUP!", x + 176, y + 4, Graphics.GetColorOfRGB(255, 248, 132), MD_NAVY, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            if (Is_popularUp(p))
            {
                // The label hops during the eight counts after 103; Math.Min then holds it at the
                // last step while the page waits. In the list it stays still.
                int hop = pageMode && f >= 103 ? (int)GameUtil.GetParabolaValue(6f, 8, Math.Min(8, f - 103)) : 0;
                CompetitionKit.Draw_roundEdgeBack(g, x + 44, y + 19 - hop, 42, 12);
                StyledText.DrawString_colorAndFontSize(g, LT(BONUSEXP_POPULAR), x + 65, y + 19 - hop, Graphics.GetColorOfRGB(235, 80, 120), 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            // Element 0 is the kind of research point, used as index for the icon, or -1 for none;
            // element 1 is the amount.
            int[] r = Get_bonusResearch(p);
            if (r[0] != -1)
            {
                int px = x + 90, py = y + 22;
                // The box is 19 wide around the closed chest and widens from count 68, with a
                // larger target for amounts of ten or more, whose second digit needs room. The
                // offsets 3, 9 and 11 used here repeat values of PUP_TRESURE_ANIME.
                int width = 19 + (f >= 68 ? Rc(f - 68, 3, 9, 0, r[1] >= 10 ? 55 : 47) : 0);
                Pictures.Fill(g, px, py, width, 14, Graphics.GetColorOfRGB(91, 51, 30));
                Pictures.Fill(g, px + 1, py + 1, width - 2, 12, Graphics.GetColorOfRGB(255, 231, 150));
                Draw_chest(g, px + 4, py + 3, f >= 68);
                // Until the chest opens, the number of treasures stands beside it; the research
                // points take that place from count 79.
                if (f < 68 && pageMode)
                {
                    hub.Draw_multiValue(g, px + 20, py + 3, p.paramI_[PlayerData.PARAMI_STATS_TRESURENUM], 7, Graphics.ANCHOR_LEFT);
                }
                if (f >= 68 + 11)
                {
                    // The step reaches its limit of 8 at count 87 and stays there, so in the list,
                    // drawn with 103, icon and amount are at the end of their motion.
                    int pop = (int)GameUtil.GetParabolaValue(6f, 8, Math.Min(8, f - 79), true);
                    Icons.Draw_icon(g, px + 20, py - pop, Icons.ICON_RESEARCH, UserData.RESEARCHP_ICON[r[0]], null);
                    hub.DrawNumImage(g, 7, r[1], px + 34, py + 3 - pop, 0, Graphics.ANCHOR_LEFT);
                }
            }
        }
    }
}
