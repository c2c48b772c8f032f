using System;

namespace game
{
    // Placeholder: the world-map spot records are not built yet; only the members the other tables call exist.
    public partial class WorldMapData : BaseData
    {
        // Missing: reading a row of the world-map spot records (columns, live state, save layout).
        public WorldMapData(string row)
        {
            throw new NotImplementedException("world-map spot records: not built yet");
        }

        public const int WORLDMAPID_FRIEND = 8;
        public const int WORLDMAPID_NETBATTLE = 9;

        public const int WB_TYPE_WIN_TEAM = 0;
        public const int WB_TYPE_WIN_SCORE = 1;
        public const int WB_TYPE_GET10SCORE = 2;
        public const int WB_TYPE_SHOOTNUM_3P = 3;
        public const int WB_TYPE_SHOOTNUM_DUNK = 4;
        public const int WB_TYPE_TOTAL_SCORE = 5;

        public const int WB_PRIZETYPE_RANDITEM = 5;

        // The spot's area and its win bonuses (kind, goal value, prize kind, prize value, obtained);
        // filled by the row reading and the save.
        public int mapId_;
        public int[] winBonus_type_ = Array.Empty<int>();
        public int[] winBonus_typeValue_ = Array.Empty<int>();
        public int[] winBonus_prizeType_ = Array.Empty<int>();
        public int[] winBonus_prizeValue_ = Array.Empty<int>();
        public bool[] winBonus_isGet_ = Array.Empty<bool>();

        // Missing: whether the spot plays a league.
        public bool IsLeagueData()
        {
            throw new NotImplementedException("world-map spot records: not built yet");
        }

        // Missing: the spot's league row.
        public LeagueData? GetLeagueData()
        {
            throw new NotImplementedException("world-map spot records: not built yet");
        }

        // Missing: the spot's state change with its new mark.
        public void ChangeState(int state)
        {
            throw new NotImplementedException("world-map spot records: not built yet");
        }

        // Missing: the spot of a team.
        public static WorldMapData? GetWorldMapDataFromTeamData(TeamData teamData)
        {
            throw new NotImplementedException("world-map spot records: not built yet");
        }

        // Missing: the goal text of a win bonus.
        public static string GetWBonusTermMsg(int wbType, int wbTypeValue)
        {
            throw new NotImplementedException("world-map spot records: not built yet");
        }

        // Missing: the achievement percentage of an area.
        public static int GetLeagueArchiveValue(int mapId)
        {
            throw new NotImplementedException("world-map spot records: not built yet");
        }
    }
}
