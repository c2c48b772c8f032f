using venmar.util;

namespace game.screens.online
{
    /// <summary>The text entry of the friend and support screens: the library's text panel as it is.</summary>
    public class InputPanel : zbt.panel.MainPanel
    {
        public InputPanel()
        {
        }

        public InputPanel(string label, string defaultText, int maxLength, int inputMode, string? itemName)
            : base(label, defaultText, maxLength, inputMode, itemName)
        {
        }

        public override string? Show(Canvas canvas) => base.Show(canvas);

        public override void Show(Canvas canvas, OnFinishMethod? onFinishMethod) => base.Show(canvas, onFinishMethod);
    }
}
