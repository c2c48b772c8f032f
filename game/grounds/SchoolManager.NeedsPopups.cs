namespace game
{
    // What the depth list needs of the grounds' characters before the grounds keep them by id.
    public partial class SchoolManager
    {
        // Missing: the grounds character of an id; no character is kept by id yet, so there is none.
        public Player? Get_player(int id)
        {
            return null;
        }
    }
}
