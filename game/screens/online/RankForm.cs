using System;
using System.Globalization;
using System.Text;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.render;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The high-score screen (form 4), opened from the title and from the menu: the best score kept in the
    /// system save with the name and uniform of the club that made it and its trophy, and under it the net
    /// ranking's two buttons, the own ranks and the ranking list (RankForm.Ranking.cs). Their requests run
    /// on a worker; the replies are read by <see cref="Connected_reply"/>. Offline, the default, a request
    /// fails at once with the connection failure. Back, or select with no button chosen, closes the screen.
    /// </summary>
    public partial class RankForm : MyFormBase
    {
        public const int STATE_TOP = 0;
        public const int STATE_RANK_MENU = 1;
        public const int STATE_RANK = 2;
        public const int STATE_MY_RANK = 3;
        public const int PAGE_MAX = 1;

        public const int MYRANK_TODAY = 0;
        public const int MYRANK_WEEK = 1;
        public const int MYRANK_MONTH = 2;
        public const int MYRANK_ALL = 3;

        public const string TITLE = "ハイスコア";
        public const string SCORE_UNIT = "点";
        public const string RANK_TEXT = "<0>位/<1>位";
        public const string PARSE_ERROR = "エラーが発生しました";

        public static readonly string[] TOP_MENU = { "自分の順位を表示", "ランキングを表示" };
        public static readonly string[] RANK_MENU = { "最近1週間", "歴代" };

        /// <summary>The soft keys per state (left, right).</summary>
        private static readonly int[][] softLabels_ =
        {
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_MY, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
        };

        /// <summary>The trophy's twinkles: x, y round the trophy and the frame of an 80-frame cycle they start at.</summary>
        private static readonly int[][] TROPHY_TWINKLE = { new[] { -14, -10, 0 }, new[] { 12, -16, 20 }, new[] { 16, 6, 44 }, new[] { -10, 10, 62 } };

        private static readonly int RANK_FRAME = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int RANK_NAMEBAND = Graphics.GetColorOfRGB(195, 219, 255);

        public int frame_;
        public int page_;
        public int state_;
        public int topMenuSelect_;
        public int rankMenuSelect_;
        public string[] myRank_ = new string[4];
        public int rankPage_, rankPageNext_;
        public string[][]? rankData_;

        public RankForm() : base(AppData.FORMID_RANK)
        {
        }

        public override string ToString() => "RankForm:" + state_.ToString(CultureInfo.InvariantCulture);

        public override bool Init()
        {
            base.Init();
            canvas_ ??= Canvas.GetInstance();
            canvas_.DecideKeyState();
            rankMenuSelect_ = 0;
            connected_ = false;
            state_ = STATE_TOP;
            // no button is chosen until left or right picks one, so that select still closes the screen
            topMenuSelect_ = -1;
            SetLabels();
            return true;
        }

        public void ChangeState(int state)
        {
            state_ = state;
            SetLabels();
        }

        private void SetLabels()
        {
            int[] l = softLabels_[Math.Clamp(state_, 0, softLabels_.Length - 1)];
            int left = state_ == STATE_RANK && rankFocus_ == RANKFOCUS_MY ? AppData.SOFT_HIGH_RANK : l[0];
            SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[l[1]], null, null);
        }

        public override bool Update()
        {
            base.Update();
            if (th_ != null)
            {
                return true;
            }
            if (connected_)
            {
                Connected();
                recv_ = null;
                connected_ = false;
                return true;
            }
            frame_ = Advance(frame_);
            if (state_ != STATE_TOP)
            {
                return Update_ranking();
            }
            Canvas canvas = canvas_ ?? Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                page_ = 0;
                topMenuSelect_ = canvas.CheckKeyRepeat(Canvas.KEY_LEFT) ? TOPMENU_MY_RANK : TOPMENU_RANK;
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU) || (topMenuSelect_ < 0 && canvas.CheckKeyRepeat(Canvas.KEY_SELECT)))
            {
                Pop();
                return false;
            }
            else if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Open_topMenu();
            }
            return true;
        }

        /// <summary>
        /// Reads a ranking reply in the current state: the own ranks and the net high score (state 0, which
        /// may raise the local best, see <see cref="AppData.Apply_netHighScore"/>), or a page of the ranking
        /// (states 1 and 2). A reply that does not parse changes nothing and shows the error dialog.
        /// </summary>
        public void Connected_reply(byte[]? reply)
        {
            AppData hub = AppData.GetInstance();
            try
            {
                string[] lines = Encoding.UTF8.GetString(reply ?? throw new FormatException("no reply")).Split('\n');
                if (state_ == STATE_TOP)
                {
                    string[] items = lines[0].Trim().Split(',');
                    string[] ranks = new string[items.Length];
                    for (int i = 0; i < items.Length; i++)
                    {
                        string[] f = items[i].Trim().Split('|');
                        ranks[i] = Texts.LT(RANK_TEXT, f[0].Trim() + "\t" + f[1].Trim());
                    }
                    long score = long.Parse(lines[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
                    myRank_ = ranks;
                    hub.Apply_netHighScore(page_, score);
                    hub.SaveSystem();
                    ChangeState(STATE_MY_RANK);
                }
                else if (state_ == STATE_RANK_MENU || state_ == STATE_RANK)
                {
                    string[] pages = lines[0].Trim().Split(',');
                    int page = int.Parse(pages[0].Trim(), CultureInfo.InvariantCulture);
                    int next = int.Parse(pages[1].Trim(), CultureInfo.InvariantCulture);
                    string[] rows = lines[1].Trim().Split(',');
                    string[][] data = new string[rows.Length][];
                    for (int i = 0; i < rows.Length; i++)
                    {
                        string[] f = rows[i].Trim().Split('|');
                        f[1] = Comma(long.Parse(f[1].Trim(), CultureInfo.InvariantCulture));
                        f[2] = Encoding.UTF8.GetString(Convert.FromBase64String(f[2].Trim()));
                        data[i] = f;
                    }
                    rankPage_ = page;
                    rankPageNext_ = next;
                    rankData_ = data;
                    ChangeState(STATE_RANK);
                }
            }
            catch (Exception e) when (e is FormatException || e is IndexOutOfRangeException || e is OverflowException || e is ArgumentException)
            {
                Log.Println("ranking reply: " + e.Message);
                Push(SubForm.MakeDialog(PARSE_ERROR));
            }
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            AppData hub = apdat_ ?? AppData.GetInstance();
            GameView? v = view_ ?? SurfaceManager.view_;
            int gw = v?.GetGameWidth() ?? 240, gh = v?.GetGameHeight() ?? 240;
            int ox = gw > 240 || gh > 240 ? (gw - 240) / 2 : 0;
            int oy = gw > 240 || gh > 240 ? (gh - 240) / 2 : 0;
            g.PushOrigin(ox, oy, true);
            try
            {
                if (state_ == STATE_TOP)
                {
                    Draw_top(g, hub);
                    Draw_topMenu(g);
                }
                else
                {
                    Draw_ranking(g, hub);
                }
            }
            finally
            {
                g.PopOrigin();
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        private void Draw_top(Graphics g, AppData hub)
        {
            // the window reaches below the box to hold the net ranking's two buttons, its top where it was
            hub.Draw_window(g, 180, 165 + TOPMENU_ROOM, TOPMENU_ROOM / 2, LT(TITLE), -12, true, 0);
            hub.Draw_box(g, 35, 49, 205, 187);

            // the picture in its frame
            Image? pic = Pictures.ImgOf(hub.resEvent_, SubForm.RESEVENT_IMG_GLAD);
            if (pic != null)
            {
                int sx = Math.Max((pic.GetWidth() - 166) / 2, 0);
                AppData.DrawPiece(g, pic, 37, 61, sx, 0, Math.Min(166, pic.GetWidth()), Math.Min(80, pic.GetHeight()));
            }
            g.SetColor(RANK_FRAME);
            g.DrawRect(37, 61, 165, 79);

            // the trophy and its twinkles
            int trophy = hub.GetSysSaveInt(AppData.SYSSAVEI_TROPHY, 0);
            if (trophy >= 1)
            {
                Draw_trophy(g, hub, trophy);
            }

            // the holder's band: the uniform's mark, the name, the uniform
            string?[]? strs = hub.sysSave_?.strs;
            string name = strs != null && strs.Length > page_ ? strs[page_] ?? "" : "";
            int uniform = hub.GetSysSaveInt(AppData.SYSSAVEI_HIGHSCORE_UNIFORM, 0);
            g.SetColor(RANK_NAMEBAND);
            g.FillRect(37, 145, 166, 18);
            int size = Get_nameFontSize(g, name);
            g.PushFont(size);
            int tw = g.StringWidth(name);
            g.PopFont();
            int w = (tw + 32) / 2;
            int[] flags = UserData.UNIFORM_DRAWFLAG_DATA;
            Icons.Draw_icon(g, 120 - w, 146, Icons.ICON_WM_FLAG, flags[Math.Clamp(uniform, 0, flags.Length - 1)], null);
            StyledText.DrawString_colorAndFontSize(g, name, 120 - w + 18, 148 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            UserData.GetInstance().Draw_uniformIcon(g, 120 + w - 12, 148, uniform);

            // the score and its unit, centred together
            long score = page_ == 0 ? hub.GetHighScore() : hub.GetNbWinHighScore();
            string unit = LT(SCORE_UNIT);
            g.PushFont(12);
            int uw = g.StringWidth(unit);
            g.PopFont();
            // the pair is centred on the digits' own width (8 where the sheet does not say), so the unit
            // sits next to the number
            int digits = score.ToString(CultureInfo.InvariantCulture).Length;
            int dw = AppData.GetSebWidth(hub.GetNumberSeb(3));
            int e = (digits * (dw > 0 ? dw : 8) + uw + 2) / 2;
            hub.DrawNumImage(g, 3, score, 123 - e, 173, 0, Graphics.ANCHOR_LEFT);
            StyledText.DrawString_colorAndFontSize(g, unit, 123 + e, 171, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        }

        /// <summary>The holder name's size: 12, or the largest from 11 down to 7 that fits 120 pixels.</summary>
        public static int Get_nameFontSize(Graphics g, string name) => Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 120, 7));

        private void Draw_trophy(Graphics g, AppData hub, int grade)
        {
            Pictures.DrawSebImg(g, 119, 118, hub.resCom_, Icons.RESCOM_SEB_TROPHY, Icons.RESCOM_IMG_TROPHY, grade - 1);
            foreach (int[] t in TROPHY_TWINKLE)
            {
                int d = frame_ % 80 - t[2];
                if (d >= 0 && d <= 8)
                {
                    Pictures.DrawSebImg(g, 121 + t[0] + t[0] / 5, 118 + t[1] + t[1] / 5, hub.resCommon2_, game.screens.club.EventNoticeScreen.RESCOMMON2_SEB_GLITTER, game.screens.club.EventNoticeScreen.RESCOMMON2_SEB_GLITTER, d / 3);
                }
            }
        }
    }
}
