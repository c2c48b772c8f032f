using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.ui;
using venmar.util;

namespace game.kit.resources
{
    /// <summary>
    /// The packing hints of the image atlases, kept in the system save from one start to the next: per atlas
    /// the height map and where each named image lies, and the load list the atlases were built for. With
    /// hints that still fit the images, the atlases are rebuilt at once, without searching for places.
    /// </summary>
    public static class ImageAtlasUtil
    {
        /// <summary>The hints read by <see cref="Load"/>.</summary>
        public static List<Hint> hints_ = new List<Hint>();

        /// <summary>The load list ({set id, atlas size}) that <see cref="Save"/> writes.</summary>
        public static List<int[]> loadList_ = new List<int[]>();

        /// <summary>Longest hint text read from a block; a longer one is damage.</summary>
        public const int MAX_HINT_TEXT = 4 * 1024 * 1024;

        /// <summary>The hint of one atlas.</summary>
        public sealed class Hint
        {
            public int atlasIndex;
            public string text;
            public List<int[]> heightPointList_ = new List<int[]>();
            public List<ImageInfo> imgInfoList_ = new List<ImageInfo>();

            /// <summary>Parses a hint text; a text that does not parse raises FormatException.</summary>
            public Hint(int atlasIndex, string? text)
            {
                this.atlasIndex = atlasIndex;
                this.text = text ?? throw new FormatException("no hint text");
                string[] pieces = text.Split('\n');
                int at = 0;
                int n = Count(pieces, at++);
                if (n > pieces.Length)
                {
                    throw new FormatException("more height points than lines");
                }
                for (int i = 0; i < n; i++)
                {
                    string[] f = Piece(pieces, at++).Split(',');
                    if (f.Length < 2)
                    {
                        throw new FormatException("a height point needs x and y");
                    }
                    heightPointList_.Add(new[] { Int(f[0]), Int(f[1]) });
                }
                int m = Count(pieces, at++);
                if (m > pieces.Length)
                {
                    throw new FormatException("more images than lines");
                }
                for (int i = 0; i < m; i++)
                {
                    string[] f = Piece(pieces, at++).Split(',');
                    if (f.Length < 5)
                    {
                        throw new FormatException("an image needs a name, x, y, width and height");
                    }
                    imgInfoList_.Add(new ImageInfo(f[0], Int(f[1]), Int(f[2]), Int(f[3]), Int(f[4])));
                }
            }

            /// <summary>The side of the atlas in pixels: one height point per pixel column.</summary>
            public int imgSize => heightPointList_.Count;

            private static string Piece(string[] pieces, int at)
            {
                return at < pieces.Length ? pieces[at] : throw new FormatException("the hint ends early");
            }

            private static int Count(string[] pieces, int at)
            {
                int n = Int(Piece(pieces, at));
                return n >= 0 ? n : throw new FormatException("a negative count");
            }

            private static int Int(string s) => int.Parse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

            /// <summary>Where one image lies in the atlas.</summary>
            public sealed class ImageInfo
            {
                public string name;
                public int x, y, w, h;

                public ImageInfo(string name, int x, int y, int w, int h)
                {
                    this.name = name;
                    this.x = x;
                    this.y = y;
                    this.w = w;
                    this.h = h;
                }

                /// <summary>
                /// True when <paramref name="img"/> is this entry's image at the same size; a matching name is
                /// added to <paramref name="names"/>. An image without a name never matches.
                /// </summary>
                public bool Check(Image? img, List<string>? names)
                {
                    if (img == null)
                    {
                        return false;
                    }
                    string imgName = img.GetFullName();
                    if (string.IsNullOrEmpty(img.GetName()))
                    {
                        Log.Info("画像読込時に画像名を消さないでください");
                        return false;
                    }
                    if (imgName != name)
                    {
                        return false;
                    }
                    names?.Add(imgName);
                    if (img.GetWidth() == w && img.GetHeight() == h)
                    {
                        return true;
                    }
                    Log.Info("org " + imgName + " : " + I(img.GetWidth()) + "," + I(img.GetHeight()));
                    Log.Info("atl " + name + " : " + I(w) + "," + I(h));
                    return false;
                }
            }
        }

        /// <summary>
        /// Reads a hint block. True only when the block's load list equals <paramref name="list"/>; either way
        /// <paramref name="list"/> becomes the load list <see cref="Save"/> writes. A damaged block is ignored.
        /// </summary>
        public static bool Load(byte[]? dat, int[][] list)
        {
            hints_ = new List<Hint>();
            loadList_ = new List<int[]>();
            foreach (int[] entry in list)
            {
                loadList_.Add(new[] { entry[0], entry[1] });
            }
            if (dat == null || dat.Length == 0)
            {
                return false;
            }
            List<Hint> hints = new List<Hint>();
            List<int[]> stored = new List<int[]>();
            try
            {
                ByteArrayInputStream input = new ByteArrayInputStream(dat);
                int atlases = StreamUtil.ReadInt(input);
                // every atlas takes at least eight bytes
                if (atlases < 0 || atlases > dat.Length / 8)
                {
                    throw new FormatException("atlas count " + I(atlases));
                }
                for (int i = 0; i < atlases; i++)
                {
                    int id = StreamUtil.ReadInt(input);
                    string? text = StreamUtil.ReadString(input);
                    if (text != null && text.Length > MAX_HINT_TEXT)
                    {
                        throw new FormatException("hint text too long");
                    }
                    hints.Add(new Hint(id, text));
                }
                int entries = StreamUtil.ReadInt(input);
                if (entries < 0 || entries > dat.Length / 8)
                {
                    throw new FormatException("load-list count " + I(entries));
                }
                for (int i = 0; i < entries; i++)
                {
                    stored.Add(new[] { StreamUtil.ReadInt(input), StreamUtil.ReadInt(input) });
                }
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is OverflowException || e is ArgumentException)
            {
                if (Config.DEBUG)
                {
                    Log.Info("ImageAtlasのヒントの読込に失敗しました", e);
                }
                return false;
            }
            hints_ = hints;
            if (stored.Count != list.Length)
            {
                return false;
            }
            for (int i = 0; i < list.Length; i++)
            {
                if (stored[i][0] != list[i][0] || stored[i][1] != list[i][1])
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>The hint block of the atlases that exist now and of the current load list.</summary>
        public static byte[] Save()
        {
            ImageAtlasManager manager = ImageAtlasManager.GetInstance();
            List<KeyValuePair<int, string>> atlases = new List<KeyValuePair<int, string>>();
            IApplication.RunOnUiThread(() =>
            {
                for (int id = 0; id < manager.GetAtlasCount(); id++)
                {
                    ImageAtlas? atlas = manager.GetAtlas(id);
                    if (atlas != null)
                    {
                        atlases.Add(new KeyValuePair<int, string>(id, atlas.GetHint()));
                    }
                }
            }, true);
            ByteArrayOutputStream output = new ByteArrayOutputStream();
            StreamUtil.WriteInt(output, atlases.Count);
            foreach (KeyValuePair<int, string> atlas in atlases)
            {
                StreamUtil.WriteInt(output, atlas.Key);
                StreamUtil.WriteString(output, atlas.Value);
            }
            StreamUtil.WriteInt(output, loadList_.Count);
            foreach (int[] entry in loadList_)
            {
                StreamUtil.WriteInt(output, entry[0]);
                StreamUtil.WriteInt(output, entry[1]);
            }
            return output.ToByteArray();
        }

        /// <summary>One atlas per hint, each given its hint text; true when there was a hint.</summary>
        public static bool SetHint()
        {
            ImageAtlasManager manager = ImageAtlasManager.GetInstance();
            foreach (Hint hint in hints_)
            {
                manager.CreateImageAtlas(hint.atlasIndex, hint.imgSize, hint.imgSize, Image.Format.ARGB32, Image.Filter.Default);
                Hint h = hint;
                IApplication.RunOnUiThread(() =>
                {
                    if (h.atlasIndex >= 0 && h.atlasIndex < manager.GetAtlasCount())
                    {
                        manager.GetAtlas(h.atlasIndex)?.SetHint(h.text);
                    }
                }, true);
            }
            return hints_.Count > 0;
        }

        /// <summary>True when some hint of that atlas size fits <paramref name="imgs"/>.</summary>
        public static bool Check(int size, List<Image> imgs)
        {
            foreach (Hint hint in hints_)
            {
                if (hint.imgSize == size && Check(hint, imgs))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>True when every entry of the hint finds its image, by name and size, among <paramref name="imgs"/>.</summary>
        public static bool Check(Hint hint, List<Image> imgs)
        {
            List<string> names = new List<string>();
            foreach (Hint.ImageInfo info in hint.imgInfoList_)
            {
                bool found = false;
                foreach (Image img in imgs)
                {
                    if (img.GetFullName() == info.name)
                    {
                        found = info.Check(img, names);
                        break;
                    }
                }
                if (!found)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>Each image with the atlas its hint puts it in (-1: none).</summary>
        public static List<object[]> GetImgList(IEnumerable<Image?> imgs)
        {
            List<object[]> result = new List<object[]>();
            foreach (Image? img in imgs)
            {
                if (img != null)
                {
                    result.Add(new object[] { img, GetAtlasIndex(img.GetFullName()) });
                }
            }
            return result;
        }

        /// <summary>The atlas of the first hint that places an image of that name; -1 when none does.</summary>
        public static int GetAtlasIndex(string name)
        {
            foreach (Hint hint in hints_)
            {
                foreach (Hint.ImageInfo info in hint.imgInfoList_)
                {
                    if (info.name == name)
                    {
                        return hint.atlasIndex;
                    }
                }
            }
            return -1;
        }

        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
