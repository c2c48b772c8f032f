namespace game
{
    // Placeholder: the match ball comes with the match; the club state only holds a reference to it.
    public partial class Ball
    {
    }
}
