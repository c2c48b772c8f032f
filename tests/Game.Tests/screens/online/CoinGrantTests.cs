using System;
using System.Linq;
using game.rules.club;
using game.rules.core;
using game.rules.shop;
using game.screens;
using game.screens.online;
using game.screens.shop;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>
    /// The coins the online screens and the offer wall grant: booked by the club's ledger (the club's coins
    /// and the coin ledger's sets alike, logged under the grant's reason), up to the coin limit, and what the
    /// screen shows or answers is what was booked.
    /// </summary>
    [Collection("Core")]
    public sealed class CoinGrantTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        private readonly Tapjoy? wall_ = Tapjoy.instance_;
        private readonly int coins_ = UserData.GetInstance().GetResearchPoint(UserData.RESEARCHP_SHOPPING);

        public CoinGrantTests()
        {
            AppData hub = AppData.GetInstance();
            if (hub.sysSave_ == null)
            {
                hub.InitSystemSaveData();
            }
            MyCoin.GetInstance().NewGame(false);
        }

        public void Dispose()
        {
            FriendData.Reset();
            MyInstall.Reset();
            InstallManager.sleep_ = ms => System.Threading.Thread.Sleep(ms);
            Tapjoy.instance_ = wall_;
            MyCoin.GetInstance().NewGame(false);
            UserData.GetInstance().Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, coins_);
            rig_.Dispose();
        }

        public enum Grant
        {
            InstallBonus,
            PlayTimeBonus,
            NewFriendBonus,
            OfferWall,
        }

        // each grant of 20 (a new friend's 4) with 3 coins of room left, and its reason in the coin log
        [Theory]
        [InlineData(Grant.InstallBonus, MyCoin.LOGTYPE_INSTALL_BONUS)]
        [InlineData(Grant.PlayTimeBonus, MyCoin.LOGTYPE_FRIEND)]
        [InlineData(Grant.NewFriendBonus, MyCoin.LOGTYPE_FRIEND)]
        [InlineData(Grant.OfferWall, MyCoin.LOGTYPE_TAPJOY)]
        public void A_grant_is_booked_by_the_clubs_ledger_up_to_the_limit_and_shows_what_was_booked(Grant grant, int reason)
        {
            const int start = CoinBalance.LIMIT - 3;
            UserData club = UserData.GetInstance();
            club.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, start);

            Assert.Equal(3, Run(grant));

            Assert.Equal(CoinBalance.LIMIT, club.Coins.Get());
            CoinManager ledger = MyCoin.GetInstance();
            Assert.Equal(CoinBalance.LIMIT, ledger.GetCoin());
            CoinLogRecord last = ledger.GetLog().Last();
            Assert.Equal((reason, start, CoinBalance.LIMIT), (last.Type, last.Before, last.After));
        }

        // Grants 20 coins (a new friend's bonus its 4) the way the player meets it; what the player is shown.
        private int Run(Grant grant)
        {
            switch (grant)
            {
                case Grant.InstallBonus:
                {
                    MyInstall.Reset();
                    MyInstall install = MyInstall.GetInstance();
                    install.Init();
                    InstallManager.sleep_ = _ => { };
                    BonusItem item = new BonusItem(1, 20, 777L, 0, 3);
                    install.SetIbBonus(item);
                    install.ExecuteApplyBonus(item);
                    rig_.Frames(80);                                            // the event window's text typed out
                    Assert.True(rig_.Drew(Texts.LT(MyInstall.GET_COINS, 3)), rig_.AllTexts());
                    return 3;
                }
                case Grant.PlayTimeBonus:
                    FriendData.Reset();
                    FriendData.GetInstance().SetInt(FriendData.FRISAVEI_MINUTE_DIFF, 800);
                    return FriendData.GetInstance().GrantPlayBonus();
                case Grant.NewFriendBonus:
                    FriendData.Reset();
                    FriendData.GetInstance().SetInt(FriendData.FRISAVEI_FRIEND_SUM, 1);
                    return FriendData.GetInstance().GrantNewFriendBonus(null);
                default:
                {
                    Tapjoy wall = new MyTapjoy();
                    wall.Init();
                    wall.SubBalance(wall.GetBalance());
                    wall.AddBalance(20);
                    try
                    {
                        Assert.True(TapjoyForm.AcquireBalance());
                        rig_.Frames(3);
                        TapjoyForm page = Assert.IsType<TapjoyForm>(SubFormRig.Top);
                        int shown = page.balance_;
                        SubFormRig.Press(Canvas.KEY_SELECT);
                        rig_.Frames(2);
                        SubFormRig.Press(Canvas.KEY_SELECT);
                        rig_.Frames(3);
                        Assert.DoesNotContain(page, SubFormRig.Alive());
                        Assert.Equal(17, wall.GetBalance());                    // what was not booked waits on the wall
                        Assert.False(TapjoyForm.AcquireBalance());              // while the coins are at their limit
                        return shown;
                    }
                    finally
                    {
                        wall.SubBalance(wall.GetBalance());
                    }
                }
            }
        }
    }
}
