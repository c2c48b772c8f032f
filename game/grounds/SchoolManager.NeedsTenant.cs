namespace game
{
    // What the facility records need of the grounds manager before it is built.
    public partial class SchoolManager
    {
        /// <summary>The character on the grounds with that display id, or null.</summary>
        public Player? Get_player_fromSchoolId(int schoolId)
        {
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                if (p.Get_schoolId() == schoolId)
                {
                    return p;
                }
            }
            return null;
        }

        /// <summary>The practice area with that id, or null: no practice areas exist before they are built.</summary>
        public TArea? GetTArea_fromUId(int uid)
        {
            return null;
        }
    }
}
