using System.Globalization;
using venmar.ui;

namespace game
{
    // Placeholder: the boot (system save, service start, data loading, progress bar) comes later; until
    // then the first form is a plain screen that says so.
    public partial class BootForm : MyFormBase
    {
        public const string NOT_BUILT_TITLE = "バスケットクラブ";
        public const string NOT_BUILT_TEXT = "起動処理はまだ作られていません";

        // Grass, a cream window and its dark blue-grey frame of the art direction.
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        /// <summary>The boot's state; the placeholder has only the first.</summary>
        public int state_;

        public BootForm() : base(AppData.FORMID_BOOT)
        {
        }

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
            g.DrawString(LT(NOT_BUILT_TITLE), 120, 122, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            g.DrawString(LT(NOT_BUILT_TEXT), 120, 156, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }

        /// <summary>"BootForm:" and the state, as the crash log lists it.</summary>
        public override string ToString() => "BootForm:" + state_.ToString(CultureInfo.InvariantCulture);
    }
}
