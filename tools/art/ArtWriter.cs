using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using venmar.engine;

namespace tools.art
{
    /// <summary>
    /// Writes the generated set into a content folder: one PNG per image slot, the image and sprite lists
    /// ("img.inf", "seb.inf") and one readable sprite source per animation; and renders a contact sheet
    /// of every frame for a person to look at.
    /// </summary>
    public static class ArtWriter
    {
        /// <summary>Encodes a picture as PNG through the library's encoder.</summary>
        public static byte[] EncodePng(PixelCanvas picture)
        {
            EngineColor[] pixels = new EngineColor[picture.Pixels.Length];
            for (int i = 0; i < pixels.Length; i++)
            {
                uint c = picture.Pixels[i];
                pixels[i] = new EngineColor(((c >> 16) & 255) / 255f, ((c >> 8) & 255) / 255f, (c & 255) / 255f, (c >> 24) / 255f);
            }
            return PngDecoder.Encode(picture.Width, picture.Height, pixels);
        }

        /// <summary>The image list: one line per slot, an unused slot left as an empty line.</summary>
        public static string ImageList(VenmarlibArt art)
        {
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < art.ImageNames.Count; i++)
            {
                if (i > 0) sb.Append('\n');
                sb.Append(art.ImageNames[i] ?? "");
            }
            return sb.ToString();
        }

        /// <summary>The sprite list: one sprite file per id.</summary>
        public static string SebList(VenmarlibArt art)
        {
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < art.Sebs.Count; i++)
            {
                if (i > 0) sb.Append('\n');
                sb.Append(art.Sebs[i].Name);
            }
            return sb.ToString();
        }

        /// <summary>Every file of the content folder by its name, in a fixed order.</summary>
        public static SortedDictionary<string, byte[]> Files(VenmarlibArt art)
        {
            SortedDictionary<string, byte[]> files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            for (int i = 0; i < art.Images.Count; i++)
            {
                PixelCanvas? picture = art.Images[i];
                if (picture != null) files[art.ImageNames[i]!] = EncodePng(picture);
            }
            foreach (SebDef seb in art.Sebs) files[SebSource.FileName(seb)] = Encoding.UTF8.GetBytes(SebSource.Write(seb));
            files["img.inf"] = Encoding.UTF8.GetBytes(ImageList(art));
            files["seb.inf"] = Encoding.UTF8.GetBytes(SebList(art));
            return files;
        }

        /// <summary>Writes the set into <paramref name="folder"/>, replacing the files it wrote before.</summary>
        public static int Write(VenmarlibArt art, string folder)
        {
            Directory.CreateDirectory(folder);
            SortedDictionary<string, byte[]> files = Files(art);
            foreach (KeyValuePair<string, byte[]> f in files) File.WriteAllBytes(Path.Combine(folder, f.Key), f.Value);
            return files.Count;
        }

        /// <summary>
        /// A contact sheet: every frame of every sprite animation, drawn from the model on a checker ground
        /// (so transparency shows), one row per animation, with its id as a row of dots on the left.
        /// </summary>
        public static PixelCanvas ContactSheet(VenmarlibArt art, int width = 1200)
        {
            const int pad = 6;
            List<(int id, int frame, int x0, int y0, int w, int h)> cells = new List<(int, int, int, int, int, int)>();
            int x = 40, y = pad, rowH = 0;
            for (int id = 0; id < art.Sebs.Count; id++)
            {
                SebDef seb = art.Sebs[id];
                x = 40;
                for (int f = 0; f < seb.Frames; f++)
                {
                    (int l, int t, int r, int b) = Bounds(seb, f);
                    int w = Math.Max(1, r - l), h = Math.Max(1, b - t);
                    if (x + w + pad > width && x > 40)
                    {
                        x = 40;
                        y += rowH + pad;
                        rowH = 0;
                    }
                    cells.Add((id, f, x - l, y - t, w, h));
                    x += w + pad;
                    rowH = Math.Max(rowH, h);
                }
                y += rowH + pad * 3;
                rowH = 0;
            }
            int samplesTop = y;
            y += 150;
            PixelCanvas sheet = new PixelCanvas(width, y);
            for (int j = 0; j < sheet.Height; j++)
                for (int i = 0; i < sheet.Width; i++)
                    sheet.Set(i, j, ((i / 8 + j / 8) & 1) == 0 ? 0xFF8A8F99u : 0xFF9EA3AD);
            int lastId = -1;
            foreach (var cell in cells)
            {
                SebDef seb = art.Sebs[cell.id];
                if (cell.id != lastId)
                {
                    lastId = cell.id;
                    // The id in binary: a lit dot for each set bit, most significant first.
                    for (int bit = 0; bit < 5; bit++)
                        sheet.FillRect(4 + bit * 6, cell.y0 + Bounds(seb, cell.frame).t + 2, 4, 4, ((cell.id >> (4 - bit)) & 1) != 0 ? 0xFFFFFFFF : 0xFF303030);
                }
                foreach (List<SebKey> layer in seb.Layers)
                    foreach (SebKey k in layer)
                    {
                        if (k.Frame != cell.frame) continue;
                        PixelCanvas? image = k.Tex >= 0 && k.Tex < art.Images.Count ? art.Images[k.Tex] : null;
                        if (image == null) continue;
                        for (int j = 0; j < k.H; j++)
                            for (int i = 0; i < k.W; i++) sheet.Plot(cell.x0 + k.X + i, cell.y0 + k.Y + j, image.Get(k.U + i, k.V + j));
                    }
            }
            DrawSamples(art, sheet, 40, samplesTop);
            return sheet;
        }

        // Stretched pieces as the screens put them together: a window with its title strip and two
        // buttons, and a speech balloon with its tail.
        private static void DrawSamples(VenmarlibArt art, PixelCanvas sheet, int x, int y)
        {
            SebDef window = art.Sebs[14];
            sheet.FillRect(x - 4, y - 4, 420, 146, 0xFF4A8A5A);
            NineSlice(art, sheet, window, 0, 0, x, y, 180, 120);
            ThreeSlice(art, sheet, window, 0, 9, x + 8, y + 8, 164);
            ThreeSlice(art, sheet, window, 1, 0, x + 20, y + 90, 60);
            ThreeSlice(art, sheet, window, 2, 0, x + 100, y + 90, 60);
            SebDef balloon = art.Sebs[3];
            int bx = x + 200, by = y + 10, bw = 120, bh = 22;
            int[] frameOf = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };
            int l = Key(balloon, 0).W, r = Key(balloon, 2).W, t = Key(balloon, 0).H, b = Key(balloon, 6).H;
            Tile(art, sheet, Key(balloon, 0), bx, by, l, t);
            Tile(art, sheet, Key(balloon, 1), bx + l, by, bw - l - r, t);
            Tile(art, sheet, Key(balloon, 2), bx + bw - r, by, r, t);
            Tile(art, sheet, Key(balloon, 3), bx, by + t, l, bh - t - b);
            Tile(art, sheet, Key(balloon, 4), bx + l, by + t, bw - l - r, bh - t - b);
            Tile(art, sheet, Key(balloon, 5), bx + bw - r, by + t, r, bh - t - b);
            Tile(art, sheet, Key(balloon, 6), bx, by + bh - b, l, b);
            Tile(art, sheet, Key(balloon, 7), bx + l, by + bh - b, bw - l - r, b);
            Tile(art, sheet, Key(balloon, 8), bx + bw - r, by + bh - b, r, b);
            SebKey tail = Key(balloon, 9);
            Tile(art, sheet, tail, bx + bw / 2 - 5, by + bh - 4, tail.W, tail.H);
        }

        private static SebKey Key(SebDef seb, int frame, int layer = 0)
        {
            foreach (SebKey k in seb.Layers[layer])
                if (k.Frame == frame) return k;
            throw new ArgumentException(seb.Name + " has no key at frame " + frame + " of layer " + layer);
        }

        private static void Tile(VenmarlibArt art, PixelCanvas sheet, SebKey k, int x, int y, int w, int h)
        {
            PixelCanvas image = art.Images[k.Tex]!;
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++) sheet.Plot(x + i, y + j, image.Get(k.U + i % k.W, k.V + j % k.H));
        }

        private static void NineSlice(VenmarlibArt art, PixelCanvas sheet, SebDef seb, int frame, int head, int x, int y, int w, int h)
        {
            SebKey tl = Key(seb, frame, head), tr = Key(seb, frame, head + 2), bl = Key(seb, frame, head + 6);
            int iw = w - tl.W - tr.W, ih = h - tl.H - bl.H;
            int[] xs = { x, x + tl.W, x + w - tr.W }, ws = { tl.W, iw, tr.W };
            int[] ys = { y, y + tl.H, y + h - bl.H }, hs = { tl.H, ih, bl.H };
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++) Tile(art, sheet, Key(seb, frame, head + row * 3 + col), xs[col], ys[row], ws[col], hs[row]);
        }

        private static void ThreeSlice(VenmarlibArt art, PixelCanvas sheet, SebDef seb, int frame, int head, int x, int y, int w)
        {
            SebKey a = Key(seb, frame, head), m = Key(seb, frame, head + 1), z = Key(seb, frame, head + 2);
            Tile(art, sheet, a, x, y, a.W, a.H);
            Tile(art, sheet, m, x + a.W, y, w - a.W - z.W, m.H);
            Tile(art, sheet, z, x + w - z.W, y, z.W, z.H);
        }

        private static (int l, int t, int r, int b) Bounds(SebDef seb, int frame)
        {
            int l = int.MaxValue, t = int.MaxValue, r = int.MinValue, b = int.MinValue;
            foreach (List<SebKey> layer in seb.Layers)
                foreach (SebKey k in layer)
                {
                    if (k.Frame != frame) continue;
                    l = Math.Min(l, k.X); t = Math.Min(t, k.Y);
                    r = Math.Max(r, k.X + k.W); b = Math.Max(b, k.Y + k.H);
                }
            return l == int.MaxValue ? (0, 0, 1, 1) : (l, t, r, b);
        }

        /// <summary>
        /// "art [content folder] [--sheet file.png | folder] [--sheet-zoom N]": draws the library set from
        /// content/palette.txt into content/venmarlib/ and the character sets into content/sets/ (see
        /// chara/CharacterArt.cs). With --sheet it also writes the contact sheets: the library's to the
        /// file named (or venmarlib.png in the folder named), every other set's beside it as NAME.png; with
        /// --sheet-zoom each sheet also enlarged N times as NAME.xN.png.
        /// </summary>
        public static int Run(string[] args, TextWriter output)
        {
            string content = "content";
            string? sheetFile = null;
            int zoom = 0;
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--sheet" && i + 1 < args.Length) sheetFile = args[++i];
                else if (args[i] == "--sheet-zoom" && i + 1 < args.Length) zoom = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else content = args[i];
            }
            Palette palette = Palette.Load(Path.Combine(content, "palette.txt"));
            VenmarlibArt art = VenmarlibArt.Draw(palette);
            int n = Write(art, Path.Combine(content, "venmarlib"));
            output.WriteLine("wrote " + n.ToString(CultureInfo.InvariantCulture) + " files into " + Path.Combine(content, "venmarlib"));
            tools.art.chara.CharacterArt characters = tools.art.chara.CharacterArt.Draw(palette);
            n = characters.Write(content);
            output.WriteLine("wrote " + n.ToString(CultureInfo.InvariantCulture) + " files of the character sets into " + Path.Combine(content, "sets"));
            if (sheetFile != null)
            {
                bool isFile = sheetFile.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
                string folder = isFile ? Path.GetDirectoryName(Path.GetFullPath(sheetFile))! : sheetFile;
                Directory.CreateDirectory(folder);
                Dictionary<string, PixelCanvas> sheets = new Dictionary<string, PixelCanvas>(StringComparer.Ordinal) { ["venmarlib"] = ContactSheet(art) };
                foreach (KeyValuePair<string, PixelCanvas> s in characters.ContactSheets()) sheets[s.Key] = s.Value;
                foreach (KeyValuePair<string, PixelCanvas> s in sheets)
                {
                    string file = isFile && s.Key == "venmarlib" ? sheetFile : Path.Combine(folder, s.Key + ".png");
                    File.WriteAllBytes(file, EncodePng(s.Value));
                    output.WriteLine("contact sheet " + file);
                    if (zoom > 1) File.WriteAllBytes(Path.Combine(folder, s.Key + ".x" + zoom.ToString(CultureInfo.InvariantCulture) + ".png"),
                        EncodePng(tools.art.chara.CharaSheets.Enlarge(s.Value, zoom)));
                }
            }
            return 0;
        }
    }
}
