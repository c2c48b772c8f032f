using System;

namespace venmar.util
{
    /// <summary>The "new" notice on the language button: shown until the player has seen every system pack.</summary>
    public static partial class Language
    {
        private static int newLanguageState_ = LANGUAGENEW_STATE_INIT;

        public static int GetNewLanguageState() => newLanguageState_;

        public static void SetNewLanguageState(int state) => newLanguageState_ = state;

        /// <summary>Decides once whether the notice shows: the list grew since the player last saw it.</summary>
        public static void CheckNewLanguage()
        {
            if (newLanguageState_ != LANGUAGENEW_STATE_INIT) return;
            newLanguageState_ = LANGUAGENEW_STATE_NONE;
            try
            {
                int count = systemLangPackFiles_?.Length ?? 0;
                if (!PlayerPrefs.HasKey(PREF_LANG_NEW))
                {
                    if (Config.PRINT) Log.Info("PlayerPrefs[PREF_LANG_NEW]    Not");
                    newLanguageState_ = LANGUAGENEW_STATE_DISP;
                    return;
                }
                int previous = PlayerPrefs.GetInt(PREF_LANG_NEW, 0);
                if (Config.PRINT && previous != count)
                    Log.Info("[CheckNewLanguage]    langs.Length(" + count.ToString(System.Globalization.CultureInfo.InvariantCulture)
                        + ")    prev(" + previous.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
                if (previous < count) newLanguageState_ = LANGUAGENEW_STATE_DISP;
            }
            catch (Exception e)
            {
                newLanguageState_ = LANGUAGENEW_STATE_NONE;
                Log.DebugLog(e);
            }
        }

        /// <summary>Marks the notice as seen: the current number of system packs is remembered.</summary>
        public static void SaveNewLanguage()
        {
            newLanguageState_ = LANGUAGENEW_STATE_NONE;
            int count = systemLangPackFiles_?.Length ?? 0;
            PlayerPrefs.SetInt(PREF_LANG_NEW, count);
            PlayerPrefs.Save();
            if (Config.PRINT) Log.Info("SaveNewLanguage(" + PREF_LANG_NEW + ", " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        }

        public static void DeleteNewLanguage()
        {
            PlayerPrefs.DeleteKey(PREF_LANG_NEW);
            PlayerPrefs.Save();
        }
    }
}
