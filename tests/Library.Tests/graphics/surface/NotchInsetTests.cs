using System;
using venmar.surface;
using venmar.tests.Input;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Surface
{
    // The editor simulates a notched screen at 2436 x 1125 (either way round), with the housing side the
    // developer picked in landscape and a fixed safe area: 44 points at the sides, 21 at the bottom.
    [Collection("AppState")]
    public class NotchInsetTests : IDisposable
    {
        private readonly InputScope scope_ = new InputScope();
        private readonly bool editor_ = Config.HOSTREL_EDITOR;
        private readonly Alignment housing_ = VenmarPlugin.sensorHousingAlignment_;

        public NotchInsetTests() => Config.HOSTREL_EDITOR = true;

        public void Dispose()
        {
            Config.HOSTREL_EDITOR = editor_;
            VenmarPlugin.sensorHousingAlignment_ = housing_;
            scope_.Dispose();
        }

        private LogSurface Surface(int screenW, int screenH, int height)
        {
            scope_.engine.ScreenWidth = screenW;
            scope_.engine.ScreenHeight = screenH;
            var s = new LogSurface();
            s.SetSize(screenW, height);
            s.SetScaleRatio(300);
            return s;
        }

        [Theory]
        // Landscape: the housing side loses 44 - 14 points, the bottom all 21, in units at scale 300.
        [InlineData(2436, 1125, 1125, Alignment.Right, true, 0, 30, 21)]
        [InlineData(2436, 1125, 600, Alignment.Left, true, 30, 0, 21)]
        // Portrait: notched only for a surface that reaches the bottom; the housing is at the top.
        [InlineData(1125, 2436, 2436, Alignment.Right, true, 0, 0, 0)]
        [InlineData(1125, 2436, 2000, Alignment.Right, false, 0, 0, 0)]
        public void TheInsets_FollowTheHousingSide_AndOnlyLandscapeKeepsTheBottom(
            int screenW, int screenH, int height, Alignment side, bool notched, int left, int right, int bottom)
        {
            VenmarPlugin.sensorHousingAlignment_ = side;
            LogSurface s = Surface(screenW, screenH, height);
            Assert.Equal(notched, s.IsBezelless());
            Padding pad = s.GetBezellessSafeArea();
            Assert.Equal((left, 0, right, bottom), (pad.Left, pad.Top, pad.Right, pad.Bottom));
            Assert.Equal(notched ? (screenW >= screenH ? side : Alignment.Top) : Alignment.None, s.GetSensorHousing());
        }

        private sealed class ClickMouse : venmar.engine.IMouseInput
        {
            public bool down;
            public float x, y;
            public bool GetButton(int button) => button == 0 && down;
            public bool GetButtonDown(int button) => button == 0 && down;
            public bool GetButtonUp(int button) => false;
            public (float x, float y, float z) Position => (x, y, 0);
            public (float x, float y) ScrollDelta => (0, 0);
            public float Wheel => 0;
        }

        [Theory]
        // (x, y from the top) of a click on the 2436 x 1125 screen, whose middle is at y 562.
        [InlineData(Alignment.Left, 69, 562, Alignment.Right)]
        [InlineData(Alignment.Left, 10, 562 + 310, Alignment.Right)]
        [InlineData(Alignment.Left, 10, 562 + 311, Alignment.Left)]
        [InlineData(Alignment.Left, 70, 562, Alignment.Left)]
        [InlineData(Alignment.Left, 2430, 562, Alignment.Left)]
        [InlineData(Alignment.Right, 2436 - 70, 562, Alignment.Left)]
        [InlineData(Alignment.Right, 2436 - 71, 562, Alignment.Right)]
        public void AClickByTheMiddleOfAnEdge_MovesTheSimulatedHousingToTheOtherSide(Alignment from, int x, int y, Alignment to)
        {
            var mouse = new ClickMouse { down = true, x = x, y = 1125 - y };
            venmar.engine.EngineInput.Mouse = mouse;
            Surface(2436, 1125, 1125);
            VenmarPlugin.sensorHousingAlignment_ = from;
            SurfaceManagerBase.UpdateNotchSimulation();
            Assert.Equal(to, VenmarPlugin.sensorHousingAlignment_);
        }
    }
}
