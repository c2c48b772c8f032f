/*
 * Drives the offer wall's form and its balance through a form rig, from opening the wall to
 * booking a balance as club coins. The tests share state that outlives a single form:
 * Tapjoy.instance_, the preference under Tapjoy.PREFS_KEY and the club's ledger. Tests that count
 * a balance therefore empty it first, and Dispose puts the earlier Tapjoy instance back before it
 * ends the rig.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.shop;
using game.tests.screens;

namespace game.tests.screens.shop
{
    /// <summary>The offer wall on a computer that has none: its pages, its balance kept in a preference and booked as the club's coins.</summary>
    [Collection("Core")]
    public sealed class OfferWallTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        /// <summary>
        /// Fields initialise in order, so this is the instance in place once the rig stands; a null
        /// is put back as null.
        /// </summary>
        private readonly Tapjoy? before_ = Tapjoy.instance_;

        public void Dispose()
        {
            Tapjoy.instance_ = before_;
            rig_.Dispose();
        }

        [Fact]
        public void OpeningTheOfferWallSaysPlainlyItIsNotOnThisComputer()
        {
            SubForm.CreateTapjoy();
            // A second call while the form is open must not stack another one.
            SubForm.CreateTapjoy();
            Assert.Single(SubFormRig.Alive().OfType<TapjoyForm>());
            rig_.Frames(3);
            Assert.Empty(SubFormRig.Alive().OfType<TapjoyForm>());
            SubForm notice = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(Texts.LT(TapjoyForm.NOT_HERE), notice.text_);
            Assert.Equal(Tapjoy.OfferState.Failed, MyTapjoy.GetInstance().GetOfferState());
        }

        [Fact]
        public void TheBalanceNeverGoesBelowZeroAndIsKeptInItsPreference()
        {
            Tapjoy t = new MyTapjoy();
            t.Init();
            t.SubBalance(t.GetBalance());
            t.AddBalance(7);
            // 7 - 10 stops at 0 and leaves no debt: the 3 added next is stored as 3.
            t.SubBalance(10);
            Assert.Equal(0, t.GetBalance());
            t.AddBalance(3);
            Assert.Equal(3, PlayerPrefs.GetInt(Tapjoy.PREFS_KEY, -1));
            t.SubBalance(3);
        }

        [Fact]
        public void TheCoinsReceivedPageClosesAtOnceWithoutABalanceAndSkipsItsAnimationOnAKey_ThenTheClubGetsTheCoins()
        {
            UserData club = UserData.GetInstance();
            int coins = club.GetResearchPoint(UserData.RESEARCHP_SHOPPING);
            // With the ledger's shopping points at 0, Coins.Get() below shows just the 4 booked
            // here.
            club.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, 0);
            Tapjoy t = new MyTapjoy();
            t.Init();
            t.SubBalance(t.GetBalance());
            Assert.False(TapjoyForm.AcquireBalance());

            t.AddBalance(4);
            Assert.True(TapjoyForm.AcquireBalance());
            rig_.Frames(3);
            TapjoyForm page = Assert.IsType<TapjoyForm>(SubFormRig.Top);
            Assert.Equal(4, page.balance_);
            // The first select only jumps the animation to its end; the balance stays 4 and the
            // coins 0 until the second one.
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.True(page.frame_ >= TapjoyForm.MAKET_ITEM_GET_END_FRAME2);
            Assert.Equal(4, t.GetBalance());
            Assert.Equal(0, club.Coins.Get());
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(3);
            Assert.Equal(0, t.GetBalance());
            Assert.Equal(4, club.Coins.Get());                                       // booked by the club's ledger
            Assert.DoesNotContain(page, SubFormRig.Alive());
            club.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, coins);
        }
    }
}
