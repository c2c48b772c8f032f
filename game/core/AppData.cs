namespace game
{
    // Placeholder: only the singleton, Clamp and the resource-set lookup exist; saves, tables and loading come with the core.
    public class AppData
    {
        public enum RSRES
        {
            FORM_EDITOR = 0,
        }

        private static AppData? instance_;

        // The form-editor resource set; nothing loads it yet, so it stays null until the loading is built.
        protected object? formEditorResource_;

        public static AppData GetInstance()
        {
            return instance_ ??= new AppData();
        }

        /// <summary>val limited to at most max, then to at least min (min wins when above max).</summary>
        public static int Clamp(int val, int min, int max)
        {
            if (val > max)
            {
                val = max;
            }
            if (val < min)
            {
                val = min;
            }
            return val;
        }
    }
}
