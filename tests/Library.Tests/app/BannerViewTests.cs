/*
 * Checks when the canvas asks the ad plugin for a banner view: as it starts, again while it has
 * none, and not at all when ads are off or not ready. Requests run as UI tasks, so RunUiTasks must
 * come before a look at the plugin's AdSize.
 */
using venmar.tests.Platform;
using venmar.util;
using Xunit;

namespace venmar.tests.Screen
{
    [Collection("AppState")]
    public sealed class BannerViewTests : System.IDisposable
    {
        private readonly PlatformScope scope_ = new PlatformScope();
        private readonly bool ads_ = Config.ADMOB_ENABLE;

        public void Dispose()
        {
            // Runs what the test left queued while its settings still hold, so no request carries
            // over into the next test.
            IApplication.RunUiTasks();
            Config.ADMOB_ENABLE = ads_;
            IApplication.SetReadyAd(true);
            Canvas.ResetInstance();
            scope_.Dispose();
        }

        [Fact]
        public void TheCanvasAsksForTheBannerAtStart_AgainWhileThereIsNone_AndNeverWithoutAdsOrBeforeTheyAreReady()
        {
            Config.ADMOB_ENABLE = false;
            Canvas.ResetInstance();
            Canvas off = Canvas.GetInstance();
            Assert.False(off.UpdateAdMobView());

            Config.ADMOB_ENABLE = true;
            Config.AD_SIZE = 7;
            // Zero marks "not asked yet". When it becomes 7, the configured size, a request has
            // reached the plugin.
            AdMobPlugin.AdSize = 0;
            Canvas.ResetInstance();
            Canvas canvas = Canvas.GetInstance();
            IApplication.RunUiTasks();
            // The canvas's start asked the plugin for a banner of the configured size.
            Assert.Equal(7, AdMobPlugin.AdSize);
            // Off the device the plugin makes no view, so the next call asks again.
            Assert.Null(canvas.GetAdMobView());
            AdMobPlugin.AdSize = 0;
            Assert.True(canvas.UpdateAdMobView());
            IApplication.RunUiTasks();
            Assert.Equal(7, AdMobPlugin.AdSize);

            IApplication.RunUiTasks();
            IApplication.SetReadyAd(false);
            Assert.False(canvas.UpdateAdMobView());
        }
    }
}
