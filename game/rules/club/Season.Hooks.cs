using System;
using System.Globalization;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.rules.club
{
    // The calendar's boundary hooks: the new year, the new month (the ending, the upkeep, restocking, the
    // shop's deliveries, the members' condition), the new week (the match schedule, the season's end, the
    // sponsors' countdowns, the world MVP, the visitors' interest), the middle of the week; and the opponent
    // of the match that is due.
    public partial class Season
    {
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
        /// <summary>The secretary's word that a league is open for entry, once the club has played and is entered in nothing (its condition in the events table).</summary>
        public const int EVENTID_LEAGUE_ENTRY_OPEN = 42;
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

        // ---- the hooks --------------------------------------------------------------------------------

        /// <summary>A new year: the yearly statistics shift, the year's records and customer counts clear (and last year's booked awards), a greeting, the facilities' yearly records clear.</summary>
        public virtual void Proc_updateYear()
        {
            UserData club = club_;
            club.RotateTestPlayParam();
            club.RecordReset();
            club.CustomerNumReset();
            // last year's awards were shown before the calendar moved on
            club.yearEvaluation_ = null;
            club.yearSeason_ = null;
            Hub.AddPopupMessage(POPUP_NEW_YEAR, null, null);
            Vector<Tenant> tenants = Grounds.tenantList_;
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
            UserData club = club_;
            SchoolManager grounds = Grounds;
            JSystem.Gc();
            club.paramI_[UserData.PARAMI_MONTHFRAME] = 0;
            int year = SaveInt(AppData.SAVEI_YEAR), month = SaveInt(AppData.SAVEI_MONTH);

            if (year == ENDING_YEAR && month == ENDING_MONTH)
            {
                hub.ExecEvent(EVENTID_ENDING, ENDING_YEAR.ToString(CultureInfo.InvariantCulture), null);
                screens_?.Open_ending();
                if (hub.sysSave_?.ints is int[] sys)
                {
                    hub.Set_ending(true);
                    sys[AppData.SYSSAVEI_CLEARNUM]++;
                    hub.Set_openHighSpeed(true);
                }
                club.Save_continueGameData();
            }

            long upkeep = 0;
            for (int i = 0; i < grounds.tenantList_.Size(); i++)
            {
                Tenant t = grounds.tenantList_.ElementAt(i);
                int u = t.Get_param(Tenant.TENANTPARAM_UPKEEP);
                upkeep += u;
                t.Add_record(-u);
            }
            club.Ledger.SubMoney(upkeep, RECORD_ID_TENANT);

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
        /// A new week: the match schedule (a due match's talks), the season's last week (after the week's match
        /// when one is due), the main sponsors' countdowns, the world MVP, the visitors' interest and the weeks
        /// since a victory; last, the trip to a due match.
        /// </summary>
        public virtual void Proc_updateWeek()
        {
            AppData hub = Hub;
            UserData club = club_;
            int year = SaveInt(AppData.SAVEI_YEAR), month = SaveInt(AppData.SAVEI_MONTH), week = SaveInt(AppData.SAVEI_WEEK);

            bool tripDue = false;
            if (club.matchInfoJoin_ != UserData.MATCHINFOJOIN_NOTHING)
            {
                club.matchInfoWeek_++;
                tripDue = club.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST ? Week_quest(hub, club) : Week_league(hub, club);
            }

            if (week == WEEK_NUM - 1 && month == MONTH_NUM - 1)
            {
                if (tripDue && screens_ != null)
                {
                    // the year's end counts the week's match: it comes once that match is settled (After_match)
                    seasonEndDue_ = year;
                }
                else
                {
                    Proc_seasonEnd();
                }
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

            if (tripDue)
            {
                // the trip last: every other screen this week opened is shown before it, none is left under it
                screens_?.Open_matchTrip();
            }
        }

        /// <summary>The year whose season's end waits for the match of its last week to be settled; -1 none.</summary>
        private int seasonEndDue_ = -1;

        /// <summary>
        /// The season's end: the secretary's last words on it (the club's team name and its number of members),
        /// then the year's awards, booked by their event's lines: the supervisor's evaluation, then the best five
        /// and the end of the year's statistics.
        /// </summary>
        public void Proc_seasonEnd()
        {
            AppData hub = Hub;
            UserData club = club_;
            TeamData? team = UserTeam(club);
            string members = club.memberPlayerDataList_.Size().ToString(CultureInfo.InvariantCulture);
            hub.ExecEvent(EVENTID_SEASON_END, (team?.name_ ?? "") + "\t" + members, null);
            hub.ExecEvent(UserData.EVENT_YEAR_AWARDS, null, null);
        }

        /// <summary>
        /// A match was settled (its round counted): when it was the match of the year's last week, the season's
        /// end that waited for it comes now, its awards counting that match. A season's end that waited in a
        /// calendar that has since moved on (another game loaded) is dropped.
        /// </summary>
        public void After_match()
        {
            int due = seasonEndDue_;
            seasonEndDue_ = -1;
            if (due >= 0 && due == SaveInt(AppData.SAVEI_YEAR) && SaveInt(AppData.SAVEI_MONTH) == MONTH_NUM - 1 && SaveInt(AppData.SAVEI_WEEK) == WEEK_NUM - 1)
            {
                Proc_seasonEnd();
            }
        }

        /// <summary>The middle of a week: the club-history achievements whose conditions now hold, and the visitors' groups.</summary>
        public virtual void Proc_middleWeek()
        {
            club_.ChHistoryAchieve();
            Grounds.Check_groupListAll();
        }

        // The week of a tournament or quest: the counter rolls, or the match is due (its talks); true when the trip is to open.
        private bool Week_quest(AppData hub, UserData club)
        {
            QuestMatchData? q = club.selectQmId_ >= 0 && club.selectQmId_ < hub.qmData_.Length ? hub.qmData_[club.selectQmId_] : null;
            if (q == null)
            {
                Log.Info("■Season.Proc_updateWeek: the entered quest " + club.selectQmId_.ToString(CultureInfo.InvariantCulture) + " is not in the table");
                return false;
            }
            if (club.matchInfoWeek_ < q.schedule_)
            {
                screens_?.Roll_weekCounter();
                return false;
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
            return true;
        }

        // The week of a league: the counter rolls, or the match is due (the screen stops for it, then its
        // talks; true when the trip is to open); two weeks before, a waiting opening-league fan activity starts.
        private bool Week_league(AppData hub, UserData club)
        {
            LeagueData? l = club.selectLeagueId_ >= 0 && club.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[club.selectLeagueId_] : null;
            if (l == null)
            {
                Log.Info("■Season.Proc_updateWeek: the entered league " + club.selectLeagueId_.ToString(CultureInfo.InvariantCulture) + " is not in the table");
                return false;
            }
            int weeksLeft = l.schedule_ - club.matchInfoWeek_;
            if (weeksLeft > 0)
            {
                screens_?.Roll_weekCounter();
            }
            else
            {
                screens_?.Match_due();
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
            }
            if (weeksLeft == 2 && club.isActOplFan_)
            {
                club.isActOplFan_ = false;
                club.StartOpeningLeague();
            }
            return weeksLeft <= 0;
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

        /// <summary>The club's name (game-save text 0); empty while no game is loaded.</summary>
        public static string ClubName()
        {
            string?[]? strs = Hub.save_?.strs;
            return strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
        }

        // ---- the next match ---------------------------------------------------------------------------

        /// <summary>The talk of the club's first trip to a league match.</summary>
        public const int EVENT_TRIP_TALK = 144;

        /// <summary>
        /// The trip to the due match as it sets out: over the club's calendar (<paramref name="fromCalendar"/>)
        /// the match's opponent and host are set (<see cref="SetBattleData"/>); the list of who travels is made
        /// and the months since the last match start again.
        /// </summary>
        public void Start_matchTrip(bool fromCalendar)
        {
            if (fromCalendar)
            {
                SetBattleData();
            }
            club_.Init_matchDispList();
            club_.afterMatchMonthNum_ = 0;
        }

        /// <summary>The trip boards: the first trip to a league match has its talk.</summary>
        public void Board_matchTrip()
        {
            AppData hub = Hub;
            if (club_.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE && !hub.CheckAlreadyEvent(EVENT_TRIP_TALK))
            {
                hub.ExecEvent(EVENT_TRIP_TALK, null, null);
            }
        }

        /// <summary>
        /// Sets the next match's opponent in the match: a tournament's next opponent away, or the league's
        /// pairing of the next matchday (home when the club is the first of its pair); the opponent's
        /// world-map entry loses its revenge mark.
        /// </summary>
        public void SetBattleData()
        {
            AppData hub = Hub;
            UserData club = club_;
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
            GameManager.GetInstance().Set_battleTeamDataId(0, opponent, homeAway);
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
