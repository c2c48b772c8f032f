using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.core;
using game.tests.support;
using game.view;
using venmar.ui;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>
    /// The data transfer's account route and the state of a sent transfer, as a player meets them from the
    /// title against a server of ours: an account linked through the key server, a sent code kept under it,
    /// the state asked every ten seconds, the cancel with its question and the forced one without, another
    /// device of the account offered the data without its code; and without a server, what the screen says.
    /// </summary>
    [Collection("Core")]
    public sealed class TransferAccountTests : IDisposable
    {
        private const string CODE = "CODE12345678";
        private const string LINK = "obj7";

        private readonly Action<string, int, zbt.panel.MainPanel.OnFinishMethod> entry_ = MigrationScreen.showCodeEntry_;
        private readonly List<string> entries_ = new List<string>();
        private long offset_;
        private GameServer? server_;
        private VenmarService? service_;

        // What the server of ours answers: the transfer's state, the account's read and the check's time stamp.
        private volatile string state_ = "0";
        private volatile string accountRead_ = VenmarAccountConnect.REPLY_NONE;
        private volatile string check_ = "-1";
        private byte[] payload_ = Array.Empty<byte>();
        private readonly ManualResetEventSlim stateHeld_ = new ManualResetEventSlim(true);

        public TransferAccountTests()
        {
            // the clock of the game runs on from the wall clock; a test moves it on by whole seconds
            JSystem.SetGameClock(() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + Interlocked.Read(ref offset_));
            MigrationScreen.showCodeEntry_ = (label, max, done) => entries_.Add(label);
            // no service host left from another test: the game starts offline
            VenmarService.ResetInstance();
            VenmarBase.ClearAll();
        }

        public void Dispose()
        {
            stateHeld_.Set();
            JSystem.SetGameClock(null);
            MigrationScreen.showCodeEntry_ = entry_;
            service_?.Reboot();
            VenmarService.ResetInstance();
            VenmarBase.ClearAll();
            ServiceSettings.AccountPub = ServiceSettings.DEFAULT_ACCOUNT_PUB;
            ServiceSettings.AccountDev = ServiceSettings.DEFAULT_ACCOUNT_DEV;
            // the server's end builds the addresses again, from the default account server
            server_?.Dispose();
            stateHeld_.Dispose();
        }

        private void Later(long millis) => Interlocked.Add(ref offset_, millis);

        // ---- the rig -------------------------------------------------------------------------------------

        // The game's server, the account server and the key server, all one server of ours, and the service on it.
        private GameServer Online()
        {
            GameServer server = new GameServer(Answer);
            server_ = server;
            ServiceSettings.AccountPub = ServiceSettings.AccountDev = server.Base;
            MyConfig.Init(null);
            VenmarService.ResetInstance();
            service_ = VenmarService.GetInstance();
            service_.Init(AppData.APPLI_VERSION, server.Base, server.Base, null, 0);
            Assert.True(MigrationTransfer.IsServerConfigured());
            Assert.Equal(server.Base + "web/", Config.VENMAR_ACOUNT_SERVER);
            return server;
        }

        private byte[] Answer(ServerRequest r)
        {
            string script = r.Script;
            if (script.EndsWith("time.php", StringComparison.Ordinal))
            {
                return Ok(JSystem.CurrentTimeMillis().ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            if (script == "ncmb/getUsrObjId.php")
            {
                // the key server answers the device key with the account's link id, as plain text
                return Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(r.Body).Contains("keyword1=", StringComparison.Ordinal) ? LINK : "");
            }
            string? mode = Mode(r);
            if (script == "web/" + VenmarAccountConnect.SCRIPT)
            {
                return Ok(mode == "read" ? accountRead_ : "1");
            }
            switch (mode)
            {
                case "start":
                    return Ok(CODE);
                case "state":
                    stateHeld_.Wait(10000);
                    return Ok(state_);
                case "cancel":
                    return Ok("-1");
                case "check":
                    // "fail": a reply without the reply mark, which the client takes for a failed exchange
                    return check_ == "fail" ? Array.Empty<byte>() : Ok(check_);
                case "complete":
                    return Ok("1");
                case "read":
                    return Encoding.UTF8.GetBytes("OK\n").Concat(payload_).ToArray();
            }
            return Ok("");
        }

        private static byte[] Ok(string text) => Encoding.UTF8.GetBytes("OK\n" + text);

        // The request's mode in its hidden query.
        private static string? Mode(ServerRequest r)
        {
            string clear = VenmarBase.DecodeUrl(r.Target);
            int at = clear.IndexOf("mode=", StringComparison.Ordinal);
            if (at < 0)
            {
                return null;
            }
            int end = clear.IndexOf('&', at);
            return clear.Substring(at + 5, (end < 0 ? clear.Length : end) - at - 5);
        }

        // The body as the game sent it: the client's post mark, when it adds one, taken off its end.
        private static string Body(ServerRequest r) =>
            Encoding.UTF8.GetString(Config.POST_MARK && r.Body.Length >= 4 ? r.Body.AsSpan(0, r.Body.Length - 4) : r.Body);

        // The requests of a mode to the game's transfer script, or to the account server's.
        private int Count(bool account, string mode) => server_!.Requests.Count(r => IsScript(r, account) && Mode(r) == mode);

        private static bool IsScript(ServerRequest r, bool account) =>
            account ? r.Script == "web/" + VenmarAccountConnect.SCRIPT : r.Script.EndsWith("/cgi/" + MigrationTransfer.SCRIPT, StringComparison.Ordinal);

        private static void FramesUntil(TitleRig rig, Func<bool> done)
        {
            Assert.True(rig.Game.FramesUntil(() =>
            {
                Thread.Sleep(1);
                return done();
            }, 20000), "on top: " + rig.Top + " " + (rig.Top as SubForm)?.text_ + " state " + Migration.State + " / " + rig.Game.AllTexts());
            rig.Frames(1);
        }

        // The account linked as the account button links it: the device key sent to the key server, its link id kept.
        private static void Link(TitleRig rig)
        {
            LoginForm.SetKey();
            LoginForm.Start(new LoginForm(-1).GetUsrObjIdFromSrv(LoginForm.GetKey()));
            FramesUntil(rig, LoginForm.IsLogined);
            Assert.Equal(LINK, LoginForm.GetUsrObjId());
        }

        // The transfer's button on the title, tapped as a finger does.
        private static MigrationScreen OpenFromTitle(TitleRig rig)
        {
            venmar.surface.TouchComponent? button = GameHarness.Touch(GameView.ID_DLGSEL, TitleForm.MIGRATION_BUTTON_VALUE);
            Assert.NotNull(button);
            rig.Tap(button!.x + button.width / 2f, button.y + button.height / 2f);
            SubForm form = Assert.IsType<SubForm>(GameHarness.Alive().OfType<SubForm>().Last(f => f.type_ == SubForm.TYPE_MIGRATION));
            return Assert.IsType<MigrationScreen>(form.Screen);
        }

        private static string Drawn(TitleRig rig) => string.Concat(rig.TextBoxes.Select(t => t.Text)) + rig.Game.AllTexts();

        // ---- the account and the state, from the title -------------------------------------------------

        [Fact]
        public void A_linked_account_keeps_the_sent_code_and_the_title_asks_the_state_every_ten_seconds_quietly()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Online();
            Link(rig);

            // the transfer looks for data kept under the account first (none), then offers its choice
            MigrationScreen screen = OpenFromTitle(rig);
            FramesUntil(rig, () => screen.processStep_ == MigrationScreen.MIGRATION_STEP_SELECT);
            Assert.Equal(1, Count(true, "read"));
            Assert.Equal(LINK, Body(server_!.Requests.Single(r => IsScript(r, true))));
            Assert.Equal("", screen.kaUserId_);
            Assert.DoesNotContain(Texts.LT(MigrationScreen.ACCOUNT_OFFLINE), Drawn(rig));

            rig.Press(Canvas.KEY_SELECT);                       // send: the question
            rig.Press(Canvas.KEY_SELECT);                       // "はい"
            FramesUntil(rig, () => Migration.IsMigrationStarted() && rig.Top is SubForm { type_: SubForm.TYPE_DIALOG });
            Assert.Equal(CODE, Migration.Code);
            // the code is kept under the account: the link id and the code in the body, neither in the address
            ServerRequest kept = server_!.Requests.Single(r => IsScript(r, true) && Mode(r) == "start");
            Assert.Equal(LINK + "\n" + CODE, Body(kept));
            Assert.DoesNotContain(CODE, VenmarBase.DecodeUrl(kept.Target));
            Assert.DoesNotContain(LINK, VenmarBase.DecodeUrl(kept.Target));
            rig.Press(Canvas.KEY_SELECT);                       // the notice of the code closes
            FramesUntil(rig, () => rig.Top == rig.Title);

            // ten seconds on the title are not yet enough; a moment more, and the state is asked once
            rig.Frames(3);
            Later(9000);
            rig.Frames(5);
            Assert.Equal(0, Count(false, "state"));
            stateHeld_.Reset();
            Later(1500);
            FramesUntil(rig, () => Count(false, "state") == 1);
            // while it is asked the screen shows only its small caption, not the connection's window
            rig.Frames(2);
            Assert.Contains(rig.Game.Screen.Texts, t => t.Text.StartsWith(Texts.LT(MigrationScreen.TEXT_LOADING), StringComparison.Ordinal));
            Assert.DoesNotContain(Texts.LT(game.kit.Windows.CONNECT_TEXT), rig.Game.AllTexts());
            stateHeld_.Set();
            // the same state: the screen goes by itself and says nothing
            FramesUntil(rig, () => rig.Top == rig.Title);
            Assert.Equal(Migration.MIGRATION_START, Migration.State);
            rig.Frames(5);
            Assert.Equal(1, Count(false, "state"));

            // the other device has read the data: the next poll shows the completion, and the cancel key stays
            state_ = "1";
            Later(10500);
            FramesUntil(rig, () => Migration.State == Migration.MIGRATION_COMPLETE && rig.Top == rig.Title);
            rig.Frames(2);
            Assert.Equal(2, Count(false, "state"));
            Assert.Contains(CODE, Drawn(rig));
            Assert.Equal(AppData.softLabels_[AppData.SOFT_CANCEL], rig.Title.GetRightSoftLabel());
            Assert.True(rig.hub.LoadSystem());
            Assert.Equal(Migration.MIGRATION_COMPLETE, rig.hub.sysSave_!.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
        }

        [Fact]
        public void The_cancel_key_asks_first_but_with_the_forced_cancel_mark_it_cancels_at_once_and_the_mark_goes()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Online();
            Migration.RecordSent(CODE);
            // a transfer record that carries the forced-cancel mark, as the service's record reads it
            MyMigration.GetInstance().Load(new Property(null, new[] { Migration.MIGRATION_VER, Migration.MIGRATION_START, 1 }, Array.Empty<long>(),
                new string?[] { CODE }, Array.Empty<byte[]?>()).ToByteArray());
            Assert.True(Migration.IsForceMigration());
            rig.Frames(2);

            rig.Press(Canvas.KEY_SOFT2);                        // no question: the cancel goes at once
            Assert.False(rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d0 && d0.text_ == Texts.LT(TitleForm.STR_MIGRATION_CANCEL));
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == Texts.LT(MigrationScreen.TEXT_CANCELLED));
            Assert.Equal(1, Count(false, "cancel"));
            Assert.False(Migration.IsMigrationStarted());
            Assert.Equal(0, MyMigration.GetInstance().migSave_.ints![Migration.MIGSAVEI_FORCE_MIGRATION]);
            rig.Press(Canvas.KEY_SELECT);

            // sent again, the mark is gone: the key asks, and "はい" cancels
            Migration.RecordSent(CODE);
            rig.Frames(2);
            rig.Press(Canvas.KEY_SOFT2);
            Assert.Equal(Texts.LT(TitleForm.STR_MIGRATION_CANCEL), Assert.IsType<SubForm>(rig.Top).text_);
            rig.Press(Canvas.KEY_LEFT);
            rig.Press(Canvas.KEY_SELECT);
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == Texts.LT(MigrationScreen.TEXT_CANCELLED));
            Assert.Equal(2, Count(false, "cancel"));
            Assert.Equal(Migration.MIGRATION_NONE, Migration.State);
        }

        [Fact]
        public void Another_device_of_the_account_is_offered_the_data_without_its_code_and_receives_it()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Online();
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            payload_ = MigrationTransfer.Pack(store.ReadRecord(AppData.RSSYS_SYSSAVE), store.ReadRecord(AppData.RSSYS_SAVE1),
                Encoding.UTF8.GetBytes(MigrationTransfer.OwnPackage()));
            // this device plays another club until the data comes
            rig.hub.NewGame(0, "キタクラブ");
            Assert.True(rig.hub.SaveGameOrTell(false));
            rig.hub.save_ = null;
            rig.hub.frmBoot_ = null;
            long stamp = 1767268800;                            // 2026-01-01 12:00:00 UTC
            accountRead_ = "5," + CODE + "," + stamp.ToString(System.Globalization.CultureInfo.InvariantCulture);
            check_ = (stamp + 30).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Link(rig);

            MigrationScreen screen = OpenFromTitle(rig);
            FramesUntil(rig, () => screen.processStep_ == MigrationScreen.MIGRATION_STEP_SELECT);
            Assert.Equal(("5", CODE, stamp + 30), (screen.kaUserId_, screen.kaUserCode_, screen.kaTimeStamp_));
            ServerRequest check = server_!.Requests.Single(r => IsScript(r, false) && Mode(r) == "check");
            Assert.Equal(CODE, Body(check));
            Assert.Contains("back_userid=5", VenmarBase.DecodeUrl(check.Target));

            rig.Press(Canvas.KEY_DOWN);                         // receive: the question of the data found
            rig.Press(Canvas.KEY_SELECT);
            Dialog asked = Assert.IsType<Dialog>(Dialog.Current);
            Assert.Equal(Texts.LT(MigrationScreen.TEXT_ACCOUNT_TITLE), asked.Title);
            Assert.Contains(MigrationScreen.StampText(stamp + 30), asked.Text);
            Assert.Empty(entries_);
            rig.Press(Canvas.KEY_RIGHT);                        // past "ｺｰﾄﾞ入力" and "いいえ"
            rig.Press(Canvas.KEY_RIGHT);
            rig.Press(Canvas.KEY_SELECT);                       // "はい"
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == Texts.LT(MigrationScreen.TEXT_COMPLETE));
            Assert.Empty(entries_);
            Assert.Equal(1, Count(false, "read"));
            Assert.Equal(CODE, Body(server_!.Requests.Single(r => IsScript(r, false) && Mode(r) == "read")));
            // the received club is this device's; the account link, made for the club it replaced, is gone
            Assert.True(rig.hub.LoadSystem());
            Assert.Equal("ミナミクラブ", rig.hub.sysSave_!.strs![AppData.SYSSAVES_SAVE1_NAME]);
            Assert.False(LoginForm.IsLogined());
            Assert.Equal("", screen.kaUserCode_);
        }

        [Fact]
        public void The_answers_of_the_account_question_choose_the_code_entry_or_nothing()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Online();
            accountRead_ = "5," + CODE + ",1767268800";
            check_ = "1767268800";
            Link(rig);
            MigrationScreen screen = OpenFromTitle(rig);
            FramesUntil(rig, () => screen.processStep_ == MigrationScreen.MIGRATION_STEP_SELECT);
            rig.Press(Canvas.KEY_DOWN);
            foreach ((int key, int entries) in new[] { (Canvas.KEY_SOFT2, 0), (Canvas.KEY_RIGHT, 0), (Canvas.KEY_SELECT, 1) })
            {
                // back and "いいえ" change nothing; "ｺｰﾄﾞ入力" opens the code entry
                rig.Press(Canvas.KEY_SELECT);
                Assert.NotNull(Dialog.Current);
                if (key == Canvas.KEY_RIGHT)
                {
                    rig.Press(Canvas.KEY_RIGHT);
                    rig.Press(Canvas.KEY_SELECT);
                }
                else
                {
                    rig.Press(key);
                }
                rig.Frames(2);
                Assert.Null(Dialog.Current);
                Assert.Equal(entries, entries_.Count);
                Assert.Equal(MigrationScreen.MIGRATION_STEP_SELECT, screen.processStep_);
            }
            Assert.Equal(0, Count(false, "read"));
        }

        // ---- the lookup and the account server's replies ---------------------------------------------------

        [Theory]
        [InlineData("5,CODE12345678,1000000", "1000000", true)]
        [InlineData("5,CODE12345678,1000000", "1000059", true)]
        [InlineData("5,CODE12345678,1000059", "1000000", true)]
        [InlineData("5,CODE12345678,1000000", "1000060", false)]        // not the transfer the account kept
        [InlineData("5,CODE12345678,1000000", "-1", false)]             // the server keeps no such transfer
        [InlineData("5,CODE12345678,-9223372036854775808", "1", false)]  // a time stamp before any
        [InlineData("5,CODE12345678,9223372036854775807", "9223372036854775807", false)]
        [InlineData("-99", "1000000", false)]
        public void The_account_lookup_takes_only_a_transfer_the_server_confirms_within_a_minute(string read, string check, bool found)
        {
            using CoreScope scope = new CoreScope();
            AppData.GetInstance().InitSystemSaveData();
            Online();
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, LINK);
            accountRead_ = read;
            check_ = check;
            string[]? result = UiPump.OnWorker(MigrationScreen.LookUpAccount);
            if (found)
            {
                Assert.Equal(new[] { "5", CODE, check }, result);
            }
            else
            {
                Assert.Null(result);
            }
            // nothing is looked up for a device that is not linked
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "");
            int asked = server_!.Requests.Count;
            Assert.Null(UiPump.OnWorker(MigrationScreen.LookUpAccount));
            Assert.False(UiPump.OnWorker(() => VenmarAccountConnect.GetInstance().SendVenmarAccountMigData(CODE)));
            Assert.Equal(asked, server_.Requests.Count);
        }

        [Theory]
        [InlineData("5,ABCDEFGH2345,1530000000", true)]
        [InlineData(" 12,abc,7 \n", true)]
        [InlineData("-99", false)]
        [InlineData("", false)]
        [InlineData(null, false)]
        [InlineData("5,ABCDEFGH2345", false)]
        [InlineData("5,ABCDEFGH2345,1530000000,9", false)]
        [InlineData("x,ABCDEFGH2345,1530000000", false)]
        [InlineData("5,ABCDEFGH2345,soon", false)]
        [InlineData("5,../../rs/0000,1530000000", false)]       // a code that could not be typed goes into no request
        [InlineData("5,,1530000000", false)]
        public void An_account_reply_is_a_transfer_only_as_three_fields_of_their_kinds(string? reply, bool taken)
        {
            string[]? fields = VenmarAccountConnect.ParseMigData(reply);
            Assert.Equal(taken, fields != null);
            if (fields != null)
            {
                Assert.Equal(3, fields.Length);
            }
        }

        [Fact]
        public void A_failed_account_request_reads_as_nothing_kept_and_a_failed_lookup_leaves_the_code_entry()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Online();
            Link(rig);
            // the account server's address where nothing answers: the key server found the link before
            ServiceSettings.AccountPub = ServiceSettings.AccountDev = "https://127.0.0.1:1/";
            MyConfig.Init(null);
            Assert.Null(UiPump.OnWorker(() => VenmarAccountConnect.GetInstance().GetVenmarAccountMigData()));
            Assert.False(UiPump.OnWorker(() => VenmarAccountConnect.GetInstance().SendVenmarAccountMigData(CODE)));

            // the game server fails the check: the failure is told over the choice, which stays
            ServiceSettings.AccountPub = ServiceSettings.AccountDev = server_!.Base;
            MyConfig.Init(null);
            accountRead_ = "5," + CODE + ",1767268800";
            check_ = "fail";
            MigrationScreen screen = OpenFromTitle(rig);
            FramesUntil(rig, () => rig.Top is SubForm { type_: SubForm.TYPE_DIALOG });
            Assert.Equal(MigrationScreen.MIGRATION_STEP_SELECT, screen.processStep_);
            rig.Press(Canvas.KEY_SELECT);
            Assert.Contains(screen.Form, GameHarness.Alive());
            rig.Press(Canvas.KEY_DOWN);
            rig.Press(Canvas.KEY_SELECT);
            Assert.Null(Dialog.Current);
            Assert.Single(entries_);
        }

        // The instructions are kept from one frame to the next: once a server is set they name the account route,
        // not the data folder's file and the connection it lacks.
        [Fact]
        public void The_instructions_follow_a_server_set_up_after_they_were_shown()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            string offline = MigrationScreen.HowToText();
            Assert.Contains(Texts.LT(MigrationScreen.ACCOUNT_OFFLINE), offline);
            Assert.Contains(MigrationScreen.FolderLine(), offline);
            Assert.Same(offline, MigrationScreen.HowToText());

            Online();
            string online = MigrationScreen.HowToText();
            Assert.DoesNotContain(Texts.LT(MigrationScreen.ACCOUNT_OFFLINE), online);
            Assert.DoesNotContain(MigrationScreen.FolderLine(), online);
            Assert.Contains(Texts.LT(MigrationScreen.HOWTO_2), online);
        }

        // ---- without a server ------------------------------------------------------------------------------

        [Fact]
        public void Without_a_server_the_screen_says_the_account_route_needs_a_connection_and_asks_nothing()
        {
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, LINK);
            Assert.False(MigrationTransfer.IsServerConfigured());
            MigrationScreen screen = OpenFromTitle(rig);
            rig.Frames(2);
            Assert.Equal(MigrationScreen.MIGRATION_STEP_SELECT, screen.processStep_);
            Assert.Null(screen.th_);
            Assert.Contains(Texts.LT(MigrationScreen.ACCOUNT_OFFLINE), Drawn(rig));
            rig.Press(Canvas.KEY_DOWN);
            rig.Press(Canvas.KEY_SELECT);                       // receive: the code entry at once
            Assert.Null(Dialog.Current);
            Assert.Single(entries_);

            // a sent transfer through the file has no state to ask: the title never asks it
            Migration.RecordSent(CODE);
            rig.Press(Canvas.KEY_SOFT2);
            rig.Frames(2);
            for (int i = 0; i < 3; i++)
            {
                Later(11000);
                rig.Frames(3);
            }
            Assert.Same(rig.Title, rig.Top);
            Assert.DoesNotContain(GameHarness.Alive(), f => f is SubForm { type_: SubForm.TYPE_MIGRATION });
            Assert.Equal(Migration.MIGRATION_START, Migration.State);
        }
    }
}
