/*
 * Puts a money treasure on the opponent's spot, plays the match, and compares the club's money and
 * the month's prize income before the match, after it and once the fans' screen is gone. The
 * treasure and the starting figures must be in place before the match is played, because the match
 * end pays out. The theory closes the fans' screen in two ways, and both must leave the figures as
 * the match left them.
 */
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.screens.competition
{
    /// <summary>
    /// A world-map treasure won in a match: marked won and its prize given at the match's end, so that the
    /// fans' screen that shows it gives nothing more and leaving that screen early loses nothing.
    /// </summary>
    [Collection("Core")]
    public sealed class TreasurePrizeTests
    {
        private const int PRIZE = 5000;

        // The opponent's spot holds one win bonus that any finished match wins, paying money.
        private static WorldMapData OneMoneyTreasure(int opponent)
        {
            // The arrays run in parallel: index 0 of each describes the same single bonus.
            WorldMapData spot = WorldMapData.GetWorldMapDataFromTeamData(MatchDayRig.Hub.teamData_[opponent])!;
            spot.winBonus_type_ = new[] { WorldMapData.WB_TYPE_TOTAL_SCORE };
            spot.winBonus_typeValue_ = new[] { 0 };
            spot.winBonus_isGet_ = new[] { false };
            spot.winBonus_prizeType_ = new[] { WorldMapData.WB_PRIZETYPE_MONEY };
            spot.winBonus_prizeValue_ = new[] { PRIZE };
            return spot;
        }

        private static SubForm OpenFans(MatchDayRig rig)
        {
            SubForm fans = new SubForm(SubForm.TYPE_MATCHEND_BONUS_FAN);
            // The push happens inside the stand's update, so frames must run before the form is on
            // top.
            rig.Stand.OnUpdate = () => rig.Stand.Push(fans);
            rig.Frames(2);
            Assert.Same(fans, SubFormRig.Top);
            return fans;
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_prize_is_given_as_the_match_ends_once_whether_the_fans_screen_ends_or_is_left(bool leftEarly)
        {
            using var rig = new MatchDayRig();
            int opponent = MatchDayRig.LeagueOpponent();
            WorldMapData spot = OneMoneyTreasure(opponent);
            int month = MatchDayRig.Hub.save_!.ints![AppData.SAVEI_MONTH];
            // Keeps the row itself, so the later reads see what the match books into it.
            int[] other = MatchDayRig.User.records_[month][WorldMapData.MONEYRECORD_PRIZE];
            int otherBefore = other[UserData.RECORD_INCOME];
            long before = MatchDayRig.Hub.GetMoney();
            rig.Play(opponent);
            Assert.True(spot.winBonus_isGet_[0]);
            long afterMatch = MatchDayRig.Hub.GetMoney();
            // The prize comes on top of the match rewards' total: 10000 before, 800 in rewards and
            // the 5000 prize make 15800.
            Assert.Equal(before + MatchDayRig.User.matchRewards_.Get_incomeTotal() + PRIZE, afterMatch);
            Assert.Equal(otherBefore + PRIZE, other[UserData.RECORD_INCOME]);

            SubForm fans = OpenFans(rig);
            if (leftEarly)
            {
                rig.Frames(10);
                fans.Pop();
                rig.Frames(2);
            }
            else
            {
                // Stops once the form has left the stack; the limit makes a screen that never
                // closes fail the assertion below instead of looping forever.
                for (int i = 0; i < 100 && SubFormRig.Alive().Contains(fans); i++)
                {
                    rig.Press(Canvas.KEY_SELECT, 2);
                }
            }
            Assert.DoesNotContain(fans, SubFormRig.Alive());
            Assert.Equal(afterMatch, MatchDayRig.Hub.GetMoney());
            Assert.Equal(otherBefore + PRIZE, other[UserData.RECORD_INCOME]);
        }
    }
}
