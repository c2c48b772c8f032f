using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The training result's pieces of the common set: the parameter meter (311: its frame at (0, 0), 46 x 15,
    /// and below it the bars the table cuts to length, 84 x 9 each, the stamina's at y 66, parameter k's at
    /// 6 + 10k) and the finish mark (312) shown under the members once the training has run.
    /// </summary>
    public sealed partial class ComArt
    {
        public const int IMG_WND_METER = 311, IMG_WND_FINISH = 312;

        private void TrainingPieces()
        {
            WndMeter();
            WndFinish();
        }

        private void WndMeter()
        {
            PixelCanvas c = new PixelCanvas(85, 76);
            c.Box(0, 0, 46, 15, 2, C("frame"), C("night"));
            c.FillRect(2, 13, 42, 1, C("frame_light"));
            // stamina, shoot, dribble, pass, defence, jump
            string[] ink = { "red", "orange", "green", "blue", "purple", "yellow" };
            for (int k = 0; k < ink.Length; k++)
            {
                int y = k == 0 ? 66 : 6 + 10 * k;
                uint col = C(ink[k]);
                c.FillRect(1, y, 84, 9, col);
                c.FillRect(1, y, 84, 2, Lighter(col, 0.45));
                c.FillRect(1, y + 8, 84, 1, Mix(col, C("outline"), 0.35));
            }
            Image(IMG_WND_METER, "wnd_meter", c);
        }

        private void WndFinish()
        {
            const string word = "FINISH";
            int w = KitLetters.Width(word, 1) + 14;
            PixelCanvas c = new PixelCanvas(w, 11);
            c.Box(0, 0, w, 11, 4, C("orange_dark"), C("orange"));
            c.FillRect(3, 1, w - 6, 3, C("orange_light"));
            KitLetters.DrawOutlined(c, word, w / 2.0, 5.5, C("white"), C("red_dark"));
            Image(IMG_WND_FINISH, "wnd_finish", c);
        }
    }
}
