/*
 * Runs the shop's sale list as a small state machine that Update steps through and Draw only
 * reads. The first updates handle the greeting and start the product refresh; until OnListCame
 * fills sales_, Update stops early and Draw shows the loading text. After that a press is checked
 * against ownership, the coin limit and the one-time notes before a purchase form is pushed. Two
 * fields carry work over to a later update: dialog2_ resumes a purchase after the notes, and
 * bform_ asks for the list to be rebuilt after a purchase. Form.select_ and Form.scrollValue_
 * index sales_, so UpdateSaleList brings them back in line whenever it replaces that array.
 */
using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.shop;
using game.screens.competition;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.shop
{
    /// <summary>
    /// The shop (type 2): Ozzlet's greeting, the product refresh on the form's worker, then the sale list with
    /// the held coins; a product chosen opens its purchase (after the real-money notes, the first time), a
    /// sold-out one or a pack past the coin limit is refused by a talk; the history soft key opens the coin
    /// sets and the log, and a long hold of the left soft key the support code.
    /// </summary>
    public sealed class ShopPage : BillingPage
    {
        /// <summary>The start-up step: 0 the greeting, 1 the product refresh, 2 running.</summary>
        public int mode_;
        /// <summary>Set after the real-money notes were pushed: the next update goes on to the purchase.</summary>
        public bool dialog2_;
        /// <summary>The purchase opened from the shop; when set, the shop refreshes its list once.</summary>
        public BillingForm? bform_;
        /// <summary>The sale list; none until the first refresh ended.</summary>
        public BillingItem[]? sales_;

        public ShopPage(BillingForm form) : base(form)
        {
        }

        public override bool OpensSupportCode => true;

        public override bool DeliversAfterRefresh => true;

        /// <summary>
        /// Keeps a failed save from breaking the shop: the exception is logged and goes no further,
        /// and the flag just set stays on in memory.
        /// </summary>
        private static void SaveSystemQuietly()
        {
            try
            {
                Billing.Service.Save();
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm: the system save after a shop flag", e);
            }
        }

        // A one-time flag: set and saved the first time (false), already set afterwards (true).
        private static bool Once(int flag)
        {
            // The flag is turned on before the save so that the save includes it. A caller's
            // branch on true therefore runs only from the second time on.
            VenmarBase s = Service;
            if (s.Check(flag))
            {
                return true;
            }
            s.On(flag);
            SaveSystemQuietly();
            return false;
        }

        // The first failed refresh: the four talks and the shop closes; later ones: the connection error.
        public override bool OnListFailed()
        {
            if (!Service.Check(BillingForm.FLAG_BILLING_LIST_ERR))
            {
                // The talks are pushed first and the shop's form is popped after them; the flag
                // makes the next failure take the other branch.
                foreach (string t in BillingForm.TALK_LIST_ERR)
                {
                    PushOzzlet(t);
                }
                Service.On(BillingForm.FLAG_BILLING_LIST_ERR);
                Form.Pop();
            }
            else
            {
                // The shop closes before the error form is pushed; the error is built from the
                // shop's own form type.
                Form.Pop();
                AppData.Push(BillingForm.ConnectError(Form.type_));
            }
            return true;
        }

        /// <summary>
        /// Filling sales_ is what ends the loading state: from then on Update accepts input and
        /// Draw shows rows or the empty notice.
        /// </summary>
        public override void OnListCame() => UpdateSaleList();

        /// <summary>
        /// Each start-up or carried-over step returns at once, so one update does one thing; the
        /// order of the checks matters. Pending work from an earlier update comes first, then the
        /// start-up steps, then input.
        /// </summary>
        public override void Update(Canvas canvas, AppData hub, bool pulse, bool back)
        {
            BillingItem? chosen = null;
            if (dialog2_)
            {
                // Cleared before anything else so the purchase opens only once. The item was not
                // stored when the notes were pushed, so it is looked up again from the selection,
                // and nothing opens if the selection is no longer valid.
                dialog2_ = false;
                chosen = ChosenSale();
                if (chosen != null)
                {
                    OpenPurchase(chosen);
                }
                return;
            }
            if (bform_ != null)
            {
                // A purchase may have changed what is owned, so the list is picked anew: a bought
                // variant gives way to the next unowned one of its series. Clearing bform_ keeps
                // this from repeating on every update.
                UpdateSaleList();
                bform_ = null;
            }
            if (mode_ == 0)
            {
                mode_ = 1;
                if (Once(BillingForm.FLAG_BILLING_IN))
                {
                    PushOzzlet(BillingForm.TALK_IN);
                }
                return;
            }
            if (mode_ == 1)
            {
                // The step moves on before the worker starts, so the refresh is started once;
                // later updates wait at the null test below.
                mode_ = 2;
                Form.ThreadStart(BillingForm.THTYPE_GETLIST);
                return;
            }
            if (sales_ == null)
            {
                return;
            }
            Form.ScrollControl(canvas, sales_.Length, BillingForm.SHOW_SALE_H);
            if (!pulse)
            {
                // Leaving and the history key are looked at only in an update without a press, and
                // leaving wins when both come together.
                if (back)
                {
                    if (Once(BillingForm.FLAG_BILLING_OUT))
                    {
                        PushOzzlet(BillingForm.TALK_OUT);
                    }
                    Form.Pop();
                }
                else if (hub.IsPushSoftLabel(BillingForm.SOFT_RIREKI))
                {
                    AppData.Push(new BillingForm(BillingForm.TYPE_CHECK_MARKET_LIST));
                }
                return;
            }
            chosen = ChosenSale();
            if (chosen == null)
            {
                return;
            }
            // Coin packs are exempt because they can be bought again, so a purchased state does
            // not close them; their own bar is the limit test that follows.
            if (chosen.GetState() == BillingItem.STATE_PURCHASED && chosen.GetProvisionType() != MyBilling.COIN_PRODUCT)
            {
                PushOzzlet(BillingForm.TALK_SOLD_OUT);
                return;
            }
            if (chosen.GetProvisionType() == MyBilling.COIN_PRODUCT && !UserData.GetInstance().Coins.Fits(chosen.GetProvisionValue()))
            {
                AppData.Push(SubForm.MakeTalkForm2(LT(BillingForm.TALK_COIN_MAX), BillingForm.Comma(MyBilling.COIN_MAX), SubForm.TALK_CHARATYPE_HISHO, 0, 0));
                return;
            }
            if (!Service.Check(BillingForm.FLAG_BILLING_NOTES))
            {
                // The flag is set and saved as the notes are pushed, so they appear once.
                // Returning here leaves the talks to be shown, and dialog2_ makes the next update
                // open the purchase.
                foreach (string t in BillingForm.TALK_NOTES)
                {
                    PushOzzlet(t);
                }
                Service.On(BillingForm.FLAG_BILLING_NOTES);
                SaveSystemQuietly();
                dialog2_ = true;
                return;
            }
            if (Service.Check(BillingForm.FLAG_BILLING_CONFIRM))
            {
                CountShopAccess();
            }
            OpenPurchase(chosen);
        }

        /// <summary>
        /// Gives null while there is no list, for the -1 that an empty list leaves in select_, and
        /// for an index past the end, so callers need only a null test.
        /// </summary>
        private BillingItem? ChosenSale()
        {
            int select = Form.select_;
            return sales_ != null && select >= 0 && select < sales_.Length ? sales_[select] : null;
        }

        /// <summary>
        /// Keeps the pushed form in bform_, which is the signal for the next update to rebuild the
        /// list.
        /// </summary>
        private void OpenPurchase(BillingItem item)
        {
            bform_ = BillingForm.MakeItem(item);
            AppData.Push(bform_);
        }

        /// <summary>
        /// The sale list: of each series the first unowned variant (all owned: the last), coin packs only when
        /// consumable, an owned ad removal last.
        /// </summary>
        public void UpdateSaleList()
        {
            // Groups form in the order in which their first member appears, and that order carries
            // through to the shown list. An item with series number -1 or without a series name
            // gets a group of its own.
            BillingItem[] sales = Billing.GetSales();
            List<List<BillingItem>> groups = new List<List<BillingItem>>();
            Dictionary<string, List<BillingItem>> bySeries = new Dictionary<string, List<BillingItem>>(StringComparer.Ordinal);
            foreach (BillingItem s in sales)
            {
                string? series = s.GetSeriesNumber() != -1 ? s.GetSeriesName() : null;
                if (series != null && bySeries.TryGetValue(series, out List<BillingItem>? g))
                {
                    g.Add(s);
                    continue;
                }
                List<BillingItem> group = new List<BillingItem> { s };
                groups.Add(group);
                if (series != null)
                {
                    bySeries[series] = group;
                }
            }
            List<BillingItem> list = new List<BillingItem>();
            List<BillingItem> ownedAds = new List<BillingItem>();
            foreach (List<BillingItem> g in groups)
            {
                BillingItem? pick = null;
                foreach (BillingItem m in g)
                {
                    // The lowest series number on sale wins. With 1 owned and 2 and 3 on sale, the
                    // pick is 2.
                    if (m.GetState() == BillingItem.STATE_SALE && (pick == null || m.GetSeriesNumber() < pick.GetSeriesNumber()))
                    {
                        pick = m;
                    }
                }
                if (pick == null)
                {
                    // With nothing on sale the highest number stands for the series: 1, 2 and 3
                    // all owned gives 3, which is then shown as owned.
                    foreach (BillingItem m in g)
                    {
                        if (pick == null || m.GetSeriesNumber() > pick.GetSeriesNumber())
                        {
                            pick = m;
                        }
                    }
                }
                // Each group is created with one item in it, so a pick exists by now; the test
                // only settles the nullable type for the lines below.
                if (pick == null)
                {
                    continue;
                }
                bool owned = pick.GetState() == BillingItem.STATE_PURCHASED;
                // Ad removal is recognised by its product id. Owned ones are held back and
                // appended after the loop, so they end up below everything else.
                if (pick.GetProductId().Contains("ad_off", StringComparison.Ordinal))
                {
                    if (owned)
                    {
                        ownedAds.Add(pick);
                    }
                    else
                    {
                        list.Add(pick);
                    }
                }
                else if (pick.Check(BillingItem.FLAG_CONSUME) || pick.GetProvisionType() != MyBilling.COIN_PRODUCT)
                {
                    list.Add(pick);
                }
            }
            list.AddRange(ownedAds);
            // A new array is made on each rebuild, and Make_texts relies on that: it compares
            // references to notice that its texts are out of date.
            sales_ = list.ToArray();
            // The selection stays where it was if it still fits: with 4 rows, 5 becomes 3 and -1
            // becomes 0. The empty list is handled apart because Math.Clamp throws when its
            // maximum, here -1, is below its minimum.
            Form.select_ = sales_.Length == 0 ? -1 : Math.Clamp(Form.select_, 0, sales_.Length - 1);
            Form.ScrollUpdate(sales_.Length, BillingForm.SHOW_SALE_H, Form.select_);
        }

        // ---- drawing ----------------------------------------------------------------------------------

        // The rows' names, prices and lines of the list on show, made once for it rather than every frame (an
        // owned product's "owned" is chosen as it is drawn).
        private BillingItem[]? textsOf_;
        /// <summary>
        /// Parallel arrays: index i in each belongs to item i of the array in textsOf_, not to a
        /// row's place on the screen.
        /// </summary>
        private string[] names_ = Array.Empty<string>(), prices_ = Array.Empty<string>(), lines_ = Array.Empty<string>();

        private void Make_texts(BillingItem[] sales)
        {
            // Only the array's identity is compared, so replacing an item inside the same array
            // would leave old texts on show.
            if (ReferenceEquals(textsOf_, sales))
            {
                return;
            }
            names_ = new string[sales.Length];
            prices_ = new string[sales.Length];
            lines_ = new string[sales.Length];
            for (int i = 0; i < sales.Length; i++)
            {
                BillingItem item = sales[i];
                names_[i] = BillingForm.ProductName(item);
                prices_[i] = BillingForm.ProductPrice(item);
                lines_[i] = BillingForm.ProductLine(item);
            }
            // Recorded last, so that a failure while the texts are being made does not mark
            // half-filled arrays as current.
            textsOf_ = sales;
        }

        /// <summary>
        /// Uses the same 210 that Draw passes to Draw_window; the two have to change together.
        /// </summary>
        private static readonly int[] ROWS = game.kit.Windows.Get_centredRows(210);

        public override int[]? WindowRows => ROWS;

        public override void Draw(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 234, 210, 0, LT(BillingForm.SHOP_TITLE), 0, false, 0);
            hub.Draw_box(g, 8, 46, 232, 175);
            StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.HEAD_ITEM), 70, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.HEAD_PRICE), 190, 39, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            BillingItem[]? sales = sales_;
            if (sales == null)
            {
                // Runs through 0 to 3 dots, one step every 4 counts: a counter of 13 gives 3 dots,
                // and 16 starts again with none.
                string dots = new string('.', (Form.loopCounter_ / 4) % 4);
                StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.LOADING) + dots, 120, 104, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            else if (sales.Length == 0)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.NO_SALES), 120, 104, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            else
            {
                // Has to run before the loop and before the description line at the end of Draw,
                // which index the texts by position in this same array.
                Make_texts(sales);
                for (int k = 0; k < BillingForm.SHOW_SALE_H && Form.scrollValue_ + k < sales.Length; k++)
                {
                    // k is the row on screen and i the item in the list: scrolled by 3, the third
                    // row (k = 2) shows item 5 at y 96. Rows are 18 high on a pitch of 20.
                    int i = Form.scrollValue_ + k;
                    BillingItem item = sales[i];
                    int y = 56 + 20 * k;
                    bool selected = i == Form.select_;
                    if (selected)
                    {
                        Pictures.Fill(g, 12, y, 208, 18, Windows.SC_WINDOW_SELECT);
                    }
                    // The touch carries the list index i rather than the screen row, so it names
                    // the item whatever the scroll position.
                    GameView.AddTouch(g, GameView.ID_LIST, 12, y, 208, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                    BillingForm.Draw_productIcon(g, item, 20, y + 1);
                    CompetitionKit.Draw_fitText(g, names_[i], 40, y + 3, Windows.SC_WINDOW_BLACK, 12, 7, 104, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    // The same test by which Update refuses a sold-out product; a coin pack keeps
                    // showing its price even in the purchased state.
                    bool owned = item.GetState() == BillingItem.STATE_PURCHASED && item.GetProvisionType() != MyBilling.COIN_PRODUCT;
                    CompetitionKit.Draw_fitText(g, owned ? LT(BillingForm.OWNED) : prices_[i], 216, y + 3, owned ? Windows.SC_WINDOW_RED : Windows.SC_WINDOW_BLACK, 12, 7, 70,
                        Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    if (selected && top && Form.threadState_ == BillingForm.THSTATE_NONE)
                    {
                        BottomMessages.Draw_cursor(g, 14, y + 9, Form.loopCounter_);
                    }
                }
                g.SetColor(BillingForm.RULE_GREY);
                g.FillRect(144, 54, 1, 120);
                hub.DrawVerticalScroll2(g, 224, 57, 3, 116, Form.scrollValue_, Math.Max(0, sales.Length - 1), BillingForm.SHOW_SALE_H);
            }
            Draw_heldCoins(g, hub, 187);
            // A valid selection implies a non-empty list, so Make_texts has already run in this
            // call and lines_ matches sales.
            if (sales != null && Form.select_ >= 0 && Form.select_ < sales.Length)
            {
                CompetitionKit.Draw_fitText(g, lines_[Form.select_], 120, 204, Windows.SC_WINDOW_BLACK, 12, 7, 208, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        /// <summary>
        /// Built once for the class, as the limit does not change while the game runs.
        /// </summary>
        private static readonly string LIMIT_TEXT = "/" + BillingForm.Comma(CoinBalance.LIMIT);

        // The held coins and their limit in a band, as the item shop shows the points.
        private static void Draw_heldCoins(Graphics g, AppData hub, int y)
        {
            Pictures.Fill(g, 12, y, 216, 15, BillingForm.BAND);
            StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.HELD), 20, y + 2, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            CoinBalance coins = UserData.GetInstance().Coins;
            string limit = LIMIT_TEXT;
            StyledText.DrawString_colorAndFontSize(g, limit, 220, y + 2, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            // Measured in size 10, the size the limit was drawn in, because the number and the
            // icon are placed from this width; the pop restores the font that was set before.
            g.PushFont(10);
            int lw = g.StringWidth(limit);
            g.PopFont();
            hub.DrawNumImage(g, BillingForm.NUMSEB, coins.Get(), 218 - lw, y + 3, 0, Graphics.ANCHOR_RIGHT);
            // The band is laid out from the right: limit, number, icon. With a limit 40 wide and
            // GetFig giving 3, the number ends at 178 and the icon starts at 178 - 24 - 18 = 136,
            // so it moves left as the number grows.
            Icons.Draw_icon(g, 218 - lw - 8 * AppData.GetFig(coins.Get()) - 18, y, Icons.ICON_RESEARCH, UserData.RESEARCHP_SHOPPING, null);
        }
    }
}
