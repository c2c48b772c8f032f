using System;
using System.Runtime.CompilerServices;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    /// <summary>Tests that put fixture tables into the hub run one at a time.</summary>
    [CollectionDefinition("DataTables", DisableParallelization = true)]
    public class DataTablesCollection { }

    /// <summary>Small fixture tables written in the tests, stored into the hub as the boot would.</summary>
    public static class DataFixture
    {
        public static AppData App => AppData.GetInstance();

        /// <summary>Reads the rows (joined with line feeds, as a table file holds them) and stores the table in the hub.</summary>
        public static T[] Load<T>(TableInfo<T> table, params string[] rows) where T : BaseData
        {
            T[] records = table.ReadRows(string.Join("\n", rows));
            table.Store(App, records);
            return records;
        }

        /// <summary>A row built from its cells.</summary>
        public static string Row(params object[] cells)
        {
            return string.Join("\t", Array.ConvertAll(cells, c => Convert.ToString(c, System.Globalization.CultureInfo.InvariantCulture)));
        }

        /// <summary>The row's save bytes.</summary>
        public static byte[] Save(BaseData row)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            row.Serialize(os);
            return os.ToByteArray();
        }

        /// <summary>Reads save bytes into the row and checks that every byte was used.</summary>
        public static void Load(BaseData row, byte[] bytes)
        {
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            row.Deserialize(s);
            Assert.Equal(0, s.Available());
        }

        /// <summary>A record of a table whose reading is not built yet, for the fields a test sets itself.</summary>
        public static T Stand_in<T>() where T : class
        {
            return (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        }

        /// <summary>Empties every table of the hub and the club state's fields the tests use.</summary>
        public static void Reset() => RulesState.ClearTables();
    }
}
