using System;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// The editor's dialog helper: a small program beside the editor shows native dialogs, text entry, the
    /// language panel and web pages, and prints its answer. Outside the editor every call answers null and
    /// starts nothing.
    /// </summary>
    public static class HostrelDialog
    {
        public delegate void OnClosed(string?[]? result);

        /// <summary>The helper program while it runs.</summary>
        public static Process? LastProcess { get; private set; }

        /// <summary>Where the editor's game view lies (x, y, width, height); the desktop has no editor window.</summary>
        internal static Func<float[]?> GameViewRect = () => null;

        public static string?[]? ShowHostrelDialog(object?[] args) => ShowHostrelDialog(null, args);

        public static string?[]? ShowHostrelDialog(OnClosed? onClosed, object?[] args)
        {
            return (string?[]?)IApplication.RunOnUiThread(() => Show(onClosed, args), true);
        }

        private static string?[]? Show(OnClosed? onClosed, object?[] args)
        {
            if (!Config.HOSTREL_EDITOR) return null;
            float[]? rect = GameViewRect();
            if (rect == null) return null;
            string arguments = ArgumentText(rect[0], rect[1], rect[2], rect[3], args);

            var info = new ProcessStartInfo("HostrelDialogs.exe", arguments)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                WorkingDirectory = Environment.CurrentDirectory,
            };
            Process process = Process.Start(info) ?? throw new InvalidOperationException("HostrelDialogs.exe did not start");
            if (onClosed != null)
            {
                process.EnableRaisingEvents = true;
                process.Exited += (_, _) => onClosed(null);
            }
            LastProcess = process;
            if (args.Length > 0 && "web".Equals(args[0]?.ToString())) return null;

            var output = new System.IO.MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(output);
            process.WaitForExit();
            process.Close();
            LastProcess = null;
            return ParseAnswer(output.ToArray());
        }

        /// <summary>The centre of the game view (80 below it) and each argument in double quotes.</summary>
        internal static string ArgumentText(float x, float y, float width, float height, object?[] args)
        {
            var sb = new StringBuilder();
            sb.Append(((int)(x + width / 2)).ToString(CultureInfo.InvariantCulture)).Append(',')
              .Append(((int)(y + height / 2 + 80)).ToString(CultureInfo.InvariantCulture));
            foreach (object? a in args)
            {
                if (a == null) continue;
                sb.Append(" \"").Append(Convert.ToString(a, CultureInfo.InvariantCulture)).Append('"');
            }
            return sb.ToString();
        }

        /// <summary>The helper's answer: Shift_JIS pieces between blanks, quotes stripped, percent-decoded; NUL is null.</summary>
        internal static string?[]? ParseAnswer(byte[] output)
        {
            JString.EnsureCodePages();
            string text = Encoding.GetEncoding(932).GetString(output);
            if (text == "\0") return null;
            string[] pieces = text.Split(' ');
            var result = new string?[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
            {
                string p = pieces[i].Trim('"');
                result[i] = p == "\0" ? null : Uri.UnescapeDataString(p);
            }
            return result;
        }
    }
}
