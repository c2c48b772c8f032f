using System.Globalization;
using venmar.ui;

namespace game
{
    // Placeholder: the club screen comes later. Until then it is a plain screen that says so and shows the
    // club that was started or loaded; the back key returns to the title.
    public partial class GameForm : MyFormBase
    {
        public const string NOT_BUILT_TEXT = "クラブ画面はまだ作られていません";
        public const string STR_DATE = "<0>年<1>月";

        // Grass, a cream window and its dark blue-grey frame of the art direction.
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        public GameForm() : base(AppData.FORMID_GAME)
        {
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(FRAME);
            g.FillRect(16, 86, 208, 108);
            g.SetColor(CREAM);
            g.FillRect(19, 89, 202, 102);
            g.SetColor(AppData.COLOR_BLACK);
            AppData hub = AppData.GetInstance();
            venmar.util.Property? save = hub.save_;
            if (save != null)
            {
                int[] ints = save.ints!;
                g.DrawString(save.strs?[AppData.SAVES_NAME] ?? "", 120, 108, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                string year = (ints[AppData.SAVEI_YEAR] + 1).ToString(CultureInfo.InvariantCulture);
                string month = (ints[AppData.SAVEI_MONTH] + 1).ToString(CultureInfo.InvariantCulture);
                g.DrawString(LT(STR_DATE, year + "\t" + month) + "  " + MyFormBase.Comma(hub.GetMoney()) + "G", 120, 132,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
            g.DrawString(LT(NOT_BUILT_TEXT), 120, 166, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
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
