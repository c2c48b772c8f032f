using System.Collections.Generic;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// Input check screen: the 32 latched key bits as a row of cells (lit while set) and the last pointer
    /// events as bars coloured by kind (down green, drag yellow, up red) whose lengths follow x and y.
    /// </summary>
    internal sealed class DebugInputForm : FormBase
    {
        private const int BG = unchecked((int)0xFF1E2430);
        private const int CELL_OFF = unchecked((int)0xFF3B4A63);
        private const int CELL_ON = unchecked((int)0xFF5DBB4A);
        private const int DOWN = unchecked((int)0xFF40D040);
        private const int DRAG = unchecked((int)0xFFE0D040);
        private const int UP = unchecked((int)0xFFE04040);
        private const int EVENTS = 12;

        private readonly List<(int colour, float x, float y)> events_ = new List<(int, float, float)>();
        private int keys_;

        public DebugInputForm() : base(0) { }

        public override bool Update()
        {
            keys_ = Canvas.GetInstance().GetKeyState();
            IMouseInput? mouse = EngineInput.Mouse;
            if (mouse == null) return true;
            (float x, float y, float _) = mouse.Position;
            int colour = mouse.GetButtonDown(0) ? DOWN : mouse.GetButtonUp(0) ? UP : mouse.GetButton(0) ? DRAG : 0;
            if (colour != 0)
            {
                events_.Add((colour, x, y));
                if (events_.Count > EVENTS) events_.RemoveAt(0);
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            // The form lays out on the logical screen; the mouse comes in screen pixels.
            const int w = 240, h = 280;
            g.FillRect(0, 0, w, h, BG);
            for (int bit = 0; bit < 32; bit++)
            {
                int cx = 8 + (bit % 8) * 28, cy = 8 + (bit / 8) * 20;
                g.FillRect(cx, cy, 24, 16, (keys_ & (1 << bit)) != 0 ? CELL_ON : CELL_OFF);
            }
            IEngine? engine = IApplication.instance_?.Engine;
            int sw = System.Math.Max(1, engine?.ScreenWidth ?? w), sh = System.Math.Max(1, engine?.ScreenHeight ?? h);
            for (int i = 0; i < events_.Count; i++)
            {
                (int colour, float x, float y) = events_[i];
                int top = 100 + i * 14;
                g.FillRect(8, top, 8, 10, colour);
                g.FillRect(20, top, System.Math.Clamp(x / sw, 0f, 1f) * (w - 28), 4, colour);
                g.FillRect(20, top + 6, System.Math.Clamp(y / sh, 0f, 1f) * (w - 28), 4, colour);
            }
        }
    }
}
