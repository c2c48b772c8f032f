using venmar.util;

namespace game.rules.core
{
    // The windows and boxes the sub-screens draw themselves in: the standard framed window with its tiled
    // background, bottom decoration, header band and shadowed title; the flat window; the content box and
    // the light box with corner marks; and the text commands with their highlight and cursor.
    public partial class AppData
    {
        public const int RESCOM_SEB_CURSOR = 1;
        public const int RESCOM_SEB_COMMAND_CURSOR = 2;
        public const int RESCOM_SEB_BOX_CORNER = 43;
        public const int RESCOM_IMG_WINDOW_BACK = 28;
        public const int RESCOM_IMG_WINDOW_HEADER = 29;
        public const int RESBASKETCOM_IMG_WINDOW_BOTTOM = 13;
        /// <summary>The caption buttons of the system button's kind 0: sprite and image 3, 23 high, and the tall one 4, 33 high.</summary>
        public const int RESBASKETCOM_SEB_BUTTON00 = 240;
        public const int RESBASKETCOM_SEB_BUTTON01 = 4;
        /// <summary>The team edit's start button and menu strip (sprite and image each).</summary>
        public const int RESBASKETCOM_SEB_EDIT_START = 37;
        public const int RESBASKETCOM_SEB_EDIT_MENU = 38;

        public const int WINDOWFLAG_NO_HEADER = 1;


    }
}
