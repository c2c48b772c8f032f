using game.rules.core;
using game.screens;
using game.view;
using venmar.util;

namespace game.screens.system
{
    // The settings screen (11, from the system menus): seven options, each changed at once through the
    // shared touch values, so that a key and a touch on a value end in the same write. Leaving writes the
    // system save; when that write fails the player is told and the system save's settings go back to what
    // the stored record holds. The drawing is in SettingsScreen.Draw.cs.
    public sealed partial class SettingsScreen : SubScreen
    {
        /// <summary>The system save's settings as the screen found them (what the stored record holds).</summary>
        private int[]? storedSettings_;

        public SettingsScreen(SubForm form) : base(form)
        {
        }


        public const int CONFIG_CAMERA = 0;
        public const int CONFIG_DISPNAME = 1;
        public const int CONFIG_QUALITY = 2;
        public const int CONFIG_SPEED = 3;
        public const int CONFIG_ORIENTATION = 4;
        public const int CONFIG_BGM = 5;
        public const int CONFIG_SE = 6;
        public const int CONFIG_NUM = 7;

        public static readonly string[] CONFIG_NAMES = { "試合ｶﾒﾗ", "名前表示", "画面", "ｽﾋﾟｰﾄﾞ", "画面回転", "BGM", "効果音" };

        public static readonly string[]?[] CONFIG_VALUE_NAMES =
        {
            new[] { "自動", "手動" }, new[] { "ON", "OFF" }, new[] { "高", "低" }, new[] { "高速", "普通" }, new[] { "自動", "固定" }, null, null,
        };

        public static readonly int[] CONFIG_VALUES =
        {
            GameView.VALUE_MATCHCAMERA, GameView.VALUE_MATCHDISPNAME, GameView.VALUE_QUALITY, GameView.VALUE_GAMESPEED,
            GameView.VALUE_ORIENTATION, GameView.VALUE_BGM_VOLUME, GameView.VALUE_SE_VOLUME,
        };

        public static readonly bool[] CONFIG_VALUE_REVERSE = { false, true, true, true, false, false, false };

        public static readonly int[] CONFIG_VALUE_MAX = { 2, 2, 2, 2, 2, 6, 6 };

        public static readonly string[] CONFIG_EXPLAIN =
        {
            "試合中のカメラの移動方法を設定します",
            "試合中に選手のﾎﾟｼﾞｼｮﾝと名前を<br>表示します",
            "低くすると一部の演出や表示がカットされ速度が改善します",
            "ゲームの動作速度を変更します<br><co=FF1800>ｹﾞｰﾑをｸﾘｱすると変更できます</co>",
            "本体の向きに合わせて画面を回転するか設定します",
            "ゲーム中のボリュームを設定します",
            "ゲーム中のボリュームを設定します",
        };

        /// <summary>The speed's explanation once the game has been cleared.</summary>
        public const string CONFIG_EXPLAIN_SPEED_CLEARED = "ゲームの動作速度を変更します<br>ゲームの全体の速度が高速になります";

        /// <summary>Told when the system save could not be written on leaving.</summary>
        public const string CONFIG_SAVE_FAILED = "設定を保存できませんでした<br>音量と画面回転は元に戻ります";

        /// <summary>The cursor on the first option; the system save's settings remembered for a failed save.</summary>
        public override bool Init()
        {
            Form.select_ = 0;
            storedSettings_ = AppData.GetInstance().Get_systemSettings();
            return true;
        }

        /// <summary>True when high speed has been opened (false without a system save).</summary>
        public static bool Is_configHighSpeedOpen()
        {
            AppData hub = AppData.GetInstance();
            return hub.sysSave_?.ints != null && hub.sysSave_.ints.Length > AppData.SYSSAVEI_OPEN_HIGHSPEED && hub.Is_openHighSpeed();
        }

        /// <summary>
        /// The index of the value shown for option <paramref name="option"/>: reversed options turn the
        /// stored 1 into the first value, the rotation is 0 (automatic) for -1 and 1 (fixed) otherwise.
        /// </summary>
        public int Get_configIndex(int option)
        {
            int v = Form.GetTouchValue(CONFIG_VALUES[option], 0);
            if (option == CONFIG_ORIENTATION)
            {
                return v == -1 ? 0 : 1;
            }
            return CONFIG_VALUE_REVERSE[option] ? Mod(v + 1, 2) : v;
        }

        /// <summary>The stored value of index <paramref name="index"/> of option <paramref name="option"/> (the inverse of <see cref="Get_configIndex"/>).</summary>
        public static int Get_configStored(int option, int index)
        {
            if (option == CONFIG_ORIENTATION)
            {
                return index == 0 ? -1 : Get_presentOrientation();
            }
            return CONFIG_VALUE_REVERSE[option] ? Mod(index + 1, 2) : index;
        }

        // The orientation the device is in now; portrait where no application runs.
        private static int Get_presentOrientation()
        {
            IApplication? app = IApplication.instance_;
            if (app == null)
            {
                return 0;
            }
            try
            {
                return app.GetOrientation();
            }
            catch (System.InvalidOperationException)
            {
                return 0;
            }
        }

        /// <summary>
        /// Up and down move round the options; left and right move round the option's values (not the speed
        /// while high speed is locked), a changed value written at once. Back writes the system save and closes.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Mod(Form.select_ - 1, CONFIG_NUM);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Mod(Form.select_ + 1, CONFIG_NUM);
            }
            Form.select_ = Mod(Form.select_, CONFIG_NUM);
            int option = Form.select_;
            int count = CONFIG_VALUE_MAX[option];
            int i = Get_configIndex(option);
            int j = i;
            if (option != CONFIG_SPEED || Is_configHighSpeedOpen())
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    j = Mod(i - 1, count);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    j = Mod(j + 1, count);
                }
            }
            if (j != i)
            {
                Form.SetTouchValue(CONFIG_VALUES[option], Get_configStored(option, j));
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Leave_config();
            }
            return true;
        }

        // Back: the system save is written; a failed write tells the player and the settings go back.
        private void Leave_config()
        {
            AppData hub = AppData.GetInstance();
            int[] stored = storedSettings_ ?? hub.Get_systemSettings();
            if (!hub.Save_settings(stored))
            {
                Form.Push(SubForm.MakeDialog(CONFIG_SAVE_FAILED));
            }
            Form.Pop();
        }
    }
}
