using System;
using System.Linq;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class GameDataTests
    {
        private static string S(byte[]? b) => b == null ? "null" : Encoding.UTF8.GetString(b);

        [Theory]
        [InlineData("t_gamedata", "s_name", 1)]
        [InlineData("t_gamedata", " s12_x ", 1)]
        [InlineData("t_gamedata", "str", 1)]
        [InlineData("t_gamedata", "login", 1)]
        [InlineData("t_gamedata", "d3_save", 2)]
        [InlineData("t_gamedata", "dat_x", 2)]
        [InlineData("t_gamedata", "sx_name", 0)]
        [InlineData("t_gamedata", "friendid", 0)]
        [InlineData("t_user", "name", 1)]
        [InlineData("t_user", "lv", -1)]
        [InlineData(null, "s_a", -1)]
        public void Column_types_come_from_the_name(string? table, string column, int type)
        {
            Assert.Equal(type, GameDataRecord.GetColumnType(table, column));
        }

        [Fact]
        public void DB_values_quote_texts_and_flag_compressed_data()
        {
            Assert.Equal("'it''s'", S(GameDataRecord.ToDBValue("t_gamedata", "s_a", Encoding.UTF8.GetBytes(" it's "))));
            Assert.Equal("CURRENT_TIMESTAMP()", S(GameDataRecord.ToDBValue("t_gamedata", "s_a", Encoding.UTF8.GetBytes("CURRENT_TIMESTAMP()"))));
            Assert.Equal(new byte[] { 0, 9 }, GameDataRecord.ToDBValue("t_gamedata", "d_a", new byte[] { 9 }));
            byte[] big = Enumerable.Repeat((byte)4, 300).ToArray();
            byte[] coded = GameDataRecord.ToDBValue("t_gamedata", "d_a", big)!;
            Assert.Equal(1, coded[0]);
            Assert.Equal(big, GameDataRecord.FromDBValue("t_gamedata", "d_a", coded));
            Assert.Equal(new byte[] { 9 }, GameDataRecord.FromDBValue("t_gamedata", "d_a", new byte[] { 0, 9 }));
            Assert.Equal("x", S(GameDataRecord.FromDBValue("t_gamedata", "s_a", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'x' })));
        }

        [Fact]
        public void Where_list_quotes_text_columns_only_with_a_real_operator()
        {
            Assert.Equal("s_name='Bob',lv>=3", GameDataRecord.CorrectWhereGameData("s_name=Bob, lv>=3"));
            Assert.Equal("s_a=,=x", GameDataRecord.CorrectWhereGameData("s_a=,=x"));
            Assert.Equal("s_a<>'b'", GameDataRecord.CorrectWhereGameData("s_a<>b"));
        }

        [Fact]
        public void Entries_lookups_and_copies()
        {
            GameDataRecord r = new GameDataRecord(3, 7, "lv=5, s_name = Bob,v0,a.b=1", false);
            r.Add("lv");
            r.Acquire("lv", Encoding.UTF8.GetBytes("9"));
            Assert.Equal(9, r.GetInteger("lv"));
            Assert.Equal(" Bob", r.GetString("s_name"));
            Assert.Equal(int.MinValue, r.GetInteger("missing"));
            Assert.Equal(long.MinValue, r.GetValue("v0"));
            Assert.False(r.Contains("v0"));
            Assert.True(r.TryGetInteger("lv", out int lv, -1) && lv == 9);
            Assert.False(r.TryGetInteger("nope", out int d, -7));
            Assert.Equal(-7, d);
            Assert.Equal(new[] { "lv", "s_name", "v0", "a.b" }, r.GetNames());
            Assert.Equal(new[] { "lv", "s_name" }, r.Copy(true).GetNames());
            Assert.Equal(new[] { "v0", "lv" }, r.Copy(false).GetNames());

            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            r.Serialize(os);
            GameDataRecord back = new GameDataRecord();
            back.Deserialize(new ByteArrayInputStream(os.ToByteArray()));
            Assert.Equal(r.ToString(), back.ToString());
            Assert.True(back.isInsert_);
        }

        [Fact]
        public void Request_orders_groups_and_the_reply_fills_the_asked_names()
        {
            using ServiceScope scope = new ServiceScope();
            SeenRequest? seen = null;
            using LocalServer server = new LocalServer(req =>
            {
                if (!VenmarBase.DecodeUrl(req.Target).Contains("gamedata.php", StringComparison.Ordinal)) return Answer.Ok("");
                seen = req;
                using ByteArrayOutputStream os = new ByteArrayOutputStream();
                os.Write(Encoding.UTF8.GetBytes("OK\n"));
                using ByteArrayOutputStream row = new ByteArrayOutputStream();
                StreamUtil.WriteInt(row, 11);
                StreamUtil.WriteInt(row, 1);
                StreamUtil.WriteInt(row, 5);
                StreamUtil.WriteInt(row, 2);
                StreamUtil.WriteString(row, "s_name");
                StreamUtil.Write(row, Encoding.UTF8.GetBytes("Ann"), true);
                StreamUtil.WriteString(row, "never_asked");
                StreamUtil.Write(row, Encoding.UTF8.GetBytes("x"), true);
                StreamUtil.Write(os, row.ToByteArray(), true);
                return Answer.Raw(os.ToByteArray());
            });
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            s.LoggedIn(true);
            GameDataRecord a = new GameDataRecord(0, 1500, "lv=3", true);
            GameDataRecord b = new GameDataRecord(1, 5, "s_name", false);
            b.Add("lv", 4);
            GameDataRecord[] result = s.ConnectGameData(new[] { a, b });
            Assert.NotNull(seen);
            Assert.Contains("mode=set,upd,get", VenmarBase.DecodeUrl(seen!.Target));
            using (ByteArrayInputStream body = new ByteArrayInputStream(seen.Body))
            {
                Assert.Equal(1, StreamUtil.ReadInt(body)); // set: (0, 1500)
                StreamUtil.ReadInt(body);
                Assert.Equal(0, StreamUtil.ReadInt(body));
                Assert.Equal(1500, StreamUtil.ReadInt(body));
            }
            Assert.False(result[0].Exist());
            Assert.True(result[1].Exist());
            Assert.Equal("Ann", result[1].GetString("s_name"));
            Assert.False(result[1].Contains("never_asked"));
            Assert.NotSame(b, result[1]);
        }

        [Fact]
        public void Records_without_entries_send_nothing()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            GameDataRecord[] input = { new GameDataRecord(1, 2, "a.b=1", true) };
            Assert.Same(input, s.ConnectGameData(input));
        }

        [Fact]
        public void Search_sends_the_middle_of_the_range_and_reads_rows()
        {
            using ServiceScope scope = new ServiceScope();
            string? query = null;
            using LocalServer server = new LocalServer(req =>
            {
                string d = VenmarBase.DecodeUrl(req.Target);
                if (!d.Contains("gamedata.php", StringComparison.Ordinal)) return Answer.Ok("");
                query = d;
                using ByteArrayOutputStream os = new ByteArrayOutputStream();
                os.Write(Encoding.UTF8.GetBytes("OK\n"));
                using ByteArrayOutputStream row = new ByteArrayOutputStream();
                StreamUtil.WriteInt(row, 8);
                StreamUtil.WriteInt(row, 2);
                StreamUtil.Write(row, Encoding.UTF8.GetBytes("15"), true);
                StreamUtil.Write(os, row.ToByteArray(), true);
                return Answer.Raw(os.ToByteArray());
            });
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            s.LoggedIn(true);
            GameDataRecord[] rows = s.ConnectGameDataSearch("lv", "s_a=b", null, "lv", long.MinValue, 10, 20, 5, 1);
            Assert.Contains("&value=lv,15&low=10&high=20&", query);
            Assert.Contains("where=s_a='b'", query);
            Assert.Equal((8, 2, 15), (rows.Single().GetFriendId(), rows[0].GetNumber(), rows[0].GetInteger("lv")));
            s.ConnectGameDataSearch("lv", null, null, "lv", long.MinValue, 10, 10, 5, 1);
            Assert.Contains("&value=lv&low=10", query);
        }
    }
}
