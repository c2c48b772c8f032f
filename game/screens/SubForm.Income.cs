using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The sums of the club's income and expenses by record (this month, this year) that the income window
    // (core/IncomeScreen.cs) and the team information show.
    public partial class SubForm
    {
        /// <summary>Income and expense of record <paramref name="record"/>: this month on page 0, the twelve months summed on page 1.</summary>
        public static long[] Get_incomeRecord(UserData u, int page, int month, int record)
        {
            Get_incomeRecord(u, page, month, record, out long income, out long expense);
            return new[] { income, expense };
        }

        /// <summary>The same income and expense without an array, for what is drawn every frame.</summary>
        public static void Get_incomeRecord(UserData u, int page, int month, int record, out long income, out long expense)
        {
            income = expense = 0;
            for (int m = 0; m < u.records_.Length; m++)
            {
                if (page == 0 && m != month)
                {
                    continue;
                }
                int[]? v = record < u.records_[m].Length ? u.records_[m][record] : null;
                if (v != null && v.Length >= 2)
                {
                    income += v[0];
                    expense += v[1];
                }
            }
        }

        /// <summary>The profit of a page: income minus expense over every record.</summary>
        public static long Get_incomeProfit(UserData u, int page, int month)
        {
            long sum = 0;
            for (int j = 0; j < UserData.RECORD_NAME.Length; j++)
            {
                Get_incomeRecord(u, page, month, j, out long income, out long expense);
                sum += income - expense;
            }
            return sum;
        }

        internal static int CurrentMonth()
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            return ints != null && AppData.SAVEI_MONTH < ints.Length ? ints[AppData.SAVEI_MONTH] : 0;
        }
    }
}
