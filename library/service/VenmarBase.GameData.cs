/*
 * Reads and writes player rows on the server through gamedata.php. Each request builds a query
 * string, sends it with Connect and decodes the reply; in OfflineMode no request goes out and the
 * caller gets its own records or empty results back. ConnectGameData sends inserts, updates and
 * reads together, while search and ranking send a get-list and share ReadRow, which relies on the
 * values coming back in that list's order. The shorter overloads fill in defaults and forward to
 * the full ones.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        /// <summary>Most rows one reply block may announce.</summary>
        private const int MAX_ROWS = 100000;

        public GameDataRecord[] ConnectGameData(GameDataRecord[] records) => ConnectGameData(null, records);

        public GameDataRecord ConnectGameData(GameDataRecord record) => ConnectGameData(null, new[] { record })[0];

        public GameDataRecord ConnectGameData(string? tbname, GameDataRecord record) => ConnectGameData(tbname, new[] { record })[0];

        /// <summary>Writes and reads rows of the shared table in one request; the result holds the server's values.</summary>
        public GameDataRecord[] ConnectGameData(string? tbname, GameDataRecord[] records)
        {
            // Returns the caller's own array, as do the exits for no work and for a null reply;
            // only a real reply gives clones.
            if (records.Length == 0 || OfflineMode) return records;
            // Sorts indexes and not the records, so the caller's array keeps its order and the
            // result follows it.
            int[] order = new int[records.Length];
            for (int i = 0; i < order.Length; i++) order[i] = i;
            // Orders by friend and then by number while numbers stay within 0 to 999: friend 7,
            // number 3 gives 7003. The cast to long keeps the product from overflowing.
            long Key(int i) => (long)records[i].friendId_ * 1000 + records[i].number_;
            // stable exchange sort over the indexes
            for (int i = 0; i < order.Length; i++)
            {
                for (int j = order.Length - 1; j > i; j--)
                {
                    // The strict comparison leaves equal keys in place, which makes the sort
                    // stable. It takes n(n-1)/2 comparisons, 4950 for 100 records.
                    if (Key(order[j - 1]) > Key(order[j])) (order[j - 1], order[j]) = (order[j], order[j - 1]);
                }
            }
            List<GameDataRecord>[] groups = { new List<GameDataRecord>(), new List<GameDataRecord>(), new List<GameDataRecord>() };
            foreach (int i in order)
            {
                GameDataRecord r = records[i];
                // Copy(true) gives the values to write and Copy(false) those to read, so one
                // record can join a write group and the read group. A copy without values is left
                // out.
                GameDataRecord write = r.Copy(true);
                if (write.dataSet_.Size() > 0) groups[r.isInsert_ ? 0 : 1].Add(write);
                GameDataRecord fetch = r.Copy(false);
                if (fetch.dataSet_.Size() > 0) groups[2].Add(fetch);
            }
            string[] names = { "set", "upd", "get" };
            List<string> modes = new List<string>();
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            for (int g = 0; g < 3; g++)
            {
                if (groups[g].Count == 0) continue;
                modes.Add(names[g]);
                // The body's blocks follow the order of the names in mode, each led by its row
                // count: one insert and two reads send "set,get" with counts 1 and 2.
                StreamUtil.WriteInt(os, groups[g].Count);
                foreach (GameDataRecord r in groups[g]) r.Pack(os);
            }
            if (modes.Count == 0) return records;
            byte[][]? reply = Connect("gamedata.php" + MakeQuery("mode", string.Join(",", modes)) + MakeQuery("tbname", tbname), os.ToByteArray(), true, true);
            if (reply == null) return records;
            GameDataRecord[] result = new GameDataRecord[records.Length];
            for (int i = 0; i < records.Length; i++)
            {
                result[i] = records[i].Clone();
                // Stays false for a row that no reply block names, which tells a missing row from
                // a stored one.
                result[i].exist_ = false;
            }
            foreach (byte[] block in reply)
            {
                if (block.Length == 0) continue;
                using ByteArrayInputStream s = new ByteArrayInputStream(block);
                int user = StreamUtil.ReadInt(s);
                int friend = StreamUtil.ReadInt(s);
                int number = StreamUtil.ReadInt(s);
                // The number must match along with either id; the first match is filled.
                GameDataRecord? target = Array.Find(result, r => r.number_ == number && (r.userId_ == user || r.friendId_ == friend));
                if (target == null) throw new IOException("game record reply for an unknown row " + friend + "/" + number);
                target.exist_ = true;
                int n = StreamUtil.ReadInt(s);
                // Each value needs at least 8 bytes here, so n = 3 with 20 bytes left is refused
                // before the loop. The long product cannot overflow.
                if (n < 0 || (long)n * 8 > s.Available()) throw new EOFException("game record reply: " + n + " values");
                for (int k = 0; k < n; k++)
                {
                    byte[]? nameBytes = StreamUtil.Read(s, true);
                    string name = nameBytes == null ? "" : Encoding.UTF8.GetString(nameBytes);
                    byte[]? value = StreamUtil.Read(s, true);
                    target.Acquire(name, GameDataRecord.FromDBValue(GameDataRecord.TABLE, name, value));
                }
            }
            return result;
        }

        /// <summary>The player's row numbers.</summary>
        public int[] ConnectGameDataNumbers(string? tbname)
        {
            if (OfflineMode) return Array.Empty<int>();
            // A null reply is an error here, unlike in ConnectGameData; an empty text means no
            // rows.
            byte[] block = Connect("gamedata.php" + MakeQuery("mode", "num") + MakeQuery("tbname", tbname)) ?? throw new IOException("empty reply");
            string text = Encoding.UTF8.GetString(block).Trim();
            if (text.Length == 0) return Array.Empty<int>();
            string[] parts = text.Split(',');
            int[] numbers = new int[parts.Length];
            for (int i = 0; i < parts.Length; i++) numbers[i] = JInteger.ParseInt(parts[i].Trim());
            return numbers;
        }

        /// <summary>
        /// Gives the default where-list, such as "pid=12,is_alive=1,reg_friend=1"; search asks for
        /// the reg_friend part and ranking does not.
        /// </summary>
        private static string ProductWhere(bool friend) =>
            "pid=" + ProductNumberInt().ToString(CultureInfo.InvariantCulture) + ",is_alive=1" + (friend ? ",reg_friend=1" : "");

        /// <summary>
        /// The null column leaves value, low and high out of the query; long.MinValue stands for no
        /// value.
        /// </summary>
        public GameDataRecord[] ConnectGameDataSearch(string? get, string? where, string? order, int count, int logic) =>
            ConnectGameDataSearch(null, get, where, order, null, long.MinValue, 0, 0, count, logic);

        public GameDataRecord[] ConnectGameDataSearch(string? tbname, string? get, string? where, string? order, int count, int logic) =>
            ConnectGameDataSearch(tbname, get, where, order, null, long.MinValue, 0, 0, count, logic);

        public GameDataRecord[] ConnectGameDataSearch(string? get, string? where, string? order, string? column, long value, long low, long high, int count, int logic) =>
            ConnectGameDataSearch(null, get, where, order, column, value, low, high, count, logic);

        /// <summary>Rows of all players that meet the where-list, with the get-list's values.</summary>
        public GameDataRecord[] ConnectGameDataSearch(string? tbname, string? get, string? where, string? order, string? column, long value, long low, long high, int count, int logic)
        {
            if (OfflineMode) return Array.Empty<GameDataRecord>();
            where ??= ProductWhere(true);
            // The corrected list is both sent and split into names for decoding, so the two must
            // stay the same string.
            string getList = GameDataRecord.CorrectGetGameData(get ?? "friendid,number,v0");
            where = GameDataRecord.CorrectWhereGameData(where);
            string query = "gamedata.php" + MakeQuery("tbname", tbname) + MakeQuery("mode", "search") + MakeQuery("get", getList) + MakeQuery("where", where) + MakeQuery("order", order);
            if (column != null)
            {
                // With no value given, logic 1 or 2 takes the middle of the range: low 10 and high
                // 15 give 12.
                if (value == long.MinValue && (logic == 1 || logic == 2) && high - low >= 1) value = low + (high - low) / 2;
                // The server gets the column alone when there is still no value, otherwise
                // "column,value".
                query += MakeQuery("value", value == long.MinValue ? column : column + "," + value.ToString(CultureInfo.InvariantCulture));
                query += MakeQuery("low", low.ToString(CultureInfo.InvariantCulture)) + MakeQuery("high", high.ToString(CultureInfo.InvariantCulture));
            }
            query += MakeQuery("count", count.ToString(CultureInfo.InvariantCulture)) + MakeQuery("logic", (logic < 0 ? 0 : logic).ToString(CultureInfo.InvariantCulture));
            byte[][]? reply = Connect(query, true);
            List<GameDataRecord> rows = new List<GameDataRecord>();
            if (reply == null) return rows.ToArray();
            string[] names = getList.Split(',');
            foreach (byte[] block in reply)
            {
                using ByteArrayInputStream s = new ByteArrayInputStream(block);
                // Each reply block is one row, where a ranking block holds a whole list.
                rows.Add(ReadRow(s, names, false));
            }
            return rows.ToArray();
        }

        private static GameDataRecord ReadRow(InputStream s, string[] names, bool rank)
        {
            int friend = StreamUtil.ReadInt(s);
            int number = StreamUtil.ReadInt(s);
            GameDataRecord r = new GameDataRecord(friend, number, true);
            // The rank sits between the row number and the values in ranking replies only, so it
            // must be read here to keep the rest aligned.
            if (rank) r.Add("_rank", StreamUtil.ReadInt(s).ToString(CultureInfo.InvariantCulture));
            foreach (string name in names) r.Add(name, StreamUtil.Read(s, true));
            return r;
        }

        public GameDataRecord[][] ConnectGameDataRanking(string? friendId, string? get, string? where, string? column, string? top, bool self, string? order) =>
            ConnectGameDataRanking(null, friendId, get, where, column, top, self, order);

        /// <summary>Two ranked lists of rows.</summary>
        public GameDataRecord[][] ConnectGameDataRanking(string? tbname, string? friendId, string? get, string? where, string? column, string? top, bool self, string? order)
        {
            // Callers can rely on two lists: a missing block leaves its list empty, and blocks
            // after the second are ignored.
            GameDataRecord[][] result = { Array.Empty<GameDataRecord>(), Array.Empty<GameDataRecord>() };
            if (OfflineMode) return result;
            where ??= ProductWhere(false);
            string getList = GameDataRecord.CorrectGetGameData(get ?? "friendid,number,v0");
            where = GameDataRecord.CorrectWhereGameData(where);
            string query = "gamedata.php" + MakeQuery("tbname", tbname) + MakeQuery("mode", "rank") + MakeQuery("friendid", friendId) + MakeQuery("get", getList)
                + MakeQuery("where", where) + MakeQuery("column", column) + MakeQuery("top", top ?? "0") + MakeQuery("self", self ? "1" : "0") + MakeQuery("order", order ?? "DESC");
            byte[][]? reply = Connect(query, true);
            if (reply == null) return result;
            string[] names = getList.Split(',');
            for (int i = 0; i < reply.Length && i < 2; i++)
            {
                using ByteArrayInputStream s = new ByteArrayInputStream(reply[i]);
                int n = StreamUtil.ReadInt(s);
                // Three ints of 4 bytes head each row, so 100 rows need at least 1200 bytes; the
                // check comes before the array is made.
                if (n < 0 || n > MAX_ROWS || (long)n * 12 > s.Available()) throw new EOFException("ranking reply: " + n + " rows");
                GameDataRecord[] list = new GameDataRecord[n];
                for (int k = 0; k < n; k++) list[k] = ReadRow(s, names, true);
                result[i] = list;
            }
            return result;
        }
    }
}
