namespace game
{
    // Placeholder: what the club state and the game save call of the club screen before it is built.
    public partial class GameForm
    {
        // Missing: the club screen's states; only the state number is kept until they exist.
        public void ChangeState(int state)
        {
            state_ = state;
        }

        // Missing: the club screen's zoom; only its value is kept until the screen exists.
        public void SetScale(int scale)
        {
            scale_ = scale;
        }
    }
}
