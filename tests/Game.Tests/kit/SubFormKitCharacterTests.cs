/*
 * Checks the figures and speech balloons of sub-windows by reading which picture piece each call
 * drew. The constructor builds sprites whose frame f is cut at x = 8 f, so Frames can turn a
 * recorded source x back into a frame number. Hop and cheer tests look instead at the numbers the
 * code returns or writes into arrays. WIN_CHA is a static array that the shared hop changes, so
 * its contents are saved before each test and copied back in Dispose, along with the view's size.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.core;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.kit
{
    /// <summary>Hops, the shared hop of a sub-window character, cheering figures, the window characters' frames and the balloons.</summary>
    [Collection("Core")]
    public sealed class SubFormKitCharacterTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        /// <summary>
        /// A clone is needed, because a plain reference would change together with the array it is
        /// meant to save.
        /// </summary>
        private readonly int[] winCha_ = (int[])WindowCharacters.WIN_CHA.Clone();
        /// <summary>
        /// This initialiser stands after rig_, so it reads the size once the rig has laid out the
        /// surfaces.
        /// </summary>
        private readonly (int W, int H) viewSize_ = (GameView.GetInstance().GetWidth(), GameView.GetInstance().GetHeight());

        public SubFormKitCharacterTests()
        {
            // a frame-numbered sprite: frame f is an 8 x 8 piece cut at (8 f, 0)
            static Seb Numbered(int tex, int frames) => KitRig.Sprite(Enumerable.Range(0, frames).Select(f => new[] { tex, 8 * f, 0, 8, 8, 0, 0 }).ToArray());
            Dictionary<int, Seb> bc = new Dictionary<int, Seb>();
            // The poses all share picture 79 here, so a test can tell only the frame, not the
            // pose's sprite. Picture 97 has no sprite of its own: the president is drawn when the
            // code puts his picture in place of the one the sprite names.
            foreach (int s in WindowCharacters.WINDOWCHARA_SEB) bc[s] = Numbered(79, 8);
            bc[WindowCharacters.RESBASKETCOM_SEB_CHEER] = Numbered(148, 10);
            bc[WindowCharacters.RESBASKETCOM_SEB_CHEER_KING] = Numbered(198, 4);
            // The highest frame the tests expect of the bigger figure is 35, so its sprite needs
            // 36. It names picture 230 only; 234 appears when the figure's id selects it.
            bc[WindowCharacters.RESBASKETCOM_SEB_CHEER2] = Numbered(230, 36);
            rig_.hub.resBasketCom_ = KitRig.Set(new Dictionary<int, Image>
            {
                [79] = rig_.Picture("secretary", 400, 8), [97] = rig_.Picture("president", 400, 8), [148] = rig_.Picture("cheer", 400, 8),
                [198] = rig_.Picture("king", 400, 8), [230] = rig_.Picture("big0", 400, 8), [234] = rig_.Picture("big4", 400, 8),
            }, bc);
            rig_.hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [19] = rig_.Picture("shop", 16, 8), [130] = rig_.Picture("balloon", 77, 18) },
                new Dictionary<int, Seb> { [WindowCharacters.RESCOM_SEB_MARROWBY] = Numbered(19, 2) });
            GameView.GetInstance().SetSize(240, 280);
            rig_.g.Calls.Clear();
        }

        public void Dispose()
        {
            // The saved values are copied into the existing array, so code that holds a reference
            // to it sees them as well.
            Array.Copy(winCha_, WindowCharacters.WIN_CHA, winCha_.Length);
            GameView.GetInstance().SetSize(viewSize_.W, viewSize_.H);
            rig_.Dispose();
        }

        // The frame (the source x / 8) of each image drawn, with the picture's name.
        private string[] Frames() => rig_.g.Of("image").Select(c =>
        {
            // A record reads "image name x y width height sourceX ...", so part 6 is the source x;
            // 48 there means frame 6. Picture names must hold no space, or the parts would shift.
            string[] p = c.Split(' ');
            return p[1] + ":" + (int.Parse(p[6], System.Globalization.CultureInfo.InvariantCulture) / 8).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }).ToArray();

        [Fact]
        public void AHopLiftsSixteenUpdatesOfEveryThirtyByAtMostItsHeight()
        {
            // Two full cycles of 30 are taken, so that the second half can be compared with the
            // first. Lifts are zero or negative because y grows downwards on the screen.
            int[] lift = Enumerable.Range(0, 60).Select(f => WindowCharacters.GetJumpH(f, 5)).ToArray();
            for (int f = 0; f < 60; f++)
            {
                // Updates 7 to 22 of a cycle are the sixteen in which the figure may be off the
                // ground.
                int k = f % 30;
                if (k < 7 || k > 22)
                {
                    Assert.Equal(0, lift[f]);
                }
                Assert.InRange(lift[f], -5, 0);
            }
            Assert.Equal(-5, lift.Min());
            Assert.Equal(lift.Take(30), lift.Skip(30));
            // The % operator of C# keeps the sign, so -23 % 30 alone stays -23; a negative counter
            // has to be brought to 7 first.
            Assert.Equal(0, WindowCharacters.GetJumpH(-23, 5) - WindowCharacters.GetJumpH(7, 5)); // -23 is 7 of its cycle
        }

        [Fact]
        public void TheSharedHopRestsThenRisesTenPixelsAndLandsWithinThirteenUpdates()
        {
            int[] y = new int[20];
            for (int f = 0; f < 20; f++)
            {
                // The call returns nothing: it leaves its result in the shared WIN_CHA array,
                // which must be read before the next call overwrites it.
                WindowCharacters.Set_subWindow_charaJump(f);
                y[f] = WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_Y];
                // The sprite entry goes with the height: the jump sprite while y is negative, 0 on
                // the ground.
                Assert.Equal(y[f] < 0 ? WindowCharacters.WIN_CHA_SEB_JUMP : 0, WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_SEB]);
                Assert.True(y[f] <= 0);
            }
            Assert.Equal(-10, y.Min());
            Assert.InRange(y.Count(v => v < 0), 10, 13);
            // Counter 25 must equal counter 5, as the hop repeats every 20 updates.
            WindowCharacters.Set_subWindow_charaJump(25);
            Assert.Equal(y[5], WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_Y]);
        }

        [Fact]
        public void TheCheeringFiguresAreFourDifferentOnesAndTheKingOnlyWhenAsked()
        {
            KitSubForm form = new KitSubForm(SubForm.TYPE_CHEER_SEAT_BONUS);
            bool kingSeen = false;
            for (int seed = 0; seed < 60; seed++)
            {
                // A fixed seed makes each draw repeatable. Both calls refill the same four-slot
                // array, so each result is checked before the next call.
                GameUtil.SetSeed(seed);
                WindowCharacters.Set_cheerIds(form.cheerIds_, false);
                Assert.Equal(4, form.cheerIds_.Distinct().Count());
                Assert.All(form.cheerIds_, id => Assert.InRange(id, 0, 4));
                WindowCharacters.Set_cheerIds(form.cheerIds_, true);
                Assert.Equal(4, form.cheerIds_.Distinct().Count());
                Assert.All(form.cheerIds_, id => Assert.InRange(id, 0, 5));
                // The king comes by chance even when he is allowed, so he has to turn up under at
                // least one of the 60 seeds, not under each.
                kingSeen |= form.cheerIds_.Contains(WindowCharacters.CHEER_KING);
            }
            Assert.True(kingSeen);
        }

        [Fact]
        public void TheCheeringFigureFacesLeftForFacingsTwoAndThree()
        {
            WindowCharacters.Draw_cheer(rig_.g, 0, 0, 3, 2);
            WindowCharacters.Draw_cheer(rig_.g, 0, 0, 3, 1);
            WindowCharacters.Draw_cheer(rig_.g, 0, 0, WindowCharacters.CHEER_KING, 3);
            // Id 6 draws nothing, which is why four calls leave three records. Figure 3 uses
            // frames 6 and 7: twice its id for left, plus one otherwise.
            WindowCharacters.Draw_cheer(rig_.g, 0, 0, 6, 1);
            Assert.Equal(new[] { "cheer:6", "cheer:7", "king:2" }, Frames());
        }

        /// <summary>
        /// Facing 3 counts as not left here, unlike in Draw_cheer: the assist pose gives 23, with
        /// bit 0 set. With animation index 0 the assist pose shows frame 4, the same as the
        /// standing pose.
        /// </summary>
        [Theory]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_TATI, 0, 1, "big0:5")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_TATI, 0, 2, "big0:4")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, 1, 1, "big0:35")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_CHEER, 0, 2, "big0:20")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_CHEER, 1, 1, "big0:13")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_ASSIST, 1, 3, "big0:23")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_ASSIST, 0, 2, "big0:4")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_CRY, 0, 1, "big0:1")]
        public void TheBiggerFigurePicksItsFrameByPoseAndFacing(int pose, int animeIndex, int direct, string frame)
        {
            // facing 2 looks left (bit 0 clear); any other facing sets bit 0
            WindowCharacters.Draw_cheer2(rig_.g, 0, 0, 0, direct, pose, animeIndex);
            Assert.Equal(new[] { frame }, Frames());
        }

        [Fact]
        public void TheBiggerFigureOfAnIdBeyondFourUsesTheLastPicture()
        {
            // Id 9 is held to the last picture, while the frame stays 4, as for any standing
            // figure with facing 2.
            WindowCharacters.Draw_cheer2(rig_.g, 0, 0, 9, 2, WindowCharacters.WINDOWCHARA_SEB_TATI, 0);
            Assert.Equal(new[] { "big4:4" }, Frames());
        }

        /// <summary>
        /// The divisions drop the remainder, so a frame holds for several counts. Standing: 7 mod
        /// 12 = 7, 7 / 6 = 1, plus 2 gives 3. Walking: 13 mod 20 = 13, 13 / 5 = 2, plus 4 gives 6.
        /// </summary>
        [Theory]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 7, "secretary:3")]      // t = 7 mod 12 / 6 = 1, + 2 x facing
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_WALK, 1, 13, "secretary:6")]     // 4 + 13 mod 20 / 5
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_APPLAUSE, 0, 4, "secretary:1")]  // 4 mod 6 / 3
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_CRY, 1, 0, "secretary:2")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_GOOD, 1, 9, "secretary:1")]
        [InlineData(WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, 1, 6, "secretary:1")]
        public void AWindowCharactersFrameFollowsItsPoseFacingAndCounter(int pose, int direct, int cnt, string frame)
        {
            WindowCharacters.Draw_windowChara(rig_.g, WindowCharacters.WINDOWCHARAID_HISHOKO, pose, direct, cnt, 0, 0);
            Assert.Equal(new[] { frame }, Frames());
        }

        [Fact]
        public void TheShopKeeperFacingOneShowsFrameZeroAndAnyOtherFacingFrameOne()
        {
            WindowCharacters.Draw_windowChara(rig_.g, WindowCharacters.WINDOWCHARAID_MARROWBY, 0, 1, 0, 0, 0);
            WindowCharacters.Draw_windowChara(rig_.g, WindowCharacters.WINDOWCHARAID_MARROWBY, 0, 0, 0, 0, 0);
            WindowCharacters.Draw_windowChara(rig_.g, WindowCharacters.WINDOWCHARAID_MARROWBY, 0, 3, 0, 0, 0);
            Assert.Equal(new[] { "shop:0", "shop:1", "shop:1" }, Frames());
        }

        [Fact]
        public void TheExplicitFrameFormDrawsNothingAboveTheOfficialAndThePresidentHasHisPicture()
        {
            WindowCharacters.Draw_windowCharaFrame(rig_.g, WindowCharacters.WINDOWCHARAID_MARROWBY, 0, 1, 0, 0, 0, 0);
            Assert.Empty(rig_.g.Of("image"));
            // The call before left no record, so the list below holds the president alone without
            // being cleared.
            WindowCharacters.Draw_windowCharaFrame(rig_.g, WindowCharacters.WINDOWCHARAID_PRESIDENT, WindowCharacters.WINDOWCHARA_SEB_CHEER, 1, 1, 0, 0, 0);
            Assert.Equal(new[] { "president:3" }, Frames());
        }

        /// <summary>
        /// The balloon picture is 77 wide: a cap of 6, a middle of 60, a cap of 6 and a tail of 5.
        /// A length of 59 copies the middle unscaled, while 60 already takes the other path.
        /// </summary>
        [Theory]
        [InlineData(59, false)]
        [InlineData(60, true)]
        public void ABalloonUpToFiftyNineWideUsesTheMiddleAsItIs(int len, bool stretched)
        {
            Balloons.DrawFukidashi(rig_.g, "", 120, 100, len);
            string[] images = rig_.g.Of("image balloon");
            // The body is the text length plus the two caps. For 60 it is 72 wide, so the left cap
            // stands at 120 - 36 = 84 and the right one at 150.
            int w = len + 12;
            // the caps and the tail are always there
            Assert.Contains($"image balloon {120 - w / 2} 91 6 18 0 0 6 18", images);
            Assert.Contains($"image balloon {120 + w / 2 - 6} 91 6 18 66 0 6 18", images);
            Assert.Contains("image balloon 119 107 5 5 72 0 5 5", images);
            bool plainMiddle = images.Contains($"image balloon {120 - w / 2 + 6} 91 {len} 18 6 0 {len} 18");
            Assert.Equal(!stretched, plainMiddle);
        }

        [Fact]
        public void ABalloonFitsTheTextItShowsNotItsMarkup()
        {
            int plain = rig_.g.StringWidth("ab");
            // The tags must not count: the string has 18 characters, but only the two shown ones
            // may widen the body.
            Balloons.Draw_fukidashi(rig_.g, "<co=FF0000>ab</co>", 120, 100);
            int w = plain + 12;
            Assert.Contains($"image balloon {120 - w / 2} 91 6 18 0 0 6 18", rig_.g.Of("image balloon"));
        }

        [Fact]
        public void TheFixedBalloonIsTheWholePiece()
        {
            // A length of -1 selects the fixed form: caps and middle are drawn as one piece of 72,
            // from 120 - 36 = 84.
            Balloons.DrawFukidashi(rig_.g, "", 120, 100, -1);
            Assert.Equal(new[] { "image balloon 84 91 72 18 0 0 72 18", "image balloon 119 107 5 5 72 0 5 5" }, rig_.g.Of("image balloon"));
        }

        [Fact]
        public void NearTheLeftEdgeTheBalloonsBodyMovesInButItsTailStaysUnderTheSpeaker()
        {
            // "abcdefgh" at 10 is 40 wide: the body is 52, centred on 26 instead of 5
            Balloons.Draw_fukidashi2(rig_.g, "abcdefgh", 5, 100, 10);
            string[] images = rig_.g.Of("image balloon");
            // The first record is the left cap, so its x is the body's left edge: 26 - 52 / 2 = 0.
            // The tail keeps to the speaker at 5 - 1 = 4.
            Assert.Equal("image balloon 0 91 6 18 0 0 6 18", images[0]);
            Assert.Contains("image balloon 4 107 5 5 72 0 5 5", images);
            int right = GameView.GetInstance().GetGameWidth();
            Assert.True(right >= 240);
            rig_.g.Calls.Clear();
            Balloons.Draw_fukidashi2(rig_.g, "abcdefgh", right - 3, 100, 10);
            images = rig_.g.Of("image balloon");
            // At the right edge the body ends exactly at the game width, so it starts 52 before
            // it, and the tail again stands one pixel left of the speaker.
            Assert.Equal($"image balloon {right - 52} 91 6 18 0 0 6 18", images[0]);
            Assert.Contains($"image balloon {right - 4} 107 5 5 72 0 5 5", images);
        }
    }
}
