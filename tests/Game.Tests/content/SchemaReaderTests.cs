/*
 * Compares the content check's table schemas with the game's record readers, first by file name
 * and then by column count. Each schema supplies a default row that the game must accept whole and
 * refuse once its last cell is gone.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using tools.content;
using Xunit;
using game.rules.data;

namespace game.tests.content
{
    /// <summary>The check's column lists and the game's record readers agree on every table.</summary>
    public class SchemaReaderTests
    {
        [Fact]
        public void TheCheckKnowsEveryTableTheGameReads()
        {
            // Lower-casing and sorting both lists makes case and order irrelevant, but a name
            // listed twice on one side still fails.
            Assert.Equal(DataTables.ALL.Select(t => t.FileName.ToLowerInvariant()).OrderBy(f => f, StringComparer.Ordinal),
                Tables.All.Select(t => t.File.ToLowerInvariant()).OrderBy(f => f, StringComparer.Ordinal));
        }

        public static IEnumerable<object[]> AllTables() => Tables.All.Select(t => new object[] { t.File });

        [Theory]
        [MemberData(nameof(AllTables))]
        public void ARowOfTheTablesColumnsReads_AndARowWithoutItsLastCellDoesNot(string file)
        {
            TableSchema schema = Tables.Find(file)!;
            // A null refusal means that the game read the row.
            ContentCheck.Refusal? full = ContentCheck.ReadWithGame(file, schema.DefaultRow(0));
            if (full is { NotBuilt: true }) return;   // the record class is still a placeholder
            Assert.True(full == null, file + ": " + full?.Reason);

            // Drops the last cell: a row of five cells becomes one of four.
            string shorter = string.Join("\t", schema.DefaultRow(0).Split('\t')[..^1]);
            ContentCheck.Refusal? cut = ContentCheck.ReadWithGame(file, shorter);
            Assert.True(cut != null, file + ": a row without column " + schema[schema.ColumnCount - 1] + " still reads; the reader reads fewer columns than the check");
        }
    }
}
