namespace game
{
    // Placeholder: the new game's hand-over to the club screen, before the club screen is built.
    public partial class GameForm
    {
        // Missing: the club screen's main state after a new game. Until it is built the hand-over makes the
        // club screen current as a loaded game does, and it says that it is not built.
        public void Open_fromNewGame()
        {
            FormManager.GetInstance().ChangeCurrentForm(this, false);
        }
    }
}
