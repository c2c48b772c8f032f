using System;
using venmar.ui;

namespace game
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

        /// <summary>The strip tiled under the banner (a picture of the common set; 246 there is the sparkle).</summary>
        public const int IMG_COM_OPL_STRIP = 247;

        /// <summary>The number sprites of the banner: the shown fans, the jumps' gains.</summary>
        public const int NUMSEB_OPL_FAN = 5;
        public const int NUMSEB_OPL_ADD = 37;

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

        private static readonly int OPL_LINE = Graphics.GetColorOfRGB(113, 113, 113);
        private static readonly int OPL_TEXT = Graphics.GetColorOfRGB(5, 78, 89);
        private static readonly int OPL_FRAME = Graphics.GetColorOfRGB(183, 201, 204);
        private static readonly int OPL_FIELD = Graphics.GetColorOfRGB(93, 108, 111);

        /// <summary>
        /// The banner at (topX, topY): the text on a pale gradient, the shown fans in a dark field, the strip
        /// below, the small president and secretary (hopping once the jumps begin) and the rising gains.
        /// </summary>
        public void Draw_opl(Graphics g, int topX, int topY)
        {
            int state = opLeague_[OPLEAGUE_STATE];
            if (state == OPLSTATE_NONE)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            GameView view = GameView.GetInstance();
            int s = view.GetSideSoftWidth(), width = view.GetGameWidth();
            int saved = g.GetColor();
            g.ClipRect(s, topY, width - s, GetDrawOy_opl(), true);
            try
            {
                g.SetColor(OPL_LINE);
                g.FillRect(s, topY, width - 2 * s, 1);

                // The left part: the text on its gradient.
                int e = (width - 2 * s) * 131 / 240;
                SubForm.Draw_gradationBack(g, s, s + e - 1, topY + 1, topY + 17, 213, 249, 252, 242, 251, 252);
                bool first = state == OPLSTATE_STR1;
                string text = Texts.LT(first ? TEXT_OPL_1 : TEXT_OPL_2);
                int tx = s + (e - 126) / 2 + (first ? 6 : 0);
                if (Texts.Jp())
                {
                    SubForm.DrawString_colorAndFontSize(g, text, tx, topY + 4, OPL_TEXT, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    SubForm.DrawString_colorAndFontSize(g, text, tx, topY + 6, OPL_TEXT, first ? 8 : 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }

                // The right part: the shown fans times ten.
                int w = (width - 2 * s) * 109 / 240;
                int rx = s + e;
                g.SetColor(OPL_FRAME);
                g.DrawRect(rx, topY + 1, w - 1, 16);
                g.SetColor(OPL_FIELD);
                g.FillRect(rx + 1, topY + 2, w - 2, 15);
                app.Draw_count4(g, rx + w - 8, topY + 5, (long)opLeague_[OPLEAGUE_FAN] * 10, NUMSEB_OPL_FAN, Graphics.ANCHOR_RIGHT);
                SubForm.Draw_fanStr(g, rx + 4, topY + 6);

                // The strip under the banner.
                Image? strip = app.resCom_?.GetImage(IMG_COM_OPL_STRIP);
                if (strip != null && strip.GetWidth() > 0)
                {
                    for (int x = s; x < width - s; x += strip.GetWidth())
                    {
                        g.DrawImage(strip, x, topY + 18);
                    }
                }

                bool hop = state >= OPLSTATE_DISP;
                SubForm.Draw_miniPresidentAndHisho(g, topX + 50, topX + 32, topY + 49, hop ? opLeague_[OPLEAGUE_JAMPCNT] : 0, hop ? 1 : 0);

                if (state == OPLSTATE_DISP)
                {
                    Draw_oplJumps(g, app, topX, topY);
                }
            }
            finally
            {
                g.PopClip();
                g.SetColor(saved);
            }
        }

        // The gains rising over their places: the first jump at each place that is under way.
        private void Draw_oplJumps(Graphics g, AppData app, int topX, int topY)
        {
            int cnt = opLeague_[OPLEAGUE_STATECNT];
            for (int i = 0; i < OPADD_POS_NUM; i++)
            {
                int x = topX + GameUtil.RateConvert(i, 0, OPADD_POS_NUM - 1, 141, 227, true);
                for (int iJump = 0; iJump < opAddList_.Size(); iJump++)
                {
                    int[] jump = opAddList_.Get(iJump);
                    int d = cnt - jump[OPADDIDX_WAIT];
                    if (jump[OPADDIDX_POS] != i || d < 0 || d >= OPADD_EFF_TIME[2])
                    {
                        continue;
                    }
                    if (d < OPADD_EFF_TIME[1])
                    {
                        int h = d < OPADD_EFF_TIME[0] ? (int)GameUtil.GetParabolaValue(6, 12, d) : 6;
                        app.Draw_plusValue(g, x, topY + 21 - h, (long)jump[OPADDIDX_VALUE] * 10, NUMSEB_OPL_ADD, Graphics.ANCHOR_CENTER);
                    }
                    break;
                }
            }
        }
    }
}
