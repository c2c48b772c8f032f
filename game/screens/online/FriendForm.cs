using System;
using System.Globalization;
using System.Threading;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// Every step of the friend system as one screen class, the step fixed at construction: registering a
    /// nickname, renaming, the list, searching, applying, approving or refusing, ending a friendship, the
    /// error window, the about page and the bonus windows (FriendForm.Bonus.cs). Each step is pushed above
    /// the one that opened it and pops itself. Friend-server requests run on a worker of the screen; while
    /// it runs the screen takes no input. The drawing is in FriendForm.Draw.cs.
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
        public int value1_, value2_;
        public int frame_, frame2_;
        public string text_ = "";
        public string text2_ = "";
        public Friend? friend_;
        public FriendForm? next_;
        private volatile Thread? connThread_;
        public readonly Vector<object?[]> listInfo_ = new Vector<object?[]>();

        public FriendForm() : this(TYPE_INPUT_NAME)
        {
        }

        public FriendForm(int type) : base(FORMID_FRIEND)
        {
            type_ = type;
            select_ = 0;
        }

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
            switch (type_)
            {
                case TYPE_INPUT_NAME:
                case TYPE_RENAME:
                    text_ = friendData_.GetFriendName();
                    break;
                case TYPE_FRIEND_LIST:
                    StartWorker(ListWorker);
                    if ((friendData_.GetInt(FriendData.FRISAVEI_FLAG) & FriendData.FRISAVE_FLAG_ABOUT_FRIEND) == 0)
                    {
                        friendData_.SetInt(FriendData.FRISAVEI_FLAG, friendData_.GetInt(FriendData.FRISAVEI_FLAG) | FriendData.FRISAVE_FLAG_ABOUT_FRIEND);
                        Push(new FriendForm(TYPE_ABOUT_FRIEND));
                    }
                    break;
                case TYPE_SEARCH:
                    text_ = "";
                    break;
                case TYPE_APPLY:
                case TYPE_APPLY_FORCE:
                    if (friend_ == null)
                    {
                        // a search that found nobody: the not-found message instead of an empty question
                        FriendData.ForceErrorCode(FriendData.ERROR_SEARCH_NOT_FOUND);
                        string[] m = FriendData.GetErrorMsg();
                        Pop();
                        Push(MakeErrorMsgForm(m[0], m[1]));
                    }
                    break;
                case TYPE_APPROVE2:
                case TYPE_PLAY_BONUS2:
                case TYPE_NEW_FRIEND_BONUS2:
                    UpdateMatchDispList_friend();
                    if (type_ != TYPE_APPROVE2)
                    {
                        SetGladLine();
                    }
                    break;
            }
            return true;
        }

        private void ShowSoftKeys()
        {
            int[] l = softLabels_[type_];
            SetSoftLabel(AppData.softLabels_[l[0]], AppData.softLabels_[l[1]], null, null);
        }

        public override bool Finish()
        {
            SubForm.effect_?.Clear();
            return base.Finish();
        }

        // ---- touch values -----------------------------------------------------------------------------

        public override int GetTouchValue(int type, int index)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SELECT: return select_;
                case GameView.VALUE_PAGE: return page_;
                case GameView.VALUE_VALUE2: return value2_;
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
                case GameView.VALUE_VALUE2: value2_ = value; break;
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

        private Canvas Keys => canvas_ ?? Canvas.GetInstance();

        private bool Pulse(int key) => Keys.CheckKeyPulse(key);

        private bool Repeat(int key) => Keys.CheckKeyRepeat(key);

        private void Toggle() => select_ = (select_ + 1) % 2;

        private bool Back() => (apdat_ ?? AppData.GetInstance()).IsPushSoftLabel(AppData.SOFT_MODORU);

        public override bool Update()
        {
            base.Update();
            frame2_ = Advance(frame2_);
            loopCounter_ = Advance(loopCounter_);
            if (connThread_ != null || type_ > TYPE_NEW_FRIEND_BONUS2)
            {
                return true;
            }
            if (!Update_type())
            {
                return true;
            }
            if (type_ != TYPE_FRIEND_LIST && type_ != TYPE_APPROVE2 && type_ != TYPE_ABOUT_FRIEND && type_ < TYPE_PLAY_BONUS1 && Back())
            {
                Pop();
            }
            return true;
        }

        /// <summary>One update of the type; false when it opened or closed a screen, started a request or opened a panel.</summary>
        private bool Update_type()
        {
            switch (type_)
            {
                case TYPE_INPUT_NAME: return Update_inputName();
                case TYPE_RENAME: return Update_rename();
                case TYPE_FRIEND_LIST: Update_list(); return false;
                case TYPE_SEARCH: return Update_search();
                case TYPE_APPLY:
                case TYPE_APPLY_FORCE: return Update_apply();
                case TYPE_APPLY_CONFIRM: return Update_applyConfirm();
                case TYPE_APPLY_CONFIRM2:
                case TYPE_ERROR_MSG:
                    if (Pulse(Canvas.KEY_SELECT))
                    {
                        Pop();
                        return false;
                    }
                    return true;
                case TYPE_APPROVE: return Update_approve();
                case TYPE_APPROVE2:
                    frame_++;
                    if (frame_ >= PLAY_BONUS_END_FRAME && (Pulse(Canvas.KEY_SELECT) || Back()))
                    {
                        Pop();
                    }
                    return false;
                case TYPE_REFUSE: return Update_refuse();
                case TYPE_REFUSE2: return Update_refuse2();
                case TYPE_ABOUT_FRIEND:
                    if ((apdat_ ?? AppData.GetInstance()).IsPushSoftLabel(AppData.SOFT_MODORU, Canvas.KEY_SELECT) || Pulse(Canvas.KEY_SELECT))
                    {
                        Pop();
                    }
                    return false;
                case TYPE_PLAY_BONUS1:
                case TYPE_NEW_FRIEND_BONUS1:
                    Update_bonusWindow();
                    return false;
                default:
                    Update_grantWindow();
                    return false;
            }
        }

        // The three nickname checks; true when the name may be sent.
        private bool CheckName()
        {
            string? bad = text_.Length == 0 ? NAME_EMPTY : text_.Trim().Length == 0 ? NAME_BLANK : !FriendData.IsEffectiveRegistName(text_) ? NAME_BAD : null;
            if (bad != null)
            {
                Push(SubForm.MakeDialog(LT(bad)));
                return false;
            }
            return true;
        }

        private void OpenNamePanel()
        {
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(LT(NICKNAME), text_, 12);
            p.Show(Keys, OnFinishMethod_SetText);
        }

        // Registering: the up and down keys move between the nickname, the terms and the register button.
        private bool Update_inputName()
        {
            if (Repeat(Canvas.KEY_UP))
            {
                select_ = (select_ + 2) % 3;
            }
            else if (Repeat(Canvas.KEY_DOWN))
            {
                select_ = (select_ + 1) % 3;
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            switch (select_)
            {
                case 2:
                    if (CheckName())
                    {
                        StartWorker(RegisterWorker);
                    }
                    return false;
                case 1:
                    string path = (Jp() ? TERMS_PATH_JA : TERMS_PATH_EN) + MyConfig.PID.ToString(CultureInfo.InvariantCulture) + "_kiyaku.html";
                    if (!Canvas.OpenBrowser(MyConfig.PORTAL_PAGE + path))
                    {
                        Push(SubForm.MakeDialog(VenmarText.LT(LINK_FAILED)));
                    }
                    return false;
                default:
                    OpenNamePanel();
                    return false;
            }
        }

        private bool Update_rename()
        {
            if (Repeat(Canvas.KEY_UP) || Repeat(Canvas.KEY_DOWN))
            {
                Toggle();
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (select_ == 1)
            {
                if (CheckName())
                {
                    if (string.Equals(text_, friendData_!.GetFriendName(), StringComparison.Ordinal))
                    {
                        Pop();
                    }
                    else
                    {
                        StartWorker(RenameWorker);
                    }
                }
                return false;
            }
            OpenNamePanel();
            return false;
        }

        /// <summary>The list's rows: the applicants' row when there are any, a row per friend, then empty rows up to ten.</summary>
        public void BuildListInfo()
        {
            FriendData data = friendData_ ?? FriendData.GetInstance();
            listInfo_.RemoveAllElements();
            if (data.applyList_.Size() > 0)
            {
                listInfo_.AddElement(new object?[] { LISTINFO_APPLY, null });
            }
            Vector<Friend> friends = data.friendList_;
            foreach (Friend f in friends)
            {
                listInfo_.AddElement(new object?[] { LISTINFO_FRIEND, f });
            }
            while (listInfo_.Size() < FRIEND_LIST_MAX)
            {
                listInfo_.AddElement(new object?[] { LISTINFO_NONE, null });
            }
        }

        private void Update_list()
        {
            BuildListInfo();
            if (Pulse(Canvas.KEY_UP))
            {
                select_ = (select_ + LIST_ROWS) % (LIST_ROWS + 1);
            }
            else if (Pulse(Canvas.KEY_DOWN))
            {
                select_ = (select_ + 1) % (LIST_ROWS + 1);
            }
            if (Pulse(Canvas.KEY_LEFT) || Pulse(Canvas.KEY_RIGHT))
            {
                if (select_ == LIST_ROWS)
                {
                    select2_ = (select2_ + 1) % 2;
                }
                else
                {
                    page_ = (page_ + 1) % 2;
                }
            }
            if (Pulse(Canvas.KEY_SELECT))
            {
                if (value2_ != 0)
                {
                    value2_ = 0;
                    Canvas.OpenBrowser(MyConfig.URL_LOBI);
                    return;
                }
                if (select_ < LIST_ROWS)
                {
                    int row = select_ + LIST_ROWS * page_;
                    if (row >= listInfo_.Size())
                    {
                        return;
                    }
                    object?[] info = listInfo_.ElementAt(row);
                    FriendData data = friendData_!;
                    switch ((int)info[0]!)
                    {
                        case LISTINFO_NONE:
                            Push(new FriendForm(TYPE_SEARCH));
                            break;
                        case LISTINFO_FRIEND:
                            Push(new FriendForm(TYPE_REFUSE) { friend_ = (Friend?)info[1] });
                            break;
                        default:
                            Vector<Friend> applicants = data.applyList_;
                            if (applicants.Size() > 0)
                            {
                                Push(new FriendForm(TYPE_APPROVE) { friend_ = applicants.ElementAt(0) });
                            }
                            break;
                    }
                    return;
                }
                if (select2_ == 1)
                {
                    SendIntroduction();
                }
                else
                {
                    Push(new FriendForm(TYPE_ABOUT_FRIEND));
                }
                return;
            }
            if (Back())
            {
                Pop();
            }
            else if ((apdat_ ?? AppData.GetInstance()).IsPushSoftLabel(AppData.SOFT_RENAME))
            {
                Push(new FriendForm(TYPE_RENAME));
            }
        }

        /// <summary>The introduction mail's text: Japanese or English, with the player's friend id.</summary>
        public static string IntroductionText(string friendId)
        {
            string text = VenmarText.LT(INTRODUCTION_TEXT).Replace("<br>", "\n", StringComparison.Ordinal) + (MyConfig.URL_FRIEND_SERVER ?? "");
            return StringUtil.Replace(text, "<0>", friendId) ?? text;
        }

        private void SendIntroduction()
        {
            try
            {
                FriendData.ActionSendMail(VenmarText.LT(INTRODUCTION_SUBJECT), IntroductionText(friendData_!.GetFriendID()));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("introduction mail", e);
                FriendData.ForceErrorCode(FriendData.ERROR_CONNECTION);
                string[] m = FriendData.GetErrorMsg();
                Push(MakeErrorMsgForm(m[0], m[1]));
            }
        }

        private bool Update_search()
        {
            if (Pulse(Canvas.KEY_UP) || Pulse(Canvas.KEY_DOWN))
            {
                Toggle();
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (select2_ != 0)
            {
                select2_ = 0;
                SendIntroduction();
                return false;
            }
            if (select_ == 1)
            {
                text2_ = text_.Replace(",", "", StringComparison.Ordinal);
                if (text2_.Length == 0)
                {
                    Push(SubForm.MakeDialog(LT(ID_EMPTY)));
                }
                else
                {
                    StartWorker(SearchWorker);
                }
                return false;
            }
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(LT(FRIEND_ID), text_, 10);
            p.Show(Keys, r => { if (!string.IsNullOrEmpty(r)) text_ = r; });
            return false;
        }

        /// <summary>Left and right switch a two-button window's choice (select_: 0 the first, 1 the second); true once select answers it.</summary>
        private bool Choose()
        {
            if (Pulse(Canvas.KEY_LEFT) || Pulse(Canvas.KEY_RIGHT))
            {
                Toggle();
            }
            return Pulse(Canvas.KEY_SELECT);
        }

        private bool Update_apply()
        {
            if (type_ == TYPE_APPLY_FORCE)
            {
                StartWorker(ApplyWorker);
                return false;
            }
            if (!Choose())
            {
                return true;
            }
            if (select_ == 1)
            {
                Pop();
            }
            else
            {
                StartWorker(ApplyWorker);
            }
            return false;
        }

        private bool Update_applyConfirm()
        {
            if (!Choose())
            {
                return true;
            }
            if (select_ == 1)
            {
                Pop();
                return false;
            }
            try
            {
                FriendData.ActionSendMail(VenmarText.LT(INTRODUCTION_APPLY_SUBJECT), VenmarText.LT(INTRODUCTION_APPLY_TEXT).Replace("<br>", "\n", StringComparison.Ordinal));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("application mail", e);
            }
            return false;
        }

        private bool Update_approve()
        {
            FriendData data = friendData_!;
            if (next_ != null)
            {
                if (!Is_topForm())
                {
                    return false;
                }
                FriendForm done = next_;
                next_ = null;
                if (done.type_ == TYPE_REFUSE)
                {
                    Vector<Friend> applicants = data.applyList_;
                    if (applicants.Size() > 0)
                    {
                        friend_ = applicants.ElementAt(0);
                    }
                    else
                    {
                        Pop();
                    }
                }
                else
                {
                    StartWorker(AfterApprovalWorker);
                }
                return false;
            }
            if (!Choose())
            {
                return true;
            }
            if (select_ == 1)
            {
                next_ = new FriendForm(TYPE_REFUSE) { friend_ = friend_ };
                Push(next_);
            }
            else
            {
                StartWorker(ApproveWorker);
            }
            return false;
        }

        private bool Update_refuse()
        {
            if (!Choose())
            {
                return true;
            }
            if (select_ == 1)
            {
                Pop();
            }
            else if (friend_ != null && friend_.state_ != Friend.STATE_FRIEND)
            {
                StartWorker(RefuseWorker);
            }
            else
            {
                Pop();
                Push(new FriendForm(TYPE_REFUSE2) { friend_ = friend_ });
            }
            return false;
        }

        private bool Update_refuse2()
        {
            if (!Choose())
            {
                return true;
            }
            if (select_ == 1)
            {
                Pop();
            }
            else
            {
                StartWorker(RefuseWorker);
            }
            return false;
        }

        // ---- workers ----------------------------------------------------------------------------------

        /// <summary>Runs a request on a worker of this screen; its failure opens the error window made by the step.</summary>
        private void StartWorker(Action body)
        {
            Thread t = new Thread(() =>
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
            }) { IsBackground = true, Name = "friend " + type_.ToString(CultureInfo.InvariantCulture) };
            connThread_ = t;
            SetSoftLabel(AppData.softLabels_[softLabels_[type_][0]], AppData.softLabels_[AppData.SOFT_NONE], null, null);
            t.Start();
        }

        // A step that failed opens the error window of the last failure above this screen, then raises on.
        private void Fail(string? name, Exception e)
        {
            string[] m = FriendData.GetErrorMsg(name);
            Push(MakeErrorMsgForm(m[0], m[1]));
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        }

        private void Step(Action step, string? name, bool closeFirst = false)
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

        private void ListWorker()
        {
            FriendData data = friendData_!;
            Step(() =>
            {
                FriendData.SaveFriendData();
                int mine = data.GetInt(FriendData.FRISAVEI_MINUTE_MY);
                if (data.previousUpdateMinute_ != mine)
                {
                    data.CgiRegistFriendData(mine);
                    data.previousUpdateMinute_ = mine;
                }
                data.RefreshFriendList();
            }, null, true);
            OfferBonuses();
        }

        private void RegisterWorker()
        {
            FriendData data = friendData_!;
            Step(() =>
            {
                string id = data.CgiRegistFriendData(text_, data.GetInt(FriendData.FRISAVEI_MINUTE_MY));
                data.SetFriendId(id);
                data.SetFriendName(text_);
            }, null);
            Pop();
            if (!Is_existForm(AppData.FORMID_BOOT))
            {
                Push(new FriendForm(TYPE_FRIEND_LIST));
            }
        }

        private void RenameWorker()
        {
            FriendData data = friendData_!;
            Step(() =>
            {
                data.CgiRegistFriendData(text_);
                data.SetFriendName(text_);
            }, null);
            Pop();
        }

        private void SearchWorker()
        {
            Friend? found = null;
            Step(() => found = friendData_!.CgiSearchFriend(text2_), null);
            Push(new FriendForm(TYPE_APPLY) { friend_ = found });
        }

        private void ApplyWorker()
        {
            Friend f = friend_!;
            try
            {
                friendData_!.CgiApplyFriend(f.friendId_);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (type_ == TYPE_APPLY_FORCE)
                {
                    string[] m = FriendData.GetErrorMsg(f.name_);
                    Pop();
                    Push(MakeErrorMsgForm(m[0], m[1]));
                    throw;
                }
                Fail(f.name_, e);
            }
            Pop();
            Push(new FriendForm(type_ == TYPE_APPLY ? TYPE_APPLY_CONFIRM : TYPE_APPLY_CONFIRM2) { friend_ = f });
        }

        private void ApproveWorker()
        {
            Step(() => friendData_!.CgiApproveFriend(friend_?.friendId_), friend_?.name_);
            next_ = new FriendForm(TYPE_APPROVE2) { friend_ = friend_ };
            Push(next_);
        }

        private void AfterApprovalWorker()
        {
            FriendData data = friendData_!;
            Step(data.RefreshFriendList, null);
            Vector<Friend> applicants = data.applyList_;
            if (applicants.Size() > 0)
            {
                friend_ = applicants.ElementAt(0);
            }
            else
            {
                Pop();
            }
        }

        private void RefuseWorker()
        {
            FriendData data = friendData_!;
            try
            {
                data.CgiRefuseFriend(friend_?.friendId_);
                Pop();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("refuse", e);
                string[] m = FriendData.GetErrorMsg(friend_?.name_);
                Push(MakeErrorMsgForm(m[0], m[1]));
            }
            try
            {
                data.RefreshFriendList();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("refuse refresh", e);
                string[] m = FriendData.GetErrorMsg();
                Push(MakeErrorMsgForm(m[0], m[1]));
            }
            Pop();
        }
    }
}
