using System;
using System.Linq;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class AppListTests
    {
        private static byte[] Data(int date, string table)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, date);
            StreamUtil.WriteString(os, table);
            return os.ToByteArray();
        }

        [Fact]
        public void Header_maps_the_columns_and_dates_below_minus_one_mean_released()
        {
            GameAppli[] apps = VenmarBase.LoadAppList(Data(20240101, "0,2,1,12,45\n105,Abc,JA ,5,x\n7,B,,-7,y\n8,C,en,-1,z"), out int date);
            Assert.Equal(20240101, date);
            Assert.Equal(3, apps.Length);
            Assert.Equal((105, "Abc", "ja", 5), (apps[0].Pid, apps[0].Name, apps[0].Language, apps[0].AndDate));
            Assert.Null(apps[0].AndPkg);
            Assert.Equal(-1, apps[0].IOSDate);
            Assert.Equal(0, apps[1].AndDate);
            Assert.True(apps[1].IsReleaseAndroid());
            Assert.False(apps[2].IsReleaseAndroid());
            Assert.Empty(VenmarBase.LoadAppList(Array.Empty<byte>(), out int none));
            Assert.Equal(-1, none);
        }

        [Theory]
        [InlineData("0,2\n105,Abc\n")]
        [InlineData("0,50\n1,2")]
        [InlineData("0,2,12\n1,a")]
        [InlineData("0\nx")]
        public void Bad_tables_fail_the_whole_parse(string table)
        {
            Assert.ThrowsAny<Exception>(() => VenmarBase.LoadAppList(Data(1, table), out _));
        }

        [Fact]
        public void Cut_data_is_the_end_of_data_error()
        {
            byte[] data = Data(1, "0\n1");
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => VenmarBase.LoadAppList(data.AsSpan(0, data.Length - 1).ToArray(), out _));
        }

        private sealed class ListService : VenmarBase
        {
            public ListService(GameAppli[] apps)
            {
                appList_ = apps;
                appListDate_ = 1;
            }

            public override void Save() { }

            public void Take(byte[] data) => TakeAppList(data);

            public int Date => appListDate_;
        }

        [Fact]
        public void Only_a_greater_date_stamp_replaces_the_list()
        {
            using ServiceScope scope = new ServiceScope();
            ListService s = new ListService(VenmarBase.LoadAppList(Data(1, "0\n1"), out _));
            s.Take(Data(5, "0\n2"));
            s.Take(Data(5, "0\n3"));
            s.Take(Data(4, "0\n4"));
            Assert.Equal(5, s.Date);
            Assert.Equal(2, s.GetAppList(false, false).Single().Pid);
        }

        [Theory]
        [InlineData(0, "ja-JP", new[] { 1, 3 })]
        [InlineData(1, "en-US", new[] { 2, 3 })]
        [InlineData(1, "fr-FR", new[] { 1, 2, 3 })]
        public void Language_filter_keeps_the_current_language_and_entries_for_all(int language, string code, int[] kept)
        {
            using ServiceScope scope = new ServiceScope();
            int oldLanguage = Language.Get();
            string oldCode = Language.GetLanguageCode();
            try
            {
                Language.SetCurrent(language, code);
                ListService s = new ListService(VenmarBase.LoadAppList(Data(1, "0,1\n1,ja\n2,en\n3,"), out _));
                Assert.Equal(kept, s.GetAppList(true, false).Select(a => a.Pid));
                Assert.Equal(3, s.GetAppList(false, false).Length);
            }
            finally
            {
                Language.SetCurrent(oldLanguage, oldCode);
            }
        }

        [Fact]
        public void Release_filter_follows_the_platform()
        {
            using ServiceScope scope = new ServiceScope();
            GameAppli[] apps = VenmarBase.LoadAppList(Data(1, "0,12,22\n1,5,-1\n2,-1,5"), out _);
            ListService s = new ListService(apps);
            Config.APPLI_TYPE = Config.APPLITYPE_STEAM;
            Assert.Empty(s.GetAppList(false, true));
            Assert.Equal(2, s.GetAppList(false, false).Length);
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Assert.Equal(1, s.GetAppList(false, true).Single().Pid);
            Config.APPLI_TYPE = Config.APPLITYPE_IPHONE;
            Assert.Equal(2, s.GetAppList(false, true).Single().Pid);
        }
    }
}
