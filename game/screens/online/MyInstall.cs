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
        /// <summary>The club's research points of this kind are its coins.</summary>
        private const int RESEARCH_COINS = 2;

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

        /// <summary>Shows the coins gained as an event window and grants them; the value is not lowered here.</summary>
        public override bool ExecuteApplyBonus(BonusItem item)
        {
            string text = "0&0&" + (Texts.Jp() ? "<br>" : "") + Texts.LT(GET_COINS, item.GetBonusValue());
            FormManager.GetInstance().Push(SubForm.MakeEvent(text, ""));
            Provisioning(item);
            return true;
        }

        /// <summary>Adds the coins (kept within 0 to 999 by the club), then records the bonus and saves.</summary>
        public override void Provisioning(BonusItem? item)
        {
            if (item != null)
            {
                UserData.GetInstance().Add_researchPoint(RESEARCH_COINS, item.GetBonusValue());
            }
            base.Provisioning(item);
        }
    }
}
