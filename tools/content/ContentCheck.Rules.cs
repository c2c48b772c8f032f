using System;
using System.Collections.Generic;
using System.IO;

namespace tools.content
{
    /// <summary>The rules across cells and tables: references, scripts, English and fixed ids.</summary>
    public sealed partial class ContentCheck
    {
        /// <summary>The smallest operand that stands for a run argument instead of itself.</summary>
        private const long OperandReferenceMax = -2147483549L;

        public static readonly string[] OpcodeNames =
        {
            "SCR_MONEY", "SCR_EVENT", "SCR_TALK", "SCR_NEWS", "SCR_EVTMSG", "SCR_DELAY", "SCR_WAIT", "SCR_FLAG_ON",
            "SCR_FLAG_OFF", "SCR_PLAYER", "SCR_SVISOR", "SCR_FORMATION", "SCR_TENANT", "SCR_FANACT", "SCR_TRAINING",
            "SCR_SPONSOR", "SCR_CUP", "SCR_TRADE", "SCR_TRADEGROUP", "SCR_LEAGUE", "SCR_STADIUM_LVUP", "SCR_TAREA_NUM_UP",
            "SCR_TAREA_LV_UP", "SCR_RP_MANAGE", "SCR_RP_TACTICS", "SCR_RP_TICKET", "SCR_PP_EXP", "SCR_PP_KICK",
            "SCR_PP_SPEED", "SCR_PP_TEQNIC", "SCR_PP_BODY", "SCR_PP_KEEPER", "SCR_PP_AURA", "SCR_FAN_FAN",
            "SCR_FAN_ASSIST", "SCR_FAN_NAMEVALUE", "SCR_HUMANR_PLAYER", "SCR_HUMANR_SVISOR", "SCR_FADEIN", "SCR_FADEOUT",
            "SCR_TEAMEVA", "SCR_TRAINING_INIT", "SCR_TRAINING_CHANGE", "SCR_BEST_ELEVEN", "SCR_EVA_SVISOR",
            "SCR_STOREDISCOVER_ITEM", "SCR_STOREDISCOVER_ITEMUSE", "SCR_STOREDISCOVER_COIN", "SCR_STOREDISCOVER_COINUSE",
            "SCR_STOREDISCOVER_KT", "SCR_TRIAL_KT", "SCR_MONEY_SPONSOR", "SCR_MONEY_ASSO", "SCR_FAN_GETITEM_RAND",
            "SCR_FAN_GETITEM", "SCR_ITEM", "SCR_ITEM_RAND", "SCR_LT_GOODSINFO", "SCR_RANK2_CREATEDATAUP",
            "SCR_RANK5_TEAMDATAUP", "SCR_NB_RANKUP", "SCR_RANK2_CREATEDATAUP2", "SCR_CAMERA_MOVE",
            "SCR_BONUSGET_FROM_ASSOCIATION", "SCR_BONUSGET_NORMAL", "SCR_BONUSGET_FROM_GUEST", "SCR_BONUSGET_FROM_MARROWBY",
            "SCR_BONUSGET_FROM_TOVRIK", "SCR_MENUOPEN", "SCR_EVENTWINDOW", "SCR_GUEST_APPEAR", "SCR_EVENT_REVIEW",
        };

        public const int ConditionKindMax = 53;

        // Operands an opcode reads (it fails the run without them).
        private static readonly int[] MinOperands = MakeMinOperands();

        private static int[] MakeMinOperands()
        {
            int[] min = new int[OpcodeNames.Length];
            int[] one = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 23, 24, 25, 26, 27, 28, 29, 30, 31,
                32, 33, 34, 35, 39, 40, 51, 52, 55, 56, 62, 68, 69, 70 };
            foreach (int op in one) min[op] = 1;
            foreach (int op in new[] { 63, 64, 66, 67 }) min[op] = 2;
            min[65] = 3;
            return min;
        }

        // The row an action's first operand names: (what, none allowed).
        private static (string Target, bool None)? ActionTarget(long op)
        {
            return op switch
            {
                1 => (Tables.Events, false),
                2 => (TalkEntry, false),
                3 => (NewsEntry, false),
                4 => (EventMessageEntry, false),
                9 => (Tables.Player, true),
                12 => (Tables.Tenant, true),
                13 => (Tables.FanAct, true),
                14 => (Tables.Training, true),
                15 => (Tables.Sponsor, true),
                16 => (Tables.QuestMatch, true),
                17 => (Tables.Trade, true),
                19 => (Tables.League, true),
                55 => (Tables.Item, false),
                65 => (Tables.Guest, false),
                70 => (Tables.Guest, false),
                _ => null,
            };
        }

        private static string? ConditionTarget(long kind)
        {
            return kind switch
            {
                2 or 15 or 37 => Tables.Events,
                30 => Tables.Extend,
                34 => Tables.Tenant,
                43 or 45 => Tables.League,
                44 => Tables.QuestMatch,
                _ => null,
            };
        }

        /// <summary>Whether a row, talk, news or message numbered <paramref name="id"/> exists; null when its table is missing.</summary>
        private bool? Exists(string target, long id, out int count)
        {
            Table? t = GetTable(target);
            if (t != null)
            {
                count = t.Count;
                return t.HasRow(id);
            }
            TextEntry? e = GetText(target);
            if (e != null)
            {
                count = e.Count;
                return id >= 0 && id < e.Count;
            }
            count = 0;
            return null;
        }

        private string Missing(string target, long id, int count)
        {
            if (target.Equals(Tables.Events, StringComparison.OrdinalIgnoreCase)) return "event " + N(id) + " has no row in " + target;
            if (GetText(target) != null) return N(id) + " is not an entry of " + target + " (it has " + count + ", numbered from 0)";
            return N(id) + " is not a row of " + target + " (it has " + count + " rows)";
        }

        // ---- references --------------------------------------------------------------------------

        private void CheckReferences()
        {
            foreach (Table t in tables_.Values)
            {
                foreach (Column col in t.Schema.Columns)
                {
                    if (col.Ref == null) continue;
                    foreach (Row r in t.Rows)
                    {
                        object? value = r.Cells[col.Index].Value;
                        if (value == null) continue;
                        foreach (long id in RefValues(col, value))
                        {
                            if (id == -1 && col.NoneAllowed) continue;
                            bool? ok = Exists(col.Ref, id, out int count);
                            if (ok == false) Fail(t, r, col.Index, id == -1 ? "-1 (none) is not allowed here: a row of " + col.Ref + " is needed" : Missing(col.Ref, id, count));
                        }
                    }
                }
            }
        }

        private static IEnumerable<long> RefValues(Column col, object value)
        {
            switch (value)
            {
                case long v:
                    yield return v;
                    break;
                case List<long> list:
                    foreach (long v in list) yield return v;
                    break;
                case List<List<long>> groups:
                    foreach (List<long> g in groups)
                    {
                        if (col.RefElement < 0)
                        {
                            foreach (long v in g) yield return v;
                        }
                        else if (col.RefElement < g.Count)
                        {
                            yield return g[col.RefElement];
                        }
                    }
                    break;
            }
        }

        // ---- scripts -----------------------------------------------------------------------------

        private void CheckScripts()
        {
            foreach (Table t in tables_.Values)
            {
                foreach (Column col in t.Schema.Columns)
                {
                    if (!col.IsScript) continue;
                    foreach (Row r in t.Rows)
                    {
                        if (r.Cells[col.Index].Value is not List<long[]> lines) continue;
                        for (int i = 0; i < lines.Count; i++)
                        {
                            string? error = col.Kind == CellKind.Action ? CheckAction(lines[i]) : CheckCondition(lines[i]);
                            if (error == null && col.Kind == CellKind.Action) error = CheckDelay(t, r, lines[i]);
                            if (error != null) Fail(t, r, col.Index, "script line " + (i + 1) + " (" + string.Join(",", lines[i]) + "): " + error);
                        }
                    }
                }
            }
        }

        /// <summary>The rows of a table whose scripts can pause: a paused script is saved by its delay id, one range of ids per table.</summary>
        public const int DelayIdRows = 1000;

        /// <summary>Event ids whose action scripts have a delay id (below 2000, and 2000 + as 100000 + id).</summary>
        public const long DelayIdEvents = 100000;

        // A delay line pauses the run and saves it by the script's delay id: a script whose row has no id
        // would lose everything after its delay line.
        private static string? CheckDelay(Table t, Row r, long[] line)
        {
            if (line.Length == 0 || line[0] != 5) return null;
            bool events = t.Schema.File.Equals(Tables.Events, StringComparison.OrdinalIgnoreCase);
            long id = events ? r.Int(0) : r.Index;
            long limit = events ? DelayIdEvents : DelayIdRows;
            if (id >= 0 && id < limit) return null;
            return "SCR_DELAY: only " + (events ? "events below " + N(limit) : "the first " + N(limit) + " rows of the table")
                + " can pause (a paused script is saved by its delay id)";
        }

        private string? CheckAction(long[] line)
        {
            if (line.Length == 0) return null;
            long op = line[0];
            if (op < 0 || op >= OpcodeNames.Length) return "opcode " + N(op) + " is not one of 0 to " + (OpcodeNames.Length - 1);
            string name = OpcodeNames[op];
            if (line.Length - 1 < MinOperands[op]) return name + " needs " + MinOperands[op] + " operand" + (MinOperands[op] > 1 ? "s" : "");
            if (ActionTarget(op) is not (string target, bool none)) return null;
            int last = op == 70 ? line.Length - 1 : 1;
            for (int k = 1; k <= last && k < line.Length; k++)
            {
                long id = line[k];
                if (id <= OperandReferenceMax || (id == -1 && none)) continue;
                bool? ok = Exists(target, id, out int count);
                if (ok == false) return name + ": " + Missing(target, id, count);
            }
            return null;
        }

        private string? CheckCondition(long[] line)
        {
            if (line.Length == 0) return null;
            if (line.Length < 2) return "a condition line is [negate flag, condition kind, operands ...]";
            long kind = line[1];
            if (kind < 0 || kind > ConditionKindMax) return "condition kind " + N(kind) + " is not one of 0 to " + ConditionKindMax;
            string? target = ConditionTarget(kind);
            if (target == null) return null;
            if (line.Length < 3) return "condition kind " + N(kind) + " needs the row it tests";
            bool? ok = Exists(target, line[2], out int count);
            return ok == false ? Missing(target, line[2], count) : null;
        }

        // ---- English -----------------------------------------------------------------------------

        private string NoEnglish(string text) =>
            "no English for " + Quote(text) + " (add a line \"" + text + "<TAB>English\" to " + EnglishSource.RelativePath + ")";

        private void CheckEnglish()
        {
            foreach (Table t in tables_.Values)
            {
                foreach (Column col in t.Schema.VisibleColumns())
                {
                    foreach (Row r in t.Rows)
                    {
                        switch (r.Cells[col.Index].Value)
                        {
                            case string s when !English.Covers(s):
                                Fail(t, r, col.Index, NoEnglish(s));
                                break;
                            case List<string> list:
                                foreach (string s in list)
                                {
                                    if (!English.Covers(s)) Fail(t, r, col.Index, NoEnglish(s));
                                }
                                break;
                        }
                    }
                }
            }

            CheckTextEnglish(TalkEntry, (p, f) => f >= 4 ? p.Fields[f].Text : null);
            CheckTextEnglish(NewsEntry, (p, f) => f == 1 || f == 2 ? p.Fields[f].Text : null);
            CheckTextEnglish(EventMessageEntry, (p, f) => EventMessageText(p.Fields[f].Text));
            CheckTextEnglish(SpecialCharaEntry, (p, f) => f == 1 ? p.Fields[f].Text : null);
            foreach (string table in new[] { GamePack.SoftkeyEntry, GamePack.TextEntry })
            {
                TextEntry? e = GetText(table);
                if (e == null) continue;
                foreach (Piece p in e.Pieces)
                {
                    if (p.Fields.Count < 2) continue;
                    string source = p.Fields[0].Text;
                    if (!English.Covers(source) && !English.Covers(p.Fields[1].Text))
                        Fail(e.Path, p.Fields[0].Line, p.Fields[0].Column, NoEnglish(source));
                }
            }
        }

        private void CheckTextEnglish(string entry, Func<Piece, int, string?> visible)
        {
            TextEntry? e = GetText(entry);
            if (e == null) return;
            foreach (Piece p in e.Pieces)
            {
                for (int f = 0; f < p.Fields.Count; f++)
                {
                    string? text = visible(p, f);
                    if (text != null && !English.Covers(text)) Fail(e.Path, p.Fields[f].Line, p.Fields[f].Column, NoEnglish(text));
                }
            }
        }

        // ---- fixed ids ---------------------------------------------------------------------------

        private void CheckFixedIds()
        {
            string? code = options_.CodeFolder ?? Path.Combine(Content, "..", "game");
            List<CodeScan.FixedId> used = Directory.Exists(code) ? CodeScan.FixedIds(code) : new List<CodeScan.FixedId>();

            Table? events = GetTable(Tables.Events);
            if (events != null)
            {
                SortedDictionary<long, string> wanted = new SortedDictionary<long, string>();
                foreach (int id in FixedIds.Events) wanted[id] = "the game starts it by number";
                foreach (CodeScan.FixedId f in used)
                {
                    if (f.Kind == CodeScan.IdKind.Event) wanted.TryAdd(f.Id, "started by " + f.Where);
                }
                Table? trades = GetTable(Tables.Trade), players = GetTable(Tables.Player);
                if (trades != null && players != null)
                {
                    foreach (Row r in trades.Rows)
                    {
                        Row? player = players.Get(r.Int(5));
                        if (player == null || player.Cells[10].Value is not long category || category < 0) continue;
                        wanted.TryAdd(FixedIds.TradeCategoryEventBase + category,
                            "the trade screen runs event " + FixedIds.TradeCategoryEventBase + " + the candidate's category (" + trades.Path + " line " + r.Line + ")");
                    }
                }
                foreach (KeyValuePair<long, string> w in wanted)
                {
                    if (!events.HasRow(w.Key)) Fail(events.Path, 0, 0, "event " + N(w.Key) + " has no row (" + w.Value + ")");
                }
            }

            TextEntry? talks = GetText(TalkEntry);
            if (talks != null)
            {
                SortedDictionary<long, string> wanted = new SortedDictionary<long, string>();
                foreach (int id in FixedIds.ControllerTalks) wanted[id] = "the boot rewrites it for controller play";
                foreach (CodeScan.FixedId f in used)
                {
                    if (f.Kind == CodeScan.IdKind.Talk) wanted.TryAdd(f.Id, "opened by " + f.Where);
                }
                foreach (KeyValuePair<long, string> w in wanted)
                {
                    if (w.Key < 0 || w.Key >= talks.Count) Fail(talks.Path, 0, 0, "talk " + N(w.Key) + " is missing (" + w.Value + "; there are " + talks.Count + " talks)");
                }
            }

            Table? bubbles = GetTable(Tables.GuestFukidashi);
            if (bubbles != null)
            {
                SortedDictionary<long, string> wanted = new SortedDictionary<long, string>();
                foreach (int id in FixedIds.Bubbles) wanted[id] = "the characters ask for it by number";
                foreach (CodeScan.FixedId f in used)
                {
                    if (f.Kind == CodeScan.IdKind.Bubble) wanted.TryAdd(f.Id, "asked for by " + f.Where);
                }
                foreach (KeyValuePair<long, string> w in wanted)
                {
                    if (!bubbles.HasRow(w.Key)) Fail(bubbles.Path, 0, 0, "speech bubble " + N(w.Key) + " has no row (" + w.Value + ")");
                }
            }

            Table? teams = GetTable(Tables.Team);
            if (teams != null && !teams.HasRow(FixedIds.UserTeam)) Fail(teams.Path, 0, 0, "team 0, the user's club, has no row");
        }
    }
}
