using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.screens.system;
using game.tests.support;

namespace game.tests.screens.system
{
    /// <summary>
    /// Where the final score's result lands with the game's own pictures, on the plain screen and on a wide one,
    /// in Japanese and in English: the total's caption, unit and points end above the bar under its row, and
    /// the background lies across the whole game width.
    /// </summary>
    [Collection("DataTables")]
    public sealed class FinalScoreLayoutTests
    {
        private static readonly int Bar = Graphics.GetColorOfRGB(71, 131, 245);

        // The final score run to its result on a club screen of the given width with the game's pictures.
        private static (ClubScreenRig Rig, FinalScoreScreen Score) AtTheResult(int width)
        {
            ClubScreenRig r = new ClubScreenRig(sets: true, width: width);
            SubForm s = new SubForm(SubForm.TYPE_CLEARPOINT2);
            r.Club.Push(s);
            r.Frames(21);
            FinalScoreScreen score = Assert.IsType<FinalScoreScreen>(s.Screen);
            for (int i = 0; i < 600 && score.state_ != FinalScoreScreen.CLEARPOINT_STATE_RESULT; i++)
            {
                ClubScreenRig.Press(Canvas.KEY_SELECT);
                r.Frames(2);
            }
            Assert.Equal(FinalScoreScreen.CLEARPOINT_STATE_RESULT, score.state_);
            // the common set again: the rig loses it once the screen is open, and without it the background is a plain fill
            r.Hub.resCom_ ??= ClubScreenRig.Set("com");
            r.Backend.ClearRecords();
            r.Frames(1);
            return (r, score);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_totals_caption_unit_and_points_end_above_the_bar_under_its_row(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            (ClubScreenRig r, FinalScoreScreen score) = AtTheResult(240);
            using (r)
            {
                ScreenRect bar = Assert.Single(r.Backend.Fills(Bar), f => f.Right - f.Left == 209 && f.Bottom - f.Top == 2);
                TextBox total = r.Game.TextBoxes.Last(t => t.Text == Texts.LT(FinalScoreScreen.CLEARPOINT_CAPTION[5]));
                // the lowest of the rows' units, the total's (the best score's own is laid out over the box)
                TextBox unit = r.Game.TextBoxes.Where(t => t.Text == Texts.LT(FinalScoreScreen.CLEARPOINT_POINT_UNIT)).OrderBy(t => t.Top).Last();
                foreach (TextBox t in new[] { total, unit })
                {
                    Assert.True(t.Bottom <= bar.Top, t + " reaches the bar " + bar);
                    Assert.True(t.Top > bar.Top - 18, t + " is not in the total's row over the bar " + bar);
                }
                // the total's points: the number pictures drawn in its row, right of the caption
                List<ScreenRect> digits = r.Hub.resCommonNumber_!.img.OfType<Image>().SelectMany(i => r.Backend.Pictures(i))
                    .Where(p => p.Left > total.Right && p.Top >= total.Top - 2 && p.Top < bar.Bottom).ToList();
                Assert.Equal(AppData.GetFig(score.shownSum_), digits.Count);
                Assert.All(digits, d => Assert.True(d.Bottom <= bar.Top, d + " reaches the bar " + bar));
            }
        }

        // On a wide screen the game area reaches beyond the middle 240 pixels: the background's tiles start at
        // its left edge, where the club screen showed through before.
        [Theory]
        [InlineData(240)]
        [InlineData(480)]
        public void The_background_lies_across_the_whole_game_width(int width)
        {
            (ClubScreenRig r, _) = AtTheResult(width);
            using (r)
            {
                Image tile = Assert.IsType<Image>(r.Hub.resCom_!.GetImage(Pictures.RESCOM_IMG_BACKPATTERN0));
                ScreenRect back = r.Backend.Pictures(tile).Aggregate((a, b) => a.Union(b));
                Assert.True(back.Left <= 0 && back.Right >= r.Backend.ScreenWidth, "the background " + back + " leaves part of the screen's " + r.Backend.ScreenWidth + " pixels");
            }
        }
    }
}
