namespace game
{
    // Placeholder: what the player cards and the special corners use of the sub-screens before they are built.
    public partial class SubForm
    {
        public const int ICON_BASKET_NICO00 = 12;
        public const int ICON_BASKET_POSITION_14_9 = 15;
        public const int ICON_MONEY = 28;
        public const int ICON_GENDER = 30;
        public const int ICON_SKILL = 38;

        // The touch-value kinds of the team edit's cards and of the training's selection.
        public const int VALUE_SELECT = 0x20000;
        public const int VALUE_EDIT_MENU = 0xE0000;
    }
}
