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
    }
}
