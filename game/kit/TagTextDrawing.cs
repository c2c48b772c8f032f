using System;
using System.Globalization;
using game.rules.core;
using Lib = game.rules.core.Lib;
using venmar.ui;
using venmar.util;

namespace game.kit
{
    // The colour-tag texts drawn, and the hub's question about the drawing target.
    public static class TagTextDrawing
    {
        private static string GetEraseTagStr(string value, string? args) => Lib.GetEraseTagStr(value, args);

        public static int TagStringWidth(Graphics g, string value, string? args) => g.StringWidth(GetEraseTagStr(value, args));

        public static int TagStringWidth(Font font, string value, string? args) => font.StringWidth(null, GetEraseTagStr(value, args));

        /// <summary>
        /// Draws a text with colour tags character by character in <paramref name="color"/>: "&lt;co=rrggbb&gt;"
        /// sets the colour, "&lt;/co&gt;" brings <paramref name="color"/> back, other tags are skipped. Anchor 4
        /// right-aligns, 2 centres.
        /// </summary>
        public static int DrawTagString(Graphics g, string s, int x, int y, int color, int anchor)
        {
            // the text before the first tag is in the colour asked for, not in whatever the last drawing left set
            g.SetColor(color);
            int w = TagStringWidth(g, s, null);
            float dx = x;
            if (anchor == Graphics.ANCHOR_RIGHT)
            {
                dx -= w;
            }
            else if (anchor == Graphics.ANCHOR_CENTER)
            {
                dx -= w / 2;
            }
            int i = 0;
            while (i < s.Length)
            {
                char c = s[i];
                if (c == '<')
                {
                    int end = s.IndexOf('>', i);
                    if (end < 0)
                    {
                        break;
                    }
                    string tag = s.Substring(i, end - i + 1);
                    if (tag.StartsWith("<co=", StringComparison.Ordinal) && tag.Length >= 10
                        && int.TryParse(tag.AsSpan(4, 6), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb))
                    {
                        g.SetColor((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);
                    }
                    else if (tag.StartsWith("</co>", StringComparison.Ordinal))
                    {
                        g.SetColor(color);
                    }
                    i = end + 1;
                    continue;
                }
                string ch = c.ToString();
                g.DrawString(ch, dx, y, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                dx += g.StringWidth(ch);
                i++;
            }
            return color;
        }

        /// <summary>The graphics' font in <paramref name="size"/> (with its preset sizes); nothing for a negative size.</summary>
        public static void SetFontSize(Graphics? g, int size)
        {
            if (g == null || size < 0)
            {
                return;
            }
            g.SetFontSize(size);
        }

        public static void SetFontSize(Graphics? g, Font? font, int size)
        {
            if (g == null || font == null || size < 0)
            {
                return;
            }
            font.SetSize(size, true);
            g.SetFont(font);
        }

        /// <summary>True when the drawing target has fewer than 17 bits of colour.</summary>
        public static bool IsLowBit(Graphics g) => g.GetDepthBits() < 17;
    }
}
