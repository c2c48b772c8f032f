/*
 * Checks that FullNames hands back the very string it joined before, as long as both name parts of
 * a player stay the same. The helper builds a player from two parts, and the tests hold each
 * result against the player's own Get_fullName. Reference checks tell a kept string from a fresh
 * one with the same letters.
 */
using Xunit;
using game.kit;
using game.rules.data;

namespace game.tests.kit
{
    /// <summary>The full names a list keeps: the player's own full name, joined once while its parts stay, joined again at a rename.</summary>
    public class FullNamesTests
    {
        private static PlayerData Player(string first, string second)
        {
            var p = new PlayerData();
            p.SetName1(first);
            p.SetName2(second);
            return p;
        }

        [Fact]
        public void ANameIsJoinedOnceWhileItsPartsStay_AndEachPlayerKeepsHisOwn()
        {
            var names = new FullNames();
            PlayerData a = Player("ヤマダ", "タロウ"), b = Player("Sato", "Ken");
            string first = names.Of(a);
            Assert.Equal(a.Get_fullName(), first);
            Assert.Equal(b.Get_fullName(), names.Of(b));
            // Assert.Same compares references, so a second join with equal text would fail. Player
            // b was asked for in between, so one slot shared by both players would fail too.
            Assert.Same(first, names.Of(a));
            Assert.Same(names.Of(b), names.Of(b));
        }

        [Theory]
        [InlineData(true, "ミナミ")]
        [InlineData(false, "ジロウ")]
        [InlineData(true, "")]
        public void ARenameOfEitherPartShowsAtTheNextCall(bool firstPart, string renamed)
        {
            var names = new FullNames();
            PlayerData p = Player("ヤマダ", "タロウ");
            string before = names.Of(p);
            if (firstPart)
            {
                p.SetName1(renamed);
            }
            else
            {
                p.SetName2(renamed);
            }
            // No call announces the rename to names: the list has to notice the changed part by
            // itself when asked.
            string after = names.Of(p);
            Assert.Equal(p.Get_fullName(), after);
            Assert.NotEqual(before, after);
            Assert.Same(after, names.Of(p));
        }
    }
}
