/*
 * Rewrites Devanagari text into font codes through a chain of string replacements and keeps the
 * results in a cache whose age is counted in frames. UnicodeToChanakya asks CheckHindi, then
 * ChanakyaCached prepares the table, looks the text up and, on a miss, sweeps old entries and
 * calls ConvertChanakya. The conversion runs in a fixed order: whole clusters, MoveShortI,
 * MakeHalfForms, MoveReph, the HINDI_FROM and HINDI_TO rows, then corrections on the finished
 * codes. Those two arrays and the cache are shared static state, and PrepareHindiTable must run
 * before the rows are used.
 */
using System;
using System.Collections.Generic;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// Hindi drawing: Devanagari text is rewritten into the glyph codes of the Chanakya-encoded font
    /// (half consonants, conjuncts, vowel signs and the reph in visual order).
    /// </summary>
    public static partial class Language
    {
        /// <summary>A converted text with the frame it was made or last used in.</summary>
        public sealed class ChanakyaCache
        {
            /// <summary>
            /// ChanakyaCached sets this to null when it expires the entry, so code still holding
            /// the object after that finds no text.
            /// </summary>
            public string? Text;
            /// <summary>
            /// Renewed by each cache hit; the entry's age is the current frame minus this number.
            /// </summary>
            public int Frame;

            /// <summary>
            /// Leaves the stamp at 0. ChanakyaCached pairs it with an initialiser and passes the
            /// frame it has already read, so lookup, sweep and new entry agree on one frame.
            /// </summary>
            public ChanakyaCache() { }

            /// <summary>A conversion made now: stamped with the application's frame count.</summary>
            public ChanakyaCache(string? text)
            {
                Text = text;
                Frame = IApplication.TotalFrames;
            }
        }

        /// <summary>Whether texts are rewritten for the Hindi font; the text layout turns it off around its own work.</summary>
        public static bool UnicodeToChanakyaEnable { get; set; } = true;

        // Pairs of Devanagari sequence and glyph codes, tried in this order.
        private static readonly string[] HINDI_PAIRS =
        {
            "\u091C\u093C\u094D", "\u095B\u094D", // 0
            "\u092B\u093C\u094D", "\u095E\u094D", // 1
            "\u0915\u093C", "\u0958", // 2
            "\u0916\u093C", "\u0959", // 3
            "\u0917\u093C", "\u095A", // 4
            "\u091C\u093C", "\u095B", // 5
            "\u0921\u093C", "\u095C", // 6
            "\u0922\u093C", "\u095D", // 7
            "\u092B\u093C", "\u095E", // 8
            "\u092F\u093C", "\u095F", // 9
            "\u0930\u093C", "\u0931", // 10
            "\u0928\u093C", "\u0929", // 11
            "\u2018", "\u00D2", // 12
            "\u2019", "\u00D3", // 13
            "\u201C", "\u0022", // 14
            "\u201D", "\u0022", // 15
            "\u2013", "\u002D", // 16
            "\u0902", "\u00B4", // 17
            "\u0911", "\u00A5\u00E6\u00F2", // 18
            "\u0924\u094D\u0930\u094D", "\u02DC", // 19
            "\u0936\u094D\u0930\u094D", "\u0178", // 20
            "\u0915\u094D\u0930", "\u013F", // 21
            "\u0917\u094D\u0930", "\u00BB\u00FD", // 22
            "\u0918\u094D\u0930", "\u0192\u00E6\u00FD", // 23
            "\u091B\u094D\u0930", "\u00C0\u00FE", // 24
            "\u091F\u094D\u0930", "\u00C5\u00FE", // 25
            "\u0921\u094D\u0930", "\u00C7\u00FE", // 26
            "\u0922\u094D\u0930", "\u00C9\u00FE", // 27
            "\u0924\u094D\u0930", "\u02DC\u00E6", // 28
            "\u0926\u094D\u0930", "\u00CE\u00FD", // 29
            "\u0927\u094D\u0930", "\u00CF\u00FD", // 30
            "\u092A\u094D\u0930", "\u00C2\u00FD", // 31
            "\u092B\u094D\u0930", "\u00C8\u00A4\u00FD", // 32
            "\u092C\u094D\u0930", "\u00D5\u00FD", // 33
            "\u092D\u094D\u0930", "\u00D6\u00FD", // 34
            "\u092E\u094D\u0930", "\u00D7\u00FD", // 35
            "\u0935\u094D\u0930", "\u00DF\u00FD", // 36
            "\u0936\u094D\u0930", "\u0178\u00E6", // 37
            "\u0938\u094D\u0930", "\u0064", // 38
            "\u0939\u094D\u0930", "\u004F", // 39
            "\u0937\u094D\u091F\u094D\u0930", "\u0063\u00C5\u00FE", // 40
            "\u0930\u0941", "\u004C\u00A4", // 41
            "\u0930\u0942", "\u004D\u00A4", // 42
            "\u0915\u094D\u0937\u094D", "\u00FF", // 43
            "\u0915\u094D\u0937", "\u00FF\u00E6", // 44
            "\u091C\u094D\u091E", "\u2122\u00E6", // 45
            "\u094D\u0020", "\u00F7\u0020", // 46
            "\u094D\u002C", "\u00F7\u002C", // 47
            "\u094D\u003B", "\u00F7\u003B", // 48
            "\u0958", "\u00B7\u00B8\u00A4", // 49
            "\u0959", "\u00B9\u00B8", // 50
            "\u095A", "\u00BB\u00B8", // 51
            "\u095B\u094D", "\u00CA", // 52
            "\u095B", "\u00C1\u00B8", // 53
            "\u095C", "\u00C7\u00B8", // 54
            "\u095D", "\u00C9\u00B8", // 55
            "\u095E\u094D", "\u008D\u00B8\u0055", // 56
            "\u095E", "\u00C8\u00B8\u00A4", // 57
            "\u095F", "\u00D8\u00B8", // 58
            "\u0931", "\u00DA\u00B8", // 59
            "\u0929", "\u00D9\u00B8", // 60
            "\u0915\u094D\u091A", "\u0042\u00A4", // 61
            "\u0937\u094D\u091F", "\u0043", // 62
            "\u0937\u094D\u0920", "\u0044", // 63
            "\u0936\u094D\u0935", "\u0045", // 64
            "\u0965", "\u0048", // 65
            "\u0922\u094D\u0922", "\u0049", // 66
            "\u091B\u094D\u0935", "\u004A", // 67
            "\u0939\u0943", "\u004E", // 68
            "\u0915\u094D\u0915", "\u0050\u00A4", // 69
            "\u0915\u094D\u0924", "\u0051\u00A4", // 70
            "\u091E\u094D\u091C", "\u0054", // 71
            "\u0919\u094D\u0915", "\u0056", // 72
            "\u0919\u094D\u0916", "\u0057", // 73
            "\u0919\u094D\u0917", "\u0058", // 74
            "\u0919\u094D\u0918", "\u0059", // 75
            "\u091F\u094D\u091F", "\u005E", // 76
            "\u091F\u094D\u0920", "\u005F", // 77
            "\u0915\u094D\u0935", "\u0060\u00A4", // 78
            "\u0921\u094D\u0921", "\u0061", // 79
            "\u0921\u094D\u0922", "\u0062", // 80
            "\u0926\u094D\u0917", "\u0065", // 81
            "\u0926\u094D\u0918", "\u0066", // 82
            "\u0926\u094D\u0926", "\u0067", // 83
            "\u0926\u094D\u0927", "\u0068", // 84
            "\u0926\u094D\u092C", "\u0069", // 85
            "\u0926\u094D\u092D", "\u006A", // 86
            "\u0926\u094D\u092E", "\u006B", // 87
            "\u0926\u094D\u092F", "\u006C", // 88
            "\u0926\u094D\u0935", "\u006D", // 89
            "\u0920\u094D\u0920", "\u006E", // 90
            "\u0936\u094D\u091A", "\u0070", // 91
            "\u0939\u094D\u0928", "\u0071", // 92
            "\u0939\u094D\u092E", "\u0072\u00E6", // 93
            "\u0939\u094D\u092E\u094D", "\u0072", // 94
            "\u0939\u094D\u092F", "\u0073", // 95
            "\u0939\u094D\u0932", "\u0074", // 96
            "\u0939\u094D\u0935", "\u0075", // 97
            "\u0924\u094D\u0924", "\u017E\u00E6", // 98
            "\u0924\u094D\u0924\u094D", "\u017E", // 99
            "\u092A\u094D\u0924", "\u0023", // 100
            "\u091E\u094D\u091A", "\u0040", // 101
            "\u0932\u094D\u0932", "\u201E", // 102
            "\u0937\u094D\u091F\u094D\u0935", "\u00A6", // 103
            "\u0919\u094D\u0915\u094D\u0937", "\u00A8", // 104
            "\u0939\u094D\u0928", "\u0071", // 105
            "\u0939\u094D\u0935", "\u0075", // 106
            "\u0926\u094D\u0926", "\u0067", // 107
            "\u0964", "\u00D0", // 108
            "\u094D\u0930", "\u00FD", // 109
            "\u0936\u0943", "\u006F\u00EB", // 110
            "\u0936\u0944", "\u006F\u00EC", // 111
            "\u0915\u0962", "\u2022\u00ED", // 112
            "\u0939\u094D\u0923", "\u00F6", // 113
            "\u0913", "\u00A5\u00F4", // 114
            "\u0914", "\u00A5\u00F5", // 115
            "\u0906", "\u00A5\u00E6", // 116
            "\u0905", "\u00A5", // 117
            "\u0908\u0902", "\u00A7\u005A", // 118
            "\u0908", "\u00A7\u00FC", // 119
            "\u0907", "\u00A7", // 120
            "\u0909", "\u00A9", // 121
            "\u090A", "\u00AA\u00A4", // 122
            "\u090B", "\u00AB\u00A4", // 123
            "\u0960", "\u00AC\u00A4", // 124
            "\u090C", "\u00AD", // 125
            "\u0910", "\u00B0\u00F0", // 126
            "\u090F", "\u00B0", // 127
            "\u0915\u0947", "\u00B7\u00D4\u00A4", // 128
            "\u0915\u0948", "\u00B7\u00F1\u00A4", // 129
            "\u092B\u0947", "\u00C8\u00D4\u00A4", // 130
            "\u092B\u0948", "\u00C8\u00F1\u00A4", // 131
            "\u0915\u094D", "\u20AC\u0055", // 132
            "\u0915", "\u00B7\u00A4", // 133
            "\u0916\u094D", "\u0081", // 134
            "\u0916", "\u00B9", // 135
            "\u0917\u094D", "\u201A", // 136
            "\u0917", "\u00BB", // 137
            "\u0918\u094D", "\u0192", // 138
            "\u0918", "\u0192\u00E6", // 139
            "\u0919", "\u00BE", // 140
            "\u091A\u094D\u091A\u094D", "\u201C", // 141
            "\u091A\u094D", "\u2018", // 142
            "\u091A", "\u00BF", // 143
            "\u091B", "\u00C0", // 144
            "\u091C\u094D\u091C\u094D", "\u201D", // 145
            "\u091C\u094D", "\u2019", // 146
            "\u091C", "\u00C1", // 147
            "\u091D\u094D", "\u00DB", // 148
            "\u091D", "\u00DB\u00E6", // 149
            "\u091E\u094D", "\u2020", // 150
            "\u091E", "\u2020\u00E6", // 151
            "\u091F", "\u00C5\u0055", // 152
            "\u0920", "\u00C6", // 153
            "\u0921", "\u00C7", // 154
            "\u0922", "\u00C9", // 155
            "\u0923\u094D", "\u2021", // 156
            "\u0923", "\u2021\u00E6", // 157
            "\u0924\u094D", "\u02C6", // 158
            "\u0924", "\u00CC", // 159
            "\u0925\u094D", "\u2030", // 160
            "\u0925", "\u00CD", // 161
            "\u0926", "\u00CE", // 162
            "\u0927\u094D", "\u0160", // 163
            "\u0927", "\u00CF", // 164
            "\u0928\u094D\u0928\u094D", "\u00F3", // 165
            "\u0928\u094D\u0928", "\u00F3\u00E6", // 166
            "\u0928\u094D", "\u2039", // 167
            "\u0928", "\u00D9", // 168
            "\u092A\u094D", "\u0152", // 169
            "\u092A", "\u00C2", // 170
            "\u092B\u094D", "\u008D\u0055", // 171
            "\u092B", "\u00C8\u00A4", // 172
            "\u092C\u094D", "\u017D", // 173
            "\u092C", "\u00D5", // 174
            "\u092D\u094D", "\u008F", // 175
            "\u092D", "\u00D6", // 176
            "\u092E\u094D", "\u0090", // 177
            "\u092E", "\u00D7", // 178
            "\u092F\u094D", "\u00C4", // 179
            "\u092F", "\u00D8", // 180
            "\u0930", "\u00DA\u0055", // 181
            "\u0932\u094D", "\u00CB", // 182
            "\u0932", "\u00DC", // 183
            "\u0933", "\u00DD", // 184
            "\u0935\u094D", "\u00C3", // 185
            "\u0935", "\u00DF", // 186
            "\u0936\u094D", "\u00E0", // 187
            "\u0936", "\u00E0\u00E6", // 188
            "\u0937\u094D", "\u0063", // 189
            "\u0937", "\u00E1", // 190
            "\u0938\u094D", "\u0053", // 191
            "\u0938", "\u00E2", // 192
            "\u0939\u094D", "\u00B1", // 193
            "\u0939", "\u00E3", // 194
            "\u094D\u092F", "\u004B", // 195
            "\u0078", "\u0026", // 196
            "\u0949", "\u00E6\u00F2", // 197
            "\u093E", "\u00E6", // 198
            "\u0940", "\u00E8", // 199
            "\u0941", "\u00E9", // 200
            "\u0942", "\u00EA", // 201
            "\u0943", "\u00EB", // 202
            "\u0944", "\u00EC", // 203
            "\u0962", "\u00ED", // 204
            "\u0947", "\u00F0", // 205
            "\u0948", "\u00F1", // 206
            "\u094B", "\u00F4", // 207
            "\u094C", "\u00F5", // 208
            "\u0902", "\u00A2", // 209
            "\u0902", "\u00B4", // 210
            "\u0901", "\u00A1", // 211
            "\u0903", "\u00D1", // 212
            "\u093C", "\u00B8", // 213
            "\u0945", "\u00F2", // 214
            "\u093D", "\u00F9", // 215
            "\u094D", "\u00F7", // 216
        };

        /// <summary>
        /// Static initialisers run in textual order and Column reads HINDI_PAIRS, so both columns
        /// must stay below that array or they would start from null. The arrays are parallel:
        /// PrepareHindiTable changes them in place, and index i must go on naming the same row in
        /// both.
        /// </summary>
        public static readonly string?[] HINDI_FROM = Column(0);
        public static readonly string?[] HINDI_TO = Column(1);

        /// <summary>Code points the font has no glyph for; a row producing one of them is never used.</summary>
        public static readonly int[] hindi_empty =
        {
            0x095B, 0x094D, 0x095E, 0x094D, 0x0958, 0x0959, 0x095A, 0x095B, 0x095C, 0x095D, 0x095E, 0x095F,
            0x0931, 0x0929, 0x0022, 0x002D, 0x0020, 0x002C, 0x003B, 0x008D, 0x017E, 0x0023, 0x20AC, 0x0081,
            0x008D, 0x017D, 0x008F, 0x0090, 0x0026,
        };

        /// <summary>
        /// False until PrepareHindiTable has dropped the unusable rows and shifted the others;
        /// after that the preparation returns at once.
        /// </summary>
        public static bool hindi_empty_apply;

        /// <summary>
        /// Keyed by the source text, compared exactly. Entries leave only in the sweep of
        /// ChanakyaCached, which runs on a miss, so a stretch of hits alone removes nothing.
        /// </summary>
        public static readonly Dictionary<string, ChanakyaCache> chanakyaCacheTable_ = new Dictionary<string, ChanakyaCache>();
        /// <summary>
        /// Frame of the last sweep. It limits the walk over the whole cache to one per frame,
        /// however many new texts that frame brings.
        /// </summary>
        public static int chanakyaCacheCheckFrame_;

        // Nukta letters written as two characters, and their precomposed letter.
        private static readonly string[] NUKTA_PAIRS =
        {
            "\u0915\u093C", "\u0958", "\u0916\u093C", "\u0959", "\u0917\u093C", "\u095A", "\u091C\u093C", "\u095B",
            "\u0921\u093C", "\u095C", "\u0922\u093C", "\u095D", "\u0928\u093C", "\u0929", "\u092B\u093C", "\u095E",
            "\u092F\u093C", "\u095F", "\u0930\u093C", "\u0931",
        };

        // Clusters with a short i whose glyphs the general rules would get wrong.
        private static readonly string[] SPECIAL_PAIRS =
        {
            "\u092C\u094D\u095B\u093F", "\u00E7\u0139\u00C1\u00B8",
            "\u0938\u094D\u0915\u094D\u0935\u093F", "\u0144\u0113\u0120\u00A4",
            "\u0915\u094D\u0924\u093F", "\u00E7\u0136\u00CC",
            "\u0915\u094D\u0932\u093F", "\u0144\u0136\u00DC",
        };

        /// <summary>
        /// Applied in array order, so a longer cluster must stand before a shorter one it begins
        /// with: U+092B U+094D U+0930 U+0942 comes before U+092B U+094D U+0930, which would
        /// otherwise take its first three characters. The results do not pass through conv and are
        /// written already shifted, such as U+0113, which is U+0053 plus 0xC0.
        /// </summary>
        private static readonly string[] CONJUNCT_PAIRS =
        {
            "\u0926\u094D\u0926\u0942", "\u00CE\u00F7\u00CE\u00EA",
            "\u092B\u094D\u0930\u0942", "\u00C8\u00EA\u00A4\u0142",
            "\u095E\u094D\u0924", "\u0140\u00B8\u00A4\u00CC",
            "\u095E\u094D\u0930", "\u00C8\u00B8\u00A4\u0142",
            "\u092B\u094D\u0930\u0947", "\u00C8\u00F0\u00A4\u0142",
            "\u0915\u094D\u0938\u094D\u091A", "\u0136\u0113\u00BF",
            "\u091F\u094D\u092F", "\u00C5\u0115\u010B",
            "\u092B\u094D\u0932", "\u0140\u0143\u00DC",
            "\u092B\u094D\u0924", "\u0140\u0143\u00CC",
            "\u0938\u094D\u0915\u094D\u0930", "\u0113\u013F",
            "\u0938\u094D\u0915\u094D", "\u0113\u00B7\u00F7",
            "\u092B\u094D\u0930", "\u00C8\u00A4\u0142",
            "\u092E\u094D\u0930", "\u00D7\u00FD",
            "\u092C\u094D\u0930", "\u00D5\u00FD",
            "\u092C\u094D\u0927", "\u0139\u00CF",
            "\u0930\u094D\u091F", "\u00C5\u00FC",
            "\u0921\u094D\u092F", "\u00C7\u010B",
            "\u092D\u094D\u092F", "\u013A\u00D8",
        };

        // Consonant and virama, and the half-form glyph that replaces them before another consonant.
        private static readonly string[] HALF_PAIRS =
        {
            "\u0915\u094D", "\u0136", "\u092E\u094D", "\u013B", "\u0916\u094D", "\u0137", "\u092C\u094D", "\u0139",
        };

        /// <summary>
        /// Corrections on finished codes, in an order that matters. MoveReph puts U+00FC directly
        /// behind the consonant, so a vowel sign ends up after it, and the first three pairs swap
        /// the two. Only then can U+00FC meet U+00B4: D7 FC E6 B4 becomes D7 E6 FC B4, and the
        /// fourth pair turns that into D7 E6 11A.
        /// </summary>
        private static readonly string[] FIXUP_PAIRS =
        {
            "\u00FC\u00E8", "\u00E8\u00FC",
            "\u00FC\u00F4", "\u00F4\u00FC",
            "\u00FC\u00E6", "\u00E6\u00FC",
            "\u00FC\u00B4", "\u011A",
            "\u00F7\u0020\u00FC", "\u00F7\u00FC",
            "\u00C7\u00E7\u00B8", "\u00E7\u00C7\u00B8",
            "\u00C9\u00E7\u00B8", "\u00E7\u00C9\u00B8",
            "\u00C8\u00A4\u00E7\u00B8", "\u00E7\u00C8\u00B8\u00A4",
            "\u010C\u00A4", "\u010C\u0141",
        };

        private const char SHORT_I = '\u093F';
        private const char VIRAMA = '\u094D';
        /// <summary>
        /// This and the reph glyph are font codes already. No table row has either as its source,
        /// so they pass through the table loop unchanged and are still there for FIXUP_PAIRS to
        /// match.
        /// </summary>
        private const char SHORT_I_GLYPH = '\u00E7';
        private const char REPH_GLYPH = '\u00FC';
        private const string REPH = "\u0930\u094D";
        // Vowel signs and marks that the reph passes over to reach its consonant.
        private const string REPH_SKIP = "\u093E\u093F\u0940\u0941\u0942\u0943\u0947\u0948\u094B\u094C\u0902:\u0901\u0945";

        /// <summary>
        /// Row i lies at positions 2i and 2i + 1 of the flat array, so row 21 is read from 42 for
        /// column 0 and from 43 for column 1. Entries must be added to HINDI_PAIRS in twos, or all
        /// later rows would pair up wrongly.
        /// </summary>
        private static string?[] Column(int column)
        {
            string?[] result = new string?[HINDI_PAIRS.Length / 2];
            for (int i = 0; i < result.Length; i++) result[i] = HINDI_PAIRS[i * 2 + column];
            return result;
        }

        /// <summary>True when the switch is on and the language code is exactly "hi".</summary>
        public static bool CheckHindi()
        {
            return UnicodeToChanakyaEnable && GetLanguageCode() == "hi";
        }

        /// <summary>True when the text holds printable ASCII and spaces only (or nothing).</summary>
        public static bool IsAlphabetOnly(string text)
        {
            foreach (char c in text)
            {
                // Tabs and line breaks lie below the space, so a text with several lines gives
                // false even when its letters are plain ASCII.
                if (c < ' ' || c > '~') return false;
            }
            return true;
        }

        /// <summary>The text's characters from "!" to "~"; null when there is no text or none of them.</summary>
        public static string? ExtractAlphabet(string? text)
        {
            if (text == null) return null;
            StringBuilder sb = new StringBuilder(text.Length);
            foreach (char c in text)
            {
                // The range starts one above the space, so spaces drop out and "AB 12" gives
                // "AB12".
                if (c >= '!' && c <= '~') sb.Append(c);
            }
            // Null stands for "nothing found", which lets IsAlphabetInHindi decide with a single
            // null test.
            return sb.Length == 0 ? null : sb.ToString();
        }

        /// <summary>True when Hindi drawing is on and the text holds at least one character from "!" to "~".</summary>
        public static bool IsAlphabetInHindi(string text)
        {
            // Digits and punctuation count as well as letters, so one "2" or "." among Devanagari
            // is enough. The language is tested first, which saves the scan when Hindi drawing is
            // off.
            return CheckHindi() && ExtractAlphabet(text) != null;
        }

        /// <summary>Moves the codes U+0040 to U+007D up to U+0100 to U+013D, where the font keeps those glyphs.</summary>
        public static string conv(string str)
        {
            char[] chars = str.ToCharArray();
            for (int i = 0; i < chars.Length; i++)
            {
                // U+0053 becomes U+0113, while codes from U+007E up and below U+0040 stay. Results
                // start at U+0100, outside the tested range, so a second run changes nothing.
                if (chars[i] >= '\u0040' && chars[i] <= '\u007D') chars[i] = (char)(chars[i] + 0xC0);
            }
            return new string(chars);
        }

        /// <summary>The source with the first occurrence of find at or after begin replaced.</summary>
        public static string ReplaceOnce(string source, int begin, string find, string replace)
        {
            // A negative start counts as 0. A start beyond the end, or an empty search text,
            // returns the source unchanged instead of letting IndexOf throw or match at once.
            if (begin < 0) begin = 0;
            if (begin > source.Length || find.Length == 0) return source;
            int at = source.IndexOf(find, begin, StringComparison.Ordinal);
            if (at < 0) return source;
            return string.Concat(source.AsSpan(0, at), replace, source.AsSpan(at + find.Length));
        }

        /// <summary>The text in the Hindi font's glyph codes; the text itself when Hindi drawing is off.</summary>
        public static string? UnicodeToChanakya(string? str)
        {
            // Asked on each call and ahead of the cache, so a change of language or of the switch
            // takes effect at once, even for texts that have a cached conversion.
            if (!CheckHindi()) return str;
            return ChanakyaCached(str);
        }

        // The cached conversion, without the language check.
        internal static string? ChanakyaCached(string? str)
        {
            // Must come before any conversion, because ConvertChanakya reads the rows as they are
            // and does not prepare them itself.
            PrepareHindiTable();
            if (string.IsNullOrEmpty(str)) return str;

            int frame = IApplication.TotalFrames;
            if (chanakyaCacheTable_.TryGetValue(str, out ChanakyaCache? hit))
            {
                // A hit renews the stamp, so a text drawn in each frame never grows old enough to
                // be swept.
                hit.Frame = frame;
                return hit.Text;
            }
            // Only a miss gets this far, and only the first miss of a frame walks the cache.
            if (chanakyaCacheCheckFrame_ != frame)
            {
                chanakyaCacheCheckFrame_ = frame;
                List<string>? expired = null;
                foreach (KeyValuePair<string, ChanakyaCache> entry in chanakyaCacheTable_)
                {
                    // An entry last used in frame 100 is kept at frame 120 (age 20) and goes at
                    // frame 121 (age 21). The keys are gathered first so that the loop does not
                    // change the table it is walking.
                    if (frame - entry.Value.Frame >= 21) (expired ??= new List<string>()).Add(entry.Key);
                }
                if (expired != null)
                {
                    foreach (string key in expired)
                    {
                        chanakyaCacheTable_[key].Text = null;
                        chanakyaCacheTable_.Remove(key);
                    }
                }
            }

            string result = ConvertChanakya(str);
            chanakyaCacheTable_[str] = new ChanakyaCache { Text = result, Frame = frame };
            return result;
        }

        /// <summary>
        /// Makes the table usable once: a row with any code listed in hindi_empty is dropped, and
        /// the others have their codes shifted by conv. Rows 0 to 11 all drop out this way, which
        /// leaves the joining of nukta letters to NUKTA_PAIRS in ConvertChanakya.
        /// </summary>
        private static void PrepareHindiTable()
        {
            if (hindi_empty_apply) return;
            for (int i = 0; i < HINDI_TO.Length; i++)
            {
                string? to = HINDI_TO[i];
                if (to == null) continue;
                bool empty = false;
                foreach (char c in to)
                {
                    // One listed code is enough to drop the whole row: row 56 goes because of
                    // U+008D, although its other two codes are not in the list.
                    if (Array.IndexOf(hindi_empty, (int)c) >= 0) { empty = true; break; }
                }
                if (empty)
                {
                    // Nulled rather than removed, so the row numbers stay aligned; ConvertChanakya
                    // skips such rows and later ones take over. With row 132 gone, U+0915 U+094D
                    // at the end of a text becomes B7 A4 through row 133 and F7 through row 216.
                    HINDI_FROM[i] = null;
                    HINDI_TO[i] = null;
                }
                else
                {
                    HINDI_TO[i] = conv(to);
                }
            }
            // Set last: both steps may safely run twice, but a reader never sees a half-prepared table.
            hindi_empty_apply = true;
        }

        /// <summary>
        /// The second range holds precomposed nukta letters. U+0929 and U+0931, which NUKTA_PAIRS
        /// also produces, already fall in the first range.
        /// </summary>
        private static bool IsConsonant(char c)
        {
            return (c >= '\u0915' && c <= '\u0939') || (c >= '\u0958' && c <= '\u095F');
        }

        /// <summary>
        /// Each pair works on the output of the pairs before it, so the order within an array is
        /// part of its meaning. A pair gets a single pass, and text it has just produced is not
        /// searched again for the same pair.
        /// </summary>
        private static string ReplacePairs(string text, string[] pairs)
        {
            for (int i = 0; i < pairs.Length; i += 2)
            {
                text = text.Replace(pairs[i], pairs[i + 1], StringComparison.Ordinal);
            }
            return text;
        }

        // The conversion itself. Every index is checked, so any text completes: a short i with nothing
        // before it, a half-form pair at the very end or a virama at the start stay as they are.
        internal static string ConvertChanakya(string str)
        {
            // Has to be first, because later arrays spell their clusters with the joined letters,
            // such as U+095B and U+095E. MoveShortI also steps over just one character, so a
            // separate nukta would end up with the short i between it and its letter.
            string text = ReplacePairs(str, NUKTA_PAIRS);
            // These sources still contain U+093F, so they can match only before MoveShortI
            // replaces that sign.
            text = ReplacePairs(text, SPECIAL_PAIRS);
            text = MoveShortI(text);
            // Comes before the half forms, which would break up clusters listed here: U+092E
            // U+094D U+0930 has its own codes, but MakeHalfForms would turn its first two
            // characters into U+013B.
            text = ReplacePairs(text, CONJUNCT_PAIRS);
            text = MakeHalfForms(text);
            text += "  ";
            // This cluster and the next contain U+0930 U+094D in their middle or at their end,
            // which MoveReph would take for a reph. Replacing them with glyph codes first hides
            // it.
            text = text.Replace("\u0936\u094D\u0930\u094D", "\u0178", StringComparison.Ordinal);
            text = text.Replace("\u0924\u094D\u0930\u094D\u092F", "\u02DC\u00D8", StringComparison.Ordinal);
            text = MoveReph(text);
            text = text.Length >= 2 ? text.Substring(0, text.Length - 2) : "";

            // Row order decides between overlapping sequences, so U+091A U+094D (row 142) is tried
            // before U+091A (row 143). It also separates quotes from glyphs: rows 12 and 13
            // replace real U+2018 and U+2019 before rows 142 and 146 emit the same values as font
            // codes. For that reason a converted text must not be converted again.
            for (int i = 0; i < HINDI_FROM.Length; i++)
            {
                string? from = HINDI_FROM[i];
                string? to = HINDI_TO[i];
                if (from == null || to == null) continue;
                // Repeats because a replacement can join with its neighbours into a new match. The
                // check inside ends the loop for a row that changes nothing, but a new row must
                // not produce a longer text that contains its own source, or the loop would grow
                // without end.
                while (text.Contains(from, StringComparison.Ordinal))
                {
                    string next = text.Replace(from, to, StringComparison.Ordinal);
                    if (next == text) break;
                    text = next;
                }
            }
            // Example: U+0930 U+0941 matches row 41, whose codes 4C A4 were shifted to 10C A4, and
            // the last pair here turns them into 10C 141.
            return ReplacePairs(text, FIXUP_PAIRS);
        }

        // Each short i goes in front of its consonant, and in front of the half consonants joined to it.
        private static string MoveShortI(string text)
        {
            int from = 0;
            while (from < text.Length)
            {
                int at = text.IndexOf(SHORT_I, from);
                if (at < 0) break;
                if (at == 0)
                {
                    // Nothing to go in front of: the sign stays.
                    from = 1;
                    continue;
                }
                char before = text[at - 1];
                // The search starts one character before the sign, so the first match is exactly
                // this pair. Both sides are two characters long, so the length and all later
                // positions stay the same.
                text = ReplaceOnce(text, at - 1, string.Concat(before.ToString(), SHORT_I.ToString()), string.Concat(SHORT_I_GLYPH.ToString(), before.ToString()));
                int mark = at - 1;
                char[] chars = text.ToCharArray();
                // Carries the glyph left over each consonant and virama. For U+0938 U+094D U+0924
                // U+093F the swap above gives 938 94D E7 924 with mark at 2; one round makes it E7
                // 938 94D 924 with mark at 0. The lower limit of 2 keeps mark - 2 inside the text
                // when a virama stands first.
                while (mark >= 2 && chars[mark - 1] == VIRAMA)
                {
                    char consonant = chars[mark - 2];
                    chars[mark - 2] = SHORT_I_GLYPH;
                    chars[mark - 1] = consonant;
                    chars[mark] = VIRAMA;
                    mark -= 2;
                }
                text = new string(chars);
                // Going on from just behind the glyph reads a few characters twice, but this sign
                // is already replaced, so each round leaves one fewer and the loop ends.
                from = mark + 1;
            }
            return text;
        }

        /// <summary>
        /// Gives four consonants a half form when another consonant follows, since their own table
        /// rows (132, 134, 173 and 177) are dropped by PrepareHindiTable. U+0916 U+094D U+092F
        /// becomes 137 92F here, and the table later turns U+092F into D8.
        /// </summary>
        private static string MakeHalfForms(string text)
        {
            for (int i = 0; i < HALF_PAIRS.Length; i += 2)
            {
                string pair = HALF_PAIRS[i];
                string half = HALF_PAIRS[i + 1];
                bool ka = pair[0] == '\u0915';
                int from = 0;
                while (from < text.Length)
                {
                    int at = text.IndexOf(pair, from, StringComparison.Ordinal);
                    if (at < 0) break;
                    // The half form is one character, so this is the position behind it; after a
                    // skipped pair it is the virama, and the same pair is not found again.
                    from = at + 1;
                    if (at + 2 >= text.Length) break;
                    char next = text[at + 2];
                    if (!IsConsonant(next)) continue;
                    // Before these three letters U+0915 U+094D stays spelled out, because the
                    // table has joined glyphs for them in rows 21, 78, 43 and 44, which need the
                    // whole sequence.
                    if (ka && (next == '\u0930' || next == '\u0935' || next == '\u0937')) continue;
                    text = string.Concat(text.AsSpan(0, at), half, text.AsSpan(at + 2));
                }
            }
            return text;
        }

        // A reph goes behind the consonant cluster it stands on. A reph at the very start of the text
        // leaves every reph where it is (the glyph table then maps them letter by letter).
        private static string MoveReph(string text)
        {
            while (true)
            {
                int p = text.IndexOf(REPH, StringComparison.Ordinal);
                if (p <= 0) break;
                int q = p + 2;
                while (q < text.Length && REPH_SKIP.IndexOf(text[q]) >= 0) q++;
                if (q >= text.Length) break;
                while (q + 2 < text.Length && text[q + 1] == VIRAMA) q += 2;
                // From behind the reph up to and including position q, so skipped signs and all
                // consonants joined by a virama move as one piece. In U+0927 U+0930 U+094D U+092E,
                // p is 1 and q is 3, the cluster is U+092E alone, and the result is 927 92E FC.
                string cluster = text.Substring(p + 2, q - p - 1);
                // Handles each place where the same reph and cluster occur, not only the one at p.
                string next = text.Replace(REPH + cluster, cluster + REPH_GLYPH, StringComparison.Ordinal);
                // Two reph characters become one glyph, so a real replacement shortens the text.
                // Stopping when it does not shrink guarantees that the loop ends.
                if (next.Length >= text.Length) break;
                text = next;
            }
            return text;
        }
    }
}
