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

    /// <summary>The older web view embedded over the game on the device; the desktop has none, so it never opens.</summary>
    public static class WebBoxPluginOld
    {
        private static JavaObject? WebBox_;

        private static bool OnDevice => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;

        private static JavaObject WebBox()
        {
            return WebBox_ ??= (JavaObject)IApplication.RunOnUiThread(
                () => PluginBase.RequireBridge().FindClass("plugin.WebBox"), true)!;
        }

        public static bool Create()
        {
            if (!OnDevice) return false;
            PluginBase.CallStatic(WebBox(), "create");
            return true;
        }

        public static void SetViewRect(int x, int y, int width, int height)
        {
            if (OnDevice) PluginBase.CallStatic(WebBox(), "setViewRect", x, y, width, height);
        }

        public static void LoadUrl(string? url)
        {
            if (OnDevice) PluginBase.CallStatic(WebBox(), "loadUrl", url);
        }

        public static void Dispose()
        {
            if (OnDevice) PluginBase.CallStatic(WebBox(), "dispose");
        }

        public static bool Visible() => OnDevice && PluginBase.CallStatic<bool>(WebBox(), "visible");

        public static void SetVisible(bool visible)
        {
            if (OnDevice) PluginBase.CallStatic(WebBox(), "setVisible", visible);
        }

        public static void SetJavaScriptEnabled(bool enabled) { }

        public static void OpenAuthWebView(string? url) { }
    }
}
