using venmar.util;

namespace game.screens.online
{
    // What the game view needs of the friends before the online features are built.
    public partial class FriendData
    {
        private static FriendData? instance_;

        public static FriendData GetInstance() => instance_ ??= new FriendData();

        // The friend the title offers; none until the online features exist.
        public object? randomFriend;

        // The friend's screen; none until the online features exist.
        public static FormBase? GetCurrentForm(object? friend) => null;
    }
}
