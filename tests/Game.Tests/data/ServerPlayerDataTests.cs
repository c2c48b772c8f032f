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
        private readonly CoreScope scope_ = new CoreScope();

        public void Dispose()
        {
            RulesState.Reset();
            scope_.Dispose();
        }

        private static ServerPlayerData Player(int id, int face, string name1 = "", string name2 = "")
        {
            ServerPlayerData p = new ServerPlayerData(id) { faceImg_ = face, role_ = 3, lv_ = 41, originUniform_ = 9, name1_ = name1, name2_ = name2 };
            p.param_base_ = new[] { 100, 200, 300, 400, 500, 123456 };
            p.skillEquip_ = new[] { 1, 2, -1, 4, 5 };
            return p;
        }

        [Fact]
        public void TheRecordCarriesTheClubsUniform_TheNamesOnlyForTheCaptain_AndReadsItsShortsSignExtended()
        {
            UserData.GetInstance().selectUniform_ = 4;
            ServerPlayerData captain = Player(7, -2, "Aoi", "Sato");
            captain.lv_ = 40000;
            byte[] bytes;
            using (ByteArrayOutputStream os = new ByteArrayOutputStream())
            {
                captain.Serialize(os, true);
                bytes = os.ToByteArray();
            }
            Assert.Equal(ServerPlayerData.RECORD_BYTES + 4 + 3 + 4 + 4, bytes.Length);

            ServerPlayerData back = new ServerPlayerData(0);
            using (ByteArrayInputStream s = new ByteArrayInputStream(bytes))
            {
                back.Deserialize(s, true);
            }
            Assert.Equal((0, -2, 3, 4, "Aoi", "Sato"), (back.id_, back.faceImg_, back.role_, back.originUniform_, back.name1_, back.name2_));
            Assert.Equal(unchecked((short)40000), back.lv_);
            Assert.Equal(captain.param_base_, back.param_base_);
            Assert.Equal(captain.skillEquip_, back.skillEquip_);

            using ByteArrayOutputStream plain = new ByteArrayOutputStream();
            captain.Serialize(plain, false);
            Assert.Equal(ServerPlayerData.RECORD_BYTES, plain.ToByteArray().Length);
        }

        [Fact]
        public void ATeamComesBackInOrder_TheCaptainFirstWithHisName()
        {
            string text = ServerPlayerData.WriteTeam(new[] { Player(0, 11, "Ken", "Mori"), Player(1, 12), Player(2, 13) });
            ServerPlayerData[] team = ServerPlayerData.ReadTeam(text);
            Assert.Equal(new[] { 11, 12, 13 }, Array.ConvertAll(team, p => p.faceImg_));
            Assert.Equal(new[] { 0, 1, 2 }, Array.ConvertAll(team, p => p.id_));
            Assert.Equal(("Ken", "Mori", ""), (team[0].name1_, team[0].name2_, team[1].name1_));
            Assert.Empty(ServerPlayerData.ReadTeam(""));
            Assert.Empty(ServerPlayerData.ReadTeam(null));
        }

        public static TheoryData<string, string> BadTeams()
        {
            static string B64(params byte[] b) => Convert.ToBase64String(b);
            string one = ServerPlayerData.WriteTeam(new[] { Player(0, 1, "A", "B") });
            byte[] oneBytes = Convert.FromBase64String(one);
            byte[] longer = new byte[oneBytes.Length + 1];
            oneBytes.CopyTo(longer, 0);
            byte[] shorter = oneBytes[..^3];
            return new TheoryData<string, string>
            {
                { "not base64 at all!", "not Base64" },
                { B64(0x7F, 0xFF, 0xFF, 0xFF, 1, 2), "a count far beyond the bytes" },
                { B64(0, 0, 0, 21), "more players than a team holds" },
                { B64(0xFF, 0xFF, 0xFF, 0xFF), "a negative count" },
                { Convert.ToBase64String(longer), "a byte left over" },
                { Convert.ToBase64String(shorter), "a captain's name cut short" },
            };
        }

        [Theory]
        [MemberData(nameof(BadTeams))]
        public void ATeamThatDoesNotReadIsAnError(string text, string what)
        {
            Assert.True(Record.Exception(() => ServerPlayerData.ReadTeam(text)) is IOException, what);
        }
    }
}
