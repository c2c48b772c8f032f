using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// Pictures made of equal cells side by side (the icon sheets the screens cut by index), with the cell
    /// rectangles for sprites that show one cell a frame.
    /// </summary>
    public static class IconStrips
    {
        /// <summary>
        /// A picture of <paramref name="count"/> cells of cw x ch in rows of <paramref name="columns"/> (all in one
        /// row when 0), cell k drawn by <paramref name="draw"/> on a canvas of its own; the cells' rectangles in
        /// picture <paramref name="slot"/>.
        /// </summary>
        public static (PixelCanvas Picture, Cell[] Cells) Grid(int slot, int count, int cw, int ch, Action<PixelCanvas, int> draw, int columns = 0)
        {
            int cols = columns <= 0 ? count : columns;
            int rows = (count + cols - 1) / cols;
            PixelCanvas sheet = new PixelCanvas(cw * Math.Min(cols, count), ch * rows);
            Cell[] cells = new Cell[count];
            for (int k = 0; k < count; k++)
            {
                PixelCanvas c = new PixelCanvas(cw, ch);
                draw(c, k);
                int x = (k % cols) * cw, y = (k / cols) * ch;
                sheet.Blit(c, x, y);
                cells[k] = new Cell(slot, x, y, cw, ch);
            }
            return (sheet, cells);
        }

        /// <summary>A picture of cells of differing widths in one row, each drawn by <paramref name="draw"/>.</summary>
        public static (PixelCanvas Picture, Cell[] Cells) Row(int slot, IReadOnlyList<int> widths, int ch, Action<PixelCanvas, int> draw)
        {
            int total = 0;
            foreach (int w in widths) total += w;
            PixelCanvas sheet = new PixelCanvas(total, ch);
            Cell[] cells = new Cell[widths.Count];
            int x = 0;
            for (int k = 0; k < widths.Count; k++)
            {
                PixelCanvas c = new PixelCanvas(widths[k], ch);
                draw(c, k);
                sheet.Blit(c, x, 0);
                cells[k] = new Cell(slot, x, 0, widths[k], ch);
                x += widths[k];
            }
            return (sheet, cells);
        }

        /// <summary>A one-pixel outline round every drawn pixel of <paramref name="c"/> (sideways neighbours), in place.</summary>
        public static void Outline(PixelCanvas c, uint outline)
        {
            List<(int, int)> ring = new List<(int, int)>();
            bool Solid(int x, int y) => (c.Get(x, y) >> 24) >= 128;
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                    if (!Solid(x, y) && (Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1))) ring.Add((x, y));
            foreach ((int x, int y) in ring) c.Set(x, y, outline);
        }
    }
}
