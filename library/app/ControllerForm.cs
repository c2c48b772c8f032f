/*
 * Shows a page over the screen that explains how to drive the on-screen cursor with buttons. Start
 * pushes one instance onto the form stack, and the form manager then runs Init, Update and Draw on
 * it. Update advances the frame counter that Draw turns into a two-step animation, and asks for
 * the form's removal once the cursor goes off or the page is dismissed.
 */
using venmar.ui;

namespace venmar.util
{
    /// <summary>The one-time help page for the controller's screen cursor; it closes as soon as the cursor is off.</summary>
    public class ControllerForm : LibraryFormBase
    {
        public const string HELP_TEXT = "<btn=10>ボタンを押すとカーソルモードになります。<br><btn=16,1>/<btn=29,0>でカーソルを移動して<br><btn=3>/<btn=0>ボタンでタッチしたのと同じ動きをするよ<br>もう一度、<btn=10>ボタンを押すと元に戻ります。";

        public int frame_;

        /// <summary>Shown once per process.</summary>
        public static bool disp_;

        public ControllerForm() : base(FORMID_CONTROLLER) { }

        /// <summary>Pushes the help page the first time it is asked for in this process.</summary>
        public static void Start()
        {
            if (disp_) return;
            // Set before the push, so a further call returns at once even while the page is still
            // open.
            disp_ = true;
            IApplication.GetFormManager()?.Push(new ControllerForm());
        }

        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            // SetSoftLabel does nothing until the form has a manager, so the caption is set here
            // and not in the constructor. Update checks for this same text.
            SetSoftLabel(null, "戻る", null, null);
            return true;
        }

        public override bool Update()
        {
            base.Update();
            // Wraps from 23 to 0, so frame_ / 12 in Draw is 0 for frames 0 to 11 and 1 for 12 to
            // 23.
            frame_ = (frame_ + 1) % 24;
            Canvas c = Canvas.GetInstance();
            if (!c.IsScreenCursor() || c.CheckKeyPulse(Canvas.KEY_SELECT) || IsPushSoftLabel("戻る", Canvas.KEY_SOFT2)) Pop();
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.PushOrigin(0, 0, false);
            try
            {
                int w = LogicalWidth(), h = LogicalHeight();
                g.FillRect(0, 0, w, h, unchecked((int)0x80000000));
                int x = w / 2 - 155, y = h / 2 - 85;
                Seb? help = Venmarlib.ScreenCursor;
                help?.Draw(g, x, y, 0, Venmarlib.SCREEN_CURSOR_WINDOW);
                int anim = frame_ / 12;
                // The half scale is for the finger only; the finally block removes it before the
                // next figure and the text are drawn.
                g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
                try
                {
                    help?.Draw(g, x + 100, y + 120, anim, Venmarlib.SCREEN_CURSOR_FINGER);
                }
                finally
                {
                    g.PopMatrix();
                }
                help?.Draw(g, x + 171, y + 102, anim, Venmarlib.SCREEN_CURSOR_VENMARKUN_PS4);
                TextLayout.Draw(g, LT(HELP_TEXT), x + 24, y + 16, 263, 80, Graphics.GetColorOfRGB(30, 30, 30), 6,
                    Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
                AddTouch(ID_DLGCMD, 0, 0, w, h, VALUE_SELECT, null);
            }
            finally
            {
                g.PopOrigin();
            }
        }
    }
}
