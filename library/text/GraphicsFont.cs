using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.engine;
using venmar.ui;

namespace venmar.util
{
    // Placeholder: the pre-rendered text images (lookup, drawing and queueing with Create) are not built yet; only the record and the font tool's queue are here.
    /// <summary>Decorated texts rendered beforehand into pictures, one per text and language.</summary>
    public static class GraphicsFont
    {
        /// <summary>Records waiting for the font tool, in the order queued.</summary>
        public static readonly List<Data> taskList_ = new List<Data>();

        /// <summary>The records loaded or queued in this run, by file name.</summary>
        public static readonly Dictionary<string, Data> renderData_ = new Dictionary<string, Data>();

        /// <summary>The current language's picture folder.</summary>
        public static string GetFolder() => "graphics_font/" + (Language.GetLanguageCode() ?? "").ToLowerInvariant();

        /// <summary>The description of one decorated text.</summary>
        public class Data
        {
            public string File { get; set; } = "";
            public string Text { get; set; } = "";
            public int FontSize { get; set; } = 12;
            public int WideSize { get; set; }
            public EngineColor[] FontColors { get; set; } = { new EngineColor(0, 0, 0, 1) };
            public int[]? FontColorEasing { get; set; }
            public EngineColor[] OutlineColors { get; set; } = System.Array.Empty<EngineColor>();
            public EngineColor ShadowColor { get; set; } = new EngineColor(0, 0, 0, 0);
            public Image? image_;
            public string langCode_ = (Language.GetLanguageCode() ?? "").ToLowerInvariant();
            public int hashCode_;

            public Data() { }

            public Data(string file, string text, int fontSize, int wideSize, EngineColor[]? fontColors, int[]? fontColorEasing,
                EngineColor shadowColor, EngineColor[]? outlineColors)
            {
                Init(file, text, fontSize, wideSize, fontColors, fontColorEasing, shadowColor, outlineColors);
            }

            public void Init(string file, string text, int fontSize, int wideSize, EngineColor[]? fontColors, int[]? fontColorEasing,
                EngineColor shadowColor, EngineColor[]? outlineColors)
            {
                int dot = file.IndexOf('.');
                File = dot >= 0 ? file.Substring(0, dot) : file;
                Text = Language.TranslateText(text, true) ?? text;
                FontSize = fontSize;
                WideSize = wideSize;
                FontColors = fontColors ?? System.Array.Empty<EngineColor>();
                FontColorEasing = fontColorEasing;
                ShadowColor = shadowColor;
                OutlineColors = outlineColors ?? System.Array.Empty<EngineColor>();
                langCode_ = (Language.GetLanguageCode() ?? "").ToLowerInvariant();
            }

            /// <summary>The stored hash, else the hash of the description.</summary>
            public override int GetHashCode() => hashCode_ != 0 ? hashCode_ : StringHash(Describe());

            public override bool Equals(object? obj) => ReferenceEquals(this, obj);

            public void Dispose()
            {
                image_?.Dispose();
                image_ = null;
            }

            private string Describe()
            {
                StringBuilder sb = new StringBuilder();
                sb.Append(File).Append(',').Append(Text).Append(',')
                    .Append(FontSize.ToString(CultureInfo.InvariantCulture)).Append(',')
                    .Append(WideSize.ToString(CultureInfo.InvariantCulture)).Append(',').Append(ColorText(ShadowColor));
                foreach (EngineColor c in FontColors) sb.Append(',').Append(ColorText(c));
                if (FontColorEasing != null)
                    foreach (int e in FontColorEasing) sb.Append(',').Append(e.ToString(CultureInfo.InvariantCulture));
                foreach (EngineColor c in OutlineColors) sb.Append(',').Append(ColorText(c));
                return sb.ToString();
            }

            private static string ColorText(EngineColor c)
                => string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", c.r, c.g, c.b, c.a);
        }

        /// <summary>The 32-bit hash of a text, over its code units taken in pairs.</summary>
        public static int StringHash(string s)
        {
            unchecked
            {
                int h1 = 5381, h2 = 5381;
                for (int i = 0; i < s.Length; i += 2)
                {
                    if (s[i] == 0) break;
                    h1 = (h1 * 33) ^ s[i];
                    if (i + 1 >= s.Length || s[i + 1] == 0) break;
                    h2 = (h2 * 33) ^ s[i + 1];
                }
                return h1 + h2 * 1566083941;
            }
        }
    }
}
