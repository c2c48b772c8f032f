namespace game
{
    // Placeholder: the club state is not built yet; only what the data records call exists.
    public partial class UserData
    {
        private static UserData? instance_;

        /// <summary>The club-state singleton, created on first use.</summary>
        public static UserData GetInstance()
        {
            return instance_ ??= new UserData();
        }
    }
}
