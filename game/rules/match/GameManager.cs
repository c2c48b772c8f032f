using System;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.match
{
    /// <summary>
    /// The match manager: one object for the whole process that owns the match clock, the match state
    /// machine, the possession, the per-match counters the match code shares and the bookkeeping at the
    /// end of a match. It moves neither players nor the ball; it starts and stops the parts that do.
    /// </summary>
    /// <remarks>
    /// The two teams sit in <see cref="GameManager.teams_"/> by side for the whole match; the clubs are
    /// <see cref="teamId_"/>[0] (the user's club) and [1] (the opponent). The user's club plays side 0 in the
    /// first half and side 1 from the half-time break on, so <see cref="score_"/> is indexed by club, never
    /// by side.
    /// </remarks>
    public partial class GameManager
    {
        // ---- match states ----

        public const int STATE_MAIN = 0;
        public const int STATE_INITKICKOFF = 1;
        public const int STATE_KICKOFF = 2;
        public const int STATE_THROWIN = 3;
        public const int STATE_GOALKICK = 4;
        public const int STATE_CONNERKICK = 5;
        public const int STATE_TIME = 6;
        public const int STATE_FREEKICK = 7;
        public const int STATE_GOAL = 8;
        public const int STATE_TIMEUP = 9;
        public const int STATE_TIMEUP_BUZZERBEAT = 10;
        public const int STATE_CARD = 11;
        public const int STATE_FOUL = 12;
        public const int STATE_PK = 13;
        public const int STATE_PKBATTLE_TO_TOP = 14;
        public const int STATE_PKBATTLE_TOP = 15;
        public const int STATE_PKBATTLE_PK = 16;
        public const int STATE_BASKET_GOALTHROWIN = 17;
        public const int STATE_BASKET_THROWIN = 18;
        public const int STATE_BASKET_JUMPBALL = 19;
        public const int STATE_BASKET_FREETHROW = 20;

        /// <summary>The state constants' names in value order, for log lines.</summary>
        public static readonly string[] STATE_NAME =
        {
            "STATE_MAIN", "STATE_INITKICKOFF", "STATE_KICKOFF", "STATE_THROWIN", "STATE_GOALKICK", "STATE_CONNERKICK",
            "STATE_TIME", "STATE_FREEKICK", "STATE_GOAL", "STATE_TIMEUP", "STATE_TIMEUP_BUZZERBEAT", "STATE_CARD",
            "STATE_FOUL", "STATE_PK", "STATE_PKBATTLE_TO_TOP", "STATE_PKBATTLE_TOP", "STATE_PKBATTLE_PK",
            "STATE_BASKET_GOALTHROWIN", "STATE_BASKET_THROWIN", "STATE_BASKET_JUMPBALL", "STATE_BASKET_FREETHROW",
        };

        // ---- possession ----

        public const int GAMESTATE_TEAM1_HAVE = 0;
        public const int GAMESTATE_TEAM2_HAVE = 1;
        public const int GAMESTATE_LOOSE_BALL = 2;

        // ---- game situation ----

        public const int GAMESITUATION_HAVE = 0;
        public const int GAMESITUATION_PASS = 1;
        public const int GAMESITUATION_SHOOT = 2;
        public const int GAMESITUATION_LOOSEBALL = 3;

        public static readonly string[] GAMESITUATION_NAME =
        {
            "GAMESITUATION_HAVE", "GAMESITUATION_PASS", "GAMESITUATION_SHOOT", "GAMESITUATION_LOOSEBALL",
        };

        // ---- match flags (paramI_[PARAMI_GAMEFLAG]) ----

        public const int GAMEFLAG_SECONDHALF_THROWIN = 1;
        public const int GAMEFLAG_OVERTIME = 2;
        public const int GAMEFLAG_BEHIND_POINT_USERTEAM = 4;
        public const int GAMEFLAG_BEHIND_POINT_ENEMYTEAM = 8;
        public const int GAMEFLAG_BUZZERBEAT_BEHINDVICTORY = 16;
        public const int GAMEFLAG_BUZZERBEAT_SHOOT = 32;
        public const int GAMEFLAG_CHEERSEAT_VICTORYMATCH = 64;
        public const int GAMEFLAG_UPDATE_TEAMWORK = 128;

        // ---- match values (paramI_) ----

        public const int PARAMI_PHASE = 0;
        public const int PARAMI_PHASECNT = 1;
        public const int PARAMI_THROWIN_TEAMID = 2;
        public const int PARAMI_THROWIN_PID = 3;
        public const int PARAMI_LASTSCORE_TEAMID = 4;
        public const int PARAMI_GOAL_EFFCNT1 = 5;
        public const int PARAMI_GOAL_EFFCNT2 = 6;
        public const int PARAMI_GAMESITUATION = 7;
        public const int PARAMI_GAMESITUATIONCNT = 8;
        public const int PARAMI_LAST_DECIDEACTION_TEAMID = 9;
        public const int PARAMI_LAST_DECIDEACTION_TEAMID_OLD = 10;
        public const int PARAMI_LAST_DECIDEACTION_PID = 11;
        public const int PARAMI_JUMPBALL_BALL_H = 12;
        public const int PARAMI_JUMPBALL_BALL_TIME = 13;
        public const int PARAMI_JUMPBALL_FIRSTTOUCHTEAM = 14;
        public const int PARAMI_SECONDHALF_THROWIN_TEAM = 15;
        public const int PARAMI_BUZZER_BEAT_STEP = 16;
        public const int PARAMI_MATCHINFO_MOVETYPE = 17;
        public const int PARAMI_MATCHINFO_MOVETYPE_STEP = 18;
        public const int PARAMI_MATCHINFO_MOVETYPE_DISPINFO_CNT = 19;
        public const int PARAMI_BTM_KEYPLAYER_EFFCNT1 = 20;
        public const int PARAMI_BTM_KEYPLAYER_EFFCNT2 = 21;
        public const int PARAMI_BTM_KEYPLAYER_EFFCNT3 = 22;
        public const int PARAMI_BTM_KEYPLAYER_EFFCNT4 = 23;
        public const int PARAMI_BTM_KEYPLAYER_EFFCNT5 = 24;
        public const int PARAMI_BTM_KEYPLAYER_EFFTYPE1 = 25;
        public const int PARAMI_BTM_KEYPLAYER_EFFTYPE2 = 26;
        public const int PARAMI_BTM_KEYPLAYER_EFFTYPE3 = 27;
        public const int PARAMI_BTM_KEYPLAYER_EFFTYPE4 = 28;
        public const int PARAMI_BTM_KEYPLAYER_EFFTYPE5 = 29;
        public const int PARAMI_GAMEFLAG = 30;
        public const int PARAMI_USERTEAM_GETSCORE_CONTINUE = 31;
        public const int PARAMI_SCOREANIME_STATE = 32;
        public const int PARAMI_SCOREANIME_STATECNT = 33;
        public const int PARAMI_SCOREANIME_STARTTEAMDATAINDEX = 34;
        public const int PARAMI_SCOREANIME_SCORE_OLD = 35;
        public const int PARAMI_SCOREANIME_SCORE_NEXT = 36;
        public const int PARAMI_TEST_CPU_FORMATIONDATAID = 37;
        public const int PARAMI_OVERTIME_NUM = 38;
        public const int PARAMI_FREETHROW_TEAMID = 39;
        public const int PARAMI_FREETHROW_PID = 40;
        public const int PARAMI_FREETHROW_NUM = 41;
        public const int PARAMI_SKIPSTATE = 42;
        public const int PARAMI_SKIP_ABLECNT = 43;
        public const int PARAMI_SKIP_DISPLAYTOUCH = 44;
        public const int PARAMI_TEAMWORK_EVA = 45;
        public const int PARAMI_MATCHINFO_DISPNAME = 46;
        public const int PARAMI_GOODS_SELL = 47;
        public const int PARAMI_GUEST_BOOSTER = 48;
        public const int PARAMI_GUEST_GENERAL = 49;
        public const int PARAMI_MAX = 50;

        public const int BUZZERBEAT_STEP_NONE = 0;
        public const int BUZZERBEAT_STEP_CHSTART = 1;
        public const int BUZZERBEAT_STEP_TIMEUP_OK = 2;

        public const int BTM_KEYPLAYER_EFFTYPE_NONE = 0;
        public const int BTM_KEYPLAYER_EFFTYPE_KEYPLAYER = 1;
        public const int BTM_KEYPLAYER_EFFTYPE_GETSCORE = 2;
        public const int BTM_KEYPLAYER_EFFTYPE_AURA = 3;
        public const int BTM_KEYPLAYER_EFFTYPE_COATIN = 4;

        public const int SKIPSTATE_NORMAL = 0;
        public const int SKIPSTATE_SKIP = 1;

        // ---- treasures ----

        public const int GETTRESURE_FROMID_2PSHOOT = 0;
        public const int GETTRESURE_FROMID_3PSHOOT = 1;
        public const int GETTRESURE_FROMID_DUNK = 2;
        public const int GETTRESURE_FROMID_PASSCUT = 3;
        public const int GETTRESURE_FROMID_REBOUND = 4;

        /// <summary>How likely each source finds a treasure, by <c>GETTRESURE_FROMID_</c>.</summary>
        public static readonly float[] GETTRESURE_FROM_RATE = { 0.5f, 1.5f, 2.0f, 0.5f, 0.5f };

        public const int GETTRESURENUM_ANIME_TIME = 10;

        // ---- other constants ----

        public const int GAME_HOME = 0;
        public const int GAME_AWAY = 1;

        public const int MATCHINFO_TYPE_CHANGEMODE = 0;
        public const int MATCHINFOTYPE_AUTO = 0;
        public const int MATCHINFOTYPE_MANUAL = 1;
        public const int CAMERA_MOVETYPE_DISPINFO_TIME = 20;

        /// <summary>Game seconds of a half.</summary>
        public const int HALFTIME = 1200;

        /// <summary>Game seconds a step advances the clock: 20/23 in single precision (0.8695652).</summary>
        public static readonly float ADDTIME = 20f / 23f;

        /// <summary>Counters of the manager wrap here to 0, so they never become negative.</summary>
        private const int COUNTER_WRAP = int.MaxValue;

        /// <summary>The sound of the buzzer at the end of a period, and of the whistle.</summary>
        public const int SE_BUZZER = 31;
        public const int SE_WHISTLE = 3;

        // ---- class-wide ----

        private static GameManager? instance_;

        /// <summary>The match's two teams by side; set by the match when it starts, cleared by every reset of the club state.</summary>
        public Team?[] teams_ = new Team?[2];
        /// <summary>The match ball while a match exists.</summary>
        public Ball? ball_;

        /// <summary>No match on: no teams, no ball.</summary>
        public void Clear_matchSides()
        {
            teams_ = new Team?[2];
            ball_ = null;
        }

        /// <summary>The same on the manager when one exists; makes none.</summary>
        public static void Clear_matchSides_ifMade() => instance_?.Clear_matchSides();

        /// <summary>The hub, bound by the constructor.</summary>
        public static AppData? apdat_;

        /// <summary>The club state, bound by <c>UserData.Init_common</c>.</summary>
        public static UserData? udat_;

        // The singletons of the moment (tests and a soft restart may replace them); the fields keep the ones bound.
        private static UserData Udat => UserData.GetInstance();

        private static AppData Apdat => AppData.GetInstance();

        // ---- the match record, in declaration order ----

        /// <summary>Team-table ids of the two clubs: [0] the user's club, [1] the opponent.</summary>
        public int[] teamId_ = new int[2];

        /// <summary>Points of the user's club and of the opponent.</summary>
        public int[] score_ = new int[2];

        /// <summary>False in the first half; set when the second half is set up and kept through overtime.</summary>
        public bool halfTime_;

        /// <summary><see cref="GAME_HOME"/> or <see cref="GAME_AWAY"/>.</summary>
        public int homeAway_;

        /// <summary>Defence formation id per side.</summary>
        public int[] team_formationPage_ = new int[2];

        /// <summary>Spectators of the match, written by the match screen.</summary>
        public int[] customerNum_ = new int[2];

        /// <summary>Treasures the user's players found in this match.</summary>
        public int getTresureNum_;

        /// <summary>The match values by <c>PARAMI_</c>.</summary>
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>Records of the cheer-seat screen, kept here so that they are saved with the match.</summary>
        public Vector<int[]> cheerSeat_saveList_ = new Vector<int[]>();

        /// <summary>Steps since the last state or possession change.</summary>
        public int frame_;

        /// <summary>The match state (<c>STATE_</c>).</summary>
        public int state_;

        /// <summary>Steps since <see cref="state_"/> was entered.</summary>
        public int stateCnt_;

        /// <summary>Possession (<c>GAMESTATE_</c>).</summary>
        public int gameState_;

        /// <summary>Steps since <see cref="gameState_"/> was set.</summary>
        public int gameStateCnt_;

        /// <summary>The clock in game seconds: 0..1200 in the first half, 1200..2400 in the second and in each overtime.</summary>
        public float gameTime_;

        /// <summary>Steps since the last treasure was found.</summary>
        public int getTresureNumCnt_;

        /// <summary>The position areas of each side.</summary>
        public Vector<PositionArea>[] positionAreaAry_ = { new Vector<PositionArea>(), new Vector<PositionArea>() };

        /// <summary>Queued banners, oldest first: {banner id, counter, box colour flag, arguments...}.</summary>
        public Vector<object[]> slideMsgList_ = new Vector<object[]>();

        /// <summary>Running interface effects: {effect id, counter, duration, x, y}.</summary>
        public Vector<int[]> uiEffectList_;

        /// <summary>The match-manager singleton, created on first use.</summary>
        public static GameManager GetInstance() => instance_ ?? Make_instance();

        // The first call's part, kept out of the short path every other call takes (which then inlines).
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        private static GameManager Make_instance() => instance_ = new GameManager();

        public GameManager()
        {
            uiEffectList_ = new Vector<int[]>();
            apdat_ = AppData.GetInstance();
            Init();
        }

        /// <summary>Clears the match record for a new game (also run by the hub's new game).</summary>
        public void Init()
        {
            teamId_ = new int[2];
            score_ = new int[2];
            team_formationPage_ = new int[2];
            customerNum_ = new int[2];
            halfTime_ = false;
            homeAway_ = 0;
            getTresureNum_ = 0;
            paramI_ = new int[PARAMI_MAX];
            cheerSeat_saveList_ = new Vector<int[]>();
            frame_ = 0;
            state_ = 0;
            stateCnt_ = 0;
            gameState_ = 0;
            gameStateCnt_ = 0;
            gameTime_ = 0;
            positionAreaAry_ = new[] { new Vector<PositionArea>(), new Vector<PositionArea>() };
            PositionArea.Create_positionArea(positionAreaAry_);
            slideMsgList_ = new Vector<object[]>();
        }

        /// <summary>The two clubs of the next match and whether it is played at home.</summary>
        public void Set_battleTeamDataId(int teamDataId1, int teamDataId2, int homeAway)
        {
            teamId_ = new[] { teamDataId1, teamDataId2 };
            homeAway_ = homeAway;
        }

        // ---- small queries and setters ----

        public bool Is_state(int state) => state_ == state;

        /// <summary>Possession by side: 0 → team 1 has it, -1 → loose ball, any other → team 2 has it.</summary>
        public void SetBallTeam(int team_id)
        {
            if (team_id == 0)
            {
                ChangeGameState(GAMESTATE_TEAM1_HAVE);
            }
            else if (team_id == -1)
            {
                frame_ = 0;
                gameState_ = GAMESTATE_LOOSE_BALL;
                gameStateCnt_ = 0;
            }
            else
            {
                ChangeGameState(GAMESTATE_TEAM2_HAVE);
            }
        }

        public void Change_phase(int next_phase)
        {
            paramI_[PARAMI_PHASE] = next_phase;
            paramI_[PARAMI_PHASECNT] = 0;
        }

        public void Change_gameSituation(int gameSituation)
        {
            paramI_[PARAMI_GAMESITUATION] = gameSituation;
            paramI_[PARAMI_GAMESITUATIONCNT] = 0;
        }

        public bool Is_gameSituation(int gameSituation) => paramI_[PARAMI_GAMESITUATION] == gameSituation;

        /// <summary>The end of the running period: 1200 before half time, 2400 after.</summary>
        public int Get_endTimeFrame() => halfTime_ ? 2 * HALFTIME : HALFTIME;

        public bool Is_overEndTime() => gameTime_ >= Get_endTimeFrame();

        /// <summary>Steps left in the period, truncated.</summary>
        public int Get_toEndTimeFrame() => (int)((Get_endTimeFrame() - gameTime_) / ADDTIME);

        /// <summary>The quarter 1..4 by the game clock (4 also at the very end), 5 in overtime.</summary>
        public int Get_matchQuarterNumber()
        {
            if (Check_gameFlag(GAMEFLAG_OVERTIME))
            {
                return 5;
            }
            return Math.Clamp((int)gameTime_ / (HALFTIME / 2), 0, 3) + 1;
        }

        /// <summary>The club's side of the match: <c>GameManager.teams_[1]</c> from half time, else [0].</summary>
        public Team Get_userTeam()
        {
            return teams_[halfTime_ ? 1 : 0] ?? throw new InvalidOperationException("no match is running");
        }

        public bool Is_homeMatch() => homeAway_ == GAME_HOME;

        public bool Is_awayMatch() => homeAway_ == GAME_AWAY;

        public bool Is_halfTime() => halfTime_;

        public void Set_halfTime(bool halfTime) => halfTime_ = halfTime;

        public bool Is_overTime() => Check_gameFlag(GAMEFLAG_OVERTIME);

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public void SetMatchScore(int score1, int score2)
        {
            score_[0] = score1;
            score_[1] = score2;
        }

        public bool Is_matchWin() => score_[0] > score_[1];

        /// <summary>
        /// A basket counts, at the moment it drops: the points go to <paramref name="club"/> (0 the user's,
        /// 1 the opponent), and a lead of 4 or more either way is flagged.
        /// </summary>
        public void Book_basket(int club, int points)
        {
            score_[club] += points;
            int lead = score_[0] - score_[1];
            if (lead <= -4)
            {
                On_gameFlag(GAMEFLAG_BEHIND_POINT_USERTEAM);
            }
            else if (lead >= 4)
            {
                On_gameFlag(GAMEFLAG_BEHIND_POINT_ENEMYTEAM);
            }
        }

        public void Change_skipState(int skipState) => paramI_[PARAMI_SKIPSTATE] = skipState;

        public bool Is_skipState(int skipState) => paramI_[PARAMI_SKIPSTATE] == skipState;

        public void Count_skipAbleCnt() => paramI_[PARAMI_SKIP_ABLECNT]++;

        public void Reset_skipAbleCnt() => paramI_[PARAMI_SKIP_ABLECNT] = 0;

        public void Set_dispPlayTouch(bool touch) => paramI_[PARAMI_SKIP_DISPLAYTOUCH] = touch ? 1 : 0;

        public bool Is_dispPlayTouch() => paramI_[PARAMI_SKIP_DISPLAYTOUCH] == 1;

        /// <summary>Fast-forward is allowed: the skip input held for more than 3 updates in a row, after a dead ball.</summary>
        public bool Is_skipModeOk() => paramI_[PARAMI_SKIP_ABLECNT] > 3 && paramI_[PARAMI_SKIPSTATE] == SKIPSTATE_SKIP;

        public void On_teamWorkUpdateFlag() => On_gameFlag(GAMEFLAG_UPDATE_TEAMWORK);

        public int Get_teamWorkEva() => paramI_[PARAMI_TEAMWORK_EVA];

        /// <summary>The two teams while a match is set up, else null.</summary>
        private static Team?[]? Teams()
        {
            Team?[]? t = GetInstance().teams_;
            return t != null && t.Length >= 2 && t[0] != null && t[1] != null ? t : null;
        }

        private static int Wrap(int counter) => counter >= COUNTER_WRAP - 1 ? 0 : counter + 1;
    }
}
