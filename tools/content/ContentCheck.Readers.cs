using System;
using System.Collections.Generic;
using game.rules.data;

namespace tools.content
{
    /// <summary>
    /// The game's own record readers: every row that passed the rules is read by the game's table
    /// reader (<see cref="DataTables.Read"/>), which names the column a record refuses.
    /// </summary>
    public sealed partial class ContentCheck
    {
        /// <summary>Reader failures reported per table before the rest are summed up.</summary>
        private const int ReaderFailuresShown = 20;

        /// <summary>What the game's reader says of one row: null when it reads, else the refusal.</summary>
        public sealed record Refusal(int Column, string Reason, bool NotBuilt);

        /// <summary>
        /// Reads one row with the game's reader of the table. Null when the row reads; a refusal with the
        /// table column (-1 for the whole row) otherwise. A record class the game has not built yet is a
        /// refusal marked <see cref="Refusal.NotBuilt"/>.
        /// </summary>
        public static Refusal? ReadWithGame(string file, string row)
        {
            try
            {
                DataTables.Read(file, row);
                return null;
            }
            catch (TableException e) when (e.InnerException is NotImplementedException)
            {
                return new Refusal(-1, e.InnerException.Message, true);
            }
            catch (TableException e)
            {
                return new Refusal(e.Column, e.Reason, false);
            }
        }

        /// <summary>The tables whose record class the game does not read yet (its reader is a placeholder).</summary>
        public static List<string> TablesWithoutReader()
        {
            List<string> missing = new List<string>();
            foreach (TableSchema t in Tables.All)
            {
                if (ReadWithGame(t.File, t.DefaultRow(0)) is { NotBuilt: true }) missing.Add(t.File + " (" + t.RecordClass + ")");
            }
            return missing;
        }

        private void CheckRecordReaders()
        {
            if (!options_.UseRecordReaders) return;
            foreach (Table t in tables_.Values)
            {
                Func<string, object>? injected = null;
                options_.Readers?.TryGetValue(t.Schema.File, out injected);
                int failures = 0;
                foreach (Row r in t.Rows)
                {
                    if (!r.Ok) continue;
                    Refusal? refusal = injected != null ? ReadInjected(injected, r.Raw) : ReadWithGame(t.Schema.File, r.Raw);
                    if (refusal == null) continue;
                    // a table the game cannot read yet has nothing to say about its rows
                    if (refusal.NotBuilt) break;
                    failures++;
                    if (failures > ReaderFailuresShown) continue;
                    int column = refusal.Column >= 0 && refusal.Column < r.Cells.Length ? r.Cells[refusal.Column].Column : 1;
                    string where = refusal.Column >= 0 && refusal.Column < t.Schema.ColumnCount ? "column " + t.Schema[refusal.Column] + ": " : "";
                    Fail(t.Path, r.Line, column, where + t.Schema.RecordClass + " refuses the row: " + refusal.Reason);
                }
                if (failures > ReaderFailuresShown)
                    Fail(t.Path, 0, 0, t.Schema.RecordClass + " refuses " + (failures - ReaderFailuresShown) + " more rows");
            }
        }

        private static Refusal? ReadInjected(Func<string, object> reader, string row)
        {
            try
            {
                reader(row);
                return null;
            }
            catch (NotImplementedException e)
            {
                return new Refusal(-1, e.Message, true);
            }
            catch (Exception e)
            {
                return new Refusal(-1, e.GetType().Name + ": " + e.Message, false);
            }
        }
    }
}
