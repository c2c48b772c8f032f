/*
 * Looks up form-editor pictures and sprite animations by enum id. The enum type of the argument
 * selects which of the two sets held by AppData is read, and its numeric value goes to a shared
 * helper as the index, so renumbering a member changes what it fetches.
 */
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.kit.resources
{
    /// <summary>The pictures and sprite animations of the two form-editor resource sets.</summary>
    public static class Res
    {
        public enum RESFORMEDITOR_IMG
        {
            ARW_BASE = 0,
            CANCEL_BUTTON = 1,
            EFFECT_SELECT = 2,
            TOUCH_EFFECT = 3,
            WINDOW_BASE = 4,
            WINDOW_BASE2 = 5,
            WINDOW_BASE00 = 6,
            WINDOW_BASE01 = 7,
            WINDOW_BASE02 = 8,
            WINDOW_BASE03 = 9,
            /// <summary>
            /// One past the last id, 9; not a picture itself.
            /// </summary>
            MAX_ID = 10,
        }

        public enum RESFORMEDITOR2_IMG
        {
            FINGER_R = 0,
            MAX_ID = 1,
        }

        public enum RESFORMEDITOR_SEB
        {
            MAX_ID = 0,
        }

        public enum RESFORMEDITOR2_SEB
        {
            FINGER_R = 0,
            MAX_ID = 1,
        }

        /// <summary>Picture <paramref name="id"/> of the first form-editor set; none while the set is not loaded.</summary>
        public static Image? GetImage(RESFORMEDITOR_IMG id) => ImageOf(AppData.GetInstance().resFormEditor_, (int)id);

        public static Image? GetImage(RESFORMEDITOR2_IMG id) => ImageOf(AppData.GetInstance().resFormEditor2_, (int)id);

        public static Seb? GetSeb(RESFORMEDITOR_SEB id) => SebOf(AppData.GetInstance().resFormEditor_, (int)id);

        public static Seb? GetSeb(RESFORMEDITOR2_SEB id) => SebOf(AppData.GetInstance().resFormEditor2_, (int)id);

        /// <summary>
        /// Handles only a missing set, giving null; the id is passed on without a range check.
        /// </summary>
        private static Image? ImageOf(ResourceManager? set, int id) => set?.GetImage(id);

        private static Seb? SebOf(ResourceManager? set, int id)
        {
            // With one animation loaded, id 0 returns it, while id 1 (MAX_ID) gives null instead
            // of an index exception.
            return set != null && id >= 0 && id < set.seb.Length ? set.seb[id] : null;
        }
    }
}
