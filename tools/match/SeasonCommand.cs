using System;
using System.Globalization;
using System.IO;
using game;

namespace tools.match
{
    // "season": the club's seasons without a window, through the club state: each year the club joins the
    // league it is in, every round's club match is played by the headless match and the other pairings by
    // the league's own rule, the league is closed, and the year's standings are printed.
    public static class SeasonCommand
    {
        public const string Usage =
            "  Tools season [--years N] [--seed S] [--content <folder>] [--quiet]\n" +
            "                                             N seasons of a new club: every league round's match played headless\n";

        public static int Run(string[] args, TextWriter output, TextWriter error)
        {
            int years = 1;
            long seed = 1;
            bool quiet = false;
            string? content = null;
            try
            {
                for (int i = 0; i < args.Length; i++)
                {
                    switch (args[i])
                    {
                        case "--years": years = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--seed": seed = long.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                        case "--content": content = Next(args, ref i); break;
                        case "--quiet": quiet = true; break;
                        default: throw new FormatException("unknown option " + args[i]);
                    }
                }
                if (years < 1)
                {
                    throw new FormatException("--years must be at least 1");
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
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                error.WriteLine("season: " + e.Message);
                return 2;
            }

            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            EventScreens oldScreens = app.eventScreens_;
            app.eventScreens_ = new HeadlessEventScreens();
            try
            {
                return Play(app, u, source, years, seed, quiet, output, error);
            }
            finally
            {
                app.eventScreens_ = oldScreens;
            }
        }

        private static int Play(AppData app, UserData u, ContentSource source, int years, long seed, bool quiet, TextWriter output, TextWriter error)
        {
            HeadlessMatch.NewClub(seed);
            var player = new HeadlessMatch(source.Read);
            var summary = new MatchSummary();
            int broken = 0;
            long matchSeed = seed;
            for (int year = 1; year <= years; year++)
            {
                LeagueData? league = u.Get_selectLeagueData();
                if (league == null)
                {
                    error.WriteLine("season: the club is in no league");
                    return 1;
                }
                u.SetMatchInfoJoin(UserData.MATCHINFOJOIN_LEAGUE);
                u.League_init();
                int rounds = u.league_teamNum_ - 1;
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "year {0}: {1}, {2} teams, {3} rounds", year, league.name_, u.league_teamNum_, rounds));
                for (int setu = 0; setu < rounds; setu++)
                {
                    u.league_setu_ = setu;
                    int[]? next = u.GetNextBattleLeagueIndex(setu);
                    if (next == null)
                    {
                        continue;
                    }
                    int opponent = u.league_data_[next[0]][UserData.LEAGUE_DATA_TEAMID];
                    Rest_members(u);
                    HeadlessMatch.Result r = player.Play(LeagueData.USER_TEAM_ID, opponent, ++matchSeed);
                    summary.Add(r);
                    if (!quiet)
                    {
                        output.WriteLine("  round " + (setu + 1).ToString(CultureInfo.InvariantCulture) + ": " + MatchCommand.Describe(r));
                    }
                    foreach (string f in r.Faults)
                    {
                        error.WriteLine("season year " + year + " round " + (setu + 1) + ": " + f);
                    }
                    broken += r.Faults.Count > 0 ? 1 : 0;
                }
                u.league_setu_ = rounds;
                Print_standings(output, app, u);
                u.League_finish();
            }
            summary.Print(output);
            if (broken > 0)
            {
                error.WriteLine("season: " + broken + " matches broke a rule");
                return 1;
            }
            return 0;
        }

        // A week passes between two rounds; the calendar that would rest the members is not built yet, so
        // every member starts each round with a full club stamina.
        private static void Rest_members(UserData u)
        {
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                p.Recover_townStamina(p.Get_townStaminaMax());
            }
        }

        /// <summary>The standings in their order: place, team, wins, draws, losses, points, scored, conceded, difference.</summary>
        public static void Print_standings(TextWriter o, AppData app, UserData u)
        {
            o.WriteLine("  pl team                      W  D  L  pts  for  agn  diff");
            for (int k = 0; k < u.league_dispOlder_.Length; k++)
            {
                int[]? row = u.GetLeagueData(u.league_dispOlder_[k][0]);
                if (row == null)
                {
                    continue;
                }
                int id = row[UserData.LEAGUE_DATA_TEAMID];
                string name = id >= 0 && id < app.teamData_.Length ? app.teamData_[id].name_ : id.ToString(CultureInfo.InvariantCulture);
                o.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,2} {1,-24} {2,2} {3,2} {4,2} {5,4} {6,4} {7,4} {8,5}",
                    row[UserData.LEAGUE_DATA_OLDER], name, row[UserData.LEAGUE_DATA_WIN], row[UserData.LEAGUE_DATA_DRAW], row[UserData.LEAGUE_DATA_LOSE],
                    row[UserData.LEAGUE_DATA_WINPOINT], row[UserData.LEAGUE_DATA_GETSCORE], row[UserData.LEAGUE_DATA_LOSTSCORE], row[UserData.LEAGUE_DATA_SUBSCORE]));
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
