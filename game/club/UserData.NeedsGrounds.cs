namespace game
{
    // What the club grounds' step needs of the club state before its month end is built.
    public partial class UserData
    {
        // Missing: the month-end sequence; none starts until the club state's month end is built.
        public void Proc_checkStartEndMonth()
        {
        }

        // Missing: the month-end sequence; none runs until the club state's month end is built.
        public void Update_endMonth()
        {
        }
    }
}
