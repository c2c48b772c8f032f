using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.screens
{
    /// <summary>
    /// The title screen: the school grounds with club members walking across, the logo dropping in, a
    /// two-entry menu (start, high scores) and then the save-slot window, where the player picks one of the
    /// two slots and its normal or interrupted save to continue, start over or delete. It also keeps what the
    /// new-game screens choose until the new game uses it. One of the hub's four long-lived forms.
    /// Its update is TitleForm.Update.cs, its drawing TitleForm.Draw.cs, the parade TitleForm.Parade.cs and
    /// its dialogs TitleForm.Dialog.cs.
    /// </summary>
    public partial class TitleForm : MyFormBase
    {
        public const int STATE_MENU = 0;
        public const int STATE_SAVESLOT = 1;

        public const int MENU_START = 0;
        public const int MENU_RELEASE = 1;

        // ---- the title archive (resource record 9) ----------------------------------------------

        public const int RESTITLE_IMG_TITLE_BUTTON01 = 3;
        public const int RESTITLE_IMG_TITLE_BUTTON02 = 4;
        public const int RESTITLE_IMG_BACKLIGHT = 6;
        public const int RESTITLE_IMG_TITLE_BACK01 = 10;
        public const int RESTITLE_IMG_TITLE_CLOUD01 = 12;
        public const int RESTITLE_IMG_TITLE_CLOUD02 = 13;
        public const int RESTITLE_IMG_TITLE_CLOUD03 = 14;
        public const int RESTITLE_IMG_TITLE_BACKLONG01 = 20;
        public const int RESTITLE_IMG_TITLE_BACKLONG02 = 21;
        public const int RESTITLE_IMG_TITLE_BACKLONG03 = 22;
        public const int RESTITLE_IMG_TITLE_LOGOLONG = 23;
        /// <summary>Stand-in club members for the parade while the character sets are not loaded.</summary>
        public const int RESTITLE_IMG_PARADE = 30;
        /// <summary>The slot window's cursor, page arrows and save icons while the common set lacks them.</summary>
        public const int RESTITLE_IMG_MARKS = 31;
        public const int RESTITLE_SEB_TITLE_BUTTON01 = 3;
        public const int RESTITLE_SEB_TITLE_BUTTON02 = 4;
        public const int RESTITLE_SEB_TITLE_LOGOLONG = 23;

        /// <summary>The dialog tags: the slot menu and the carry-over question; 0 is the quit question.</summary>
        public const int DIALOG_END = 0;
        public const int DIALOG_SAVEMENU = 100;
        public const int DIALOG_CHCONTINUE = 101;
        /// <summary>A notice that needs no answer.</summary>
        public const int DIALOG_NOTICE = -1;

        /// <summary>The logo appears at frame 10, falls until frame 62 and hops every 44 frames from frame 88.</summary>
        public static readonly int[] title_anime = { 10, 63, 88 };

        /// <summary>Pieces of common image 195: {dx, dy, sx, sy, w, h} of the normal-save and the interrupted-save icon.</summary>
        public static readonly int[][] IMG_SL =
        {
            new[] { 0, 0, 6, 3, 16, 16 },
            new[] { -4, -2, 2, 23, 25, 20 },
        };

        /// <summary>The left and right soft labels of each state, as indexes of the hub's soft-label table.</summary>
        public static readonly int[][] SOFT_LABELS =
        {
            new[] { AppData.SOFT_SITE, AppData.SOFT_END },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
        };

        public const int TITLEFRAME_MAX = 2147483646;

        // ---- texts ----------------------------------------------------------------------------------

        public const string STR_START = "スタート";
        public const string STR_HIGHSCORE = "ハイスコア";
        public const string STR_SLOT_TITLE = "セーブスロット <0>/2";
        public const string STR_LOAD = "セーブデータを読込";
        public const string STR_RESUME = "中断データから再開";
        public const string STR_EMPTY_SLOT = "空きスロット";
        public const string STR_NO_INTERRUPTED = "中断データなし";
        public const string STR_DATE = "<0>年<1>月";
        public const string STR_FOOTER_PAD = "<btn=0>でゲームスタート";
        public const string STR_FOOTER_TOUCH = "タッチでゲームスタート";
        public const string STR_QUIT = "ゲームを終了します";
        public const string STR_YESNO = "はい\tいいえ";
        public const string STR_NO_SAVE = "セーブデータがありません";
        public const string STR_LOAD_FAILED = "ロードに失敗しました";
        public const string STR_USE_CONTINUE = "引き継ぎデータを利用しますか";
        public const string STR_SET_MISSING = "<0>を読み込めませんでした";

        // ---- state ----------------------------------------------------------------------------------

        public UserData? udat_;
        /// <summary>The title archive; loaded by <see cref="Init"/>, released by <see cref="Finish"/>.</summary>
        public ResourceManager? resTitle_;
        /// <summary>Why the title archive could not be loaded; none when it was.</summary>
        public string? resTitleError_;
        public int state_;
        public int selMenu_;
        /// <summary>The answer of the slot menu or question this form opened (its tag, the answer, the slot it was asked for), taken at the next update.</summary>
        private (int Tag, int Answer, int Slot)? answered_;
        public int titleFrame_;
        public int frame_;
        public int selectSave_;
        /// <summary>The selected save of the slot: 0 the interrupted one, 1 the normal one.</summary>
        public int selectSaveType_ = 1;
        public int setGameMode_;
        public string newGameName_ = "";
        /// <summary>Bonus points added to the first player's six base parameters.</summary>
        public int[] createPlayerUpParam = new int[6];
        public int createPlayerSuitablePosition_;
        public string addReflectContinueData_name1 = "";
        public string addReflectContinueData_name2 = "";
        public int addReflectContinueData_faceDataId = -1;
        public static bool isUse_continueGameData_;
        /// <summary>The state the host's title demonstration opens in; the game leaves it at the menu.</summary>
        public int demoState_;

        public TitleForm() : base(AppData.FORMID_TITLE)
        {
        }

        /// <summary>"TitleForm:" and the state, as the crash log lists it.</summary>
        public override string ToString() => "TitleForm:" + state_.ToString(CultureInfo.InvariantCulture);

        public override int GetHashCode() => base.GetHashCode();

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);

        // ---- lifecycle ------------------------------------------------------------------------------

        /// <summary>
        /// Each time the title becomes current: the title archive, the club name for a new game, the menu state,
        /// the last used slot, the volumes and the title music, the system button and the parade.
        /// </summary>
        public override bool Init()
        {
            base.Init();
            Canvas.GetInstance().SetBackground(AppData.COLOR_WHITE);
            Canvas.GetInstance().DecideKeyState();
            AppData hub = apdat_!;
            udat_ = UserData.GetInstance();
            LoadTitleSet();

            newGameName_ = TeamName(hub);
            state_ = STATE_MENU;
            ChangeState(STATE_MENU);
            selMenu_ = MENU_START;
            selectSave_ = Math.Clamp(hub.GetSysSaveInt(AppData.SYSSAVEI_CURRENT_SAVE, 0), 0, 1);
            selectSaveType_ = 1;
            setGameMode_ = 0;
            titleFrame_ = 0;
            frame_ = 0;
            answered_ = null;

            ApplyVolumes(hub);
            hub.PlayBgm(AppData.RESSOUND_SND_BGM_TITLE);

            // the club state's look-ups over the loaded tables (the special players, the skill roots, the
            // world map's special chips, the friends' spots), which every game started or continued from here reads
            udat_.Setting();
            createPlayerUpParam = new int[6];
            Init_systemButton();
            Init_titleAnime();
            IApplication.SetScreenLimit(true);
            if (demoState_ == STATE_SAVESLOT)
            {
                ChangeState(STATE_SAVESLOT);
            }
            return true;
        }

        /// <summary>Releases the title archive, hides the pad's version text and lifts the screen-width limit.</summary>
        public override bool Finish()
        {
            resTitle_?.Dispose();
            resTitle_ = null;
            GamePad.versionVisible_ = false;
            IApplication.SetScreenLimit(false);
            return base.Finish();
        }

        public override bool Resume() => true;

        // The title archive: a failure is kept and named on the screen, which then draws without its pictures.
        private void LoadTitleSet()
        {
            resTitle_?.Dispose();
            resTitle_ = null;
            resTitleError_ = null;
            ResourceManager set = new ResourceManager();
            try
            {
                set.Load(AppData.RS_RESOURCE, AppData.RSRES_TITLE, 0);
                resTitle_ = set;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                resTitleError_ = AppData.RSFILENAMES[AppData.RSRES_TITLE] + ".dat";
                Log.Info("title archive", e);
            }
        }

        // The club's name for a new game: the player team's current name, empty while the team table is empty.
        private static string TeamName(AppData hub)
        {
            TeamData[] teams = hub.teamData_;
            return teams.Length > 0 && teams[0] != null ? teams[0].name_ : "";
        }

        // Music and effect volumes from the system save; a level of 0 mutes the channel.
        private static void ApplyVolumes(AppData hub)
        {
            int bgm = hub.GetSysSaveInt(AppData.SYSSAVEI_BGM_LEVEL, AppData.SYSSAVE_BGM_LEVEL_DEFAULT);
            int se = hub.GetSysSaveInt(AppData.SYSSAVEI_SE_LEVEL, AppData.SYSSAVE_BGM_LEVEL_DEFAULT);
            SoundPlayer.SetVolume(SoundPlayer.TYPE_BGM, Math.Clamp(bgm * 51, 0, SoundPlayer.MAX_VOLUME));
            SoundPlayer.SetMute(SoundPlayer.TYPE_BGM, bgm == 0);
            SoundPlayer.SetVolume(SoundPlayer.TYPE_SE, Math.Clamp(se * 51, 0, SoundPlayer.MAX_VOLUME));
            SoundPlayer.SetMute(SoundPlayer.TYPE_SE, se == 0);
            SoundPlayer.ReflectVolumeAndMute();
        }

        /// <summary>Sets the state and its soft labels.</summary>
        public void ChangeState(int state)
        {
            int[] labels = SOFT_LABELS[state];
            SetSoftLabel(AppData.softLabels_[labels[0]], AppData.softLabels_[labels[1]], null, null);
            state_ = state;
            if (state == STATE_SAVESLOT)
            {
                Refresh_saveSummaries();
            }
        }

        /// <summary>
        /// The title's own soft labels while a data transfer is under way (system-save int 39): none on the
        /// left for the states 0 and 1, and "ｷｬﾝｾﾙ" or none on the right. Nothing calls it: the transfer's
        /// code panel takes the transfer's own keys, whose cancel key stays in state 1 too (Update_migration).
        /// </summary>
        public void Update_softLabel()
        {
            int migration = apdat_?.GetSysSaveInt(AppData.SYSSAVEI_MIGRATION_STATE, 0) ?? 0;
            int[] labels = SOFT_LABELS[state_];
            string left = migration == 0 || migration == 1 ? AppData.softLabels_[AppData.SOFT_NONE] : AppData.softLabels_[labels[0]];
            string right = migration == 1 ? AppData.softLabels_[AppData.SOFT_NONE]
                : migration == 0 ? AppData.softLabels_[AppData.SOFT_CANCEL] : AppData.softLabels_[labels[1]];
            SetSoftLabel(left, right, null, null);
        }

        // ---- the touch-value channel --------------------------------------------------------------

        public override int GetTouchValue(int type, int index)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SELECT:
                    return state_ == STATE_SAVESLOT ? selectSaveType_ : selMenu_;
                case GameView.VALUE_SELMENU:
                    return selMenu_;
                default:
                    return base.GetTouchValue(type, index);
            }
        }

        public override void SetTouchValue(int type, int value)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SELECT:
                    if (state_ == STATE_SAVESLOT)
                    {
                        selectSaveType_ = value & 1;
                    }
                    else
                    {
                        selMenu_ = value & 1;
                    }
                    break;
                case GameView.VALUE_TITLE_AD_OFF:
                    break;
                case GameView.VALUE_SELMENU:
                    selMenu_ = value & 1;
                    break;
                default:
                    base.SetTouchValue(type, value);
                    break;
            }
        }


        /// <summary>Back on the title: on the menu it asks whether to quit; on the slot window it goes back to the menu.</summary>
        public override bool ProcessBackKey()
        {
            if (!AppData.IsTopForm(this))
            {
                return false;
            }
            if (state_ == STATE_SAVESLOT)
            {
                ChangeState(STATE_MENU);
            }
            else
            {
                AskQuit();
            }
            return true;
        }

        // ---- carry-over data and the new game's hero -------------------------------------------------

        public static bool IsUse_continueGameData() => isUse_continueGameData_;

        public static void Set_useContinueGameData(bool use) => isUse_continueGameData_ = use;

        /// <summary>Uses the carried-over data: the discovered faces and players are applied at once.</summary>
        public void Use_continueGameData()
        {
            isUse_continueGameData_ = true;
            UserData club = udat_ ?? UserData.GetInstance();
            club.Reflect_continueGameData(0);
            club.Reflect_continueGameData(2);
        }

        /// <summary>Keeps a carried-over first name for the hero; an empty one changes nothing.</summary>
        public void Set_addReflectContinueDataName1(string? name)
        {
            if (!string.IsNullOrEmpty(name))
            {
                addReflectContinueData_name1 = name;
            }
        }

        /// <summary>Keeps a carried-over second name for the hero; an empty one changes nothing.</summary>
        public void Set_addReflectContinueDataName2(string? name)
        {
            if (!string.IsNullOrEmpty(name))
            {
                addReflectContinueData_name2 = name;
            }
        }

        public void Set_addReflectContinueDataFaceDataId(int id) => addReflectContinueData_faceDataId = id;

        /// <summary>Gives the new game's hero the kept names and face, each only when one was kept.</summary>
        public void Proc_addReflectContinueData()
        {
            PlayerData? hero = (udat_ ?? UserData.GetInstance()).Get_createPlayerData();
            if (hero == null)
            {
                return;
            }
            if (addReflectContinueData_name1.Length > 0)
            {
                hero.SetName1(addReflectContinueData_name1);
            }
            if (addReflectContinueData_name2.Length > 0)
            {
                hero.SetName2(addReflectContinueData_name2);
            }
            if (addReflectContinueData_faceDataId != -1)
            {
                hero.faceImgDataId_ = addReflectContinueData_faceDataId;
            }
        }

        /// <summary>The uniform the parade wears: system-save int 40, at least 0.</summary>
        public int Get_gameStartUniformId() => Math.Max(0, AppData.GetInstance().GetSysSaveInt(AppData.SYSSAVEI_TITLEANIME_UNIFORM, 0));

        /// <summary>Keeps the uniform the new game chose for the next title's parade.</summary>
        public static void Set_gameStartUniformId(int id)
        {
            int[]? ints = AppData.GetInstance().sysSave_?.ints;
            if (ints != null && ints.Length > AppData.SYSSAVEI_TITLEANIME_UNIFORM)
            {
                ints[AppData.SYSSAVEI_TITLEANIME_UNIFORM] = id;
            }
        }

        // ---- the game's size ---------------------------------------------------------------------

        /// <summary>The width of the game area (240 while there is no game view).</summary>
        public int GameW()
        {
            int w = (view_ ?? SurfaceManager.view_)?.GetGameWidth() ?? 0;
            return w > 0 ? w : 240;
        }

        /// <summary>The height of the game area (280 while there is no game view).</summary>
        public int GameH()
        {
            int h = (view_ ?? SurfaceManager.view_)?.GetGameHeight() ?? 0;
            return h > 0 ? h : 280;
        }

        // The bottom inset of the safe area.
        private int SafeBottom()
        {
            SurfaceBase? view = view_ ?? SurfaceManager.view_;
            return view == null ? 0 : Math.Max(0, (int)view.GetBezellessSafeArea().Bottom);
        }
    }
}
