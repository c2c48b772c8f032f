/*
 * Finds, caches and draws text pictures made in advance, and in the editor queues the ones still
 * to be made. Draw asks Search for a record; Search answers from renderData_ or reads the PNG from
 * the current language's folder and caches it. Create compares the hash of a description with the
 * stored picture and, if none fits, puts the Data into both renderData_ and taskList_ and opens
 * the font form. The two static collections are shared by all callers and use no lock.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.engine;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// Decorated texts rendered beforehand into pictures, one per text and language, kept under
    /// "graphics_font/" + language code among the read-only resources and drawn at half scale.
    /// </summary>
    public static class GraphicsFont
    {
        private const int MEDIA_RESOURCES = 3;

        /// <summary>
        /// Records queued by Create, in call order; nothing in this class takes them out again.
        /// </summary>
        public static readonly List<Data> taskList_ = new List<Data>();
        /// <summary>
        /// Keyed by file name without the language, so a file has one record at a time. Search
        /// compares langCode_ and replaces the record after a language change.
        /// </summary>
        public static readonly Dictionary<string, Data> renderData_ = new Dictionary<string, Data>();

        /// <summary>One pre-rendered text: its description, its picture and the hash of both.</summary>
        public class Data
        {
            public string File { get; set; } = "";
            public string Text { get; set; } = "";
            public int FontSize { get; set; } = 12;
            public int WideSize { get; set; }
            public EngineColor[] FontColors { get; set; } = { new EngineColor(0, 0, 0, 1) };
            public int[]? FontColorEasing { get; set; }
            public EngineColor[] OutlineColors { get; set; } = Array.Empty<EngineColor>();
            public EngineColor ShadowColor { get; set; } = new EngineColor(0, 0, 0, 0);
            public Image? image_;
            /// <summary>
            /// The language at the time the record was made; Search treats a record with another
            /// code as out of date.
            /// </summary>
            public string langCode_ = CurrentCode();
            /// <summary>
            /// 0 means that no stored hash is known, and GetHashCode then works from the
            /// description.
            /// </summary>
            public int hashCode_;

            public Data()
            {
            }

            /// <summary>
            /// Colours as ARGB integers; null arrays become empty ones.
            /// </summary>
            public Data(string file, string text, int fontSize, int wideSize, int[]? fontColors, int[]? fontColorEasing, int shadowColor, int[]? outlineColors)
            {
                Init(file, text, fontSize, wideSize, ToColors(fontColors), fontColorEasing, Graphics.ArgbToColor(shadowColor), ToColors(outlineColors));
            }

            public Data(string file, string text, int fontSize, int wideSize, EngineColor[]? fontColors, int[]? fontColorEasing, EngineColor shadowColor, EngineColor[]? outlineColors)
            {
                Init(file, text, fontSize, wideSize, fontColors, fontColorEasing, shadowColor, outlineColors);
            }

            /// <summary>
            /// Colours as text: components separated by commas, colours by bars, so
            /// "255,0,0|0,0,255" is red and then blue. Malformed numbers throw a FormatException.
            /// </summary>
            public Data(string file, string text, int fontSize, int wideSize, string? fontColors, string? fontColorEasing, string? shadowColor, string? outlineColors)
            {
                Init(file, text, fontSize, wideSize, SplitColors(fontColors), GetInts(fontColorEasing), GetColor(shadowColor), SplitColors(outlineColors));
            }

            public void Init(string file, string text, int fontSize, int wideSize, EngineColor[]? fontColors, int[]? fontColorEasing, EngineColor shadowColor, EngineColor[]? outlineColors)
            {
                // Cuts at the first dot, so "menu.title.png" becomes "menu". Search does not cut
                // and adds ".png" itself, so it must be given the name without an extension.
                int dot = file.IndexOf('.');
                File = dot >= 0 ? file.Substring(0, dot) : file;
                Text = Language.TranslateText(text, true) ?? text;
                FontSize = fontSize;
                WideSize = wideSize;
                FontColors = fontColors ?? Array.Empty<EngineColor>();
                FontColorEasing = fontColorEasing;
                ShadowColor = shadowColor;
                OutlineColors = outlineColors ?? Array.Empty<EngineColor>();
                langCode_ = CurrentCode();
            }

            /// <summary>Every field that shapes the picture, in one string.</summary>
            public string Description()
            {
                // Hashes of this string are compared with the ones stored beside the pictures.
                // Changing the order, the separators or the number format makes stored hashes
                // differ, and the pictures then count as out of date. The invariant culture keeps
                // the string the same on every system.
                var sb = new StringBuilder();
                sb.Append(File).Append(',').Append(Text).Append(',')
                    .Append(FontSize.ToString(CultureInfo.InvariantCulture)).Append(',')
                    .Append(WideSize.ToString(CultureInfo.InvariantCulture)).Append(',')
                    .Append(ColorText(ShadowColor));
                foreach (EngineColor c in FontColors) sb.Append(',').Append(ColorText(c));
                if (FontColorEasing != null)
                {
                    foreach (int e in FontColorEasing) sb.Append(',').Append(e.ToString(CultureInfo.InvariantCulture));
                }
                foreach (EngineColor c in OutlineColors) sb.Append(',').Append(ColorText(c));
                return sb.ToString();
            }

            /// <summary>The hash read with the picture, or else the hash of the description.</summary>
            public override int GetHashCode() => hashCode_ != 0 ? hashCode_ : StringHash(Description());

            /// <summary>
            /// Records are compared by identity: two with the same description share a hash but are
            /// not equal.
            /// </summary>
            public override bool Equals(object? obj) => ReferenceEquals(this, obj);

            public void Dispose()
            {
                // May be called repeatedly. The record itself stays usable, and Draw returns false
                // while its picture is null.
                image_?.Dispose();
                image_ = null;
            }
        }

        private static EngineColor[] ToColors(int[]? argb)
        {
            if (argb == null) return Array.Empty<EngineColor>();
            var colors = new EngineColor[argb.Length];
            for (int i = 0; i < argb.Length; i++) colors[i] = Graphics.ArgbToColor(argb[i]);
            return colors;
        }

        private static EngineColor[] SplitColors(string? list)
        {
            if (string.IsNullOrEmpty(list)) return Array.Empty<EngineColor>();
            string[] parts = list.Split('|');
            var colors = new EngineColor[parts.Length];
            // An empty part still counts as a colour: "255,0,0|" gives red and then transparent
            // black.
            for (int i = 0; i < parts.Length; i++) colors[i] = GetColor(parts[i]);
            return colors;
        }

        /// <summary>
        /// A missing language code becomes an empty string. Lower case keeps folder names and
        /// comparisons uniform.
        /// </summary>
        private static string CurrentCode() => (Language.GetLanguageCode() ?? "").ToLowerInvariant();

        /// <summary>A colour as "RGBA(r, g, b, a)" with three decimals each.</summary>
        public static string ColorText(EngineColor c)
            => string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", c.r, c.g, c.b, c.a);

        /// <summary>The 32-bit hash of a text, its code units taken in pairs; a unit 0 ends the text.</summary>
        public static int StringHash(string s)
        {
            // Overflow is meant to wrap. The built-in string hash can differ from one run to the
            // next, so it could not be compared with a hash kept in a file.
            unchecked
            {
                int h1 = 5381, h2 = 5381;
                for (int i = 0; i < s.Length; i += 2)
                {
                    // Even positions feed h1 and odd ones h2. A text of odd length ends after h1,
                    // and "ab" followed by a 0 unit and more text hashes like "ab".
                    if (s[i] == 0) break;
                    h1 = (h1 * 33) ^ s[i];
                    if (i + 1 >= s.Length || s[i + 1] == 0) break;
                    h2 = (h2 * 33) ^ s[i + 1];
                }
                return h1 + h2 * 1566083941;
            }
        }

        public static string GetFolder() => "graphics_font/" + CurrentCode();

        /// <summary>Red, green, blue and optional alpha, 0 to 255, comma-separated; nothing gives transparent black.</summary>
        public static EngineColor GetColor(string? s)
        {
            if (string.IsNullOrEmpty(s)) return new EngineColor(0, 0, 0, 0);
            int[] v = GetInts(s)!;
            if (v.Length < 3 || v.Length > 4) throw new FormatException("a colour needs three or four components: " + s);
            // "255,128,0" gives 1, about 0.502, 0 and alpha 1. The range is not checked, so
            // components above 255 give values above 1.
            return new EngineColor(v[0] / 255f, v[1] / 255f, v[2] / 255f, v.Length == 4 ? v[3] / 255f : 1f);
        }

        public static int[]? GetInts(string? s)
        {
            if (s == null) return null;
            string[] parts = s.Split(',');
            var values = new int[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                // Spaces around a number are accepted, but an empty part throws a FormatException,
                // as does an empty string, which splits into one empty part. Null is returned as
                // null before this point.
                values[i] = int.Parse(parts[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }
            return values;
        }

        public static Data? Search(string file) => Search(file, 0);

        /// <summary>
        /// The record of the file for the current language, its picture loaded when needed; null when the
        /// picture is missing or its hash differs from a non-zero <paramref name="hashCode"/>.
        /// </summary>
        public static Data? Search(string file, int hashCode)
        {
            string code = CurrentCode();
            if (renderData_.TryGetValue(file, out Data? known))
            {
                // With hashCode 0 any record in the right language will do; otherwise its hash
                // must match as well.
                if (known.langCode_ == code && (hashCode == 0 || known.GetHashCode() == hashCode))
                {
                    return known;
                }
                // Frees the outdated picture before a new one is read; on success the new record
                // takes its place in the dictionary.
                known.Dispose();
            }
            string path = GetFolder() + "/" + file;
            byte[]? png = Storage.Read(MEDIA_RESOURCES, false, path + ".png");
            if (png == null) return null;
            int stored = 0;
            // The hash file is read only when the caller asks for a certain hash. A missing or
            // unreadable one leaves stored at 0, and the picture is then accepted unchecked.
            if (hashCode != 0)
            {
                byte[]? hash = Storage.Read(MEDIA_RESOURCES, false, path + "_hash.txt");
                if (hash != null && !int.TryParse(Encoding.UTF8.GetString(hash).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out stored))
                {
                    stored = 0;
                }
                if (stored != 0 && stored != hashCode) return null;
            }
            Image picture;
            try
            {
                picture = Image.Load(png, Image.Format.Default, Image.Filter.Default);
            }
            catch (IllegalFileException e)
            {
                // a damaged picture counts as a missing one: the caller falls back to plain text
                Log.Info("[GraphicsFont] " + path + ".png: " + e.Message);
                return null;
            }
            var data = new Data { File = file, langCode_ = code, hashCode_ = stored, image_ = picture };
            // Only name, language, hash and picture are filled in; text, sizes and colours keep
            // their defaults, since drawing does not need them.
            renderData_[file] = data;
            return data;
        }

        /// <summary>Draws the picture of the file at half scale (smaller when wider than widthMax); false when there is none.</summary>
        public static bool Draw(Graphics g, string file, float x, float y, int widthMax, int anchor)
        {
            Data? data = Search(file);
            Image? image = data?.image_;
            // Tests the picture and not just the record, because Create caches records that have
            // no picture yet.
            if (image == null) return false;
            float w = image.GetWidth(), h = image.GetHeight();
            // A picture 400 wide with widthMax 100 would be 200 at half scale, so the scale
            // becomes 100 / 400 = 0.25.
            float s = DrawScale(w, widthMax);
            if ((anchor & (Graphics.ANCHOR_TOP | Graphics.ANCHOR_MIDDLE | Graphics.ANCHOR_BOTTOM)) == 0)
            {
                // Without a vertical anchor, a picture shrunk below half scale is centred in the
                // height it would have had at half scale. At 40 high and scale 0.25 that is (20 -
                // 10) / 2 = 5 down; at scale 0.5 the shift is 0.
                y += (h * 0.5f - s * h) * 0.5f;
            }
            g.PushMatrix(Matrix.ScaleTemporary(s, s, 0, 0));
            g.BeginLocalCoordination(ref x, ref y);
            try
            {
                // Uses the full picture size because the pushed matrix does the scaling; x and y
                // have already been turned into local coordinates.
                float[] p = Graphics.GetAnchorPositionF(x, y, w, h, anchor);
                g.DrawImage(image, p[0], p[1]);
            }
            finally
            {
                g.EndLocalCoordination();
                g.PopMatrix();
            }
            return true;
        }

        /// <summary>Half scale, or less so that the picture fits widthMax (-1: no limit).</summary>
        public static float DrawScale(float imageWidth, int widthMax)
            => widthMax != -1 && imageWidth * 0.5f > widthMax ? widthMax / imageWidth : 0.5f;

        /// <summary>Editor build only: queues the description for the font tool unless an up-to-date picture exists.</summary>
        public static void Create(Data data, bool enforce)
        {
            if (!Config.HOSTREL_EDITOR) return;
            // Also finds a record queued earlier with the same description, so a repeated call
            // without enforce does not queue it twice.
            Data? found = Search(data.File, data.GetHashCode());
            if (found != null)
            {
                if (!enforce) return;
                found.Dispose();
                // Forgets the old record, so that the new description takes its place below. If
                // the scale check then fails, the next Search reads the picture from storage
                // again.
                renderData_.Remove(data.File);
            }
            // Pictures are made only at a scale ratio of 200 percent; at any other the log asks
            // for a screen width of 480 and nothing is queued.
            if ((int)IApplication.GetScaleRatio(false) != 200)
            {
                Log.Info("[GraphicsFont.Create] 画面の横幅を 480 にしてください。");
                return;
            }
            // Cached before it has a picture, so Draw returns false for this file until image_ is
            // set.
            renderData_[data.File] = data;
            taskList_.Add(data);
            FormManagerBase? fm = IApplication.GetFormManager();
            // One form serves the whole queue: while it is on top, further calls only add to the
            // list.
            if (fm != null && fm.GetTopForm() is not GraphicsFontForm) fm.Push(new GraphicsFontForm());
        }
    }
}
