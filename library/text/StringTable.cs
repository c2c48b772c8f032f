using System;
using System.Collections.Generic;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// Texts by number: system texts from "strtbl.txt" of a resource archive, and user texts registered at
    /// run time under a tag (ids from <see cref="USERHEAD"/> on), which can be saved and read back.
    /// </summary>
    public static class TextTable
    {
        public const int USERHEAD = 1000000;

        /// <summary>One text of the table.</summary>
        public class TextData
        {
            public int id_;
            public string? tag_;
            public string? text_;

            public TextData(int id, string? tag, string? text)
            {
                id_ = id;
                tag_ = tag;
                text_ = text;
            }
        }

        internal static List<TextData?> systemTable_ = new List<TextData?>();
        internal static List<TextData?> userTable_ = new List<TextData?>();
        private static string tag_ = "";
        private static string? file_;

        /// <summary>Reads the system texts of the archive; a missing file leaves the table empty.</summary>
        public static void Load(JarInflater jar)
        {
            systemTable_ = new List<TextData?>();
            file_ = "strtbl.txt";
            byte[]? data = jar.GetData(file_);
            if (data != null) LoadData(data);
        }

        /// <summary>
        /// Reads system texts from the bytes of a "strtbl.txt"; bad lines are skipped, and so are ids from
        /// the first user id on, which no system text can be looked up by.
        /// </summary>
        internal static void LoadData(byte[] data)
        {
            string all = Encoding.UTF8.GetString(data);
            foreach (string line in all.Split('\n'))
            {
                int t1 = line.IndexOf('\t');
                if (t1 < 0) continue;
                int t2 = line.IndexOf('\t', t1 + 1);
                if (t2 < 0) continue;
                if (!int.TryParse(line.AsSpan(0, t1), System.Globalization.NumberStyles.Integer,
                        System.Globalization.CultureInfo.InvariantCulture, out int id) || id < 0 || id >= USERHEAD) continue;
                string tag = Unescape(line.Substring(t1 + 1, t2 - t1 - 1));
                string text = Unescape(line.Substring(t2 + 1));
                Put(systemTable_, id, new TextData(id, tag, text));
            }
        }

        private static string Unescape(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal);

        private static void Put(List<TextData?> table, int index, TextData? d)
        {
            while (table.Count <= index) table.Add(null);
            table[index] = d;
        }

        /// <summary>The text of an id, or null.</summary>
        public static string? Get(int id)
        {
            if (id < 0) return null;
            List<TextData?> table = id < USERHEAD ? systemTable_ : userTable_;
            int index = id < USERHEAD ? id : id - USERHEAD;
            return index < table.Count ? table[index]?.text_ : null;
        }

        public static void SetTag(string tag) => tag_ = tag;

        /// <summary>The id of a user text under the current tag, registering it when new.</summary>
        public static int Regist(string text)
        {
            int free = -1;
            for (int i = 0; i < userTable_.Count; i++)
            {
                TextData? d = userTable_[i];
                if (d == null)
                {
                    if (free < 0) free = i;
                    continue;
                }
                if (d.tag_ == tag_ && d.text_ == text) return d.id_ + USERHEAD;
            }
            if (free < 0)
            {
                free = userTable_.Count;
                userTable_.Add(null);
            }
            userTable_[free] = new TextData(free, tag_, text);
            return free + USERHEAD;
        }

        /// <summary>Frees the user texts of the current tag; other entries keep their ids.</summary>
        public static void Clear()
        {
            for (int i = 0; i < userTable_.Count; i++)
            {
                if (userTable_[i]?.tag_ == tag_) userTable_[i] = null;
            }
        }

        public static void Serialize(OutputStream stream)
        {
            int count = 0;
            foreach (TextData? d in userTable_) if (d != null) count++;
            StreamUtil.WriteInt(stream, count);
            foreach (TextData? d in userTable_)
            {
                if (d == null) continue;
                StreamUtil.WriteInt(stream, d.id_);
                StreamUtil.WriteString(stream, d.tag_);
                StreamUtil.WriteString(stream, d.text_);
            }
        }

        /// <summary>Replaces the user texts by those of the stream; a short stream is its end-of-data error.</summary>
        public static void Deserialize(InputStream stream)
        {
            userTable_ = new List<TextData?>();
            if (stream.Available() <= 0) return;
            int count = StreamUtil.ReadInt(stream);
            List<TextData?> table = new List<TextData?>();
            for (int i = 0; i < count; i++)
            {
                int id = StreamUtil.ReadInt(stream);
                string? tag = StreamUtil.ReadString(stream);
                string? text = StreamUtil.ReadString(stream);
                if (id < 0 || id >= USERHEAD) throw new System.IO.InvalidDataException("user text id out of range: " + id);
                Put(table, id, new TextData(id, tag, text));
            }
            userTable_ = table;
        }
    }
}
