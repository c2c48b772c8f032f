namespace game
{
    // Placeholder: the lookups the character and ball records bind their ids through, before the grounds
    // are built. Characters and facilities are found in the lists that exist; walking groups, practice
    // areas and their balls do not exist yet, so those lookups give none.
    public partial class SchoolManager
    {
        /// <summary>The character on the grounds whose display id (PARAMI_SCHOOLID) is schoolId, or null.</summary>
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

        /// <summary>The facility with that unique id, or null.</summary>
        public Tenant? Get_tenant_fromId(int id) => GetTenant_fromUId(id);

        // Missing: the walking groups; none exists before the grounds are built.
        public Group? Get_group_fromId(int id) => null;

        // Missing: the practice areas; none exists before the grounds are built.
        public TArea? Get_tArea_fromId(int id) => null;

        // Missing: the practice areas; none exists before the grounds are built.
        public TArea? GetTArea_fromUId(int id) => null;

        // Missing: the practice balls of the area groups; none exists before the grounds are built.
        public Ball? Get_practiceBall(int tAreaId, int tAreaGroupId, int ballIndex) => null;
    }
}
