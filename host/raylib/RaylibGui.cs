using System;
using System.Numerics;
using System.Text;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// The engine's immediate-mode GUI over raylib, for the fallback dialog and input panel: boxes,
    /// labels, buttons and a one-line text field, drawn into the screen during a GUI event with the window
    /// library's own drawing (the drawing backend hands its state over first). Positions are screen pixels.
    /// </summary>
    internal sealed class RaylibGui : IImmediateGui
    {
        private string? focused_;

        /// <summary>Where this frame's typed characters come from.</summary>
        public IInput? Typed { get; set; }
        private GuiEvent? Event => GuiEvent.current;

        private static Color ToColor(int argb)
            => new Color((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)((uint)argb >> 24));

        // The library's batch is drawn and raylib's own drawing state is back.
        private static void Prepare() => (DrawBackend.Find() as RaylibDrawBackend)?.HandOver();

        public void Box(int x, int y, int width, int height, int argb)
        {
            Prepare();
            Raylib.DrawRectangle(x, y, width, height, ToColor(argb));
        }

        public void Label(int x, int y, int width, int height, string text, int fontSize, bool centred)
        {
            Prepare();
            int size = Math.Max(1, fontSize);
            int w = Raylib.MeasureText(text ?? "", size);
            int tx = centred ? x + (width - w) / 2 : x;
            Raylib.DrawText(text ?? "", tx, y + (height - size) / 2, size, Color.White);
        }

        public void ScrollLabel(int x, int y, int width, int height, string text, int fontSize)
        {
            Prepare();
            int size = Math.Max(1, fontSize);
            Raylib.BeginScissorMode(x, y, width, height);
            Raylib.DrawText(text ?? "", x, y, size, Color.White);
            Raylib.EndScissorMode();
        }

        public bool Button(string name, int x, int y, int width, int height, string text, int fontSize)
        {
            bool focused = focused_ == name;
            Prepare();
            Raylib.DrawRectangle(x + 1, y + 1, width - 2, height - 2, focused ? new Color((byte)90, (byte)110, (byte)150, (byte)255) : new Color((byte)60, (byte)66, (byte)80, (byte)255));
            int size = Math.Max(1, fontSize);
            int w = Raylib.MeasureText(text ?? "", size);
            Raylib.DrawText(text ?? "", x + (width - w) / 2, y + (height - size) / 2, size, new Color((byte)178, (byte)178, (byte)178, (byte)255));
            GuiEvent? e = Event;
            if (e != null && e.type == GuiEventType.PointerUp && Inside(e, x, y, width, height))
            {
                focused_ = name;
                return true;
            }
            return false;
        }

        public string TextField(string name, int x, int y, int width, int height, string text, int fontSize)
        {
            text ??= "";
            GuiEvent? e = Event;
            if (e != null && e.type == GuiEventType.PointerDown && Inside(e, x, y, width, height)) focused_ = name;
            if (focused_ == name && e != null && e.type == GuiEventType.Repaint)
            {
                var edited = new StringBuilder(text);
                // The host samples the typed characters once per frame for the engine.
                if (Typed != null) edited.Append(Typed.InputString);
                if (Raylib.IsKeyPressed(KeyboardKey.Backspace) && edited.Length > 0) edited.Length--;
                text = edited.ToString();
            }
            Prepare();
            Raylib.DrawRectangle(x, y, width, height, Color.White);
            int size = Math.Max(1, fontSize);
            Raylib.DrawText(text, x + 2, y + (height - size) / 2, size, Color.Black);
            return text;
        }

        public void FocusControl(string name) => focused_ = name;

        private static bool Inside(GuiEvent e, int x, int y, int w, int h)
            => e.x >= x && e.y >= y && e.x < x + w && e.y < y + h;
    }
}
