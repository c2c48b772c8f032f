using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    public class PlatformTests
    {
        [Theory]
        [InlineData("en-US", null, null, null, "en", "US")]
        [InlineData("ja-JP", "de_DE.UTF-8", null, null, "ja", "JP")]
        [InlineData("zh-Hant-TW", null, null, null, "zh", "TW")]
        [InlineData("es-419", null, null, null, "es", "419")]
        [InlineData("fr", null, null, "fr_CA.UTF-8", "fr", "JP")]
        [InlineData("", "de_AT.UTF-8", null, "en_US.UTF-8", "de", "AT")]
        [InlineData("", null, null, "ko_KR.UTF-8", "ko", "KR")]
        [InlineData("", "C", null, "pt_BR", "pt", "BR")]
        [InlineData("", "", null, "sr_RS@latin", "sr", "RS")]
        [InlineData("", "POSIX", null, "C.UTF-8", "ja", "JP")]
        [InlineData(null, null, null, "en", "en", "JP")]
        [InlineData(null, null, null, null, "ja", "JP")]
        // LC_MESSAGES between the two, as the desktop's messages read them
        [InlineData("", null, "ja_JP.UTF-8", "en_US.UTF-8", "ja", "JP")]
        [InlineData("", "en_GB.UTF-8", "ja_JP.UTF-8", "fr_FR.UTF-8", "en", "GB")]
        [InlineData("", "C", "C", "de_DE.UTF-8", "de", "DE")]
        public void Locale_FromCultureThenEnvironment_WithFixedFallbacks(string? culture, string? lcAll, string? lcMessages, string? lang, string language, string country)
        {
            Assert.Equal(new[] { language, country }, JavaPlugin.LocaleOf(culture, lcAll, lcMessages, lang));
        }

        [Fact]
        public void Locale_OfThisDesktop_HasTwoParts()
        {
            string[] locale = JavaPlugin.GetDefaultLocale();
            Assert.Equal(2, locale.Length);
            Assert.False(string.IsNullOrEmpty(locale[0]));
            Assert.False(string.IsNullOrEmpty(locale[1]));
        }

        [Theory]
        [InlineData("Asia/Tokyo", 9 * 3600000)]
        [InlineData("America/New_York", -5 * 3600000)]   // standard time, never daylight saving
        [InlineData("Asia/Kolkata", 19800000)]
        [InlineData("UTC", 0)]
        [InlineData("Nowhere/Atlantis", 0)]
        [InlineData("", 0)]
        [InlineData(null, 0)]
        public void UtcOffset_IsTheZonesBaseOffset(string? zone, int expected)
        {
            Assert.Equal(expected, JavaPlugin.GetUtcOffset(zone));
        }

        [Fact]
        public void DefaultTimeZone_IsAKnownZone()
        {
            string id = JavaPlugin.GetDefaultTimeZone();
            Assert.False(string.IsNullOrEmpty(id));
            Assert.NotNull(TimeZoneInfo.FindSystemTimeZoneById(id));
        }

        [Fact]
        public void Memory_FiguresComeFromTheManagedHeap()
        {
            var keep = new byte[1 << 20];
            long total = JavaPlugin.TotalMemory();
            long free = JavaPlugin.FreeMemory();
            Assert.True(total >= keep.Length);
            Assert.InRange(free, 0, total);
            Assert.Equal(total, JRuntime.GetRuntime().TotalMemory(), 0.5 * total);
            GC.KeepAlive(keep);
        }

        [Fact]
        public void VenmarPlugin_OffAndroid_HasNoPreferencesAndOneOwner()
        {
            VenmarPlugin.PutPreference("0003", new byte[] { 1 });
            Assert.Null(VenmarPlugin.GetPreference("0003"));
            VenmarPlugin.RemovePreference("0003");
            Assert.Empty(VenmarPlugin.GetPreferenceKeys());
            Assert.True(VenmarPlugin.IsOwner());
            Assert.Equal(0, VenmarPlugin.GetSerialNumberForUser());
        }

        [Theory]
        [InlineData("6000.0.0", true)]
        [InlineData("6000", true)]
        [InlineData("5.6.7", true)]
        [InlineData("2019.4.40f1", true)]
        [InlineData("6000.0.1", false)]
        [InlineData("6000.1", false)]
        [InlineData("10000.0.0", false)]
        public void HostVersion_ComparedNumberByNumber(string version, bool expected)
        {
            Assert.Equal(expected, HostrelUtil.CheckHostrelVersion(version));
            Assert.Equal(expected, HostrelUtil.CheckHostrelVersion(version));
        }

        [Theory]
        [InlineData("1.10", "1.9", true)]
        [InlineData("1.2", "1.2.0", true)]
        [InlineData("2022.3.1f1", "2022.3.1", true)]
        [InlineData("2021.3.10", "2021.3.11", false)]
        [InlineData("2021.3.11", "2021.3.11", true)]
        [InlineData("2022.1.0", "2021.3.11", true)]
        [InlineData("5.6.7", "2018.1.0", false)]
        [InlineData(" 2018.1 ", "2018.1.0", true)]
        [InlineData("1", "1.0.1", true)]
        [InlineData("2018.2.0b3", "2018.10", false)]
        public void IsAtLeast_ComparesTheNumbersOverTheShorterList(string engine, string version, bool expected)
        {
            Assert.Equal(expected, HostrelUtil.IsAtLeast(engine, version));
        }

        [Theory]
        [InlineData(38, 27)]
        [InlineData(13, 7)]
        [InlineData(9, 4)]
        [InlineData(19, -1)]
        public void BuildTarget_GivesItsGroup(int target, int group)
        {
            Assert.Equal(group, HostrelUtil.BuildTargetGroupOf(target));
        }

        [Fact]
        public void EditorSettings_HaveNoEffectWithoutAnEditor()
        {
            Assert.Equal("7.0", HostrelUtil.IPhoneTargetOSVersionText(24));
            Assert.Equal("8.0", HostrelUtil.IPhoneTargetOSVersionText(25));
            Assert.False(HostrelUtil.SetArchitecture(7, 1));
            Assert.Equal(0, HostrelUtil.GetManagedHeapSize());
            Assert.Null(venmar.ios.RecordUtil.GetOldSave("save.dat"));
        }

        [Fact]
        public void FrameworkField_WithoutARange_HasNaNLimits()
        {
            var plain = new VenmarFrameworkFieldAttribute("Sound", "volume", true, false);
            Assert.True(double.IsNaN(plain.Minimum) && double.IsNaN(plain.Maximum));
            Assert.True(plain.PlayingReadOnly);
            Assert.False(plain.OnCreate);
            var ranged = new VenmarFrameworkFieldAttribute("Sound", "volume", 0, 1, false, true);
            Assert.Equal((0.0, 1.0, true), (ranged.Minimum, ranged.Maximum, ranged.OnCreate));
        }
    }
}
