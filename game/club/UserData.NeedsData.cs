using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: the club state is not built yet; only what the data records call exists.
    public partial class UserData
    {
        public const int GAMEFLAG_GUESTAPPEAR_OK = 2;

        public const int MENUOPENID_02_FANACTIVITY = 2;

        public const int PARAMI_TEAMEDITINIDEX_SAVE = 14;
        public const int PARAMI_MAX = 64;

        public const int LEAGUE_DATA_WINPOINT = 0;
        public const int LEAGUE_DATA_WIN = 1;
        public const int LEAGUE_DATA_DRAW = 2;
        public const int LEAGUE_DATA_LOSE = 3;
        public const int LEAGUE_DATA_GETSCORE = 4;
        public const int LEAGUE_DATA_LOSTSCORE = 5;
        public const int LEAGUE_DATA_SUBSCORE = 6;
        public const int LEAGUE_DATA_OLDER = 7;
        public const int LEAGUE_DATA_TEAMID = 8;

        private static UserData? instance_;

        // The three saved team edits of two member lists each.
        public Vector<PlayerData>[][] memberPlayerDataList_save_ =
        {
            new[] { new Vector<PlayerData>(), new Vector<PlayerData>() },
            new[] { new Vector<PlayerData>(), new Vector<PlayerData>() },
            new[] { new Vector<PlayerData>(), new Vector<PlayerData>() },
        };

        // The club's live values.
        public int[] paramI_ = new int[PARAMI_MAX];

        // The chosen uniform picture, streaks and spectators.
        public int selectUniform_;
        public int game_winConsecutive_;
        public int game_notWinConsecutiv_;
        public long customer_total_;

        // The running league: the selected league, the match day from 0, the team ids in standings order.
        public int selectLeagueId_;
        public int league_setu_;
        public int[][] league_dispOlder_ = [];

        /// <summary>The club-state singleton, created on first use.</summary>
        public static UserData GetInstance()
        {
            return instance_ ??= new UserData();
        }

        // Missing: the texts of the fan-action ranks.
        public static string[] RANK_STR => throw new NotImplementedException("club state: not built yet");

        // Missing: the club-state game flags; no club is running, so no flag is set.
        public bool Check_gameFlag(int bit)
        {
            return false;
        }

        // Missing: the standings; no league is being played, so no team has a row.
        public int[]? GetLeagueData(int teamId)
        {
            return null;
        }

        // Missing: the league pairings; no league is being played, so there is none.
        public int[]? GetNextBattleLeagueIndex(int setu)
        {
            return null;
        }

        // Missing: starting the selected league.
        public void League_init()
        {
            throw new NotImplementedException("club state: not built yet");
        }

        // Missing: a random prize item of a drop rank.
        public ItemData Get_itemFromRank(int rank)
        {
            throw new NotImplementedException("club state: not built yet");
        }
    }
}
