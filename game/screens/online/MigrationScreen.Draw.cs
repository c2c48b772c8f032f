using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    public sealed partial class MigrationScreen
    {
        public const string TITLE = "ゲームデータの移行方法";
        public const string ROW_SEND = "ゲームデータを送る";
        public const string ROW_RECEIVE = "ゲームデータを受け取る";
        public const string HOWTO_1 = "1. 現在プレイしている端末で\n「ゲームデータを送る」を選び、\n表示されるデータコードをメモします。\n\n";
        public const string HOWTO_2 = "2. 移行先の端末でアプリを起動し\n「ゲームデータを受け取る」を選び、\nパスワードを入力してダウンロードします。\n\n";
        public const string HOWTO_2_FILE = "2. データフォルダのファイルを移行先の\nデータフォルダへコピーし、\n「ゲームデータを受け取る」でコードを入力します。\n";
        /// <summary>The line that names this computer's data folder, its full path in place of &lt;0&gt;.</summary>
        public const string FOLDER_LINE = "データフォルダ：<0>";
        public const string NOTE_1 = "データコードの有効期限は1週間です\n";
        public const string NOTE_2 = "移行元の端末ではプレイ出来なくなります\n";
        public const string NOTE_3 = "<0>から<1>、異なる言語版アプリへのデータ移行は出来ません";
        public const string OTHER_PLATFORM = "異なるプラットフォーム";
        /// <summary>Without a server: the account route is not there, and the instructions say why.</summary>
        public const string ACCOUNT_OFFLINE = "アカウント連携での移行には通信が必要です";

        private static readonly int LOADING_TEXT = Graphics.GetColorOfRGB(32, 32, 32);

        private static readonly int LINE_LIGHT = Graphics.GetColorOfRGB(201, 195, 9);
        private static readonly int LINE_UPPER = Graphics.GetColorOfRGB(178, 192, 132);
        private static readonly int ROW_TEXT = Graphics.GetColorOfRGB(30, 30, 30);

        /// <summary>How much lower the hub draws a content box than the rows it is given.</summary>
        private const int BOX_DROP = ScreenAreas.MATCH_VIEW_Y / 2;

        public override void Draw(Graphics g)
        {
            switch (processStep_)
            {
                case MIGRATION_STEP_THREAD when IsQuiet(thMode_):
                case MIGRATION_STEP_STATE:
                case MIGRATION_STEP_ACCOUNT:
                    Draw_loading(g);
                    return;
                case MIGRATION_STEP_THREAD:
                    Form.Draw_connect(g, LT(Windows.CONNECT_TEXT), frame_ / 4);
                    return;
                case MIGRATION_STEP_SELECT:
                    Draw_select(g);
                    return;
            }
        }

        /// <summary>The quiet requests' caption at the foot of the game's screen, a dot more each second.</summary>
        private void Draw_loading(Graphics g)
        {
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            g.PushOrigin(0, 0, false);
            g.PushFont(10);
            try
            {
                g.SetColor(LOADING_TEXT);
                g.DrawString(LT(TEXT_LOADING) + new string('.', frame_ / 20 % 4), w - 48, h - 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_BOTTOM);
            }
            finally
            {
                g.PopFont();
                g.PopOrigin();
            }
        }

        /// <summary>
        /// The instructions as the player reads them: the first step, the second (how the data travels; without
        /// a server, the file and the full path of the data folder it is in), the notes.
        /// </summary>
        public static string HowToText()
        {
            // the text is joined again only when what it is made of changes: the language (and with it the
            // translations), whether a server is set, the data folder
            string language = Language.GetLanguageCode(), first = LT(HOWTO_1);
            bool server = MigrationTransfer.IsServerConfigured();
            string? folder = server ? null : IApplication.instance_?.dataPath_;
            if (howTo_ != null && ReferenceEquals(language, howToLanguage_) && ReferenceEquals(first, howToFirst_) && server == howToServer_
                && ReferenceEquals(folder, howToFolder_))
            {
                return howTo_;
            }
            howTo_ = JoinHowToText(server);
            (howToLanguage_, howToFirst_, howToServer_, howToFolder_) = (language, first, server, folder);
            return howTo_;
        }

        private static string? howTo_, howToLanguage_, howToFirst_, howToFolder_;
        private static bool howToServer_;

        private static string JoinHowToText(bool server)
        {
            string notes = "<co=255,64,0>" + LT(NOTE_2) + LT(NOTE_3, "PC\t" + OTHER_PLATFORM) + "</co>";
            if (server)
            {
                return "<co=60,100,200>" + LT(HOWTO_1) + LT(HOWTO_2) + "</co><co=255,64,0>" + LT(NOTE_1) + "</co>" + notes;
            }
            // the account route needs the server: said with the notes, which follow the folder at once to make room
            return "<co=60,100,200>" + LT(HOWTO_1) + LT(HOWTO_2_FILE) + "</co>" + FolderLine() + "\n" + notes
                + "\n<co=255,64,0>" + LT(ACCOUNT_OFFLINE) + "</co>";
        }

        /// <summary>"Data folder: " and the full path of the folder the transfer files are in.</summary>
        public static string FolderLine() => LT(FOLDER_LINE).Replace("<0>", MigrationTransfer.FileFolderPath(), System.StringComparison.Ordinal);

        private static readonly string[] ROWS = { ROW_SEND, ROW_RECEIVE };

        private void Draw_select(Graphics g)
        {
            int[] r = Form.DrawWindow(g, 218, 222, LT(TITLE), 6, 6, 6, MyFormBase.WNDFLAG_BOX);
            int left = r[MyFormBase.WNDRET_BOX_LEFT];
            int right = r[MyFormBase.WNDRET_BOX_RIGHT];
            // the inside of the content box as the hub draws it (11 above the window's box, then its drop, inside
            // its 2-pixel frame): the instructions start under the title's band, the rows' last line is its last row
            int top = r[MyFormBase.WNDRET_BOX_TOP] - 11 + BOX_DROP + 2;
            int bottom = r[MyFormBase.WNDRET_BOX_BOTTOM] - 11 + BOX_DROP - 3;
            int rowsTop = bottom - 2 * 21;

            g.PushFont(10);
            try
            {
                TextLayout.Draw(g, HowToText(), left + 4, top + 3, right - left - 8, rowsTop - top - 6, AppData.COLOR_BLACK, 2,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
            }
            finally
            {
                g.PopFont();
            }

            string[] rows = ROWS;
            bool top_ = AppData.IsTopForm(Form);
            for (int i = 0; i < 2; i++)
            {
                int y = rowsTop + i * 21;
                if (Form.select_ == i)
                {
                    g.SetColor(AppData.COLOR_SELECT);
                    g.FillRect(left + 2, y + 1, right - left - 4, 20);
                }
                if (i == 0)
                {
                    g.SetColor(LINE_UPPER);
                    g.FillRect(left + 2, y, right - left - 4, 1);
                }
                g.SetColor(LINE_LIGHT);
                g.FillRect(left + 2, y + 21, right - left - 4, 1);
                Seb? icon = Venmarlib.DataTransfer;
                if (icon != null)
                {
                    g.PushMatrix(Matrix.ScaleTemporary(0.4f, 0.4f, 0, 0));
                    icon.Draw(g, left + 22, y + 11, i, -1);
                    g.PopMatrix();
                }
                int fit = StyledText.Get_strFitLen_fontSize(g, LT(rows[i]), 12, right - left - 52, 8);
                StyledText.DrawString_colorAndFontSize(g, LT(rows[i]), left + 40, y + 5 + (12 - fit) / 2, ROW_TEXT, fit, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (Form.select_ == i && top_)
                {
                    BottomMessages.Draw_cursor(g, left + 4, y + 11, frame_);
                }
                if (top_)
                {
                    GameView.AddTouch(g, GameView.ID_DLGSEL, left, y, right - left, 21, GameView.VALUE_SELECT | i);
                }
            }
        }

        public override int GetTouchValue(int type, int index)
        {
            if ((type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT)
            {
                return Form.select_;
            }
            return base.GetTouchValue(type, index);
        }

        public override void SetTouchValue(int type, int value)
        {
            if ((type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT)
            {
                Form.select_ = value & 1;
                return;
            }
            base.SetTouchValue(type, value);
        }
    }
}
