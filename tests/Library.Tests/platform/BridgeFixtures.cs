// Fields here are set by reflection or left at their defaults on purpose.
#pragma warning disable CS0649
using System;
using System.Collections.Generic;
using System.Threading;
using venmar.tests.Frame;
using venmar.tests.Runtime;
using venmar.util;
using venmar.tests.support;

namespace venmar.tests.Platform
{
    /// <summary>A plugin that records every call (with the thread it ran on) and gives the answers a test sets.</summary>
    internal sealed class RecordingPlugin : IAndroidPlugin
    {
        /// <summary>
        /// Names in the order of the calls, mostly as the Java side spells them. It also serves as
        /// the lock for the recorded data, since calls may come from several threads.
        /// </summary>
        public readonly List<string> Calls = new List<string>();
        /// <summary>
        /// Runs parallel to Calls: the entry at an index is the thread that made the call at the
        /// same index.
        /// </summary>
        public readonly List<Thread> Threads = new List<Thread>();
        public int Sdk = 21;
        public string? Model = "Pixel";
        /// <summary>
        /// Several tests expect these starting values directly, for example 48 for the system bar,
        /// so changing them changes those expectations.
        /// </summary>
        public int SystemBar = 48, StatusBar = 24, StatusBarPosition = 1;
        public int AppWidth = 1080, AppHeight = 2220;
        public float ScaleRatio = 450f;
        public string? PreferenceKeys;
        public readonly Dictionary<string, byte[]?> Preferences = new Dictionary<string, byte[]?>();
        public long Serial;
        public bool LaunchOk;
        public AndroidIntent? Shared;
        /// <summary>
        /// Arguments of the latest call only; a test must read them before it triggers another
        /// call.
        /// </summary>
        public object?[]? Last;
        public IPlatformJob? Job;
        /// <summary>
        /// When set, GetModel throws this after noting the call, which lets a test follow an error
        /// from the plugin back to its caller.
        /// </summary>
        public Exception? ModelError;
        public Exception? ClockReceiverError;

        /// <summary>
        /// Records name, thread and arguments together under one lock, so the two lists keep the
        /// same length and order.
        /// </summary>
        private void Note(string call, params object?[] args)
        {
            lock (Calls)
            {
                Calls.Add(call);
                Threads.Add(Thread.CurrentThread);
                Last = args;
            }
        }

        /// <summary>
        /// Compares whole names, so "getAppWidth" does not count other getters. Jobs are counted
        /// under their "job:" prefix.
        /// </summary>
        public int Count(string call)
        {
            lock (Calls) return Calls.FindAll(c => c == call).Count;
        }

        public void Init(int language, bool log, string? appId) => Note("init", language, log, appId);
        public void SetClockReceiverEnable(bool enable)
        {
            Note("setClockReceiverEnable", enable);
            if (ClockReceiverError != null) throw ClockReceiverError;
        }
        public int GetSdkInt() { Note("SDK_INT"); return Sdk; }
        public string? GetModel()
        {
            Note("MODEL");
            if (ModelError != null) throw ModelError;
            return Model;
        }
        public int GetSystemBarHeight() { Note("getSystemBarHeight"); return SystemBar; }
        public int GetStatusBarHeight() { Note("getStatusBarHeight"); return StatusBar; }
        public int GetStatusBarPosition() { Note("getStatusBarPosition"); return StatusBarPosition; }
        public int GetAppWidth() { Note("getAppWidth"); return AppWidth; }
        public int GetAppHeight() { Note("getAppHeight"); return AppHeight; }
        public float GetScaleRatio(int width, int height, int left, int top) { Note("getScaleRatio", width, height, left, top); return ScaleRatio; }
        public void SendNotification(long time, string? text, string? option) => Note("sendNotification", time, text, option);
        public void CancelNotifications(bool notify, bool alarm) => Note("cancelNotifications", notify, alarm);
        public void SetResult(int resultCode, string extras) => Note("setResult", resultCode, extras);
        /// <summary>
        /// Refuses every permission, the opposite of the desktop answer, so a test can tell which
        /// side replied.
        /// </summary>
        public bool HasPermission(string permissionName) { Note("hasPermission", permissionName); return false; }
        public bool CheckPermissionConfirmAfter(string permissionName) { Note("checkPermissionConfirmAfter", permissionName); return true; }
        public void RequestPermission(string permissionName) => Note("requestPermission", permissionName);
        public bool LaunchApplication(string? pkg, string? args) { Note("launchApplication", pkg, args); return LaunchOk; }
        public string? GetPackageName() { Note("getPackageName"); return "jp.example.game"; }
        public void StartShareChooser(AndroidIntent intent) { Note("startShareChooser"); Shared = intent; }
        public long GetSerialNumberForUser() { Note("getSerialNumberForUser"); return Serial; }
        public void SetParam(string? key, string? value) => Note("setParam", key, value);
        /// <summary>
        /// The array is passed as the parameter list itself, so Last holds the job's arguments
        /// directly and not an array within an array. The job may be null, as it is until a test
        /// sets one.
        /// </summary>
        public IPlatformJob? StartJob(string javaClass, string methodName, object?[] args) { Note("job:" + methodName, args); return Job; }
        public void PutPreference(string key, byte[]? data) { Note("putPreference", key); Preferences[key] = data; }
        public bool ExistPreference(string key) { Note("existPreference", key); return Preferences.ContainsKey(key); }
        /// <summary>
        /// The indexer throws for an unknown key, which exposes a caller that reads without asking
        /// ExistPreference first.
        /// </summary>
        public byte[]? GetPreference(string key) { Note("getPreference", key); return Preferences[key]; }
        public string? GetPreferenceKeys() { Note("getPreferenceKeys"); return PreferenceKeys; }
        public byte[]? SelectSQL(string? table, string? column, string? where) { Note("SelectSQL", table, column, where); return null; }
    }

    /// <summary>
    /// A Java runtime that knows a few methods: getters give fresh objects (whose release is recorded), and
    /// the other methods answer from a table; a method missing from the table fails like a Java exception.
    /// </summary>
    internal sealed class FakeJavaBridge : IJavaBridge
    {
        public readonly List<string> Classes = new List<string>();
        public readonly List<string> Calls = new List<string>();
        /// <summary>
        /// Keeps every object handed out by CallStatic, so a test can check afterwards what became
        /// of them.
        /// </summary>
        public readonly List<JavaObject> Objects = new List<JavaObject>();
        /// <summary>
        /// The boxed types matter as much as the values: the offset is an int and the memory
        /// figures are longs, and unboxing to another type would throw. A test can replace or
        /// remove entries to get other answers or failures.
        /// </summary>
        public readonly Dictionary<string, object?> Answers = new Dictionary<string, object?>
        {
            ["getLanguage"] = "fr", ["getCountry"] = "CA", ["getID"] = "Europe/Paris",
            ["getRawOffset"] = 3600000, ["freeMemory"] = 1000L, ["totalMemory"] = 4000L,
        };

        public JavaObject FindClass(string className)
        {
            Classes.Add(className);
            return new JavaObject(className);
        }

        public JavaObject New(string className, object?[] args) => throw new NotSupportedException();

        /// <summary>
        /// Does not look in the table. Each call yields a new object named after the method, and
        /// the call is logged with its class in front, unlike instance calls, which are logged by
        /// method name alone.
        /// </summary>
        public object? CallStatic(JavaObject javaClass, Type? result, string methodName, object?[] args)
        {
            Calls.Add(javaClass.Native + "." + methodName);
            var obj = new JavaObject(methodName);
            Objects.Add(obj);
            return obj;
        }

        public object? Call(JavaObject javaObject, Type? result, string methodName, object?[] args)
        {
            Calls.Add(methodName);
            // TryGetValue separates a missing method, which throws, from an entry whose answer is
            // null, which is returned as null.
            if (!Answers.TryGetValue(methodName, out object? answer))
                throw new InvalidOperationException("java.lang.NoSuchMethodError: " + methodName);
            return answer;
        }

        public object? GetStatic(JavaObject javaClass, Type result, string fieldName) => throw new NotSupportedException();

        public object? Get(JavaObject javaObject, Type result, string fieldName) => throw new NotSupportedException();

        public void SetStatic(JavaObject javaClass, string fieldName, object? value) => throw new NotSupportedException();
    }

    /// <summary>A job that runs for a number of polls, then gives its result.</summary>
    internal sealed class CountedJob : IPlatformJob
    {
        /// <summary>
        /// Polls still to be answered with "running"; Polls below counts upwards and tells the test
        /// how often it was asked.
        /// </summary>
        private int polls_;
        public int Polls;
        private readonly string? result_;

        public CountedJob(int polls, string? result)
        {
            polls_ = polls;
            result_ = result;
        }

        public bool IsRunning()
        {
            Polls++;
            // The value is compared before it is lowered. Starting from 3, the answers are true,
            // true, true, false; starting from 0, the first poll already gives false. Further
            // polls go below zero and stay false.
            return polls_-- > 0;
        }

        /// <summary>
        /// Gives the result whether or not the job has finished; waiting for the end is the
        /// caller's duty.
        /// </summary>
        public string? GetResult() => result_;
    }

    /// <summary>An open text-entry panel.</summary>
    internal sealed class OpenPanel : FepPanel
    {
        /// <summary>
        /// Actions are ignored, because the tests need no more than an instance in
        /// FepPanel.current_ to make a panel count as open.
        /// </summary>
        public override void ComponentAction(venmar.panel.Component c, int type, int param) { }
    }

    /// <summary>
    /// Puts the bridge, its caches, the platform switches and the application state back after a test,
    /// and starts it with a recording plugin on a clean bridge.
    /// </summary>
    internal sealed class BridgeScope : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so this and the saved values below
        /// hold the state from before the scope changes anything.
        /// </summary>
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly bool editor_ = Config.HOSTREL_EDITOR, dialog_ = Config.GUI_DIALOG, panel_ = Config.GUI_INPUTPANEL;
        private readonly string root_ = Config.ROOT_FOLDER;
        private readonly int buildType_ = Config.BUILD_TYPE;
        /// <summary>
        /// Holds the delegate itself, not the folder it returns, so nothing is looked up when the
        /// scope is made.
        /// </summary>
        private readonly Func<string> pictures_ = VenmarPlugin.PicturesFolder;
        public readonly RecordingPlugin Plugin = new RecordingPlugin();
        public readonly FakeJavaBridge Java = new FakeJavaBridge();
        public readonly FakeEngine Engine = new FakeEngine();
        public readonly IApplication App;
        private readonly bool screenLimit_ = IApplication.screenLimit_;

        /// <summary>
        /// The defaults give a desktop outside the editor; OnDevice passes the Android type
        /// instead.
        /// </summary>
        public BridgeScope(int appliType = Config.APPLITYPE_PC, bool editor = false)
        {
            Config.APPLI_TYPE = appliType;
            Config.HOSTREL_EDITOR = editor;
            App = new IApplication { Engine = Engine };
            // Clears answers kept from an earlier test. Otherwise a cached value would hide a call
            // that the new recorder is expected to see.
            VenmarPlugin.ResetCaches();
            VenmarPlugin.Plugin = Plugin;
            JavaPlugin.Reset();
            PluginBase.Bridge = Java;
        }

        public static BridgeScope OnDevice() => new BridgeScope(Config.APPLITYPE_ANDROID);

        /// <summary>Sets the window's size.</summary>
        public void Screen(int width, int height)
        {
            // Changes the engine's window only. The plugin's AppWidth and AppHeight keep their
            // values, which lets tests tell the two sources apart.
            Engine.ScreenWidth = width;
            Engine.ScreenHeight = height;
        }

        public void Dispose()
        {
            // The recorder is replaced and the caches are cleared after it, so no answer from this
            // test's plugin reaches the next one.
            VenmarPlugin.Plugin = new DesktopAndroidPlugin();
            VenmarPlugin.ResetCaches();
            VenmarPlugin.PicturesFolder = pictures_;
            IApplication.screenLimit_ = screenLimit_;
            // A panel left open would freeze the screen size and scale ratio for later tests, so
            // it is closed even when the test did not do so.
            FepPanel.current_ = null;
            JavaPlugin.Reset();
            PluginBase.Bridge = null;
            Config.HOSTREL_EDITOR = editor_;
            Config.GUI_DIALOG = dialog_;
            Config.GUI_INPUTPANEL = panel_;
            Config.ROOT_FOLDER = root_;
            Config.BUILD_TYPE = buildType_;
            // The application state was saved first and is restored last, after the bridge and the
            // switches set on top of it.
            app_.Dispose();
        }
    }
}
