using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.util;
using game.rules.core;

namespace game.screens
{
    // The two text tables of the data archive: the soft-key captions ("softkey.txt") and the text
    // replacements ("text.txt"), each installed into the translation when the archive has it.
    public partial class Main
    {
        public const string SOFTKEY_TABLE = "softkey.txt";
        public const string TEXT_TABLE = "text.txt";

        /// <summary>
        /// Reads the data archive (record 8 of the resource store) and installs the tables it holds. A
        /// missing table is skipped; a missing or unreadable archive is logged and start-up goes on.
        /// </summary>
        public static void InstallTextTables()
        {
            JarInflater? jar = null;
            try
            {
                byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
                if (data == null)
                {
                    throw new FileNotFoundException("the data archive is missing");
                }
                jar = new JarInflater(data);
                InstallTextTables(jar);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("text tables", e);
            }
            finally
            {
                jar?.Close();
            }
        }

        /// <summary>Installs the soft-key table and the text table of <paramref name="jar"/> that it holds.</summary>
        public static void InstallTextTables(JarInflater jar)
        {
            byte[]? soft = jar.Exist(SOFTKEY_TABLE) ? jar.GetData(SOFTKEY_TABLE) : null;
            if (soft != null)
            {
                Language.SetSoftLabelTable(ParseTable(Decode(soft)));
            }
            byte[]? text = jar.Exist(TEXT_TABLE) ? jar.GetData(TEXT_TABLE) : null;
            if (text != null)
            {
                Language.SetTextTable(ParseTable(Decode(text)));
            }
        }

        private static string Decode(byte[] bytes)
        {
            string s = Encoding.UTF8.GetString(bytes);
            return s.Length > 0 && s[0] == '\uFEFF' ? s.Substring(1) : s;
        }

        /// <summary>
        /// The rows of a table: lines split at line feeds (a carriage return before one is dropped), each cut
        /// at tabs into its first two columns. A line with fewer than two columns is skipped.
        /// </summary>
        public static string[][] ParseTable(string text)
        {
            List<string[]> rows = new List<string[]>();
            foreach (string raw in text.Split('\n'))
            {
                string line = raw.EndsWith('\r') ? raw.Substring(0, raw.Length - 1) : raw;
                string[] columns = line.Split('\t');
                if (columns.Length < 2)
                {
                    continue;
                }
                rows.Add(new[] { columns[0], columns[1] });
            }
            return rows.ToArray();
        }
    }
}
