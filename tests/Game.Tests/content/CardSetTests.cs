using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.kit;
using game.tests.support;
using tools.art;
using venmar.engine;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;
using game.view;

namespace game.tests.content
{
    /// <summary>
    /// What the player card and the member pages draw from the match-common set: the stamina meter and the
    /// aura gauge at the sizes the card cuts them to, and the small rank plates in the order of the rank
    /// index the player records count (0 "F", the worst, to 6 "S").
    /// </summary>
    public sealed class CardSetTests
    {
        private static readonly Lazy<ArtSet> Art = new Lazy<ArtSet>(() =>
            BasketComArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt"))));

        [Fact]
        public void TheMeterAndTheAuraGaugeAreInTheBuiltSetAtTheCardsSizes()
        {
            byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", "basket_com")));
            ResourceManager set = new ResourceManager();
            using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
            // the meter: the fill in rows 0..3 and the empty meter in rows 5..9, 36 wide
            venmar.ui.Image? meter = set.img[BasketComArt.IMG_PLAYER_METER];
            Assert.NotNull(meter);
            Assert.True(meter!.GetWidth() >= 36 && meter.GetHeight() >= 10);
            // the gauge: empty, selected and filled cells of 36 x 36 side by side
            venmar.ui.Image? gauge = set.img[PlayerCardView.IMG_BASKETCOM_AURAGAUGE];
            Assert.NotNull(gauge);
            Assert.True(gauge!.GetWidth() >= PlayerCardView.AURAGAUGE_U_FILL + PlayerCardView.AURAGAUGE_SIZE && gauge.GetHeight() >= PlayerCardView.AURAGAUGE_SIZE);
        }

        [Fact]
        public void EachSmallRankPlateCarriesTheLetterOfItsRankIndex()
        {
            PixelCanvas strip = Art.Value.Image(Icons.RESBASKETCOM_SEB_RANK_SMALL)!;
            const uint white = 0xFFFFFFFF;
            for (int k = 0; k < UserData.RANK_STR.Length; k++)
            {
                HashSet<(int, int)> ink = new HashSet<(int, int)>();
                for (int y = 0; y < 10; y++)
                {
                    for (int x = 0; x < 10; x++)
                    {
                        if (strip.Get(10 * k + x, y) == white) ink.Add((x, y));
                    }
                }
                Assert.True(Lettered(UserData.RANK_STR[k]).Pixels.SetEquals(ink), "rank plate " + k + " does not show \"" + UserData.RANK_STR[k] + "\"");
            }
            // the best position rank a record can reach shows "S"
            Assert.Equal("S", UserData.RANK_STR[PlayerData.POSITIONRANK_DATA.Length - 1]);
        }

        // The pixels a letter covers when centred on a 10 x 10 plate.
        private static (HashSet<(int, int)> Pixels, uint Ink) Lettered(string letter)
        {
            const uint ink = 0xFFFFFFFF;
            PixelCanvas c = new PixelCanvas(10, 10);
            KitLetters.DrawCentred(c, letter, 5, 5, ink);
            HashSet<(int, int)> pixels = new HashSet<(int, int)>();
            for (int y = 0; y < 10; y++)
            {
                for (int x = 0; x < 10; x++)
                {
                    if (c.Get(x, y) == ink) pixels.Add((x, y));
                }
            }
            return (pixels, ink);
        }
    }
}
