using System;

namespace game
{
    // Placeholder: the quest match records are not built yet; only the members the other tables call exist.
    public partial class QuestMatchData : BaseData
    {
        // Missing: reading a row of the quest match records (columns, live state, save layout).
        public QuestMatchData(string row)
        {
            throw new NotImplementedException("quest match records: not built yet");
        }

        // The quest's name (a source text), rank and opponents; filled by the row reading and the save.
        public string name_ = "";
        public int rank_;
        public int[] matchEnemy_ = Array.Empty<int>();

        // Missing: the best trophy test (gold).
        public bool Is_victory()
        {
            throw new NotImplementedException("quest match records: not built yet");
        }

        // Missing: the match form test (single match).
        public bool Is_oneMatch()
        {
            throw new NotImplementedException("quest match records: not built yet");
        }

        // Missing: the match form test (tournament).
        public bool Is_tournamentMatch()
        {
            throw new NotImplementedException("quest match records: not built yet");
        }
    }
}
