/*
 * Runs whole matches between two teams from the command line, prints their figures and turns
 * broken rules into an exit code. Run reads the options, opens the content folder, loads the
 * game's tables through it and only then checks the team ids, because their range comes from those
 * tables. Each match then passes from the headless player to the optional replay check, the
 * running summary and the printout. The order matters: a replay mismatch is added to the result's
 * faults before the summary and the exit code count them. Results go to the output writer, faults
 * and usage errors to the error writer.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace tools.match
{
    // "match": whole matches without a window, from the jump ball to the end, with their box scores, steps
    // and time a step, and the rules every match must keep; a broken rule is a nonzero exit.
    public static class MatchCommand
    {
        public const string Usage =
            "  Tools match [--seed S] [--home H] [--away A] [--count N] [--content <folder>] [--quiet] [--no-replay]\n" +
            "                                             N headless matches of team H against team A on seeds S, S+1 ...\n";

        /// <summary>
        /// Returns 0 when every match kept the rules, 1 when at least one match has a fault, and 2
        /// when no match was played because the options, the content or the team ids were refused.
        /// </summary>
        public static int Run(string[] args, TextWriter output, TextWriter error)
        {
            long seed = 1;
            int home = 0, away = 1, count = 1;
            bool quiet = false, replay = true;
            string? content = null;
            try
            {
                // Next moves i onto the value it returns, so the loop's own step lands on the
                // following option: with "--seed 5 --quiet", i goes 0, 1 inside Next, then 2. A
                // repeated option overwrites the earlier value.
                for (int i = 0; i < args.Length; i++)
                {
                    switch (args[i])
                    {
                        case "--seed": seed = long.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--home": home = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--away": away = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--count": count = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--content": content = Next(args, ref i); break;
                        case "--quiet": quiet = true; break;
                        case "--no-replay": replay = false; break;
                        default: throw new FormatException("unknown option " + args[i]);
                    }
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                // Unknown options, missing values, unreadable numbers and numbers too large for
                // their type all arrive here, so each is answered with its message and the usage
                // text.
                error.WriteLine("match: " + e.Message);
                error.Write(Usage);
                return 2;
            }
            ContentSource source;
            try
            {
                source = ContentSource.Open(content);
                // This must come before the team count is read and before any match is played, as
                // both depend on the loaded tables.
                HeadlessMatch.LoadTables(source.Read);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                error.WriteLine("match: " + e.Message);
                return 2;
            }
            // the teams' and players' names in the game's language of this desktop
            using ToolLanguage language = ToolLanguage.Use(source.Root);
            int teams = AppData.GetInstance().teamData_.Length;
            if (home < 0 || home >= teams || away < 0 || away >= teams || home == away || count < 1)
            {
                error.WriteLine("match: --home and --away must be two different team ids 0.." + (teams - 1) + ", --count at least 1");
                return 2;
            }
            var player = new HeadlessMatch(source.Read);
            var summary = new MatchSummary();
            int broken = 0;
            for (int n = 0; n < count; n++)
            {
                // Each match has its own seed, so one can be run again alone: --seed 5 --count 3
                // plays seeds 5, 6 and 7, and --seed 7 repeats the last.
                HeadlessMatch.Result r = player.Play_new(home, away, seed + n);
                if (replay)
                {
                    // The second run uses the same player object and seed, so state left over from
                    // the first run shows up as a difference. It doubles the matches played;
                    // --no-replay skips it.
                    HeadlessMatch.Result again = player.Play_new(home, away, seed + n);
                    if (again.Digest != r.Digest || again.Steps != r.Steps || again.Score[0] != r.Score[0] || again.Score[1] != r.Score[1])
                    {
                        // The mismatch joins the first result's own faults, so it is reported and
                        // counted like any other broken rule. The replay itself never enters the
                        // summary.
                        r.Faults.Add("the same seed gave another match (" + Describe(r) + " then " + Describe(again) + ")");
                    }
                }
                // Add reads the fault count at this moment, so a fault appended later would be
                // missing from the summary's broken figure.
                summary.Add(r);
                if (!quiet)
                {
                    Print(output, r);
                }
                else
                {
                    output.WriteLine(Describe(r));
                }
                // Faults are written even with --quiet, which shortens only the match printout.
                foreach (string f in r.Faults)
                {
                    error.WriteLine("match seed " + r.Seed.ToString(CultureInfo.InvariantCulture) + ": " + f);
                }
                if (r.Faults.Count > 0)
                {
                    // Counts matches, not faults: one match with three faults adds 1.
                    broken++;
                }
            }
            summary.Print(output);
            if (broken > 0)
            {
                error.WriteLine("match: " + broken + " of " + count + " matches broke a rule");
                return 1;
            }
            return 0;
        }

        private static string Next(string[] args, ref int i)
        {
            // An option standing last has no value to take. Only the position is checked, so in
            // "--seed --quiet" the text "--quiet" is taken as the seed and then fails to parse.
            if (i + 1 >= args.Length)
            {
                throw new FormatException(args[i] + " needs a value");
            }
            return args[++i];
        }

        public static string Describe(HeadlessMatch.Result r)
        {
            // The invariant culture keeps the decimal point the same on every desktop. The
            // overtime part appears only when there was one, as in "80 - 78 B (1 OT)".
            return string.Format(CultureInfo.InvariantCulture, "seed {0}: {1} {2} - {3} {4}{5}, {6} steps, {7:0.0} us/step",
                r.Seed, Name(r.TeamDataId[0]), r.Score[0], r.Score[1], Name(r.TeamDataId[1]),
                r.Overtimes > 0 ? " (" + r.Overtimes + " OT)" : "", r.Steps, r.MicrosecondsPerStep);
        }

        private static string Name(int teamDataId) => ToolLanguage.Team(teamDataId);

        public static void Print(TextWriter o, HeadlessMatch.Result r)
        {
            o.WriteLine(Describe(r));
            for (int club = 0; club < 2; club++)
            {
                o.WriteLine("  " + Name(r.TeamDataId[club]));
                // The header's spacing matches the widths in the row format below: four spaces, an
                // 18-column name, then right-aligned figures. A change to one needs the same
                // change in the other.
                o.WriteLine("    player              min  pts   2P     3P    reb stl blk dnk lost");
                foreach (HeadlessMatch.PlayerLine l in r.Box[club])
                {
                    // the name cut and padded in a terminal's columns, where a Japanese character takes two
                    o.WriteLine(string.Format(CultureInfo.InvariantCulture, "    {0} {1,4} {2,4} {3,2}/{4,-3} {5,2}/{6,-3} {7,3} {8,3} {9,3} {10,3} {11,4}",
                        TextColumns.Fit(l.Name, 18), l.Milliseconds / 60000, l.Points, l.TwoMade, l.TwoTried, l.ThreeMade, l.ThreeTried, l.Rebounds, l.Steals, l.Blocks, l.Dunks, l.Lost));
                }
            }
        }
    }

    /// <summary>The averages of many matches: points, shooting, possessions, steps and time.</summary>
    public sealed class MatchSummary
    {
        /// <summary>
        /// overtimes_ and faults_ count matches that had at least one, not the overtimes or faults
        /// themselves.
        /// </summary>
        private int matches_, overtimes_, faults_;
        private long points_, twoMade_, twoTried_, threeMade_, threeTried_, possessions_, steps_, rebounds_, steals_, blocks_, lost_;
        private readonly long[] clubPoints_ = new long[2];
        private readonly int[] clubWins_ = new int[2];
        private double micros_;
        /// <summary>
        /// The starting values are the opposite extremes, so the first score added replaces both.
        /// </summary>
        private int minPoints_ = int.MaxValue, maxPoints_ = int.MinValue;

        public void Add(HeadlessMatch.Result r)
        {
            matches_++;
            overtimes_ += r.Overtimes > 0 ? 1 : 0;
            faults_ += r.Faults.Count > 0 ? 1 : 0;
            possessions_ += r.Possessions;
            steps_ += r.Steps;
            micros_ += r.Microseconds;
            // A negative winner is credited to neither club, so the two win counts may add up to
            // less than the matches.
            if (r.Winner >= 0)
            {
                clubWins_[r.Winner]++;
            }
            for (int club = 0; club < 2; club++)
            {
                points_ += r.Score[club];
                clubPoints_[club] += r.Score[club];
                minPoints_ = Math.Min(minPoints_, r.Score[club]);
                maxPoints_ = Math.Max(maxPoints_, r.Score[club]);
                foreach (HeadlessMatch.PlayerLine l in r.Box[club])
                {
                    twoMade_ += l.TwoMade;
                    twoTried_ += l.TwoTried;
                    threeMade_ += l.ThreeMade;
                    threeTried_ += l.ThreeTried;
                    rebounds_ += l.Rebounds;
                    steals_ += l.Steals;
                    blocks_ += l.Blocks;
                    lost_ += l.Lost;
                }
            }
        }

        public int Matches => matches_;

        /// <summary>
        /// Each match adds two scores, hence the doubled divisor: 1600 points over 10 matches give
        /// 1600 / 20 = 80.
        /// </summary>
        public double PointsPerSide => matches_ > 0 ? (double)points_ / (2 * matches_) : 0;

        /// <summary>
        /// Twos and threes are pooled by shots, not averaged by percentage: 30 of 60 and 10 of 30
        /// give 40 of 90, or 44.4.
        /// </summary>
        public double FieldGoalPercent => Percent(twoMade_ + threeMade_, twoTried_ + threeTried_);

        /// <summary>
        /// The share is of shots tried, not made: 30 threes among 90 shots give 33.3.
        /// </summary>
        public double ThreeShare => Percent(threeTried_, twoTried_ + threeTried_);

        public double MillisecondsPerMatch => matches_ > 0 ? micros_ / 1000 / matches_ : 0;

        /// <summary>
        /// Nothing tried gives 0 instead of a division by zero; the 100.0 makes the division a
        /// fractional one.
        /// </summary>
        private static double Percent(long a, long b) => b > 0 ? 100.0 * a / b : 0;

        public void Print(TextWriter o)
        {
            // Without a match the lowest and highest scores still hold their starting extremes and
            // the averages below would divide by zero.
            if (matches_ == 0)
            {
                return;
            }
            // Held as a double so that the whole-number sums divided by it keep their fractions.
            double m = matches_;
            // The placeholders are numbered by argument position, not by reading order: 18 to 22
            // stand early in the text but take the last five arguments. A new figure is best
            // appended at the end, so that the existing numbers stay valid.
            o.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0} matches: {1:0.0} points a side ({2}..{3}; home {18:0.0} - away {19:0.0}, home wins {20}, away wins {21}), FG {4:0.0}% (2P {5:0.0}%, 3P {6:0.0}%), "
                + "3P share of shots {7:0.0}%, {8:0.0} shots, {9:0.0} rebounds, {10:0.0} steals, {11:0.0} blocks, {22:0.0} balls lost a side, "
                + "{12:0.0} possessions a match, {13} with overtime, {14:0} steps a match, {15:0.0} ms a match, {16:0.0} us a step, {17} broken",
                matches_, PointsPerSide, minPoints_, maxPoints_, FieldGoalPercent, Percent(twoMade_, twoTried_), Percent(threeMade_, threeTried_), ThreeShare,
                (twoTried_ + threeTried_) / (2 * m), rebounds_ / (2 * m), steals_ / (2 * m), blocks_ / (2 * m), possessions_ / m, overtimes_,
                steps_ / m, MillisecondsPerMatch, steps_ > 0 ? micros_ / steps_ : 0, faults_,
                clubPoints_[0] / m, clubPoints_[1] / m, clubWins_[0], clubWins_[1], lost_ / (2 * m)));
        }
    }

    /// <summary>The game's tables, texts and maps read from the content folder (as the data and map archives hold them).</summary>
    public sealed class ContentSource
    {
        /// <summary>
        /// Read searches in this order, so a name present in two folders comes from the earlier
        /// one.
        /// </summary>
        private static readonly string[] Folders = { "tables", "text", "maps" };

        public readonly string Root;

        private ContentSource(string root)
        {
            Root = root;
        }

        /// <summary>The folder given, else the first "content" folder with tables found upwards from here or from the program.</summary>
        public static ContentSource Open(string? folder)
        {
            // A folder that was named is used or refused; there is no fallback to the search, so a
            // mistyped path cannot quietly run on other content.
            if (folder != null)
            {
                if (!Directory.Exists(Path.Combine(folder, "tables")))
                {
                    throw new IOException("no content tables in " + folder);
                }
                return new ContentSource(folder);
            }
            foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            {
                // Climbs to the root of the drive before the next start is tried: from /a/b it
                // looks for /a/b/content, /a/content, then /content. A content folder without
                // tables is passed over.
                for (DirectoryInfo? d = new DirectoryInfo(start); d != null; d = d.Parent)
                {
                    string c = Path.Combine(d.FullName, "content");
                    if (Directory.Exists(Path.Combine(c, "tables")))
                    {
                        return new ContentSource(c);
                    }
                }
            }
            throw new IOException("no content folder found; give --content <folder>");
        }

        /// <summary>An entry by its archive name, or null when no folder has it.</summary>
        public byte[]? Read(string name)
        {
            // Entries are asked for by bare file name, so a name with a path separator or two dots
            // in a row is answered like a missing entry.
            if (name.Contains('/') || name.Contains('\\') || name.Contains(".."))
            {
                return null;
            }
            foreach (string f in Folders)
            {
                string path = Path.Combine(Root, f, name);
                if (File.Exists(path))
                {
                    // The file is read from disk on each call; nothing is cached here.
                    return File.ReadAllBytes(path);
                }
            }
            return null;
        }
    }
}
