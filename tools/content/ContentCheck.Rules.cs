/*
 * Checks what one cell cannot show alone: that a number in one table names a row or entry that
 * exists, that visible text has an English line, and that ids the game's code uses as constants
 * are present. Each check walks the loaded tables and text entries and reports through Fail, then
 * carries on with the next value. Exists answers yes, no or unknown, and the reference check
 * complains only on a plain no, so a target that is not loaded causes no flood of failures.
 * Missing words that complaint; the script rules use the same pair.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace tools.content
{
    /// <summary>The rules across cells and tables: references, English and fixed ids (the scripts' rules are in ContentCheck.Scripts.cs).</summary>
    public sealed partial class ContentCheck
    {
        /// <summary>Whether a row, talk, news or message numbered <paramref name="id"/> exists; null when its table is missing.</summary>
        private bool? Exists(string target, long id, out int count)
        {
            // Tables are tried before text entries, so a name that is found as a table is never
            // looked up as text.
            Table? t = GetTable(target);
            if (t != null)
            {
                count = t.Count;
                // Rows are asked for by id, so an id can be absent even when it is below the row
                // count.
                return t.HasRow(id);
            }
            TextEntry? e = GetText(target);
            if (e != null)
            {
                count = e.Count;
                // Text entries have no id of their own, only their position: with 3 entries, 0 to
                // 2 exist, while 3 and -1 do not.
                return id >= 0 && id < e.Count;
            }
            count = 0;
            // Null must stay distinct from false: callers test for false, so a target that is not
            // loaded is not blamed on each cell that refers to it.
            return null;
        }

        /// <summary>
        /// Call this after Exists has returned false, with the count it gave out. The kind of
        /// target decides the wording, because a text entry is missing by position and a table row
        /// by id.
        /// </summary>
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
                        // A cell without a value holds no id to look up.
                        if (value == null) continue;
                        foreach (long id in RefValues(col, value))
                        {
                            // -1 means no reference, and passes only in columns that allow it.
                            // Elsewhere it is looked up like any other id, and a failure gets its
                            // own wording, since a count of rows would not explain it.
                            if (id == -1 && col.NoneAllowed) continue;
                            bool? ok = Exists(col.Ref, id, out int count);
                            if (ok == false) Fail(t, r, col.Index, id == -1 ? "-1 (none) is not allowed here: a row of " + col.Ref + " is needed" : Missing(col.Ref, id, count));
                        }
                    }
                }
            }
        }

        /// <summary>
        /// Flattens the three shapes a reference cell can have, a number, a list or a list of
        /// groups, into single ids. A value of another type yields nothing and so is not checked.
        /// </summary>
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
                        // A negative RefElement means that all numbers of a group are ids;
                        // otherwise only the number at that position is. With RefElement 1, the
                        // groups (5, 2) and (7) yield just 2, as the second group is too short to
                        // hold one.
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

        // ---- English -----------------------------------------------------------------------------

        private string NoEnglish(string text) =>
            "no English for " + Quote(text) + " (add a line \"" + text + "<TAB>English\" to " + EnglishSource.RelativePath + ")";

        /// <summary>
        /// Covers decides whether a text has English. Table columns come first, then the text
        /// entries, where a small function per entry picks the fields that count.
        /// </summary>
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
                            // The condition belongs to the case, so a covered string matches
                            // neither case and passes silently.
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

            // The functions choose by field position and return null for fields to leave alone: a
            // talk piece with 6 fields has only fields 4 and 5 looked up.
            CheckTextEnglish(TalkEntry, (p, f) => f >= 4 ? p.Fields[f].Text : null);
            CheckTextEnglish(NewsEntry, (p, f) => f == 1 || f == 2 ? p.Fields[f].Text : null);
            CheckTextEnglish(EventMessageEntry, (p, f) => EventMessageText(p.Fields[f].Text));
            CheckTextEnglish(NotesEntry, (p, f) => p.Fields[f].Text);
            CheckTextEnglish(SpecialCharaEntry, (p, f) => f == 1 ? p.Fields[f].Text : null);
            foreach (string table in new[] { GamePack.SoftkeyEntry, GamePack.TextEntry })
            {
                TextEntry? e = GetText(table);
                if (e == null) continue;
                foreach (Piece p in e.Pieces)
                {
                    // Both of the first two fields are read below, so a shorter piece has to be
                    // skipped first.
                    if (p.Fields.Count < 2) continue;
                    string source = p.Fields[0].Text;
                    // English for either field is enough. When both lack it, the failure names the
                    // first field and points to its place.
                    if (!English.Covers(source) && !English.Covers(p.Fields[1].Text))
                        Fail(e.Path, p.Fields[0].Line, p.Fields[0].Column, NoEnglish(source));
                }
            }
        }

        /// <summary>
        /// Looks up each field for which visible returns text, and reports at that field's own line
        /// and column. An entry that is not loaded is passed over.
        /// </summary>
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
            // Without a code folder the scan gives an empty list, and the ids from FixedIds and
            // the trades are still checked.
            List<CodeScan.FixedId> used = Directory.Exists(code) ? CodeScan.FixedIds(code) : new List<CodeScan.FixedId>();

            Table? events = GetTable(Tables.Events);
            if (events != null)
            {
                // Maps each needed id to the reason shown if it is missing. Being keyed by id, it
                // gives one failure per id, in ascending order.
                SortedDictionary<long, string> wanted = new SortedDictionary<long, string>();
                foreach (int id in FixedIds.Events) wanted[id] = "the game starts it by number";
                foreach (CodeScan.FixedId f in used)
                {
                    // TryAdd keeps the reason already stored, so an id listed in FixedIds is not
                    // reworded by a place found in the code.
                    if (f.Kind == CodeScan.IdKind.Event) wanted.TryAdd(f.Id, "started by " + f.Where);
                }
                Table? trades = GetTable(Tables.Trade), players = GetTable(Tables.Player);
                if (trades != null && players != null)
                {
                    foreach (Row r in trades.Rows)
                    {
                        Row? player = players.Get(r.Int(5));
                        // A trade whose player has no row, or whose player has no category of 0 or
                        // more, asks for no event. Category 3 would need the event numbered
                        // TradeCategoryEventBase + 3.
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
                    // Talks are numbered by position, so a range test takes the place of the row
                    // lookup used for events and bubbles.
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
