/*
 * Collects a nickname, checks it and sends it through the friend data, for a first registration or
 * a later change. Both windows edit the same form field, text_, which the shared base fills in
 * Init, draws in its row and validates in CheckName before a request starts. The form's select_
 * ties the parts together: row 0 is the nickname, and the numbers given to the buttons in
 * DrawButtons must match the cases each Update tests. Requests run in worker methods handed to
 * StartWorker, which store the new name locally only after the request has returned.
 */
using System;
using System.Globalization;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The nickname's windows: the nickname in its row (select on it opens the text panel), checked before
    /// it is sent, and the buttons under it. The sign-up and the rename differ in their buttons and requests.
    /// </summary>
    public abstract class NamePage : FriendPage
    {
        protected NamePage(FriendForm form) : base(form)
        {
        }

        /// <summary>The window's title.</summary>
        protected abstract string Title { get; }

        public override void Init()
        {
            // Starts the editable text from the stored name, so the row shows it and an untouched
            // rename compares equal to it.
            Form.text_ = Data.GetFriendName();
        }

        /// <summary>The three nickname checks; true when the name may be sent.</summary>
        protected bool CheckName()
        {
            string text = Form.text_;
            // The order picks the message: "" stops at NAME_EMPTY, three spaces have length 3 but
            // trim to 0 and give NAME_BLANK, and only other text reaches the IsEffectiveRegistName
            // test. Trimming serves the test alone; text_ keeps its outer spaces and is sent with
            // them.
            string? bad = text.Length == 0 ? FriendForm.NAME_EMPTY : text.Trim().Length == 0 ? FriendForm.NAME_BLANK
                : !FriendData.IsEffectiveRegistName(text) ? FriendForm.NAME_BAD : null;
            if (bad != null)
            {
                Form.Push(SubForm.MakeDialog(LT(bad)));
                return false;
            }
            return true;
        }

        protected void OpenNamePanel()
        {
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(LT(FriendForm.NICKNAME), Form.text_, 12);
            p.Show(Form.Keys, Form.OnFinishMethod_SetText);
        }

        public override void Draw(Graphics g)
        {
            // With a height of 150, Window returns 119 - 75 + 22 = 66, and everything below is
            // placed relative to that.
            int top = Window(g, 200, 150, Title);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 50);
            Text(g, LT(FriendForm.NICKNAME), 34, top + 9, Windows.SC_WINDOW_BLACK, 12, 170, FriendForm.ANCHOR_LT);
            Pictures.Fill(g, 34, top + 25, 172, 18, Form.select_ == 0 ? Windows.SC_WINDOW_SELECT : FriendForm.ROW_BACK);
            if (Top)
            {
                // Registered only while this window is on top. The 0 is the nickname's select_
                // index, combined with VALUE_SELECT just as Button does for its own index.
                GameView.AddTouch(g, GameView.ID_DLGSEL, 34, top + 25, 172, 18, GameView.VALUE_SELECT | 0, null);
            }
            bool none = Form.text_.Length == 0;
            Text(g, none ? LT(FriendForm.NAME_NONE) : Form.text_, 40, top + 28, none ? FriendForm.ROW_TEXT_SUB : AppData.COLOR_BLACK, 12, 160, FriendForm.ANCHOR_LT);
            if (Form.select_ == 0 && Top)
            {
                BottomMessages.Draw_cursor(g, 30, top + 34, Form.loopCounter_);
            }
            DrawButtons(g, top);
        }

        /// <summary>The buttons under the nickname's box.</summary>
        protected abstract void DrawButtons(Graphics g, int top);
    }

    /// <summary>
    /// The sign-up (type 0): the up and down keys move between the nickname and the terms; the register
    /// button (2, which a touch chooses) sends the nickname and, once registered, opens the list.
    /// </summary>
    public sealed class RegisterPage : NamePage
    {
        public RegisterPage(FriendForm form) : base(form)
        {
        }

        protected override string Title => FriendForm.TITLE_REGIST;

        public override bool Update()
        {
            if (Repeat(Canvas.KEY_UP))
            {
                // Adding 2 modulo 3 steps back by one without going negative: 0 becomes 2, 2
                // becomes 1, 1 becomes 0.
                Form.select_ = (Form.select_ + 2) % 3;
            }
            else if (Repeat(Canvas.KEY_DOWN))
            {
                Form.select_ = (Form.select_ + 1) % 3;
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                // True tells the caller that nothing was opened or started, so the back key may
                // still close the window.
                return true;
            }
            switch (Form.select_)
            {
                case 2:
                    if (CheckName())
                    {
                        StartWorker(RegisterWorker);
                    }
                    // False even when the check fails, because CheckName has then pushed a dialog.
                    return false;
                case 1:
                    // The terms page depends on the language and on MyConfig.PID, formatted
                    // culture-independently so the path is the same on every device.
                    string path = (Jp() ? FriendForm.TERMS_PATH_JA : FriendForm.TERMS_PATH_EN) + MyConfig.PID.ToString(CultureInfo.InvariantCulture) + "_kiyaku.html";
                    if (!Canvas.OpenBrowser(MyConfig.PORTAL_PAGE + path))
                    {
                        Form.Push(SubForm.MakeDialog(LT(FriendForm.LINK_FAILED)));
                    }
                    return false;
                default:
                    OpenNamePanel();
                    return false;
            }
        }

        protected override void DrawButtons(Graphics g, int top)
        {
            // Indexes 1 and 2 are the terms and register cases of Update's switch.
            Button(g, FriendForm.ROW_TERMS, 120, top + 60, 1, false);
            Button(g, FriendForm.ROW_REGIST, 120, top + 88, 2, false);
        }

        private void RegisterWorker()
        {
            FriendData data = Form.friendData_!;
            Form.Step(() =>
            {
                // If this request throws, the two setters below are skipped and the stored id and
                // name stay as they were.
                string id = data.CgiRegistFriendData(Form.text_, data.GetInt(FriendData.FRISAVEI_MINUTE_MY));
                data.SetFriendId(id);
                data.SetFriendName(Form.text_);
            }, null);
            // Closes the sign-up before the list is pushed, so the list takes its place instead of
            // lying over it. While a boot form exists, no list is opened.
            Pop();
            if (!MyFormBase.Is_existForm(AppData.FORMID_BOOT))
            {
                Push(new FriendForm(FriendForm.TYPE_FRIEND_LIST));
            }
        }
    }

    /// <summary>The rename (type 1): the nickname and the decide button; the same name closes without a request.</summary>
    public sealed class RenamePage : NamePage
    {
        public RenamePage(FriendForm form) : base(form)
        {
        }

        protected override string Title => FriendForm.TITLE_RENAME;

        public override bool Update()
        {
            if (Repeat(Canvas.KEY_UP) || Repeat(Canvas.KEY_DOWN))
            {
                // Two positions only, nickname and decide button, so up and down do the same.
                Toggle();
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (Form.select_ == 1)
            {
                if (CheckName())
                {
                    // Compared after CheckName, so even an unchanged name must pass the checks.
                    // The ordinal comparison counts a change of case alone as a new name.
                    if (string.Equals(Form.text_, Form.friendData_!.GetFriendName(), StringComparison.Ordinal))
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

        protected override void DrawButtons(Graphics g, int top)
        {
            // Index 1 is what Update tests before it checks and sends the name.
            Button(g, FriendForm.ROW_DECIDE, 120, top + 72, 1, false);
        }

        private void RenameWorker()
        {
            FriendData data = Form.friendData_!;
            Form.Step(() =>
            {
                // Unlike the sign-up, this call passes only the name and stores no id. The local
                // name changes after it returns, so a failed request leaves the old one.
                data.CgiRegistFriendData(Form.text_);
                data.SetFriendName(Form.text_);
            }, null);
            Pop();
        }
    }
}
