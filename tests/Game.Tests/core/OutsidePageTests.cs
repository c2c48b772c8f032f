/*
 * Checks when the game may open a web page and what it saves on that occasion. The constructor
 * replaces AppData.openPage_ with a recorder, so no browser starts, and the rig's hub lists its
 * saves in Saves. A test then calls OpenOutsidePage, or presses the help entry, and compares the
 * two lists.
 */
using System;
using System.Collections.Generic;
using System.IO;
using game.tests.screens;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.core
{
    /// <summary>
    /// The pages outside the game that the help entry (and the site key) open: nothing at all while no
    /// address is set; with one, the interrupted save first (never the player's own save), then the page.
    /// </summary>
    [Collection("Core")]
    public sealed class OutsidePageTests : IDisposable
    {
        private readonly ClubScreenRig rig_ = new ClubScreenRig();
        private readonly List<string> opened_ = new List<string>();

        public OutsidePageTests()
        {
            AppData.openPage_ = url =>
            {
                // Returning true reports the page as opened, which OpenOutsidePage passes on as
                // its own result.
                opened_.Add(url);
                return true;
            };
            // Starts the list empty, so that saves made while the rig was set up are not counted.
            rig_.Hub.Saves.Clear();
        }

        public void Dispose() => rig_.Dispose();

        /// <summary>
        /// Only http and https addresses with a host pass. Names ending in .invalid are reserved
        /// never to resolve, so an address on such a host counts as not set, even though it is well
        /// formed.
        /// </summary>
        [Theory]
        [InlineData(null, false)]
        [InlineData("", false)]
        [InlineData("   ", false)]
        [InlineData("/?uid=1&from=gm7", false)]
        [InlineData("ftp://files.example.com/faq", false)]
        [InlineData("javascript:alert(1)", false)]
        [InlineData("https://www.basketclub.invalid/faq/late_item.php?pid=7", false)]
        [InlineData("https://store.venmar.invalid/app/venmar", false)]
        [InlineData("http://invalid/", false)]
        [InlineData("https://example.com/faq?pid=7", true)]
        [InlineData("http://portal.example.org/", true)]
        public void An_address_is_set_only_when_it_is_an_absolute_web_address_of_a_real_host(string? url, bool set)
        {
            Assert.Equal(set, AppData.IsPageAddressSet(url));
        }

        [Fact]
        public void Without_an_address_nothing_is_saved_and_nothing_opens()
        {
            Assert.False(rig_.Hub.OpenOutsidePage("https://www.basketclub.invalid/faq/late_item.php?pid=7"));
            Assert.False(rig_.Hub.OpenOutsidePage(null));
            Assert.Empty(rig_.Hub.Saves);
            Assert.Empty(opened_);
        }

        [Fact]
        public void With_an_address_the_interrupted_save_is_written_first_and_never_the_players_own()
        {
            // The place is set to 1 beforehand, so the check below shows what the save leaves in
            // savePlace_.
            rig_.Hub.savePlace_ = 1;
            Assert.True(rig_.Hub.OpenOutsidePage("https://example.com/faq"));
            // The flag true marks the interrupted save, paired with the save's time. Comparing the
            // whole list also rules out a second entry for the player's own save.
            Assert.Equal(new[] { (true, rig_.Save[AppData.SAVEI_TIME]) }, rig_.Hub.Saves);
            Assert.Equal(UserData.SAVEPLACE_MAIN, rig_.Hub.savePlace_);
            Assert.Equal(new[] { "https://example.com/faq" }, opened_);
        }

        [Fact]
        public void A_save_that_fails_is_told_and_the_page_opens_all_the_same()
        {
            // The save throws this exception. Its message has to reach the player in a toast, and
            // the failure must not keep the page from opening.
            rig_.Hub.FailSave = new IOException("no room");
            Assert.True(rig_.Hub.OpenOutsidePage("https://example.com/faq"));
            Assert.Single(opened_);
            Assert.Contains("no room", venmar.util.Toast.GetCurrent(venmar.util.JSystem.CurrentTimeMillis()) ?? "");
        }

        [Fact]
        public void The_help_entry_with_the_builds_own_address_neither_saves_nor_opens()
        {
            SubForm screen = SubForm.MakeDialog("ヘルプ");
            screen.SetTouchValue(GameView.VALUE_PRESS_FAQ, 0);
            Assert.Empty(rig_.Hub.Saves);
            Assert.Empty(opened_);

            string? faq = MyConfig.URL_FAQ_LATE_MARKET_ITEM;
            // The address is static configuration, so it is swapped only for the second press and
            // restored even if that press throws.
            MyConfig.URL_FAQ_LATE_MARKET_ITEM = "https://example.com/faq/late_item.php?pid=7";
            try
            {
                screen.SetTouchValue(GameView.VALUE_PRESS_FAQ, 0);
            }
            finally
            {
                MyConfig.URL_FAQ_LATE_MARKET_ITEM = faq;
            }
            // These lists cover both presses. One entry in each means that the first press, with
            // the build's own address, added nothing.
            Assert.Equal(new[] { true }, rig_.Hub.Saves.ConvertAll(s => s.Auto));
            Assert.Single(opened_);
        }
    }
}
