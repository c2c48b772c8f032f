using venmar.util;
using game.rules.club;
using game.rules.core;
using game.screens;

namespace game.screens.online
{
    /// <summary>The game's install bonus: coins, at most 9999 a bonus (the coins themselves stop at 999), one a day.</summary>
    public sealed class MyInstall : InstallManager
    {
        public const string GET_COINS = "コイン<0>枚ゲット!!";

        private static MyInstall? instance_;

        private MyInstall()
        {
            LAYOUT_ID = LAYOUT_TYPE_ONEDAY_ONCE;
            BONUS_NAME = Texts.LT("ｺｲﾝ");
            BONUS_MAX = 9999;
            REQUEST_CODE = 11000;
        }

        /// <summary>The game's manager, made on first use and registered with the service hub.</summary>
        public static new MyInstall GetInstance()
        {
            if (instance_ == null)
            {
                instance_ = new MyInstall();
                VenmarService.install_ = instance_;
            }
            return instance_;
        }

        /// <summary>Forgets the manager (tests).</summary>
        internal static void Reset()
        {
            instance_ = null;
            ResetInstance();
        }

        public override int[][] GetBonusItemRateTable()
        {
            return LAYOUT_ID == LAYOUT_VENMAR_POINT_TASTE ? new[] { new[] { 20 } } : new[] { new[] { 0, 1000 }, new[] { 100, 1000 } };
        }

        /// <summary>
        /// Grants the coins through the club's ledger and shows what it booked as an event window; the value
        /// is not lowered here (the coins themselves stop at the limit, so near it fewer are booked).
        /// </summary>
        public override bool ExecuteApplyBonus(BonusItem item)
        {
            int booked = Grant(item);
            string text = "0&0&" + (Texts.Jp() ? "<br>" : "") + Texts.LT(GET_COINS, booked);
            FormManager.GetInstance().Push(SubForm.MakeEvent(text, ""));
            return true;
        }

        /// <summary>Has the club's coins book the bonus (kept within 0 to 999), then records the bonus and saves.</summary>
        public override void Provisioning(BonusItem? item) => Grant(item);

        // The coins booked of the bonus, the bonus recorded and saved.
        private int Grant(BonusItem? item)
        {
            int booked = item == null ? 0 : UserData.GetInstance().Coins.GrantInstallBonus(item.GetBonusValue());
            base.Provisioning(item);
            return booked;
        }
    }
}
