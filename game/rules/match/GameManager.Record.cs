using venmar.util;
using game.rules.data;

namespace game.rules.match
{
    // The match manager's block of the game save: the clubs, score, half, home or away, formations,
    // spectators, treasures, the match values and the cheer-seat records. The teams, players, ball and
    // clock are not in it; they are rebuilt when a match starts.
    public partial class GameManager
    {
        /// <summary>
        /// The most cheer-seat records a match keeps: the 30 seats and the five cheer figures, with room
        /// to spare. A record with more is damaged.
        /// </summary>
        public const int CHEERSEAT_SAVELIST_MAX = 64;

        /// <summary>
        /// Writes the match record: the two clubs, the two scores, the half, home or away, the two
        /// formations (int16 each), the two spectator counts (int32), the treasures (int16), the match
        /// values (an int16 count, 50, then int32 each) and the cheer-seat records (an int16 count, then
        /// each as an int16 length and its int32 values). 229 bytes without a cheer-seat record.
        /// </summary>
        public void Serialize(OutputStream os)
        {
            DataSave.WriteShort(os, teamId_[0]);
            DataSave.WriteShort(os, teamId_[1]);
            DataSave.WriteShort(os, score_[0]);
            DataSave.WriteShort(os, score_[1]);
            DataSave.WriteBool(os, halfTime_);
            DataSave.WriteShort(os, homeAway_);
            DataSave.WriteShort(os, team_formationPage_[0]);
            DataSave.WriteShort(os, team_formationPage_[1]);
            DataSave.WriteInt(os, customerNum_[0]);
            DataSave.WriteInt(os, customerNum_[1]);
            DataSave.WriteShort(os, getTresureNum_);
            MatchSave.WriteInts(os, paramI_);
            MatchSave.WriteCount(os, cheerSeat_saveList_.Size(), CHEERSEAT_SAVELIST_MAX, "cheer-seat records");
            for (int i = 0; i < cheerSeat_saveList_.Size(); i++)
            {
                int[] seat = cheerSeat_saveList_.ElementAt(i);
                MatchSave.WriteCount(os, seat.Length, MatchSave.INTARRAY_MAX, "values of a cheer-seat record");
                foreach (int v in seat)
                {
                    DataSave.WriteInt(os, v);
                }
            }
        }

        /// <summary>
        /// Reads a match record into this manager. Only the recorded fields change: the state, counters,
        /// clock, banners and effects keep their values. A shorter list of match values leaves the rest 0.
        /// More than 50 match values, a negative count, more cheer-seat records than a match keeps or a
        /// cheer-seat record longer than any the game writes is IllegalFileException; a record cut short
        /// is the end-of-data error. Nothing is changed before the record has been read in full.
        /// </summary>
        public void Deserialize(InputStream var_is)
        {
            int[] teamId = { DataSave.ReadShort(var_is), DataSave.ReadShort(var_is) };
            int[] score = { DataSave.ReadShort(var_is), DataSave.ReadShort(var_is) };
            bool halfTime = DataSave.ReadBool(var_is);
            int homeAway = DataSave.ReadShort(var_is);
            int[] formationPage = { DataSave.ReadShort(var_is), DataSave.ReadShort(var_is) };
            int[] customerNum = { DataSave.ReadInt(var_is), DataSave.ReadInt(var_is) };
            int tresureNum = DataSave.ReadShort(var_is);
            int[] paramI = MatchSave.ReadParamI(var_is, PARAMI_MAX, "match values");
            int m = MatchSave.ReadCount(var_is, 2, CHEERSEAT_SAVELIST_MAX, "cheer-seat records");
            Vector<int[]> seats = new Vector<int[]>();
            for (int i = 0; i < m; i++)
            {
                int k = MatchSave.ReadCount(var_is, 4, MatchSave.INTARRAY_MAX, "values of a cheer-seat record");
                int[] seat = new int[k];
                for (int j = 0; j < k; j++)
                {
                    seat[j] = DataSave.ReadInt(var_is);
                }
                seats.AddElement(seat);
            }

            teamId_[0] = teamId[0];
            teamId_[1] = teamId[1];
            score_[0] = score[0];
            score_[1] = score[1];
            halfTime_ = halfTime;
            homeAway_ = homeAway;
            team_formationPage_[0] = formationPage[0];
            team_formationPage_[1] = formationPage[1];
            customerNum_[0] = customerNum[0];
            customerNum_[1] = customerNum[1];
            getTresureNum_ = tresureNum;
            paramI_ = paramI;
            cheerSeat_saveList_.RemoveAllElements();
            for (int i = 0; i < seats.Size(); i++)
            {
                cheerSeat_saveList_.AddElement(seats.ElementAt(i));
            }
        }
    }
}
