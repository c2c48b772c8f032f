using System.Threading;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.shop;
using game.screens;
using game.screens.online;

namespace game.screens.shop
{
    /// <summary>
    /// A waiting screen that restores the player's purchases from the store: the connecting indicator while
    /// the store layer's restore runs on a worker, then the result's message and the form it was given to go
    /// on with. A caller that needs purchases restored first pushes it with that form. This computer has no
    /// store, and then the screen says there is nothing to restore instead of asking it.
    /// </summary>
    public sealed class RestoreForm : MyFormBase
    {
        public const int FORMID_RESTORE = 906;
        public const string NOTHING = "この端末には復元できる購入がありません。";

        public readonly FormBase? next_;
        public volatile string? message_;
        private volatile int result_restore_ = -1;

        public RestoreForm(FormBase? next) : base(FORMID_RESTORE)
        {
            next_ = next;
        }

        /// <summary>The restore's outcome: -1 while it runs, 1 restored, 0 failed.</summary>
        public int Result => result_restore_;

        public override string ToString() => "RestoreForm";

        public override bool CheckMainWindow() => false;

        public override bool Init()
        {
            base.Init();
            SetSoftLabel("", "", null, null);
            result_restore_ = -1;
            Thread worker = new Thread(AwaitedWorkers.Counted(() =>
            {
                BillingManager? billing = BillingManager.GetInstance();
                if (billing == null || !billing.Store.Available)
                {
                    message_ = Texts.LT(NOTHING);
                    result_restore_ = 0;
                    return;
                }
                bool ok = billing.CallRestoreFlow(out string message);
                message_ = message;
                result_restore_ = ok ? 1 : 0;
            })) { IsBackground = true, Name = "RestoreForm" };
            worker.Start();
            return true;
        }

        public override bool Update()
        {
            base.Update();
            if (result_restore_ == -1)
            {
                return true;
            }
            if (next_ != null)
            {
                Push(next_);
            }
            if (message_ != null)
            {
                Push(message_);
            }
            return Pop();
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            if (result_restore_ == -1)
            {
                ConnectForm.DrawConnect(g);
            }
        }
    }
}
