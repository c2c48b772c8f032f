using System;
using game.rules.core;

namespace game.rules.club
{
    // The opening-league build-up: two weeks before a league starts a banner slides in over the club screen
    // and the fan count rises in visible jumps. The jumps are scheduled at once from the seeded source
    // (StartOpeningLeague); each adds its gain to the goal the shown count moves toward, and the club's real
    // fans rise with the shown count.
    public partial class UserData
    {
        public const int OPLEAGUE_STATE = 0;
        public const int OPLEAGUE_STATECNT = 1;
        public const int OPLEAGUE_FAN = 2;
        public const int OPLEAGUE_FAN_GOAL = 3;
        public const int OPLEAGUE_JAMPCNT = 4;

        public const int OPLSTATE_NONE = 0;
        public const int OPLSTATE_STR1 = 1;
        public const int OPLSTATE_STR2 = 2;
        public const int OPLSTATE_DISP = 3;
        public const int OPLSTATE_TO_END = 4;

        /// <summary>The steps spent in states 1, 2 and 4.</summary>
        public static readonly int[] OPLSTATE_TIME = { 0, 40, 20, 0, 30 };

        public const int OPADDIDX_POS = 0;
        public const int OPADDIDX_WAIT = 1;
        public const int OPADDIDX_VALUE = 2;

        /// <summary>A jump adds its gain 6 steps after its start, is drawn for 24 steps and holds its position for 34.</summary>
        public static readonly int[] OPADD_EFF_TIME = { 6, 24, 34 };

        /// <summary>The places along the banner where the jumps rise.</summary>
        public const int OPADD_POS_NUM = 6;

        /// <summary>The number of jumps of one build-up.</summary>
        public const int OPADD_NUM = 12;

        /// <summary>The banner's height.</summary>
        public const int OPL_BANNER_H = 50;

        public const string TEXT_OPL_1 = "ﾘｰｸﾞ戦も近づき…";
        public const string TEXT_OPL_2 = "ﾌｧﾝの期待が高まります";

        /// <summary>
        /// Starts the build-up: the shown count and its goal at the club's fans, and twelve jumps scheduled
        /// over the six places, a place free again 34 steps after its last jump started. The club screen's
        /// week hook calls it two weeks before a league match when the league entry set the mark.
        /// </summary>
        public void StartOpeningLeague()
        {
            ChangeOpLState(OPLSTATE_STR1);
            opLeague_[OPLEAGUE_FAN] = fanParam_[FANPARAMID_FAN];
            opLeague_[OPLEAGUE_FAN_GOAL] = fanParam_[FANPARAMID_FAN];
            opLeague_[OPLEAGUE_JAMPCNT] = 0;
            opAddList_.Clear();

            int baseGain = matchInfoJoin_ != MATCHINFOJOIN_LEAGUE ? 10 : selectLeagueId_ * 5 + 10;
            int t = 13;
            bool[] taken = new bool[OPADD_POS_NUM];
            int[] free = new int[OPADD_POS_NUM];
            for (int n = 0; n < OPADD_NUM;)
            {
                Array.Clear(taken);
                for (int iJump = 0; iJump < opAddList_.Size(); iJump++)
                {
                    int[] jump = opAddList_.Get(iJump);
                    if (jump[OPADDIDX_WAIT] + OPADD_EFF_TIME[2] >= t)
                    {
                        taken[jump[OPADDIDX_POS]] = true;
                    }
                }
                int count = 0;
                for (int p = 0; p < OPADD_POS_NUM; p++)
                {
                    if (!taken[p])
                    {
                        free[count++] = p;
                    }
                }
                if (count > 0)
                {
                    int pos = free[GameUtil.Random(count)];
                    int f = baseGain;
                    if (GameUtil.Random(100) < 15)
                    {
                        f *= 2;
                    }
                    if (GameUtil.Random(100) <= 14)
                    {
                        f = f * 6 / 10;
                    }
                    int gain = Math.Max(1, (GameUtil.Random(100) < 10 ? f * 3 : f) / 10);
                    opAddList_.Add(new[] { pos, t, gain });
                    n++;
                }
                t += 5 * GameUtil.Random(5) + 2;
            }
        }

        /// <summary>Enters a state of the build-up with its counter at 0.</summary>
        public void ChangeOpLState(int state)
        {
            opLeague_[OPLEAGUE_STATE] = state;
            opLeague_[OPLEAGUE_STATECNT] = 0;
        }

        /// <summary>
        /// One step of the build-up: the shown count (and the club's fans) moves a thirtieth of the gap toward
        /// the goal, at least one; the texts give way to the jumps, and the banner closes 30 steps after the
        /// last jump. The club screen's update calls it every step.
        /// </summary>
        public void Update_opl()
        {
            int state = opLeague_[OPLEAGUE_STATE];
            if (state == OPLSTATE_NONE)
            {
                return;
            }
            if (state < OPLSTATE_NONE || state > OPLSTATE_TO_END)
            {
                // A state no build-up has (a damaged save) ends it.
                ChangeOpLState(OPLSTATE_NONE);
                opAddList_.Clear();
                return;
            }
            int gap = opLeague_[OPLEAGUE_FAN_GOAL] - opLeague_[OPLEAGUE_FAN];
            if (gap > 0)
            {
                int step = Math.Max(1, gap / 30);
                opLeague_[OPLEAGUE_FAN] += step;
                Add_fanParam(FANPARAMID_FAN, step);
            }
            int cnt = opLeague_[OPLEAGUE_STATECNT];
            switch (state)
            {
                case OPLSTATE_STR1:
                case OPLSTATE_STR2:
                case OPLSTATE_TO_END:
                    if (cnt >= OPLSTATE_TIME[state])
                    {
                        ChangeOpLState(state == OPLSTATE_TO_END ? OPLSTATE_NONE : state + 1);
                    }
                    break;
                case OPLSTATE_DISP:
                    for (int i = opAddList_.Size() - 1; i >= 0; i--)
                    {
                        int[] jump = opAddList_.Get(i);
                        int d = cnt - jump[OPADDIDX_WAIT];
                        if (d == OPADD_EFF_TIME[0])
                        {
                            opLeague_[OPLEAGUE_FAN_GOAL] += jump[OPADDIDX_VALUE];
                        }
                        else if (d >= OPADD_EFF_TIME[2])
                        {
                            opAddList_.RemoveElementAt(i);
                        }
                    }
                    if (opAddList_.Size() == 0)
                    {
                        ChangeOpLState(OPLSTATE_TO_END);
                    }
                    break;
            }
            opLeague_[OPLEAGUE_STATECNT]++;
            if (opLeague_[OPLEAGUE_STATE] > OPLSTATE_STR2)
            {
                opLeague_[OPLEAGUE_JAMPCNT]++;
            }
        }

        /// <summary>The banner's height: 0 when idle, sliding to 50 while the first text shows, else 50.</summary>
        public int GetDrawOy_opl()
        {
            int state = opLeague_[OPLEAGUE_STATE];
            if (state == OPLSTATE_NONE)
            {
                return 0;
            }
            if (state == OPLSTATE_STR1)
            {
                return GameUtil.RateConvert(opLeague_[OPLEAGUE_STATECNT], 0, 10, 0, OPL_BANNER_H, true);
            }
            return OPL_BANNER_H;
        }
    }
}
