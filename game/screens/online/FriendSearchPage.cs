/*
 * Shows the page for finding a friend by id and reacts to its keys. The state lives in the shared
 * Form: select_ is the chosen row, text_ the id as typed and text2_ the id as sent. Update opens
 * the text panel on the first row, or strips the id and starts SearchWorker on the second. The
 * worker then pushes the apply window with what it found.
 */
using System;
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
    /// The search by friend id (type 3): the id's row (select opens the text panel) and the search button;
    /// the id is sent without its commas, and the player found is asked for in the apply window.
    /// </summary>
    public sealed class SearchPage : FriendPage
    {
        public SearchPage(FriendForm form) : base(form)
        {
        }

        public override void Init()
        {
            Form.text_ = "";
        }

        public override bool Update()
        {
            if (Pulse(Canvas.KEY_UP) || Pulse(Canvas.KEY_DOWN))
            {
                // The select key is tested after this, so a select in the same call acts on the
                // state the toggle leaves.
                Toggle();
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            // A non-zero select2_ takes the select press before the rows do. It is reset first, so
            // the next press reaches the rows again.
            if (Form.select2_ != 0)
            {
                Form.select2_ = 0;
                Form.SendIntroduction();
                return false;
            }
            if (Form.select_ == 1)
            {
                // "123,456" becomes "123456", and an entry of commas alone counts as empty and
                // gets the dialog. text_ keeps its commas for display.
                Form.text2_ = Form.text_.Replace(",", "", StringComparison.Ordinal);
                if (Form.text2_.Length == 0)
                {
                    Push(SubForm.MakeDialog(LT(FriendForm.ID_EMPTY)));
                }
                else
                {
                    StartWorker(SearchWorker);
                }
                return false;
            }
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(LT(FriendForm.FRIEND_ID), Form.text_, 10);
            // A null or empty result keeps the earlier id.
            p.Show(Form.Keys, r => { if (!string.IsNullOrEmpty(r)) Form.text_ = r; });
            return false;
        }

        private void SearchWorker()
        {
            // Stays null if the search finds nobody, and the apply form is then built with null.
            Friend? found = null;
            Form.Step(() => found = Form.friendData_!.CgiSearchFriend(Form.text2_), null);
            Push(new FriendForm(FriendForm.TYPE_APPLY, found));
        }

        public override void Draw(Graphics g)
        {
            FriendData data = Data;
            int top = Window(g, 200, 150, FriendForm.TITLE_SEARCH);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 50);
            Text(g, LT(FriendForm.FRIEND_ID), 34, top + 9, Windows.SC_WINDOW_BLACK, 12, 170, FriendForm.ANCHOR_LT);
            Pictures.Fill(g, 34, top + 25, 172, 18, Form.select_ == 0 ? Windows.SC_WINDOW_SELECT : FriendForm.ROW_BACK);
            if (Top)
            {
                // The touch area repeats the rectangle of the row's fill, so the two must be
                // changed together.
                GameView.AddTouch(g, GameView.ID_DLGSEL, 34, top + 25, 172, 18, GameView.VALUE_SELECT | 0, null);
            }
            bool none = Form.text_.Length == 0;
            Text(g, none ? LT(FriendForm.NAME_NONE) : Form.text_, 40, top + 28, none ? FriendForm.ROW_TEXT_SUB : AppData.COLOR_BLACK, 12, 160, FriendForm.ANCHOR_LT);
            if (Form.select_ == 0 && Top)
            {
                BottomMessages.Draw_cursor(g, 30, top + 34, Form.loopCounter_);
            }
            Button(g, FriendForm.ROW_SEARCH, 120, top + 62, 1, false);
            Text(g, LT(FriendForm.MY_ID, data.GetFriendID()), 120, top + 92, FriendForm.ROW_TEXT_SUB, 10, 180, FriendForm.ANCHOR_CT);
        }
    }
}
