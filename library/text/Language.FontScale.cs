using System;
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    /// <summary>The font scale a loaded pack asks for: given in the pack, or measured from its long texts.</summary>
    public static partial class Language
    {
        private const string TEXT_RECORDS = "text";

        /// <summary>
        /// Sets the font's requested scale for the pack just loaded: 100 and no offset first, then the pack's
        /// own scale, or for an automatic scale the average width ratio of source to translation over up to
        /// about twenty long texts. Thai is drawn a little smaller still.
        /// </summary>
        internal static void ApplyPackFontScale(LangPackRecord?[]? records, List<LangPackRecord>? textRecords, int scale, string code)
        {
            Font.requestFontScale_ = 100;
            Font.requestFontOffset_ = 0;
            if (records == null) return;
            if (scale == -1 && textRecords != null && textRecords.Count > 0) scale = MeasureFontScale(textRecords);
            if (scale <= 0) scale = 100;
            if (code.ToLowerInvariant().StartsWith("th", StringComparison.Ordinal)) scale = (int)(scale * 0.85f);
            if (scale != 100) Font.requestFontScale_ = scale;
        }

        internal static int MeasureFontScale(List<LangPackRecord> textRecords)
        {
            List<LangPackRecord> samples = new List<LangPackRecord>();
            foreach (LangPackRecord r in textRecords)
            {
                if (r.From.Count == 1 && r.To.Count == 1 && r.From[0].Length >= 50 && r.From[0].Length < 200) samples.Add(r);
            }
            int step = samples.Count >= 20 ? samples.Count / 20 : 1;
            long total = 0;
            int count = 0;
            Font font = new Font();
            for (int i = 0; i < samples.Count; i += step)
            {
                try
                {
                    // measured as written: a measure that translates would turn the source into the translation
                    int source = (int)(font.StringWidthF(TextLayout.RemoveTag(samples[i].From[0]) ?? "") + 0.01f);
                    int translation = (int)(font.StringWidthF(TextLayout.RemoveTag(samples[i].To[0]) ?? "") + 0.01f);
                    total += translation == 0 ? 0 : source * 100 / translation;
                    count++;
                }
                catch (Exception e)
                {
                    // a text that cannot be measured does not count
                    if (Config.PRINT) Log.Info("font scale sample " + samples[i].Id + ": " + e.Message);
                }
            }
            int scale = count == 0 ? 100 : (int)(total / count);
            if (scale >= 96) scale = 100;
            else if (scale <= 74) scale = 75;
            return scale;
        }
    }
}
