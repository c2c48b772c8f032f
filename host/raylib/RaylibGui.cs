using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text;
using Raylib_cs;
using venmar.engine;
using venmar.util;

namespace host
{
    /// <summary>
    /// The engine's immediate-mode GUI over raylib, for the fallback dialog and input panel: boxes,
    /// labels, buttons and a one-line text field, drawn into the screen during a GUI event with the window
    /// library's own drawing (the drawing backend hands its state over first). Positions are screen pixels.
    /// Texts are drawn in the game's own face (fonts/default.otf beside the program), so that Japanese
    /// names, prompts and captions show; without it, in the window library's built-in font.
    /// </summary>
    internal sealed class RaylibGui : IImmediateGui
    {
        private string? focused_;
        private string? caretField_;
        private double caretSince_;
        private readonly GuiFonts fonts_ = new GuiFonts(Path.Combine(AppContext.BaseDirectory, "fonts", "default.otf"));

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
            int w = fonts_.Measure(text ?? "", size);
            int tx = centred ? x + (width - w) / 2 : x;
            fonts_.Draw(text ?? "", tx, y + (height - size) / 2, size, Color.White);
        }

        public void ScrollLabel(int x, int y, int width, int height, string text, int fontSize)
        {
            Prepare();
            int size = Math.Max(1, fontSize);
            Raylib.BeginScissorMode(x, y, width, height);
            fonts_.Draw(text ?? "", x, y, size, Color.White);
            Raylib.EndScissorMode();
        }

        public bool Button(string name, int x, int y, int width, int height, string text, int fontSize)
        {
            bool focused = focused_ == name;
            Prepare();
            Raylib.DrawRectangle(x + 1, y + 1, width - 2, height - 2, focused ? new Color((byte)90, (byte)110, (byte)150, (byte)255) : new Color((byte)60, (byte)66, (byte)80, (byte)255));
            int size = Math.Max(1, fontSize);
            int w = fonts_.Measure(text ?? "", size);
            fonts_.Draw(text ?? "", x + (width - w) / 2, y + (height - size) / 2, size, new Color((byte)178, (byte)178, (byte)178, (byte)255));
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
            bool focused = focused_ == name;
            if (focused && e != null && e.type == GuiEventType.Repaint)
            {
                // The host samples the typed text once per frame for the engine: characters and backspaces.
                string edited = TextEntry.Apply(text, Typed?.InputString);
                if (edited != text || caretField_ != name) CaretFrom(name);
                text = edited;
            }
            Prepare();
            Raylib.DrawRectangle(x, y, width, height, Color.White);
            int size = Math.Max(1, fontSize);
            int ty = y + (height - size) / 2;
            fonts_.Draw(text, x + 2, ty, size, Color.Black);
            if (focused && TextEntry.CaretShown(Now() - caretSince_))
            {
                // where the next character goes: after the text, as tall as the font, kept inside the field
                int cx = Math.Min(x + 2 + fonts_.Measure(text, size) + 1, x + width - 3);
                Raylib.DrawRectangle(cx, ty, Math.Max(1, size / 12), size, Color.Black);
            }
            return text;
        }

        public void FocusControl(string name)
        {
            focused_ = name;
            CaretFrom(name);
        }

        // The caret starts its blink shown, on the field it stands in.
        private void CaretFrom(string name)
        {
            caretField_ = name;
            caretSince_ = Now();
        }

        // The caret blinks by the game's clock, which follows the frames of an unpaced run (seconds).
        private static double Now() => JSystem.GameTimeMillis() / 1000.0;

        private static bool Inside(GuiEvent e, int x, int y, int w, int h)
            => e.x >= x && e.y >= y && e.x < x + w && e.y < y + h;

        /// <summary>
        /// The game's face at each size the GUI asks for, holding the characters drawn so far: a text with a
        /// character it has not met makes that size again with it (the panel's texts are short, and typing
        /// adds one character at a time). The window library draws a face's own glyphs only, so a character
        /// the face lacks is drawn in a form of it that the face has (the half-width katakana of a prompt such
        /// as "ﾃﾞｰﾀｺｰﾄﾞを入力して下さい" as full-width ones), where it would be left out.
        /// </summary>
        internal sealed class GuiFonts
        {
            private readonly string file_;
            private readonly Dictionary<int, (Font Font, HashSet<int> Codepoints)> sizes_ = new Dictionary<int, (Font, HashSet<int>)>();
            private FontCoverage? coverage_;

            public GuiFonts(string file) => file_ = file;

            /// <summary>The text as it is drawn: each character the face lacks in a form of it that the face has.</summary>
            public string Drawable(string text)
            {
                if (coverage_ == null && File.Exists(file_))
                {
                    // the game's own face of the same file holds its bytes already (a megabyte and a half): one
                    // copy for both
                    coverage_ = RaylibFont.OfFile(file_)?.Coverage ?? new FontCoverage(File.ReadAllBytes(file_));
                }
                return coverage_ == null ? text : coverage_.WithStandIns(text);
            }

            private Font? For(string text, int size)
            {
                if (!File.Exists(file_))
                {
                    return null;
                }
                if (!sizes_.TryGetValue(size, out var entry))
                {
                    entry = (default, new HashSet<int>());
                    for (int c = 0x20; c < 0x7F; c++) entry.Codepoints.Add(c);
                }
                bool grow = entry.Font.GlyphCount == 0;
                foreach (Rune r in text.EnumerateRunes())
                {
                    grow |= entry.Codepoints.Add(r.Value);
                }
                if (grow)
                {
                    if (entry.Font.GlyphCount > 0)
                    {
                        Raylib.UnloadFont(entry.Font);
                    }
                    int[] codepoints = new int[entry.Codepoints.Count];
                    entry.Codepoints.CopyTo(codepoints);
                    entry.Font = Raylib.LoadFontEx(file_, size, codepoints, codepoints.Length);
                    sizes_[size] = entry;
                }
                return entry.Font.GlyphCount > 0 ? entry.Font : null;
            }

            public int Measure(string text, int size)
            {
                text = Drawable(text);
                Font? font = For(text, size);
                return font == null ? Raylib.MeasureText(text, size) : (int)Raylib.MeasureTextEx(font.Value, text, size, 0).X;
            }

            public void Draw(string text, int x, int y, int size, Color color)
            {
                text = Drawable(text);
                Font? font = For(text, size);
                if (font == null)
                {
                    Raylib.DrawText(text, x, y, size, color);
                    return;
                }
                Raylib.DrawTextEx(font.Value, text, new Vector2(x, y), size, 0, color);
            }
        }
    }
}
