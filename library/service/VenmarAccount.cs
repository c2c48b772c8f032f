using System;

namespace venmar.util
{
    // Placeholder: the web account link is not built yet; its login page never opens.
    public static class VenmarAccount
    {
        /// <summary>True while the account login page is open in the browser.</summary>
        public static bool IsOpendLoginPage;

        public static void Resume() => throw new NotImplementedException("VenmarAccount.Resume");
    }
}
