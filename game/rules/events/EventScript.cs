using System;
using System.Collections.Generic;
using System.Globalization;
using game.rules.club;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.rules.events
{
    /// <summary>What a script operand names.</summary>
    public enum ScriptRef
    {
        None,
        Event,
        Talk,
        News,
        EventMessage,
        Player,
        Tenant,
        FanAct,
        Training,
        Sponsor,
        QuestMatch,
        Trade,
        /// <summary>A trade group: at least one trade row of that group.</summary>
        TradeGroup,
        League,
        Item,
        /// <summary>An item rank: at least one item that can drop at that rank or below.</summary>
        ItemRank,
        Guest,
        Extend,
        DefenceFormation,
    }

    /// <summary>One broken rule of a script: the line (0-based), the element of the line (0-based; -1 the whole line) and why.</summary>
    public sealed record ScriptProblem(int Line, int Element, string Message);

    /// <summary>The rows a checked script may name.</summary>
    public interface IScriptRows
    {
        /// <summary>Why row <paramref name="id"/> of a kind cannot be named (it does not exist), or null when it can or when the kind's table is not known.</summary>
        string? Missing(ScriptRef kind, int id);
    }

    /// <summary>An error that abandons a script run: a missing operand, a bad argument reference, a row outside its table.</summary>
    public sealed class EventScriptException : Exception
    {
        public EventScriptException(string message) : base(message)
        {
        }
    }

    /// <summary>
    /// The vocabulary of the event scripts: what each opcode and each condition type reads, the rows their
    /// operands name and whether they do anything in this game. The interpreter takes the operand counts
    /// from here, and the content check runs every script of the tables through <see cref="CheckAction"/>
    /// and <see cref="CheckConditions"/>.
    /// </summary>
    public static class EventScript
    {
        /// <summary>
        /// One opcode: its name, the operands it reads (<see cref="Min"/>; the run fails without them), the
        /// most it takes (-1 any number), the row its first operand (every operand with <see cref="AllOperands"/>)
        /// names, whether -1 stands for no row there, and whether it has any effect in this game.
        /// </summary>
        public sealed record Opcode(string Name, int Min, int Max, ScriptRef Ref = ScriptRef.None, bool NoneAllowed = false,
            bool AllOperands = false, bool Works = true);

        /// <summary>
        /// One condition type: its name, the operands it reads, the most it takes, the row p1 names, whether
        /// it is a range row (the negate flag counts), whether it can ever hold, and whether only a visitor's
        /// supporter terms use it.
        /// </summary>
        public sealed record Condition(string Name, int Min, int Max, ScriptRef Ref = ScriptRef.None, bool Range = false,
            bool Never = false, bool Guest = false);

        /// <summary>Scripts started by scripts nest at most this deep in one run; deeper, the run is cut and logged.</summary>
        public const int NEST_MAX = 16;

        /// <summary>One run (with the scripts it starts) executes at most this many lines; beyond, the run is cut and logged.</summary>
        public const int LINE_MAX = 1000;

        private static Opcode Op(string name, int min, int max, ScriptRef r = ScriptRef.None, bool none = false) => new Opcode(name, min, max, r, none);

        private static Opcode Inert(string name, int min) => new Opcode(name, min, -1, Works: false);

        public static readonly Opcode[] OPCODES =
        {
            Op("SCR_MONEY", 1, 1),
            Op("SCR_EVENT", 1, 1, ScriptRef.Event),
            Op("SCR_TALK", 1, -1, ScriptRef.Talk),
            Op("SCR_NEWS", 1, 1, ScriptRef.News),
            Op("SCR_EVTMSG", 1, -1, ScriptRef.EventMessage),
            Op("SCR_DELAY", 1, 2),
            Op("SCR_WAIT", 1, 1),
            Op("SCR_FLAG_ON", 1, 1),
            Op("SCR_FLAG_OFF", 1, 1),
            Op("SCR_PLAYER", 1, 1, ScriptRef.Player, true),
            Inert("SCR_SVISOR", 1),
            Inert("SCR_FORMATION", 1),
            Op("SCR_TENANT", 1, 1, ScriptRef.Tenant, true),
            Op("SCR_FANACT", 1, 1, ScriptRef.FanAct, true),
            Op("SCR_TRAINING", 1, 1, ScriptRef.Training, true),
            Op("SCR_SPONSOR", 1, 1, ScriptRef.Sponsor, true),
            Op("SCR_CUP", 1, 1, ScriptRef.QuestMatch, true),
            Op("SCR_TRADE", 1, 1, ScriptRef.Trade, true),
            Op("SCR_TRADEGROUP", 1, 1, ScriptRef.TradeGroup),
            Op("SCR_LEAGUE", 1, 1, ScriptRef.League, true),
            Op("SCR_STADIUM_LVUP", 0, 0),
            Inert("SCR_TAREA_NUM_UP", 0),
            Inert("SCR_TAREA_LV_UP", 0),
            Op("SCR_RP_MANAGE", 1, 1),
            Op("SCR_RP_TACTICS", 1, 1),
            Op("SCR_RP_TICKET", 1, 1),
            Op("SCR_PP_EXP", 1, 1),
            Op("SCR_PP_KICK", 1, 1),
            Op("SCR_PP_SPEED", 1, 1),
            Op("SCR_PP_TEQNIC", 1, 1),
            Op("SCR_PP_BODY", 1, 1),
            Op("SCR_PP_KEEPER", 1, 1),
            Op("SCR_PP_AURA", 1, 1),
            Op("SCR_FAN_FAN", 1, 1),
            Op("SCR_FAN_ASSIST", 1, 1),
            Op("SCR_FAN_NAMEVALUE", 1, 1),
            Inert("SCR_HUMANR_PLAYER", 0),
            Inert("SCR_HUMANR_SVISOR", 0),
            Op("SCR_FADEIN", 0, 0),
            Op("SCR_FADEOUT", 1, 1),
            Op("SCR_TEAMEVA", 1, 1),
            Op("SCR_TRAINING_INIT", 0, 0),
            Inert("SCR_TRAINING_CHANGE", 0),
            Op("SCR_BEST_ELEVEN", 0, 0),
            Op("SCR_EVA_SVISOR", 0, 0),
            Op("SCR_STOREDISCOVER_ITEM", 0, 0),
            Op("SCR_STOREDISCOVER_ITEMUSE", 0, 0),
            Op("SCR_STOREDISCOVER_COIN", 0, 0),
            Op("SCR_STOREDISCOVER_COINUSE", 0, 0),
            Op("SCR_STOREDISCOVER_KT", 0, 0),
            Op("SCR_TRIAL_KT", 0, 0),
            Op("SCR_MONEY_SPONSOR", 1, 1),
            Op("SCR_MONEY_ASSO", 1, 1),
            Inert("SCR_FAN_GETITEM_RAND", 0),
            Inert("SCR_FAN_GETITEM", 0),
            Op("SCR_ITEM", 1, 1, ScriptRef.Item),
            Op("SCR_ITEM_RAND", 1, 1, ScriptRef.ItemRank),
            Op("SCR_LT_GOODSINFO", 0, 0),
            Inert("SCR_RANK2_CREATEDATAUP", 0),
            Inert("SCR_RANK5_TEAMDATAUP", 0),
            Inert("SCR_NB_RANKUP", 0),
            Inert("SCR_RANK2_CREATEDATAUP2", 0),
            Op("SCR_CAMERA_MOVE", 1, -1),
            Op("SCR_BONUSGET_FROM_ASSOCIATION", 2, 3),
            Op("SCR_BONUSGET_NORMAL", 2, 3),
            Op("SCR_BONUSGET_FROM_GUEST", 3, 4, ScriptRef.Guest),
            Op("SCR_BONUSGET_FROM_MARROWBY", 2, 3),
            Op("SCR_BONUSGET_FROM_TOVRIK", 2, 3),
            Op("SCR_MENUOPEN", 1, 1),
            Op("SCR_EVENTWINDOW", 1, 1),
            new Opcode("SCR_GUEST_APPEAR", 1, -1, ScriptRef.Guest, AllOperands: true),
            Op("SCR_EVENT_REVIEW", 0, 0),
        };

        private static Condition Range(string name, int max) => new Condition(name, 0, max, Range: true);

        private static Condition One(string name, ScriptRef r = ScriptRef.None) => new Condition(name, 1, 1, r);

        private static Condition Never(string name) => new Condition(name, 0, -1, Never: true);

        private static Condition Guest(string name, int n, ScriptRef r = ScriptRef.None) => new Condition(name, n, n, r, Guest: true);

        public static readonly Condition[] CONDITIONS =
        {
            Range("TERM_NG", 0),
            Range("TERM_MONEY", 2),
            new Condition("TERM_EVENT", 1, 3, ScriptRef.Event, Range: true),
            Range("TERM_YEAR", 2),
            Range("TERM_MONTH", 2),
            Range("TERM_WEEK", 2),
            One("TERM_HOUR"),
            One("TERM_RANK"),
            One("TERM_NUM_MATCH"),
            One("TERM_NUM_WIN"),
            One("TERM_NUM_DRAW"),
            One("TERM_NUM_LOSE"),
            One("TERM_NUM_FAN"),
            new Condition("TERM_TARGET_FANNUM", 2, 2),
            One("TERM_TARGETALL_FANNUM"),
            One("TERM_EVENT_DONE", ScriptRef.Event),
            One("TERM_RP_HAVE_MANAGE"),
            One("TERM_RP_HAVE_TAC"),
            One("TERM_RP_HAVE_COIN"),
            One("TERM_RP_TOTAL_MANAGE"),
            One("TERM_RP_TOTAL_TAC"),
            One("TERM_RP_TOTAL_COIN"),
            One("TERM_MAP_ACHIVE100", ScriptRef.League),
            Never("TERM_AN_DATES"),
            Never("TERM_AN_DAY_WEEK"),
            Never("TERM_AN_DATES_1DIGIT"),
            Never("TERM_AN_MONTH_END"),
            Range("TERM_AN_DAY_WEEK_ANY", 2),
            Never("TERM_AN_MONTH"),
            Never("TERM_AN_YEAR"),
            One("TERM_EXTEND", ScriptRef.Extend),
            One("TERM_EXTEND_PERMISSION"),
            One("TERM_TEAMPARAM_FANNUM"),
            One("TERM_TEAMPARAM_ASSIST"),
            One("TERM_TENANT_EXIST", ScriptRef.Tenant),
            Never("TERM_EXTEND_NUM"),
            One("TERM_SEASON"),
            One("TERM_EVENT_EXECUTE", ScriptRef.Event),
            One("TERM_TRAINING_NUM"),
            One("TERM_ITEMUSE_NUM"),
            One("TERM_SPONSOR_NEGOTIATE_NUM"),
            One("TERM_SPONSOR_NEGOTIATE_ABLENUM"),
            One("TERM_MENUOPEN"),
            One("TERM_LEAGUE_VICTORY", ScriptRef.League),
            One("TERM_QUESTMATCH_VICTORY", ScriptRef.QuestMatch),
            One("TERM_LEAGUE_FIND", ScriptRef.League),
            One("TERM_FANACT_ACTNUM"),
            One("TERM_VICTORY_AFTERWEEKNUM"),
            Guest("TERM_GUESTBOOSTER_FANLV", 1),
            Guest("TERM_GUESTBOOSTER_QUESTMATCH_WIN", 1, ScriptRef.QuestMatch),
            Guest("TERM_GUESTBOOSTER_LEAGUE_WIN", 1, ScriptRef.League),
            Guest("TERM_GUESTBOOSTER_TENANT_USE", 1, ScriptRef.Tenant),
            Guest("TERM_GUESTBOOSTER_FANACT_RANK", 2, ScriptRef.FanAct),
            Guest("TERM_GUESTBOOSTER_SPONSOR", 1, ScriptRef.Sponsor),
            new Condition("TERM_LEAGUE_ENTRY_ABLE", 0, 0),
            One("TERM_TENANT_ROUTE_ALL", ScriptRef.Tenant),
            One("TERM_ITEM_PLAYERUSE_HAVE"),
        };

        /// <summary>The menus a script may open or test (<see cref="UserData.MENUOPENID_00_BUILD"/> to <see cref="UserData.MENUOPENID_07_SPECIALCONNER"/>).</summary>
        public const int MENU_COUNT = UserData.MENUOPENID_07_SPECIALCONNER + 1;

        /// <summary>The kinds of prize an object-get notice hands over, and what its first value names (null: a kind that gives nothing).</summary>
        private static string? PrizeRule(int prizeType, int value1, int value2, out ScriptRef named)
        {
            named = ScriptRef.None;
            switch (prizeType)
            {
                case 0:
                case 23:
                    named = ScriptRef.Item;
                    return "";
                case 7:
                    named = ScriptRef.Item;
                    return value2 >= 1 ? "" : "a number of items needs a count of 1 or more as its second value";
                case 1:
                case 26:
                    named = ScriptRef.Tenant;
                    return "";
                case 2:
                    named = ScriptRef.Guest;
                    return "";
                case 3:
                    return value1 == 0 || value1 == 1 ? "" : "a grounds prize is 0 (site extension) or 1 (new practice ground)";
                case 4:
                    return "";
                case 5:
                case 16:
                    return value1 > 0 ? "" : "a money prize needs an amount above 0";
                case 17:
                    named = ScriptRef.Player;
                    return "";
                case 18:
                case 19:
                case 20:
                    return value1 > 0 ? "" : "a points prize needs points above 0";
                case 21:
                    named = ScriptRef.FanAct;
                    return "";
                case 22:
                    named = ScriptRef.Sponsor;
                    return "";
                case 24:
                    named = ScriptRef.DefenceFormation;
                    return "";
                default:
                    return null;
            }
        }

        /// <summary>The name of an opcode, or its number when it has none.</summary>
        public static string OpcodeName(int op) => op >= 0 && op < OPCODES.Length ? OPCODES[op].Name : "opcode " + N(op);

        public static string ConditionName(int type) => type >= 0 && type < CONDITIONS.Length ? CONDITIONS[type].Name : "condition type " + N(type);

        /// <summary>
        /// The broken rules of an action script: an unknown opcode, a bad argument count, an opcode that does
        /// nothing here, a reference to a missing row, an operand reference (no caller of the tables' scripts
        /// passes int arguments), a delay with nothing after it to resume, and out-of-range values.
        /// </summary>
        public static List<ScriptProblem> CheckAction(int[][] script, IScriptRows rows)
        {
            List<ScriptProblem> problems = new List<ScriptProblem>();
            for (int i = 0; i < script.Length; i++)
            {
                CheckActionLine(script, i, rows, problems);
            }
            return problems;
        }

        private static void CheckActionLine(int[][] script, int index, IScriptRows rows, List<ScriptProblem> problems)
        {
            int[] line = script[index];
            void Fail(int element, string message) => problems.Add(new ScriptProblem(index, element, message));
            if (line.Length == 0)
            {
                Fail(-1, "an empty line (two \"&\" in a row, or one at an end)");
                return;
            }
            int op = line[0];
            if (op < 0 || op >= OPCODES.Length)
            {
                Fail(0, "opcode " + N(op) + " is not one of 0 to " + N(OPCODES.Length - 1));
                return;
            }
            Opcode o = OPCODES[op];
            int operands = line.Length - 1;
            if (!o.Works)
            {
                Fail(0, o.Name + " has no effect in this game");
                return;
            }
            if (operands < o.Min)
            {
                Fail(0, o.Name + " needs " + (o.Max == o.Min ? "" : "at least ") + Count(o.Min, o.Min, "operand") + " (the line has " + N(operands) + ")");
                return;
            }
            if (o.Max >= 0 && operands > o.Max)
            {
                Fail(o.Max + 1, o.Name + " takes " + Count(o) + " (the line has " + N(operands) + ")");
                return;
            }
            for (int k = 1; k < line.Length; k++)
            {
                if (EventData.IsArgOperand(line[k]))
                {
                    Fail(k, o.Name + ": operand " + N(k) + " refers to int argument " + N((long)line[k] - EventData.ARG_FIRST)
                        + ", but no caller of the tables' scripts passes int arguments");
                    return;
                }
            }
            if (o.Ref != ScriptRef.None)
            {
                int last = o.AllOperands ? line.Length - 1 : 1;
                for (int k = 1; k <= last; k++)
                {
                    if (line[k] == -1 && o.NoneAllowed)
                    {
                        continue;
                    }
                    string? missing = rows.Missing(o.Ref, line[k]);
                    if (missing != null)
                    {
                        Fail(k, o.Name + ": " + missing);
                    }
                }
            }
            switch (op)
            {
                case EventData.SCR_TALK:
                case EventData.SCR_EVTMSG:
                    if (operands > 1)
                    {
                        Fail(2, o.Name + ": the event string table is empty, so the line takes only its first operand (the placeholders come from the run's text argument)");
                    }
                    break;
                case EventData.SCR_DELAY:
                    if (line[1] < 0)
                    {
                        Fail(1, "SCR_DELAY: a wait of " + N(line[1]) + " updates; a wait is 0 or more");
                    }
                    if (index == script.Length - 1)
                    {
                        Fail(0, "SCR_DELAY: the script resumes after this line, past its end (nothing is left to run)");
                    }
                    break;
                case EventData.SCR_WAIT:
                    if (line[1] < 0)
                    {
                        Fail(1, "SCR_WAIT: a wait of " + N(line[1]) + " updates; a wait is 0 or more");
                    }
                    break;
                case EventData.SCR_PP_AURA:
                    if (line[1] < 0 || line[1] >= PlayerData.ADDAURA_FROM_VALUE.Length)
                    {
                        Fail(1, "SCR_PP_AURA: aura reason " + N(line[1]) + " is not one of 0 to " + N(PlayerData.ADDAURA_FROM_VALUE.Length - 1));
                    }
                    break;
                case EventData.SCR_MENUOPEN:
                    if (line[1] < 0 || line[1] >= MENU_COUNT)
                    {
                        Fail(1, "SCR_MENUOPEN: menu " + N(line[1]) + " is not one of 0 to " + N(MENU_COUNT - 1));
                    }
                    break;
                case EventData.SCR_CAMERA_MOVE:
                    if (line[1] != 0 && line[1] != 1)
                    {
                        Fail(1, "SCR_CAMERA_MOVE: target " + N(line[1]) + " is not 0 (a practising player) or 1 (a cheering visitor)");
                    }
                    break;
                case EventData.SCR_EVENTWINDOW:
                    if (line[1] != 0)
                    {
                        Fail(1, "SCR_EVENTWINDOW: kind " + N(line[1]) + " shows nothing (only kind 0, the first visitors, opens a window)");
                    }
                    break;
                case EventData.SCR_BONUSGET_FROM_ASSOCIATION:
                case EventData.SCR_BONUSGET_NORMAL:
                case EventData.SCR_BONUSGET_FROM_MARROWBY:
                case EventData.SCR_BONUSGET_FROM_TOVRIK:
                case EventData.SCR_BONUSGET_FROM_GUEST:
                {
                    int at = op == EventData.SCR_BONUSGET_FROM_GUEST ? 2 : 1;
                    int value2 = line.Length > at + 2 ? line[at + 2] : 0;
                    string? rule = PrizeRule(line[at], line[at + 1], value2, out ScriptRef named);
                    if (rule == null)
                    {
                        Fail(at, o.Name + ": prize type " + N(line[at]) + " gives nothing");
                    }
                    else if (rule.Length > 0)
                    {
                        Fail(at + 1, o.Name + ": " + rule);
                    }
                    else if (named != ScriptRef.None && rows.Missing(named, line[at + 1]) is string missing)
                    {
                        Fail(at + 1, o.Name + ": " + missing);
                    }
                    break;
                }
            }
        }

        /// <summary>
        /// The broken rules of a condition list: an unknown type, a bad argument count, a negate flag that is
        /// not 0 or 1 or that the type ignores, a type that never holds, a reference to a missing row, values
        /// out of range, and supporter terms outside a visitor's row (or other terms inside one).
        /// </summary>
        public static List<ScriptProblem> CheckConditions(int[][] list, IScriptRows rows, bool guestTerms)
        {
            List<ScriptProblem> problems = new List<ScriptProblem>();
            for (int i = 0; i < list.Length; i++)
            {
                int index = i;
                void Fail(int element, string message) => problems.Add(new ScriptProblem(index, element, message));
                int[] line = list[i];
                if (line.Length < 2)
                {
                    Fail(-1, line.Length == 0 ? "an empty line (two \"&\" in a row, or one at an end)"
                        : "a condition line is [negate flag, condition type, operands ...]");
                    continue;
                }
                int type = line[1];
                if (type < 0 || type >= CONDITIONS.Length)
                {
                    Fail(1, "condition type " + N(type) + " is not one of 0 to " + N(CONDITIONS.Length - 1));
                    continue;
                }
                Condition c = CONDITIONS[type];
                int operands = line.Length - 2;
                if (guestTerms != c.Guest)
                {
                    Fail(1, guestTerms ? c.Name + ": a visitor's supporter terms are TERM_GUESTBOOSTER_FANLV to TERM_GUESTBOOSTER_SPONSOR"
                        : c.Name + ": only a visitor's supporter terms test it (elsewhere it holds like an empty range)");
                    continue;
                }
                if (c.Never)
                {
                    Fail(1, c.Name + " never holds in this game (an event only the code starts uses [0,0])");
                    continue;
                }
                if (line[0] != 0 && line[0] != 1)
                {
                    Fail(0, c.Name + ": the negate flag is 0 or 1, not " + N(line[0]));
                }
                else if (line[0] == 1 && (!c.Range || c.Guest))
                {
                    Fail(0, c.Name + ": the negate flag does nothing for this type (only TERM_NG to TERM_WEEK and TERM_AN_DAY_WEEK_ANY honour it)");
                }
                if (operands < c.Min || (c.Max >= 0 && operands > c.Max))
                {
                    Fail(operands < c.Min ? 1 : c.Max + 2, c.Name + " takes " + Count(c.Min, c.Max, "operand") + " (the line has " + N(operands) + ")");
                    continue;
                }
                if (c.Ref != ScriptRef.None && rows.Missing(c.Ref, line[2]) is string missing)
                {
                    Fail(2, c.Name + ": " + missing);
                }
                switch (type)
                {
                    case EventData.TERM_TARGET_FANNUM:
                        if (line[2] < 0 || line[2] >= UserData.FANCATEGORY_NUM)
                        {
                            Fail(2, c.Name + ": fan category " + N(line[2]) + " is not one of 0 to " + N(UserData.FANCATEGORY_NUM - 1));
                        }
                        break;
                    case EventData.TERM_SEASON:
                        if (line[2] < 0 || line[2] > 3)
                        {
                            Fail(2, c.Name + ": season " + N(line[2]) + " is not one of 0 (spring) to 3 (winter)");
                        }
                        break;
                    case EventData.TERM_MENUOPEN:
                        if (line[2] < 0 || line[2] >= MENU_COUNT)
                        {
                            Fail(2, c.Name + ": menu " + N(line[2]) + " is not one of 0 to " + N(MENU_COUNT - 1));
                        }
                        break;
                }
                if (c.Range && c.Max > 0)
                {
                    int a = type == EventData.TERM_EVENT ? 3 : 2;
                    if (line.Length > a + 1 && line[a] > line[a + 1])
                    {
                        Fail(a + 1, c.Name + ": the range " + N(line[a]) + " to " + N(line[a + 1]) + " is empty");
                    }
                }
            }
            return problems;
        }

        /// <summary>The events an action script starts (the first operand of each SCR_EVENT line), with their lines.</summary>
        public static IEnumerable<(int Line, int Event)> StartedEvents(int[][] script)
        {
            for (int i = 0; i < script.Length; i++)
            {
                int[] line = script[i];
                if (line.Length > 1 && line[0] == EventData.SCR_EVENT)
                {
                    yield return (i, line[1]);
                }
            }
        }

        private static string Count(Opcode o) => Count(o.Min, o.Max, "operand");

        private static string Count(int min, int max, string what)
        {
            if (max == min)
            {
                return min == 0 ? "no " + what + "s" : N(min) + " " + what + (min == 1 ? "" : "s");
            }
            return max < 0 ? N(min) + " or more " + what + "s" : N(min) + " to " + N(max) + " " + what + "s";
        }

        private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
