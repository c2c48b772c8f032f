using System;
using System.Collections.Generic;
using System.Reflection;

namespace tools.content
{
    /// <summary>The game's own record readers: every row that passed the rules is built by its record class.</summary>
    public sealed partial class ContentCheck
    {
        /// <summary>Reader failures reported per table before the rest are summed up.</summary>
        private const int ReaderFailuresShown = 20;

        /// <summary>
        /// The game's record reader of a table: the public constructor taking the row text of the class
        /// the table names (namespace "game"), or null while the game has no such class.
        /// </summary>
        public static Func<string, object>? GameReader(TableSchema schema)
        {
            Type? type = typeof(game.AppData).Assembly.GetType("game." + schema.RecordClass, false);
            ConstructorInfo? ctor = type?.GetConstructor(BindingFlags.Public | BindingFlags.Instance, new[] { typeof(string) });
            if (ctor == null) return null;
            return row =>
            {
                try
                {
                    return ctor.Invoke(new object[] { row });
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                    throw;
                }
            };
        }

        /// <summary>The tables whose record class the game does not have yet.</summary>
        public static List<string> TablesWithoutReader()
        {
            List<string> missing = new List<string>();
            foreach (TableSchema t in Tables.All)
            {
                if (GameReader(t) == null) missing.Add(t.File + " (" + t.RecordClass + ")");
            }
            return missing;
        }

        private void CheckRecordReaders()
        {
            if (!options_.UseRecordReaders) return;
            foreach (Table t in tables_.Values)
            {
                Func<string, object>? reader = null;
                if (options_.Readers != null) options_.Readers.TryGetValue(t.Schema.File, out reader);
                reader ??= GameReader(t.Schema);
                if (reader == null) continue;
                int failures = 0;
                foreach (Row r in t.Rows)
                {
                    if (!r.Ok) continue;
                    try
                    {
                        reader(RowText(r));
                    }
                    catch (Exception e)
                    {
                        failures++;
                        if (failures <= ReaderFailuresShown)
                            Fail(t.Path, r.Line, 1, t.Schema.RecordClass + " refuses the row: " + e.GetType().Name + ": " + e.Message);
                    }
                }
                if (failures > ReaderFailuresShown)
                    Fail(t.Path, 0, 0, t.Schema.RecordClass + " refuses " + (failures - ReaderFailuresShown) + " more rows");
            }
        }

        // The row as the loader hands it over: the whole line.
        private static string RowText(Row r) => r.Raw;
    }
}
