namespace game
{
    // What the new game needs of the team edit before it is built.
    public partial class UserData
    {
        /// <summary>Every saved line-up's order becomes a copy of the member list.</summary>
        public void Copy_memberPlayerData()
        {
            foreach (venmar.util.Vector<PlayerData>[] slot in memberPlayerDataList_save_)
            {
                slot[0].Clear();
                for (int pIndex = 0; pIndex < memberPlayerDataList_.Size(); pIndex++)
                {
                    PlayerData p = memberPlayerDataList_.ElementAt(pIndex);
                    slot[0].Add(p);
                }
            }
        }
    }
}
