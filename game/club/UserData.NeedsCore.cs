using System;

namespace game
{
    // Placeholder: only what the hub calls exists; the club state comes with the season rules.
    public partial class UserData
    {
        public const int RECORD_ID_MATCH = 0;
        public const int RECORD_ID_TENANT = 1;
        public const int RECORD_ID_BUILD = 2;
        public const int RECORD_ID_SPONSOR = 3;
        public const int RECORD_ID_SALLARY = 4;
        public const int RECORD_ID_ELSE = 5;
        public const int RECORD_ID_END = 6;

        public const int MATCHINFOJOIN_LEAGUE = 0;
        public const int MATCHINFOJOIN_QUEST = 1;
        public const int MATCHINFOJOIN_NOTHING = 2;

        private static UserData? instance_;

        // Placeholder: the match screen sets it; until it exists no match screen is current.
        public static bool isBasketForm_;

        // Placeholder: the joined competition; set by the league and quest entries.
        public int matchInfoJoin_;

        // Placeholder: the quest match being played (-1 none); set by the quest entry.
        public int selectQmId_ = -1;

        public static UserData GetInstance()
        {
            return instance_ ??= new UserData();
        }

        // Placeholder: needs the month's money records of the club state.
        public void RecordAddMoney(int recordId, long value)
        {
            throw new NotImplementedException("the club's money records are not built yet");
        }

        // Placeholder: needs the month's money records of the club state.
        public void RecordSubMoney(int recordId, long value)
        {
            throw new NotImplementedException("the club's money records are not built yet");
        }
    }
}
