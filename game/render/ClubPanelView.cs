using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // The small pieces of the club and match panels drawn from the club state: the offered second court's
    // area on the grounds, the fan-activity bottom bar's effects, the basketball-experience mark, the
    // edit-type background, the game view's touch buttons, the gauges, trophies, the six-axis comparison
    // graph, and the font-size helpers of texts fitted to a width.
    public static class ClubPanelView
    {
        /// <summary>The picture of one cell of the offered court's area, in the shared extra set.</summary>
        public const int IMG_BASEBALL_NEXTBASKETCOURT = 161;

        /// <summary>The fireworks: sheet 4 of the second common set, on its image 8, four frames of three steps.</summary>
        public const int SEB_COMMON2_FIREWORKS = 4;
        public const int IMG_COMMON2_FIREWORKS = 8;

        /// <summary>The icon sheet and index of the basketball-experience mark, and the digit sheet of its value.</summary>
        public const int ICON_BASKETEXP_MODE = 25;
        public const int ICON_BASKETEXP_INDEX = 4;
        public const int SEB_NUMBER_BASKETEXP = 37;

        /// <summary>The basketball-experience mark: the 27 × 13 top-left piece of image 112 of the match common set.</summary>
        public const int IMG_BASKETCOM_BASKETEXP = 112;

        /// <summary>The edit-type background, image 132 of the common set: left end, middle and right end.</summary>
        public const int IMG_COM_EDITTYPEBACK = 132;
        public static readonly int[] ETYPEBACK_SX = { 0, 1, 71 };
        public static readonly int[] ETYPEBACK_W = { 1, 70, 1 };

        /// <summary>The trophies standing: sheet 58 of the common set on its image 297.</summary>
        public const int SEB_COM_TROPHY = 58;
        public const int IMG_COM_TROPHY = 297;

        /// <summary>The comparison graph: its back (image 246 of the match common set), radius, steps and colour.</summary>
        public const int IMG_BASKETCOM_MENUGRAPH = 246;
        public const double MENU_LEN = 27.0;
        public const int MENUGRAPH_FRAMES = 25;
        public const int MENUGRAPH_COLOR = unchecked((int)0xCC8E94BA);

        /// <summary>The six axis ends of the comparison graph at radius 27, from the top clockwise (y grows downwards).</summary>
        public static readonly int[][] MENUGRAPH_POINTPOS = BuildGraphPoints();

        private static int[][] BuildGraphPoints()
        {
            int[] angles = { 90, 30, -30, -90, -150, -210 };
            int[][] points = new int[angles.Length][];
            for (int i = 0; i < angles.Length; i++)
            {
                double a = angles[i] * Math.PI / 180.0;
                points[i] = new[] { (int)(Math.Cos(a) * MENU_LEN), (int)(-Math.Sin(a) * MENU_LEN) };
            }
            return points;
        }

        // The width of frame 0 of the experience's digit sheet; 0 while the number set is not loaded.
        private static int DigitWidth(AppData app)
        {
            Seb? digits = app.resCommonNumber_?.seb?[SEB_NUMBER_BASKETEXP];
            return digits != null ? digits.GetBRect(0).Width : 0;
        }

        private static void Piece(Graphics g, Image? img, int x, int y, int sx, int sy, int w, int h)
        {
            if (img != null && w > 0 && h > 0)
            {
                g.DrawImage(img, x, y, sx, sy, w, h);
            }
        }

        private static int Fill(int v, int max) => GameUtil.RateConvert(v, 0, 100, 0, max, true);

        private static void PushSize(Graphics g, int size) => StyledText.PushFontSize(g, size);

        private static void BackSize(Graphics g) => StyledText.BackFontSize(g);

        extension(UserData u)
        {
            /// <summary>Marks every cell of the offered court's area while <paramref name="address"/> lies in it.</summary>
            public void Draw_nextBasketCourtArea(Graphics g, int[] address)
            {
                if (!u.Is_inNextBasketCourtArea(address))
                {
                    return;
                }
                Image? img = AppData.GetInstance().resBaseball_?.img?[IMG_BASEBALL_NEXTBASKETCOURT];
                int[] p = SchoolManager.GetInstance().paramI_;
                int ax = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX], ay = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY];
                int[] view = new int[2];
                for (int x = ax; x < ax + UserData.NEXTBASKETCOURT_W; x++)
                {
                    for (int y = ay; y > ay - UserData.NEXTBASKETCOURT_H; y--)
                    {
                        int[]? screen = UserData.CellScreenPos(x, y);
                        if (screen == null)
                        {
                            continue;
                        }
                        Camera.ConvertScreenToCamera_main(screen, view);
                        g.DrawImage(img, view[0], view[1]);
                    }
                }
            }

            /// <summary>Draws the bottom bar's effects that have started, at (ox, oy) plus their places.</summary>
            public void DrawBtmEffect(Graphics g, int ox, int oy)
            {
                AppData app = AppData.GetInstance();
                Vector<int[]> effects = UserData.effect_btmBar_;
                for (int i = 0; i < effects.Size(); i++)
                {
                    int[] e = effects.Get(i);
                    int c = e[UserData.BTMEFF_CNT];
                    if (c < 0)
                    {
                        continue;
                    }
                    int x = ox + e[UserData.BTMEFF_X], y = oy + e[UserData.BTMEFF_Y];
                    int hop = UserData.Get_btmEffectHop(c);
                    switch (e[UserData.BTMEFF_KIND])
                    {
                        case UserData.BTMEFFID_ICONMOVE:
                            Icons.Draw_icon(g, x - 8, y - 8 - hop, e[UserData.BTMEFF_VALUE1], e[UserData.BTMEFF_VALUE2], null);
                            break;
                        case UserData.BTMEFFID_FIREWORKS:
                            ResourceManager? set = app.resCommon2_;
                            if (set?.seb?[SEB_COMMON2_FIREWORKS] is Seb seb && set.img?[IMG_COMMON2_FIREWORKS] is Image img)
                            {
                                app.DrawSeb(g, x, y, seb, img, c % UserData.BTMEFF_TIME_FIREWORKS / 3);
                            }
                            break;
                        case UserData.BTMEFFID_GET_BASKETEXP:
                            int w = DigitWidth(app);
                            int half = (w + AppData.GetFig(e[UserData.BTMEFF_VALUE1]) * w + 17) / 2;
                            Icons.Draw_icon(g, x - half, y - hop, ICON_BASKETEXP_MODE, ICON_BASKETEXP_INDEX, null);
                            app.Draw_plusValue(g, x + half, y - hop + 3, e[UserData.BTMEFF_VALUE1], SEB_NUMBER_BASKETEXP, 0, 11);
                            break;
                    }
                }
            }

            /// <summary>The basketball-experience mark at (ox, oy).</summary>
            public void Draw_basketExp(Graphics g, int ox, int oy)
            {
                g.DrawImage(AppData.GetInstance().resBasketCom_?.img?[IMG_BASKETCOM_BASKETEXP], ox, oy, 0, 0, 27, 13);
            }

            /// <summary>The edit-type background stretched to width <paramref name="w"/>: its ends kept, its middle repeated.</summary>
            public void Draw_editTypeBack(Graphics g, int dx, int dy, int w)
            {
                Image? img = AppData.GetInstance().resCom_?.img?[IMG_COM_EDITTYPEBACK];
                if (img == null)
                {
                    return;
                }
                int h = img.GetHeight();
                if (w == img.GetWidth())
                {
                    g.DrawImage(img, dx, dy);
                    return;
                }
                g.DrawImage(img, dx, dy, ETYPEBACK_SX[0], 0, ETYPEBACK_W[0], h);
                g.DrawImage(img, dx + w - 1, dy, ETYPEBACK_SX[2], 0, ETYPEBACK_W[2], h);
                for (int x = dx + 1; x < dx + w - 1; x += ETYPEBACK_W[1])
                {
                    g.DrawImage(img, x, dy, ETYPEBACK_SX[1], 0, Math.Min(ETYPEBACK_W[1], dx + w - 1 - x), h);
                }
            }

            /// <summary>A button of the game view over (ox, oy, w, h), with a 25-pixel margin on every side.</summary>
            public void Draw_touchButton(Graphics g, int ox, int oy, int w, int h, int resourceManagerId, int imgId, int sebId, int sebF,
                int gameViewId, int gameValue, int originX, int originY)
            {
                u.Draw_touchButton(g, ox, oy, w, h, resourceManagerId, imgId, sebId, sebF, gameViewId, gameValue, originX, originY,
                    TouchOption.Create().Margin(25, 25, 25, 25));
            }

            /// <summary>A button of the game view over (ox, oy, w, h) with its drawing arguments in the option.</summary>
            public void Draw_touchButton(Graphics g, int ox, int oy, int w, int h, int resourceManagerId, int imgId, int sebId, int sebF,
                int gameViewId, int gameValue, int originX, int originY, TouchOption option)
            {
                option.Arg(new[] { ox + originX, oy + originY, resourceManagerId, imgId, sebId, sebF, 30, 3, 0, 0, 0 });
                GameView.AddTouch(g, gameViewId, ox, oy, w, h, gameValue, option);
            }

            /// <summary>The bus of the club screen: nothing is drawn.</summary>
            public void Draw_bus(Graphics g)
            {
            }

            public static void PushFontSize(Graphics g, int size) => PushSize(g, size);

            public static void BackFontSize(Graphics g) => BackSize(g);

            /// <summary>
            /// The font size a text is drawn at within <paramref name="limitW"/>: 12 in any language but English;
            /// in English the largest size from <paramref name="initFontSize"/> down to one above
            /// <paramref name="minFontSize"/> at which it is narrower, else <paramref name="minFontSize"/>.
            /// </summary>
            public static int GetLimitFontSize(Graphics g, string str, int limitW, int initFontSize, int minFontSize)
            {
                if (!Texts.En())
                {
                    return 12;
                }
                if (initFontSize <= minFontSize)
                {
                    return initFontSize;
                }
                for (int size = initFontSize; size > minFontSize; size--)
                {
                    PushSize(g, size);
                    int width = g.StringWidth(str);
                    BackSize(g);
                    if (width < limitW)
                    {
                        return size;
                    }
                }
                return minFontSize;
            }

            /// <summary>
            /// A gauge of kind <paramref name="meterId"/> showing <paramref name="meterValues"/>[0] (0 to 100); the
            /// fan-activity gauge (8) takes its length from [1] when given. An id past 9 draws nothing.
            /// </summary>
            public static void Draw_meter(Graphics g, int ox, int oy, int meterId, int[] meterValues)
            {
                Meter(g, ox, oy, meterId, meterValues[0], meterValues.Length > 1 ? meterValues[1] : UserData.METER_FANACT_DEFAULT_LEN);
            }

            /// <summary>A gauge of kind <paramref name="meterId"/> showing <paramref name="value"/> (0 to 100), the fan-activity gauge at its usual length.</summary>
            public static void Draw_meter(Graphics g, int ox, int oy, int meterId, int value)
            {
                Meter(g, ox, oy, meterId, value, UserData.METER_FANACT_DEFAULT_LEN);
            }

            private static void Meter(Graphics g, int ox, int oy, int meterId, int v, int fanActLen)
            {
                AppData app = AppData.GetInstance();
                Image?[]? basket = app.resBasketCom_?.img;
                Image?[]? com = app.resCom_?.img;
                Image? B(int i) => basket != null && i < basket.Length ? basket[i] : null;
                switch (meterId)
                {
                    case UserData.METERID_PLAYER_PHYSICAL:
                        Piece(g, B(7), ox, oy, 0, 5, 36, 5);
                        Piece(g, B(7), ox, oy, 0, 0, Fill(v, 36), 4);
                        break;
                    case UserData.METERID_PLAYER_PHYSICAL_H3:
                        Piece(g, B(7), ox, oy, 0, 5, 36, 3);
                        Piece(g, B(7), ox, oy, 0, 0, Fill(v, 36), 3);
                        break;
                    case UserData.METERID_PLAYER_PHYSICAL_MINI:
                        Piece(g, B(139), ox, oy, 0, 4, 19, 4);
                        Piece(g, B(139), ox + 1, oy + 1, 1, 1, Fill(v, 17), 2);
                        break;
                    case UserData.METERID_PLAYER_PHYSICAL_BTM:
                        Piece(g, B(146), ox, oy, 0, 0, 32, 4);
                        Piece(g, B(146), ox + 1, oy + 1, 1, 5, Fill(v, 30), 2);
                        break;
                    case UserData.METERID_PLAYER_EXP:
                        Piece(g, com != null && 118 < com.Length ? com[118] : null, ox, oy, 1, 0, 52, 5);
                        Piece(g, B(146), ox + 2, oy + 1, 2, 5, Fill(v, 50), 3);
                        break;
                    case UserData.METERID_GUEST_GETEXP:
                        Piece(g, B(108), ox, oy, 0, 13, 27, 4);
                        Piece(g, B(108), ox + 1, oy + 1, 1, 18, Fill(v, 25), 2);
                        break;
                    case UserData.METERID_LEAGUE_BONUS:
                    {
                        g.SetColor(22, 28, 105);
                        g.DrawRect(ox, oy, 40, 5);
                        g.SetColor(68, 74, 150);
                        g.FillRect(ox + 1, oy + 1, 39, 4);
                        int w = Fill(v, 39);
                        if (w > 0)
                        {
                            g.SetColor(242, 240, 48);
                            g.FillRect(ox + 1, oy + 1, w, 1);
                            g.SetColor(255, 254, 194);
                            g.FillRect(ox + 1, oy + 2, w, 1);
                            g.SetColor(242, 199, 48);
                            g.FillRect(ox + 1, oy + 3, w, 2);
                        }
                        break;
                    }
                    case UserData.METERID_FEELING_GAGE:
                        Piece(g, B(161), ox, oy, 0, 0, 68, 16);
                        Piece(g, B(161), ox + 5, oy + 4, 5, 20, Fill(v, 58), 4);
                        break;
                    case UserData.METERID_FANACT:
                    {
                        // the kit's gauge: the windows' frame colour round a light track, the points so far in
                        // green with a lighter top line (a black track read as a bar of its own)
                        int len = fanActLen;
                        g.SetColor(36, 39, 59);
                        g.DrawRect(ox, oy, len - 1, 7);
                        g.SetColor(222, 228, 238);
                        g.FillRect(ox + 1, oy + 1, len - 2, 6);
                        int w = Fill(v, len - 2);
                        if (w > 0)
                        {
                            g.SetColor(64, 186, 84);
                            g.FillRect(ox + 1, oy + 1, w, 6);
                            g.SetColor(150, 230, 140);
                            g.FillRect(ox + 1, oy + 1, w, 1);
                        }
                        break;
                    }
                    case UserData.METERID_FANACT_TOP:
                    {
                        g.SetColor(160, 160, 160);
                        g.DrawRect(ox, oy, 24, 2);
                        g.SetColor(22, 28, 105);
                        g.FillRect(ox + 1, oy, 23, 2);
                        int w = Fill(v, 23);
                        if (w > 0)
                        {
                            g.SetColor(0, 254, 0);
                            g.FillRect(ox + 1, oy, w, 2);
                        }
                        break;
                    }
                }
            }

            /// <summary>A trophy as an icon (type 0) or standing (type 1; at half size in Korean and Chinese); other types draw nothing.</summary>
            public void Draw_trophy(Graphics g, int ox, int oy, int drawType, int trophyId)
            {
                if (drawType == UserData.TROPHY_DRAWTYPE_ICON)
                {
                    Icons.Draw_icon(g, ox, oy, UserData.ICON_TROPHY, trophyId, null);
                    return;
                }
                if (drawType != UserData.TROPHY_DRAWTYPE_STAND)
                {
                    return;
                }
                AppData app = AppData.GetInstance();
                ResourceManager? com = app.resCom_;
                if (com?.seb?[SEB_COM_TROPHY] is not Seb seb || com.img?[IMG_COM_TROPHY] is not Image img)
                {
                    return;
                }
                if (Texts.Korea() || Texts.Zh() || Texts.Zh_CN())
                {
                    app.DrawSeb_halfSize(g, ox + 9, oy + 21, seb, img, trophyId);
                }
                else
                {
                    app.DrawSeb(g, ox, oy, seb, img, trophyId);
                }
            }

            /// <summary>
            /// The six-axis graph at (ox, oy): its back, then one triangle per neighbouring pair of axes, each axis
            /// at its value moved from the first set to the second over 25 frames (a value of 0 at a fifth of the radius).
            /// </summary>
            public void DrawGraph_menuElement(Graphics g, int ox, int oy, int[] param1, int[] param2, int frame)
            {
                Image? back = AppData.GetInstance().resBasketCom_?.img?[IMG_BASKETCOM_MENUGRAPH];
                if (back != null)
                {
                    g.DrawImage(back, ox - back.GetWidth() / 2, oy - back.GetHeight() / 2);
                }
                // each axis's point, worked out on the stack: the graph is drawn every frame
                Span<int> px = stackalloc int[6], py = stackalloc int[6];
                for (int i = 0; i < 6; i++)
                {
                    int v = GameUtil.RateConvert(frame, 0, MENUGRAPH_FRAMES, param1[i], param2[i], true);
                    int x = MENUGRAPH_POINTPOS[i][0], y = MENUGRAPH_POINTPOS[i][1];
                    px[i] = GameUtil.RateConvert(v, 0, 1000, x / 5, x, true);
                    py[i] = GameUtil.RateConvert(v, 0, 1000, y / 5, y, true);
                }
                for (int i = 0; i < 6; i++)
                {
                    int j = (i + 1) % 6;
                    g.FillTriangle(ox + px[i], oy + py[i], ox + px[j], oy + py[j], ox, oy, MENUGRAPH_COLOR);
                }
            }
        }
    }
}
