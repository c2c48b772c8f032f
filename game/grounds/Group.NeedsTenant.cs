namespace game
{
    // Placeholder: the walking groups are not built yet; a facility only asks whether a character has one.
    public partial class Group
    {
    }
}
