/*
 * Checks the talk window from its text to its closing. A test puts lines in AppData.talks_ or
 * hands the text to a factory of SubForm, and Open pushes the talk over an Opener and runs its
 * first frames. Select or a tap then completes or turns pages, and once no page or further line is
 * left the talk closes and the Opener is on top again. A first line has four fields before its
 * pages, parted by tabs; the third holds the pose bits and the fourth the next line, or -1. The
 * talk table and the language tables are static, so Dispose restores or clears them.
 */
using System;
using System.Linq;
using game.kit;
using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;

namespace game.tests.screens.core
{
    /// <summary>
    /// The talk window on the recording backend: lines of a talk table of the test's own, paged with the
    /// select key and with taps, continued into further lines, with their placeholders filled after the
    /// translation; the speaker's name and pose by speaker type and animation bits.
    /// </summary>
    [Collection("Core")]
    public sealed class TalkWindowTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        // The talk table is the game's own (the boot fills it): put back after each test.
        private readonly string[] talks_ = AppData.talks_;

        private static AppData Hub => AppData.GetInstance();

        /// <summary>
        /// The text table and the cache are both cleared: a translation left in either could turn
        /// up in the next test's pages.
        /// </summary>
        public void Dispose()
        {
            Language.ClearTextTable();
            Language.ClearCache();
            rig_.Dispose();
            AppData.talks_ = talks_;
        }

        // Opens the talk over a screen that waits for it; the frames for it to be set up and updated once.
        private (Opener Opener, SubForm Talk) Open(SubForm talk)
        {
            Opener opener = new Opener();
            SubFormRig.Forms.ChangeCurrentForm(opener, false);
            opener.Open(talk);
            rig_.Frames(3);
            return (opener, talk);
        }

        // The talk's screen, which the factories give the form.
        private static TalkScreen Talk(SubForm talk) => Assert.IsType<TalkScreen>(talk.Screen);

        /// <summary>
        /// The text of the page now showing. Layout can be null, so call this on a talk that has
        /// been opened.
        /// </summary>
        private string Shown(SubForm talk) => Talk(talk).Layout!.text_;

        [Fact]
        public void ASecretarysPageCompletesOnTheFirstSelectAndClosesOnTheNext()
        {
            AppData.talks_ = new[] { "0\t-1\t0\t-1\tよろしくお願いします" };
            (Opener opener, SubForm talk) = Open(SubForm.MakeTalkForm(0, null));
            Assert.Equal(SubForm.TALK_CHARATYPE_HISHO, Talk(talk).SpeakerType);
            Assert.Same(talk, SubFormRig.Top);
            // A page may be typed out bit by bit, so the whole sentence need not have been drawn
            // yet; the layout's text is accepted as well.
            Assert.True(rig_.Drew("よろしくお願いします") || Shown(talk) == "よろしくお願いします", rig_.AllTexts());
            Assert.True(rig_.Drew(Texts.LT(TalkScreen.HISHOKO_NAME)), rig_.AllTexts());

            // Whether the page is complete after the first frames decides what a press does: while
            // it is still typing the first select completes it and a second one is needed to
            // close.
            bool typing = !Talk(talk).Layout!.IsEnd();
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            if (typing)
            {
                // the first press only shows the page whole
                Assert.True(Talk(talk).Layout!.IsEnd());
                Assert.Same(talk, SubFormRig.Top);
                SubFormRig.Press(Canvas.KEY_SELECT);
                rig_.Frames(2);
            }
            Assert.Same(opener, SubFormRig.Top);
            // A talk that runs to its end answers -1 to its opener, once.
            Assert.Equal(new[] { -1 }, opener.Answers);
        }

        [Fact]
        public void ALineOfFourFieldsHasNoPageAndClosesWithoutAKey()
        {
            AppData.talks_ = new[] { "0\t-1\t0\t-1" };
            SubForm talk = SubForm.MakeTalkForm(0, null);
            // The factory has already split the line, so the pages can be counted before the talk
            // is opened.
            Assert.Empty(Talk(talk).Pages);
            (Opener opener, _) = Open(talk);
            // The three frames inside Open are enough for a talk without pages to close by itself.
            Assert.Same(opener, SubFormRig.Top);
        }

        [Fact]
        public void PagesTurnAndTheTalkGoesOnIntoItsNextLineWithTheFirstLinesSpeaker()
        {
            AppData.talks_ = new[]
            {
                "3\t-1\t32\t1\t一枚目\t二枚目",
                "x\t2\t三枚目",
                "x\t-1\t四枚目",
            };
            (Opener opener, SubForm talk) = Open(SubForm.MakeTalkForm(0, null));
            Assert.Equal(SubForm.TALK_CHARATYPE_SVISOR, Talk(talk).SpeakerType);
            string[] seen = { Shown(talk), "", "", "" };
            for (int page = 1; page < 4; page++)
            {
                // Completes the typing first, so that the one select below turns the page and is
                // not spent on showing it whole.
                Talk(talk).Layout!.Flush();
                SubFormRig.Press(Canvas.KEY_SELECT);
                rig_.Frames(2);
                seen[page] = Shown(talk);
            }
            Assert.Equal(new[] { "一枚目", "二枚目", "三枚目", "四枚目" }, seen);
            // the speaker and the pose of the first line stay
            Assert.Equal(SubForm.TALK_CHARATYPE_SVISOR, Talk(talk).SpeakerType);
            // The bit comes from the 32 in the first line's third field. The later lines carry no
            // such field, so it has to survive the change of line.
            Assert.True(Talk(talk).IsSpProc(TalkScreen.SPPROCTYPE_GOOD));
            Talk(talk).Layout!.Flush();
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Same(opener, SubFormRig.Top);
        }

        [Fact]
        public void ATapAnywhereTurnsThePageAsTheSelectKeyDoes()
        {
            (_, SubForm talk) = Open(SubForm.MakeTalkForm2("一枚目\t二枚目", null, SubForm.TALK_CHARATYPE_HISHO, -1, 0));
            Talk(talk).Layout!.Flush();
            SubFormRig.Tap(120, 20);
            rig_.Frames(2);
            // Pages count from 0, so 1 is the second page.
            Assert.Equal(1, Assert.IsType<TalkScreen>(talk.Screen).PageShown);
            Assert.Equal("二枚目", Shown(talk));
        }

        [Fact]
        public void ThePageIsTranslatedBeforeItsPlaceholdersAreFilled_AndAnArgumentsTabAddsNoPage()
        {
            // The table's key contains the placeholder itself, so a page filled first would no
            // longer match it. The entry for "試合" is there to catch an argument being translated
            // too, which would give "Welcome to Matches!".
            Language.SetTextTable(new[] { new[] { "ようこそ<0>へ!", "Welcome to <0>!" }, new[] { "試合", "Matches" } });
            Language.ClearCache();
            AppData.talks_ = new[] { "0\t-1\t0\t-1\tようこそ<0>へ!" };
            // a typed club name "試合" (with the panel's end mark) stays as it was typed
            SubForm talk = SubForm.MakeTalkForm(0, "試合\b");
            Assert.Single(Talk(talk).Pages);
            // The name comes out untranslated and without its end mark.
            Assert.Equal("Welcome to 試合!", Talk(talk).TalkPage(0));

            // a tab in the argument is its next argument, never a page or a field of the line
            SubForm two = SubForm.MakeTalkForm("0\t-1\t0\t-1\tようこそ<0>へ!", "A\tB", 0, -1, -1);
            // "A" fills the placeholder and "B" is a second argument that this page does not use.
            // Were the argument put in before the line is split, "B" would count as another page.
            Assert.Single(Talk(two).Pages);
            Assert.Equal("Welcome to A!", Talk(two).TalkPage(0));
            Assert.Equal(-1, Talk(two).NextLine);
        }

        [Fact]
        public void AMissingLineOrAContinuationPastTheTableClosesTheTalk()
        {
            // The next line is 5 in a table of one line. After its only page the talk has to close
            // and not read past the end.
            AppData.talks_ = new[] { "0\t-1\t0\t5\tおわり" };
            (Opener opener, SubForm talk) = Open(SubForm.MakeTalkForm(0, null));
            Talk(talk).Layout!.Flush();
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Same(opener, SubFormRig.Top);

            SubForm missing = SubForm.MakeTalkForm(99, null);
            Assert.Empty(Talk(missing).Pages);
        }

        /// <summary>
        /// The cases show the order: run with cheer gives 13, cry alone 17, but down with cry gives
        /// 22 because down replaces it. With no bit set the animation is 0.
        /// </summary>
        [Theory]
        // later bits win, then the down, crying and screening animations replace the animation
        [InlineData(TalkScreen.SPPROCTYPE_PLAYER_DOWN | TalkScreen.SPPROCTYPE_CRY, 22)]
        [InlineData(TalkScreen.SPPROCTYPE_CRY, 17)]
        [InlineData(TalkScreen.SPPROCTYPE_CRY2 | TalkScreen.SPPROCTYPE_CRY, 18)]
        [InlineData(TalkScreen.SPPROCTYPE_PLAYER_RUN | TalkScreen.SPPROCTYPE_CHEER, 13)]
        [InlineData(TalkScreen.SPPROCTYPE_PLAYER_DRIBBLE, 2)]
        [InlineData(TalkScreen.SPPROCTYPE_PLAYER_SCREEN | TalkScreen.SPPROCTYPE_WALK, 15)]
        [InlineData(0, 0)]
        public void APlayerSpeakersAnimationFollowsItsBits(int bits, int animation)
        {
            SubForm talk = SubForm.MakeTalkForm2("", null, SubForm.TALK_CHARATYPE_PLAYER, 0, 0);
            // Replaces the 0 passed to the factory, so the bits are the one thing that differs
            // between the cases.
            Talk(talk).SpProcType = bits;
            Assert.Equal(animation, Talk(talk).Get_talkPlayerAnime()[0]);
        }

        /// <summary>
        /// Unlike a player's, this pose is taken from the first match in a table: CHEER2 wins over
        /// WALK, and CRY over APPLAUSE.
        /// </summary>
        [Theory]
        [InlineData(TalkScreen.SPPROCTYPE_CHEER2 | TalkScreen.SPPROCTYPE_WALK, WindowCharacters.WINDOWCHARA_SEB_CHEER2)]
        [InlineData(TalkScreen.SPPROCTYPE_CRY | TalkScreen.SPPROCTYPE_APPLAUSE, WindowCharacters.WINDOWCHARA_SEB_CRY)]
        [InlineData(TalkScreen.SPPROCTYPE_SURPRISE, WindowCharacters.WINDOWCHARA_SEB_TATI)]
        [InlineData(TalkScreen.SPPROCTYPE_WALK, WindowCharacters.WINDOWCHARA_SEB_WALK)]
        public void AWindowCharacterTakesThePoseOfItsFirstBitInTheTablesOrder(int bits, int pose)
        {
            SubForm talk = SubForm.MakeTalkForm2("", null, SubForm.TALK_CHARATYPE_HISHO, -1, 0);
            Talk(talk).SpProcType = bits;
            Assert.Equal(pose, Talk(talk).Get_talkWindowCharaSeb());
        }

        [Fact]
        public void ASpeakerThatNeedsAnIndexShowsNoNameWithoutOne_AndAPlayerSpeaksByHisFullName()
        {
            // An index of -1 means none is given, and guest and player then have no name. The fan
            // target has none here even with index 0, while the last speaker has a fixed name and
            // needs no index.
            Assert.Null(Talk(SubForm.MakeTalkForm2("", null, SubForm.TALK_CHARATYPE_GUEST, -1, 0)).TalkSpeakerName());
            Assert.Null(Talk(SubForm.MakeTalkForm2("", null, SubForm.TALK_CHARATYPE_PLAYER, -1, 0)).TalkSpeakerName());
            Assert.Null(Talk(SubForm.MakeTalkForm2("", null, SubForm.TALK_CHARATYPE_FANTARGET00, 0, 0)).TalkSpeakerName());
            Assert.Equal(Texts.LT(TalkScreen.TOVRIK_NAME), Talk(SubForm.MakeTalkForm2("", null, SubForm.TALK_CHARATYPE_TOVRIK, -1, 0)).TalkSpeakerName());

            PlayerData p = TitleRig.Member(0, PlayerData.FLG_INIT);
            p.SetName1("山田\b");
            p.SetName2("太郎\b");
            // The index 0 given to the talk below picks its player from this array, so it must be
            // filled before the talk is made.
            Hub.playerData_ = new[] { p };
            (_, SubForm talk) = Open(SubForm.MakeTalkForm2("やあ", null, SubForm.TALK_CHARATYPE_PLAYER, 0, 0));
            // Both name parts lose their end marks and are joined without a space.
            Assert.Equal("山田太郎", Assert.IsType<TalkScreen>(talk.Screen).TalkSpeakerName());
            Assert.True(rig_.Drew("山田太郎"), rig_.AllTexts());
        }

        [Fact]
        public void TheTalkTextFileSplitsIntoItsTalksAsTheBootReadsIt()
        {
            // A bar ends each talk and the line break after it is dropped, so the next talk does
            // not begin with one.
            Assert.Equal(new[] { "0\t-1\t0\t-1\tあ", "0\t-1\t0\t-1\tい" }, SubForm.Split_textEntry("0\t-1\t0\t-1\tあ|\n0\t-1\t0\t-1\tい|\n"));
            // A carriage return is dropped too, and a last talk without a closing bar is still
            // kept.
            Assert.Equal(new[] { "a", "b" }, SubForm.Split_textEntry("a|\r\nb"));
            // An empty file gives no talk at all, not one empty talk.
            Assert.Empty(SubForm.Split_textEntry(""));
        }
    }
}
