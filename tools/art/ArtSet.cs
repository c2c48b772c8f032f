using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;

namespace tools.art
{
    /// <summary>
    /// A resource set of the game as a generator draws it: pictures and sprite animations by the slot
    /// the game's code addresses them by. Written into content/sets/&lt;name&gt;/ with list files that
    /// name every slot explicitly ("N&lt;TAB&gt;file"), so a slot never moves when another is added.
    /// The grounds' generators fill one directly; the character sets (chara/) derive from it.
    /// </summary>
    public class ArtSet
    {
        public readonly string Name;
        public readonly SortedDictionary<int, (string File, PixelCanvas Picture)> Images = new SortedDictionary<int, (string, PixelCanvas)>();
        public readonly SortedDictionary<int, SebDef> Sebs = new SortedDictionary<int, SebDef>();

        public ArtSet(string name) => Name = name;

        /// <summary>
        /// Puts a picture in a slot; <paramref name="file"/> is its file name without ".png". Returns the cell
        /// that covers the whole picture.
        /// </summary>
        public Cell AddImage(int slot, string file, PixelCanvas picture)
        {
            if (!Images.TryAdd(slot, (file + ".png", picture))) throw new InvalidOperationException(Name + ": image slot " + slot + " drawn twice");
            return new Cell(slot, 0, 0, picture.Width, picture.Height);
        }

        /// <summary>
        /// A picture of <paramref name="count"/> frames of frameW x frameH side by side, frame i drawn by
        /// <paramref name="draw"/> on a canvas of its own (so it never spills into its neighbours); returns each frame's cell.
        /// </summary>
        public Cell[] AddFrames(int slot, string file, int frameW, int frameH, int count, Action<PixelCanvas, int> draw)
        {
            PixelCanvas sheet = new PixelCanvas(frameW * count, frameH);
            Cell[] cells = new Cell[count];
            for (int i = 0; i < count; i++)
            {
                PixelCanvas frame = new PixelCanvas(frameW, frameH);
                draw(frame, i);
                sheet.Blit(frame, i * frameW, 0);
                cells[i] = new Cell(slot, i * frameW, 0, frameW, frameH);
            }
            AddImage(slot, file, sheet);
            return cells;
        }

        /// <summary>An animation of one layer that shows the cells one per frame, each centred on the drawing point.</summary>
        public SebDef AddCentred(int slot, string name, params Cell[] frames)
        {
            SebDef seb = AddSeb(slot, name);
            for (int f = 0; f < frames.Length; f++) seb.Centred(0, f, frames[f]);
            return seb;
        }

        /// <summary>Starts the animation of a slot; <paramref name="name"/> is its name without ".seb".</summary>
        public SebDef AddSeb(int slot, string name)
        {
            SebDef seb = new SebDef(name + ".seb");
            if (!Sebs.TryAdd(slot, seb)) throw new InvalidOperationException(Name + ": sprite slot " + slot + " drawn twice");
            return seb;
        }

        /// <summary>
        /// An animation of one layer whose frame k shows picture k at its offset from the drawing point; the
        /// pictures go side by side into the one picture of <paramref name="imageSlot"/>.
        /// </summary>
        public SebDef AddStrip(int sebSlot, string sebName, int imageSlot, string imageName, IReadOnlyList<(PixelCanvas Picture, int X, int Y)> frames)
        {
            SheetBuilder sheet = new SheetBuilder(imageSlot, 1024);
            SebDef seb = AddSeb(sebSlot, sebName);
            for (int k = 0; k < frames.Count; k++) seb.Key(0, k, sheet.Add(frames[k].Picture), frames[k].X, frames[k].Y);
            AddImage(imageSlot, imageName, sheet.Build());
            return seb;
        }

        public PixelCanvas? Image(int slot) => Images.TryGetValue(slot, out var i) ? i.Picture : null;
    }

    /// <summary>
    /// The base of a generator that draws one set from the palette: it fills an <see cref="ArtSet"/> with
    /// pictures and animations at the slots the game's code addresses, gaps left empty.
    /// </summary>
    public abstract class GameSetArt
    {
        protected readonly Palette P;

        /// <summary>What the generator has drawn so far.</summary>
        public readonly ArtSet Set;

        protected GameSetArt(Palette palette, string name)
        {
            P = palette;
            Set = new ArtSet(name);
        }

        public string Name => Set.Name;

        protected uint C(string name) => P[name];

        /// <summary>Puts a picture at an image slot under a file name (".png" added).</summary>
        protected void Image(int slot, string file, PixelCanvas picture) => Set.AddImage(slot, file, picture);

        /// <summary>A new sprite animation at an id, written as NAME.seb.</summary>
        protected SebDef Seb(int id, string name) => Set.AddSeb(id, name);

        /// <summary>A sprite whose frames each show one cell at the same offset (glyphs, icons).</summary>
        protected SebDef Frames(int id, string name, IReadOnlyList<Cell> cells, int x, int y)
        {
            SebDef s = Seb(id, name);
            for (int f = 0; f < cells.Count; f++) s.Key(0, f, cells[f], x, y);
            return s;
        }

        /// <summary>A sprite whose frames each show one cell centred on the drawing point.</summary>
        protected SebDef CentredFrames(int id, string name, IReadOnlyList<Cell> cells) => Set.AddCentred(id, name, cells.ToArray());

        /// <summary>
        /// A small picture w x h with a crisp one-pixel outline: <paramref name="fill"/> draws the shape, and
        /// every empty pixel next to it (sideways, and diagonally when asked) takes the outline colour.
        /// </summary>
        protected PixelCanvas Outlined(int w, int h, Action<PixelCanvas> fill, uint? outline = null, bool diagonal = false) =>
            PixelCanvas.Outlined(w, h, fill, outline ?? C("outline"), diagonal);
    }

    /// <summary>Writes a generated set into its folder and draws its contact sheet.</summary>
    public static class ArtSetWriter
    {
        /// <summary>Every file of the set's folder by name: the pictures, one Seb source per animation and the two lists.</summary>
        public static SortedDictionary<string, byte[]> Files(ArtSet set)
        {
            SortedDictionary<string, byte[]> files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            StringBuilder img = new StringBuilder(), seb = new StringBuilder();
            foreach (var (slot, (file, picture)) in set.Images)
            {
                files.Add(file, ArtWriter.EncodePng(picture));
                if (img.Length > 0) img.Append('\n');
                img.Append(slot.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(file);
            }
            foreach (var (slot, def) in set.Sebs)
            {
                files.Add(SebSource.FileName(def), Encoding.UTF8.GetBytes(SebSource.Write(def)));
                if (seb.Length > 0) seb.Append('\n');
                seb.Append(slot.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(def.Name);
            }
            files.Add("img.inf", Encoding.UTF8.GetBytes(img.ToString()));
            files.Add("seb.inf", Encoding.UTF8.GetBytes(seb.ToString()));
            return files;
        }

        /// <summary>
        /// Writes the set into <paramref name="folder"/>; generated files of an earlier run that the set no
        /// longer has are removed (README files and files of other kinds are kept), and a file that is already
        /// what the set draws is left untouched.
        /// </summary>
        public static int Write(ArtSet set, string folder)
        {
            Directory.CreateDirectory(folder);
            SortedDictionary<string, byte[]> files = Files(set);
            foreach (string old in Directory.GetFiles(folder))
            {
                string name = Path.GetFileName(old);
                if (name.StartsWith("README", StringComparison.OrdinalIgnoreCase) || files.ContainsKey(name)) continue;
                if (name.EndsWith(".png", StringComparison.Ordinal) || name.EndsWith(SebSource.EXTENSION, StringComparison.Ordinal)
                    || name.EndsWith(".inf", StringComparison.Ordinal)) File.Delete(old);
            }
            foreach (KeyValuePair<string, byte[]> f in files)
            {
                string path = Path.Combine(folder, f.Key);
                if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(f.Value)) File.WriteAllBytes(path, f.Value);
            }
            return files.Count;
        }

        /// <summary>
        /// What differs between the set and its committed folder: each file the set draws that the folder lacks
        /// or holds otherwise, and each file of the folder the set does not draw (" (not drawn)"; README files
        /// aside). Empty when the folder is exactly what <see cref="Write"/> leaves.
        /// </summary>
        public static List<string> Differences(ArtSet set, string folder)
        {
            List<string> drift = new List<string>();
            SortedDictionary<string, byte[]> files = Files(set);
            foreach (KeyValuePair<string, byte[]> f in files)
            {
                string path = Path.Combine(folder, f.Key);
                if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(f.Value)) drift.Add(f.Key);
            }
            foreach (string path in Directory.Exists(folder) ? Directory.GetFiles(folder) : Array.Empty<string>())
            {
                string name = Path.GetFileName(path);
                if (!name.StartsWith("README", StringComparison.OrdinalIgnoreCase) && !files.ContainsKey(name)) drift.Add(name + " (not drawn)");
            }
            return drift;
        }

        /// <summary>
        /// Every frame of every animation of the set, on a checker ground, one block per animation with its
        /// slot number above it; each frame sits on a faint 60 x 30 diamond marking its drawing point's cell.
        /// The pictures that no animation draws from follow, whole, each under its slot number.
        /// </summary>
        public static PixelCanvas ContactSheet(ArtSet set, int width = 1600)
        {
            const int pad = 6, label = 9;
            List<(int slot, int frame, int x, int y, (int l, int t, int r, int b) box)> cells = new List<(int, int, int, int, (int, int, int, int))>();
            List<(int slot, int x, int y)> labels = new List<(int, int, int)>();
            int x = pad, y = pad, rowH = 0;
            foreach (var (slot, seb) in set.Sebs)
            {
                // An animation's frames stay together; a block wider than the sheet wraps on its own.
                var boxes = new List<(int l, int t, int r, int b)>();
                List<int> shown = DistinctFrames(seb);
                int blockW = 0;
                foreach (int f in shown)
                {
                    var b = Bounds(seb, f);
                    boxes.Add(b);
                    blockW += b.r - b.l + 2;
                }
                if (x > pad && x + blockW > width)
                {
                    x = pad;
                    y += rowH + pad;
                    rowH = 0;
                }
                labels.Add((slot, x, y));
                int fx = x;
                int blockH = 0;
                for (int k = 0; k < shown.Count; k++)
                {
                    int f = shown[k];
                    var b = boxes[k];
                    int w = b.r - b.l, h = b.b - b.t;
                    if (fx + w > width - pad && fx > x)
                    {
                        fx = x;
                        y += blockH + label + 2;
                        blockH = 0;
                    }
                    cells.Add((slot, f, fx, y + label, b));
                    fx += w + 2;
                    blockH = Math.Max(blockH, h);
                }
                x = fx + pad * 2;
                rowH = Math.Max(rowH, blockH + label);
            }
            // Then the pictures no animation draws from (the screens draw them whole), each under its slot number.
            HashSet<int> drawn = new HashSet<int>(set.Sebs.Values.SelectMany(s => s.Layers.SelectMany(l => l.Select(k => k.Tex))));
            List<(int slot, int x, int y)> loose = new List<(int, int, int)>();
            if (set.Images.Keys.Any(i => !drawn.Contains(i)))
            {
                x = pad;
                y += rowH + pad;
                rowH = 0;
            }
            foreach (var (slot, (_, picture)) in set.Images)
            {
                if (drawn.Contains(slot)) continue;
                if (x > pad && x + picture.Width > width - pad)
                {
                    x = pad;
                    y += rowH + pad;
                    rowH = 0;
                }
                labels.Add((slot, x, y));
                loose.Add((slot, x, y + label));
                x += Math.Max(picture.Width, 16) + pad * 2;
                rowH = Math.Max(rowH, picture.Height + label);
            }
            int height = y + rowH + pad;
            PixelCanvas sheet = PixelCanvas.Checker(width, Math.Max(height, 16), ArtWriter.SHEET_EVEN, ArtWriter.SHEET_ODD);
            foreach (var (slot, lx, ly) in labels) Digits.Draw(sheet, slot.ToString(CultureInfo.InvariantCulture), lx, ly + 1, 0xFFFFFFFF);
            foreach (var (slot, lx, ly) in loose) sheet.Blit(set.Images[slot].Picture, lx, ly);
            foreach (var (slot, frame, cx, cy, box) in cells)
            {
                int ox = cx - box.l, oy = cy - box.t;
                // The cell of the drawing point, faintly.
                for (int j = 0; j < 30; j++)
                    for (int i = 0; i < 60; i++)
                        if (IsoCanvas.InDiamond(i, j)) sheet.Plot(ox + i, oy + j, 0x40FFFFFF);
                set.Sebs[slot].DrawFrame(frame, set.Image, sheet, ox, oy);
            }
            return sheet;
        }

        /// <summary>The frames of an animation that differ from every frame before them (a still shows once).</summary>
        public static List<int> DistinctFrames(SebDef seb)
        {
            List<int> shown = new List<int>();
            for (int f = 0; f < seb.Frames; f++)
            {
                List<SebKey> keys = KeysOf(seb, f);
                if (!shown.Exists(g => KeysOf(seb, g).SequenceEqual(keys))) shown.Add(f);
            }
            return shown;
        }

        private static List<SebKey> KeysOf(SebDef seb, int frame)
        {
            List<SebKey> keys = new List<SebKey>();
            foreach (List<SebKey> layer in seb.Layers)
                foreach (SebKey k in layer)
                    if (k.Frame == frame) keys.Add(k with { Frame = 0 });
            return keys;
        }

        /// <summary>The box of a frame around its drawing point, always holding the point's 60 x 30 cell.</summary>
        public static (int l, int t, int r, int b) Bounds(SebDef seb, int frame)
        {
            (int l, int t, int r, int b) = seb.Bounds(frame, picturesOnly: true) ?? (0, 0, 60, 30);
            return (Math.Min(l, 0), Math.Min(t, 0), Math.Max(r, 60), Math.Max(b, 30));
        }
    }

    /// <summary>A 3 x 5 digit font for the numbers of the contact sheets.</summary>
    public static class Digits
    {
        private static readonly string[] Glyphs =
        {
            "###|#.#|#.#|#.#|###", ".#.|##.|.#.|.#.|###", "###|..#|###|#..|###", "###|..#|.##|..#|###", "#.#|#.#|###|..#|..#",
            "###|#..|###|..#|###", "###|#..|###|#.#|###", "###|..#|.#.|.#.|.#.", "###|#.#|###|#.#|###", "###|#.#|###|..#|###",
        };

        public static void Draw(PixelCanvas target, string text, int x, int y, uint argb)
        {
            foreach (char c in text)
            {
                if (c < '0' || c > '9') { x += 4; continue; }
                string[] rows = Glyphs[c - '0'].Split('|');
                for (int j = 0; j < 5; j++)
                    for (int i = 0; i < 3; i++)
                    {
                        if (rows[j][i] != '#') continue;
                        target.Set(x + i, y + j, argb);
                        // A dark edge keeps the digits readable on any ground.
                        if (target.Get(x + i + 1, y + j + 1) != argb) target.Set(x + i + 1, y + j + 1, 0xFF303030);
                    }
                x += 4;
            }
        }
    }
}
