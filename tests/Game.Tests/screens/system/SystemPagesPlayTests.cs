/*
 * Plays the settings, manual, newspaper and news flash on a new game by pressing keys, touching
 * buttons and reading what was drawn. OpenFromSystem walks through the menus by row id;
 * OpenSettings and MoveTo build on it, while the news pages are pushed straight onto the club
 * screen. Volumes and rotation live in the system save, speed and quality in the game save, and
 * the settings tests compare those stored numbers with the screen's chosen index and the sound
 * player. To see what reached the disk, a test drops the system save from memory and loads it
 * again.
 */
using System;
using System.IO;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;
using game.tests.screens;
using game.view;
using game.screens.system;

namespace game.tests.screens.system
{
    /// <summary>
    /// The settings and the manual reached as a player does on a new game (the menu, its system row, the
    /// row of the page), the settings' round trip through the system save and a save that fails; the
    /// manual's and the newspaper's paging, and the TV news flash.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SystemPagesPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public SystemPagesPlayTests() => play_.StartNewGame();

        /// <summary>
        /// The write hook is static and may still be throwing if a test stopped halfway. It is
        /// cleared before the harness is disposed, so neither the clean-up nor the next test meets
        /// failing writes.
        /// </summary>
        public void Dispose()
        {
            Storage.partialWriteHook_ = null;
            play_.Dispose();
        }

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        /// <summary>
        /// Given as the message of the drawing checks, so a failure lists what was on the screen
        /// instead.
        /// </summary>
        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        /// <summary>
        /// Looks the save up anew at each call, which lets the same helper read the values after
        /// the save object has been dropped and loaded again.
        /// </summary>
        private int SysInt(int index) => Hub.sysSave_!.ints![index];

        // The menu, its system row, then the submenu's row of `menuId`.
        private SubForm OpenFromSystem(int menuId)
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, menu.type_);
            // The row is found by its id, so the menu may be reordered without breaking the tests.
            // Single fails if the system row is missing or there twice.
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_SYSTEM);
            // At most one press for each row, enough for a full round; a cursor that does not move
            // ends the loop instead of hanging the test.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm sub = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_SYSTEM_MENU, sub.type_);
            // If the id is not in the submenu, the loop ends after one round and the select opens
            // whatever row is chosen. The callers therefore check which form they were given.
            for (int guard = 0; sub.Menu().MenuIdAt(sub.select_) != menuId && guard < sub.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            return Assert.IsType<SubForm>(Rig.Top);
        }

        private SubForm OpenSettings()
        {
            SubForm config = OpenFromSystem(MenuScreen.MENU_CONFIG);
            Assert.Equal(SubForm.TYPE_CONFIG, config.type_);
            Assert.False(config.refused_);
            return config;
        }

        private void MoveTo(SubForm config, int option)
        {
            // Moves down only, so an option above the cursor is reached by wrapping past the end.
            // The check after the loop tells a missed option apart from a later failure.
            for (int guard = 0; config.select_ != option && guard < SettingsScreen.CONFIG_NUM; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(option, config.select_);
        }

        // ---- the settings -------------------------------------------------------------------------

        [Fact]
        public void The_settings_change_at_once_and_leaving_writes_them_to_the_system_save()
        {
            SubForm config = OpenSettings();
            Assert.True(Rig.Drew(Texts.LT(SettingsScreen.CONFIG_TITLE)), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(SettingsScreen.CONFIG_NAMES[SettingsScreen.CONFIG_SE])), AllTexts());
            int bgm = SysInt(AppData.SYSSAVEI_BGM_LEVEL);
            int se = SysInt(AppData.SYSSAVEI_SE_LEVEL);
            // The levels run from 0 to 5 and wrap. A start from 1 to 4 makes sure that the step
            // right below is a plain plus one and not 5 going round to 0.
            Assert.InRange(bgm, 1, 4);

            MoveTo(config, SettingsScreen.CONFIG_BGM);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(bgm + 1, SysInt(AppData.SYSSAVEI_BGM_LEVEL));
            // The player hears a change before it is saved. Each level is worth 51, so level 3
            // gives 153 and level 5 the full 255.
            Assert.Equal((bgm + 1) * 51, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
            // The effects row is the next one below the music. The step left expects a level of at
            // least 1, since 0 would wrap to 5.
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(se - 1, SysInt(AppData.SYSSAVEI_SE_LEVEL));
            // the rotation, fixed at the device's present one and back to automatic
            MoveTo(config, SettingsScreen.CONFIG_ORIENTATION);
            Rig.Press(Canvas.KEY_RIGHT);
            // -1 stands for automatic, the option's index 0. A fixed rotation is whatever the
            // device has now, so the test can only ask that it is not -1.
            Assert.NotEqual(-1, SysInt(AppData.SYSSAVEI_SCREEN_ORIENTATION));
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(-1, SysInt(AppData.SYSSAVEI_SCREEN_ORIENTATION));
            Assert.Equal(0, ((SettingsScreen)config.Screen!).Get_configIndex(SettingsScreen.CONFIG_ORIENTATION));

            // This key leaves the settings, and leaving is what writes the system save; until then
            // the changes are in memory only.
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.DoesNotContain(config, SubFormRig.Alive());
            Assert.False(Rig.Drew(Texts.LT(SettingsScreen.CONFIG_SAVE_FAILED)));

            // what is on disk: read back into a fresh system save
            Hub.sysSave_ = null;
            Assert.True(Hub.LoadSystem());
            Assert.Equal(bgm + 1, SysInt(AppData.SYSSAVEI_BGM_LEVEL));
            Assert.Equal(se - 1, SysInt(AppData.SYSSAVEI_SE_LEVEL));
            Assert.Equal(-1, SysInt(AppData.SYSSAVEI_SCREEN_ORIENTATION));
        }

        /// <summary>
        /// The ends of the range are joined: right from 5 gives 0 and left from 0 gives 5, for the
        /// music as well as the effects.
        /// </summary>
        [Theory]
        // option, stored value before, key, stored value after
        [InlineData(SettingsScreen.CONFIG_BGM, 5, Canvas.KEY_RIGHT, 0)]
        [InlineData(SettingsScreen.CONFIG_BGM, 0, Canvas.KEY_LEFT, 5)]
        [InlineData(SettingsScreen.CONFIG_SE, 5, Canvas.KEY_RIGHT, 0)]
        public void A_volume_wraps_round_its_six_levels_and_level_0_mutes(int option, int before, int key, int after)
        {
            SubForm config = OpenSettings();
            int index = option == SettingsScreen.CONFIG_BGM ? AppData.SYSSAVEI_BGM_LEVEL : AppData.SYSSAVEI_SE_LEVEL;
            int channel = option == SettingsScreen.CONFIG_BGM ? SoundPlayer.TYPE_BGM : SoundPlayer.TYPE_SE;
            // Written into the save after the screen has opened, so the key press must start from
            // the stored level and not from a copy made at opening.
            Hub.sysSave_!.ints![index] = before;
            MoveTo(config, option);
            Rig.Press(key);
            Assert.Equal(after, SysInt(index));
            Assert.Equal(after * 51, SoundPlayer.GetVolume(channel));
            // Level 0 has to set the channel's mute as well as a volume of 0, and any other level
            // must clear it, as 0 to 5 shows with a volume of 255.
            Assert.Equal(after == 0, SoundPlayer.IsMute(channel));
        }

        // The padlock of the locked "fast" sits in its button beside the value's name, on no part of it.
        [Fact]
        public void The_locked_fast_speed_shows_its_name_beside_the_padlock()
        {
            Hub.Set_openHighSpeed(false);
            OpenSettings();
            // The records are emptied and one frame drawn, so the name and the padlock compared
            // come from the same picture and the name is found only once.
            Rig.Backend.ClearRecords();
            Rig.Frames(1);
            // In the list of speeds, index 0 is fast and index 1 normal, the reverse of the stored
            // numbers, where 1 is fast and 0 normal.
            string fast = Texts.LT(SettingsScreen.CONFIG_VALUE_NAMES[SettingsScreen.CONFIG_SPEED]![0]);
            game.tests.support.TextBox name = Rig.Game.TextBoxes.Single(t => t.Text == fast);
            List<game.tests.support.ScreenRect> lockBody = game.tests.support.DrawnRects.Fills(Rig.Backend, venmar.ui.Graphics.GetColorOfRGB(150, 110, 40));
            // Needed because the check of all parts below would pass on an empty list, as it would
            // if the padlock were not drawn or its colour had changed.
            Assert.NotEmpty(lockBody);
            Assert.All(lockBody, p => Assert.False(p.Overlaps(name), "the padlock at " + p + " covers \"" + fast + "\" at " + name));
        }

        [Fact]
        public void The_speed_stays_normal_until_high_speed_is_opened()
        {
            SubForm config = OpenSettings();
            MoveTo(config, SettingsScreen.CONFIG_SPEED);
            Hub.Set_openHighSpeed(false);
            // Tried in both directions, since with two values either arrow would lead to fast. The
            // stored speed must remain 0, shown as index 1.
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, Hub.save_!.ints![AppData.SAVEI_GAME_SPEED]);
            Assert.Equal(1, ((SettingsScreen)config.Screen!).Get_configIndex(SettingsScreen.CONFIG_SPEED));

            // Opened while the settings are on show: the lock is looked at on each press, so the
            // screen need not be opened again. Right then goes from index 1 round to 0, which
            // stores 1.
            Hub.Set_openHighSpeed(true);
            Rig.Press(Canvas.KEY_RIGHT);
            // the game runs at the fast speed (the game save's value the club screen reads)
            Assert.Equal(1, Hub.save_!.ints![AppData.SAVEI_GAME_SPEED]);
            Assert.Equal(0, ((SettingsScreen)config.Screen!).Get_configIndex(SettingsScreen.CONFIG_SPEED));
        }

        [Fact]
        public void A_club_at_the_fast_speed_before_it_is_opened_finds_fast_locked_and_normal_open_to_a_touch()
        {
            // the club screen's speed set fast (as the pad's speed key sets it) while no ending has opened it
            Hub.Set_openHighSpeed(false);
            Hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 1;
            SubForm config = OpenSettings();
            // The speed in use is shown as it is, even while locked; opening the settings does not
            // quietly change it to normal.
            Assert.Equal(0, ((SettingsScreen)config.Screen!).Get_configIndex(SettingsScreen.CONFIG_SPEED));
            // Get_configStored turns a place in the list into the number saved: place 0 gives 1
            // for fast and place 1 gives 0 for normal. The touch areas are looked up by that
            // number, not by the place.
            int fast = MyFormBase.Tv(GameView.VALUE_GAMESPEED, SettingsScreen.Get_configStored(SettingsScreen.CONFIG_SPEED, 0));
            int normal = MyFormBase.Tv(GameView.VALUE_GAMESPEED, SettingsScreen.Get_configStored(SettingsScreen.CONFIG_SPEED, 1));
            // the lock is on fast, chosen or not; normal takes a touch
            Assert.Null(SubFormRig.Touch(GameView.ID_RECT, fast));
            var button = SubFormRig.Touch(GameView.ID_RECT, normal);
            Assert.NotNull(button);
            SubFormRig.Tap(button!);
            Rig.Frames(2);
            Assert.Equal(0, Hub.save_.ints[AppData.SAVEI_GAME_SPEED]);
            Assert.Equal(1, ((SettingsScreen)config.Screen!).Get_configIndex(SettingsScreen.CONFIG_SPEED));
            // Once normal is chosen there is no way back to fast by touch until it is opened,
            // while normal keeps its button although it is now the chosen one.
            Assert.Null(SubFormRig.Touch(GameView.ID_RECT, fast));
            Assert.NotNull(SubFormRig.Touch(GameView.ID_RECT, normal));
        }

        [Fact]
        public void A_touch_on_a_value_writes_it_and_selects_its_row()
        {
            SubForm config = OpenSettings();
            int before = Hub.save_!.ints![AppData.SAVEI_QUALITY];
            // the value button that is not chosen now
            int chosen = ((SettingsScreen)config.Screen!).Get_configIndex(SettingsScreen.CONFIG_QUALITY);
            // There are two qualities, so 1 - chosen is always the other place: 0 gives 1 and 1
            // gives 0. The touch area wants the stored number, hence the conversion.
            int other = SettingsScreen.Get_configStored(SettingsScreen.CONFIG_QUALITY, 1 - chosen);
            var button = SubFormRig.Touch(GameView.ID_RECT, MyFormBase.Tv(GameView.VALUE_QUALITY, other));
            Assert.NotNull(button);
            SubFormRig.Tap(button!);
            Rig.Frames(2);
            // No arrow was pressed before the tap, so the cursor came to this row by the touch
            // itself.
            Assert.Equal(SettingsScreen.CONFIG_QUALITY, config.select_);
            Assert.Equal(1 - chosen, ((SettingsScreen)config.Screen!).Get_configIndex(SettingsScreen.CONFIG_QUALITY));
            // The quality belongs to the game save, not to the system save that holds the volumes.
            Assert.NotEqual(before, Hub.save_.ints[AppData.SAVEI_QUALITY]);
        }

        [Fact]
        public void A_failed_save_on_leaving_tells_the_player_and_puts_the_stored_settings_back()
        {
            SubForm config = OpenSettings();
            int bgm = SysInt(AppData.SYSSAVEI_BGM_LEVEL);
            MoveTo(config, SettingsScreen.CONFIG_BGM);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(bgm - 1, SysInt(AppData.SYSSAVEI_BGM_LEVEL));

            // Makes the next write fail as a full disk would. It is taken off right after the key
            // press, because the save further down has to succeed.
            Storage.partialWriteHook_ = _ => throw new IOException("no space left");
            Rig.Press(Canvas.KEY_SOFT2);
            Storage.partialWriteHook_ = null;

            // the settings screen is gone, the player reads why over the menu, and the music is as stored
            Assert.DoesNotContain(config, SubFormRig.Alive());
            // The settings close even though the save failed, so the message has to be a form of
            // its own on top of the menu.
            SubForm notice = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_DIALOG, notice.type_);
            Assert.Equal(SettingsScreen.CONFIG_SAVE_FAILED, notice.text_);
            // The number and the sound must both go back. From level 3 the press gives 2, and
            // after the failure the save holds 3 again and the music plays at 153; restoring only
            // one would leave the screen and the sound apart.
            Assert.Equal(bgm, SysInt(AppData.SYSSAVEI_BGM_LEVEL));
            Assert.Equal(bgm * 51, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));

            // a later save writes what the player last saw, not the change that failed
            Assert.True(Hub.SaveSystem());
            // Dropping the object forces a read from disk; otherwise the check would only see the
            // value still in memory.
            Hub.sysSave_ = null;
            Assert.True(Hub.LoadSystem());
            Assert.Equal(bgm, SysInt(AppData.SYSSAVEI_BGM_LEVEL));
        }

        // ---- the manual ---------------------------------------------------------------------------

        [Fact]
        public void The_manual_pages_round_with_left_and_right_and_select_closes_it()
        {
            ManualData[] pages = Hub.manualData_;
            // With three or more pages the first, the second and the last are all different, so
            // each step below can be told from the others.
            Assert.True(pages.Length >= 3);
            SubForm manual = OpenFromSystem(MenuScreen.MENU_TUTORIAL);
            Assert.Equal(SubForm.TYPE_MANUAL, manual.type_);
            Assert.True(Rig.Drew(Texts.LT(ManualScreen.MANUAL_TITLE) + " 1/" + pages.Length), AllTexts());
            Assert.Same(pages[0], ((ManualScreen)manual.Screen!).Get_manualPage()); // its title is drawn outlined, which the text record does not keep

            // Left on the first page goes round to the last, which saves the test from paging
            // through the whole manual.
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(pages.Length - 1, manual.page_);
            Assert.True(((ManualScreen)manual.Screen!).Is_manualLastPage());
            Assert.True(Rig.Drew(MyConfig.Get_appliName()), AllTexts());
            // The range shows that the wait is already running on the last page. It is read again
            // after leaving, since the press that turns the page runs frames too.
            int wait = ((ManualScreen)manual.Screen!).mascotWait_;
            Assert.InRange(wait, 1, 15);

            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, manual.page_);
            // the mascot's wait counts on the last page only
            int held = ((ManualScreen)manual.Screen!).mascotWait_;
            Rig.Frames(5);
            Assert.Equal(held, ((ManualScreen)manual.Screen!).mascotWait_);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, manual.page_);
            Assert.Same(pages[1], ((ManualScreen)manual.Screen!).Get_manualPage());

            Rig.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(manual, SubFormRig.Alive());
        }

        // The last page shows the credits in place of its row's text: the game's table ends with a row of
        // the credits' own, so that its title heads them and the page before it keeps its text.
        [Fact]
        public void The_manuals_credits_are_a_page_of_their_own_after_every_page_of_text()
        {
            ManualData[] pages = Hub.manualData_;
            Assert.Equal("クレジット", pages[^1].title_);
            SubForm manual = OpenFromSystem(MenuScreen.MENU_TUTORIAL);
            // The first press wraps to the credits and the second goes back to the last page of
            // text.
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Same(pages[^2], ((ManualScreen)manual.Screen!).Get_manualPage());
            Assert.False(((ManualScreen)manual.Screen!).Is_manualLastPage());
            // A line may be broken when drawn, so it is enough that a drawn piece is the start of
            // the text's first line. Pieces of up to 3 characters are ignored because they could
            // match by chance.
            string first = Texts.LT(pages[^2].text_).Split("<br>")[0];
            Assert.True(Rig.Game.TextBoxes.Any(t => first.StartsWith(t.Text, StringComparison.Ordinal) && t.Text.Length > 3), AllTexts());
        }

        [Fact]
        public void An_empty_manual_opens_pages_nowhere_and_closes()
        {
            // With no rows there is no page to wrap to. Both arrows must leave the page at 0
            // without an index or division error, and the current page is null instead of a row.
            Hub.manualData_ = Array.Empty<ManualData>();
            var manual = new SubForm(SubForm.TYPE_MANUAL);
            play_.Club.Push(manual);
            Rig.Frames(2);
            Assert.Same(manual, Rig.Top);
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(0, manual.page_);
            Assert.Null(((ManualScreen)manual.Screen!).Get_manualPage());
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());
        }

        // ---- the newspaper and the TV news --------------------------------------------------------

        [Fact]
        public void A_newspaper_of_three_pages_wraps_with_the_arrows_and_select_closes_it_after_the_last()
        {
            // Thirteen short lines fill three pages, the smallest number that has a first, a
            // middle and a last one. The texts and titles are set before the form is made, since
            // its page count is asked for even before it is pushed.
            Hub.newsTexts_ = new[] { string.Join("<br>", Enumerable.Range(1, 13).Select(i => "記事" + i)) };
            Hub.newsTitles_ = new[] { "新聞" };
            SubForm news = SubForm.MakeNews(0, null);
            Assert.Equal(3, ((NewsScreen)news.Screen!).Pages);
            play_.Club.Push(news);
            Rig.Frames(2);
            Assert.True(Rig.Drew(Texts.LT(NewsScreen.NEWS_TITLE) + " 1/3"), AllTexts());

            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(2, news.page_);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, news.page_);
            // Select goes forward like the right arrow but does not wrap: two presses lead from
            // page 0 to page 2 with the paper still open, and only the next one closes it.
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(2, news.page_);
            Assert.Same(news, Rig.Top);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());
        }

        [Fact]
        public void The_news_flash_skips_to_each_part_in_turn_and_the_fifth_select_closes_it()
        {
            var tv = new SubForm(SubForm.TYPE_NEWS_TV);
            play_.Club.Push(tv);
            Rig.Frames(1);
            // One select for each mark in the table, each jumping to the start of the next part,
            // so the one after the loop is the press that closes the form.
            foreach (int mark in NewsFlashScreen.NEWSTV_ANIME)
            {
                Rig.Press(Canvas.KEY_SELECT);
                // The press runs frames of its own after the jump, so the counter may already be
                // up to 2 past the mark.
                Assert.InRange(tv.frame_, mark, mark + 2);
            }
            Assert.Equal(NewsFlashScreen.NEWSTV_ANIMEIDX_03_LAST, ((NewsFlashScreen)tv.Screen!).Get_newsTvPhase());
            Assert.True(Rig.Drew(Texts.LT(NewsFlashScreen.NEWSTV_BANNER)), AllTexts());
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());
        }
    }
}
