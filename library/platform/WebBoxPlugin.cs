using System;

namespace venmar.util
{
    /// <summary>
    /// Opens web pages in a browser tab over the game. The desktop's tab is the system browser, which
    /// receives only http and https addresses.
    /// </summary>
    public static class WebBoxPlugin
    {
        /// <summary>The current activity and the built tab intent (device only).</summary>
        public static object? activity, customTabsIntent;

        private static volatile bool created_;

        private static bool OnDevice => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID;

        /// <summary>Prepares the tab; false in the editor and where no browser exists.</summary>
        public static bool Create()
        {
            return (bool)IApplication.RunOnUiThread(() =>
            {
                if (Config.HOSTREL_EDITOR) return false;
                if (OnDevice) throw new NotImplementedException("Android browser tabs are not available in this build");
                created_ = SystemBrowser.Host != null;
                return created_;
            }, true)!;
        }

        /// <summary>Opens the address in the tab; a successful <see cref="Create"/> must come first.</summary>
        public static void LoadUrl(string? url)
        {
            IApplication.RunOnUiThread(() =>
            {
                if (Config.HOSTREL_EDITOR) return;
                if (!created_) throw new InvalidOperationException("the browser tab is not created");
                SystemBrowser.Open(url);
            }, true);
        }

        /// <summary>Drops the program's references; a tab already launched stays with the browser.</summary>
        public static void Dispose()
        {
            IApplication.RunOnUiThread(() =>
            {
                if (Config.HOSTREL_EDITOR) return;
                customTabsIntent = null;
                activity = null;
                created_ = false;
            }, true);
        }

        public static bool Visible() => true;

        public static void SetViewRect(int x, int y, int width, int height) => Nothing();

        public static void SetVisible(bool visible) => Nothing();

        public static void SetJavaScriptEnabled(bool enabled) => Nothing();

        public static void OpenAuthWebView(string? url) => Nothing();

        // A browser tab has no rectangle, visibility or script switch of its own.
        private static void Nothing() => IApplication.RunOnUiThread(() => { }, true);
    }

    /// <summary>The older embedded web view of the device; the desktop has none, so it never opens.</summary>
    public static class WebBoxPluginOld
    {
        private static bool OnDevice => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;

        private static void AndroidOnly()
        {
            if (OnDevice) throw new NotImplementedException("the Android web view is not available in this build");
        }

        public static bool Create()
        {
            AndroidOnly();
            return false;
        }

        public static void SetViewRect(int x, int y, int width, int height) => AndroidOnly();

        public static void LoadUrl(string? url) => AndroidOnly();

        public static void Dispose() => AndroidOnly();

        public static bool Visible()
        {
            AndroidOnly();
            return false;
        }

        public static void SetVisible(bool visible) => AndroidOnly();

        public static void SetJavaScriptEnabled(bool enabled) { }

        public static void OpenAuthWebView(string? url) { }
    }
}
