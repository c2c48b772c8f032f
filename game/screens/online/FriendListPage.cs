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
    /// The friend list (type 2): the player's id and count, five rows a page (the applicants' row, a row per
    /// friend, empty rows to search from; left and right turn the page) and the bottom row's two buttons (the
    /// about page, the introduction mail). Its worker fetches the list as it opens; the first opening shows
    /// the about page, and the bonuses waiting are offered over the list once it came.
    /// </summary>
    public sealed class FriendListPage : FriendPage
    {
        /// <summary>The list's rows: {row kind (<see cref="FriendForm.LISTINFO_APPLY"/> ...), the <see cref="Friend"/> of a friend's row}.</summary>
        public readonly Vector<object?[]> listInfo_ = new Vector<object?[]>();

        public FriendListPage(FriendForm form) : base(form)
        {
        }

        public override void Init()
        {
            FriendData data = Form.friendData_!;
            StartWorker(ListWorker);
            if ((data.GetInt(FriendData.FRISAVEI_FLAG) & FriendData.FRISAVE_FLAG_ABOUT_FRIEND) == 0)
            {
                data.SetInt(FriendData.FRISAVEI_FLAG, data.GetInt(FriendData.FRISAVEI_FLAG) | FriendData.FRISAVE_FLAG_ABOUT_FRIEND);
                Push(new FriendForm(FriendForm.TYPE_ABOUT_FRIEND));
            }
        }

        /// <summary>The list's rows: the applicants' row when there are any, a row per friend, then empty rows up to ten.</summary>
        public void BuildListInfo()
        {
            FriendData data = Data;
            listInfo_.RemoveAllElements();
            if (data.applyList_.Size() > 0)
            {
                listInfo_.AddElement(new object?[] { FriendForm.LISTINFO_APPLY, null });
            }
            Vector<Friend> friends = data.friendList_;
            for (int i = 0; i < friends.Size(); i++)
            {
                listInfo_.AddElement(new object?[] { FriendForm.LISTINFO_FRIEND, friends.ElementAt(i) });
            }
            while (listInfo_.Size() < FriendForm.FRIEND_LIST_MAX)
            {
                listInfo_.AddElement(new object?[] { FriendForm.LISTINFO_NONE, null });
            }
        }

        // The list handles the back key itself, below the row's choice.
        public override bool Update()
        {
            const int rows = FriendForm.LIST_ROWS;
            BuildListInfo();
            if (Pulse(Canvas.KEY_UP))
            {
                Form.select_ = (Form.select_ + rows) % (rows + 1);
            }
            else if (Pulse(Canvas.KEY_DOWN))
            {
                Form.select_ = (Form.select_ + 1) % (rows + 1);
            }
            if (Pulse(Canvas.KEY_LEFT) || Pulse(Canvas.KEY_RIGHT))
            {
                if (Form.select_ == rows)
                {
                    Form.select2_ = (Form.select2_ + 1) % 2;
                }
                else
                {
                    Form.page_ = (Form.page_ + 1) % 2;
                }
            }
            if (Pulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ < rows)
                {
                    int row = Form.select_ + rows * Form.page_;
                    if (row >= listInfo_.Size())
                    {
                        return false;
                    }
                    object?[] info = listInfo_.ElementAt(row);
                    FriendData data = Form.friendData_!;
                    switch ((int)info[0]!)
                    {
                        case FriendForm.LISTINFO_NONE:
                            Push(new FriendForm(FriendForm.TYPE_SEARCH));
                            break;
                        case FriendForm.LISTINFO_FRIEND:
                            Push(new FriendForm(FriendForm.TYPE_REFUSE, (Friend?)info[1]));
                            break;
                        default:
                            Vector<Friend> applicants = data.applyList_;
                            if (applicants.Size() > 0)
                            {
                                Push(new FriendForm(FriendForm.TYPE_APPROVE, applicants.ElementAt(0)));
                            }
                            break;
                    }
                    return false;
                }
                if (Form.select2_ == 1)
                {
                    Form.SendIntroduction();
                }
                else
                {
                    Push(new FriendForm(FriendForm.TYPE_ABOUT_FRIEND));
                }
                return false;
            }
            if (Back())
            {
                Pop();
            }
            else if (Hub.IsPushSoftLabel(AppData.SOFT_RENAME))
            {
                Push(new FriendForm(FriendForm.TYPE_RENAME));
            }
            return false;
        }

        // The list: save the friend data, send the player's minutes when they changed, fetch the list; then
        // the bonuses waiting. A failure closes the list under its error window.
        private void ListWorker()
        {
            FriendData data = Form.friendData_!;
            Form.Step(() =>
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

        /// <summary>After the list came: offers the play-time bonus and the new-friend bonus unless they wait for later.</summary>
        private void OfferBonuses()
        {
            FriendData data = Form.friendData_!;
            if (!data.alreadyCheckPlayTimeBonus_ && data.GetPlayBonus() > 0)
            {
                Push(new FriendForm(FriendForm.TYPE_PLAY_BONUS1));
            }
            if (!data.alreadyCheckNewFriendBonus_ && data.newFriendList_.Size() > 0)
            {
                Push(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1));
            }
        }

        // ---- drawing ----------------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            FriendData data = Data;
            int top = Window(g, 224, WINDOW_H, FriendForm.TITLE_LIST);
            Pictures.Fill(g, 10, top, 220, 16, FriendForm.HEAD_BACK);
            Text(g, LT(FriendForm.MY_ID, data.GetFriendID()), 14, top + 2, AppData.COLOR_WHITE, 12, 130, FriendForm.ANCHOR_LT);
            Text(g, LT(FriendForm.COUNT, data.friendList_.Size().ToString(CultureInfo.InvariantCulture) + "\t" + FriendForm.FRIEND_LIST_MAX.ToString(CultureInfo.InvariantCulture)),
                226, top + 2, AppData.COLOR_WHITE, 12, 70, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            Hub.DrawBox_friend(g, 10, top + 19, 230, top + 142);
            if (listInfo_.Size() == 0)
            {
                BuildListInfo();
            }
            for (int r = 0; r < FriendForm.LIST_ROWS; r++)
            {
                int i = r + FriendForm.LIST_ROWS * Form.page_;
                if (i >= listInfo_.Size())
                {
                    break;
                }
                Draw_listRow(g, listInfo_.ElementAt(i), 18, top + 23 + 24 * r, r == Form.select_, r);
            }
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_DLGPAGE, 4, top + 70, 12, 20, Canvas.KEYID_LEFT, null);
                GameView.AddTouch(g, GameView.ID_DLGPAGE, 224, top + 70, 12, 20, Canvas.KEYID_RIGHT, null);
            }
            Text(g, (Form.page_ + 1).ToString(CultureInfo.InvariantCulture) + "/2", 120, top + 145, Windows.SC_WINDOW_BLACK, 10, 40, FriendForm.ANCHOR_CT);
            bool bottom = Form.select_ == FriendForm.LIST_ROWS;
            DrawBottomButton(g, FriendForm.BTN_ABOUT, 70, top + BOTTOM_ROW_Y, bottom && Form.select2_ == 0, 0);
            DrawBottomButton(g, FriendForm.BTN_MAIL, 170, top + BOTTOM_ROW_Y, bottom && Form.select2_ == 1, 1);
        }

        /// <summary>The list window's height and its bottom row's top below the window's inside.</summary>
        public const int WINDOW_H = 206, BOTTOM_ROW_Y = 157, BOTTOM_BUTTON_W = 96;

        // A button of the bottom row: a touch puts the cursor on the row (select_ 5) and on the button (select2_).
        private void DrawBottomButton(Graphics g, string caption, int x, int y, bool selected, int index)
        {
            Button(g, caption, x, y, BOTTOM_BUTTON_W, selected, GameView.VALUE_SELECT2 | index);
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_OVER, x - BOTTOM_BUTTON_W / 2, y, BOTTOM_BUTTON_W, BUTTON_H, GameView.VALUE_SELECT | FriendForm.LIST_ROWS, null);
            }
        }

        private void Draw_listRow(Graphics g, object?[] info, int x, int y, bool selected, int row)
        {
            int kind = (int)info[0]!;
            Pictures.Fill(g, x, y, 204, 21, selected ? Windows.SC_WINDOW_SELECT : kind == FriendForm.LISTINFO_APPLY ? FriendForm.ROW_APPLY_BACK : FriendForm.ROW_BACK);
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_DLGSEL, x, y, 204, 21, GameView.VALUE_SELECT | row, null);
            }
            FriendData data = Data;
            switch (kind)
            {
                case FriendForm.LISTINFO_APPLY:
                    Text(g, LT(FriendForm.ROW_APPLY, data.applyList_.Size()), x + 8, y + 4, Windows.SC_WINDOW_RED, 12, 196, FriendForm.ANCHOR_LT);
                    break;
                case FriendForm.LISTINFO_FRIEND:
                    Friend f = (Friend)info[1]!;
                    Text(g, LT(FriendForm.SAN, f.name_), x + 8, y + 4, AppData.COLOR_BLACK, 12, 100, FriendForm.ANCHOR_LT);
                    int m = Math.Max(f.minute_, 0);
                    // the time since the last update only while the server's clock is known
                    bool clock = ServerSeconds() > 0;
                    Text(g, LT(FriendForm.ROW_PLAY, (m / 60).ToString(CultureInfo.InvariantCulture) + "\t" + (m % 60).ToString(CultureInfo.InvariantCulture)),
                        x + 198, clock ? y + 1 : y + 5, FriendForm.ROW_TEXT_SUB, 10, 90, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    if (clock)
                    {
                        Text(g, FriendData.GetUpDateDayStr(f.updateTime_), x + 198, y + 11, FriendForm.ROW_TEXT_SUB, 10, 90, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    }
                    break;
                default:
                    Text(g, LT(FriendForm.ROW_EMPTY), x + 102, y + 4, FriendForm.ROW_TEXT_SUB, 12, 190, FriendForm.ANCHOR_CT);
                    break;
            }
            if (selected && Top)
            {
                BottomMessages.Draw_cursor(g, x - 4, y + 11, Form.loopCounter_);
            }
        }

        private long ServerSeconds()
        {
            long[]? lngs = Hub.sysSave_?.lngs;
            return lngs != null && lngs.Length > AppData.SYSSAVEL_NB_SEV_SECOND ? lngs[AppData.SYSSAVEL_NB_SEV_SECOND] : 0;
        }
    }
}
