// Fields here are set by reflection or left at their defaults on purpose.
#pragma warning disable CS0649
using venmar.surface;
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.tests.Frame;
using venmar.tests.Runtime;
using venmar.util;
using venmar.tests.support;

namespace venmar.tests.Input
{
    /// <summary>Keys and touches that a test holds, releases and places.</summary>
    internal sealed class FakeKeys : IInput
    {
        public readonly HashSet<int> held = new HashSet<int>();
        public readonly List<Touch> touches = new List<Touch>();

        public bool GetKey(int keyCode) => held.Contains(keyCode);
        public bool GetKeyDown(int keyCode) => false;
        public bool GetKeyUp(int keyCode) => false;
        public bool AnyKey => held.Count > 0;
        public string InputString => "";
        public int TouchCount => touches.Count;
        public Touch GetTouch(int index) => touches[index];
    }

    /// <summary>A mouse the test moves: position with the origin at the bottom left, as the engine reports it.</summary>
    internal sealed class FakeMouse : IMouseInput
    {
        public bool left, right;
        public float x, y, wheel;

        public bool GetButton(int button) => button == 0 ? left : button == 1 && right;
        public bool GetButtonDown(int button) => false;
        public bool GetButtonUp(int button) => false;
        public (float x, float y, float z) Position => (x, y, 0);
        public (float x, float y) ScrollDelta => (0, wheel);
        public float Wheel => wheel;
    }

    /// <summary>A canvas that records the pointer events it would hand to the surfaces.</summary>
    internal sealed class RecordingCanvas : Canvas
    {
        public readonly List<MotionEvent> events = new List<MotionEvent>();

        public override bool OnTouchEvent(MotionEvent e)
        {
            events.Add(e);
            return true;
        }

        /// <summary>The actions sent so far, then forgets them.</summary>
        public int[] TakeActions()
        {
            var a = new int[events.Count];
            for (int i = 0; i < a.Length; i++) a[i] = events[i].GetAction();
            events.Clear();
            return a;
        }
    }

    /// <summary>A form manager that tells whether the back key asked to end the program.</summary>
    internal sealed class BackKeyManager : FormManagerBase
    {
        public bool AskedToEnd => showTerminationDialog_;
    }

    /// <summary>
    /// An application on a fake engine with fake keys, touches and mouse, past its first frames, with this
    /// thread as the UI thread; puts the process-wide state back afterwards.
    /// </summary>
    internal sealed class InputScope : IDisposable
    {
        private readonly AppStateScope state_ = new AppStateScope();
        private readonly bool debug_ = Config.DEBUG, joystick_ = Config.JOYSTICK_ENABLE;
        private readonly IMouseInput? mouse_ = EngineInput.Mouse;

        public readonly FakeKeys keys = new FakeKeys();
        public readonly FakeMouse mouse = new FakeMouse();
        public readonly FakeEngine engine = new FakeEngine();
        public readonly IApplication app = new IApplication();
        public readonly RecordingCanvas canvas;

        public InputScope()
        {
            Canvas.ResetInstance();
            KInput.anyKey = KInput.anyJoystick = KInput.anyKeyboard = false;
            IApplication.SetUiThread();
            engine.Input = keys;
            EngineInput.Mouse = mouse;
            app.Engine = engine;
            app.visible_ = true;
            app.totalFrames_ = 20;
            canvas = new RecordingCanvas();
        }

        /// <summary>A form manager with one form on top, as the application's.</summary>
        public BackKeyManager Manager(FormBase? top = null)
        {
            var m = new BackKeyManager();
            app.formManager_ = m;
            m.Push(top ?? new FormBase(0));
            m.Execute();
            return m;
        }

        /// <summary>One frame's poll and one form step's latch.</summary>
        public void Step()
        {
            app.totalFrames_++;
            KInput.Update();
            canvas.DecideKeyState();
        }

        public void Dispose()
        {
            Config.DEBUG = debug_;
            Config.JOYSTICK_ENABLE = joystick_;
            EngineInput.Mouse = mouse_;
            KInput.anyKey = KInput.anyJoystick = KInput.anyKeyboard = false;
            Canvas.ResetInstance();
            state_.Dispose();
        }
    }
}
