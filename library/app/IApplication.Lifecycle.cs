using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using venmar.engine;
using venmar.analytics;
using venmar.type;

namespace venmar.util
{
    // The application object's life: creation, start, focus, pause and resume, quit, termination and
    // the start-up and fatal error paths. The host calls the engine callbacks (Awake, Start,
    // OnApplicationFocus, OnApplicationPause, OnApplicationQuit) in the engine's order.
    public partial class IApplication
    {
        /// <summary>Device model name, answered for the property "Platform".</summary>
        public static string? platform_;
        /// <summary>The assembly of the application component's class (or the root assembly).</summary>
        public static Assembly? entryAssembly_;
        /// <summary>Set again at every update step; read by the sprite animations and the draw pass.</summary>
        public static bool commonFramesUpdate_ = true;
        /// <summary>The exception that stopped start-up; once set the program only shows it and ends.</summary>
        public static Exception? bootError_;
        /// <summary>The running start-up splash; none when no splash runs.</summary>
        public static SplashScreen? splash_;
        /// <summary>True while a text-input method is composing.</summary>
        public static bool ImeComposition { get; set; }
        /// <summary>When false the termination check never ends the program, not even when forced.</summary>
        public static bool TerminateCheckEnable { get; set; } = true;

        /// <summary>The engine hosting this application object; the host sets it before creation.</summary>
        public IEngine? Engine { get; set; }

        /// <summary>Last focus state reported by the engine.</summary>
        public bool isFocus_;
        /// <summary>Last pause state reported by the engine.</summary>
        public bool isPause_;
        /// <summary>Orientation at creation, restored by <see cref="ResetOrientation"/>.</summary>
        public ScreenOrientation defaultOrientation_;
        /// <summary>Time of the first update after a boot error (ms); 0 before.</summary>
        public long bootErrorBeginTime_;
        /// <summary>Frames left before a delayed quit.</summary>
        public int delayQuitFrames_;
        /// <summary>The advertising id once fetched.</summary>
        public string advertisingId_ = "";
        /// <summary>True while the advertising id is being fetched.</summary>
        public bool updateAdvertisingId_;
        /// <summary>Development environment only: a browser was opened from the program.</summary>
        public bool openBrowsing_;

        [GeneratedRegex("^R\\.Framework\\.([a-zA-Z0-9_]+)$", RegexOptions.CultureInvariant)]
        private static partial Regex frameworkResourceClass_ { get; }

        // ---- hooks of the application -------------------------------------------------------

        /// <summary>At creation, after the data folder is settled.</summary>
        public virtual void OnAwake() { }
        /// <summary>At creation, after the platform bridge, the camera and the static-field snapshot.</summary>
        public virtual void OnCreate() { }
        /// <summary>At start, after the language set-up.</summary>
        public virtual void OnStart() { }
        /// <summary>When the window regains focus.</summary>
        public virtual void OnRestart() { }
        /// <summary>When the window loses focus.</summary>
        public virtual void OnStop() { }
        /// <summary>On resume from pause.</summary>
        public virtual void OnResume() { }
        /// <summary>On pause.</summary>
        public virtual void OnSuspend() { }
        /// <summary>Once per update step: the game's logic step.</summary>
        public virtual void OnUpdate() { }
        /// <summary>Once per repaint: the game's draw pass.</summary>
        public virtual void OnDraw() { }
        /// <summary>Never called by the frame.</summary>
        public virtual void OnRender() { }
        /// <summary>At quit.</summary>
        public virtual void OnShutdown() { }

        // ---- accessors ----------------------------------------------------------------------

        /// <summary>Makes <paramref name="app"/> the process-wide application object.</summary>
        public static void Init(IApplication app) => instance_ = app;

        public static IApplication? GetCurrentApp() => instance_;

        public bool IsTermination() => termination_;

        /// <summary>True after start-up and while the window has focus.</summary>
        public bool Visibe() => visible_;

        public bool Focus() => visible_ && isFocus_;

        public bool HasWindowFocus() => isFocus_;

        public int GetTotalFrames() => totalFrames_;

        public string GetDataPath() => dataPath_;

        public CommonControl? GetCommonControl() => commonControl_;

        public void SetCommonControl(CommonControl? control) => commonControl_ = control;

        private IEngine RequireEngine()
            => Engine ?? throw new InvalidOperationException("The application object has no engine: the host sets IApplication.Engine first.");

        // ---- creation -----------------------------------------------------------------------

        /// <summary>The engine's creation callback: the first call the component receives.</summary>
        public void Awake()
        {
            // Recorded before anything else, so that a call made on this thread during start-up runs
            // inline instead of waiting for a frame loop that is not running yet.
            SetUiThread();
            IEngine engine = RequireEngine();
            try
            {
                entryAssembly_ = GetType().Assembly;
                if ((entryAssembly_.FullName ?? "").StartsWith("VenmarFramework", StringComparison.Ordinal))
                    entryAssembly_ = Assembly.GetEntryAssembly() ?? entryAssembly_;

                if (!engine.MultiTouchEnabled)
                {
                    engine.MultiTouchEnabled = true;
                    if (Config.PRINT) Log.Info("multiTouchEnabled = true");
                }

                XboxManager.Create();
                ActionReplay.Create();

                Config.Create(FindConfigClass());

                dataPath_ = SettleDataPath(engine);
                // A data folder that cannot be written (a read-only home) is said once, plainly.
                Storage.CheckDataFolder(dataPath_);
                created_ = true;

                if (Config.HOSTREL_EDITOR
                    && (ActionReplay.CheckReplayFile() || PlayerPrefs.Store.GetString("DEVCMD_REPLAY_RECORD", "off") == "on"))
                    JRandom.fix_ = true;

                OnAwake();

                // The framework singletons come with a scene; the desktop host has none, so there is
                // nothing to set up here.

                VenmarPlugin.Init(Language.Get(), Config.PRINT);
                VenmarPlugin.CancelNotifications(true, false);
                VenmarPlugin.SetNotificationBackground(false);
                AnalyticsTracker.Setup();

                if (!Config.FULLSCREEN) VenmarPlugin.Fullscreen(false);

                SetupCamera();

                platform_ = engine.DeviceModel;
                defaultOrientation_ = engine.Orientation;

                ActionReplay.Init();

                // A game started again in this process gets the static fields of its first start back.
                if (Config.MULTIPLE_PACKAGE)
                {
                    System.Reflection.Assembly? running = ApplicationManager.Current;
                    if (ApplicationManager.CheckBackupedStaticFields(running)) ApplicationManager.RestoreStaticFields(running);
                    else ApplicationManager.BackupStaticFields(running);
                }

                OnCreate();

                LoadFrameworkResources(GetType().Assembly);
                LoadLibraryResources();

                Language.TranslateEnable = Config.TRANSLATE;
                if (!Config.LANG_EN_ENABLE) Language.TranslateEnable = false;

                if ((Config.SPLASH == -1 || Config.SPLASH == 1) && Config.APPLI_TYPE == Config.APPLITYPE_STEAM)
                    splash_ = SplashScreen.Start();
            }
            catch (Exception e)
            {
                BootError(e);
            }
        }

        // The game's Config subclass: the first class that derives from Config in the running assembly, else in
        // its own parts (a game whose rules are an assembly of their own keeps it there).
        private Type? FindConfigClass()
        {
            foreach (Assembly assembly in GetGameAssemblies())
            {
                foreach (Type t in assembly.GetTypes())
                {
                    if (t.IsSubclassOf(typeof(Config))) return t;
                }
            }
            return null;
        }

        /// <summary>
        /// The running game's own assemblies: the entry assembly first, then the parts of it that it references,
        /// named after it ("Game.Rules" of "Game"), directly or through one another.
        /// </summary>
        public static IReadOnlyList<Assembly> GetGameAssemblies()
        {
            Assembly entry = GetEntryAssembly();
            string prefix = (entry.GetName().Name ?? "") + ".";
            var found = new List<Assembly> { entry };
            for (int i = 0; i < found.Count; i++)
            {
                foreach (AssemblyName reference in found[i].GetReferencedAssemblies())
                {
                    string name = reference.Name ?? "";
                    if (!name.StartsWith(prefix, StringComparison.Ordinal) || found.Exists(a => a.GetName().Name == name)) continue;
                    try
                    {
                        found.Add(Assembly.Load(reference));
                    }
                    catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                    {
                        Log.Info("the game's part " + name + " cannot be loaded: " + e.Message);
                    }
                }
            }
            return found;
        }

        // Classes named R.Framework.<name> get their resource set loaded from the assembly.
        private static void LoadFrameworkResources(Assembly assembly)
        {
            foreach (Type t in assembly.GetTypes())
            {
                Match m = frameworkResourceClass_.Match(t.FullName ?? "");
                if (!m.Success) continue;
                var set = new ResourceManager();
                set.Load(assembly, m.Groups[1].Value.ToLowerInvariant());
                PropertyInfo? property = t.GetProperty("resource", BindingFlags.Public | BindingFlags.Static);
                property?.SetValue(null, set);
            }
        }

        // The library's own pictures; start-up goes on without them when they cannot be read.
        private static void LoadLibraryResources()
        {
            try
            {
                var set = new ResourceManager();
                set.Load(typeof(IApplication).Assembly, "venmarlib");
                foreach (venmar.ui.Image? image in set.img)
                    image?.SetExpiration(true, 40);
                Venmarlib.resource = set;
            }
            catch (Exception e)
            {
                Log.Info("venmarlib: " + e.Message);
            }
        }

        /// <summary>One world unit per screen pixel, the world origin at the screen's lower left corner.</summary>
        protected void SetupCamera()
        {
            IEngine engine = RequireEngine();
            int w = engine.ScreenWidth, h = engine.ScreenHeight;
            engine.SetOrthographicCamera(h / 2, w / 2, h / 2);
        }

        // ---- data folder --------------------------------------------------------------------

        private string SettleDataPath(IEngine engine)
        {
            string persistent = engine.PersistentDataPath;
            if (Config.HOSTREL_EDITOR)
                return persistent + "/" + engine.ProductName;
            if (Config.APPLI_TYPE == Config.APPLITYPE_IPHONE)
                return SettleIosDataPath(engine);
            if (Config.APPLI_TYPE == Config.APPLITYPE_STEAM && OperatingSystem.IsWindows())
            {
                // A Windows build keeps its saves in the user's data folder: the program's own folder
                // may not be writable.
                Log.Info("DataPath[Windows] " + persistent);
                return persistent;
            }
            return persistent;
        }

        private string SettleIosDataPath(IEngine engine)
        {
            string persistent = engine.PersistentDataPath;
            string cache = engine.TemporaryCachePath;
            string support = cache.Replace("Caches", "Application Support", StringComparison.Ordinal);
            string p = persistent + "/" + engine.ProductName;

            if (Config.LANGUAGE == -1)
            {
                string nameFile = persistent + "/ppName.inf";
                try
                {
                    if (File.Exists(nameFile))
                    {
                        p = persistent + "/" + File.ReadAllText(nameFile, Encoding.UTF8);
                        Print("persistent    Load[" + p + "]");
                    }
                    else
                    {
                        Print("persistent    None[ppName.inf]");
                    }
                }
                catch (Exception e)
                {
                    Log.Info("保存セーブデータパスの適用に失敗しました。" + e.Message);
                    p = persistent + "/" + engine.ProductName;
                }

                if (Directory.Exists(p))
                {
                    Print("persistent    Already[" + p + "]");
                }
                else
                {
                    try
                    {
                        Print("persistent    Not Found[" + p + "]");
                        string[] dirs = Directory.Exists(persistent) ? Directory.GetDirectories(persistent) : Array.Empty<string>();
                        Array.Sort(dirs, StringComparer.Ordinal);
                        string effective = "";
                        for (int i = 0; i < dirs.Length; i++)
                        {
                            string dir = dirs[i].Replace('\\', '/');
                            Print("    dirs[" + i + "]" + dir);
                            if (dir.TrimEnd('/') == cache.TrimEnd('/')) continue;
                            effective = dir;
                            Print("    effectivePath    Set[" + effective + "]");
                        }
                        if (dirs.Length == 2 && effective.Length > 0)
                        {
                            p = effective;
                        }
                        else if (dirs.Length == 1)
                        {
                            string gm = persistent + "/gm" + Config.PID.ToString(System.Globalization.CultureInfo.InvariantCulture);
                            Print("persistent = gmPath[" + gm + "]");
                            p = effective.Length > 0 && Config.OLD_SAVENAME.Length > 0 && effective.EndsWith(Config.OLD_SAVENAME, StringComparison.Ordinal)
                                ? effective : gm;
                        }
                        string[] parts = p.Split('/');
                        string segment = parts[parts.Length - 1];
                        File.WriteAllText(nameFile, segment, new UTF8Encoding(false));
                        Print("persistent    Write[" + segment + "]");
                    }
                    catch (Exception e)
                    {
                        Log.Info("新しいセーブデータパスの適用に失敗しました。" + e.Message);
                    }
                }
            }

            string dataPath, other;
            if (Config.ICLOUD) { dataPath = p; other = support; }
            else { dataPath = support; other = p; }

            if (Directory.Exists(other) && Directory.GetDirectories(other).Length > 0
                && (!Directory.Exists(dataPath) || Directory.GetDirectories(dataPath).Length == 0))
            {
                try
                {
                    CopyDirectory(other, dataPath);
                    Directory.Delete(other, true);
                }
                catch (Exception e)
                {
                    Log.Info("移行に失敗しました。" + e.Message);
                    try { if (Directory.Exists(dataPath)) Directory.Delete(dataPath, true); }
                    catch (Exception) { /* the old folder is used below either way */ }
                    dataPath = other;
                }
            }
            Log.Info("[DataPath] " + dataPath);
            return dataPath;
        }

        private static void Print(string text)
        {
            if (Config.PRINT) Log.Info(text);
        }

        /// <summary>Copies a folder tree; nothing when <paramref name="src"/> does not exist.</summary>
        public static void CopyDirectory(string src, string dst)
        {
            if (!Directory.Exists(src)) return;
            Directory.CreateDirectory(dst);
            foreach (string file in Directory.GetFiles(src))
                File.Copy(file, Path.Combine(dst, Path.GetFileName(file)), true);
            foreach (string dir in Directory.GetDirectories(src))
                CopyDirectory(dir, dst + "/" + Path.GetFileName(dir));
        }

        // ---- start --------------------------------------------------------------------------

        /// <summary>The engine's start callback, after creation and before the first update.</summary>
        public void Start()
        {
            IEngine engine = RequireEngine();
            if (bootError_ != null) return;
            try
            {
                Language.Init();
                if (!Config.FULLSCREEN) VenmarPlugin.Fullscreen(false);
                engine.FixedDeltaTime = 1f;
                if (!float.IsNaN(resolutionScaleMax_)) SetResolutionScaleRatio(resolutionScaleMax_);
                SetupCamera();
                // The desktop engine has a single quality level, so the slow-device warning never applies.
                OnStart();
                engine.ScreenSleep = false;
                ChangeFocus(true);
                if (Config.USE_ADVERTISING_ID)
                {
                    updateAdvertisingId_ = true;
                    VenmarPlugin.StartAdvertisingId();
                }
                visible_ = true;
            }
            catch (Exception e)
            {
                BootError(e);
            }
        }

        /// <summary>The fixed-step callback does nothing.</summary>
        public void FixedUpdate() { }

        // ---- focus, pause, quit -------------------------------------------------------------

        /// <summary>The engine's focus callback.</summary>
        public void OnApplicationFocus(bool focus)
        {
            if (bootError_ != null) return;
            try
            {
                if (Config.HOSTREL_EDITOR)
                {
                    if (openBrowsing_)
                    {
                        openBrowsing_ = false;
                        if (!focus) { OnApplicationPause(true); return; }
                        OnApplicationPause(false);
                    }
                    else if (!focus)
                    {
                        return;
                    }
                }
                ChangeFocus(focus);
            }
            catch (Exception e)
            {
                Log.Info(e.Message);
                throw;
            }
        }

        private void ChangeFocus(bool focus)
        {
            isFocus_ = focus;
            if (focus)
            {
                OnRestart();
                visible_ = true;
            }
            else
            {
                visible_ = false;
                Deactivate();
                OnStop();
                SoundPlayer.Suspend();
            }
        }

        /// <summary>The engine's pause callback: true when the program goes to the background.</summary>
        public void OnApplicationPause(bool pause)
        {
            if (bootError_ != null) return;
            try
            {
                isPause_ = pause;
                FormManagerBase? fm = GetFormManager();
                if (pause)
                {
                    if (NotifyManager.instance_ != null) NotifyManager.DoNotify();
                    VenmarPlugin.SetNotificationBackground(true);
                    fm?.ProcessEvent(new AppEvent(AppEventType.Hidden, null));
                    CallEveryForm(fm, FormManagerBase.CallMethodType.Suspend);
                    Deactivate();
                    OnSuspend();
                }
                else
                {
                    if (NotifyManager.instance_ != null) NotifyManager.DoCancel();
                    VenmarPlugin.SetNotificationBackground(false);
                    fm?.ProcessEvent(new AppEvent(AppEventType.Resume, null));
                    AnalyticsTracker.DispatchPageView();
                    CallEveryForm(fm, FormManagerBase.CallMethodType.Resume);
                    if (VenmarAccount.IsOpendLoginPage) VenmarAccount.Resume();
                    OnResume();
                    StartAsyncConnectThread();
                    ClockTime.UpdateServerTime();
                    // The audio restart after a resume is for engines older than the desktop host.
                }
            }
            catch (Exception e)
            {
                Log.Info(e.Message);
                throw;
            }
        }

        // Every form from the top down; one form's failure does not keep the others from their call.
        private static void CallEveryForm(FormManagerBase? fm, FormManagerBase.CallMethodType method)
        {
            if (fm == null) return;
            for (int i = fm.GetFormsNum() - 1; i >= 0; i--)
            {
                if (i >= fm.GetFormsNum()) continue;
                try
                {
                    fm.DoMethod(fm.GetForm(i), method, null);
                }
                catch (Exception e)
                {
                    Log.Info(e.Message);
                }
            }
        }

        /// <summary>The engine's quit callback.</summary>
        public void OnApplicationQuit()
        {
            try
            {
                // A save still being written behind the frame is finished before anything ends.
                (SaveRecorderBase.GetInstance() as SaveRecorder)?.WaitWriteBehind();
                if (NotifyManager.instance_ != null) NotifyManager.DoNotify();
                VenmarPlugin.SetNotificationBackground(true);
                GetFormManager()?.ProcessEvent(new AppEvent(AppEventType.Exit, null));
                XboxManager.Finish();
                OnShutdown();
                VenmarPlugin.Finish();
                try
                {
                    if (ActionReplay.mode_ == ActionReplay.Modes.Record)
                        ActionReplay.SaveRecording();
                    PlayerPrefs.Store.DeleteKey("DEVCMD_REPLAY_RECORD");
                }
                finally
                {
                    // The record folder goes back to the player's own files even when the recording
                    // could not be written.
                    ActionReplay.Restore();
                }
            }
            catch (Exception e)
            {
                Log.Info(e.Message);
                throw;
            }
        }

        // ---- termination and errors ---------------------------------------------------------

        /// <summary>
        /// Ends the program when the form stack is empty (or there is no form manager), or when forced.
        /// True when it has ended the program.
        /// </summary>
        public bool TerminateCheck(bool force)
        {
            if (!force && splash_ != null && Config.IsXbox()) return false;
            if (!TerminateCheckEnable) return false;
            FormManagerBase? fm = GetFormManager();
            if (!force && fm != null && fm.GetFormsNum() > 0) return false;
            if (delayQuitFrames_ >= 1) return false;
            Terminate();
            if (totalFrames_ == Canvas.lastOpenBrowserFrame)
                delayQuitFrames_ = 3;
            else
                Engine?.Quit();
            return true;
        }

        /// <summary>An error during start-up: shown on the error screen, or as the fatal-error dialog.</summary>
        public void BootError(Exception e)
        {
            if (!Config.GUI_DIALOG)
            {
                Error(e);
                return;
            }
            if (Config.DEBUG) Log.Info(e.ToString());
            bootError_ = e;
        }

        /// <summary>A fatal error: the error dialog shows it and the application terminates.</summary>
        public void Error(Exception e)
        {
            if (Config.DEBUG) Log.Info(e.ToString());
            var dialog = new venmar.ui.Dialog(venmar.ui.Dialog.DIALOG_ERROR, "ｴﾗｰ");
            dialog.SetText(e.ToString());
            if (Config.GUI_DIALOG)
            {
                dialog.Show(result => Terminate());
            }
            else
            {
                dialog.ShowSelection();
                Terminate();
            }
        }

        /// <summary>The end of a game after a fatal error: a game-over screen on consoles, else termination.</summary>
        public void Gameover()
        {
            // The game-over screen is for console builds; this build runs on the desktop.
            Terminate();
        }

        /// <summary>Deactivates the form manager's current update when there is one.</summary>
        public void Deactivate() => GetFormManager()?.Deactivate();
    }
}
