/*
 * Checks the separate steps of BootForm one by one, without running a boot. The first tests call
 * small functions for the dots, the bar, the phase count and the version reply. The next ones feed
 * short tab-separated texts to the loaders and read the results from static fields and the AppData
 * hub. The last ones cover the load list and the pictographs, with small sprite sets packed in
 * memory. Since much of this state is static, tests use a CoreScope or restore what they changed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using game.tests.support;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using game.tests.core;

namespace game.tests.screens
{
    /// <summary>The boot's rules: the loading screen's figures, the version reply, the texts it reads, the first-start values.</summary>
    [Collection("Core")]
    public sealed class BootSequenceTests
    {
        /// <summary>
        /// The rows sit on both sides of each change: the first dot comes at 5, the second at 9 and
        /// the third at 13, so a dot lasts four counts.
        /// </summary>
        [Theory]
        [InlineData(0, "")]
        [InlineData(4, "")]
        [InlineData(5, ".")]
        [InlineData(8, ".")]
        [InlineData(9, "..")]
        [InlineData(12, "..")]
        [InlineData(13, "...")]
        [InlineData(15, "...")]
        public void TheDotsFollowTheWaitCounter(int frameWait, string dots)
        {
            Assert.Equal(dots, BootForm.Dots(frameWait));
        }

        /// <summary>
        /// The width is count * 82 / total rounded down: 45 of 60 gives 61.5, so 61. A count above
        /// the total stops at 82, a negative one at 0, and a total of 0 gives 0 instead of a
        /// division by zero.
        /// </summary>
        [Theory]
        [InlineData(45, 60, 61)]
        [InlineData(0, 60, 0)]
        [InlineData(60, 60, 82)]
        [InlineData(70, 60, 82)]
        [InlineData(5, 0, 0)]
        [InlineData(-3, 60, 0)]
        public void TheBarFillsItsEightyTwoPixels(int count, int total, int width)
        {
            Assert.Equal(width, BootForm.BarWidth(count, total));
        }

        /// <summary>
        /// The phase is derived from loadMax_, with 100 as the threshold. Update_loadNumber moves
        /// it forward and not back; Init_loadNumber is what returns it to the first phase.
        /// </summary>
        [Fact]
        public void ThePhaseCountReadsOneOfTwoUntilTheAtlasPhase()
        {
            BootForm boot = new BootForm();
            boot.loadMax_ = 99;
            boot.Update_loadNumber();
            Assert.Equal("1/2", boot.Get_loadNumberStr());
            boot.loadMax_ = 100;
            boot.Update_loadNumber();
            Assert.Equal("2/2", boot.Get_loadNumberStr());
            // it stays in the second phase when the total falls back
            boot.loadMax_ = 60;
            boot.Update_loadNumber();
            Assert.Equal("2/2", boot.Get_loadNumberStr());
            boot.Init_loadNumber();
            Assert.Equal("1/2", boot.Get_loadNumberStr());
        }

        /// <summary>
        /// The version is the number on the second line, with spaces and line ends trimmed. 147
        /// isn't newer and 148 is, which puts the running version at 147. 99999999999 doesn't fit
        /// an int and counts as no version, like a word or a missing line.
        /// </summary>
        [Theory]
        [InlineData("1\n100", 100, false)]
        [InlineData("1\n147", 147, false)]
        [InlineData("1\n148", 148, true)]
        [InlineData("1\r\n 200 \r\n", 200, true)]
        [InlineData("1", null, false)]
        [InlineData("1\n", null, false)]
        [InlineData("1\nnew", null, false)]
        [InlineData("1\n99999999999", null, false)]
        [InlineData("", null, false)]
        public void TheReplyNamesTheNewestVersion_AndAReplyWithoutOneMeansNoUpdate(string reply, int? version, bool newer)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(reply);
            Assert.Equal(version, BootForm.ParseVersionReply(bytes));
            Assert.Equal(newer, BootForm.IsNewerVersion(bytes));
        }

        /// <summary>
        /// A null reply and an empty one both have to pass quietly, so that a failed request can't
        /// stop the boot.
        /// </summary>
        [Fact]
        public void NoReplyMeansNoUpdate()
        {
            Assert.Null(BootForm.ParseVersionReply(null));
            Assert.False(BootForm.IsNewerVersion(Array.Empty<byte>()));
        }

        // ---- the texts ---------------------------------------------------------------------------------

        private static string Talks(int count, Func<int, string>? talk = null)
        {
            return string.Join("|\n", Enumerable.Range(0, count).Select(i => talk?.Invoke(i) ?? "0\t-1\t0\t-1\tページ" + i + "\t次"));
        }

        [Fact]
        public void TalksAreSplitAndTrimmed_AndForAControllerExactlyTheNineTalksGetTheirOwnPages()
        {
            using CoreScope scope = new CoreScope();
            AppData hub = AppData.GetInstance();
            // 600 pieces reach past the highest controller talk, 449 included, so that none is
            // skipped as missing.
            string text = Talks(600);

            BootForm.LoadTalks(hub, text, false);
            Assert.Equal(600, AppData.talks_.Length);
            Assert.Equal("0\t-1\t0\t-1\tページ7\t次", AppData.talks_[7]);
            // Holds the result of the touch version, against which the talks not meant for a
            // controller are compared.
            string[] touch = AppData.talks_;

            BootForm.LoadTalks(hub, text, true);
            int[] rewritten = BootForm.CONTROLLER_TALKS.Select(t => t.Key).ToArray();
            for (int i = 0; i < 600; i++)
            {
                if (!rewritten.Contains(i))
                {
                    Assert.Equal(touch[i], AppData.talks_[i]);
                    continue;
                }
                string[] fields = AppData.talks_[i].Split('\t');
                // The four leading fields stay as they were in the text; just the pages from the
                // fifth field on are replaced.
                Assert.Equal(new[] { "0", "-1", "0", "-1" }, fields.Take(4).ToArray());
                string pages = BootForm.CONTROLLER_TALKS.First(t => t.Key == i).Value;
                // The pages are translated one by one after splitting at the tabs, the same way
                // the loader has to do it.
                Assert.Equal(pages.Split('\t').Select(p => Texts.LT(p)).ToArray(), fields.Skip(4).ToArray());
            }
        }

        [Fact]
        public void AControllerTalkThatIsMissingOrShortIsKeptAsItIs_AndTheBootGoesOn()
        {
            using CoreScope scope = new CoreScope();
            // Logging is needed here, as the skipped talks are reported in the log and nowhere
            // else in this test.
            Config.PRINT = true;
            AppData hub = AppData.GetInstance();
            // talk 60 has only three fields, and the text ends before talk 449
            string text = Talks(100, i => i == 60 ? "0\t1\t2" : "0\t-1\t0\t-1\tx");
            BootForm.LoadTalks(hub, text, true);
            Assert.Equal("0\t1\t2", AppData.talks_[60]);
            // Talk 69 is long enough, so it still gets its controller pages although talk 60
            // before it was skipped.
            Assert.StartsWith("0\t-1\t0\t-1\t", AppData.talks_[69]);
            Assert.NotEqual("0\t-1\t0\t-1\tx", AppData.talks_[69]);
            Assert.Equal(100, AppData.talks_.Length);
            string log = scope.LogText.ToString();
            Assert.Contains("talk 60 is missing or short", log);
            Assert.Contains("talk 449 is missing or short", log);
        }

        [Fact]
        public void NewsAndSpecialCharactersAreReadByField_AndABrokenPieceIsNamed()
        {
            using CoreScope scope = new CoreScope();
            AppData hub = AppData.GetInstance();
            // The second piece has a space around its number and a fourth field: the number is
            // trimmed before parsing and the extra field is ignored.
            BootForm.LoadNews(hub, "0\tクラブ誕生\t本文|\n 2 \tライバル\t文\t余り\n");
            Assert.Equal(new[] { 0, 2 }, hub.newsTypes_);
            Assert.Equal(new[] { "クラブ誕生", "ライバル" }, hub.newsTitles_);
            Assert.Equal(new[] { "本文", "文" }, hub.newsTexts_);

            // Two fields are one too few for news, and the error has to name the table.
            TableException shortNews = Assert.Throws<TableException>(() => BootForm.LoadNews(hub, "0\tタイトル"));
            Assert.Contains("news.txt", shortNews.Message);
            TableException badType = Assert.Throws<TableException>(() => BootForm.LoadNews(hub, "0\ta\tb|x\tc\td"));
            Assert.Contains("line 2", badType.Message);

            // Here the pieces are lines, with a number, a name and a picture index; the three
            // arrays share one index.
            BootForm.LoadSpecialCharacters("0\tクマ吉\t26\n1\tペン太\t27");
            Assert.Equal(new[] { 0, 1 }, UserData.TALK_SCHARA_ID);
            Assert.Equal(new[] { "クマ吉", "ペン太" }, UserData.TALK_SCHARA_NAME);
            Assert.Equal(new[] { 26, 27 }, UserData.TALK_SCHARA_IMGINDEX);
            Assert.Throws<TableException>(() => BootForm.LoadSpecialCharacters("0\tクマ吉"));
            Assert.Throws<TableException>(() => BootForm.LoadSpecialCharacters("0\tクマ吉\tx"));

            // Each piece is trimmed, and a blank one in the middle stays as an empty string, so
            // the pieces after it keep their numbers.
            Assert.Equal(new[] { "a", "", "b c" }, BootForm.SplitPieces(" a |\t\r\n| b c\n", '|'));
        }

        [Fact]
        public void TheLoadListHoldsEveryBootSetOnce_PackingOnlyTheGrounds()
        {
            int[][] list = BootForm.MakeLoadList();
            Assert.Equal(24, list.Length);
            // A set listed twice would be loaded twice, hence the check that the ids are distinct.
            Assert.Equal(list.Length, list.Select(e => e[0]).Distinct().Count());
            // the characters' part sets go into a sheet of their own when characters are first drawn
            int[] packed = { 30, 31 };
            foreach (int[] e in list)
            {
                // The second number is -1 for a set that isn't packed into an atlas; sets 30 and
                // 31 alone have 512.
                Assert.Equal(packed.Contains(e[0]) ? 512 : -1, e[1]);
                // every set of the list has its hub field
                BootForm.SetResource(e[0], new ResourceManager());
                Assert.NotNull(BootForm.GetResource(e[0]));
            }
            Assert.Equal(AppData.RSRES_SOUND, list[^1][0]);
            // The title's set has no field in the hub: reading gives null, while storing throws
            // with the id in the message, so a wrong list entry is noticed at once.
            Assert.Null(BootForm.GetResource(AppData.RSRES_TITLE));
            ArgumentException e2 = Assert.Throws<ArgumentException>(() => BootForm.SetResource(AppData.RSRES_TITLE, new ResourceManager()));
            Assert.Contains("9", e2.Message);

            bool before = MyConfig.DEBUG_SYSTEM_NOTUSE_ATLAS;
            try
            {
                // With atlases switched off, the list is made with -1 throughout, also for the two
                // sets packed above. The flag is static and goes back to its old value.
                MyConfig.DEBUG_SYSTEM_NOTUSE_ATLAS = true;
                Assert.All(BootForm.MakeLoadList(), e => Assert.Equal(-1, e[1]));
            }
            finally
            {
                MyConfig.DEBUG_SYSTEM_NOTUSE_ATLAS = before;
            }
        }

        // ---- the pictographs --------------------------------------------------------------------------

        private static ResourceManager SpriteSet(IEnumerable<int> slots)
        {
            SebWriter seb = new SebWriter { Frames = 40 };
            seb.AddLayer(SebWriter.Key(0, 0, 0, 0, 8, 8, 0, 0));
            byte[] bytes = seb.Write();
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>>
            {
                new("img.inf", Encoding.UTF8.GetBytes("p.png")),
                new("p.png", BuiltContent.Png(8, 8)),
                new("seb.inf", Encoding.UTF8.GetBytes(string.Join("\n", slots.Select(s => s + "\tp.seb")))),
                new("p.seb", bytes),
            };
            ResourceManager set = new ResourceManager();
            set.Load(JarPacker.Pack(entries), 3);
            return set;
        }

        [Theory]
        [InlineData("zh-CN", true, true)]
        [InlineData("zh", false, true)]
        [InlineData("zh-TW", false, false)]
        [InlineData("en-US", false, false)]
        public void TheShopAndPositionPictographsAreHalfSizeInChinese(string code, bool shopHalf, bool positionHalf)
        {
            using CoreScope scope = new CoreScope();
            using IDisposable backend = venmar.engine.DrawBackend.Use(new venmar.engine.RecordingDrawBackend(240, 280));
            AppData hub = AppData.GetInstance();
            var sprites = BootForm.PictographSprites();
            // The slots come from the pictograph list itself, so a pictograph added there gets its
            // sprite here without a change to the test.
            hub.resCom_ = SpriteSet(sprites.Where(p => p.SetId == AppData.RSRES_COM).Select(p => p.Seb).Distinct().OrderBy(x => x));
            hub.resBasketCom_ = SpriteSet(sprites.Where(p => p.SetId == AppData.RSRES_BASKET_COM).Select(p => p.Seb).Distinct().OrderBy(x => x));
            hub.resBaseball_ = SpriteSet(new[] { 141 });
            int language = Language.Get();
            try
            {
                // The theory rows all run as English with a differing code, so the code decides
                // the size. Plain "zh" halves the position marks but not the shop ones, and
                // "zh-TW" halves neither.
                Language.SetCurrent(code == "ja-JP" ? Language.JAPANESE : Language.ENGLISH, code);
                BootForm.Set_pic();
                Assert.NotNull(TextLayout.GetPictograph("research4"));
                Assert.NotNull(TextLayout.GetPictograph("item39"));
                Assert.NotNull(TextLayout.GetPictograph("btmBarRecover"));
                // The research pictographs end at 4, so 5 must be unknown.
                Assert.Null(TextLayout.GetPictograph("research5"));
                Assert.Equal(9, TextLayout.GetPictograph("item39")!.Frame);
                Assert.Same(hub.resBasketCom_.seb[229], TextLayout.GetPictograph("item39")!.Seb);
                Assert.Equal(shopHalf, IsHalf(TextLayout.GetPictograph("shop2")!));
                Assert.Equal(positionHalf, IsHalf(TextLayout.GetPictograph("position01_5")!));
                Assert.False(IsHalf(TextLayout.GetPictograph("star0")!));

                // a sprite its set lacks leaves that pictograph out; the others stay
                hub.resCom_ = SpriteSet(new[] { 10, 23, 30 });
                BootForm.Set_pic();
                Assert.Null(TextLayout.GetPictograph("research0"));
                Assert.NotNull(TextLayout.GetPictograph("miniCoat4"));
            }
            finally
            {
                // The language and the pictographs are static, so both are reset for the tests
                // that follow.
                Language.SetCurrent(language, null!);
                TextLayout.ClearPictographs();
            }
        }

        /// <summary>
        /// Reads the horizontal scale, the first of the nine matrix values, and compares it with
        /// 0.5 within a small tolerance. A pictograph without a transform is drawn at full size and
        /// gives false.
        /// </summary>
        private static bool IsHalf(Pictograph p)
        {
            float[] m = new float[9];
            p.Transform?.GetValues(m);
            return p.Transform != null && Math.Abs(m[0] - 0.5f) < 1e-4;
        }
    }
}
