using System;
using System.IO;

namespace venmar.util
{
    /// <summary>The debug log; writes only while <see cref="Config.PRINT"/> is on.</summary>
    public static class Log
    {
        private static readonly object lock_ = new object();
        private static TextWriter output_ = Console.Out;

        /// <summary>Where the debug log goes (the console by default).</summary>
        internal static TextWriter Output
        {
            get { lock (lock_) return output_; }
            set { lock (lock_) output_ = value ?? TextWriter.Null; }
        }

        public static string Info(string text)
        {
            Write(text);
            return text;
        }

        public static string Info(string text, Exception? error)
        {
            Write(error == null ? text : error.GetType().Name + ": " + text);
            return text;
        }

        public static string Info(Exception error)
        {
            string text = error?.ToString() ?? "null";
            Write(text);
            return text;
        }

        public static void Println(string? text)
        {
            Write(text ?? "null");
        }

        private static void Write(string? text)
        {
            if (!Config.PRINT) return;
            try
            {
                lock (lock_) output_.WriteLine(text);
            }
            catch (Exception)
            {
                // Logging never fails its caller.
            }
        }
    }
}
