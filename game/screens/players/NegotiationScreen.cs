using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.screens.SubForm;
using static game.screens.players.SponsorScreen;

namespace game.screens.players
{
    /// <summary>What the negotiation is handed: the sponsor (67) or the trade candidate (82) it is held with.</summary>
    /// <remarks><paramref name="Signed"/> takes, as a sponsor's negotiation closes, whether the contract was signed.</remarks>
    public sealed record NegotiationArgs(SponsorData? Sponsor, TradeData? Trade, Action<bool>? Signed = null) : ScreenArgs;

    // A negotiation played back stage by stage: with a found sponsor (67), paid from the sponsor's page, and
    // with a trade candidate (82), drawn over the sponsor's negotiation with the candidate in the partner's
    // place. The outcome is decided at the set-up (UserData.SetNegotiateResult); the screen counts through it,
    // sounds each stage, and applies it at the end. Its drawing is in NegotiationScreen.Draw.cs.
    public partial class NegotiationScreen : SubScreen
    {
        /// <summary>The whole negotiation on its counter: the stages from 5 to 386, the verdict uncovered from 396 to 408, closable from 418.</summary>
        public static readonly int[] SPALLANIME_TIME = Make_spAllAnimeTime();

        /// <summary>One sparkle: large from frame 3 to 6, gone at 9.</summary>
        public static readonly int[] SPEF_ONE_EFTIME = { 3, 7, 9 };

        /// <summary>The four sparkle positions around the partner.</summary>
        public static readonly int[][] SPEF_POS = { new[] { -13, -3 }, new[] { -10, -14 }, new[] { 11, -12 }, new[] { 12, 2 } };

        /// <summary>The frames of one negotiation stage.</summary>
        public static int SpStageLen => UserData.SPANIME_ONE[UserData.SPANIME_ONE.Length - 1];

        /// <summary>The frames of the three stages together (381).</summary>
        public static int SpStagesLen => UserData.NEGOTIATE_TURN_NUM * SpStageLen;

        private static int[] Make_spAllAnimeTime()
        {
            int s = UserData.NEGOTIATE_TURN_NUM * UserData.SPANIME_ONE[UserData.SPANIME_ONE.Length - 1] + 5;
            return new[] { 5, s, s + 10, s + 22, s + 32 };
        }

        /// <summary>The negotiation's counter (made by its set-up; 0 before).</summary>
        public int count_;

        /// <summary>True once the outcome was applied (a negotiation paid in coins applies it at the set-up).</summary>
        public bool applied_;

        /// <summary>The sparkle plan of each stage: {start, variant, position} per sparkle, in start order.</summary>
        private List<int[]>[]? sparkles_;

        private readonly NegotiationArgs args_;

        public NegotiationScreen(SubForm form, NegotiationArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The sponsor the negotiation is held with (67); none for a trade's.</summary>
        public SponsorData? Sponsor => args_.Sponsor;

        public override bool Init() => Form.type_ == TYPE_SPONSOR_EF3 ? Init_sponsorEf3() : Init_tradeEff();

        public override bool Update() => Form.type_ == TYPE_SPONSOR_EF3 ? Update_sponsorEf3() : Update_tradeEff();

        public override void Draw(Graphics g)
        {
            if (Form.type_ == TYPE_SPONSOR_EF3)
            {
                Draw_sponsorEf3(g);
            }
            else
            {
                Draw_tradeEff(g);
            }
        }

        private static AppData SpHub => AppData.GetInstance();

        private static UserData SpClub => UserData.GetInstance();

        // ---- the negotiation (67) ------------------------------------------------------------------------

        /// <summary>
        /// Plans the three stages from the sponsor's feeling and need, starts the music, plans the sparkles.
        /// A negotiation paid in coins applies its whole outcome at once and saves the game over it, so that
        /// it cannot be played again by not saving.
        /// </summary>
        public bool Init_sponsorEf3()
        {
            SponsorData? s = args_.Sponsor;
            if (s == null)
            {
                args_.Signed?.Invoke(false);
                return Form.Pop();
            }
            UserData u = SpClub;
            u.SetNegotiateResult(s.feelPt_, s.Get_difficultEva(), TYPE_SPONSOR_EF3);
            SpHub.PlayBgm(BGM_SPONSOR_NEGOTIATE);
            CreateSponsorGetEffect();
            count_ = 0;
            applied_ = false;
            if (s.costType_ == UserData.SPONSOR_COSTTYPE_COIN)
            {
                u.Apply_sponsorNegotiation(s);
                applied_ = true;
                Form.Push(new SubForm(TYPE_SAVE));
            }
            return true;
        }

        /// <summary>
        /// The sparkle plan: per stage five sparkles starting 3, 6, 9, 13 and 18 frames into the sparkle
        /// phase, each at one of the positions used least so far in its stage (ties at random), of a random
        /// variant.
        /// </summary>
        public void CreateSponsorGetEffect()
        {
            int[] times = Get_sponsorEffectTimes();
            sparkles_ = new List<int[]>[UserData.NEGOTIATE_TURN_NUM];
            for (int r = 0; r < sparkles_.Length; r++)
            {
                List<int[]> list = new List<int[]>();
                int[] used = new int[SPEF_POS.Length];
                foreach (int t in times)
                {
                    int least = int.MaxValue;
                    foreach (int c in used)
                    {
                        least = Math.Min(least, c);
                    }
                    int ties = 0;
                    foreach (int c in used)
                    {
                        ties += c == least ? 1 : 0;
                    }
                    int pick = GameUtil.Random(ties);
                    int p = 0;
                    for (int k = 0; k < used.Length; k++)
                    {
                        if (used[k] == least && pick-- == 0)
                        {
                            p = k;
                            break;
                        }
                    }
                    used[p]++;
                    list.Add(new[] { t, GameUtil.Random(2), p });
                }
                sparkles_[r] = list;
            }
        }

        /// <summary>The sparkles' start times in a stage: from 0, for n = 6 down to 2, add max((25 - sum) / n - 1, 1).</summary>
        public static int[] Get_sponsorEffectTimes()
        {
            int[] times = new int[5];
            int sum = 0;
            for (int n = 6, i = 0; n >= 2; n--, i++)
            {
                sum += Math.Max((25 - sum) / n - 1, 1);
                times[i] = sum;
            }
            return times;
        }

        /// <summary>The feeling the meter shows at the counter.</summary>
        public int Get_sponsorEf3Feel(int c) => SpClub.GetFeelPtEf(c - SPALLANIME_TIME[0], SpStagesLen, 0);

        /// <summary>
        /// One frame: the counter runs one step, three while select is held; each stage's result sounds just
        /// before its stamp drops. Select while the meter is full jumps to the next wait mark (57, 190, 323,
        /// then 408); select from 418 applies the outcome (unless the set-up did), opens the contract screen
        /// on success or runs event 92, counts the negotiation, closes and starts the club's music.
        /// </summary>
        public bool Update_sponsorEf3()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            int[] T = SPALLANIME_TIME;
            int prev = count_;
            bool held = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON;
            int c = prev + 1 + (held ? 2 : 0);
            count_ = c;
            if (c >= T[0] && c < T[1])
            {
                int len = SpStageLen;
                int p = ((c - T[0]) % len) - 10;
                int pp = prev >= T[0] ? ((prev - T[0]) % len) - 10 : int.MinValue;
                int mark = UserData.SPANIME_ONE[4] - 11;
                bool sameStage = prev >= T[0] && (prev - T[0]) / len == (c - T[0]) / len;
                if (p >= mark && (!sameStage || pp < mark))
                {
                    int r = Math.Clamp((c - T[0]) / len, 0, UserData.NEGOTIATE_TURN_NUM - 1);
                    int th = Math.Clamp(UserData.NEGOTIATE_RESULT_TH[r], 0, SE_SPONSOR_STAGE.Length - 1);
                    hub.PlaySe(SE_SPONSOR_STAGE[th]);
                }
            }
            if (!canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (c < T[4])
            {
                if (Get_sponsorEf3Feel(c) > UserData.FEELPT_MAX - 1)
                {
                    count_ = Get_sponsorEf3Skip(c);
                }
                return true;
            }
            Finish_sponsorEf3();
            return true;
        }

        /// <summary>Where select moves the counter once the meter is full: the first wait mark ahead of it, past them 408.</summary>
        public static int Get_sponsorEf3Skip(int c)
        {
            foreach (int w in UserData.WAIT_TIME)
            {
                int m = w * SpStagesLen / 100;
                if (m > c)
                {
                    return m;
                }
            }
            return c < SPALLANIME_TIME[3] ? SPALLANIME_TIME[3] : c;
        }

        // The end of the negotiation: the outcome (once), the contract screen or the event of a failure, the count.
        private void Finish_sponsorEf3()
        {
            AppData hub = SpHub;
            UserData u = SpClub;
            SponsorData? s = args_.Sponsor;
            bool signed = UserData.Is_negotiateSuccess();
            if (s != null)
            {
                if (signed)
                {
                    Form.Push(new SubForm(TYPE_SPONSOR_CONTRACT, new SponsorArgs(s)));
                }
                if (!applied_)
                {
                    u.Apply_sponsorNegotiation(s);
                    applied_ = true;
                }
                if (!signed && hub.ExecEvent(EVENT_SPONSOR_NEGOTIATE_FAIL, null, null) is SubForm ev)
                {
                    ((game.rules.events.IOpenedScreen)ev).SpeakerIndex = s.id_;
                }
            }
            args_.Signed?.Invoke(signed && s != null);
            Form.Pop();
            hub.PlayBgm(BGM_SPONSOR_AFTER);
        }

        // ---- the negotiation (82) --------------------------------------------------------------------

        /// <summary>Plans the three stages from the candidate's feeling and difficulty, starts the music, plans the sparkles.</summary>
        public bool Init_tradeEff()
        {
            TradeData? t = args_.Trade;
            if (t == null)
            {
                return Form.Pop();
            }
            SpClub.SetNegotiateResult(t.feelPt_, t.Get_difficultEva(), TYPE_TRADE_EF);
            AppData.GetInstance().PlayBgm(BGM_SPONSOR_NEGOTIATE);
            CreateSponsorGetEffect();
            count_ = 0;
            applied_ = false;
            return true;
        }

        /// <summary>
        /// One frame: the counter runs one step, three while select is held; a great stage sounds at 58, 191
        /// and 324. Select while the meter is full skips to the next wait mark; select from 418 keeps the
        /// feeling reached, and at 100 announces the signing (event 131 and the signing screen), below runs
        /// event 115; then the negotiation closes and the club's music returns.
        /// </summary>
        public bool Update_tradeEff()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int[] T = SPALLANIME_TIME;
            bool held = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON;
            int c = count_ + 1 + (held ? 2 : 0);
            count_ = c;
            for (int i = 0; i < UserData.NEGOTIATE_TURN_NUM && i < UserData.WAIT_TIME.Length; i++)
            {
                if (UserData.NEGOTIATE_RESULT_TH[i] == UserData.NEGOTIATE_RET_SUCCESS && c + 4 == T[0] + UserData.WAIT_TIME[i] * SpStagesLen / 100)
                {
                    hub.PlaySe(TradeScreen.SE_TRADE_STAGE);
                }
            }
            if (!canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (c < T[4])
            {
                if (Get_sponsorEf3Feel(c) > UserData.FEELPT_MAX - 1)
                {
                    count_ = Get_sponsorEf3Skip(c);
                }
                return true;
            }
            TradeData? t = args_.Trade;
            if (t != null)
            {
                t.feelPt_ = UserData.NEGOTIATE_RESULT_DISPVALUE[UserData.NEGOTIATE_TURN_NUM];
                if (t.feelPt_ >= UserData.FEELPT_MAX)
                {
                    hub.ExecEvent(TradeScreen.EVENT_TRADE_DONE, null, null);
                    Form.Push(new SubForm(TYPE_TRADE_SUCCESS, new TradeArgs(t)));
                }
                else
                {
                    hub.ExecEvent(TradeScreen.EVENT_TRADE_FAIL, null, null);
                }
            }
            Form.Pop();
            hub.PlayBgm(BGM_SPONSOR_AFTER);
            return true;
        }
    }
}
