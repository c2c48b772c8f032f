namespace game.screens
{
    // What the drawing kit reads of the sub-screens.
    public partial class SubForm
    {
        // The shops' top-page flag, which the window kit clears while it draws the install bonus's window;
        // the shop screens do not set it, so it stays false.
        public static bool shopping_top;
    }
}
