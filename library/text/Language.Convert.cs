/*
 * Puts the translations of the loaded language pack into the bytes of a text resource.
 * ConvertLanguagePack finds the line index and separators by the file's lower-case base name, cuts
 * the text into lines and segments, swaps in the translated segments and joins all of it with the
 * same separators. Whenever a lookup or the decoding fails, the caller gets its own array back.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace venmar.util
{
    /// <summary>Resource text files read through an archive take the loaded pack's translations.</summary>
    public static partial class Language
    {
        /// <summary>A resource text file rewritten from the loaded pack; otherwise the data unchanged.</summary>
        public static byte[] ConvertLanguagePack(string file, byte[] data)
        {
            LangPackRecord?[]? records = langPackRecords_;
            if (records == null || file == null || data == null) return data!;
            string name = file.Replace("\r", "", StringComparison.Ordinal);
            if (!name.EndsWith(".txt", StringComparison.Ordinal)) return data;
            // Backslashes become slashes first, so the last path part is found on any platform:
            // "Text\Item.txt" gives the key "item".
            string stem = Path.GetFileNameWithoutExtension(name.Replace('\\', '/').Substring(name.Replace('\\', '/').LastIndexOf('/') + 1)).ToLowerInvariant();
            if (!langPackLines_.TryGetValue(stem, out LineIndex? index)) return data;
            if (!langPackFormats_.TryGetValue(stem, out LangPackFormat? format)) return data;
            string text;
            try
            {
                text = StringUtil.GetString(data);
            }
            catch (Exception)
            {
                return data;
            }
            string lineSep = format.LineCode.ToString();
            string segSep = format.SegCode.ToString();
            string[] lines = text.Split(format.LineCode);
            for (int i = 0; i < lines.Length && i < index.Length; i++)
            {
                List<RecordPosition>? positions = index[i];
                if (positions == null || positions.Count == 0) continue;
                List<string> segments = CutSegments(lines[i], format.SegCode);
                // Runs from last to first, because a record may put in more or fewer segments than
                // it takes out. With positions listed in ascending order, those still to come keep
                // their numbers.
                for (int p = positions.Count - 1; p >= 0; p--)
                {
                    RecordPosition rp = positions[p];
                    LangPackRecord record = rp.Record;
                    if (record.To.Count == 0) continue;
                    int at = rp.Segment;
                    if (at < 0 || at > segments.Count) continue;
                    // Limits the removal to what the line still has; when the position equals the
                    // segment count nothing is removed and the translation is appended.
                    int remove = Math.Min(record.From.Count, segments.Count - at);
                    segments.RemoveRange(at, remove);
                    segments.InsertRange(at, record.To);
                }
                lines[i] = string.Join(segSep, segments);
            }
            return Encoding.UTF8.GetBytes(string.Join(lineSep, lines));
        }

        // A separator after a backslash does not cut, when the line escapes any separator at all.
        private static List<string> CutSegments(string line, char sep)
        {
            List<string> segments = new List<string>();
            if (!line.Contains("\\" + sep, StringComparison.Ordinal))
            {
                segments.AddRange(line.Split(sep));
                return segments;
            }
            int start = 0;
            for (int i = 0; i < line.Length; i++)
            {
                if (line[i] != sep) continue;
                // The backslash stays in the segment, so joining with the separator gives the
                // escaped text back as it was.
                if (i > 0 && line[i - 1] == '\\') continue;
                segments.Add(line.Substring(start, i - start));
                start = i + 1;
            }
            if (start < line.Length) segments.Add(line.Substring(start));
            return segments;
        }
    }
}
