using System;
using System.Globalization;
using System.Threading;
using venmar.graphics;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.screens.online;
using game.view;

namespace game.screens
{
    /// <summary>
    /// The first form of the game: it loads or creates the system save, starts the online service, sets up
    /// the loading screen and starts the boot worker (BootForm.Run.cs), which checks the version, loads every
    /// table, text and resource set (BootForm.Load.cs) and counts the boot. Meanwhile the form draws the
    /// loading screen with its progress bar (BootForm.Draw.cs); when the worker is done it hands over to the
    /// title, leads to the store page when a newer version exists, or shows what failed and ends.
    /// </summary>
    public partial class BootForm : MyFormBase
    {
        public const int STATE_BOOT = 0;
        public const int STATE_LOAD = 1;
        public const int STATE_REGIST = 2;
        public const int STATE_ERROR = 3;
        public const int STATE_FINISH = 4;
        public const int STATE_VERSIONUP = 5;
        public const int STATE_LOAD_FINISH = 6;

        // Indexes of the loading screen's own set ("load.dat").
        public const int RESLOAD_IMG_BOOT_BACK01 = 1;
        public const int RESLOAD_IMG_BOOT_CHARA00 = 2;
        public const int RESLOAD_IMG_LOAD_BACK = 3;
        public const int RESLOAD_IMG_LOAD_BALL = 4;
        public const int RESLOAD_SEB_BOOT_CHARA00 = 2;
        public const int RESLOAD_SEB_LOAD_BALL = 4;

        /// <summary>The loading screen's set, a read-only file beside the program.</summary>
        public const string LOAD_FILE = "load.dat";

        /// <summary>The sizes of the five records of store 0: the system save, then the two slots' normal and interrupted saves.</summary>
        public static readonly int[] RECORD_SIZES = { 23552, 307200, 307200, 307200, 307200 };

        /// <summary>The achievements the platform is told about.</summary>
        public static readonly string[] ACHIEVEMENTS =
        {
            "VENMARKUN", "GAMECLEAR", "NATIONAL", "BOOSTER", "RAINBOW", "FIRSTWIN", "NATIONAL_2", "NATIONAL_3", "BOOSTER_12", "BOOSTER_4",
        };

        /// <summary>One pair of soft-label indexes per state: every state shows the empty caption.</summary>
        public static readonly int[][] softLabels_ =
        {
            new[] { 0, 0 }, new[] { 0, 0 }, new[] { 0, 0 }, new[] { 0, 0 }, new[] { 0, 0 }, new[] { 0, 0 }, new[] { 0, 0 },
        };

        /// <summary>The two frame pieces of the loading screen's image 3: x, y, width, height.</summary>
        public static readonly int[][] LOAD_BACK_DRAWDATA = { new[] { 0, 103, 127, 126 }, new[] { 0, 0, 127, 114 } };

        /// <summary>True once the background has been drawn into the off-screen surface.</summary>
        public static bool isStartOffscreenDraw;

        /// <summary>
        /// Milliseconds the UI thread rests in each update step while the worker loads; 0 only yields. The
        /// worker's loading runs largely on the UI thread (file reads, decoding, atlases), so a rest would
        /// only delay it.
        /// </summary>
        public static int LOADING_SLEEP_MS = 0;

        /// <summary>The frame rate asked for while the worker loads: its calls to the UI thread are answered quickly.</summary>
        public static int LOADING_FRAME_RATE = 120;

        // The state is written by the worker after the fields it announces, and read by the UI thread first.
        private volatile int stateValue_;

        public int frame_wait;
        public int frame_main;
        public int loadMax_;
        public int loadCnt_;
        public int loadNumber_;
        public volatile byte[] regist_ = Array.Empty<byte>();
        public volatile string? error_;
        public volatile Exception? e_;
        public Thread? th_;
        public ResourceManager? resLoad_;
        public Offscreen? offscreen_;
        public bool initialized_;
        public int select_;

        // The error box has been shown; its closing ends the application.
        private bool errorShown_;

        public BootForm() : base(AppData.FORMID_BOOT)
        {
        }

        /// <summary>The boot's state (the STATE_ family).</summary>
        public int state_
        {
            get => stateValue_;
            set => stateValue_ = value;
        }

        // ---- start -----------------------------------------------------------------------------------

        /// <summary>
        /// The start of the boot: a receive of a data transfer cut short is finished (or undone), then the
        /// system save is loaded, or made with its records on the first start;
        /// then the service, the loading screen and the worker (<see cref="Init2"/>). A system save that
        /// exists but cannot be read, its online service's record included, is replaced by its previous copy
        /// when that one reads, else offered for a reset; declined, the application ends.
        /// </summary>
        public override bool Init()
        {
            base.Init();
            initialized_ = false;
            errorShown_ = false;
            AppData hub = AppData.GetInstance();
            // a receive of a data transfer that a kill cut short is finished before its records are read
            AppData.FinishReceivedTransfers();
            bool exists;
            try
            {
                exists = hub.LoadSystem();
            }
            catch (SystemSaveDamagedException e)
            {
                Log.Info("system save", e);
                OfferReset(hub);
                return true;
            }
            if (!exists)
            {
                InitApp();
            }
            Main.BootMark("system-save");
            Init2();
            return true;
        }

        /// <summary>The first start: the five records of store 0 and a system save of defaults.</summary>
        public void InitApp()
        {
            RecordStore.CreateRecordStore();
            Make_firstStartRecords();
            if (Config.DEBUG)
            {
                ImportDevelopmentSave(AppData.GetInstance());
            }
        }

        /// <summary>
        /// What a first start leaves in the open record folder: the five records of store 0 and a system save
        /// of defaults (its currency by the language) written into the first. False when the system save could
        /// not be written.
        /// </summary>
        public static bool Make_firstStartRecords()
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            try
            {
                foreach (int size in RECORD_SIZES)
                {
                    store.AddRecord(size);
                }
            }
            finally
            {
                store.CloseRecordStore();
            }
            AppData hub = AppData.GetInstance();
            hub.InitSystemSaveData();
            hub.sysSave_!.ints![AppData.SYSSAVEI_CURRENCY] = Language.Japanese() ? 0 : 1;
            return hub.SaveSystem();
        }

        // A development build starts from the save "save.bin" of the resource folder when there is one.
        private static void ImportDevelopmentSave(AppData hub)
        {
            try
            {
                byte[]? file = Storage.Read(Storage.MEDIA_RESOURCE, false, "save.bin");
                if (file == null)
                {
                    return;
                }
                ByteArrayInputStream input = new ByteArrayInputStream(file);
                input.Skip(4);
                input.Read();
                input.Read();
                input.Read();
                byte[] record = StreamUtil.Read(input, true) ?? throw new System.IO.EndOfStreamException("no save in save.bin");
                RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, record);
                Property save = new Property();
                save.Load(record);
                int[] ints = save.ints ?? Array.Empty<int>();
                if (ints.Length > AppData.SAVEI_WEEK)
                {
                    hub.sysSave_!.ints![AppData.SYSSAVEI_SAVE1_DATE] = ints[AppData.SAVEI_YEAR] * 10000 + ints[AppData.SAVEI_MONTH] * 100 + ints[AppData.SAVEI_WEEK];
                }
                hub.sysSave_!.strs![AppData.SYSSAVES_SAVE1_MONEY] = (save.lngs != null && save.lngs.Length > 0 ? save.lngs[0] : 10000).ToString(CultureInfo.InvariantCulture);
                hub.sysSave_!.strs![AppData.SYSSAVES_SAVE1_NAME] = save.strs != null && save.strs.Length > 0 ? save.strs[0] ?? "" : "";
                hub.SaveSystem();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (Config.PRINT)
                {
                    Log.Info("save.bin", e);
                }
            }
        }

        // The reset of a system save that cannot be read is offered: yes starts over from the new one (its
        // service with no record), no ends the application.
        private void OfferReset(AppData hub)
        {
            hub.OfferSystemSaveReset(ok =>
            {
                if (ok)
                {
                    VenmarService service = VenmarService.GetInstance();
                    if (!service.IsInit())
                    {
                        service.ForgetRecord();
                    }
                    Init2();
                }
                else
                {
                    FormManager.GetInstance().RemoveAllForms();
                }
            });
        }

        /// <summary>
        /// The rest of the start: the service over its record, the orientation, the loading screen's set and
        /// surface, the worker. A service record that does not read is a damaged system save: its previous
        /// copy is taken when its record reads, else the reset is offered and the rest waits for the answer.
        /// </summary>
        public void Init2()
        {
            AppData hub = AppData.GetInstance();
            MyInstall.GetInstance();
            if (!StartService(hub))
            {
                OfferReset(hub);
                return;
            }
            IApplication.instance_?.SetOrientation(hub.GetSysSaveInt(AppData.SYSSAVEI_SCREEN_ORIENTATION, 0));

            Canvas canvas = Canvas.GetInstance();
            canvas.defaultKeyRepeatInterval_ = 10;
            canvas.defaultKeyDoubleInterval_ = 4;

            resLoad_?.Dispose();
            resLoad_ = null;
            try
            {
                byte[] bytes = Storage.Read(Storage.MEDIA_RESOURCE, false, LOAD_FILE)
                    ?? throw new MissingResourceException(LOAD_FILE);
                ResourceManager set = new ResourceManager();
                set.Load(bytes, 3);
                resLoad_ = set;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("the loading screen's set", e);
            }

            IApplication.RunOnUiThread(() =>
            {
                offscreen_?.Dispose();
                offscreen_ = Offscreen.CreateOffscreen(DynamicRender, null, GetLayoutMethod, 0, 1);
            }, true);

            ChangeState(STATE_BOOT);
            try
            {
                FriendData.LoadFriendData();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                // The friend features are online extras: the game starts without them.
                Log.Info("friend data", e);
            }
            error_ = null;
            regist_ = Array.Empty<byte>();

            int pad = hub.GetSysSaveInt(AppData.SYSSAVEI_PADMODE, 1);
            if ((pad < 0 || pad > 2) && hub.sysSave_?.ints != null)
            {
                hub.sysSave_.ints[AppData.SYSSAVEI_PADMODE] = 1;
                hub.SaveSystem();
            }

            frameRate_ = LOADING_FRAME_RATE;
            Thread worker = new Thread(AwaitedWorkers.Counted(Run)) { IsBackground = true, Name = "BootForm" };
            th_ = worker;
            worker.Start();
            Main.BootMark("worker");

            Graphics.outlineWidth_ = 0.5f;
            loadNumber_ = 0;
            initialized_ = true;
            Trophy.StartAchievementSystem(ACHIEVEMENTS);
        }

        // The service started over the record of the system save, or of its previous copy when that of the
        // save does not read; false when neither reads (the service is then not started).
        private static bool StartService(AppData hub)
        {
            VenmarService service = VenmarService.GetInstance();
            try
            {
                InitService(service, hub);
                return true;
            }
            catch (Exception e) when (AppData.IsRecordDamage(e))
            {
                Log.Info("the service record of the system save", e);
            }
            if (!hub.TakePreviousSystemSave())
            {
                return false;
            }
            service.ForgetRecord();
            try
            {
                InitService(service, hub);
                return true;
            }
            catch (Exception e) when (AppData.IsRecordDamage(e))
            {
                Log.Info("the service record of the previous system save", e);
                return false;
            }
        }

        private static void InitService(VenmarService service, AppData hub)
        {
            service.Init(AppData.APPLI_VERSION, GameSettings.ServerDev, GameSettings.ServerPub,
                hub.sysSave_?.bins?[AppData.SYSSAVEB_VENMAR_SERVICE], Language.Japanese() ? 2 : 0);
        }

        /// <summary>Sets the soft-key captions of the state, the state, and restarts the dots.</summary>
        public void ChangeState(int state)
        {
            int[] labels = softLabels_[Math.Clamp(state, 0, softLabels_.Length - 1)];
            Canvas canvas = Canvas.GetInstance();
            canvas.SetSoftLabel(Canvas.SOFT_KEY_1, AppData.softLabels_[labels[0]]);
            canvas.SetSoftLabel(Canvas.SOFT_KEY_2, AppData.softLabels_[labels[1]]);
            state_ = state;
            frame_wait = 0;
        }

        // ---- the form's other steps -------------------------------------------------------------------

        public override bool Resume() => true;

        /// <summary>Frees the loading screen's set and surface.</summary>
        public override bool Finish()
        {
            base.Finish();
            resLoad_?.Dispose();
            resLoad_ = null;
            offscreen_?.Dispose();
            offscreen_ = null;
            frameRate_ = -1;
            return true;
        }

        /// <summary>Touches do nothing on the boot form.</summary>
        public override bool OnTouchEvent(TouchEvent e) => true;

        public override int GetTouchValue(int type, int index)
        {
            return (type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT ? select_ : base.GetTouchValue(type, index);
        }

        public override void SetTouchValue(int type, int value)
        {
            if ((type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT)
            {
                select_ = value;
                return;
            }
            base.SetTouchValue(type, value);
        }

        // ---- the two loading phases ------------------------------------------------------------------

        public void Init_loadNumber() => loadNumber_ = 0;

        public void Update_loadNumber()
        {
            if (loadNumber_ == 0 && Volatile.Read(ref loadMax_) >= 100)
            {
                loadNumber_ = 1;
            }
        }

        /// <summary>"1/2" in the first phase, "2/2" in the second; empty when atlases are off.</summary>
        public string Get_loadNumberStr()
        {
            if (MyConfig.DEBUG_SYSTEM_NOTUSE_ATLAS)
            {
                return "";
            }
            return (loadNumber_ + 1).ToString(CultureInfo.InvariantCulture) + "/2";
        }

        /// <summary>"BootForm:" and the state, as the crash log lists it.</summary>
        public override string ToString() => "BootForm:" + state_.ToString(CultureInfo.InvariantCulture);
    }
}
