/*
 * Passes a title, a count and a text to the platform's purchase log dialog and, on the answer 1,
 * clears the log and then saves. SetLog comes before Show, which otherwise sends 0, an empty text
 * and false.
 */
using System;
using venmar.util;
using game.rules.core;

namespace game.rules.shop
{
    /// <summary>The purchase log shown in the platform's own dialog; its answer 1 clears the log.</summary>
    public sealed class PurchaseLogView
    {
        public string title_;
        public int num_;
        public string text_ = "";
        public bool log_;

        public PurchaseLogView(string title)
        {
            title_ = title;
        }

        public void SetLog(int num, string text, bool log)
        {
            num_ = num;
            log_ = log;
            text_ = text.Replace("<br>", "\n", StringComparison.Ordinal);
        }

        public void Show()
        {
            if (AppPlugin.ShowPurchaseLog(title_, num_, text_, log_) != 1)
            {
                return;
            }
            BillingManager? m = BillingManager.GetInstance();
            if (m == null)
            {
                return;
            }
            m.ClearPurchaseLog();
            try
            {
                m.Service.Save();
            }
            catch (Exception e)
            {
                // A failed save is only logged: the clearing above is not undone and Show returns
                // normally.
                Log.Info("■PurchaseLogView.Show: the save after clearing the log", e);
            }
        }
    }
}
