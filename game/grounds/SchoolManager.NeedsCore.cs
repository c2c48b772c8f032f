namespace game
{
    // Placeholder: only the singleton exists; the grounds simulation comes with the club grounds.
    public partial class SchoolManager
    {
        private static SchoolManager? instance_;

        public static SchoolManager GetInstance()
        {
            return instance_ ??= new SchoolManager();
        }
    }
}
