/*
 * Shows three result screens that count up, animate or list data already stored in the club state
 * and the sponsor and league tables. Each has an Init, Update and Draw trio, registered in
 * AddTypes_MatchDay, and frame_ is the clock that Update and Draw share. Update reads the select
 * key to jump ahead in the animation or close the screen, while Draw lays out that frame and
 * registers the whole-screen touch. The sponsor screen keeps its running count in the temp_ fields
 * of the SponsorData objects, and the victory screen keeps its figures in the w_vic_ arrays and
 * zsort_mhobj, so Init has to fill these before the other two run.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
using venmar.m3d4.util3d;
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
    // 53 the other results of the matchday (league matches), 54 the main sponsors' experience from the match
    // (booked at the match's end, MatchRewards), 55 the victory scene when the match decided a league or a
    // victory quest.
    public partial class SubForm
    {
        public const string MATCHELSE_TITLE = "試合結果";
        public const string MATCHELSE_SETU = "第<0>節";
        public const string SPONSORMAIN_TITLE = "試合ボーナス";
        public const string SPONSORMAIN_LABEL = "ﾒｲﾝｽﾎﾟﾝｻｰ";
        public const string SPONSORMAIN_UP = "支給額  <0>G UP!";
        public const string VICTORY_TITLE = "優勝";

        /// <summary>
        /// Frame marks of the sponsor screen: experience counts up from frame 5, the booked result
        /// is taken over at frame 25, and from frame 30 the cursor blinks and select closes the
        /// screen.
        /// </summary>
        public static readonly int[] SPONSOR_ANIME = { 5, 25, 30 };
        public const int SPONSORSKILLROOT_MAINEXP = MatchRewards.SPONSORSKILLROOT_MAINEXP;

        /// <summary>
        /// Each row is one step of the title's scale: start percent, end percent, easing value,
        /// length in frames. The title grows from 0 to 140 in 18 frames, falls back to 100 in 6,
        /// then swells to 110 and returns to 100 in 6 frames each. The row of length 0 takes no
        /// time.
        /// </summary>
        public static readonly int[][] ANIME_MATCHVICTORY_STR =
        {
            new[] { 0, 140, 80, 18 }, new[] { 140, 100, -80, 6 }, new[] { 100, 100, 0, 0 }, new[] { 100, 110, 80, 6 }, new[] { 110, 100, -80, 6 },
        };
        /// <summary>
        /// Columns of the table above. SCALEMIN is the value a step starts from and SCALEMAX the
        /// one it ends on, so the first may be the larger, as in the step from 140 to 100.
        /// </summary>
        public const int ANIME_MATCHVICTORY_STR_INDEX_SCALEMIN = 0, ANIME_MATCHVICTORY_STR_INDEX_SCALEMAX = 1, ANIME_MATCHVICTORY_STR_INDEX_EASINGVALUE = 2, ANIME_MATCHVICTORY_STR_INDEX_TIME = 3;
        public const int ANIME_MATCHVICTORYID_00_START = 0, ANIME_MATCHVICTORYID_01_STR = 1, ANIME_MATCHVICTORYID_02_WAIT = 2, ANIME_MATCHVICTORYID_03_ACTION = 3;
        /// <summary>
        /// Frame bounds 10, 46, 56 and 86: the step lengths add up to 36, placed after a start of
        /// 10 frames. Static fields are initialised in textual order, so this must stay below
        /// ANIME_MATCHVICTORY_STR, which would otherwise still be null when the sum is taken.
        /// </summary>
        public static readonly int[] ANIME_MATCHVICTORY_DATA = Build_victoryData();
        /// <summary>
        /// Sky colours as red, green, blue, picked by value1_ of the victory screen, which
        /// Draw_matchVictory clamps to 0 to 2.
        /// </summary>
        public static readonly int[][] VICTORY_BACK_COLOR_RECT = { new[] { 58, 158, 255 }, new[] { 58, 158, 255 }, new[] { 23, 32, 58 } };

        /// <summary>
        /// Place of each figure on a 240 by 240 layout: x_ runs across, z_ is used as the height on
        /// the screen, and the middle value stays 0.
        /// </summary>
        public Vector3D[]? w_vic_pos;
        /// <summary>
        /// One entry per figure, at the same index as w_vic_pos: kind (0 member, 1 window
        /// character, 2 cheerer), then the player id or the index within the kind, then the shift
        /// of its hop in frames.
        /// </summary>
        public int[][]? w_vic_data;
        /// <summary>
        /// Drawing order as pairs of figure index and z, smallest z first.
        /// </summary>
        public int[][]? zsort_mhobj;

        private static int[] Build_victoryData()
        {
            int sum = 0;
            foreach (int[] s in ANIME_MATCHVICTORY_STR)
            {
                sum += s[ANIME_MATCHVICTORY_STR_INDEX_TIME];
            }
            return new[] { 10, 10 + sum, 20 + sum, 50 + sum };
        }

        // ---- 53 other results ----

        public bool Init_matchElse() => true;

        /// <summary>
        /// Select is accepted from the first frame, before the cursor shows. It pushes the league
        /// table and closes this screen within the same update.
        /// </summary>
        public bool Update_matchElse()
        {
            if (SelectPulse())
            {
                Push(new SubForm(TYPE_LEAGUEINFO, LEAGUE_FROM_BASKET));
                Pop();
            }
            return true;
        }

        public void Draw_matchElse(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            UserData u = Club;
            hub.Draw_window(g, 222, 181, 0, LT(MATCHELSE_TITLE), 0, true, 0);
            hub.Draw_box(g, 14, 56, 226, 186);
            // The round counter starts at 0, so the heading adds 1: a stored 0 is shown as round
            // 1.
            StyledText.DrawString_colorAndFontSize(g, LT(MATCHELSE_SETU, (u.league_setu_ + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), 120, 52, MD_HEADING, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            for (int r = 0; r < 6; r++)
            {
                Pictures.Fill(g, 18, 70 + 21 * r, 204, 16, MD_ROW);
            }
            // A league id outside the table gives null, which ends the loop below before its first
            // row, so the window shows the six empty rows and no teams.
            LeagueData? league = u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[u.selectLeagueId_] : null;
            int[][] combi = u.league_fightCombi_, result = u.league_fightResult_;
            for (int i = 0; i < combi.Length && i < 6 && league != null; i++)
            {
                int y = 70 + 21 * i;
                Pictures.Fill(g, 90, y, 60, 16, Graphics.GetColorOfRGB(33, 36, 34));
                Pictures.Fill(g, 117, y + 7, 6, 3, Graphics.GetColorOfRGB(99, 106, 100));
                Pictures.Fill(g, 118, y + 7, 4, 1, Graphics.GetColorOfRGB(235, 237, 239));
                // A pairing without a stored result counts as 0 to 0. Since a winner needs
                // strictly more points, neither side is then marked.
                int[] scores = i < result.Length ? result[i] : new[] { 0, 0 };
                for (int side = 0; side < 2; side++)
                {
                    // The pairing holds positions in the league's matchEnemy_ list, and that list
                    // holds the team ids, so two look-ups are needed. A position that is missing
                    // or out of range leaves this side of the row blank.
                    int idx = combi[i].Length > side ? combi[i][side] : -1;
                    TeamData? t = idx >= 0 && idx < league.matchEnemy_.Length ? TeamOf(league.matchEnemy_[idx]) : null;
                    if (t == null)
                    {
                        continue;
                    }
                    int mine = scores.Length > side ? scores[side] : 0, other = scores.Length > 1 - side ? scores[1 - side] : 0;
                    bool winner = mine > other;
                    bool isClub = t.Is_userTeamData();
                    // The two sides mirror each other around the score box at 90 to 150: icon 18
                    // to 34 and name 34 to 90 on the left, name 150 to 206 and icon 206 to 222 on
                    // the right.
                    int ix = side == 0 ? 18 : 206, px = side == 0 ? 34 : 150;
                    if (isClub)
                    {
                        Club.Draw_uniformIcon(g, ix + 2, y + 2, t.Get_uniformId());
                    }
                    else
                    {
                        Icons.Draw_uniformIconAndBack(g, ix, y, side, t.Get_uniformId());
                    }
                    Pictures.Fill(g, px, y, 56, 16, isClub ? Graphics.GetColorOfRGB(195, 219, 255) : MD_ROW);
                    if (winner)
                    {
                        Pictures.Fill(g, px, y, 56, 2, Graphics.GetColorOfRGB(255, 206, 56));
                        Pictures.Fill(g, px, y + 14, 56, 2, Graphics.GetColorOfRGB(255, 206, 56));
                    }
                    int color = isClub ? Graphics.GetColorOfRGB(27, 17, 238) : winner ? AppData.COLOR_BLACK : Graphics.GetColorOfRGB(156, 155, 155);
                    Draw_fitText(g, Get_teamShortName(t), px + 28, y + 2, color, 12, 7, 54, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    hub.DrawNumImage(g, winner ? 4 : 7, mine, side == 0 ? 105 : 135, y + 3, 0, Graphics.ANCHOR_CENTER);
                }
            }
            // From frame 10 the cursor blinks, shown for 15 frames of every 25.
            if (frame_ >= 10 && frame_ % 25 < 15)
            {
                BottomMessages.Draw_cursorDown(g, 218, 200, 0);
            }
            // Registered while drawing; the select check in the update relies on it to react to a
            // tap.
            AddTouch_wholeScreen();
        }

        // ---- 54 main sponsors ----

        private readonly List<SponsorData?> mainSponsors_ = new List<SponsorData?>();

        /// <summary>The set-up: each main sponsor counts up from where it stood before the match's end booked its experience.</summary>
        public bool Init_mainSponsorExp()
        {
            UserData u = Club;
            MatchRewards rewards = u.matchRewards_;
            SponsorData[] all = Hub.sponsorData_;
            mainSponsors_.Clear();
            bool any = false;
            foreach (int id in u.sponsorMain_)
            {
                // An id outside the table is kept as a null entry instead of being dropped, so
                // that the other sponsors stay in their own rows of the window.
                SponsorData? s = id >= 0 && id < all.Length ? all[id] : null;
                mainSponsors_.Add(s);
                if (s == null)
                {
                    continue;
                }
                any = true;
                (int lv, int exp) = rewards.Get_sponsorBefore(s);
                // The temp_ fields live on the shared sponsor objects, so all of them are reset
                // here to clear what an earlier showing left. The booked lv_ and exp_ are read by
                // this screen but not written.
                s.temp_addExp = rewards.sponsorExp_;
                s.temp_lv = lv;
                s.temp_exp = exp;
                s.temp_lvUp = false;
                s.temp_anime = 0;
                s.temp_upIncome = 0;
            }
            // Without a single valid main sponsor there is nothing to count, so the screen closes
            // itself during set-up.
            if (!any)
            {
                Pop();
            }
            return true;
        }

        /// <summary>
        /// Plays the count towards values that are already booked. Frames 5 to 24 add experience
        /// piece by piece and raise the shown level, and frame 25 replaces the result with the
        /// sponsor's real level and experience, so skipped or rounded steps cannot leave a wrong
        /// end value.
        /// </summary>
        public bool Update_mainSponsorExp()
        {
            int f = frame_;
            foreach (SponsorData? s in mainSponsors_)
            {
                if (s == null)
                {
                    continue;
                }
                if (s.temp_anime > 0)
                {
                    s.temp_anime--;
                }
                if (f >= SPONSOR_ANIME[0] && f < SPONSOR_ANIME[1])
                {
                    // Adds the difference between two points of one clamped line, so the parts add
                    // up to the line's own value without collecting rounding errors. With 40 to
                    // add, frame 5 adds 0 and each of the frames 6 to 24 adds 2, which makes 38;
                    // frame 25 then sets the final value.
                    s.temp_exp += Rc(f, SPONSOR_ANIME[0], SPONSOR_ANIME[1], 0, s.temp_addExp) - Rc(f - 1, SPONSOR_ANIME[0], SPONSOR_ANIME[1], 0, s.temp_addExp);
                    int need = SponsorData.GetNextLvUpExp(s.temp_lv, s.lvUpDifficult_);
                    // The shown level rises by at most one per frame, and only when the experience
                    // exceeds the need; what is left over carries on into the next level.
                    if (s.temp_lv < SponsorData.LV_MAX && s.temp_exp > need)
                    {
                        int old = s.temp_lv;
                        s.temp_exp -= need;
                        s.temp_lv = Math.Min(SponsorData.LV_MAX, s.temp_lv + 1);
                        s.temp_lvUp = true;
                        s.temp_upIncome = s.GetIncome(s.temp_lv) - s.GetIncome(old);
                        // Starts the 12-frame slide of the new level number, counted down at the
                        // top of this loop and turned into an offset when drawing.
                        s.temp_anime = 12;
                    }
                }
                if (f == SPONSOR_ANIME[1])
                {
                    // the count reaches what the match's end booked
                    int held = s.temp_lv;
                    s.temp_exp = s.exp_;
                    if (s.lv_ != held)
                    {
                        s.temp_lvUp = true;
                        s.temp_upIncome = s.GetIncome(s.lv_) - s.GetIncome(held);
                    }
                    s.temp_lv = s.lv_;
                }
            }
            // Each press moves on by one stage: to the start of the count, to its end, to the
            // cursor, and finally out of the screen.
            if (SelectPulse())
            {
                if (f < SPONSOR_ANIME[0])
                {
                    frame_ = SPONSOR_ANIME[0];
                }
                else if (f < SPONSOR_ANIME[1])
                {
                    // Goes to frame 24 and not 25, because the booked values are taken over on
                    // exactly frame 25. Jumping past that frame would leave the half-finished
                    // count on display.
                    frame_ = SPONSOR_ANIME[1] - 1;
                }
                else if (f < SPONSOR_ANIME[2])
                {
                    frame_ = SPONSOR_ANIME[2];
                }
                else
                {
                    Pop();
                }
            }
            return true;
        }

        public void Draw_mainSponsorExp(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            hub.Draw_window(g, 220, 203, 0, LT(SPONSORMAIN_TITLE), 0, true, 0);
            Icons.Draw_icon(g, 16, 43, Icons.ICON_SPONSORWINDOW, 0, null);
            StyledText.DrawString_colorAndFontSize(g, LT(SPONSORMAIN_LABEL), 37, 44, AppData.COLOR_BLUE2, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 13, 61, 214, 128, AppData.COLOR_WHITE);
            for (int slot = 0; slot < mainSponsors_.Count && slot < 3; slot++)
            {
                int by = 63 + 42 * slot;
                // The banner is drawn before the null check, so an empty sponsor slot still shows
                // its bare banner.
                Pictures.DrawImgPieceScaled(g, 13, by, 214, 40, hub.resBasketCom_, RESBASKETCOM_IMG_MD_BANNER, 0, 0, 40, 22);
                SponsorData? s = mainSponsors_[slot];
                if (s == null)
                {
                    continue;
                }
                int y = 66 + 42 * slot;
                Icons.Draw_icon(g, 15, y, Icons.ICON_SPONSOR, s.id_, null);
                Draw_fitText(g, LT(s.name_), 34, y + 2, AppData.COLOR_WHITE, 12, 7, 92, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                bool top = s.temp_lv > 9;
                if (top)
                {
                    DrawString_bold(g, "MAX", 141, y + 20, MD_YELLOW, MD_NAVY, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    // The level number slides in from above: a countdown of 12 gives an offset of
                    // -12, 6 gives -6 and 0 gives 0. The clip set below hides the part still
                    // outside the row.
                    int drop = s.temp_anime > 0 ? Rc(s.temp_anime, 12, 0, -12, 0) : 0;
                    StyledText.DrawString_colorAndFontSize(g, "Lv", 110, y + 22, MD_YELLOW, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    g.SetClip(111, y + 20, 30, 12);
                    hub.DrawNumImage(g, 8, s.temp_lv, 141, y + 22 + drop, 0, Graphics.ANCHOR_RIGHT);
                    g.ClearClip();
                }
                int need = SponsorData.GetNextLvUpExp(s.temp_lv, s.lvUpDifficult_);
                // The bar is 50 pixels wide, so 30 of 60 experience fills 25; above level 9 it is
                // full. The lower limit of 1 keeps the range from being empty when the need is 0.
                int fill = top ? 50 : Rc(s.temp_exp, 0, Math.Max(1, need), 0, 50);
                Pictures.Fill(g, 169, y + 28, 52, 5, Graphics.GetColorOfRGB(60, 60, 80));
                Pictures.Fill(g, 170, y + 29, fill, 3, Graphics.GetColorOfRGB(120, 255, 120));
                Pictures.Fill(g, 169, y + 33, 52, 1, Graphics.GetColorOfRGB(0, 6, 37));
                StyledText.DrawString_colorAndFontSize(g, "EXP", 150, y + 25, MD_HEADING, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.Draw_plusValue(g, 221, y + 19, s.temp_addExp, 4, Graphics.ANCHOR_RIGHT);
                if (s.temp_lvUp && s.temp_upIncome > 0)
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(SPONSORMAIN_UP, s.temp_upIncome.ToString(System.Globalization.CultureInfo.InvariantCulture)), 220, y + 2, Graphics.GetColorOfRGB(255, 248, 132), 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                if (s.temp_lvUp && s.temp_lv <= 9 && frame_ % 20 < 10)
                {
                    DrawString_bold(g, "LvUP!", 83, y + 24, Graphics.GetColorOfRGB(255, 248, 132), MD_NAVY, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            if (frame_ >= SPONSOR_ANIME[2] && frame_ % 25 < 15)
            {
                BottomMessages.Draw_cursorDown(g, 218, 211, 0);
            }
            AddTouch_wholeScreen();
        }

        // ---- 55 victory ----

        public bool Init_matchVictory()
        {
            UserData u = Club;
            Vector<PlayerData> members = u.memberPlayerDataList_;
            // Seven figures join the members: two window characters and five cheerers. With 12
            // members, indices 0 to 11 are members, 12 and 13 the characters, and 14 to 18 the
            // cheerers numbered 0 to 4.
            int n = members.Size() + 7;
            w_vic_data = new int[n][];
            w_vic_pos = new Vector3D[n];
            for (int i = 0; i < n; i++)
            {
                int m = members.Size();
                w_vic_data[i] = i < m ? new[] { 0, members.ElementAt(i).id_, 0 } : i < m + 2 ? new[] { 1, i - m, 0 } : new[] { 2, i - m - 2, 0 };
            }
            List<int> cells = GameUtil.Get_notOverLapPosList(null, 16, 4, n, 1);
            for (int i = 0; i < n; i++)
            {
                // A cell number stands for a column and a row on a grid of 16 by 4. Should the
                // list hold fewer cells than there are figures, the rest take their own index,
                // wrapped at 64.
                int cell = i < cells.Count ? cells[i] : i % 64;
                float r1 = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 10f, true);
                float r2 = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 10f, true);
                // Cells are 10 apart, with a random shift of up to 10 in both directions. Cell 37
                // is column 5, row 2, so x falls between 90 and 100 and z between 190 and 200.
                w_vic_pos[i] = new Vector3D((int)((cell % 16) * 10 + r1 + 40), 0, (int)((cell / 16) * 10 + r2 + 170));
                // A different shift for each figure keeps the crowd from hopping in step.
                w_vic_data[i][2] = GameUtil.Random(20) + 5;
            }
            List<int[]> order = new List<int[]>();
            for (int i = 0; i < n; i++)
            {
                order.Add(new[] { i, (int)w_vic_pos[i].z_ });
            }
            // Figures further down the screen are drawn later and so cover those behind them.
            // Sorting once here keeps the order steady from frame to frame.
            order.Sort((a, b) => a[1].CompareTo(b[1]));
            zsort_mhobj = order.ToArray();
            return true;
        }

        /// <summary>The victory scene's phase at a frame: 0 start, 1 the title grows, 2 wait, 3 the celebration.</summary>
        public static int Get_victoryPhase(int frame)
        {
            // With bounds 10, 46 and 56, frame 9 is phase 0, frame 10 phase 1, frame 46 phase 2
            // and frame 56 phase 3. The fourth bound, 86, starts no phase; it marks when select
            // may close the scene.
            for (int p = 0; p < 3; p++)
            {
                if (frame < ANIME_MATCHVICTORY_DATA[p])
                {
                    return p;
                }
            }
            return 3;
        }

        public bool Update_matchVictory()
        {
            AppData hub = Hub;
            if (frame_ == 1)
            {
                hub.PlayJingle(38);
            }
            if (Get_victoryPhase(frame_) == 3 && frame_ % 60 == 0)
            {
                AddEffectAnime(AppData.EFID_KIRAN, GameW / 2 + 89 - 120, 92, 0, 0);
            }
            // A press jumps to the next mark: 10, 46, 56, then 66. Between 66 and 85 it does
            // nothing, so the celebration stays up for a while, and from 86 on it closes the
            // scene.
            if (SelectPulse())
            {
                int f = frame_;
                int[] d = ANIME_MATCHVICTORY_DATA;
                if (f < d[0])
                {
                    frame_ = d[0];
                }
                else if (f < d[1])
                {
                    frame_ = d[1];
                }
                else if (f < d[2])
                {
                    frame_ = d[2];
                }
                else if (f < d[2] + 10)
                {
                    frame_ = d[2] + 10;
                }
                else if (f >= d[3])
                {
                    // Cleared on the way out, in the same step that closes the scene.
                    Club.paramI_[UserData.PARAMI_VICTORY_AFTERWEEKNUM] = 0;
                    Pop();
                }
            }
            return true;
        }

        /// <summary>The title's scale in percent at frame c of phase 1.</summary>
        public static int Get_victoryTitleScale(int c)
        {
            // Walks the steps, taking each one's length off t until t falls inside one. Frame 20
            // passes the first step of 18 and lies 2 frames into the fall from 140 to 100. A step
            // of length 0 is passed over, and frames beyond the end hold the last step's end
            // value.
            int t = c;
            for (int i = 0; i < ANIME_MATCHVICTORY_STR.Length; i++)
            {
                int[] s = ANIME_MATCHVICTORY_STR[i];
                if (t < s[3] || i == ANIME_MATCHVICTORY_STR.Length - 1)
                {
                    return Graph.Easing(s[0], s[1], Math.Max(1, s[3]), Math.Min(t, s[3]), s[2]);
                }
                t -= s[3];
            }
            return 100;
        }

        public void Draw_matchVictory(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            UserData u = Club;
            int w = GameW, h = GameH;
            int[] off = GetCentring(w, h);
            // Undoes the sub-screen's own position and centring so that the scene can fill the
            // whole game area from 0, 0. The finally block takes the shift back even if drawing
            // throws; otherwise later drawing would be displaced.
            g.PushOrigin(-(x_ + off[0]), -(y_ + off[1]), true);
            try
            {
                int f = frame_;
                int phase = Get_victoryPhase(f);
                // Frames since the current phase began, as the bound before a phase is its start:
                // frame 60 is phase 3 with c at 4.
                int c = phase == 0 ? f : f - ANIME_MATCHVICTORY_DATA[phase - 1];
                int[] sky = VICTORY_BACK_COLOR_RECT[Math.Clamp(value1_, 0, 2)];
                Pictures.Fill(g, 0, 0, w, h, Graphics.GetColorOfRGB(sky[0], sky[1], sky[2]));
                Image? stand = Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_VICTORY_STAND);
                // The scene is laid out for a height of 240 and tied to the bottom edge, so a
                // taller screen gains sky above the stand.
                int standTop = h - 240 + 135;
                // The width check also protects the loop below, which steps by the picture's width
                // and would never end with 0.
                if (stand != null && stand.GetWidth() > 0)
                {
                    for (int x = 0; x < w; x += stand.GetWidth())
                    {
                        AppData.DrawPiece(g, stand, x, standTop, 0, 0, stand.GetWidth(), stand.GetHeight());
                    }
                    Pictures.Fill(g, 0, standTop + stand.GetHeight(), w, h, Graphics.GetColorOfRGB(236, 170, 96));
                }
                else
                {
                    Pictures.Fill(g, 0, standTop, w, h - standTop, Graphics.GetColorOfRGB(236, 170, 96));
                }
                if (zsort_mhobj != null && w_vic_pos != null && w_vic_data != null)
                {
                    foreach (int[] z in zsort_mhobj)
                    {
                        int i = z[0];
                        int x = w / 2 - 120 + (int)w_vic_pos[i].x_, y = h - 240 + (int)w_vic_pos[i].z_;
                        int hop = 0;
                        if (phase == 3)
                        {
                            // Place in a 24-frame hop cycle. The remainder of a negative number is
                            // negative in C#, hence the second step: c 3 with shift 10 gives -7,
                            // then 17. The shift therefore offsets the cycle and does not delay
                            // the first hop. Places 0 to 4 are spent on the ground.
                            int e = (((c - w_vic_data[i][2]) % 24) + 24) % 24;
                            if (e >= 5)
                            {
                                int t = e - 5;
                                float v = GameUtil.SetVStop(6, 7), a = GameUtil.SetAStop(6, 7);
                                // The height follows a speed and an acceleration over t frames;
                                // the limit at 0 stops a figure from sinking below its place.
                                hop = Math.Max(0, (int)(v * t + a * t * (t + 1) / 2));
                            }
                        }
                        // Drawn at the ground position without the hop, so the shadow stays put
                        // while the figure rises.
                        Windows.Draw_shadow(g, x, y);
                        int[] d = w_vic_data[i];
                        if (d[0] == 0 && UserData.Get_playerData(d[1]) is PlayerData p)
                        {
                            Draw_memberFigure(g, p, x, y - hop, hop > 0 ? 13 : 0, hop > 0 ? 1 : 0, 1, hop > 0 ? Player.GAMEFLAG_FACE_GLAD : 0);
                        }
                        else if (d[0] == 1)
                        {
                            WindowCharacters.Draw_windowChara(g, d[1] == 0 ? WindowCharacters.WINDOWCHARAID_PRESIDENT : WindowCharacters.WINDOWCHARAID_HISHOKO, hop > 0 ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_TATI, 1, f, x, y - hop);
                        }
                        else if (d[0] == 2)
                        {
                            WindowCharacters.Draw_cheer2(g, x, y + 3 - hop, d[1], 1, hop > 0 ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_TATI, hop > 0 ? 1 : 0);
                        }
                    }
                }
                if (phase == 3)
                {
                    int[] colors = { Graphics.GetColorOfRGB(255, 90, 90), Graphics.GetColorOfRGB(255, 220, 60), Graphics.GetColorOfRGB(90, 200, 255), Graphics.GetColorOfRGB(120, 230, 120) };
                    // The confetti keeps no state: each place follows from the piece number and
                    // the frame, wrapped at the screen width and at 120 down. On a width of 240,
                    // piece 5 at frame 100 is at 585 % 240 = 105 and 665 % 120 = 65.
                    for (int k = 0; k < 24; k++)
                    {
                        int x = (k * 37 + f * (2 + k % 3)) % w;
                        int y = (k * 53 + f * (3 + k % 2)) % 120;
                        Pictures.Fill(g, x, y, 3, 4, colors[k % 4]);
                    }
                }
                // The club's name and the competition's.
                Pictures.Fill(g, 0, 0, w, 22, Graphics.GetColorOfRGB(41, 82, 200));
                Pictures.Fill(g, 0, 21, w, 1, Graphics.GetColorOfRGB(14, 21, 77));
                StyledText.DrawString_colorAndFontSize(g, Get_teamName(u.Get_userTeamData()), w / 2, 5, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // A league match takes the name from the league table, any other match from the
                // quest table; an id outside its table gives an empty name.
                string competition = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE
                    ? (u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[u.selectLeagueId_].name_ : "")
                    : (u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length ? hub.qmData_[u.selectQmId_].name_ : "");
                Pictures.Fill(g, w / 2 - 80, 28, 160, 18, Graphics.GetColorOfRGB(255, 231, 150));
                Pictures.Fill(g, w / 2 - 80, 45, 160, 1, Graphics.GetColorOfRGB(150, 100, 40));
                Draw_fitText(g, LT(competition), w / 2, 31, Graphics.GetColorOfRGB(72, 17, 0), 12, 7, 150, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (phase >= 1)
                {
                    int scale = phase == 1 ? Get_victoryTitleScale(c) : 100;
                    // 24 is the full text size, so the peak of 140 percent gives 33. Half the size
                    // is taken off the height below, which makes the title grow around its middle,
                    // and at 5 percent or less it is not drawn.
                    int size = Math.Max(1, 24 * scale / 100);
                    if (scale > 5)
                    {
                        DrawString_bold(g, LT(VICTORY_TITLE), w / 2, 101 - size / 2, Graphics.GetColorOfRGB(255, 220, 60), Graphics.GetColorOfRGB(150, 60, 0), size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    }
                }
                if (phase == 3)
                {
                    // Chosen by the same league or quest test as the name, with trophy 2 when the
                    // id is outside its table.
                    int trophyId = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE
                        ? (u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[u.selectLeagueId_].victoryTrophy_ : 2)
                        : (u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length ? hub.qmData_[u.selectQmId_].victoryTrophy_ : 2);
                    int frame = UserData.Get_matchVicotryTrophySebF(trophyId);
                    // The curve is held at its step 8 once 8 frames of the phase have passed, so
                    // the trophy jumps a single time and then rests.
                    int jump = (int)GameUtil.GetParabolaValue(6f, 8, Math.Min(c, 8));
                    Icons.Draw_icon(g, w / 2 - 8, 132 - jump, Icons.ICON_TROPHY, frame, null);
                }
                AddTouch_wholeScreen();
            }
            finally
            {
                g.PopOrigin();
            }
        }
    }
}
