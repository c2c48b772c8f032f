using System;
using System.Collections.Generic;
using System.Linq;

namespace tools.art.chara
{
    /// <summary>One picture of a part set: its slot, its geometry (age and style) and its colours by role.</summary>
    public sealed record PartPicture(int Slot, string File, Age Age, string Style, uint[] Colours, string Caption);

    /// <summary>
    /// A character part set (bodies, hands, shoes, visitor tops, bottoms, hands): every picture shares one
    /// cell layout, and sprite animation set x 4 + facing shows the part of that set's frames in that
    /// facing. A cell holds one frame in one view (front or back) and is as large as the part is in any
    /// picture of the set; the two left facings show the right-facing cells mirrored.
    /// </summary>
    public sealed class CharaPartSet : IArtSet
    {
        /// <summary>Draws the part's roles for a figure in one style; the canvas carries its own outline.</summary>
        public delegate LabelCanvas Raster(Figure figure, string style);

        private readonly List<PixelCanvas?> images_ = new List<PixelCanvas?>();
        private readonly List<string?> names_ = new List<string?>();
        private readonly List<SebDef> sebs_ = new List<SebDef>();

        public string Name { get; }
        public IReadOnlyList<string?> ImageNames => names_;
        public IReadOnlyList<PixelCanvas?> Images => images_;
        public IReadOnlyList<SebDef> Sebs => sebs_;

        /// <summary>The pictures in slot order.</summary>
        public IReadOnlyList<PartPicture> Pictures { get; }

        /// <summary>The slot the sprite records name (every picture has the same cells; the code passes its own).</summary>
        public int BaseSlot { get; }

        public CharaPartSet(string name, IEnumerable<PartPicture> pictures, Raster raster)
        {
            Name = name;
            Pictures = pictures.OrderBy(p => p.Slot).ToList();
            if (Pictures.Count == 0) throw new ArgumentException(name + " has no pictures");
            BaseSlot = Pictures[0].Slot;
            List<(Age, string)> looks = Pictures.Select(p => (p.Age, p.Style)).Distinct().ToList();

            // One cell per frame and view, shared between frames whose rasters agree in every look.
            List<CellInfo> cells = new List<CellInfo>();
            Dictionary<string, CellInfo> byKey = new Dictionary<string, CellInfo>(StringComparer.Ordinal);
            CellInfo[,,] at = new CellInfo[CharaPoses.SET_NUM, 4, 2];
            foreach (CharaAnim anim in CharaPoses.Sets)
                for (int f = 0; f < anim.Frames.Length; f++)
                    for (int v = 0; v < 2; v++)
                    {
                        Dictionary<(Age, string), LabelCanvas> rasters = new Dictionary<(Age, string), LabelCanvas>();
                        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
                        foreach ((Age age, string style) in looks)
                        {
                            LabelCanvas c = raster(new Figure(anim.Frames[f], v == 1, age), style);
                            rasters[(age, style)] = c;
                            var bb = c.Bounds();
                            if (bb == null) continue;
                            x0 = Math.Min(x0, bb.Value.x0); y0 = Math.Min(y0, bb.Value.y0);
                            x1 = Math.Max(x1, bb.Value.x1); y1 = Math.Max(y1, bb.Value.y1);
                        }
                        if (x0 == int.MaxValue) throw new InvalidOperationException(name + ": " + anim.Name + " frame " + f + " draws nothing");
                        string key = x0 + "," + y0 + "," + x1 + "," + y1 + ":" + string.Join("|", looks.Select(k => rasters[k].Key()));
                        if (!byKey.TryGetValue(key, out CellInfo? cell))
                        {
                            cell = new CellInfo(x0, y0, x1 - x0 + 1, y1 - y0 + 1, rasters);
                            byKey.Add(key, cell);
                            cells.Add(cell);
                        }
                        at[anim.Id, f, v] = cell;
                    }

            // Shelf packing, tallest cells first, rows at most 256 pixels wide.
            int sheetW = 0, sheetH = 0, cx = 0, cy = 0, rowH = 0;
            foreach (CellInfo cell in cells.OrderByDescending(c => c.H).ThenByDescending(c => c.W).ThenBy(c => cells.IndexOf(c)))
            {
                if (cx + cell.W > 256)
                {
                    cx = 0;
                    cy += rowH;
                    rowH = 0;
                }
                cell.U = cx;
                cell.V = cy;
                cx += cell.W;
                rowH = Math.Max(rowH, cell.H);
                sheetW = Math.Max(sheetW, cx);
                sheetH = Math.Max(sheetH, cy + rowH);
            }

            foreach (PartPicture p in Pictures)
            {
                PixelCanvas sheet = new PixelCanvas(sheetW, sheetH);
                foreach (CellInfo cell in cells)
                {
                    LabelCanvas c = cell.Rasters[(p.Age, p.Style)];
                    for (int j = 0; j < cell.H; j++)
                        for (int i = 0; i < cell.W; i++)
                        {
                            byte label = c[cell.X + i, cell.Y + j];
                            if (label == Lb.NONE) continue;
                            uint colour = p.Colours[label];
                            if (colour == 0) throw new InvalidOperationException(name + " picture " + p.Slot + " gives no colour to role " + label);
                            sheet.Set(cell.U + i, cell.V + j, colour);
                        }
                }
                while (images_.Count <= p.Slot)
                {
                    images_.Add(null);
                    names_.Add(null);
                }
                if (images_[p.Slot] != null) throw new InvalidOperationException(name + " draws slot " + p.Slot + " twice");
                images_[p.Slot] = sheet;
                names_[p.Slot] = p.File;
            }

            foreach (CharaAnim anim in CharaPoses.Sets)
                for (int d = 0; d < CharaPoses.DIRECT_NUM; d++)
                {
                    SebDef seb = new SebDef(anim.Name + "_d" + d + ".seb");
                    bool back = CharaPoses.IsBackFacing(d), mirror = CharaPoses.IsLeftFacing(d);
                    for (int f = 0; f < anim.Frames.Length; f++)
                    {
                        CellInfo cell = at[anim.Id, f, back ? 1 : 0];
                        int x = mirror ? -(cell.X + cell.W - 1) : cell.X;
                        seb.Layer(0).Add(new SebKey(f, BaseSlot, cell.U, cell.V, cell.W, cell.H, x, cell.Y, ReverseU: mirror));
                        seb.Frames = Math.Max(seb.Frames, f + 1);
                    }
                    sebs_.Add(seb);
                }
        }

        private sealed class CellInfo
        {
            public readonly int X, Y, W, H;
            public readonly Dictionary<(Age, string), LabelCanvas> Rasters;
            public int U, V;

            public CellInfo(int x, int y, int w, int h, Dictionary<(Age, string), LabelCanvas> rasters)
            {
                X = x; Y = y; W = w; H = h;
                Rasters = rasters;
            }
        }
    }

    /// <summary>Colour helpers for the part pictures.</summary>
    public static class Colours
    {
        /// <summary>The colour darkened (f below 1) or lightened towards white (f above 1).</summary>
        public static uint Shade(uint argb, double f)
        {
            uint a = argb & 0xFF000000;
            uint Ch(int shift)
            {
                double c = (argb >> shift) & 255;
                c = f <= 1 ? c * f : c + (255 - c) * (f - 1);
                return (uint)Math.Clamp((int)Math.Round(c), 0, 255) << shift;
            }
            return a | Ch(16) | Ch(8) | Ch(0);
        }

        /// <summary>A colour table by role with the outline and the skin roles filled in.</summary>
        public static uint[] Table(Palette p)
        {
            uint[] t = new uint[Lb.COUNT];
            t[Lb.OUT] = p["chara_line"];
            t[Lb.SKIN] = p["skin"];
            t[Lb.SKIN_SHADE] = p["skin_shade"];
            t[Lb.HAND] = p["skin"];
            t[Lb.HAND_SHADE] = p["skin_shade"];
            return t;
        }
    }
}
