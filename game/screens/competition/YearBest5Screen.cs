using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;
using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    // The season's best five (type 129): the club's members ranked by the matches each was the match MVP this
    // year, the top five sliding in from fifth place up to first and the leader honoured; it opens the season
    // pages (SeasonPagesScreen) as it closes. It shows the season the rules booked as they opened it
    // (UserData.yearSeason_: the figures kept, the team MVP's mark given, the year's statistics ended); opened
    // without one, it shows the figures as they stand and books nothing.
    public sealed class YearBest5Screen : SubScreen
    {
        /// <summary>The club's members by the year's match-MVP count, highest first.</summary>
        private Vector<PlayerData> order_ = new Vector<PlayerData>();

        /// <summary>The season shown.</summary>
        private YearSeason season_ = null!;

        /// <summary>The season shown: the one booked, or the figures as they stand.</summary>
        public YearSeason Season => season_;

        public YearBest5Screen(SubForm form) : base(form)
        {
        }

        /// <summary>The steps of one row (frames from its own start): hidden, sliding in, waiting, cheering, waiting.</summary>
        public static readonly int[] BEST5_ONE_TIME = { 5, 21, 26, 50, 55 };
        public const int BEST5_ONE_00_WAIT = 0;
        public const int BEST5_ONE_01_SLIDE = 1;
        public const int BEST5_ONE_02_WAIT = 2;
        public const int BEST5_ONE_03_CHEER = 3;
        public const int BEST5_ONE_04_WAIT = 4;

        /// <summary>The delay between the starts of two rows.</summary>
        public static readonly int BEST5_WAIT = BEST5_ONE_TIME[BEST5_ONE_TIME.Length - 1] * 90 / 100 - 24;

        /// <summary>The phases of the screen: waiting, the rows coming in, waiting, the leader honoured, waiting.</summary>
        public static readonly int[] BEST5_ALL_TIME = BuildBest5AllTime();
        public const int BEST5_ALL_00_WAIT = 0;
        public const int BEST5_ALL_01_ANIME = 1;
        public const int BEST5_ALL_02_WAIT = 2;
        public const int BEST5_ALL_03_TEAMMVP = 3;
        public const int BEST5_ALL_04_WAIT = 4;

        private static int[] BuildBest5AllTime()
        {
            int e = BEST5_ONE_TIME[BEST5_ONE_TIME.Length - 1] + 4 * BEST5_WAIT;
            return new[] { 5, e + 5, e + 10, e + 22, e + 37 };
        }

        public const int YEARBEST5INFO_PAGEMAX = 4;

        /// <summary>The team MVP's popularity mark.</summary>
        public const int POPULARGET_TEAMMVP = UserData.POPULARGET_TEAMMVP;

        public const string BEST5_TITLE = "年間成績発表";
        public const string BEST5_CAPTION = "活躍した選手";
        public const string BEST5_TIMES = "<0>回";
        public const string BEST5_TIMES_UNIT = "回";
        public const string BEST5INFO_TITLE = "年間成績 <0>/<1>";
        public const string BEST5INFO_TIME = "出場時間";
        public const string BEST5INFO_TOTAL = "合計";
        public const string BEST5INFO_RECORD = "<0>戦  <1>勝 <2>敗";
        public static readonly string[] BEST5INFO_HEADS2 = { "ﾌﾞﾛｯｸ", "ｽﾃｨｰﾙ", "ﾘﾊﾞｳﾝﾄﾞ" };
        public static readonly string[] BEST5INFO_HEADS3 = { "ﾀﾞﾝｸ", "被ｽﾃｨｰﾙ" };

        /// <summary>The crown over the leader and the picture across the window's top: pictures of the common set.</summary>
        public const int RESCOM_IMG_CROWN = 307;
        public const int RESCOM_IMG_BEST5_BANNER = 308;

        /// <summary>Where the rows are drawn: the window's inside under its banner, as wide as a row's strip.</summary>
        public const int BEST5_ROWS_X = 6, BEST5_ROWS_Y = 56, BEST5_ROWS_W = 228, BEST5_ROWS_H = 176;

        /// <summary>The figures' cheering set.</summary>
        public const int SEB_FIGURE_CHEER = 21;

        private static readonly int B5_STRIP = Graphics.GetColorOfRGB(195, 219, 255);
        internal static readonly int B5_HEAD = Graphics.GetColorOfRGB(139, 210, 255);
        internal static readonly int B5_ROW = Graphics.GetColorOfRGB(237, 240, 247);

        // ---- the best five --------------------------------------------------------------------------

        /// <summary>The club's members ordered by the year's match-MVP count, highest first (the club's rule).</summary>
        public static Vector Get_best5Order() => UserData.GetInstance().Get_best5Order();

        private int MvpCount(PlayerData p) => season_.MvpCount(p);

        public override bool Init()
        {
            UserData u = UserData.GetInstance();
            season_ = u.yearSeason_ ?? u.Get_yearSeason();
            order_ = new Vector<PlayerData>();
            foreach (PlayerData p in season_.Best5Order)
            {
                order_.Add(p);
            }
            return true;
        }

        /// <summary>The phase of the best five at a frame: the first whose end is still ahead, the last once every end is passed.</summary>
        public static int Get_best5Phase(int frame)
        {
            for (int p = 0; p < BEST5_ALL_TIME.Length; p++)
            {
                if (BEST5_ALL_TIME[p] > frame)
                {
                    return p;
                }
            }
            return BEST5_ALL_TIME.Length - 1;
        }

        private PlayerData? Best5Leader() => order_.Size() > 0 ? order_.Get(0) : null;

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int steps = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON ? 3 : 1;
            PlayerData? leader = Best5Leader();
            for (int s = 0; s < steps; s++)
            {
                if (s > 0)
                {
                    Form.frame_++;
                }
                if (Get_best5Phase(Form.frame_) == BEST5_ALL_03_TEAMMVP && Form.frame_ == BEST5_ALL_TIME[BEST5_ALL_02_WAIT] + 1 && leader != null && MvpCount(leader) > 0)
                {
                    SubForm.AddEffectAnime(AppData.EFID_KIRAN2, 80, 73, 0, 0);
                    hub.PlaySe(4);
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                int phase = Get_best5Phase(Form.frame_);
                if (phase == BEST5_ALL_00_WAIT || phase == BEST5_ALL_02_WAIT)
                {
                    Form.frame_ = BEST5_ALL_TIME[phase];
                }
                else if (phase == BEST5_ALL_04_WAIT && Form.frame_ >= BEST5_ALL_TIME[BEST5_ALL_04_WAIT])
                {
                    AppData.Push(new SubForm(SubForm.TYPE_YEAR_BEST5_INFO) { oldType_ = SubForm.TYPE_YEAR_BEST5 });
                    Form.Pop();
                }
            }
            return true;
        }

        /// <summary>The slide of row <paramref name="k"/> (0 the leader) at a frame: the offset from its place (-228 off the window, 0 in place) and whether its figure cheers.</summary>
        public static (int Offset, bool Cheer) Get_best5Row(int k, int frame)
        {
            int phase = Get_best5Phase(frame);
            if (phase >= BEST5_ALL_02_WAIT)
            {
                return (0, phase == BEST5_ALL_04_WAIT && k == 0);
            }
            int e = frame - (BEST5_ALL_TIME[BEST5_ALL_00_WAIT] + (4 - k) * BEST5_WAIT);
            if (e < BEST5_ONE_TIME[BEST5_ONE_00_WAIT])
            {
                return (-228, false);
            }
            if (e < BEST5_ONE_TIME[BEST5_ONE_01_SLIDE])
            {
                return (GameUtil.RateConvert(e, 5, 20, -228, 0, true), false);
            }
            return (0, e >= BEST5_ONE_TIME[BEST5_ONE_02_WAIT] && e < BEST5_ONE_TIME[BEST5_ONE_03_CHEER]);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = Form.frame_;
            // over the whole game area, as the evaluation before it: the window is too tall to stand under the club
            // screen's top bar, and on a wide screen it would cut through the bar's date
            Draw_backPatternScreen(Form, g, 1);
            hub.Draw_window(g, 234, 231, 0, LT(BEST5_TITLE), 0, true, 0);
            g.PushClip(6, 33, 228, 22);
            try
            {
                Image? banner = Pictures.ImgOf(hub.resCom_, RESCOM_IMG_BEST5_BANNER);
                if (banner != null)
                {
                    AppData.DrawPieceScaled(g, banner, 6, 33, 228, banner.GetHeight(), 0, 0, banner.GetWidth(), banner.GetHeight());
                }
                else
                {
                    Windows.Draw_gradationBack(g, 6, 233, 33, 54, 255, 222, 120, 255, 180, 60);
                }
            }
            finally
            {
                g.PopClip();
            }
            StyledText.DrawStringBold_colorAndFontSize(g, LT(BEST5_CAPTION), 120, 39, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(123, 75, 0), 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int phase = Get_best5Phase(f);
            PlayerData? leader = Best5Leader();
            int rows = Math.Min(5, order_.Size());
            // the rows slide in from the window's left edge: what is still left of it, or past its frame, is not drawn
            g.PushClip(BEST5_ROWS_X, BEST5_ROWS_Y, BEST5_ROWS_W, BEST5_ROWS_H);
            try
            {
                for (int k = 0; k < rows; k++)
                {
                    PlayerData p = order_.Get(k);
                    (int off, bool cheer) = Get_best5Row(k, f);
                    if (off <= -228)
                    {
                        continue;
                    }
                    int y = 81 + 30 * k;
                    int x = off;
                    Pictures.Fill(g, 6 + x, y, 228, 16, B5_STRIP);
                    hub.DrawNumImage(g, k == 0 ? 4 : 7, k + 1, 16 + x, y + 3, 0, Graphics.ANCHOR_CENTER);
                    int e = f - (BEST5_ALL_TIME[BEST5_ALL_00_WAIT] + (4 - k) * BEST5_WAIT);
                    bool glad = phase >= BEST5_ALL_02_WAIT || e >= BEST5_ONE_TIME[BEST5_ONE_02_WAIT];
                    int seb = cheer ? SEB_FIGURE_CHEER : 0;
                    int frame = cheer ? (f / 6) % 2 : 0;
                    Draw_memberFigure(g, p, 40 + x, y + 14, seb, frame, 1, glad ? Player.GAMEFLAG_FACE_GLAD : 0);
                    Icons.Draw_positionIcon(g, 54 + x, y + 2, p.Get_positionIconIndex());
                    Draw_fitText(g, LT(p.Get_fullName()), 76 + x, y + 2, AppData.COLOR_BLACK, 12, 7, 94, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    Icons.Draw_mvp(g, 178 + x, y + 2, f, Graphics.ANCHOR_LEFT);
                    hub.DrawNumImage(g, 8, MvpCount(p), 214 + x, y + 3, 0, Graphics.ANCHOR_RIGHT);
                    StyledText.DrawString_colorAndFontSize(g, LT(BEST5_TIMES_UNIT), 216 + x, y + 2, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            finally
            {
                g.PopClip();
            }
            if (phase >= BEST5_ALL_03_TEAMMVP && leader != null && MvpCount(leader) > 0)
            {
                Pictures.DrawImgWhole(g, 30, 64, hub.resCom_, RESCOM_IMG_CROWN);
            }
            if (f >= BEST5_ALL_TIME[BEST5_ALL_04_WAIT])
            {
                BottomMessages.Draw_btmCursor(g, 225, 226, f);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }
    }
}
