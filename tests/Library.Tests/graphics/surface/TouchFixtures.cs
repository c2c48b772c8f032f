using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.engine;
using venmar.surface;
using venmar.tests.Input;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Surface
{
    /// <summary>A surface that writes every delivered event as "TYPE id" (with offsets for drags and pinches).</summary>
    internal sealed class LogSurface : SurfaceBase
    {
        public readonly List<string> log = new List<string>();
        public readonly List<TouchEvent> raw = new List<TouchEvent>();

        public override void OnTouchEvent(TouchEvent evt)
        {
            log.Add(Describe(evt));
            raw.Add(evt);
        }

        public override void Draw(Graphics g) { }

        public override bool IsGameSurface() => true;

        public override void RotateClear() { }

        public static string Describe(TouchEvent e)
        {
            string name = e.type switch
            {
                TouchEvent.TYPE_DOWN => "DOWN",
                TouchEvent.TYPE_UP => "UP",
                TouchEvent.TYPE_ENTER => "ENTER",
                TouchEvent.TYPE_LEAVE => "LEAVE",
                TouchEvent.TYPE_MOVE => "MOVE",
                TouchEvent.TYPE_CLICK => "CLICK",
                TouchEvent.TYPE_LOST => "LOST",
                TouchEvent.TYPE_DRAG => "DRAG",
                TouchEvent.TYPE_GRID_DRAG => "GRID",
                TouchEvent.TYPE_CELL_DRAG => "CELL",
                TouchEvent.TYPE_CANCEL => "CANCEL",
                TouchEvent.TYPE_PINCH_START => "PINCH_START",
                TouchEvent.TYPE_PINCH => "PINCH",
                TouchEvent.TYPE_ON => "ON",
                _ => "?",
            };
            string s = name + " " + (e.component?.id.ToString(CultureInfo.InvariantCulture) ?? "-");
            if (e.type == TouchEvent.TYPE_DRAG || e.type == TouchEvent.TYPE_GRID_DRAG || e.type == TouchEvent.TYPE_CELL_DRAG)
                s += " " + e.dx.ToString(CultureInfo.InvariantCulture) + "," + e.dy.ToString(CultureInfo.InvariantCulture);
            if (e.type == TouchEvent.TYPE_PINCH) s += " " + e.pinch.ToString(CultureInfo.InvariantCulture);
            return s;
        }
    }

    internal sealed class LogSurfaces : SurfaceManagerBase
    {
        public override void AdjustSurfaceLayout() { }
    }

    /// <summary>
    /// Runs scripted frames: each frame registers the layout on the surfaces, hands over the frame's pointer
    /// records and runs one dispatch. The mouse button follows the script (down from a press to a release),
    /// as the engine would report it. Puts the process-wide state back afterwards.
    /// </summary>
    internal sealed class TouchRig : IDisposable
    {
        private readonly AppStateScope scope_ = new AppStateScope();
        private readonly IMouseInput? mouse_ = EngineInput.Mouse;
        private readonly FakeMouse fake_ = new FakeMouse();
        public readonly LogSurfaces manager = new LogSurfaces();
        public readonly LogSurface surface = new LogSurface();
        public int frame;

        public TouchRig()
        {
            IApplication.instance_ = null;
            EngineInput.Mouse = fake_;
            _ = new FormManagerBase();
            manager.surfaceList_.Add(surface);
            surface.SetSize(240, 280);
        }

        public LogSurface AddSurface()
        {
            var s = new LogSurface();
            s.SetSize(240, 280);
            manager.surfaceList_.Add(s);
            return s;
        }

        /// <summary>Opens registration, lets the layout register, closes it.</summary>
        public void Register(Action<TouchRig> layout)
        {
            manager.ClearTouchComponent();
            manager.BeginTouchRegist(null!);
            layout(this);
            manager.EndTouchRegist(null!);
        }

        public TouchComponent? Add(int id, int x, int y, int w, int h, TouchOption? option = null, int value = 0, SurfaceBase? on = null)
            => (on ?? surface).AddTouchComponent(id, x, y, w, h, value, option);

        public void Mouse(int action, float x, float y)
        {
            if (action == MotionEvent.ACTION_DOWN) fake_.left = true;
            if (action == MotionEvent.ACTION_UP || action == MotionEvent.ACTION_CANCEL) fake_.left = false;
            var e = new MotionEvent(action, new[] { 0 }, new[] { x, y }, null, true);
            foreach (SurfaceBase s in manager.surfaceList_) s.OnReceiveTouchEvent(e);
        }

        public void Touch(int action, int[] ids, float[] positions, float[]? deltas = null)
        {
            var e = new MotionEvent(action, ids, positions, deltas, false);
            foreach (SurfaceBase s in manager.surfaceList_) s.OnReceiveTouchEvent(e);
        }

        /// <summary>One dispatch; the events delivered to the surface, in order.</summary>
        public string Step()
        {
            surface.log.Clear();
            surface.raw.Clear();
            manager.DoEvents();
            frame++;
            return string.Join(", ", surface.log);
        }

        /// <summary>
        /// Runs "D10,10 U12,10 | M40,10 | ..." (records of a frame separated by spaces, frames by "|"; D down,
        /// M move, U up, C cancel) with the layout registered before each frame; the events of each frame
        /// joined by " / ".
        /// </summary>
        public string Run(string script, Action<TouchRig> layout)
        {
            var frames = new List<string>();
            foreach (string part in script.Split('|'))
            {
                Register(layout);
                foreach (string token in part.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    int action = token[0] switch
                    {
                        'D' => MotionEvent.ACTION_DOWN,
                        'M' => MotionEvent.ACTION_MOVE,
                        'U' => MotionEvent.ACTION_UP,
                        'C' => MotionEvent.ACTION_CANCEL,
                        _ => throw new ArgumentException(token),
                    };
                    string[] xy = token.Substring(1).Split(',');
                    Mouse(action, float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
                }
                frames.Add(Step());
            }
            return string.Join(" / ", frames);
        }

        public void Dispose()
        {
            EngineInput.Mouse = mouse_;
            TouchOption.UnlockAll();
            scope_.Dispose();
        }
    }
}
