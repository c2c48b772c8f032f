namespace game
{
    // Placeholder: what the menus call of the team edit before it is built (its opening, Push_editForm,
    // stands in UserData.NeedsTactics.cs).
    public partial class UserData
    {
        // Where the team edit was opened from: the club's main menu, the match menu's tactics row.
        public const int EDIT_FROMID_MENU = 0;
        public const int EDIT_FROMID_MATCH_TIME = 2;
    }
}
