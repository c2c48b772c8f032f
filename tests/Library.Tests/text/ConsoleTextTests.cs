/*
 * Checks that controller wording replaces touch wording once the language is English. Replacements
 * come from console_en.txt and from cstext.txt inside language.dat; both files and the text table
 * are put in place before scope.Use switches the language.
 */
using System.Collections.Generic;
using System.Text;
using venmar.tests.Archive;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class ConsoleTextTests
    {
        [Fact]
        public void ControllerTexts_FromTheConsoleFileAndCstext_ReplaceLookups()
        {
            using var scope = new LanguageScope();          // rebuilds the maps after the folder is gone
            using AssetFolder assets = new AssetFolder();
            // Lines pair up as source then replacement, with the comment and blank lines skipped.
            // "Odd line" has no partner, so it gets no entry.
            assets.Put("console_en.txt", "// controller wording\r\nTouch here\r\n<po=c>Press A\r\n\r\nTap to go on\r\nPress B\r\nOdd line\r\n");
            string cstext = "en:\"Swipe\" => \"<po=l>Tilt the stick</po>\"\nja:\"Swipe\" => \"Japanese only\"\nen:\"Blank\" => \"\"\n";
            assets.Put("language.dat", JarPacker.Pack(new[]
            {
                new KeyValuePair<string, byte[]>("cstext.txt", Encoding.UTF8.GetBytes(cstext)),
            }));
            Language.SetTextTable(new[] { new[] { "ここをタッチ", "Touch here" }, new[] { "続ける", "Tap to go on" } });
            scope.Use(1, "en-US");

            // Two steps: the table gives "Touch here", then the console map gives "Press A"
            // without its leading tag.
            Assert.Equal("Press A", Language.TranslateText("ここをタッチ", true));
            Assert.True(Language.TranslateConsoleText("Tap to go on", out string to));
            Assert.Equal("Press B", to);
            Assert.True(Language.TranslateConsoleText("Swipe", out to));
            Assert.Equal("Tilt the stick", to);
            Assert.True(Language.TranslateConsoleText("<po=c>Swipe</po>", out to));
            Assert.Equal("<po=c>Tilt the stick", to);
            Assert.True(Language.TranslateConsoleText("Tap to go on\r", out to));
            Assert.False(Language.TranslateConsoleText("Odd line", out to));
            Assert.False(Language.TranslateConsoleText("Blank", out to));
            // An empty replacement counts as none, and the text comes back unchanged.
            Assert.Equal("Blank", to);
        }
    }
}
