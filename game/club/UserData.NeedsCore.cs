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

        // Placeholder: the joined competition, none until a league or quest entry sets it.
        public int matchInfoJoin_ = MATCHINFOJOIN_NOTHING;

        // Placeholder: the quest match being played (-1 none); set by the quest entry.
        public int selectQmId_ = -1;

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
