using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>A generated resource set: its pictures and sprite animations by slot, and its folder below content/.</summary>
    public interface IArtSet
    {
        /// <summary>The set's folder relative to the content folder ("venmarlib", "sets/com" ...).</summary>
        string Folder { get; }

        /// <summary>The image file names by slot (null for an unused slot).</summary>
        IReadOnlyList<string?> ImageNames { get; }

        /// <summary>The pictures by slot (null for an unused slot).</summary>
        IReadOnlyList<PixelCanvas?> Images { get; }

        /// <summary>The sprite animations by id (null for an unused id).</summary>
        IReadOnlyList<SebDef?> Sebs { get; }
    }

    /// <summary>
    /// The base of a game set's generator: pictures and sprites placed at the slots the game's code
    /// addresses, gaps left empty, drawn from the palette.
    /// </summary>
    public abstract class GameSetArt : IArtSet
    {
        private readonly List<PixelCanvas?> images_ = new List<PixelCanvas?>();
        private readonly List<string?> imageNames_ = new List<string?>();
        private readonly List<SebDef?> sebs_ = new List<SebDef?>();

        protected readonly Palette P;

        protected GameSetArt(Palette palette) => P = palette;

        /// <summary>The set's name: its folder under content/sets and its pack Data/NAME.dat.</summary>
        public abstract string Name { get; }

        public string Folder => "sets/" + Name;

        public IReadOnlyList<string?> ImageNames => imageNames_;

        public IReadOnlyList<PixelCanvas?> Images => images_;

        public IReadOnlyList<SebDef?> Sebs => sebs_;

        protected uint C(string name) => P[name];

        protected uint A(string name, int alpha) => P.Alpha(name, alpha);

        /// <summary>Puts a picture at an image slot under a file name (".png" added).</summary>
        protected void Image(int slot, string file, PixelCanvas picture)
        {
            while (images_.Count <= slot)
            {
                images_.Add(null);
                imageNames_.Add(null);
            }
            if (images_[slot] != null) throw new InvalidOperationException(Name + ": image slot " + slot + " drawn twice");
            images_[slot] = picture;
            imageNames_[slot] = file + ".png";
        }

        /// <summary>A new sprite animation at an id, written as NAME.seb.</summary>
        protected SebDef Seb(int id, string name)
        {
            while (sebs_.Count <= id) sebs_.Add(null);
            if (sebs_[id] != null) throw new InvalidOperationException(Name + ": sprite " + id + " made twice");
            SebDef s = new SebDef(name + ".seb");
            sebs_[id] = s;
            return s;
        }

        /// <summary>A sprite whose frames each show one cell at the same offset (glyphs, icons).</summary>
        protected SebDef Frames(int id, string name, IReadOnlyList<Cell> cells, int x, int y)
        {
            SebDef s = Seb(id, name);
            for (int f = 0; f < cells.Count; f++) s.Key(0, f, cells[f], x, y);
            return s;
        }

        /// <summary>A sprite whose frames each show one cell centred on the drawing point.</summary>
        protected SebDef CentredFrames(int id, string name, IReadOnlyList<Cell> cells)
        {
            SebDef s = Seb(id, name);
            for (int f = 0; f < cells.Count; f++) s.Centred(0, f, cells[f]);
            return s;
        }

        /// <summary>
        /// A small picture w x h with a crisp one-pixel outline: <paramref name="fill"/> draws the shape, and
        /// every empty pixel next to it (sideways, and diagonally when asked) takes the outline colour.
        /// </summary>
        protected PixelCanvas Outlined(int w, int h, Action<PixelCanvas> fill, uint? outline = null, bool diagonal = false)
        {
            PixelCanvas shape = new PixelCanvas(w, h);
            fill(shape);
            PixelCanvas c = new PixelCanvas(w, h);
            uint o = outline ?? C("outline");
            bool Solid(int x, int y) => (shape.Get(x, y) >> 24) >= 128;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (Solid(x, y)) continue;
                    bool near = Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1)
                                || (diagonal && (Solid(x - 1, y - 1) || Solid(x + 1, y - 1) || Solid(x - 1, y + 1) || Solid(x + 1, y + 1)));
                    if (near) c.Set(x, y, o);
                }
            c.Blit(shape, 0, 0);
            return c;
        }

        /// <summary>A colour between two (t 0 is a, 1 is b), alpha included.</summary>
        public static uint Mix(uint a, uint b, double t)
        {
            t = Math.Clamp(t, 0, 1);
            uint Ch(int shift) => (uint)Math.Round(((a >> shift) & 255) * (1 - t) + ((b >> shift) & 255) * t);
            return Ch(24) << 24 | Ch(16) << 16 | Ch(8) << 8 | Ch(0);
        }

        public static uint WithAlpha(uint c, int alpha) => (c & 0xFFFFFF) | (uint)Math.Clamp(alpha, 0, 255) << 24;
    }

    /// <summary>Every generated set: the library's and the game's.</summary>
    public static class ArtSets
    {
        public static List<IArtSet> All(Palette palette)
        {
            return new List<IArtSet>
            {
                VenmarlibArt.Draw(palette),
                ComArt.Draw(palette),
                Common2Art.Draw(palette),
                CommonNumberArt.Draw(palette),
                CommonEffectArt.Draw(palette),
                CommonElseArt.Draw(palette),
                BasketComArt.Draw(palette),
            };
        }
    }
}
