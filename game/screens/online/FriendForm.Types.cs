namespace game.screens.online
{
    // The friend form's page table: one row per type, in the order of the TYPE_ constants, naming the page
    // class that serves the type. Types of one behaviour share a class (applying and applying at once); a
    // new step is a page class of this folder and its row here.
    public partial class FriendForm
    {
        /// <summary>The page table, indexed by type (0 to <see cref="TYPE_NEW_FRIEND_BONUS2"/>).</summary>
        public static readonly PageTable<FriendForm, FriendPage> Pages = new PageTable<FriendForm, FriendPage>(
            new(TYPE_INPUT_NAME, nameof(TYPE_INPUT_NAME), f => new RegisterPage(f)),
            new(TYPE_RENAME, nameof(TYPE_RENAME), f => new RenamePage(f)),
            new(TYPE_FRIEND_LIST, nameof(TYPE_FRIEND_LIST), f => new FriendListPage(f)),
            new(TYPE_SEARCH, nameof(TYPE_SEARCH), f => new SearchPage(f)),
            new(TYPE_APPLY, nameof(TYPE_APPLY), f => new ApplyPage(f, false)),
            new(TYPE_APPLY_FORCE, nameof(TYPE_APPLY_FORCE), f => new ApplyPage(f, true)),
            new(TYPE_APPLY_CONFIRM, nameof(TYPE_APPLY_CONFIRM), f => new AppliedMailPage(f)),
            new(TYPE_APPLY_CONFIRM2, nameof(TYPE_APPLY_CONFIRM2), f => new AppliedPage(f)),
            new(TYPE_APPROVE, nameof(TYPE_APPROVE), f => new ApprovePage(f)),
            new(TYPE_APPROVE2, nameof(TYPE_APPROVE2), f => new ApprovedPage(f)),
            new(TYPE_REFUSE, nameof(TYPE_REFUSE), f => new RefusePage(f)),
            new(TYPE_REFUSE2, nameof(TYPE_REFUSE2), f => new RefuseAgainPage(f)),
            new(TYPE_ERROR_MSG, nameof(TYPE_ERROR_MSG), f => new ErrorPage(f)),
            new(TYPE_ABOUT_FRIEND, nameof(TYPE_ABOUT_FRIEND), f => new AboutPage(f)),
            new(TYPE_PLAY_BONUS1, nameof(TYPE_PLAY_BONUS1), f => new PlayBonusOfferPage(f)),
            new(TYPE_PLAY_BONUS2, nameof(TYPE_PLAY_BONUS2), f => new PlayBonusGrantPage(f)),
            new(TYPE_NEW_FRIEND_BONUS1, nameof(TYPE_NEW_FRIEND_BONUS1), f => new NewFriendBonusOfferPage(f)),
            new(TYPE_NEW_FRIEND_BONUS2, nameof(TYPE_NEW_FRIEND_BONUS2), f => new NewFriendBonusGrantPage(f)));
    }
}
