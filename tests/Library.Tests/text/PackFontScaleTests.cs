/*
 * Checks how ApplyPackFontScale sets the static Font.requestFontScale_ for a language pack. A
 * scale above zero is taken from the pack; with -1 it is worked out from how much longer the
 * translations are than their sources. Thai gets a smaller result, and without a pack the scale
 * goes back to 100. The last test takes the same path through a real start of the application.
 * Fonts and the finally block of the last test put the static values back.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class PackFontScaleTests
    {
        /// <summary>Glyphs of half the pixel size wide, so that a width is the number of characters times 6.</summary>
        private sealed class Fonts : IDisposable
        {
            /// <summary>
            /// Field initialisers run before the constructor body, so these fields hold the values
            /// from before the test changed anything.
            /// </summary>
            private readonly Func<string, IEngineFont?>? loader_ = EngineFonts.Loader;
            private readonly int scale_ = Font.requestFontScale_;
            private readonly float offset_ = Font.requestFontOffset_;
            private readonly LanguageScope language_ = new LanguageScope();

            public Fonts()
            {
                EngineFonts.Loader = path => new BlockFace();
                Font.defaultGUIFontLanguage_ = null;
                FrameApp app = new FrameApp();
                app.SetScaleRatio(100);
                IApplication.instance_ = app;
            }

            public void Dispose()
            {
                Font.requestFontScale_ = scale_;
                Font.requestFontOffset_ = offset_;
                EngineFonts.Loader = loader_;
                Font.defaultGUIFontLanguage_ = null;
                language_.Dispose();
            }
        }

        /// <summary>
        /// Source and translation get one segment each, which the automatic scale needs to take a
        /// record as a sample.
        /// </summary>
        private static Language.LangPackRecord Text(int id, int sourceChars, int translationChars)
        {
            var r = new Language.LangPackRecord(id, "text", new string('あ', sourceChars));
            r.To.Add(new string('a', translationChars));
            return r;
        }

        /// <summary>
        /// An array that is not null means that a pack is loaded, even if its single entry is
        /// empty. Passing null instead resets the scale.
        /// </summary>
        private static readonly Language.LangPackRecord?[] SomeRecords = { null };

        /// <summary>
        /// In the second row 60 x 100 / 62 gives 96, which is rounded up to full size. In the third
        /// the quotient is 50 and is held at 75. The last row would also give 50, and so 75, if its
        /// 40 characters were counted.
        /// </summary>
        [Theory]
        // source and translation lengths of the samples, the requested scale that follows
        [InlineData(60, 75, 80)]     // 60 x 100 / 75
        [InlineData(60, 62, 100)]    // 96 and more count as 100
        [InlineData(60, 120, 75)]    // 74 and less count as 75
        [InlineData(40, 80, 100)]    // too short to be a sample: no sample, 100
        public void AutomaticScale_ComparesLongTextsWithTheirTranslations(int source, int translation, int expected)
        {
            using var fonts = new Fonts();
            var texts = new List<Language.LangPackRecord> { Text(1, source, translation), Text(2, source, translation) };
            Language.ApplyPackFontScale(SomeRecords, texts, -1, "fr-FR");
            Assert.Equal(expected, Font.requestFontScale_);
        }

        /// <summary>
        /// Either mistake would move the result. Counting the split record as well gives 120 x 100
        /// / 275, about 43, and so 75. Counting the 16 characters of the tags makes the source
        /// longer than its translation, and so 100.
        /// </summary>
        [Fact]
        public void AutomaticScale_PassesOverTextsWithMoreThanOneSegment_AndTagsDoNotCount()
        {
            using var fonts = new Fonts();
            var split = Text(1, 60, 200);
            split.From.Add("続き");
            var tagged = new Language.LangPackRecord(2, "text", "<co=FF0000>" + new string('あ', 60) + "</co>");
            tagged.To.Add(new string('a', 75));
            Language.ApplyPackFontScale(SomeRecords, new List<Language.LangPackRecord> { split, tagged }, -1, "fr-FR");
            Assert.Equal(80, Font.requestFontScale_);
        }

        /// <summary>
        /// Thai takes 85 hundredths of the given scale: 120 x 85 / 100 is 102. The bare code TH is
        /// recognised like th-TH, and 0 counts as no scale given.
        /// </summary>
        [Theory]
        [InlineData(120, "de-DE", 120)]
        [InlineData(0, "de-DE", 100)]
        [InlineData(-1, "de-DE", 100)]      // automatic without texts
        [InlineData(100, "th-TH", 85)]
        [InlineData(120, "TH", 102)]
        public void GivenScale_IsUsed_ThaiIsDrawnSmaller(int scale, string code, int expected)
        {
            using var fonts = new Fonts();
            // Set to something other than 0, so that the assertion shows the call clearing the
            // offset too.
            Font.requestFontOffset_ = 3;
            Language.ApplyPackFontScale(SomeRecords, null, scale, code);
            Assert.Equal((expected, 0f), (Font.requestFontScale_, Font.requestFontOffset_));
        }

        /// <summary>
        /// Neither the given 120 nor the Thai reduction may count here: the null record array
        /// decides before both.
        /// </summary>
        [Fact]
        public void WithoutAPack_TheScaleIsReset()
        {
            using var fonts = new Fonts();
            Font.requestFontScale_ = 80;
            Language.ApplyPackFontScale(null, null, 120, "th-TH");
            Assert.Equal(100, Font.requestFontScale_);
        }

        [Fact]
        public void LoadingAPack_SetsItsScale_AndAMultiPackageStartResetsIt()
        {
            int scale = Font.requestFontScale_;
            bool multiple = Config.MULTIPLE_PACKAGE;
            try
            {
                // The first start has to be disposed before the second begins, hence two blocks
                // instead of two declarations in one scope.
                using (LanguageStart start = new LanguageStart())
                {
                    Config.LANG_FR_ENABLE = true;
                    start.Resources(("fr-fr.csv", "\"@scale\",\"120%\"\n" + LanguageStart.Pack("Français", "fr-FR")));
                    start.Start("fr", "FR");
                    Assert.Equal("fr-FR", Language.GetLanguageCode());
                    Assert.Equal(120, Font.requestFontScale_);
                }
                using (LanguageStart start = new LanguageStart())
                {
                    // Leaves values that differ from the defaults, so that the reset by the second
                    // start can be seen.
                    Font.requestFontScale_ = 80;
                    Font.requestFontOffset_ = 2;
                    Config.MULTIPLE_PACKAGE = true;
                    start.Start("ja", "JP");
                    Assert.Equal((100, 0f), (Font.requestFontScale_, Font.requestFontOffset_));
                }
            }
            finally
            {
                Config.MULTIPLE_PACKAGE = multiple;
                Font.requestFontScale_ = scale;
                Font.requestFontOffset_ = 0;
            }
        }
    }
}
