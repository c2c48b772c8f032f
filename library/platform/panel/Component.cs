using venmar.util;

namespace venmar.panel
{
    /// <summary>A part of a text-entry panel; it only carries texts and settings, the platform lays it out.</summary>
    public class Component
    {
        public virtual int GetWidth() => 240;

        public virtual int GetHeight() => 12;

        public virtual void SetLocation(int x, int y) { }
    }

    /// <summary>The panel's prompt.</summary>
    public class Label : Component
    {
        public string text_ = "";

        public Label() { }

        public Label(string text)
        {
            text_ = Language.TranslateText(text, true) ?? "";
        }

        public void SetText(string text) { }
    }

    /// <summary>The panel's text box.</summary>
    public class TextBox : Component
    {
        public const int DISPLAY_ANY = 0;
        public const int DISPLAY_PASSWORD = 0;
        public const int NUMBER = 0;
        public const int ALPHA = 1;
        public const int KANA = 2;

        public string text_;
        public int columns_;
        public int mode_ = KANA;
        public int maxLength_;

        /// <summary>A text box with the initial text (backspaces removed); it always starts in kana mode.</summary>
        public TextBox(string? text, int columns, int rows, int mode)
        {
            text_ = (text ?? "").Replace("\b", "", System.StringComparison.Ordinal);
            columns_ = columns;
        }

        public void SetInputMode(int mode) => mode_ = mode;

        public void SetMaxLength(int length) => maxLength_ = length;

        public string GetText() => text_;
    }

    /// <summary>One of the panel's two buttons.</summary>
    public class Button : Component
    {
        public string label_;

        public Button(string text)
        {
            label_ = Language.TranslateSoftLabel(Language.TranslateText(text, true)) ?? "";
        }

        public override int GetWidth() => 60;

        public void SetEnabled(bool enable) { }
    }
}
