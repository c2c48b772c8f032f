using System;

namespace game
{
    // Placeholder: the decisive-match tests need the league and quest-match records and their tables.
    public partial class AppData
    {
        // Placeholder: needs LeagueData.IsVictoryMatch (the running league match can decide the league).
        private bool IsDecisiveLeagueMatch()
        {
            throw new NotImplementedException("the league records are not built yet");
        }

        // Placeholder: needs qmData_[UserData.selectQmId_] (flag bit 2) and QuestMatchData.IsVictoryQuestMatch.
        private bool IsDecisiveQuestMatch()
        {
            throw new NotImplementedException("the quest-match records are not built yet");
        }
    }
}
