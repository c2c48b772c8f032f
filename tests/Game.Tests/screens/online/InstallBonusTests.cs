/*
 * Checks the install bonus in two ways: by calling MyInstall directly, and by pushing an
 * InstallForm and running frames until it closes. Both ways share static state: the MyInstall
 * instance, InstallManager's layout and sleep hook, the stored account link and the user's points.
 * The constructor puts that state in a known condition before a test, and Dispose restores the
 * layout and the hook. The screen tests point Config at a local GameServer, then read its requests
 * to see how far the flow went. The "Core" collection keeps xUnit from running these tests
 * alongside others that use the same statics.
 */
using System;
using System.Linq;
using System.Text;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.core;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The install bonus's record, its send data and the one-a-day rule, and its screen offline and against a server of ours.</summary>
    [Collection("Core")]
    public sealed class InstallBonusTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        private readonly MyInstall install_;

        public InstallBonusTests()
        {
            if (AppData.GetInstance().sysSave_ == null)
            {
                AppData.GetInstance().InitSystemSaveData();
            }
            // The reset comes before GetInstance, so install_ is the object the screens work on
            // afterwards; tests read the outcome of a screen from its fields.
            MyInstall.Reset();
            install_ = MyInstall.GetInstance();
            install_.Init();
            // Waits made through this hook return at once. Dispose puts a real Thread.Sleep back.
            InstallManager.sleep_ = _ => { };
            // an account is linked unless a test says otherwise
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "obj42");
        }

        public void Dispose()
        {
            InstallManager.sleep_ = ms => System.Threading.Thread.Sleep(ms);
            // Two tests switch the layout, and under that layout the bonus is shut. Left set, it
            // would fail later tests that expect it open.
            InstallManager.LAYOUT_ID = 0;
            MyInstall.Reset();
            rig_.Dispose();
        }

        private static long TodayMidnight()
        {
            // Set names no milliseconds, so those of the current time may remain; the integer
            // division cuts them off, as 12,345 / 1000 * 1000 gives 12,000.
            JCalendar c = JCalendar.GetInstance();
            c.SetTimeInMillis(ClockTime.GetTime());
            c.Set(c.Get(JCalendar.YEAR), c.Get(JCalendar.MONTH), c.Get(JCalendar.DATE), 0, 0, 0);
            return c.GetTimeInMillis() / 1000 * 1000;
        }

        /// <summary>
        /// The rule is tried at its edges: one second before midnight opens the bonus, midnight
        /// itself does not. Zero, the state with no bonus received yet, opens it, while a negative
        /// time keeps it shut although it lies before midnight.
        /// </summary>
        [Fact]
        public void TodaysBonusOpensAtTheLocalMidnightAfterTheLastOne()
        {
            long midnight = TodayMidnight();
            foreach ((long last, bool open) in new[] { (0L, true), (midnight - 1000, true), (midnight, false), (ClockTime.GetTime(), false), (-5L, false) })
            {
                install_.lastReceivedTimeMillis_ = last;
                Assert.True(open == install_.EnableTodayBonus(), "last " + last);
            }
            // Zero opened the bonus in the loop above, so the refusals that follow can come from
            // the layout alone.
            install_.lastReceivedTimeMillis_ = 0;
            InstallManager.LAYOUT_ID = InstallManager.LAYOUT_VENMAR_POINT_TASTE;
            Assert.False(install_.EnableTodayBonus());
            Assert.False(install_.EnableBonusItemData(new BonusItem(1, 5, 0, 0, 3)));
        }

        /// <summary>
        /// The margin is a fortieth of the width and a tenth of the height on every side: for 320
        /// by 480 that is 8 and 48, leaving 320 - 16 = 304 and 480 - 96 = 384.
        /// </summary>
        [Theory]
        [InlineData(320, 480, 8, 48, 304, 384)]
        [InlineData(240, 240, 6, 24, 228, 192)]
        public void TheWebViewTakesMostOfTheGameView(int w, int h, int x, int y, int rw, int rh)
        {
            Assert.Equal(new[] { x, y, rw, rh }, InstallForm.WebViewRect(w, h));
        }

        [Fact]
        public void TheRecordComesBackAsItWasWritten_AndEmptyBlocksLoadAsAFreshState()
        {
            install_.lastReceivedTimeMillis_ = 123456789L;
            install_.state_ = 0;
            install_.installList_.AddElement(new InstallManager.InstallDataInfo(7, 99L));
            install_.gameAppliStateList_.AddElement(new InstallManager.GameAppliState(4, 1));
            byte[] record = install_.Write();
            Assert.True(VenmarService.GetInstance().Check(VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));

            // Init clears the fields first, so the values found after Load must come from the
            // record and not from what was set above.
            install_.Init();
            install_.Load(record);
            Assert.Equal((123456789L, 0), (install_.lastReceivedTimeMillis_, install_.state_));
            Assert.Equal((7, 99L), install_.installList_.Cast<InstallManager.InstallDataInfo>().Select(d => (d.gid_, d.gottenTime_)).Single());
            Assert.Equal((4, 1), install_.gameAppliStateList_.Cast<InstallManager.GameAppliState>().Select(a => (a.gid_, a.flag_)).Single());

            // Empty blocks leave the fields as they are: over a filled state the old time and list
            // entry survive. The fresh values, with state_ at -1, come from the Init before the
            // second Load, so a caller that wants a clean state has to call Init itself.
            install_.Load(InstallManager.NewInstallSave().ToByteArray());
            Assert.Equal((123456789L, 1), (install_.lastReceivedTimeMillis_, install_.installList_.Size()));
            install_.Init();
            install_.Load(InstallManager.NewInstallSave().ToByteArray());
            Assert.Equal((0L, -1, 0), (install_.lastReceivedTimeMillis_, install_.state_, install_.installList_.Size()));

            // a count beyond the block's bytes is an error, not a huge list
            Property bad = InstallManager.NewInstallSave();
            // The block starts with its count. Read high byte first, these four bytes ask for
            // 0x7F000000, or 2,130,706,432 entries, while two bytes follow. ThrowsAny also accepts
            // types derived from IOException, such as an end-of-stream error.
            bad.bins![InstallManager.INSTALLSAVEB_GAME_APPLI_STATE_LIST] = new byte[] { 0x7F, 0, 0, 0, 1, 2 };
            Assert.ThrowsAny<System.IO.IOException>(() => install_.Load(bad.ToByteArray()));
        }

        [Fact]
        public void TheSendDataStartsWithTheLinkIdOrOneSpace_AndCarriesTheGamesRateTable()
        {
            // The stream has no field names, so the reads must follow the order of writing. A null
            // id is written as one space, an empty id stays empty.
            ByteArrayInputStream Read(string? id) => new ByteArrayInputStream(install_.WriteSendData(id));
            using (ByteArrayInputStream s = Read(null))
            {
                Assert.Equal(" ", StreamUtil.ReadString(s));
                Assert.Equal(Config.PID, StreamUtil.ReadInt(s));
                // Read to move past the field; its value is not checked.
                StreamUtil.ReadString(s);
                Assert.Equal(0, StreamUtil.ReadByte(s));
                // The table is written as its number of rows, then for each row a length and its
                // numbers. The first row is read here, and the second stays unread in the stream.
                Assert.Equal(2, StreamUtil.ReadInt(s));
                int[][] rows = { new int[StreamUtil.ReadInt(s)], Array.Empty<int>() };
                for (int i = 0; i < rows[0].Length; i++) rows[0][i] = StreamUtil.ReadInt(s);
                Assert.Equal(new[] { 0, 1000 }, rows[0]);
            }
            using (ByteArrayInputStream s = Read(""))
            {
                Assert.Equal("", StreamUtil.ReadString(s));
            }
            InstallManager.LAYOUT_ID = InstallManager.LAYOUT_VENMAR_POINT_TASTE;
            Assert.Equal(new[] { new[] { 20 } }, install_.GetBonusItemRateTable());
        }

        [Fact]
        public void AGrantAddsTheCoinsUnchanged_OncePerInstallGroup_AndRecordsIt()
        {
            UserData club = UserData.GetInstance();
            // Taking off 999 brings the points down to their floor of 0, so the sums checked later
            // start from a known value.
            club.Add_researchPoint(2, -999);
            BonusItem item = new BonusItem(1, 5000, 777L, 0, 3);
            Assert.True(install_.EnableBonusItemData(item));
            // The item has to be held before it is applied: the grant is recorded for the held
            // item, as the Provisioning call below shows with one that isn't held.
            install_.SetIbBonus(item);
            install_.ExecuteApplyBonus(item);
            // The limit acts on the user's points and not on the item: 5000 stays in the item
            // while the points stop at RESEARCHP_MAX.
            Assert.Equal(5000, item.GetBonusValue());
            Assert.Equal(UserData.RESEARCHP_MAX, club.GetResearchPoint(2));
            // The time recorded is the item's own 777, not the clock's.
            Assert.Equal((777L, 0), (install_.lastReceivedTimeMillis_, install_.state_));
            Assert.Null(install_.ibBonus_);
            // Another item with a later time is still refused, because its last two arguments
            // match those of the item already granted.
            Assert.False(install_.EnableBonusItemData(new BonusItem(2, 5, 999999L, 0, 3)));

            // an item that is not the one held changes nothing but the coins
            install_.Provisioning(new BonusItem(9, 1, 5L, -1, 8));
            Assert.Equal(1, install_.installList_.Size());
        }

        // The query as the game built it, before the client scrambled it into "_1" (its own encoding kept).
        private static string ClearQuery(string target)
        {
            // Cuts out the value between "_1=" and the next "&", or the end. In "p?_1=QUJD&x=1" at
            // is 2 and end is 9, so 9 - 2 - 3 = 4 characters, "QUJD", are taken. URL decoding has
            // to come before Base64, whose "+", "/" and "=" may be escaped in a query.
            // Encrypter.Decode changes the array in place.
            int at = target.IndexOf("_1=", StringComparison.Ordinal);
            int end = target.IndexOf('&', at);
            string value = target.Substring(at + 3, (end < 0 ? target.Length : end) - at - 3);
            byte[] bytes = Base64.Decode(URLDecoder.Decode(value, "UTF-8"))!;
            Encrypter.Decode(bytes, ServiceSettings.QueryKey);
            return Encoding.UTF8.GetString(bytes);
        }

        private void UntilClosed(InstallForm form)
        {
            // The limit turns a screen that hangs into a failed test. Two more frames then let the
            // game run on before the caller looks at the top form.
            Assert.True(rig_.Game.FramesUntil(() => !SubFormRig.Alive().Contains(form), 10000), "the install bonus did not close");
            rig_.Frames(2);
        }

        [Fact]
        public void WithoutAnAccountLinkTheLoginFlowStartsAndNothingIsAsked()
        {
            using GameServer server = new GameServer(r => "OK\ncode");
            Config.VENMAR_ACOUNT_SERVER = server.Base;
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "");
            InstallForm form = new InstallForm(InstallForm.TYPE_INSTALL_BONUS);
            SubFormRig.Forms.Push(form);
            UntilClosed(form);
            // The server would have handed out a code, so the missing request shows that the form
            // stopped at the account link and not at a failed connection.
            Assert.DoesNotContain(server.Requests, r => r.Target.Contains("oneTimePassword.php", StringComparison.Ordinal));
        }

        [Fact]
        public void OfflineTheScreenClosesWithTheConnectionFailure()
        {
            InstallForm form = new InstallForm(InstallForm.TYPE_INSTALL_BONUS);
            SubFormRig.Forms.Push(form);
            UntilClosed(form);
            SubForm dialog = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(Texts.LT(ConnectFailureTexts.NO_SERVER), dialog.text_);
        }

        [Fact]
        public void TheCodeIsEncodedIntoTheList_ThenTheBonusIsGranted()
        {
            // The item carries the current time. Once recorded, that falls on or after today's
            // midnight, which is why EnableTodayBonus is false at the end.
            BonusItem item = new BonusItem(1, 30, ClockTime.GetTime(), 0, 3);
            string bonus = Convert.ToBase64String(item.ToByteArray());
            using GameServer server = new GameServer(r => r.Target.Contains("oneTimePassword.php", StringComparison.Ordinal) ? "OK\nab c&d"
                : r.Target.Contains("getBonus.php", StringComparison.Ordinal) ? "OK\n1|later|" + bonus : "OK\n");
            Config.VENMAR_ACOUNT_SERVER = server.Base;
            UserData club = UserData.GetInstance();
            club.Add_researchPoint(2, -999);
            InstallForm form = new InstallForm(InstallForm.TYPE_INSTALL_BONUS);
            SubFormRig.Forms.Push(form);
            UntilClosed(form);
            // The coins may arrive after the form has closed, so they get a wait of their own.
            Assert.True(rig_.Game.FramesUntil(() => club.GetResearchPoint(2) == 30, 10000), "no coins came");
            ServerRequest ask = server.Requests.Single(r => r.Target.Contains("getBonus.php", StringComparison.Ordinal));
            // the encoder writes every character but a few as its bytes, letters too
            Assert.Contains("code=%61%62+%63%26%64&", ClearQuery(ask.Target), StringComparison.Ordinal);
            // The posted body opens with the linked account's id, the first field that
            // WriteSendData writes.
            Assert.Equal("obj42", StreamUtil.ReadString(new ByteArrayInputStream(ask.Body)));
            Assert.Equal(1, install_.installList_.Size());
            Assert.False(install_.EnableTodayBonus());
        }

        /// <summary>
        /// A code that is missing or all spaces counts as none. The server was reached, so the text
        /// is CONNECT_FAILED and not the NO_SERVER of the offline case, and no bonus is asked for.
        /// </summary>
        [Theory]
        [InlineData("OK\n")]
        [InlineData("OK\n   ")]
        public void AnEmptyCodeReplyIsAFailure_NotAScreenThatWaitsForEver(string reply)
        {
            using GameServer server = new GameServer(r => reply);
            Config.VENMAR_ACOUNT_SERVER = server.Base;
            InstallForm form = new InstallForm(InstallForm.TYPE_INSTALL_BONUS);
            SubFormRig.Forms.Push(form);
            UntilClosed(form);
            Assert.Equal(Texts.LT(ConnectFailureTexts.CONNECT_FAILED), Assert.IsType<SubForm>(SubFormRig.Top).text_);
            Assert.DoesNotContain(server.Requests, r => r.Target.Contains("getBonus.php", StringComparison.Ordinal));
        }

        [Fact]
        public void ABonusReplyWithoutAnItemClosesTheWaitAndGrantsNothing()
        {
            using GameServer server = new GameServer(r => "OK\n0|ok|");
            Config.VENMAR_ACOUNT_SERVER = server.Base;
            UserData club = UserData.GetInstance();
            club.Add_researchPoint(2, -999);
            // This form starts at the wait for the bonus with a code already given. The reply's
            // third field, where the item would stand, is empty.
            InstallForm wait = InstallForm.MakeInstallBootWait("x");
            SubFormRig.Forms.Push(wait);
            UntilClosed(wait);
            Assert.Equal(0, club.GetResearchPoint(2));
            Assert.Equal(0, install_.installList_.Size());
        }
    }
}
