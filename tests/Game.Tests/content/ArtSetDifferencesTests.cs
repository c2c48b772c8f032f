/*
 * Pins how ArtSetWriter.Differences compares a generated set with a folder on disk. A tiny set is
 * written to a temporary folder, compared, then spoiled in several ways and compared again.
 */
using System;
using System.IO;
using tools.art;
using Xunit;

namespace game.tests.content
{
    /// <summary>The comparison of a generated set with its folder that the committed-sets tests rely on.</summary>
    public sealed class ArtSetDifferencesTests : IDisposable
    {
        /// <summary>
        /// Only the path is made here, with a fresh GUID so that runs do not meet. The folder
        /// itself appears when the set is first written, which is why Dispose asks whether it
        /// exists.
        /// </summary>
        private readonly string folder_ = Path.Combine(Path.GetTempPath(), "artset-diff-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            if (Directory.Exists(folder_)) Directory.Delete(folder_, true);
        }

        private static ArtSet Small()
        {
            // A new set is drawn on each call, so the comparison has to hold between separately
            // drawn sets and cannot lean on a shared object.
            ArtSet set = new ArtSet("small");
            PixelCanvas dot = new PixelCanvas(2, 2);
            dot.FillRect(0, 0, 2, 2, 0xFF336699);
            set.AddStrip(3, "dot", 3, "dot", new[] { (dot, 0, 0) });
            return set;
        }

        [Fact]
        public void AWrittenFolderHasNoDifferencesAndEveryKindOfDriftIsNamed()
        {
            // A folder that does not exist yet counts as different and does not throw.
            Assert.NotEmpty(ArtSetWriter.Differences(Small(), folder_));
            ArtSetWriter.Write(Small(), folder_);
            Assert.Empty(ArtSetWriter.Differences(Small(), folder_));

            File.WriteAllText(Path.Combine(folder_, "README.md"), "notes");
            File.WriteAllBytes(Path.Combine(folder_, "dot.png"), new byte[] { 1, 2, 3 });
            File.WriteAllText(Path.Combine(folder_, "old.seb.json"), "{}");
            File.Delete(Path.Combine(folder_, "seb.inf"));
            // The order is part of the check: changed or missing files first, then the leftover
            // one. README.md was added as well but is not reported.
            Assert.Equal(new[] { "dot.png", "seb.inf", "old.seb.json (not drawn)" }, ArtSetWriter.Differences(Small(), folder_));
        }
    }
}
