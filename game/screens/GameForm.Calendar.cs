using System;
using System.Globalization;
using venmar.util;

namespace game
{
    // The calendar of the club screen: years of 12 months of 4 weeks of 108000 units, kept in the game
    // save, advanced by every update step (270 units in the main state, none in the others). Crossing a
    // year, month or week runs its hook: the club's periodic bookkeeping, the interrupted save at every
    // month's end and the match schedule. Each month is also one day of 24 hours for the grounds.
    public partial class GameForm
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

        // Events and pop-ups of the hooks.
        public const int EVENTID_ENDING = 3;
        public const int EVENTID_SEASON_END = 110;
        public const int EVENTID_LEAGUE_MATCH = 120;
        public const int EVENTID_LEAGUE_LASTMATCH = 121;
        public const int EVENTID_LEAGUE_VICTORYMATCH = 122;
        public const int EVENTID_QUEST_MATCH = 124;
        public const int EVENTID_FIRST_MATCH = 137;
        public const int EVENTID_QUEST_VICTORYMATCH = 172;
        public const int EVENTID_IDLE_CLUB = 181;
        public const int POPUP_NEW_YEAR = 17;
        public const int POPUP_SHOP_ARRIVE = 23;
        public const int POPUP_STOCK_FILLED = 25;
        /// <summary>The ending comes at year 10, month 3 (both counted from 0).</summary>
        public const int ENDING_YEAR = 10, ENDING_MONTH = 3;
        /// <summary>Months without a trip to a match, with nothing entered, before the idle club's event.</summary>
        public const int IDLE_MONTHS = 7;
        /// <summary>The representative is elected from year 3 in month 7; the world MVP from year 6 in month 2.</summary>
        public const int REPRESENT_FROM_YEAR = 3, REPRESENT_MONTH = 7, WORLDMVP_FROM_YEAR = 6, WORLDMVP_MONTH = 2;
        /// <summary>The condition cycle's step at every month.</summary>
        public const int CONDITION_MONTH_PHASE = 70;
        /// <summary>Money record of the facilities' upkeep.</summary>
        public const int RECORD_ID_TENANT = 1;

        // ---- the calendar step ------------------------------------------------------------------------

        /// <summary>
        /// One calendar step: the time moves by <paramref name="addTime"/>; a step that ends a month first
        /// writes the interrupted save with the time as it was before the step; weeks, months and years
        /// carry; the time of day follows; the year, month and week hooks run for the boundaries crossed;
        /// the middle of the week, the representative's election and the members' injuries come last.
        /// </summary>
        public void ProgressTime(int addTime)
        {
            AppData hub = Hub;
            UserData club = Club;
            int[]? ints = hub.save_?.ints;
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
                club.ChHistoryAchieve();
                (schoolManager_ ?? SchoolManager.GetInstance()).Check_groupListAll();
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
        /// The interrupted save of a month's end, written with the time of the step before the boundary, so
        /// that a game continued from it crosses the boundary again. The time is put back whatever happens;
        /// a save that fails is logged and told to the player (a notice, and the system save's error log),
        /// and play goes on with the last good save kept.
        /// </summary>
        private void Save_monthEnd(int[] ints)
        {
            int newTime = ints[AppData.SAVEI_TIME];
            ints[AppData.SAVEI_TIME] = ints[AppData.SAVEI_TIME_OLD];
            try
            {
                AppData hub = Hub;
                hub.SetSavePlace();
                if (!hub.SaveGameOrTell(true))
                {
                    Log.Error("■GameForm.ProgressTime: the month-end save failed; play goes on");
                    monthEndSaveFailures_++;
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                // A failure of the notice itself: the game still goes on.
                Log.Error("■GameForm.ProgressTime: the month-end save failed", e);
                monthEndSaveFailures_++;
            }
            finally
            {
                ints[AppData.SAVEI_TIME] = newTime;
            }
        }

        /// <summary>Month-end saves that failed since the club screen was made (for the error report).</summary>
        public int monthEndSaveFailures_;

        // ---- time of day ------------------------------------------------------------------------------

        /// <summary>
        /// The time of day from the calendar: the old row keeps the last values, the now row takes the
        /// minute (one per 300 units of the month), hour and minute, the period, whether time stood still
        /// and whether the lights are on; a change of the lights re-renders the map.
        /// </summary>
        public void Update_timeDay(int addTime)
        {
            UserData club = Club;
            int[] now = club.timeDay_[UserData.TIMEDAY_NOW];
            int[] old = club.timeDay_[UserData.TIMEDAY_OLD];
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
                SetAllDraw();
            }
            Update_lightAlpha();
            (schoolManager_ ?? SchoolManager.GetInstance()).Set_minute_now(minute);
        }

        /// <summary>The minute of the day the calendar stands at: (week × 108000 + time) × 1440 / 432000.</summary>
        public static int CalendarMinute()
        {
            long units = (long)SaveInt(AppData.SAVEI_WEEK) * WEEK_TIME + SaveInt(AppData.SAVEI_TIME);
            return (int)(units * DAY_MINUTES / (WEEK_TIME * WEEK_NUM));
        }

        /// <summary>The row of DAYTIME_DATA that holds the calendar's hour: the row before the first that starts later, cyclically.</summary>
        public int GetTimeDay()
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
        public bool Is_tenantLight() => Club.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_MINUTE] > TENANT_LIGHT_MINUTE;

        /// <summary>
        /// The light alpha: the month counter mapped from the 50 before the next period's MONTHFRAMENUM to
        /// it onto this period's alpha to the next's; a change re-renders the map.
        /// </summary>
        public void Update_lightAlpha()
        {
            UserData club = Club;
            int r = GetTimeDay();
            int n = (r + 1) % DAYTIME_DATA.Length;
            int[] cur = DAYTIME_DATA[r], next = DAYTIME_DATA[n];
            int cnt = club.paramI_[UserData.PARAMI_MONTHCNT];
            int alpha = cnt > next[DAYTIMEPARAMIDX_MONTHFRAMENUM]
                ? cur[DAYTIMEPARAMIDX_ALPHA]
                : GameUtil.RateConvert(cnt, next[DAYTIMEPARAMIDX_MONTHFRAMENUM] - 50, next[DAYTIMEPARAMIDX_MONTHFRAMENUM],
                    cur[DAYTIMEPARAMIDX_ALPHA], next[DAYTIMEPARAMIDX_ALPHA], true);
            int[] now = club.timeDay_[UserData.TIMEDAY_NOW];
            club.timeDay_[UserData.TIMEDAY_OLD][TIMEDAY2_LIGHT_ALPHA] = now[TIMEDAY2_LIGHT_ALPHA];
            if (now[TIMEDAY2_LIGHT_ALPHA] != alpha)
            {
                now[TIMEDAY2_LIGHT_ALPHA] = alpha;
                SetAllDraw();
            }
        }

        public int GetTimeDayMinute() => Club.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_MINUTE];

        public int GetTimeDayOldMinute() => Club.timeDay_[UserData.TIMEDAY_OLD][TIMEDAY2_MINUTE];

        public int GetTimeDayDispHour() => Club.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_DISP_HOUR];

        public int GetTimeDayDispMinute() => Club.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_DISP_MINUTE];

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
            UserData club = Club;
            club.paramI_[UserData.PARAMI_MONTHCNT] = initTime * AppData.ONEHOUR_FRAMENUM;
            club.paramI_[UserData.PARAMI_MONTHCNT_OLD] = club.paramI_[UserData.PARAMI_MONTHCNT];
            int minute = CalendarMinute();
            club.timeDay_[UserData.TIMEDAY_NOW][TIMEDAY2_MINUTE] = minute;
            club.timeDay_[UserData.TIMEDAY_OLD][TIMEDAY2_MINUTE] = minute - 1;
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

        // ---- the hooks --------------------------------------------------------------------------------

        /// <summary>A new year: the yearly statistics shift, the year's records and customer counts clear, a greeting, the facilities' yearly records clear.</summary>
        public virtual void Proc_updateYear()
        {
            UserData club = Club;
            club.RotateTestPlayParam();
            club.RecordReset();
            club.CustomerNumReset();
            Hub.AddPopupMessage(POPUP_NEW_YEAR, null, null);
            Vector<Tenant> tenants = (schoolManager_ ?? SchoolManager.GetInstance()).tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                tenants.ElementAt(i).Reset_record();
            }
        }

        /// <summary>
        /// A new month: the ending at year 10 month 3, the facilities' upkeep, restocking, the shop's
        /// deliveries, the leagues' map achievements, the idle club's event, the members' condition, the
        /// seasonal map chips and the monthly statistics.
        /// </summary>
        public virtual void Proc_updateMonth(int old_month)
        {
            AppData hub = Hub;
            UserData club = Club;
            SchoolManager grounds = schoolManager_ ?? SchoolManager.GetInstance();
            JSystem.Gc();
            club.paramI_[UserData.PARAMI_MONTHFRAME] = 0;
            int year = SaveInt(AppData.SAVEI_YEAR), month = SaveInt(AppData.SAVEI_MONTH);

            if (year == ENDING_YEAR && month == ENDING_MONTH)
            {
                hub.ExecEvent(EVENTID_ENDING, ENDING_YEAR.ToString(CultureInfo.InvariantCulture), null);
                AppData.Push(new SubForm(SubForm.TYPE_CLEARPOINT2));
                if (hub.sysSave_?.ints is int[] sys)
                {
                    hub.Set_ending(true);
                    sys[AppData.SYSSAVEI_CLEARNUM]++;
                    hub.Set_openHighSpeed(true);
                }
                club.Set_continueGameData();
            }

            long upkeep = 0;
            for (int i = 0; i < grounds.tenantList_.Size(); i++)
            {
                Tenant t = grounds.tenantList_.ElementAt(i);
                int u = t.Get_param(Tenant.TENANTPARAM_UPKEEP);
                upkeep += u;
                t.Add_record(-u);
            }
            hub.SubMoney(upkeep, RECORD_ID_TENANT);

            bool restocked = false;
            for (int i = 0; i < grounds.tenantList_.Size(); i++)
            {
                Tenant t = grounds.tenantList_.ElementAt(i);
                int max = t.Get_stockMax();
                if (t.Get_stock() < max)
                {
                    t.Set_stock(max);
                    restocked = true;
                }
            }
            if (restocked)
            {
                hub.AddPopupMessage(POPUP_STOCK_FILLED, null, null);
            }

            if (club.Is_menuOpenFlag(UserData.MENUOPENID_05_SHOP, false) && (month + 1) % 4 == 2)
            {
                club.Arrive_goods();
                hub.AddPopupMessage(POPUP_SHOP_ARRIVE, null, null);
            }

            LeagueData.Update_mapAchive();

            if (!hub.CheckAlreadyEvent(EVENTID_IDLE_CLUB) && club.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING)
            {
                club.afterMatchMonthNum_++;
                if (club.afterMatchMonthNum_ >= IDLE_MONTHS)
                {
                    hub.ExecEvent(EVENTID_IDLE_CLUB, null, null);
                }
            }

            for (int i = 0; i < club.memberPlayerDataList_.Size(); i++)
            {
                PlayerData member = club.memberPlayerDataList_.ElementAt(i);
                member.Proc_condition_processPhase(CONDITION_MONTH_PHASE, false);
                member.Proc_condition_rangeAverage();
            }

            if (GetSeason(old_month) != GetSeason(month))
            {
                hub.mapMain_.Update_seasonMapchip();
            }
            club.Update_testLogMonth();
        }

        /// <summary>
        /// A new week: the match schedule (a due match pushes the trip to it), the season's last week, the
        /// main sponsors' countdowns, the world MVP, the visitors' interest and the weeks since a victory.
        /// </summary>
        public virtual void Proc_updateWeek()
        {
            AppData hub = Hub;
            UserData club = Club;
            int year = SaveInt(AppData.SAVEI_YEAR), month = SaveInt(AppData.SAVEI_MONTH), week = SaveInt(AppData.SAVEI_WEEK);

            if (club.matchInfoJoin_ != UserData.MATCHINFOJOIN_NOTHING)
            {
                club.matchInfoWeek_++;
                if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
                {
                    Week_quest(hub, club);
                }
                else
                {
                    Week_league(hub, club);
                }
            }

            if (week == WEEK_NUM - 1 && month == MONTH_NUM - 1)
            {
                TeamData? team = UserTeam(club);
                string members = club.memberPlayerDataList_.Size().ToString(CultureInfo.InvariantCulture);
                hub.ExecEvent(EVENTID_SEASON_END, (team?.name_ ?? "") + "\t" + members, null);
                // the year's awards follow: the supervisor's evaluation, then the best five
                hub.ExecEvent(UserData.EVENT_YEAR_AWARDS, null, null);
            }

            int[] countdowns = club.sponsorMainChangeWeek_;
            for (int i = 0; i < countdowns.Length; i++)
            {
                if (countdowns[i] > 0)
                {
                    countdowns[i]--;
                    if (countdowns[i] == 0)
                    {
                        countdowns[i] = -1;
                    }
                }
            }

            if (year >= WORLDMVP_FROM_YEAR && month == WORLDMVP_MONTH && week == 2)
            {
                club.ChElectWorldMVP(false);
            }

            if (week % 2 == 0)
            {
                foreach (GuestData guest in hub.guestData_)
                {
                    if (guest != null && guest.state_ != 0)
                    {
                        guest.Proc_updateBaksetInterest();
                    }
                }
            }

            club.paramI_[UserData.PARAMI_VICTORY_AFTERWEEKNUM]++;
        }

        // The week of a tournament or quest: the counter rolls, or the match is due and the trip is pushed.
        private void Week_quest(AppData hub, UserData club)
        {
            QuestMatchData? q = club.selectQmId_ >= 0 && club.selectQmId_ < hub.qmData_.Length ? hub.qmData_[club.selectQmId_] : null;
            if (q == null)
            {
                Log.Info("■GameForm.Proc_updateWeek: the entered quest " + club.selectQmId_.ToString(CultureInfo.InvariantCulture) + " is not in the table");
                return;
            }
            if (club.matchInfoWeek_ < q.schedule_)
            {
                LEAGUE_SCHEDULE_UPDATECNT = LEAGUE_SCHEDULE_ROLL;
                return;
            }
            if (QuestMatchData.IsVictoryMatch())
            {
                hub.ExecEvent(EVENTID_QUEST_VICTORYMATCH, null, null);
            }
            else if (hub.CheckAlreadyEvent(EVENTID_FIRST_MATCH))
            {
                string name = q.name_;
                hub.ExecEvent(EVENTID_QUEST_MATCH, q.matchEnemy_.Length > 1 ? name + " " + club.Get_roundStr_questMatch() : name, null);
            }
            else
            {
                hub.ExecEvent(EVENTID_FIRST_MATCH, q.name_ + "\t" + ClubName(), null);
            }
            SubForm.Push_matchTrip(this);
        }

        // The week of a league: the counter rolls, or the match is due (the club screen waits for the
        // trip); two weeks before, a waiting opening-league fan activity starts.
        private void Week_league(AppData hub, UserData club)
        {
            LeagueData? l = club.selectLeagueId_ >= 0 && club.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[club.selectLeagueId_] : null;
            if (l == null)
            {
                Log.Info("■GameForm.Proc_updateWeek: the entered league " + club.selectLeagueId_.ToString(CultureInfo.InvariantCulture) + " is not in the table");
                return;
            }
            int weeksLeft = l.schedule_ - club.matchInfoWeek_;
            if (weeksLeft > 0)
            {
                LEAGUE_SCHEDULE_UPDATECNT = LEAGUE_SCHEDULE_ROLL;
            }
            else
            {
                ChangeState(STATE_TOMATCH);
                if (!hub.CheckAlreadyEvent(EVENTID_FIRST_MATCH))
                {
                    hub.ExecEvent(EVENTID_FIRST_MATCH, null, null);
                }
                if (LeagueData.IsVictoryMatch())
                {
                    hub.ExecEvent(EVENTID_LEAGUE_VICTORYMATCH, null, null);
                }
                else if (LeagueData.IsLastMatch())
                {
                    hub.ExecEvent(EVENTID_LEAGUE_LASTMATCH, null, null);
                }
                else
                {
                    hub.ExecEvent(EVENTID_LEAGUE_MATCH, (club.league_setu_ + 1).ToString(CultureInfo.InvariantCulture), null);
                }
                SubForm.Push_matchTrip(this);
            }
            if (weeksLeft == 2 && club.isActOplFan_)
            {
                club.isActOplFan_ = false;
                club.StartOpeningLeague();
            }
        }

        private static TeamData? UserTeam(UserData club)
        {
            try
            {
                return club.Get_userTeamData();
            }
            catch (Exception e) when (e is InvalidOperationException || e is IndexOutOfRangeException)
            {
                return null;
            }
        }

        // ---- the next match ---------------------------------------------------------------------------

        /// <summary>
        /// Sets the next match's opponent in the match: a tournament's next opponent away, or the league's
        /// pairing of the next matchday (home when the club is the first of its pair); the opponent's
        /// world-map entry loses its revenge mark.
        /// </summary>
        public void SetBattleData()
        {
            AppData hub = Hub;
            UserData club = Club;
            int opponent;
            int homeAway;
            if (club.matchInfoJoin_ != UserData.MATCHINFOJOIN_LEAGUE)
            {
                QuestMatchData q = hub.qmData_[club.selectQmId_];
                opponent = q.matchEnemy_[club.battleQmIndex_];
                homeAway = 1;
            }
            else
            {
                LeagueData l = hub.leagueData_[club.selectLeagueId_];
                int[] pair = club.GetNextBattleLeagueIndex(club.league_setu_)
                    ?? throw new InvalidOperationException("the league has no further matchday");
                opponent = l.matchEnemy_[pair[0]];
                homeAway = pair[1];
            }
            (club.gameManager_ ?? GameManager.GetInstance()).Set_battleTeamDataId(0, opponent, homeAway);
            if (opponent >= 0 && opponent < hub.teamData_.Length)
            {
                WorldMapData? entry = WorldMapData.GetWorldMapDataFromTeamData(hub.teamData_[opponent]);
                if (entry != null)
                {
                    entry.isRevenge_ = false;
                }
            }
        }
    }
}
