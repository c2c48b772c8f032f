/*
 * Pins how a font picks its pixel size, its face and its measured text width. The tests build a
 * FontScope first, whose arguments name the font resources that can be found, then change static
 * state such as the font scale, the current language or a Config flag, and then make and query
 * fonts. That state is shared by the whole process, so the class belongs to the "AppState"
 * collection, whose classes xUnit does not run in parallel with one another. Expected widths rest
 * on the faces of the scope, where a letter is 6 wide at 12 pixels.
 */
using System;
using venmar.tests.Drawing;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class FontTests
    {
        /// <summary>
        /// With preset true, the size is an index into a table (0 gives 12 pixels, 2 gives 30), but
        /// 20 lies past its end and is taken as pixels. The font scale is a percentage applied
        /// afterwards, with the fraction dropped: 12 at 85 percent is 10.2, so 10.
        /// </summary>
        [Theory]
        [InlineData(0, true, 100, 12)]
        [InlineData(2, true, 100, 30)]
        [InlineData(2, false, 100, 2)]
        [InlineData(20, true, 100, 20)]
        [InlineData(0, true, 85, 10)]
        [InlineData(20, false, 85, 17)]
        public void TheUsedSizeIsThePresetOrPixelSizeUnderTheFontScale(int size, bool preset, int scale, int used)
        {
            using var fonts = new FontScope("Fonts/default");
            // The scale has to be set before the font is made, because an existing font keeps its
            // height when the static scale changes later.
            Font.SetScale(scale);
            var f = new Font();
            f.SetSize(size, preset);
            Assert.Equal(used, f.GetHeight());
            Assert.Equal(used, f.guiFontSize_);
        }

        // The size set through the graphics' own buffer is the size a copy set and handed back gives: the rest of
        // the font stays, the font stack is untouched, and no font is made for it.
        [Fact]
        public void AFontSizeSetInPlaceKeepsTheRestOfTheFontAndMakesNoFont()
        {
            using var fonts = new FontScope("Fonts/default");
            using var screen = new ScreenContext();
            Graphics g = screen.G;
            var bold = new Font();
            bold.SetSize(20, false);
            bold.SetStyle(Font.STYLE_BOLD);
            g.SetFont(bold);
            g.PushFont();

            // SetFontSize reads its number as a preset, like SetSize(2, true). CurrentFontSize
            // then gives back the index 2, while CurrentFontHeight gives pixels.
            g.SetFontSize(2);
            Font copy = new Font(bold);
            copy.SetSize(2, true);
            Font now = g.GetFont();
            Assert.Equal((copy.size_, copy.style_, copy.usedSize_, copy.usePreset_), (now.size_, now.style_, now.usedSize_, now.usePreset_));
            Assert.Equal(2, g.CurrentFontSize());
            Assert.Equal(copy.GetHeight(), g.CurrentFontHeight());

            // One call is made before the baseline is read, so that first-use allocations are not
            // counted against the loop. The counter covers the current thread alone, so work on
            // other threads cannot disturb it.
            g.SetFontSize(12);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
            {
                g.SetFontSize(i % 2 == 0 ? 10 : 12);
                Assert.True(g.CurrentFontHeight() > 0 && g.CurrentFontSize() > 0);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            // Popping brings back size 20 in bold, which shows that the in-place changes did not
            // reach the font saved by PushFont.
            g.PopFont();
            Assert.Equal((20, Font.STYLE_BOLD), (g.CurrentFontSize(), g.GetFont().style_));
        }

        [Fact]
        public void AFontRemadeInPlaceIsTheFontANewCopyWouldBe()
        {
            // the text layout's working font is made again in place each draw: it must hold what new Font(font)
            // holds, whatever the kept object held before (another scale, colour, face, size)
            using var fonts = new FontScope("Fonts/default");
            // The source is made at 85 percent and the other two fonts at 100, so a Remake that
            // read the static scale instead of the source's own would show up in the comparison.
            Font.SetScale(85);
            var source = new Font();
            source.SetSize(20, true);
            source.SetStyle(Font.STYLE_BOLD);
            source.useFontTexture_ = true;
            Font.SetScale(100);
            var kept = new Font();
            kept.SetSize(2, true);
            kept.face_ = Font.FACE_MONOSPACE;
            kept.guiTextColor_ = new venmar.engine.EngineColor(0.2f, 0.3f, 0.4f, 0.5f);
            kept.scale_ = 3;
            kept.fontScale_ = 40;
            kept.Remake(source);
            var fresh = new Font(source);
            Assert.Equal((fresh.size_, fresh.style_, fresh.face_, fresh.usedSize_, fresh.usePreset_, fresh.guiStyleId_, fresh.guiFontStyle_, fresh.guiFontSize_),
                (kept.size_, kept.style_, kept.face_, kept.usedSize_, kept.usePreset_, kept.guiStyleId_, kept.guiFontStyle_, kept.guiFontSize_));
            Assert.Equal((fresh.guiTextColor_, fresh.scale_, fresh.fontScale_, fresh.useFontTexture_), (kept.guiTextColor_, kept.scale_, kept.fontScale_, kept.useFontTexture_));
        }

        [Fact]
        public void ANegativePresetSizeAndAnUnknownStyleAreIndexErrors_AndEqualityIgnoresTheUsedSize()
        {
            using var fonts = new FontScope("Fonts/default");
            var f = new Font();
            // A negative preset throws, unlike an index past the end of the table, which is used
            // as a pixel size.
            Assert.Throws<IndexOutOfRangeException>(() => f.SetSize(-1, true));
            Assert.Throws<IndexOutOfRangeException>(() => f.SetStyle(3));

            // The default font is 12 pixels high at full scale and 6 at 50 percent, yet the two
            // are equal, because equality does not look at the scaled size. A change of style does
            // break it.
            Font.SetScale(50);
            var scaled = new Font();
            Assert.NotEqual(f.GetHeight(), scaled.GetHeight());
            Assert.True(f.Equals(scaled));
            scaled.SetStyle(Font.STYLE_BOLD);
            Assert.False(f.Equals(scaled));
        }

        /// <summary>
        /// The row for 9 pins the rounding: 80 percent of 9 is 7.2, and 8 is expected, not 7. The
        /// Asian flag raises 20 to 19 for Korean and Chinese but leaves French at 16.
        /// </summary>
        [Theory]
        [InlineData("en-US", false, 20, 16)]
        [InlineData("en-US", false, 9, 8)]
        [InlineData("en-US", false, 6, 5)]
        [InlineData("ko-KR", true, 20, 19)]
        [InlineData("zh-TW", true, 20, 19)]
        [InlineData("fr-FR", true, 20, 16)]
        public void TheLocalisationScale(string code, bool asian, int used, int scaled)
        {
            using var fonts = new FontScope("Fonts/default");
            Language.SetCurrent(1, code);
            Config.ASIA_FONT_SCALE = asian;
            var f = new Font();
            f.SetSize(used, false);
            Assert.Equal(scaled, f.GetLocalizeScale());
        }

        [Fact]
        public void TheLocalisationScaleIsNeededOnlyOutsideJapanese_AboveFivePixels_AndWhileUnlocked()
        {
            using var fonts = new FontScope("Fonts/default");
            Config.LOCALIZE_FONT_SCALE = true;
            Language.SetCurrent(1, "en-US");
            var f = new Font();
            f.SetSize(12, false);
            Assert.True(f.IsNeedLocalizeScale());
            // Five pixels is the largest size that is left unscaled, so this is the boundary case.
            f.SetSize(5, false);
            Assert.False(f.IsNeedLocalizeScale());
            f.SetSize(12, false);
            Font.LockLocalizeSetting();
            Assert.False(f.IsNeedLocalizeScale());
            Font.UnlockLocalizeSetting();
            // Pushing false switches the scaling off just as the lock does, and the pop restores
            // the earlier setting, so the next check is true again.
            Font.PushLocalizeSetting(false);
            Assert.False(f.IsNeedLocalizeScale());
            Font.PopLocalizeSetting();
            Assert.True(f.IsNeedLocalizeScale());
            Language.SetCurrent(0, "ja-JP");
            Assert.False(f.IsNeedLocalizeScale());
        }

        /// <summary>
        /// The names run from language and region, to language, to the plain default. Japanese asks
        /// for its language name twice, so reaching the default takes four requests there and three
        /// for English.
        /// </summary>
        [Theory]
        [InlineData("zh-TW", 1, new[] { "Fonts/default-zh-tw", "Fonts/default-zh" }, "Fonts/default-zh")]
        [InlineData("zh-TW", 1, new[] { "Fonts/default-zh-tw", "Fonts/default-zh" }, "Fonts/default-zh-tw")]
        [InlineData("ja-JP", 0, new[] { "Fonts/default-ja-jp", "Fonts/default-ja", "Fonts/default-ja", "Fonts/default" }, "Fonts/default")]
        [InlineData("en-US", 1, new[] { "Fonts/default-en-us", "Fonts/default-en", "Fonts/default" }, "Fonts/default")]
        public void EachLanguageLoadsItsMostSpecificFont(string code, int language, string[] tried, string present)
        {
            using var fonts = new FontScope(present, "Fonts/default");
            Language.SetCurrent(language, code);
            Assert.Same(fonts.Faces[present], Font.GetDefaultGUIFont());
            Assert.Equal(Array.IndexOf(tried, present) + 1, fonts.Requested.Count);
            // The search stops at the first hit, so the expected list is cut to the number of
            // requests made: the second row lists two names, but one request is enough.
            Assert.Equal(tried[..fonts.Requested.Count], fonts.Requested.ToArray());
            // loaded once per language
            Font.GetDefaultGUIFont();
            Assert.Equal(Array.IndexOf(tried, present) + 1, fonts.Requested.Count);
        }

        [Fact]
        public void AFontMadeUnderOneLanguageMeasuresWithTheNextLanguagesFontAfterAChange()
        {
            using var fonts = new FontScope("Fonts/default", "Fonts/default-zh");
            // With localisation scaling off, the width is the plain sum of the letters, 3 * 6 =
            // 18.
            Config.LOCALIZE_FONT_SCALE = false;
            Language.SetCurrent(1, "en-US");
            var f = new Font();
            Assert.Same(fonts.Faces["Fonts/default"], f.GetFont());
            Assert.Equal(18, f.StringWidth("abc"));

            Language.SetCurrent(1, "zh-TW");
            f.StringWidth("abc");
            Assert.Same(fonts.Faces["Fonts/default-zh"], f.GetFont());
            // The recorded letter proves that the measuring itself went through the new face, not
            // just that GetFont returns it.
            Assert.Contains(fonts.Faces["Fonts/default-zh"].Rasterized, r => r.Codepoint == 'a');
        }

        [Fact]
        public void WithoutAnyFontResourceTextIsMeasuredInHalfAndFullCells()
        {
            using var fonts = new FontScope();
            var f = new Font();
            Assert.Null(f.GetFont());
            // two Latin letters, one kana, one half-width katakana at 12 pixels
            Assert.Equal(6 + 6 + 12 + 6, f.StringWidth("abあｱ"));
        }

        [Fact]
        public void MeasuringReplacesSpacesByPeriods_AndANullTextOrADisposedFontIsZero()
        {
            using var fonts = new FontScope("Fonts/default");
            var f = new Font();
            // a space is 6 wide in the face, a period 2: "a b" measures as "a.b"
            Assert.Equal(6 + 2 + 6, f.StringWidth("a b"));
            Assert.Equal(14f, f.StringWidthF("a b"));
            Assert.Equal(0, f.StringWidth(null));
            f.Dispose();
            Assert.Equal(0, f.StringWidth("abc"));
        }

        [Fact]
        public void ATextFormatSizeCountsOutsideJapaneseOnly()
        {
            using var fonts = new FontScope("Fonts/default");
            var lf = new TextFormat { font_ = 20 };
            var f = new Font();
            Config.LOCALIZE_FONT_SCALE = false;
            Language.SetCurrent(1, "en-US");
            // The format's size of 20 replaces the font's 12 for this one measurement: three
            // letters of 10 make 30, and the height checked next is still 12. In Japanese the
            // format's size is ignored, giving 3 * 6 = 18.
            Assert.Equal(30, f.StringWidth(lf, "abc"));
            Assert.Equal(12, f.GetHeight());
            Language.SetCurrent(0, "ja-JP");
            Assert.Equal(18, f.StringWidth(lf, "abc"));
        }
    }
}
