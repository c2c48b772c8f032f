/*
 * Drives the game's menus by keys and taps on a SubFormRig and checks what they leave behind: the
 * stack of live forms, the events and saves noted by the hub, and the answers given to the opener
 * below. A test usually opens a menu over club_, runs some frames so that the form is set up,
 * presses a key and runs more frames before it looks. Tests about rows, places or marks can skip
 * the stack and ask a form's MenuScreen directly. UserData and SitePage.open_ are shared by the
 * whole process, so the constructor resets the one and redirects the other, and Dispose puts the
 * redirected opener back.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;
using game.view;

namespace game.tests.screens.core
{
    /// <summary>
    /// The menus on the recording backend over a stand-in club screen: the rows each menu lists by the
    /// club's menu-open flags, the keys and taps, where submenus open, what a row does (a screen not built
    /// yet says so and returns to the club screen), the marks and counts, the site key and the quit question.
    /// </summary>
    [Collection("Core")]
    public sealed class MenuTests : IDisposable
    {
        /// <summary>A hub that records the events the rows run and the saves they write.</summary>
        private sealed class MenuHub : AppData
        {
            public readonly List<int> Events = new List<int>();
            public readonly List<bool> Saves = new List<bool>();

            /// <summary>
            /// Notes the event and gives back no form, so after a row is chosen the stack shows
            /// what the menu itself did, with no event window over it.
            /// </summary>
            public override SubForm? ExecEvent(int id, string? args, int[]? argi)
            {
                Events.Add(id);
                return null;
            }

            /// <summary>
            /// Keeps the auto flag of each call in place of writing a save, so a test can check
            /// both how many saves were asked for and of which kind.
            /// </summary>
            public override void OnSaveGame(bool auto) => Saves.Add(auto);
        }

        private readonly MenuHub hub_ = new MenuHub();
        private readonly SubFormRig rig_;
        /// <summary>
        /// The form at the bottom of the stack: it opens the menus and collects in Answers what
        /// they report through club_.Answer.
        /// </summary>
        private readonly Opener club_ = new Opener();
        /// <summary>
        /// Field initialisers run before the constructor's body, so this still holds the opener
        /// that was in place before the constructor redirects it.
        /// </summary>
        private readonly Func<string, bool> browser_ = SitePage.open_;
        private readonly List<string> opened_ = new List<string>();

        public MenuTests()
        {
            // The rig must be given this hub, otherwise the events and saves of the rows would not
            // reach the lists that the tests read.
            rig_ = new SubFormRig(hub: hub_);
            // the club state is process-wide: a fresh club with no menu opened yet, in no competition
            UserData.GetInstance().Init_common();
            // Set after Init_common, so the club is in no competition whatever the reset leaves in
            // this field.
            UserData.GetInstance().matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            SubFormRig.Forms.ChangeCurrentForm(club_, false);
            rig_.Frames(1);
            // Notes the address and reports success, so the site key can be tested without a
            // browser starting.
            SitePage.open_ = url =>
            {
                opened_.Add(url);
                return true;
            };
        }

        /// <summary>
        /// SitePage.open_ is static: left redirected, it would go on adding addresses to this
        /// finished test's list.
        /// </summary>
        public void Dispose()
        {
            SitePage.open_ = browser_;
            rig_.Dispose();
        }

        private static UserData U => UserData.GetInstance();

        /// <summary>
        /// Opens a main menu at x 0, y 25 and checks that it is on top. Four frames are run because
        /// the captions are drawn from the third update on; with fewer, a check of drawn texts
        /// would fail. Flags that decide the rows must be set before this call.
        /// </summary>
        private SubForm OpenMain()
        {
            SubForm menu = new SubForm(SubForm.TYPE_MAIN_MENU, 0, 25);
            club_.Open(menu);
            rig_.Frames(4);
            Assert.Same(menu, SubFormRig.Top);
            return menu;
        }

        // The menu screen of a form (one made for it while it is not set up).
        private static MenuScreen MenuOf(SubForm menu) => menu.Screen as MenuScreen ?? new MenuScreen(menu, MenuArgs.None);

        /// <summary>
        /// Turns each row number into its menu id and the id into its caption, so the result
        /// follows the order on screen and holds the untranslated text, which the tests can compare
        /// without a language table.
        /// </summary>
        private static string[] Captions(SubForm menu) => Enumerable.Range(0, menu.Menu().MenuRows).Select(i => MenuScreen.MENU_STR[menu.Menu().MenuIdAt(i)]).ToArray();

        /// <summary>
        /// Puts the cursor straight on the row with this id and presses select, so a test does not
        /// depend on where the row stands. First throws when the menu does not list the id, so a
        /// row behind a flag needs that flag opened earlier. The three frames let the press act and
        /// the next form come up.
        /// </summary>
        private void Choose(SubForm menu, int id)
        {
            menu.select_ = Enumerable.Range(0, menu.Menu().MenuRows).First(i => menu.Menu().MenuIdAt(i) == id);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(3);
        }

        /// <summary>
        /// Counts menus alone: the club screen, dialogs and full screens in the stack are left out,
        /// so an empty list means that main menu and submenu have both closed.
        /// </summary>
        private List<SubForm> Menus() => SubFormRig.Alive().OfType<SubForm>().Where(s => s.IsMenu()).ToList();

        /// <summary>
        /// Five rows stand without any flag. The build flag adds 建設する as the second row, and the
        /// sponsor or the shop flag adds クラブ運営 before チーム編成. The fourth case opens shop before
        /// build and still gets the build row first: the order is the menu's, not that of the
        /// flags.
        /// </summary>
        [Theory]
        [InlineData(new int[0], new[] { "試合", "強化する", "チーム編成", "情報を見る", "ｼｽﾃﾑを設定" })]
        [InlineData(new[] { UserData.MENUOPENID_00_BUILD }, new[] { "試合", "建設する", "強化する", "チーム編成", "情報を見る", "ｼｽﾃﾑを設定" })]
        [InlineData(new[] { UserData.MENUOPENID_03_SPONSOR }, new[] { "試合", "強化する", "クラブ運営", "チーム編成", "情報を見る", "ｼｽﾃﾑを設定" })]
        [InlineData(new[] { UserData.MENUOPENID_05_SHOP, UserData.MENUOPENID_00_BUILD }, new[] { "試合", "建設する", "強化する", "クラブ運営", "チーム編成", "情報を見る", "ｼｽﾃﾑを設定" })]
        // the training and match flags add no main-menu row
        [InlineData(new[] { UserData.MENUOPENID_01_TRAINING, UserData.MENUOPENID_06_MATCH }, new[] { "試合", "強化する", "チーム編成", "情報を見る", "ｼｽﾃﾑを設定" })]
        public void TheMainMenuListsTheRowsTheClubHasOpened(int[] open, string[] rows)
        {
            // The second argument picks which flag is set: false opens the menu, true gives it its
            // new mark.
            foreach (int m in open) U.On_menuOpenFlag(m, false);
            SubForm menu = OpenMain();
            Assert.Equal(rows, Captions(menu));
            Assert.True(rig_.Drew(Texts.LT(rows[0])), rig_.AllTexts());
        }

        /// <summary>
        /// A flag can add a row at the front, as training does with 特訓する. In the club management
        /// menu the rows shown are those with an open flag, again in the menu's own order: shop
        /// then trade still lists 選手の獲得 before ショップ.
        /// </summary>
        [Theory]
        [InlineData(SubForm.TYPE_STREN_MENU, new int[0], new[] { "アイテム", "スキル", "練習方針" })]
        [InlineData(SubForm.TYPE_STREN_MENU, new[] { UserData.MENUOPENID_01_TRAINING }, new[] { "特訓する", "アイテム", "スキル", "練習方針" })]
        [InlineData(SubForm.TYPE_CLUB_MANAGE, new[] { UserData.MENUOPENID_05_SHOP, UserData.MENUOPENID_04_TRADE }, new[] { "選手の獲得", "ショップ" })]
        [InlineData(SubForm.TYPE_CLUB_MANAGE, new[] { UserData.MENUOPENID_02_FANACTIVITY, UserData.MENUOPENID_03_SPONSOR }, new[] { "地域の活動", "スポンサー" })]
        [InlineData(SubForm.TYPE_INFO_MENU, new int[0], new[] { "チーム情報", "お客一覧", "ｸﾗﾌﾞの歴史", "特訓相性", "専門ｺｰﾅｰ辞典" })]
        [InlineData(SubForm.TYPE_SYSTEM_MENU, new int[0], new[] { "セーブ", "設定変更", "遊び方", "ハイスコア", "フレンド", "コインショップ", "購入履歴", "ゲーム終了" })]
        [InlineData(SubForm.TYPE_MAIN_MENU_BASKET, new int[0], new[] { "作戦", "設定変更", "遊び方" })]
        [InlineData(SubForm.TYPE_SAVE_MENU, new int[0], new[] { "続きから", "最初から", "削除する" })]
        public void EachMenuListsItsRowsInOrder(int type, int[] open, string[] rows)
        {
            foreach (int m in open) U.On_menuOpenFlag(m, false);
            SubForm menu = new SubForm(type);
            // Builds the rows by itself, so the form need not be pushed and no frames have to run
            // before the captions are read.
            menu.Init_type();
            Assert.Equal(rows, Captions(menu));
        }

        [Fact]
        public void UpAndDownGoRoundTheRowsAndAReopenedMainMenuKeepsItsRow()
        {
            SubForm menu = OpenMain();
            Assert.Equal(0, menu.select_);
            // Up from row 0 goes round to the last row, and the down press after it comes back to
            // row 0.
            SubFormRig.Press(Canvas.KEY_UP);
            rig_.Frames(2);
            Assert.Equal(menu.Menu().MenuRows - 1, menu.select_);
            SubFormRig.Press(Canvas.KEY_DOWN);
            rig_.Frames(2);
            Assert.Equal(0, menu.select_);
            SubFormRig.Press(Canvas.KEY_DOWN);
            rig_.Frames(2);
            Assert.Equal(1, menu.select_);
            // back closes it, answering nothing; pushed again it keeps the row
            SubFormRig.Press(Canvas.KEY_LEFT);
            rig_.Frames(2);
            Assert.Equal(1, menu.select_);
            Assert.Same(club_, SubFormRig.Top);
            // The same form object is pushed again. Its row lives in select_, so setting the form
            // up a second time must not put that back to 0.
            club_.Open(menu);
            rig_.Frames(3);
            Assert.Same(menu, SubFormRig.Top);
            Assert.Equal(1, menu.select_);
        }

        [Fact]
        public void ASubmenuOpensBesideItsRowAndRightChoosesLikeSelect()
        {
            SubForm main = OpenMain();
            // With no flag open, row 1 is 強化する, which leads to the strengthening menu.
            main.select_ = 1;
            SubFormRig.Press(Canvas.KEY_RIGHT);
            rig_.Frames(3);
            SubForm stren = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(SubForm.TYPE_STREN_MENU, stren.type_);
            // The submenu stands level with its row: the main menu's top at 25 plus one row of 25
            // gives y 50, with x at 96.
            Assert.Equal((96, 25 + 25), (stren.x_, stren.y_));
            Assert.Equal(2, Menus().Count);
            // left closes only the submenu
            SubFormRig.Press(Canvas.KEY_LEFT);
            rig_.Frames(2);
            Assert.Same(main, SubFormRig.Top);
        }

        [Fact]
        public void OnTheSaveMenuLeftAndRightDoNothing()
        {
            // The save menu reports through the callback in its MenuArgs, so what the player chose
            // ends up in club_.Answers.
            SubForm save = new SubForm(SubForm.TYPE_SAVE_MENU, new MenuArgs(club_.Answer));
            club_.Open(save);
            rig_.Frames(4);
            // On the other menus right chooses and left closes. Here either would take the player
            // out of the save menu, so it must still be on top after both.
            SubFormRig.Press(Canvas.KEY_RIGHT);
            rig_.Frames(2);
            SubFormRig.Press(Canvas.KEY_LEFT);
            rig_.Frames(2);
            Assert.Same(save, SubFormRig.Top);
            // "続きから" answers 0 and closes it
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            // A single 0 also proves that the earlier right press chose nothing, since that would
            // have left an answer of its own.
            Assert.Equal(new[] { 0 }, club_.Answers);
        }

        [Fact]
        public void StartingOverAsksAndYesClosesTheSaveMenuWithItsAnswer()
        {
            SubForm save = new SubForm(SubForm.TYPE_SAVE_MENU, new MenuArgs(club_.Answer));
            club_.Open(save);
            rig_.Frames(4);
            Choose(save, MenuScreen.MENU_NEWGAME);
            // Either sign will do: the question's first line was drawn, or a dialog is on top. The
            // text is cut at its line break mark because the two halves need not be drawn as one
            // string.
            Assert.True(rig_.Drew(Texts.LT(MenuScreen.MENU_OVERWRITE_QUESTION).Split("<br>")[0]) || SubFormRig.Top is SubForm { type_: SubForm.TYPE_DIALOG });
            // "いいえ" (the default) keeps the menu
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(3);
            Assert.Same(save, SubFormRig.Top);
            Choose(save, MenuScreen.MENU_DELETE);
            // The cursor starts on "いいえ"; left moves it to "はい", which the next select confirms.
            SubFormRig.Press(Canvas.KEY_LEFT);
            rig_.Frames(2);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(3);
            Assert.Same(club_, SubFormRig.Top);
            // The delete row is row 2 and answers 2. Nothing stands before it in the list, so the
            // question refused earlier gave no answer to the opener.
            Assert.Equal(new[] { 2 }, club_.Answers);
        }

        [Fact]
        public void AScreenNotBuiltYetSaysSoAndReturnsToTheClubScreen()
        {
            // every menu row has its screen now; a type without one (beyond the table) says so
            club_.Open(new SubForm(200));
            rig_.Frames(2);
            // The notice is not itself a menu, so this list is empty although a form still lies
            // over the club screen.
            Assert.Empty(Menus());
            Assert.True(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), rig_.AllTexts());
            // One select is enough to dismiss the notice.
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Same(club_, SubFormRig.Top);
        }

        [Fact]
        public void TheSystemMenusHighScoreRowOpensTheHighScoreScreenAndClosesTheMenus()
        {
            SubForm main = OpenMain();
            Choose(main, MenuScreen.MENU_SYSTEM);
            SubForm system = Assert.IsType<SubForm>(SubFormRig.Top);
            Choose(system, MenuScreen.MENU_HIGHSCORE);
            rig_.Frames(2);
            // The high score row was chosen in the submenu, but the main menu under it has to go
            // as well.
            Assert.Empty(Menus());
            Assert.IsType<game.screens.online.RankForm>(SubFormRig.Top);
            // The missing-screen notice would also leave no menu open, so its text is checked for
            // separately.
            Assert.False(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), rig_.AllTexts());
        }

        [Fact]
        public void TheSystemMenusFriendRowOpensTheFriendSignUpWithoutAFriendId()
        {
            SubForm main = OpenMain();
            Choose(main, MenuScreen.MENU_SYSTEM);
            Choose(Assert.IsType<SubForm>(SubFormRig.Top), MenuScreen.MENU_FRIEND);
            rig_.Frames(2);
            Assert.Empty(Menus());
            game.screens.online.FriendForm friends = Assert.IsType<game.screens.online.FriendForm>(SubFormRig.Top);
            // The club has been given no friend id, so the form starts by asking for a name and
            // not on a list of friends.
            Assert.Equal(game.screens.online.FriendForm.TYPE_INPUT_NAME, friends.type_);
        }

        [Fact]
        public void TheMatchRowWithoutTheMatchMenuRunsItsEventAndClosesTheMenus()
        {
            SubForm main = OpenMain();
            Choose(main, MenuScreen.MENU_GAME);
            // While the match flag is closed the row is listed all the same, but choosing it runs
            // this event.
            Assert.Equal(new[] { MenuScreen.EVENT_MENU_NO_MATCH }, hub_.Events);
            Assert.Empty(Menus());
            Assert.Same(club_, SubFormRig.Top);

            // The first call opens the match menu, the second sets its new mark; the mark needs
            // both to show.
            U.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
            U.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, true);
            main = OpenMain();
            Assert.True(MenuOf(main).Is_menuNewMark(MenuScreen.MENU_GAME));
            Choose(main, MenuScreen.MENU_GAME);
            Assert.False(U.Is_menuOpenFlag(UserData.MENUOPENID_06_MATCH, true));
            // Still the one event from the first half: with the match menu open, the row ran no
            // event.
            Assert.Single(hub_.Events);
        }

        [Fact]
        public void AFullSquadRefusesTheTradeRowAndTheMenusStay()
        {
            // With no flag open the main menu has no club management row, and Choose would throw
            // when it looked for it.
            U.On_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false);
            // Forty members make the squad full, which is what the trade row checks before it
            // looks for offers.
            for (int i = 0; i < 40; i++) U.memberPlayerDataList_.Add(TitleRig.Member(i, PlayerData.FLG_INIT));
            SubForm main = OpenMain();
            Choose(main, MenuScreen.MENU_MANAGE);
            SubForm manage = Assert.IsType<SubForm>(SubFormRig.Top);
            Choose(manage, MenuScreen.MENU_TRADE);
            Assert.Equal(new[] { MenuScreen.EVENT_MENU_TRADE_FULL }, hub_.Events);
            Assert.Same(manage, SubFormRig.Top);

            // with room in the squad but no offer, the club-management menu closes after saying so
            U.memberPlayerDataList_ = new Vector<PlayerData>();
            // Emptied so that the next check sees the events of the second attempt alone.
            hub_.Events.Clear();
            Choose(manage, MenuScreen.MENU_TRADE);
            // Two events in this order: the one for a first visit, then the one for no offer.
            // Unlike the refusal above, this closes the submenu and leaves the main menu on top.
            Assert.Equal(new[] { MenuScreen.EVENT_MENU_TRADE_FIRST, MenuScreen.EVENT_MENU_TRADE_NONE }, hub_.Events);
            Assert.Same(main, SubFormRig.Top);
        }

        [Fact]
        public void QuittingAsksAndYesEndsTheApplication()
        {
            SubForm main = OpenMain();
            Choose(main, MenuScreen.MENU_SYSTEM);
            SubForm system = Assert.IsType<SubForm>(SubFormRig.Top);
            Choose(system, MenuScreen.MENU_EXIT);
            SubForm question = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(MenuScreen.MENU_EXIT_QUESTION, question.text_);
            // The cursor starts on row 1, "いいえ", so a select pressed twice by accident does not
            // quit the game.
            Assert.Equal(1, question.select_);
            // "いいえ" forgets the question
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(3);
            Assert.Same(system, SubFormRig.Top);
            // The first question is gone, so the row has to be chosen again to get a new one.
            Choose(system, MenuScreen.MENU_EXIT);
            SubFormRig.Press(Canvas.KEY_LEFT);
            rig_.Frames(2);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(3);
            // The end of the application shows as an empty stack: even the club screen at the
            // bottom is gone.
            Assert.Empty(SubFormRig.Alive());
        }

        [Fact]
        public void TheSiteKeyDoesNothingWithoutAnAddressAndWritesOnlyTheInterruptedSaveWithOne()
        {
            hub_.save_ = AppData.NewGameSave();
            // The address is static configuration, so it is kept here and put back in the finally
            // block even when a check fails.
            string? site = Config.URL_SITE;
            try
            {
                Config.URL_SITE = null;
                SubForm main = OpenMain();
                SubFormRig.Press(Canvas.KEY_SOFT1);
                rig_.Frames(2);
                // Without an address the key must do none of its three possible things: save, open
                // a page or leave the menu.
                Assert.Empty(hub_.Saves);
                Assert.Empty(opened_);
                Assert.Same(main, SubFormRig.Top);

                Config.URL_SITE = "https://example.invalid/club";
                // The menu is still open from the first press, so the key can be tried again
                // without opening another.
                SubFormRig.Press(Canvas.KEY_SOFT1);
                rig_.Frames(2);
                // Exactly one save, with the auto flag set. A second entry or a false would mean
                // that the key also wrote the player's own save.
                Assert.Equal(new[] { true }, hub_.Saves);
                Assert.Equal(new[] { "https://example.invalid/club" }, opened_);
            }
            finally
            {
                Config.URL_SITE = site;
            }
        }

        [Fact]
        public void ATapOnARowChoosesIt()
        {
            SubForm main = OpenMain();
            TouchRow(1);
            SubForm top = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(SubForm.TYPE_STREN_MENU, top.type_);
            // The tap moves the cursor to the tapped row as well as opening its submenu, so keys
            // go on from there.
            Assert.Equal(1, main.select_);
        }

        /// <summary>
        /// Finds the touch area of a main menu row by its id and by its value, which is
        /// VALUE_SELECT combined with the row number, and taps it. The menu must have been drawn
        /// and must have that row, or the check for null fails.
        /// </summary>
        private void TouchRow(int row)
        {
            venmar.surface.TouchComponent? c = SubFormRig.Touch(GameView.ID_MAINMENU, GameView.VALUE_SELECT | row);
            Assert.NotNull(c);
            SubFormRig.Tap(c!);
            rig_.Frames(3);
        }

        [Fact]
        public void AMenuThatWouldPassTheScreensEdgesIsMovedInside()
        {
            // Get_menuPlace returns a shift to add to the form's own x_ and y_, not a place on the
            // screen. Here 200 plus the shift gives x = width - 85, and 180 plus the shift gives y
            // = height - 130, so five rows of 25 end 5 above the bottom.
            SubForm sub = new SubForm(SubForm.TYPE_INFO_MENU, 200, 180);
            sub.Init_type();
            int[] place = MenuOf(sub).Get_menuPlace(1);
            int gw = SubFormRig.View.GetGameWidth(), gh = SubFormRig.View.GetGameHeight();
            Assert.Equal(gw - 85 - 200, place[0]);
            Assert.Equal(gh - 5 * 25 - 180 - 5, place[1]);
            SubForm fits = new SubForm(SubForm.TYPE_INFO_MENU, 0, 0);
            fits.Init_type();
            // A menu that already fits is not shifted at all.
            Assert.Equal(new[] { 0, 0 }, MenuOf(fits).Get_menuPlace(1));
        }

        // The information menu with the developer's four rows has more rows than stand 25 apart under the top
        // bar: moved up from the information row, it stops under the top bar and its rows come closer, each
        // touch its own and the last 5 above the bottom.
        [Fact]
        public void AMenuOfMoreRowsThanFitStopsUnderTheTopBarWithItsRowsCloser()
        {
            // A static switch that adds four rows to the information menu's five. It must go off
            // again in the finally block, or later tests of that menu would find nine rows.
            game.screens.system.DevChecks.Enabled = true;
            try
            {
                // Stands where the submenu of main menu row 4 would open: x 96, four rows below
                // the first at 25.
                SubForm sub = new SubForm(SubForm.TYPE_INFO_MENU, 96, 25 + 4 * MenuScreen.MENU_ROW_H);
                AppData.Push(sub);
                rig_.Frames(3);
                MenuScreen menu = MenuOf(sub);
                Assert.Equal(9, menu.MenuRows);
                int gh = SubFormRig.View.GetGameHeight();
                // The form's y_ plus the shift is where the first row really lies on the screen.
                int top = sub.y_ + menu.Get_menuPlace(1)[1];
                Assert.True(top >= MenuScreen.MENU_TOP_LIMIT, "the first row at " + top + " lies on the top bar");
                // Uses the pitch the menu chose, not the full row height, since the squeezed rows
                // are what has to end 5 above the bottom.
                Assert.True(top + menu.MenuRows * menu.RowPitch <= gh - 5, "the last row ends at " + (top + menu.MenuRows * menu.RowPitch));
                // each row's touch its own (the first and the last reach out past the menu's ends)
                List<venmar.surface.TouchComponent> rows = SubFormRig.Touches().Where(c => c.id == GameView.ID_SUBMENU).OrderBy(c => c.y).ToList();
                // Sorted by height on the screen so that neighbours in the list are neighbours in
                // the menu; the loop below compares each with the one above it. Areas may touch
                // but not cross, or a tap could choose two rows.
                Assert.Equal(9, rows.Count);
                for (int i = 1; i < rows.Count; i++)
                {
                    Assert.True(rows[i].y >= rows[i - 1].y + rows[i - 1].height, "rows " + (i - 1) + " and " + i + " overlap");
                }
                // Proves that the rows were brought closer, and that the menu did not fit merely
                // by being moved.
                Assert.True(menu.RowPitch < MenuScreen.MENU_ROW_H);
            }
            finally
            {
                game.screens.system.DevChecks.Enabled = false;
            }
        }

        [Fact]
        public void TheCountBadgesCountSponsorsOnOfferAndItemsHeldButNotOfKind99()
        {
            // Before the test gives the hub its items, both badges are 0.
            Assert.Equal(0, MenuScreen.Get_menuAbleValue(MenuScreen.MENU_ITEM));
            Assert.Equal(0, MenuScreen.Get_menuAbleValue(MenuScreen.MENU_SPONSOR));
            ItemData[] items = ItemRows(new[] { 1, 99, 2 });
            items[0].haveNum_ = 3;
            items[1].haveNum_ = 5;
            items[2].haveNum_ = 0;
            hub_.itemData_ = items;
            // The badge adds up the pieces held: 3 of the first item count, the 5 of kind 99 are
            // left out and the third has none, so it shows 3 and not 8.
            Assert.Equal(3, MenuScreen.Get_menuAbleValue(MenuScreen.MENU_ITEM));
            // The team row carries no count, so it gives 0 whatever items are held.
            Assert.Equal(0, MenuScreen.Get_menuAbleValue(MenuScreen.MENU_TEAM));
        }

        // Item rows of the content's item table with the given kinds.
        private static ItemData[] ItemRows(int[] kinds)
        {
            // Real rows are used as a pattern so that the ItemData constructor finds its columns
            // filled. The table must have at least as many rows as kinds asked for, or the index
            // runs out of range.
            string[] rows = System.IO.File.ReadAllLines(System.IO.Path.Combine(Repo.Content, "tables", "item.txt"));
            ItemData[] items = new ItemData[kinds.Length];
            for (int i = 0; i < kinds.Length; i++)
            {
                string[] cells = rows[i].Split('\t');
                // Two cells are replaced: cell 0 by the position in the array and cell 6 by the
                // wanted kind. The rest stays as the table has it.
                cells[0] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                cells[6] = kinds[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
                items[i] = new ItemData(string.Join("\t", cells));
            }
            return items;
        }

        [Fact]
        public void NewMarksFollowTheMenuFlags()
        {
            // This form is never set up, so MenuOf makes a screen for it. That is enough here,
            // because the marks are read from the club's flags.
            SubForm main = new SubForm(SubForm.TYPE_MAIN_MENU);
            // a new mark of a menu that is not open shows nothing
            U.On_menuOpenFlag(UserData.MENUOPENID_00_BUILD, true);
            Assert.False(MenuOf(main).Is_menuNewMark(MenuScreen.MENU_BUILD));
            U.On_menuOpenFlag(UserData.MENUOPENID_00_BUILD, false);
            Assert.True(MenuOf(main).Is_menuNewMark(MenuScreen.MENU_BUILD));
            U.On_menuOpenFlag(UserData.MENUOPENID_05_SHOP, false);
            // The shop is open but has no mark yet, so the management row that leads to it shows
            // none either.
            Assert.False(MenuOf(main).Is_menuNewMark(MenuScreen.MENU_MANAGE));
            U.On_menuOpenFlag(UserData.MENUOPENID_05_SHOP, true);
            // A mark inside the submenu also shows on the main menu row that leads there, so the
            // player can follow it down.
            Assert.True(MenuOf(main).Is_menuNewMark(MenuScreen.MENU_MANAGE));
            Assert.True(MenuOf(new SubForm(SubForm.TYPE_CLUB_MANAGE)).Is_menuNewMark(MenuScreen.MENU_SHOP));
            // The mark belongs to the shop row alone; its neighbour in the same menu stays
            // without.
            Assert.False(MenuOf(new SubForm(SubForm.TYPE_CLUB_MANAGE)).Is_menuNewMark(MenuScreen.MENU_SPONSOR));

            // the build row clears its mark when chosen
            SubForm menu = OpenMain();
            Choose(menu, MenuScreen.MENU_BUILD);
            // Read with true the flag is the new mark, with false the open state: choosing the row
            // clears the first and must leave the second, or the row would vanish.
            Assert.False(U.Is_menuOpenFlag(UserData.MENUOPENID_00_BUILD, true));
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_00_BUILD, false));
        }

        /// <summary>
        /// The first pip lights at 10 exactly, 54 is still short of the second, and 190 has all
        /// five; 1000 adds no sixth.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(9, 0)]
        [InlineData(10, 1)]
        [InlineData(54, 1)]
        [InlineData(190, 5)]
        [InlineData(1000, 5)]
        public void TheSupportGaugeLightsAPipPerStepReached(int value, int pips) => Assert.Equal(pips, Meters.Get_asistGageLevel(value));

        /// <summary>
        /// The lower end belongs to the band and the upper does not: 59 lies in 25 to 60, while 60
        /// already starts 60 to 105. Above 1000 the bands are whole hundreds, so 1234 lies in 1200
        /// to 1300.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 25)]
        [InlineData(59, 25, 60)]
        [InlineData(60, 60, 105)]
        [InlineData(1001, 1000, 1100)]
        [InlineData(1234, 1200, 1300)]
        public void TheTeamRatingGaugeFillsAcrossItsBand(int value, int low, int high) => Assert.Equal(new[] { low, high }, Meters.Get_teamEvaBand(value));

        [Fact]
        public void TheCaptionsMarksAndCursorAppearFromTheThirdUpdate()
        {
            // Opened by hand and not with OpenMain, whose four frames would run past the moment
            // the captions first appear.
            SubForm menu = new SubForm(SubForm.TYPE_MAIN_MENU, 0, 25);
            club_.Open(menu);
            rig_.Frames(2);
            Assert.False(rig_.Drew(Texts.LT("試合")), rig_.AllTexts());
            rig_.Frames(2);
            Assert.True(rig_.Drew(Texts.LT("試合")), rig_.AllTexts());
        }
    }
}
