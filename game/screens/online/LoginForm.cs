using System;
using System.Collections;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.screens.online
{
    /// <summary>
    /// The link of the game to the player's account on the account server (form 911): the device key, the
    /// stored link id, and the routines that fetch encrypted values from the key server and open the login
    /// page or the player's page in the system browser. The routines run on the main loop a step a frame.
    /// Without a configured server nothing is asked and nothing opens: the player is told the game could
    /// not connect. The account button (<see cref="DrawButton"/>) starts the page check.
    /// </summary>
    public partial class LoginForm : MyFormBase
    {
        public const int FORMID_LOGIN = 911;

        /// <summary>The preference the account key is kept in.</summary>
        public const string KEY_PREFERENCE = "KEY";
        /// <summary>The preference the account link id is kept in.</summary>
        public const string USR_OBJ_ID_PREFERENCE = "USR_OBJ_ID";

        public const int TYPE_MYPAGE = 0;
        public const int TYPE_LOGIN = 1;
        public const int TYPE_RESET = 0;
        public const int TYPE_CANCEL = 1;

        public const string ENC_KEY_0 = "0";
        public const string ENC_KEY_1 = "1";
        public const string ENC_KEY_2 = "2";
        public const string ENC_KEY_3 = "3";
        public const string ENC_KEY_4 = "4";

        public const string ENC_PID_ERR_01 = "E101";
        public const string ENC_PID_ERR_02 = "E102";
        public const string ENC_USRID_ERR_01 = "E111";
        public const string ENC_USRID_ERR_02 = "E112";
        public const string ENC_FRIID_ERR_01 = "E121";
        public const string ENC_FRIID_ERR_02 = "E122";

        public const string SERVER_ERROR = "サーバーエラーが発生しました。";

        /// <summary>Set while a login page or the player's page is open: the link is fetched again on resume.</summary>
        public static bool flgLogin;
        /// <summary>The last error text shown.</summary>
        public static string msg_ = "";

        public readonly int type_;
        public int select_;
        public readonly string[][] selectButtons_ = { new[] { "マイページ", "再ログイン" }, new[] { "リセット", "退会" } };

        /// <summary>The routine being stepped, one step a frame, and the page opener (tests replace it).</summary>
        internal static IEnumerator? routine_;
        internal static Action<string> openPage_ = url => Canvas.OpenBrowser(url);
        /// <summary>Runs a server procedure and answers its routine; its reply is read after it ends (tests replace both).</summary>
        internal static Func<string, string[], IEnumerator> serverProc_ = IApplication.DoProcOnSrv;
        internal static Func<string> serverReply_ = IApplication.GetRetOfSrvProc;

        public LoginForm(int type) : base(FORMID_LOGIN)
        {
            type_ = type;
        }

        // ---- the stored link -----------------------------------------------------------------------

        /// <summary>The account link id (read on the UI thread, so any thread may ask); "" when not linked.</summary>
        public static string GetUsrObjId()
        {
            object? v = IApplication.RunOnUiThread(() => PlayerPrefs.GetString(USR_OBJ_ID_PREFERENCE, ""), true);
            return v as string ?? "";
        }

        public static bool IsLogined() => GetUsrObjId().Length > 0;

        public static void ResetUsrObjId()
        {
            IApplication.RunOnUiThread(() =>
            {
                PlayerPrefs.SetString(USR_OBJ_ID_PREFERENCE, "");
                PlayerPrefs.Save();
            }, true);
            if (Config.PRINT)
            {
                Log.Info("アカウント連携をリセットしました");
            }
        }

        /// <summary>The account key of the preferences; "" before one is made.</summary>
        public static string GetKey() => PlayerPrefs.GetString(KEY_PREFERENCE, "");

        /// <summary>Makes and stores a new account key: the first 12 hexadecimal digits of a new random identifier.</summary>
        public static void SetKey()
        {
            PlayerPrefs.SetString(KEY_PREFERENCE, Guid.NewGuid().ToString("N").Substring(0, 12));
            PlayerPrefs.Save();
        }

        public static bool isOpenLoginPage() => flgLogin;

        /// <summary>True when a server is configured, so that the account server may be asked.</summary>
        public static bool IsServerConfigured() => VenmarBase.GetInstance().GetHost().Length > 0;

        // ---- the routines ------------------------------------------------------------------------------

        /// <summary>Starts a routine on the main loop (replacing one that runs).</summary>
        public static void Start(IEnumerator routine) => routine_ = routine;

        /// <summary>One step of the running routine; the main loop calls it every frame.</summary>
        public static void StepRoutine()
        {
            IEnumerator? r = routine_;
            if (r != null && !r.MoveNext() && ReferenceEquals(routine_, r))
            {
                routine_ = null;
            }
        }

        /// <summary>Fetches the link of the device key, then opens the player's page when linked, else the login page.</summary>
        public IEnumerator CheckOpenPage()
        {
            if (!IsServerConfigured())
            {
                ShowNoServer();
                yield break;
            }
            IEnumerator fetch = GetUsrObjIdFromSrv(GetKey());
            while (fetch.MoveNext())
            {
                yield return fetch.Current;
            }
            Start(IsLogined() ? OpenMyPage() : OpenLoginPage());
        }

        /// <summary>Asks the key server for the link id bound to the device key and keeps a non-empty answer.</summary>
        public IEnumerator GetUsrObjIdFromSrv(string key)
        {
            if (!IsServerConfigured())
            {
                flgLogin = false;
                yield break;
            }
            IEnumerator request = serverProc_(Config.NUMB_SERVER + "getUsrObjId.php", new[] { key });
            while (request.MoveNext())
            {
                yield return request.Current;
            }
            string reply = serverReply_();
            if (reply.Length > 0)
            {
                PlayerPrefs.SetString(USR_OBJ_ID_PREFERENCE, reply);
                PlayerPrefs.Save();
            }
            flgLogin = false;
            if (Config.PRINT)
            {
                Log.Info("★" + reply);
            }
        }

        public IEnumerator OpenLoginPage()
        {
            if (!IsServerConfigured())
            {
                ShowNoServer();
                yield break;
            }
            string key = GetKey();
            string[] enc = new string[2];
            string[][] asks = { new[] { PidText(), ENC_KEY_0, ENC_PID_ERR_01 }, new[] { FriendId(), ENC_KEY_4, ENC_FRIID_ERR_01 } };
            for (int i = 0; i < asks.Length; i++)
            {
                IEnumerator e = Encrypt(asks[i][0], asks[i][1]);
                while (e.MoveNext())
                {
                    yield return e.Current;
                }
                enc[i] = serverReply_();
                if (enc[i].Length == 0)
                {
                    ShowError(asks[i][2]);
                    yield break;
                }
            }
            flgLogin = true;
            openPage_(Config.NUMB_SERVER + "html/login.html?keyword1=" + URLEncoder.Encode(enc[0]) + "&keyword2=" + key + "&keyword3=" + URLEncoder.Encode(enc[1]));
        }

        public IEnumerator OpenMyPage()
        {
            if (!IsServerConfigured())
            {
                ShowNoServer();
                yield break;
            }
            string key = GetKey();
            string[] enc = new string[3];
            string[][] asks =
            {
                new[] { GetUsrObjId(), ENC_KEY_3, ENC_USRID_ERR_01 }, new[] { PidText(), ENC_KEY_0, ENC_PID_ERR_02 },
                new[] { FriendId(), ENC_KEY_4, ENC_FRIID_ERR_02 },
            };
            for (int i = 0; i < asks.Length; i++)
            {
                IEnumerator e = Encrypt(asks[i][0], asks[i][1]);
                while (e.MoveNext())
                {
                    yield return e.Current;
                }
                enc[i] = serverReply_();
                if (enc[i].Length == 0)
                {
                    ShowError(asks[i][2]);
                    yield break;
                }
            }
            flgLogin = true;
            openPage_(Config.VENMAR_ACOUNT_SERVER + "mypage.php?keyword=" + URLEncoder.Encode(enc[0]) + "&keyword1=" + URLEncoder.Encode(enc[1])
                + "&keyword2=" + key + "&keyword3=" + URLEncoder.Encode(enc[2]));
        }

        /// <summary>
        /// Opens the account server's friend search for this player: the encrypted link id and product id
        /// from the key server, then the page with the device key. Without a link the key server has
        /// nothing to encrypt and the routine ends with its error.
        /// </summary>
        public IEnumerator OpenFriendSearch()
        {
            if (!IsServerConfigured())
            {
                ShowNoServer();
                yield break;
            }
            string key = GetKey();
            string[] enc = new string[2];
            string[][] asks = { new[] { GetUsrObjId(), ENC_KEY_3, ENC_USRID_ERR_01 }, new[] { PidText(), ENC_KEY_0, ENC_PID_ERR_02 } };
            for (int i = 0; i < asks.Length; i++)
            {
                IEnumerator e = Encrypt(asks[i][0], asks[i][1]);
                while (e.MoveNext())
                {
                    yield return e.Current;
                }
                enc[i] = serverReply_();
                if (enc[i].Length == 0)
                {
                    ShowError(asks[i][2]);
                    yield break;
                }
            }
            openPage_(Config.VENMAR_ACOUNT_SERVER + "friend_find.php?keyword=" + URLEncoder.Encode(enc[0]) + "&keyword1=" + URLEncoder.Encode(enc[1])
                + "&keyword2=" + key);
        }

        private IEnumerator Encrypt(string value, string type) => serverProc_(Config.NUMB_SERVER + "getEncKeyOpenSSL.php", new[] { value, type });

        private static string PidText() => MyConfig.PID.ToString(System.Globalization.CultureInfo.InvariantCulture);

        private static string FriendId() => VenmarBase.GetInstance().GetFriendId();

        /// <summary>The error dialog of a step whose request answered nothing: the server error and its code.</summary>
        public static void ShowError(string code)
        {
            msg_ = Texts.LT(SERVER_ERROR) + "<br>" + (StringUtil.Replace("(<0>)", code) ?? code);
            FormManager.GetInstance().Push(SubForm.MakeDialog(msg_));
        }

        private static void ShowNoServer()
        {
            msg_ = Texts.LT(ConnectFailureTexts.NO_SERVER);
            FormManager.GetInstance().Push(SubForm.MakeDialog(msg_));
        }

        /// <summary>The account button's touch: a release starts the page check; false when the touch was the button's.</summary>
        public static new bool OnTouchEvent(venmar.surface.TouchEvent e)
        {
            if (e.component == null || e.component.id != GameView.ID_DLGSEL || e.component.value != ACCOUNT_BUTTON_VALUE)
            {
                return true;
            }
            if (e.type == venmar.surface.TouchEvent.TYPE_UP)
            {
                Start(new LoginForm(-1).CheckOpenPage());
            }
            return false;
        }

        /// <summary>The touch value of the account button.</summary>
        public const int ACCOUNT_BUTTON_VALUE = 1;

        /// <summary>
        /// The account button at (x, y) of the screen: the linked mark while an account is linked, else the
        /// open one, at half size (a tenth larger and lighter while held), its touch over the half-size mark.
        /// </summary>
        public static void DrawButton(Graphics g, int x, int y)
        {
            OnlineButtons.Draw(g, x, y, IsLogined() ? Venmarlib.LINKED : Venmarlib.UNLINKED, ACCOUNT_BUTTON_VALUE, 0, true);
        }

        public override bool Update() => true;

        public override string ToString() => "LoginForm";
    }
}
