namespace game
{
    // What the game view needs of the sub-screen core before the main screens are built.
    public partial class SubForm : MyFormBase
    {
        public const int TYPE_MAIN_MENU = 3;
        public const int TYPE_WORLDMAP = 124;

        protected SubForm() : base(5)
        {
        }

        // The sub-screen type; the type table comes with the sub-screen core.
        public int type;

        // Whether the sub-screen is a menu; the type table comes with the sub-screen core.
        public bool IsMenu() => throw new System.NotImplementedException("sub-screen menus come with the sub-screen core");
    }
}
