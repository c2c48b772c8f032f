/*
 * Exercises the requests the game sends to its server and what the boot screen makes of the
 * registration reply. A CoreScope is opened first, the AppData instance is taken inside it and
 * given system save data, and Dispose closes the scope. Request tests start a GameServer with a
 * reply function, call a Cgi method through UiPump.OnWorker and read what the server recorded.
 * Boot tests send nothing: FinishedBoot puts a reply into a BootForm, and Update shows the
 * decision in its state, the dialog and the top form.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.core
{
    /// <summary>The game's own requests against a server of ours on 127.0.0.1, offline, and what the boot makes of them.</summary>
    [Collection("Core")]
    public sealed class ServerRequestTests : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the scope is open by the time the
        /// constructor asks for the AppData instance.
        /// </summary>
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;

        public ServerRequestTests()
        {
            hub_ = AppData.GetInstance();
            hub_.InitSystemSaveData();
        }

        public void Dispose()
        {
            scope_.Dispose();
        }

        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> Opened = new List<string>();

            public bool Open(string url)
            {
                Opened.Add(url);
                return true;
            }
        }

        [Fact]
        public void ANullValueDropsTheParameter_AndValuesAreUrlEncoded()
        {
            Assert.Equal("", AppData.MakeQuery("&r=", null));
            string q = AppData.MakeQuery("&m=", "a&b=c d");
            Assert.StartsWith("&m=", q);
            // Substring(3) skips "&m=". A raw "&b" in the rest would reach the server as the start
            // of another parameter.
            Assert.DoesNotContain("&b", q.Substring(3));
            Assert.Equal("a&b=c d", System.Net.WebUtility.UrlDecode(q.Substring(3)));
        }

        /// <summary>
        /// Undoes the scrambling by hand. The key is a Base64 salt of four bytes, also URL-encoded;
        /// the keyword is Base64 of the key code XORed with that salt, repeated. Of the eleven
        /// bytes, byte 10 meets salt[10 % 4], which is salt[2].
        /// </summary>
        [Fact]
        public void TheKeyDataCarriesAFreshSaltAndTheKeyCodeOfTheSettings()
        {
            GameSettings.Apply("REQUEST_KEY", "abcdefghijk");
            HashSet<string> salts = new HashSet<string>();
            for (int i = 0; i < 20; i++)
            {
                string[] key = AppData.MakePHPSecureKeyData(AppData.PHPSECURE_KEY_CODE);
                byte[] salt = Base64.Decode(System.Net.WebUtility.UrlDecode(key[AppData.PHPSECURE_KEY]))!;
                Assert.Equal(4, salt.Length);
                Assert.True(salt[3] < 128);
                byte[] scrambled = Base64.Decode(key[AppData.PHPSECURE_KEYWORD])!;
                Assert.Equal(11, scrambled.Length);
                for (int b = 0; b < scrambled.Length; b++)
                {
                    scrambled[b] ^= salt[b % 4];
                }
                Assert.Equal("abcdefghijk", Encoding.UTF8.GetString(scrambled));
                salts.Add(key[AppData.PHPSECURE_KEY]);
            }
            // Chance repeats are tolerated: at least 16 of the 20 salts must differ. A fixed salt
            // would leave a single entry.
            Assert.True(salts.Count > 15);
        }

        /// <summary>
        /// No GameServer is started here, so nobody can answer. The request must fail with an
        /// IOException within two seconds and not sit out a long timeout.
        /// </summary>
        [Fact]
        public void WithNoServerEveryRequestFailsAtOnceAsOffline()
        {
            Stopwatch watch = Stopwatch.StartNew();
            bool offline = UiPump.OnWorker(() =>
            {
                try
                {
                    AppData.CgiRegist("-1", "0");
                    return false;
                }
                catch (IOException)
                {
                    return AppData.IsOfflineError();
                }
            });
            Assert.True(offline);
            Assert.True(watch.ElapsedMilliseconds < 2000);
            UiPump.OnWorker(() => Assert.ThrowsAny<IOException>(() => hub_.CgiAccessCounter("shop")));
        }

        /// <summary>
        /// The leading "OK" line is taken off before the caller sees the reply: "OK\n1\n148" comes
        /// back as "1\n148", the form the boot tests below feed in. The two arguments arrive as cm
        /// and r; the request adds ver and uid itself.
        /// </summary>
        [Fact]
        public void TheRegistrationReachesTheServerWithItsParameters_AndItsReplyComesBack()
        {
            using GameServer server = new GameServer(r => r.Script == "regist.php" ? "OK\n1\n148" : "OK\n");
            byte[] reply = UiPump.OnWorker(() => AppData.CgiRegist("-1", "0"));
            Assert.Equal("1\n148", Encoding.UTF8.GetString(reply));
            ServerRequest seen = Assert.Single(server.Requests);
            Assert.Equal("GET", seen.Method);
            Assert.Equal("-1", seen.Param("cm"));
            Assert.Equal("0", seen.Param("r"));
            Assert.Equal("147", seen.Param("ver"));
            Assert.Equal("1", seen.Param("uid"));
        }

        [Fact]
        public void TheAccessCounterIsSigned_WithItsValuesEncodedInTheirOrder()
        {
            using GameServer server = new GameServer(_ => "counted");
            hub_.sysSave_!.strs![AppData.SYSSAVES_BOOT_TIMEZONE] = "Asia/Tokyo";
            byte[] reply = UiPump.OnWorker(() => hub_.CgiAccessCounter("shop&x=1"));
            Assert.Equal("counted", Encoding.UTF8.GetString(reply));
            ServerRequest seen = Assert.Single(server.Requests);
            Assert.Equal("counter.php", seen.Script);
            Assert.Equal("POST", seen.Method);
            string[] order = seen.Query().Select(p => p.Key).Where(k => k != "pid" && k != "_ts").ToArray();
            Assert.Equal(new[] { "ver", "type", "userid", "key", "pkg", "timezone" }, order);
            Assert.Equal("shop&x=1", seen.Param("type"));
            // Had the "&" inside the type gone out unencoded, the server would have seen a
            // parameter x.
            Assert.Null(seen.Param("x"));
            Assert.Equal("0", seen.Param("userid"));
            Assert.Equal("Asia/Tokyo", seen.Param("timezone"));
            // the body is the keyword of the same salt as the key of the address
            byte[] salt = Base64.Decode(seen.Param("key"))!;
            // the client marks a posted body with four bytes of its own
            byte[] posted = Config.POST_MARK ? seen.Body.Take(seen.Body.Length - 4).ToArray() : seen.Body;
            byte[] body = Base64.Decode(Encoding.UTF8.GetString(posted))!;
            // XOR is its own inverse, so applying the salt again, byte i with salt[i % 4], gives
            // back the plain key code.
            Assert.Equal(GameSettings.RequestKeyCode, Encoding.UTF8.GetString(body.Select((b, i) => (byte)(b ^ salt[i % 4])).ToArray()));
        }

        [Fact]
        public void EmptyRegistrationsSendNothing_AndCoinUseIsCountedOnlyForItsCounters()
        {
            using GameServer server = new GameServer(_ => "OK\n");
            // With nothing to report these calls return false before any request, so they need no
            // worker.
            Assert.False(hub_.CgiRegistCoinUse(Array.Empty<int>()));
            Assert.False(hub_.CgiRegistCoinUse(null));
            Assert.False(hub_.CgiRegistItemBuy(new Vector<ItemData>()));
            Assert.False(hub_.CgiRegistMarketPurchase(new Vector<string>()));
            Assert.Empty(server.Requests);

            int[] before = (int[])hub_.sysSave_!.ints!.Clone();
            // 40 is a valid index of the array but not a coin counter, so the numbers must stay as
            // they are.
            hub_.RegistUseCoin(40, 5);
            Assert.Equal(before, hub_.sysSave_.ints);
            // One use of 5 coins moves two neighbours: the uses at 30 go up by 1 and the coins at
            // 31 by 5. This pair comes last in the ten reported numbers.
            hub_.RegistUseCoin(AppData.SYSSAVEI_COIN_TRAINIG, 5);
            Assert.Equal(before[30] + 1, hub_.sysSave_.ints[30]);
            Assert.Equal(before[31] + 5, hub_.sysSave_.ints[31]);
            Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 1, 5 }, hub_.GetCoinUseInfoAry());

            Assert.True(UiPump.OnWorker(() => hub_.CgiRegistCoinUse(hub_.GetCoinUseInfoAry())));
            ServerRequest seen = Assert.Single(server.Requests);
            Assert.Equal("regist_coin_usenum.php", seen.Script);
            Assert.Equal("10", seen.Param("num"));
            Assert.Equal("0,0,0,0,0,0,0,0,1,5", seen.Param("values"));
        }

        /// <summary>
        /// AlreadyGetNetUserId also tidies up: for "12a" it returns false and empties the stored
        /// id. Thirteen digits pass as a number, yet GetNetUserId answers "0" for them; the value
        /// is larger than an int can hold.
        /// </summary>
        [Fact]
        public void AStoredUserIdThatIsNotANumberIsCleared()
        {
            Assert.False(hub_.AlreadyGetNetUserId());
            hub_.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "12a";
            Assert.False(hub_.AlreadyGetNetUserId());
            Assert.Equal("", hub_.sysSave_.strs[AppData.SYSSAVES_USER_ID]);
            hub_.sysSave_.strs[AppData.SYSSAVES_USER_ID] = "1234567890123";
            Assert.True(hub_.AlreadyGetNetUserId());
            Assert.Equal("0", hub_.GetNetUserId());
        }

        [Fact]
        public void TheTextCoderRoundTrips_AndReverseTurnsBytesAround()
        {
            // The product is cut to a byte, and as 7 is odd the first 256 entries take each byte
            // value once.
            byte[] block = Enumerable.Range(0, 300).Select(i => (byte)(i * 7)).ToArray();
            string text = AppData.PasswordEncode(block);
            Assert.Equal(block, AppData.PasswordDecode(text));
            // Text that cannot be decoded gives null, not an exception. The last case is valid
            // Base64, but its twenty bytes did not come from PasswordEncode.
            Assert.Null(AppData.PasswordDecode(""));
            Assert.Null(AppData.PasswordDecode("not base64!"));
            Assert.Null(AppData.PasswordDecode(Convert.ToBase64String(new byte[20])));

            byte[] three = { 1, 2, 3 };
            AppData.Reverse(three);
            Assert.Equal(new byte[] { 3, 2, 1 }, three);
            byte[] one = { 1 };
            AppData.Reverse(one);
            Assert.Equal(new byte[] { 1 }, one);
        }

        // ---- what the boot makes of the reply ----------------------------------------------------------

        private BootForm FinishedBoot(string? reply)
        {
            // The reply and the finished state are set directly, so the next Update judges the
            // reply without a request. Null becomes an empty array, meaning no answer came.
            BootForm boot = new BootForm();
            boot.regist_ = reply == null ? Array.Empty<byte>() : Encoding.UTF8.GetBytes(reply);
            boot.state_ = BootForm.STATE_FINISH;
            return boot;
        }

        /// <summary>
        /// The second line of a reply is the newest version, compared with the game's own 147. No
        /// reply, an older 100, the equal 147, a missing number and an unreadable one must all lead
        /// to the title.
        /// </summary>
        [Theory]
        [InlineData(null)]
        [InlineData("1\n100")]
        [InlineData("1\n147")]
        [InlineData("1")]
        [InlineData("1\nnot a number")]
        public void WithoutANewerVersionTheBootHandsOverToTheTitle(string? reply)
        {
            Config.GUI_DIALOG = true;
            BootForm boot = FinishedBoot(reply);
            boot.Update();
            Assert.Null(Dialog.current_);
            Assert.Same(hub_.frmTitle_, FormManager.GetInstance().GetTopForm());
            Assert.Equal(BootForm.STATE_FINISH, boot.state_);
        }

        /// <summary>
        /// 148 is above 147, so the first Update opens the dialog and moves to STATE_VERSIONUP. The
        /// store page opens after three steps in order: Close with OK, RunUiTasks for what is
        /// queued, and a second Update.
        /// </summary>
        [Fact]
        public void ANewerVersionShowsTheUpdateAndThenOpensTheStorePage()
        {
            Config.GUI_DIALOG = true;
            Browser browser = new Browser();
            // SystemBrowser.Host is static, so the old value is kept and put back in finally even
            // when an assertion fails.
            ISystemBrowser? before = SystemBrowser.Host;
            SystemBrowser.Host = browser;
            try
            {
                BootForm boot = FinishedBoot("1\n148");
                boot.Update();
                Assert.Equal(BootForm.STATE_VERSIONUP, boot.state_);
                Assert.Equal(Texts.LT(BootForm.VERSIONUP_TEXT), Dialog.current_!.Text);
                Dialog.current_.Close(Dialog.BUTTON_OK);
                IApplication.RunUiTasks();
                boot.Update();
                string url = Assert.Single(browser.Opened);
                Assert.StartsWith("https://", url);
                Assert.NotSame(hub_.frmTitle_, FormManager.GetInstance().GetTopForm());
            }
            finally
            {
                SystemBrowser.Host = before;
            }
        }
    }
}
