/*
 * Plays the entries of HistoryData.bonus_f_data1 one after another, each as a scene of 144 counts
 * in which figures walk in, act and walk out. Init takes the club's totals from before the booking
 * and the first entry's gains, or pops the form if there are no entries. Update advances
 * bonus_f_cnt, and at the end of a scene adds its gains to the running totals before loading the
 * next entry's; after the last one it pops the form. Draw reads this shared state and changes none
 * of the totals, so the counters shown are rebuilt from total, gain and count in each frame.
 */
using System;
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
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    // 50 the fans gained after a match: one short scene per fan-bonus record the match earned (and per world-map
    // win bonus won), the club's fan and support counters counting up from what they were before the match's
    // end booked the records' fans, support and popularity with the world-map prizes (MatchRewards).
    public sealed class MatchFansScreen : SubScreen
    {
        public MatchFansScreen(SubForm form) : base(form)
        {
        }

        public override bool DrawsImmediate => true;

        public const string BONUSFAN_TITLE = "結果";
        public const string BONUSFAN_FANS = "ファン";
        public const string BONUSFAN_SUPPORT = "応援";
        public const string BONUSFAN_NONE = "次こそは勝ちましょう!";
        public const string BONUSFAN_ALL = "選手の人気がｱｯﾌﾟしました";
        public const string BONUSFAN_PLAYER = "<0>選手の人気が<1>になりました";
        public const string BONUSFAN_WM = "特別勝利ボーナスをゲット!!";
        public const string BONUSFAN_WM_ITEM = "ｱｲﾃﾑ「<0>」をゲット!!";
        public const string BONUSFAN_WM_SPONSOR = "ｽﾎﾟﾝｻｰ「<0>」をゲット!!";
        public const string BONUSFAN_POPULAR = "人気UP";

        /// <summary>
        /// Counts within one scene: walked in by 30, acting from 42 to 102, walking out from 114,
        /// over at 144. Update's skip targets and the figure drawing repeat these numbers as
        /// literals, so they have to change together.
        /// </summary>
        public static readonly int[] BONUS_F_CYCLE = { 30, 42, 102, 114, 144 };
        /// <summary>
        /// These are measured from count 30, not from the start of the scene: the counters move
        /// between 40 and 55 here, which is scene count 70 to 85.
        /// </summary>
        public static readonly int[] BONUS_F_CYCLE_MAIN = { 25, 40, 55, 60 };

        public int bonus_f_index, bonus_f_cnt;
        /// <summary>
        /// The first three are the totals before the current scene, the other three its gains. The
        /// gains are added only when the scene ends, so that during it both ends of the count-up
        /// are known.
        /// </summary>
        public int temp_fan, temp_assist, temp_nameValue, temp_addFan, temp_addAssist, temp_addNameValue;

        /// <summary>
        /// Null stands for an index outside the entries. Update, Draw and the message take it as
        /// the end of the show.
        /// </summary>
        private static object?[]? FanEntry(int i) => i >= 0 && i < HistoryData.bonus_f_data1.Size() ? HistoryData.bonus_f_data1.ElementAt(i) : null;

        /// <summary>
        /// An entry without parameters reads as all zeros: no gains and no figures.
        /// </summary>
        private static int[] FanParam(object?[] e) => e[HistoryData.BFD_PARAM] as int[] ?? new int[HistoryData.BPF_NUM];

        /// <summary>The set-up over the records the match's end checked and booked; none closes the screen at once.</summary>
        public override bool Init()
        {
            bonus_f_cnt = 0;
            bonus_f_index = 0;
            // With no entries the totals are left unset; Update and Draw return early as well,
            // because entry 0 is then null.
            if (HistoryData.bonus_f_data1.IsEmpty())
            {
                Form.Pop();
                return true;
            }
            // The club already holds the booked totals, so the counting has to begin from the
            // stored earlier ones: fans, support, popularity.
            int[] before = Club.matchRewards_.fanBefore_;
            temp_fan = before[0];
            temp_assist = before[1];
            temp_nameValue = before[2];
            int[] p0 = FanParam(FanEntry(0)!);
            temp_addFan = p0[0];
            temp_addAssist = p0[1];
            temp_addNameValue = p0[2];
            return true;
        }

        private static bool Is_auraEntry(object?[] e) => e[HistoryData.BFD_HISTORYDATA] is HistoryData h && h.Check(HistoryData.FLAG_TRAININGAURA);

        public override bool Update()
        {
            object?[]? e = FanEntry(bonus_f_index);
            if (e == null)
            {
                return true;
            }
            if (SelectPulse())
            {
                // A press jumps to the next stop. Aura entries have an extra stop at 72 between
                // the start of the act and the end; the others go from 42 or later straight to
                // 144, which ends the scene in this same update.
                if (Is_auraEntry(e))
                {
                    bonus_f_cnt = bonus_f_cnt < 42 ? 42 : bonus_f_cnt < 72 ? 72 : 144;
                }
                else
                {
                    bonus_f_cnt = bonus_f_cnt < 42 ? 42 : 144;
                }
            }
            // Tested after the jump and before the increment, so the sound comes once per scene,
            // whether 42 was reached by counting or by a press.
            if (e[HistoryData.BFD_WMDATA] is WorldMapData && bonus_f_cnt == 42)
            {
                Hub.PlaySe(4);
            }
            bonus_f_cnt++;
            if (bonus_f_cnt >= BONUS_F_CYCLE[4])
            {
                bonus_f_cnt = 0;
                bonus_f_index++;
                object?[]? next = FanEntry(bonus_f_index);
                if (next != null)
                {
                    // Fans are held at zero between scenes: 30 fans with a gain of -50 start the
                    // next scene at 0, not -20. The bottom rows apply the same limit, so the last
                    // number shown is also the next one's start.
                    temp_fan = Math.Max(temp_fan + temp_addFan, 0);
                    temp_assist += temp_addAssist;
                    temp_nameValue += temp_addNameValue;
                    int[] p = FanParam(next);
                    temp_addFan = p[0];
                    temp_addAssist = p[1];
                    temp_addNameValue = p[2];
                }
                else
                {
                    // The index now lies past the entries, so anything still drawn from this form
                    // finds no entry and stops.
                    Form.Pop();
                }
                return true;
            }
            if (StatsPulse())
            {
                Push_matchStats(Form);
            }
            return true;
        }

        /// <summary>
        /// Picks the foot text from the entry: history records by their popularity kind, world-map
        /// wins by their prize. An entry with neither gets the general bonus text.
        /// </summary>
        public string Get_bonus_fan_btmMessage()
        {
            object?[]? e = FanEntry(bonus_f_index);
            if (e == null)
            {
                return "";
            }
            if (e[HistoryData.BFD_HISTORYDATA] is HistoryData h)
            {
                switch (h.popularUpInfo_)
                {
                    case HistoryData.POPULARUPINFO_NONE:
                        return LT(BONUSFAN_NONE);
                    case HistoryData.POPULARUPINFO_ALL:
                        return LT(BONUSFAN_ALL);
                    case HistoryData.POPULARUPINFO_PLAYER:
                        int[] ids = e[HistoryData.BFD_CHARAINDEXARY] as int[] ?? Array.Empty<int>();
                        // Only the first listed player is named. An empty list or an unknown
                        // player gives an empty message instead of a failure.
                        PlayerData? p = ids.Length > 0 ? UserData.Get_playerData(ids[0]) : null;
                        // The new popularity is worked out as the value stored before the fans
                        // scene plus 3, so 40 is announced as 43. Name and figure go into one
                        // argument with a tab between them, for the text's <0> and <1>.
                        return p == null ? "" : LT(BONUSFAN_PLAYER, p.GetDisplayName() + "\t" + (Club.matchRewards_.Get_popularBeforeFans(p) + 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
                    default:
                        return "";
                }
            }
            // The prize is kept back until the act starts at count 42; up to then the general
            // bonus text stands.
            if (e[HistoryData.BFD_WMDATA] is WorldMapData wm && bonus_f_cnt >= 42)
            {
                // A missing index counts as 0.
                int si = e[HistoryData.BFD_WMDATA_SUCCESSINDEX] is int a ? a : 0, ri = e[HistoryData.BFD_WMDATA_RANDITEMDATA] is int b ? b : 0;
                string name = LT(wm.GetPrizeName(si, ri));
                int kind = wm.Get_prizeType(si);
                if (kind == WorldMapData.WB_PRIZETYPE_ITEM || kind == WorldMapData.WB_PRIZETYPE_RANDITEM)
                {
                    return LT(BONUSFAN_WM_ITEM, name);
                }
                if (kind == WorldMapData.WB_PRIZETYPE_SPONSOR)
                {
                    return LT(BONUSFAN_WM_SPONSOR, name);
                }
            }
            return LT(BONUSFAN_WM);
        }

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            object?[]? e = FanEntry(bonus_f_index);
            if (e == null)
            {
                return;
            }
            AppData hub = Hub;
            GameManager gm = Gm;
            Proc_updateBtmSpaceY(Form, g, 28, 215);
            // Everything inside is drawn with the scene's own origin. The finally pops it even if
            // drawing throws, so that later drawing, starting with the foot message, does not
            // inherit the shift.
            try
            {
                Draw_resultHead(Form, g, LT(BONUSFAN_TITLE));
                Pictures.Fill(g, 10, 53, 220, 19, Graphics.GetColorOfRGB(0, 0, 0, 204));
                int s0 = gm.score_[0], s1 = gm.score_[1];
                // The higher score gets number style 3 and the lower one 2; a draw gives both
                // sides 3.
                hub.DrawNumImage(g, s0 >= s1 ? 3 : 2, s0, 97, 55, 0, Graphics.ANCHOR_RIGHT);
                hub.DrawNumImage(g, s1 >= s0 ? 3 : 2, s1, 143, 55, 0, Graphics.ANCHOR_LEFT);
                hub.DrawNumFrame(g, 3, 15, 116, 55);
                Draw_stadium(g, 120, 131, HostTeam()?.stadiumDataId_ ?? 0);
                // The figures start and finish their walk outside this area, so the clip makes
                // them enter and leave at the panel's edges.
                g.SetClip(10, 73, 220, 104);
                Draw_bonus_fanMain(g, e);
                g.ClearClip();
                Pictures.Fill(g, 10, 164, 220, 12, Graphics.GetColorOfRGB(0, 0, 0, 76));
                if (e[HistoryData.BFD_POPULAR] is int pop && pop == 1)
                {
                    DrawString_bold(g, LT(BONUSFAN_POPULAR), 120, 164, Graphics.GetColorOfRGB(255, 140, 170), AppData.COLOR_WHITE, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                Draw_bonus_fanBtm(g);
            }
            finally
            {
                g.PopOrigin();
            }
            Draw_footMessage(Form, g, Get_bonus_fan_btmMessage(), false, 215, 98);
            BottomMessages.AddTouch_wholeScreen();
        }

        public void Draw_bonus_fanMain(Graphics g, object?[] e)
        {
            int cnt = bonus_f_cnt;
            string top = e[HistoryData.BFD_TOPSTR] as string ?? "";
            // The entry may fix the title's width; otherwise it is the measured text plus 20. The
            // limit of 216 keeps the box within the panel, which is 220 wide.
            int len = e[HistoryData.BFD_TOPSTRLEN] is int l ? l : StyledText.Get_strLen(g, top, 12) + 20;
            len = Math.Min(len, 216);
            Pictures.Fill(g, 120 - len / 2, 76, len, 18, Graphics.GetColorOfRGB(91, 51, 30));
            Pictures.Fill(g, 121 - len / 2, 77, len - 2, 16, Graphics.GetColorOfRGB(255, 162, 52));
            Pictures.Fill(g, 123 - len / 2, 79, len - 6, 12, Graphics.GetColorOfRGB(255, 231, 30));
            CompetitionKit.Draw_fitText(g, LT(top), 120, 79, Graphics.GetColorOfRGB(91, 51, 30), 12, 7, len - 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int[] p = FanParam(e);
            int n = Math.Max(0, p[HistoryData.BPF_HNUM]);
            int[] ids = e[HistoryData.BFD_CHARAINDEXARY] as int[] ?? Array.Empty<int>();
            int gap = Rc(n, 3, 7, 5, 1);
            // Half the width of the row, with 14 pixels per figure and a gap between neighbours.
            // Three figures with a gap of 5 give (42 + 10) / 2 = 26, and around centre 120 they
            // stand at 101, 120 and 139.
            int j = (14 * n + gap * (n - 1)) / 2;
            // c is the centre of the row. At 7 - j the rightmost figure is at about 0, and at j +
            // 232 the leftmost is at 239, both outside the clipped panel from 10 to 230.
            int c = cnt < 30 ? Rc(cnt, 0, 30, 7 - j, 120) : cnt < 114 ? 120 : Rc(cnt, 114, 144, 120, j + 232);
            bool walking = cnt < 30 || cnt >= 114;
            int act = p[HistoryData.BPF_HACT];
            for (int i = 0; i < n; i++)
            {
                int x = c - j + 7 + i * (gap + 14);
                int y = 163;
                Windows.Draw_shadow(g, x, y);
                // A place whose id is missing, -1 or unknown keeps its spot in the row and shows
                // just the shadow.
                PlayerData? pl = i < ids.Length && ids[i] != -1 ? UserData.Get_playerData(ids[i]) : null;
                if (pl == null)
                {
                    continue;
                }
                // While walking, the four step frames change every 4 counts; otherwise frame 0
                // stands unless the act sets another.
                int seb = 0, frame = walking ? (cnt % 16) / 4 : 0, dir = 1, flag = 0;
                if (cnt >= 42 && cnt < 102)
                {
                    int t = cnt - 42;
                    switch (act)
                    {
                        case HistoryData.BP_HACT_JAMPGLAD:
                        case HistoryData.BP_HACT_GETTROPHY:
                            // The two in the middle hold the trophy and do not jump; with six
                            // figures these are 2 and 3. The break leaves only the switch, so they
                            // are still drawn below, in pose 8.
                            bool middle = act == HistoryData.BP_HACT_GETTROPHY && (i == n / 2 - 1 || i == n / 2);
                            if (act == HistoryData.BP_HACT_GETTROPHY)
                            {
                                dir = i < n / 2 ? 1 : 2;
                            }
                            if (middle)
                            {
                                seb = 8;
                                break;
                            }
                            // Each jump cycle is 20 counts, the first three on the ground, so the
                            // act of 60 counts holds three cycles.
                            int s = t % 20 - 3;
                            float v = GameUtil.SetVStop(-10, 7), a = GameUtil.SetAStop(-10, 7);
                            int yy = (int)(163 + v * s + a * s * (s + 1) / 2);
                            if (s >= 0 && yy < 163)
                            {
                                y = yy;
                                seb = 13;
                            }
                            flag = Player.GAMEFLAG_FACE_GLAD;
                            break;
                        case HistoryData.BP_HACT_SAD:
                            seb = 17;
                            break;
                        case HistoryData.BP_HACT_KICK:
                            seb = 10;
                            int h = t % 9;
                            // A kick of nine counts: two to draw back, four in frame 1 and three
                            // in frame 2, then again.
                            frame = h < 2 ? 0 : h < 6 ? 1 : 2;
                            break;
                        case HistoryData.BP_HACT_JAMPGLAD_ROTATE:
                            int hr = t % 30;
                            // Of 30 counts the figure is in the air for 18, from 6 to 23, and
                            // turns only during that time.
                            if (hr >= 6 && hr < 24)
                            {
                                y = 163 - (int)GameUtil.GetParabolaValue(10f, 18, hr - 6);
                                seb = 13;
                                flag = Player.GAMEFLAG_FACE_GLAD;
                                // The remainder folds a rising stage number onto four directions:
                                // stages 1, 2, 3 and 4 give dir 1, 0, 3 and 2.
                                int k = Rc(hr, 6, 24, 1, 5) % 4;
                                dir = k switch { 0 => 2, 1 => 1, 2 => 0, _ => 3 };
                            }
                            break;
                        case HistoryData.BP_HACT_KICK_SAVE:
                            seb = 10;
                            int hs = t % 60;
                            // The cycle is as long as the act, so this plays once: 40 counts
                            // waiting, then frames 1 and 2 for ten each.
                            frame = hs < 40 ? 0 : hs < 50 ? 1 : 2;
                            break;
                        case HistoryData.BP_HACT_CHEERS:
                            seb = t % 8 < 4 ? 8 : 0;
                            flag = Player.GAMEFLAG_FACE_GLAD;
                            // The two halves of the row get opposite directions, split at n / 2;
                            // with an odd number the middle figure belongs to the second half.
                            dir = i >= n / 2 ? 2 : 1;
                            break;
                    }
                }
                CompetitionKit.Draw_memberFigure(g, pl, x, y, seb, frame, dir, flag);
            }
            // Drawn once after all figures, so that it lies over the two in the middle, and only
            // during the act.
            if (act == HistoryData.BP_HACT_GETTROPHY && cnt >= 42 && cnt < 102)
            {
                Icons.Draw_icon(g, 112, 130, Icons.ICON_TROPHY, UserData.Get_matchVicotryTrophySebF(Get_fanTrophyId()), null);
            }
        }

        /// <summary>
        /// Takes the trophy of the quest or league the club is playing in. The id is checked
        /// against the table's range first; other kinds of match, or an id outside the range, get
        /// trophy 2.
        /// </summary>
        private static int Get_fanTrophyId()
        {
            AppData hub = Hub;
            UserData u = Club;
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST && u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length)
            {
                return hub.qmData_[u.selectQmId_].victoryTrophy_;
            }
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE && u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length)
            {
                return hub.leagueData_[u.selectLeagueId_].victoryTrophy_;
            }
            return 2;
        }

        public void Draw_bonus_fanBtm(Graphics g)
        {
            AppData hub = Hub;
            // Counts from the moment the figures have walked in, as BONUS_F_CYCLE_MAIN expects.
            int m = bonus_f_cnt - BONUS_F_CYCLE[0];
            for (int row = 0; row < 2; row++)
            {
                int y = 177 + 19 * row;
                Pictures.Fill(g, 10, y, 220, 18, row == 0 ? Graphics.GetColorOfRGB(144, 171, 240) : Graphics.GetColorOfRGB(235, 146, 210));
                string label = LT(row == 0 ? BONUSFAN_FANS : BONUSFAN_SUPPORT);
                DrawString_bold(g, label, 30, y + 3, MD_YELLOW, MD_NAVY, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                CompetitionKit.Draw_roundEdgeBack(g, 80, y + 3, 90, 13);
                int a = row == 0 ? Math.Max(temp_fan, 0) : temp_assist;
                int b = row == 0 ? Math.Max(temp_fan + temp_addFan, 0) : temp_assist + temp_addAssist;
                // With 1000 fans and a gain of 50, the row shows 1000 up to scene count 69, moves
                // during 70 to 84 and shows 1050 from 85 on.
                int shown = m < BONUS_F_CYCLE_MAIN[1] ? a : m < BONUS_F_CYCLE_MAIN[2] ? Rc(m, BONUS_F_CYCLE_MAIN[1], BONUS_F_CYCLE_MAIN[2], a, b) : b;
                if (row == 1)
                {
                    // The limit of 0 to 200 applies to the number and gauge shown; the running
                    // total itself is not cut.
                    shown = Math.Clamp(shown, 0, 200);
                    Meters.Draw_asistGageNum(g, 174, y + 4, shown);
                }
                hub.Draw_count4(g, 164, y + 5, shown, 7, Graphics.ANCHOR_RIGHT);
                // A row whose total does not change shows no gain figure.
                if (a != b && bonus_f_cnt >= 30)
                {
                    // The support figure starts five counts after the fans' one.
                    int d = bonus_f_cnt - (row == 0 ? 33 : 38);
                    if (d >= 0 || bonus_f_cnt >= 55)
                    {
                        int py = y;
                        if (bonus_f_cnt < 55)
                        {
                            float v = GameUtil.SetVStop(-6, 6), acc = GameUtil.SetAStop(-6, 6);
                            // Until count 55 the figure follows a curve above its row; Math.Min
                            // stops it from sinking below the resting place, where it stays
                            // afterwards.
                            py = Math.Min(y, (int)(y + v * d + acc * d * (d + 1) / 2));
                        }
                        // The figure is the difference of the shown totals, not the entry's raw
                        // gain: 30 fans with a gain of -50 show minus 30. The minus drawing is
                        // given the positive amount.
                        if (b - a > 0)
                        {
                            hub.Draw_plusValue(g, 226, py - 2, b - a, 4, Graphics.ANCHOR_RIGHT);
                        }
                        else
                        {
                            hub.Draw_minusValue(g, 226, py - 2, a - b, 11, Graphics.ANCHOR_RIGHT);
                        }
                    }
                }
            }
        }
    }
}
