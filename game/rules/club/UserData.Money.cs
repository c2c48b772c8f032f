using System;
using game.rules.core;

namespace game.rules.club
{
    // The money records the club's ledger books every money change into, the match visitors, the
    // year-end rotation of the test-play statistics and the ticket-price model.
    public partial class UserData
    {
        /// <summary>The names of the money records.</summary>
        public static readonly string[] RECORD_NAME = { "試合", "施設", "建設", "ｽﾎﾟﾝｻｰ", "給料", "その他" };

        /// <summary>The records the month-end report sums; construction and other stay out.</summary>
        public static readonly int[] RECORD_INCOMELIST = { RECORD_ID_MATCH, RECORD_ID_TENANT, RECORD_ID_SPONSOR, RECORD_ID_SALLARY };

        /// <summary>The cell of a record's income and of its expense.</summary>
        public const int RECORD_INCOME = 0;
        public const int RECORD_EXPENSE = 1;

        /// <summary>How many of the last matches' visitor counts are kept.</summary>
        public const int RECORD_CUSTOMER_MAX = 10;

        public const int TICKET_EVA_BORDER = 700;
        public const int EVA_MAX = 1000;
        public const int TICKET_IDEAL_MIN = 1000;
        public const int TICKET_IDEAL_BORDER = 3000;
        public const int TICKET_IDEAL_MAX = 6000;
        public const int TICKETSALSE_IDEAL_MIN = 65;
        public const int TICKETSALSE_IDEAL_BORDER = 12000;
        public const int TICKETSALSE_IDEAL_MAX = 50000;
        public const float TICKET_RATE_MIN = 3.0f;
        public const float TICKET_RATE_BASE = 1.0f;
        public const float TICKET_RATE_MAX = 1f / 3f;
        public const float TICKET_FB_RATE_MIN = 1.5f;
        public const float TICKET_FB_RATE_MAX = 0.2f;
        public const float TICKETSALSE_RATE_MIN = 0.8f;
        public const float TICKETSALSE_RATE_MAX = 0.8f;

        // ---- money records ----------------------------------------------------------------------------

        /// <summary>The calendar month the bookings go to: the game save's month (January when no game is loaded).</summary>
        private static int RecordMonth()
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            int month = ints != null && ints.Length > AppData.SAVEI_MONTH ? ints[AppData.SAVEI_MONTH] : 0;
            return Math.Clamp(month, 0, 11);
        }

        /// <summary>
        /// Adds a 64-bit amount to a 32-bit ledger cell: a sum past the cell's range stops at its limit
        /// instead of wrapping round to the other sign.
        /// </summary>
        public static int AddSaturated(int cell, long value)
        {
            long sum = cell + Math.Clamp(value, (long)int.MinValue * 2, (long)int.MaxValue * 2);
            return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        }

        /// <summary>Books <paramref name="value"/> as income of the current month under a record id.</summary>
        public void RecordAddMoney(int recordId, long value)
        {
            int[] cells = records_[RecordMonth()][recordId];
            cells[RECORD_INCOME] = AddSaturated(cells[RECORD_INCOME], value);
        }

        /// <summary>Books <paramref name="value"/> as expense of the current month under a record id.</summary>
        public void RecordSubMoney(int recordId, int value) => RecordSubMoney(recordId, (long)value);

        public void RecordSubMoney(int recordId, long value)
        {
            int[] cells = records_[RecordMonth()][recordId];
            cells[RECORD_EXPENSE] = AddSaturated(cells[RECORD_EXPENSE], value);
        }

        /// <summary>Clears every month's money records.</summary>
        public void RecordReset()
        {
            foreach (int[][] month in records_)
            {
                foreach (int[] cells in month)
                {
                    Array.Clear(cells);
                }
            }
        }

        // ---- visitors ---------------------------------------------------------------------------------

        /// <summary>Keeps a match's visitor count; only the last ten are kept, the oldest leaves first.</summary>
        public void RecordAddCustomerNum(int value)
        {
            record_customer.Add(value);
            while (record_customer.Size() > RECORD_CUSTOMER_MAX)
            {
                record_customer.Remove(0);
            }
        }

        /// <summary>Clears the visitors of every calendar month.</summary>
        public void CustomerNumReset() => Array.Clear(customer_month_);

        // ---- year-end statistics ----------------------------------------------------------------------

        /// <summary>
        /// The turn of the year for the test-play statistics: the money (held to the 32-bit range), the
        /// three kinds of research points and the club's war potential join the current year's row, every
        /// row moves one year back, and the current year starts at zero.
        /// </summary>
        public void RotateTestPlayParam()
        {
            AppData app = AppData.GetInstance();
            int[] now = tpplay_stock[0];
            now[TPPLAY_ID_MONEY] = AddSaturated(now[TPPLAY_ID_MONEY], app.save_ != null ? app.GetMoney() : 0);
            now[TPPLAY_ID_RP_MANAGE] = AddSaturated(now[TPPLAY_ID_RP_MANAGE], Ledger.GetResearchPoint(RESEARCHP_SATISFY));
            now[TPPLAY_ID_RP_TAC] = AddSaturated(now[TPPLAY_ID_RP_TAC], Ledger.GetResearchPoint(RESEARCHP_TRAINING));
            now[TPPLAY_ID_RP_COIN] = AddSaturated(now[TPPLAY_ID_RP_COIN], Ledger.GetResearchPoint(RESEARCHP_SHOPPING));
            if (app.teamData_.Length > 0)
            {
                now[TPPLAY_ID_TEAMEVA] = AddSaturated(now[TPPLAY_ID_TEAMEVA], app.teamData_[0].warPotential_);
            }
            for (int i = tpplay_stock.Length - 1; i >= 1; i--)
            {
                Array.Copy(tpplay_stock[i - 1], tpplay_stock[i], tpplay_stock[i].Length);
            }
            Array.Clear(tpplay_stock[0]);
        }

        // ---- the ticket-price model -------------------------------------------------------------------

        /// <summary>The standard ticket price of a club evaluation 0 to 1000.</summary>
        public int GetStandartTicketPrice(int eva)
        {
            return eva < TICKET_EVA_BORDER
                ? GameUtil.RateConvert(eva, 0, TICKET_EVA_BORDER, TICKET_IDEAL_MIN, TICKET_IDEAL_BORDER, true)
                : GameUtil.RateConvert(eva, TICKET_EVA_BORDER, EVA_MAX, TICKET_IDEAL_BORDER, TICKET_IDEAL_MAX, true);
        }

        /// <summary>The standard price over the club's ticket price.</summary>
        public float GetTicketPriceRate(int eva) => GetStandartTicketPrice(eva) / (float)ticketPrice_;

        /// <summary>The fans' bonus rate for the price rate: 1 to 1.5 for a cheap ticket, 1 down to 0.2 for a dear one.</summary>
        public float GetTicketPriceFanBonusRate(int eva)
        {
            float x = GetTicketPriceRate(eva);
            return x >= TICKET_RATE_BASE
                ? GameUtil.RateConvert(x, TICKET_RATE_BASE, TICKET_RATE_MIN, 1f, TICKET_FB_RATE_MIN, true)
                : GameUtil.RateConvert(x, TICKET_RATE_BASE, TICKET_RATE_MAX, 1f, TICKET_FB_RATE_MAX, true);
        }

        /// <summary>The ideal ticket sales of a club evaluation.</summary>
        public int GetIdealSalse(int eva)
        {
            return eva < TICKET_EVA_BORDER
                ? GameUtil.RateConvert(eva, 0, TICKET_EVA_BORDER, TICKETSALSE_IDEAL_MIN, TICKETSALSE_IDEAL_BORDER, true)
                : GameUtil.RateConvert(eva, TICKET_EVA_BORDER, EVA_MAX, TICKETSALSE_IDEAL_BORDER, TICKETSALSE_IDEAL_MAX, true);
        }

        /// <summary>The sales rate for the price rate: 1 down to 0.8 either way from the standard price.</summary>
        public float GetTicketSalseRate(int eva)
        {
            float x = GetTicketPriceRate(eva);
            return x >= TICKET_RATE_BASE
                ? GameUtil.RateConvert(x, TICKET_RATE_BASE, TICKET_RATE_MIN, 1f, TICKETSALSE_RATE_MIN, true)
                : GameUtil.RateConvert(x, TICKET_RATE_BASE, TICKET_RATE_MAX, 1f, TICKETSALSE_RATE_MAX, true);
        }
    }
}
