using System;
using System.Globalization;
using System.Text.RegularExpressions;
using venmar.util;
using game.rules.grounds;

namespace game.rules.core
{
    // The hub's small services: clamps, random numbers, calendar and time zone, language tests, markup
    // stripping, soft-key tests, form-stack queries and a few flags.
    public partial class AppData
    {
        [GeneratedRegex("^(ja|zh|ko)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex JAPANESE_STYLE { get; }
        [GeneratedRegex("<co=......>|</co>", RegexOptions.CultureInvariant)]
        private static partial Regex COLOR_TAG { get; }
        [GeneratedRegex("<.*?>", RegexOptions.CultureInvariant)]
        private static partial Regex ANY_TAG { get; }
        [GeneratedRegex("<pic=[^\\<]*\\>", RegexOptions.CultureInvariant)]
        private static partial Regex PIC_TAG { get; }

        // ---- clamps -------------------------------------------------------------------------------

        /// <summary>val limited to at most max, then to at least min (min wins when above max).</summary>
        public static int Clamp(int val, int min, int max) => Math.Max(min, Math.Min(val, max));

        public static float Clamp(float val, float min, float max) => Math.Max(min, Math.Min(val, max));

        public static long Clamp(long val, long min, long max) => Math.Max(min, Math.Min(val, max));

        public static int ClampMin(int val, int min) => Math.Max(val, min);

        public static float ClampMin(float val, float min) => Math.Max(val, min);

        public static long ClampMin(long val, long min) => Math.Max(val, min);

        public static int ClampMax(int val, int max) => Math.Min(val, max);

        public static float ClampMax(float val, float max) => Math.Min(val, max);

        public static long ClampMax(long val, long max) => Math.Min(val, max);

        public static int Max(int a, int b) => Math.Max(a, b);

        public static int Min(int a, int b) => Math.Min(a, b);

        // ---- random numbers -----------------------------------------------------------------------

        /// <summary>
        /// A draw of the hub's generator: n 0 gives the draw's absolute value, n -1 gives 0, any other n the
        /// absolute value of draw mod n. Never negative, the smallest int included.
        /// </summary>
        public static int Random(int n)
        {
            long v = random_.NextInt();
            if (n == 0)
            {
                return (int)Math.Min(Math.Abs(v), int.MaxValue);
            }
            if (n == -1)
            {
                return 0;
            }
            return (int)Math.Abs(v % n);
        }

        /// <summary>The same without the absolute value: the sign follows the draw.</summary>
        public static int Random2(int n)
        {
            long v = random_.NextInt();
            if (n == 0)
            {
                return (int)v;
            }
            if (n == -1)
            {
                return 0;
            }
            return (int)(v % n);
        }

        // ---- calendar and time zone ---------------------------------------------------------------

        /// <summary>
        /// A calendar in the game's time zone at <paramref name="ms"/> (UTC milliseconds). Every calendar
        /// returned shares the hub's one date, so a later call moves the earlier ones too.
        /// </summary>
        public JCalendar GetCalendar(long ms)
        {
            date_.SetTime(ms);
            JCalendar calendar = JCalendar.GetInstance();
            calendar.SetTimeZone(GetTimeZone());
            calendar.SetTime(date_);
            return calendar;
        }

        /// <summary>The device's time zone; its id is kept in the system save the first time.</summary>
        public JTimeZone GetTimeZone()
        {
            JTimeZone zone = JTimeZone.GetDefault();
            string?[]? strs = sysSave_?.strs;
            if (strs != null && strs.Length > SYSSAVES_TIME_ZONE && string.IsNullOrEmpty(strs[SYSSAVES_TIME_ZONE]))
            {
                strs[SYSSAVES_TIME_ZONE] = zone.GetID();
            }
            return zone;
        }

        // ---- language tests -----------------------------------------------------------------------

        public static bool IsJapaneseStyle()
        {
            string? code = Language.GetLanguageCode();
            return !string.IsNullOrEmpty(code) && JAPANESE_STYLE.IsMatch(code);
        }

        public static bool IsKO() => Language.GetLanguageCode() == "ko";

        public static bool IsSC() => Language.GetLanguageCode() == "zh-CN";

        // ---- markup -------------------------------------------------------------------------------

        /// <summary>The text without its colour tags (a value of exactly six characters) and their ends.</summary>
        public static string Get_removeColorTagStr(string text) => COLOR_TAG.Replace(text, "");

        /// <summary>The text without any markup tag.</summary>
        public static string Get_removeTagStr(string text) => MarkupOf(text).Plain;

        /// <summary>The number of inline pictures.</summary>
        public static int Get_picTagNum(string text) => MarkupOf(text).Pictures;

        /// <summary>A marked-up text, its tags left out, and its count of inline pictures.</summary>
        private sealed class Markup
        {
            public readonly string Text;
            public readonly string Plain;
            public readonly int Pictures;

            public Markup(string text)
            {
                Text = text;
                Plain = ANY_TAG.Replace(text, "");
                Pictures = PIC_TAG.Matches(text).Count;
            }
        }

        // The tutorial hint and the pop-up line fit their size from their tagless text every frame: the last
        // few texts keep their answers. A slot is replaced whole, so that any thread may ask.
        private static readonly Markup?[] markups_ = new Markup?[8];
        private static int markupNext_;

        private static Markup MarkupOf(string text)
        {
            // a text asked for every frame is the same string object each time: those are found without comparing characters
            foreach (Markup? m in markups_)
            {
                if (m != null && ReferenceEquals(m.Text, text))
                {
                    return m;
                }
            }
            foreach (Markup? m in markups_)
            {
                if (m != null && string.Equals(m.Text, text, StringComparison.Ordinal))
                {
                    return m;
                }
            }
            var made = new Markup(text);
            markups_[(int)((uint)System.Threading.Interlocked.Increment(ref markupNext_) % markups_.Length)] = made;
            return made;
        }

        // ---- soft keys ----------------------------------------------------------------------------

        public bool IsPushSoftLabel(int softlabel) => IsPushSoftLabel(softlabel, 0);

        /// <summary>
        /// True when the left caption is the table's caption <paramref name="softlabel"/> and the left soft key
        /// went down this frame, when <paramref name="key"/> went down, or when the right caption is it and
        /// the right soft key went down.
        /// </summary>
        public bool IsPushSoftLabel(int softlabel, int key)
        {
            Canvas canvas = Canvas.GetInstance();
            string label = softLabels_[softlabel];
            return (canvas.GetSoftLabelL() == label && canvas.CheckKeyPulse(Canvas.KEY_SOFT1))
                   || (key != 0 && canvas.CheckKeyPulse(key))
                   || (canvas.GetSoftLabelR() == label && canvas.CheckKeyPulse(Canvas.KEY_SOFT2));
        }

        /// <summary>The same against the held soft keys.</summary>
        public bool IsPushStateSoftLabel(int softlabel)
        {
            Canvas canvas = Canvas.GetInstance();
            string label = softLabels_[softlabel];
            return (canvas.GetSoftLabelL() == label && canvas.CheckKeyState(Canvas.KEY_SOFT1))
                   || (canvas.GetSoftLabelR() == label && canvas.CheckKeyState(Canvas.KEY_SOFT2));
        }

        /// <summary>The soft-key bar never needs shrinking.</summary>
        public bool isSoftLabelSpaceShort() => false;

        public float getSoftLabelSpaceScaleRate() => 1.0f;

        // ---- form stack ---------------------------------------------------------------------------

        /// <summary>The id of the top form; -1 while the stack is empty.</summary>
        public int GetTopFormId() => eventScreens_.Top_formId();



        public static bool CheckLength(object?[]? array, int index) => array != null && index >= 0 && index < array.Length;

        public static bool CheckLength(int[]? array, int index) => array != null && index >= 0 && index < array.Length;

        public static bool CheckLength(short[]? array, int index) => array != null && index >= 0 && index < array.Length;

        public static bool CheckLength(byte[]? array, int index) => array != null && index >= 0 && index < array.Length;

        public static bool CheckLength<T>(Vector<T>? vector, int index) => vector is not null && index >= 0 && index < vector.Size();

        // ---- grounds and drawing ------------------------------------------------------------------

        /// <summary>The grounds tile at the address, or none outside the map.</summary>
        public MapchipMain? GetMapchipMain(int addressX, int addressY)
        {
            MapchipMain?[][]? map = mapchipMain_;
            if (map == null || addressX < 0 || addressY < 0 || addressY >= map.Length || map.Length == 0)
            {
                return null;
            }
            MapchipMain?[]? row0 = map[0];
            MapchipMain?[]? row = map[addressY];
            if (row0 == null || row == null || addressX >= row0.Length || addressX >= row.Length)
            {
                return null;
            }
            return row[addressX];
        }

        /// <summary>True for the alternative Android store's build.</summary>
        public static bool IsAmazon() => Config.BUILD_TYPE == Config.BUILDTYPE_AMAZON;

        public void UpdateMainBlur()
        {
        }

        public void FinishMainBlur()
        {
        }

        public bool CheckMainBlurDraw() => blurFrame_ >= 0 && blurFrame_ <= 2;

        // ---- the date shown -----------------------------------------------------------------------

        /// <summary>The year shown to the player: the saved year + 1.</summary>
        public int Get_dispYear() => save_!.ints![SAVEI_YEAR] + 1;

        public int Get_dispMonth() => save_!.ints![SAVEI_MONTH] + 1;

        public int Get_dispWeek() => save_!.ints![SAVEI_WEEK] + 1;

        // ---- development aids ---------------------------------------------------------------------

        public void Count_drawRoadEdgeNum() => drawRoadEdgeNum_++;

        public void LogOut_drawRoadEdgeNum()
        {
            LogOut("drawRoadEdgeNum " + drawRoadEdgeNum_.ToString(CultureInfo.InvariantCulture));
            drawRoadEdgeNum_ = 0;
        }

        /// <summary>Logs when printing is on (the game's print switch turns printing on first).</summary>
        public static void LogOut(string? str)
        {
            if (MyConfig.DEBUG_PRINT)
            {
                Config.PRINT = true;
            }
            if (Config.PRINT)
            {
                Log.Info(str);
            }
        }

        /// <summary>Sets the month's length: DAY_SECOND1 and FRAME_TIME1 = 432000 / (20 × day_second), 0 for 0.</summary>
        public static void Set_daySeconde(int day_second)
        {
            DAY_SECOND1 = day_second;
            FRAME_TIME1 = day_second == 0 ? 0 : 432000 / (20 * day_second);
        }

        // ---- tickets and layout -------------------------------------------------------------------

        /// <summary>The ticket bonus: ticket × 0.2 in single precision, rounded up.</summary>
        public static int GetTicketUketoriBonus(int ticket) => (int)MathF.Ceiling(ticket * TICKET_UKETORI_BONUS_PERCENT);

        private readonly int[] getEvenlyDivisionArea_tmp_ = new int[2];

        /// <summary>
        /// Cell <paramref name="index"/> of <paramref name="max"/> cells between left and right with a padding
        /// between them: {x, x + width} in a shared array (width 0 when max is 0).
        /// </summary>
        public int[] GetEvenlyDivisionArea(int left, int right, int padding, int index, int max)
        {
            int w = max == 0 ? 0 : (right - left - (max - 1) * padding) / max;
            int x = left + index * (w + padding);
            getEvenlyDivisionArea_tmp_[0] = x;
            getEvenlyDivisionArea_tmp_[1] = x + w;
            return getEvenlyDivisionArea_tmp_;
        }
    }
}
