using System;
using System.Collections.Generic;
using System.IO;
using venmar.engine;
using venmar.tests.support;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using ThreadPool = game.rules.core.ThreadPool;
using Main = game.screens.Main;

namespace game.tests.support
{
    /// <summary>Every setting of the library's configuration, put back as it was on dispose.</summary>
    public sealed class ConfigSnapshot : IDisposable
    {
        private readonly List<(System.Reflection.FieldInfo Field, object? Value)> values_ = new List<(System.Reflection.FieldInfo, object?)>();

        public ConfigSnapshot()
        {
            foreach (Type t in new[] { typeof(Config), typeof(MyConfig) })
            {
                foreach (System.Reflection.FieldInfo f in t.GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public
                                                                       | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                {
                    if (!f.IsLiteral && !f.IsInitOnly)
                    {
                        values_.Add((f, f.GetValue(null)));
                    }
                }
            }
        }

        public void Dispose()
        {
            foreach ((System.Reflection.FieldInfo field, object? value) in values_)
            {
                field.SetValue(null, value);
            }
        }
    }

    /// <summary>
    /// A fresh start for the game's core: a temporary data folder with the record stores set up over it,
    /// a new hub, form manager and canvas, and a mixer over a fake audio engine. Everything process-wide
    /// it touches is put back afterwards.
    /// </summary>
    public sealed class CoreScope : IDisposable
    {
        private readonly IApplication? app_ = IApplication.instance_;
        private readonly System.Threading.Thread? ui_ = IApplication.GetUiThread();
        private readonly IPreferenceStore prefs_ = PlayerPrefs.Store;
        private readonly IAudioEngine? audio_ = AudioEngine.Current;
        private readonly bool guiDialog_ = Config.GUI_DIALOG;
        private readonly int splash_ = Config.SPLASH;
        private readonly bool debug_ = MyConfig.DEBUG;
        private readonly TextWriter log_ = Log.Output;
        private readonly ConfigSnapshot config_ = new ConfigSnapshot();
        // The process-wide lists of loaded sets and live images as they were: what a test adds to them is
        // taken off again, else every test's pictures would stay reachable for the rest of the run.
        private readonly List<ResourceManager> sets_ = new List<ResourceManager>(ResourceManager.All);
        private readonly IReadOnlyList<Image> images_ = Image.All;

        public readonly string Root;
        public readonly FakeEngine Engine = new FakeEngine();
        public readonly FakeAudio Audio = new FakeAudio();
        public readonly StringWriter LogText = new StringWriter();

        public string Records => Path.Combine(Root, "rs");

        public CoreScope()
        {
            Root = Path.Combine(Path.GetTempPath(), "core-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Root);
            Engine.PersistentDataPath = Root;
            Engine.TemporaryCachePath = Path.Combine(Root, "cache");
            IApplication.SetUiThread();
            // The platform's noted sizes go before this scope's screen is asked: a hub made outside any scope
            // (a table test's) sets up its surfaces with no application and notes a screen of 0 x 0, which the
            // club's view, the camera and the windows would otherwise go on reading.
            VenmarPlugin.ResetCaches();
            // An application object over the folder; a test that starts the game's own replaces it.
            new IApplication(Root) { Engine = Engine };
            Log.Output = LogText;
            Canvas.ResetInstance();
            Dialog.current_ = null;
            Encrypter.Reset();
            GameSettings.Reset();
            PlayerPrefs.Store = new PreferenceFile();
            RecordStore.SetPreferenceMode(false);
            RecordStore.resourceFiles_ = null;
            RecordStore.listener_ = null;
            RecordStore.Setup();
            AppData.ResetInstance();
            // the talk table is the hub's but kept static: a test that loaded it leaves no talks to the next
            AppData.talks_ = System.Array.Empty<string>();
            FormManager.ResetInstance();
            SurfaceManager.Reset();
            // the banner's height is measured again on this scope's screen, not kept from an earlier test's
            AdMobView.Reset();
            Main.jingle_ = null;
            Main.jingleWait_ = 0;
            SoundPlayer.Dispose();
            AudioEngine.Current = Audio;
            SoundPlayer.Init(true);
        }

        /// <summary>The record file of store 0, record <paramref name="record"/>.</summary>
        /// <summary>
        /// The system store's records as the first start makes them (the system save and the four slots'
        /// records) and the hub's system save made new in them, written unless <paramref name="write"/> is false.
        /// </summary>
        public static void NewSystemSave(AppData hub, bool write = true)
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            store.AddRecord(AppData.RSSYS_SIZE_SYSSAME);
            for (int i = 0; i < 4; i++)
            {
                store.AddRecord(AppData.RSSYS_SIZE_SAVE1);
            }
            hub.InitSystemSaveData();
            if (write && !hub.SaveSystem())
            {
                throw new InvalidOperationException("the new system save could not be written");
            }
        }

        public string RecordFile(int record) => Path.Combine(Records, RecordStore.GetFileName(0, record));

        /// <summary>How long the game's threads of a test may take to end once told to.</summary>
        public static readonly TimeSpan ThreadsEndWithin = TimeSpan.FromSeconds(60);

        /// <summary>
        /// Ends the game's own threads a test started: the boot worker and the resource loader's pool items.
        /// They are told to end (the abort flag, which their waits for the UI thread answer), the UI calls they
        /// wait on are answered meanwhile, and the wait lasts until every one has ended: a thread left running
        /// would fill the hub, the tables or the club state of whichever test runs next. Null when all ended,
        /// else what still runs.
        /// </summary>
        public static string? EndGameThreads(System.Threading.Thread? worker)
        {
            JThread.abort_ = true;
            DateTime end = DateTime.UtcNow + ThreadsEndWithin;
            while ((worker != null && worker.IsAlive) || game.rules.core.ThreadPool.GetWorkCount() > 0)
            {
                IApplication.RunUiTasks();
                if (DateTime.UtcNow > end)
                {
                    return (worker != null && worker.IsAlive ? "the boot worker" : "")
                        + (game.rules.core.ThreadPool.GetWorkCount() > 0 ? " " + game.rules.core.ThreadPool.GetWorkCount().ToString(System.Globalization.CultureInfo.InvariantCulture) + " resource loads" : "")
                        + " still running " + ThreadsEndWithin.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s after the test";
                }
                System.Threading.Thread.Sleep(1);
            }
            IApplication.RunUiTasks();
            game.rules.core.ThreadPool.ClearFailures();
            return null;
        }

        /// <summary>
        /// Takes the sets loaded and the images made since the scope began off the library's lists. They are
        /// not disposed: a picture a class keeps across games (a glyph page, a pad image) still draws.
        /// </summary>
        private void ForgetLoaded()
        {
            var before = new HashSet<ResourceManager>(sets_, ReferenceEqualityComparer.Instance);
            ResourceManager.All.RemoveAll(s => !before.Contains(s));
            Image.ForgetAllExcept(images_);
        }

        public void Dispose()
        {
            // A save the test left being written behind the frame ends (and is told) while its folder is there.
            if (AppData.CheckInstance())
            {
                AppData.GetInstance().WaitSaveWritten();
            }
            // The game's threads the test started end here, before the statics they use are put back.
            System.Threading.Thread? worker = AppData.CheckInstance() ? AppData.GetInstance().frmBoot_?.th_ : null;
            string? running = worker != null || game.rules.core.ThreadPool.GetWorkCount() > 0 ? EndGameThreads(worker) : null;
            IApplication.RunUiTasks();
            SoundPlayer.Dispose();
            AudioEngine.Current = audio_;
            AppData.ResetInstance();
            AppData.talks_ = System.Array.Empty<string>();
            FormManager.ResetInstance();
            SurfaceManager.Reset();
            AdMobView.Reset();
            Main.jingle_ = null;
            Canvas.ResetInstance();
            Dialog.current_ = null;
            Encrypter.Reset();
            GameSettings.Reset();
            PlayerPrefs.Store = prefs_;
            RecordStore.rootStorage_ = null;
            RecordStore.resourceFiles_ = null;
            RecordStore.listener_ = null;
            Storage.partialWriteHook_ = null;
            AppData.transferStepHook_ = null;
            config_.Dispose();
            Config.GUI_DIALOG = guiDialog_;
            Config.SPLASH = splash_;
            Config.PRINT = false;
            Config.DEBUG = false;
            Config.APPLI_TYPE = Config.APPLITYPE_PC;
            MyConfig.DEBUG = debug_;
            UserData.isBasketForm_ = false;
            Log.Output = log_;
            IApplication.ResetTermination();
            IApplication.bootError_ = null;
            IApplication.splash_ = null;
            IApplication.instance_ = app_;
            IApplication.SetUiThread(ui_);
            VenmarPlugin.ResetCaches();
            ForgetLoaded();
            try
            {
                Directory.Delete(Root, true);
            }
            catch (IOException)
            {
            }
            if (running != null)
            {
                // Everything else is put back; the test that left the thread fails, not a later one.
                throw new InvalidOperationException(running);
            }
        }
    }
}
