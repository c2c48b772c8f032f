using Raylib_cs;
using venmar.util;

namespace host
{
    /// <summary>
    /// The desktop's answers to the platform bridge: the system browser, the image operations and the
    /// window's size changes. Installed before the application starts, removed when the window closes.
    /// </summary>
    internal sealed class HostServices
    {
        private readonly RaylibImaging imaging_ = new RaylibImaging();

        public static HostServices Install()
        {
            var services = new HostServices();
            SystemBrowser.Host = new DesktopBrowser();
            HostrelUtil.Imaging = services.imaging_;
            IApplication.NativeTrim = () => NativeHeap.Trim();
            return services;
        }

        /// <summary>Before a frame: a resized window makes the bridge ask for the application size again.</summary>
        public void BeforeFrame()
        {
            if (Raylib.IsWindowResized()) VenmarPlugin.ResetResolution();
        }

        /// <summary>After a frame is drawn: the screenshots asked for during it are written.</summary>
        public void AfterFrame(ScreenTarget screen) => imaging_.WritePending(screen);

        public void Uninstall()
        {
            if (HostrelUtil.Imaging == imaging_) HostrelUtil.Imaging = null;
            if (SystemBrowser.Host is DesktopBrowser) SystemBrowser.Host = null;
            IApplication.NativeTrim = null;
        }
    }
}
