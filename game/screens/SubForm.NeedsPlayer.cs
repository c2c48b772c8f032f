namespace game
{
    // Placeholder: what the player cards and the special corners use of the sub-screens before they are built.
    public partial class SubForm
    {
        public const int TYPE_EDIT = 24;
        public const int TYPE_MEMBER = 25;
        public const int TYPE_MEMBER_MAIN = 27;
        public const int TYPE_MEMBER_MAIN_EDIT = 28;
        public const int TYPE_TRAINING_TOP = 71;
        public const int TYPE_TRAINING_EF3 = 74;
        public const int TYPE_SPECIALCONNER_DICTIONARY_DISCOVER = 151;

        public const int ICON_BASKET_NICO00 = 12;
        public const int ICON_BASKET_POSITION_14_9 = 15;
        public const int ICON_MONEY = 28;
        public const int ICON_GENDER = 30;
        public const int ICON_SKILL = 38;

        // The touch-value kinds of the team edit's cards and of the training's selection.
        public const int VALUE_SELECT = 0x20000;
        public const int VALUE_EDIT_MENU = 0xE0000;

        // The discovered combination the discovery sub-screen shows; set by the combination search.
        public SpecialConnerData? specialConnerData_;
    }
}
