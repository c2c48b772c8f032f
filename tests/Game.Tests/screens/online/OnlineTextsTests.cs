using System;
using game.rules.core;
using game.screens.online;
using game.tests.support;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>
    /// The online features' texts come from the game's one text lookup: in English from the game's pack, as
    /// the online layer's own English table gave them before it went into the pack.
    /// </summary>
    [Collection("GameLanguage")]
    public sealed class OnlineTextsTests
    {
        // The online layer's texts as the code writes them (line feeds, not <br>), with the English they read in.
        public static readonly TheoryData<string, string> Moved = new TheoryData<string, string>
        {
            { "コインショップ", "Coin Shop" },
            // the online table's English of this one had a stray "var_" before "in"; the pack's, which the game showed, has not
            { "ここは、世界的に見て超レアな<br>｢コイン｣を売るお店ですよ。", "Here we sell coins--premium items not easily found anywhere else in the world." },
            { "コインが最大の<0>枚を超えてしまいます。", "You can't exceed <0> coins." },
            { "フレンド申請 Brindleway", "Friend Request (Brindleway)" },
            { "Brindlewayfor Androidで\nフレンド申請したよ!\n承認してね。", "I'd like to be friends in Brindleway for Android. Please approve my request!" },
            { "Brindlewayfor Androidをインストールして\nフレンドで\nID：「<0>」\nを探してね。\n\nDLはこっちだよ\n",
                "Try Brindleway for Android and search for the ID \"<0>\" to find me.<br><br>You can download the app here:<br>" },
            { "Brindlewayで\nフレンド申請したよ!\n承認してね。", "I'd like to be friends in Brindleway. Please approve my request!" },
            { "Brindlewayをインストールして\nフレンドで\nID：「<0>」\nを探してね。\n\nDLはこっちだよ\n",
                "Try Brindleway and search for the ID \"<0>\" to find me.<br><br>You can download the app here:<br>" },
            { "<co=0070FF>コイン<0>枚</co><br>入手できました。", "You got<br><co=0070FF><0> coins</co>." },
            { "しばらくお待ちください", "Please wait..." },
        };

        [Theory]
        [MemberData(nameof(Moved))]
        public void An_online_text_reads_in_english_from_the_games_pack_written_with_line_feeds_or_breaks(string japanese, string english)
        {
            using (new EnglishTexts())
            {
                Assert.Equal(english, Texts.LT(japanese));
                Assert.Equal(english, Texts.LT(japanese.Replace("\n", "<br>", StringComparison.Ordinal)));
            }
            // in Japanese the text is its own (the lookup writes a colour tag's digits in lower case)
            Assert.Equal(japanese, Texts.LT(japanese), ignoreCase: true);
        }

        [Fact]
        public void The_placeholders_are_filled_and_a_text_of_no_table_comes_back_as_it_is()
        {
            using (new EnglishTexts())
            {
                Assert.Equal("You can't exceed 2000 coins.", Texts.LT("コインが最大の<0>枚を超えてしまいます。", 2000));
                Assert.Equal("どこにもない\n文", Texts.LT("どこにもない\n文"));
                // the friend introduction mail: its English with line feeds for the mail and the player's friend id
                string mail = FriendForm.IntroductionText("4021");
                Assert.StartsWith("Try Brindleway and search for the ID \"4021\" to find me.\n\nYou can download the app here:\n", mail, StringComparison.Ordinal);
                Assert.DoesNotContain("<br>", mail, StringComparison.Ordinal);
                Assert.Equal("Friend Request (Brindleway)", Texts.LT(FriendForm.INTRODUCTION_SUBJECT));
            }
        }
    }
}
