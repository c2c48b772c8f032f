using venmar.util;

namespace game
{
    // Placeholder: only the singleton, Clamp and the resource-set lookup exist; saves, tables and loading come with the core.
    public partial class AppData
    {
        public enum RSRES
        {
            FORM_EDITOR = 0,
        }

        private static AppData? instance_;

        // The form-editor resource set; it stays empty until the core's resource loading is built.
        protected ResourceManager formEditorResource_ = new ResourceManager();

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

        /// <summary>The resource set for an id: the form-editor set for FORM_EDITOR, none for any other value.</summary>
        public ResourceManager? GetResourceManager(RSRES resId)
        {
            return resId == RSRES.FORM_EDITOR ? formEditorResource_ : null;
        }
    }
}
