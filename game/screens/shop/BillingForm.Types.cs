namespace game.screens.shop
{
    // The coin shop's page table: one row per type, in the order of the TYPE_ constants, naming the page
    // class that serves the type. Types of one behaviour share a class (the two delivery notices); a new
    // screen of the shop is a page class of this folder and its row here.
    public sealed partial class BillingForm
    {
        /// <summary>The page table, indexed by type (0 to <see cref="TYPE_RECEIVED_MARKET_NEW_GAME"/>).</summary>
        public static readonly PageTable<BillingForm, BillingPage> Pages = new PageTable<BillingForm, BillingPage>(
            new(TYPE_MARKET_NOTES, nameof(TYPE_MARKET_NOTES), f => new TermsPage(f)),
            new(TYPE_HTTP_CONNECT_ERR, nameof(TYPE_HTTP_CONNECT_ERR), f => new ConnectErrorPage(f)),
            new(TYPE_SHOP, nameof(TYPE_SHOP), f => new ShopPage(f)),
            new(TYPE_BILLING_ITEM, nameof(TYPE_BILLING_ITEM), f => new PurchasePage(f)),
            new(TYPE_RECEIVED_MARKET, nameof(TYPE_RECEIVED_MARKET), f => new DeliveryPage(f, false)),
            new(TYPE_SHOP_CHOICE, nameof(TYPE_SHOP_CHOICE), f => new ShopChoicePage(f)),
            new(TYPE_CHECK_MARKET_LIST, nameof(TYPE_CHECK_MARKET_LIST), f => new CoinHistoryPage(f)),
            new(TYPE_RECEIVED_MARKET_NEW_GAME, nameof(TYPE_RECEIVED_MARKET_NEW_GAME), f => new DeliveryPage(f, true)));
    }
}
