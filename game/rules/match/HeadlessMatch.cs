using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.match
{
    /// <summary>
    /// A whole match without a window, from the jump ball to the end (overtimes included): the match step
    /// as the match screen runs it (no camera, no screen effects: the match books its baskets itself), and
    /// the team edits closed where the screen would open them. While it plays it checks what must hold in every match. The
    /// match and season tools, the benchmarks and the tests play through it.
    /// </summary>
    public sealed class HeadlessMatch
    {
        /// <summary>A match still running after this many steps is stuck (a real one takes about 3,500, an overtime about 1,000 more).</summary>
        public const int STEP_LIMIT = 40000;

        /// <summary>How far outside the court lines a character may be: the throw-in spots lie 70 out, and a chaser may run on after a ball that left.</summary>
        public const float COURT_MARGIN = 200;

        /// <summary>
        /// How far out the ball may fly: it is out of play after two steps outside the lines, but a wild pass
        /// flies and bounces on until the thrower gets the ball 20 steps into the throw-in (at up to 55 a step,
        /// the fastest pass with its skill and an aura), and after the buzzer it may roll on.
        /// </summary>
        public const float BALL_MARGIN = 2000;

        /// <summary>One player's line of the box score.</summary>
        public sealed class PlayerLine
        {
            public int Slot;
            public int PlayerDataId;
            public string Name = "";
            public int TwoMade, TwoTried, ThreeMade, ThreeTried, Rebounds, Steals, Blocks, Dunks, Lost, Milliseconds;

            public int Points => 2 * TwoMade + 3 * ThreeMade;
        }

        /// <summary>What one match gave.</summary>
        public sealed class Result
        {
            public long Seed;
            public int[] TeamDataId = new int[2];
            public int[] Score = new int[2];
            public int Steps;
            public int Overtimes;

            /// <summary>Changes of possession between the sides (a side taking the ball from the other).</summary>
            public int Possessions;

            /// <summary>The box score by club (0 home, 1 away), slot order.</summary>
            public PlayerLine[][] Box = { Array.Empty<PlayerLine>(), Array.Empty<PlayerLine>() };

            /// <summary>A digest of every step's positions, the score and the statistics: equal for equal matches.</summary>
            public ulong Digest;

            public double Microseconds;

            /// <summary>The broken rules, each once with the first step it broke at; empty for a sound match.</summary>
            public List<string> Faults = new List<string>();

            public double MicrosecondsPerStep => Steps > 0 ? Microseconds / Steps : 0;

            public int Winner => Score[0] > Score[1] ? 0 : Score[1] > Score[0] ? 1 : -1;

            public int Points(int club)
            {
                int p = 0;
                foreach (PlayerLine l in Box[club])
                {
                    p += l.Points;
                }
                return p;
            }
        }

        /// <summary>Called after every step with the step number (tests and traces look at the match there).</summary>
        public Action<int>? StepObserver;

        private readonly Func<string, byte[]?> readEntry_;
        private int pendingEdit_;
        private readonly HashSet<string> faultKinds_ = new HashSet<string>();
        private Result result_ = new Result();

        /// <summary>A player over the tables and maps that <paramref name="readEntry"/> reads (null for a missing entry).</summary>
        public HeadlessMatch(Func<string, byte[]?> readEntry)
        {
            readEntry_ = readEntry;
        }

        /// <summary>Loads the game's tables and texts through the entry source, once per process.</summary>
        public static void LoadTables(Func<string, byte[]?> readEntry)
        {
            AppData app = AppData.GetInstance();
            app.LoadDataTables(readEntry);
            AppData.SettingDataTables();
            SkillData.SetupLookups(app.skillData_);
            if (app.sysSave_ == null)
            {
                app.InitSystemSaveData();
            }
        }

        /// <summary>
        /// A fresh club of a new game (nothing saved), the shared generator on the seed; it takes the club's
        /// name from the team table, as the team registration does when the player keeps its name.
        /// </summary>
        public static void NewClub(long seed)
        {
            GameUtil.SetSeed(seed);
            AppData app = AppData.GetInstance();
            TeamData[] teams = app.teamData_;
            app.Start_newGameData(teams.Length > LeagueData.USER_TEAM_ID ? teams[LeagueData.USER_TEAM_ID].name_ : "Club");
        }

        /// <summary>
        /// Fields a side for the club's slot of the match: the club's own members for team 0; for another team,
        /// the first computer squad with that team's match values and tactics (what the club would meet).
        /// </summary>
        public static void Field_homeTeam(int teamDataId)
        {
            if (teamDataId == LeagueData.USER_TEAM_ID)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            TeamData row = app.teamData_[teamDataId];
            Vector<PlayerData> squad = new Vector<PlayerData>();
            foreach (PlayerData? p in u.cpuPlayerDatas_[0])
            {
                if (p == null)
                {
                    throw new InvalidOperationException("the first computer squad has fewer than five players");
                }
                Array.Copy(row.warP_paramPhysical_, p.paramPhysical_, Math.Min(row.warP_paramPhysical_.Length, p.paramPhysical_.Length));
                squad.AddElement(p);
            }
            u.memberPlayerDataList_ = squad;
            u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = At(row.tactice_offences_, 0);
            u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_POSITIONING] = At(row.tactice_offences_, 1);
            u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_MOVEAMOUNT] = At(row.tactice_offences_, 2);
            u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = -1;
            u.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING] = row.tactice_deffence_;
            u.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = row.Get_deffenceFormationData()?.id_ ?? 0;
            u.selectFormationId_ = u.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION];
        }

        private static int At(int[] a, int i) => i < a.Length ? a[i] : 0;

        /// <summary>
        /// A new club, the home side fielded, then the match of <paramref name="home"/> against
        /// <paramref name="away"/> played on the seed. The same seed gives the same match.
        /// </summary>
        public Result Play_new(int home, int away, long seed)
        {
            NewClub(seed);
            Field_homeTeam(home);
            GameUtil.SetSeed(seed);
            return Play(home, away, seed);
        }

        /// <summary>
        /// Plays the club's match against <paramref name="away"/> on the club state as it stands (the season
        /// runner's league match): the court of the host's stadium (the first side's at home, the second's
        /// away), the match start, the jump ball, every step to the end of the match and its bookkeeping.
        /// </summary>
        public Result Play(int home, int away, long seed, int homeAway = GameManager.GAME_HOME)
        {
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            GameManager gm = GameManager.GetInstance();
            result_ = new Result { Seed = seed, TeamDataId = new[] { home, away } };
            faultKinds_.Clear();
            pendingEdit_ = 0;

            Action<int, int, int, int>? oldSink = GameManager.resultScreenSink_;
            GameManager.MatchEvents oldEvents = GameManager.matchEvents_;
            GameManager.resultScreenSink_ = (type, v1, v2, v3) =>
            {
                if (type == IScreens.TYPE_EDIT)
                {
                    pendingEdit_ = v1;
                }
            };
            GameManager.matchEvents_ = new GameManager.HeadlessMatchEvents();
            bool oldCollect = GameManager.collectOnPlay_;
            GameManager.collectOnPlay_ = false;
            try
            {
                gm.Set_battleTeamDataId(home, away, homeAway);
                int host = homeAway == GameManager.GAME_HOME ? home : away;
                StadiumData stadium = app.stadiumData_[Math.Clamp(app.teamData_[host].stadiumDataId_, 0, app.stadiumData_.Length - 1)];
                app.effect_.Clear();
                Map.CreateMap(stadium.id_, stadium.fileName_, readEntry_);
                gm.Init_match();
                gm.Start_match();
                gm.Proc_closeTeamEdit(GameManager.EDITFROM_BEFOREMATCH);
                Run(app, u, gm);
            }
            finally
            {
                GameManager.resultScreenSink_ = oldSink;
                GameManager.matchEvents_ = oldEvents;
                GameManager.collectOnPlay_ = oldCollect;
                UserData.isBasketForm_ = false;
                // Nothing shows the match: the effects it asked for are dropped unplayed.
                app.effect_.Clear();
            }
            return result_;
        }

        private void Run(AppData app, UserData u, GameManager gm)
        {
            ulong digest = 14695981039346656037UL;
            int lastSide = -1;
            long start = Stopwatch.GetTimestamp();
            int steps = 0;
            while (gm.state_ != GameManager.STATE_KICKOFF)
            {
                if (steps >= STEP_LIMIT)
                {
                    Fault("stuck", "the match did not end within " + STEP_LIMIT + " steps (state " + gm.state_ + ", clock " + gm.gameTime_.ToString("0.0", CultureInfo.InvariantCulture) + ")");
                    break;
                }
                GameManager.Update_matchStep(false);
                steps++;
                if (pendingEdit_ != 0)
                {
                    int edit = pendingEdit_;
                    pendingEdit_ = 0;
                    gm.Proc_closeTeamEdit(edit);
                }
                digest = Check_step(u, gm, steps, digest, ref lastSide);
                StepObserver?.Invoke(steps);
            }
            result_.Microseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000;
            result_.Steps = steps;
            result_.Overtimes = gm.paramI_[GameManager.PARAMI_OVERTIME_NUM];
            result_.Score = new[] { gm.score_[0], gm.score_[1] };
            Fill_box(u, gm);
            foreach (PlayerLine[] club in result_.Box)
            {
                foreach (PlayerLine l in club)
                {
                    digest = Mix(digest, (uint)l.Points);
                    digest = Mix(digest, (uint)(l.TwoTried + 100 * l.ThreeTried + 10000 * l.Rebounds));
                }
            }
            result_.Digest = Mix(Mix(digest, (uint)result_.Score[0]), (uint)result_.Score[1]);
            Check_result();
        }

        // The rules of every step: one holder at most and he is on the court, no position that is not a number,
        // everybody on the court; the possessions counted on the way, the positions folded into the digest.
        private ulong Check_step(UserData u, GameManager gm, int step, ulong digest, ref int lastSide)
        {
            Ball? ball = GameManager.GetInstance().ball_;
            int holders = 0;
            for (int t = 0; t < 2; t++)
            {
                Team? team = GameManager.GetInstance().teams_[t];
                if (team == null)
                {
                    Fault("team", "side " + t + " has no team at step " + step);
                    continue;
                }
                foreach (Player? p in team.players_)
                {
                    if (p == null)
                    {
                        Fault("player", "side " + t + " lacks a player at step " + step);
                        continue;
                    }
                    if (p.Is_haveBall())
                    {
                        holders++;
                    }
                    digest = Check_position(p.pos_, t, p.pId_, COURT_MARGIN, step, digest);
                }
            }
            if (ball == null)
            {
                Fault("ball", "no match ball at step " + step);
                return digest;
            }
            digest = Check_position(ball.pos_, -1, 0, BALL_MARGIN, step, digest);
            Player? owner = ball.owner_;
            if (holders > 1)
            {
                Fault("holders", holders + " players hold the ball at step " + step);
            }
            if (owner != null && (holders != 1 || !ball.Is_haveBall() || !Is_on_court(u, owner)))
            {
                Fault("holder", "the ball's holder is not one of the players on court holding it at step " + step);
            }
            if (owner == null && ball.Is_haveBall())
            {
                Fault("holder", "the ball is held by nobody at step " + step);
            }
            if (owner != null && gm.Is_state(GameManager.STATE_MAIN))
            {
                if (lastSide >= 0 && owner.teamId_ != lastSide)
                {
                    result_.Possessions++;
                }
                if (lastSide < 0)
                {
                    result_.Possessions = 1;
                }
                lastSide = owner.teamId_;
            }
            return digest;
        }

        private static bool Is_on_court(UserData u, Player p)
        {
            Team? team = p.teamId_ >= 0 && p.teamId_ < 2 ? GameManager.GetInstance().teams_[p.teamId_] : null;
            return team != null && p.pId_ >= 0 && p.pId_ < team.players_.Length && ReferenceEquals(team.players_[p.pId_], p);
        }

        // A player's position (side and slot) or the ball's (side -1): a number, on the court or near it; its
        // bits folded into the digest.
        private ulong Check_position(Vector3D pos, int side, int slot, float margin, int step, ulong digest)
        {
            if (float.IsNaN(pos.x_) || float.IsNaN(pos.y_) || float.IsNaN(pos.z_) || float.IsInfinity(pos.x_) || float.IsInfinity(pos.y_) || float.IsInfinity(pos.z_))
            {
                Fault("nan", Who(side, slot) + " has no position at step " + step);
                return digest;
            }
            if (Math.Abs(pos.x_) > 450 + margin || Math.Abs(pos.z_) > 900 + margin || pos.y_ < -1)
            {
                string who = Who(side, slot);
                Fault("court:" + who, who + " left the court at step " + step + " (" + pos.x_.ToString("0", CultureInfo.InvariantCulture) + ", "
                    + pos.y_.ToString("0", CultureInfo.InvariantCulture) + ", " + pos.z_.ToString("0", CultureInfo.InvariantCulture) + ")");
            }
            digest = Mix(digest, BitConverter.SingleToUInt32Bits(pos.x_));
            digest = Mix(digest, BitConverter.SingleToUInt32Bits(pos.y_));
            return Mix(digest, BitConverter.SingleToUInt32Bits(pos.z_));
        }

        private static string Who(int side, int slot) => side < 0 ? "the ball" : "side " + side + " slot " + slot;

        // FNV-1a over 32-bit words: one multiply a value (33 for the positions of a step).
        private static ulong Mix(ulong h, uint v) => (h ^ v) * 1099511628211UL;

        // The box score from the players' statistics: club 0 plays side 0 until half time and side 1 after,
        // and the teams keep their players, so the side a club ends on holds its rows.
        private void Fill_box(UserData u, GameManager gm)
        {
            for (int club = 0; club < 2; club++)
            {
                int side = gm.halfTime_ ? 1 - club : club;
                Team? team = GameManager.GetInstance().teams_[side];
                if (team == null)
                {
                    continue;
                }
                PlayerLine[] lines = new PlayerLine[team.players_.Length];
                for (int i = 0; i < lines.Length; i++)
                {
                    PlayerData d = team.players_[i]!.Get_playerData();
                    int[] s = d.paramI_;
                    lines[i] = new PlayerLine
                    {
                        Slot = i,
                        PlayerDataId = d.id_,
                        Name = d.Get_fullName(),
                        TwoMade = s[PlayerData.PARAMI_STATS_2P_SHOOT_IN],
                        TwoTried = s[PlayerData.PARAMI_STATS_2P_SHOOT_NUM],
                        ThreeMade = s[PlayerData.PARAMI_STATS_3P_SHOOT_IN],
                        ThreeTried = s[PlayerData.PARAMI_STATS_3P_SHOOT_NUM],
                        Rebounds = s[PlayerData.PARAMI_STATS_REBOUND_NUM],
                        Steals = s[PlayerData.PARAMI_STATS_STEAL_NUM],
                        Blocks = s[PlayerData.PARAMI_STATS_BLOCK_NUM],
                        Dunks = s[PlayerData.PARAMI_STATS_DUNK_NUM],
                        Lost = s[PlayerData.PARAMI_STATS_BESTOLEN_NUM],
                        Milliseconds = s[PlayerData.PARAMI_STATS_PLAYING_TIME],
                    };
                }
                result_.Box[club] = lines;
            }
        }

        // The rules of the whole match: the points of each club are its players' baskets, there is a winner,
        // no shot went in more often than it was taken.
        private void Check_result()
        {
            if (result_.Faults.Count > 0 && faultKinds_.Contains("stuck"))
            {
                return;
            }
            for (int club = 0; club < 2; club++)
            {
                int points = result_.Points(club);
                if (points != result_.Score[club])
                {
                    Fault("points", "club " + club + " has " + result_.Score[club] + " points but its players' baskets make " + points);
                }
                foreach (PlayerLine l in result_.Box[club])
                {
                    if (l.TwoMade > l.TwoTried || l.ThreeMade > l.ThreeTried)
                    {
                        Fault("made", l.Name + " made more shots than he took");
                    }
                }
            }
            if (result_.Winner < 0)
            {
                Fault("winner", "the match ended level at " + result_.Score[0] + "-" + result_.Score[1]);
            }
        }

        private void Fault(string kind, string text)
        {
            if (faultKinds_.Add(kind))
            {
                result_.Faults.Add(text);
            }
        }
    }
}
