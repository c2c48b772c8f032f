namespace game
{
    // Placeholder: the walking groups are not built yet; the grounds manager only keeps their list.
    public partial class Group
    {
        // The group's leader; the members follow it.
        public Player? leader_;
    }
}
