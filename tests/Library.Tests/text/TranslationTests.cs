/*
 * Checks how Language turns Japanese texts and soft-key captions into the current language, from
 * the application's table, the built-in tables and a cache of finished answers. Language keeps its
 * settings in static state, so a test that looks something up first opens a LanguageScope, then
 * sets the table it needs, and the scope's Dispose undoes both even when an assertion fails. The
 * test class shares the "AppState" collection with others, which keeps xUnit from running them in
 * parallel over that state. The scope is also used by tests outside this namespace.
 */
using System;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>
    /// An application that adds nothing of its own, so a test can set totalFrames_ by hand and
    /// decide how old a cache entry looks.
    /// </summary>
    internal sealed class FrameApp : IApplication { }

    /// <summary>Puts the language, the tables and the translation cache back after a test.</summary>
    internal sealed class LanguageScope : IDisposable
    {
        /// <summary>
        /// Created before the constructor body runs and disposed last, so the language changes
        /// happen entirely within the application state it guards.
        /// </summary>
        private readonly AppStateScope app_ = new AppStateScope();

        /// <summary>
        /// Without arguments the scope is Japanese, where the built-in tables do not take part and
        /// only the application's own table translates.
        /// </summary>
        public LanguageScope(int language = 0, string code = "ja-JP")
        {
            Use(language, code);
        }

        /// <summary>
        /// Switches the language, also in the middle of a scope. The application's text and
        /// soft-label tables are not touched here; only Dispose empties them.
        /// </summary>
        public void Use(int language, string code)
        {
            // The language code decides which column the multi-language map is filled from, so it
            // has to be set before the map is built. Clearing the cache last drops answers found
            // under the language before.
            Language.SetCurrent(language, code);
            Language.MakeBuiltInMultiLangTable();
            Language.ClearCache();
        }

        public void Dispose()
        {
            // A test may have switched translation off; left off, later lookups would come back
            // untranslated whatever table they set.
            Language.TranslateEnable = true;
            Language.ClearTextTable();
            Language.ClearSoftLabelTable();
            Language.SetCurrent(0, "ja-JP");
            Language.MakeBuiltInMultiLangTable();
            Language.ClearCache();
            // The cache test creates a Canvas and changes its input device, which is part of the
            // cache key, so the instance must not outlive the test.
            Canvas.ResetInstance();
            app_.Dispose();
        }
    }

    [Collection("AppState")]
    public class TranslationTests
    {
        /// <summary>
        /// Rows of Japanese key and translation, each picked for one matching rule. 3C64C8 and
        /// 60,100,200 are the same colour (3C is 60, 64 is 100, C8 is 200), so either notation
        /// should find the other. The key with ¥t stands for a text with a real tab. The row
        /// "100\\" is not matched in Japanese: the lookup expects "100¥", not "100 yen".
        /// </summary>
        private static string[][] AppTable() => new[]
        {
            new[] { "所持金", "Money" },
            new[] { "一行目<br>二行目", "Line one<br>line two" },
            new[] { "<co=60,100,200>赤字</co>です", "<co=60,100,200>In the red</co>" },
            new[] { "<co=3C64C8>黒字</co>です", "In the black" },
            new[] { "勝ち", "Win" },
            new[] { "負け", "Loss" },
            new[] { "勝ち¥t負け", "Win-loss" },
            new[] { "見出し", "<po=c>Heading" },
            new[] { "100\\", "100 yen" },
            new[] { "開く", "<co=ff0000>Open" },
        };

        /// <summary>
        /// A lookup without a row still changes the text: a backslash becomes ¥ and the colour
        /// digits become lower case. A tag left open is closed only in a translation, so 開く gains
        /// its &lt;/co&gt; while &lt;co=FF0000&gt;未登録 stays open. The text about the power key
        /// gives an empty string although AppTable has no row for it.
        /// </summary>
        [Theory]
        [InlineData(null, null)]
        [InlineData("", "")]
        [InlineData("電源キーを押さないでください。", "")]
        [InlineData("所持金", "Money")]
        [InlineData("所\b持金", "所持金")]                          // marked as not to be translated
        [InlineData("一行目\n二行目", "Line one<br>line two")]      // real line break, key with <br>
        [InlineData("一行目\r\n二行目", "Line one<br>line two")]
        [InlineData("<co=3c64c8>赤字</co>です", "<co=60,100,200>In the red</co>")]   // hex finds a decimal key
        [InlineData("<co=3C64C8>赤字</co>です", "<co=60,100,200>In the red</co>")]
        [InlineData("<co=60,100,200>黒字</co>です", "In the black")]                // decimal finds a hex key
        [InlineData("所持金</co>", "Money</co>")]                   // closing tag cut off and put back
        [InlineData("所持金</co></si>", "Money</co></si>")]
        [InlineData("勝ち\t負け", "Win-loss")]                      // whole tabbed text first
        [InlineData("負け\t 勝ち \t不明", "Loss\tWin\t不明")]       // then piece by piece, trimmed
        [InlineData("<po=r>所持金", "<po=r>Money")]                 // layout tag kept in front
        [InlineData("見出し", "Heading")]                           // layout tag of the target removed
        [InlineData("100\\", "100¥")]                               // a Japanese key keeps its backslash
        [InlineData("未登録\\", "未登録¥")]
        [InlineData("開く", "<co=ff0000>Open</co>")]                // open tag in a target closed
        [InlineData("<co=FF0000>未登録", "<co=ff0000>未登録")]
        public void TranslateText_AppTableInJapanese(string? text, string? expected)
        {
            using var scope = new LanguageScope();
            Language.SetTextTable(AppTable());
            Assert.Equal(expected, Language.TranslateText(text, true));
        }

        // The English possessive of a name ending in s takes the apostrophe alone; other names and other
        // placeholders keep the pattern as it is.
        [Theory]
        [InlineData("<0>の評価", "Blue Wings", "Blue Wings' rating")]
        [InlineData("<0>の評価", "BLUE WINGS", "BLUE WINGS' rating")]
        [InlineData("<0>の評価", "Red Eagle", "Red Eagle's rating")]
        [InlineData("<0>と<1>の評価", "Bass\tOtters", "Bass and Otters' rating")]
        public void A_possessive_of_a_name_ending_in_s_takes_the_apostrophe_alone_in_English(string text, string arg, string expected)
        {
            // LT takes its arguments as one string split at tabs, so "Bass\tOtters" fills <0> with
            // Bass and <1> with Otters. Bass also ends in s but is followed by " and" in the
            // pattern, so only Otters loses the s after its apostrophe.
            using var scope = new LanguageScope(Language.ENGLISH, "en-US");
            Language.SetTextTable(new[] { new[] { "<0>の評価", "<0>'s rating" }, new[] { "<0>と<1>の評価", "<0> and <1>'s rating" } });
            Assert.Equal(expected, Language.LT(text, arg));
        }

        // A number's digits fill the text the same whether they are among the small numbers made once or not.
        [Theory]
        [InlineData(0L, "0 pt")]
        [InlineData(1023L, "1023 pt")]
        [InlineData(1024L, "1024 pt")]
        [InlineData(-1L, "-1 pt")]
        [InlineData(long.MaxValue, "9223372036854775807 pt")]
        public void A_numbers_digits_fill_the_text_at_either_side_of_the_small_numbers(long arg, string expected)
        {
            using var scope = new LanguageScope();
            Language.SetTextTable(new[] { new[] { "<0>点", "<0> pt" } });
            Assert.Equal(expected, Language.LT("<0>点", arg));
            // The same call again can be answered from the cache, and must give the same text as
            // the first.
            Assert.Equal(expected, Language.LT("<0>点", arg));
        }

        [Fact]
        public void TabbedTextWithoutWholeEntry_StaysWhenTabCheckIsOff()
        {
            using var scope = new LanguageScope();
            Language.SetTextTable(AppTable());
            // Both halves have rows of their own, but with the flag false the text is not split
            // and comes back whole. A row for the whole text, as in the next check, is found
            // regardless of the flag.
            Assert.Equal("負け\t勝ち", Language.TranslateText("負け\t勝ち", false));
            Assert.Equal("Win-loss", Language.TranslateText("勝ち\t負け", false));
        }

        [Fact]
        public void Japanese_IgnoresTheBuiltInTables()
        {
            // No application table is set, so only the built-in ones could change these texts.
            // They do have entries for all three, as the English tests show, and the language
            // alone keeps them out.
            using var scope = new LanguageScope();
            Assert.Equal("メッセージ", Language.TranslateText("メッセージ", true));
            Assert.Equal("決定", Language.TranslateSoftLabel("決定"));
            Assert.Equal("有償", Language.TranslateText("有償", true));
        }

        /// <summary>
        /// A trailing space belongs to the key: ﾆｯｸﾈｰﾑ with and without it are two entries,
        /// "nickname" and "Nickname". An entry may also translate to nothing, so an empty result is
        /// a hit and not a miss, whereas an unknown text comes back as it was.
        /// </summary>
        [Theory]
        [InlineData("メッセージ", "Message")]
        [InlineData("確認", "Message")]
        [InlineData("決定", "OK")]
        [InlineData("円", "¥")]
        [InlineData("ドル", "$")]
        [InlineData("<0>人", "<0>")]
        [InlineData("ﾆｯｸﾈｰﾑ", "Nickname")]
        [InlineData("ﾆｯｸﾈｰﾑ ", "nickname")]
        [InlineData("設定します", "")]
        [InlineData("カレンシーセールが\n始まりました！", "A currency sale<br>has begun!")]
        [InlineData("画面が広くなって<br>さらに<co=3c64c8>横回転</co>も<br>可能になりました!",
            "The screen is wider now<br>and can also <co=60,100,200>turn sideways</co>!")]
        [InlineData("有償", "Paid")]                                // multi-language table
        [InlineData("ﾊｲｽｺｱ", "High Score")]
        [InlineData("未登録の文", "未登録の文")]
        public void English_UsesTheBuiltInTranslateTable(string text, string expected)
        {
            using var scope = new LanguageScope(1, "en-US");
            Assert.Equal(expected, Language.TranslateText(text, true));
        }

        [Fact]
        public void SoftLabels_AppTableFirstThenBuiltInCaptions()
        {
            using var scope = new LanguageScope(1, "en-US");
            // The application's 戻る wins here, and captions it lacks fall through to the built-in
            // table. Unlike in the text table, a key written with a backslash is found through the
            // yen sign.
            Language.SetSoftLabelTable(new[] { new[] { "戻る", "Return" }, new[] { "\\", "Yen" } });
            Assert.Equal("Return", Language.TranslateSoftLabel("戻る"));
            Assert.Equal("Yen", Language.TranslateSoftLabel("¥"));
            Assert.Equal("Confirm", Language.TranslateSoftLabel("決定"));
            Assert.Equal("Close up", Language.TranslateSoftLabel("閉じる"));
            Assert.Equal("GET !!", Language.TranslateSoftLabel("GET!!"));
            Assert.Equal("なし", Language.TranslateSoftLabel("なし"));
            Assert.Null(Language.TranslateSoftLabel(null));
            // Switching translation off also bypasses the built-in captions: 決定 gave "Confirm" a
            // moment ago and now stays.
            Language.TranslateEnable = false;
            Assert.Equal("決定", Language.TranslateSoftLabel("決定"));
        }

        [Fact]
        public void TranslationSwitchedOff_TextsOnlyNormalised()
        {
            using var scope = new LanguageScope(1, "en-US");
            Language.SetTextTable(AppTable());
            // Puts "Money" into the cache, so that the same lookup after the switch would expose a
            // stale entry.
            Assert.Equal("Money", Language.TranslateText("所持金", true));
            Language.TranslateEnable = false;
            Assert.Equal("所持金", Language.TranslateText("所持金", true));   // the switch dropped the cache
            Assert.Equal("所持金¥", Language.TranslateText("所持金\\", true));
        }

        /// <summary>
        /// The code picks the column among languages sharing a number or a script: zh-CN and zh-SG
        /// read simplified Chinese, while zh-TW, zh-HK and plain zh read traditional. A language
        /// without a column, or a row without a cell for it, falls back to English. Base language 0
        /// leaves the map empty even for a foreign code such as fr-FR.
        /// </summary>
        [Theory]
        [InlineData("ja-JP", 0, "有償", "有償")]
        [InlineData("en-US", 1, "有償", "Paid")]
        [InlineData("en", 1, "有償", "Paid")]
        [InlineData("zh-CN", 2, "有償", "收费")]
        [InlineData("zh-SG", 2, "無償", "免费")]
        [InlineData("zh-TW", 3, "有償", "付費")]
        [InlineData("zh-HK", 3, "無償", "免費")]
        [InlineData("zh", 3, "ﾊｲｽｺｱ", "最高得分")]
        [InlineData("ko-KR", 4, "有償", "유료")]
        [InlineData("ko-KR", 4, "広告読み込み中", "Loading Advert")]   // no Korean cell: English
        [InlineData("th-TH", 5, "ﾊｲｽｺｱ", "คะแนนสูงสุด")]
        [InlineData("th-TH", 5, "有償", "Paid")]                       // no Thai column: English
        [InlineData("fr-FR", 1, "有償", "Paid")]
        [InlineData("fr-FR", 0, "有償", "有償")]                       // Japanese base: map stays empty
        public void MultiLanguageMap_ColumnFollowsTheLanguageCode(string code, int language, string text, string expected)
        {
            using var scope = new LanguageScope(language, code);
            bool found = Language.TranslateBuiltInMultiLangText(text, out string to);
            Assert.Equal(expected, to);
            // On a miss the out value is the text itself and the result is false. The comparison
            // works because no translation in these cases equals its source text.
            Assert.Equal(expected != text, found);
        }

        [Fact]
        public void MultiLanguageMap_RebuiltWhenTheCodeChanges()
        {
            using var scope = new LanguageScope(4, "ko-KR");
            Assert.Equal("유료", Language.TranslateText("有償", true));
            // MakeBuiltInMultiLangTable is deliberately not called here, so the lookup itself has
            // to notice the new code. The cache is emptied so that the second lookup really
            // reaches the map.
            Language.SetCurrent(3, "zh-TW");
            Language.ClearCache();
            Assert.Equal("付費", Language.TranslateText("有償", true));
            // a line break in the text is found under its <br> key
            Assert.True(Language.TranslateBuiltInMultiLangText("Venmarランドの\nフレンドから探す", out string to));
            Assert.Equal("Find from<br>VenmarLand's friend.", to);
        }

        [Fact]
        public void Cache_KeyedByArgumentsAndDevice_AndPurgedAfter20Frames()
        {
            using var scope = new LanguageScope();
            var app = new FrameApp();
            IApplication.instance_ = app;
            // The last input device is read from the Canvas and belongs to the cache key, so the
            // instance has to exist for the device checks below.
            Canvas canvas = Canvas.GetInstance(true)!;
            Language.SetTextTable(new[] { new[] { "<0>点", "<0> pt" } });

            Assert.Equal("3 pt", Language.LT("<0>点", 3L));
            Assert.Equal("4 pt", Language.LT("<0>点", 4L));
            // From here the wording tells where an answer comes from: "pt" is a kept one, "points"
            // a fresh translation with the new table.
            Language.SetTextTable(new[] { new[] { "<0>点", "<0> points" } });   // no cache clear
            app.totalFrames_ = 19;
            // At frame 19 both entries are 19 frames old and survive. Reading the one for 3 moves
            // its age to start at 19, while the one for 4 still counts from 0.
            Language.RemoveExpiredTranslateCache(app, EventArgs.Empty);
            Assert.Equal("3 pt", Language.LT("<0>点", 3L));                     // hit refreshes the entry

            app.totalFrames_ = 20;
            // Now the entry for 4 is 20 - 0 = 20 frames old and goes, while the one for 3 is only
            // 20 - 19 = 1 frame old and stays.
            Language.RemoveExpiredTranslateCache(app, EventArgs.Empty);
            Assert.Equal("3 pt", Language.LT("<0>点", 3L));
            Assert.Equal("4 points", Language.LT("<0>点", 4L));                 // expired after 20 frames

            canvas.lastInputDevice_ = Canvas.InputDevices.Joystick;
            Assert.Equal("3 points", Language.LT("<0>点", 3L));                 // another device misses
            // The entry made under the first device was not replaced by the joystick's, so going
            // back finds the old wording again.
            canvas.lastInputDevice_ = Canvas.InputDevices.Unknown;
            Assert.Equal("3 pt", Language.LT("<0>点", 3L));

            Language.ClearCache();
            Assert.Equal("3 points", Language.LT("<0>点", 3L));
        }

        [Fact]
        public void LT_TranslatesTheArgumentsToo()
        {
            using var scope = new LanguageScope();
            Language.SetTextTable(new[] { new[] { "<0>の<1>", "<1> of <0>" }, new[] { "勝ち", "Win" } });
            // The arguments are split at the tab and looked up one by one: A has no row and stays,
            // 勝ち becomes Win. The translated pattern may use the placeholders in another order.
            Assert.Equal("Win of A", Language.LT("<0>の<1>", "A\t勝ち"));
            // An empty string supplies no argument at all, so the placeholders stay visible
            // instead of being filled with nothing.
            Assert.Equal("<1> of <0>", Language.LT("<0>の<1>", ""));
            var e = new InvalidOperationException("boom");
            // An object is filled in as its ToString text, and a pattern without a row serves as
            // its own translation.
            Assert.Equal("失敗: " + e, Language.LT("失敗: <0>", e));
        }

        /// <summary>
        /// Missing closing tags are appended in the order of opening, so co before si gives
        /// &lt;/co&gt;&lt;/si&gt; and not the reverse that nesting would suggest. A closing tag too
        /// many is left alone, and &lt;br&gt; needs no partner.
        /// </summary>
        [Theory]
        [InlineData("<co=ff0000>赤<si=2>大", "<co=ff0000>赤<si=2>大</co></si>")]
        [InlineData("<co=ff0000>赤</co><st=1>太", "<co=ff0000>赤</co><st=1>太</st>")]
        [InlineData("<co=ff0000>赤</co>", "<co=ff0000>赤</co>")]
        [InlineData("</co>閉じすぎ", "</co>閉じすぎ")]
        [InlineData("<br>タグなし", "<br>タグなし")]
        public void AdjustMacroScope_ClosesOpenTagsFirstOpenedFirst(string src, string expected)
        {
            Assert.Equal(expected, Language.AdjustMacroScope(src));
        }

        /// <summary>
        /// The result is indexed by key length, then row, then cell. The hex key has 11 + 1 + 5 =
        /// 17 characters and its decimal twin 12 + 1 + 5 = 18, so one source row lands in two
        /// buckets. The wave-dash twin has the same length 3 and follows its original there. A
        /// length without keys stays null.
        /// </summary>
        [Fact]
        public void MakeTextTable_IndexesKeysInBothColourNotationsAndWithTheWaveDash()
        {
            using var scope = new LanguageScope();
            string[][][] table = Language.MakeTextTable(new[]
            {
                new[] { "<co=0000FF>青</co>", "Blue" },
                new[] { "１～２", "1-2" },
            });
            Assert.Equal("<co=0000ff>青</co>", table[17][0][0]);
            Assert.Equal("<co=0,0,255>青</co>", table[18][0][0]);
            Assert.Equal("１～２", table[3][0][0]);
            Assert.Equal("１〜２", table[3][1][0]);
            Assert.Null(table[0]);

            Language.SetTextTable(new[] { new[] { "済", "Done" } });
            // A three-digit colour cannot be converted, and the exception has to come before the
            // current table is replaced; otherwise 済 would be lost.
            Assert.Throws<FormatException>(() => Language.SetTextTable(new[] { new[] { "<co=FFF>白", "White" } }));
            Assert.Equal("Done", Language.TranslateText("済", true));   // the old table stays
        }

        [Fact]
        public void BuiltInTables_HaveTheirSizeAndEveryRowTwoCells()
        {
            // Adding or removing a built-in row means changing these counts too. The
            // multi-language rows are left out of the two-cell check because they hold a column
            // for each of several languages.
            Assert.Equal(298, Language.BUILTIN_TRANSLATE_TABLE.Length);
            Assert.Equal(93, Language.BUILTIN_SOFTLABEL_TABLE.Length);
            Assert.Equal(16, Language.BUILTIN_MULTI_LANG_TABLE.Length);
            Assert.All(Language.BUILTIN_TRANSLATE_TABLE, row => Assert.Equal(2, row.Length));
            Assert.All(Language.BUILTIN_SOFTLABEL_TABLE, row => Assert.Equal(2, row.Length));
        }
    }
}
