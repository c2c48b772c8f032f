namespace game
{
    // What the view conversions need of the match screen before it is built.
    public partial class BasketForm
    {
        // The height of the match screen's court view (the screen below its top band).
        public static int VIEW_H = 280 - 21;
    }
}
