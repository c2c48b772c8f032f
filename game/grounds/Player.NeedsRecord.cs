namespace game
{
    // What the ball record and the grounds lookups read of a grounds character before the grounds are built.
    public partial class Player
    {
        /// <summary>The character's display id on the grounds (PARAMI_SCHOOLID), the key records keep for holders.</summary>
        public int Get_schoolId() => paramI_[PARAMI_SCHOOLID];
    }
}
