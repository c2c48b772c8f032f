using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using game.kit.hub;
using venmar.util;
using game.kit;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    // How the friend screens look: the game's standard window with its title, a white box holding the
    // rows or the question, and the bottom messages as buttons, as the member and guest lists draw them.
    // The list shows five rows a page (the applicants' row, the friends, empty rows to search from) and a
    // bottom row of two buttons; the questions show the player's name and two buttons side by side; the
    // bonus windows show the coins. Every row and button touches as the select value and the select key.
    public partial class FriendForm
    {
        public const string TITLE_REGIST = "フレンド登録";
        public const string TITLE_RENAME = "ﾆｯｸﾈｰﾑ変更";
        public const string TITLE_LIST = "フレンド";
        public const string TITLE_SEARCH = "フレンド検索";
        public const string TITLE_APPLY = "フレンド申請";
        public const string TITLE_APPROVE = "フレンド承認";
        public const string TITLE_REFUSE = "フレンド解除";
        public const string TITLE_ERROR = "お知らせ";
        public const string TITLE_ABOUT = "フレンドとは";
        public const string TITLE_BONUS = "ﾌﾚﾝﾄﾞﾎﾞｰﾅｽ";

        public const string NAME_NONE = "(未入力)";
        public const string ROW_TERMS = "利用規約を見る";
        public const string ROW_REGIST = "登録する";
        public const string ROW_DECIDE = "決定";
        public const string ROW_SEARCH = "検索する";
        public const string ROW_APPLY = "申請が<0>件届いています";
        public const string ROW_EMPTY = "フレンドを探す";
        public const string ROW_PLAY = "ﾌﾟﾚｲ <0>時間<1>分";
        public const string BTN_ABOUT = "フレンドとは";
        public const string BTN_MAIL = "紹介メール";
        public const string BTN_YES = "はい";
        public const string BTN_NO = "いいえ";
        public const string BTN_OK = "OK";
        public const string BTN_APPROVE = "承認する";
        public const string BTN_REFUSE = "断る";
        public const string BTN_MAIL_APPLY = "メールで伝える";
        public const string BTN_CLOSE = "閉じる";
        public const string BTN_TAKE = "受け取る";
        public const string BTN_LATER = "また次回";
        public const string MY_ID = "あなたのID <0>";
        public const string COUNT = "<0>/<1>人";
        public const string SAN = "<0>さん";
        public const string CONNECTING = "通信中…";
        public const string Q_APPLY = "<0>さんに<br>フレンド申請しますか？";
        public const string Q_APPLIED = "<0>さんに<br>フレンド申請しました。";
        public const string Q_APPROVE = "<0>さんから<br>フレンド申請が届いています。";
        public const string Q_APPROVED = "<0>さんと<br>フレンドになりました！";
        public const string Q_REFUSE_APPLY = "<0>さんの<br>申請を断りますか？";
        public const string Q_REFUSE_FRIEND = "<0>さんとの<br>フレンドを解除しますか？";
        public const string Q_REFUSE_AGAIN = "本当に<0>さんとの<br>フレンドを解除しますか？";
        public const string ABOUT_TEXT = "フレンドがプレイした時間に応じて<br>コインがもらえます。<br>新しいフレンドができると<br>ボーナスもあります。<br>フレンドは10人まで登録できます。";
        public const string GET_COINS = "コイン<0>枚ゲット!!";
        public const string PLAY_MINUTES = "フレンドのプレイ時間 <0>分";
        public const string NEW_FRIEND = "<0>さんがフレンドになりました";
        public const string NEW_FRIEND_BONUS = "フレンド<co=FF6419><0>人目</co>ボーナス!";
        public const string PLAY_BONUS_OFFER = "フレンドのプレイ時間ボーナス!";

        private static readonly int ROW_BACK = Graphics.GetColorOfRGB(232, 240, 255);
        private static readonly int ROW_APPLY_BACK = Graphics.GetColorOfRGB(255, 236, 214);
        private static readonly int ROW_TEXT_SUB = Graphics.GetColorOfRGB(110, 110, 110);
        private static readonly int HEAD_BACK = Graphics.GetColorOfRGB(63, 168, 217);

        private const int ANCHOR_LT = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
        private const int ANCHOR_CT = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP;

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            DrawCentred(g, _draw, true);
        }

        private AppData Hub => apdat_ ?? AppData.GetInstance();

        private bool Top => Is_topForm();

        private void _draw(Graphics g)
        {
            switch (type_)
            {
                case TYPE_INPUT_NAME:
                case TYPE_RENAME: Draw_name(g); break;
                case TYPE_FRIEND_LIST: Draw_list(g); break;
                case TYPE_SEARCH: Draw_search(g); break;
                case TYPE_APPLY:
                case TYPE_APPLY_FORCE: Draw_question(g, TITLE_APPLY, Q_APPLY, BTN_YES, BTN_NO); break;
                case TYPE_APPLY_CONFIRM: Draw_question(g, TITLE_APPLY, Q_APPLIED, BTN_MAIL_APPLY, BTN_CLOSE); break;
                case TYPE_APPLY_CONFIRM2: Draw_question(g, TITLE_APPLY, Q_APPLIED, BTN_OK, null); break;
                case TYPE_APPROVE: Draw_question(g, TITLE_APPROVE, Q_APPROVE, BTN_APPROVE, BTN_REFUSE); break;
                case TYPE_APPROVE2: Draw_question(g, TITLE_APPROVE, Q_APPROVED, frame_ >= PLAY_BONUS_END_FRAME ? BTN_OK : null, null); break;
                case TYPE_REFUSE:
                    Draw_question(g, TITLE_REFUSE, friend_ != null && friend_.state_ == Friend.STATE_FRIEND ? Q_REFUSE_FRIEND : Q_REFUSE_APPLY, BTN_YES, BTN_NO);
                    break;
                case TYPE_REFUSE2: Draw_question(g, TITLE_REFUSE, Q_REFUSE_AGAIN, BTN_YES, BTN_NO); break;
                case TYPE_ERROR_MSG: Draw_error(g); break;
                case TYPE_ABOUT_FRIEND: Draw_about(g); break;
                case TYPE_PLAY_BONUS1:
                case TYPE_NEW_FRIEND_BONUS1: Draw_bonusWindow(g); break;
                default: Draw_grantWindow(g); break;
            }
            if (IsConnecting)
            {
                Draw_connecting(g);
            }
        }

        // A window of w x h centred in the game area with its title; the top of its inside.
        private int Window(Graphics g, int w, int h, string title)
        {
            Hub.Draw_window(g, w, h, 0, LT(title), 0, true, 0);
            return 119 - h / 2 + 22;
        }

        private void Button(Graphics g, string caption, int x, int y, int index, bool twoButtons)
        {
            bool sel = select_ == index;
            BottomMessages.Draw_btmMsg_touch(g, LT(caption), x, y, sel, sel && Top ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE,
                Windows.SC_WINDOW_BLACK, index, null, twoButtons ? 80 : 120);
        }

        private void Buttons(Graphics g, string? left, string? right, int y)
        {
            if (left != null && right != null)
            {
                Button(g, left, 80, y, 0, true);
                Button(g, right, 160, y, 1, true);
            }
            else if (left != null)
            {
                select_ = 0;
                Button(g, left, 120, y, 0, false);
            }
        }

        private static void Text(Graphics g, string text, int x, int y, int color, int size, int width, int anchor)
        {
            int s = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, size, width, 7));
            StyledText.DrawString_colorAndFontSize(g, text, x, y + (size - s) / 2, color, s, anchor);
        }

        private static void Lines(Graphics g, string text, int x, int y, int w, int h, int size)
        {
            TagTextDrawing.SetFontSize(g, size);
            TextLayout.Draw(g, text, x, y, w, h, Windows.SC_WINDOW_BLACK, 3, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
        }

        private string Name => friend_?.name_ ?? "";

        // ---- registering and renaming -----------------------------------------------------------------

        private void Draw_name(Graphics g)
        {
            int top = Window(g, 200, 150, type_ == TYPE_INPUT_NAME ? TITLE_REGIST : TITLE_RENAME);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 50);
            Text(g, LT(NICKNAME), 34, top + 9, Windows.SC_WINDOW_BLACK, 12, 170, ANCHOR_LT);
            Pictures.Fill(g, 34, top + 25, 172, 18, select_ == 0 ? Windows.SC_WINDOW_SELECT : ROW_BACK);
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_DLGSEL, 34, top + 25, 172, 18, GameView.VALUE_SELECT | 0, null);
            }
            bool none = text_.Length == 0;
            Text(g, none ? LT(NAME_NONE) : text_, 40, top + 28, none ? ROW_TEXT_SUB : AppData.COLOR_BLACK, 12, 160, ANCHOR_LT);
            if (select_ == 0 && Top)
            {
                BottomMessages.Draw_cursor(g, 30, top + 34, loopCounter_);
            }
            if (type_ == TYPE_INPUT_NAME)
            {
                Button(g, ROW_TERMS, 120, top + 60, 1, false);
                Button(g, ROW_REGIST, 120, top + 88, 2, false);
            }
            else
            {
                Button(g, ROW_DECIDE, 120, top + 72, 1, false);
            }
        }

        // ---- the list ---------------------------------------------------------------------------------

        private void Draw_list(Graphics g)
        {
            FriendData data = friendData_ ?? FriendData.GetInstance();
            int top = Window(g, 224, 200, TITLE_LIST);
            Pictures.Fill(g, 10, top, 220, 16, HEAD_BACK);
            Text(g, LT(MY_ID, data.GetFriendID()), 14, top + 2, AppData.COLOR_WHITE, 12, 130, ANCHOR_LT);
            Text(g, LT(COUNT, data.friendList_.Size().ToString(CultureInfo.InvariantCulture) + "\t" + FRIEND_LIST_MAX.ToString(CultureInfo.InvariantCulture)),
                226, top + 2, AppData.COLOR_WHITE, 12, 70, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            Hub.DrawBox_friend(g, 10, top + 19, 230, top + 142);
            if (listInfo_.Size() == 0)
            {
                BuildListInfo();
            }
            for (int r = 0; r < LIST_ROWS; r++)
            {
                int i = r + LIST_ROWS * page_;
                if (i >= listInfo_.Size())
                {
                    break;
                }
                Draw_listRow(g, listInfo_.ElementAt(i), 18, top + 23 + 24 * r, r == select_, r);
            }
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_DLGPAGE, 4, top + 70, 12, 20, Canvas.KEYID_LEFT, null);
                GameView.AddTouch(g, GameView.ID_DLGPAGE, 224, top + 70, 12, 20, Canvas.KEYID_RIGHT, null);
            }
            Text(g, (page_ + 1).ToString(CultureInfo.InvariantCulture) + "/2", 120, top + 146, Windows.SC_WINDOW_BLACK, 10, 40, ANCHOR_CT);
            bool bottom = select_ == LIST_ROWS;
            DrawBottomButton(g, BTN_ABOUT, 70, top + 158, bottom && select2_ == 0, 0);
            DrawBottomButton(g, BTN_MAIL, 170, top + 158, bottom && select2_ == 1, 1);
        }

        private void DrawBottomButton(Graphics g, string caption, int x, int y, bool selected, int index)
        {
            BottomMessages.Draw_btmMsg(g, LT(caption), x, y, selected, selected && Top ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE,
                Windows.SC_WINDOW_BLACK);
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_DLGSEL, x - 45, y - 2, 90, 20, GameView.VALUE_SELECT2 | index, null);
                GameView.AddTouch(g, GameView.ID_OVER, x - 45, y - 2, 90, 20, GameView.VALUE_SELECT | LIST_ROWS, null);
            }
        }

        private void Draw_listRow(Graphics g, object?[] info, int x, int y, bool selected, int row)
        {
            int kind = (int)info[0]!;
            Pictures.Fill(g, x, y, 204, 21, selected ? Windows.SC_WINDOW_SELECT : kind == LISTINFO_APPLY ? ROW_APPLY_BACK : ROW_BACK);
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_DLGSEL, x, y, 204, 21, GameView.VALUE_SELECT | row, null);
            }
            FriendData data = friendData_ ?? FriendData.GetInstance();
            switch (kind)
            {
                case LISTINFO_APPLY:
                    Text(g, LT(ROW_APPLY, data.applyList_.Size()), x + 8, y + 4, Windows.SC_WINDOW_RED, 12, 196, ANCHOR_LT);
                    break;
                case LISTINFO_FRIEND:
                    Friend f = (Friend)info[1]!;
                    Text(g, LT(SAN, f.name_), x + 8, y + 4, AppData.COLOR_BLACK, 12, 100, ANCHOR_LT);
                    int m = Math.Max(f.minute_, 0);
                    // the time since the last update only while the server's clock is known
                    bool clock = ServerSeconds() > 0;
                    Text(g, LT(ROW_PLAY, (m / 60).ToString(CultureInfo.InvariantCulture) + "\t" + (m % 60).ToString(CultureInfo.InvariantCulture)),
                        x + 198, clock ? y + 1 : y + 5, ROW_TEXT_SUB, 10, 90, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    if (clock)
                    {
                        Text(g, FriendData.GetUpDateDayStr(f.updateTime_), x + 198, y + 11, ROW_TEXT_SUB, 10, 90, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    }
                    break;
                default:
                    Text(g, LT(ROW_EMPTY), x + 102, y + 4, ROW_TEXT_SUB, 12, 190, ANCHOR_CT);
                    break;
            }
            if (selected && Top)
            {
                BottomMessages.Draw_cursor(g, x - 4, y + 11, loopCounter_);
            }
        }

        private long ServerSeconds()
        {
            long[]? lngs = Hub.sysSave_?.lngs;
            return lngs != null && lngs.Length > AppData.SYSSAVEL_NB_SEV_SECOND ? lngs[AppData.SYSSAVEL_NB_SEV_SECOND] : 0;
        }

        // ---- searching --------------------------------------------------------------------------------

        private void Draw_search(Graphics g)
        {
            FriendData data = friendData_ ?? FriendData.GetInstance();
            int top = Window(g, 200, 150, TITLE_SEARCH);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 50);
            Text(g, LT(FRIEND_ID), 34, top + 9, Windows.SC_WINDOW_BLACK, 12, 170, ANCHOR_LT);
            Pictures.Fill(g, 34, top + 25, 172, 18, select_ == 0 ? Windows.SC_WINDOW_SELECT : ROW_BACK);
            if (Top)
            {
                GameView.AddTouch(g, GameView.ID_DLGSEL, 34, top + 25, 172, 18, GameView.VALUE_SELECT | 0, null);
            }
            bool none = text_.Length == 0;
            Text(g, none ? LT(NAME_NONE) : text_, 40, top + 28, none ? ROW_TEXT_SUB : AppData.COLOR_BLACK, 12, 160, ANCHOR_LT);
            if (select_ == 0 && Top)
            {
                BottomMessages.Draw_cursor(g, 30, top + 34, loopCounter_);
            }
            Button(g, ROW_SEARCH, 120, top + 62, 1, false);
            Text(g, LT(MY_ID, data.GetFriendID()), 120, top + 92, ROW_TEXT_SUB, 10, 180, ANCHOR_CT);
        }

        // ---- questions, the error window and the about page -------------------------------------------

        private void Draw_question(Graphics g, string title, string question, string? left, string? right)
        {
            int top = Window(g, 200, 130, title);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 60);
            Lines(g, StringUtil.Replace(LT(question), "<0>", Name) ?? "", 30, top + 8, 180, 48, 12);
            Buttons(g, left, right, top + 72);
        }

        private void Draw_error(Graphics g)
        {
            int top = Window(g, 200, 140, TITLE_ERROR);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 64);
            Lines(g, text2_, 30, top + 8, 180, 52, 12);
            Text(g, text_, 120, top + 68, ROW_TEXT_SUB, 10, 180, ANCHOR_CT);
            Buttons(g, BTN_OK, null, top + 84);
        }

        private void Draw_about(Graphics g)
        {
            int top = Window(g, 210, 170, TITLE_ABOUT);
            Hub.DrawBox_friend(g, 22, top + 4, 218, top + 104);
            Lines(g, LT(ABOUT_TEXT), 26, top + 8, 188, 92, 12);
            Buttons(g, BTN_OK, null, top + 114);
        }

        private void Draw_connecting(Graphics g)
        {
            Pictures.Fill(g, 70, 110, 100, 20, AppData.COLOR_BLACK);
            Text(g, LT(CONNECTING), 120, 114, AppData.COLOR_WHITE, 12, 90, ANCHOR_CT);
        }

        // ---- the bonus windows ------------------------------------------------------------------------

        /// <summary>The offer window: the darkening, then a band with the coins sliding in, then the two buttons.</summary>
        public void Draw_bonusWindow(Graphics g)
        {
            FriendData data = friendData_ ?? FriendData.GetInstance();
            int alpha = page_ == STATUSBONUS_P0_FADEOUT ? GameUtil.RateConvert(frame_, 0, 25, 0, 64, true) : 64;
            g.PushOrigin(0, 0, false);
            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0) & 0xFFFFFF | (alpha << 24));
            GameView? v = view_ ?? SurfaceManager.view_;
            g.FillRect(0, 0, v?.GetGameWidth() ?? 240, v?.GetGameHeight() ?? 240);
            g.PopOrigin();
            g.SetColor(AppData.COLOR_BLACK);
            if (page_ == STATUSBONUS_P0_FADEOUT)
            {
                return;
            }
            Pictures.Fill(g, 0, 89, 240, 65, Graphics.GetColorOfRGB(63, 168, 217));
            Pictures.Fill(g, 0, 95, 240, 53, Graphics.GetColorOfRGB(38, 139, 154));
            Pictures.Fill(g, 60, 73, 120, 18, HEAD_BACK);
            Text(g, LT(TITLE_BONUS), 120, 76, Graphics.GetColorOfRGB(225, 226, 225), 12, 116, ANCHOR_CT);
            g.SetColor(Graphics.GetColorOfRGB(15, 158, 64));
            g.DrawRect(18, 95, 203, 70);
            g.SetColor(Graphics.GetColorOfRGB(62, 217, 116));
            g.DrawRect(19, 96, 201, 68);
            Windows.Draw_gradationBack(g, 20, 219, 97, 163, 231, 255, 247, 134, 255, 204);
            int o = 0;
            if (page_ == STATUSBONUS_P1_APPEAR)
            {
                o = frame_ < 15 ? GameUtil.RateConvert(frame_, 5, 15, -20, 0, true) : frame_ <= 22 ? -(int)GameUtil.GetParabolaValue(6, 8, frame_ - 15) : 0;
            }
            int coins = type_ == TYPE_PLAY_BONUS1 ? data.GetPlayBonus() : data.GetNewFriendBonus();
            Coins(g, coins, 128, o + 106, Windows.SC_WINDOW_BLACK);
            if (page_ == STATUSBONUS_P4_SELECT)
            {
                string caption = type_ == TYPE_NEW_FRIEND_BONUS1
                    ? StringUtil.Replace(LT(NEW_FRIEND_BONUS), "<0>", (data.GetInt(FriendData.FRISAVEI_FRIEND_SUM_EFF) + 1).ToString(CultureInfo.InvariantCulture)) ?? ""
                    : LT(PLAY_BONUS_OFFER);
                TagTextDrawing.SetFontSize(g, 12);
                TagTextDrawing.DrawTagString(g, caption, 120, 125, Windows.SC_WINDOW_BLACK, Graphics.ANCHOR_CENTER);
                Button(g, BTN_TAKE, 80, 144, 0, true);
                Button(g, BTN_LATER, 160, 144, 1, true);
            }
        }

        // The coin mark and "got n coins", centred together on x.
        private static void Coins(Graphics g, int coins, int x, int y, int color)
        {
            string text = LT(GET_COINS, coins);
            g.PushFont(12);
            int w = g.StringWidth(text);
            g.PopFont();
            Icons.Draw_icon(g, x - (w + 18) / 2, y, Icons.ICON_RESEARCH, 2, null);
            StyledText.DrawString_colorAndFontSize(g, text, x - (w + 18) / 2 + 18, y, color, 12, ANCHOR_LT);
        }

        /// <summary>A grant window: the coins the bonus pays and why, and OK once it may close.</summary>
        private void Draw_grantWindow(Graphics g)
        {
            FriendData data = friendData_ ?? FriendData.GetInstance();
            int top = Window(g, 200, 130, TITLE_BONUS);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 60);
            int coins = type_ == TYPE_PLAY_BONUS2 ? value1_ : data.GetNewFriendBonus();
            string why = type_ == TYPE_PLAY_BONUS2 ? LT(PLAY_MINUTES, value2_) : StringUtil.Replace(LT(NEW_FRIEND), "<0>", Name) ?? "";
            Text(g, why, 120, top + 10, Windows.SC_WINDOW_BLACK, 12, 180, ANCHOR_CT);
            Coins(g, coins, 128, top + 34, Windows.SC_WINDOW_RED);
            if (frame_ >= PLAY_BONUS2_END_FRAME)
            {
                Buttons(g, BTN_OK, null, top + 72);
            }
        }
    }
}
