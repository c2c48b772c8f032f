/*
 * Checks Language while no pack is loaded: texts come back in their source language, LT still
 * fills its numbered placeholders, and resource data passes through as the same array. The second
 * test covers UseResourceLanguage, a switch with a separate value for each thread.
 */
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class LanguageTests
    {
        [Fact]
        public void WithoutAPack_TextsStayInTheirSourceAndPlaceholdersAreFilled()
        {
            Assert.Equal("所持金", Language.TranslateText("所持金", true));
            Assert.Null(Language.TranslateText(null, false));
            Assert.Equal("500万円", Language.LT("<0>万円", 500L));
            Assert.Equal("-3点", Language.LT("<0>点", -3L));
            // One string argument can fill several placeholders: it is split at the tab, and the
            // parts go to <0>, <1> and so on.
            Assert.Equal("AとB", Language.LT("<0>と<1>", "A\tB"));
            Assert.Equal("<0>だけ", Language.LT("<0>だけ", ""));
            byte[] data = { 1, 2 };
            Assert.Same(data, Language.ConvertLanguagePack("text.txt", data));
            Assert.Null(Language.langPackFolders_);
        }

        [Fact]
        public void ResourceLanguageSwitch_IsOnByDefaultAndKeptPerThread()
        {
            Assert.True(Language.UseResourceLanguage);
            Language.UseResourceLanguage = false;
            try
            {
                // Starts as false so that the assertion below holds only if the new thread really
                // read true, its own default, while this thread has the switch off.
                bool other = false;
                Thread t = new Thread(() => other = Language.UseResourceLanguage);
                t.Start();
                t.Join();
                Assert.True(other);
                Assert.False(Language.UseResourceLanguage);
            }
            finally
            {
                // The test runner may use this thread again for other tests, which expect the
                // default.
                Language.UseResourceLanguage = true;
            }
        }
    }
}
