using System;

namespace venmar.util
{
    // Placeholder: the desktop-store controller support is not built yet (Config.USE_STEAM stays off).
    public static class SteamInputManager
    {
        public static void Update() => throw new NotImplementedException("SteamInputManager.Update");
    }
}
