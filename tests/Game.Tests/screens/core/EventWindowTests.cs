/*
 * Exercises the windows that SubForm's factory methods build from a text definition, a list of
 * numbers or a table index, and the timing of their animation. A definition is split into id,
 * number and text by ampersands, and into successive entries by tabs. Tests of content build a
 * form and read its screen directly. Tests of behaviour put an Opener on the rig's form stack,
 * open the window over it and step frames, so that a closed window shows as the Opener being on
 * top again. The language table and the form stack are static, so what a test leaves in them would
 * reach the next one.
 */
using System;
using System.Runtime.CompilerServices;
using game.tests.core;
using venmar.util;
using Xunit;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;
using game.screens.core;

namespace game.tests.screens.core
{
    /// <summary>
    /// The event windows: what a definition of the event-message table opens, its failures, the joy and
    /// sorrow window's animation and keys, the jump curves, the newspaper's pages and the notices' set-up.
    /// </summary>
    [Collection("Core")]
    public sealed class EventWindowTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test, so each test starts on its own
        /// rig.
        /// </summary>
        private readonly SubFormRig rig_ = new SubFormRig();

        // The event window's screen, which MakeEvent gives the form.
        private static EventScreen Event(SubForm e) => Assert.IsType<EventScreen>(e.Screen);

        public void Dispose()
        {
            // The table is static: a translation left in it would change the texts that later
            // tests compare.
            Language.ClearTextTable();
            Language.ClearCache();
            rig_.Dispose();
        }

        [Fact]
        public void AJoyDefinitionOpensTheEventWindowWithItsArgumentInTheText()
        {
            SubForm e = SubForm.MakeEvent("0&0&<0>が誕生しました!", "ブルーウイングス");
            Assert.Equal(SubForm.TYPE_EVENT, e.type_);
            Assert.Equal(new[] { SubForm.EVENT_TYPE_GLAD }, Event(e).EventIds);
            Assert.Equal("ブルーウイングスが誕生しました!", Event(e).EventTexts[0]);
        }

        /// <summary>
        /// The id before the first ampersand picks the form type. In the last row 2 opens the
        /// victory window although a second entry with id 0 follows the tab.
        /// </summary>
        [Theory]
        [InlineData("4&3000&お金", SubForm.TYPE_EVENT_GETMONEY, 3000)]
        [InlineData("3&200&経験", SubForm.TYPE_EVENT_GETEXP_ALL, 200)]
        [InlineData("5&0&ランク", SubForm.TYPE_EVENT_RANKUP, 0)]
        [InlineData("1&0&雨", SubForm.TYPE_EVENT, 0)]
        [InlineData("2&0&優勝\t0&0&次", SubForm.TYPE_EVENT_QUESTMATCH_VICTORY, 0)]
        public void TheFirstIdChoosesTheScreen(string definition, int type, int amount)
        {
            SubForm e = SubForm.MakeEvent(definition, null);
            Assert.Equal(type, e.type_);
            // A screen that is not an EventNoticeScreen has no amount, so the cast gives null and
            // the row expects 0.
            Assert.Equal(amount, (e.Screen as game.screens.club.EventNoticeScreen)?.Amount ?? 0);
        }

        /// <summary>
        /// One way to fail per row: an id that is no number, an empty number, a missing text, an
        /// empty definition and an id with no window.
        /// </summary>
        [Theory]
        [InlineData("x&0&文")]
        [InlineData("0&&文")]
        [InlineData("0&0")]
        [InlineData("")]
        [InlineData("9&0&未知の種類")]
        public void ADefinitionThatDoesNotParseIsAWaitThatClosesAtOnce(string definition)
        {
            SubForm e = SubForm.MakeEvent(definition, null);
            Assert.Equal(SubForm.TYPE_WAIT, e.type_);
            // The wait needs a form beneath it, otherwise its closing could not be seen.
            Opener opener = new Opener();
            SubFormRig.Forms.ChangeCurrentForm(opener, false);
            opener.Open(e);
            rig_.Frames(3);
            Assert.Same(opener, SubFormRig.Top);
        }

        [Fact]
        public void AnArgumentWithAnAmpersandOrATabNeitherBreaksTheDefinitionNorLosesTheWindow()
        {
            // The tab separates the arguments, so <0> becomes R&B and <1> becomes J&J; their
            // ampersands are not taken as field separators.
            SubForm e = SubForm.MakeEvent("0&0&<0>と<1>", "R&B\tJ&J");
            Assert.Equal(SubForm.TYPE_EVENT, e.type_);
            Assert.Equal("R&BとJ&J", Event(e).EventTexts[0]);
        }

        [Fact]
        public void TheTextIsTranslatedBeforeTheArgumentIsFilledIn()
        {
            // The table's key still holds <0>. With the name filled in first, the text would no
            // longer match the key and would stay untranslated.
            Language.SetTextTable(new[] { new[] { "<0>が誕生しました!", "<0> is born!" } });
            Language.ClearCache();
            Assert.Equal("Blue Wings is born!", Event(SubForm.MakeEvent("0&0&<0>が誕生しました!", "Blue Wings")).EventTexts[0]);
        }

        [Fact]
        public void SelectEndsTheAnimationFirstThenClosesTheWindow()
        {
            Opener opener = new Opener();
            SubFormRig.Forms.ChangeCurrentForm(opener, false);
            SubForm e = SubForm.MakeEvent("0&0&やった!", null);
            opener.Open(e);
            // Four frames leave the animation short of frame 60, so the first key press has
            // something to skip.
            rig_.Frames(4);
            Assert.Same(e, SubFormRig.Top);
            Assert.True(e.frame_ < 60);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(1);
            Assert.True(e.frame_ >= 60);
            Assert.Same(e, SubFormRig.Top);
            rig_.Frames(1);
            // the text is uncovered whole and the cursor shows
            Assert.True(rig_.Drew("やった!"), rig_.AllTexts());
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Same(opener, SubFormRig.Top);
            // Closing with the select key hands the opener a single answer, -1.
            Assert.Equal(new[] { -1 }, opener.Answers);
        }

        /// <summary>
        /// Negative frames give the same height as frame 0.
        /// </summary>
        [Theory]
        [InlineData(100, -6)]
        [InlineData(0, -3)]
        [InlineData(19, -10)]
        [InlineData(-4, -3)]
        public void TheSorrowCurve(int frame, int y) => Assert.Equal(y, EventScreen.GetAnimeEventKanashimiJumpY(frame));

        /// <summary>
        /// From 20 to 40 the curve makes one small hop: 0, then -3 at 30, then 0 again.
        /// </summary>
        [Theory]
        [InlineData(-5, -13)]
        [InlineData(20, 0)]
        [InlineData(30, -3)]
        [InlineData(40, 0)]
        [InlineData(500, 0)]
        public void TheJoyCurve(int frame, int y) => Assert.Equal(y, EventScreen.GetAnimeEventYorokobiJumpY(frame));

        /// <summary>
        /// A figure is x, y and sprite number; a smaller y is higher on the screen.
        /// </summary>
        [Fact]
        public void TheFiguresStandThenHopTogetherInJoyAndDroopOneBehindTheOtherInSorrow()
        {
            Assert.Equal(new[] { 93, 135, 0 }, EventScreen.Get_eventFigure(true, 0, 10));
            Assert.Equal(new[] { 148, 135, 1 }, EventScreen.Get_eventFigure(true, 1, 10));
            // the hop sprite stands 3 lower and rises 3 at its top, halfway through its 14 frames
            Assert.Equal(new[] { 93, 138, 2 }, EventScreen.Get_eventFigure(true, 0, 24));
            Assert.Equal(new[] { 93, 135, 2 }, EventScreen.Get_eventFigure(true, 0, 24 + 7));
            Assert.Equal(EventScreen.Get_eventFigure(true, 0, 31)[1], EventScreen.Get_eventFigure(true, 1, 31)[1]);
            // The second figure runs three frames behind, so frame 10 reads the curve at 7. The
            // curve is subtracted here, so a negative value moves the figure down.
            Assert.Equal(new[] { 146, 132 - EventScreen.GetAnimeEventKanashimiJumpY(7), 5 }, EventScreen.Get_eventFigure(false, 1, 10));
            Assert.Equal(7, EventScreen.Get_eventFigure(false, 1, 25)[2]);
        }

        /// <summary>
        /// A height of zero gives no page at all, not one blank page.
        /// </summary>
        [Theory]
        [InlineData(110, 1)]
        [InlineData(120, 2)]
        [InlineData(0, 0)]
        public void TheNewspaperCountsItsLinesInPagesOfSix(int height, int pages) => Assert.Equal(pages, SubForm.Get_newsPagesNum(height));

        [Fact]
        public void TheNewspaperFillsInTheClubsNameWhenGivenNoArgument()
        {
            AppData hub = AppData.GetInstance();
            hub.newsTexts_ = new[] { "<0>が誕生" };
            hub.newsTitles_ = new[] { "新聞" };
            hub.save_ = AppData.NewGameSave();
            // The null argument below takes the club's name from the save, so the name must be set
            // before MakeNews runs.
            hub.save_.strs![AppData.SAVES_NAME] = "ブルーウイングス";
            SubForm news = SubForm.MakeNews(0, null);
            Assert.Equal(SubForm.TYPE_NEWS, news.type_);
            Assert.Equal("ブルーウイングスが誕生", news.text_);
            Assert.Equal(("新聞", 1), (((game.screens.system.NewsScreen)news.Screen!).Title, ((game.screens.system.NewsScreen)news.Screen!).Pages));
            // Index 7 lies beyond the one-entry table and gives an empty text instead of throwing.
            Assert.Equal("", SubForm.MakeNews(7, "x").text_);
        }

        [Fact]
        public void TheObjectNoticeKeepsItsPrizeAndGiverOnlyForThePresentKinds()
        {
            SubForm present = SubForm.Make_getObj_event(SubForm.ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA, new[] { 1, 2, 3, 4, 5, 6 });
            Assert.Equal(SubForm.TYPE_GETOBJ_EVENT, present.type_);
            Assert.Equal(new GetObjNotice(0, 1, 2, 3, 4, 5, 6), Notice(present));
            // Kind 3 drops all six numbers, while kind 1 below keeps the 7 it is given.
            Assert.Equal(new GetObjNotice(3, 0, 0, 0, 0, 0, 0), Notice(SubForm.Make_getObj_event(3, new[] { 1, 2, 3, 4, 5, 6 })));
            // a short list leaves the rest 0
            Assert.Equal(new GetObjNotice(1, 7, 0, 0, 0, 0, 0), Notice(SubForm.Make_getObj_event(1, new[] { 7 })));
        }

        private static GetObjNotice Notice(SubForm notice) => Assert.IsType<GetObjScreen>(notice.Screen).Notice;

        [Fact]
        public void TheNewGuestsNoticeKeepsACopyOfItsGuests()
        {
            // The guest is made without running a constructor, as only its identity is compared.
            GuestData guest = (GuestData)RuntimeHelpers.GetUninitializedObject(typeof(GuestData));
            Vector<GuestData> guests = new Vector<GuestData>();
            guests.Add(guest);
            SubForm notice = new EventScreens().GuestAppear(guests);
            // Emptying the caller's list before Init shows that the copy was taken when the notice
            // was made; a shared list would now be empty.
            guests.Clear();
            GetObjScreen screen = Assert.IsType<GetObjScreen>(notice.Screen);
            Assert.True(screen.Init());
            Assert.Equal(new[] { guest }, screen.Get_guestAppearList());
        }
    }
}
