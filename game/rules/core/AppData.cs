using System;
using venmar.util;
using game.rules.club;
using game.rules.grounds;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.core
{
    /// <summary>
    /// The game's hub: one object for the whole process, reached through <see cref="GetInstance"/>. It owns
    /// the game's other singletons, the resource sets, the saves and the data
    /// tables, and offers the small services every screen shares. Each concern has a file of its own
    /// (AppData.Constants.cs, AppData.Resources.cs, AppData.SystemSave.cs, AppData.Sound.cs ...).
    /// </summary>
    public partial class AppData : SaveRecorder
    {
        private static AppData? instance_;

        // ---- the game's singletons, stored by Init ---------------------------------------------

        public static Canvas? canvas_;
        public static UserData? udat_;
        public static SchoolManager? schoolManager_;
        public static GameManager? gameManager_;
        /// <summary>The game-save slot (0 or 1) in use.</summary>
        public static int currentSaveSlot_;
        /// <summary>The generator of <see cref="Random"/> and <see cref="Random2"/>: the game's one shared generator of <see cref="GameUtil"/>.</summary>
        public static JRandom random_ => GameUtil.GetRandom();

        // ---- world objects -------------------------------------------------------------------------

        public Camera? camera;
        public int[] camera_pos = new int[2];
        /// <summary>The grounds' tiles, rows by y, columns by x; none until the grounds are made.</summary>
        public MapchipMain?[][]? mapchipMain_;

        // ---- small state ---------------------------------------------------------------------------

        /// <summary>The platform name, from the configuration.</summary>
        public string? platform_;
        /// <summary>The date every calendar of <see cref="GetCalendar"/> shares.</summary>
        public JDate date_ = new JDate();
        public int blurFrame_ = -1;
        public int drawRoadEdgeNum_;

        /// <summary>The hub without its start-up; <see cref="GetInstance"/> makes the one instance and starts it.</summary>
        protected AppData() : base(false)
        {
        }

        /// <summary>
        /// The hub; the first call makes it, stores it and then runs <see cref="Init"/>, so that code
        /// <see cref="Init"/> reaches that asks for the hub gets the same, partly set-up object.
        /// </summary>
        public static new AppData GetInstance() => instance_ ?? Make_instance();

        // The first call's part, kept out of the short path every other call takes (which then inlines).
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        private static AppData Make_instance()
        {
            AppData hub = new AppData();
            instance_ = hub;
            hub.Init();
            return hub;
        }

        /// <summary>True once the hub exists.</summary>
        public static bool CheckInstance() => instance_ != null;

        /// <summary>Forgets the hub, so that the next <see cref="GetInstance"/> starts a new one (tests).</summary>
        internal static void ResetInstance() => instance_ = null;

        /// <summary>Puts <paramref name="hub"/> in place as the hub without starting it (tests).</summary>
        internal static void SetInstance(AppData? hub) => instance_ = hub;

        /// <summary>
        /// Start-up: the singletons, the configuration, the record stores, the resource file list, the
        /// storage folder, the record key and the asset table, the screens' surfaces and forms, and the camera.
        /// A failure of the record stores is logged and start-up goes on; any other failure propagates.
        /// </summary>
        public void Init()
        {
            canvas_ = Canvas.GetInstance();
            udat_ = UserData.GetInstance();
            schoolManager_ = SchoolManager.GetInstance();
            gameManager_ = GameManager.GetInstance();

            platform_ = Config.GetPlatform();
            MyConfig.Init(IApplication.GetProperty("MIDlet-Jar-URL"));

            try
            {
                RecordStore.SetPreferenceMode(true);
                if (!RecordStore.Setup())
                {
                    RecordStore.CreateRecordStore();
                }
            }
            catch (Exception e)
            {
                Log.Info("record stores", e);
            }

            RecordStore.resourceFiles_ = (string[])RSFILENAMES.Clone();
            Storage.Setup(2, 8, "venmarworks/" + Config.APPLI_NAME);

            // The keys are settings: the built-in values unless the data folder or the environment says otherwise.
            GameSettings.Load(IApplication.instance_?.dataPath_);
            Encrypter.SetEncryptionKey(GameSettings.RecordKeyBytes());
            AssetReader.SetSecurity((long[])GameSettings.AssetTable.Clone(), GameSettings.ScrambledResources);

            // the screens' surfaces and the four long-lived forms (boot, title, match, club)
            eventScreens_.Setup_hub(this);

            camera = Camera.GetInstance();
        }
    }
}
