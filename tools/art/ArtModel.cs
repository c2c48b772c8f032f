using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace tools.art
{
    /// <summary>The named colours of content/palette.txt.</summary>
    public sealed class Palette
    {
        private readonly Dictionary<string, uint> colours_ = new Dictionary<string, uint>(StringComparer.Ordinal);

        /// <summary>Reads lines "name #RRGGBB" or "name #RRGGBBAA"; '#' at the start of a line begins a comment.</summary>
        public static Palette Parse(string text)
        {
            Palette p = new Palette();
            int lineNo = 0;
            foreach (string raw in text.Split('\n'))
            {
                lineNo++;
                string line = raw.Trim();
                if (line.Length == 0 || line[0] == '#') continue;
                string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2 || !parts[1].StartsWith('#') || (parts[1].Length != 7 && parts[1].Length != 9)
                    || !uint.TryParse(parts[1].AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
                {
                    throw new FormatException("palette line " + lineNo + " is not \"name #RRGGBB\": " + line);
                }
                uint argb = parts[1].Length == 7 ? 0xFF000000u | v : (v & 0xFF) << 24 | v >> 8;
                if (!p.colours_.TryAdd(parts[0], argb)) throw new FormatException("palette names \"" + parts[0] + "\" twice");
            }
            return p;
        }

        public static Palette Load(string file) => Parse(File.ReadAllText(file));

        /// <summary>The colour of that name, opaque or with the given alpha.</summary>
        public uint this[string name] => colours_.TryGetValue(name, out uint c) ? c : throw new KeyNotFoundException("no colour \"" + name + "\" in the palette");

        /// <summary>
        /// The jersey and trim colours of uniform <paramref name="u"/> ("uniNN", "uniNN_trim"): 0-10 the
        /// uniforms a club chooses (its club colour is the uniform id), 11 the white away kit.
        /// </summary>
        public (uint Main, uint Trim) Uniform(int u)
        {
            string name = "uni" + u.ToString("00", CultureInfo.InvariantCulture);
            return (this[name], this[name + "_trim"]);
        }

        public uint Alpha(string name, int alpha) => (this[name] & 0xFFFFFF) | (uint)Math.Clamp(alpha, 0, 255) << 24;
    }

    /// <summary>A rectangle of a picture: where one sprite's pixels are.</summary>
    public readonly record struct Cell(int Tex, int U, int V, int W, int H);

    /// <summary>
    /// Collects small pictures into one sheet, row by row, and tells where each went.
    /// </summary>
    public sealed class SheetBuilder
    {
        private readonly int tex_;
        private readonly int maxWidth_;
        private readonly List<(PixelCanvas picture, int x, int y)> placed_ = new List<(PixelCanvas, int, int)>();
        private int x_, y_, rowHeight_, width_;

        public SheetBuilder(int tex, int maxWidth = 256)
        {
            tex_ = tex;
            maxWidth_ = maxWidth;
        }

        /// <summary>Puts the picture on the sheet; the cell names its slot and rectangle.</summary>
        public Cell Add(PixelCanvas picture)
        {
            if (x_ > 0 && x_ + picture.Width > maxWidth_)
            {
                x_ = 0;
                y_ += rowHeight_;
                rowHeight_ = 0;
            }
            placed_.Add((picture, x_, y_));
            Cell c = new Cell(tex_, x_, y_, picture.Width, picture.Height);
            x_ += picture.Width;
            width_ = Math.Max(width_, x_);
            rowHeight_ = Math.Max(rowHeight_, picture.Height);
            return c;
        }

        /// <summary>Draws a w x h picture with <paramref name="draw"/> and puts it on the sheet.</summary>
        public Cell Add(int w, int h, Action<PixelCanvas> draw)
        {
            PixelCanvas c = new PixelCanvas(w, h);
            draw(c);
            return Add(c);
        }

        public PixelCanvas Build()
        {
            PixelCanvas sheet = new PixelCanvas(Math.Max(1, width_), Math.Max(1, y_ + rowHeight_));
            foreach ((PixelCanvas picture, int x, int y) in placed_) sheet.Blit(picture, x, y);
            return sheet;
        }
    }

    /// <summary>One key sprite of a layer: at frame <see cref="Frame"/>, a cell of a picture (or a shape) at (X, Y).</summary>
    public sealed record SebKey(int Frame, int Tex, int U, int V, int W, int H, int X, int Y,
        bool ReverseU = false, bool ReverseV = false, int Blend = 0, uint Color = 0xFFFFFFFF);

    /// <summary>A sprite animation as the generator describes it: a frame count and layers of key sprites.</summary>
    public sealed class SebDef
    {
        public readonly string Name;
        public int Frames;
        public readonly List<List<SebKey>> Layers = new List<List<SebKey>>();

        public SebDef(string name) => Name = name;

        /// <summary>The layer of that number, made (with the ones before it) when missing.</summary>
        public List<SebKey> Layer(int layer)
        {
            while (Layers.Count <= layer) Layers.Add(new List<SebKey>());
            return Layers[layer];
        }

        /// <summary>Adds a key showing <paramref name="cell"/> with its top-left at (x, y) from the drawing point.</summary>
        public SebDef Key(int layer, int frame, Cell cell, int x, int y, int blend = 0, uint color = 0xFFFFFFFF)
        {
            Layer(layer).Add(new SebKey(frame, cell.Tex, cell.U, cell.V, cell.W, cell.H, x, y, Blend: blend, Color: color));
            Frames = Math.Max(Frames, frame + 1);
            return this;
        }

        /// <summary>Adds a key showing <paramref name="cell"/> centred on the drawing point.</summary>
        public SebDef Centred(int layer, int frame, Cell cell) => Key(layer, frame, cell, -cell.W / 2, -cell.H / 2);

        /// <summary>
        /// Draws a frame, every layer in order, with its drawing point at (x, y); each key's pixels come from
        /// the picture <paramref name="image"/> gives for its slot (a key without a picture is left out).
        /// </summary>
        public void DrawFrame(int frame, Func<int, PixelCanvas?> image, PixelCanvas target, int x, int y)
        {
            foreach (List<SebKey> layer in Layers)
                foreach (SebKey k in layer)
                {
                    if (k.Frame != frame || k.Tex < 0) continue;
                    PixelCanvas? picture = image(k.Tex);
                    if (picture == null) continue;
                    for (int j = 0; j < k.H; j++)
                        for (int i = 0; i < k.W; i++)
                        {
                            int sx = k.ReverseU ? k.U + k.W - 1 - i : k.U + i;
                            target.Plot(x + k.X + i, y + k.Y + j, picture.Get(sx, k.V + j));
                        }
                }
        }

        /// <summary>The box (left, top, right, bottom) of a frame's keys around the drawing point; null for an empty frame.</summary>
        public (int l, int t, int r, int b)? Bounds(int frame, bool picturesOnly = false)
        {
            int l = int.MaxValue, t = int.MaxValue, r = int.MinValue, b = int.MinValue;
            foreach (List<SebKey> layer in Layers)
                foreach (SebKey k in layer)
                {
                    if (k.Frame != frame || (picturesOnly && k.Tex < 0)) continue;
                    l = Math.Min(l, k.X); t = Math.Min(t, k.Y);
                    r = Math.Max(r, k.X + k.W); b = Math.Max(b, k.Y + k.H);
                }
            return l == int.MaxValue ? null : (l, t, r, b);
        }
    }
}
