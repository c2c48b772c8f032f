using venmar.ui;

namespace game
{
    // Placeholder: the boot hands over to the title; until the title screen is built, it says so.
    public partial class TitleForm
    {
        public const string NOT_BUILT_TEXT = "タイトル画面はまだ作られていません";

        // Grass, a cream window and its dark blue-grey frame of the art direction.
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        // Placeholder: needs the title screen; draws a plain screen that says it is not built.
        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(FRAME);
            g.FillRect(16, 96, 208, 88);
            g.SetColor(CREAM);
            g.FillRect(19, 99, 202, 82);
            g.SetColor(AppData.COLOR_BLACK);
            g.DrawString(LT("バスケットクラブ"), 120, 122, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            g.DrawString(LT(NOT_BUILT_TEXT), 120, 156, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
    }
}
