using System;

namespace game
{
    // Placeholder: what the league, quest, new-game and save rules call of the club state's money and visitor
    // records, fans, captain, display lists and save stamps before they are built.
    public partial class UserData
    {
        // Missing: the visitor record of the last matches (the money and visitor records of the club state).
        public void RecordAddCustomerNum(int num)
        {
            throw new NotImplementedException("the club's visitor records are not built yet");
        }

        // Missing: the fan values (fans, assist, name value) of the club state.
        public void Add_fanParam(int fanParamId, int add)
        {
            throw new NotImplementedException("the club's fan values are not built yet");
        }

        // Missing: the captain of the club.
        public PlayerData GetCaptainData()
        {
            throw new NotImplementedException("the club's captain is not built yet");
        }

        // Missing: the players shown in match windows and on the bus.
        public void Init_matchDispList()
        {
            throw new NotImplementedException("the club's display lists are not built yet");
        }

        // Missing: the account and purchase stamps written into the save.
        public void SetCheckParam()
        {
            throw new NotImplementedException("the club's save stamps are not built yet");
        }
    }
}
