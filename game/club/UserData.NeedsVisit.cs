namespace game
{
    // What the visitors in the stands need of the club state before its monthly counters are merged.
    public partial class UserData
    {
        /// <summary>Counts visitors' cheers of this month (PARAMI_MONTH_CHEERNUM).</summary>
        public void Count_guestCheer(int add) => paramI_[PARAMI_MONTH_CHEERNUM] += add;
    }
}
