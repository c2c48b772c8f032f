using System;
using System.Globalization;
using System.Threading;
using venmar.util;
using game.rules.core;
using game.rules.shop;
using static game.rules.core.Texts;

namespace game.screens.shop
{
    // The coin shop's worker: one run at a time of the product refresh, a purchase, a gift request by
    // support code or a delivery, on a thread of its own. The worker only records its outcome; the
    // screen's update acts on it. The progress codes name the last step reached, for the error report.
    public sealed partial class BillingForm
    {
        public const int THSTATE_NONE = 0;
        public const int THSTATE_RUN = 1;
        public const int THSTATE_SUCCESS = 2;
        public const int THSTATE_FAILURE = 3;

        public const int THTYPE_GETLIST = 0;
        public const int THTYPE_PURCHASE = 1;
        public const int THTYPE_GIFT = 2;
        public const int THTYPE_PROVISIONING = 3;

        public const string SUPPORT_LABEL_JA = "サポート専用<br>ｼｮｯﾌﾟｺｰﾄﾞを入力して下さい";
        public const string SUPPORT_LABEL_EN = "Please enter your<br>shop support code.";
        public const string SUPPORT_ITEM = "ｼｮｯﾌﾟｺｰﾄﾞ";

        public int threadType_;
        public volatile int threadState_;
        public int threadFrame_;
        public string? error_;
        public Thread? th_;
        public string[]? gift_;
        public string? password_;
        public static int errorLine_ = -1;

        public void ThreadStart(int type)
        {
            threadType_ = type;
            threadFrame_ = 0;
            error_ = null;
            gift_ = null;
            closingMessage_ = null;
            threadState_ = THSTATE_RUN;
            th_ = new Thread(AwaitedWorkers.Counted(Run)) { IsBackground = true, Name = "coin shop" };
            th_.Start();
        }

        /// <summary>The worker's body: the run's work, then its outcome (success, or failure with the error's text).</summary>
        public void Run()
        {
            try
            {
                errorLine_ = 100;
                errorLine_ = 101;
                VenmarBase.GetInstance();
                errorLine_ = 102;
                MyBilling billing = MyBilling.GetInstance();
                errorLine_ = 103;
                switch (threadType_)
                {
                    case THTYPE_GETLIST:
                        errorLine_ = 104;
                        billing.UpdateBillingItems(true);
                        errorLine_ = 105;
                        if (screen_?.DeliversAfterRefresh == true)
                        {
                            errorLine_ = 106;
                            try
                            {
                                billing.UpdateApplyTask(true);
                                errorLine_ = 107;
                            }
                            catch (Exception e)
                            {
                                Log.Info("■BillingForm.Run: the apply tasks after the refresh", e);
                            }
                        }
                        errorLine_ = 108;
                        break;
                    case THTYPE_PURCHASE:
                        errorLine_ = 109;
                        if (item_ != null)
                        {
                            billing.LaunchPurchaseFlow(item_, TellError);
                        }
                        errorLine_ = 110;
                        break;
                    case THTYPE_GIFT:
                        errorLine_ = 111;
                        gift_ = billing.Service.ConnectGift(password_ ?? "");
                        errorLine_ = 112;
                        break;
                    case THTYPE_PROVISIONING:
                        errorLine_ = 113;
                        billing = MyBilling.GetInstance();
                        errorLine_ = 114;
                        if (task_ != null)
                        {
                            billing.Provisioning(task_);
                        }
                        errorLine_ = 115;
                        errorLine_ = 116;
                        try
                        {
                            AppData.GetInstance().CgiRegistMarketPurchase(AppData.GetInstance().GetPurchaseList());
                            errorLine_ = 117;
                        }
                        catch (Exception e)
                        {
                            Log.Info("■BillingForm.Run: the purchases did not reach the server", e);
                        }
                        break;
                }
                th_ = null;
                errorLine_ = 118;
                threadState_ = THSTATE_SUCCESS;
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm.Run", e);
                error_ = e.Message;
                if (e is NoStoreException)
                {
                    closingMessage_ = e.Message;
                }
                th_ = null;
                threadState_ = THSTATE_FAILURE;
            }
        }

        // The currency server's error, shown as a dialog over the shop (the check then fails the purchase).
        private static void TellError(string title, string message)
            => IApplication.RunOnUiThread(new ThreadStart(() => AppData.Push(SubForm.MakeDialog(message))), true);

        /// <summary>The error report of the connection-error screen: kept in the system save, shown only in development builds.</summary>
        public string GetBillingErrorLog()
        {
            AppData hub = AppData.GetInstance();
            string?[]? strs = hub.sysSave_?.strs;
            string? uid = strs != null && strs.Length > AppData.SYSSAVES_USER_ID ? strs[AppData.SYSSAVES_USER_ID] : null;
            CultureInfo inv = CultureInfo.InvariantCulture;
            string text = " type(" + type_.ToString(inv) + "." + type2_.ToString(inv) + "),thread=" + threadType_.ToString(inv) + ",eline="
                + errorLine_.ToString(inv) + ",uid=" + (uid ?? "null");
            try
            {
                if (strs != null && strs.Length > AppData.SYSSAVES_ERROR)
                {
                    strs[AppData.SYSSAVES_ERROR] = (strs[AppData.SYSSAVES_ERROR] ?? "") + text;
                    hub.SaveSystem();
                }
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm.GetBillingErrorLog: the system save", e);
            }
            return MyConfig.DEBUG_BILLING_ERROR_LOG ? text : "";
        }

        /// <summary>Opens the support-code entry of the shop.</summary>
        public static void CallPassWord()
        {
            if (FormManager.GetInstance().GetTopForm() is BillingForm shop)
            {
                shop.OpenPassword();
            }
        }

        private void OpenPassword()
        {
            password_ = "";
            string label = (Language.Japanese() ? LT(SUPPORT_LABEL_JA) : SUPPORT_LABEL_EN).Replace("<br>", "\n", StringComparison.Ordinal);
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(label, "", 12);
            p.Show(Canvas.GetInstance(), OnFinishMethod_SetPassword);
        }

        public void OnFinishMethod_SetPassword(string? ret)
        {
            if (string.IsNullOrEmpty(ret))
            {
                return;
            }
            password_ = ret;
            ThreadStart(THTYPE_GIFT);
        }
    }
}
