using venmar.ui;

namespace game
{
    // The sub-screens' windows: the window colours, window frames with their title bars, inner boxes,
    // page arrows and the window placement helpers the screens draw in their 240 x 240 design area.
    // (The hub draws the frames themselves: AppData.Draw_window, AppData.Draw_box.)
    public partial class SubForm
    {
        /// <summary>The ordinary text colour inside windows.</summary>
        public static readonly int SC_WINDOW_BLACK = Graphics.GetColorOfRGB(91, 51, 30);
        /// <summary>The selection bar.</summary>
        public static readonly int SC_WINDOW_SELECT = Graphics.GetColorOfRGB(195, 219, 255);
    }
}
