using System;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// An item ("item.txt") the club can buy, win and use on players or facilities, with the club's
    /// live stock of it: how many it holds, how many the shop still has, how often it bought it.
    /// </summary>
    public partial class ItemData : BaseData
    {
        public const int SPITEMTYPE_NORMAL = 0;
        public const int SPITEMTYPE_CHEERITEM = 1;
        public const int SPITEMTYPE_SPEEDMODE = 11;
        public const int SPITEMTYPE_CONTINUE = 12;
        public const int SPITEMTYPE_DELETECM = 13;
        public const int SPITEMTYPE_ADDMONEY = 14;
        public const int SPITEMTYPE_RECOVER_NBSTAMINA = 15;

        public const int TYPE_PARAMUP = 0;
        public const int TYPE_RECOVER_TRIED = 1;
        public const int TYPE_SKILL = 2;
        public const int TYPE_CHANGE_CATEGORY = 3;
        public const int TYPE_EXP = 4;
        public const int TYPE_POPULAR = 5;
        public const int TYPE_PARAMUP_ALL = 6;
        public const int TYPE_TRAINING_AURA = 7;
        public const int TYPE_ASSISTAURA_UP = 8;
        public const int TYPE_ASSISTAURA_MAX = 9;
        public const int TYPE_RECOVER_NBSTAMINA = 10;
        public const int TYPE_NOTUSE = 99;

        public const int TYPE2_NORMAL = 0;
        public const int TYPE2_MANY = 1;

        public const int SELLTYPE_NORMAL = 0;
        public const int SELLTYPE_ONLY1 = 1;
        public const int SELLTYPE_INFINITY = 2;

        public const int AGOODSTYPE_NORMAL = 0;
        public const int AGOODSTYPE_INIT = 1;
        public const int AGOODSTYPE_ENDING = 2;
        public const int AGOODSTYPE_WOPEN = 3;

        /// <summary>A costType_ of 2 is a fixed price; others rise with purchases.</summary>
        public const int COSTTYPE_FIXED = 2;

        public const int STATE_BUY_SPITEM = 2;

        public const int HAVE_MAX = 9999;

        public const int PARAMI_GAMEFLAG = 0;
        public const int PARAMI_MAX = 1;

        public const int GAMEFLAG_ARRIVEGOODS_OK = 1;

        public const int SEETYPE_SHOP = 0;
        public const int SEETYPE_STREN = 1;

        /// <summary>The root of the sponsor skill that scales shop prices.</summary>
        public const int SPONSORSKILL_ROOT_PRICE = 6;

        public readonly string name_;
        public readonly int dispOlder_;
        public readonly int category_;
        public readonly int icon_;
        public readonly int spItemType_;
        public readonly int type_;
        public readonly int type2_;
        public readonly int initSellNum_;
        public readonly int initHaveNum_;
        public readonly int sellType_;
        public readonly int arriveGoodsType_;
        public readonly int arriveNum10Year_;
        public readonly int arriveNumMax_;
        public readonly int arriveRate_;
        public readonly int refreshRate_;
        public readonly int rankShop_;
        public readonly int rankDropItem_;
        public readonly int dropItemRate_;
        public readonly int costType_;
        public readonly int price_;
        public readonly int[] playerParamUp_;
        public readonly int valueElse_;
        public readonly int[] tenantParamUp_;
        public readonly int learnSkill_;
        public readonly string explain_;
        public readonly int changeCategoryFlag_;

        public int haveNum_;
        public int restNum_;
        public int buyNum_;
        public bool shopSee_;
        public int arriveNotCnt_;
        public bool isSale_;
        public int[] paramI_ = new int[PARAMI_MAX];

        // Not saved: the random extra of the last parameter raise, an added value, and the current price.
        public int work_randUp_;
        public int work_addValue_;
        public int price_buyNum;

        /// <summary>The cheering item: the last row of special kind 1 (set by Setting).</summary>
        public static ItemData? data_cheerItem;

        /// <summary>Scratch list of the shop's items on sale.</summary>
        public static Vector<ItemData> work_shopSeeItemList = new Vector<ItemData>();

        public ItemData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            dispOlder_ = r.Int(2);
            category_ = r.Int(3);
            icon_ = r.Int(4);
            spItemType_ = r.Int(5);
            type_ = r.Int(6);
            type2_ = r.Int(7);
            initSellNum_ = r.Int(8);
            initHaveNum_ = r.Int(9);
            sellType_ = r.Int(10);
            arriveGoodsType_ = r.Int(11);
            arriveNum10Year_ = r.Int(12);
            arriveNumMax_ = r.Int(13);
            arriveRate_ = r.Int(14);
            refreshRate_ = r.Int(15);
            rankShop_ = r.Int(16);
            rankDropItem_ = r.Int(17);
            dropItemRate_ = r.Int(18);
            costType_ = r.Int(19);
            price_ = r.Int(20);
            playerParamUp_ = r.IntList(21);
            valueElse_ = r.Int(22);
            tenantParamUp_ = r.IntList(23);
            learnSkill_ = r.Int(24);
            explain_ = r.Text(25);
            changeCategoryFlag_ = r.Int(26);
            flag_ = r.Int(27);
            Init();
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            haveNum_ = initHaveNum_;
            restNum_ = initSellNum_;
            buyNum_ = 0;
            shopSee_ = false;
            arriveNotCnt_ = 0;
            isSale_ = false;
            paramI_ = new int[PARAMI_MAX];
            work_randUp_ = 0;
            work_addValue_ = 0;
            price_buyNum = 0;
        }

        /// <summary>A new game: stock from the row; on sale and already seen when flagged FLAG_INIT or stocked by the shop.</summary>
        public override void NewGame()
        {
            Init();
            if (Check(FLAG_INIT) || initSellNum_ > 0)
            {
                new_ = false;
                shopSee_ = true;
                state_ = STATE_FINDED;
                stateCnt_ = 0;
                isSale_ = true;
                restNum_ = initSellNum_;
            }
        }

        /// <summary>Sets the state and clears its counter; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int next)
        {
            ChangeState_newMark(next);
        }

        /// <summary>The cheering item is the last row of special kind 1.</summary>
        public static void Setting()
        {
            data_cheerItem = null;
            foreach (ItemData i in appData_.itemData_)
            {
                if (i.spItemType_ == SPITEMTYPE_CHEERITEM)
                {
                    data_cheerItem = i;
                }
            }
        }

        public void AddItem()
        {
            AddItem(1);
        }

        /// <summary>
        /// Adds to the held count, kept between 0 and 9999 whatever the sign of <paramref name="num"/>; an item
        /// not found yet becomes found with the new mark.
        /// </summary>
        public void AddItem(int num)
        {
            haveNum_ = Held((long)haveNum_ + num);
            if (state_ == STATE_UNFINDED)
            {
                state_ = STATE_FINDED;
                new_ = true;
                stateCnt_ = 0;
            }
        }

        /// <summary>
        /// Takes from the held count, which stops at 0. A count below 0 is refused and nothing changes, as a
        /// cost below 0 cannot be paid (taking it would give items). False when refused.
        /// </summary>
        public bool SubItem(int num)
        {
            if (num < 0)
            {
                return false;
            }
            haveNum_ = Held((long)haveNum_ - num);
            return true;
        }

        private static int Held(long count) => (int)Math.Clamp(count, 0, HAVE_MAX);

        /// <summary>The current price: fixed for cost type 2, else from 100 % at 0 purchases to 150 % at 10 and more.</summary>
        public void SetPrice()
        {
            if (costType_ == COSTTYPE_FIXED)
            {
                price_buyNum = price_;
            }
            else
            {
                price_buyNum = GameUtil.RateConvert(buyNum_, 0, 10, price_ * 100 / 100, price_ * 150 / 100, true);
            }
        }

        /// <summary>Mode 0: the current price, scaled by an equipped sponsor skill of root 6; other modes: price × 20 / 4.</summary>
        public int GetPrice(int mode)
        {
            if (mode != 0)
            {
                return price_ * 20 / 4;
            }
            int price = price_buyNum;
            if (userData_.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_PRICE))
            {
                price = price * userData_.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_PRICE) / 100;
            }
            return price;
        }

        public bool IsNew()
        {
            return new_;
        }

        public bool IsNew_shopSee()
        {
            return !shopSee_;
        }

        public bool IsSale()
        {
            return isSale_;
        }

        /// <summary>Shop (0): any item carries the new mark; strengthening (1): a marked item that is also held.</summary>
        public static bool IsExistNew(int seeType)
        {
            if (seeType != SEETYPE_SHOP && seeType != SEETYPE_STREN)
            {
                return false;
            }
            foreach (ItemData i in appData_.itemData_)
            {
                if (i.new_ && (seeType == SEETYPE_SHOP || i.haveNum_ > 0))
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (ItemData i in appData_.itemData_)
            {
                i.new_ = false;
            }
        }

        /// <summary>True when an item on sale in the shop has not been seen in its list yet.</summary>
        public static bool Is_exist_shopSeeNew()
        {
            work_shopSeeItemList.RemoveAllElements();
            Set_shoppingList(1, work_shopSeeItemList);
            for (int i = 0; i < work_shopSeeItemList.Size(); i++)
            {
                if (!work_shopSeeItemList.ElementAt(i).shopSee_)
                {
                    return true;
                }
            }
            return false;
        }

        public bool Check_gameFlag(int bit) => (paramI_[PARAMI_GAMEFLAG] & bit) != 0;

        public void On_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] |= bit;

        public void Off_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] &= ~bit;

        /// <summary>The item's strength on facility parameter <paramref name="tenantParamId"/> (the table's list is by parameter); 0 past its end.</summary>
        public int Get_tenantParamUp(int tenantParamId)
        {
            return tenantParamId >= 0 && tenantParamId < tenantParamUp_.Length ? tenantParamUp_[tenantParamId] : 0;
        }

        /// <summary>The index of the first parameter the item raises (0 when none).</summary>
        public int Get_paramUpIndex()
        {
            for (int k = 0; k < playerParamUp_.Length; k++)
            {
                if (playerParamUp_[k] > 0)
                {
                    return k;
                }
            }
            return 0;
        }

        /// <summary>
        /// The explanation: for a parameter item, translated with its placeholder filled by the
        /// parameter's picture and full name; for the others the text as the table holds it.
        /// </summary>
        public string Get_explain()
        {
            if (type_ != TYPE_PARAMUP)
            {
                return explain_;
            }
            int k = Get_paramUpIndex();
            string name = k < PlayerData.PARAM_NAME2.Length ? Texts.LT(PlayerData.PARAM_NAME2[k]) : "";
            return Texts.LT(explain_, "<pic=phy" + k.ToString(System.Globalization.CultureInfo.InvariantCulture) + ">" + name);
        }

        // int16 state, bool new mark, int16 held, int16 shop stock, int16 bought, bool seen,
        // int16 arrivals missed, bool on sale, int16 count 1, the game flags as int32.
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            DataSave.WriteShort(os, haveNum_);
            DataSave.WriteShort(os, restNum_);
            DataSave.WriteShort(os, buyNum_);
            DataSave.WriteBool(os, shopSee_);
            DataSave.WriteShort(os, arriveNotCnt_);
            DataSave.WriteBool(os, isSale_);
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
            haveNum_ = DataSave.ReadShort(stream);
            restNum_ = DataSave.ReadShort(stream);
            buyNum_ = DataSave.ReadShort(stream);
            shopSee_ = DataSave.ReadBool(stream);
            arriveNotCnt_ = DataSave.ReadShort(stream);
            isSale_ = DataSave.ReadBool(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
        }
    }
}
