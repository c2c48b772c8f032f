using System;
using System.Diagnostics;
using Raylib_cs;
using venmar.engine;
using venmar.util;

namespace host
{
    /// <summary>
    /// Calls the application object the way the engine does: creation and start once; then every frame
    /// the fixed step when due, update, late update, pre-render and the GUI events (pointer events,
    /// layout, repaint) drawn into the screen; focus and pause when the window changes; quit at
    /// the end. An exception escaping a callback is reported and the next frame runs, as in the engine.
    /// </summary>
    internal sealed class HostLoop
    {
        private readonly IApplication app_;
        private readonly RaylibEngine engine_;
        private readonly Stopwatch clock_ = Stopwatch.StartNew();
        private double lastFixed_;
        private bool focused_ = true;
        private bool minimised_;

        // The callbacks of every frame, made once (a method handed over as an action is a new delegate each
        // time), and the two GUI events of every frame, their type set again before each use.
        private readonly Action fixedUpdate_, update_, lateUpdate_, layout_, repaint_;
        private readonly GuiEvent layoutEvent_ = new GuiEvent(GuiEventType.Layout), repaintEvent_ = new GuiEvent(GuiEventType.Repaint);

        // Whether the window's focus reaches the game, and whether a loss of it went by unfollowed yet.
        private readonly bool followsFocus_;
        private bool focusLossNoted_;

        /// <param name="app">The application object.</param>
        /// <param name="engine">The window's engine.</param>
        /// <param name="followsFocus">
        /// Whether the window's focus reaches the game, which waits while its window has none (a frame of it
        /// updates no form). A run on its own clock (recorded play, --unpaced) plays its own input, not a
        /// player's: a window that another one on the same display takes the focus from plays on.
        /// </param>
        public HostLoop(IApplication app, RaylibEngine engine, bool followsFocus = true)
        {
            app_ = app;
            engine_ = engine;
            followsFocus_ = followsFocus;
            fixedUpdate_ = app.FixedUpdate;
            update_ = app.Update;
            lateUpdate_ = app.LateUpdate;
            layout_ = () =>
            {
                layoutEvent_.type = GuiEventType.Layout;
                app_.OnGUI(layoutEvent_);
            };
            repaint_ = () =>
            {
                repaintEvent_.type = GuiEventType.Repaint;
                app_.OnGUI(repaintEvent_);
            };
        }

        public void Start()
        {
            Guard("awake", app_.Awake);
            Guard("start", app_.Start);
        }

        /// <summary>Reports focus and minimising changes: minimising pauses, restoring resumes; the focus only when it is followed.</summary>
        public void WindowState(bool focused, bool minimised)
        {
            if (!followsFocus_ && !focused)
            {
                if (!focusLossNoted_) Console.WriteLine("[host] the window lost its focus: the run plays on");
                focusLossNoted_ = true;
                focused = true;
            }
            if (minimised != minimised_)
            {
                minimised_ = minimised;
                if (minimised)
                {
                    SetFocus(false);
                    Console.WriteLine("[host] minimised: pause");
                    Guard("pause", () => app_.OnApplicationPause(true));
                }
                else
                {
                    Console.WriteLine("[host] restored: resume");
                    Guard("resume", () => app_.OnApplicationPause(false));
                    SetFocus(focused);
                }
                return;
            }
            if (!minimised_) SetFocus(focused);
        }

        private void SetFocus(bool focused)
        {
            if (focused == focused_) return;
            focused_ = focused;
            Guard("focus", () => app_.OnApplicationFocus(focused));
        }

        /// <summary>Milliseconds the last frame spent in the update callbacks, and in drawing (with the submission).</summary>
        public double UpdateMs { get; private set; }

        public double DrawMs { get; private set; }

        /// <summary>Bytes the UI thread allocated in the last frame's update callbacks, and in its drawing.</summary>
        public long UpdateBytes { get; private set; }

        public long DrawBytes { get; private set; }

        public void Frame(ScreenTarget screen, RaylibDrawBackend backend, GuiEvent[] pointerEvents)
        {
            long start = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double now = clock_.Elapsed.TotalSeconds;
            if (now - lastFixed_ >= engine_.FixedDeltaTime)
            {
                lastFixed_ = now;
                Guard("fixed update", fixedUpdate_);
            }
            Guard("framework start", FrameworkObject.StartPending);
            Guard("update", update_);
            Guard("late update", lateUpdate_);
            app_.OnPreRender();
            long drawStart = Stopwatch.GetTimestamp();
            UpdateMs = Stopwatch.GetElapsedTime(start, drawStart).TotalMilliseconds;
            long drawAllocated = GC.GetAllocatedBytesForCurrentThread();
            UpdateBytes = drawAllocated - allocated;

            // Off-screen targets render before the screen is painted.
            backend.BeginFrame();
            try
            {
                Guard("offscreen", venmar.graphics.Offscreen.RenderFrame);
            }
            finally
            {
                backend.EndFrame();
            }

            Raylib.BeginTextureMode(screen.Texture);
            backend.BeginFrame();
            try
            {
                foreach (GuiEvent e in pointerEvents)
                    Guard("gui", () => app_.OnGUI(e));
                Guard("gui", layout_);
                Guard("repaint", repaint_);
            }
            finally
            {
                backend.EndFrame();
                Raylib.EndTextureMode();
                DrawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
                DrawBytes = GC.GetAllocatedBytesForCurrentThread() - drawAllocated;
            }
        }

        public void Quit()
        {
            Console.WriteLine("[host] quit");
            Guard("quit", app_.OnApplicationQuit);
            // Workers end at their next sleep once the process is on its way out.
            JThread.abort_ = true;
        }

        private static void Guard(string callback, Action action)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Console.Error.WriteLine("[host] " + callback + ": " + e);
            }
        }
    }
}
