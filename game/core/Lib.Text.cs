using System;
using System.Globalization;
using System.Text;
using venmar.ui;
using venmar.util;

namespace game
{
    // Texts for money, times and dates, and the colour-tag texts.
    public static partial class Lib
    {
        public const string HOURS_TEXT = "<0>時間";
        public const string MINUTES_TEXT = "<0>分";
        public const string SECONDS_TEXT = "<0>秒";
        public const string TUTORIAL_TEXT = "※チュートリアル<br>";

        private static readonly int[] getTimeSplit_ = new int[3];

        /// <summary>The value with a comma every three digits and "G".</summary>
        public static string CommaMoney(long value) => Texts.Comma(value) + "G";

        public static string GetYesNoStr(int flag) => flag == 0 ? "YES" : "NO";

        public static string ConvBlockWord(string? str) => str ?? "";

        /// <summary>{hours, minutes, seconds} of a count of seconds (negative counts as 0), in a shared array.</summary>
        public static int[] GetTimeSplit(int seconds)
        {
            int s = Math.Max(0, seconds);
            getTimeSplit_[0] = s / 3600;
            getTimeSplit_[1] = s / 60 % 60;
            getTimeSplit_[2] = s % 60;
            return getTimeSplit_;
        }

        /// <summary>The hours (when any), the minutes in two digits (when hours or minutes), and always the seconds in two digits.</summary>
        public static string GetTimeStr(int seconds)
        {
            int[] t = GetTimeSplit(seconds);
            int hours = t[0], minutes = t[1], secs = t[2];
            StringBuilder text = new StringBuilder();
            if (hours >= 1)
            {
                text.Append(Language.LT(HOURS_TEXT, hours.ToString(CultureInfo.InvariantCulture)));
            }
            if (hours > 0 || minutes > 0)
            {
                text.Append(Language.LT(MINUTES_TEXT, StringUtil.FormatString(minutes, 2, '0')));
            }
            text.Append(Language.LT(SECONDS_TEXT, StringUtil.FormatString(secs, 2, '0')));
            return text.ToString();
        }

        /// <summary>The date of <paramref name="seconds"/> in the game's calendar, "年月日時分秒" with unpadded numbers.</summary>
        public static string GetRealTimeStr(long seconds)
        {
            JCalendar cal = AppData.GetInstance().GetCalendar(seconds * 1000);
            return cal.Get(JCalendar.YEAR).ToString(CultureInfo.InvariantCulture) + "年"
                   + (cal.Get(JCalendar.MONTH) + 1).ToString(CultureInfo.InvariantCulture) + "月"
                   + cal.Get(JCalendar.DAY_OF_MONTH).ToString(CultureInfo.InvariantCulture) + "日"
                   + cal.Get(JCalendar.HOUR_OF_DAY).ToString(CultureInfo.InvariantCulture) + "時"
                   + cal.Get(JCalendar.MINUTE).ToString(CultureInfo.InvariantCulture) + "分"
                   + cal.Get(JCalendar.SECOND).ToString(CultureInfo.InvariantCulture) + "秒";
        }

        /// <summary>The local date and time of <paramref name="ms"/> after 1970 as "yyyy-MM-dd HH:mm:ss".</summary>
        public static string FormatDateString(long ms)
        {
            DateTime local = DateTimeOffset.FromUnixTimeMilliseconds(ms).ToLocalTime().DateTime;
            return local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        }

        /// <summary>The text with its placeholders filled (when args are given) and every tag and stray "&gt;" dropped.</summary>
        public static string GetEraseTagStr(string value, string? args)
        {
            string text = string.IsNullOrEmpty(args) ? value : StringUtil.Replace(value, args) ?? value;
            StringBuilder plain = new StringBuilder(text.Length);
            bool inTag = false;
            foreach (char c in text)
            {
                if (inTag)
                {
                    if (c == '>')
                    {
                        inTag = false;
                    }
                    continue;
                }
                if (c == '<')
                {
                    inTag = true;
                    continue;
                }
                if (c != '>')
                {
                    plain.Append(c);
                }
            }
            return plain.ToString();
        }

        public static int TagStringWidth(Graphics g, string value, string? args) => g.StringWidth(GetEraseTagStr(value, args));

        public static int TagStringWidth(Font font, string value, string? args) => font.StringWidth(null, GetEraseTagStr(value, args));

        /// <summary>
        /// Draws a text with colour tags character by character: "&lt;co=rrggbb&gt;" sets the colour, "&lt;/co&gt;"
        /// brings <paramref name="color"/> back, other tags are skipped. Anchor 4 right-aligns, 2 centres.
        /// </summary>
        public static int DrawTagString(Graphics g, string s, int x, int y, int color, int anchor)
        {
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
            if (g == null)
            {
                return;
            }
            SetFontSize(g, g.GetFont(), size);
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
    }
}
