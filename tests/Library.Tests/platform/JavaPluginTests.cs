using System;
using System.Linq;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    public class ZoneTableTests
    {
        [Theory]
        [InlineData("Etc/GMT+12", -43200000)]
        [InlineData("Pacific/Marquesas", -34200000)]
        [InlineData("America/Caracas", -16200000)]
        [InlineData("America/St_Johns", -12600000)]
        [InlineData("America/Santiago", -10800000)]
        [InlineData("UTC", 0)]
        [InlineData("Europe/Istanbul", 7200000)]
        [InlineData("Asia/Riyadh87", 11220000)]
        [InlineData("Asia/Tehran", 12600000)]
        [InlineData("Asia/Kabul", 16200000)]
        [InlineData("Asia/Kolkata", 19800000)]
        [InlineData("Asia/Kathmandu", 20700000)]
        [InlineData("Asia/Rangoon", 23400000)]
        [InlineData("Asia/Chita", 28800000)]
        [InlineData("Australia/Eucla", 31500000)]
        [InlineData("Asia/Tokyo", 32400000)]
        [InlineData("Australia/Adelaide", 34200000)]
        [InlineData("Asia/Magadan", 36000000)]
        [InlineData("Australia/Lord_Howe", 37800000)]
        [InlineData("Pacific/Norfolk", 41400000)]
        [InlineData("Pacific/Chatham", 45900000)]
        [InlineData("Pacific/Kiritimati", 50400000)]
        [InlineData("Etc/GMT-14", 50400000)]
        [InlineData("JST", 32400000)]
        [InlineData("PST", -28800000)]
        [InlineData("SystemV/EST5EDT", -18000000)]
        [InlineData("Mideast/Riyadh89", 11220000)]
        [InlineData("asia/tokyo", 0)]
        [InlineData("Nowhere/Atlantis", 0)]
        [InlineData(null, 0)]
        public void Table_GivesTheRawOffsetOfAnExactId(string? id, int offset)
        {
            Assert.Equal(offset, JavaPlugin.TableOffset(id));
        }

        [Fact]
        public void Table_HoldsTheJavaIdsInOrderOfOffset()
        {
            var table = JavaPlugin.CreateUtcOffsetTable();
            Assert.Equal(623, table.Count);
            Assert.Equal(-43200000, table.Values.Min());
            Assert.Equal(50400000, table.Values.Max());
            foreach (string id in new[] { "Asia/Riyadh87", "Asia/Riyadh88", "Asia/Riyadh89", "Mideast/Riyadh87", "Mideast/Riyadh88",
                                          "Mideast/Riyadh89", "SystemV/AST4", "SystemV/YST9YDT", "AET", "CTT", "IST", "GMT", "US/Pacific" })
                Assert.True(table.ContainsKey(id), id);
            Assert.Same(table, JavaPlugin.CreateUtcOffsetTable());
        }

        [Fact]
        public void UtcOffset_FallsBackToTheTableForIdsTheSystemDoesNotKnow()
        {
            Assert.Equal(32400000, JavaPlugin.GetUtcOffset("JST"));
            Assert.Equal(11220000, JavaPlugin.GetUtcOffset("Asia/Riyadh88"));
            Assert.Equal(20700000, JavaPlugin.GetUtcOffset("Asia/Kathmandu"));
            Assert.Equal(0, JavaPlugin.GetUtcOffset("asia/tokyo"));
            Assert.Equal(0, JavaPlugin.GetUtcOffset("Tokyo Standard Time"));
        }
    }

    [Collection("AppState")]
    public class JavaPluginDeviceTests
    {
        [Fact]
        public void QueryBeforeInit_SetsUpFirst()
        {
            using var scope = BridgeScope.OnDevice();
            Assert.False(JavaPlugin.IsInit());
            Assert.Equal(new[] { "fr", "CA" }, JavaPlugin.GetDefaultLocale());
            Assert.True(JavaPlugin.IsInit());
            Assert.Equal(new[] { "java.util.Locale", "java.util.TimeZone", "java.lang.Runtime" }, scope.Java.Classes);
            Assert.Equal("Europe/Paris", JavaPlugin.GetDefaultTimeZone());
            Assert.Equal(3600000, JavaPlugin.GetUtcOffset("Europe/Paris"));
            Assert.Equal(1000L, JavaPlugin.FreeMemory());
            Assert.Equal(4000L, JavaPlugin.TotalMemory());
            Assert.Equal(3, scope.Java.Classes.Count);
            Assert.All(scope.Java.Objects, o => Assert.True(o.Released));
        }

        [Fact]
        public void FailingJavaCall_ReleasesTheObjectAndReachesTheCaller()
        {
            using var scope = BridgeScope.OnDevice();
            scope.Java.Answers.Remove("getCountry");
            Assert.Throws<InvalidOperationException>(() => JavaPlugin.GetDefaultLocale());
            Assert.Single(scope.Java.Objects);
            Assert.True(scope.Java.Objects[0].Released);
        }

        [Fact]
        public void OffTheDevice_TheJavaRuntimeIsNeverTouched()
        {
            using var scope = new BridgeScope();
            JavaPlugin.Init();
            Assert.True(JavaPlugin.IsInit());
            Assert.Equal(2, JavaPlugin.GetDefaultLocale().Length);
            Assert.Equal(32400000, JavaPlugin.GetUtcOffset("Asia/Tokyo"));
            Assert.Empty(scope.Java.Classes);
            Assert.Empty(scope.Java.Calls);
        }

        [Fact]
        public void PluginBase_TypedResultsAndNoBridgeOffAndroid()
        {
            using var scope = BridgeScope.OnDevice();
            var cls = new JavaObject("java.util.Locale");
            JavaObject obj = PluginBase.CallStatic<JavaObject>(cls, "getDefault");
            Assert.Equal("fr", PluginBase.Call<string>(obj, "getLanguage"));
            Assert.Throws<InvalidCastException>(() => PluginBase.Call<int>(obj, "getLanguage"));
            PluginBase.Bridge = null;
            Assert.Throws<InvalidOperationException>(() => PluginBase.Call<string>(obj, "getLanguage"));
        }
    }
}
