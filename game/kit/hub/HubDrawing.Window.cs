using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.view;

namespace game.kit.hub
{
    // The windows and boxes the sub-screens draw themselves in: the standard framed window with its tiled
    // background, bottom decoration, header band and shadowed title; the flat window; the content box and
    // the light box with corner marks; and the text commands with their highlight and cursor.
    public static partial class HubDrawing
    {
        private static readonly int color_window_outline_ = Graphics.GetColorOfRGB(36, 39, 59);
        private static readonly int color_window_fill_ = Graphics.GetColorOfRGB(255, 255, 255);
        private static readonly int color_contentbox_frame_ = Graphics.GetColorOfRGB(130, 151, 206);
        private static readonly int color_lightbox_fill_ = Graphics.GetColorOfRGB(249, 249, 247);
        private static readonly int color_lightbox_outline_ = Graphics.GetColorOfRGB(159, 183, 207);
        private static readonly int color_lightbox_inner_ = Graphics.GetColorOfRGB(223, 231, 239);
        private static readonly int color_flatwindow_outline_ = Graphics.GetColorOfRGB(150, 153, 225);
        private static readonly int color_flatwindow_fill_ = Graphics.GetColorOfRGB(85, 87, 171);
        private static readonly int color_flatwindow_title_ = Graphics.GetColorOfRGB(245, 255, 241);
        private static readonly int color_command_active_ = Graphics.GetColorOfRGB(144, 229, 201);

        private static readonly int[] commandRect_ = new int[4];

        // The standard windows drawn so far and the screen rows of the last one: {count, top, bottom}.
        private static readonly int[] windowRows_ = new int[3];

        extension(AppData app)
        {
            /// <summary>The rectangle (x, y, w, h) the last <see cref="DrawCommand(AppData, Graphics, string, int, int, int, bool, int, bool, IKitScreen, int)"/> returned; shared.</summary>
            public int[] _command_rect => commandRect_;

            /// <summary>
            /// The standard windows drawn so far and the rows the last one took on the screen (its form's origin
            /// included): {count, top, bottom}; shared. A form reads them round its own drawing to learn where its
            /// window stood (SubForm.Covers_rows).
            /// </summary>
            public int[] _window_rows => windowRows_;
            public static int COLOR_WINDOW_OUTLINE => color_window_outline_;
            public static int COLOR_WINDOW_FILL => color_window_fill_;
            public static int COLOR_CONTENTBOX_FRAME => color_contentbox_frame_;
            public static int COLOR_LIGHTBOX_FILL => color_lightbox_fill_;
            public static int COLOR_LIGHTBOX_OUTLINE => color_lightbox_outline_;
            public static int COLOR_LIGHTBOX_INNER => color_lightbox_inner_;
            public static int COLOR_FLATWINDOW_OUTLINE => color_flatwindow_outline_;
            public static int COLOR_FLATWINDOW_FILL => color_flatwindow_fill_;
            public static int COLOR_FLATWINDOW_TITLE => color_flatwindow_title_;
            public static int COLOR_COMMAND_ACTIVE => color_command_active_;

            private static Image? SetImage(ResourceManager? set, int index) => set?.GetImage(index);

            // ---- windows ------------------------------------------------------------------------------

            /// <summary>
            /// Counts a window drawn from row <paramref name="top"/> to <paramref name="bottom"/> (the origin's rows
            /// added) in <see cref="_window_rows"/>: the standard window does, and a page that draws a window of its
            /// own (the final score's band and background).
            /// </summary>
            public void Note_windowRows(Graphics g, int top, int bottom)
            {
                windowRows_[0]++;
                windowRows_[1] = g.GetOriginY() + top;
                windowRows_[2] = g.GetOriginY() + bottom;
            }

            /// <summary>
            /// Lengthens the last window counted in <see cref="_window_rows"/> down to row <paramref name="bottom"/>
            /// (the origin's rows added): a help line drawn under a window's bottom edge belongs to its page.
            /// </summary>
            public void Extend_windowRows(Graphics g, int bottom)
            {
                windowRows_[2] = System.Math.Max(windowRows_[2], g.GetOriginY() + bottom);
            }

            /// <summary>
            /// The standard window, W × H, centred on the 240-pixel screen with its top at topHeight − H/2 + 119:
            /// the outline, the white inside, the tiled background, the bottom decoration, and (unless bit 1 of
            /// <paramref name="windowFlag"/> is set) the header band and the title. <paramref name="windowOy"/>
            /// and <paramref name="chHeight"/> do not change the drawing.
            /// </summary>
            public void Draw_window(Graphics g, int windowW, int windowH, int topHeight, string? titleStr, int windowOy, bool chHeight, int windowFlag)
            {
                int w = windowW, h = windowH;
                int t = topHeight - h / 2;
                int x = 123 - w / 2;
                bool header = (windowFlag & AppData.WINDOWFLAG_NO_HEADER) == 0;
                app.Note_windowRows(g, t + 119, t + 119 + h);

                g.SetColor(AppData.COLOR_WINDOW_OUTLINE);
                Outline(g, 120 - w / 2, t + 119, w - 1, h - 1);
                g.SetColor(AppData.COLOR_WINDOW_FILL);
                g.FillRect(121 - w / 2, t + 120, w - 2, h - 2);

                int backY = header ? t + 139 : t + 122;
                int backH = header ? h - 23 : h - 6;
                Image? back = SetImage(app.resCom_, AppData.RESCOM_IMG_WINDOW_BACK);
                if (back != null && backH > 0)
                {
                    int inner = w - 6;
                    int columns = w / 40 + 1;
                    for (int i = 0; i < columns && i * 40 < inner; i++)
                    {
                        int cw = System.Math.Min(40, inner - i * 40);
                        AppData.DrawPiece(g, back, x + i * 40, backY, 0, back.GetHeight() - backH, cw, backH);
                    }
                }

                Image? bottom = SetImage(app.resBasketCom_, AppData.RESBASKETCOM_IMG_WINDOW_BOTTOM);
                if (bottom != null)
                {
                    g.PushClip(x, t + 139, w - 6, h - 23);
                    AppData.DrawPiece(g, bottom, x, t + 139 + h - 23 - bottom.GetHeight(), 0, 0, bottom.GetWidth(), bottom.GetHeight());
                    g.PopClip();
                }
                if (!header)
                {
                    return;
                }

                Image? band = SetImage(app.resCom_, AppData.RESCOM_IMG_WINDOW_HEADER);
                if (band != null)
                {
                    int bh = band.GetHeight();
                    DrawPieceScaled(g, band, x, t + 121, w - 6, bh / 2, 2 * x, 0, 2 * (w - 6), bh);
                }
                if (titleStr != null)
                {
                    int tx = 120 - g.StringWidth(titleStr) / 2;
                    StyledText.DrawString_shadow(g, titleStr, tx, t + 123, Windows.SC_WINDOW_TITLE, Windows.SC_WINDOW_TITLE2, 12, Graphics.ANCHOR_LEFT);
                }
            }

            /// <summary>The standard window with the given top and title (the friend screens' form).</summary>
            public void DrawWindow_friend(Graphics g, int GWidth, int GHeight, int GTop, string? T_S)
            {
                app.Draw_window(g, GWidth, GHeight, GTop, T_S, 0, false, 0);
            }

            /// <summary>The flat window: a light outline around a blue fill, the title centred on <paramref name="center"/>.</summary>
            public void DrawWindow_friend(Graphics g, int GWidth, int GHeight, int GTop, string? T_S, int center)
            {
                int t = GTop - GHeight / 2;
                g.SetColor(AppData.COLOR_FLATWINDOW_OUTLINE);
                Outline(g, 119 - GWidth / 2, t + 118, GWidth + 1, GHeight + 2);
                g.SetColor(AppData.COLOR_FLATWINDOW_FILL);
                g.FillRect(120 - GWidth / 2, t + 119, GWidth, GHeight + 1);
                if (T_S != null)
                {
                    g.SetColor(AppData.COLOR_FLATWINDOW_TITLE);
                    g.DrawString(T_S, center - g.StringWidth(T_S) / 2, t + 123, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                }
            }

            // ---- boxes --------------------------------------------------------------------------------

            /// <summary>
            /// The content box from (ox1, oy1) to (ox2, oy2), drawn half the match screen's top band lower than
            /// asked: a fill in the frame colour with a white inside, leaving a two-pixel frame.
            /// </summary>
            public void Draw_box(Graphics g, int ox1, int oy1, int ox2, int oy2)
            {
                int drop = ScreenAreas.MATCH_VIEW_Y / 2;
                g.SetColor(AppData.COLOR_CONTENTBOX_FRAME);
                g.FillRect(ox1, oy1 + drop, ox2 - ox1, oy2 - oy1);
                g.SetColor(AppData.COLOR_WINDOW_FILL);
                g.FillRect(ox1 + 2, oy1 + drop + 2, ox2 - ox1 - 4, oy2 - oy1 - 4);
            }

            /// <summary>The light box from (x1, y1) to (x2, y2) with its two outlines and the corner marks; <paramref name="head"/> does not change it.</summary>
            public void DrawBox(Graphics g, int BoxX1, int BoxY1, int BoxX2, int BoxY2, bool head)
            {
                int w = BoxX2 - BoxX1, h = BoxY2 - BoxY1;
                g.SetColor(AppData.COLOR_LIGHTBOX_FILL);
                g.FillRect(BoxX1, BoxY1, w, h);
                g.SetColor(AppData.COLOR_LIGHTBOX_OUTLINE);
                Outline(g, BoxX1, BoxY1, w - 1, h - 1);
                g.SetColor(AppData.COLOR_LIGHTBOX_INNER);
                Outline(g, BoxX1 + 1, BoxY1 + 1, w - 3, h - 3);
                ResourceManager? com = app.resCom_;
                if (com == null || AppData.RESCOM_SEB_BOX_CORNER >= com.seb.Length)
                {
                    return;
                }
                Seb? corner = com.seb[AppData.RESCOM_SEB_BOX_CORNER];
                DrawSebFrame(g, BoxX1, BoxY1, corner, com.img, 0);
                DrawSebFrame(g, BoxX2, BoxY1, corner, com.img, 1);
                DrawSebFrame(g, BoxX2, BoxY2, corner, com.img, 2);
                DrawSebFrame(g, BoxX1, BoxY2, corner, com.img, 3);
            }

            /// <summary>The light box (the friend screens' name for it).</summary>
            public void DrawBox_friend(Graphics g, int BoxX1, int BoxY1, int BoxX2, int BoxY2)
            {
                app.DrawBox(g, BoxX1, BoxY1, BoxX2, BoxY2, false);
            }

            // ---- text commands ------------------------------------------------------------------------

            public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, IKitScreen? form, int frame)
                => app.Command(g, null, str, x, y, anchor, active, margin, cursor, form, frame, null);

            public int[] DrawCommand(Graphics g, TextFormat? tf, string str, int x, int y, int anchor, bool active, int margin, bool cursor, IKitScreen? form, int frame)
                => app.Command(g, tf, str, x, y, anchor, active, margin, cursor, form, frame, null);

            public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, IKitScreen? form, int frame, int activeColor)
                => app.Command(g, null, str, x, y, anchor, active, margin, cursor, form, frame, activeColor);

            public int[] DrawCommand(Graphics g, TextFormat? tf, string str, int x, int y, int anchor, bool active, int margin, bool cursor, IKitScreen? form, int frame, int activeColor)
                => app.Command(g, tf, str, x, y, anchor, active, margin, cursor, form, frame, activeColor);

            public int[] DrawCommand(Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor, IKitScreen? form, int frame)
                => app.CommandFixed(g, null, str, x, y, w, anchor, active, cursor, form, frame);

            public int[] DrawCommand(Graphics g, TextFormat? tf, string str, int x, int y, int w, int anchor, bool active, bool cursor, IKitScreen? form, int frame)
                => app.CommandFixed(g, tf, str, x, y, w, anchor, active, cursor, form, frame);

            // The anchored text command: highlight, text, cursor; returns the command rectangle.
            private int[] Command(Graphics g, TextFormat? tf, string str, int x, int y, int anchor, bool active, int margin, bool cursor, IKitScreen? form, int frame, int? activeColor)
            {
                int width = g.StringWidth(str);
                int height = g.CurrentFontHeight();
                int[] p = Graphics.GetAnchorPosition(x, y, width, height, anchor);
                int px = p[0], py = p[1];
                int saved = g.GetColor();
                if (active)
                {
                    g.SetColor(AppData.COLOR_COMMAND_ACTIVE);
                    g.FillRect(px - margin, py - 1, width + 2 * margin, height + 2);
                    g.SetColor(activeColor ?? saved);
                }
                DrawText(g, tf, str, px, py, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                if (cursor && form != null && form.Is_top())
                {
                    app.DrawCommandCursor(g, px + width + margin + 7, py + 6, frame);
                }
                g.SetColor(saved);
                return app.SetCommandRect(px - margin, py - 1, width + 2 * margin, height + 2);
            }

            // The fixed-width text command.
            private int[] CommandFixed(Graphics g, TextFormat? tf, string str, int x, int y, int w, int anchor, bool active, bool cursor, IKitScreen? form, int frame)
            {
                int size = g.CurrentFontHeight();
                if (active)
                {
                    int saved = g.GetColor();
                    g.SetColor(AppData.COLOR_COMMAND_ACTIVE);
                    g.FillRect(x, y - 1, w, size + 2);
                    g.SetColor(saved);
                }
                int tx = x + ((anchor & Graphics.ANCHOR_CENTER) != 0 ? w / 2 : (anchor & Graphics.ANCHOR_RIGHT) != 0 ? w : 0);
                int ty = y + ((anchor & Graphics.ANCHOR_MIDDLE) != 0 ? size / 2 : (anchor & Graphics.ANCHOR_BOTTOM) != 0 ? size : 0);
                DrawText(g, tf, str, tx, ty, anchor);
                if (cursor && form != null && form.Is_top())
                {
                    app.DrawCommandCursor(g, x + w + 7, y + 6, frame);
                }
                return app.SetCommandRect(x, ty - 1, w, size + 2);
            }

            // Text with its format when one is given.
            private static void DrawText(Graphics g, TextFormat? tf, string str, int x, int y, int anchor)
            {
                if (tf == null)
                {
                    g.DrawString(str, x, y, anchor);
                }
                else
                {
                    g.DrawString(tf, str, x, y, anchor);
                }
            }

            private void DrawCommandCursor(Graphics g, int x, int y, int frame)
            {
                ResourceManager? com = app.resCom_;
                Seb? seb = com != null && AppData.RESCOM_SEB_COMMAND_CURSOR < com.seb.Length ? com.seb[AppData.RESCOM_SEB_COMMAND_CURSOR] : null;
                if (seb == null)
                {
                    return;
                }
                int frames = seb.GetMaxFrame();
                int f = frames > 0 ? ((frame % frames) + frames) % frames : 0;
                DrawSebFrame(g, x, y, seb, com!.img, f);
            }

            private int[] SetCommandRect(int x, int y, int w, int h)
            {
                app._command_rect[0] = x;
                app._command_rect[1] = y;
                app._command_rect[2] = w;
                app._command_rect[3] = h;
                return app._command_rect;
            }
        }
    }
}
