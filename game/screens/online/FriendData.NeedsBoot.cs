using System;
using venmar.util;
using game.view;

namespace game.screens.online
{
    // What the boot and the hub's requests need of the friend data before the online features are built.
    public partial class FriendData
    {
        // The friend screens' resource set, loaded by the boot from record 12 of the resource store.
        public ResourceManager? resFriend_;

        // Placeholder: needs the friend save of record store 3 (the boot logs the failure and goes on).
        public static void LoadFriendData()
        {
            throw new NotImplementedException("the friend data is not built yet");
        }

        // Placeholder: needs the friend save's writer.
        public static void SaveFriendData()
        {
            throw new NotImplementedException("the friend data is not built yet");
        }

        // Placeholder: needs the friend save (its first text is the friend id).
        public void SetFriendId(string id)
        {
            throw new NotImplementedException("the friend data is not built yet");
        }
    }
}
