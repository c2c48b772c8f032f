/*
 * Plays the friend windows as a player would: forms are pushed on the rig's stack, keys are
 * pressed, frames are run, and the tests look at which form is on top, which are alive and what
 * was drawn. Open, Step and UntilIdle are the shared steps; a window that sends a request needs
 * UntilIdle before its result is checked. Server replies come from a GameServer handler, and tests
 * without one run offline. Bonus amounts are followed from FriendData's counters through the offer
 * and grant windows to the coins in UserData, which change only as a grant closes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.rules.club;
using game.kit.hub;
using game.rules.core;
using game.screens.online;
using game.tests.core;
using game.tests.support;
using venmar.ui;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The friend screens and the friend bonus windows as a player reaches them, offline and against a server of ours.</summary>
    [Collection("Core")]
    public sealed class FriendScreenTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        private readonly FriendData data_;

        public FriendScreenTests()
        {
            AppData hub = AppData.GetInstance();
            // The rig is built before this body runs and may have made the system save already, so
            // it is created only when missing.
            if (hub.sysSave_ == null)
            {
                hub.InitSystemSaveData();
            }
            hub.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "77";
            // Reset first, so that data_ is the instance the forms opened later work with, and no
            // friend id is left from an earlier test.
            FriendData.Reset();
            data_ = FriendData.GetInstance();
        }

        public void Dispose()
        {
            FriendData.Reset();
            rig_.Dispose();
        }

        /// <summary>
        /// The key is followed by two frames, so that its effect, such as a window opened or
        /// closed, can be checked straight after the call.
        /// </summary>
        private void Step(int key)
        {
            SubFormRig.Press(key);
            rig_.Frames(2);
        }

        /// <summary>
        /// Returns the form it was given, so a test can open and keep it in one expression.
        /// </summary>
        private FriendForm Open(FriendForm form)
        {
            SubFormRig.Forms.Push(form);
            rig_.Frames(3);
            return form;
        }

        /// <summary>
        /// Null when the top window is not a FriendForm, as with the plain notice for an empty
        /// nickname.
        /// </summary>
        private static FriendForm? TopFriend => SubFormRig.Top as FriendForm;

        private void UntilIdle(FriendForm form)
        {
            // Frames must keep running while the request is out. The three after it let the form
            // act on the result, since callers look at the top window next.
            Assert.True(rig_.Game.FramesUntil(() => !form.IsConnecting, 10000), "the request did not end");
            rig_.Frames(3);
        }

        [Fact]
        public void OfflineRegisteringShowsTheConnectionFailureAndWaitsForNothing()
        {
            // With no friend id stored, GetCurrentForm gives the sign-up window.
            FriendForm register = Open(FriendData.GetCurrentForm());
            Assert.Equal(FriendForm.TYPE_INPUT_NAME, register.type_);
            Assert.True(rig_.Drew(Texts.LT(FriendForm.TITLE_REGIST)), rig_.AllTexts());

            // an empty nickname is refused before anything is sent
            register.select_ = 2;
            Step(Canvas.KEY_SELECT);
            // IsType wants the exact class, so this is a plain notice and not one of the friend
            // windows. The next key closes it.
            Assert.IsType<game.screens.SubForm>(SubFormRig.Top);
            Step(Canvas.KEY_SELECT);

            // Sets the text directly in place of typing it; row 2 is the one that sends the
            // registration.
            register.text_ = "Aoi";
            register.select_ = 2;
            Step(Canvas.KEY_SELECT);
            UntilIdle(register);
            FriendForm error = TopFriend!;
            Assert.Equal(FriendForm.TYPE_ERROR_MSG, error.type_);
            Assert.StartsWith("通信できませんでした。", error.text2_);
            // The sign-up stays alive beneath the error, which is why closing the error leads back
            // to it.
            Assert.Contains(register, SubFormRig.Alive());
            // the notice stands alone over the club, not stacked on the sign-up it came from, and says only
            // that the connection failed: the friend limit has nothing to do with it
            Assert.True(rig_.Drew(Texts.LT(FriendForm.TITLE_ERROR)), rig_.AllTexts());
            Assert.False(rig_.Drew(Texts.LT(FriendForm.TITLE_REGIST)), rig_.AllTexts());
            Assert.False(rig_.Drew("Aoi"), rig_.AllTexts());
            Assert.False(rig_.Drew(error.text_), rig_.AllTexts());
            Step(Canvas.KEY_SELECT);
            Assert.Same(register, SubFormRig.Top);
            // A failed registration must leave no id behind, or the next visit would skip the
            // sign-up.
            Assert.Equal("", data_.GetFriendID());
        }

        [Fact]
        public void RegisteringOpensTheList_AndASearchThatFindsNobodyShowsNotFound()
        {
            using GameServer server = new GameServer(r =>
                r.Script.EndsWith("regist_friend.php", StringComparison.Ordinal) ? "OK\n4021"
                : r.Script.EndsWith("friend_get.php", StringComparison.Ordinal) ? "OK\n2\n12|Ken|3|130|0,13|Mio|1|0|0"
                : "OK\n");
            // The handler answers the registration and the list; a search gets a bare OK with no
            // entry, which the last part of this test depends on.
            FriendForm register = Open(FriendData.GetCurrentForm());
            register.text_ = "Aoi";
            register.select_ = 2;
            Step(Canvas.KEY_SELECT);
            UntilIdle(register);
            Assert.Equal("4021", data_.GetFriendID());
            Assert.Equal("Aoi", data_.GetFriendName());

            // the first list pushes the about page once; its worker fetched the list meanwhile
            Assert.Equal(FriendForm.TYPE_ABOUT_FRIEND, TopFriend!.type_);
            // The list lies under the about page, so it is looked up among the living forms and
            // not taken from the top.
            FriendForm list = SubFormRig.Alive().OfType<FriendForm>().Single(f => f.type_ == FriendForm.TYPE_FRIEND_LIST);
            UntilIdle(list);
            // A covered list is not drawn, though its request has already ended.
            Assert.False(rig_.Drew(Texts.LT(FriendForm.TITLE_LIST)), rig_.AllTexts());
            Step(Canvas.KEY_SELECT);
            // the new friend's bonus and the minutes he played are offered over the list
            FriendForm[] offers = SubFormRig.Alive().OfType<FriendForm>().Where(f => f.type_ != FriendForm.TYPE_FRIEND_LIST).ToArray();
            Assert.Equal(new[] { FriendForm.TYPE_NEW_FRIEND_BONUS1, FriendForm.TYPE_PLAY_BONUS1 }, offers.Select(f => f.type_));
            // Ken is not in the history yet, so all his 130 minutes count: 130 / 40 gives 3 coins.
            // Mio is an applicant and adds none.
            Assert.Equal(3, data_.GetPlayBonus());
            // The offers are taken off the stack without being answered, so no grant window
            // follows and the list comes back on top.
            foreach (FriendForm f in offers)
            {
                SubFormRig.Forms.Pop(f);
            }
            rig_.Frames(3);
            Assert.Same(list, SubFormRig.Top);
            Assert.True(rig_.Drew(Texts.LT(FriendForm.SAN, "Ken")), rig_.AllTexts());
            Assert.True(rig_.Drew(Texts.LT(FriendForm.ROW_APPLY, 1)), rig_.AllTexts());
            // The first item of a row's info is its kind. One row stands for the applicants, then
            // comes one for Ken, and eight empty rows fill the page up to ten.
            Assert.Equal(new[] { FriendForm.LISTINFO_APPLY, FriendForm.LISTINFO_FRIEND }.Concat(Enumerable.Repeat(FriendForm.LISTINFO_NONE, 8)),
                Assert.IsType<FriendListPage>(list.Screen).listInfo_.Cast<object?[]>().Select(i => (int)i[0]!));

            // the third row is empty: it opens the search
            Step(Canvas.KEY_DOWN);
            Step(Canvas.KEY_DOWN);
            Step(Canvas.KEY_SELECT);
            FriendForm search = TopFriend!;
            Assert.Equal(FriendForm.TYPE_SEARCH, search.type_);
            // The comma is dropped before sending, so the server is asked for 55.
            search.text_ = "5,5";
            Step(Canvas.KEY_DOWN);
            Step(Canvas.KEY_SELECT);
            UntilIdle(search);
            Assert.Equal("55", server.Requests.Last().Param("friendid"));
            FriendForm notFound = TopFriend!;
            Assert.Equal(FriendForm.TYPE_ERROR_MSG, notFound.type_);
            // The reply was OK but held no entry; an empty find is shown with the same message as
            // the server's own refusal for an unknown id.
            Assert.Equal(Texts.LT("フレンドが<br>見つかりませんでした。"), notFound.text2_);
        }

        [Fact]
        public void ApprovingTheLastApplicantClosesTheApproval_AndEndingAFriendshipAsksTwice()
        {
            // Captured by the handler: once the approval has been asked for, the list reply gives
            // Mio state 3 instead of 1, so the refresh finds no applicant left.
            bool approved = false;
            using GameServer server = new GameServer(r =>
            {
                if (r.Script.EndsWith("friend_approve.php", StringComparison.Ordinal))
                {
                    approved = true;
                }
                if (r.Script.EndsWith("friend_get.php", StringComparison.Ordinal))
                {
                    return approved ? "OK\n2\n12|Ken|3|0|0,13|Mio|3|0|0" : "OK\n2\n12|Ken|3|0|0,13|Mio|1|0|0";
                }
                return "OK\n";
            });
            data_.SetFriendId("4021");
            // The flag marks the about page as seen, so the list opens without it.
            data_.SetInt(FriendData.FRISAVEI_FLAG, FriendData.FRISAVE_FLAG_ABOUT_FRIEND);
            // Marks both bonus checks as done; otherwise an offer could open over the list and
            // take the keys meant for it.
            data_.alreadyCheckNewFriendBonus_ = data_.alreadyCheckPlayTimeBonus_ = true;
            FriendForm list = Open(new FriendForm(FriendForm.TYPE_FRIEND_LIST));
            UntilIdle(list);
            Step(Canvas.KEY_SELECT);                  // the applicants' row
            FriendForm approve = TopFriend!;
            Assert.Equal((FriendForm.TYPE_APPROVE, "13"), (approve.type_, approve.friend_!.friendId_));
            Step(Canvas.KEY_SELECT);                  // approve
            UntilIdle(approve);
            FriendForm done = TopFriend!;
            Assert.Equal(FriendForm.TYPE_APPROVE2, done.type_);
            // Runs the window to its end frame first, so that a single key closes it.
            rig_.Frames(FriendForm.PLAY_BONUS_END_FRAME);
            Step(Canvas.KEY_SELECT);
            // the approval's refresh lists no more applicants: the approval closes, the list is on top
            Assert.True(rig_.Game.FramesUntil(() => SubFormRig.Top == list, 10000), rig_.AllTexts());
            // Single also proves that the approval was sent just once.
            Assert.Equal("13", server.Requests.Single(q => q.Script.EndsWith("friend_approve.php", StringComparison.Ordinal)).Param("friendid"));

            // Rebuilds the rows from the refreshed lists. The applicants' row is gone, so the
            // first row is now Ken and the same key means something else.
            Assert.IsType<FriendListPage>(list.Screen).BuildListInfo();
            Step(Canvas.KEY_SELECT);                  // the first friend's row: the first question
            FriendForm first = TopFriend!;
            Assert.Equal((FriendForm.TYPE_REFUSE, "12"), (first.type_, first.friend_!.friendId_));
            Step(Canvas.KEY_SELECT);
            FriendForm second = TopFriend!;
            // Answering the first question only opens the second; the request to end the
            // friendship goes out after that one is answered too.
            Assert.Equal(FriendForm.TYPE_REFUSE2, second.type_);
            Step(Canvas.KEY_SELECT);
            UntilIdle(second);
            Assert.Same(list, SubFormRig.Top);
            Assert.Equal("12", server.Requests.Single(q => q.Script.EndsWith("friend_refuse.php", StringComparison.Ordinal)).Param("friendid"));
        }

        [Fact]
        public void ThePlayBonusIsTakenOffAndCreditedOnlyAsItsGrantWindowCloses()
        {
            // 839 / 40 is 20 with 39 minutes over, so the offer is worth 20 coins, which is also
            // the cap.
            data_.SetInt(FriendData.FRISAVEI_MINUTE_DIFF, 839);
            UserData club = UserData.GetInstance();
            int coins = club.GetResearchPoint(2);
            FriendForm offer = Open(new FriendForm(FriendForm.TYPE_PLAY_BONUS1));
            // The key is of use once the offer has faded in and its first animation has run; the
            // page is checked before pressing.
            rig_.Frames(FriendForm.STATUSBONUS_FADEOUT_TIME + FriendForm.STATUSBONUS_ANIME_P1[3] + 2);
            Assert.Equal(FriendForm.STATUSBONUS_P4_SELECT, offer.page_);
            Step(Canvas.KEY_SELECT);
            FriendForm grant = TopFriend!;
            // The grant carries both the coins and the minutes they were worked out from, so
            // closing it can take off just what it pays for. The comparison is by value, against a
            // newly made PlayBonus.
            Assert.Equal((FriendForm.TYPE_PLAY_BONUS2, new PlayBonus(20, 839)), (grant.type_, grant.playBonus_));

            // while the window shows nothing has moved: a quit now loses nothing and pays nothing twice
            Assert.Equal(839, data_.GetInt(FriendData.FRISAVEI_MINUTE_DIFF));
            Assert.Equal(coins, club.GetResearchPoint(2));
            // No frames were run through beforehand, and this first press leaves the window open;
            // the second one closes it and books.
            Step(Canvas.KEY_SELECT);
            Assert.Same(grant, SubFormRig.Top);
            Step(Canvas.KEY_SELECT);
            // All 839 minutes are taken off, the 39 beyond the last full coin included.
            Assert.Equal(0, data_.GetInt(FriendData.FRISAVEI_MINUTE_DIFF));
            // The balance stops at RESEARCHP_MAX, so a club already near it gains less than 20.
            Assert.Equal(Math.Min(coins + 20, UserData.RESEARCHP_MAX), club.GetResearchPoint(2));
            FriendData.Reset();
            FriendData.LoadFriendData();
            // Loaded again from the record: the minutes must be gone there too, or a restart would
            // pay them a second time.
            Assert.Equal(0, FriendData.GetInstance().GetInt(FriendData.FRISAVEI_MINUTE_DIFF));
        }

        [Fact]
        public void ThreeNewFriendsGiveThreeGrantWindows_TheFirstOnTop_Paying4_4_5()
        {
            foreach (string id in new[] { "1", "2", "3" })
            {
                data_.newFriendList_.AddElement(new Friend(id, "F" + id, Friend.STATE_FRIEND, 0, 0));
            }
            // The sum has to agree with the list, as the refresh from the server would leave it.
            data_.SetInt(FriendData.FRISAVEI_FRIEND_SUM, 3);
            UserData club = UserData.GetInstance();
            // Brings the balance down to 0, so that the 13 checked at the end is exactly 4 + 4 +
            // 5.
            club.Add_researchPoint(2, -999);
            Open(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1));
            rig_.Frames(FriendForm.STATUSBONUS_FADEOUT_TIME + FriendForm.STATUSBONUS_ANIME_P1[3] + 2);
            Step(Canvas.KEY_SELECT);
            // Alive lists the forms from the bottom up, so the windows are stacked in reverse to
            // let friend 1 be paid first. The offer itself is gone by now.
            Assert.Equal(new[] { "3", "2", "1" }, SubFormRig.Alive().OfType<FriendForm>().Select(f => f.friend_!.friendId_!));
            Assert.Equal("1", TopFriend!.friend_!.friendId_);
            int[] paid = new int[3];
            for (int i = 0; i < 3; i++)
            {
                // Held before the key is pressed, because the window leaves the top as it closes
                // and its payment is read afterwards.
                FriendForm w = TopFriend!;
                rig_.Frames(FriendForm.PLAY_BONUS2_END_FRAME);
                Step(Canvas.KEY_SELECT);
                paid[i] = Assert.IsAssignableFrom<BonusGrantPage>(w.Screen).Granted;
            }
            Assert.Equal(new[] { 4, 4, 5 }, paid);
            Assert.Equal(13, club.GetResearchPoint(2));
            // The count of friends already paid for has caught up with the sum of 3, and the list
            // of new friends is empty, so nothing is left to offer.
            Assert.Equal(3, data_.GetInt(FriendData.FRISAVEI_FRIEND_SUM_EFF));
            Assert.Equal(0, data_.newFriendList_.Size());
        }

        /// <summary>
        /// Tells OpenWithButtons which window to put up; each row of the theory pairs one with the
        /// captions it must show.
        /// </summary>
        public enum Window
        {
            SignUp,
            Question,
            List,
            Offer,
            Grant,
        }

        // Every friend window's buttons are the kit's button plates, each caption on its plate: the sign-up's,
        // a question's pair, the list's bottom row, the bonus offer's pair inside its band and a grant's OK.
        [Theory]
        [InlineData(Window.SignUp, new[] { FriendForm.ROW_TERMS, FriendForm.ROW_REGIST })]
        [InlineData(Window.Question, new[] { FriendForm.BTN_YES, FriendForm.BTN_NO })]
        [InlineData(Window.List, new[] { FriendForm.BTN_ABOUT, FriendForm.BTN_MAIL })]
        [InlineData(Window.Offer, new[] { FriendForm.BTN_TAKE, FriendForm.BTN_LATER })]
        [InlineData(Window.Grant, new[] { FriendForm.BTN_OK })]
        public void TheButtonsAreTheKitsPlatesWithTheirCaptionsOnThem(Window window, string[] captions)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? kept = hub.resBasketCom_;
            // The plates are found by their image, so the common pictures are loaded for this
            // test. AppData is shared, and the finally block puts the former set back even when an
            // assertion fails.
            hub.resBasketCom_ = ClubScreenRig.Set("basket_com");
            try
            {
                OpenWithButtons(window, captions);
            }
            finally
            {
                hub.resBasketCom_ = kept;
            }
        }

        /// <summary>
        /// Brings the chosen window to the point where its buttons show, draws a single frame and
        /// checks the plates in it. The friend and the flags set first serve all the cases: the
        /// bonus windows have a friend to pay for, and the list opens without the about page or an
        /// offer on top.
        /// </summary>
        private void OpenWithButtons(Window window, string[] captions)
        {
            data_.newFriendList_.AddElement(new Friend("1", "Ken", Friend.STATE_FRIEND, 0, 0));
            data_.SetInt(FriendData.FRISAVEI_FRIEND_SUM, 1);
            data_.SetInt(FriendData.FRISAVEI_FLAG, FriendData.FRISAVE_FLAG_ABOUT_FRIEND);
            data_.alreadyCheckNewFriendBonus_ = data_.alreadyCheckPlayTimeBonus_ = true;
            switch (window)
            {
                case Window.SignUp:
                    // No friend id has been set on this path, so the current form is the sign-up;
                    // the list case sets one for itself.
                    Open(FriendData.GetCurrentForm());
                    break;
                case Window.Question:
                    Open(new FriendForm(FriendForm.TYPE_APPLY, new Friend("9", "Mio", Friend.STATE_FRIEND, 0, 0)));
                    break;
                case Window.List:
                {
                    using GameServer server = new GameServer(r => r.Script.EndsWith("friend_get.php", StringComparison.Ordinal) ? "OK\n1\n12|Ken|3|130|0" : "OK\n");
                    data_.SetFriendId("4021");
                    // Waits inside the block, because the server is disposed when the block ends
                    // and the request has to be over by then.
                    UntilIdle(Open(new FriendForm(FriendForm.TYPE_FRIEND_LIST)));
                    break;
                }
                case Window.Offer:
                    Open(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1));
                    // The offer's buttons are looked for only after its opening animation, as in
                    // the tests above.
                    rig_.Frames(FriendForm.STATUSBONUS_FADEOUT_TIME + FriendForm.STATUSBONUS_ANIME_P1[3] + 2);
                    break;
                default:
                    Open(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS2, data_.newFriendList_.ElementAt(0)));
                    rig_.Frames(FriendForm.PLAY_BONUS2_END_FRAME);
                    break;
            }
            // Forgets what the opening frames drew. The plates are then counted from one frame,
            // without repeats or pieces caught in the middle of an animation.
            rig_.Backend.ClearRecords();
            rig_.Frames(1);
            Image plate = AppData.GetInstance().resBasketCom_!.img[AppData.RESBASKETCOM_SEB_BUTTON00]!;
            // the plates, each put together of its stretched pieces side by side; no caption as bare text
            List<ScreenRect> plates = new List<ScreenRect>();
            // Sorted by row and then from left to right, so the pieces of one plate follow each
            // other and the last plate is the only one a piece can join.
            foreach (ScreenRect piece in rig_.Backend.Pictures(plate).OrderBy(r => r.Top).ThenBy(r => r.Left))
            {
                int last = plates.Count - 1;
                // A piece joins when it is in the same row and starts no more than one past the
                // plate's right edge: with the edge at 20, a piece at 21 joins and one at 22
                // begins a new plate.
                if (last >= 0 && plates[last].Top == piece.Top && piece.Left <= plates[last].Right + 1)
                {
                    plates[last] = plates[last].Union(piece);
                }
                else
                {
                    plates.Add(piece);
                }
            }
            // On failure the message lists the plates found and the texts drawn, which shows
            // whether a button is missing or one was split in two.
            Assert.True(captions.Length == plates.Count, string.Join(" ", plates) + " / " + rig_.AllTexts());
            Assert.All(captions, c => Assert.False(rig_.Drew(Texts.LT(c)), c + " drawn bare: " + rig_.AllTexts()));
            if (window == Window.Offer)
            {
                // inside the game's window, under the box the coins and the caption take
                ScreenRect inside = rig_.Backend.Fills(AppData.COLOR_WINDOW_FILL).Single(r => r.Width == BonusOfferPage.OFFER_WINDOW_W - 2);
                // The box ends at OFFER_CLIP_Y + OFFER_CLIP_H; a plate may start on that edge but
                // not above it.
                Assert.All(plates, p => Assert.True(inside.Holds(p) && p.Top >= BonusOfferPage.OFFER_CLIP_Y + BonusOfferPage.OFFER_CLIP_H, p + " outside " + inside + " or over the box"));
            }
        }

        // Nothing is "got" before it is booked: the offer shows the coins and the amount, the grant the coins it
        // will book (only the room left under the limit), and its closing books exactly those.
        [Fact]
        public void TheBonusWindowsSayWhatWillBeBookedAndNotThatItWasGot()
        {
            data_.newFriendList_.AddElement(new Friend("1", "Ken", Friend.STATE_FRIEND, 0, 0));
            data_.SetInt(FriendData.FRISAVEI_FRIEND_SUM, 1);
            UserData club = UserData.GetInstance();
            // Leaves room for 3 coins, while a first new friend is worth 4, so the grant has to be
            // cut.
            club.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, CoinBalance.LIMIT - 3);
            FriendForm offer = Open(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1));
            rig_.Frames(FriendForm.STATUSBONUS_FADEOUT_TIME + FriendForm.STATUSBONUS_ANIME_P1[3] + 2);
            // Checks for the "got" text with the full 4 coins, which must not appear while nothing
            // has been booked.
            Assert.DoesNotContain(rig_.Game.TextBoxes, t => t.Text.Contains(Texts.LT("コイン<0>枚ゲット!!", 4), StringComparison.Ordinal));
            Step(Canvas.KEY_SELECT);

            FriendForm grant = TopFriend!;
            Assert.Equal(FriendForm.TYPE_NEW_FRIEND_BONUS2, grant.type_);
            rig_.Frames(FriendForm.PLAY_BONUS2_END_FRAME);
            // The grant names the 3 coins that fit, not the 4 of the offer, and the balance is
            // still unchanged while it shows.
            Assert.True(rig_.Drew(Texts.LT(FriendForm.COINS, 3)), rig_.AllTexts());
            Assert.False(rig_.Drew(Texts.LT(FriendForm.COINS, 4)), rig_.AllTexts());
            Assert.Equal(CoinBalance.LIMIT - 3, club.Coins.Get());
            Step(Canvas.KEY_SELECT);
            // What was shown, what the page reports as granted and what the balance gained must be
            // the same 3 coins, ending exactly on the limit.
            Assert.Equal(3, Assert.IsAssignableFrom<BonusGrantPage>(grant.Screen).Granted);
            Assert.Equal(CoinBalance.LIMIT, club.Coins.Get());
        }
    }
}
