using System;
using venmar.util;
using game.rules.core;

namespace game.rules.club
{
    // The month-end report: near the end of every month the club's last six months of balance and of fans
    // are recorded, and, once the match menu is open, a small window over the grounds shows them page by
    // page (fade-in, balance, fans, close) while the calendar runs on. The grounds step calls
    // Proc_checkStartEndMonth and Update_endMonth; the club screen draws it (UserData.MonthEndDraw.cs).
    public partial class UserData
    {
        public const int ENDMONTHSTATE_NONE = 0;
        public const int ENDMONTHSTATE_FADEIN = 1;
        public const int ENDMONTHSTATE_INCOME = 2;
        public const int ENDMONTHSTATE_FORECAST = 3;
        public const int ENDMONTHSTATE_POPULAR5 = 4;
        public const int ENDMONTHSTATE_RIVAL3 = 5;
        public const int ENDMONTHSTATE_SEASON = 6;
        public const int ENDMONTHSTATE_CUSTOMERNUM = 7;
        public const int ENDMONTHSTATE_HIGHSCORECHALLENGE = 8;
        public const int ENDMONTHSTATE_FANACTIVITY = 9;
        public const int ENDMONTHSTATE_TENANT = 10;
        public const int ENDMONTHSTATE_FADEOUT = 11;

        /// <summary>The flashes of the rival page, whose row is built from them.</summary>
        public static readonly int[] ENDMONTH_RIVALPLUS_FLUSH_ANIME = { 10, 16, 26, 32, 47 };

        /// <summary>One row per state: its animation steps, the last being the state's length in steps.</summary>
        public static readonly int[][] ENMONTH_ANIME = MakeEndMonthAnime();

        /// <summary>The size of the talk box of the fan-activity and facility pages.</summary>
        public static readonly int[] DRAW_ENDMONTH_TALKBOX = { 154, 110 };

        /// <summary>The months a history keeps.</summary>
        public const int ENDMONTH_RECORD_NUM = 6;

        /// <summary>The lowest top the money axis of the balance page takes (the fan axis's too).</summary>
        public const int ENDMONTH_MONEY_AXIS_FIRST = 10;

        /// <summary>A page's taps are taken from this step on.</summary>
        public const int ENDMONTH_TAP_FROM = 10;

        /// <summary>A tap early in the balance or fan page jumps to this many steps before its end.</summary>
        public const int ENDMONTH_SKIP_TO = 30;

        private static int[][] MakeEndMonthAnime()
        {
            int l = ENDMONTH_RIVALPLUS_FLUSH_ANIME[ENDMONTH_RIVALPLUS_FLUSH_ANIME.Length - 1];
            return new[]
            {
                Array.Empty<int>(),
                new[] { 5 },
                new[] { 8, 20, 100 },
                new[] { 25, 50, 100 },
                new[] { 16, 96 },
                new[] { 5, l + 5, l + 10, l + 22, l + 72 },
                new[] { 16, 96 },
                new[] { 8, 20, 90 },
                new[] { 16, 96 },
                new[] { 16, 96 },
                new[] { 16, 96 },
                new[] { 5 },
            };
        }

        /// <summary>The length in steps of a state (0 for none).</summary>
        public static int Get_endMonthStateTime(int state)
        {
            if (state < 0 || state >= ENMONTH_ANIME.Length || ENMONTH_ANIME[state].Length == 0)
            {
                return 0;
            }
            int[] row = ENMONTH_ANIME[state];
            return row[row.Length - 1];
        }

        /// <summary>
        /// Starts the report at the step of the month from which its three pages end exactly at the month's
        /// end: M − (5 + 100 + 90) steps into a month of M = DAY_SECOND1 × 20 steps. Nothing while one runs.
        /// </summary>
        public void Proc_checkStartEndMonth()
        {
            if (paramI_[PARAMI_ENDMONTH_STATE] != ENDMONTHSTATE_NONE)
            {
                return;
            }
            int month = AppData.DAY_SECOND1 * 20;
            int pages = Get_endMonthStateTime(ENDMONTHSTATE_FADEIN) + Get_endMonthStateTime(ENDMONTHSTATE_INCOME) + Get_endMonthStateTime(ENDMONTHSTATE_CUSTOMERNUM);
            if (paramI_[PARAMI_MONTHFRAME] + 1 == month - pages)
            {
                Start_endMonth(ENDMONTHSTATE_FADEIN);
            }
        }

        /// <summary>
        /// Records the month (its season, year and month, its balance and fans, the month's cheering and
        /// guest experience) and enters <paramref name="start_endMonthState"/> when the match menu is open;
        /// with the menu closed the records are taken all the same and nothing is shown.
        /// </summary>
        public void Start_endMonth(int start_endMonthState)
        {
            AppData app = AppData.GetInstance();
            int[]? ints = app.save_?.ints;
            int month = ints != null && ints.Length > AppData.SAVEI_MONTH ? ints[AppData.SAVEI_MONTH] : 0;
            paramI_[PARAMI_ENDMONTH_SEASON] = AppData.Get_season(month);
            paramI_[PARAMI_ENDMONTH_START_YEAR] = ints != null && ints.Length > AppData.SAVEI_YEAR ? ints[AppData.SAVEI_YEAR] : 0;
            paramI_[PARAMI_ENDMONTH_START_MONTH] = month;

            Add_incomeRecord();
            // the money axis from 10 up, as the fan axis: one from 1000 up would leave a young club's months of a
            // few hundred gold as slivers at its foot
            paramI_[PARAMI_ENDMONTH_SET_TOPVALUE] = Get_endMonthTopValue(Get_endMonthIncomeMax(), ENDMONTH_MONEY_AXIS_FIRST);
            Add_customerNumRecord();
            paramI_[PARAMI_ENDMONTH_SET_TOPVALUE_CUSTOMERNUM] = Get_endMonthTopValue(Get_endMonthCustomerMax(), 10);

            paramI_[PARAMI_ENDMONTH_DISP_CHEER] = fanParam_[FANPARAMID_ASSIST];
            paramI_[PARAMI_ENDMONTH_ADD_CHEER] = paramI_[PARAMI_MONTH_CHEERNUM];
            paramI_[PARAMI_ENDMONTH_ADD_BASKETEXP] = paramI_[PARAMI_MONTH_GET_BASKETEXP];
            paramI_[PARAMI_MONTH_CHEERNUM] = 0;
            paramI_[PARAMI_MONTH_GET_BASKETEXP] = 0;

            ChangeEndMonthState(Is_menuOpenFlag(MENUOPENID_06_MATCH, false) ? start_endMonthState : ENDMONTHSTATE_NONE);
        }

        /// <summary>Enters a state of the report with its step counter at 0.</summary>
        public void ChangeEndMonthState(int endMonthState)
        {
            paramI_[PARAMI_ENDMONTH_STATE] = endMonthState;
            paramI_[PARAMI_ENDMONTH_STATECNT] = 0;
        }

        /// <summary>Ends the report at once.</summary>
        public void Finish_endMonth() => ChangeEndMonthState(ENDMONTHSTATE_NONE);

        /// <summary>
        /// One step of the report: the fade-in opens the balance page, which gives way to the fan page, which
        /// ends the report. A tap (the select key) from the tenth step of a page skips it toward its end, the
        /// close button (KEY_USER1) ends the report from either page.
        /// </summary>
        public void Update_endMonth()
        {
            int state = paramI_[PARAMI_ENDMONTH_STATE];
            if (state == ENDMONTHSTATE_NONE)
            {
                return;
            }
            int t = Get_endMonthStateTime(state);
            if (t == 0)
            {
                // A state the report has no row for (a damaged save) ends it.
                Finish_endMonth();
                return;
            }
            int cnt = ++paramI_[PARAMI_ENDMONTH_STATECNT];
            if ((state == ENDMONTHSTATE_INCOME || state == ENDMONTHSTATE_CUSTOMERNUM) && KeyPulse(Canvas.KEY_USER1))
            {
                Finish_endMonth();
                return;
            }
            switch (state)
            {
                case ENDMONTHSTATE_FADEIN:
                    if (cnt >= t)
                    {
                        ChangeEndMonthState(ENDMONTHSTATE_INCOME);
                    }
                    break;
                case ENDMONTHSTATE_INCOME:
                case ENDMONTHSTATE_CUSTOMERNUM:
                    if (cnt >= ENDMONTH_TAP_FROM && KeyPulse(Canvas.KEY_SELECT))
                    {
                        cnt = paramI_[PARAMI_ENDMONTH_STATECNT] = cnt < t - ENDMONTH_SKIP_TO ? t - ENDMONTH_SKIP_TO : t - 1;
                    }
                    if (cnt >= t)
                    {
                        ChangeEndMonthState(state == ENDMONTHSTATE_INCOME ? ENDMONTHSTATE_CUSTOMERNUM : ENDMONTHSTATE_NONE);
                    }
                    break;
                case ENDMONTHSTATE_FANACTIVITY:
                case ENDMONTHSTATE_TENANT:
                    if (cnt >= ENDMONTH_TAP_FROM && KeyPulse(Canvas.KEY_SELECT))
                    {
                        cnt = paramI_[PARAMI_ENDMONTH_STATECNT] = t - 1;
                    }
                    if (cnt >= t)
                    {
                        Finish_endMonth();
                    }
                    break;
            }
        }

        /// <summary>
        /// Appends the month's {income, expense} over the records of matches, facilities, sponsors and
        /// salaries (construction and the other record stay out), keeping the last six, and raises the
        /// highest monthly income.
        /// </summary>
        public void Add_incomeRecord()
        {
            int month = RecordMonth();
            long income = 0, expense = 0;
            foreach (int r in RECORD_INCOMELIST)
            {
                income += records_[month][r][RECORD_INCOME];
                expense += records_[month][r][RECORD_EXPENSE];
            }
            int inc = (int)Math.Clamp(income, int.MinValue, int.MaxValue);
            AddKeepingLast(endMonthIncomeRecordList_, new[] { inc, (int)Math.Clamp(expense, int.MinValue, int.MaxValue) });
            paramI_[PARAMI_1DAYSALE_TOP] = Math.Max(paramI_[PARAMI_1DAYSALE_TOP], inc);
        }

        /// <summary>Appends the month's {fan count, 0}, keeping the last six, and raises the highest month-end fan count.</summary>
        public void Add_customerNumRecord()
        {
            int fans = fanParam_[FANPARAMID_FAN];
            AddKeepingLast(endMonthCustomerNumRecordList_, new[] { fans, 0 });
            paramI_[PARAMI_1DAYCUSTOMERNUM_TOP] = Math.Max(paramI_[PARAMI_1DAYCUSTOMERNUM_TOP], fans);
        }

        private static void AddKeepingLast(Vector<int[]> list, int[] entry)
        {
            list.Add(entry);
            while (list.Size() > ENDMONTH_RECORD_NUM)
            {
                list.RemoveElementAt(0);
            }
        }

        /// <summary>Value <paramref name="i"/> of a history entry; 0 for a value a short entry (an older save) does not have.</summary>
        public static int Get_endMonthValue(int[] entry, int i) => i < entry.Length ? entry[i] : 0;

        /// <summary>The largest income or expense of the balance history, at least 0.</summary>
        public int Get_endMonthIncomeMax()
        {
            int max = 0;
            for (int iE = 0; iE < endMonthIncomeRecordList_.Size(); iE++)
            {
                int[] e = endMonthIncomeRecordList_.Get(iE);
                max = Math.Max(max, Math.Max(Get_endMonthValue(e, 0), Get_endMonthValue(e, 1)));
            }
            return max;
        }

        /// <summary>The largest fan count of the fan history, at least 0.</summary>
        public int Get_endMonthCustomerMax()
        {
            int max = 0;
            for (int iE = 0; iE < endMonthCustomerNumRecordList_.Size(); iE++)
            {
                int[] e = endMonthCustomerNumRecordList_.Get(iE);
                max = Math.Max(max, Get_endMonthValue(e, 0));
            }
            return max;
        }

        /// <summary>
        /// The top of a graph's axis: the first value of first, 2 first, … 9 first, 10 first, 20 first, …
        /// (the multiples 1 to 9 of each power of ten from <paramref name="first"/>) above
        /// <paramref name="max"/>; the int maximum when none fits an int.
        /// </summary>
        public static int Get_endMonthTopValue(int max, int first)
        {
            for (long p = first; p <= int.MaxValue; p *= 10)
            {
                for (long m = 1; m <= 9; m++)
                {
                    if (m * p > max)
                    {
                        return (int)Math.Min(m * p, int.MaxValue);
                    }
                }
            }
            return int.MaxValue;
        }

        /// <summary>Counts a guest's cheering this month.</summary>
        public void Count_guestCheer(int add)
        {
            paramI_[PARAMI_MONTH_CHEERNUM] = (int)Math.Clamp((long)paramI_[PARAMI_MONTH_CHEERNUM] + add, int.MinValue, int.MaxValue);
        }

        /// <summary>Counts the basketball experience guests gained this month.</summary>
        public void Count_guestGetBasketExp(int add)
        {
            paramI_[PARAMI_MONTH_GET_BASKETEXP] = (int)Math.Clamp((long)paramI_[PARAMI_MONTH_GET_BASKETEXP] + add, int.MinValue, int.MaxValue);
        }
    }
}
