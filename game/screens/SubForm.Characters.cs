namespace game
{
    // The sub-screens' characters: window characters, speech balloons and cheering figures.
    public partial class SubForm
    {
    }
}
