using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.view;

namespace game.tests.support
{
    /// <summary>The screen's drawing context, keeping every text drawn with its position and the clip it was drawn in.</summary>
    public sealed class TextGraphics : Graphics
    {
        public readonly List<(string Text, float X, float Y)> Texts = new List<(string, float, float)>();

        /// <summary>The clip (x, y, width, height) each text of <see cref="Texts"/> was drawn in, in the same order.</summary>
        public readonly List<int[]> TextClips = new List<int[]>();

        public override void DrawString(string? text, float x, float y, int anchor)
        {
            if (text != null)
            {
                Texts.Add((text, x, y));
                TextClips.Add((int[])GetClip().Clone());
            }
            base.DrawString(text, x, y, anchor);
        }

        /// <summary>Forgets the texts drawn so far (a new frame's paint).</summary>
        public void ClearTexts()
        {
            Texts.Clear();
            TextClips.Clear();
        }
    }

    /// <summary>The text layout's drawing, keeping every piece of text it draws with its place.</summary>
    public sealed class LayoutTexts : TextFontOps
    {
        public readonly List<(string Text, float X, float Y)> Texts = new List<(string, float, float)>();

        public override void Draw(Graphics g, Font font, string text, float x, float y)
        {
            Texts.Add((text, x, y));
            base.Draw(g, font, text, x, y);
        }

        public override void DrawBold(Graphics g, Font font, string text, float x, float y, int borderColor)
        {
            Texts.Add((text, x, y));
            base.DrawBold(g, font, text, x, y, borderColor);
        }
    }
}
