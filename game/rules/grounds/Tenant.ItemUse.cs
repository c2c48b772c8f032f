using System;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    // Items spent on a facility: which of the held items do something for it, how much each of its three
    // item lines (price per use, popularity, stock; a practice court only its practice effect) rises for a
    // number of items, and the rises added for good.
    public partial class Tenant
    {
        /// <summary>The facility parameters items raise, one per line: price per use, popularity, stock.</summary>
        public static readonly int[] ITEMUSE_PARAMIDS = { TENANTPARAM_USEINCOME, TENANTPARAM_POPULAR, TENANTPARAM_STOCK };

        /// <summary>The line of the popularity, the only one a practice court has (its practice effect).</summary>
        public const int ITEMUSE_LINE_POPULAR = 1;

        /// <summary>The monthly log's counter of the items used on facilities.</summary>
        public const int TESTLOG_TENANT_ITEMUSE = 31;

        /// <summary>True for the practice court, whose only item line is its practice effect.</summary>
        public bool Is_itemUsePracticeCourt() => Get_tenantData()?.IsData_practiceGround() == true;

        /// <summary>True when item line <paramref name="line"/> (0 to 2) is one this facility has.</summary>
        public bool Is_itemUseLine(int line)
        {
            if (line < 0 || line >= ITEMUSE_PARAMIDS.Length)
            {
                return false;
            }
            return !Is_itemUsePracticeCourt() || line == ITEMUSE_LINE_POPULAR;
        }

        /// <summary>The current value of an item line: the parameter, or on a practice court its practice effect.</summary>
        public int Get_itemUseNowValue(int line)
        {
            return Is_itemUsePracticeCourt() ? Get_practiceEffValue(0) : Get_param(ITEMUSE_PARAMIDS[line]);
        }

        /// <summary>The row's value of an item line's parameter at level 10; 0 when the row has none.</summary>
        public int Get_itemUseBaseValue(int line)
        {
            TenantData? row = Get_tenantData();
            int p = ITEMUSE_PARAMIDS[line];
            if (row == null || p >= row.xls_tenantParam_.Length || row.xls_tenantParam_[p].Length < 2)
            {
                return 0;
            }
            return row.xls_tenantParam_[p][1];
        }

        /// <summary>
        /// True when the item is held and raises at least one line of this facility that can rise (the
        /// row's level-10 value of that parameter is not 0). The item table gives an item's strength per
        /// facility parameter; the member items have none and are not offered.
        /// </summary>
        public bool Is_itemUsable(ItemData item)
        {
            if (item.haveNum_ <= 0)
            {
                return false;
            }
            for (int line = 0; line < ITEMUSE_PARAMIDS.Length; line++)
            {
                if (Is_itemUseLine(line) && item.Get_tenantParamUp(ITEMUSE_PARAMIDS[line]) > 0 && Get_itemUseBaseValue(line) != 0)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>The items of the table, in table order, that <see cref="Is_itemUsable"/> offers here.</summary>
        public Vector<ItemData> Get_itemUseList(ItemData[] items)
        {
            Vector<ItemData> list = new Vector<ItemData>();
            foreach (ItemData item in items)
            {
                if (item != null && Is_itemUsable(item))
                {
                    list.AddElement(item);
                }
            }
            return list;
        }

        /// <summary>
        /// How much line <paramref name="line"/> rises for <paramref name="count"/> items: the items'
        /// strength times a factor that falls from 1 at half the row's level-10 value (or below) to a tenth
        /// at that value (or above), truncated, plus a random -1, 0 or +1, never below 0; a rise of 0 from
        /// a strength of at least 1 becomes 1 six times in ten. 0 for a line the row has no value for, and
        /// for a line the facility does not have.
        /// </summary>
        public int Calc_itemUseRise(int line, ItemData item, int count)
        {
            if (!Is_itemUseLine(line))
            {
                return 0;
            }
            int baseValue = Get_itemUseBaseValue(line);
            if (baseValue == 0)
            {
                return 0;
            }
            int now = Get_itemUseNowValue(line);
            int up = (int)Math.Clamp((long)count * item.Get_tenantParamUp(ITEMUSE_PARAMIDS[line]), int.MinValue, int.MaxValue);
            float factor = GameUtil.RateConvert((float)now / baseValue, 0.5f, 1.0f, 1.0f, 0.1f, true);
            int add = Math.Max(GameUtil.Random(3) + (int)(factor * up) - 1, 0);
            if (up >= 1 && add == 0 && GameUtil.Random(100) < 60)
            {
                add = 1;
            }
            return add;
        }

        /// <summary>
        /// Adds the rises of the three lines for good (a practice court only its popularity line, which
        /// holds its practice effect) and counts the items in the monthly log.
        /// </summary>
        public void Apply_itemUse(int[] rises, int count, UserData club)
        {
            for (int line = 0; line < ITEMUSE_PARAMIDS.Length && line < rises.Length; line++)
            {
                if (Is_itemUseLine(line))
                {
                    Add_param_itemUp(ITEMUSE_PARAMIDS[line], rises[line]);
                }
            }
            club.Count_testLogParam(TESTLOG_TENANT_ITEMUSE, count);
        }
    }
}
