using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;

namespace game.tests.screens
{
    /// <summary>
    /// The application's name under the logo is for the languages the logo does not speak: neither in Japanese
    /// nor in American English, whether that is the library's "en-US" or the game's own English pack ("en"),
    /// which an English desktop plays in.
    /// </summary>
    [Collection("Core")]
    public sealed class TitleAppNameTests
    {
        [Theory]
        [InlineData(Language.JAPANESE, "ja-JP", false)]
        [InlineData(Language.ENGLISH, "en-US", false)]
        [InlineData(Language.ENGLISH, tools.content.GamePack.PackCode, false)]
        [InlineData(Language.ENGLISH, "fr", true)]
        [InlineData(Language.ENGLISH, "*test", false)]
        public void TheNameBandShowsOnlyOutsideJapaneseAndAmericanEnglish(int language, string code, bool band)
        {
            int before = Language.Get();
            string beforeCode = Language.GetLanguageCode();
            using TitleRig rig = new TitleRig();
            try
            {
                Language.SetCurrent(language, code);
                rig.Frames(TitleForm.title_anime[0] + 2);
                Assert.Equal(band, rig.Drew(MyConfig.Get_appliName()));
            }
            finally
            {
                Language.SetCurrent(before, beforeCode);
            }
        }

        [Theory]
        [InlineData("en-US", true)]
        [InlineData(tools.content.GamePack.PackCode, true)]
        [InlineData("ja-JP", false)]
        [InlineData("fr", false)]
        public void TheGamesEnglishPackCountsAsAmericanEnglish(string code, bool en)
        {
            int before = Language.Get();
            string beforeCode = Language.GetLanguageCode();
            try
            {
                Language.SetCurrent(code == "ja-JP" ? Language.JAPANESE : Language.ENGLISH, code);
                Assert.Equal(en, MyFormBase.En());
            }
            finally
            {
                Language.SetCurrent(before, beforeCode);
            }
        }
    }
}
