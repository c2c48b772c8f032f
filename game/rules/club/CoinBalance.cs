using System;
using System.Collections.Generic;
using System.Linq;
using game.rules.shop;

namespace game.rules.club
{
    /// <summary>
    /// The club's coins: the shopping points, the third kind of research points, kept by the club's ledger.
    /// One balance with one limit, and the one way in to the coins: what earns, buys or spends them asks
    /// here, the ledger books it, and the coin ledger's sets and log (its storage, <see cref="CoinManager"/>)
    /// change with it. Every earner is kept within the limit by the ledger, and the coin shop asks
    /// <see cref="Fits"/> before it takes a pack in, so that a pack that would pass the limit is refused
    /// whole instead of being cut at it.
    /// </summary>
    public sealed partial class CoinBalance
    {
        /// <summary>The most coins the club can hold: the limit of every kind of research points.</summary>
        public const int LIMIT = UserData.RESEARCHP_MAX;

        private readonly Ledger ledger_;

        public CoinBalance(Ledger ledger)
        {
            ledger_ = ledger;
        }

        /// <summary>The coins held now.</summary>
        public int Get() => ledger_.GetResearchPoint(UserData.RESEARCHP_SHOPPING);

        /// <summary>How many coins can still come in before the limit.</summary>
        public int Room() => Math.Max(0, LIMIT - Get());

        /// <summary>Whether <paramref name="add"/> coins (0 or more) can come in without passing the limit; reaching it exactly fits.</summary>
        public bool Fits(int add) => add >= 0 && (long)Get() + add <= LIMIT;

        /// <summary>Takes <paramref name="add"/> coins in when they fit; otherwise nothing changes and the answer is false.</summary>
        public bool Add(int add)
        {
            if (!Fits(add))
            {
                return false;
            }
            ledger_.Add_researchPoint(UserData.RESEARCHP_SHOPPING, add);
            return true;
        }

        /// <summary>
        /// Coins earned (a bonus or a reward): booked up to the limit and logged in the coin ledger under
        /// <paramref name="reason"/> (a log type of the coin ledger). A count below 0 books nothing. The
        /// coins booked, which is what a screen shows of them.
        /// </summary>
        public int Earn(int coins, int reason) => ledger_.EarnCoins(coins, reason);

        /// <summary>
        /// The coins of a pack bought in the coin shop, as a set of their own that names the pack's product and
        /// order, logged as the coin shop's: only when the whole pack fits under the limit (otherwise nothing
        /// changes and the answer is false).
        /// </summary>
        public bool AddPack(int coins, CoinSet.Product pack) => ledger_.AddPackCoins(coins, pack, MyCoin.LOGTYPE_COINSHOP);

        /// <summary>Whether the coins hold the set of the pack <paramref name="itemId"/> bought under <paramref name="orderId"/>.</summary>
        public bool HoldsOrder(int itemId, string? orderId) => Sets.Any(set => set.ItemId == itemId && set.OrderId == orderId);

        /// <summary>The coins set by set, as the coin shop's history lists them: the free set first, then one per bought pack.</summary>
        public IReadOnlyList<CoinSet> Sets => MyCoin.GetInstance().GetCoinSets();

        /// <summary>Every change of the coins, oldest first, as the coin shop's history lists them.</summary>
        public IReadOnlyList<CoinLogRecord> Log => MyCoin.GetInstance().GetLog();

        /// <summary>What <see cref="Earn"/> would book of <paramref name="coins"/> now: up to the room left, 0 for a count below 1.</summary>
        public int Earnable(int coins) => coins <= 0 ? 0 : Math.Min(coins, Room());

        /// <summary>Whether <paramref name="cost"/> coins (0 or more) can be paid.</summary>
        public bool CanSpend(int cost) => cost >= 0 && Get() >= cost;

        /// <summary>Pays <paramref name="cost"/> coins when they are held; otherwise nothing changes and the answer is false.</summary>
        public bool Spend(int cost)
        {
            if (!CanSpend(cost))
            {
                return false;
            }
            ledger_.Sub_researchPoint(UserData.RESEARCHP_SHOPPING, cost);
            return true;
        }
    }
}
