using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.view;

namespace game.tests.support
{
    /// <summary>The screen's drawing context, keeping every text drawn with its position.</summary>
    public sealed class TextGraphics : Graphics
    {
        public readonly List<(string Text, float X, float Y)> Texts = new List<(string, float, float)>();

        public override void DrawString(string? text, float x, float y, int anchor)
        {
            if (text != null)
            {
                Texts.Add((text, x, y));
            }
            base.DrawString(text, x, y, anchor);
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
