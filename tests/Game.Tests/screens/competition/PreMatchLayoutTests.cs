/*
 * Draws the pre-match picture once for each rank in a single pushed form and checks that the
 * rank's name lies within its plate. Each pass sets the club's rank, draws one frame, then
 * compares the recorded text box with the recorded plate fill. The theory repeats this with the
 * English texts active.
 */
using System.Linq;
using game.tests.support;
using venmar.ui;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.screens;

namespace game.tests.screens.competition
{
    /// <summary>The pre-match picture's rank plates in either language: every rank's name inside its half's plate.</summary>
    [Collection("DataTables")]
    public sealed class PreMatchLayoutTests
    {
        private static readonly int PLATE = Graphics.GetColorOfRGB(255, 255, 255, 200);

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Each_ranks_name_stays_inside_its_plate_with_room_at_both_ends(bool english)
        {
            using var rig = new MatchDayRig();
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            MatchDayRig.Match.teamId_ = new[] { 0, MatchDayRig.LeagueOpponent() };
            SubForm pic = new SubForm(SubForm.TYPE_TOMATCH_BATTLEPIC);
            AppData.Push(pic);
            for (int rank = 0; rank < UserData.RANK_NAME.Length; rank++)
            {
                MatchDayRig.User.userTeamRank_ = rank;
                // Emptied before the frame, so the fills searched below come from this rank's
                // drawing and not an earlier one.
                rig.Rig.Game.Backend.ClearRecords();
                rig.Rig.Frames(1);
                string name = Texts.LT(UserData.RANK_NAME[rank]);
                TextBox shown = rig.Rig.Game.TextBoxes.First(t => t.Text == name);
                // Colour, width and height together pick out the plates; the leftmost is taken.
                ScreenRect plate = DrawnRects.Fills(rig.Rig.Game.Backend, PLATE).Where(r => r.Width == game.screens.competition.PreMatchScreen.RANK_PLATE_W && r.Height == 17).OrderBy(r => r.Left).First();
                // A plate from 10 to 60 accepts a name from 12 to 58; vertically the edges may
                // touch.
                Assert.True(shown.Left >= plate.Left + 2 && shown.Right <= plate.Right - 2 && shown.Top >= plate.Top && shown.Bottom <= plate.Bottom,
                    "\"" + name + "\" at " + shown + " leaves its plate " + plate);
            }
        }
    }
}
