using System.Globalization;
using System.Text;

namespace tools.art
{
    /// <summary>
    /// The readable source of one generated sprite animation, in the JSON form the Seb writer reads:
    /// a frame count and layers of keys, one key a line, images named by their slot number.
    /// </summary>
    public static class SebSource
    {
        public const string EXTENSION = ".seb.json";

        /// <summary>"name.seb" has the source "name.seb.json".</summary>
        public static string FileName(SebDef seb) => seb.Name.Substring(0, seb.Name.Length - 4) + EXTENSION;

        public static string Write(SebDef seb)
        {
            StringBuilder sb = new StringBuilder();
            sb.Append("{\n  \"frames\": ").Append(I(seb.Frames)).Append(",\n  \"layers\": [\n");
            for (int l = 0; l < seb.Layers.Count; l++)
            {
                sb.Append("    [\n");
                var keys = seb.Layers[l];
                for (int i = 0; i < keys.Count; i++)
                {
                    SebKey k = keys[i];
                    sb.Append("      { \"frame\": ").Append(I(k.Frame)).Append(", \"tex\": ").Append(I(k.Tex))
                        .Append(", \"u\": ").Append(I(k.U)).Append(", \"v\": ").Append(I(k.V))
                        .Append(", \"w\": ").Append(I(k.W)).Append(", \"h\": ").Append(I(k.H))
                        .Append(", \"x\": ").Append(I(k.X)).Append(", \"y\": ").Append(I(k.Y));
                    if (k.ReverseU) sb.Append(", \"flipU\": true");
                    if (k.ReverseV) sb.Append(", \"flipV\": true");
                    sb.Append(" }").Append(i + 1 < keys.Count ? ",\n" : "\n");
                }
                sb.Append("    ]").Append(l + 1 < seb.Layers.Count ? ",\n" : "\n");
            }
            sb.Append("  ]\n}\n");
            return sb.ToString();
        }

        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
