using System;
using venmar.util;
using game.rules.core;

namespace game.screens.online
{
    // What the boot needs of the game's service hub before the online features are built: the object
    // itself, so that the boot can start the library's client with the game's version and stored state.
    public partial class VenmarService : VenmarBase
    {
        private static VenmarService? instance_;

        protected VenmarService()
        {
        }

        public static new VenmarService GetInstance() => instance_ ??= new VenmarService();

        /// <summary>The service's state goes into the system save, which is written.</summary>
        public override void Save()
        {
            AppData.GetInstance().SaveSystem();
        }

        // Placeholder: needs the service hub's full save (the game save and the system save).
        public override void SaveAll()
        {
            throw new NotImplementedException("the service hub's full save is not built yet");
        }
    }
}
