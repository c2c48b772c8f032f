using venmar.ui;

namespace game
{
    // Placeholder: the match screen comes later. Until then a game saved during a match opens on a plain
    // screen that says so; the back key returns to the title.
    public partial class BasketForm : MyFormBase
    {
        public const string NOT_BUILT_TEXT = "試合画面はまだ作られていません";

        private const int COURT = unchecked((int)0xFFE0A050);

        public BasketForm() : base(AppData.FORMID_BASKET)
        {
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(COURT);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(AppData.COLOR_BLACK);
            g.DrawString(LT(NOT_BUILT_TEXT), 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }

        /// <summary>Back to the title.</summary>
        public override bool ProcessBackKey()
        {
            TitleForm? title = AppData.GetInstance().frmTitle_;
            if (title == null || !AppData.IsTopForm(this))
            {
                return false;
            }
            AppData.GetInstance().save_ = null;
            FormManager.GetInstance().ChangeCurrentForm(title, false);
            return true;
        }
    }
}
