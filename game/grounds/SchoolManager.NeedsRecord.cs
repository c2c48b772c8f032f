namespace game
{
    // Placeholder: the lookups the character and ball records bind their ids through that the grounds do
    // not hold yet: walking groups and the practice balls of the area groups give none.
    public partial class SchoolManager
    {
        // Missing: the walking groups; none exists before the grounds build them.
        public Group? Get_group_fromId(int id) => null;

        // Missing: the practice balls of the area groups; none exists before the grounds build them.
        public Ball? Get_practiceBall(int tAreaId, int tAreaGroupId, int ballIndex) => null;
    }
}
