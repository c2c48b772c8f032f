/*
 * Forwards log lines to the library's debug log, measures how long consecutive steps take, and
 * shows an error box. The timings live in one shared list whose last record is the open one:
 * StartCalTime empties the list and opens the first record, each CheckCalTime closes it and opens
 * the next, and ShowCalTime draws the closed ones. Logging and timing do nothing unless
 * Config.DEBUG is set, while the error box appears either way.
 */
using System.Globalization;
using venmar.ui;
using venmar.util;

namespace game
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
            /// <summary>
            /// Stays -1 while the record is open, which is how ShowCalTime tells it from a closed
            /// one that took 0 ms.
            /// </summary>
            public long msec = -1;
        }

        public static void Log(string? text)
        {
            if (Config.DEBUG)
            {
                // The full name is needed because plain Log means this class's own methods here.
                venmar.util.Log.DebugLog(text);
            }
        }

        /// <summary>
        /// The argument is a string, so this reaches the string overload and does not call itself;
        /// null is logged as an empty line.
        /// </summary>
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
            // One reading serves as the end of one record and the start of the next, so no time is
            // lost between them: started at 1000, a check at 1030 stores 30 and the next record
            // counts from 1030.
            long now = JSystem.CurrentTimeMillis();
            if (!calTime_.IsEmpty())
            {
                CalTime open = calTime_.LastElement();
                open.tag = tag;
                open.msec = now - open.start;
            }
            calTime_.Add(new CalTime { start = now });
        }

        /// <summary>Closes the open record and draws every closed one: its tag in red and its milliseconds.</summary>
        public static void ShowCalTime(Graphics g, int x, int y)
        {
            if (!Config.DEBUG)
            {
                return;
            }
            CheckCalTime("");
            AppData hub = AppData.GetInstance();
            // Index 11 is read only when the array reaches that far; otherwise the milliseconds
            // are drawn as plain text.
            Seb? digits = hub.resCom_ != null && hub.resCom_.seb.Length > 11 ? hub.resCom_.seb[11] : null;
            for (int i = 0; i < calTime_.Size(); i++)
            {
                CalTime t = calTime_.Get(i);
                if (t.msec < 0)
                {
                    continue;
                }
                g.SetColor(255, 0, 0);
                g.DrawString(t.tag, x, y, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                int right = x + g.StringWidth(t.tag) + 4;
                if (digits != null)
                {
                    hub.DrawNumImage(g, digits, t.msec, right, y + 2, 0, Graphics.ANCHOR_LEFT);
                }
                else
                {
                    g.DrawString(t.msec.ToString(CultureInfo.InvariantCulture), right, y + 2, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                }
                y += 12;
            }
        }

        /// <summary>An information box titled "error" with <paramref name="text"/>.</summary>
        public static void ShowDialog(string text)
        {
            Dialog dialog = new Dialog(Dialog.DIALOG_INFO, ERROR_TITLE);
            dialog.SetText(text);
            dialog.Show(null);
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
