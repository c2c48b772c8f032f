using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    /// <summary>What the newspaper is handed by SubForm.MakeNews: its article, laid out whole.</summary>
    public sealed record NewsArgs(TextLayout? Article, string Title = "", int Pages = 1) : ScreenArgs;

    // The newspaper (14, made by MakeNews, which lays its article out, counts its pages and hands them over
    // with its title in the record): the masthead, the article's title and six lines a page.
    public sealed class NewsScreen : SubScreen
    {
        public const string NEWS_TITLE = "開幕ﾊﾞｽｹｯﾄﾎﾞｰﾙ通信";

        private static readonly int NEWS_TITLE_COLOR = Graphics.GetColorOfRGB(51, 39, 209);
        private static readonly int NEWS_PAPER = Graphics.GetColorOfRGB(246, 242, 226);
        private static readonly int NEWS_INK = Graphics.GetColorOfRGB(60, 56, 70);

        private readonly NewsArgs args_;

        public NewsScreen(SubForm form, NewsArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The article's title, untranslated.</summary>
        public string Title => args_.Title;

        /// <summary>The article's pages of six lines.</summary>
        public int Pages => args_.Pages;


        /// <summary>
        /// Left and right move round the pages; a select turns to the next page and closes the paper after
        /// the last; back closes it.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = System.Math.Max(1, args_.Pages);
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.page_ = Mod(Form.page_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = Mod(Form.page_ + 1, n);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.page_ + 1 >= n)
                {
                    Form.Pop();
                    return true;
                }
                Form.page_++;
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            Form.page_ = Mod(Form.page_, n);
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int n = System.Math.Max(1, args_.Pages);
            Windows.DrawWindow(Form, g, ManualScreen.MANUAL_W, ManualScreen.MANUAL_H, ManualScreen.Get_pagedTitle(LT(NEWS_TITLE), Mod(Form.page_, n), n), 0, 0, 0, 0, 0, 0, -1);
            if (n > 1 && AppData.IsTopForm(Form))
            {
                Windows.Draw_titleBarArrow(g, ManualScreen.MANUAL_W, ManualScreen.MANUAL_H, GameView.ID_ARROW_CLICK, Form.frame_);
            }
            Draw_newsPicture(g, 18, 54);
            string title = LT(args_.Title);
            if (!Language.Japanese())
            {
                title = ManualScreen.RemovePoMarkup(title);
            }
            CompetitionKit.Draw_fitText(g, title, 117, 57, NEWS_TITLE_COLOR, 12, 7, 141, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (args_.Article != null)
            {
                g.ClipRect(26, 86, 190, SubForm.NEWS_LINES * 18, true);
                try
                {
                    args_.Article.Draw(g, 26, 86, Mod(Form.page_, n) * SubForm.NEWS_LINES * 18);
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

        // The paper under the article: a sheet with a masthead strip and a few printed lines.
        private static void Draw_newsPicture(Graphics g, int x, int y)
        {
            g.FillRoundRect(x, y, 204, 144, 3, NEWS_PAPER);
            Pictures.Fill(g, x + 4, y + 22, 196, 2, NEWS_INK);
            Pictures.Fill(g, x + 4, y + 26, 196, 1, NEWS_INK);
        }
    }
}
