using System;
using System.Globalization;
using System.Text;
using System.Threading;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The install-bonus screen (form 905), opened from the shop: it gets a one-time code from the account
    /// server, shows the server's list of the maker's other apps, and while today's bonus is open asks for
    /// the bonus and grants it as coins. The server talk runs on a worker; the screen polls it each frame
    /// and shows the loading screen meanwhile. A failed exchange closes the screen with the connection
    /// failure in the player's language (offline, the default, at once).
    /// </summary>
    public sealed class InstallForm : MyFormBase
    {
        public const int FORMID_INSTALL_BONUS = 905;

        public const int TYPE_INSTALL_BONUS = 0;
        public const int TYPE_NO_INSTALL = 1;
        public const int TYPE_BOOT_WAIT = 2;
        public const int TYPE_WEB_VIEW = 3;

        public const int THTYPE_INSTALL_BONUS = 0;
        public const int THTYPE_INSTALL_RECIEVE = 1;
        public const int THSTATE_NONE = 0;
        public const int THSTATE_RUN = 1;
        public const int THSTATE_SUCCESS = 2;
        public const int THSTATE_FAILURE = 3;

        public const int WEB_VIEW_STEP_SAVE = 0;
        public const int WEB_VIEW_STEP_SHOW = 1;
        public const int WEB_VIEW_STEP_CLOSE = 2;

        public const string ONE_TIME_CODE = "recv_app_data/oneTimePassword.php?tmtyp=1";
        public const string INSTALL_LIST = "installList.php";
        public const string GET_BONUS = "recv_app_data/getBonus.php";

        /// <summary>Per type: the left and right soft labels and the y offset over the club screen.</summary>
        public static readonly int[][] configData_ =
        {
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU, 13 }, new[] { AppData.SOFT_NONE, AppData.SOFT_NONE, 13 },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE, 13 }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU, 13 },
        };

        /// <summary>Set by whoever pushed a boot-wait screen to close it (<see cref="Close"/>); cleared by its set-up.</summary>
        private volatile bool close_;

        public readonly int type_;
        public bool untilActiveHide_ = true;
        public int x_, y_;
        public int loopCounter2_;
        public int frame_;
        public int processStep_;
        public int dialogId_ = -1;
        public int threadType_;
        public volatile int threadState_;
        public int threadFrame_;
        public string? error_;
        /// <summary>The worker's exchange failed because no server is set or the network may not be used.</summary>
        public volatile bool offline_;
        public volatile Thread? th_;
        public WebBox? web_;
        public string? url_;
        public string? arg_;

        public InstallForm() : this(TYPE_INSTALL_BONUS)
        {
        }

        public InstallForm(int type) : base(FORMID_INSTALL_BONUS)
        {
            type_ = type;
        }

        public override string ToString() => "InstallForm:" + type_.ToString(CultureInfo.InvariantCulture);

        /// <summary>Closes a boot-wait screen at its next update.</summary>
        public void Close() => close_ = true;

        /// <summary>
        /// A web-view screen for the page at <paramref name="url"/>. The web view opens a page by its address
        /// alone, so a POST body has nowhere to go: the game passes none, and one given is left out (and logged).
        /// </summary>
        public static InstallForm CreateWeb(string url, string? postData)
        {
            if (postData != null)
            {
                Log.Error("■InstallForm.CreateWeb: the web view sends no POST body; the page opens without it");
            }
            return new InstallForm(TYPE_WEB_VIEW) { url_ = url };
        }

        public static InstallForm MakeInstallBootWait(string? arg)
        {
            return new InstallForm(TYPE_BOOT_WAIT) { arg_ = arg };
        }

        public override bool Init()
        {
            base.Init();
            apdat_ ??= AppData.GetInstance();
            canvas_ ??= Canvas.GetInstance();
            processStep_ = 0;
            if (type_ == TYPE_BOOT_WAIT)
            {
                close_ = false;
            }
            SetSoftlabel();
            return true;
        }

        private void SetSoftlabel()
        {
            int[] c = configData_[type_];
            bool busy = threadState_ != THSTATE_NONE;
            SetSoftLabel(AppData.softLabels_[busy ? AppData.SOFT_NONE : c[0]], AppData.softLabels_[busy ? AppData.SOFT_NONE : c[1]], null, null);
        }

        public override bool Update()
        {
            base.Update();
            bool r = _update();
            SetSoftlabel();
            if (threadState_ == THSTATE_NONE && (apdat_ ?? AppData.GetInstance()).IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return r;
        }

        private bool _update()
        {
            untilActiveHide_ = false;
            switch (threadState_)
            {
                case THSTATE_FAILURE:
                    threadState_ = THSTATE_NONE;
                    if (Config.PRINT)
                    {
                        Log.Info("install bonus: " + error_);
                    }
                    Pop();
                    Push(SubForm.MakeDialog(LT(offline_ ? ConnectFailureTexts.NO_SERVER : ConnectFailureTexts.CONNECT_FAILED)));
                    return true;
                case THSTATE_SUCCESS:
                    threadState_ = THSTATE_NONE;
                    if (threadType_ == THTYPE_INSTALL_RECIEVE)
                    {
                        SaveAll();
                    }
                    else
                    {
                        // both go directly above this screen: the web view ends on top, the boot wait under it
                        Push(CreateWeb(url_!, null));
                        if (MyInstall.GetInstance().EnableTodayBonus())
                        {
                            Push(MakeInstallBootWait(arg_));
                        }
                    }
                    Pop();
                    return true;
                case THSTATE_RUN:
                    threadFrame_++;
                    return true;
            }
            Canvas keys = canvas_ ?? Canvas.GetInstance();
            int held = 0;
            foreach (int k in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_LEFT, Canvas.KEY_RIGHT })
            {
                if (keys.CheckKeyState(k))
                {
                    held++;
                }
            }
            if (held >= 2)
            {
                keys.ClearKeyBuffer();
            }
            loopCounter2_ = Advance(loopCounter2_);
            switch (type_)
            {
                case TYPE_INSTALL_BONUS: UpdateInstallBonus(); break;
                case TYPE_NO_INSTALL: UpdateNoInstall(); break;
                case TYPE_BOOT_WAIT: UpdateBootWait(); break;
                default: UpdateWeb(); break;
            }
            return true;
        }

        private static void SaveAll()
        {
            try
            {
                VenmarService.GetInstance().SaveAll();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("install bonus save", e);
            }
        }

        private void UpdateInstallBonus()
        {
            if (processStep_ == 0)
            {
                SaveAll();
                processStep_ = 1;
            }
            else if (processStep_ == 1)
            {
                // without an account link the login page opens in its place (offline it says so) and nothing is asked
                if (!LoginForm.IsLogined())
                {
                    LoginForm.Start(new LoginForm(-1).OpenLoginPage());
                    Pop();
                    return;
                }
                ThreadStart(THTYPE_INSTALL_BONUS);
                processStep_ = 2;
            }
        }

        private void UpdateNoInstall()
        {
            if (processStep_ == 0)
            {
                processStep_ = 1;
            }
            else if (processStep_ == 1)
            {
                processStep_ = 2;
                if (!Canvas.OpenBrowser(VenmarClub.SITE_URL))
                {
                    Push(SubForm.MakeDialog(LT(ConnectFailureTexts.CONNECT_FAILED)));
                }
            }
            else
            {
                Pop();
            }
        }

        private void UpdateBootWait()
        {
            frame_ = Advance(frame_);
            if (close_)
            {
                Pop();
                return;
            }
            if (processStep_ == 0)
            {
                ThreadStart(THTYPE_INSTALL_RECIEVE);
                processStep_ = 1;
            }
        }

        private void UpdateWeb()
        {
            if (processStep_ == 0)
            {
                processStep_ = 1;
            }
            else if (processStep_ == 1)
            {
                GameView? v = view_ ?? SurfaceManager.view_;
                int w = v?.GetGameWidth() ?? 240, h = v?.GetGameHeight() ?? 240;
                web_ = WebBox.Create(null, 0);
                if (web_ != null)
                {
                    web_.LoadUrl(url_ ?? "");
                    int[] r = WebViewRect(w, h);
                    web_.SetViewRect(v, r[0], r[1], r[2], r[3]);
                }
                processStep_ = 2;
            }
            else
            {
                web_?.Dispose();
                web_ = null;
                Pop();
            }
        }

        /// <summary>The web view's place on a game view of w x h: 95 % of the width and 80 % of the height, centred (x, y, width, height).</summary>
        public static int[] WebViewRect(int w, int h)
        {
            return new[] { (w - w * 95 / 100) / 2, (h - h * 80 / 100) / 2, w * 95 / 100, h * 80 / 100 };
        }

        // ---- the worker -------------------------------------------------------------------------------

        public void ThreadStart(int type)
        {
            threadType_ = type;
            error_ = null;
            offline_ = false;
            threadFrame_ = 0;
            threadState_ = THSTATE_RUN;
            Thread t = new Thread(AwaitedWorkers.Counted(Run)) { IsBackground = true, Name = "install bonus" };
            th_ = t;
            t.Start();
        }

        /// <summary>"?code=" with the code URL-encoded, then the device's time zone and language.</summary>
        public static string Query(string code)
        {
            return "?code=" + URLEncoder.Encode(code) + VenmarBase.MakeQuery("tmzone", JTimeZone.GetDefault().GetID())
                   + VenmarBase.MakeQuery("_lh", Language.GetLanguageCode());
        }

        public void Run()
        {
            try
            {
                MyInstall install = MyInstall.GetInstance();
                string server = Config.VENMAR_ACOUNT_SERVER;
                byte[] send = install.WriteSendData(LoginForm.GetUsrObjId());
                if (threadType_ == THTYPE_INSTALL_BONUS)
                {
                    byte[]? reply = VenmarBase.Connect(server + ONE_TIME_CODE, send);
                    string code = reply == null ? "" : JString.New(reply).Trim();
                    // an empty reply is a failure: there is no code to ask the list or the bonus with
                    if (code.Length == 0)
                    {
                        throw new System.IO.IOException("the one-time code reply is empty");
                    }
                    arg_ = code;
                    url_ = server + INSTALL_LIST + Query(code);
                }
                else
                {
                    byte[]? reply = VenmarBase.Connect(server + GET_BONUS + Query(arg_ ?? ""), send);
                    if (reply != null && reply.Length > 0)
                    {
                        string[] f = StringUtil.Split(JString.New(reply), "|");
                        install.SetIbResult(int.Parse(f[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), f.Length > 1 ? f[1] : "");
                        BonusItem item = new BonusItem(Base64.Decode(f.Length > 2 ? f[2] : "") ?? Array.Empty<byte>());
                        if (install.EnableBonusItemData(item))
                        {
                            install.SetIbBonus(item);
                            install.ExecuteApplyBonus(item);
                        }
                    }
                }
                threadState_ = THSTATE_SUCCESS;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                error_ = e.Message;
                offline_ = AppData.IsOfflineError();
                threadState_ = THSTATE_FAILURE;
            }
            finally
            {
                th_ = null;
            }
        }

        // ---- drawing ----------------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            GameView? v = view_ ?? SurfaceManager.view_;
            int gw = v?.GetGameWidth() ?? 240, gh = v?.GetGameHeight() ?? 240;
            int ox = x_, oy = y_;
            FormManager forms = FormManager.GetInstance();
            if (forms.GetFormsNum() > 0 && forms.GetForm(0).GetId() == AppData.FORMID_GAME)
            {
                oy += configData_[type_][2];
            }
            if (gw > 240 || gh > 240)
            {
                ox += (gw - 240) / 2;
                oy += (gh - 240) / 2;
            }
            g.PushOrigin(ox, oy, true);
            try
            {
                _draw(g);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("install bonus draw", e);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        private void _draw(Graphics g)
        {
            if (untilActiveHide_ || !Active() || threadState_ == THSTATE_NONE)
            {
                return;
            }
            if (threadFrame_ <= 1)
            {
                formManager_?.DrawAllForms();
            }
            formManager_?.DrawLoading(g, 128, unchecked((int)0xFF000000), "Loading");
        }
    }
}
