using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using venmar.ui;

namespace venmar.util
{
    // The markup of texts: the tag table, tag recognition, parameters, Korean particles, page feeds,
    // word replacement, the ruby dictionary and the tag strippers.
    public partial class TextLayout
    {
        public static readonly string[] TAG =
        {
            "<co=>", "</co>", "<si=>", "</si>", "<st=>", "</st>", "<bl=>", "</bl>", "<po=>", "<pic=>",
            "<bo=>", "</bo>", "<btn=>", "<ff>", "<kr=>", "<em>", "</em>", "<ruby=>", "</ruby>",
        };

        internal const int TAG_CO = 0, TAG_CO_END = 1, TAG_SI = 2, TAG_SI_END = 3, TAG_ST = 4, TAG_ST_END = 5,
            TAG_BL = 6, TAG_BL_END = 7, TAG_PO = 8, TAG_PIC = 9, TAG_BO = 10, TAG_BO_END = 11, TAG_BTN = 12,
            TAG_FF = 13, TAG_KR = 14, TAG_EM = 15, TAG_EM_END = 16, TAG_RUBY = 17, TAG_RUBY_END = 18;

        /// <summary>Longest tag, brackets included.</summary>
        internal const int TAG_MAX_LENGTH = 33;

        /// <summary>Word replacements applied to every text, in insertion order.</summary>
        internal static readonly List<KeyValuePair<string, string>> replaceTable_ = new List<KeyValuePair<string, string>>();

        /// <summary>Ruby dictionary keyed by a word's first character.</summary>
        internal static Dictionary<char, List<Ruby>> rubyTable_ = new Dictionary<char, List<Ruby>>();

        public static int GetRubyFontScale() => 40;

        public static int GetEmphasisFontScale() => 75;

        /// <summary>
        /// The tag number of the candidate text running from '&lt;' to '&gt;', or -1 when it is no tag.
        /// </summary>
        internal static int MatchTag(string candidate)
        {
            bool hasEq = candidate.IndexOf('=') >= 0;
            for (int t = 0; t < TAG.Length; t++)
            {
                string tpl = TAG[t];
                if (candidate == tpl) return t;
                int eq = tpl.IndexOf('=');
                if (eq >= 0 && hasEq && candidate.StartsWith(tpl.Substring(0, eq + 1), StringComparison.Ordinal)) return t;
            }
            return -1;
        }

        /// <summary>The text between the first '=' and the closing '&gt;', "" without '='.</summary>
        internal static string TagParam(string candidate)
        {
            int eq = candidate.IndexOf('=');
            if (eq < 0) return "";
            return candidate.Substring(eq + 1, candidate.Length - eq - 2);
        }

        internal static int ParamDecimal(string param)
        {
            return int.TryParse(param.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out int v) ? v : 0;
        }

        internal static int ParamHex(string param)
        {
            return int.TryParse(param, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int v) ? v : 0;
        }

        /// <summary>
        /// The opaque colour of a colour tag's parameter: hexadecimal RRGGBB, or decimal r,g,b.
        /// A comma component that is not a number is a format error.
        /// </summary>
        internal static int ParamColor(string param)
        {
            int v = ParamHex(param);
            if (v == 0 && param.IndexOf(',') >= 0)
            {
                string[] p = param.Split(',');
                int r = p.Length > 0 ? ParseComponent(p[0]) : 0;
                int g = p.Length > 1 ? ParseComponent(p[1]) : 0;
                int b = p.Length > 2 ? ParseComponent(p[2]) : 0;
                v = (r << 16) | (g << 8) | b;
            }
            return Graphics.GetColorOfRGB((v >> 16) & 255, (v >> 8) & 255, v & 255);
        }

        private static int ParseComponent(string s) => JInteger.ParseInt(s.Trim());

        private static readonly string[] KoreanPlain = { "는", "가", "를", "로", "와" };
        private static readonly string[] KoreanFinal = { "은", "이", "을", "으로", "과" };

        /// <summary>Whether the character reads with a final consonant for a following Korean particle.</summary>
        internal static bool HasFinalConsonant(char c)
        {
            if (c >= '\uAC00' && c <= '\uD7A3') return (c - 0xAC00) % 28 != 0;
            switch (c)
            {
                case '2': case '4': case '5': case '9': return false;
                default: return true;
            }
        }

        /// <summary>The particle of a &lt;kr=N&gt; tag after the given character; "" for an unknown N.</summary>
        internal static string KoreanParticle(int n, char before)
        {
            if (n < 0 || n > 4) return "";
            return HasFinalConsonant(before) ? KoreanFinal[n] : KoreanPlain[n];
        }

        /// <summary>Puts every page feed on a line of its own; empty pages are dropped.</summary>
        internal static string NormalizePageFeeds(string text)
        {
            if (text.IndexOf("<ff>", StringComparison.OrdinalIgnoreCase) < 0) return text;
            string[] raw = text.Split(new[] { "<ff>", "<FF>" }, StringSplitOptions.None);
            List<string> pieces = new List<string>();
            foreach (string p in raw)
            {
                if (p.Length > 0) pieces.Add(p);
            }
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < pieces.Count; i++)
            {
                string p = pieces[i];
                if (i > 0)
                {
                    sb.Append("<ff>");
                    if (!p.StartsWith("<br>", StringComparison.OrdinalIgnoreCase) && !p.StartsWith('\n')) sb.Append("<br>");
                }
                sb.Append(p);
                if (i < pieces.Count - 1 && !p.EndsWith("<br>", StringComparison.OrdinalIgnoreCase) && !p.EndsWith('\n')) sb.Append("<br>");
            }
            return sb.ToString();
        }

        /// <summary>Fills the placeholders from the tab-separated arguments, then applies the word replacements.</summary>
        public static string Replace(string text, string? args)
        {
            string s = StringUtil.Replace(text, args) ?? "";
            foreach (KeyValuePair<string, string> e in replaceTable_)
            {
                s = StringUtil.Replace(s, e.Key, e.Value) ?? s;
            }
            return s;
        }

        /// <summary>Adds or overwrites one word replacement.</summary>
        public static void SetReplaceWord(string from, string to)
        {
            for (int i = 0; i < replaceTable_.Count; i++)
            {
                if (replaceTable_[i].Key == from)
                {
                    replaceTable_[i] = new KeyValuePair<string, string>(from, to);
                    return;
                }
            }
            replaceTable_.Add(new KeyValuePair<string, string>(from, to));
        }

        /// <summary>Adds a ruby for a word: one part per character separated by '/', or one for the whole word.</summary>
        public static void AddRuby(string word, string ruby)
        {
            word = word.Trim();
            ruby = ruby.Trim();
            if (word.Length == 0) throw new ArgumentException("a ruby needs a word", nameof(word));
            Ruby r = new Ruby(word, ruby.Split('/'));
            if (r.ruby_.Length > 1 && r.ruby_.Length != word.Length) Log.Println("ルビの数が不一致:" + word + "|" + ruby);
            if (!rubyTable_.TryGetValue(word[0], out List<Ruby>? list))
            {
                list = new List<Ruby>();
                rubyTable_[word[0]] = list;
            }
            list.Add(r);
        }

        /// <summary>Adds the rubies of a source of "word|ruby" lines.</summary>
        public static void AddRuby(string source)
        {
            foreach (string raw in source.Split('\n'))
            {
                string line = raw.Trim();
                if (line.Length == 0) continue;
                string[] f = line.Split('|');
                if (f.Length < 2 || f[0].Trim().Length == 0)
                {
                    Log.Println("ルビの解析失敗:" + line);
                    continue;
                }
                AddRuby(f[0], f[1]);
            }
        }

        public static void ClearRuby() => rubyTable_ = new Dictionary<char, List<Ruby>>();

        [GeneratedRegex(@"</?(co|si|st|bl|po|pic|bo|br)(=[a-zA-Z0-9\-\+,]+)?>", RegexOptions.CultureInvariant)]
        private static partial Regex AllTags { get; }
        [GeneratedRegex(@"<(po=[a-zA-Z0-9]+|/po)>", RegexOptions.CultureInvariant)]
        private static partial Regex PositionTags { get; }
        [GeneratedRegex(@"<(co=[a-zA-Z0-9,]+|/co)>", RegexOptions.CultureInvariant)]
        private static partial Regex ColorTags { get; }

        /// <summary>The text without colour, size, style, blink, position, picture, bold and line-break tags.</summary>
        public static string? RemoveTag(string? text) => text == null ? null : AllTags.Replace(text, "");

        public static string? RemovePositionTag(string? text) => text == null ? null : PositionTags.Replace(text, "");

        // a text without a '<' has no tag: it is answered as the regex answers it, itself (a balloon's shadow asks every frame)
        public static string? RemoveColorTag(string? text) => text == null ? null : text.IndexOf('<') < 0 ? text : ColorTags.Replace(text, "");

        /// <summary>One run of laid-out text in one font, colour and style, or one picture, or one button glyph.</summary>
        public partial class TextBlock
        {
            internal static readonly Dictionary<string, bool> languageCheckCache_ = new Dictionary<string, bool>();

            public TextLayout parent_;
            public Font font_;
            public int color_;
            public string text_;
            public float x_, y_;
            public int blink_;
            public int blinkCnt_;
            public float width_;
            public bool isButton_, isPictograph_;
            public string[]? pictographParam_;
            public int start_;
            public int length_;
            public int borderColor_;
            public bool isBold_, isEmphasis_;
            public List<TextRuby> textRubies_;

            public TextBlock(TextLayout parent, Font font, int color, float x, float y, int blink)
            {
                parent_ = parent;
                font_ = F.Copy(font);
                color_ = color;
                x_ = x;
                y_ = y;
                blink_ = blink;
                textRubies_ = new List<TextRuby>();
                start_ = -1;
                length_ = 0;
                borderColor_ = -1;
                text_ = "";
                isBold_ = false;
            }

            public void Dispose()
            {
                font_.Dispose();
                text_ = "";
            }

            /// <summary>One ruby character over a block.</summary>
            public class TextRuby
            {
                public string text_;
                public float x_, y_;

                public TextRuby(string text, float x, float y)
                {
                    text_ = text;
                    x_ = x;
                    y_ = y;
                }
            }
        }

        /// <summary>A ruby given inline by a &lt;ruby=…&gt; tag.</summary>
        public class MacroRuby
        {
            public string src_ = "";
            public string ruby_;
            public string[] rubyAry_;
            public int index_ = -1;

            public MacroRuby(string ruby)
            {
                ruby_ = ruby;
                rubyAry_ = ruby.Split('/');
            }
        }

        /// <summary>A ruby as matched against text.</summary>
        public class Ruby
        {
            public string word_;
            public char[] charas_;
            public string[] ruby_;

            public Ruby(string word, string[] ruby)
            {
                word_ = word;
                charas_ = word.ToCharArray();
                ruby_ = ruby;
            }
        }
    }
}
