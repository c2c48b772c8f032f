namespace game
{
    // What the characters' experience displays need of the club state before it is built.
    public partial class UserData
    {
        /// <summary>Counts the basketball experience the visitors and members received (club value 19).</summary>
        public void Count_guestGetBasketExp(int add)
        {
            paramI_[19] += add;
        }
    }
}
