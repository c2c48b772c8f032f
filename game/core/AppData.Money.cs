using System;

namespace game
{
    // The club's money: a 64-bit value of the game save, changed only here, every change booked into the
    // month's money records under a record id. It may go below 0.
    public partial class AppData
    {
        /// <summary>The club's money.</summary>
        public long GetMoney() => RequireMoney()[SAVEL_MONEY];

        /// <summary>Adds <paramref name="add"/> and books it as income under <paramref name="recordId"/>; the new money.</summary>
        public long AddMoney(long add, int recordId)
        {
            long[] money = RequireMoney();
            BookMoney(add, recordId, true);
            money[SAVEL_MONEY] = Saturate((decimal)money[SAVEL_MONEY] + add);
            return money[SAVEL_MONEY];
        }

        /// <summary>Takes <paramref name="sub"/> away and books it as an expense; the money is not checked against it.</summary>
        public long SubMoney(int sub, int recordId) => SubMoney((long)sub, recordId);

        public long SubMoney(long sub, int recordId)
        {
            long[] money = RequireMoney();
            BookMoney(sub, recordId, false);
            money[SAVEL_MONEY] = Saturate((decimal)money[SAVEL_MONEY] - sub);
            return money[SAVEL_MONEY];
        }

        /// <summary>True when the money is at least <paramref name="cost"/>.</summary>
        public bool ChPayMoney(long cost) => RequireMoney()[SAVEL_MONEY] >= cost;

        /// <summary>Books a change into the club state's money records of the current month.</summary>
        protected virtual void BookMoney(long amount, int recordId, bool income)
        {
            UserData club = udat_ ?? UserData.GetInstance();
            if (income)
            {
                club.RecordAddMoney(recordId, amount);
            }
            else
            {
                club.RecordSubMoney(recordId, amount);
            }
        }

        private long[] RequireMoney()
        {
            long[]? lngs = save_?.lngs;
            if (lngs == null || lngs.Length <= SAVEL_MONEY)
            {
                throw new InvalidOperationException("no game is loaded");
            }
            return lngs;
        }

        // Far beyond any game's money, a sum stops at the ends of the 64-bit range instead of wrapping.
        private static long Saturate(decimal v) => v > long.MaxValue ? long.MaxValue : v < long.MinValue ? long.MinValue : (long)v;
    }
}
