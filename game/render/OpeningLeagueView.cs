using venmar.ui;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.view;

namespace game.render
{
    // The opening-league banner over the club screen: its text, the shown fans, the strip, the small
    // president and secretary and the gains rising over their places.
    public static class OpeningLeagueView
    {
        /// <summary>The strip tiled under the banner (a picture of the common set; 246 there is the sparkle).</summary>
        public const int IMG_COM_OPL_STRIP = 247;

        /// <summary>The number sprites of the banner: the shown fans, the jumps' gains.</summary>
        public const int NUMSEB_OPL_FAN = 5;
        public const int NUMSEB_OPL_ADD = 37;

        private static readonly int OPL_LINE = Graphics.GetColorOfRGB(113, 113, 113);
        private static readonly int OPL_TEXT = Graphics.GetColorOfRGB(5, 78, 89);
        private static readonly int OPL_FRAME = Graphics.GetColorOfRGB(183, 201, 204);
        private static readonly int OPL_FIELD = Graphics.GetColorOfRGB(93, 108, 111);

        extension(UserData u)
        {
            /// <summary>
            /// The banner at (topX, topY): the text on a pale gradient, the shown fans in a dark field, the strip
            /// below, the small president and secretary (hopping once the jumps begin) and the rising gains.
            /// </summary>
            public void Draw_opl(Graphics g, int topX, int topY)
            {
                int state = u.opLeague_[UserData.OPLEAGUE_STATE];
                if (state == UserData.OPLSTATE_NONE)
                {
                    return;
                }
                AppData app = AppData.GetInstance();
                GameView view = GameView.GetInstance();
                int s = view.GetSideSoftWidth(), width = view.GetGameWidth();
                int saved = g.GetColor();
                g.ClipRect(s, topY, width - s, u.GetDrawOy_opl(), true);
                try
                {
                    g.SetColor(OPL_LINE);
                    g.FillRect(s, topY, width - 2 * s, 1);

                    // The left part: the text on its gradient.
                    int e = (width - 2 * s) * 131 / 240;
                    Windows.Draw_gradationBack(g, s, s + e - 1, topY + 1, topY + 17, 213, 249, 252, 242, 251, 252);
                    bool first = state == UserData.OPLSTATE_STR1;
                    string text = Texts.LT(first ? UserData.TEXT_OPL_1 : UserData.TEXT_OPL_2);
                    int tx = s + (e - 126) / 2 + (first ? 6 : 0);
                    if (Texts.Jp())
                    {
                        StyledText.DrawString_colorAndFontSize(g, text, tx, topY + 4, OPL_TEXT, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }
                    else
                    {
                        StyledText.DrawString_colorAndFontSize(g, text, tx, topY + 6, OPL_TEXT, first ? 8 : 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }

                    // The right part: the shown fans times ten.
                    int w = (width - 2 * s) * 109 / 240;
                    int rx = s + e;
                    g.SetColor(OPL_FRAME);
                    g.DrawRect(rx, topY + 1, w - 1, 16);
                    g.SetColor(OPL_FIELD);
                    g.FillRect(rx + 1, topY + 2, w - 2, 15);
                    app.Draw_count4(g, rx + w - 8, topY + 5, (long)u.opLeague_[UserData.OPLEAGUE_FAN] * 10, NUMSEB_OPL_FAN, Graphics.ANCHOR_RIGHT);
                    Meters.Draw_fanStr(g, rx + 4, topY + 6);

                    // The strip under the banner.
                    Image? strip = app.resCom_?.GetImage(IMG_COM_OPL_STRIP);
                    if (strip != null && strip.GetWidth() > 0)
                    {
                        for (int x = s; x < width - s; x += strip.GetWidth())
                        {
                            g.DrawImage(strip, x, topY + 18);
                        }
                    }

                    bool hop = state >= UserData.OPLSTATE_DISP;
                    WindowCharacters.Draw_miniPresidentAndHisho(g, topX + 50, topX + 32, topY + 49, hop ? u.opLeague_[UserData.OPLEAGUE_JAMPCNT] : 0, hop ? 1 : 0);

                    if (state == UserData.OPLSTATE_DISP)
                    {
                        u.Draw_oplJumps(g, app, topX, topY);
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
                int cnt = u.opLeague_[UserData.OPLEAGUE_STATECNT];
                for (int i = 0; i < UserData.OPADD_POS_NUM; i++)
                {
                    int x = topX + GameUtil.RateConvert(i, 0, UserData.OPADD_POS_NUM - 1, 141, 227, true);
                    for (int iJump = 0; iJump < u.opAddList_.Size(); iJump++)
                    {
                        int[] jump = u.opAddList_.Get(iJump);
                        int d = cnt - jump[UserData.OPADDIDX_WAIT];
                        if (jump[UserData.OPADDIDX_POS] != i || d < 0 || d >= UserData.OPADD_EFF_TIME[2])
                        {
                            continue;
                        }
                        if (d < UserData.OPADD_EFF_TIME[1])
                        {
                            int h = d < UserData.OPADD_EFF_TIME[0] ? (int)GameUtil.GetParabolaValue(6, 12, d) : 6;
                            app.Draw_plusValue(g, x, topY + 21 - h, (long)jump[UserData.OPADDIDX_VALUE] * 10, NUMSEB_OPL_ADD, Graphics.ANCHOR_CENTER);
                        }
                        break;
                    }
                }
            }
        }
    }
}
