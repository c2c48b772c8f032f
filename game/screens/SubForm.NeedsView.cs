namespace game
{
    // What the game view needs of the sub-screen core before the main screens are built.
    public partial class SubForm : MyFormBase
    {
        public const int TYPE_MAIN_MENU = 3;
        public const int TYPE_WORLDMAP = 124;
    }
}
