using System;
using System.Linq;
using game.screens.online;
using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The server news: its list, this computer's copy of it and the banners, against a server of ours and offline.</summary>
    [Collection("Core")]
    public sealed class NewsTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        public NewsTests()
        {
            NewsForm.Reset();
        }

        public void Dispose()
        {
            NewsForm.domein_ = "";
            NewsForm.imgPath_ = "";
            NewsForm.Reset();
            rig_.Dispose();
        }

        private static byte[] Png()
        {
            tools.art.PixelCanvas p = new tools.art.PixelCanvas(4, 2);
            return tools.art.ArtWriter.EncodePng(p);
        }

        private const string LIST = "  a.png#First news#Big sale#https://news.invalid/1 |\n b_2.png#Second one#Come in#https://news.invalid/2";

        [Fact]
        public void TheListsComeInReplyOrder_AndWithNoServerAndNoCopyNothingIsActive()
        {
            NewsForm news = NewsForm.GetInstance();
            UiPump.OnWorker(news.GetNewsData);
            Assert.False(news.isNewsActive());

            NewsForm.PutPreferences("a.png", Png());
            NewsForm.PutPreferences("b_2.png", Png());
            using GameServer server = new GameServer(r => r.Target.Contains("getNews.php", StringComparison.Ordinal) ? "OK\n" + LIST : "");
            NewsForm.domein_ = server.Base;
            NewsForm.imgPath_ = server.Base;
            UiPump.OnWorker(news.GetNewsData);
            Assert.True(news.isNewsActive());
            Assert.Equal(new[] { "a.png", "b_2.png" }, news.imgNameList_);
            Assert.Equal(new[] { "First news", "Second one" }, news.GetIntroList());
            Assert.Equal(new[] { "https://news.invalid/1", "https://news.invalid/2" }, news.GetUrlList());
            Assert.Equal(2, news.GetBnrImgList().Count(i => i != null));
            // the server's list is kept: offline, the copy serves
            NewsForm.domein_ = "";
            NewsForm.Reset();
            NewsForm again = NewsForm.GetInstance();
            UiPump.OnWorker(again.GetNewsData);
            Assert.True(again.isNewsActive());
            Assert.Equal(new[] { "Big sale", "Come in" }, again.GetBnrIntroList());
        }

        [Fact]
        public void ABannerThatCannotBeHadLeavesTheNewsInactiveAndKeepsNoCopy()
        {
            using GameServer server = new GameServer(r => r.Target.Contains("getNews.php", StringComparison.Ordinal) ? "OK\n" + LIST : "");
            NewsForm.domein_ = server.Base;
            NewsForm.imgPath_ = server.Base;
            NewsForm news = NewsForm.GetInstance();
            UiPump.OnWorker(news.GetNewsData);
            Assert.False(news.isNewsActive());
            Assert.Contains(server.Requests, r => r.Target.Contains("getImgData.php?img=a.png", StringComparison.Ordinal));
            Assert.False(NewsForm.ExistPreferences(NewsForm.FILE_NAME));
        }

        [Theory]
        [InlineData("../../x.png#a#b#c", 0)]
        [InlineData("x/y.png#a#b#c", 0)]
        [InlineData("x.png#a#b", 0)]
        [InlineData("x.png#a#b#c||y.png#d#e#f", 2)]
        public void EntriesWithoutFourFieldsOrWithAPathForAPictureAreSkipped(string list, int kept)
        {
            NewsForm.PutPreferences(NewsForm.FILE_NAME, System.Text.Encoding.UTF8.GetBytes(list));
            NewsForm news = NewsForm.GetInstance();
            Assert.True(news.GetNewsDataFrmDevice());
            Assert.Equal(kept, news.imgNameList_.Length);
        }

        [Fact]
        public void TheLanguageCodeIsSentWithoutItsDash()
        {
            Assert.DoesNotContain("-", NewsForm.GetLangCodeByNews());
        }
    }
}
