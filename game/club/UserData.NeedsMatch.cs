using System;
using venmar.util;

namespace game
{
    // Placeholder: what the match manager and the teams need of the club state before it is built.
    public partial class UserData
    {
        public const int GAMEFLAG_MATCHMEMBER_REFLECT = 1;

        public const int PARAMI_SAVE_FANNUM = 50;

        public const int MATCHRECORD_MAX = 10;

        // The match ball; made by the match start.
        public Ball? ball_;

        // The match manager, stored by the club state's reset.
        public GameManager? gameManager_;

        // The computer-controlled players by squad, 2 x 5; squad 1 is the current opponent's five. The club
        // state's reset fills them.
        public PlayerData?[][] cpuPlayerDatas_ = { new PlayerData?[5], new PlayerData?[5] };

        // Points the club has scored in all its matches.
        public int matchGetGoalTotal_;

        // The club's defence formation.
        public int selectFormationId_;

        // The fan values: fans, assist, name value.
        public int[] fanParam_ = new int[3];

        // The scores of the last 10 matches, each {club, opponent}, oldest first.
        public Vector<int[]> matchRecordList_ = new Vector<int[]>();

        // The court floor row of the current match.
        public int matchCoatGroundDataId_;

        public int Get_fanParam(int fanParamId) => fanParam_[fanParamId];

        /// <summary>Appends the match's score to the last-10 list (the oldest leaves when it is full).</summary>
        public void Add_matchRecord()
        {
            int[] score = GameManager.GetInstance().score_;
            while (matchRecordList_.Size() >= MATCHRECORD_MAX)
            {
                matchRecordList_.RemoveElementAt(0);
            }
            matchRecordList_.AddElement(new[] { score[0], score[1] });
        }

        // Missing: the other pairings of the league round and the table.
        public void Update_league()
        {
            throw new NotImplementedException("the league rounds of the club state are not built yet");
        }

        // Missing: the club values after a match (evaluations, streaks, spectators, members' counts, sponsors).
        public void Update_gameParam()
        {
            throw new NotImplementedException("the match results of the club state are not built yet");
        }

        // Missing: the monthly statistics counters.
        public void Count_testLogParam(int id, int add)
        {
            throw new NotImplementedException("the monthly statistics of the club state are not built yet");
        }

        /// <summary>The court floor row of the current match, or null when its id names no row.</summary>
        public CoatGroundData? Get_matchCoatGroundData()
        {
            CoatGroundData[] table = AppData.GetInstance().coatGroundData_;
            return matchCoatGroundDataId_ >= 0 && matchCoatGroundDataId_ < table.Length ? table[matchCoatGroundDataId_] : null;
        }

        /// <summary>
        /// The opponent's court floor becomes the match's, and every court chip flagged in-court or out-court
        /// takes that floor's chip; then the match screen redraws everything.
        /// </summary>
        public void Set_matchCoatGroundData()
        {
            AppData app = AppData.GetInstance();
            int opp = GameManager.GetInstance().teamId_[1];
            CoatGroundData? ground = opp >= 0 && opp < app.teamData_.Length ? app.teamData_[opp].Get_coatGroundData() : null;
            if (ground != null)
            {
                matchCoatGroundDataId_ = ground.id_;
                Proc_updateMatchCoatMapchip(ground);
            }
            app.frmBasket_?.SetAllDraw();
        }

        private static void Proc_updateMatchCoatMapchip(CoatGroundData ground)
        {
            MapchipMatchData[] chips = AppData.GetInstance().mapchipMatchData_;
            foreach (int[] row in Map.MAPCHIP_IMG)
            {
                for (int x = 0; x < row.Length; x++)
                {
                    int c = row[x];
                    if (c < 0 || c >= chips.Length)
                    {
                        continue;
                    }
                    if (chips[c].Check(MapchipMatchData.FLAG_BASE_INCOAT))
                    {
                        row[x] = ground.mapchipDataId_inCoat_;
                    }
                    else if (chips[c].Check(MapchipMatchData.FLAG_BASE_OUTCOAT))
                    {
                        row[x] = ground.mapchipDataId_outCoat_;
                    }
                }
            }
        }
    }
}
