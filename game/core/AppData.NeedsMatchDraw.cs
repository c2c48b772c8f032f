namespace game
{
    // What the match drawing needs of the hub's screen effects before they are built: the effect ids of
    // the balloons, level-ups and icons the characters show.
    public partial class AppData
    {
        public const int EFID_WIN_KIRAN_EFF_SE = 3;
        public const int EFID_H_FUKIDASHI = 14;
        public const int EFID_H_FUKIDASHI_TENANT = 15;
        public const int EFID_PLAYER_LVUP = 18;
        public const int EFID_GUEST_GETEXP_LVUP = 20;
        public const int EFID_MAIN_GET_ICON = 27;
    }
}
