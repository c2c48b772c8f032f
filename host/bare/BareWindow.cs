using System;
using System.Globalization;
using System.IO;
using Raylib_cs;

namespace host.bare
{
    /// <summary>
    /// A window of the given size (720 x 840 unless --size WxH), resizable as the game's, drawing a texture and
    /// a line of text each frame for --frames N frames (200), as fast as it can; then it prints its peak
    /// resident memory, the process's high-water mark, in the words the host's stats use ("peak memory N MB",
    /// megabytes of 1,048,576 bytes).
    /// </summary>
    public static class BareWindow
    {
        public const string USAGE = "usage: BareWindow [--size WxH] [--frames N]";

        public static int Main(string[] args)
        {
            int width = 720, height = 840, frames = 200;
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--size" && i + 1 < args.Length && Size(args[i + 1], out width, out height)) i++;
                else if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0) i++;
                else
                {
                    Console.Error.WriteLine(USAGE);
                    return 2;
                }
            }
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                Console.Error.WriteLine("no display: run under xvfb-run -a");
                return 3;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, "Bare window");
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("The window could not be opened.");
                return 3;
            }
            Image checks = Raylib.GenImageChecked(256, 256, 16, 16, Color.Orange, Color.DarkBlue);
            Texture2D texture = Raylib.LoadTextureFromImage(checks);
            Raylib.UnloadImage(checks);
            for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.RayWhite);
                Raylib.DrawTexture(texture, 16 + frame % 64, 16, Color.White);
                Raylib.DrawText("Frame " + frame.ToString(CultureInfo.InvariantCulture), 16, 300, 40, Color.Black);
                Raylib.EndDrawing();
            }
            Raylib.UnloadTexture(texture);
            Raylib.CloseWindow();
            Console.WriteLine("[bare] " + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture)
                + ": " + frames.ToString(CultureInfo.InvariantCulture) + " frames; peak memory " + PeakMegabytes().ToString(CultureInfo.InvariantCulture) + " MB");
            return 0;
        }

        private static bool Size(string s, out int width, out int height)
        {
            width = height = 0;
            string[] wh = s.Split('x');
            return wh.Length == 2 && int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) && width > 0
                && int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && height > 0;
        }

        // The high-water mark of the resident set (VmHWM of /proc/self/status, in kB), in megabytes; 0 where it is not kept.
        private static long PeakMegabytes()
        {
            try
            {
                foreach (string line in File.ReadLines("/proc/self/status"))
                {
                    if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                    string kb = line.Substring(6).Trim().Split(' ')[0];
                    return long.TryParse(kb, NumberStyles.None, CultureInfo.InvariantCulture, out long k) ? k / 1024 : 0;
                }
            }
            catch (IOException)
            {
            }
            return 0;
        }
    }
}
