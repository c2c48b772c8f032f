using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    // Debug aids: log lines and timings, effective in debug builds only, and the error box.
    public static partial class Lib
    {
        public const string ERROR_TITLE = "ｴﾗｰ";

        /// <summary>Timing records: a tag and the milliseconds it took.</summary>
        public static readonly Vector<CalTime> calTime_ = new Vector<CalTime>();

        public sealed class CalTime
        {
            public string tag = "";
            public long start;
            public long msec = -1;
        }

        public static void Log(string? text)
        {
            if (Config.DEBUG)
            {
                venmar.util.Log.DebugLog(text);
            }
        }

        public static void Log(object? obj) => Log(obj?.ToString() ?? "");

        public static void Log(long value) => Log(value.ToString(CultureInfo.InvariantCulture));

        public static void Log() => Log("");

        public static void StartCalTime()
        {
            if (!Config.DEBUG)
            {
                return;
            }
            calTime_.Clear();
            calTime_.Add(new CalTime { start = JSystem.CurrentTimeMillis() });
        }

        /// <summary>Closes the open record with <paramref name="tag"/> and opens the next.</summary>
        public static void CheckCalTime(string tag)
        {
            if (!Config.DEBUG)
            {
                return;
            }
            long now = JSystem.CurrentTimeMillis();
            if (!calTime_.IsEmpty())
            {
                CalTime open = calTime_.LastElement();
                open.tag = tag;
                open.msec = now - open.start;
            }
            calTime_.Add(new CalTime { start = now });
        }

        /// <summary>An information box titled "error" with <paramref name="text"/>.</summary>
        public static void ShowDialog(string text)
        {
            AppData.GetInstance().eventScreens_.Show_info(ERROR_TITLE, text);
        }

        public static void BeginSample(string tag)
        {
        }

        public static void EndSample()
        {
        }

        public static void LoadCount()
        {
        }

        public static void LoadEnd()
        {
        }

        public static void process()
        {
        }
    }
}
