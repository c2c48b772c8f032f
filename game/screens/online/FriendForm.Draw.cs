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
    // rows or the question, and the bottom messages as buttons, as the member and guest lists draw them
    // (the pieces are FriendPage's). The list shows five rows a page (the applicants' row, the friends, empty
    // rows to search from) and a bottom row of two buttons; the questions show the player's name and two
    // buttons side by side; the bonus windows show the coins. Every row and button touches as the select
    // value and the select key. The form draws its page, and over it the connecting band while a request runs.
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
        public const string COINS = "コイン<0>枚";
        public const string PLAY_MINUTES = "フレンドのプレイ時間 <0>分";
        public const string NEW_FRIEND = "<0>さんがフレンドになりました";
        public const string NEW_FRIEND_BONUS = "フレンド<co=FF6419><0>人目</co>ボーナス!";
        public const string PLAY_BONUS_OFFER = "フレンドのプレイ時間ボーナス!";

        internal static readonly int ROW_BACK = Graphics.GetColorOfRGB(232, 240, 255);
        internal static readonly int ROW_APPLY_BACK = Graphics.GetColorOfRGB(255, 236, 214);
        internal static readonly int ROW_TEXT_SUB = Graphics.GetColorOfRGB(110, 110, 110);
        internal static readonly int HEAD_BACK = Graphics.GetColorOfRGB(63, 168, 217);

        internal const int ANCHOR_LT = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
        internal const int ANCHOR_CT = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP;

        // what the window draws centred, made into its delegate once instead of every frame
        private System.Action<Graphics>? drawCentred_;

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            if (!IsVisible())
            {
                return;
            }
            DrawCentred(g, drawCentred_ ??= _draw, true);
        }

        /// <summary>
        /// A friend window shows unless another friend window was opened above it: the next step (the error
        /// window over the sign-up, the about page over the list) takes its place, as a sub-screen takes the
        /// place of the one that opened it. A dialog asked over it leaves it in sight.
        /// </summary>
        public bool IsVisible()
        {
            FormManager forms = FormManager.GetInstance();
            bool above = false;
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                FormBase f = forms.GetForm(i);
                if (ReferenceEquals(f, this))
                {
                    above = true;
                }
                else if (above && f is FriendForm && f.CheckUsable())
                {
                    return false;
                }
            }
            return true;
        }

        private void _draw(Graphics g)
        {
            screen_?.Draw(g);
            if (IsConnecting)
            {
                Draw_connecting(g);
            }
        }

        private static void Draw_connecting(Graphics g)
        {
            Pictures.Fill(g, 70, 110, 100, 20, AppData.COLOR_BLACK);
            FriendPage.Text(g, LT(CONNECTING), 120, 114, AppData.COLOR_WHITE, 12, 90, ANCHOR_CT);
        }
    }
}
