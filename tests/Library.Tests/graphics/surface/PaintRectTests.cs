// Fields here are set by reflection or left at their defaults on purpose.
#pragma warning disable CS0649
using System;
using venmar.engine;
using venmar.ui;
using venmar.surface;
using venmar.tests.Input;
using venmar.util;
using Xunit;

namespace venmar.tests.Surface
{
    /// <summary>
    /// Drives the editor's rectangle tool with a fake mouse and checks the stored rectangles and
    /// the calls that draw them. xUnit builds a new instance for each test, so the constructor and
    /// Dispose bracket every one, and sharing one collection keeps these tests from running in
    /// parallel with others that change the same static state.
    /// </summary>
    [Collection("AppState")]
    public class PaintRectTests : IDisposable
    {
        // A mouse whose presses last one frame, as the engine reports them.
        private sealed class PressMouse : IMouseInput
        {
            public bool left, right, leftDown, rightDown;
            public float x, y;

            public bool GetButton(int button) => button == 0 ? left : button == 1 && right;
            public bool GetButtonDown(int button) => button == 0 ? leftDown : button == 1 && rightDown;
            /// <summary>
            /// A release is never reported here, so the end of a drag can only be seen from
            /// GetButton turning false.
            /// </summary>
            public bool GetButtonUp(int button) => false;
            public (float x, float y, float z) Position => (x, y, 0);
            public (float x, float y) ScrollDelta => (0, 0);
            public float Wheel => 0;
        }

        private readonly InputScope scope_ = new InputScope();
        /// <summary>
        /// Field initializers run before the constructor body, so this and paintMode_ hold the
        /// values from before the test changed them.
        /// </summary>
        private readonly bool editor_ = Config.HOSTREL_EDITOR;
        private readonly int paintMode_ = IApplication.IsPaintModeEnable_result;
        private readonly PressMouse mouse_ = new PressMouse();
        private readonly LogSurfaces manager_ = new LogSurfaces();

        public PaintRectTests()
        {
            Config.HOSTREL_EDITOR = true;
            IApplication.IsPaintModeEnable_result = 1;
            Config.JOYSTICK_ENABLE = false;
            EngineInput.Mouse = mouse_;
            // A surface at (10, 0) drawn at scale 200 on a 500 x 560 screen.
            var surface = new LogSurface();
            surface.SetLocation(10, 0);
            surface.SetSize(480, 560);
            surface.SetScaleRatio(200);
            manager_.surfaceList_.Add(surface);
            scope_.engine.ScreenWidth = 500;
            scope_.engine.ScreenHeight = 560;
            // Shift is held from the start because the tool reacts to presses only with it; a test
            // that needs the opposite clears the held keys.
            scope_.keys.held.Add(KeyCode.LeftShift);
        }

        public void Dispose()
        {
            Config.HOSTREL_EDITOR = editor_;
            IApplication.IsPaintModeEnable_result = paintMode_;
            scope_.Dispose();
        }

        // One frame with the pointer at surface units (ux, uy).
        private void Frame(float ux, float uy, bool left, bool leftDown = false, bool rightDown = false)
        {
            // Inverts the surface's placement: 10 pixels of offset, 2 pixels a unit at scale 200,
            // and a mouse y that counts up from the bottom of the 560-pixel screen. Units (20, 30)
            // become the mouse position (50, 500).
            mouse_.x = 10 + ux * 2;
            mouse_.y = 560 - uy * 2;
            mouse_.left = left;
            mouse_.leftDown = leftDown;
            mouse_.rightDown = rightDown;
            manager_.UpdatePaintRects();
        }

        /// <summary>
        /// Gives x, y, width and height with the corners put in order, so the asserts don't depend
        /// on the direction of the drag.
        /// </summary>
        private int[] Rect(int i) => SurfaceManagerBase.NormalizePaintRect(manager_.paintRects_[i]);

        [Fact]
        public void APressAndDrag_DrawsARectangle_InTheFirstSurfacesUnits_ClampedToIt()
        {
            Frame(20, 30, true, leftDown: true);
            Frame(60, 50, true);
            Frame(300, 50, true);
            // Letting go ends the drag; the pointer keeps its place so that this frame changes
            // nothing else.
            Frame(300, 50, false);
            Assert.Single(manager_.paintRects_);
            // The pointer is held at the surface's width of 240 units.
            Assert.Equal(new[] { 20, 30, 220, 20 }, Rect(0));
            // With no drag running the current index is back at -1, so a later move can't alter
            // the finished rectangle.
            Assert.Equal(-1, manager_.currentPaintRect_);
        }

        [Fact]
        public void GrabbingACornerHandle_MovesThatCorner_AndKeepsTheOppositeOne()
        {
            Frame(20, 30, true, leftDown: true);
            Frame(60, 50, true);
            Frame(60, 50, false);
            // Near the top-left handle at (19, 29): grab and drag it to (10, 40).
            Frame(22, 31, true, leftDown: true);
            // The grab was at (22, 31), a little off the corner, yet the corner lands on the
            // pointer itself and the offset is not kept.
            Frame(10, 40, true);
            Frame(10, 40, false);
            Assert.Single(manager_.paintRects_);
            // The opposite corner stays at (60, 50), so the width is 60 - 10 = 50 and the height
            // 50 - 40 = 10.
            Assert.Equal(new[] { 10, 40, 50, 10 }, Rect(0));
        }

        [Fact]
        public void ARightPress_DeletesTheLastRectangle_AndNothingHappensWithoutShift()
        {
            Frame(20, 30, true, leftDown: true);
            Frame(40, 50, true);
            Frame(40, 50, false);
            Frame(100, 100, true, leftDown: true);
            Frame(120, 120, true);
            Frame(120, 120, false);
            // The pointer is at (0, 0), away from both rectangles: the one to delete is picked by
            // order and not by position.
            Frame(0, 0, false, rightDown: true);
            Assert.Single(manager_.paintRects_);
            Assert.Equal(new[] { 20, 30, 20, 20 }, Rect(0));

            scope_.keys.held.Clear();
            Frame(150, 150, true, leftDown: true);
            Frame(0, 0, false, rightDown: true);
            Assert.Single(manager_.paintRects_);
        }

        [Fact]
        public void EachRectangle_IsDrawnWithItsHandlesAndItsPlaceAndSize_InDebugBuildsOnly()
        {
            // Spans (20, 30) to (240, 50), which is where the label texts 20,30 and 220x20 below
            // come from.
            Frame(20, 30, true, leftDown: true);
            Frame(240, 50, true);
            Frame(240, 50, false);
            using IDisposable backend = DrawBackend.Use(new RecordingDrawBackend());
            var g = new venmar.tests.support.RecordingGraphics { CharWidth = 4 };

            Config.DEBUG = false;
            manager_.DrawPaintRects(g);
            Assert.Empty(g.Calls);

            Config.DEBUG = true;
            manager_.DrawPaintRects(g);
            Assert.Contains("rgb 255 0 0", g.Calls);
            // Four handles while shift is held, then the labels on their dark boxes.
            Assert.Equal(4, g.Calls.FindAll(c => c.StartsWith("fill ", StringComparison.Ordinal) && c.EndsWith(" 2 2", StringComparison.Ordinal)).Count);
            // The labels are found by their text, and the calls just before the first one are then
            // checked by distance: white is set right before the text and the dark box colour two
            // calls earlier. An extra call between them breaks these asserts.
            int at = g.Calls.FindIndex(c => c.StartsWith("text 20,30 ", StringComparison.Ordinal));
            int size = g.Calls.FindIndex(c => c.StartsWith("text 220x20 ", StringComparison.Ordinal));
            Assert.True(at > 0 && size > at);
            Assert.Equal("rgb 255 255 255", g.Calls[at - 1]);
            Assert.Equal("color 96000000", g.Calls[at - 3]);
            // The render rectangle and scale are given back.
            Assert.Equal(100f, g.GetScale());
        }

        [Fact]
        public void OutsideThePaintMode_PressesMakeNoRectangle()
        {
            // The paint mode result is still 1 and shift is still held, so the editor flag alone
            // is what stops the press.
            Config.HOSTREL_EDITOR = false;
            Frame(20, 30, true, leftDown: true);
            Frame(60, 50, false);
            Assert.Empty(manager_.paintRects_);
        }
    }
}
