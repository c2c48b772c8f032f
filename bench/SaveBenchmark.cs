using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace bench
{
    /// <summary>
    /// A game save against a plain write of the same bytes: the game is booted on the recording backend over
    /// the built content, a new game is started in slot 1, and then each round saves it as the interrupted
    /// save (the month end's save) and writes and syncs the same number of bytes to a file of its own in the
    /// same folder. Both are timed in milliseconds; the rounds alternate so that a change of the disk's pace
    /// meets both. Run it with <c>dotnet run -c Release --project bench -- save [--runs N]</c>.
    /// </summary>
    public static class SaveBenchmark
    {
        public const double TARGET_MS = 20;

        public static int Run(string[] args)
        {
            int runs = 30;
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            string root = Path.Combine(Path.GetTempPath(), "save-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                if (tools.Program.Run(new[] { "build", BootBenchmark.FindContent(), Path.Combine(root, "Data") }, TextWriter.Null, Console.Error) != 0) return 1;
                string user = Path.Combine(root, "user");
                Directory.CreateDirectory(user);
                game.screens.Main main = BootBenchmark.BootToTitle(root, user, out string? stopped);
                if (stopped != null)
                {
                    Console.WriteLine("the boot stopped: " + stopped);
                    return 1;
                }
                game.rules.core.AppData hub = game.rules.core.AppData.GetInstance();
                hub.NewGame(0, "ベンチクラブ");

                string records = Path.Combine(user, "rs");
                string plain = Path.Combine(records, "plain-write.bin");
                var saves = new List<double>();
                var writes = new List<double>();
                var packs = new List<double>();
                var systems = new List<double>();
                var recordWrites = new List<double>();
                int bytes = 0;
                hub.SaveGame(true, true);
                for (int r = 0; r < runs; r++)
                {
                    // a week on between two saves, as the calendar moves the summary
                    hub.save_!.ints![game.rules.core.AppData.SAVEI_WEEK] = r % 4;
                    long start = Stopwatch.GetTimestamp();
                    hub.SaveGame(true, true);
                    saves.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                    bytes = (int)new FileInfo(Path.Combine(records, RecordStore.GetFileName(game.rules.core.AppData.RS_SYSTEM, game.rules.core.AppData.RSSYS_AUTO1))).Length;
                    byte[] data = new byte[bytes];
                    start = Stopwatch.GetTimestamp();
                    using (FileStream fs = new FileStream(plain, FileMode.Create, FileAccess.Write, FileShare.None))
                    {
                        fs.Write(data, 0, data.Length);
                        fs.Flush(true);
                    }
                    writes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                    // the parts: the packing, the game record's write, a changed system save's write
                    start = Stopwatch.GetTimestamp();
                    for (int b = 0; b < game.rules.core.AppData.SAVEB_END; b++) hub.save_.bins![b] = hub.PackBlock(b);
                    byte[] payload = hub.save_.ToByteArray();
                    packs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    start = Stopwatch.GetTimestamp();
                    RecordStore.WriteRecord(game.rules.core.AppData.RS_SYSTEM, game.rules.core.AppData.RSSYS_AUTO1, payload);
                    recordWrites.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    hub.SetHighScore(r + 1);
                    start = Stopwatch.GetTimestamp();
                    hub.SaveSystem();
                    systems.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                GC.KeepAlive(main);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "game save ({0} bytes on disk), {1} runs: median {2:0.00} ms (min {3:0.00}, max {4:0.00})",
                    bytes, runs, Median(saves), Min(saves), Max(saves)));
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "plain write and fsync of as many bytes: median {0:0.00} ms (min {1:0.00}, max {2:0.00}); the save takes {3:0.0} times as long",
                    Median(writes), Min(writes), Max(writes), Median(saves) / Math.Max(Median(writes), 0.001)));
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "its parts (medians): packing {0:0.00} ms, the game record's write {1:0.00} ms, a changed system save {2:0.00} ms",
                    Median(packs), Median(recordWrites), Median(systems)));
                Console.WriteLine("target: a game save within " + TARGET_MS.ToString(CultureInfo.InvariantCulture) + " ms");
                return 0;
            }
            finally
            {
                try
                {
                    Directory.Delete(root, true);
                }
                catch (IOException)
                {
                }
            }
        }

        private static double Median(List<double> values)
        {
            var sorted = new List<double>(values);
            sorted.Sort();
            int n = sorted.Count;
            return n == 0 ? 0 : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
        }

        private static double Min(List<double> values)
        {
            double m = double.MaxValue;
            foreach (double v in values) m = Math.Min(m, v);
            return m;
        }

        private static double Max(List<double> values)
        {
            double m = 0;
            foreach (double v in values) m = Math.Max(m, v);
            return m;
        }
    }
}
