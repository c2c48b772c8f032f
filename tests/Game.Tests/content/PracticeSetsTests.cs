/*
 * Checks the art of the practice courts in two ways. One test redraws the ball-game set from the
 * palette and compares it with the committed folder. The other takes each row of Addressed, builds
 * and loads that set afresh, and follows the animation to the picture its frames are cut from. The
 * picture's presence is read from the packed entries, the frames from the loaded set.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using tools;
using tools.art;
using tools.content;
using venmar.engine;
using venmar.util;
using Xunit;
using game.render;
using game.rules.match;
using game.view;
using Map = game.rules.match.Map;

namespace game.tests.content
{
    /// <summary>
    /// The pictures the practice courts draw: the ball-game set is what its generator draws, and every
    /// picture and animation the props, the balls, the goals and the characters' shadow address is there, with ink.
    /// </summary>
    public class PracticeSetsTests
    {
        [Fact]
        public void TheBallGameSetIsWhatItsGeneratorDraws()
        {
            // DrawGrounds yields several sets; Single throws unless exactly one carries this name.
            ArtSet drawn = GameArt.DrawGrounds(Palette.Load(Path.Combine(Repo.Content, "palette.txt"))).Single(s => s.Name == BaseballArt.SET_NAME);
            List<string> drift = ArtSetWriter.Differences(drawn, GameArt.Folder(Repo.Content, BaseballArt.SET_NAME));
            Assert.True(drift.Count == 0, "content/sets/baseball is not what `Tools art` draws; run it. Differs: " + string.Join(", ", drift));
        }

        // (set, sprite, picture, frames)
        public static IEnumerable<object[]> Addressed() => new[]
        {
            new object[] { "baseball", PracticeAreaView.SEB_CORN, PracticeAreaView.IMG_CORN, 1 },
            new object[] { "basket_match", Map.IMG_PRACTICE_POLE, Map.IMG_PRACTICE_POLE, 1 },
            new object[] { "basket_match", Map.IMG_PRACTICE_POLE_FACING0, Map.IMG_PRACTICE_POLE_FACING0, 1 },
            new object[] { "basket_match", Map.IMG_RING_BACK, Map.IMG_RING_BACK, 1 },
            new object[] { "basket_match", Map.IMG_RING_FRONT, Map.IMG_RING_FRONT, 1 },
            new object[] { "basket_com", PracticeAreaView.SEB_BALLBASKET, PracticeAreaView.IMG_BALLBASKET, 1 },
            new object[] { "basket_com", Player.RESBASKETCOM_SHADOW, Player.RESBASKETCOM_SHADOW, 2 },
            new object[] { "com", PracticeAreaView.SEB_MAT, PracticeAreaView.IMG_MAT, 1 },
            new object[] { "com", Player.RESCOM_BALL, Player.RESCOM_IMG_BALL, Player.RESCOM_BALL_SHADOW_FRAME + 1 },
            new object[] { "common_effect", PracticeAreaView.SEB_SMOKE, PracticeAreaView.IMG_SMOKE, 3 },
        };

        /// <summary>
        /// Frames count from zero, so a row whose last frame is the ball's shadow asks for that
        /// frame's number plus one.
        /// </summary>
        [Theory]
        [MemberData(nameof(Addressed))]
        public void EveryPictureTheCourtsDrawIsThereWithItsFrames(string set, int seb, int img, int frames)
        {
            // The entries are kept in a variable because they serve twice: packed for loading, and
            // searched below for the picture index.
            List<KeyValuePair<string, byte[]>> entries = SetBuilder.BuildEntries(GameArt.Folder(Repo.Content, set));
            ResourceManager res = new ResourceManager();
            using (DrawBackend.Use(new RecordingDrawBackend(240, 280)))
            {
                res.Load(JarPacker.Pack(entries), 0);
            }
            Seb? s = seb < res.seb.Length ? res.seb[seb] : null;
            Assert.True(s != null, set + " has no animation " + seb);
            // The count must match exactly, so adding a frame to one of these animations means
            // changing its row too.
            Assert.Equal(frames, s!.GetMaxFrame());
            // The index is text with one picture per line and the number in the first
            // tab-separated column. Comparing the whole column keeps picture 1 from being found in
            // the line of picture 12.
            string images = Encoding.UTF8.GetString(entries.Single(e => e.Key == "img.inf").Value);
            Assert.Contains(images.Split('\n'), line => line.Split('\t')[0] == img.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (int f = 0; f < frames; f++)
            {
                int[]? sprite = s.GetSprite(f, 0);
                // Each frame must name the row's picture itself, so a frame moved to another sheet
                // fails even if that sheet exists.
                Assert.True(sprite != null && sprite[Seb.SP_TEX_ID] == img, set + " animation " + seb + " frame " + f + " draws from picture " + img);
                Assert.True(sprite![Seb.SP_W] > 0 && sprite[Seb.SP_H] > 0);
            }
        }
    }
}
