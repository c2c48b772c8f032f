using System.Linq;
using venmar.ui;

namespace game.kit
{
    /// <summary>
    /// The system button a screen owns, as the kit and the views draw it: one button whose look, area and
    /// active test depend on the kind given as objs[0] when it is drawn (the SYSTEMBUTTON_ kinds and their objs
    /// layouts). The screen decides what the button looks like; the drawing places it.
    /// </summary>
    public interface ISystemButton
    {
        /// <summary>Draws the button at (x, y) with its press feedback and registers its command.</summary>
        int[]? Draw(Graphics g, float x, float y, int[]? command, object?[]? objs);
    }

    /// <summary>The kinds of the system button (objs[0] of a draw).</summary>
    public static class SystemButtons
    {
        public const int SYSTEMBUTTON_BASE_BUTTON = 0;
        public const int SYSTEMBUTTON_BASKETCOM_SEB_BUTTON = 1;
        public const int SYSTEMBUTTON_BASKETMATCH_SEB_BUTTON = 2;
        public const int SYSTEMBUTTON_BASEBALL_SEB_BUTTON = 3;
        public const int SYSTEMBUTTON_TITLE_SEB_BUTTON = 4;
        public const int SYSTEMBUTTON_BASKETMATCH_PLAYERINFO = 5;
        public const int SYSTEMBUTTON_EDIT_BUTTON = 6;
        public const int SYSTEMBUTTON_EDIT_BUTTON_STR = 7;
        public const int SYSTEMBUTTON_MATCH_CAMERA = 8;
        public const int SYSTEMBUTTON_BUILD_BUTTON = 9;
        public const int SYSTEMBUTTON_PHOTO = 10;

        // 0 to 255 boxed once: a button's values go to it as objects every frame, and the small ones are
        // handed over in these boxes instead of new ones.
        private static readonly object[] SMALL_BOXES = Enumerable.Range(0, 256).Select(i => (object)i).ToArray();

        /// <summary>The value as an object: a box kept for 0 to 255, a new one past them.</summary>
        public static object Boxed(int v) => v >= 0 && v < SMALL_BOXES.Length ? SMALL_BOXES[v] : v;
    }
}
