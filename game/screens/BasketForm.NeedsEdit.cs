namespace game
{
    // What the team edit needs of the match screen before it is built.
    public partial class BasketForm
    {
        // Missing: the match screen's state change (its state counter and the state's own set-up); only the state asked for is noted.
        public void ChangeState(int state)
        {
            state_ = state;
        }
    }
}
