using System;
using System.Globalization;
using System.Diagnostics;
using System.IO;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.screens;
using venmar.util;

namespace tools.match
{
    // "season": the club's years without a window (HeadlessSeason): the calendar the game runs, with its
    // month ends, upkeep and year ends; every match of the league it enters each year played headless and
    // booked by the match's own end; a block a year: the entry, the rounds, the standings and the year's line.
    public static class SeasonCommand
    {
        public const string Usage =
            "  Tools season [--years N] [--months M] [--until league-end] [--seed S] [--content <folder>] [--data <folder> [--save-slot K]] [--quiet]\n" +
            "                                             N years of a new club, then M months more: its calendar, its league's matches played headless,\n" +
            "                                             a training a week (the three lowest levels; the rest when tired, else the categories in turn);\n" +
            "                                             --until league-end stops right after the last match of the first league played out;\n" +
            "                                             the system save (the ending's carry-over) goes to --data, else to a temporary folder;\n" +
            "                                             --save-slot K (1 or 2) writes the club at the end into slot K's save of --data, as the\n" +
            "                                             menu's save key writes it, for the title to continue\n";

        public static int Run(string[] args, TextWriter output, TextWriter error)
        {
            int years = 1;
            int months = 0;
            int? slot = null;
            long seed = 1;
            bool untilLeagueEnd = false;
            bool quiet = false;
            string? content = null;
            string? data = null;
            try
            {
                for (int i = 0; i < args.Length; i++)
                {
                    switch (args[i])
                    {
                        case "--years": years = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--months": months = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--seed": seed = long.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--content": content = Next(args, ref i); break;
                        case "--data": data = Next(args, ref i); break;
                        case "--save-slot": slot = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--until":
                            string until = Next(args, ref i);
                            if (until != "league-end")
                            {
                                throw new FormatException("--until knows only league-end, not " + until);
                            }
                            untilLeagueEnd = true;
                            break;
                        case "--quiet": quiet = true; break;
                        default: throw new FormatException("unknown option " + args[i]);
                    }
                }
                if (years < 0 || months < 0 || years + months < 1)
                {
                    throw new FormatException("--years and --months must not be negative, and at least one of them above 0");
                }
                if (slot != null && slot != 1 && slot != 2)
                {
                    throw new FormatException("--save-slot must be 1 or 2");
                }
                if (slot != null && data == null)
                {
                    throw new FormatException("--save-slot needs --data, the data folder the save goes into");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                error.WriteLine("season: " + e.Message);
                error.Write(Usage);
                return 2;
            }
            ContentSource source;
            try
            {
                source = ContentSource.Open(content);
                HeadlessMatch.LoadTables(source.Read);
                HeadlessSeason.LoadEvents(source.Read);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                error.WriteLine("season: " + e.Message);
                return 2;
            }
            // what the run prints, and the game it plays, in the game's language of this desktop
            using ToolLanguage language = ToolLanguage.Use(source.Root);
            // the game's clock stands at one moment for the whole run, in UTC whatever the machine's zone: the
            // dates the saves keep are the same in every run of the same arguments, as recorded play's are, so
            // that a play from them is repeatable
            string? zone = Environment.GetEnvironmentVariable("TZ");
            Environment.SetEnvironmentVariable("TZ", "UTC");
            TimeZoneInfo.ClearCachedData();
            JSystem.SetGameClock(() => JSystem.REPEATABLE_START);
            try
            {
                return Season(data, slot, years, months, untilLeagueEnd, seed, quiet, source, output, error);
            }
            finally
            {
                JSystem.SetGameClock(null);
                Environment.SetEnvironmentVariable("TZ", zone);
                TimeZoneInfo.ClearCachedData();
            }
        }

        private static int Season(string? data, int? slot, int years, int months, bool untilLeagueEnd, long seed, bool quiet,
            ContentSource source, TextWriter output, TextWriter error)
        {
            return WithRecords(data, () =>
            {
                if (slot != null && !Open_records(error))
                {
                    return 2;
                }
                HeadlessSeason season = new HeadlessSeason(source.Read);
                int rc = Play(season, years, months, untilLeagueEnd, seed, quiet, output, error);
                if (untilLeagueEnd && !season.Stopped)
                {
                    // the moment asked for never came: nothing is saved
                    return 1;
                }
                if (slot != null && !Save_slot(slot.Value, data!, output, error))
                {
                    return 2;
                }
                return rc;
            });
        }

        /// <summary>
        /// The record folder of the run as the boot finds it: its system save loaded, or, on a folder without
        /// records, the records and the system save a first start makes. False, said on <paramref name="error"/>,
        /// when the system save cannot be read or written.
        /// </summary>
        public static bool Open_records(TextWriter error)
        {
            AppData app = AppData.GetInstance();
            try
            {
                if (app.LoadSystem() || BootForm.Make_firstStartRecords())
                {
                    return true;
                }
                error.WriteLine("season: the system save could not be written: " + app.sysSaveError_?.Message);
            }
            catch (SystemSaveDamagedException e)
            {
                error.WriteLine("season: the data folder's system save is damaged: " + e.Message);
            }
            return false;
        }

        /// <summary>
        /// The club as it stands written into slot <paramref name="slot"/> (1 or 2) of the record folder, through
        /// the game's own save as the menu's save key makes it on the club screen: the slot's normal save and its
        /// summary in the system save, the slot made the current one. False, said on <paramref name="error"/>,
        /// when the save fails (the slot keeps what it held).
        /// </summary>
        public static bool Save_slot(int slot, string data, TextWriter output, TextWriter error)
        {
            AppData app = AppData.GetInstance();
            AppData.currentSaveSlot_ = slot - 1;
            app.sysSave_!.ints![AppData.SYSSAVEI_CURRENT_SAVE] = slot - 1;
            app.SetSavePlace(UserData.SAVEPLACE_MAIN);
            try
            {
                app.SaveGame(false, true);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
            {
                error.WriteLine("season: the game could not be saved in slot " + slot.ToString(CultureInfo.InvariantCulture) + ": " + e.Message);
                return false;
            }
            int[] ints = app.save_!.ints!;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "saved in slot {0} of {1}: year {2} month {3} week {4}, money {5}",
                slot, data, ints[AppData.SAVEI_YEAR], ints[AppData.SAVEI_MONTH], ints[AppData.SAVEI_WEEK], app.GetMoney()));
            return true;
        }

        /// <summary>
        /// Runs <paramref name="play"/> over record stores of its own: the system save a run writes (the
        /// ending's carry-over data) goes to the record folder "rs" of <paramref name="data"/>, or of a new
        /// temporary folder removed afterwards, never to the player's saves. The stores set up before are
        /// put back.
        /// </summary>
        public static int WithRecords(string? data, Func<int> play)
        {
            string root = data ?? Path.Combine(Path.GetTempPath(), "basketclub-season-" + Guid.NewGuid().ToString("N"));
            Storage? before = RecordStore.rootStorage_;
            RecordStore.rootStorage_ = new Storage(Path.Combine(root, "rs"), Storage.MEDIA_RECORDSTORE, true);
            try
            {
                return play();
            }
            finally
            {
                RecordStore.rootStorage_ = before;
                if (data == null)
                {
                    try
                    {
                        Directory.Delete(root, true);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        Log.Info("season: the temporary folder " + root + " was not removed", e);
                    }
                }
            }
        }

        // The run's years and months, or up to the first league's end: 0, or 1 when a match broke a rule or the
        // league's end asked for did not come within them.
        private static int Play(HeadlessSeason season, int years, int months, bool untilLeagueEnd, long seed, bool quiet, TextWriter output, TextWriter error)
        {
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            var summary = new MatchSummary();
            int broken = 0;
            Stopwatch clock = Stopwatch.StartNew();
            season.LeagueEntered = y => output.WriteLine(string.Format(CultureInfo.InvariantCulture, "year {0}: {1}, {2} teams, {3} rounds",
                y.Number, ToolLanguage.League(y.League!), y.Teams, y.Teams - 1));
            season.MatchPlayed = (y, round, r, booked) =>
            {
                summary.Add(r);
                if (!quiet)
                {
                    output.WriteLine("  round " + round.ToString(CultureInfo.InvariantCulture) + ": " + MatchCommand.Describe(r)
                        + ", booked " + booked.Get_incomeTotal().ToString(CultureInfo.InvariantCulture));
                }
                foreach (string f in r.Faults)
                {
                    error.WriteLine("season year " + y.Number + " round " + round + ": " + f);
                }
                broken += r.Faults.Count > 0 ? 1 : 0;
            };
            season.LeagueEnded = y =>
            {
                Print_standings(output, app, u);
                if (untilLeagueEnd)
                {
                    // the club screen right after the last match's finish, the round settled
                    season.Stop();
                }
            };
            season.YearEnded = y => output.WriteLine(Describe(y));
            season.EndingReached = (y, written) => output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "  year {0}: the ending, clear score {1}; the carry-over data {2}", y.Number, Clear_score(u),
                written ? "written" : "not written (the game goes on)"));
            season.Play(years, seed, months);
            summary.Print(output);
            string played = years.ToString(CultureInfo.InvariantCulture) + " years"
                + (months > 0 ? " and " + months.ToString(CultureInfo.InvariantCulture) + " months" : "");
            if (season.Stopped)
            {
                int[] ints = app.save_!.ints!;
                played = string.Format(CultureInfo.InvariantCulture, "to the first league's end (year {0} month {1} week {2})",
                    ints[AppData.SAVEI_YEAR], ints[AppData.SAVEI_MONTH], ints[AppData.SAVEI_WEEK]);
            }
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}, {1} calendar steps, {2} month-end saves asked for, {3:0.0} s",
                played, season.Steps, season.MonthEndSaves, clock.Elapsed.TotalSeconds));
            if (broken > 0)
            {
                error.WriteLine("season: " + broken + " matches broke a rule");
                return 1;
            }
            if (untilLeagueEnd && !season.Stopped)
            {
                error.WriteLine("season: no league was played out within " + played + "; nothing saved");
                return 1;
            }
            return 0;
        }

        /// <summary>The ending's final score, as its screen counts it when it opens.</summary>
        private static long Clear_score(UserData u)
        {
            u.SetClearPoint();
            long total = 0;
            foreach (long[] part in u.clear_point)
            {
                total += part[1];
            }
            return total;
        }

        /// <summary>The year's line: the league and the club's place and record in it, then the club at the year's end.</summary>
        public static string Describe(HeadlessSeason.Year y)
        {
            string league = y.League == null ? "no league"
                : string.Format(CultureInfo.InvariantCulture, "{0} place {1} of {2} ({3}-{4}-{5})", ToolLanguage.League(y.League), y.Place, y.Teams, y.Wins, y.Draws, y.Losses);
            return string.Format(CultureInfo.InvariantCulture,
                "  year {0} {12}: {1}; money {2}, fans {3}, support {4}, research {5}/{6}/{7}, {8} members of average level {9:0.00}"
                + ", {10} trainings, average parameter {11:0.0}",
                y.Number, league, y.Money, y.Fans, y.Support, y.Research[0], y.Research[1], y.Research[2], y.Members, y.AverageLevel,
                y.Trainings, y.AverageParam, y.Partial ? "so far" : "end");
        }

        /// <summary>
        /// The standings in their order: place, team, wins, draws, losses, points, scored, conceded, difference. The
        /// team column is as wide as the widest name in the game's language, counted in a terminal's columns (a
        /// Japanese character takes two), so that the figures line up under their heads in either language.
        /// </summary>
        public static void Print_standings(TextWriter o, AppData app, UserData u)
        {
            var rows = new System.Collections.Generic.List<(int[] Row, string Name)>();
            int nameColumns = TextColumns.Width("team");
            for (int k = 0; k < u.league_dispOlder_.Length; k++)
            {
                int[]? row = u.GetLeagueData(u.league_dispOlder_[k][0]);
                if (row == null)
                {
                    continue;
                }
                string name = ToolLanguage.Team(row[UserData.LEAGUE_DATA_TEAMID]);
                rows.Add((row, name));
                nameColumns = Math.Max(nameColumns, TextColumns.Width(name));
            }
            o.WriteLine("  pl " + TextColumns.PadRight("team", nameColumns) + "  W  D  L  pts  for  agn  diff");
            foreach ((int[] row, string name) in rows)
            {
                o.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,2} {1} {2,2} {3,2} {4,2} {5,4} {6,4} {7,4} {8,5}",
                    row[UserData.LEAGUE_DATA_OLDER], TextColumns.PadRight(name, nameColumns), row[UserData.LEAGUE_DATA_WIN], row[UserData.LEAGUE_DATA_DRAW],
                    row[UserData.LEAGUE_DATA_LOSE], row[UserData.LEAGUE_DATA_WINPOINT], row[UserData.LEAGUE_DATA_GETSCORE], row[UserData.LEAGUE_DATA_LOSTSCORE],
                    row[UserData.LEAGUE_DATA_SUBSCORE]));
            }
        }

        private static string Next(string[] args, ref int i)
        {
            if (i + 1 >= args.Length)
            {
                throw new FormatException(args[i] + " needs a value");
            }
            return args[++i];
        }
    }
}
