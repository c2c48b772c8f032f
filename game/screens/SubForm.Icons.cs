namespace game
{
    // The sub-screens' icons and marks: icons by icon mode (ICON_ constants), new marks, position marks
    // and the up and down arrows of lists.
    public partial class SubForm
    {
    }
}
