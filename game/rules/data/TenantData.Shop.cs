using venmar.util;
using game.rules.club;

namespace game.rules.data
{
    // The shop's side of a facility kind: the kinds on sale, their price and a purchase. A bought kind is
    // held, and so waits in the build menu's stock.
    public partial class TenantData
    {
        /// <summary>The cost type facilities are bought in: the shopping research points.</summary>
        public const int SHOP_COSTTYPE = UserData.COSTTYPE_RP_SHOPPING;

        /// <summary>
        /// The kinds the shop sells: on sale at the club's rank and not held yet, sorted by their order in
        /// the build menu (an exchange sort from the end).
        /// </summary>
        public static Vector<TenantData> Get_shopList()
        {
            Vector<TenantData> list = new Vector<TenantData>();
            TenantData[]? rows = appData_.tenantData_;
            if (rows == null)
            {
                return list;
            }
            foreach (TenantData t in rows)
            {
                if (t.shopParam_.Length > SHOPPARAM_SELLRANK && t.Is_onSale() && t.state_ != STATE_HAVE)
                {
                    list.AddElement(t);
                }
            }
            for (int i = 0; i < list.Size() - 1; i++)
            {
                for (int j = list.Size() - 1; j > i; j--)
                {
                    if (list.ElementAt(j).buildCategoryOrder_ < list.ElementAt(i).buildCategoryOrder_)
                    {
                        TenantData a = list.ElementAt(i);
                        list.SetElementAt(list.ElementAt(j), i);
                        list.SetElementAt(a, j);
                    }
                }
            }
            return list;
        }

        /// <summary>
        /// Buys the kind for its price in shopping points: it becomes held (in the build menu's stock) with the
        /// new mark and counts as seen. A kind already held, or a price the club cannot pay (the shortage event
        /// runs), changes nothing. True when bought.
        /// </summary>
        public bool Shop_buy(UserData user)
        {
            if (state_ == STATE_HAVE)
            {
                return false;
            }
            if (!user.CheckPay_costType_value(SHOP_COSTTYPE, Get_price(), true, true, 0))
            {
                return false;
            }
            ChangeState(STATE_HAVE);
            new_ = true;
            paramI_[PARAMI_IS_SHOPSEE] = 1;
            user.Count_testLogParam(UserData.TESTLOG_36_SHOP_TENANT_NUM, 1);
            return true;
        }
    }
}
