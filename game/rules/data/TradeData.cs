using venmar.graph;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A trade offer ("tradePlayer.txt"): a player of the player table the club can obtain, with cost, difficulty and
    /// scripts. Live: found, or joined (the player is a member), and the working copies of the offer's values.
    /// </summary>
    public partial class TradeData : BaseData
    {
        public const int FLAG_CONTINUEDATA = 2;
        public const int FLAG_FRIEND = 4;

        public const int STATE_MEMBER = 2;

        public const int PARAMI_GAMEFLAG = 0;
        public const int PARAMI_MAX = 1;
        public const int GAMEFLAG_APPEAR_EVENT = 1;

        public const int SDIDX_POSITION = 0;
        public const int SDIDX_LV = 1;

        public const int FRIENDSTATE_NOTDOWNLOAD = 0;
        public const int FRIENDSTATE_DOWNLOAD_PREPARE = 1;
        public const int FRIENDSTATE_DOWNLOAD_FINISH = 2;

        /// <summary>The menu of the trades (menu-open flag 4).</summary>
        public const int MENUOPENID_TRADE = 4;

        /// <summary>Months after a dismissal before the player is offered again.</summary>
        public const int DISMISSAL_WAIT_MONTHS = 12;

        public int init_difficult_;
        public int init_feelPt_;
        public int init_getFanNum_;
        public int playerDataId_;
        public int[][] termsScript_appear_ = [];
        public int[][] execsScript_appear_ = [];
        public int[][] execsScript_success_ = [];
        public int init_cost_;
        public int tradeGroup_;
        public int init_costCoin_;

        public int difficult_;
        public int feelPt_;
        public int getFanNum_;
        public int cost_;
        public int costCoin_;
        public int[] paramI_ = new int[PARAMI_MAX];
        /// <summary>Not saved; false after a new game or a load.</summary>
        public bool isFriendDataUpdate_;

        public TradeData(string src)
        {
            Init();
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            r.Text(1);
            init_difficult_ = r.Int(2);
            init_feelPt_ = CellGroups.Int16(r, 3);
            init_getFanNum_ = CellGroups.Int16(r, 4);
            playerDataId_ = r.Int(5);
            termsScript_appear_ = r.Script(6);
            execsScript_appear_ = r.Script(7);
            execsScript_success_ = r.Script(8);
            init_cost_ = r.Int(9);
            tradeGroup_ = r.Int(10);
            init_costCoin_ = CellGroups.Int16(r, 11);
            flag_ = r.Int(12);
            SetWorkingCopies();
        }

        private void SetWorkingCopies()
        {
            feelPt_ = init_feelPt_;
            getFanNum_ = init_getFanNum_;
            cost_ = init_cost_;
            costCoin_ = init_costCoin_;
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
            SetWorkingCopies();
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>
        /// A new game's offer: the working copies from the row, the difficulty copy back to that of a freshly read row,
        /// found when flagged FLAG_INIT.
        /// </summary>
        public override void NewGame()
        {
            Init();
            difficult_ = 0;
            stateCnt_ = 0;
            if (Check(FLAG_INIT))
            {
                state_ = STATE_FINDED;
            }
            isFriendDataUpdate_ = false;
        }

        /// <summary>Stores the state; a change from 0 to 1 raises the new mark (the counter is left alone).</summary>
        public void ChangeState(int state)
        {
            ChangeState_newMark(state, false);
        }

        /// <summary>The offered player; null when the player table has no such row.</summary>
        public PlayerData? Get_playerData()
        {
            PlayerData[] players = appData_.playerData_;
            return playerDataId_ >= 0 && playerDataId_ < players.Length ? players[playerDataId_] : null;
        }

        public bool IsPlayerInMember()
        {
            PlayerData? player = Get_playerData();
            return player != null && userData_.memberPlayerDataList_.Contains(player);
        }

        /// <summary>The cost with the trade discount of an equipped sponsor skill.</summary>
        public int GetCost()
        {
            return SponsorSkillData.Apply(init_cost_, SponsorSkillData.ROOT_DISCNT_TRADE);
        }

        public int Get_difficult() => init_difficult_;

        /// <summary>The offer's need on the 0..1000 war-potential scale.</summary>
        public int Get_difficultEva()
        {
            return Graph.Easing(0, 1000, 1000, System.Math.Max(init_difficult_ - 50, 0), 0);
        }

        public string GetDifficultStr()
        {
            return Difficulty.Text(Get_difficultEva());
        }

        /// <summary>False while fewer than 12 months have passed since the offered player was dismissed.</summary>
        public bool IsDispTradeDismissal()
        {
            PlayerData? player = Get_playerData();
            if (player == null || player.dismissalDay_ == -1)
            {
                return true;
            }
            return IsDismissalOver(player.dismissalDay_, Get_nowMonthCount());
        }

        /// <summary>The game's month count now: month + year × 12 of the game save (0 before a game has a save).</summary>
        public static int Get_nowMonthCount()
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            if (ints == null || ints.Length <= AppData.SAVEI_MONTH)
            {
                return 0;
            }
            return ints[AppData.SAVEI_MONTH] + ints[AppData.SAVEI_YEAR] * 12;
        }

        /// <summary>The wait after a dismissal in month count dismissalDay (year × 12 + month) is over at month count now.</summary>
        public static bool IsDismissalOver(int dismissalDay, int now)
        {
            return dismissalDay == -1 || (long)now >= (long)dismissalDay + DISMISSAL_WAIT_MONTHS;
        }

        public bool IsNew() => new_;

        /// <summary>
        /// Any new offer whose player has not joined, once the trade menu is open. A new offer whose player already is a
        /// member is tidied on the way: it becomes joined without the mark.
        /// </summary>
        public static bool IsExistNew()
        {
            if (!UserData.GetInstance().Is_menuOpenFlag(MENUOPENID_TRADE, false))
            {
                return false;
            }
            foreach (TradeData t in AppData.GetInstance().tradeData_)
            {
                if (!t.new_)
                {
                    continue;
                }
                if (!t.IsPlayerInMember())
                {
                    return true;
                }
                t.state_ = STATE_MEMBER;
                t.new_ = false;
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (TradeData t in AppData.GetInstance().tradeData_)
            {
                t.new_ = false;
            }
        }

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] |= flag;
        }

        public void Off_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] &= ~flag;
        }

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            DataSave.WriteShort(os, difficult_);
            DataSave.WriteShort(os, feelPt_);
            DataSave.WriteShort(os, getFanNum_);
            DataSave.WriteInt(os, cost_);
            DataSave.WriteShort(os, costCoin_);
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
            difficult_ = DataSave.ReadShort(stream);
            feelPt_ = DataSave.ReadShort(stream);
            getFanNum_ = DataSave.ReadShort(stream);
            cost_ = DataSave.ReadInt(stream);
            costCoin_ = DataSave.ReadShort(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
            isFriendDataUpdate_ = false;
        }
    }
}
