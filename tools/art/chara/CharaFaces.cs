using System;
using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>Eyes of an expression.</summary>
    public enum Eyes { Dot, Big, Happy, Half, Closed, Squeeze, Sad }

    /// <summary>Mouth of an expression.</summary>
    public enum Mouth { Small, Line, Open, Smile, Grin, Wavy }

    /// <summary>One expression of a face set: its eyes, its mouth and whether tears run.</summary>
    public readonly record struct Expression(string Name, Eyes Eyes, Mouth Mouth, bool Tears = false);

    /// <summary>
    /// A head being drawn, in head coordinates: x -7..7 and y -14..2 around the head point (the chin is
    /// row 0). The face sets cut one 15 x 17 cell per expression and view from such heads.
    /// </summary>
    public sealed class Head
    {
        public const int X0 = -7, Y0 = -14, W = 15, H = 17;

        private readonly uint[] px_ = new uint[W * H];
        private readonly bool[] skin_ = new bool[W * H];
        public readonly bool Child, Back;
        public readonly Palette P;

        /// <summary>Top row and half width of the head's skin (adult 11 x 11, child 9 x 10).</summary>
        public int Top => Child ? -9 : -10;

        public int Half => Child ? 4 : 5;

        /// <summary>The eyes' columns: the 3/4 view puts the features one pixel towards the facing.</summary>
        public int EyeL => -1;

        public int EyeR => Child ? 2 : 3;

        public int EyeY => -4;

        public int MouthX => 1;

        public int MouthY => -1;

        public Head(Palette p, bool child, bool back)
        {
            P = p;
            Child = child;
            Back = back;
        }

        public uint this[int x, int y]
        {
            get => In(x, y) ? px_[(y - Y0) * W + x - X0] : 0u;
            set
            {
                if (In(x, y)) px_[(y - Y0) * W + x - X0] = value;
            }
        }

        public static bool In(int x, int y) => x >= X0 && x < X0 + W && y >= Y0 && y < Y0 + H;

        public bool IsSkin(int x, int y) => In(x, y) && skin_[(y - Y0) * W + x - X0];

        /// <summary>The half width of the head's skin on a row, -1 above or below it.</summary>
        public int RowHalf(int y)
        {
            int t = Top;
            if (y < t || y > 0) return -1;
            int h = Half;
            if (y == t) return h - 2;
            if (y == t + 1) return h - 1;
            if (y == 0) return h - 2;
            if (y == -1) return h - 1;
            return h;
        }

        /// <summary>Paints the round head in skin colours (the lower rows shaded on the far side).</summary>
        public void Skin(uint skin, uint shade)
        {
            for (int y = Top; y <= 0; y++)
            {
                int h = RowHalf(y);
                for (int x = -h; x <= h; x++)
                {
                    this[x, y] = x == -h && y > Top + 2 ? shade : skin;
                    skin_[(y - Y0) * W + x - X0] = true;
                }
            }
        }

        public void Set(int x, int y, uint c) => this[x, y] = c;

        public void Rect(int x0, int y0, int x1, int y1, uint c)
        {
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) this[x, y] = c;
        }

        /// <summary>Fills the head's own pixels from the top row down to <paramref name="y1"/>, one pixel wider.</summary>
        public void Crown(int y1, uint c, int wider = 1)
        {
            for (int y = Top - 1; y <= y1; y++)
            {
                int h = y < Top ? Half - 2 : RowHalf(y) + wider;
                if (y == Top - 1 && wider == 0) continue;
                for (int x = -h; x <= h; x++) this[x, y] = c;
            }
        }

        /// <summary>Rings everything drawn with the outline colour.</summary>
        public void Outline(uint line)
        {
            List<(int, int)> ring = new List<(int, int)>();
            for (int y = Y0; y < Y0 + H; y++)
                for (int x = X0; x < X0 + W; x++)
                {
                    if (this[x, y] != 0) continue;
                    if (this[x - 1, y] != 0 || this[x + 1, y] != 0 || this[x, y - 1] != 0 || this[x, y + 1] != 0) ring.Add((x, y));
                }
            foreach ((int x, int y) in ring) this[x, y] = line;
        }

        public PixelCanvas ToCanvas()
        {
            PixelCanvas c = new PixelCanvas(W, H);
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++) c.Set(x, y, px_[y * W + x]);
            return c;
        }
    }

    /// <summary>A face picture: who it is, its size and how its hair and extras are drawn.</summary>
    public sealed record FaceStyle(int Img, string Caption, bool Child, string Hair, Action<Head> Draw, bool Mascot = false, bool Female = false);

    /// <summary>Draws heads: skin, hair styles, expressions, and the two mascots.</summary>
    public static class CharaFaces
    {
        /// <summary>Expressions 0-7 as the player look shows them (glad 2, surprised 1, quiet 3; 5-7 closed-eye forms).</summary>
        public static readonly Expression[] PlayerExpressions =
        {
            new Expression("normal", Eyes.Dot, Mouth.Small),
            new Expression("surprised", Eyes.Big, Mouth.Open),
            new Expression("glad", Eyes.Dot, Mouth.Smile),
            new Expression("quiet", Eyes.Half, Mouth.Line),
            new Expression("sad", Eyes.Sad, Mouth.Wavy, true),
            new Expression("eyes closed", Eyes.Closed, Mouth.Small),
            new Expression("surprised, eyes shut", Eyes.Squeeze, Mouth.Open),
            new Expression("glad, eyes shut", Eyes.Happy, Mouth.Grin),
        };

        /// <summary>Expressions 0-7 as the visitor look shows them (glad 2, glad with the mouth open 3, which eating shows too, surprised 1, quiet 4).</summary>
        public static readonly Expression[] GuestExpressions =
        {
            new Expression("normal", Eyes.Dot, Mouth.Small),
            new Expression("surprised", Eyes.Big, Mouth.Open),
            new Expression("glad", Eyes.Dot, Mouth.Smile),
            new Expression("glad, mouth open", Eyes.Happy, Mouth.Grin),
            new Expression("quiet", Eyes.Half, Mouth.Line),
            new Expression("eyes closed", Eyes.Closed, Mouth.Small),
            new Expression("surprised, eyes shut", Eyes.Squeeze, Mouth.Open),
            new Expression("sad", Eyes.Sad, Mouth.Wavy, true),
        };

        /// <summary>Draws one head in one expression (ignored for the back view).</summary>
        public static PixelCanvas Draw(Palette p, FaceStyle style, Expression e, bool back)
        {
            Head h = new Head(p, style.Child, back);
            if (style.Mascot)
            {
                style.Draw(h);
                if (!back) MascotFace(h, e, style.Img == 26);
            }
            else
            {
                h.Skin(p["skin"], p["skin_shade"]);
                if (!back) Features(h, e, style.Female);
                style.Draw(h);
            }
            h.Outline(p["chara_line"]);
            return h.ToCanvas();
        }

        private static void Features(Head h, Expression e, bool lashes)
        {
            Palette p = h.P;
            uint eye = p["eye"];
            int y = h.EyeY;
            h.Set(h.EyeL - 1, y + 2, p["blush"]);
            h.Set(h.EyeR + 1, y + 2, p["blush"]);
            EyePair(h, e.Eyes, eye, y);
            if (lashes && (e.Eyes == Eyes.Dot || e.Eyes == Eyes.Big))
            {
                // A lash at the outer corner of each eye.
                h.Set(h.EyeL - 1, y - (e.Eyes == Eyes.Big ? 1 : 0), eye);
                h.Set(h.EyeR + 1, y - (e.Eyes == Eyes.Big ? 1 : 0), eye);
            }
            if (e.Tears)
            {
                h.Set(h.EyeL, y + 2, p["tear"]);
                h.Set(h.EyeR, y + 2, p["tear"]);
                h.Set(h.EyeR, y + 3, p["tear"]);
            }
            MouthAt(h, e.Mouth, h.MouthX, h.MouthY);
        }

        private static void EyePair(Head h, Eyes eyes, uint eye, int y)
        {
            foreach (int x in new[] { h.EyeL, h.EyeR })
            {
                bool left = x == h.EyeL;
                switch (eyes)
                {
                    case Eyes.Dot:
                        h.Set(x, y, eye);
                        h.Set(x, y + 1, eye);
                        break;
                    case Eyes.Big:
                        h.Rect(x, y - 1, x, y + 1, eye);
                        h.Set(left ? x - 1 : x + 1, y, eye);
                        h.Set(left ? x - 1 : x + 1, y + 1, eye);
                        break;
                    case Eyes.Happy:
                        h.Set(x - 1, y + 1, eye);
                        h.Set(x, y, eye);
                        h.Set(x + 1, y + 1, eye);
                        break;
                    case Eyes.Half:
                        h.Set(x, y + 1, eye);
                        h.Set(left ? x - 1 : x + 1, y + 1, eye);
                        break;
                    case Eyes.Closed:
                        h.Set(x - 1, y + 1, eye);
                        h.Set(x, y + 1, eye);
                        break;
                    case Eyes.Squeeze:
                        h.Set(left ? x - 1 : x + 1, y, eye);
                        h.Set(x, y + 1, eye);
                        h.Set(left ? x - 1 : x + 1, y + 2, eye);
                        break;
                    case Eyes.Sad:
                        h.Set(x - 1, y, eye);
                        h.Set(x, y + 1, eye);
                        h.Set(x + 1, y + 1, eye);
                        break;
                }
            }
        }

        private static void MouthAt(Head h, Mouth m, int x, int y)
        {
            uint dark = h.P["mouth_dark"], red = h.P["mouth"];
            switch (m)
            {
                case Mouth.Small:
                    h.Set(x, y, dark);
                    break;
                case Mouth.Line:
                    h.Set(x - 1, y, dark);
                    h.Set(x, y, dark);
                    break;
                case Mouth.Open:
                    h.Set(x, y - 1, dark);
                    h.Set(x, y, red);
                    break;
                case Mouth.Smile:
                    h.Set(x - 1, y - 1, dark);
                    h.Set(x, y, dark);
                    h.Set(x + 1, y - 1, dark);
                    break;
                case Mouth.Grin:
                    h.Rect(x - 1, y - 1, x + 1, y - 1, dark);
                    h.Set(x, y, red);
                    break;
                case Mouth.Wavy:
                    h.Set(x - 1, y, dark);
                    h.Set(x, y - 1, dark);
                    h.Set(x + 1, y, dark);
                    break;
            }
        }

        // ---- the mascots --------------------------------------------------------------------------

        /// <summary>Kumakichi's head: brown with round ears, a light muzzle and a dark nose.</summary>
        public static void Bear(Head h)
        {
            Palette p = h.P;
            uint fur = p["bear_fur"], shade = Colours.Shade(fur, 0.82), light = p["bear_light"];
            foreach (int ex in new[] { -4, 4 })
            {
                h.Rect(ex - 1, -12, ex + 1, -10, fur);
                if (!h.Back) h.Set(ex, -11, light);
            }
            h.Skin(fur, shade);
            if (!h.Back)
            {
                h.Rect(-1, -3, 3, -1, light);
                h.Rect(0, -4, 2, -4, light);
            }
        }

        /// <summary>Penta's head: black with a white face and an orange beak.</summary>
        public static void Penguin(Head h)
        {
            Palette p = h.P;
            uint black = p["peng_black"];
            h.Skin(black, Colours.Shade(black, 0.8));
            if (!h.Back)
            {
                h.Rect(-3, -7, 4, -1, p["peng_white"]);
                h.Rect(-2, -8, 3, -8, p["peng_white"]);
                h.Set(-3, -7, black);
                h.Set(4, -7, black);
            }
        }

        private static void MascotFace(Head h, Expression e, bool bear)
        {
            Palette p = h.P;
            EyePair(h, e.Eyes, p["eye"], h.EyeY);
            if (bear)
            {
                h.Set(1, -3, p["bear_dark"]);
                h.Set(2, -3, p["bear_dark"]);
                MouthAt(h, e.Mouth == Mouth.Small ? Mouth.Line : e.Mouth, 2, -1);
            }
            else
            {
                uint beak = p["peng_beak"];
                h.Rect(1, -3, 3, -2, beak);
                h.Set(4, -2, beak);
                if (e.Mouth == Mouth.Open || e.Mouth == Mouth.Grin) h.Set(2, -1, p["mouth"]);
            }
            if (e.Tears) h.Set(h.EyeR, h.EyeY + 2, p["tear"]);
            h.Set(h.EyeL - 1, h.EyeY + 2, p["blush"]);
        }
    }
}
