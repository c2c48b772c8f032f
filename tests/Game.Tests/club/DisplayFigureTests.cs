using System;
using game.tests.data;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;

namespace game.tests.club
{
    /// <summary>What the shared window portrait wears (its drawing comes with the character actor of the match).</summary>
    [Collection("DataTables")]
    public sealed class DisplayFigureTests : IDisposable
    {
        private readonly ClubRulesScope scope_ = new ClubRulesScope();

        public void Dispose() => scope_.Dispose();

        [Fact]
        public void APlayerWearsTheClubsUniformWithItsOwnShoesAndHands_ATeamPortraitTheTeamsOwn()
        {
            PlayerData p = PlayerFixture.One();
            p.paramI_[PlayerData.PARAMI_SHOOES_DATAID] = 5;
            p.paramI_[PlayerData.PARAMI_HAND_DATAID] = 6;
            TeamData club = scope_.App.teamData_[0], other = scope_.App.teamData_[1];
            club.Set_uniformId(4);
            Assert.Equal((4, 5, 6), UserData.Get_dispPlayerWear(other, p));

            // without a player row: the team row's uniform, shoes and hands, the club's own team too
            Assert.Equal((other.Get_uniformId(), other.shoesDataId_, other.handDataId_), UserData.Get_dispPlayerWear(other, null));
            Assert.Equal((4, club.shoesDataId_, club.handDataId_), UserData.Get_dispPlayerWear(club, null));
            Assert.Equal((1, 2), (club.shoesDataId_, club.handDataId_));
            Assert.Same(scope_.User.GetDispPlayer(), scope_.User.GetDispPlayer());
        }
    }
}
