/*
 * Draws and runs the pages of the shop's billing form: terms, connection error, purchase,
 * delivery, shop choice and coin history. Each page is bound to one BillingForm and keeps most of
 * its changing state there: the chosen row, the frame counter, the scroll position, the product,
 * the task and the worker's state. Init prepares a page and must run before Update and Draw where
 * they rely on its text or lists. Update turns keys into changes of that state, and Draw only
 * reads it. Purchases and deliveries are handed to the form through StartPurchase or ThreadStart,
 * while a page that is done calls Pop on the form.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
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
    /// <summary>The terms page (type 0): opened in the browser (or a notice that there is none), and the form closes at once.</summary>
    public sealed class TermsPage : BillingPage
    {
        public TermsPage(BillingForm form) : base(form)
        {
        }

        /// <summary>
        /// Everything this page does happens here, so it has no Update or Draw of its own. It
        /// returns false after popping the form, where the pages that stay open return true.
        /// </summary>
        public override bool Init()
        {
            OpenTerms();
            Form.Pop();
            return false;
        }

        // The terms page at the portal's address, or a notice that there is none when no address is set.
        private static void OpenTerms()
        {
            // The address is checked before openPage_ is called, so a missing address and a failed
            // opening get different notices.
            string url = BillingForm.TermsUrl();
            if (!AppData.IsPageAddressSet(url))
            {
                AppData.Push(SubForm.MakeDialog(BillingForm.NO_TERMS_PAGE));
                return;
            }
            // A set address can still fail to open. The player then gets the connection notice,
            // and the form closes all the same because Init pops it whatever happened here.
            if (!AppData.openPage_(url))
            {
                AppData.Push(SubForm.MakeDialog(LT(BillingForm.CONNECT_FAILED)));
            }
        }
    }

    /// <summary>The connection-error notice (type 1), with the error report of development builds; select or back closes it.</summary>
    public sealed class ConnectErrorPage : BillingPage
    {
        /// <summary>The notice's text, made as it opens.</summary>
        public string connectText_ = "";

        public ConnectErrorPage(BillingForm form) : base(form)
        {
        }

        public override bool Init()
        {
            // The text is put together once, so the log in it is a snapshot: errors added while
            // the notice is open do not show until it is opened again.
            connectText_ = LT(BillingForm.CONNECT_ERR_TEXT) + Form.GetBillingErrorLog();
            return true;
        }

        public override void Update(Canvas canvas, AppData hub, bool pulse, bool back)
        {
            if (pulse || back)
            {
                Form.Pop();
            }
        }

        public override void Draw(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 200, 170, 0, LT(BillingForm.CONNECT_ERR_TITLE), 0, false, 0);
            TextLayout.Draw(g, connectText_, 37, 70, 166, 124, Graphics.GetColorOfRGB(30, 30, 30), 6, 0, false);
        }
    }

    /// <summary>
    /// The purchase of one product (type 3, the form's <c>item_</c>): the terms or the purchase, which the
    /// form's worker runs; the ad removal, and any product while a game is played, starts it as it opens.
    /// </summary>
    public sealed class PurchasePage : BillingPage
    {
        public PurchasePage(BillingForm form) : base(form)
        {
        }

        public override bool Init()
        {
            // With no product set, the comparison with ITEM_AD_OFF is false, so only a game in
            // play can start the purchase here. Otherwise the page waits for the choice in Update.
            if (Billing.CheckPlayingGame() || Form.item_?.GetId() == MyBilling.ITEM_AD_OFF)
            {
                Form.StartPurchase();
            }
            return true;
        }

        public override void Update(Canvas canvas, AppData hub, bool pulse, bool back)
        {
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                // Up and down share one toggle because the menu has two rows. The clamp comes
                // first so that a value from outside still lands on a row: -1 becomes 0 and then
                // 1, and 1 becomes 0.
                Form.select_ = 1 - Math.Clamp(Form.select_, 0, 1);
            }
            if (pulse)
            {
                // Only row 1 buys; any other value, including one that was never clamped, leads to
                // the terms.
                if (Form.select_ == 1)
                {
                    // The access is counted on this path alone, when the player chooses to buy.
                    // The start in Init does not call it.
                    CountShopAccess();
                    Form.StartPurchase();
                }
                else
                {
                    // The game is saved before the terms form is pushed. A failed save is caught
                    // inside the call, so the terms open anyway.
                    SaveGameQuietly();
                    AppData.Push(new BillingForm(BillingForm.TYPE_MARKET_NOTES));
                }
            }
            else if (back)
            {
                Form.Pop();
            }
        }

        /// <summary>
        /// Saves only when a game is loaded, that is when save_ is not null. An exception is logged
        /// and goes no further, so the caller needs no handling of its own.
        /// </summary>
        private static void SaveGameQuietly()
        {
            try
            {
                if (AppData.GetInstance().save_ != null)
                {
                    // The place is set before SaveGame is called, and the earlier value is not put
                    // back afterwards.
                    AppData.GetInstance().savePlace_ = 0;
                    AppData.GetInstance().SaveGame(false, true);
                }
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm: the game save before the terms", e);
            }
        }

        public override void Draw(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 210, 166, 0, LT(BillingForm.ITEM_TITLE), 0, false, 0);
            hub.Draw_box(g, 24, 50, 216, 96);
            // Without a product the box stays empty, but the menu or the progress line below is
            // still drawn.
            BillingItem? item = Form.item_;
            if (item != null)
            {
                BillingForm.Draw_productIcon(g, item, 40, 66);
                CompetitionKit.Draw_fitText(g, BillingForm.ProductName(item), 62, 66, Windows.SC_WINDOW_BLACK, 12, 7, 90, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                CompetitionKit.Draw_fitText(g, BillingForm.ProductPrice(item), 204, 66, Windows.SC_WINDOW_BLACK, 12, 7, 56, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                CompetitionKit.Draw_fitText(g, BillingForm.ProductLine(item), 120, 84, Windows.SC_WINDOW_BLACK, 10, 7, 184, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (Form.threadState_ == BillingForm.THSTATE_RUN)
            {
                // One dot is added every four frames and the row starts again after sixteen:
                // frames 0 to 3 give none, 4 to 7 one, 12 to 15 three, 16 none again. The counter
                // must not run negative, since -4 would ask for a string of length -1, which
                // throws.
                string dots = new string('.', (Form.threadFrame_ / 4) % 4);
                StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.BUYING) + dots, 120, 140, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // Returning here keeps the menu off the screen while the worker runs.
                return;
            }
            Draw_menu(g, top, BillingForm.ITEM_MENU, 118);
        }
    }

    /// <summary>
    /// The delivery notice of a bought product (type 4, the form's <c>task_</c>): the parcel rises, select skips
    /// ahead and then takes it, which the form's worker delivers; the notice of a new game (type 7) ends in a
    /// full save instead.
    /// </summary>
    public sealed class DeliveryPage : BillingPage
    {
        /// <summary>
        /// Decides only how the notice ends in Update; the drawing is the same for both kinds.
        /// </summary>
        private readonly bool newGame_;

        public DeliveryPage(BillingForm form, bool newGame) : base(form)
        {
            newGame_ = newGame;
        }

        public override void Update(Canvas canvas, AppData hub, bool pulse, bool back)
        {
            BillingForm form = Form;
            // The counter is tested before it is raised, so the sound plays once, on the first
            // update. This relies on the form's frame_ starting at 0.
            if (form.frame_ == 0)
            {
                hub.PlaySe(9);
            }
            form.frame_++;
            // Back counts the same as select here, so the notice cannot be cancelled, only skipped
            // ahead and taken.
            if (!(pulse || back))
            {
                return;
            }
            // A press during the animation only moves the counter to its end. The next update
            // raises it past this limit, so it takes a second press to close the notice or start
            // the delivery.
            if (form.frame_ < BillingForm.MAKET_ITEM_GET_END_FRAME2)
            {
                form.frame_ = BillingForm.MAKET_ITEM_GET_END_FRAME2;
                return;
            }
            if (newGame_)
            {
                // the notice of a new game ends in a full save
                try
                {
                    // One try covers both saves: if SaveSystem throws, SaveGame is not reached,
                    // and the exception is only logged.
                    hub.SaveSystem();
                    hub.savePlace_ = 0;
                    hub.SaveGame(false, true);
                }
                catch (Exception e)
                {
                    Log.Info("■BillingForm: the save after the new game's delivery", e);
                }
                // Pop stands outside the try so that the notice closes even when saving failed.
                form.Pop();
                return;
            }
            // The page does not pop itself on this path; the form stays open for the worker it has
            // just started.
            form.ThreadStart(BillingForm.THTYPE_PROVISIONING);
        }

        public override void Draw(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 210, 130, 0, LT(BillingForm.RECEIVED_TITLE), 0, false, 0);
            hub.Draw_box(g, 24, 66, 216, 120);
            ApplyTask? t = Form.task_;
            // A coin product is named by its amount, any other by its own name. Without a task the
            // name is empty and the sentence is drawn around it.
            string name = t == null ? "" : t.provisionType_ == MyBilling.COIN_PRODUCT ? LT(BillingForm.COIN_PACK, t.provisionValueI_) : LT(t.name_);
            // the parcel rises into the box over the first frames
            int rise = Math.Max(0, BillingForm.MAKET_ITEM_GET_END_FRAME - Math.Min(Form.frame_, BillingForm.MAKET_ITEM_GET_END_FRAME));
            // The icon starts MAKET_ITEM_GET_END_FRAME / 2 pixels too low and climbs one pixel
            // every two frames. The limits on rise stop it at y 76, however long the notice stays
            // open.
            Icons.Draw_icon(g, 112, 76 + rise / 2, Icons.ICON_RESEARCH, UserData.RESEARCHP_SHOPPING, null);
            CompetitionKit.Draw_fitText(g, LT(BillingForm.RECEIVED, name), 120, 100, Windows.SC_WINDOW_BLACK, 12, 7, 184, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // The hint appears at the same frame from which Update accepts the taking press, and
            // goes away once the worker is busy.
            if (Form.frame_ >= BillingForm.MAKET_ITEM_GET_END_FRAME2 && Form.threadState_ == BillingForm.THSTATE_NONE)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.RECEIVED_TAKE), 120, 164, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }
    }

    /// <summary>The choice whether to go to the shop (type 5, which nothing in the game opens): yes opens the shop.</summary>
    public sealed class ShopChoicePage : BillingPage
    {
        public ShopChoicePage(BillingForm form) : base(form)
        {
        }

        public override void Update(Canvas canvas, AppData hub, bool pulse, bool back)
        {
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                // The same two-row toggle as on the purchase page: the value is brought into 0 to
                // 1 and then swapped.
                Form.select_ = 1 - Math.Clamp(Form.select_, 0, 1);
            }
            if (pulse)
            {
                // Both answers end in Pop. For yes, the shop form is pushed first and this one
                // closed after it.
                if (Form.select_ == 1)
                {
                    AppData.Push(new BillingForm(BillingForm.TYPE_SHOP));
                }
                Form.Pop();
            }
            else if (back)
            {
                Form.Pop();
            }
        }

        public override void Draw(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 210, 120, 0, LT(BillingForm.CHOICE_TITLE), 0, false, 0);
            Draw_menu(g, top, BillingForm.CHOICE_MENU, 96);
        }
    }

    /// <summary>
    /// The coin sets bought (page 0, newest purchase first when every one has its purchase) and the coin log
    /// (page 1) of type 6: left and right turn the page, up and down move through the rows.
    /// </summary>
    public sealed class CoinHistoryPage : BillingPage
    {
        /// <summary>The page shown: 0 the coin sets, 1 the log.</summary>
        public int page_;
        /// <summary>The coins left of all paid coin sets.</summary>
        public int coinsLeft_;
        /// <summary>The coins the paid packs gave.</summary>
        public int coinsGiven_;
        /// <summary>The paid coin sets shown.</summary>
        public readonly List<CoinSet> ary1_ = new List<CoinSet>();

        public CoinHistoryPage(BillingForm form) : base(form)
        {
        }

        // The paid coin sets of the coin ledger, newest purchase first when every one has its purchase.
        public override bool Init()
        {
            // The list and both sums are cleared first, so a second Init does not count the sets
            // twice.
            ary1_.Clear();
            coinsLeft_ = coinsGiven_ = 0;
            bool allTimed = true;
            foreach (CoinSet set in UserData.GetInstance().Coins.Sets)
            {
                // Sets with the item id -1 belong to no product, so they are neither listed nor
                // added to the totals.
                if (set.ItemId == -1)
                {
                    continue;
                }
                ary1_.Add(set);
                coinsLeft_ += set.Num;
                // A set whose product is unknown still adds its remaining coins but nothing to the
                // coins given. Two sets with 30 and 50 left, from products of 100 each, make 80
                // left of 200 given.
                BillingItem? item = Billing.GetItem(set.ItemId);
                coinsGiven_ += item?.GetProvisionValue() ?? 0;
                // One set without a purchase is enough to turn sorting off, and the list then
                // keeps the ledger's order.
                allTimed &= item?.GetPurchase() != null;
            }
            if (allTimed)
            {
                // Comparing b with a puts the later time first. The fallbacks to 0 do not decide
                // the order, because allTimed guarantees a purchase for every set. Sets with equal
                // times may end up in either order.
                ary1_.Sort((a, b) => (Billing.GetItem(b.ItemId)?.GetPurchase()?.mPurchaseTime ?? 0).CompareTo(Billing.GetItem(a.ItemId)?.GetPurchase()?.mPurchaseTime ?? 0));
            }
            // No row is marked until the first Update, whose clamp raises -1 to 0. With an empty
            // list it stays -1.
            Form.select_ = -1;
            return true;
        }

        public override void Update(Canvas canvas, AppData hub, bool pulse, bool back)
        {
            BillingForm form = Form;
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                // With two pages, either key flips to the other one. Scroll and selection start
                // over because the two lists differ in length.
                page_ = 1 - page_;
                form.scrollValue_ = 0;
                form.select_ = 0;
            }
            // The log is counted afresh on every update, while the coin sets are those collected
            // in Init.
            int n = page_ == 0 ? ary1_.Count : UserData.GetInstance().Coins.Log.Count;
            // An empty list must skip this block: the remainder by 0 would throw, and so would a
            // clamp whose upper limit is -1.
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    // Adding n keeps the sum from going negative at the top. With 5 rows, up from
                    // row 0 gives (5 + 0 - 1) % 5 = 4, and down from row 4 gives (5 + 4 + 1) % 5 =
                    // 0.
                    form.select_ = (n + form.select_ - 1) % n;
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    form.select_ = (n + form.select_ + 1) % n;
                }
                // Brings the selection back into the list when no key was pressed or the list's
                // length has changed, before the scroll position is worked out from it.
                form.select_ = Math.Clamp(form.select_, 0, n - 1);
                form.ScrollUpdate(n, BillingForm.SHOW_KAKIN_LIST_H, form.select_);
            }
            if (back)
            {
                form.Pop();
            }
        }

        /// <summary>
        /// Worked out once for a window 206 high. This must match the height Draw passes to
        /// Draw_window, so change both together.
        /// </summary>
        private static readonly int[] ROWS = game.kit.Windows.Get_centredRows(206);

        public override int[]? WindowRows => ROWS;

        public override void Draw(Graphics g, AppData hub, bool top)
        {
            hub.Draw_window(g, 228, 206, 0, LT(BillingForm.HISTORY_TITLE), 0, false, 0);
            // the two pages as tabs over the box
            for (int p = 0; p < BillingForm.HISTORY_PAGE.Length; p++)
            {
                // The tabs are 100 wide and 4 apart: the first covers x 16 to 116, the second 120
                // to 220.
                int x = 16 + 104 * p;
                bool on = p == page_;
                Pictures.Fill(g, x, 40, 100, 14, on ? Windows.SC_WINDOW_SELECT : BillingForm.BAND);
                CompetitionKit.Draw_fitText(g, LT(BillingForm.HISTORY_PAGE[p]), x + 50, 42, on ? Windows.SC_WINDOW_BLACK : Windows.SC_WINDOW_GRAY, 10, 7, 94, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // The first tab registers the left key as its touch value and the second the right
                // key, the same keys that turn the page in Update.
                GameView.AddTouch(g, GameView.ID_LIST, x, 40, 100, 14, MyFormBase.Tv(GameView.VALUE_KEY, p == 0 ? Canvas.KEY_LEFT : Canvas.KEY_RIGHT), null);
            }
            hub.Draw_box(g, 12, 45, 228, 184);
            IReadOnlyList<CoinLogRecord> log = UserData.GetInstance().Coins.Log;
            int n = page_ == 0 ? ary1_.Count : log.Count;
            if (n == 0)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(page_ == 0 ? BillingForm.HISTORY_NO_SETS : BillingForm.HISTORY_NO_LOG), 120, 118, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            // Stops at the rows that fit or at the end of the list, whichever comes first. With
            // scroll position 3 and 5 entries, only entries 3 and 4 are drawn, at y 60 and 76.
            for (int k = 0; k < BillingForm.SHOW_KAKIN_LIST_H && Form.scrollValue_ + k < n; k++)
            {
                int i = Form.scrollValue_ + k;
                int y = 60 + 16 * k;
                if (i == Form.select_)
                {
                    Pictures.Fill(g, 16, y, 204, 16, Windows.SC_WINDOW_SELECT);
                }
                if (page_ == 0)
                {
                    CoinSet set = ary1_[i];
                    // A product that is no longer found leaves the name blank, while the date and
                    // the coins left are still drawn.
                    BillingItem? item = MyBilling.GetInstance().GetItem(set.ItemId);
                    // A time of 0 or less counts as unknown and gives an empty date.
                    string date = set.PurchaseTime > 0 ? PurchaseDate(set.PurchaseTime) : "";
                    StyledText.DrawString_colorAndFontSize(g, date, 20, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    CompetitionKit.Draw_fitText(g, item != null ? BillingForm.ProductName(item) : "", 92, y + 3, Windows.SC_WINDOW_BLACK, 10, 7, 70, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    CompetitionKit.Draw_fitText(g, LT(BillingForm.HISTORY_LEFT, set.Num), 216, y + 3, Windows.SC_WINDOW_BLACK, 10, 7, 56, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    CoinLogRecord r = log[i];
                    string date = r.Time > 0 ? PurchaseDate(r.Time) : "";
                    StyledText.DrawString_colorAndFontSize(g, date, 20, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    StyledText.DrawString_colorAndFontSize(g, LT(MyCoin.ReasonName(r.Type)), 92, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    // Shows the balance on both sides of the entry, not the difference: 300 before
                    // and 250 after read as "300 → 250".
                    string change = r.Before.ToString(CultureInfo.InvariantCulture) + " → " + r.After.ToString(CultureInfo.InvariantCulture);
                    StyledText.DrawString_colorAndFontSize(g, change, 216, y + 3, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
            }
            if (n > BillingForm.SHOW_KAKIN_LIST_H)
            {
                hub.DrawVerticalScroll2(g, 222, 60, 3, 112, Form.scrollValue_, n - 1, BillingForm.SHOW_KAKIN_LIST_H);
            }
            if (page_ == 0 && n > 0)
            {
                // Both totals go into the text as one argument with a tab between them. They are
                // the sums made in Init, so they do not change while the page is open.
                StyledText.DrawString_colorAndFontSize(g, LT(BillingForm.HISTORY_TOTAL, BillingForm.Comma(coinsLeft_) + "\t" + BillingForm.Comma(coinsGiven_)), 120, 199, Windows.SC_WINDOW_BLACK, 10,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        private static string PurchaseDate(long ms)
        {
            JCalendar c = AppData.GetInstance().GetCalendar(ms);
            // The calendar counts months from 0, hence the + 1, and month and day are padded to
            // two digits: month value 2 and day 5 end in "/03/05". The invariant culture keeps the
            // digits the same under every system language.
            return c.Get(JCalendar.YEAR).ToString(CultureInfo.InvariantCulture) + "/" + (c.Get(JCalendar.MONTH) + 1).ToString("00", CultureInfo.InvariantCulture)
                + "/" + c.Get(JCalendar.DAY_OF_MONTH).ToString("00", CultureInfo.InvariantCulture);
        }
    }
}
