using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.view;

namespace game.tests.support
{
    /// <summary>The box a text took on the screen: its left, top, width and height, from the font it was drawn in.</summary>
    public readonly record struct TextBox(string Text, float Left, float Top, float Width, float Height)
    {
        public float Right => Left + Width;

        public float Bottom => Top + Height;

        /// <summary>Whether the two boxes share more than their edges.</summary>
        public bool Overlaps(float left, float top, float right, float bottom) => Left < right && left < Right && Top < bottom && top < Bottom;
    }

    /// <summary>The screen's drawing context, keeping every text drawn with its position, the box it took and the clip it was drawn in.</summary>
    public sealed class TextGraphics : Graphics
    {
        public readonly List<(string Text, float X, float Y)> Texts = new List<(string, float, float)>();

        /// <summary>The clip (x, y, width, height) each text of <see cref="Texts"/> was drawn in, in the same order.</summary>
        public readonly List<int[]> TextClips = new List<int[]>();

        /// <summary>The box each text of <see cref="Texts"/> took, in the same order.</summary>
        public readonly List<TextBox> Boxes = new List<TextBox>();

        /// <summary>Each text drawn with the colour (0xAARRGGBB) it was drawn in, in order.</summary>
        public readonly List<(string Text, int Ink)> Inks = new List<(string, int)>();

        /// <summary>The colour the text was last drawn in; none when it was not drawn.</summary>
        public int? InkOf(string text)
        {
            int i = Inks.FindLastIndex(t => t.Text == text);
            return i < 0 ? null : Inks[i].Ink;
        }

        /// <summary>
        /// How far two colours stand apart to the eye: the ratio of their relative luminances (each plus 0.05), 1
        /// for the same colour, 21 for black on white; 4.5 is the usual least for small text.
        /// </summary>
        public static double ContrastRatio(int argb1, int argb2)
        {
            static double Channel(int v)
            {
                double c = v / 255.0;
                return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
            }
            static double Luminance(int argb) => 0.2126 * Channel(argb >> 16 & 255) + 0.7152 * Channel(argb >> 8 & 255) + 0.0722 * Channel(argb & 255);
            double a = Luminance(argb1), b = Luminance(argb2);
            return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
        }

        public override void DrawString(string? text, float x, float y, int anchor)
        {
            if (text != null)
            {
                Inks.Add((text, GetColor()));
                Texts.Add((text, x, y));
                TextClips.Add((int[])GetClip().Clone());
                Font font = GetFont();
                float w = font.StringWidth(text), h = font.GetHeight();
                float[] at = GetAnchorPositionF(x + GetOriginFX(), y + GetOriginFY(), w, h, anchor == 0 ? ANCHOR_LEFT | ANCHOR_TOP : anchor);
                Boxes.Add(new TextBox(text, at[0], at[1], w, h));
            }
            base.DrawString(text, x, y, anchor);
        }

        /// <summary>Forgets the texts drawn so far (a new frame's paint).</summary>
        public void Clear()
        {
            Texts.Clear();
            TextClips.Clear();
            Boxes.Clear();
            Inks.Clear();
        }
    }

    /// <summary>The text layout's drawing, keeping every piece of text it draws with its place and the box it took.</summary>
    public sealed class LayoutTexts : TextFontOps
    {
        public readonly List<(string Text, float X, float Y)> Texts = new List<(string, float, float)>();

        public readonly List<TextBox> Boxes = new List<TextBox>();

        public override void Draw(Graphics g, Font font, string text, float x, float y)
        {
            Keep(g, font, text, x, y);
            base.Draw(g, font, text, x, y);
        }

        public override void DrawBold(Graphics g, Font font, string text, float x, float y, int borderColor)
        {
            Keep(g, font, text, x, y);
            base.DrawBold(g, font, text, x, y, borderColor);
        }

        private void Keep(Graphics g, Font font, string text, float x, float y)
        {
            Texts.Add((text, x, y));
            Boxes.Add(new TextBox(text, x + g.GetOriginFX(), y + g.GetOriginFY(), font.StringWidth(text), font.GetHeight()));
        }

        public void Clear()
        {
            Texts.Clear();
            Boxes.Clear();
        }
    }
}
