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
    /// <summary>What the match end hands its screen: the club's team evaluation before the match, after it, and the change.</summary>
    public sealed record MatchEndArgs(int EvaluationBefore, int EvaluationNow, int Change) : ScreenArgs;

    // 49 the match end: the final score with its mark, both teams, the prize won, the league places or team
    // evaluations after the match, the spectators, the players' reactions and the closing remark; closing it
    // may start one advice talk.
    public sealed class MatchEndScreen : SubScreen
    {
        private readonly MatchEndArgs args_;

        public MatchEndScreen(SubForm form, MatchEndArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>What the match end handed over: the evaluations before and after and the change.</summary>
        public MatchEndArgs Args => args_;

        // ---- the chain's entry points ----------------------------------------------------------------

        // The chain after a match runs, from the top of the stack: [victory scene 55] -> match end 49 ->
        // fans 50 -> experience 51 -> cheer seats 159 [-> its bonus 160] -> main sponsors 54 -> income 52 ->
        // [other results 53 -> standings 43] -> the match screen's finish, which saves (Save_afterMatch).
        // Pushes made in one update stack in reverse order, so each list below is pushed first-shown first.

        /// <summary>
        /// The result chain of a finished match (<see cref="GameManager.Push_resultChain"/>); <paramref name="push"/>
        /// places each screen (type, value1, value2, value3); null pushes sub-screens with AppData.Push.
        /// </summary>
        public static void Push_matchResultChain(int victoryBack, int warBefore, int warNow, bool league, Action<int, int, int, int>? push)
        {
            GameManager.Push_resultChain(victoryBack, warBefore, warNow, league, push ?? ((type, v1, v2, v3) => AppData.Push(SubForm.FromValues(type, new OpenValues(v1, v2, v3)))));
        }

        /// <summary>
        /// The save after a match, written by the match screen's finish state once the chain has closed: like
        /// the club screen's saves, a failure is shown to the player (a notice and the error log) and play goes
        /// on with the last good save kept, also when the notice itself fails. The match is over, so the save
        /// resumes on the club screen (written from the match screen's update, it would otherwise be placed in
        /// the finished match). True when the game was saved.
        /// </summary>
        public static bool Save_afterMatch()
        {
            try
            {
                AppData hub = Hub;
                hub.SetSavePlace(UserData.SAVEPLACE_MAIN);
                if (hub.SaveGameOrTell(true))
                {
                    return true;
                }
                Log.Error("■SubForm.Save_afterMatch: the save after the match failed; play goes on");
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Error("■SubForm.Save_afterMatch: the save after the match failed", e);
            }
            afterMatchSaveFailures_++;
            return false;
        }

        /// <summary>How many after-match saves failed in this run (the failures were told to the player).</summary>
        public static int afterMatchSaveFailures_;

        // ---- 49 the match end ----------------------------------------------------------------------

        public override bool DrawsImmediate => true;

        /// <summary>The frames at which the match-result animation's phases end.</summary>
        public readonly int[] ANIME_MATCH_RESULT = { 5, 17, 22, 30, 35, 40, 45 };

        public const string MATCHEND_TITLE = "結果";
        public const string MATCHEND_WIN = "我々の勝利です!!";
        public const string MATCHEND_LOSE = "惜しくも負けてしまいました";
        public const string MATCHEND_PRIZE = "賞金";
        public const string MATCHEND_WIN_MARK = "WIN";
        public const string MATCHEND_LOSE_MARK = "LOSE";

        public const int EVENT_ADVICE_WIN = 1020;
        public const int EVENT_ADVICE_3P = 1075, EVENT_ADVICE_2P = 1076, EVENT_ADVICE_OPP3P = 1077, EVENT_ADVICE_STEAL = 1078;

                public override bool Update()
        {
            if (SelectPulse())
            {
                if (Form.frame_ < ANIME_MATCH_RESULT[6])
                {
                    Form.frame_ = ANIME_MATCH_RESULT[6];
                    return true;
                }
                int advice = Get_matchEndAdvice();
                Form.Pop();
                if (advice >= 0)
                {
                    Hub.ExecEvent(advice, null, null);
                }
                return true;
            }
            if (StatsPulse())
            {
                Push_matchStats(Form);
            }
            return true;
        }

        /// <summary>The advice talk the match end starts on closing, or -1: each at most once in a game.</summary>
        public static int Get_matchEndAdvice()
        {
            AppData hub = Hub;
            UserData u = Club;
            if (u.Get_matchResult() == UserData.MATCHRESULT_WIN)
            {
                return u.matchResult_[0] > 1 && !hub.CheckAlreadyEvent(EVENT_ADVICE_WIN) ? EVENT_ADVICE_WIN : -1;
            }
            int own2 = 0, own3 = 0, own3Tried = 0, ownSteal = 0;
            Vector<PlayerData> members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                if (p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] == 0)
                {
                    continue;
                }
                own2 += p.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN];
                own3 += p.paramI_[PlayerData.PARAMI_STATS_3P_SHOOT_IN];
                own3Tried += p.paramI_[PlayerData.PARAMI_STATS_3P_SHOOT_NUM];
                ownSteal += p.paramI_[PlayerData.PARAMI_STATS_STEAL_NUM];
            }
            int opp2 = 0, opp3 = 0, oppSteal = 0;
            foreach (PlayerData? p in u.cpuPlayerDatas_[1])
            {
                if (p == null)
                {
                    continue;
                }
                opp2 += p.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN];
                opp3 += p.paramI_[PlayerData.PARAMI_STATS_3P_SHOOT_IN];
                oppSteal += p.paramI_[PlayerData.PARAMI_STATS_STEAL_NUM];
            }
            int rate = own3Tried == 0 ? 0 : own3 * 100 / own3Tried;
            if (!hub.CheckAlreadyEvent(EVENT_ADVICE_3P) && own3Tried >= 5 && rate <= 20)
            {
                return EVENT_ADVICE_3P;
            }
            if (!hub.CheckAlreadyEvent(EVENT_ADVICE_2P) && opp2 >= 8 && opp2 > own2)
            {
                return EVENT_ADVICE_2P;
            }
            if (!hub.CheckAlreadyEvent(EVENT_ADVICE_OPP3P) && opp3 >= 4 && opp3 > own3)
            {
                return EVENT_ADVICE_OPP3P;
            }
            if (!hub.CheckAlreadyEvent(EVENT_ADVICE_STEAL) && oppSteal >= 7 && oppSteal > ownSteal)
            {
                return EVENT_ADVICE_STEAL;
            }
            return -1;
        }

        // where the three of each side stand on the picture
        private static readonly int[] OWN_X = { 80, 62, 44 }, OPP_X = { 162, 180, 198 };

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            GameManager gm = Gm;
            UserData u = Club;
            int f = Form.frame_;
            Proc_updateBtmSpaceY(Form, g, 28, 215);
            try
            {
                TeamData? opp = Draw_resultHead(Form, g, LT(MATCHEND_TITLE)).Opp;

                // The score board.
                Pictures.Fill(g, 10, 52, 220, 1, Graphics.GetColorOfRGB(189, 200, 225));
                Pictures.Fill(g, 10, 53, 220, 19, Graphics.GetColorOfRGB(0, 0, 0, 204));
                Pictures.Fill(g, 10, 72, 220, 1, Graphics.GetColorOfRGB(129, 141, 166));
                int s0 = gm.score_[0], s1 = gm.score_[1];
                hub.DrawNumImage(g, s0 >= s1 ? 3 : 2, s0, 97, 55, 0, Graphics.ANCHOR_RIGHT);
                hub.DrawNumImage(g, s1 >= s0 ? 3 : 2, s1, 143, 55, 0, Graphics.ANCHOR_LEFT);
                hub.DrawNumFrame(g, 3, 15, 116, 55);

                // Stadium and players.
                TeamData? host = HostTeam();
                Draw_stadium(g, 120, 131, host?.stadiumDataId_ ?? 0);
                bool won = s0 > s1;
                bool react = f >= ANIME_MATCH_RESULT[1];
                Vector<PlayerData> shown = u.matchDispList;
                int[] ownX = OWN_X, oppX = OPP_X;
                for (int i = 0; i < 3; i++)
                {
                    int hop = react ? Get_winHop(f - ANIME_MATCH_RESULT[1] + 4 * i) : 0;
                    if (i < shown.Size())
                    {
                        Windows.Draw_shadow(g, ownX[i], 157);
                        CompetitionKit.Draw_memberFigure(g, shown.ElementAt(i), ownX[i], 157 - (won ? hop : 0), react ? (won ? (hop > 0 ? 13 : 0) : 17) : 0, won && hop > 0 ? 1 : 0, 1, react && won ? Player.GAMEFLAG_FACE_GLAD : 0);
                    }
                    if (opp != null)
                    {
                        Windows.Draw_shadow(g, oppX[i], 157);
                        Draw_oppFigure(g, opp, i, oppX[i], 157 - (!won ? hop : 0), react ? (!won ? (hop > 0 ? 13 : 0) : 17) : 0, !won && hop > 0 ? 1 : 0, 2, react && !won ? Player.GAMEFLAG_FACE_GLAD : 0);
                    }
                }
                // The result mark: its plate with the word on it, over the picture.
                Draw_matchResultMark(g, won, Get_matchResultMarkTop(Form.GameH));

                // The prize strip: the prize's medal, its label and the amount.
                Pictures.Fill(g, 10, 164, 220, 17, Graphics.GetColorOfRGB(0, 0, 0, 76));
                Pictures.DrawSebImg(g, 69, 166, hub.resCommon2_, AppData.RESCOMMON2_SEB_MEDAL, AppData.RESCOMMON2_IMG_MEDAL, 0);
                DrawString_bold(g, LT(MATCHEND_PRIZE), 84, 166, MD_YELLOW, MD_NAVY, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (f >= ANIME_MATCH_RESULT[0])
                {
                    int t = Math.Min(f - ANIME_MATCH_RESULT[0], 12);
                    int dy = won ? -(int)GameUtil.GetParabolaValue(10f, 12, t) : Rc(t, 0, 12, -12, 0);
                    g.SetClip(10, 164, 220, 17);
                    hub.Draw_money(g, 172, 167 + dy, MatchRewards.GetMatchPrice(), 4, Graphics.ANCHOR_RIGHT);
                    g.ClearClip();
                }

                // The standing strip.
                Pictures.Fill(g, 10, 181, 220, 2, MD_STRIP_LINE);
                Draw_headerBand(g, 10, 183, 220, 21);
                Pictures.Fill(g, 10, 183, 220, 21, Graphics.GetColorOfRGB(20, 40, 110, 200));
                if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
                {
                    int p0 = LeaguePlace(gm.teamId_[0]), p1 = LeaguePlace(gm.teamId_[1]);
                    if (p0 >= 0 && p1 >= 0)
                    {
                        Draw_leaguePlace(g, 0, 187, p0);
                        Draw_leaguePlace(g, 118, 187, p1);
                    }
                }
                else
                {
                    int shownEva = Rc(f, ANIME_MATCH_RESULT[4], ANIME_MATCH_RESULT[5], args_.EvaluationBefore, args_.EvaluationNow);
                    CompetitionKit.Draw_fitText(g, LT(MD_TEAMEVA), 14, 187, AppData.COLOR_WHITE, 12, 7, 46, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    hub.DrawNumImage(g, 2, shownEva, 93, 188, 0, Graphics.ANCHOR_RIGHT);
                    if (f >= ANIME_MATCH_RESULT[2] && args_.Change != 0)
                    {
                        int digits = AppData.GetFig(args_.Change);
                        int slide = Rc(f - ANIME_MATCH_RESULT[2], 0, 4, 0, 8 * digits + 2);
                        if (args_.Change > 0)
                        {
                            hub.Draw_plusValue(g, 95 + slide, 188, args_.Change, 7, Graphics.ANCHOR_LEFT);
                        }
                        else
                        {
                            hub.Draw_minusValue(g, 95 + slide, 188, -args_.Change, 11, Graphics.ANCHOR_LEFT);
                        }
                    }
                    CompetitionKit.Draw_fitText(g, LT(MD_TEAMEVA), 132, 187, AppData.COLOR_WHITE, 12, 7, 46, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    hub.DrawNumImage(g, 2, opp?.warPotential_ ?? 0, 211, 188, 0, Graphics.ANCHOR_RIGHT);
                }

                // Spectators.
                Pictures.Fill(g, 10, 205, 110, 19, Graphics.GetColorOfRGB(144, 171, 240));
                Pictures.Fill(g, 120, 205, 110, 19, Graphics.GetColorOfRGB(235, 146, 210));
                for (int side = 0; side < 2; side++)
                {
                    int x = 10 + 110 * side;
                    Pictures.DrawImgWhole(g, x + 6, 208, hub.resBasketCom_, RESBASKETCOM_IMG_SPECTATORS);
                    CompetitionKit.Draw_fitText(g, LT(INCOME_SPECTATORS), x + 26, 208, MD_YELLOW, 12, 7, 27, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    hub.Draw_count4(g, x + 104, 210, gm.customerNum_[side], 7, Graphics.ANCHOR_RIGHT);
                }
            }
            finally
            {
                g.PopOrigin();
            }
            Draw_footMessage(Form, g, f >= ANIME_MATCH_RESULT[1] ? LT(won_(gm) ? MATCHEND_WIN : MATCHEND_LOSE) : "", f >= ANIME_MATCH_RESULT[6], 215);
            BottomMessages.AddTouch_wholeScreen();
        }

        private static bool won_(GameManager gm) => gm.score_[0] > gm.score_[1];

        /// <summary>The result mark's plate (a win's gold, a loss's blue), 46 x 18 with a band of 14 for the word.</summary>
        public const int RESBASKETCOM_IMG_RESULT_WIN = 87, RESBASKETCOM_IMG_RESULT_LOSE = 88;
        public const int RESULT_MARK_CX = 145, RESULT_MARK_CY = 112, RESULT_MARK_H = 18;

        /// <summary>
        /// The top of the result mark, centred on y 112 of the window; where the game area is too short for
        /// the remark box below the window (the box then lies over the picture's top, y 86 to 106), just
        /// under that box, so that the remark never hides it.
        /// </summary>
        public static int Get_matchResultMarkTop(int gameH)
        {
            int top = RESULT_MARK_CY - RESULT_MARK_H / 2;
            return gameH - 215 < 2 * 26 ? Math.Max(top, 86 + 20 + 2) : top;
        }

        /// <summary>The result mark: its plate centred on x 145 from <paramref name="top"/>, the word "WIN" or "LOSE" on its band.</summary>
        internal static void Draw_matchResultMark(Graphics g, bool won, int top)
        {
            Image? plate = Pictures.ImgOf(Hub.resBasketCom_, won ? RESBASKETCOM_IMG_RESULT_WIN : RESBASKETCOM_IMG_RESULT_LOSE);
            if (plate != null)
            {
                AppData.DrawPiece(g, plate, RESULT_MARK_CX - plate.GetWidth() / 2, top, 0, 0, plate.GetWidth(), plate.GetHeight());
            }
            int outline = won ? Graphics.GetColorOfRGB(194, 96, 28) : MD_NAVY;
            DrawString_bold(g, LT(won ? MATCHEND_WIN_MARK : MATCHEND_LOSE_MARK), RESULT_MARK_CX, top + 1, AppData.COLOR_WHITE, outline, 10,
                Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        /// <summary>The winners' hop: 10 pixels over 17 frames, in a loop of 20.</summary>
        internal static int Get_winHop(int t)
        {
            int e = ((t % 20) + 20) % 20;
            return e < 17 ? (int)GameUtil.GetParabolaValue(10f, 17, e) : 0;
        }

    }
}
