using System.Collections.Generic;
using System.IO;
using game.tests.support;
using tools.art;
using Xunit;
using game.render;

namespace game.tests.content
{
    /// <summary>The title's set as it ships is what its generator draws from the palette.</summary>
    public sealed class TitleSetTests
    {
        [Fact]
        public void TheCommittedTitleSetIsWhatItsGeneratorDraws()
        {
            ArtSet title = TitleArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt")));
            List<string> drift = ArtSetWriter.Differences(title, GameArt.Folder(Repo.Content, TitleArt.SET_NAME));
            Assert.True(drift.Count == 0, "content/sets/title is not what `Tools art` draws; run it. Differs: " + string.Join(", ", drift));
        }
    }
}
