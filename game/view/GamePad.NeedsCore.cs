namespace game
{
    // Placeholder: only the type exists; the soft-key pad comes with the game view.
    public partial class GamePad
    {
    }
}
