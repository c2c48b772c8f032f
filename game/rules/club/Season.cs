using System;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;

namespace game.rules.club
{
    /// <summary>
    /// The club's year: a calendar of years of 12 months of 4 weeks of 108000 units, kept in the game save.
    /// The club screen moves it by one step per update (270 units in its main state, none in the others); a
    /// headless run moves it the same way. Crossing a year, month or week runs its hook (Season.Hooks.cs):
    /// the club's periodic bookkeeping, the interrupted save at every month's end and the match schedule.
    /// Each month is also one day of 24 hours for the grounds. The club state owns the one season
    /// (<see cref="UserData.season_"/>); whatever a step must show or save goes through the screens it is
    /// given (<see cref="IScreens"/>), so that the calendar itself never opens a screen.
    /// </summary>
    public partial class Season
    {
        /// <summary>Time units of a week; a month is four weeks.</summary>
        public const int WEEK_TIME = 108000;
        public const int WEEK_NUM = 4;
        public const int MONTH_NUM = 12;
        /// <summary>The middle of a week, whose crossing runs the club's history and the visitors' groups.</summary>
        public const int WEEK_MIDDLE = 53999;
        /// <summary>Minutes of a day (one month).</summary>
        public const int DAY_MINUTES = 1440;
        /// <summary>The facilities' lights are on from this minute of the day (17:10).</summary>
        public const int TENANT_LIGHT_MINUTE = 1029;

        // The periods of the day: start hour, MONTHFRAMENUM and ALPHA are the columns read.
        public const int DAYTIMEPARAMIDX_TIME = 0;
        public const int DAYTIMEPARAMIDX_MONTHFRAMENUM = 1;
        public const int DAYTIMEPARAMIDX_ALPHA = 11;
        public const int DAYTIME_PRI_MORNING = 0;
        public const int DAYTIME_MORNING = 1;
        public const int DAYTIME_NOON = 2;
        public const int DAYTIME_EVENING = 3;
        public const int DAYTIME_NIGHT = 4;
        public const int DAYTIME_NIGHT2 = 5;

        /// <summary>The periods of the day by their start hour; every light alpha is 255, so the grounds' pieces are never faded.</summary>
        public static readonly int[][] DAYTIME_DATA =
        {
            new[] { 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
            new[] { 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
            new[] { 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
            new[] { 17, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
            new[] { 18, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
            new[] { 19, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
            new[] { 23, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
            new[] { 24, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255 },
        };

        // The grounds' time questions (TIMEJUDGE_ ids).
        public const int TIMEJUDGE_SELECTABLE_TENANT = 0;
        public const int TIMEJUDGE_PRACTICE = 1;
        public const int TIMEJUDGE_PRACTICE_GATHER = 2;
        public const int TIMEJUDGE_PRACTICE_SELECTABLE = 3;
        public const int TIMEJUDGE_APPEAR = 4;
        public const int TIMEJUDGE_APPEAR_GAMESTART = 5;
        public const int TIMEJUDGE_DORMITORY_GOOUT = 6;
        public const int TIMEJUDGE_DORMITORY_SLEEP = 7;
        public const int TIMEJUDGE_DORMITORY_SLEEPSTART = 8;
        public const int TIMEJUDGE_DORMITORY_WAKEUP = 9;
        public const int TIMEJUDGE_SCHOOLGATE_OPEN = 10;
        public const int TIMEJUDGE_SCHOOLGATE_CLOSE = 11;
        public const int TIMEJUDGE_SCHOOLGATE_CLOSE_AFTER = 12;
        public const int TIMEJUDGE_SCHOOLGATE_CLOSE_PRI = 13;
        public const int TIMEJUDGE_GREET_MORNING = 14;

        // The time-of-day columns of UserData.timeDay_.
        public const int TIMEDAY2_MINUTE = 0;
        public const int TIMEDAY2_DISP_HOUR = 1;
        public const int TIMEDAY2_DISP_MINUTE = 2;
        public const int TIMEDAY2_TIMEDAY = 3;
        public const int TIMEDAY2_LIGHT_ALPHA = 4;
        public const int TIMEDAY2_NIGHT_STOP = 5;
        public const int TIMEDAY2_TENANT_LIGHT = 6;

        private readonly UserData club_;

        /// <summary>The screens the steps save and open through; none in a run that shows nothing.</summary>
        public IScreens? screens_;

        public Season(UserData club)
        {
            club_ = club;
        }

        private static AppData Hub => AppData.GetInstance();

        private SchoolManager Grounds => club_.schoolManager_ ?? SchoolManager.GetInstance();

        /// <summary>The event of a club whose supporters passed <see cref="ASSIST_EVENT_FROM"/>.</summary>
        public const int EVENTID_ASSIST_200 = 145;
        public const int ASSIST_EVENT_FROM = 199;

        // ---- the club's step ---------------------------------------------------------------------------

        /// <summary>
        /// The club's own part of a step of the club screen's main state, after the grounds' (a headless run
        /// takes it without the grounds): the club state's update, the supporters' event once they pass
        /// <see cref="ASSIST_EVENT_FROM"/>, the history's achievements, the opening league and the fan
        /// activities' bar.
        /// </summary>
        public void Step_club()
        {
            UserData club = club_;
            AppData hub = Hub;
            club.Update_main();
            if (club.Get_fanParam(UserData.FANPARAMID_ASSIST) > ASSIST_EVENT_FROM && !hub.CheckAlreadyEvent(EVENTID_ASSIST_200))
            {
                hub.ExecEvent(EVENTID_ASSIST_200, null, null);
            }
            club.Update_historyAchieve();
            club.Update_opl();
            club.Update_fanActBtmBar();
        }

        // ---- the calendar step ------------------------------------------------------------------------

        /// <summary>One calendar step shown and saved through <paramref name="screens"/> (the club screen's one call per update).</summary>
        public void ProgressTime(int addTime, IScreens? screens)
        {
            screens_ = screens;
            ProgressTime(addTime);
        }

        /// <summary>
        /// One calendar step: the time moves by <paramref name="addTime"/>; a step that ends a month first
        /// writes the interrupted save with the time as it was before the step; weeks, months and years
        /// carry; the time of day follows; the year, month and week hooks run for the boundaries crossed;
        /// the middle of the week, the representative's election and the members' injuries come last.
        /// </summary>
        public virtual void ProgressTime(int addTime)
        {
            UserData club = club_;
            int[]? ints = Hub.save_?.ints;
            if (ints == null || ints.Length <= AppData.SAVEI_TIME_OLD)
            {
                return;
            }
            int oldWeek = ints[AppData.SAVEI_WEEK];
            int oldYear = ints[AppData.SAVEI_YEAR];
            int oldMonth = ints[AppData.SAVEI_MONTH];
            ints[AppData.SAVEI_TIME_OLD] = ints[AppData.SAVEI_TIME];
            ints[AppData.SAVEI_TIME] += addTime;
            club.paramI_[UserData.PARAMI_MONTHFRAME]++;

            if (ints[AppData.SAVEI_TIME] >= WEEK_TIME && ints[AppData.SAVEI_WEEK] == WEEK_NUM - 1)
            {
                Save_monthEnd(ints);
            }

            while (ints[AppData.SAVEI_TIME] >= WEEK_TIME)
            {
                ints[AppData.SAVEI_TIME] -= WEEK_TIME;
                ints[AppData.SAVEI_WEEK]++;
                if (ints[AppData.SAVEI_WEEK] >= WEEK_NUM)
                {
                    ints[AppData.SAVEI_WEEK] = 0;
                    ints[AppData.SAVEI_MONTH]++;
                    if (ints[AppData.SAVEI_MONTH] >= MONTH_NUM)
                    {
                        ints[AppData.SAVEI_MONTH] = 0;
                        ints[AppData.SAVEI_YEAR]++;
                    }
                }
            }

            Update_timeDay(addTime);

            if (ints[AppData.SAVEI_YEAR] != oldYear)
            {
                Proc_updateYear();
            }
            if (ints[AppData.SAVEI_MONTH] != oldMonth)
            {
                Proc_updateMonth(oldMonth);
            }
            if (ints[AppData.SAVEI_WEEK] != oldWeek)
            {
                Proc_updateWeek();
            }

            bool middle = ints[AppData.SAVEI_TIME_OLD] <= WEEK_MIDDLE && ints[AppData.SAVEI_TIME] > WEEK_MIDDLE;
            if (middle)
            {
                Proc_middleWeek();
            }
            if (middle && ints[AppData.SAVEI_YEAR] >= REPRESENT_FROM_YEAR && oldWeek == 1 && ints[AppData.SAVEI_MONTH] == REPRESENT_MONTH)
            {
                club.ChElectRepresent(false);
            }

            for (int i = 0; i < club.memberPlayerDataList_.Size(); i++)
            {
                PlayerData member = club.memberPlayerDataList_.ElementAt(i);
                if (member.isInjury_)
                {
                    member.injury_[0] += addTime;
                    if (member.injury_[0] >= member.injury_[1])
                    {
                        member.isInjury_ = false;
                    }
                }
                if (member.trainingAuraCnt_ > 0)
                {
                    member.trainingAuraCnt_--;
                }
            }
        }

        /// <summary>
        /// The interrupted save of a month's end, asked of the screens with the time of the step before the
        /// boundary, so that a game continued from it crosses the boundary again. The time is put back
        /// whatever the save does.
        /// </summary>
        private void Save_monthEnd(int[] ints)
        {
            int newTime = ints[AppData.SAVEI_TIME];
            ints[AppData.SAVEI_TIME] = ints[AppData.SAVEI_TIME_OLD];
            try
            {
                screens_?.Save_monthEnd();
            }
            finally
            {
                ints[AppData.SAVEI_TIME] = newTime;
            }
        }

        // ---- time of day ------------------------------------------------------------------------------

        /// <summary>
        /// The time of day from the calendar: the old row keeps the last values, the now row takes the
        /// minute (one per 300 units of the month), hour and minute, the period, whether time stood still
        /// and whether the lights are on; a change of the lights redraws the map.
        /// </summary>
        public void Update_timeDay(int addTime)
        {
            int[] now = club_.timeDay_[UserData.TIMEDAY_NOW];
            int[] old = club_.timeDay_[UserData.TIMEDAY_OLD];
            Array.Copy(now, old, Math.Min(now.Length, old.Length));
            int minute = CalendarMinute();
            now[TIMEDAY2_MINUTE] = minute;
            now[TIMEDAY2_DISP_HOUR] = minute / 60;
            now[TIMEDAY2_DISP_MINUTE] = minute % 60;
            now[TIMEDAY2_TIMEDAY] = GetTimeDay();
            now[TIMEDAY2_NIGHT_STOP] = addTime == 0 ? 1 : 0;
            now[TIMEDAY2_TENANT_LIGHT] = Is_tenantLight() ? 1 : 0;
            if (now[TIMEDAY2_TENANT_LIGHT] != old[TIMEDAY2_TENANT_LIGHT])
            {
                screens_?.Redraw_grounds();
            }
            Update_lightAlpha();
            Grounds.Set_minute_now(minute);
        }

        /// <summary>The minute of the day the calendar stands at: (week × 108000 + time) × 1440 / 432000.</summary>
        public static int CalendarMinute()
        {
            long units = (long)SaveInt(AppData.SAVEI_WEEK) * WEEK_TIME + SaveInt(AppData.SAVEI_TIME);
            return (int)(units * DAY_MINUTES / (WEEK_TIME * WEEK_NUM));
        }

        /// <summary>The row of DAYTIME_DATA that holds the calendar's hour: the row before the first that starts later, cyclically.</summary>
        public static int GetTimeDay()
        {
            int hour = CalendarMinute() / 60;
            for (int i = 0; i < DAYTIME_DATA.Length; i++)
            {
                if (DAYTIME_DATA[i][DAYTIMEPARAMIDX_TIME] > hour)
                {
                    return (i - 1 + DAYTIME_DATA.Length) % DAYTIME_DATA.Length;
                }
            }
            return DAYTIME_DATA.Length - 1;
        }

        /// <summary>The facilities' lights are on from 17:10 to the end of the day.</summary>
        public bool Is_tenantLight() => club_.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_MINUTE] > TENANT_LIGHT_MINUTE;

        /// <summary>
        /// The light alpha: the month counter mapped from the 50 before the next period's MONTHFRAMENUM to
        /// it onto this period's alpha to the next's; a change redraws the map.
        /// </summary>
        public void Update_lightAlpha()
        {
            int r = GetTimeDay();
            int n = (r + 1) % DAYTIME_DATA.Length;
            int[] cur = DAYTIME_DATA[r], next = DAYTIME_DATA[n];
            int cnt = club_.paramI_[UserData.PARAMI_MONTHCNT];
            int alpha = cnt > next[DAYTIMEPARAMIDX_MONTHFRAMENUM]
                ? cur[DAYTIMEPARAMIDX_ALPHA]
                : GameUtil.RateConvert(cnt, next[DAYTIMEPARAMIDX_MONTHFRAMENUM] - 50, next[DAYTIMEPARAMIDX_MONTHFRAMENUM],
                    cur[DAYTIMEPARAMIDX_ALPHA], next[DAYTIMEPARAMIDX_ALPHA], true);
            int[] now = club_.timeDay_[UserData.TIMEDAY_NOW];
            club_.timeDay_[UserData.TIMEDAY_OLD][TIMEDAY2_LIGHT_ALPHA] = now[TIMEDAY2_LIGHT_ALPHA];
            if (now[TIMEDAY2_LIGHT_ALPHA] != alpha)
            {
                now[TIMEDAY2_LIGHT_ALPHA] = alpha;
                screens_?.Redraw_grounds();
            }
        }

        public int GetTimeDayMinute() => club_.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_MINUTE];

        public int GetTimeDayOldMinute() => club_.timeDay_[UserData.TIMEDAY_OLD][TIMEDAY2_MINUTE];

        public int GetTimeDayDispHour() => club_.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_DISP_HOUR];

        public int GetTimeDayDispMinute() => club_.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_DISP_MINUTE];

        /// <summary>Puts the clock at the start of hour <paramref name="initTime"/> (0 to 23) of the month.</summary>
        public void Set_initTime(int initTime)
        {
            int[]? ints = Hub.save_?.ints;
            if (ints == null)
            {
                return;
            }
            initTime = Math.Clamp(initTime, 0, 23);
            ints[AppData.SAVEI_WEEK] = initTime / 6;
            ints[AppData.SAVEI_TIME] = initTime % 6 * 18000;
            club_.paramI_[UserData.PARAMI_MONTHCNT] = initTime * AppData.ONEHOUR_FRAMENUM;
            club_.paramI_[UserData.PARAMI_MONTHCNT_OLD] = club_.paramI_[UserData.PARAMI_MONTHCNT];
            int minute = CalendarMinute();
            club_.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_MINUTE] = minute;
            club_.timeDay_[UserData.TIMEDAY_OLD][TIMEDAY2_MINUTE] = minute - 1;
            Update_lightAlpha();
        }

        /// <summary>The season of a month: 0 spring (months 2-4), 1 summer (5-7), 2 autumn (8-10), 3 winter (11, 0, 1).</summary>
        public static int GetSeason(int month) => AppData.Get_season(month);

        /// <summary>The grounds' time questions have fixed answers: 0, 1, 2, 3, 7 and 14 hold, every other id does not.</summary>
        public static bool Is_timeJudge(int id)
        {
            switch (id)
            {
                case TIMEJUDGE_SELECTABLE_TENANT:
                case TIMEJUDGE_PRACTICE:
                case TIMEJUDGE_PRACTICE_GATHER:
                case TIMEJUDGE_PRACTICE_SELECTABLE:
                case TIMEJUDGE_DORMITORY_SLEEP:
                case TIMEJUDGE_GREET_MORNING:
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>Game-save int <paramref name="index"/>; 0 while no game is loaded.</summary>
        public static int SaveInt(int index)
        {
            int[]? ints = Hub.save_?.ints;
            return ints != null && index >= 0 && index < ints.Length ? ints[index] : 0;
        }
    }
}
