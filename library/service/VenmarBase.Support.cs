/*
 * Uploads support reports with the save data and downloads a save stored under a code, both in
 * parts of at most 1 MiB. SpOut gets its parts from MakeSendDataTask, which puts the text report
 * before the slices from SliceSaveData, and posts them one after another. SpIn first asks for the
 * size, then fetches part by part and has the stored copy deleted at the end. Both talk to Http
 * directly with addresses based on URL_SP, so they need no login and their queries are not
 * scrambled. SConnect is separate: it sends one script request, built by MakeUrl, to a given host.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        /// <summary>Size of one support upload or download part.</summary>
        public const int SP_SLICE = 1048576;

        /// <summary>Largest save a support download accepts.</summary>
        public const int SP_MAX_SIZE = 64 * 1024 * 1024;

        /// <summary>One support upload part: "info" (the report) or "save" (a slice of the save data).</summary>
        public struct SpTask
        {
            public string File;
            public byte[] Data;
            /// <summary>
            /// The part number within File, not a byte offset: the second save slice has 1.
            /// </summary>
            public int Position;

            public SpTask(string file, byte[] data, int position)
            {
                File = file;
                Data = data;
                Position = position;
            }
        }

        /// <summary>The support script's address; "" while no support server is set (every request then fails as not permitted).</summary>
        public static string URL_SP
        {
            get
            {
                string b = ServiceSettings.SupportBase;
                if (b.Length == 0) return "";
                if (!b.StartsWith("http", StringComparison.Ordinal)) b = "https://" + b;
                // The text already contains "?pid=", so callers add further parameters with "&"
                // directly.
                return b + (IsDebugBuild() ? "save_debug.php" : "save.php") + "?pid=" + Config.PID.ToString(CultureInfo.InvariantCulture);
            }
        }

        private static string Two(int v) => v.ToString("00", CultureInfo.InvariantCulture);

        /// <summary>The report part and the save data in slices of 1 MiB.</summary>
        public static List<SpTask> MakeSendDataTask(byte[]? data, string? infomation, Exception? error)
        {
            string device = Config.HOSTREL_EDITOR ? "Editor" : Config.APPLI_TYPE == Config.APPLITYPE_ANDROID ? "Android" : "iOS";
            StringBuilder sb = new StringBuilder();
            sb.Append("dev=").Append(Config.GetPlatform()).Append('[').Append(device).Append("]\n");
            sb.Append("ver=").Append(Config.APPLI_VERSION.ToString(CultureInfo.InvariantCulture)).Append('\n');
            string user = GetInstance().GetUserId();
            if (!string.IsNullOrEmpty(user)) sb.Append("userid=").Append(user).Append('\n');
            sb.Append("locale=").Append(JLocale.GetDefault().ToString()).Append('\n');
            if (!string.IsNullOrEmpty(infomation))
            {
                sb.Append(infomation);
                if (!infomation.EndsWith("\n", StringComparison.Ordinal)) sb.Append('\n');
            }
            if (error != null)
            {
                sb.Append("error=");
                // The last failed address is reduced to its script name, without the query:
                // "/cgi/time.php?a=1" with code 404 gives "time,404" after "error=".
                string url = Http.GetErrorUrl();
                if (!string.IsNullOrEmpty(url))
                {
                    string path = url.Split('?')[0];
                    string last = path.Substring(path.LastIndexOf('/') + 1);
                    int dot = last.LastIndexOf('.');
                    if (dot >= 0) last = last.Substring(0, dot);
                    sb.Append(last).Append(',').Append(Http.GetErrorCode().ToString(CultureInfo.InvariantCulture)).Append('\n');
                }
                string text = error.ToString();
                // Cuts off the namespace: "System.IO.IOException: x" becomes "IOException: x". The
                // text stays whole when the type name is not in it.
                int at = text.IndexOf(error.GetType().Name, StringComparison.Ordinal);
                sb.Append(at >= 0 ? text.Substring(at) : text);
                if (error is ConnectionException ce) sb.Append(',').Append(ce.GetStatus().ToString(CultureInfo.InvariantCulture));
                if (error is UIException ue) sb.Append(',').Append(ue.GetStatus().ToString(CultureInfo.InvariantCulture));
            }
            // The report part is made even without save data, so the list is never empty.
            List<SpTask> parts = new List<SpTask> { new SpTask("info", Encoding.UTF8.GetBytes(sb.ToString()), 0) };
            parts.AddRange(SliceSaveData(data));
            return parts;
        }

        /// <summary>
        /// The save data as upload parts "save" 0, 1, ... of at most <see cref="SP_SLICE"/> bytes each (the last
        /// one shorter; none for no data). Every support upload of the program is cut by this.
        /// </summary>
        public static List<SpTask> SliceSaveData(byte[]? data)
        {
            List<SpTask> parts = new List<SpTask>();
            if (data != null)
            {
                // 2,621,440 bytes give parts 0 and 1 of 1,048,576 bytes and part 2 of 524,288.
                // Each part is a copy, so later changes to data do not reach it.
                for (int pos = 0, index = 0; pos < data.Length; pos += SP_SLICE, index++)
                {
                    parts.Add(new SpTask("save", data.AsSpan(pos, Math.Min(SP_SLICE, data.Length - pos)).ToArray(), index));
                }
            }
            return parts;
        }

        public static void SpOut(byte[]? data, string? name, string? infomation, Exception? error) => SpOut(null, data, name, infomation, error);

        /// <summary>Uploads a support report with the save data, part by part.</summary>
        public static void SpOut(Progress? progress, byte[]? data, string? name, string? infomation, Exception? error)
        {
            if (progress != null) progress.Value = 0;
            JCalendar c = JCalendar.GetInstance();
            // The time is read once, so all parts of one upload carry the same name.
            c.SetTimeInMillis(JSystem.CurrentTimeMillis());
            string time = c.Get(JCalendar.YEAR).ToString(CultureInfo.InvariantCulture) + "." + Two(c.Get(JCalendar.MONTH) + 1) + "." + Two(c.Get(JCalendar.DAY_OF_MONTH))
                + "_" + Two(c.Get(JCalendar.HOUR_OF_DAY)) + "." + Two(c.Get(JCalendar.MINUTE)) + "." + Two(c.Get(JCalendar.SECOND));
            string label = "";
            if (!string.IsNullOrEmpty(name))
            {
                string n = name.Replace("\b", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal)
                    .Replace("\n", "", StringComparison.Ordinal).Replace("\t", "", StringComparison.Ordinal).Trim();
                // A name made only of blanks and the removed characters adds no label, and the
                // time stands alone.
                if (n.Length > 0) label = URLEncoder.Encode(" " + n, "UTF-8");
            }
            string nameParam = "(" + time + ")" + label;
            string pkg = PackageName();
            string baseUrl = URL_SP + "&ver=" + Config.APPLI_VERSION.ToString(CultureInfo.InvariantCulture) + (error != null ? "&err=1" : "") + "&pkg=" + pkg;
            string extra = "pkg=" + pkg + (infomation != null ? "\n" + infomation : "");
            List<SpTask> parts = MakeSendDataTask(data, extra, error);
            // Parts go out in order; an exception from one ends the upload with the later parts
            // unsent.
            for (int i = 0; i < parts.Count; i++)
            {
                SpTask p = parts[i];
                Http.Connect(baseUrl + "&file=" + p.File + "&index=" + p.Position.ToString(CultureInfo.InvariantCulture) + "&name=" + nameParam, p.Data, true);
                // With four parts this gives 25, 50, 75 and 100.
                if (progress != null) progress.Value = (i + 1) * 100 / parts.Count;
            }
        }

        public static byte[] SpIn(string? code) => SpIn(null, code);

        /// <summary>
        /// A reply starting with the letters NG is a refusal; SpIn reads its code from the second
        /// line.
        /// </summary>
        private static bool IsNg(byte[] reply) => reply.Length >= 2 && reply[0] == (byte)'N' && reply[1] == (byte)'G';

        /// <summary>Downloads the save stored under the code in parts; empty when nothing is stored.</summary>
        public static byte[] SpIn(Progress? progress, string? code)
        {
            if (progress != null) progress.Value = 0;
            string ver = "&ver=" + Config.APPLI_VERSION.ToString(CultureInfo.InvariantCulture);
            string file = !string.IsNullOrEmpty(code) ? URLEncoder.Encode(code + ".bin", "UTF-8") : "save.bin";
            string baseUrl = URL_SP + ver + "&load=" + file;
            byte[] sizeReply = Http.Connect(baseUrl + "&size=1", null, false);
            if (IsNg(sizeReply))
            {
                string[] lines = Encoding.UTF8.GetString(sizeReply).Split('\n');
                // This code means that nothing is stored, and it is the one refusal of the size
                // request that does not throw.
                if (lines.Length > 1 && lines[1].Trim() == "-200") return Array.Empty<byte>();
                throw new IOException("support download refused");
            }
            // NumberStyles.None takes digits only, so a signed number fails like any other text.
            // The limit is checked before the buffer is allocated.
            if (!int.TryParse(Encoding.UTF8.GetString(sizeReply).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size > SP_MAX_SIZE)
            {
                throw new IOException("support download: bad size");
            }
            byte[] buffer = new byte[size];
            int position = 0;
            while (position < size)
            {
                // A save of 2,500,000 bytes is fetched as 1,048,576, 1,048,576 and 402,848.
                int len = Math.Min(SP_SLICE, size - position);
                byte[] part = Http.Connect(baseUrl + "&pos=" + position.ToString(CultureInfo.InvariantCulture) + "&len=" + len.ToString(CultureInfo.InvariantCulture), null, false);
                // A refusal here leaves position below size, which the check after the loop turns
                // into an exception.
                if (IsNg(part)) break;
                // The copy below takes exactly len bytes, so a part of another length ends the
                // download instead of giving a damaged save.
                if (part.Length != len) throw new IOException("support download: part of " + part.Length + " bytes, " + len + " asked");
                Buffer.BlockCopy(part, 0, buffer, position, len);
                position += len;
                // The long cast is needed: 64 MiB times 100 exceeds the range of an int.
                if (progress != null) progress.Value = (int)((long)position * 100 / size);
            }
            if (position < size) throw new IOException("support download stopped at " + position + " of " + size);
            // The stored copy is deleted only after every byte has arrived, and not in debug
            // builds or for the default "save.bin".
            if (!IsDebugBuild() && !string.IsNullOrEmpty(code))
            {
                Http.Connect(URL_SP + ver + "&delete=" + URLEncoder.Encode(code + ".bin", "UTF-8"), null, true);
            }
            return buffer;
        }

        /// <summary>One request to an explicitly given host; null for a null script.</summary>
        public static byte[]? SConnect(string host, string? cgi, byte[]? send)
        {
            GetInstance();
            if (!host.StartsWith("http", StringComparison.Ordinal)) host = "http://" + host;
            host = Http.GetHttpsUrl(host);
            if (cgi == null) return null;
            // Without an instance the address gets no user id unless cgi carries one, uses 222 as
            // the log level and skips Proc_changeUrl.
            return Http.Connect(MakeUrl(null, 100, null, host, cgi, send), send, true);
        }
    }
}
