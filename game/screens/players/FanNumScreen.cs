using venmar.graph;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.rules.core.Texts;

namespace game.screens.players
{
    /// <summary>What the milestone of the club's fans (62) is handed: the achievement it is for.</summary>
    public sealed record FanNumArgs(HistoryData? Milestone) : ScreenArgs;

    // A milestone of the club's fans (62), for the achievement handed over (FanNumArgs): the count runs up to the
    // milestone, the message is uncovered, the president and the secretary take turns to hop and the coins it
    // gives show under the count (what the club's ledger will book of them). Select hurries it through its
    // marks; from the last the ledger pays the coins and the screen closes. Back, on the right soft key, pays
    // them and closes at once: the coins are the club's all the same.
    public sealed class FanNumScreen : SubScreen
    {
        public const string FANNUM_TITLE = "イベント";
        public const string FANNUM_COUNT = "<0>人";
        public const string FANNUM_LINE1 = "ファンの人数が…";
        public const string FANNUM_LINE2 = "<co=0000FF><0></co>人を突破しました!!";

        /// <summary>
        /// The marks of the milestone: the count runs up from the first to the second, the message is uncovered
        /// from the fifth to the sixth, the figures hop from the sixth, the coins show from the last.
        /// </summary>
        public static readonly int[] FANNUM_ANIME = { 30, 80, 80, 80, 85, 100, 105 };

        public const int RESEVENT_IMG_FANACT_BACK = 10;
        public const int RESCOMMON2_SEB_MEDAL = 3, RESCOMMON2_IMG_MEDAL = 7, RESCOMMON2_SEB_GLITTER = 4, RESCOMMON2_IMG_GLITTER = 8, RESCOMMON2_IMG_UNIT = 10;
        public const int NUMSEB_FANNUM_COIN = 4;

        private static readonly int COUNT_EDGE = Graphics.GetColorOfRGB(248, 216, 216);
        private static readonly int COUNT_FILL = Graphics.GetColorOfRGB(250, 255, 185);

        /// <summary>The window's height: tall enough that the text box under the picture sits inside it.</summary>
        public const int EVENT_WINDOW_H = 188;

        private bool given_;

        private readonly FanNumArgs args_;

        public FanNumScreen(SubForm form, FanNumArgs args) : base(form)
        {
            args_ = args;
        }

        public override bool Update()
        {
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Give();
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            int[] a = FANNUM_ANIME;
            foreach (int mark in new[] { a[0], a[4], a[6] })
            {
                if (Form.frame_ < mark)
                {
                    Form.frame_ = mark;
                    return true;
                }
            }
            return Give();
        }

        // The milestone's coins booked once by the club's ledger, then the window closes.
        private bool Give()
        {
            if (!given_ && args_.Milestone != null)
            {
                given_ = true;
                UserData.GetInstance().Pay_fanNumBonus(args_.Milestone);
            }
            return Form.Pop();
        }

        /// <summary>The fans the count shows at frame f: eased from 0 up to the milestone between the first two marks.</summary>
        public static long Get_shownCount(long milestone, int f)
        {
            int[] a = FANNUM_ANIME;
            return Graph.Easing(0L, milestone, a[1] - a[0], f - a[0], 50);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int[] a = FANNUM_ANIME;
            int f = Form.frame_;
            HistoryData? h = args_.Milestone;
            hub.Draw_window(g, 222, EVENT_WINDOW_H, 0, LT(FANNUM_TITLE), 0, false, 0);
            hub.Draw_box(g, 15, 139, 224, 202);
            Pictures.DrawImgWhole(g, 30, 67, hub.resEvent_, RESEVENT_IMG_FANACT_BACK);
            g.SetColor(COUNT_EDGE);
            AppData.Outline(g, 59, 70, 121, 19);
            Pictures.Fill(g, 60, 71, 120, 18, COUNT_FILL);
            long milestone = h?.termModeValue_ ?? 0;
            string count = LT(FANNUM_COUNT, AppData.CommaSeparate(System.Math.Max(0, Get_shownCount(milestone, f))));
            StyledText.DrawString_colorAndFontSize(g, count, 171, 74, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            if (f >= a[6] && h != null)
            {
                Draw_coins(g, UserData.GetInstance().Get_fanNumBonus(h), f - a[6]);
            }
            WindowCharacters.Draw_miniCharas_jumpInTurn(g, f, f >= a[5]);
            StyledText.DrawString_colorAndFontSize(g, LT(FANNUM_LINE1), 120, 163, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int clipH = GameUtil.RateConvert(f, a[4], a[5], 0, En() ? 16 : 12, true);
            if (clipH > 0)
            {
                g.ClipRect(0, 186, 240, clipH, true);
                try
                {
                    TextLayout.Draw(g, LT(FANNUM_LINE2, AppData.CommaSeparate(milestone)), 12, 186, 216, 16, Windows.SC_WINDOW_BLACK, 0,
                        Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false);
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // The coins the milestone gives, centred as a group under the count (the unit picture after them in
        // Japanese), with a sparkle for their first 12 frames.
        private static void Draw_coins(Graphics g, int coins, int t)
        {
            AppData hub = AppData.GetInstance();
            int digits = AppData.GetFig(coins);
            int coinW = 14;
            int unitW = 0;
            if (!En() && Pictures.ImgOf(hub.resCommon2_, RESCOMMON2_IMG_UNIT) is Image unit)
            {
                unitW = unit.GetWidth() + 1;
            }
            int w = coinW + 8 * digits + unitW;
            int x = 120 - w / 2;
            Pictures.DrawSebImg(g, x, 96, hub.resCommon2_, RESCOMMON2_SEB_MEDAL, RESCOMMON2_IMG_MEDAL, 0);
            hub.DrawNumImage(g, NUMSEB_FANNUM_COIN, coins, x + coinW, 96, 0, Graphics.ANCHOR_LEFT);
            if (unitW > 0)
            {
                Pictures.DrawImgWhole(g, x + coinW + 8 * digits + 1, 96, hub.resCommon2_, RESCOMMON2_IMG_UNIT);
            }
            if (t < 12)
            {
                Pictures.DrawSebImg(g, 120, 101, hub.resCommon2_, RESCOMMON2_SEB_GLITTER, RESCOMMON2_IMG_GLITTER, (t % 12) / 3);
            }
        }
    }
}
