/*
 * Checks the binary record of a ServerPlayerData and the Base64 text that carries a team of them.
 * Serialize and Deserialize take a flag for the captain's names, and both sides must pass the same
 * one for the bytes to line up. WriteTeam and ReadTeam wrap the records behind a player count, and
 * damaged text has to surface as an IOException. Player supplies the sample players and BadTeam
 * the broken texts.
 */
using System;
using System.IO;
using game.rules.club;
using game.rules.data;
using game.tests.support;
using venmar.util;
using Xunit;

namespace game.tests.data
{
    /// <summary>A player of another club: his record as a club writes it, and a team of them as the friend server's text.</summary>
    [Collection("Core")]
    public sealed class ServerPlayerDataTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance for each test case, so the scope is opened before the test
        /// and closed by Dispose after it.
        /// </summary>
        private readonly CoreScope scope_ = new CoreScope();

        public void Dispose()
        {
            // The rules state is reset while the core scope is still open.
            RulesState.Reset();
            scope_.Dispose();
        }

        /// <summary>
        /// The uniform 9 differs from the club's choice in the test, so the record shows which of
        /// the two was written.
        /// </summary>
        private static ServerPlayerData Player(int id, int face, string name1 = "", string name2 = "")
        {
            ServerPlayerData p = new ServerPlayerData(id) { faceImg_ = face, role_ = 3, lv_ = 41, originUniform_ = 9, name1_ = name1, name2_ = name2 };
            // The last value does not fit in 16 bits, so a record that stored it as a short would
            // come back changed.
            p.param_base_ = new[] { 100, 200, 300, 400, 500, 123456 };
            p.skillEquip_ = new[] { 1, 2, -1, 4, 5 };
            return p;
        }

        [Fact]
        public void TheRecordCarriesTheClubsUniform_TheNamesOnlyForTheCaptain_AndReadsItsShortsSignExtended()
        {
            UserData.GetInstance().selectUniform_ = 4;
            ServerPlayerData captain = Player(7, -2, "Aoi", "Sato");
            // 40000 is above the largest short, 32767, and reads back as 40000 - 65536 = -25536.
            captain.lv_ = 40000;
            byte[] bytes;
            using (ByteArrayOutputStream os = new ByteArrayOutputStream())
            {
                captain.Serialize(os, true);
                bytes = os.ToByteArray();
            }
            // Each name takes a four-byte length and its characters: 4 + 3 for Aoi and 4 + 4 for
            // Sato.
            Assert.Equal(ServerPlayerData.RECORD_BYTES + 4 + 3 + 4 + 4, bytes.Length);

            ServerPlayerData back = new ServerPlayerData(0);
            using (ByteArrayInputStream s = new ByteArrayInputStream(bytes))
            {
                back.Deserialize(s, true);
            }
            // The id is not in the record: 0 comes from the constructor, not from the captain's 7.
            // The uniform is the club's 4.
            Assert.Equal((0, -2, 3, 4, "Aoi", "Sato"), (back.id_, back.faceImg_, back.role_, back.originUniform_, back.name1_, back.name2_));
            Assert.Equal(unchecked((short)40000), back.lv_);
            Assert.Equal(captain.param_base_, back.param_base_);
            Assert.Equal(captain.skillEquip_, back.skillEquip_);

            using ByteArrayOutputStream plain = new ByteArrayOutputStream();
            captain.Serialize(plain, false);
            // The names set on the player are left out when the flag is false.
            Assert.Equal(ServerPlayerData.RECORD_BYTES, plain.ToByteArray().Length);
        }

        [Fact]
        public void ATeamComesBackInOrder_TheCaptainFirstWithHisName()
        {
            string text = ServerPlayerData.WriteTeam(new[] { Player(0, 11, "Ken", "Mori"), Player(1, 12), Player(2, 13) });
            ServerPlayerData[] team = ServerPlayerData.ReadTeam(text);
            Assert.Equal(new[] { 11, 12, 13 }, Array.ConvertAll(team, p => p.faceImg_));
            // ReadTeam numbers the players by their place in the list.
            Assert.Equal(new[] { 0, 1, 2 }, Array.ConvertAll(team, p => p.id_));
            Assert.Equal(("Ken", "Mori", ""), (team[0].name1_, team[0].name2_, team[1].name1_));
            Assert.Empty(ServerPlayerData.ReadTeam(""));
            // Null reads as a team of nobody, unlike damaged text, which is an error.
            Assert.Empty(ServerPlayerData.ReadTeam(null));
        }

        // The cases are named here and made in the test: a team is written through the club state, which the
        // theory's data must not start while the tests are only being listed (outside any test's scope).
        public static TheoryData<string> BadTeams() => new TheoryData<string>
        {
            "not Base64", "a count far beyond the bytes", "more players than a team holds", "a negative count",
            "a byte left over", "a captain's name cut short",
        };

        private static string BadTeam(string what)
        {
            static string B64(params byte[] b) => Convert.ToBase64String(b);
            // A valid team of one captain is the base for the cases that add or remove bytes.
            byte[] one = Convert.FromBase64String(ServerPlayerData.WriteTeam(new[] { Player(0, 1, "A", "B") }));
            // The extra last byte stays 0 after the copy.
            byte[] longer = new byte[one.Length + 1];
            one.CopyTo(longer, 0);
            // The count is four big-endian bytes, so the cases stand for 2147483647 players with
            // two bytes behind them, 21 players and -1.
            return what switch
            {
                "not Base64" => "not base64 at all!",
                "a count far beyond the bytes" => B64(0x7F, 0xFF, 0xFF, 0xFF, 1, 2),
                "more players than a team holds" => B64(0, 0, 0, 21),
                "a negative count" => B64(0xFF, 0xFF, 0xFF, 0xFF),
                "a byte left over" => B64(longer),
                "a captain's name cut short" => B64(one[..^3]),
                _ => throw new ArgumentException("no such case: " + what, nameof(what)),
            };
        }

        [Theory]
        [MemberData(nameof(BadTeams))]
        public void ATeamThatDoesNotReadIsAnError(string what)
        {
            // Made outside the recorded call, so a failure in building the case is not taken for
            // the expected error.
            string text = BadTeam(what);
            // The type test also accepts subclasses of IOException, which Assert.Throws would
            // reject; a bare FormatException from Base64 decoding would fail.
            Assert.True(Record.Exception(() => ServerPlayerData.ReadTeam(text)) is IOException, what);
        }
    }
}
