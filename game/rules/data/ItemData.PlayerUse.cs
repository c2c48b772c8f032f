using System;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    // Items used on a club member: which items are offered, the category grid of a category item, the
    // rises a use gives (with the random bonus drawn when the use starts), and the use itself, applied
    // once when its animation closes. The stock is taken by the caller before the animation starts.
    public partial class ItemData
    {
        /// <summary>The member's shown stamina, aura and level-up work values of a use never pass these.</summary>
        public const int USE_AURA_MAX = PlayerData.AURA_MAX;

        /// <summary>The statistics counter of items used on members.</summary>
        public const int TESTLOG_USEITEM_PLAYER = UserData.TESTLOG_37_USEITEM_PLAYER;

        /// <summary>The shared result of <see cref="Get_useItemParamUpList"/>, emptied at each call.</summary>
        public static readonly Vector<int[]> work_useItemParamUpList = new Vector<int[]>();

        /// <summary>True for an item a member can be offered: held, and of a kind used on players.</summary>
        public bool Is_playerUseItem() => haveNum_ > 0 && type_ != TYPE_NOTUSE;

        /// <summary>The items offered to a member, in table order.</summary>
        public static Vector<ItemData> Get_playerUseItemList(ItemData[] items)
        {
            Vector<ItemData> list = new Vector<ItemData>();
            foreach (ItemData item in items)
            {
                if (item.Is_playerUseItem())
                {
                    list.Add(item);
                }
            }
            return list;
        }

        /// <summary>
        /// The category grid of a category item: every category whose bit (id mod 32) the item sets, in
        /// table order, then -1 cells up to at least nine and to a multiple of three.
        /// </summary>
        public Vector<int> Get_changeCategoryGrid(CategoryData[] categories)
        {
            Vector<int> cells = new Vector<int>();
            for (int i = 0; i < categories.Length; i++)
            {
                if ((changeCategoryFlag_ & (1 << (i % 32))) != 0)
                {
                    cells.Add(categories[i].id_);
                }
            }
            while (cells.Size() < 9 || cells.Size() % 3 != 0)
            {
                cells.Add(-1);
            }
            return cells;
        }

        /// <summary>
        /// Draws the random bonus of a use of <paramref name="itemNum"/> items into work_randUp_: from
        /// itemNum / 3, each item draws 0..99 and adds 1 below 30, takes 1 from 30 to 49; never below 0.
        /// </summary>
        public int Roll_randUp(int itemNum)
        {
            int r = itemNum / 3;
            for (int i = 0; i < itemNum; i++)
            {
                int v = GameUtil.Random(100);
                if (v < 30)
                {
                    r++;
                }
                else if (v < 50)
                {
                    r--;
                }
            }
            work_randUp_ = Math.Max(r, 0);
            return work_randUp_;
        }

        /// <summary>
        /// The parameter rises of a use, as pairs [parameter, rise]: the all-parameters item one pair per
        /// parameter (zero rises too, no bonus); any other item one pair, on its first raised parameter (or
        /// stamina when it raises none), with the random bonus. One shared list, emptied at each call.
        /// </summary>
        public static Vector<int[]> Get_useItemParamUpList(ItemData item, int itemNum, PlayerData? player)
        {
            Vector<int[]> list = work_useItemParamUpList;
            list.Clear();
            int[] up = item.playerParamUp_;
            if (item.type_ == TYPE_PARAMUP_ALL)
            {
                for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                {
                    list.Add(new[] { k, itemNum * (k < up.Length ? up[k] : 0) });
                }
                return list;
            }
            int p = item.Get_paramUpIndex();
            list.Add(new[] { p, item.work_randUp_ + itemNum * (p < up.Length ? up[p] : 0) });
            return list;
        }

        /// <summary>The amount of the item's own effect for <paramref name="itemNum"/> items.</summary>
        public int Get_useAmount(int itemNum) => (int)Math.Clamp((long)itemNum * valueElse_, int.MinValue, int.MaxValue);

        /// <summary>The aura points a use of an aura item leads to, at most the gauge's top.</summary>
        public int Get_useAuraTarget(PlayerData player, int itemNum)
        {
            long v = player.Get_auraPoint() + (long)Get_useAmount(itemNum) * USE_AURA_MAX / 100;
            return (int)Math.Min(v, USE_AURA_MAX);
        }

        /// <summary>The club stamina a use of a stamina item leads to, at most the member's maximum.</summary>
        public int Get_useStaminaTarget(PlayerData player, int itemNum)
        {
            int max = player.Get_townStaminaMax();
            long v = player.Get_townStamina() + (long)Get_useAmount(itemNum) * max / 100;
            return (int)Math.Min(v, max);
        }

        /// <summary>
        /// Applies a use of <paramref name="itemNum"/> items (already taken from the stock) to a member: the
        /// parameter rises into the item part, then the item's own effect by its type, the statistics count,
        /// the club's count of items used and the condition's range. Called once, when the use animation closes.
        /// </summary>
        public void Apply_playerUse(PlayerData player, int itemNum, UserData club)
        {
            Vector<int[]> rises = Get_useItemParamUpList(this, itemNum, player);
            for (int i = 0; i < rises.Size(); i++)
            {
                int[] pair = rises.ElementAt(i);
                player.Add_physicalParamItem(pair[1], pair[0]);
            }
            int amount = Get_useAmount(itemNum);
            switch (type_)
            {
                case TYPE_RECOVER_TRIED:
                    player.Recover_townStamina((int)((long)amount * player.Get_townStaminaMax() / 100));
                    player.Proc_condition_processPhase(21, true);
                    player.Proc_condition_addRange(2 * itemNum);
                    break;
                case TYPE_SKILL:
                    player.Learn_skill(learnSkill_, true);
                    break;
                case TYPE_EXP:
                    player.Add_exp(amount, false);
                    break;
                case TYPE_POPULAR:
                    player.Add_popular(amount);
                    break;
                case TYPE_TRAINING_AURA:
                    player.trainingAuraCnt_ = PlayerData.TRAININGAURA_CNTMAX;
                    break;
                case TYPE_ASSISTAURA_UP:
                case TYPE_ASSISTAURA_MAX:
                    player.Set_auraPoint(Get_useAuraTarget(player, itemNum));
                    player.Proc_condition_processPhase(21, true);
                    player.Proc_condition_addRange(10 * itemNum);
                    break;
            }
            club.Count_testLogParam(TESTLOG_USEITEM_PLAYER, itemNum);
            // the club's count of the items used on its members: the hint that asks for a first use is done by it
            int[] counts = club.paramI_;
            counts[UserData.PARAMI_ITEMUSE_NUM] = (int)Math.Min((long)counts[UserData.PARAMI_ITEMUSE_NUM] + Math.Max(0, itemNum), int.MaxValue);
            player.Proc_condition_addRange(itemNum);
        }
    }
}
