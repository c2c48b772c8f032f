/*
 * Draws a strip of diagnostic numbers over the game, either as one row in a band below the
 * 240-pixel area or, on a short screen, as a column near the top left. Draw resets a shared cursor
 * and passes it to DrawInfo once per item; DrawInfo draws a label or hands the number to DrawNum,
 * then moves the cursor on. Init has to run first, since it turns the display on and binds the
 * runtime and the sprite source. The timings are static, so they can be set without an instance.
 */
using System.Globalization;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.core;
using game.view;

namespace game.screens
{
    /// <summary>
    /// The development overlay of frame rate and timings. It is never on the form stack: the form manager
    /// draws it after the surfaces when it fills its overlay slot with it; nothing in the game does.
    /// </summary>
    public class PrintForm : MyFormBase
    {
        public const int MODE_HIDDEN = 0;
        public const int MODE_VALUES = 1;
        public const int MODE_LABELS = 2;
        /// <summary>Frames the labels show before the values replace them.</summary>
        public const int LABEL_FRAMES = 40;

        public JRuntime? runtime_;
        /// <summary>
        /// Draws so far, counted even while hidden. Init does not reset it, so a second Init does
        /// not bring the labels back.
        /// </summary>
        public int loop_;
        public int screenWidth_;
        public int screenHeight_;
        /// <summary>
        /// Starts at 0, which is MODE_HIDDEN, so no items show until Init selects the values.
        /// </summary>
        public int mode_;
        public static long drawMSec_;
        public static long updateMSec_;
        public static long skipCount_;
        /// <summary>
        /// The cursor {x, y} of the next item: Draw resets it and DrawInfo advances it, so the
        /// order of the calls is the order on screen.
        /// </summary>
        public int[] pos_;

        private static readonly int BLACK = Graphics.GetColorOfRGB(0, 0, 0);
        private static readonly int CYAN = Graphics.GetColorOfRGB(0, 255, 255);
        private static readonly int GREY = Graphics.GetColorOfRGB(128, 128, 128);

        public PrintForm() : base(AppData.FORMID_PRINT)
        {
            pos_ = new int[2];
        }

        /// <summary>
        /// Replaces the base set-up without calling it: keys are not latched, touch effects stay,
        /// and view_, pad_, app_ and formMan_ are left unbound here.
        /// </summary>
        public override bool Init()
        {
            apdat_ = AppData.GetInstance();
            canvas_ = Canvas.GetInstance();
            runtime_ = JRuntime.GetRuntime();
            mode_ = MODE_VALUES;
            return true;
        }

        public override bool Update() => true;

        public override bool Resume() => true;

        public override bool Finish() => true;

        public override bool CheckMainWindow() => false;

        /// <summary>
        /// Exactly 240 still counts as short; the band needs rows below 240.
        /// </summary>
        private bool Tall => screenHeight_ > 240;

        public override void Draw(Graphics g)
        {
            loop_++;
            if (Tall)
            {
                pos_[0] = 2;
                pos_[1] = 240;
                // Hidden mode still paints the band, in black, which covers the items of earlier
                // draws.
                g.SetColor(mode_ == MODE_HIDDEN ? BLACK : Graphics.GetColorOfRGB(255, 255, 255));
                g.FillRect(0, 240, 240, 20);
            }
            else
            {
                pos_[0] = 2;
                pos_[1] = 24;
            }
            if (mode_ == MODE_HIDDEN)
            {
                return;
            }
            FormManagerBase? forms = FormManagerBase.GetInstance();
            DrawInfo(g, forms?.GetFps() ?? 0, pos_, 21, BLACK, false, "FPS");
            if (Tall)
            {
                // Shows 0 until Init has set the runtime.
                long free = runtime_ != null ? runtime_.FreeMemory() / 1024 : 0;
                DrawInfo(g, free, pos_, 42, BLACK, false, "HEAP");
                DrawInfo(g, Config.drawImageCount_, pos_, 28, Graphics.GetColorOfRGB(0, 0, 255), false, "icnt");
                // Integer division: an area of 100000 shows as 1.
                DrawInfo(g, Config.createImageArea_ / 57600, pos_, 49, Graphics.GetColorOfRGB(255, 0, 0), false, "imake");
            }
            DrawInfo(g, drawMSec_, pos_, 21, CYAN, false, "drw");
            DrawInfo(g, updateMSec_, pos_, 21, GREY, false, "upd");
        }

        /// <summary>One item: its label during the first frames (or always in the labels mode), then its value.</summary>
        public void DrawInfo(Graphics g, long value, int[] pos, int w, int color, bool percent, string text)
        {
            if (Tall)
            {
                g.SetColor(color);
                g.DrawRect2(pos[0] - 1, pos[1] + 3, w + 1, 13);
            }
            // loop_ is raised before this test, so labels cover draws 1 to 39 and values start
            // with the 40th.
            if (mode_ == MODE_LABELS || loop_ < LABEL_FRAMES)
            {
                g.SetColor(BLACK);
                g.DrawString(text, pos[0] + w / 2, pos[1] + 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
            else
            {
                DrawNum(g, value, pos[0], pos[1] + 5, w, percent);
            }
            // In a row the items start at x 2, 28, 75, 108, 162 and 188; a column only steps y,
            // 24, 36, 48. A wider item shifts all that follow it.
            if (Tall)
            {
                pos[0] += w + 5;
            }
            else
            {
                pos[1] += 12;
            }
        }

        public void DrawNum(Graphics g, long value, int x, int y, int w) => DrawNum(g, value, x, y, w, false);

        /// <summary>The value right-aligned at x + w: in number sprites when the common set has them, else as text.</summary>
        public void DrawNum(Graphics g, long value, int x, int y, int w, bool percent)
        {
            const int anchor = Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_MIDDLE;
            ResourceManager? com = apdat_?.resCom_;
            // Before Init apdat_ is null, which leads to the text branch below.
            Seb? digits = com != null && com.seb.Length > 4 ? com.seb[4] : null;
            if (digits != null)
            {
                AppData hub = apdat_!;
                if (!percent)
                {
                    hub.DrawNumImage(g, digits, value, x + w - 1, y, 0, anchor);
                    return;
                }
                // A percent value is in hundredths: 1234 draws 34 at the right edge, then 12 to
                // its left with a 2 x 2 square as the point between them. Below 100 only the
                // fraction is drawn.
                hub.DrawNumImage(g, digits, value % 100, x + w - 1, y, 2, anchor);
                if (value >= 100)
                {
                    int decimals = 2 * 6;
                    hub.DrawNumImage(g, digits, value / 100, x + w - 1 - decimals - 7, y, 0, anchor);
                    g.SetColor(Graphics.GetColorOfRGB(64, 46, 64));
                    g.FillRect(x + w - 1 - decimals - 4, y + 2, 2, 2);
                }
                return;
            }
            g.SetColor(BLACK);
            if (!percent)
            {
                g.DrawString(value.ToString(CultureInfo.InvariantCulture), x + w, y, anchor);
                return;
            }
            string fraction = (value % 100).ToString("00", CultureInfo.InvariantCulture);
            g.DrawString(fraction, x + w, y, anchor);
            if (value >= 100)
            {
                // Moves left 6 pixels per fraction digit, 12 in all, so 1234 reads "12." followed
                // by "34".
                g.DrawString((value / 100).ToString(CultureInfo.InvariantCulture) + ".", x + w - 6 * fraction.Length, y, anchor);
            }
        }
    }
}
