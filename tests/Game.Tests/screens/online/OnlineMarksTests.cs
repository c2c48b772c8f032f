/*
 * Checks the account button, the ranking button and the random player's panel by what they draw,
 * the touch areas they register and what a tap leads to. Small screens defined here draw them on
 * the rig's form stack; taps then start requests to a local GameServer, or meet a missing server.
 * Page openers are replaced so that addresses land in opened_ instead of a browser. Prepare sets
 * an offline, unlinked start, AccountServer switches a test to online, and Dispose restores the
 * static hooks and server addresses the fields saved.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using game.render;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.core;
using game.tests.support;
using game.view;
using venmar.engine;
using venmar.graphics;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>
    /// The account button, the ranking button and the panel that suggests a random player: what they draw,
    /// where a finger takes them, and what a tap does against a server of ours and without one.
    /// </summary>
    [Collection("Core")]
    public sealed class OnlineMarksTests : IDisposable
    {
        /// <summary>
        /// Not readonly, because the wide-screen case swaps in another rig; Dispose then releases
        /// whichever one is current.
        /// </summary>
        private SubFormRig rig_ = new SubFormRig();
        private readonly string numb_ = Config.NUMB_SERVER, account_ = Config.VENMAR_ACOUNT_SERVER;
        private readonly Action<string> loginPage_ = LoginForm.openPage_;
        private readonly Func<string, bool> rankPage_ = RankingForm.openBrowser_;
        /// <summary>
        /// Both replaced openers append here, so its count shows when a page was opened and its
        /// order which came first.
        /// </summary>
        private readonly List<string> opened_ = new List<string>();
        private VenmarService? service_;

        public OnlineMarksTests()
        {
            Prepare();
        }

        // The game's state these tests start from, on the rig's hub.
        private void Prepare()
        {
            // Runs again after a rig is replaced, since this state belongs to the hub of the
            // current rig. An existing system save is kept and only its user id is overwritten.
            AppData hub = AppData.GetInstance();
            if (hub.sysSave_ == null)
            {
                hub.InitSystemSaveData();
            }
            hub.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "77";
            FriendData.Reset();
            // no service host left from another test: the game starts offline
            VenmarService.ResetInstance();
            VenmarBase.ClearAll();
            LoginForm.SetKey();
            // An empty link id means the player is not linked, so tests that need a link store
            // "obj7" themselves.
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "");
            LoginForm.openPage_ = url => opened_.Add(url);
            RankingForm.openBrowser_ = url =>
            {
                opened_.Add(url);
                return true;
            };
        }

        public void Dispose()
        {
            LoginForm.openPage_ = loginPage_;
            // Drops a login routine that a failed test may have left unfinished, so it can't run
            // on in the next test.
            LoginForm.routine_ = null;
            RankingForm.openBrowser_ = rankPage_;
            Config.NUMB_SERVER = numb_;
            Config.VENMAR_ACOUNT_SERVER = account_;
            // Only AccountServer sets service_, so it is null in tests that stayed offline.
            service_?.Reboot();
            VenmarService.ResetInstance();
            VenmarBase.ClearAll();
            FriendData.Reset();
            rig_.Dispose();
        }

        // The key and account servers of a server of ours, and the service started on it so the game counts as online.
        private GameServer AccountServer(Func<string, string[], string> reply)
        {
            // The reply function gets the script's path and the decoded field values, without
            // their names.
            GameServer server = new GameServer(r => reply(r.Script, Fields(r)));
            Config.NUMB_SERVER = server.Base + "ncmb/";
            Config.VENMAR_ACOUNT_SERVER = server.Base + "web/";
            // The instance is dropped first, so that the one fetched next is started on this
            // server's address and not on an earlier one.
            VenmarService.ResetInstance();
            service_ = VenmarService.GetInstance();
            service_.Init(AppData.APPLI_VERSION, server.Base, server.Base, null, 0);
            Assert.True(LoginForm.IsServerConfigured());
            return server;
        }

        /// <summary>
        /// Keeps the values in the order they were sent and drops the names: "a=obj7&amp;b=3" gives
        /// "obj7" and "3". A part without "=" is kept whole, because IndexOf gives -1 and the cut
        /// then starts at 0. An empty body gives an empty array.
        /// </summary>
        private static string[] Fields(ServerRequest r) => Encoding.UTF8.GetString(r.Body).Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(f => WebUtility.UrlDecode(f.Substring(f.IndexOf('=') + 1))).ToArray();

        // The key server's answer: the value with its type code, as a text that needs encoding in an address.
        private static string Encrypted(string[] f) => "enc+" + f[0] + "/" + f[1];

        /// <summary>
        /// The form Encrypted's answer must have inside an address. "obj7" with code "3" is
        /// "enc+obj7/3" before encoding, and a bare plus sign would be read as a space in a query.
        /// </summary>
        private static string EncryptedField(string value, string code) => URLEncoder.Encode("enc+" + value + "/" + code);

        // A key server address where nothing listens.
        private static string Nowhere()
        {
            // Port 0 lets the system pick a free port. The listener is stopped before the address
            // is used, so a connection to it finds nobody.
            TcpListener l = new TcpListener(IPAddress.Loopback, 0);
            l.Start();
            int port = ((IPEndPoint)l.LocalEndpoint).Port;
            l.Stop();
            return "http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/ncmb/";
        }

        private void FramesUntil(Func<bool> done)
        {
            // A failure reports the top screen and the texts drawn. The two frames after it let
            // the screens settle before the caller looks at them.
            Assert.True(rig_.Game.FramesUntil(done, 15000), "on top: " + SubFormRig.Top + " / " + rig_.AllTexts());
            rig_.Frames(2);
        }

        /// <summary>
        /// Null when the top screen is not a SubForm, so comparing it with a text fails instead of
        /// throwing.
        /// </summary>
        private static string? DialogText() => (SubFormRig.Top as SubForm)?.text_;

        /// <summary>A screen that shows the two buttons as a screen of the game would and hands their touches on.</summary>
        private sealed class Buttons : MyFormBase
        {
            public Buttons() : base(AppData.FORMID_DEBUG)
            {
            }

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                LoginForm.DrawButton(g, 58, 121);
                RankingForm.DrawButton(g, 182, 121, 3, "12,345", RankingForm.PROC_TYPE_OPEN);
            }

            /// <summary>
            /// The ranking button sees a touch only when the account button's handler returned true
            /// for it.
            /// </summary>
            public override bool OnTouchEvent(TouchEvent e) => LoginForm.OnTouchEvent(e) && RankingForm.OnTouchEvent(e);
        }

        private Buttons ShowButtons()
        {
            Buttons b = new Buttons();
            SubFormRig.Forms.Push(b);
            rig_.Frames(3);
            return b;
        }

        /// <summary>
        /// Finds the image behind a mark through the texture id in its first sprite, so marks can
        /// be told apart by the picture drawn.
        /// </summary>
        private static Image Picture(Seb? seb) => Venmarlib.img![seb!.GetSprite(0, 0)![Seb.SP_TEX_ID]]!;

        /// <summary>
        /// Asks for a box of 4 by 4 around the point, which is enough for a mark centred there
        /// whatever its outline.
        /// </summary>
        private bool Shows(Seb? mark, int x, int y) => rig_.Backend.PictureCovers(Picture(mark), new ScreenRect(x - 2, y - 2, x + 2, y + 2));

        [Fact]
        public void EachButtonIsItsMarkAtHalfSize_TheAccountMarkShowingTheLink()
        {
            ShowButtons();
            TouchComponent account = SubFormRig.Touch(GameView.ID_DLGSEL, LoginForm.ACCOUNT_BUTTON_VALUE)!;
            TouchComponent ranking = SubFormRig.Touch(GameView.ID_DLGSEL, RankingForm.BUTTON_VALUE)!;
            // The touch areas are 32 by 32 around the drawing points: 58 - 16 = 42 and 182 - 16 =
            // 166 across, 121 - 16 = 105 down.
            Assert.Equal((42, 105, 32, 32), (account.x, account.y, account.width, account.height));
            Assert.Equal((166, 105, 32, 32), (ranking.x, ranking.y, ranking.width, ranking.height));
            Assert.True(ranking.Check(TouchOption.FLAG_MAX_PRIORITY));
            Assert.True(Shows(Venmarlib.Ranking, 182, 121));
            Assert.True(Shows(Venmarlib.Unlinked, 58, 121));
            Assert.False(Shows(Venmarlib.Linked, 58, 121));
            // At half size the mark ends at 182 + 16 = 198, so nothing of it may reach x = 199.
            Assert.False(rig_.Backend.PictureCovers(Picture(Venmarlib.Ranking), new ScreenRect(199, 100, 240, 140)), "the ranking mark is larger than half size");

            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "obj7");
            // The earlier frames' records still hold the unlinked mark; without clearing them the
            // last assert would find it.
            rig_.Backend.ClearRecords();
            rig_.Frames(1);
            Assert.True(Shows(Venmarlib.Linked, 58, 121));
            Assert.False(Shows(Venmarlib.Unlinked, 58, 121));
        }

        [Fact]
        public void OfflineTheAccountButtonSaysSoAndTheRankingButtonShowsTheServerError()
        {
            ShowButtons();
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_DLGSEL, LoginForm.ACCOUNT_BUTTON_VALUE)!);
            FramesUntil(() => SubFormRig.Top is SubForm);
            Assert.Equal(Texts.LT(ConnectFailureTexts.NO_SERVER), DialogText());
            Assert.Equal("", LoginForm.GetUsrObjId());
            // The first dialog has to go, or the next wait for a SubForm would be met by it at
            // once.
            SubFormRig.Forms.Pop(SubFormRig.Top!);
            rig_.Frames(2);

            // The ranking button is given an address that refuses connections, so its request
            // fails and the dialog carries the error code.
            Config.NUMB_SERVER = Nowhere();
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_DLGSEL, RankingForm.BUTTON_VALUE)!);
            FramesUntil(() => SubFormRig.Top is SubForm);
            Assert.Equal(Texts.LT(RankingForm.SERVER_ERROR) + "\n(" + RankingForm.ENC_PID_ERR_02 + ")", DialogText());
            Assert.Empty(opened_);
        }

        [Fact]
        public void ATapOnTheAccountButtonFetchesTheLinkThenOpensThePlayersPage_AndTheRankingButtonTheRankPage()
        {
            List<string> asked = new List<string>();
            using GameServer server = AccountServer((script, f) =>
            {
                // Logs the script and, after "#", the second field, which is the type code. The
                // link request shows up without "#", as it sends a single field.
                asked.Add(script + (f.Length > 1 ? "#" + f[1] : ""));
                // The link is given only to a request whose first field is the game's key, so
                // "obj7" also proves that the key was sent.
                return script.EndsWith("getUsrObjId.php", StringComparison.Ordinal) ? (f[0] == LoginForm.GetKey() ? "obj7" : "")
                    : script.EndsWith("getEncKeyOpenSSL.php", StringComparison.Ordinal) ? Encrypted(f) : "";
            });
            ShowButtons();
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_DLGSEL, LoginForm.ACCOUNT_BUTTON_VALUE)!);
            FramesUntil(() => opened_.Count == 1);
            Assert.Equal("obj7", LoginForm.GetUsrObjId());
            // The order matters: the link id must be known before it can be encrypted with code 3
            // and put in the page's address.
            Assert.Equal(new[] { "ncmb/getUsrObjId.php", "ncmb/getEncKeyOpenSSL.php#3", "ncmb/getEncKeyOpenSSL.php#0", "ncmb/getEncKeyOpenSSL.php#4" }, asked);
            // Compared only up to the second keyword's name; the values after it are not checked
            // here.
            Assert.StartsWith(Config.VENMAR_ACOUNT_SERVER + "mypage.php?keyword=" + EncryptedField("obj7", "3") + "&keyword1=", opened_[0]);
            Assert.True(Shows(Venmarlib.Linked, 58, 121));

            // linked now: the rank page carries the encrypted link too
            asked.Clear();
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_DLGSEL, RankingForm.BUTTON_VALUE)!);
            FramesUntil(() => opened_.Count == 2);
            // No link request this time, because the id is already stored. The product id goes out
            // with code 1 here, but with code 0 in the friend search.
            Assert.Equal(new[] { "ncmb/getEncKeyOpenSSL.php#1", "ncmb/getEncKeyOpenSSL.php#3" }, asked);
            string pid = MyConfig.PID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(Config.VENMAR_ACOUNT_SERVER + "ranking.php?keyword1=" + EncryptedField(pid, "1") + "&keyword2=" + EncryptedField("obj7", "3")
                + "&keyword3=3", opened_[1]);
        }

        [Theory]
        [InlineData("", null)]
        [InlineData(LoginForm.ENC_KEY_3, LoginForm.ENC_USRID_ERR_01)]
        [InlineData(LoginForm.ENC_KEY_0, LoginForm.ENC_PID_ERR_02)]
        public void TheFriendSearchOpensWithTheEncryptedLinkAndProduct_AnEmptyAnswerShowsItsCode(string emptyFor, string? error)
        {
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "obj7");
            List<string[]> asked = new List<string[]>();
            using GameServer server = AccountServer((script, f) =>
            {
                asked.Add(f);
                // Answers nothing for the one code under test and encrypts the rest, so each
                // failing row stops the search at a known request.
                return f.Length > 1 && f[1] == emptyFor ? "" : Encrypted(f);
            });
            LoginForm.Start(new LoginForm(-1).OpenFriendSearch());
            // routine_ is null again once the search has ended, with a page or with an error, so
            // one wait serves all the rows.
            FramesUntil(() => LoginForm.routine_ == null);
            string pid = MyConfig.PID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (error == null)
            {
                Assert.Equal(new[] { new[] { "obj7", "3" }, new[] { pid, "0" } }, asked);
                Assert.Equal(Config.VENMAR_ACOUNT_SERVER + "friend_find.php?keyword=" + EncryptedField("obj7", "3") + "&keyword1=" + EncryptedField(pid, "0")
                    + "&keyword2=" + LoginForm.GetKey(), Assert.Single(opened_));
                Assert.False(SubFormRig.Top is SubForm);
            }
            else
            {
                Assert.Empty(opened_);
                // This dialog's text holds "<br>" before the code, where the ranking button's
                // error has a line feed.
                Assert.Equal(Texts.LT(LoginForm.SERVER_ERROR) + "<br>(" + error + ")", DialogText());
                // The link is encrypted first and the product second. An empty answer for the link
                // ends the search after one request, one for the product after two.
                Assert.Equal(emptyFor == LoginForm.ENC_KEY_3 ? 1 : 2, asked.Count);
            }
        }

        [Fact]
        public void OfflineTheFriendSearchAsksNothingAndSaysTheGameIsOffline()
        {
            // With a link already stored, only the missing server can stop the search.
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "obj7");
            LoginForm.Start(new LoginForm(-1).OpenFriendSearch());
            FramesUntil(() => SubFormRig.Top is SubForm);
            Assert.Equal(Texts.LT(ConnectFailureTexts.NO_SERVER), DialogText());
            Assert.Empty(opened_);
        }

        // ---- the random player's panel -----------------------------------------------------------

        /// <summary>A screen that shows the panel and takes its touch as the game view's random-friend touch.</summary>
        private sealed class Suggestion : MyFormBase
        {
            /// <summary>
            /// Empty until the first frame. An expected array of four zeros therefore also proves
            /// that the panel's drawing has run.
            /// </summary>
            public int[] Rect = Array.Empty<int>();

            public Suggestion() : base(AppData.FORMID_DEBUG)
            {
            }

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                Rect = FriendData.GetInstance().DrawRandomFriend(g);
                // A width of 0 means there is no player to suggest, and then no touch area may be
                // registered.
                if (Rect[2] > 0)
                {
                    GameView.AddTouch(g, GameView.ID_RANDOM_FRIEND, Rect[0], Rect[1], Rect[2], Rect[3]);
                }
            }
        }

        private static ResourceManager FriendSet()
        {
            // The friend pictures are packed from the repository's own content, so the heading and
            // figures measured later are the game's real ones.
            byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", AppData.RSFILENAMES[AppData.RSRES_FRIEND])));
            ResourceManager set = new ResourceManager();
            set.Load(pack, 3);
            return set;
        }

        // On the game's own screen and on a wide one, whose game area is 480 wide: the panel stands in its middle.
        [Theory]
        [InlineData(240)]
        [InlineData(480)]
        public void TheRandomPlayerFromTheServerIsSuggestedInThePanel_AndATapAsksForHisFriendship(int width)
        {
            if (width != 240)
            {
                // The fixture's rig is disposed before the wide one is made, and Prepare runs once
                // more because the new rig starts without the state set by the constructor.
                rig_.Dispose();
                rig_ = new SubFormRig(width, 280);
                Prepare();
            }
            FriendData data = FriendData.GetInstance();
            data.SetFriendId("4021");
            data.resFriend_ = FriendSet();
            // The reply's fields are split by "|": 1044 is the friend id, Hana the name and 754
            // the play time in minutes. 754 is 12 * 60 + 34, which the panel must show as 12 and
            // 34. The server is gone before the panel is drawn, so drawing relies on the stored
            // data alone.
            using (GameServer server = new GameServer(r => r.Script.EndsWith("friend_random.php", StringComparison.Ordinal) ? "OK\n1044|Hana|3|754|0" : "OK\n"))
            {
                Assert.True(UiPump.OnWorker(() => data.UpdateRandomFriend()));
            }
            Suggestion panel = new Suggestion();
            SubFormRig.Forms.Push(panel);
            rig_.Frames(3);
            // Leaves the records of a single frame, so that the Assert.Single checks below don't
            // count the same picture once per frame.
            rig_.Backend.ClearRecords();
            rig_.Frames(1);
            int top = RandomFriendView.PANEL_Y;
            // the game area the view gives the screen: wider than 240 on the wide screen
            int area = SubFormRig.View.GetGameWidth(), dx = (area - 240) / 2;
            Assert.True(width == 240 ? area == 240 : area > 240, "a game area " + area + " wide");
            // 45 + 150 + 45 fills the plain 240, and dx adds half of any extra width. An area of
            // 480 gives dx = 120 and a panel starting at 165.
            Assert.Equal(new[] { 45 + dx, top, 150, 53 }, panel.Rect);
            // (the outlined caption under them is drawn by a path the rig does not read)
            foreach (string text in new[] { Texts.LT(RandomFriendView.SAN, "Hana"), Texts.LT(RandomFriendView.PLAY_TIME, "12\t34") })
            {
                Assert.True(rig_.Drew(text), text + " is not among " + rig_.AllTexts());
            }

            // its texts centred on the game area
            foreach (string text in new[] { Texts.LT(RandomFriendView.SAN, "Hana"), Texts.LT(RandomFriendView.PLAY_TIME, "12\t34") })
            {
                // Takes the newest box with this text, as earlier frames may have drawn it too.
                TextBox t = rig_.Game.TextBoxes.Last(b => b.Text == text);
                Assert.InRange((t.Left + t.Right) / 2, area / 2 - 2, area / 2 + 2);
            }
            if (width == 240)
            {
                // the panel's band filled plainly: nothing under it shows through its texts
                RecordedDraw band = Assert.Single(rig_.Backend.Draws, d => d.Kind == DrawKind.Quad && d.Texture == null && d.Vertices.Length > 0
                    && DrawnRects.Of(d, rig_.Backend.ScreenHeight).Top == top + 1 && Math.Abs(d.Vertices[0].Color.r - 99 / 255f) < 0.01f);
                // Nothing shows through when the alpha is about 1 and the draw either doesn't
                // blend or weighs the background by one minus alpha or by zero. Another
                // destination factor would let the background in even at full alpha.
                Assert.True(band.Vertices[0].Color.a > 0.99f && (band.State == null || !band.State.Blend || band.State.DstColor == BlendFactor.OneMinusSrcAlpha || band.State.DstColor == BlendFactor.Zero),
                    "the band blends with what lies under it: " + band.State?.SrcColor + " + " + band.State?.DstColor + ", alpha " + band.Vertices[0].Color.a);

                // the heading sits over the panel's top edge, a figure stands at each of its feet; all of it under the top
                // bar's counters, whose plate hangs from 23 to 40
                ScreenRect heading = Assert.Single(rig_.Backend.Pictures(data.resFriend_.img[RandomFriendView.RESFRIEND_IMG_TRIAL]!));
                // The heading must straddle the panel's top edge: at most 11 above it, at most 2
                // below, and with its bottom truly past the edge.
                Assert.True(heading.Left >= 86 && heading.Right <= 151 && heading.Top >= top - 11 && heading.Bottom <= top + 2 && heading.Bottom > top, "heading at " + heading);
                Assert.True(heading.Top > 40, "the heading at " + heading + " over the counters");
                ScreenRect[] kids = rig_.Backend.Pictures(data.resFriend_.img[RandomFriendView.RESFRIEND_IMG_STUDENT]!).OrderBy(r => r.Left).ToArray();
                Assert.Equal(2, kids.Length);
                Assert.True(kids[0].Left >= 49 && kids[0].Right <= 75 && kids[1].Left >= 174 && kids[1].Right <= 193, "figures at " + kids[0] + ", " + kids[1]);
                // The panel is 53 high, so both figures must end within its last 3 rows.
                Assert.All(kids, k => Assert.InRange(k.Bottom, top + 50, top + 53));
            }
            else
            {
                // the heading mark over the middle of the screen too
                ScreenRect heading = Assert.Single(rig_.Backend.Pictures(data.resFriend_.img[RandomFriendView.RESFRIEND_IMG_TRIAL]!));
                // Measured against the whole screen's width, not the game area, to catch a heading
                // left behind when the panel is shifted.
                Assert.InRange((heading.Left + heading.Right) / 2, rig_.Backend.ScreenWidth / 2f - 4, rig_.Backend.ScreenWidth / 2f + 4);
            }

            // Suggestion handles no touch itself, so the form that opens comes from how the game
            // view treats ID_RANDOM_FRIEND.
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_RANDOM_FRIEND, 0)!);
            rig_.Frames(3);
            FriendForm apply = Assert.IsType<FriendForm>(SubFormRig.Top);
            Assert.Equal((FriendForm.TYPE_APPLY, "1044"), (apply.type_, apply.friend_!.friendId_));
        }

        [Fact]
        public void OfflineNoPlayerIsSuggestedAndThePanelShowsNothing()
        {
            FriendData data = FriendData.GetInstance();
            // The fetch must report failure by its result, and leave both no player and a message
            // that can be shown.
            Assert.False(UiPump.OnWorker(() => data.UpdateRandomFriend(), 5000));
            Assert.False(data.ExistRandomFriend());
            Assert.StartsWith("通信できませんでした。", FriendData.GetErrorMsg()[0]);
            Suggestion panel = new Suggestion();
            SubFormRig.Forms.Push(panel);
            rig_.Frames(3);
            Assert.Equal(new int[4], panel.Rect);
            // "0\t0" is the play time an empty player would give, so its absence shows that no
            // blank panel was drawn.
            Assert.False(rig_.Drew(Texts.LT(RandomFriendView.PLAY_TIME, "0\t0")), rig_.AllTexts());
            Assert.Empty(rig_.Backend.Fills(Graphics.GetColorOfRGB(99, 84, 149)));
            Assert.Null(SubFormRig.Touch(GameView.ID_RANDOM_FRIEND, 0));
        }
    }
}
