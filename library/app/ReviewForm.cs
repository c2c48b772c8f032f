/*
 * Runs the request to rate the app in the store, drawn as a window over a dimmed screen. While
 * fadeFrame_ is zero or more, Draw paints just the dimming and Update reads no keys. After that,
 * Draw registers a touch area that stands for select, and Update handles select and back. The
 * first select opens the review page and switches the window to its thanks texts, and the second
 * closes it. Either answer moves ReviewManager to STATE_FINISH, which ends the request there.
 */
using venmar.surface;
using venmar.ui;

namespace venmar.util
{
    /// <summary>The drawn store-review request: a small window with the review character, a balloon and one button.</summary>
    public class ReviewForm : LibraryFormBase
    {
        public const int FRAME_MAX = 20;
        public const int SELECT_YES = 0;
        public const int SELECT_NO = 1;
        public const int RESLUT_NONE = -1;
        public const int RESLUT_CANCEL = 0;
        public const int RESLUT_REVIEW = 1;

        /// <summary>
        /// Animation clock: Update wraps it at FRAME_MAX, so it runs from 0 to 19, and it stands
        /// still during the fade.
        /// </summary>
        public int frame_;
        /// <summary>
        /// Below zero means no fade. A caller that wants one sets 0 before Init runs, because Init
        /// chooses the soft label by it; Update counts it up and puts -1 back at the end.
        /// </summary>
        public int fadeFrame_ = -1;
        public int viewW_, viewH_;
        /// <summary>
        /// Doubles as the mode of the open window: RESLUT_REVIEW changes the texts, the touch area
        /// and what the next select does.
        /// </summary>
        public int result_ = RESLUT_NONE;
        public string titleMessage_ = "おねがい";
        public string fukidashiMessage_ = "よかったらストアでレビューしてね";
        public string thanksMessage_ = "レビューありがとう!!";
        public string writeMessage_ = "レビューする";
        public string endMessage_ = "戻る";
        public int titleColor_ = Graphics.GetColorOfRGB(255, 255, 255);
        public int fukidashiColor_ = Graphics.GetColorOfRGB(30, 30, 30);
        public int selectColor_ = Graphics.GetColorOfRGB(87, 248, 251);
        public int writeColor_ = Graphics.GetColorOfRGB(30, 30, 30);
        public int touchDlgCmd_ = ID_DLGCMD;
        public int fukidashiOffsetX_, fukidashiOffsetY_;
        public bool fukidashiVisible_ = true;

        public ReviewForm() : this(240, 280, ID_DLGCMD) { }

        public ReviewForm(int viewW, int viewH, int touchDlgCmd) : base(FORMID_REVIEW)
        {
            viewW_ = viewW;
            viewH_ = viewH;
            touchDlgCmd_ = touchDlgCmd;
        }

        public void SetTitleText(string text) => titleMessage_ = text;
        public void SetFukidashiText(string text) => fukidashiMessage_ = text;
        public void SetThankyouText(string text) => thanksMessage_ = text;
        public void SetWriteText(string text) => writeMessage_ = text;
        public void SetEndText(string text) => endMessage_ = text;
        public void SetTitleColor(int color) => titleColor_ = color;
        public void SetTitleColor(int r, int g, int b, int a) => titleColor_ = Graphics.GetColorOfRGB(r, g, b, a);
        public void SetFukidashiColor(int color) => fukidashiColor_ = color;
        public void SetFukidashiColor(int r, int g, int b, int a) => fukidashiColor_ = Graphics.GetColorOfRGB(r, g, b, a);
        public void SetSelectColor(int color) => selectColor_ = color;
        public void SetSelectColor(int r, int g, int b, int a) => selectColor_ = Graphics.GetColorOfRGB(r, g, b, a);
        public void SetWriteColor(int color) => writeColor_ = color;
        public void SetWriteColor(int r, int g, int b, int a) => writeColor_ = Graphics.GetColorOfRGB(r, g, b, a);
        public void SetFukidashiVisible(bool visible) => fukidashiVisible_ = visible;

        public void SetFukidashiOffset(int x, int y)
        {
            fukidashiOffsetX_ = x;
            fukidashiOffsetY_ = y;
        }

        private bool Fading => fadeFrame_ >= 0;

        /// <summary>
        /// Leaves the back label off while a fade is pending; Update sets it when the fade ends.
        /// fadeFrame_ is not reset here, so the value the caller set survives.
        /// </summary>
        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            result_ = RESLUT_NONE;
            SetSoftLabel(null, Fading ? null : "戻る", null, null);
            return true;
        }

        public override bool Update()
        {
            base.Update();
            Canvas c = Canvas.GetInstance();
            if (Fading)
            {
                fadeFrame_++;
                // Starting from 0, the 20th call brings the counter to 20, which is above 19, and
                // the fade ends.
                if (fadeFrame_ > FRAME_MAX - 1)
                {
                    fadeFrame_ = -1;
                    c.SetInputGuard(100);
                    SetSoftLabel(null, "戻る", null, null);
                }
                // Returns in the call that ends the fade too, so keys are first read one update
                // later.
                return true;
            }
            frame_ = (frame_ + 1) % FRAME_MAX;
            if (c.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // The review page was already opened by an earlier select, so this one just closes
                // the window.
                if (result_ == RESLUT_REVIEW)
                {
                    Pop();
                    return true;
                }
                if (Config.URL_REVIEW != null) Canvas.OpenBrowser(Config.URL_REVIEW);
                // The window stays open to show the thanks. STATE_FINISH is saved now and not at
                // closing, so the request counts as done even if the app ends while the browser is
                // in front.
                result_ = RESLUT_REVIEW;
                ReviewManager.ChangeState(ReviewManager.STATE_FINISH, 0);
                return true;
            }
            if (IsPushSoftLabel("戻る", Canvas.KEY_SOFT2))
            {
                result_ = RESLUT_CANCEL;
                ReviewManager.ChangeState(ReviewManager.STATE_FINISH, 0);
                Pop();
            }
            return true;
        }

        /// <summary>The library image holding the window pieces.</summary>
        private const int WINDOW_IMAGE = 34;

        // The 200 x 130 window from the 16-pixel pieces of its image, with the title strip over the top row.
        private static void DrawWindow(Graphics g, int cx, int cy)
        {
            Image?[]? images = Venmarlib.img;
            // With no image table, or one too short to hold index 34, the window is left out and
            // the rest of the form is still drawn.
            Image? img = images != null && images.Length > WINDOW_IMAGE ? images[WINDOW_IMAGE] : null;
            if (img == null) return;
            // Columns of 16 + 168 + 16 make 200 and rows of 16 + 98 + 16 make 130. Corners keep
            // their size, and just the middle pieces stretch.
            int[] xs = { cx - 100, cx - 84, cx + 84 }, ws = { 16, 168, 16 };
            int[] ys = { cy - 65, cy - 49, cy + 49 }, hs = { 16, 98, 16 };
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                    g.DrawScaledImage(img, xs[col], ys[row], ws[col], hs[row], col * 16, row * 16, 16, 16);
            // The title strip lies at y 48 of the image, below the three 16-pixel rows, and is 20
            // high. It covers the top edge, so it has to be drawn after the frame.
            for (int col = 0; col < 3; col++)
                g.DrawScaledImage(img, xs[col], cy - 65, ws[col], 20, col * 16, 48, 16, 20);
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.PushOrigin(0, 0, false);
            // The finally block pops the origin on the early return of the fade as well, keeping
            // push and pop paired.
            try
            {
                int w = LogicalWidth(), h = LogicalHeight();
                // The easing time is capped at 10, so the dimming changes during the first half of
                // the 20-frame fade and then holds. The shift by 24 puts the value in the alpha
                // byte over black.
                int alpha = Fading ? venmar.graph.Graph.Easing(0, 128, 10, System.Math.Min(fadeFrame_, 10), 0) : 128;
                g.FillRect(0, 0, w, h, alpha << 24);
                if (Fading) return;
                int cx = viewW_ / 2, cy = viewH_ / 2;
                DrawWindow(g, cx, cy);
                Seb? review = Venmarlib.Review;
                review?.Draw(g, cx - 90, cy - 43, frame_ < FRAME_MAX / 2 ? 12 : 13, -1);
                if (fukidashiVisible_) review?.Draw(g, cx + fukidashiOffsetX_ - 90, cy + fukidashiOffsetY_ - 34, 14, -1);
                // frame_ / 5 % 2 gives 0, 1, 0, 1 over the 20 frames, so the button moves one
                // pixel sideways every five frames.
                review?.Draw(g, cx - 74 + frame_ / 5 % 2, cy + 46, 15, -1);
                g.SetColor(titleColor_);
                g.DrawString(LT(titleMessage_) ?? "", cx, cy - 61, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                bool reviewed = result_ == RESLUT_REVIEW;
                if (fukidashiVisible_)
                {
                    g.SetColor(fukidashiColor_);
                    g.DrawString(LT(reviewed ? thanksMessage_ : fukidashiMessage_) ?? "", cx + fukidashiOffsetX_, cy + fukidashiOffsetY_ - 23,
                        Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                }
                g.FillRect(cx - 60, cy + 43, 120, 16, selectColor_);
                g.SetColor(writeColor_);
                g.DrawString(LT(reviewed ? endMessage_ : writeMessage_) ?? "", cx, cy + 51, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                // Before the review a tap anywhere on the window counts as select, not just on the
                // button; the area is 146 high and so reaches 16 pixels below the 130-pixel
                // window. Afterwards the whole view closes it.
                if (reviewed) AddTouch(touchDlgCmd_, 0, 0, viewW_, viewH_, VALUE_SELECT, null);
                else AddTouch(touchDlgCmd_, cx - 100, cy - 65, 200, 146, VALUE_SELECT, null);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        public override bool OnTouchEvent(TouchEvent e)
        {
            TouchComponent? c = e.component;
            // Matches the id given to the areas in Draw; other components go to the base class.
            if (c != null && c.id == touchDlgCmd_)
            {
                OnTouchDlgCmd(e.type, c.value, e);
                return false;
            }
            return base.OnTouchEvent(e);
        }
    }
}
