namespace game.screens
{
    // Placeholder: what the player cards and the special corners use of the sub-screens before they are built.
    public partial class SubForm
    {
        // The touch-value kinds of the team edit's cards and of the training's selection.
        public const int VALUE_SELECT = 0x20000;
        public const int VALUE_EDIT_MENU = 0xE0000;
    }
}
