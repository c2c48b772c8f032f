using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;
using game.rules.match;
using game.screens;

namespace tools.match
{
    /// <summary>
    /// The club's years without a window. A new club on a seed; its year (<see cref="Season"/>) stepped as
    /// the club screen steps it in its main state: the pending events, the club's own step (the history
    /// notices, the opening league), the records of the month-end report, the pop-ups, then one calendar step
    /// of 270 units. Every match that falls due is played headless by the match's own rules (the opponent and
    /// the host of the matchday, the crowd, the line-up as the club left it); its end books what it gave by
    /// the game's own rule (<see cref="UserData.Book_matchRewards"/>, from the match's end), the tool books
    /// nothing of its own; the round is settled as the match screen settles it. The year's awards are booked
    /// by the operations their screens call.
    ///
    /// It decides for the player: once a year, as soon as the match menu is open and the club is entered in
    /// nothing, it enters the best league the club may enter (the highest rank among the leagues whose spot
    /// is found, a junior league only with three children, the fee in hand), its region's world map seen first
    /// as the player sees it on the way to the league's sheet; it keeps the club's line-up and tactics, trains
    /// once a week, and rests the members fully before each match (the grounds, where they would rest, are not
    /// run). It leaves alone what needs screens that are not built or not run here: the grounds (building,
    /// visitors, practice, stalls), items, sponsors' negotiations, trades and scouting, tournaments, the cheer
    /// seats and their presents, the honours the elections' screens give, and the prize notices of the year's
    /// evaluation.
    /// </summary>
    public sealed class HeadlessSeason : IScreens
    {
        /// <summary>What one year gave.</summary>
        public sealed class Year
        {
            /// <summary>The year, from 1.</summary>
            public int Number;
            /// <summary>The league entered at its start, or none when the club could enter none.</summary>
            public LeagueData? League;
            public int Teams;
            /// <summary>The club's place when the league ended (0 while it has not).</summary>
            public int Place;
            public int Wins, Draws, Losses;
            /// <summary>The club at the end of the year: money, fans, support, research points by kind.</summary>
            public long Money;
            public int Fans, Support;
            public int[] Research = new int[3];
            /// <summary>The squad's size and average level at the end of the year.</summary>
            public int Members;
            public double AverageLevel;
            /// <summary>The trainings run in the year, and the squad's average of the six parameters at its end.</summary>
            public int Trainings;
            public double AverageParam;
            /// <summary>True when the run stopped within the year (its months given): the figures are those of the stop.</summary>
            public bool Partial;
            /// <summary>The club's matches of the year, with what each booked.</summary>
            public readonly List<(HeadlessMatch.Result Match, MatchRewards Booked)> Matches =
                new List<(HeadlessMatch.Result, MatchRewards)>();
        }

        /// <summary>A match is about to be played: the year and the round (from 1), the club as it goes into the match.</summary>
        public Action<Year, int>? MatchDue;

        /// <summary>A match was played and its end booked, before the round is settled: the year, the round, the result and what its end booked.</summary>
        public Action<Year, int, HeadlessMatch.Result, MatchRewards>? MatchPlayed;

        /// <summary>A league ended (its standings are still in the club state).</summary>
        public Action<Year>? LeagueEnded;

        /// <summary>A league was entered (the year's entry).</summary>
        public Action<Year>? LeagueEntered;

        /// <summary>A year ended; its figures are filled in.</summary>
        public Action<Year>? YearEnded;

        /// <summary>
        /// The calendar reached the game's ending in a step of the year: whether the carry-over data was
        /// written into the system save (the game goes on either way).
        /// </summary>
        public Action<Year, bool>? EndingReached;

        private bool endingDue_;

        private bool stopped_;

        /// <summary>
        /// Ends the run after the step it is in (a hook calls it: the last match of a league, say): the year it
        /// stands in is reported as it stands (<see cref="Year.Partial"/>) and no other is played.
        /// </summary>
        public void Stop() => stopped_ = true;

        /// <summary>True when a hook stopped the run before its years and months were played.</summary>
        public bool Stopped => stopped_;

        /// <summary>A calendar step was run (<see cref="Step"/>): its number, from 1.</summary>
        public Action<long>? Stepped;

        private readonly Func<string, byte[]?> readEntry_;
        private readonly HeadlessMatch player_;
        private long matchSeed_;
        private bool tripDue_;
        private int lastWeek_ = -1;
        private int weekTurn_;

        /// <summary>The month-end saves the calendar asked for (none is written).</summary>
        public int MonthEndSaves { get; private set; }

        /// <summary>The calendar steps run.</summary>
        public long Steps { get; private set; }

        public HeadlessSeason(Func<string, byte[]?> readEntry)
        {
            readEntry_ = readEntry;
            player_ = new HeadlessMatch(readEntry);
        }

        /// <summary>
        /// What the events of a season need besides the tables <see cref="HeadlessMatch.LoadTables"/> reads,
        /// read through the run's entries as the boot reads them: the event table, the news and the event
        /// windows' texts, all kept by the hub. The talks' texts are not read: a run without a window opens
        /// no talk (and the game keeps them for the whole process).
        /// </summary>
        public static void LoadEvents(Func<string, byte[]?> readEntry)
        {
            AppData app = AppData.GetInstance();
            app.LoadEventTable(readEntry);
            BootForm.LoadNews(app, Text(readEntry, BootForm.NEWS_FILE));
            app.eventMsgs_ = BootForm.SplitPieces(Text(readEntry, BootForm.EVENT_MESSAGE_FILE), '|');
        }

        private static string Text(Func<string, byte[]?> readEntry, string name)
        {
            byte[] bytes = readEntry(name) ?? throw new InvalidOperationException("the text " + name + " is missing");
            string text = Encoding.UTF8.GetString(bytes);
            return text.Length > 0 && text[0] == '\uFEFF' ? text.Substring(1) : text;
        }

        /// <summary>
        /// A new club on <paramref name="seed"/> and <paramref name="years"/> of its years, each reported when
        /// it ends, then <paramref name="months"/> calendar months more (the year they stop in reported as it
        /// stands, <see cref="Year.Partial"/>): the run stops right after the month's start, its hooks run. The
        /// event scripts' screens are those of a run without a window; the hub's own are put back afterwards.
        /// </summary>
        public List<Year> Play(int years, long seed, int months = 0)
        {
            AppData app = AppData.GetInstance();
            IScreens oldScreens = app.eventScreens_;
            app.eventScreens_ = new HeadlessEventScreens();
            try
            {
                HeadlessMatch.NewClub(seed);
                Lay_grounds(app);
                matchSeed_ = seed;
                UserData u = UserData.GetInstance();
                u.season_.screens_ = this;
                List<Year> played = new List<Year>();
                int n = 1;
                for (; n <= years && !stopped_; n++)
                {
                    played.Add(Play_year(n, -1));
                }
                int stop = Month_index() + months;
                while (Month_index() < stop && !stopped_)
                {
                    played.Add(Play_year(n++, stop));
                }
                return played;
            }
            finally
            {
                app.eventScreens_ = oldScreens;
                UserData.GetInstance().season_.screens_ = null;
            }
        }

        /// <summary>
        /// The new game's grounds when the run has no map archive: the grounds map file read through the
        /// run's entries and laid out as a new game lays it out (its standing facilities kept), so that the
        /// month ends charge their upkeep and restock them. Nothing walks on them: the grounds are not run.
        /// </summary>
        private void Lay_grounds(AppData app)
        {
            if (SchoolManager.GetInstance().tenantList_.Size() > 0)
            {
                return;
            }
            string entry = MapMain.MAP_FILE_NAME + MapMain.MAP_FILE_EXT;
            byte[]? source = readEntry_(entry);
            if (source == null)
            {
                return;
            }
            MapMain.Create_empty().LoadMap(source, entry);
            app.NewGame_standingTenants();
        }

        /// <summary>The calendar's months counted from the first year's January (year × 12 + month).</summary>
        public static int Month_index() => Season.SaveInt(AppData.SAVEI_YEAR) * Season.MONTH_NUM + Season.SaveInt(AppData.SAVEI_MONTH);

        // One calendar year of the club, or its part until the month index reaches stopAt (none when negative).
        private Year Play_year(int number, int stopAt)
        {
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            Year year = new Year { Number = number };
            int calendarYear = Season.SaveInt(AppData.SAVEI_YEAR);
            int round = 0;
            while (!stopped_ && Season.SaveInt(AppData.SAVEI_YEAR) == calendarYear && (stopAt < 0 || Month_index() < stopAt))
            {
                if (year.League == null && u.Is_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false))
                {
                    year.League = Enter_bestLeague();
                    if (year.League != null)
                    {
                        year.Teams = u.league_teamNum_;
                        LeagueEntered?.Invoke(year);
                    }
                }
                Step();
                if (endingDue_)
                {
                    endingDue_ = false;
                    byte[]? players = app.sysSave_?.bins?[UserData.CONTINUEGAMEDATA_PLAYER];
                    EndingReached?.Invoke(year, app.sysSaveError_ == null && players != null && players.Length > 0);
                }
                int week = Season.SaveInt(AppData.SAVEI_WEEK) + 10 * Season.SaveInt(AppData.SAVEI_MONTH);
                if (week != lastWeek_)
                {
                    lastWeek_ = week;
                    if (Train_week(u))
                    {
                        year.Trainings++;
                    }
                }
                if (!tripDue_)
                {
                    continue;
                }
                tripDue_ = false;
                bool league = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE;
                Play_matchDay(app, u, year, ++round);
                if (league && u.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING)
                {
                    int[]? row = u.GetLeagueData(LeagueData.USER_TEAM_ID);
                    if (row != null)
                    {
                        year.Place = row[UserData.LEAGUE_DATA_OLDER];
                        year.Wins = row[UserData.LEAGUE_DATA_WIN];
                        year.Draws = row[UserData.LEAGUE_DATA_DRAW];
                        year.Losses = row[UserData.LEAGUE_DATA_LOSE];
                    }
                    LeagueEnded?.Invoke(year);
                }
            }
            year.Partial = Season.SaveInt(AppData.SAVEI_YEAR) == calendarYear;
            year.Money = app.GetMoney();
            year.Fans = u.Get_fanParam(UserData.FANPARAMID_FAN);
            year.Support = u.Get_fanParam(UserData.FANPARAMID_ASSIST);
            for (int k = 0; k < year.Research.Length; k++)
            {
                year.Research[k] = u.GetResearchPoint(k);
            }
            year.Members = u.memberPlayerDataList_.Size();
            year.AverageLevel = Average_level(u);
            year.AverageParam = Average_param(u);
            YearEnded?.Invoke(year);
            return year;
        }

        /// <summary>The squad's average of the six parameters.</summary>
        public static double Average_param(UserData u)
        {
            int n = u.memberPlayerDataList_.Size();
            long sum = 0;
            for (int i = 0; i < n; i++)
            {
                PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                {
                    sum += p.Get_physicalParam(k);
                }
            }
            return n > 0 ? (double)sum / (n * PlayerData.PARAM_MAX) : 0;
        }

        /// <summary>
        /// The week's training of a simple player, through the rules the training top calls: the three members of
        /// the lowest level (the first in list order between equals) in the slots; the rest when one of them has
        /// less than half his club stamina, else the categories' trainings in turn (stamina, shot, dribble, pass,
        /// defence, jump), each at its category's level; the aura switch left off. A training the points do not
        /// cover is not run (its shortage event is recorded, as the top's would be shown). True when one ran.
        /// </summary>
        public bool Train_week(UserData u)
        {
            AppData app = AppData.GetInstance();
            List<PlayerData> members = new List<PlayerData>();
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                members.Add(u.memberPlayerDataList_.ElementAt(i));
            }
            if (members.Count == 0)
            {
                return false;
            }
            List<PlayerData> chosen = members.OrderBy(p => p.Get_lv()).ThenBy(p => members.IndexOf(p)).Take(Training.SLOT_NUM).ToList();
            for (int i = 0; i < Training.SLOT_NUM; i++)
            {
                TrainingData.TRA_PLAYER[i] = i < chosen.Count ? chosen[i].id_ : TrainingData.TRA_NOTSET;
            }
            List<TrainingData> choices = Training.Get_choices(u);
            TrainingData? rest = choices.FirstOrDefault(t => t.Is_data_rest());
            List<TrainingData> drills = choices.Where(t => !t.Is_data_rest()).ToList();
            TrainingData? pick;
            if (rest != null && chosen.Any(p => p.Get_townStamina() * 2 < p.Get_townStaminaMax()))
            {
                pick = rest;
            }
            else
            {
                pick = drills.Count > 0 ? drills[weekTurn_++ % drills.Count] : rest;
            }
            if (pick == null)
            {
                return false;
            }
            TrainingData.TRA_SELECT_TRA = Array.IndexOf(app.trainingData_, pick);
            u.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA] = 0;
            return Training.Run(u, out _) == Training.START_OK;
        }

        /// <summary>The squad's average level.</summary>
        public static double Average_level(UserData u)
        {
            int n = u.memberPlayerDataList_.Size();
            long sum = 0;
            for (int i = 0; i < n; i++)
            {
                sum += u.memberPlayerDataList_.ElementAt(i).Get_lv();
            }
            return n > 0 ? (double)sum / n : 0;
        }

        /// <summary>
        /// The entry the tool makes for the player: the league the club could enter now from its sheet
        /// (<see cref="LeagueData.Get_entryAbleLeague"/>: found on the world map, not refused, the highest rank),
        /// entered by the rule the sheet calls (<see cref="LeagueData.Entry_league"/>). A player reaches that
        /// sheet only from the league's spot on its region's world map, so the region is seen first as he saw it
        /// there (<see cref="See_region"/>). None when the club is entered in something or may enter nothing.
        /// </summary>
        public static LeagueData? Enter_bestLeague()
        {
            LeagueData? best = LeagueData.Get_entryAbleLeague();
            WorldMapData? spot = best == null ? null : LeagueData.Get_foundSpot(best.id_);
            if (spot != null)
            {
                See_region(spot.mapId_);
            }
            if (best != null && LeagueData.Entry_league(best.id_, spot))
            {
                return best;
            }
            return null;
        }

        /// <summary>
        /// A region's world map opened and left once its flights are over: as it opens, the map flies to every
        /// spot of the region that is found and not revealed yet and reveals it, and the cursor can choose a spot
        /// only when the last flight has ended. A spot found after that stays hidden until the map opens again.
        /// </summary>
        public static void See_region(int regionId)
        {
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                if (spot.mapId_ == regionId && spot.IsDiscover())
                {
                    spot.isDiscoverEff_ = true;
                }
            }
        }

        /// <summary>
        /// One step of the club screen's main state without the grounds and the screens: a pending or delayed
        /// event ends the step as it does there; else the club's own step, the month-end report's records, the
        /// pop-ups and one calendar step.
        /// </summary>
        public void Step()
        {
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            Steps++;
            u.paramI_[UserData.PARAMI_MONTHUPDATE_CNT]++;
            if (!app.Update_events())
            {
                u.Proc_checkStartEndMonth();
                u.Update_endMonth();
                u.season_.Step_club();
                app.UpdatePopupMessage();
                u.season_.ProgressTime(AppData.FRAME_TIME1, this);
            }
            Stepped?.Invoke(Steps);
        }

        // The match day, from the trip to the match screen's finish.
        private void Play_matchDay(AppData app, UserData u, Year year, int round)
        {
            // the trip: the opponent and the host of the matchday, the coming match's list
            u.season_.Start_matchTrip(true);
            u.season_.Board_matchTrip();
            // the pre-match picture keeps the club screen's view, which the match's camera takes over
            Camera.GetInstance().Save_cameraPos();
            GameManager gm = GameManager.GetInstance();
            int opponent = gm.teamId_[1];
            int homeAway = gm.homeAway_;
            // the match screen: the crowd at the host's stadium; the start gate's edit kept as it stands
            Rest_members(u);
            int host = gm.Is_homeMatch() ? gm.teamId_[0] : gm.teamId_[1];
            int stadium = host >= 0 && host < app.teamData_.Length ? app.teamData_[host].stadiumDataId_ : 0;
            gm.Set_customerNum(stadium);
            u.Create_teamEditBackUp();
            MatchDue?.Invoke(year, round);
            HeadlessMatch.Result r = player_.Play(LeagueData.USER_TEAM_ID, opponent, ++matchSeed_, homeAway);
            // the match's end booked what it gave (no result chain is shown); then the match screen's finish
            MatchRewards booked = u.matchRewards_;
            year.Matches.Add((r, booked));
            MatchPlayed?.Invoke(year, round, r, booked);
            // the match screen's finish: the club screen's view back, the round settled
            Camera.GetInstance().Back_cameraPos();
            GameManager.Finish_match(u);
        }

        // The grounds, where the members would rest between matches, are not run: every member starts each
        // match with a full club stamina.
        private static void Rest_members(UserData u)
        {
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                p.Recover_townStamina(p.Get_townStaminaMax());
            }
        }

        // ---- the season's screens ---------------------------------------------------------------------

        /// <summary>Nothing is written: a headless run keeps no save.</summary>
        public bool Save_monthEnd()
        {
            MonthEndSaves++;
            return false;
        }

        public void Roll_weekCounter()
        {
        }

        public void Match_due()
        {
        }

        public void Open_matchTrip() => tripDue_ = true;

        public void Open_ending() => endingDue_ = true;

        public void Redraw_grounds()
        {
        }
    }
}
