using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.rules.core.Texts;

namespace game.screens.core
{
    /// <summary>What the opener hands the trade-list notice: the player added to the list.</summary>
    public sealed record TradeListAddArgs(PlayerData? Player) : ScreenArgs;

    // The notice that a player was added to the trade list (122): the player over the small event
    // background with his category and level, the president and the secretary beside him, and the text
    // uncovered downwards. A select before frame 60 hurries the notice to its end; from then on it closes.
    public sealed class TradeListAddScreen : SubScreen
    {
        public const string TRADELIST_TITLE = "イベント";
        public const string TRADELIST_LINE1 = "<0> Lv<1>";
        public const string TRADELIST_LINE2 = "<co=0000FF><0><1></co>が";
        public const string TRADELIST_LINE3 = "ﾄﾚｰﾄﾞﾘｽﾄに追加されました!!";

        /// <summary>The frame from which the notice may close and the figures hop.</summary>
        public const int TRADELIST_END = 60;
        public const int JINGLE_TRADELIST = 34;
        public const int RESEVENT_IMG_PICTURE = 11;

        /// <summary>The window's height: tall enough that the text box under the picture sits inside it.</summary>
        public const int EVENT_WINDOW_H = 188;

        private static readonly int PICTURE_EDGE = Graphics.GetColorOfRGB(142, 166, 163);

        private readonly TradeListAddArgs args_;

        public TradeListAddScreen(SubForm form, TradeListAddArgs args) : base(form)
        {
            args_ = args;
        }

        public override bool Update()
        {
            if (Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_TRADELIST);
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.frame_ > TRADELIST_END - 1)
                {
                    Form.Pop();
                }
                else
                {
                    Form.frame_ = TRADELIST_END;
                }
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = Form.frame_;
            hub.Draw_window(g, 222, EVENT_WINDOW_H, 0, LT(TRADELIST_TITLE), 0, false, 0);
            hub.Draw_box(g, 15, 139, 224, 202);
            Pictures.DrawImgWhole(g, 30, 67, hub.resEvent_, RESEVENT_IMG_PICTURE);
            g.SetColor(PICTURE_EDGE);
            AppData.Outline(g, 30, 67, 179, 79);
            Pictures.Draw_event_backMini(g, 84, 73);
            PlayerData? p = args_.Player;
            if (p != null)
            {
                Figures.Draw_figureShadow(g, 120, 119);
                Figures.Draw_dispFigure(g, 120, 119, null, p, p.Get_faceImgDataId(), 0, 0, 2, 0);
                Icons.Draw_icon(g, 103, 91, Icons.ICON_CATEGORY, p.categoryDataId_, null);
                Meters.Draw_wndLv(g, 104, 115);
                hub.DrawNumImage(g, 4, p.Get_lv(), 130, 115, 0, Graphics.ANCHOR_CENTER);
            }
            WindowCharacters.Draw_miniPresidentAndHisho(g, 51, 191, 145, f < TRADELIST_END ? 0 : f - TRADELIST_END, 1, 2, 0);
            int h = GameUtil.RateConvert(f, 0, 50, 0, 50, true);
            if (p != null && h > 0)
            {
                g.ClipRect(0, 157, 240, h, true);
                try
                {
                    CategoryData[] categories = hub.categoryData_;
                    string category = p.categoryDataId_ >= 0 && p.categoryDataId_ < categories.Length ? LT(categories[p.categoryDataId_].name_) : "";
                    Draw_line(g, LT(TRADELIST_LINE1, category + "\t" + p.Get_lv().ToString(System.Globalization.CultureInfo.InvariantCulture)), 158);
                    Draw_line(g, LT(TRADELIST_LINE2, p.GetName1() + "\t" + p.GetName2()), 176);
                    Draw_line(g, LT(TRADELIST_LINE3), 194);
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (f >= TRADELIST_END)
            {
                BottomMessages.Draw_btmCursor(g, 214, 206, f - TRADELIST_END);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // A marked-up line centred on x 120 from y down.
        private static void Draw_line(Graphics g, string text, int y)
        {
            TextLayout.Draw(g, text, 12, y, 216, 16, Windows.SC_WINDOW_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false);
        }
    }
}
