/*
 * Shows a fixed message panel in the middle of a darkened screen. Update and Resume return true
 * and neither of them pops the form, so it stays up. Draw works out the panel from the logical
 * screen size on each call, inside a pushed origin that is popped even if drawing throws.
 */
using venmar.ui;

namespace venmar.util
{
    /// <summary>The terminal screen after a fatal error: it asks for a restart and never leaves by itself.</summary>
    public class GameoverForm : LibraryFormBase
    {
        public int frame_;

        public GameoverForm() : base(FORMID_GAMEOVER) { }

        public override bool Init()
        {
            base.Init();
            SetSoftLabel(null, null, null, null);
            return true;
        }

        public override bool Update()
        {
            base.Update();
            frame_ = (frame_ + 1) % 24;
            return true;
        }

        public override bool Resume() => true;

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.PushOrigin(0, 0, false);
            try
            {
                int w = LogicalWidth(), h = LogicalHeight();
                g.FillRect(0, 0, w, h, unchecked((int)0xC0000000));
                // The panel is 200 by 110 and centred: on a 480 by 320 screen it starts at (140,
                // 105), and the frame reaches 8 further on each side.
                int left = w / 2 - 100, top = h / 2 - 55;
                Seb? frame = Venmarlib.Window;
                frame?.DrawRectLayer(g, left - 8, top - 8, 216, 126, 0, 0);
                frame?.DrawHorizontalLayer(g, left, top, 200, 0, 9);
                g.SetColor(Graphics.GetColorOfRGB(250, 250, 225));
                g.DrawString(LT("メッセージ") ?? "", w / 2, top + 5, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                g.SetColor(Graphics.GetColorOfRGB(44, 21, 10));
                g.DrawString(LT("ゲームを再起動して下さい。") ?? "", left + 100, top + 21 + 44, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
            finally
            {
                g.PopOrigin();
            }
        }
    }
}
