using System;
using game.rules.core;
using game.rules.shop;

namespace game.rules.club
{
    /// <summary>
    /// The club's one money ledger: every change of the money, of the research points and of the coins (the
    /// shopping points, the third kind) goes through here, booked when the rule that earns or spends it
    /// happens. The money is the loaded game save's 64-bit value and may go below 0; each change of it is
    /// booked into the current month's money record under its record id. The points are the club state's
    /// three counters, each kept between 0 and 999. The values stay where the saves keep them.
    /// </summary>
    public sealed class Ledger
    {
        private readonly UserData club_;
        // the three point counters; nothing outside the ledger changes them
        private readonly int[] researchPoint_ = new int[UserData.RESEARCHP_END];

        public Ledger(UserData club)
        {
            club_ = club;
        }

        // ---- money ------------------------------------------------------------------------------------

        /// <summary>The club's money.</summary>
        public long GetMoney() => RequireMoney()[AppData.SAVEL_MONEY];

        /// <summary>True when the money is at least <paramref name="cost"/>.</summary>
        public bool ChPayMoney(long cost) => RequireMoney()[AppData.SAVEL_MONEY] >= cost;

        /// <summary>Adds <paramref name="add"/> and books it as income under <paramref name="recordId"/>; the new money.</summary>
        public long AddMoney(long add, int recordId)
        {
            long[] money = RequireMoney();
            club_.RecordAddMoney(recordId, add);
            money[AppData.SAVEL_MONEY] = Saturate((decimal)money[AppData.SAVEL_MONEY] + add);
            return money[AppData.SAVEL_MONEY];
        }

        /// <summary>Takes <paramref name="sub"/> away and books it as an expense; the money is not checked against it.</summary>
        public long SubMoney(long sub, int recordId)
        {
            long[] money = RequireMoney();
            club_.RecordSubMoney(recordId, sub);
            money[AppData.SAVEL_MONEY] = Saturate((decimal)money[AppData.SAVEL_MONEY] - sub);
            return money[AppData.SAVEL_MONEY];
        }

        /// <summary>
        /// Pays a money cost, booked as an expense, when the money covers it (a cost of 0 passes and books
        /// nothing); false, with nothing paid, when it does not. A cost is never negative: one below 0 cannot
        /// be paid (paying it would give the club money).
        /// </summary>
        public bool PayMoney(long cost, int recordId)
        {
            if (cost == 0)
            {
                return true;
            }
            if (cost < 0 || !ChPayMoney(cost))
            {
                return false;
            }
            SubMoney(cost, recordId);
            return true;
        }

        // The money cell of the game that is loaded; without one no money can change.
        private static long[] RequireMoney()
        {
            long[]? lngs = AppData.GetInstance().save_?.lngs;
            if (lngs == null || lngs.Length <= AppData.SAVEL_MONEY)
            {
                throw new InvalidOperationException("no game is loaded");
            }
            return lngs;
        }

        // Far beyond any game's money, a sum stops at the ends of the 64-bit range instead of wrapping.
        private static long Saturate(decimal v) => v > long.MaxValue ? long.MaxValue : v < long.MinValue ? long.MinValue : (long)v;

        // ---- research points and coins ------------------------------------------------------------------

        /// <summary>The points of a kind (0 satisfaction, 1 special training, 2 shopping: the coins).</summary>
        public int GetResearchPoint(int researchId) => researchPoint_[researchId];

        /// <summary>True when the points of a kind are at least <paramref name="cost"/> (a cost of 0 or less always passes).</summary>
        public bool ChResearchPoint(int researchId, int cost) => cost <= 0 || researchPoint_[researchId] >= cost;

        /// <summary>Adds points of a kind, kept between 0 and 999; a change of the coins is booked in the coin ledger too.</summary>
        public void Add_researchPoint(int researchId, int add)
        {
            int[] points = researchPoint_;
            int before = points[researchId];
            points[researchId] = (int)AppData.Clamp((long)before + add, 0, UserData.RESEARCHP_MAX);
            BookCoins(researchId, before);
        }

        /// <summary>Takes points of a kind away, kept between 0 and 999; a change of the coins is booked in the coin ledger too.</summary>
        public void Sub_researchPoint(int researchId, int sub)
        {
            int[] points = researchPoint_;
            int before = points[researchId];
            points[researchId] = (int)AppData.Clamp((long)before - sub, 0, UserData.RESEARCHP_MAX);
            BookCoins(researchId, before);
        }

        // The coins are the shopping points: the coin ledger logs each change and spends bought coins first.
        private void BookCoins(int researchId, int before)
        {
            if (researchId == UserData.RESEARCHP_SHOPPING)
            {
                MyCoin.GetInstance().Booked(before, researchPoint_[researchId], MyCoin.LOGTYPE_ETC);
            }
        }

        // ---- coins ------------------------------------------------------------------------------------
        // The club's coins and the coin ledger's sets are one figure: each operation below moves the coins
        // and books the same change in the sets (the coin ledger's storage), logged under its reason. The
        // club's coins are reached through <see cref="CoinBalance"/> (UserData.Coins), which calls these.

        /// <summary>
        /// Free coins in (a bonus, a reward): booked up to the coin limit, logged under
        /// <paramref name="logType"/> (-1 logs nothing). A count below 0 books nothing, as a cost below 0
        /// cannot be paid. The coins booked.
        /// </summary>
        internal int EarnCoins(int add, int logType)
        {
            if (add <= 0)
            {
                return 0;
            }
            int before = researchPoint_[UserData.RESEARCHP_SHOPPING];
            int after = (int)Math.Min((long)before + add, CoinBalance.LIMIT);
            if (after <= before)
            {
                return 0;
            }
            researchPoint_[UserData.RESEARCHP_SHOPPING] = after;
            MyCoin.GetInstance().Booked(before, after, logType);
            return after - before;
        }

        /// <summary>
        /// The coins of a bought pack, as a set of their own, only when they fit under the coin limit whole:
        /// a pack that would pass it is refused and nothing changes (cutting it at the limit would lose coins
        /// that were paid for). True when booked.
        /// </summary>
        internal bool AddPackCoins(int num, CoinSet.Product pack, int logType)
        {
            int before = researchPoint_[UserData.RESEARCHP_SHOPPING];
            if (num <= 0 || (long)before + num > CoinBalance.LIMIT)
            {
                return false;
            }
            researchPoint_[UserData.RESEARCHP_SHOPPING] = before + num;
            MyCoin.GetInstance().BookedPack(pack, before, before + num, logType);
            return true;
        }

        /// <summary>The three counters as a save writes them (a copy).</summary>
        internal int[] CopyResearchPoints() => (int[])researchPoint_.Clone();

        /// <summary>
        /// The counters as a save held them, or as a test sets them up: taken as they are, like every other
        /// field of a loaded club (a save written before the counters' range was kept may hold more of the
        /// first two kinds; the save's reader refuses coins outside 0 to the limit as damage).
        /// </summary>
        internal void RestoreResearchPoints(int[] points)
        {
            Array.Clear(researchPoint_);
            Array.Copy(points, researchPoint_, Math.Min(points.Length, researchPoint_.Length));
        }

        /// <summary>One counter set as it is (a test's starting state).</summary>
        internal void PutResearchPoint(int researchId, int value)
        {
            researchPoint_[researchId] = value;
            if (researchId == UserData.RESEARCHP_SHOPPING)
            {
                MyCoin.GetInstance().Reconcile(value);
            }
        }
    }
}
