/*
 * Runs an interactive touch scene in which drawing and input share a few fields. Each Draw paints
 * the buttons, court, ball and panel from the current state and, when there is a current surface,
 * registers the touch rectangles along with their callbacks. OnButton and OnBall only change that
 * state (click counts, pressed flags, ball position, drag flag), and the next Draw shows the
 * result. Hovering is not an event here: it is polled from the engine's mouse during drawing.
 * Update only advances the frame of the depth scene behind the panel.
 */
using System;
using venmar.engine;
using venmar.graphics;
using venmar.surface;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The touch demonstration of the host's --touch-demo run: three labelled buttons registered as touch
    /// rectangles that light up under the mouse, sink while pressed and count their clicks (pips, and a
    /// colour step per click), a ball that follows a drag, and beside the court a small panel showing an
    /// off-screen target of depth-sorted sprites (<see cref="DepthScene"/>).
    /// </summary>
    internal sealed class TouchDemoForm : FormBase
    {
        private const int BACK = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);
        private const int SHADOW = unchecked((int)0xFFB9A98A);
        private const int COURT = unchecked((int)0xFFE0A060);
        private const int LINE = unchecked((int)0xFFFFF4D6);
        private const int BALL = unchecked((int)0xFFF08A3C);
        private const int BALL_DARK = unchecked((int)0xFF9A4A1C);
        private const int HOVER = unchecked((int)0xFFFFFFFF);

        /// <summary>
        /// One row per button and one column per click count modulo 3, so the colours cycle: after
        /// 4 clicks the first button shows column 1 of row 0.
        /// </summary>
        private static readonly int[][] BUTTON_COLOURS =
        {
            new[] { unchecked((int)0xFF5DBB4A), unchecked((int)0xFF4A8FD8), unchecked((int)0xFFE86A9A) },
            new[] { unchecked((int)0xFF4A8FD8), unchecked((int)0xFFE86A9A), unchecked((int)0xFFF5D142) },
            new[] { unchecked((int)0xFFE86A9A), unchecked((int)0xFFF5D142), unchecked((int)0xFF5DBB4A) },
        };

        public const int ID_BUTTON = 1;
        public const int ID_BALL = 2;

        private const int BUTTON_Y = 26, BUTTON_W = 60, BUTTON_H = 40;
        /// <summary>
        /// Left edges of the buttons. They are 60 wide, which leaves gaps of 12 between them. This
        /// array, LABELS, BUTTON_COLOURS, clicks_ and pressed_ share one index, so another button
        /// needs an entry in each and a higher loop bound in DrawAll.
        /// </summary>
        private static readonly int[] BUTTON_X = { 18, 90, 162 };
        private const int COURT_X = 16, COURT_Y = 104, COURT_W = 132, COURT_H = 160;
        private const int PANEL_X = 158, PANEL_Y = 126, PANEL = 64;
        private const int INK = unchecked((int)0xFF3B4A63);

        // The buttons' labels: one, two, three.
        private static readonly string[] LABELS = { "いち", "に", "さん" };
        private const string PANEL_LABEL = "奥行き";
        private const int LABEL_SIZE = 16;

        private readonly DepthScene scene_ = new DepthScene(PANEL);
        /// <summary>
        /// Starts null and is handed by reference to the scene's Keep in DrawPanel, so the same
        /// target can be carried from one draw to the next.
        /// </summary>
        private Offscreen? panel_;
        private const int BALL_SIZE = 24;

        private readonly int[] clicks_ = new int[3];
        private readonly bool[] pressed_ = new bool[3];
        /// <summary>
        /// Top-left corner of the ball's square, not its centre. The ball starts centred on the
        /// court: 16 + 66 - 12 = 70 across and 104 + 80 - 12 = 172 down.
        /// </summary>
        private float ballX_ = COURT_X + COURT_W / 2 - BALL_SIZE / 2, ballY_ = COURT_Y + COURT_H / 2 - BALL_SIZE / 2;
        /// <summary>
        /// The ball's corner at the moment of the press; drag offsets are added to this, not to the
        /// current position.
        /// </summary>
        private float grabX_, grabY_;
        private bool dragging_;

        public TouchDemoForm() : base(0) { }

        public override bool Update()
        {
            scene_.Frame++;
            return true;
        }

        /// <summary>How many times each button was clicked.</summary>
        public int GetClicks(int button) => clicks_[button];

        public (float x, float y) BallPosition => (ballX_, ballY_);

        private void OnButton(TouchEvent e)
        {
            // The value is the loop index DrawAll passed when registering the rectangle, which
            // lets one handler serve all three buttons.
            int i = e.component!.value;
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN:
                // Sliding back onto a button presses it again, just as leaving it releases it
                // below.
                case TouchEvent.TYPE_ENTER:
                    pressed_[i] = true;
                    break;
                case TouchEvent.TYPE_LEAVE:
                case TouchEvent.TYPE_UP:
                case TouchEvent.TYPE_CANCEL:
                    pressed_[i] = false;
                    break;
                // Counting has its own event, so a release alone lifts the button without adding a
                // click.
                case TouchEvent.TYPE_CLICK:
                    clicks_[i]++;
                    break;
            }
        }

        private void OnBall(TouchEvent e)
        {
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN:
                    grabX_ = ballX_;
                    grabY_ = ballY_;
                    // The press can land anywhere on the court, so this decides whether it took
                    // hold of the ball. The test uses the ball's 24 by 24 square, whose corners
                    // lie outside the drawn circle.
                    dragging_ = e.x >= ballX_ && e.x < ballX_ + BALL_SIZE && e.y >= ballY_ && e.y < ballY_ + BALL_SIZE;
                    break;
                case TouchEvent.TYPE_DRAG:
                    if (!dragging_) break;
                    // The drag offset runs from the press point, so the ball keeps where it was grabbed.
                    ballX_ = Math.Clamp(grabX_ + e.dx, COURT_X, COURT_X + COURT_W - BALL_SIZE);
                    // Clamping the corner keeps the whole ball on the court: x stays within 16 to
                    // 124 and y within 104 to 240. Since the offset is added to the grab position,
                    // overshoot does not build up: from x 70, an offset of 80 stops at 124, and an
                    // offset of 20 afterwards gives 90.
                    ballY_ = Math.Clamp(grabY_ + e.dy, COURT_Y, COURT_Y + COURT_H - BALL_SIZE);
                    break;
                case TouchEvent.TYPE_UP:
                case TouchEvent.TYPE_LOST:
                case TouchEvent.TYPE_CANCEL:
                    dragging_ = false;
                    break;
            }
        }

        // The mouse in logical pixels, top-down, while the mouse is the pointer; none otherwise. The mouse
        // comes in screen pixels from the bottom; the surface's scale takes it to logical pixels.
        private static (float x, float y)? Hover()
        {
            IMouseInput? mouse = EngineInput.Mouse;
            IEngine? engine = IApplication.instance_?.Engine;
            if (mouse == null || engine == null) return null;
            // The ratio is a percentage. At 200, k is 2, so on a screen 560 high a mouse at (100,
            // 50) from the bottom left becomes (50, 255) from the top left.
            float k = IApplication.GetScaleRatio() / 100f;
            // Guards the divisions below; without a usable scale nothing is shown as hovered.
            if (k <= 0) return null;
            return (mouse.Position.x / k, (engine.ScreenHeight - mouse.Position.y) / k);
        }

        public override void Draw(Graphics g)
        {
            g.SetColor(BACK);
            g.FillRect(0, 0, 240, 280);
            g.PushFont(Font.SIZE_SMALL);
            try
            {
                DrawAll(g);
            }
            finally
            {
                g.PopFont();
            }
        }

        private void DrawAll(Graphics g)
        {
            g.SetColor(FRAME);
            g.FillRect(0, 0, 240, 6);
            g.FillRect(0, 274, 240, 6);

            SurfaceBase? surface = SurfaceManagerBase.CurrentSurface;
            (float x, float y)? hover = Hover();
            for (int i = 0; i < 3; i++)
            {
                int x = BUTTON_X[i];
                bool over = hover is { } h && h.x >= x && h.x < x + BUTTON_W && h.y >= BUTTON_Y && h.y < BUTTON_Y + BUTTON_H;
                // The pressed shift equals the shadow's offset, so a pressed face lands exactly on
                // its shadow and hides it.
                int sink = pressed_[i] ? 3 : 0;
                int colour = BUTTON_COLOURS[i][clicks_[i] % 3];
                g.SetColor(SHADOW);
                g.FillRect(x + 3, BUTTON_Y + 3, BUTTON_W, BUTTON_H);
                g.SetColor(over ? HOVER : FRAME);
                // Drawn before the face and 2 pixels larger on each side, so what stays visible is
                // a border, white while hovered.
                g.FillRect(x + sink - 2, BUTTON_Y + sink - 2, BUTTON_W + 4, BUTTON_H + 4);
                g.SetColor(colour);
                g.FillRect(x + sink, BUTTON_Y + sink, BUTTON_W, BUTTON_H);
                g.SetColor(INK);
                g.PushFont(LABEL_SIZE);
                g.DrawString(LABELS[i], x + sink + BUTTON_W / 2, BUTTON_Y + sink + BUTTON_H / 2, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                g.PopFont();
                // One pip per click, up to ten.
                for (int p = 0; p < Math.Min(clicks_[i], 10); p++)
                {
                    // Pips are 6 apart and 4 wide, so the tenth ends 58 pixels in, still within
                    // the button's width of 60.
                    g.SetColor(colour);
                    g.FillRect(x + p * 6, BUTTON_Y + BUTTON_H + 8, 4, 4);
                }
                // The rectangle stays at the unsunk position, so the touch area does not shift
                // under the pointer when the face sinks.
                surface?.AddTouchComponent(ID_BUTTON, x, BUTTON_Y, BUTTON_W, BUTTON_H, i, TouchOption.Create().OnTouchEvent(OnButton));
            }

            g.SetColor(FRAME);
            g.FillRect(COURT_X - 3, COURT_Y - 3, COURT_W + 6, COURT_H + 6);
            g.SetColor(COURT);
            g.FillRect(COURT_X, COURT_Y, COURT_W, COURT_H);
            g.SetColor(LINE);
            g.FillRect(COURT_X + COURT_W / 2 - 1, COURT_Y, 2, COURT_H);
            g.DrawArc(COURT_X + COURT_W / 2 - 24, COURT_Y + COURT_H / 2 - 24, 48, 48, 0, 360, 2);

            g.SetColor(BALL_DARK);
            g.FillArc(ballX_ + 2, ballY_ + 2, BALL_SIZE, BALL_SIZE, 0, 360);
            g.SetColor(dragging_ ? HOVER : BALL);
            g.FillArc(ballX_, ballY_, BALL_SIZE, BALL_SIZE, 0, 360);
            g.SetColor(BALL_DARK);
            g.FillRect(ballX_ + BALL_SIZE / 2 - 1, ballY_ + 2, 2, BALL_SIZE - 4);
            // The whole court takes the drag, so a quick move cannot slip off the ball between two steps.
            surface?.AddTouchComponent(ID_BALL, COURT_X, COURT_Y, COURT_W, COURT_H, 0, TouchOption.Create().OnTouchEvent(OnBall));

            DrawPanel(g);
        }

        // The off-screen panel: its picture is drawn at its logical size inside a frame.
        private void DrawPanel(Graphics g)
        {
            Offscreen panel = scene_.Keep(ref panel_, 0, 2);
            g.SetColor(INK);
            g.DrawString(PANEL_LABEL, PANEL_X + PANEL / 2, PANEL_Y - 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM);
            g.SetColor(FRAME);
            g.FillRect(PANEL_X - 3, PANEL_Y - 3, PANEL + 6, PANEL + 6);
            Image? picture = panel.Image;
            // Without a picture, or while the target is empty, the framed square stays a plain
            // fill.
            if (picture != null && !panel.IsEmpty) g.DrawImage(picture, PANEL_X, PANEL_Y);
        }
    }
}
