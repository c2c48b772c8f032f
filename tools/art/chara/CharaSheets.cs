using System;
using System.Collections.Generic;
using System.Linq;

namespace tools.art.chara
{
    /// <summary>The pictures one figure is put together from: a face and three part pictures of one look.</summary>
    public sealed record FigureLook(CharaFaceSet Faces, int Face, bool Child, CharaPartSet Hands, int Hand, CharaPartSet Body, int BodyImg, CharaPartSet Upper, int UpperImg);

    /// <summary>
    /// Puts figures together the way the game does (layout row, draw order, head and item offsets) and
    /// draws the contact sheets of the character sets.
    /// </summary>
    public static class CharaSheets
    {
        private const uint Back1 = 0xFF8FB77A, Back2 = 0xFF9CC487, Label = 0xFF30343E;

        /// <summary>Draws one frame of an animation sprite with a picture, its top-left (x, y) from the point.</summary>
        public static void DrawSeb(PixelCanvas dst, SebDef seb, int frame, PixelCanvas picture, int ox, int oy)
        {
            foreach (SebKey k in seb.Layers[0])
            {
                if (k.Frame != frame) continue;
                for (int j = 0; j < k.H; j++)
                    for (int i = 0; i < k.W; i++)
                    {
                        int si = k.ReverseU ? k.W - 1 - i : i;
                        dst.Plot(ox + k.X + i, oy + k.Y + j, picture.Get(k.U + si, k.V + j));
                    }
            }
        }

        /// <summary>A whole figure at its drawing point (ox, oy): the game's layer order for the row.</summary>
        public static void DrawFigure(PixelCanvas dst, int ox, int oy, FigureLook look, int set, int direct, int frame, int expression = -1, bool item = false)
        {
            CharaLayout.Row row = CharaLayout.Rows[set * CharaPoses.DIRECT_NUM + direct];
            int expr = expression >= 0 ? expression : row.SebId[1];
            foreach (int code in row.Order)
            {
                switch (code)
                {
                    case 0:
                        DrawSeb(dst, look.Hands.Sebs[row.SebId[0]], frame, look.Hands.Images[look.Hand]!, ox, oy);
                        break;
                    case 1:
                    {
                        Pt h = look.Child ? row.HeadChild[frame] : row.Head[frame];
                        DrawSeb(dst, look.Faces.Sebs[expr], direct, look.Faces.Images[look.Face]!, ox + h.X, oy + h.Y);
                        break;
                    }
                    case 3:
                        DrawSeb(dst, look.Body.Sebs[row.SebId[3]], frame, look.Body.Images[look.BodyImg]!, ox, oy);
                        break;
                    case 4:
                        if (look.UpperImg >= 0) DrawSeb(dst, look.Upper.Sebs[row.SebId[4]], frame, look.Upper.Images[look.UpperImg]!, ox, oy);
                        break;
                    case 7:
                        if (item && CharaPoses.Sets[set].Frames[frame].Hold != Hold.None)
                        {
                            Pt p = look.Child ? row.ItemChild[frame] : row.Item[frame];
                            dst.Disc(ox + p.X + 0.5, oy + p.Y + 0.5, 2.6, 0xFF6A3A22, 0xFFE8782A);
                        }
                        break;
                }
            }
        }

        private static PixelCanvas Ground(int w, int h)
        {
            PixelCanvas sheet = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++) sheet.Set(x, y, ((x / 8 + y / 8) & 1) == 0 ? Back1 : Back2);
            return sheet;
        }

        // The set number as a row of dots (binary, six bits) at the left of a row.
        private static void Dots(PixelCanvas sheet, int x, int y, int value, int bits = 6)
        {
            for (int b = 0; b < bits; b++)
                sheet.FillRect(x + b * 4, y, 3, 3, ((value >> (bits - 1 - b)) & 1) != 0 ? 0xFFFFFFFF : Label);
        }

        /// <summary>
        /// Every animation set in every facing and frame, one row per set (its number in dots), drawn with
        /// the given looks side by side (an adult and a child).
        /// </summary>
        public static PixelCanvas Animations(IReadOnlyList<FigureLook> looks, Func<int, bool> items)
        {
            const int cellW = 22, cellH = 36, left = 28;
            int maxFrames = CharaPoses.Sets.Max(s => s.Frames.Length);
            int blockW = maxFrames * CharaPoses.DIRECT_NUM * cellW + 8;
            PixelCanvas sheet = Ground(left + blockW * looks.Count, CharaPoses.SET_NUM * cellH + 4);
            foreach (CharaAnim anim in CharaPoses.Sets)
            {
                int y = anim.Id * cellH + cellH - 2;
                Dots(sheet, 2, y - 20, anim.Id);
                for (int l = 0; l < looks.Count; l++)
                    for (int d = 0; d < CharaPoses.DIRECT_NUM; d++)
                        for (int f = 0; f < anim.Frames.Length; f++)
                        {
                            int x = left + l * blockW + (d * maxFrames + f) * cellW + cellW / 2;
                            sheet.FillRect(x - 4, y - 1, 9, 2, 0x50303040);
                            DrawFigure(sheet, x, y, looks[l], anim.Id, d, f, -1, items(anim.Id));
                        }
            }
            return sheet;
        }

        /// <summary>Each look standing in the four facings, one column per look: every picture of a set at a glance.</summary>
        public static PixelCanvas Pictures(IReadOnlyList<FigureLook> looks, int perRow = 12)
        {
            const int cellW = 20, cellH = 34;
            int rows = (looks.Count + perRow - 1) / perRow;
            int blockW = cellW * CharaPoses.DIRECT_NUM + 6;
            PixelCanvas sheet = Ground(blockW * Math.Min(perRow, looks.Count) + 4, rows * cellH + 4);
            for (int i = 0; i < looks.Count; i++)
            {
                int bx = 4 + (i % perRow) * blockW, y = (i / perRow) * cellH + cellH - 2;
                for (int d = 0; d < CharaPoses.DIRECT_NUM; d++)
                {
                    int x = bx + d * cellW + cellW / 2;
                    sheet.FillRect(x - 4, y - 1, 9, 2, 0x50303040);
                    DrawFigure(sheet, x, y, looks[i], 0, d, 0);
                }
            }
            return sheet;
        }

        /// <summary>Every face in every expression (front) and from behind, one face a row, at 1x.</summary>
        public static PixelCanvas Faces(CharaFaceSet set)
        {
            int n = set.Expressions.Count + 1;
            PixelCanvas sheet = Ground(30 + n * (Head.W + 3), set.Faces.Count * (Head.H + 3) + 3);
            for (int i = 0; i < set.Faces.Count; i++)
            {
                FaceStyle face = set.Faces[i];
                int y = 3 + i * (Head.H + 3);
                Dots(sheet, 2, y + 6, face.Img);
                PixelCanvas pic = set.Images[face.Img]!;
                for (int c = 0; c < n; c++)
                    for (int yy = 0; yy < Head.H; yy++)
                        for (int xx = 0; xx < Head.W; xx++) sheet.Plot(30 + c * (Head.W + 3) + xx, y + yy, pic.Get(c * Head.W + xx, yy));
            }
            return sheet;
        }

        /// <summary>
        /// Figures on a patch of the grounds' 60 x 30 diamonds, to judge their size against the map: each
        /// look stands on a tile centre in the given set, facing and frame.
        /// </summary>
        public static PixelCanvas Scene(IReadOnlyList<(FigureLook look, int set, int direct, int frame)> figures)
        {
            const int n = 4;
            PixelCanvas sheet = new PixelCanvas(n * 60 + 20, n * 30 + 40);
            for (int y = 0; y < sheet.Height; y++)
                for (int x = 0; x < sheet.Width; x++) sheet.Set(x, y, 0xFF505860);
            List<(int x, int y)> centres = new List<(int, int)>();
            for (int r = 0; r < n; r++)
                for (int c = 0; c < n; c++)
                {
                    int cx = 10 + n * 30 + (c - r) * 30, cy = 36 + (c + r) * 15;
                    sheet.FillPolygon((r + c) % 2 == 0 ? 0xFF7CC46A : 0xFF6FB85E, cx - 30, cy, cx, cy - 15, cx + 30, cy, cx, cy + 15);
                    centres.Add((cx, cy));
                }
            // Far tiles first, so nearer figures overlap farther ones.
            centres.Sort((a, b) => a.y != b.y ? a.y.CompareTo(b.y) : a.x.CompareTo(b.x));
            for (int i = 0; i < figures.Count && i < centres.Count; i++)
            {
                (int x, int y) = centres[i];
                sheet.FillEllipse(x + 0.5, y + 2.5, 5, 2, 0x60202830);
                // The drawing point lies four pixels below the figure's ground point.
                DrawFigure(sheet, x, y + 4, figures[i].look, figures[i].set, figures[i].direct, figures[i].frame);
            }
            return sheet;
        }

        /// <summary>Stacks sheets vertically (left-aligned) with a gap.</summary>
        public static PixelCanvas Stack(params PixelCanvas[] parts)
        {
            int w = parts.Max(p => p.Width), h = parts.Sum(p => p.Height) + 6 * (parts.Length - 1);
            PixelCanvas sheet = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++) sheet.Set(x, y, 0xFF505860);
            int at = 0;
            foreach (PixelCanvas p in parts)
            {
                sheet.Blit(p, 0, at);
                at += p.Height + 6;
            }
            return sheet;
        }

        /// <summary>The sheet enlarged by a whole factor (nearest pixel), to look at small pictures.</summary>
        public static PixelCanvas Enlarge(PixelCanvas src, int k)
        {
            PixelCanvas big = new PixelCanvas(src.Width * k, src.Height * k);
            for (int y = 0; y < big.Height; y++)
                for (int x = 0; x < big.Width; x++) big.Set(x, y, src.Get(x / k, y / k));
            return big;
        }
    }
}
