using System;

namespace game
{
    // What the touch values and the system button need of the team edit before it is built.
    public partial class UserData
    {
        public const int EDITMENU_TOP = 0;
        public const int EDITMENU_MEMBER_CHANGE = 1;
        public const int EDITMENU_MEMBER_CHANGE2 = 2;
        public const int EDITMENU_SAVEPLAYERINDEX = 3;
        public const int EDITMENU_SAVEMENUINDEX = 4;

        // Missing: the team edit's cursor and member-change state (not saved); all 0 until the team edit runs.
        public int[] editMenuAry_ = new int[5];

        // Missing: the team edit's menu texts (title, description per menu id).
        public static string[][] MENU_STR => throw new NotImplementedException("the team edit's menu texts are not built yet");
    }
}
