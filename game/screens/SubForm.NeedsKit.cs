namespace game.screens
{
    // What the drawing kit needs of the sub-screens before they are built.
    public partial class SubForm
    {
        // Missing: the shop screens' top-page flag; no shop screen exists, so it is never set.
        public static bool shopping_top;
    }
}
