using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using venmar.graphics;
using venmar.ui;

namespace venmar.util
{
    /// <summary>Receives the error lines of <see cref="Log.Error(string, Exception)"/>.</summary>
    public interface LogListener
    {
        void OnRecvLog(string log);
    }

    /// <summary>
    /// The debug log (only while <see cref="Config.PRINT"/> is on), the error listener, the persistent
    /// log kept in the platform preferences (keys without the per-game prefix), and the draw-call and mesh statistics of one paint.
    /// Logging never throws.
    /// </summary>
    public static class Log
    {
        /// <summary>Preference key of the persistent log.</summary>
        public const string PREF_LOG = "@PREF_LOG";

        /// <summary>One drawn mesh: the image's name and where it was drawn.</summary>
        public sealed class MeshLog
        {
            public string Image;
            public float X;
            public float Y;
            public float Z;

            public MeshLog(string image, float x, float y, float z)
            {
                Image = image;
                X = x;
                Y = y;
                Z = z;
            }
        }

        private static readonly object lock_ = new object();
        private static TextWriter output_ = Console.Out;
        private static volatile LogListener? listener_;
        private static readonly Dictionary<string, int> drawCallLog_ = new Dictionary<string, int>();
        private static readonly List<MeshLog> meshLog_ = new List<MeshLog>();

        /// <summary>Set while the draw calls of a paint are counted.</summary>
        public static bool IsLoggingDrawCall;
        /// <summary>Set while the meshes of a paint are listed.</summary>
        public static bool IsLoggingMesh;

        /// <summary>The engine's debug log: the console unless the host or a test puts another writer.</summary>
        public static TextWriter Output
        {
            get { lock (lock_) return output_; }
            set { lock (lock_) output_ = value ?? TextWriter.Null; }
        }

        // ---- debug log ----------------------------------------------------------------------

        public static void Print(string? text)
        {
            if (Config.PRINT) DebugLog(text);
        }

        public static void Println(string? text)
        {
            if (Config.PRINT) DebugLog(text);
        }

        /// <summary>The text to the debug log, whatever <see cref="Config.PRINT"/> says.</summary>
        public static void DebugLog(string? text)
        {
            if (text == null) return;
            try
            {
                lock (lock_) output_.WriteLine(text);
            }
            catch (Exception)
            {
                // Logging never fails its caller.
            }
        }

        /// <summary>The exception's full text to the debug log, while <see cref="Config.PRINT"/> is on.</summary>
        public static void DebugLog(Exception? t)
        {
            if (t == null || !Config.PRINT) return;
            DebugLog(FullText(t));
        }

        /// <summary>Short name of the exception's type: "IOException" gives "IO"; "" for none.</summary>
        public static string GetThrowableName(Exception? t)
        {
            if (t == null) return "";
            string name = t.GetType().Name;
            try
            {
                string s = name.Substring(name.LastIndexOf('.') + 1);
                if (s.EndsWith("Exception", StringComparison.Ordinal)) s = s.Substring(0, s.Length - 9);
                if (s.EndsWith("Error", StringComparison.Ordinal)) s = s.Substring(0, s.Length - 5);
                return s;
            }
            catch (Exception)
            {
                return name;
            }
        }

        /// <summary>The text alone without an exception; else the short name + ":" + the text (the name alone for no text).</summary>
        public static string? GetThrowableLog(string? text, Exception? t)
        {
            if (t == null) return text;
            string name = GetThrowableName(t);
            return text == null ? name : name + ":" + text;
        }

        /// <summary>Logs the line and then the exception; returns the line ("" for none).</summary>
        public static string Info(string? text, Exception? t = null)
        {
            string? line = GetThrowableLog(text, t);
            if (Config.PRINT)
            {
                if (line != null) DebugLog(line);
                if (t != null) DebugLog(FullText(t));
            }
            return line ?? "";
        }

        public static string Info(Exception? t)
        {
            if (t != null && Config.PRINT) DebugLog(FullText(t));
            return "";
        }

        /// <summary>As <see cref="Info(string, Exception)"/>, and the line goes to the listener also while printing is off.</summary>
        public static string Error(string? text, Exception? t = null)
        {
            string line = Info(text, t);
            string? forListener = GetThrowableLog(text, t);
            if (forListener != null) Notify(forListener);
            return line;
        }

        public static string Error(Exception? t)
        {
            if (t == null) return "";
            if (Config.PRINT) DebugLog(FullText(t));
            Notify(FullText(t));
            return "";
        }

        /// <summary>Replaces the error listener (null removes it).</summary>
        public static void SetListener(LogListener? listener) => listener_ = listener;

        private static void Notify(string line)
        {
            LogListener? listener = listener_;
            if (listener == null) return;
            try
            {
                listener.OnRecvLog(line);
            }
            catch (Exception)
            {
                // A failing listener does not turn logging into an error.
            }
        }

        private static string FullText(Exception t)
        {
            try
            {
                return t.ToString();
            }
            catch (Exception)
            {
                return t.GetType().FullName ?? t.GetType().Name;
            }
        }

        // ---- persistent log -----------------------------------------------------------------

        /// <summary>Appends a line to the persistent log (on the UI thread, waiting for it), then logs it.</summary>
        public static void Write(string? text)
        {
            IApplication.RunOnUiThread(() =>
            {
                IPreferenceStore prefs = PlayerPrefs.Store;
                string entry = text ?? "";
                if (!entry.EndsWith("\n", StringComparison.Ordinal)) entry += "\n";
                prefs.SetString(PREF_LOG, prefs.GetString(PREF_LOG, "") + entry);
                prefs.Save();
            }, true);
            Info(text, null);
        }

        /// <summary>The persistent log; empty when there is none.</summary>
        public static string Read()
        {
            return (string)IApplication.RunOnUiThread(() => PlayerPrefs.Store.GetString(PREF_LOG, ""), true)!;
        }

        /// <summary>Removes the persistent log.</summary>
        public static void Delete()
        {
            IApplication.RunOnUiThread(() =>
            {
                IPreferenceStore prefs = PlayerPrefs.Store;
                prefs.DeleteKey(PREF_LOG);
                prefs.Save();
            }, true);
        }

        // ---- draw statistics ----------------------------------------------------------------

        public static void StartLogDrawCall()
        {
            drawCallLog_.Clear();
            IsLoggingDrawCall = true;
        }

        public static void AddLogDrawCall(string? name, int count)
        {
            if (name == null) return;
            drawCallLog_.TryGetValue(name, out int total);
            drawCallLog_[name] = total + count;
        }

        public static void AddLogDrawCall(Image? image, int count)
        {
            AddLogDrawCall(NameOf(image), count);
        }

        public static void AddLogDrawCall(Material? material, int count)
        {
            if (material == null)
            {
                AddLogDrawCall("null", count);
                return;
            }
            string name = material.RenderQueue.ToString(CultureInfo.InvariantCulture) + " " + material.GetShader().Name;
            if (material.GetImage() != null) name += " : " + NameOf(material.GetImage());
            AddLogDrawCall(name, count);
        }

        /// <summary>Ends the count and gives the counts (the live map, not a copy).</summary>
        public static Dictionary<string, int> EndLogDrawCall()
        {
            IsLoggingDrawCall = false;
            return drawCallLog_;
        }

        public static void StartLogMesh()
        {
            meshLog_.Clear();
            IsLoggingMesh = true;
        }

        public static void AddLogMesh(Image? image, float x, float y, float z)
        {
            meshLog_.Add(new MeshLog(NameOf(image), x, y, z));
        }

        public static List<MeshLog> EndLogMesh()
        {
            IsLoggingMesh = false;
            return meshLog_;
        }

        private static string NameOf(Image? image)
        {
            string? name = image?.name_;
            return string.IsNullOrEmpty(name) ? "unknown" : name;
        }
    }
}
