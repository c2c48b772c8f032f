/*
 * Shows a web page over the game through one of four back ends and hides the choice behind a
 * single class. Config.HOSTREL_EDITOR is tested first and selects a dialog process; otherwise the
 * flags given to the constructor select the reflected component, the older view or the platform
 * browser. LoadUrl starts a page, and only the dialog and the component report back, through
 * OnLoaded, OnError and OnJS; the dialog's reports arrive as messages read on a separate thread.
 * WebList records component and dialog boxes and is locked wherever it is used here. A box ends
 * with Dispose, reached from Back, from the platform's close message or from the dialog's end.
 */
using venmar.surface;
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Reflection;
using System.Text;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>How a web box shows its page.</summary>
    [Flags]
    public enum WebBoxFlags
    {
        /// <summary>
        /// Selects the platform browser. If both bits are set, Gree wins, because the methods test
        /// for it before Old.
        /// </summary>
        None = 0,
        /// <summary>The older embedded view.</summary>
        Old = 1,
        /// <summary>The outside web-view plugin component.</summary>
        Gree = 2,
    }

    /// <summary>
    /// Called by its class name, as the method is no extension and would otherwise be confused with
    /// Enum.HasFlag. Old | Gree is 3 and 3 &amp; 2 is 2, so Gree is found in it; None is found in
    /// every value, since the masked result is 0.
    /// </summary>
    public static class WebBoxFlagsExtension
    {
        /// <summary>True when every bit of <paramref name="flag"/> is in <paramref name="source"/>.</summary>
        public static bool HasFlag(WebBoxFlags source, WebBoxFlags flag) => (source & flag) == flag;
    }

    /// <summary>
    /// A web page shown over the game: through the platform's browser (on the desktop the system browser,
    /// which takes only http and https), the older embedded view, an outside web-view component, or in
    /// the development environment a dialog process. Tracks the loading state and answers the back key.
    /// </summary>
    public class WebBox
    {
        /// <summary>
        /// Loading is the only state in which OnLoaded and OnError have an effect; each moves it to
        /// its final value, and another LoadUrl is needed to return to it.
        /// </summary>
        public enum LoadingStates
        {
            None = 0,
            Loading = 1,
            Success = 2,
            Failure = 3,
        }

        /// <summary>Class and assembly of the outside web-view component, looked up when a box needs one.</summary>
        public static string GREE_NAME = "WebViewObject";
        public static string GREE_ASSEMBLY = "Assembly-CSharp-firstpass";

        public delegate void OnWebViewClosed(string? message);

        /// <summary>An entry of <see cref="WebList"/>: its key and its box (none once a development box has closed).</summary>
        public sealed class WebListItem
        {
            /// <summary>
            /// In dialog mode this is the window colour packed as red, green, blue from the high
            /// byte down, and it outlives the box so that a later box can take the entry over.
            /// </summary>
            public int Key;
            public WebBox? Box;

            public WebListItem(int key, WebBox? box)
            {
                Key = key;
                Box = box;
            }
        }

        /// <summary>Every outside-component box (key 0) and every development box (key: its window colour).</summary>
        public static readonly List<WebListItem> WebList = new List<WebListItem>();

        /// <summary>
        /// The receiver of the platform's message that its browser has closed: the object named "WebBox"
        /// on which the platform calls <see cref="OnWebViewClose"/>.
        /// </summary>
        public sealed class WebBoxBehaviour
        {
            public const string NAME = "WebBox";
            /// <summary>
            /// Receivers in order of creation, guarded by its own lock. Find answers the oldest one
            /// not yet destroyed, so a box left undisposed keeps receiving the close message ahead
            /// of newer ones.
            /// </summary>
            private static readonly List<WebBoxBehaviour> objects_ = new List<WebBoxBehaviour>();

            public OnWebViewClosed? Callback;
            public WebBox? WebBox;

            public WebBoxBehaviour(OnWebViewClosed? callback, WebBox box)
            {
                Callback = callback;
                WebBox = box;
                lock (objects_) objects_.Add(this);
            }

            /// <summary>The first live receiver, which the platform's message reaches.</summary>
            public static WebBoxBehaviour? Find()
            {
                lock (objects_) return objects_.Count == 0 ? null : objects_[0];
            }

            public void OnWebViewClose(string? message)
            {
                // The callback runs while the box is still undisposed. Dispose destroys this
                // receiver once more, which does nothing because removing an absent entry has no
                // effect. Dispose alone never calls the callback, so closing from code is silent.
                Callback?.Invoke(message);
                Destroy();
                WebBox?.Dispose();
            }

            public void Destroy()
            {
                lock (objects_) objects_.Remove(this);
            }
        }

        private readonly WebBoxFlags flag_;
        private readonly OnWebViewClosed? onClosed_;

        /// <summary>
        /// In screen pixels, whatever units SetViewRect was given. It starts as the first surface's
        /// area, or as an empty rectangle when there is no surface.
        /// </summary>
        public Rect DisplayRect;
        public SurfaceBase? DisplaySurface;
        public string? Url;
        /// <summary>
        /// The last value passed to SetVisible. Dialog mode has no other record of it, while the
        /// other back ends are asked directly by Visible.
        /// </summary>
        public bool Visibility;
        public bool Fullscreen;
        /// <summary>
        /// With this or ShowProgress set, LoadUrl does not show the component or dialog view, and
        /// OnLoaded does so once the page is there.
        /// </summary>
        public bool InvisibleLoading;
        public bool ShowProgress;
        public LoadingStates LoadingState;

        public Action<string>? OnLoadSuccess;
        public Action<string>? OnLoadFailure;
        public Action<string>? OnMessage;

        private WebBoxBehaviour? behaviour_;
        /// <summary>
        /// The component instance, or null when its type could not be found or created and after
        /// Dispose. CallPlugin then does nothing, so such a box can be used without failing but
        /// shows no page.
        /// </summary>
        private object? plugin_;
        public Process? Process;
        private JThread? th_;
        private volatile bool disposed_;

        public WebBox(OnWebViewClosed? onClosed, WebBoxFlags flag)
        {
            onClosed_ = onClosed;
            Fullscreen = true;
            SurfaceBase? first = FirstSurface();
            DisplayRect = first == null ? new Rect(0, 0, 0, 0) : new Rect(first.x_, first.y_, first.width_, first.height_);
            DisplaySurface = null;
            if (IsOld(flag) || IsGree(flag)) Fullscreen = false;
            // Has to be set before SetViewRect below, which picks the back end from flag_.
            flag_ = flag;
            if (Config.HOSTREL_EDITOR) return;

            if (IsGree(flag))
            {
                // Created before the view is placed, since ApplyMargins returns without a
                // component and the first margins would be lost.
                plugin_ = CreatePlugin();
                if (first != null) SetViewRect(first, 0, 0, first.GetGameWidth(), first.GetGameHeight());
                return;
            }
            // Only the platform browser and the older view get a receiver; component and dialog
            // boxes leave behaviour_ null.
            behaviour_ = new WebBoxBehaviour(onClosed, this);
            if (IsOld(flag)) WebBoxPluginOld.Create();
            else WebBoxPlugin.Create();
        }

        /// <summary>A box, or none when the platform's browser cannot be made (outside the development environment).</summary>
        public static WebBox? Create(OnWebViewClosed? onClosed, WebBoxFlags flag)
        {
            // Tries the platform first because a constructor cannot answer null. Calling the
            // constructor directly gives a box even when the browser could not be made, as the
            // result is not checked there.
            if (!Config.HOSTREL_EDITOR && !IsGree(flag))
            {
                bool made = IsOld(flag) ? WebBoxPluginOld.Create() : WebBoxPlugin.Create();
                if (!made) return null;
            }
            return new WebBox(onClosed, flag);
        }

        public static bool IsOld(WebBoxFlags flag) => WebBoxFlagsExtension.HasFlag(flag, WebBoxFlags.Old);

        public static bool IsGree(WebBoxFlags flag) => WebBoxFlagsExtension.HasFlag(flag, WebBoxFlags.Gree);

        public bool IsGree() => IsGree(flag_);

        public bool IsDispose() => disposed_;

        private static SurfaceBase? FirstSurface()
        {
            List<SurfaceBase>? list = Canvas.GetInstance().GetSurfaceManager()?.surfaceList_;
            return list == null || list.Count == 0 ? null : list[0];
        }

        /// <summary>
        /// A percentage cut to a whole number: 150 stands for a scale of 1.5.
        /// </summary>
        private static int ScaleRatio(SurfaceBase surface) => (int)surface.GetScaleRatio();

        // ---- the view rectangle ---------------------------------------------------------------

        public void SetViewRect(SurfaceBase? surface, int x, int y, int width, int height)
            => SetViewRect(null, surface, x, y, width, height);

        /// <summary>
        /// Places the view: (x, y) is taken from the graphics' origin; with a surface the rectangle is in
        /// its logical pixels and becomes screen pixels.
        /// </summary>
        public void SetViewRect(Graphics? g, SurfaceBase? surface, int x, int y, int width, int height)
        {
            if (g != null)
            {
                x += g.GetOriginX();
                y += g.GetOriginY();
            }
            if (surface != null)
            {
                // At a ratio of 150, a logical x of 10 becomes (int)(15.01) = 15, plus the
                // surface's own screen offset; sizes get no offset. The added 0.01 keeps a product
                // that falls just under a whole number from being cut one pixel short. The origin
                // was added before this, so it is scaled too.
                float r = ScaleRatio(surface) / 100f;
                x = (int)(x * r + 0.01f) + surface.x_;
                y = (int)(y * r + 0.01f) + surface.y_;
                width = (int)(width * r + 0.01f);
                height = (int)(height * r + 0.01f);
            }
            DisplaySurface = surface;
            DisplayRect = new Rect(x, y, width, height);
            if (Config.HOSTREL_EDITOR) return;
            if (IsGree()) ApplyMargins();
            else if (IsOld(flag_)) WebBoxPluginOld.SetViewRect(x, y, width, height);
            else WebBoxPlugin.SetViewRect(x, y, width, height);
        }

        private void ApplyMargins()
        {
            if (plugin_ == null) return;
            Canvas c = Canvas.GetInstance();
            Rect r = DisplayRect;
            // The component takes distances from the four canvas edges rather than a size. On a
            // canvas 1280 wide, a view at x = 100 with width 1000 gets a right margin of 1280 -
            // 1100 = 180.
            CallPlugin("SetMargins", r.X, r.Y, c.GetWidth() - (r.X + r.Width), c.GetHeight() - (r.Y + r.Height), false);
        }

        // ---- loading ----------------------------------------------------------------------------

        /// <summary>Loads the page; plain http addresses are asked for over https.</summary>
        public void LoadUrl(string url)
        {
            if (url == null) throw new ArgumentNullException(nameof(url));
            Url = url.Replace("http://", "https://", StringComparison.Ordinal);
            if (Config.HOSTREL_EDITOR)
            {
                LoadInDialog();
                return;
            }
            if (IsGree())
            {
                // Set before the component is started, because a load event that arrives in any
                // other state is ignored.
                LoadingState = LoadingStates.Loading;
                if (plugin_ != null)
                {
                    // Init hands over the page callbacks, so it comes before LoadURL. Reflection
                    // fills in no default arguments, so the optional ones are written out and
                    // their number and order must match the component's method.
                    CallPlugin("Init", new Action<string>(OnJS), false, "", new Action<string>(OnError), null,
                        new Action<string>(OnLoaded), true, 0, null, null);
                    CallPlugin("LoadURL", Url);
                    ApplyMargins();
                    if (!InvisibleLoading && !ShowProgress) SetVisible(true);
                }
                lock (WebList)
                {
                    // Loading another page in the same box must not list it twice.
                    if (!WebList.Exists(e => e.Box == this)) WebList.Add(new WebListItem(0, this));
                }
                return;
            }
            if (IsOld(flag_)) WebBoxPluginOld.LoadUrl(Url);
            else WebBoxPlugin.LoadUrl(Url);
            // These back ends send no load events here, so the load counts as a success as soon as
            // it is requested, and OnLoadSuccess is not called.
            LoadingState = LoadingStates.Success;
        }

        public void SetVisible(bool visible)
        {
            if (!Config.HOSTREL_EDITOR)
            {
                if (IsGree())
                {
                    if (plugin_ != null) CallPlugin("SetVisibility", visible);
                }
                else if (IsOld(flag_)) WebBoxPluginOld.SetVisible(visible);
                else WebBoxPlugin.SetVisible(visible);
            }
            Visibility = visible;
        }

        public bool Visible()
        {
            if (Config.HOSTREL_EDITOR) return Visibility;
            if (IsGree()) return plugin_ != null && CallPlugin("GetVisibility") is true;
            return IsOld(flag_) ? WebBoxPluginOld.Visible() : WebBoxPlugin.Visible();
        }

        /// <summary>
        /// Has an effect only for the platform browser and the older view; the dialog and the
        /// component ignore it.
        /// </summary>
        public void SetJavaScriptEnabled(bool enabled)
        {
            if (Config.HOSTREL_EDITOR || IsGree()) return;
            if (IsOld(flag_)) WebBoxPluginOld.SetJavaScriptEnabled(enabled);
            else WebBoxPlugin.SetJavaScriptEnabled(enabled);
        }

        public static void OpenAuthWebView(string url, WebBoxFlags flag)
        {
            if (Config.HOSTREL_EDITOR || IsGree(flag)) return;
            if (IsOld(flag)) WebBoxPluginOld.OpenAuthWebView(url);
            else WebBoxPlugin.OpenAuthWebView(url);
        }

        /// <summary>The back key: an outside-component box goes back a page when it can; otherwise the box closes.</summary>
        public void Back()
        {
            if (disposed_) return;
            // A missing component or method yields null, which is not true, so the box closes in
            // that case instead of going back.
            if (IsGree() && plugin_ != null && CallPlugin("CanGoBack") is true)
            {
                CallPlugin("GoBack");
                return;
            }
            Dispose();
        }

        public void Dispose()
        {
            if (disposed_) return;
            // Set before the teardown, so that a call leading back here, such as the dialog's end
            // callback, returns at once.
            disposed_ = true;
            if (Config.HOSTREL_EDITOR)
            {
                Visibility = false;
                EndDialog();
                lock (WebList)
                {
                    // The entry stays and only loses its box, so its colour can be reused and the
                    // list does not shrink, which the choice of new colours in LoadInDialog
                    // depends on.
                    foreach (WebListItem e in WebList)
                        if (e.Box == this) e.Box = null;
                }
                return;
            }
            if (IsGree())
            {
                // Hidden while plugin_ is still set; once it is null the call would no longer
                // reach the component.
                SetVisible(false);
                if (plugin_ is IDisposable d) d.Dispose();
                plugin_ = null;
                lock (WebList) WebList.RemoveAll(e => e.Box == this);
            }
            else if (IsOld(flag_)) WebBoxPluginOld.Dispose();
            else WebBoxPlugin.Dispose();
            behaviour_?.Destroy();
            behaviour_ = null;
        }

        // ---- page events ----------------------------------------------------------------------

        /// <summary>The page has loaded: the first event of a load decides its state.</summary>
        public void OnLoaded(string text)
        {
            // A late error after a success, or a second load event, is dropped here or in OnError.
            // The listener runs before the view is made visible.
            if (LoadingState != LoadingStates.Loading) return;
            LoadingState = LoadingStates.Success;
            OnLoadSuccess?.Invoke(text);
            SetVisible(true);
        }

        public void OnError(string text)
        {
            if (LoadingState != LoadingStates.Loading) return;
            LoadingState = LoadingStates.Failure;
            OnLoadFailure?.Invoke(text);
        }

        /// <summary>A message from the page: "jump@" and an address opens it outside; anything else goes to <see cref="OnMessage"/>.</summary>
        public void OnJS(string text)
        {
            if (text == null) return;
            int at = text.IndexOf('@');
            // Only the first "@" splits the text and the case of the prefix is ignored: "JUMP@a@b"
            // opens "a@b", while "x@y" has another prefix and goes to OnMessage whole.
            if (at >= 0 && text.Substring(0, at).ToLowerInvariant() == "jump")
            {
                Canvas.OpenBrowser(text.Substring(at + 1));
                return;
            }
            OnMessage?.Invoke(text);
        }

        // ---- the outside component ----------------------------------------------------------

        private static object? CreatePlugin()
        {
            try
            {
                // With false, a type that is not found gives null rather than an exception; the
                // catch covers a constructor that throws.
                Type? t = Type.GetType(GREE_NAME + ", " + GREE_ASSEMBLY, false);
                return t == null ? null : Activator.CreateInstance(t);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("WebBox: " + GREE_NAME, e);
                return null;
            }
        }

        private object? CallPlugin(string method, params object?[] args)
        {
            object? plugin = plugin_;
            if (plugin == null) return null;
            // Looks the method up by name alone, so an overloaded name would raise an ambiguity
            // error. A missing method gives null, the same as a missing component, and an
            // exception inside the method comes out wrapped by reflection.
            MethodInfo? m = plugin.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance);
            return m?.Invoke(plugin, args);
        }

        // ---- the development dialog -----------------------------------------------------------

        private static int Colour(int red, int green, int blue) => (red << 16) | (green << 8) | blue;

        private void LoadInDialog()
        {
            if (!InvisibleLoading && !ShowProgress) SetVisible(true);
            LoadingState = LoadingStates.Loading;
            // Ends the dialog and reader of an earlier load, so that a box has one process at a
            // time.
            EndDialog();

            int key;
            lock (WebList)
            {
                // Prefers the box's own entry, so a reload keeps its colour, then one left by a
                // closed box, and only then adds a new one.
                WebListItem? item = WebList.Find(e => e.Box == this) ?? WebList.Find(e => e.Box == null);
                if (item == null)
                {
                    // The blue part falls with the list's length, which keeps colours distinct:
                    // the first entry is 255,254,253 and the second 255,254,252.
                    item = new WebListItem(Colour(255, 254, 253 - WebList.Count), this);
                    WebList.Add(item);
                }
                item.Box = this;
                key = item.Key;
            }
            string colour = ((key >> 16) & 0xFF).ToString(CultureInfo.InvariantCulture) + ","
                + ((key >> 8) & 0xFF).ToString(CultureInfo.InvariantCulture) + ","
                + (key & 0xFF).ToString(CultureInfo.InvariantCulture);

            if (Fullscreen)
            {
                FormManagerBase? fm = IApplication.GetFormManager();
                // The forms stay paused while a full-screen dialog is open. The callback resumes
                // the same manager that was paused here and then disposes the box.
                fm?.SetPause(true);
                HostrelDialog.ShowHostrelDialog(_ =>
                {
                    fm?.SetPause(false);
                    Dispose();
                }, new object?[] { "web", 1, colour, Url });
            }
            else
            {
                HostrelDialog.ShowHostrelDialog(new object?[] { "web", 0, colour, Url });
            }
            Process = HostrelDialog.LastProcess;
            // The reader gets its own reference, because EndDialog clears the field while the
            // thread may still be reading.
            Process? process = Process;
            if (process == null) return;
            th_ = new JThread(() => ReadDialog(process));
            th_.Start();
        }

        private void EndDialog()
        {
            th_?.Interrupt();
            th_ = null;
            // The field is cleared before the kill, so a second call finds nothing to end. The
            // process can still exit between the check and the kill, and the exception from that
            // is only logged.
            Process? process = Process;
            Process = null;
            if (process == null) return;
            try
            {
                if (!process.HasExited) process.Kill();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("WebBox: dialog", e);
            }
        }

        // The dialog prints zero-ended UTF-8 messages: "0" a load failure, "1" a loaded page, "2" a page message.
        private void ReadDialog(Process process)
        {
            try
            {
                Stream output = process.StandardOutput.BaseStream;
                var message = new List<byte>();
                while (true)
                {
                    // Bytes are gathered up to the zero and decoded together, so a character of
                    // several bytes is not split. At the end of the stream the loop waits 10 and
                    // tries again until the process has exited; a message without its closing zero
                    // is dropped.
                    int b = output.ReadByte();
                    if (b < 0)
                    {
                        if (process.HasExited) return;
                        JThread.Sleep(10);
                        continue;
                    }
                    if (b != 0)
                    {
                        message.Add((byte)b);
                        continue;
                    }
                    OnDialogMessage(Encoding.UTF8.GetString(message.ToArray()));
                    message.Clear();
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("WebBox: dialog", e);
            }
        }

        /// <summary>
        /// Called from the reader thread, so the page callbacks run there in dialog mode.
        /// "2jump@abc" passes "jump@abc" to OnJS, which opens "abc". An empty message or an unknown
        /// first character is ignored.
        /// </summary>
        internal void OnDialogMessage(string message)
        {
            if (message.Length == 0) return;
            string rest = message.Substring(1);
            switch (message[0])
            {
                case '0':
                    OnError(rest);
                    break;
                case '1':
                    OnLoaded(rest);
                    break;
                case '2':
                    OnJS(rest);
                    break;
            }
        }
    }
}
