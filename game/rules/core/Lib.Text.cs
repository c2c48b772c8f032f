using System;
using System.Globalization;
using System.Text;
using venmar.util;

namespace game.rules.core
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
    }
}
