using System;
using EventRules = game.rules.events.EventScript;
using System.Globalization;
using game.rules.club;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;
using game.rules.match;

namespace game.rules.core
{
    // The condition lists of the events table (and of the guest, extension, tutorial and guest-comment
    // rows): every line [negate flag, condition type, operands ...] must hold. Only the range rows (types
    // 0 to 5, 27 and above 47) honour the negate flag, and only when it is exactly 1.
    public partial class AppData
    {
        /// <summary>True when every line of the list holds (tested in order, stopping at the first that fails); an empty list holds.</summary>
        public bool CheckTermScript(int[][] list)
        {
            ArgumentNullException.ThrowIfNull(list);
            foreach (int[] line in list)
            {
                if (!CheckTermScript(line))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// Whether a condition line's result depends on the line alone: its kind reads nothing of the game's
        /// state (the never line, the dates' kinds that never hold, the week-day and the visitors' range
        /// kinds, which only range-test 0). The event index leaves out the events that such a line stops, so a
        /// kind that comes to read the game's state in <see cref="CheckTermScript(int[])"/> must leave this list.
        /// </summary>
        public static bool Is_stateFreeTerm(int[]? line)
        {
            if (line == null || line.Length < 2)
            {
                return false;
            }
            switch (line[1])
            {
                case EventData.TERM_NG:
                case EventData.TERM_AN_DATES:
                case EventData.TERM_AN_DAY_WEEK:
                case EventData.TERM_AN_DATES_1DIGIT:
                case EventData.TERM_AN_MONTH_END:
                case EventData.TERM_AN_MONTH:
                case EventData.TERM_AN_YEAR:
                case EventData.TERM_EXTEND_NUM:
                case EventData.TERM_AN_DAY_WEEK_ANY:
                    return true;
                default:
                    // the visitors' kinds; the kinds after them read the game again (the league entry's)
                    return line[1] > EventData.TERM_VICTORY_AFTERWEEKNUM && line[1] <= EventData.TERM_GUESTBOOSTER_SPONSOR;
            }
        }

        /// <summary>Whether one condition line holds; a line too short for its type, or naming a row outside its table, is an error.</summary>
        public bool CheckTermScript(int[] line)
        {
            if (line == null || line.Length < 2)
            {
                throw new EventScriptException("a condition line is [negate flag, condition type, operands ...]");
            }
            int type = line[1];
            bool negate = line[0] == 1;
            UserData u = UserData.GetInstance();
            switch (type)
            {
                case EventData.TERM_NG:
                    return negate;
                case EventData.TERM_MONEY:
                    return InRange(line, GetMoney(), 2) ^ negate;
                case EventData.TERM_EVENT:
                    return (CheckAlreadyEvent(P(line, 1)) && InRange(line, 0, 3)) ^ negate;
                case EventData.TERM_YEAR:
                    return InRange(line, SaveInt(SAVEI_YEAR) + 1L, 2) ^ negate;
                case EventData.TERM_MONTH:
                    return InRange(line, SaveInt(SAVEI_MONTH) + 1L, 2) ^ negate;
                case EventData.TERM_WEEK:
                    return InRange(line, SaveInt(SAVEI_WEEK) + 1L, 2) ^ negate;
                case EventData.TERM_HOUR:
                    return (int)GameManager.GetInstance().gameTime_ / 6 == P(line, 1);
                case EventData.TERM_RANK:
                    return u.userTeamRank_ + 1L >= P(line, 1);
                case EventData.TERM_NUM_MATCH:
                    return u.Get_matchNum() >= P(line, 1);
                case EventData.TERM_NUM_WIN:
                    return u.matchResult_[0] >= P(line, 1);
                case EventData.TERM_NUM_DRAW:
                    return u.matchResult_[1] >= P(line, 1);
                case EventData.TERM_NUM_LOSE:
                    return u.matchResult_[2] >= P(line, 1);
                case EventData.TERM_NUM_FAN:
                    return u.Get_fanParam(0) >= P(line, 1);
                case EventData.TERM_TARGET_FANNUM:
                {
                    int category = P(line, 1);
                    int atLeast = P(line, 2);
                    if (category < 0 || category >= u.fanCategoryNum_.Length)
                    {
                        throw new EventScriptException("TERM_TARGET_FANNUM: fan category " + N(category) + " is not one of 0 to " + N(u.fanCategoryNum_.Length - 1));
                    }
                    return u.fanCategoryNum_[category] >= atLeast;
                }
                case EventData.TERM_TARGETALL_FANNUM:
                {
                    int atLeast = P(line, 1);
                    foreach (int n in u.fanCategoryNum_)
                    {
                        if (n < atLeast)
                        {
                            return false;
                        }
                    }
                    return true;
                }
                case EventData.TERM_EVENT_DONE:
                case EventData.TERM_EVENT_EXECUTE:
                    return CheckAlreadyEvent(P(line, 1));
                case EventData.TERM_RP_HAVE_MANAGE:
                case EventData.TERM_RP_HAVE_TAC:
                case EventData.TERM_RP_HAVE_COIN:
                    return u.GetResearchPoint(type - EventData.TERM_RP_HAVE_MANAGE) >= P(line, 1);
                case EventData.TERM_RP_TOTAL_MANAGE:
                case EventData.TERM_RP_TOTAL_TAC:
                case EventData.TERM_RP_TOTAL_COIN:
                    return u.researchPointTotal_[type - EventData.TERM_RP_TOTAL_MANAGE] >= P(line, 1);
                case EventData.TERM_MAP_ACHIVE100:
                    return TermRow(leagueData_, P(line, 1), type).temp_mapAchiveValue_ > 99;
                case EventData.TERM_AN_DATES:
                case EventData.TERM_AN_DAY_WEEK:
                case EventData.TERM_AN_DATES_1DIGIT:
                case EventData.TERM_AN_MONTH_END:
                case EventData.TERM_AN_MONTH:
                case EventData.TERM_AN_YEAR:
                case EventData.TERM_EXTEND_NUM:
                    return false;
                case EventData.TERM_AN_DAY_WEEK_ANY:
                    return InRange(line, 0, 2) ^ negate;
                case EventData.TERM_EXTEND:
                    return TermRow(extendData_, P(line, 1), type).paramI_[0] == 1;
                case EventData.TERM_EXTEND_PERMISSION:
                    return u.Check_gameFlag(P(line, 1) == 0 ? UserData.GAMEFLAG_EXTENDPERMISSION_0 : UserData.GAMEFLAG_EXTENDPERMISSION_1);
                case EventData.TERM_TEAMPARAM_FANNUM:
                    return u.Get_teamParam(0, null) >= P(line, 1);
                case EventData.TERM_TEAMPARAM_ASSIST:
                    return u.Get_teamParam(1, null) >= P(line, 1);
                case EventData.TERM_TENANT_EXIST:
                    return TermRow(tenantData_, P(line, 1), type).isExist_;
                case EventData.TERM_SEASON:
                    return Get_season() == P(line, 1);
                case EventData.TERM_TRAINING_NUM:
                    return u.paramI_[UserData.PARAMI_TRAINING_NUM] >= P(line, 1);
                case EventData.TERM_ITEMUSE_NUM:
                    return u.paramI_[UserData.PARAMI_ITEMUSE_NUM] >= P(line, 1);
                case EventData.TERM_SPONSOR_NEGOTIATE_NUM:
                    return u.paramI_[UserData.PARAMI_SPONSOR_NEGOTIATE_NUM] >= P(line, 1);
                case EventData.TERM_SPONSOR_NEGOTIATE_ABLENUM:
                {
                    int atLeast = P(line, 1);
                    int n = 0;
                    foreach (SponsorData? s in sponsorData_)
                    {
                        if (s != null && s.state_ == SponsorData.STATE_FINDED)
                        {
                            n++;
                        }
                    }
                    return n >= atLeast;
                }
                case EventData.TERM_MENUOPEN:
                {
                    int menu = P(line, 1);
                    if (menu < 0 || menu >= EventRules.MENU_COUNT)
                    {
                        throw new EventScriptException("TERM_MENUOPEN: menu " + N(menu) + " is not one of 0 to " + N(EventRules.MENU_COUNT - 1));
                    }
                    return u.Is_menuOpenFlag(menu, false);
                }
                case EventData.TERM_LEAGUE_VICTORY:
                    return TermRow(leagueData_, P(line, 1), type).Is_victory();
                case EventData.TERM_QUESTMATCH_VICTORY:
                    return TermRow(qmData_, P(line, 1), type).Is_victory();
                case EventData.TERM_LEAGUE_FIND:
                    return TermRow(leagueData_, P(line, 1), type).state_ == BaseData.STATE_FINDED;
                case EventData.TERM_FANACT_ACTNUM:
                    return u.paramI_[UserData.PARAMI_FANACT_ACTNUM] >= P(line, 1);
                case EventData.TERM_VICTORY_AFTERWEEKNUM:
                    return u.paramI_[UserData.PARAMI_VICTORY_AFTERWEEKNUM] < P(line, 1);
                case EventData.TERM_LEAGUE_ENTRY_ABLE:
                    return LeagueData.Get_entryAbleLeague() != null;
                case EventData.TERM_TENANT_ROUTE_ALL:
                    return SchoolManager.GetInstance().Is_routeAll(TermRow(tenantData_, P(line, 1), type).id_);
                case EventData.TERM_ITEM_PLAYERUSE_HAVE:
                {
                    long held = 0;
                    foreach (ItemData item in itemData_)
                    {
                        if (item.Is_playerUseItem())
                        {
                            held += item.haveNum_;
                        }
                    }
                    return held >= P(line, 1);
                }
                default:
                    if (type > EventData.TERM_VICTORY_AFTERWEEKNUM)
                    {
                        // The visitors' supporter terms (and any type past the known ones) are tested by the guest rows themselves.
                        return InRange(line, 0, 2) ^ negate;
                    }
                    throw new EventScriptException("condition type " + N(type) + " is not one of 0 to " + N(EventData.TERM_ITEM_PLAYERUSE_HAVE));
            }
        }

        /// <summary>The season of the game save's month: 0 spring (March to May), 1 summer, 2 autumn, 3 winter.</summary>
        public int Get_season() => Get_season(SaveInt(SAVEI_MONTH));

        /// <summary>The season of a month counted from 0 (January): months 2 to 4 give 0, 5 to 7 give 1, 8 to 10 give 2, all others 3.</summary>
        public static int Get_season(int month)
        {
            if (month >= 2 && month <= 4)
            {
                return 0;
            }
            if (month >= 5 && month <= 7)
            {
                return 1;
            }
            if (month >= 8 && month <= 10)
            {
                return 2;
            }
            return 3;
        }

        // The range test: holds with no bound at element a; else x at least line[a] and, with a second bound, at most line[a + 1].
        private static bool InRange(int[] line, long x, int a)
        {
            if (line.Length <= a)
            {
                return true;
            }
            if (x < line[a])
            {
                return false;
            }
            return line.Length <= a + 1 || x <= line[a + 1];
        }

        // Operand k of a condition line (p1 is element 2).
        private static int P(int[] line, int k)
        {
            if (line.Length <= k + 1)
            {
                throw new EventScriptException(EventRules.ConditionName(line[1]) + " needs operand p" + N(k) + " (the line has " + N(line.Length - 2) + ")");
            }
            return line[k + 1];
        }

        private static T TermRow<T>(T?[] table, int id, int type) where T : class
        {
            if (id < 0 || id >= table.Length || table[id] is not T row)
            {
                throw new EventScriptException(EventRules.ConditionName(type) + ": row " + N(id) + " is outside its table (" + N(table.Length) + " rows)");
            }
            return row;
        }

        private int SaveInt(int index)
        {
            int[]? ints = save_?.ints;
            if (ints == null || ints.Length <= index)
            {
                throw new InvalidOperationException("no game is loaded");
            }
            return ints[index];
        }

        private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
