using System;
using System.Collections;
using venmar.util;

namespace game.screens.online
{
    // Placeholder: only the account key and the login flag exist; the account pages come with the online features.
    public partial class LoginForm
    {
        /// <summary>The preference the account key is kept in.</summary>
        public const string KEY_PREFERENCE = "KEY";

        // Placeholder: set while an account login is under way; no login page exists yet.
        public static bool flgLogin;

        public LoginForm(int type)
        {
        }

        /// <summary>The account key of the preferences; "" before one is made.</summary>
        public static string GetKey() => PlayerPrefs.GetString(KEY_PREFERENCE, "");

        /// <summary>Makes and stores a new account key: the first 12 hexadecimal digits of a new random identifier.</summary>
        public static void SetKey()
        {
            PlayerPrefs.SetString(KEY_PREFERENCE, Guid.NewGuid().ToString("N").Substring(0, 12));
            PlayerPrefs.Save();
        }

        // Placeholder: needs the account server's user-object lookup.
        public IEnumerator GetUsrObjIdFromSrv(string key)
        {
            throw new NotImplementedException("the account login is not built yet");
        }
    }
}
