using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace tools.art.boot
{
    /// <summary>
    /// One generated resource set: pictures and sprite animations at fixed slots (the slots the game's code
    /// addresses), written into content/sets/&lt;name&gt;/ as PNGs, readable sprite sources and the two lists.
    /// </summary>
    public sealed class BootArtSet
    {
        public readonly string Name;
        public readonly SortedDictionary<int, (string File, PixelCanvas Picture)> Images = new SortedDictionary<int, (string, PixelCanvas)>();
        public readonly SortedDictionary<int, SebDef> Sebs = new SortedDictionary<int, SebDef>();

        public BootArtSet(string name) => Name = name;

        /// <summary>Puts a picture at slot <paramref name="slot"/>; its cell covers the whole picture.</summary>
        public Cell Image(int slot, string file, PixelCanvas picture)
        {
            if (Images.ContainsKey(slot)) throw new ArgumentException(Name + ": image slot " + slot + " taken twice");
            Images[slot] = (file, picture);
            return new Cell(slot, 0, 0, picture.Width, picture.Height);
        }

        /// <summary>A picture made of frames laid side by side; returns each frame's cell.</summary>
        public Cell[] Strip(int slot, string file, int frameW, int frameH, int count, Action<PixelCanvas, int> draw)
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
            Image(slot, file, sheet);
            return cells;
        }

        /// <summary>The sprite animation at slot <paramref name="slot"/>.</summary>
        public SebDef Seb(int slot, string name)
        {
            if (Sebs.ContainsKey(slot)) throw new ArgumentException(Name + ": sprite slot " + slot + " taken twice");
            SebDef seb = new SebDef(name + ".seb");
            Sebs[slot] = seb;
            return seb;
        }

        /// <summary>An animation that shows the cells one per frame, each centred on the drawing point.</summary>
        public SebDef Centred(int slot, string name, params Cell[] frames)
        {
            SebDef seb = Seb(slot, name);
            for (int f = 0; f < frames.Length; f++) seb.Centred(0, f, frames[f]);
            return seb;
        }

        /// <summary>Every file of the set's folder by name.</summary>
        public SortedDictionary<string, byte[]> Files()
        {
            SortedDictionary<string, byte[]> files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            StringBuilder img = new StringBuilder();
            foreach (KeyValuePair<int, (string File, PixelCanvas Picture)> i in Images)
            {
                files[i.Value.File] = ArtWriter.EncodePng(i.Value.Picture);
                if (img.Length > 0) img.Append('\n');
                img.Append(i.Key.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(i.Value.File);
            }
            StringBuilder seb = new StringBuilder();
            foreach (KeyValuePair<int, SebDef> s in Sebs)
            {
                files[SebSource.FileName(s.Value)] = Encoding.UTF8.GetBytes(SebSource.Write(s.Value));
                if (seb.Length > 0) seb.Append('\n');
                seb.Append(s.Key.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(s.Value.Name);
            }
            if (img.Length > 0) files["img.inf"] = Encoding.UTF8.GetBytes(img.ToString());
            if (seb.Length > 0) files["seb.inf"] = Encoding.UTF8.GetBytes(seb.ToString());
            return files;
        }

        /// <summary>Writes the set into <paramref name="folder"/>, replacing what the generator wrote there before.</summary>
        public int Write(string folder)
        {
            if (Directory.Exists(folder))
            {
                foreach (string old in Directory.GetFiles(folder))
                {
                    string n = Path.GetFileName(old);
                    if (!n.StartsWith("README", StringComparison.OrdinalIgnoreCase)) File.Delete(old);
                }
            }
            Directory.CreateDirectory(folder);
            SortedDictionary<string, byte[]> files = Files();
            foreach (KeyValuePair<string, byte[]> f in files) File.WriteAllBytes(Path.Combine(folder, f.Key), f.Value);
            return files.Count;
        }
    }
}
