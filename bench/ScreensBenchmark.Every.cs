using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;

namespace bench
{
    public static partial class ScreensBenchmark
    {
        // ---- every screen of the recorded play ------------------------------------------------------------
        //
        // Each segment of the recorded play that CI runs (the list play_segments of .ci/run: its play file, its
        // desktop's language and what it starts from) is played twice in the window. The first run is CI's: its
        // frame log tells, for every screen the play meets, the line of the play whose input left it the first
        // time. The second run holds each of those screens before that line (the host's --play-hold), so that it
        // shows as the first run met it, at its steadiest, for as many frames as a steady figure needs, and the
        // play then goes on as it would have; the club and match screens, whose calendar and match run on, are
        // not held, but their long stretches count as they are. Each screen's draw calls and bytes a frame are
        // the medians of its longest stretch in the second run (past its first frames), the worst over the
        // segments; a screen never on top long enough (one that leaves by itself) is listed with the most frames
        // it showed in a row.

        /// <summary>Frames a screen is held for its steady figures (the first <see cref="SETTLE"/> of them are not counted).</summary>
        public const int HOLD = 240;

        /// <summary>Steady frames a screen needs for its figures.</summary>
        public const int STEADY_FRAMES = 100;

        /// <summary>The lines of a play that give input (the others wait, check or take a picture).</summary>
        private static readonly HashSet<string> InputCommands = new HashSet<string>(StringComparer.Ordinal)
        {
            "key", "type", "press", "hold", "point", "tap", "back", "dismiss", "monthend", "until",
        };

        /// <summary>A segment of the recorded play: its name, its desktop's language, its play file and what it starts from.</summary>
        public sealed record Segment(string Name, string Language, string Play, string From);

        /// <summary>The segments of .ci/run's list play_segments.</summary>
        public static List<Segment> Segments(IEnumerable<string> ciRun)
        {
            var segments = new List<Segment>();
            bool inside = false;
            var row = new Regex("^\\s*\"(\\S+) (\\S+) (\\S+) (.+)\"\\s*$");
            foreach (string line in ciRun)
            {
                if (!inside)
                {
                    inside = line.StartsWith("play_segments=(", StringComparison.Ordinal);
                    continue;
                }
                if (line.TrimStart().StartsWith(')')) break;
                Match m = row.Match(line);
                if (m.Success) segments.Add(new Segment(m.Groups[1].Value, m.Groups[2].Value, m.Groups[3].Value, m.Groups[4].Value));
            }
            return segments;
        }

        /// <summary>Screens that are never held: the boot, and the club and match screens, whose time runs on.</summary>
        public static bool Holdable(string screen) => screen is not ("club" or "match" or "BootForm" or "none");

        /// <summary>
        /// The holds of a run without them: for each screen the play met (but those never held), the line of the
        /// play whose input was the last it got on its first stretch on top, which left it. A frame's line is the
        /// one whose input came before the frame's update, so it belongs to the screen on top as the frame began
        /// (the frame before's). Screens that got no input before they left are not held.
        /// </summary>
        public static List<(int Line, string Screen)> HoldPlan(List<Frame> frames, IReadOnlyList<string> play)
        {
            var commands = new Dictionary<int, string>();
            for (int i = 0; i < play.Count; i++)
            {
                string l = play[i];
                int hash = l.IndexOf('#');
                if (hash >= 0) l = l.Substring(0, hash);
                l = l.Trim();
                if (l.Length > 0) commands[i + 1] = l.Split(' ')[0];
            }
            var stretches = new Dictionary<string, int>(StringComparer.Ordinal);
            var order = new List<string>();
            var last = new Dictionary<string, int>(StringComparer.Ordinal);
            for (int i = 1; i < frames.Count; i++)
            {
                string screen = frames[i - 1].Screen;
                if (i == 1 || frames[i - 2].Screen != screen) stretches[screen] = stretches.GetValueOrDefault(screen) + 1;
                if (stretches[screen] != 1 || !Holdable(screen)) continue;
                if (!order.Contains(screen)) order.Add(screen);
                if (commands.TryGetValue(frames[i].Line, out string? command) && InputCommands.Contains(command)) last[screen] = frames[i].Line;
            }
            return order.Where(last.ContainsKey).Select(s => (last[s], s)).ToList();
        }

        /// <summary>What a run showed of one screen: its longest stretch on top and the medians of its steady frames.</summary>
        public sealed record ScreenFigures(string Screen, int Longest, double Calls, double Bytes)
        {
            public bool Steady => Longest >= SETTLE + STEADY_FRAMES;
        }

        /// <summary>Each screen of a run: its longest stretch on top and, past its first frames, its draw calls and bytes a frame (the medians).</summary>
        public static List<ScreenFigures> Figures(List<Frame> frames)
        {
            var longest = new Dictionary<string, (int From, int Count)>(StringComparer.Ordinal);
            for (int i = 0; i < frames.Count;)
            {
                int j = i;
                while (j < frames.Count && frames[j].Screen == frames[i].Screen) j++;
                string screen = frames[i].Screen;
                if (!longest.TryGetValue(screen, out var best) || j - i > best.Count) longest[screen] = (i, j - i);
                i = j;
            }
            var figures = new List<ScreenFigures>();
            foreach ((string screen, (int from, int count)) in longest)
            {
                if (screen == "none" || screen == "BootForm") continue;
                List<Frame> steady = frames.Skip(from + Math.Min(SETTLE, count - 1)).Take(count - Math.Min(SETTLE, count - 1)).ToList();
                figures.Add(new ScreenFigures(screen, count, Median(steady.Select(f => (double)f.Calls)), Median(steady.Select(f => (double)f.Bytes))));
            }
            return figures;
        }

        // The names of the sub-screens' types, for the report ("sub124" is the world map).
        private static readonly Dictionary<int, string> SubTypeNames = typeof(game.screens.SubForm)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name.StartsWith("TYPE_", StringComparison.Ordinal))
            .GroupBy(f => (int)f.GetRawConstantValue()!)
            .ToDictionary(g => g.Key, g => g.First().Name.Substring("TYPE_".Length));

        /// <summary>A screen as the frame log names it, with its sub-screen's type ("club/sub124 WORLDMAP").</summary>
        public static string Described(string screen)
        {
            int at = screen.LastIndexOf("/sub", StringComparison.Ordinal);
            return at >= 0 && int.TryParse(screen.AsSpan(at + 4), NumberStyles.None, CultureInfo.InvariantCulture, out int type) && SubTypeNames.TryGetValue(type, out string? name)
                ? screen + " " + name : screen;
        }

        private sealed class SegmentRun
        {
            public readonly TaskCompletionSource<string?> Left = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
            public List<ScreenFigures>? Figures;
            public int Held, Planned;
            public string? Problem;
        }

        /// <summary>
        /// Every screen the recorded play reaches, held: each segment's two runs, <paramref name="jobs"/> segments at
        /// a time (a segment that goes on from another waits for that one's first run), then each screen's figures
        /// beside their targets.
        /// </summary>
        private static void EveryScreen(string host, string work, int jobs, ISet<string>? only, Report report)
        {
            string? tools = FindTools();
            List<Segment> segments = Segments(File.ReadLines(FindRepo(Path.Combine(".ci", "run"))));
            if (only != null) segments = segments.Where(s => only.Contains(s.Name)).ToList();
            if (segments.Count == 0)
            {
                report.Missing("every screen of the recorded play", "no segment of .ci/run's play_segments to play");
                return;
            }
            var runs = segments.ToDictionary(s => s.Name, _ => new SegmentRun());
            using var slots = new SemaphoreSlim(jobs);
            Task[] tasks = segments.Select(s => Task.Run(async () =>
            {
                SegmentRun run = runs[s.Name];
                try
                {
                    string? source = null;
                    if (s.From.StartsWith("after ", StringComparison.Ordinal))
                    {
                        string name = s.From.Substring("after ".Length);
                        source = runs.TryGetValue(name, out SegmentRun? before) ? await before.Left.Task : null;
                        if (source == null)
                        {
                            run.Problem = "it goes on from " + name + ", which did not run here or did not end well (give --segments both)";
                            return;
                        }
                    }
                    await slots.WaitAsync();
                    try
                    {
                        PlaySegment(host, tools, work, s, source, run);
                    }
                    finally
                    {
                        slots.Release();
                    }
                }
                catch (Exception e) when (e is IOException || e is InvalidOperationException || e is UnauthorizedAccessException)
                {
                    run.Problem = e.Message;
                }
                finally
                {
                    run.Left.TrySetResult(null);
                }
            })).ToArray();
            Task.WaitAll(tasks);

            var worst = new Dictionary<string, (ScreenFigures Figures, string Segment)>(StringComparer.Ordinal);
            var transient = new Dictionary<string, (int Longest, string Segment)>(StringComparer.Ordinal);
            foreach (Segment s in segments)
            {
                SegmentRun run = runs[s.Name];
                if (run.Problem != null || run.Figures == null)
                {
                    report.Missing("the segment " + s.Name, run.Problem ?? "it did not finish");
                    continue;
                }
                report.Line("the segment " + s.Name, run.Held.ToString(CultureInfo.InvariantCulture) + " of " + run.Planned.ToString(CultureInfo.InvariantCulture) + " screens held", "", true);
                foreach (ScreenFigures f in run.Figures)
                {
                    if (!f.Steady)
                    {
                        if (!worst.ContainsKey(f.Screen) && (!transient.TryGetValue(f.Screen, out var t) || t.Longest < f.Longest)) transient[f.Screen] = (f.Longest, s.Name);
                        continue;
                    }
                    transient.Remove(f.Screen);
                    if (!worst.TryGetValue(f.Screen, out var w) || Math.Max(f.Calls / 25, f.Bytes / 512) > Math.Max(w.Figures.Calls / 25, w.Figures.Bytes / 512))
                    {
                        worst[f.Screen] = (f, s.Name);
                    }
                }
            }
            foreach ((string screen, (ScreenFigures f, string segment)) in worst.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                report.Line("screen " + Described(screen), string.Format(CultureInfo.InvariantCulture, "{0:0} draw calls, {1:0} bytes a frame ({2}, {3} frames on top)",
                    f.Calls, f.Bytes, segment, f.Longest), "25 draw calls and under 512 bytes", f.Calls <= 25 && f.Bytes < 512);
            }
            foreach ((string screen, (int longest, string segment)) in transient.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                report.Line("screen " + Described(screen), "on top " + longest.ToString(CultureInfo.InvariantCulture) + " frames at most (" + segment + "): it leaves by itself, no steady figure", "", true);
            }
        }

        // One segment's two runs; its data folder as the first run left it goes to the segments after it.
        private static void PlaySegment(string host, string? tools, string work, Segment s, string? source, SegmentRun run)
        {
            string dir = Path.Combine(work, s.Name);
            Directory.CreateDirectory(dir);
            string start = Path.Combine(dir, "start");
            string locale = s.Language == "ja" ? "ja_JP.UTF-8" : "en_US.UTF-8";
            var env = new Dictionary<string, string> { ["LANG"] = locale, ["LC_ALL"] = locale };
            if (s.From.StartsWith("tool ", StringComparison.Ordinal))
            {
                if (tools == null) throw new InvalidOperationException("build the tools first: dotnet build -c Release tools");
                var args = new List<string> { tools };
                args.AddRange(s.From.Substring("tool ".Length).Split(' ', StringSplitOptions.RemoveEmptyEntries));
                args.AddRange(new[] { "--data", start, "--quiet" });
                if (!Run("dotnet", args, env)) throw new InvalidOperationException("the tools could not write its saves (" + s.From + ")");
            }
            else if (source != null)
            {
                CopyFolder(source, start);
            }
            else if (s.From != "new")
            {
                throw new InvalidOperationException("it starts from '" + s.From + "', neither new, tool nor after");
            }
            string play = FindRepo(s.Play);
            // each run plays on a copy of the saves it starts from (made again for a run tried once more)
            Action From(string folder) => () =>
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, true);
                if (Directory.Exists(start)) CopyFolder(start, folder);
            };
            string first = Path.Combine(dir, "first");
            List<Frame>? plain = Host(host, Path.Combine(dir, "first.log"), env, From(first), out _, "--play", play, "--play-data", first);
            if (plain == null) throw new InvalidOperationException("its play did not run to its end (the logs are in " + dir + " with --keep)");
            run.Left.TrySetResult(first);
            List<(int Line, string Screen)> plan = HoldPlan(plain, File.ReadAllLines(play));
            string holds = Path.Combine(dir, "holds.txt");
            File.WriteAllLines(holds, plan.Select(h => h.Line.ToString(CultureInfo.InvariantCulture) + " " + h.Screen + " " + HOLD.ToString(CultureInfo.InvariantCulture)));
            string second = Path.Combine(dir, "second");
            List<Frame>? held = Host(host, Path.Combine(dir, "second.log"), env, From(second), out string output, "--play", play, "--play-data", second, "--play-hold", holds);
            if (held == null) throw new InvalidOperationException("its play with the screens held did not run to its end (the logs are in " + dir + " with --keep)");
            run.Figures = Figures(held);
            run.Planned = plan.Count;
            run.Held = output.Split('\n').Count(l => l.StartsWith("[play] line ", StringComparison.Ordinal) && l.Contains(" held ", StringComparison.Ordinal));
        }

        private static void CopyFolder(string from, string to)
        {
            foreach (string d in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, d)));
            Directory.CreateDirectory(to);
            foreach (string f in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(f, Path.Combine(to, Path.GetRelativePath(from, f)), true);
        }

        // A program run to its end with the environment given; true when it ended well.
        private static bool Run(string program, IEnumerable<string> args, IDictionary<string, string> env)
        {
            var start = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in args) start.ArgumentList.Add(a);
            foreach ((string k, string v) in env) start.Environment[k] = v;
            using System.Diagnostics.Process? p = System.Diagnostics.Process.Start(start);
            if (p == null) return false;
            var errors = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) Console.Error.WriteLine("[screens] " + program + ": exit " + p.ExitCode.ToString(CultureInfo.InvariantCulture) + "; " + (output + errors.Result).Trim().Split('\n')[^1]);
            return p.ExitCode == 0;
        }

        private static string? FindTools()
        {
            foreach (string configuration in new[] { "Release", "Debug" })
            {
                string dll = FindRepo(Path.Combine("tools", "bin", configuration, "net10.0", "Tools.dll"));
                if (File.Exists(dll)) return dll;
            }
            return null;
        }
    }
}
