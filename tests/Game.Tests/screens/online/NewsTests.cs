/*
 * Tests how NewsForm gets its list and banners from a server, keeps a copy in the preferences and
 * falls back on that copy. Static state steers it: domein_ is the address for the list, imgPath_
 * the one for the pictures, and Reset makes the next GetInstance start without an earlier list.
 * Calls that may use the network go through UiPump.OnWorker. Most tests plant a copy with
 * PutPreferences or KeepList, set the addresses to a local GameServer, load, and then look at the
 * lists and at what the copy holds.
 */
using System;
using System.Collections.Generic;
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
            // Reset clears the instance but leaves the preferences alone; the first test relies on
            // this when it resets and then reads the kept copy.
            NewsForm.Reset();
        }

        public void Dispose()
        {
            // These addresses are static. Left set, they would send a later test to a server that
            // has already been closed.
            NewsForm.domein_ = "";
            NewsForm.imgPath_ = "";
            NewsForm.Reset();
            rig_.Dispose();
        }

        private static byte[] Png()
        {
            // A tiny but valid 4 by 2 picture, enough for a banner to decode.
            tools.art.PixelCanvas p = new tools.art.PixelCanvas(4, 2);
            return tools.art.ArtWriter.EncodePng(p);
        }

        /// <summary>
        /// Entries are parted by "|" and their four fields by "#": picture, introduction, banner
        /// caption, address. The spaces and the line break around the entries are there on purpose,
        /// as the results expected below have none of them.
        /// </summary>
        private const string LIST = "  a.png#First news#Big sale#https://news.invalid/1 |\n b_2.png#Second one#Come in#https://news.invalid/2";

        [Fact]
        public void TheListsComeInReplyOrder_AndWithNoServerAndNoCopyNothingIsActive()
        {
            NewsForm news = NewsForm.GetInstance();
            // Run before anything is planted, with neither server nor copy, to show that the news
            // stay inactive.
            UiPump.OnWorker(news.GetNewsData);
            Assert.False(news.isNewsActive());

            // The server answers picture requests with nothing, so the banners are planted
            // beforehand. Without them the same list leaves the news inactive, as the next test
            // shows.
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
            // Drops the list held in memory, so what the new instance shows can come from the kept
            // copy alone.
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
            // The list itself arrived in good order, yet it is not kept: a copy without its
            // banners would be of no use offline.
            Assert.False(NewsForm.ExistPreferences(NewsForm.FILE_NAME));
        }

        /// <summary>
        /// A picture name with a path in it is refused, as the name also serves as a key in the
        /// preferences. In the last case "||" makes an empty entry between two whole ones; it is
        /// skipped and the other two stay.
        /// </summary>
        [Theory]
        [InlineData("../../x.png#a#b#c", 0)]
        [InlineData("x/y.png#a#b#c", 0)]
        [InlineData("x.png#a#b", 0)]
        [InlineData("x.png#a#b#c||y.png#d#e#f", 2)]
        public void EntriesWithoutFourFieldsOrWithAPathForAPictureAreSkipped(string list, int kept)
        {
            NewsForm.PutPreferences(NewsForm.FILE_NAME, System.Text.Encoding.UTF8.GetBytes(list));
            NewsForm news = NewsForm.GetInstance();
            // a copy without one whole entry is no news list
            Assert.Equal(kept > 0, news.GetNewsDataFrmDevice());
            Assert.Equal(kept, news.imgNameList_.Length);
        }

        // The copy of LIST kept on this computer with its banners, as a run that had the news leaves it.
        private static byte[] KeepList()
        {
            // The bytes are returned so that a test can check afterwards that a bad reply did not
            // overwrite the copy.
            byte[] kept = System.Text.Encoding.UTF8.GetBytes(LIST);
            NewsForm.PutPreferences(NewsForm.FILE_NAME, kept);
            NewsForm.PutPreferences("a.png", Png());
            NewsForm.PutPreferences("b_2.png", Png());
            return kept;
        }

        private static string Entry(string name, int intro, int caption, int url)
            => name + "#" + new string('i', intro) + "#" + new string('c', caption) + "#https://news.invalid/" + new string('u', url - 21);

        /// <summary>
        /// The first value is a label for the failure message, the second the reply. In the last
        /// case an entry has 5 + 8 + 8 + 40 characters and three "#", 64 in all, or 65 with its
        /// "|". MAX_LIST_BYTES / 40 of them therefore come to about 1.6 times the limit.
        /// </summary>
        public static TheoryData<string, string> NotLists => new TheoryData<string, string>
        {
            { "a reply of fourteen bytes", "<html><body>x<" },
            { "separators only", new string('|', 1000) },
            { "an entry of three fields", "a.png#First news#Big sale" },
            { "an introduction past its limit", Entry("a.png", NewsForm.MAX_INTRO + 1, 8, 40) },
            { "a caption past its limit", Entry("a.png", 8, NewsForm.MAX_BNR_INTRO + 1, 40) },
            { "an address past its limit", Entry("a.png", 8, 8, NewsForm.MAX_URL + 1) },
            { "a list longer than a list can be", string.Join("|", Enumerable.Repeat(Entry("a.png", 8, 8, 40), NewsForm.MAX_LIST_BYTES / 40)) },
        };

        [Theory]
        [MemberData(nameof(NotLists))]
        public void A_reply_that_is_no_news_list_keeps_the_copy_and_the_news_come_from_it(string what, string reply)
        {
            byte[] kept = KeepList();
            using GameServer server = new GameServer(r => r.Target.Contains("getNews.php", StringComparison.Ordinal) ? "OK\n" + reply : "");
            NewsForm.domein_ = server.Base;
            NewsForm.imgPath_ = server.Base;
            NewsForm news = NewsForm.GetInstance();
            UiPump.OnWorker(news.GetNewsData);
            Assert.True(news.isNewsActive(), what);
            Assert.Equal(new[] { "a.png", "b_2.png" }, news.imgNameList_);
            // A rejected reply must leave the copy byte for byte as it was, or the next offline
            // start would have no news.
            Assert.Equal(kept, NewsForm.GetPreferences(NewsForm.FILE_NAME));
        }

        /// <summary>
        /// The limits are inclusive: a field of exactly the limit is taken, one character more
        /// drops the entry.
        /// </summary>
        [Theory]
        [InlineData(NewsForm.MAX_INTRO, NewsForm.MAX_BNR_INTRO, NewsForm.MAX_URL, 1)]
        [InlineData(NewsForm.MAX_INTRO + 1, 8, 40, 0)]
        [InlineData(8, NewsForm.MAX_BNR_INTRO + 1, 40, 0)]
        [InlineData(8, 8, NewsForm.MAX_URL + 1, 0)]
        public void An_entry_whose_fields_are_within_their_limits_is_taken_and_one_past_them_is_skipped(int intro, int caption, int url, int taken)
        {
            // The second entry is valid in every case, so the list as a whole is accepted and the
            // count is taken + 1. It also shows that a bad entry does not end the reading.
            string list = Entry("x.png", intro, caption, url) + "|" + Entry("y.png", 8, 8, 40);
            List<string[]>? entries = NewsForm.ReadList(System.Text.Encoding.UTF8.GetBytes(list));
            Assert.NotNull(entries);
            Assert.Equal(taken + 1, entries.Count);
            Assert.Equal("y.png", entries[^1][NewsForm.IMG_NAME]);
        }

        [Fact]
        public void A_reply_of_five_megabytes_is_read_no_further_than_the_longest_list_and_the_kept_copy_serves()
        {
            byte[] kept = KeepList();
            // Made before the measuring starts, so its own 5,242,880 bytes do not count towards
            // the cost.
            byte[] reply = System.Text.Encoding.UTF8.GetBytes("OK\n" + new string('|', 5 * 1024 * 1024));
            using GameServer server = new GameServer(r => r.Target.Contains("getNews.php", StringComparison.Ordinal) ? reply : Array.Empty<byte>());
            NewsForm.domein_ = server.Base;
            NewsForm news = NewsForm.GetInstance();
            // the exchange stops at the longest list and fails as the client's transport error
            IOExceptionOf(() => UiPump.OnWorker(() => news.GetNewsDataListFrmSrv()));
            // the process's allocations also count what other threads do meanwhile: the least of three tries
            long cost = long.MaxValue;
            // Other threads can only add to a measurement, so the smallest of the three is the
            // nearest to the true cost.
            for (int attempt = 0; attempt < 3; attempt++)
            {
                // With true the runtime gives a precise count at some cost in time, and not a
                // quick estimate.
                long before = GC.GetTotalAllocatedBytes(true);
                bool listed = UiPump.OnWorker(() => news.GetNewsDataFrmSrv());
                cost = Math.Min(cost, GC.GetTotalAllocatedBytes(true) - before);
                Assert.False(listed);
            }
            // One megabyte is about a fifth of the reply, so code that took in the whole reply
            // before refusing it would fail here.
            Assert.True(cost < 1024 * 1024, "the reply cost " + cost + " bytes");
            UiPump.OnWorker(news.GetNewsData);
            Assert.True(news.isNewsActive());
            Assert.Equal(new[] { "a.png", "b_2.png" }, news.imgNameList_);
            Assert.Equal(kept, NewsForm.GetPreferences(NewsForm.FILE_NAME));
        }

        private static void IOExceptionOf(Action a)
        {
            // Assert.Throws wants IOException itself, not a derived type. The message then tells a
            // reply that was too large from any other failed exchange.
            System.IO.IOException e = Assert.Throws<System.IO.IOException>(a);
            Assert.Equal(venmar.util.HttpRequests.TOO_LARGE, e.Message);
        }

        [Fact]
        public void The_longest_list_and_a_banner_of_the_banners_limit_still_come_and_a_larger_banner_does_not()
        {
            byte[] png = Png();
            // Zero bytes after the picture bring the first banner to exactly the limit and the
            // second to one byte more, so size is the one thing that parts them.
            byte[] banner = png.Concat(new byte[NewsForm.MAX_BANNER_BYTES - png.Length]).ToArray();
            byte[] larger = png.Concat(new byte[NewsForm.MAX_BANNER_BYTES + 1 - png.Length]).ToArray();
            // The two entries and their separator take 64 + 1 + 64 = 129 bytes. The padding adds a
            // "|" and MAX_LIST_BYTES - 130 spaces, which lands exactly on the limit. It forms a
            // blank third entry, which is skipped, so two names are expected at the end.
            string list = Entry("a.png", 8, 8, 40) + "|" + Entry("b.png", 8, 8, 40);
            // a list of the longest a list can be, which the server's reply mark does not push past the limit
            list += "|" + new string(' ', NewsForm.MAX_LIST_BYTES - System.Text.Encoding.UTF8.GetByteCount(list) - 1);
            using GameServer server = new GameServer(r =>
                r.Target.Contains("getNews.php", StringComparison.Ordinal) ? System.Text.Encoding.UTF8.GetBytes("OK\n" + list)
                : r.Target.Contains("img=a.png", StringComparison.Ordinal) ? banner
                : larger);
            NewsForm.domein_ = server.Base;
            NewsForm.imgPath_ = server.Base;
            NewsForm news = NewsForm.GetInstance();
            // Compared byte for byte, so the zeros behind the picture have to arrive as well: the
            // banner is handed over as sent.
            Assert.Equal(banner, UiPump.OnWorker(() => news.GetImgDataFrmSrv("a.png")));
            Assert.Null(UiPump.OnWorker(() => news.GetImgDataFrmSrv("b.png")));
            Assert.True(UiPump.OnWorker(() => news.GetNewsDataFrmSrv()));
            Assert.Equal(new[] { "a.png", "b.png" }, news.imgNameList_);
        }

        [Fact]
        public void A_kept_copy_that_is_no_news_list_gives_no_news()
        {
            NewsForm.PutPreferences(NewsForm.FILE_NAME, System.Text.Encoding.UTF8.GetBytes("<html><body>x<"));
            NewsForm news = NewsForm.GetInstance();
            Assert.False(news.GetNewsDataFrmDevice());
            // With no server set, the full load has the bad copy as its one source and must end
            // inactive.
            UiPump.OnWorker(news.GetNewsData);
            Assert.False(news.isNewsActive());
            // The list has to be empty and not null, so code that walks it needs no check of its
            // own.
            Assert.Empty(news.imgNameList_);
        }

        [Fact]
        public void TheLanguageCodeIsSentWithoutItsDash()
        {
            // Checks the missing dash and not a certain code, so the test holds whatever language
            // the machine is set to.
            Assert.DoesNotContain("-", NewsForm.GetLangCodeByNews());
        }
    }
}
