namespace game
{
    // What the title screen needs of the sub-screens before they are built.
    public partial class SubForm
    {
        // The new-game sub-screen: the club's name, the first player and the game mode.
        public const int TYPE_NEWGAME = 105;
    }
}
