using venmar.ui;

namespace venmar.util
{
    public static partial class Language
    {
        // Frame of the bobbing "new" mark, 0 to 15.
        internal static int newLanguageFrame_;

        /// <summary>
        /// The "new" mark beside the language button while the notice is due. A frame of -1 takes the mark's own
        /// 16-frame counter: the mark rises by one pixel in the second half of each cycle.
        /// </summary>
        public static void DrawNewLanguage(Graphics g, int x, int y, int yFrame, int sebFrame)
        {
            if (newLanguageState_ != LANGUAGENEW_STATE_DISP) return;
            newLanguageFrame_ = (newLanguageFrame_ + 1) % 16;
            if (yFrame == -1) yFrame = newLanguageFrame_;
            if (sebFrame == -1) sebFrame = newLanguageFrame_;
            Venmarlib.DrawNewText(g, x - 0.5f, y + 16 - yFrame / 8, sebFrame, 0.75f);
        }
    }
}
