using System;
using System.Globalization;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.kit.hub
{
    // Numbers drawn with the glyph sprites of the number set: a number sprite's frames 0 … 9 are the
    // digits and its higher frames the marks (separator, money unit, signs, percent ...). Widths and
    // offsets follow the glyph width G (layer 0 of frame 0) and the digit count D of the value.
    public static partial class HubDrawing
    {
        extension(AppData app)
        {
            /// <summary>The number of decimal digits of v (1 below 10; the sign does not count).</summary>
            public static int GetFig(long v)
            {
                ulong a = v < 0 ? (ulong)(-(v + 1)) + 1 : (ulong)v;
                int n = 1;
                while (a >= 10)
                {
                    a /= 10;
                    n++;
                }
                return n;
            }

            /// <summary>The digits of |value| with a "," before every group of three from the right, "-" in front of a negative value.</summary>
            public static string CommaSeparate(long value) => Texts.Comma(value);

            /// <summary>Number sprite <paramref name="seb"/> of the number set; none while the set is not loaded.</summary>
            public Seb? GetNumberSeb(int seb)
            {
                ResourceManager? set = app.resCommonNumber_;
                return set != null && seb >= 0 && seb < set.seb.Length ? set.seb[seb] : null;
            }

            // The pictures a number sprite's glyphs are cut from: its own set's, else the number set's.
            private Image?[]? NumberImages(Seb seb) => seb.GetImages() ?? app.resCommonNumber_?.img;

            /// <summary>Glyph <paramref name="frame"/> of a number sprite with its top-left at (x, y).</summary>
            public void DrawNumFrame(Graphics g, Seb? seb, int frame, float x, float y)
            {
                if (seb == null)
                {
                    return;
                }
                DrawSebFrame(g, x, y, seb, app.NumberImages(seb), frame);
            }

            public void DrawNumFrame(Graphics g, int seb, int frame, float x, float y) => app.DrawNumFrame(g, app.GetNumberSeb(seb), frame, x, y);

            // The digit of value at position k from the left of its D digits.
            private static int DigitAt(long value, int digits, int k)
            {
                long p = 1;
                for (int i = 0; i < digits - 1 - k; i++)
                {
                    p *= 10;
                }
                return (int)(value / p % 10);
            }

            // ---- digits with header and footer ----------------------------------------------------------

            /// <summary>
            /// The header glyphs, the digits and the footer glyphs one step (G + padding) apart; a header or
            /// footer character c is frame c − 48 (a space leaves a gap). The whole run is anchored at x
            /// (centre bit 2, right bit 4); y is the top. Values are expected to be 0 or more.
            /// </summary>
            public void DrawNumImage(Graphics g, Seb? seb, string? header, long value, string? footer, float x, float y, int padding, int anchor)
            {
                if (seb == null)
                {
                    return;
                }
                header ??= "";
                footer ??= "";
                int digits = GetFig(value);
                int step = GetSebWidth(seb) + padding;
                int width = step * (header.Length + footer.Length + digits) - padding;
                x -= Shift(width, anchor);
                Image?[]? imgs = app.NumberImages(seb);
                foreach (char c in header)
                {
                    if (c != ' ')
                    {
                        DrawSebFrame(g, x, y, seb, imgs, c - '0');
                    }
                    x += step;
                }
                for (int k = 0; k < digits; k++)
                {
                    DrawSebFrame(g, x, y, seb, imgs, DigitAt(value, digits, k));
                    x += step;
                }
                foreach (char c in footer)
                {
                    if (c != ' ')
                    {
                        DrawSebFrame(g, x, y, seb, imgs, c - '0');
                    }
                    x += step;
                }
            }

            public void DrawNumImage(Graphics g, Seb? seb, string? header, long value, string? footer, float x, float y)
                => app.DrawNumImage(g, seb, header, value, footer, x, y, 0, Graphics.ANCHOR_LEFT);

            public void DrawNumImage(Graphics g, Seb? seb, string? header, long value, string? footer, float x, float y, int padding)
                => app.DrawNumImage(g, seb, header, value, footer, x, y, padding, Graphics.ANCHOR_LEFT);

            public void DrawNumImage(Graphics g, Seb? seb, long value, float x, float y, int padding, int anchor)
                => app.DrawNumImage(g, seb, "", value, "", x, y, padding, anchor);

            public void DrawNumImage(Graphics g, Seb? seb, long value, float x, float y)
                => app.DrawNumImage(g, seb, "", value, "", x, y, 0, Graphics.ANCHOR_LEFT);

            /// <summary>The same with number sprite <paramref name="seb"/> of the number set.</summary>
            public void DrawNumImage(Graphics g, int seb, string? header, long value, string? footer, float x, float y, int padding, int anchor)
                => app.DrawNumImage(g, app.GetNumberSeb(seb), header, value, footer, x, y, padding, anchor);

            public void DrawNumImage(Graphics g, int seb, string? header, long value, string? footer, float x, float y)
                => app.DrawNumImage(g, app.GetNumberSeb(seb), header, value, footer, x, y, 0, Graphics.ANCHOR_LEFT);

            public void DrawNumImage(Graphics g, int seb, string? header, long value, string? footer, float x, float y, int padding)
                => app.DrawNumImage(g, app.GetNumberSeb(seb), header, value, footer, x, y, padding, Graphics.ANCHOR_LEFT);

            public void DrawNumImage(Graphics g, int seb, long value, float x, float y, int padding, int anchor)
                => app.DrawNumImage(g, app.GetNumberSeb(seb), "", value, "", x, y, padding, anchor);

            public void DrawNumImage(Graphics g, int seb, long value, float x, float y)
                => app.DrawNumImage(g, app.GetNumberSeb(seb), "", value, "", x, y, 0, Graphics.ANCHOR_LEFT);

            public void DrawNumImageComma(Graphics g, int seb, long in_value, float x, float y, int padding, int comma_padding, int anchor)
                => app.DrawNumImageComma(g, app.GetNumberSeb(seb), in_value, x, y, padding, comma_padding, anchor);

            // Walks the grouped text: a "," marks the digit after it; returns x after the last digit.
            private float DrawGroupedDigits(Graphics g, Seb seb, long value, float x, float y, int step, int comma_padding)
            {
                // the digits of the size as CommaSeparate writes them, read off the number itself (the sign
                // is not drawn): a separator before every group of three from the right
                Image?[]? imgs = app.NumberImages(seb);
                ulong magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
                int digits = 1;
                ulong top = 1;
                while (magnitude / top >= 10)
                {
                    top *= 10;
                    digits++;
                }
                for (int i = 0; i < digits; i++, top /= 10)
                {
                    bool marked = i > 0 && (digits - i) % 3 == 0;
                    if (marked)
                    {
                        x += comma_padding;
                    }
                    DrawSebFrame(g, x, y, seb, imgs, (int)(magnitude / top % 10));
                    if (marked)
                    {
                        DrawSebFrame(g, x - 2, y, seb, imgs, AppData.NUMF_SEPARATOR);
                    }
                    x += step;
                }
                return x;
            }

            // A number of sprite seb left-aligned at x, or right-aligned ending at x; both paddings 0.
            private void NumberLeft(Graphics g, Seb? seb, long value, int x, int y) => app.DrawNumImageComma(g, seb, value, x, y, 0, 0, Graphics.ANCHOR_LEFT);

            private void NumberRight(Graphics g, Seb? seb, long value, int x, int y) => app.DrawNumImageComma(g, seb, value, x, y, 0, 0, Graphics.ANCHOR_RIGHT);

            // ---- values with marks ----------------------------------------------------------------------

            /// <summary>A value and the percent sign (the digits assumed 8 wide).</summary>
            public void Draw_parsent(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int d = GetFig(value);
                int sh = Shift(8 * d + 10, anchor);
                app.NumberLeft(g, s, value, dx - sh, dy);
                app.DrawNumFrame(g, s, AppData.NUMF_PERCENT, dx + 8 * d - sh, dy + 1);
            }

            /// <summary>A count right-aligned ending ten pixels left of dx.</summary>
            public void Draw_count(Graphics g, int dx, int dy, long value, int seb)
            {
                app.NumberRight(g, app.GetNumberSeb(seb), value, dx - 10, dy);
            }

            /// <summary>A count right-aligned ending nine pixels left of dx, with the percent sign there.</summary>
            public void Draw_count2(Graphics g, int dx, int dy, long value, int seb)
            {
                Seb? s = app.GetNumberSeb(seb);
                app.NumberRight(g, s, value, dx - 9, dy);
                app.DrawNumFrame(g, s, AppData.NUMF_PERCENT, dx - 9, dy);
            }

            public void Draw_count3(Graphics g, int dx, int dy, long value, int seb) => app.Draw_count(g, dx, dy, value, seb);

            /// <summary>A count, in Japanese followed by its counter mark (frame 18).</summary>
            public void Draw_count4(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int d = GetFig(value);
                bool jp = Texts.Jp();
                int sh = Shift(jp ? 8 * d + 9 : 8 * d, anchor);
                app.NumberLeft(g, s, value, dx - sh, dy);
                if (jp)
                {
                    app.DrawNumFrame(g, s, AppData.NUMF_COUNT, dx + 8 * d + 1 - sh, dy + 1);
                }
            }

            /// <summary>A score: the digits at a fixed step of 8 with separators, then the translated "点" in white.</summary>
            public void Draw_count5(Graphics g, int dx, int dy, long in_value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int len = in_value.ToString(CultureInfo.InvariantCulture).Length;
                int w = 8 * len + 11;
                int x = dx;
                if (anchor == Graphics.ANCHOR_RIGHT)
                {
                    x -= w;
                }
                else if (anchor == Graphics.ANCHOR_CENTER)
                {
                    x -= w / 2;
                }
                float end = s != null ? app.DrawGroupedDigits(g, s, in_value, x, dy, 8, 0) : x;
                int saved = g.GetColor();
                g.SetColor(AppData.COLOR_WHITE);
                g.DrawString(LT("点"), end + 1, dy - 1, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                g.SetColor(saved);
            }

            /// <summary>value1 and value2 side by side, value2 ending at dx (the digits assumed 10 wide).</summary>
            public void Draw_div(Graphics g, int dx, int dy, long value1, long value2, int seb)
            {
                Seb? s = app.GetNumberSeb(seb);
                app.NumberRight(g, s, value2, dx, dy);
                app.NumberRight(g, s, value1, dx - 10 * GetFig(value2) - 10, dy);
            }

            /// <summary>The multiplication sign and the value.</summary>
            public void Draw_multiValue(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int sh = Shift(GetFig(value) * GetSebWidth(s) + 10, anchor);
                app.DrawNumFrame(g, s, seb == AppData.NUMSEB_MULTI_AT_SEPARATOR ? AppData.NUMF_SEPARATOR : AppData.NUMF_MULTI, dx - sh, dy);
                app.NumberLeft(g, s, value, dx - sh + 10, dy);
            }

            /// <summary>The plus sign and the value.</summary>
            public void Draw_plusValue(Graphics g, int dx, int dy, long value, int seb, int anchor) => app.Draw_plusValue(g, dx, dy, value, seb, anchor, AppData.NUMF_PLUS);

            /// <summary>The plus sign (frame <paramref name="plusSebF"/>) and the value.</summary>
            public void Draw_plusValue(Graphics g, int dx, int dy, long value, int seb, int anchor, int plusSebF)
            {
                Seb? s = app.GetNumberSeb(seb);
                int glyph = GetSebWidth(s);
                int w = GetFig(value) * glyph + glyph + (glyph >= 8 ? 2 : 1);
                int sh = Shift(w, anchor);
                app.DrawNumFrame(g, s, plusSebF, dx - sh, dy);
                app.NumberRight(g, s, value, dx + w - sh, dy);
            }

            /// <summary>The plus sign and an amount of money.</summary>
            public void Draw_plusMoney(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                app.SignedMoney(g, dx, dy, value, seb, anchor, AppData.NUMF_PLUS);
            }

            /// <summary>The minus sign and an amount of money.</summary>
            public void Draw_minusMoney(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                app.SignedMoney(g, dx, dy, value, seb, anchor, AppData.NUMF_MINUS);
            }

            private void SignedMoney(Graphics g, int dx, int dy, long value, int seb, int anchor, int signFrame)
            {
                Seb? s = app.GetNumberSeb(seb);
                int w = GetFig(value) * GetSebWidth(s) + 18;
                int sh = Shift(w, anchor);
                app.DrawNumFrame(g, s, signFrame, dx - sh, dy);
                app.Draw_money(g, dx + w - sh, dy, value, seb, Graphics.ANCHOR_RIGHT);
            }

            public void Draw_money(Graphics g, int dx, int dy, long value, int seb, int anchor) => app.Draw_money(g, dx, dy, value, seb, anchor, false);

            /// <summary>
            /// An amount of money: the minus sign for a negative amount, the digits of its size grouped by three
            /// and the money mark (frame 11). <paramref name="dispUnit"/> does not change the drawing.
            /// </summary>
            public void Draw_money(Graphics g, int dx, int dy, long value, int seb, int anchor, bool dispUnit)
            {
                Seb? s = app.GetNumberSeb(seb);
                int glyph = GetSebWidth(s);
                bool negative = value < 0;
                int w = GetFig(value) * glyph + glyph + 1 + (negative ? 9 : 0);
                int x = dx - Shift(w, anchor);
                if (negative)
                {
                    app.DrawNumFrame(g, s, AppData.NUMF_MINUS, x, dy);
                }
                app.NumberLeft(g, s, Magnitude(value), x + (negative ? 9 : 0), dy);
                app.DrawNumFrame(g, s, AppData.NUMF_MONEY, x + w - glyph, dy);
            }

            // The size of a value; the smallest value keeps the largest size there is.
            private static long Magnitude(long value) => value == long.MinValue ? long.MaxValue : Math.Abs(value);

            /// <summary>A value right-aligned ending at dx with the minus sign before it (the digits assumed 8 wide).</summary>
            public void Draw_minusValue(Graphics g, int dx, int dy, long value, int seb)
            {
                Seb? s = app.GetNumberSeb(seb);
                app.NumberRight(g, s, value, dx, dy);
                app.DrawNumFrame(g, s, AppData.NUMF_MINUS, dx - 8 * GetFig(value) - 8, dy);
            }

            /// <summary>The minus sign and the value, anchored as a whole.</summary>
            public void Draw_minusValue(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int w = GetFig(value) * GetSebWidth(s) + 10;
                int sh = Shift(w, anchor);
                app.DrawNumFrame(g, s, AppData.NUMF_MINUS, dx - sh, dy);
                app.NumberRight(g, s, value, dx + w - sh, dy);
            }

            /// <summary><paramref name="num"/> copies of frame <paramref name="sebF"/> side by side, <paramref name="padding"/> apart.</summary>
            public void Draw_plus(Graphics g, int dx, int dy, int num, int seb, int anchor, int padding, int sebF)
            {
                if (num <= 0)
                {
                    return;
                }
                Seb? s = app.GetNumberSeb(seb);
                int step = GetSebWidth(s, sebF) + padding;
                int x = dx - Shift(num * step - padding, anchor);
                for (int i = 0; i < num; i++)
                {
                    app.DrawNumFrame(g, s, sebF, x + i * step, dy);
                }
            }

            /// <summary><paramref name="num"/> minus signs side by side.</summary>
            public void Draw_minus(Graphics g, int dx, int dy, int num, int seb, int anchor, int padding)
            {
                app.Draw_plus(g, dx, dy, num, seb, anchor, padding, AppData.NUMF_MINUS);
            }

            /// <summary>value1, the separator (frame 22) and value2, anchored as a whole.</summary>
            public void Draw_divValue(Graphics g, int dx, int dy, long value1, long value2, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int glyph = GetSebWidth(s);
                int d1 = GetFig(value1);
                int w = (d1 + GetFig(value2)) * glyph + 11;
                int x = dx - Shift(w, anchor);
                app.NumberLeft(g, s, value1, x, dy);
                app.DrawNumFrame(g, s, AppData.NUMF_DIV, x + d1 * glyph + 2, dy);
                app.NumberRight(g, s, value2, x + w, dy);
            }

            /// <summary>A value and the score mark (frame 20).</summary>
            public void Draw_scoreValue(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int glyph = GetSebWidth(s);
                int d = GetFig(value);
                int sh = Shift(d * glyph + 11, anchor);
                app.NumberLeft(g, s, value, dx - sh, dy);
                app.DrawNumFrame(g, s, AppData.NUMF_SCORE, dx - sh + d * glyph + 1, dy);
            }

            /// <summary>
            /// Seconds as minutes, a colon and two digits of seconds ("50:00"). The colon is the sprite's own
            /// colon glyph, not frame 10, which most sprites hold as the thousands comma.
            /// </summary>
            public void Draw_time(Graphics g, int ox, int oy, int time, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int x = ox - Shift(2 * GetSebWidth(s) + 21, anchor);
                app.NumberRight(g, s, time / 60, x, oy);
                app.DrawNumFrame(g, s, AppData.NUMF_COLON, x, oy);
                app.NumberRight(g, s, time % 60 / 10, x + 13, oy);
                app.NumberRight(g, s, time % 10, x + 21, oy);
            }

            /// <summary>The medal and a count.</summary>
            public void Draw_medalValue(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int sh = Shift(GetFig(value) * GetSebWidth(s) + 14, anchor);
                ResourceManager? common2 = app.resCommon2_;
                Seb? medal = common2 != null && AppData.RESCOMMON2_SEB_MEDAL < common2.seb.Length ? common2.seb[AppData.RESCOMMON2_SEB_MEDAL] : null;
                app.DrawSeb(g, dx - sh, dy + 1, medal, common2?.GetImage(AppData.RESCOMMON2_IMG_MEDAL), 0);
                app.NumberLeft(g, s, value, dx - sh + 14, dy);
            }

            /// <summary>An amount without its sign and the small money mark of the match-common set.</summary>
            public void Draw_moneyMini(Graphics g, int dx, int dy, long value, int seb, int anchor)
            {
                Seb? s = app.GetNumberSeb(seb);
                int glyph = GetSebWidth(s);
                int w = GetFig(value) * glyph + glyph + 1;
                int sh = Shift(w, anchor);
                app.NumberLeft(g, s, Magnitude(value), dx - sh, dy);
                Image? mark = app.resBasketCom_?.GetImage(AppData.RESBASKETCOM_IMG_MONEY_MINI);
                if (mark != null)
                {
                    AppData.DrawPiece(g, mark, dx + w - sh - glyph, dy, 0, 0, mark.GetWidth(), mark.GetHeight());
                }
            }

            /// <summary>A value in number sprite 27 in Korean and Chinese, else in number sprite 26.</summary>
            public void Draw_img_number27_value(Graphics g, int ox, int oy, long value, int anchor)
            {
                int seb = Texts.Korea() || Texts.Zh() ? AppData.NUMSEB_NUMBER27 : AppData.NUMSEB_NUMBER26;
                app.DrawNumImage(g, seb, value, ox, oy, 0, anchor);
            }

            /// <summary>Frame <paramref name="sebF"/> of number sprite 26: at half size in Korean and Chinese, else with image 26.</summary>
            public void Draw_img_number27_frame(Graphics g, int ox, int oy, int sebF)
            {
                Seb? s = app.GetNumberSeb(AppData.NUMSEB_NUMBER26);
                if (Texts.Korea() || Texts.Zh())
                {
                    app.DrawSeb_halfSize(g, ox, oy, s, null, sebF);
                }
                else
                {
                    app.DrawSeb(g, ox, oy, s, app.resCommonNumber_?.GetImage(AppData.RESNUMBER_IMG_NUMBER26), sebF);
                }
            }


            // ---- digits with separators -----------------------------------------------------------------

            /// <summary>
            /// The digits grouped by three: before the first digit of each group after the first, x moves by
            /// <paramref name="comma_padding"/> and the separator (frame 10) is drawn two pixels left of that digit.
            /// Values are expected to be 0 or more.
            /// </summary>
            public void DrawNumImageComma(Graphics g, Seb? seb, long in_value, float x, float y, int padding, int comma_padding, int anchor)
            {
                if (seb == null)
                {
                    return;
                }
                int digits = AppData.GetFig(in_value);
                int glyph = AppData.GetSebWidth(seb);
                int width = digits * glyph + (digits - 1) * padding + comma_padding * ((digits - 1) / 3);
                x -= AppData.Shift(width, anchor);
                app.DrawGroupedDigits(g, seb, in_value, x, y, glyph + padding, comma_padding);
            }
        }
    }
}
