using System;
using System.Globalization;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.events
{
    /// <summary>
    /// What an object-get notice hands the club when the player confirms it: the prize types, and the grant
    /// of each (items, facilities, guests, the site-extension permits, money, a player, research points,
    /// a fan activity, a sponsor, a developed item, a defence formation), each with its pop-up. The notice
    /// calls <see cref="Grant"/> once, on the press that closes it. A row index out of its table grants
    /// nothing and is logged: a broken event script must not take the notice down.
    /// </summary>
    public static class GetObjPrize
    {
        public const int ANIME_GETOBJEVENT_PRIZETYPE_ITEM = 0;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_TENANT = 1;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_GUEST = 2;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_EXTEND = 3;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_TENANTMOVE = 4;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_MONEY = 5;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_GUEST_REQUESTOK = 6;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI = 7;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY = 16;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_PLAYER = 17;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY = 18;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_RP_TRAINING = 19;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING = 20;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_FANACT = 21;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_SPONSOR = 22;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_ITEM_DEVELOP = 23;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_DF_FORMATION = 24;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_BUY_TENANT = 26;

        /// <summary>The pop-ups of the grants (rows of the pop-up text table).</summary>
        public const int POPUPID_ADD_TENANT = 26;
        public const int POPUPID_ADD_GUEST = 27;
        public const int POPUPID_ACTABLE_EXTEND = 28;
        public const int POPUPID_ACTABLE_EXTEND2 = 29;
        public const int POPUPID_ACTABLE_TENANTMOVE = 30;
        public const int POPUPID_ADD_MONEY = 31;
        public const int PUPID_E_SPONSOR = AppData.POPUPID_SPONSOR;
        public const int PUPID_E_FANACT = AppData.POPUPID_FANACT;

        /// <summary>The facility's build-category picture tag, as the notice's line and the pop-up show it.</summary>
        public static string BuildTab(TenantData t) => "<pic=buildTab" + t.buildCategory_.ToString(CultureInfo.InvariantCulture) + ">";

        /// <summary>An amount as the notice and its pop-up show it: digits in thousands and "G".</summary>
        public static string MoneyText(long amount) => amount.ToString("#,0", CultureInfo.InvariantCulture) + "G";

        /// <summary>Grants a prize to the club: <paramref name="value1"/> a row or an amount, <paramref name="value2"/> a count.</summary>
        public static void Grant(AppData hub, int prizeType, int value1, int value2)
        {
            UserData u = UserData.GetInstance();
            switch (prizeType)
            {
                case ANIME_GETOBJEVENT_PRIZETYPE_ITEM:
                    Row(hub.itemData_, value1, prizeType)?.AddItem(1);
                    return;
                case ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI:
                    if (value2 > 0)
                    {
                        Row(hub.itemData_, value1, prizeType)?.AddItem(value2);
                    }
                    return;
                case ANIME_GETOBJEVENT_PRIZETYPE_TENANT:
                case ANIME_GETOBJEVENT_PRIZETYPE_BUY_TENANT:
                {
                    TenantData? t = Row(hub.tenantData_, value1, prizeType);
                    if (t == null)
                    {
                        return;
                    }
                    t.ChangeState(TenantData.STATE_HAVE);
                    hub.AddPopupMessage(POPUPID_ADD_TENANT, t.name_ + "\t" + BuildTab(t), new[] { t.id_ });
                    if (t.Check(TenantData.FLAG_BUILD_PIECE))
                    {
                        t.Add_haveNum(1);
                    }
                    return;
                }
                case ANIME_GETOBJEVENT_PRIZETYPE_GUEST:
                {
                    GuestData? guest = Row(hub.guestData_, value1, prizeType);
                    if (guest != null)
                    {
                        Discover(hub, guest);
                    }
                    return;
                }
                case ANIME_GETOBJEVENT_PRIZETYPE_EXTEND:
                    if (value1 == 0)
                    {
                        u.On_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0);
                        hub.AddPopupMessage(POPUPID_ACTABLE_EXTEND, null, null);
                    }
                    else
                    {
                        u.On_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_1);
                        hub.AddPopupMessage(POPUPID_ACTABLE_EXTEND2, null, null);
                    }
                    return;
                case ANIME_GETOBJEVENT_PRIZETYPE_TENANTMOVE:
                    hub.AddPopupMessage(POPUPID_ACTABLE_TENANTMOVE, null, null);
                    return;
                case ANIME_GETOBJEVENT_PRIZETYPE_MONEY:
                case ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY:
                    hub.AddMoney(value1, UserData.RECORD_ID_ELSE);
                    hub.AddPopupMessage(POPUPID_ADD_MONEY, MoneyText(value1), null);
                    return;
                case ANIME_GETOBJEVENT_PRIZETYPE_PLAYER:
                {
                    PlayerData? p = Row(hub.playerData_, value1, prizeType);
                    if (p != null)
                    {
                        PlayerData.Employ(p.id_);
                    }
                    return;
                }
                case ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY:
                case ANIME_GETOBJEVENT_PRIZETYPE_RP_TRAINING:
                case ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING:
                    u.Add_researchPoint(prizeType - ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY, value1);
                    return;
                case ANIME_GETOBJEVENT_PRIZETYPE_FANACT:
                {
                    FanActData? act = Row(hub.fanActData_, value1, prizeType);
                    if (act != null)
                    {
                        act.ChangeState(1);
                        hub.AddPopupMessage(PUPID_E_FANACT, act.name_, null);
                    }
                    return;
                }
                case ANIME_GETOBJEVENT_PRIZETYPE_SPONSOR:
                {
                    SponsorData? sponsor = Row(hub.sponsorData_, value1, prizeType);
                    if (sponsor != null)
                    {
                        sponsor.ChangeState(1, true);
                        hub.AddPopupMessage(PUPID_E_SPONSOR, sponsor.name_, null);
                    }
                    return;
                }
                case ANIME_GETOBJEVENT_PRIZETYPE_ITEM_DEVELOP:
                {
                    ItemData? item = Row(hub.itemData_, value1, prizeType);
                    if (item != null)
                    {
                        item.On_gameFlag(ItemData.GAMEFLAG_ARRIVEGOODS_OK);
                        item.AddItem(1);
                    }
                    return;
                }
                case ANIME_GETOBJEVENT_PRIZETYPE_DF_FORMATION:
                    Row(hub.deffenceFormationData_, value1, prizeType)?.ChangeState(1);
                    return;
                default:
                    // A guest's request met and the kinds this game has not got: the notice only closes.
                    return;
            }
        }

        /// <summary>A guest starts visiting: found, with its pop-up (the new guests' notice does the same for each of its guests).</summary>
        public static void Discover(AppData hub, GuestData guest)
        {
            guest.ChangeState(1);
            hub.AddPopupMessage(POPUPID_ADD_GUEST, guest.name_, new[] { guest.id_ });
        }

        private static T? Row<T>(T[] table, int index, int prizeType) where T : class
        {
            if (index >= 0 && index < table.Length)
            {
                return table[index];
            }
            Log.Error("■GetObjPrize: row " + index.ToString(CultureInfo.InvariantCulture) + " of prize type "
                + prizeType.ToString(CultureInfo.InvariantCulture) + " is not one of the " + table.Length.ToString(CultureInfo.InvariantCulture) + " rows");
            return null;
        }
    }
}
