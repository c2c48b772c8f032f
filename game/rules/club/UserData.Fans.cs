using System;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    // The club's fans and how they grow, the team rank and its names, the captain and the order members
    // appear in at matches, items drawn by rank and the shop's restocking, the chances of a fan activity and
    // its default targets, and the scouts' experience.
    public partial class UserData
    {
        /// <summary>The most assist the supporters give.</summary>
        public const int EVA_MAX_ASSIST = 200;

        /// <summary>The evaluation below which each rank stays, rank 0 first.</summary>
        public static readonly int[] RANK_VALUE = { 25, 60, 105, 160, 220, 300, 400, 500, 650, 1001 };

        /// <summary>The names of the ranks 0 to 9.</summary>
        public static readonly string[] RANK_NAME =
        {
            "素人ﾁｰﾑ", "初級ﾁｰﾑ", "町内会ﾚﾍﾞﾙ", "ｱﾏﾁｭｱﾚﾍﾞﾙ", "地方ｸﾗﾌﾞ", "ﾌﾟﾛﾚﾍﾞﾙ", "強豪ｸﾗﾌﾞ", "世界ﾚﾍﾞﾙ", "名門ｸﾗﾌﾞ", "銀河系軍団",
        };

        /// <summary>The chance of an ordinary visit: {weakest, strongest popularity} at the easiest rank, then at the hardest.</summary>
        public static readonly int[][] FANACT_OK_RATE = { new[] { 40, 95 }, new[] { 2, 60 } };

        /// <summary>The chance of an appearing guest: {easiest, hardest guest} at rank 0, then at rank 6.</summary>
        public static readonly int[][] APPEARGUEST_OKRATE = { new[] { 50, 5 }, new[] { 95, 50 } };

        /// <summary>The starters' popularity at which an ordinary visit is easiest.</summary>
        public const int FANACT_POPULAR_MAX = 1500;

        public const int HFP_STATE = 0;
        public const int HFP_CAPTAIN_UID = 4;

        public const int SCOUTLV_MIN = 1;
        public const int SCOUTLV_MAX = 10;

        /// <summary>The event that runs the first time a scout gains experience.</summary>
        public const int EVENT_FIRST_SCOUTEXP = 179;

        /// <summary>The flag of the club's created player (the hero) in a player's flag word.</summary>
        public const int PLAYERFLAG_CREATE = 64;

        // Working lists of the match trip: the five starters shuffled and all members, each captain first;
        // and the players of another club for the rival side of a match display, as the friend server gave them.
        public Vector<PlayerData> matchDispList = new Vector<PlayerData>();
        public Vector<PlayerData> busDispList = new Vector<PlayerData>();
        public Vector<ServerPlayerData> matchDispListEnemy = new Vector<ServerPlayerData>();

        // The items taking part in a draw.
        public Vector<ItemData> panelPriceList_itemAll = new Vector<ItemData>();

        // ---- fans -------------------------------------------------------------------------------------

        /// <summary>A fan value: fans, assist or name value.</summary>
        public int Get_fanParam(int fanParamId) => fanParam_[fanParamId];

        /// <summary>
        /// Adds to a fan value: the assist stays between 0 and 200, the others between 0 and the int maximum.
        /// A gain of fans or assist also counts, in full, towards this year's evaluation.
        /// </summary>
        public void Add_fanParam(int fanParamId, int add)
        {
            long max = fanParamId == FANPARAMID_ASSIST ? EVA_MAX_ASSIST : int.MaxValue;
            fanParam_[fanParamId] = (int)AppData.Clamp((long)fanParam_[fanParamId] + add, 0, max);
            if (add > 0)
            {
                if (fanParamId == FANPARAMID_FAN)
                {
                    Add_yearEva(YEAREVAIDX_FAN, add);
                }
                else if (fanParamId == FANPARAMID_ASSIST)
                {
                    Add_yearEva(YEAREVAIDX_ASSIST, add);
                }
            }
        }

        // ---- team rank --------------------------------------------------------------------------------

        /// <summary>The club's team rank (0 lowest).</summary>
        public int Get_userTeamRank() => userTeamRank_;

        /// <summary>The rank an evaluation reaches: the first whose threshold lies above it; past 1000 one more rank per 100.</summary>
        public int Get_userTeamRankIndex(int value)
        {
            for (int i = 0; i < RANK_VALUE.Length; i++)
            {
                if (RANK_VALUE[i] > value)
                {
                    return i;
                }
            }
            return RANK_VALUE.Length + (int)(((long)value - RANK_VALUE[RANK_VALUE.Length - 1] + 1) / 100);
        }

        /// <summary>The name of a rank; ranks past the last share its name.</summary>
        public string GetTeamRankName(int rank) => RANK_NAME[AppData.Clamp(rank, 0, RANK_NAME.Length - 1)];

        // ---- captain and the match order --------------------------------------------------------------

        private static bool Is_createPlayer(PlayerData p) => (p.flag_ & PLAYERFLAG_CREATE) != 0;

        /// <summary>The member with the captain skill equipped, the first in member order; none when no member has it.</summary>
        public PlayerData? GetCaptainSkillEquipData()
        {
            int[] roots = SkillData.SKILLDATA_ROOT_TO_ID;
            if (SkillData.ROOT_ELSE_CAPTAIN >= roots.Length)
            {
                return null;
            }
            int captainSkill = roots[SkillData.ROOT_ELSE_CAPTAIN];
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = memberPlayerDataList_.Get(i);
                if (p.Is_equipSkill(captainSkill))
                {
                    return p;
                }
            }
            return null;
        }

        /// <summary>
        /// The captain: the member with the captain skill, else the club's created player among the members,
        /// else (with no members at all) the created player of the player table, else the first member.
        /// </summary>
        public PlayerData? GetCaptainData()
        {
            PlayerData? captain = GetCaptainSkillEquipData();
            if (captain != null)
            {
                return captain;
            }
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = memberPlayerDataList_.Get(i);
                if (Is_createPlayer(p))
                {
                    return p;
                }
            }
            if (memberPlayerDataList_.Size() == 0)
            {
                foreach (PlayerData p in AppData.GetInstance().playerData_)
                {
                    if (Is_createPlayer(p))
                    {
                        return p;
                    }
                }
                return null;
            }
            return memberPlayerDataList_.Get(0);
        }

        /// <summary>
        /// Rebuilds the display lists of a match trip: the five starters in a shuffled order and every
        /// member in member order, the captain moved to the front of both; the opponents' list stays empty.
        /// </summary>
        public void Init_matchDispList()
        {
            matchDispList.Clear();
            busDispList.Clear();
            matchDispListEnemy.Clear();
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = memberPlayerDataList_.Get(i);
                if (i < 5)
                {
                    matchDispList.Add(p);
                }
                busDispList.Add(p);
            }
            int n = matchDispList.Size();
            for (int i = 0; i < n; i++)
            {
                int j = GameUtil.Random(n);
                if (j != i)
                {
                    PlayerData a = matchDispList.Get(i);
                    matchDispList.Set(matchDispList.Get(j), i);
                    matchDispList.Set(a, j);
                }
            }
            PlayerData? captain = GetCaptainData();
            if (captain != null)
            {
                MoveToFront(matchDispList, captain);
                MoveToFront(busDispList, captain);
            }
        }

        private static void MoveToFront(Vector<PlayerData> list, PlayerData p)
        {
            if (list.Remove(p))
            {
                list.Add(0, p);
            }
        }

        // ---- items by rank and the shop's restocking ---------------------------------------------------

        /// <summary>
        /// An item drawn at random from those whose drop rank is at most <paramref name="itemRank"/> (at
        /// least 1), weighted by their drop rates; none when no item can drop at that rank.
        /// </summary>
        public ItemData? Get_itemFromRank(int itemRank)
        {
            itemRank = Math.Max(itemRank, 1);
            panelPriceList_itemAll.Clear();
            int total = 0;
            foreach (ItemData item in AppData.GetInstance().itemData_)
            {
                if (item.rankDropItem_ != -1 && item.rankDropItem_ <= itemRank)
                {
                    panelPriceList_itemAll.Add(item);
                    total += item.dropItemRate_;
                }
            }
            if (panelPriceList_itemAll.Size() == 0)
            {
                return null;
            }
            int r = GameUtil.Random(total);
            for (int i = 0; i < panelPriceList_itemAll.Size(); i++)
            {
                ItemData item = panelPriceList_itemAll.Get(i);
                if (item.dropItemRate_ > r)
                {
                    return item;
                }
                r -= item.dropItemRate_;
            }
            return null;
        }

        /// <summary>The gift of a dismissed player: an item of the rank its popularity / 30 gives (1 to 10).</summary>
        public ItemData? GetPlayerDismissalItem(PlayerData p_data) => Get_itemFromRank(AppData.Clamp(p_data.Get_popular() / 30, 1, 10));

        /// <summary>
        /// Restocks the item shop: one-of-a-kind items of the club's rank come back (unless ever bought),
        /// ordinary items of the rank, or flagged for arrival, may arrive by their arrival rate or sell out.
        /// </summary>
        public void Arrive_goods()
        {
            int rank = userTeamRank_ + 1;
            foreach (ItemData item in AppData.GetInstance().itemData_)
            {
                if (item.arriveGoodsType_ == ItemData.AGOODSTYPE_WOPEN || item.sellType_ == ItemData.SELLTYPE_INFINITY)
                {
                    continue;
                }
                if (item.sellType_ == ItemData.SELLTYPE_ONLY1)
                {
                    if (item.rankShop_ <= rank)
                    {
                        item.restNum_ = 1;
                        if (item.state_ == 0)
                        {
                            item.ChangeState(1);
                        }
                        if (item.buyNum_ > 0)
                        {
                            item.restNum_ = 0;
                        }
                    }
                    continue;
                }
                if (item.sellType_ != ItemData.SELLTYPE_NORMAL)
                {
                    continue;
                }
                bool flagged = (item.paramI_[ItemData.PARAMI_GAMEFLAG] & ItemData.GAMEFLAG_ARRIVEGOODS_OK) != 0;
                if (!flagged && !(item.rankShop_ != -1 && item.rankShop_ <= rank && item.restNum_ <= 8))
                {
                    continue;
                }
                if (GameUtil.Random(100) < item.arriveRate_)
                {
                    item.restNum_ += GameUtil.Random(item.arriveNumMax_) + 1;
                    if (item.state_ == 0)
                    {
                        item.ChangeState(1);
                    }
                }
                else if (GameUtil.Random(100) < item.arriveRate_)
                {
                    item.restNum_ = 0;
                }
            }
        }

        // ---- fan activity -----------------------------------------------------------------------------

        /// <summary>The chosen fan activity.</summary>
        public FanActData Get_fanActData() => AppData.GetInstance().fanActData_[selectFanActDataId_];

        /// <summary>The chosen activity while one runs, else -1.</summary>
        public int GetJoinFanActId() => hfp_[HFP_STATE] != 0 ? selectFanActDataId_ : -1;

        /// <summary>The player who goes on the running activity.</summary>
        public PlayerData? Get_joinFanActPlayerData() => Get_playerData(hfp_[HFP_CAPTAIN_UID]);

        /// <summary>The popularity of the five starters added up.</summary>
        public int Get_stamenPopular()
        {
            long sum = 0;
            for (int i = 0; i < 5 && i < memberPlayerDataList_.Size(); i++)
            {
                sum += memberPlayerDataList_.Get(i).Get_popular();
            }
            return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        }

        /// <summary>The first appearing guest of an activity that has not come yet; -1 when all have.</summary>
        public int Get_appearGuestIndex(FanActData fanActData)
        {
            int[] guests = fanActData.appearGuestDatas_;
            for (int i = 0; i < guests.Length && i < 32; i++)
            {
                if ((fanActData.paramI_[FanActData.PARAMI_APPEARGUESTFLAG] & (1 << i)) == 0)
                {
                    return i;
                }
            }
            return -1;
        }

        /// <summary>How hard an appearing guest is to win, 0 to 1000, by its place among the activity's guests.</summary>
        public int Get_appearGuest_evaDifficult(FanActData fanActData, int index)
        {
            int n = fanActData.appearGuestDatas_.Length;
            if (n > 2)
            {
                return GameUtil.RateConvert(index, 0, n - 1, 0, EVA_MAX, true);
            }
            return n == 2 ? 333 * (index + 1) : EVA_MAX;
        }

        /// <summary>
        /// The success chance in percent (1 to 99) of a visit of the chosen activity: by the activity's rank
        /// and the starters' popularity for an ordinary visit (less for a disliked one, more for a liked one),
        /// by the rank and the guest's difficulty for an appearing guest; a random -5 to +4 on top.
        /// </summary>
        public int Get_fanActOkRate(int objIndex, int favorId, bool isAppearGuest)
        {
            FanActData fa = Get_fanActData();
            int k = fa.rank_;
            int rate;
            if (isAppearGuest)
            {
                int i = Get_appearGuestIndex(fa);
                if (i == -1)
                {
                    rate = 0;
                }
                else
                {
                    int d = Get_appearGuest_evaDifficult(fa, i);
                    int lo = GameUtil.RateConvert(d, 0, EVA_MAX, APPEARGUEST_OKRATE[0][0], APPEARGUEST_OKRATE[0][1], true);
                    int hi = GameUtil.RateConvert(d, 0, EVA_MAX, APPEARGUEST_OKRATE[1][0], APPEARGUEST_OKRATE[1][1], true);
                    rate = GameUtil.RateConvert(k, 0, FanActData.RANK_MAX, lo, hi, true);
                }
            }
            else
            {
                int p = Get_stamenPopular();
                int lo = GameUtil.RateConvert(p, 0, FANACT_POPULAR_MAX, FANACT_OK_RATE[0][0], FANACT_OK_RATE[0][1], true);
                int hi = GameUtil.RateConvert(p, 0, FANACT_POPULAR_MAX, FANACT_OK_RATE[1][0], FANACT_OK_RATE[1][1], true);
                rate = GameUtil.RateConvert(k, 0, FanActData.RANK_MAX, lo, hi, true);
                if (favorId == 0)
                {
                    rate -= 20;
                }
                else if (favorId == 2)
                {
                    rate += 20;
                }
            }
            return AppData.Clamp(rate + GameUtil.Random(10) - 5, 1, 99);
        }

        /// <summary>The default target guests of the fan activity: the first three guests that visit the club.</summary>
        public void Set_fanAct_defaultTarget()
        {
            int[] targets = { PARAMI_FANACT_TARGET_GUEST1, PARAMI_FANACT_TARGET_GUEST2, PARAMI_FANACT_TARGET_GUEST3 };
            foreach (int t in targets)
            {
                paramI_[t] = -1;
            }
            int next = 0;
            foreach (GuestData guest in AppData.GetInstance().guestData_)
            {
                if (next >= targets.Length)
                {
                    break;
                }
                if (guest.state_ != 0)
                {
                    paramI_[targets[next++]] = guest.id_;
                }
            }
        }

        // ---- scouts -----------------------------------------------------------------------------------

        /// <summary>The experience a scout of level <paramref name="nowLv"/> needs for the next level.</summary>
        public int GetScoutNextLvUpExp(int nowLv) => nowLv < 1 ? 0 : nowLv * (25 * nowLv + 20) - 5;

        /// <summary>Adds a scout's experience and raises its level (at most 10) as far as the experience reaches.</summary>
        public void AddScoutExp(int scoutId, int add_exp, bool addLvUpPopUp)
        {
            scoutLvExp_[scoutId] += add_exp;
            AppData app = AppData.GetInstance();
            if (!app.CheckAlreadyEvent(EVENT_FIRST_SCOUTEXP))
            {
                app.ExecEvent(EVENT_FIRST_SCOUTEXP, null, null);
            }
            Update_scoutLv(scoutId);
        }

        /// <summary>Raises a scout's level (at most 10) as long as its experience covers the next level, spending it.</summary>
        public void Update_scoutLv(int scoutId)
        {
            while (scoutLv_[scoutId] < SCOUTLV_MAX)
            {
                int need = GetScoutNextLvUpExp(scoutLv_[scoutId]);
                if (scoutLvExp_[scoutId] < need)
                {
                    break;
                }
                scoutLvExp_[scoutId] -= need;
                scoutLv_[scoutId]++;
            }
        }
    }
}
