using System;
using game.rules.shop;

namespace game.rules.club
{
    // The coins the online features and the offer wall grant. Their services (the friend records, the install
    // bonus, the offer wall) keep their own records and ask for the grant here: how many coins a grant is
    // worth and the reason it is logged under are the rules', the booking is the ledger's, and what the
    // service or its page shows is the coins booked.
    public sealed partial class CoinBalance
    {
        /// <summary>The minutes friends play for one coin of the play-time bonus.</summary>
        public const int PLAY_BONUS_INTERVAL_MINUTE = 40;

        /// <summary>The most coins one play-time bonus pays.</summary>
        public const int PLAY_BONUS_MAX = 20;

        /// <summary>The coins of the new-friend bonus by the number of bonuses taken before it plus one (the last for every later one).</summary>
        public static readonly int[] NEW_FRIEND_BONUS = { 4, 4, 4, 5, 6, 7, 8, 10, 12, 14, 20, 20 };

        /// <summary>Coins of the play-time bonus for the minutes friends played since the last one: a coin for every 40 minutes, at most 20.</summary>
        public static int PlayTimeBonus(int minutes) => Math.Min(minutes / PLAY_BONUS_INTERVAL_MINUTE, PLAY_BONUS_MAX);

        /// <summary>Coins of the new-friend bonus that follows <paramref name="taken"/> bonuses taken.</summary>
        public static int NewFriendBonus(int taken) => NEW_FRIEND_BONUS[Math.Min(taken + 1, NEW_FRIEND_BONUS.Length - 1)];

        /// <summary>Books the play-time bonus of <paramref name="minutes"/> played (up to the limit), logged as the friends'. The coins booked.</summary>
        public int GrantPlayTimeBonus(int minutes) => Earn(PlayTimeBonus(minutes), MyCoin.LOGTYPE_FRIEND);

        /// <summary>Books the new-friend bonus that follows <paramref name="taken"/> bonuses taken (up to the limit), logged as the friends'. The coins booked.</summary>
        public int GrantNewFriendBonus(int taken) => Earn(NewFriendBonus(taken), MyCoin.LOGTYPE_FRIEND);

        /// <summary>Books an install bonus of <paramref name="coins"/> (up to the limit), logged as the install bonus. The coins booked.</summary>
        public int GrantInstallBonus(int coins) => Earn(coins, MyCoin.LOGTYPE_INSTALL_BONUS);

        /// <summary>
        /// Books the coins waiting on the offer wall, <paramref name="balance"/> (up to the limit), logged as the
        /// wall's. The coins booked, which is what the wall gives up: the rest waits there.
        /// </summary>
        public int GrantOfferWallCoins(int balance) => Earn(balance, MyCoin.LOGTYPE_TAPJOY);
    }
}
