using System;
using System.Collections.Generic;
using game.render;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;
using game.rules.match;

namespace tools.content
{
    /// <summary>
    /// The scripts of every table (the events' conditions and actions and every other table's script
    /// cells), read by the game's own parser and checked against the interpreter's rules
    /// (<see cref="EventScript"/>): unknown opcodes, argument counts, delays with nothing to resume, missing
    /// rows, talks, news and event messages; and events that start each other in a cycle.
    /// </summary>
    public sealed partial class ContentCheck
    {
        /// <summary>The rows of a table whose scripts can pause: a paused script is saved by its delay id, one range of ids per table.</summary>
        public const int DelayIdRows = 1000;

        /// <summary>Event ids whose action scripts have a delay id (below 2000, and 2000 + as 100000 + id).</summary>
        public const long DelayIdEvents = 100000;

        /// <summary>Reads a script cell with the interpreter's parser; the parser's complaint, or null.</summary>
        internal static string? ReadScriptCell(Cell cell, string text)
        {
            try
            {
                cell.Value = EventData.ReadScript(text);
                return null;
            }
            catch (FormatException e)
            {
                return "script " + e.Message;
            }
        }

        private void CheckScripts()
        {
            ScriptRows rows = new ScriptRows(this);
            foreach (Table t in tables_.Values)
            {
                bool guest = t.Schema.File.Equals(Tables.Guest, StringComparison.OrdinalIgnoreCase);
                foreach (Column col in t.Schema.Columns)
                {
                    if (!col.IsScript) continue;
                    foreach (Row r in t.Rows)
                    {
                        if (r.Cells[col.Index].Value is not int[][] script) continue;
                        List<ScriptProblem> problems = col.Kind == CellKind.Action
                            ? EventScript.CheckAction(script, rows)
                            : EventScript.CheckConditions(script, rows, guest && col.Kind == CellKind.Condition);
                        HashSet<int> failed = new HashSet<int>();
                        foreach (ScriptProblem p in problems)
                        {
                            failed.Add(p.Line);
                            Fail(t, r, col.Index, ScriptLine(script, p.Line) + p.Message);
                        }
                        if (col.Kind != CellKind.Action) continue;
                        for (int i = 0; i < script.Length; i++)
                        {
                            if (failed.Contains(i)) continue;
                            string? error = CheckDelay(t, r, script[i]);
                            if (error != null) Fail(t, r, col.Index, ScriptLine(script, i) + error);
                        }
                    }
                }
            }
            CheckEventCycles();
        }

        private static string ScriptLine(int[][] script, int line) => "script line " + (line + 1) + " (" + string.Join(",", script[line]) + "): ";

        // A delay line pauses the run and saves it by the script's delay id: a script whose row has no id
        // would lose everything after its delay line.
        private static string? CheckDelay(Table t, Row r, int[] line)
        {
            if (line.Length == 0 || line[0] != EventData.SCR_DELAY) return null;
            bool events = t.Schema.File.Equals(Tables.Events, StringComparison.OrdinalIgnoreCase);
            long id = events ? r.Int(0) : r.Index;
            long limit = events ? DelayIdEvents : DelayIdRows;
            if (id >= 0 && id < limit) return null;
            return "SCR_DELAY: only " + (events ? "events below " + N(limit) : "the first " + N(limit) + " rows of the table")
                + " can pause (a paused script is saved by its delay id)";
        }

        // Events whose scripts start each other without end: the run would be cut at its nesting limit.
        private void CheckEventCycles()
        {
            Table? events = GetTable(Tables.Events);
            if (events == null) return;
            Dictionary<long, Row> byId = new Dictionary<long, Row>();
            foreach (Row r in events.Rows)
            {
                byId.TryAdd(r.Int(0), r);
            }
            Dictionary<long, int> state = new Dictionary<long, int>();
            List<long> path = new List<long>();
            foreach (Row r in events.Rows)
            {
                Visit(r.Int(0));
            }

            void Visit(long id)
            {
                if (state.TryGetValue(id, out int s) && s != 0) return;
                if (!byId.TryGetValue(id, out Row? row) || row.Cells[4].Value is not int[][] script) return;
                state[id] = 1;
                path.Add(id);
                foreach ((int line, int next) in EventScript.StartedEvents(script))
                {
                    if (state.TryGetValue(next, out int n) && n == 1)
                    {
                        int from = path.IndexOf(next);
                        List<string> cycle = path.GetRange(from, path.Count - from).ConvertAll(N);
                        cycle.Add(N(next));
                        Fail(events, row, 4, ScriptLine(script, line) + "SCR_EVENT: events " + string.Join(" → ", cycle)
                            + " start each other in a cycle (a run is cut " + N(EventScript.NEST_MAX) + " levels deep)");
                        continue;
                    }
                    Visit(next);
                }
                path.RemoveAt(path.Count - 1);
                state[id] = 2;
            }
        }

        /// <summary>What the scripts may name: the rows of the tables and the entries of the text files of this content.</summary>
        private sealed class ScriptRows : IScriptRows
        {
            private readonly ContentCheck check_;

            public ScriptRows(ContentCheck check) => check_ = check;

            public string? Missing(ScriptRef kind, int id)
            {
                switch (kind)
                {
                    case ScriptRef.TradeGroup:
                    {
                        Table? trades = check_.GetTable(Tables.Trade);
                        if (trades == null || trades.Rows.Exists(r => r.Int(10) == id)) return null;
                        return "trade group " + N(id) + " has no trade in " + Tables.Trade + " (column 10, tradeGroup_)";
                    }
                    case ScriptRef.ItemRank:
                    {
                        Table? items = check_.GetTable(Tables.Item);
                        long rank = Math.Max(id, 1);
                        if (items == null || items.Rows.Exists(r => r.Int(17) != -1 && r.Int(17) <= rank && r.Int(18) > 0)) return null;
                        return "no item of " + Tables.Item + " drops at rank " + N(rank) + " or below (columns 17 and 18, rankDropItem_ and dropItemRate_)";
                    }
                }
                string? target = kind switch
                {
                    ScriptRef.Event => Tables.Events,
                    ScriptRef.Talk => TalkEntry,
                    ScriptRef.News => NewsEntry,
                    ScriptRef.EventMessage => EventMessageEntry,
                    ScriptRef.Player => Tables.Player,
                    ScriptRef.Tenant => Tables.Tenant,
                    ScriptRef.FanAct => Tables.FanAct,
                    ScriptRef.Training => Tables.Training,
                    ScriptRef.Sponsor => Tables.Sponsor,
                    ScriptRef.QuestMatch => Tables.QuestMatch,
                    ScriptRef.Trade => Tables.Trade,
                    ScriptRef.League => Tables.League,
                    ScriptRef.Item => Tables.Item,
                    ScriptRef.Guest => Tables.Guest,
                    ScriptRef.Extend => Tables.Extend,
                    ScriptRef.DefenceFormation => Tables.DeffenceFormation,
                    _ => null,
                };
                if (target == null) return null;
                bool? ok = check_.Exists(target, id, out int count);
                return ok == false ? check_.Missing(target, id, count) : null;
            }
        }
    }
}
