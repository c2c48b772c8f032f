using System;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.club
{
    // Negotiations and sponsor skills.
    //
    // A negotiation with a sponsor candidate or with another club for a player is decided at once, in three
    // turns, when its sub-screen opens (SetNegotiateResult); the sub-screen then plays the turns back frame
    // by frame and asks what to show (GetFeelPtEf, GetAddFeelPtEf, GetFeelPtEfCommentParam ...). All draws
    // come from the game's seeded source, so a seed replays a negotiation exactly.
    //
    // The sponsor skills are the effects the three main sponsors lend the club; callers look them up by
    // root kind and apply value x percent / 100 after checking that the skill is equipped.
    public partial class UserData
    {
        // ---- negotiation --------------------------------------------------------------------------

        public const int NEGOTIATE_RET_SUCCESS = 0;
        public const int NEGOTIATE_RET_NORMAL = 1;
        public const int NEGOTIATE_RET_FAIL = 2;

        /// <summary>The number of turns of one negotiation.</summary>
        public const int NEGOTIATE_TURN_NUM = 3;

        public const int FEELPT_MAX = 100;

        // Chance bounds of a draw, in percent.
        public const int FPT_UPRATE_MIN = 11;
        public const int FPT_UPRATE_CENTER = 60;
        public const int FPT_UPRATE_MAX = 90;

        // Feeling points a successful turn gains, and a failed one; a normal turn gains 20 to 30.
        public const int FPT_UP_CIR_MIN = 30;
        public const int FPT_UP_CIR_MAX = 45;
        public const int FPT_UP_RECT_MIN = 5;
        public const int FPT_UP_RECT_MAX = 20;
        public const int FPT_UP_NORMAL_MIN = 20;
        public const int FPT_UP_NORMAL_MAX = 30;

        /// <summary>Frames in which a turn's gain is counted up.</summary>
        public const int SPONSOR_EF_CNTANIME_TIME = 12;
        public const int SPONSOR_EF_COMMENT_TIME = 20;

        // The kinds GetAddFeelPtEf answers: nothing yet, a gain, a gain of a successful turn.
        public const int FEELPT_EF_NONE = 0;
        public const int FEELPT_EF_ADD = 1;
        public const int FEELPT_EF_SUCCESS = 2;

        /// <summary>The waits of the negotiation screens.</summary>
        public static readonly int[] WAIT_TIME = { 15, 50, 85 };

        /// <summary>The approaches a turn shows (the screen translates them).</summary>
        public static readonly string[] SPONSOR_ITEM_STR =
        {
            "楽しさをアピール", "愛情でアピール", "熱い魂で勧誘", "電話でしつこく勧誘", "お手紙でお願い", "飲みにいきませんか", "契約金で相談",
        };

        /// <summary>The weights of the approaches in a successful turn.</summary>
        public static readonly int[] SPONSOR_RATEARY_SUCCESS = { 15, 20, 15, 10, 10, 20, 20 };

        /// <summary>The weights of the approaches in a normal or failed turn.</summary>
        public static readonly int[] SPONSOR_RATEARY_FAIL = { 15, 10, 25, 25, 20, 10, 20 };

        /// <summary>The result texts, best first: 100 or more, 75 to 99, 50 to 74, 25 to 49, below 25.</summary>
        public static readonly string[] FPER_STR = { "成功!", "あともう少し!", "手ごたえあり", "まだまだ", "かなり厳しい…。" };

        /// <summary>The two comment lists a turn's comment comes from.</summary>
        public static readonly string[][] EF_FEELPT_COMMENT =
        {
            new[] { "お願いです!", "いかがですか", "どうでしょう" },
            new[] { "お願いです!", "いかがですか", "どうでしょう" },
        };

        // The outcome of the last negotiation (overwritten by every negotiation, not saved).

        /// <summary>The result of turns 1 to 3 (NEGOTIATE_RET_).</summary>
        public static readonly int[] NEGOTIATE_RESULT_TH = new int[NEGOTIATE_TURN_NUM];
        /// <summary>The feeling points gained in each turn.</summary>
        public static readonly int[] NEGOTIATE_RESULT_VALUE = new int[NEGOTIATE_TURN_NUM];
        /// <summary>The feeling points before turn 1 and after turns 1, 2 and 3, each at most 100; [3] is the partner's new value.</summary>
        public static readonly int[] NEGOTIATE_RESULT_DISPVALUE = new int[NEGOTIATE_TURN_NUM + 1];
        /// <summary>The approach of each turn (index into SPONSOR_ITEM_STR).</summary>
        public static readonly int[] SPONSOR_ITEMID = new int[NEGOTIATE_TURN_NUM];
        /// <summary>Per turn: the comment list (0 or 1) and the comment's index.</summary>
        public static readonly int[][] EF_COMMENT_SETTING = { new int[2], new int[2], new int[2] };
        /// <summary>The answer buffer of GetAddFeelPtEf: {kind, gain}.</summary>
        public static readonly int[] EF_VALUE = new int[2];
        /// <summary>The answer buffer of GetFeelPtEfCommentParam: {1, comment list, comment index}.</summary>
        public static readonly int[] EF_COMMENT = new int[3];

        /// <summary>
        /// The club's evaluation weighted from its war potential (the user team's) and its fans divided by
        /// 10: (P w_warP + F w_fan) / (w_warP + w_fan) in float, truncated; 0 when the weights sum to 0.
        /// </summary>
        public int GetEvaWarPAndFan(int w_warP, int w_fan)
        {
            float p = Get_userTeamData().warPotential_;
            float f = fanParam_[FANPARAMID_FAN] / 10;
            float sum = (float)w_warP + w_fan;
            if (sum == 0f)
            {
                return 0;
            }
            return (int)((p * w_warP + f * w_fan) / sum);
        }

        /// <summary>
        /// Decides the three turns of a negotiation with a partner of <paramref name="init_value"/> feeling
        /// points and difficulty <paramref name="difficultEva"/>, from the sub-screen of type
        /// <paramref name="subFormType"/> (TYPE_SPONSOR_EF3 or TYPE_TRADE_EF). Afterwards
        /// NEGOTIATE_RESULT_DISPVALUE[3] is the partner's new feeling value.
        /// </summary>
        public void SetNegotiateResult(int init_value, int difficultEva, int subFormType)
        {
            // The chance of a draw: the club's war potential against the partner's need, within a band that
            // widens with the war potential.
            int eva = GetEvaWarPAndFan(1, 0);
            int band = GameUtil.RateConvert(eva, 0, 1000, 50, 200, true);
            int dif = eva - difficultEva;
            int chance = dif < 0
                ? GameUtil.RateConvert(dif, -band, 0, FPT_UPRATE_MIN, FPT_UPRATE_CENTER, true)
                : GameUtil.RateConvert(dif, 0, band, FPT_UPRATE_CENTER, FPT_UPRATE_MAX, true);
            int root = subFormType == IScreens.TYPE_TRADE_EF ? SponsorSkillData.ROOT_EFF_TRADE
                : subFormType == IScreens.TYPE_SPONSOR_EF3 ? SponsorSkillData.ROOT_EFF_SPONSOR
                : SponsorSkillData.ROOT_DISCNT_TRAINING;
            if (Is_equipSponsorSkill_rootId(root))
            {
                chance = chance * Get_sponsorSkillEffValue_rootId(root) / 100;
            }

            int success = GameUtil.RateConvert(dif, -band, band, FPT_UP_CIR_MIN, FPT_UP_CIR_MAX, true);
            int normal = GameUtil.RateConvert(dif, -band, band, FPT_UP_NORMAL_MIN, FPT_UP_NORMAL_MAX, true);
            int fail = GameUtil.RateConvert(dif, -band, band, FPT_UP_RECT_MIN, FPT_UP_RECT_MAX, true);
            for (int i = 0; i < NEGOTIATE_TURN_NUM; i++)
            {
                if (GameUtil.Random(100) < chance)
                {
                    NEGOTIATE_RESULT_TH[i] = NEGOTIATE_RET_SUCCESS;
                    NEGOTIATE_RESULT_VALUE[i] = success;
                }
                else if (GameUtil.Random(100) < chance)
                {
                    NEGOTIATE_RESULT_TH[i] = NEGOTIATE_RET_NORMAL;
                    NEGOTIATE_RESULT_VALUE[i] = normal;
                }
                else
                {
                    NEGOTIATE_RESULT_TH[i] = NEGOTIATE_RET_FAIL;
                    NEGOTIATE_RESULT_VALUE[i] = fail;
                }
            }

            // The shown values: the running sums, each clamped afterwards (a sum past 100 still counts in
            // the next one).
            long[] sums = new long[NEGOTIATE_TURN_NUM + 1];
            sums[0] = init_value;
            for (int k = 1; k <= NEGOTIATE_TURN_NUM; k++)
            {
                sums[k] = sums[k - 1] + NEGOTIATE_RESULT_VALUE[k - 1];
            }
            for (int k = 0; k <= NEGOTIATE_TURN_NUM; k++)
            {
                NEGOTIATE_RESULT_DISPVALUE[k] = (int)Math.Max(int.MinValue, Math.Min(FEELPT_MAX, sums[k]));
            }

            // The comments: the first turn always from list 0.
            for (int i = 0; i < NEGOTIATE_TURN_NUM; i++)
            {
                EF_COMMENT_SETTING[i][0] = i == 0 ? 0 : GameUtil.Random(EF_FEELPT_COMMENT.Length);
                EF_COMMENT_SETTING[i][1] = GameUtil.Random(EF_FEELPT_COMMENT[EF_COMMENT_SETTING[i][0]].Length);
            }

            SetSponsorItemIndex();
        }

        /// <summary>Chooses the approach of each turn, weighted by whether the turn succeeded.</summary>
        public void SetSponsorItemIndex()
        {
            for (int i = 0; i < NEGOTIATE_TURN_NUM; i++)
            {
                SPONSOR_ITEMID[i] = GameUtil.GetAryRateIndex2(NEGOTIATE_RESULT_TH[i] == NEGOTIATE_RET_SUCCESS ? SPONSOR_RATEARY_SUCCESS : SPONSOR_RATEARY_FAIL);
            }
        }

        /// <summary>The approach of turn <paramref name="index"/>; 0 for a turn that does not exist.</summary>
        public int GetSponsorItemIndex(int index) => index >= 0 && index < NEGOTIATE_TURN_NUM ? SPONSOR_ITEMID[index] : 0;

        // The length of one turn of the play-back and the frame of a turn at which its gain is counted.
        private static int TurnLength => SPANIME_ONE[SPANIME_ONE.Length - 1];

        private static int CountFrame => SPANIME_ONE[6];

        /// <summary>The timing of one negotiation turn: its last entry (127) is the turn's length in frames, entry 6 (90) the frame at which the turn's result is counted up.</summary>
        public static readonly int[] SPANIME_ONE = { 10, 20, 50, 50, 75, 80, 90, 95, 127 };

        /// <summary>
        /// The feeling value to show <paramref name="frame"/> frames into the play-back: each turn's gain is
        /// counted up over 12 frames from the turn's counting frame; the final value from the fourth turn on;
        /// 100 whatever the frame when the sub-screen's third value (<paramref name="formValue3"/>) is 1. <paramref name="TIME"/>
        /// is not used.
        /// </summary>
        public int GetFeelPtEf(int frame, int TIME, int formValue3)
        {
            if (formValue3 == 1)
            {
                return FEELPT_MAX;
            }
            if (frame < 0)
            {
                return NEGOTIATE_RESULT_DISPVALUE[0];
            }
            int c = TurnLength, k = CountFrame;
            int b = frame / c;
            if (b >= NEGOTIATE_TURN_NUM)
            {
                return NEGOTIATE_RESULT_DISPVALUE[NEGOTIATE_TURN_NUM];
            }
            return GameUtil.RateConvert(frame % c, k, k + SPONSOR_EF_CNTANIME_TIME, NEGOTIATE_RESULT_DISPVALUE[b], NEGOTIATE_RESULT_DISPVALUE[b + 1], true);
        }

        /// <summary>
        /// {kind, gain} of the turn under way: kind 0 (and the gain left as it was) before the turn's counting
        /// frame, else 2 for a successful turn and 1 for the others, with that turn's gain. Frames past the
        /// third turn answer for the third. <paramref name="TIME"/> is not used.
        /// </summary>
        public int[] GetAddFeelPtEf(int frame, int TIME)
        {
            int c = TurnLength;
            if (frame < 0 || frame % c < CountFrame)
            {
                EF_VALUE[0] = FEELPT_EF_NONE;
                return EF_VALUE;
            }
            int b = Math.Min(frame / c, NEGOTIATE_TURN_NUM - 1);
            EF_VALUE[0] = NEGOTIATE_RESULT_TH[b] == NEGOTIATE_RET_SUCCESS ? FEELPT_EF_SUCCESS : FEELPT_EF_ADD;
            EF_VALUE[1] = NEGOTIATE_RESULT_VALUE[b];
            return EF_VALUE;
        }

        /// <summary>The result text for a feeling value (the screen translates it).</summary>
        public string GetFeelPtEfRetStr(int retFeelPt)
        {
            if (retFeelPt >= 100)
            {
                return FPER_STR[0];
            }
            if (retFeelPt >= 75)
            {
                return FPER_STR[1];
            }
            if (retFeelPt >= 50)
            {
                return FPER_STR[2];
            }
            if (retFeelPt >= 25)
            {
                return FPER_STR[3];
            }
            return FPER_STR[4];
        }

        /// <summary>{1, comment list, comment index} of the turn under way, <paramref name="TIME"/> frames a turn (turn 0 without a length).</summary>
        public int[] GetFeelPtEfCommentParam(int frame, int TIME)
        {
            int a = TIME > 0 && frame > 0 ? Math.Min(frame / TIME, NEGOTIATE_TURN_NUM - 1) : 0;
            EF_COMMENT[0] = 1;
            EF_COMMENT[1] = EF_COMMENT_SETTING[a][0];
            EF_COMMENT[2] = EF_COMMENT_SETTING[a][1];
            return EF_COMMENT;
        }

        // ---- sponsor skills -----------------------------------------------------------------------

        // The sponsor row of a main-sponsor slot; none for an empty slot or a row the table does not have.
        private static SponsorData? MainSponsor(int row)
        {
            SponsorData[] table = AppData.GetInstance().sponsorData_;
            return row >= 0 && row < table.Length ? table[row] : null;
        }

        /// <summary>True when a main sponsor brings sponsor skill <paramref name="skillDataId"/>.</summary>
        public bool Is_equipSponsorSkill(int skillDataId)
        {
            foreach (int row in sponsorMain_)
            {
                if (MainSponsor(row)?.skill_ == skillDataId)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// The effect of sponsor skill <paramref name="skillDataId"/> in percent: 100, multiplied by the
        /// skill's effect and divided by 100 for every main sponsor that brings it (100 when none does).
        /// </summary>
        public int Get_sponsorSkillEffValue(int skillDataId)
        {
            SponsorSkillData[] skills = AppData.GetInstance().sponsorSkillData_;
            if (skillDataId < 0 || skillDataId >= skills.Length)
            {
                return 100;
            }
            int eff = skills[skillDataId].effValue_;
            long value = 100;
            foreach (int row in sponsorMain_)
            {
                if (MainSponsor(row)?.skill_ == skillDataId)
                {
                    value = value * eff / 100;
                }
            }
            return (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        }

        // The skill row of a root kind; -1 when no row has that root.
        private static int SkillOfRoot(int rootId)
        {
            int[] roots = SponsorSkillData.SKILLDATA_ROOT_TO_ID;
            return rootId >= 0 && rootId < roots.Length ? roots[rootId] : -1;
        }

        /// <summary>True when a main sponsor brings the sponsor skill of root kind <paramref name="rootId"/>.</summary>
        public bool Is_equipSponsorSkill_rootId(int rootId)
        {
            int id = SkillOfRoot(rootId);
            return id >= 0 && Is_equipSponsorSkill(id);
        }

        /// <summary>The effect in percent of the sponsor skill of root kind <paramref name="rootId"/> (100 when none is equipped).</summary>
        public int Get_sponsorSkillEffValue_rootId(int rootId)
        {
            int id = SkillOfRoot(rootId);
            return id >= 0 ? Get_sponsorSkillEffValue(id) : 100;
        }
    }
}
