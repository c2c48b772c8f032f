using System;

namespace game
{
    // Placeholder: what the sub-screen core reads of the club state before it is built.
    public partial class UserData
    {
        public const int TEAMPARAMID_ASSIST = 1;
        public const int PARAMI_TRAINING_ASSISTAURA = 23;

        // The team edit's list scroll, shared with its sub-screen's touch value; the team edit sets it.
        public static int scrollValue_;

        // Missing: a team parameter of the club (the assist points ...).
        public int Get_teamParam(int id)
        {
            throw new NotImplementedException("club state: not built yet");
        }
    }
}
