namespace game
{
    // Placeholder: what the ball record writes of its drill group before the grounds are built.
    public partial class TAreaGroup
    {
        // The group's id; set by the grounds when they make the group.
        public int id_;

        public int Get_id() => id_;
    }
}
