/*
 * Redraws the banner set and compares it with the one in the content folder, then builds the
 * archive's entries from that folder and looks up each name the banner strip can choose. The first
 * half catches art that was not regenerated, the second a name or size the strip could not use.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.screens.shop;
using game.tests.support;
using tools.art;
using venmar.engine;
using Xunit;

namespace game.tests.content
{
    /// <summary>The banner strip's own banners: the archive as it ships is what its generator draws, and it holds every entry the strip looks for.</summary>
    public sealed class BannerSetTests
    {
        [Fact]
        public void TheBannerArchiveIsWhatItsGeneratorDraws_AndHoldsEveryBannerTheStripChoosesFrom()
        {
            ArtSet set = BannerArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt")));
            string folder = GameArt.Folder(Repo.Content, BannerArt.SET_NAME);
            List<string> drift = ArtSetWriter.Differences(set, folder);
            Assert.True(drift.Count == 0, "content/sets/banner is not what `tools art` draws; run it. Differs: " + string.Join(", ", drift));

            // ToDictionary throws on a repeated key, so two entries of one name fail the test as
            // well.
            Dictionary<string, byte[]> entries = tools.SetBuilder.BuildEntries(folder).ToDictionary(e => e.Key, e => e.Value);
            // Ties the archive name the strip opens to the folder checked above; otherwise the
            // entries looked up below could belong to another archive.
            Assert.Equal(GameBanner.ARCHIVE, BannerArt.SET_NAME + ".dat");
            foreach (string name in GameBanner.FILENAMES)
            {
                Assert.True(entries.ContainsKey(name), "the banner archive has no " + name);
                DecodedPicture picture = PngDecoder.Decode(entries[name])!;
                // Each picture must have exactly the generator's banner size.
                Assert.Equal((BannerArt.W, BannerArt.H), (picture.Width, picture.Height));
            }
        }
    }
}
