using System;
using System.Globalization;
using System.Threading;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The friend system's windows: one form (id 9) whose type, fixed at construction, is one step of it:
    /// registering a nickname, renaming, the list, searching, applying, approving or refusing, ending a
    /// friendship, the error window, the about page and the bonus windows. What a step does is its page, a
    /// class of its own made from the step's row of the page table (FriendForm.Types.cs); the form keeps what
    /// every step shares: the cursors, texts and counters that the touch channel and the openers write, the
    /// player the step is about, the soft keys, the request worker and the window pieces every page draws
    /// with (FriendForm.Draw.cs). Each step is pushed above the one that opened it and pops itself.
    /// Friend-server requests run on a worker of the form; while it runs the form takes no input.
    /// </summary>
    public partial class FriendForm : MyFormBase
    {
        public const int FORMID_FRIEND = 9;

        public const int TYPE_INPUT_NAME = 0;
        public const int TYPE_RENAME = 1;
        public const int TYPE_FRIEND_LIST = 2;
        public const int TYPE_SEARCH = 3;
        public const int TYPE_APPLY = 4;
        public const int TYPE_APPLY_FORCE = 5;
        public const int TYPE_APPLY_CONFIRM = 6;
        public const int TYPE_APPLY_CONFIRM2 = 7;
        public const int TYPE_APPROVE = 8;
        public const int TYPE_APPROVE2 = 9;
        public const int TYPE_REFUSE = 10;
        public const int TYPE_REFUSE2 = 11;
        public const int TYPE_ERROR_MSG = 12;
        public const int TYPE_ABOUT_FRIEND = 13;
        public const int TYPE_PLAY_BONUS1 = 14;
        public const int TYPE_PLAY_BONUS2 = 15;
        public const int TYPE_NEW_FRIEND_BONUS1 = 16;
        public const int TYPE_NEW_FRIEND_BONUS2 = 17;

        public static readonly string[] TYPE_NAME =
        {
            "TYPE_INPUT_NAME", "TYPE_RENAME", "TYPE_FRIEND_LIST", "TYPE_SEARCH", "TYPE_APPLY", "TYPE_APPLY_FORCE", "TYPE_APPLY_CONFIRM",
            "TYPE_APPLY_CONFIRM2", "TYPE_APPROVE", "TYPE_APPROVE2", "TYPE_REFUSE", "TYPE_REFUSE2", "TYPE_ERROR_MSG", "TYPE_ABOUT_FRIEND",
            "TYPE_PLAY_BONUS1", "TYPE_PLAY_BONUS2", "TYPE_NEW_FRIEND_B1", "TYPE_NEW_FRIEND_B2",
        };

        /// <summary>The soft keys of each type: left, right.</summary>
        private static readonly int[][] softLabels_ =
        {
            // the sign-up offers back too: offline it can never finish, and the player must not be held there
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_RENAME, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE }, new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE }, new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
        };

        public const int LISTINFO_APPLY = 0;
        public const int LISTINFO_FRIEND = 1;
        public const int LISTINFO_NONE = 2;
        public const int FRIEND_LIST_MAX = 10;
        /// <summary>Rows of a list page; the row below them is the bottom row of buttons.</summary>
        public const int LIST_ROWS = 5;
        public const int PLAY_BONUS_END_FRAME = 24;

        public const string NAME_EMPTY = "ﾆｯｸﾈｰﾑを入力してください";
        public const string NAME_BLANK = "空白以外で入力してください";
        public const string NAME_BAD = "利用できない文字があります";
        public const string ID_EMPTY = "フレンドIDを入力してください";
        public const string LINK_FAILED = "通信に失敗しました";
        public const string NICKNAME = "ﾆｯｸﾈｰﾑ";
        public const string FRIEND_ID = "フレンドのID";

        public const string INTRODUCTION_APPLY_SUBJECT = "フレンド申請 Brindleway";
        public const string INTRODUCTION_SUBJECT = "フレンド申請 Brindleway";
        // The mails name the game without a platform: this is the desktop game.
        public const string INTRODUCTION_APPLY_TEXT = "Brindlewayで\nフレンド申請したよ!\n承認してね。";
        public const string INTRODUCTION_TEXT = "Brindlewayをインストールして\nフレンドで\nID：「<0>」\nを探してね。\n\nDLはこっちだよ\n";

        /// <summary>The terms page's path below the portal, in Japanese and in the other languages.</summary>
        public const string TERMS_PATH_JA = "android/policy/app_gm";
        public const string TERMS_PATH_EN = "android/en/policy/app_gm";

        /// <summary>Setting the last error window's text failed; its Init sets it again.</summary>
        public static bool IS_MAKEMSG_ERROR;

        public readonly int type_;
        public FriendData? friendData_;
        public UserData? udat_;
        public int select_;
        public int select2_;
        public int page_;
        public int frame_, frame2_;
        public string text_ = "";
        public string text2_ = "";
        /// <summary>The player the window is about (the applicant, the friend, the one found); none on the others.</summary>
        public readonly Friend? friend_;
        /// <summary>The play-time bonus a grant window books; none on the others.</summary>
        public readonly PlayBonus? playBonus_;
        private volatile Thread? connThread_;
        private readonly FriendPage? screen_;

        public FriendForm() : this(TYPE_INPUT_NAME)
        {
        }

        /// <summary>A window of <paramref name="type"/> about <paramref name="friend"/> (none for a window about nobody).</summary>
        public FriendForm(int type, Friend? friend = null) : base(FORMID_FRIEND)
        {
            type_ = type;
            friend_ = friend;
            select_ = 0;
            screen_ = Pages.Make(this, type);
        }

        /// <summary>The grant window of the play-time bonus <paramref name="bonus"/> (type 15).</summary>
        public FriendForm(int type, PlayBonus bonus) : this(type)
        {
            playBonus_ = bonus;
        }

        /// <summary>The page of the form's type, made with the form; none for a type outside the page table.</summary>
        public FriendPage? Screen => screen_;

        public override string ToString() => "FriendForm:" + type_.ToString(CultureInfo.InvariantCulture);

        /// <summary>True while a request of this screen runs.</summary>
        public bool IsConnecting => connThread_ != null;

        /// <summary>An error window with the message and the sub-message of a failure.</summary>
        public static FriendForm MakeErrorMsgForm(string msg, string msgSub)
        {
            return new FriendForm(TYPE_ERROR_MSG) { text_ = msgSub, text2_ = msg };
        }

        // ---- set-up -----------------------------------------------------------------------------------

        public override bool Init()
        {
            base.Init();
            apdat_ ??= AppData.GetInstance();
            friendData_ = FriendData.GetInstance();
            udat_ = UserData.GetInstance();
            canvas_ ??= Canvas.GetInstance();
            canvas_.DecideKeyState();
            ShowSoftKeys();
            screen_?.Init();
            return true;
        }

        // The type's soft keys, or none for a type outside the table.
        private int[] SoftKeys => type_ >= 0 && type_ < softLabels_.Length ? softLabels_[type_] : new[] { AppData.SOFT_NONE, AppData.SOFT_NONE };

        private void ShowSoftKeys()
        {
            int[] l = SoftKeys;
            SetSoftLabel(AppData.softLabels_[l[0]], AppData.softLabels_[l[1]], null, null);
        }

        public override bool Finish()
        {
            FormManager.GetInstance().subEffects_.Clear();
            return base.Finish();
        }

        // ---- touch values -----------------------------------------------------------------------------

        public override int GetTouchValue(int type, int index)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SELECT: return select_;
                case GameView.VALUE_PAGE: return page_;
                case GameView.VALUE_SELECT2: return select2_;
                default: return base.GetTouchValue(type, index);
            }
        }

        public override void SetTouchValue(int type, int value)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SELECT: select_ = value; break;
                case GameView.VALUE_PAGE: page_ = value; break;
                case GameView.VALUE_SELECT2: select2_ = value; break;
                default: base.SetTouchValue(type, value); break;
            }
        }

        public void OnFinishMethod_SetText(string? ret)
        {
            if (!string.IsNullOrEmpty(ret))
            {
                text_ = ret;
            }
        }

        // ---- update -----------------------------------------------------------------------------------

        internal Canvas Keys => canvas_ ?? Canvas.GetInstance();

        internal bool Pulse(int key) => Keys.CheckKeyPulse(key);

        internal bool Repeat(int key) => Keys.CheckKeyRepeat(key);

        internal void Toggle() => select_ = (select_ + 1) % 2;

        internal bool Back() => (apdat_ ?? AppData.GetInstance()).IsPushSoftLabel(AppData.SOFT_MODORU);

        /// <summary>Left and right switch a two-button window's choice (select_: 0 the first, 1 the second); true once select answers it.</summary>
        internal bool Choose()
        {
            if (Pulse(Canvas.KEY_LEFT) || Pulse(Canvas.KEY_RIGHT))
            {
                Toggle();
            }
            return Pulse(Canvas.KEY_SELECT);
        }

        // The counters, then the page's update unless a request runs; a page that did nothing to the windows,
        // the requests or the panels is closed by the back key.
        public override bool Update()
        {
            base.Update();
            frame2_ = Advance(frame2_);
            loopCounter_ = Advance(loopCounter_);
            if (connThread_ != null || screen_ == null)
            {
                return true;
            }
            if (!screen_.Update())
            {
                return true;
            }
            if (Back())
            {
                Pop();
            }
            return true;
        }

        // ---- workers ----------------------------------------------------------------------------------

        /// <summary>Runs a request on a worker of this screen; its failure opens the error window made by the step.</summary>
        internal void StartWorker(Action body)
        {
            Thread t = new Thread(AwaitedWorkers.Counted(() =>
            {
                try
                {
                    body();
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    if (Config.DEBUG)
                    {
                        Log.Info(ToString() + " worker", e);
                    }
                }
                finally
                {
                    connThread_ = null;
                    ShowSoftKeys();
                }
            })) { IsBackground = true, Name = "friend " + type_.ToString(CultureInfo.InvariantCulture) };
            connThread_ = t;
            SetSoftLabel(AppData.softLabels_[SoftKeys[0]], AppData.softLabels_[AppData.SOFT_NONE], null, null);
            t.Start();
        }

        // A step that failed opens the error window of the last failure above this screen, then raises on.
        internal void Fail(string? name, Exception e)
        {
            string[] m = FriendData.GetErrorMsg(name);
            Push(MakeErrorMsgForm(m[0], m[1]));
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        }

        /// <summary>One step of a worker; a failure opens the error window (after closing this screen, with <paramref name="closeFirst"/>) and raises on.</summary>
        internal void Step(Action step, string? name, bool closeFirst = false)
        {
            try
            {
                step();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                // a popped screen's pushes go on top, that is right above the screen it leaves
                if (closeFirst)
                {
                    Pop();
                    string[] m = FriendData.GetErrorMsg(name);
                    Push(MakeErrorMsgForm(m[0], m[1]));
                    throw;
                }
                Fail(name, e);
            }
        }

        // ---- the introduction mail --------------------------------------------------------------------

        /// <summary>The introduction mail's text: Japanese or English, with the player's friend id.</summary>
        public static string IntroductionText(string friendId)
        {
            string text = LT(INTRODUCTION_TEXT).Replace("<br>", "\n", StringComparison.Ordinal) + (MyConfig.URL_FRIEND_SERVER ?? "");
            return StringUtil.Replace(text, "<0>", friendId) ?? text;
        }

        /// <summary>Sends the introduction mail with the player's friend id (the list's and the search's); a failure opens the connection's error window.</summary>
        internal void SendIntroduction()
        {
            try
            {
                FriendData.ActionSendMail(LT(INTRODUCTION_SUBJECT), IntroductionText(friendData_!.GetFriendID()));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("introduction mail", e);
                FriendData.ForceErrorCode(FriendData.ERROR_CONNECTION);
                string[] m = FriendData.GetErrorMsg();
                Push(MakeErrorMsgForm(m[0], m[1]));
            }
        }
    }
}
