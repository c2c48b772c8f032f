/*
 * Turns C# source text into a flat token list in one left-to-right pass, so that CodeScan can look
 * for literals and calls by neighbouring tokens and report where they stand. Read owns the cursor
 * and the line bookkeeping, and its local functions change that state. Each branch of its loop
 * consumes one construct, moves the cursor past it and restarts. Quoted literals and character
 * literals hand backslashes to Escape, and raw literals hand their inner text to RawContent.
 * Malformed input such as an unclosed comment or literal is not reported; the scan simply carries
 * on or ends.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace tools.content
{
    /// <summary>
    /// A small C# tokenizer for the source scans: comments are dropped, string literals (regular,
    /// verbatim, raw and interpolated) are decoded, everything else becomes identifiers, numbers and
    /// single punctuation characters. Preprocessor lines are skipped.
    /// </summary>
    public static class CSharpTokens
    {
        /// <summary>
        /// Keywords have no kind of their own: "return" and "new" come out as Identifier, like any
        /// name.
        /// </summary>
        public enum Kind { Identifier, Number, String, Char, Punct }

        /// <summary>
        /// For String and Char, Text is the decoded value without quotes or prefix. Line and Column
        /// count from 1 and point at the first character of the token, which for a literal is its
        /// prefix if it has one.
        /// </summary>
        public readonly record struct Token(Kind Kind, string Text, int Line, int Column, bool Interpolated = false);

        public static List<Token> Read(string source)
        {
            List<Token> tokens = new List<Token>();
            int i = 0, line = 1, lineStart = 0;
            bool atLineStart = true;
            int n = source.Length;

            // Must be called once for each newline passed over, also inside comments and
            // multi-line literals, or all later positions are off.
            void NewLine(int at)
            {
                line++;
                lineStart = at + 1;
            }

            // Only right for an index on the current line. With a newline at index 9, lineStart is
            // 10, so index 12 is column 3.
            int Col(int at) => at - lineStart + 1;

            while (i < n)
            {
                char c = source[i];
                if (c == '\n')
                {
                    NewLine(i);
                    i++;
                    atLineStart = true;
                    continue;
                }
                // Leaves atLineStart alone, so an indented "#" still counts as a directive. The
                // carriage return of a Windows line ending is dropped here as well.
                if (char.IsWhiteSpace(c))
                {
                    i++;
                    continue;
                }
                if (atLineStart && c == '#')
                {
                    while (i < n && source[i] != '\n') i++;
                    // The newline itself is left for the top of the loop, which counts it and sets
                    // atLineStart again.
                    continue;
                }
                atLineStart = false;

                if (c == '/' && i + 1 < n && source[i + 1] == '/')
                {
                    while (i < n && source[i] != '\n') i++;
                    continue;
                }
                if (c == '/' && i + 1 < n && source[i + 1] == '*')
                {
                    i += 2;
                    while (i < n && !(source[i] == '*' && i + 1 < n && source[i + 1] == '/'))
                    {
                        if (source[i] == '\n') NewLine(i);
                        i++;
                    }
                    i += 2;
                    continue;
                }

                // Taken before anything is consumed, because a multi-line literal moves line and
                // lineStart before its token is added.
                int startLine = line, startCol = Col(i);
                // string prefixes: $, @, $@, @$, any number of $ before a raw string
                int p = i;
                int dollars = 0;
                bool verbatim = false;
                while (p < n && (source[p] == '$' || source[p] == '@'))
                {
                    if (source[p] == '$') dollars++;
                    else verbatim = true;
                    p++;
                }
                if (p < n && source[p] == '"')
                {
                    // Three quotes open a raw literal, while "" followed by anything else is an
                    // empty regular string. After @ the extra quotes are doubled quotes inside a
                    // verbatim literal instead.
                    bool raw = p + 2 < n && source[p + 1] == '"' && source[p + 2] == '"' && !verbatim;
                    string value;
                    if (raw)
                    {
                        int quotes = 0;
                        while (p < n && source[p] == '"')
                        {
                            quotes++;
                            p++;
                        }
                        // The literal closes at a run as long as the opening one, so four opening
                        // quotes let three quotes stand in the content.
                        string close = new string('"', quotes);
                        int end = source.IndexOf(close, p, StringComparison.Ordinal);
                        // Without a closing run the literal takes the rest of the source.
                        if (end < 0) end = n;
                        value = RawContent(source.Substring(p, end - p));
                        // The content was found by IndexOf and not walked, so its newlines are
                        // counted afterwards.
                        for (int k = i; k < Math.Min(end + quotes, n); k++)
                        {
                            if (source[k] == '\n') NewLine(k);
                        }
                        i = Math.Min(end + quotes, n);
                    }
                    else if (verbatim)
                    {
                        StringBuilder sb = new StringBuilder();
                        p++;
                        while (p < n)
                        {
                            if (source[p] == '"')
                            {
                                // A doubled quote is one quote of content: @"a""b" gives a"b. A
                                // single one ends the literal.
                                if (p + 1 < n && source[p + 1] == '"')
                                {
                                    sb.Append('"');
                                    p += 2;
                                    continue;
                                }
                                p++;
                                break;
                            }
                            if (source[p] == '\n') NewLine(p);
                            sb.Append(source[p]);
                            p++;
                        }
                        value = sb.ToString();
                        i = p;
                    }
                    else
                    {
                        StringBuilder sb = new StringBuilder();
                        p++;
                        int depth = 0;
                        // A regular literal cannot span lines, so an unclosed one ends at the
                        // newline and does not swallow the code after it.
                        while (p < n && source[p] != '\n')
                        {
                            char d = source[p];
                            if (dollars > 0 && d == '{')
                            {
                                // Outside a hole, "{{" is an escaped brace and adds one "{"
                                // without opening a hole.
                                if (p + 1 < n && source[p + 1] == '{' && depth == 0)
                                {
                                    sb.Append('{');
                                    p += 2;
                                    continue;
                                }
                                depth++;
                            }
                            else if (dollars > 0 && d == '}' && depth > 0)
                            {
                                depth--;
                            }
                            // Quotes inside a hole belong to its expression. In $"a{f("x")}b"
                            // depth is 1 at the quotes around x, so the value is a{f("x")}b, with
                            // the hole kept as written.
                            if (depth == 0 && d == '"') break;
                            if (d == '\\')
                            {
                                p = Escape(source, p, sb);
                                continue;
                            }
                            sb.Append(d);
                            p++;
                        }
                        value = sb.ToString();
                        // Steps over the closing quote if there is one; otherwise stops at the
                        // newline or the end.
                        i = p < n && source[p] == '"' ? p + 1 : p;
                    }
                    tokens.Add(new Token(Kind.String, value, startLine, startCol, dollars > 0));
                    continue;
                }

                if (c == '\'')
                {
                    StringBuilder sb = new StringBuilder();
                    p = i + 1;
                    while (p < n && source[p] != '\'' && source[p] != '\n')
                    {
                        if (source[p] == '\\') p = Escape(source, p, sb);
                        else sb.Append(source[p++]);
                    }
                    i = p < n && source[p] == '\'' ? p + 1 : p;
                    tokens.Add(new Token(Kind.Char, sb.ToString(), startLine, startCol));
                    continue;
                }
                if (char.IsLetter(c) || c == '_' || (c == '@' && i + 1 < n && (char.IsLetter(source[i + 1]) || source[i + 1] == '_')))
                {
                    p = c == '@' ? i + 1 : i;
                    while (p < n && (char.IsLetterOrDigit(source[p]) || source[p] == '_')) p++;
                    tokens.Add(new Token(Kind.Identifier, source.Substring(c == '@' ? i + 1 : i, p - (c == '@' ? i + 1 : i)), startLine, startCol));
                    i = p;
                    continue;
                }
                if (char.IsDigit(c))
                {
                    // Takes digits, letters, underscores and dots in one run, so 0x1F, 1_000 and
                    // 1.5f are single tokens. Text stays as written, and a reader that parses it
                    // has to expect suffixes and separators.
                    p = i;
                    while (p < n && (char.IsLetterOrDigit(source[p]) || source[p] == '_' || source[p] == '.')) p++;
                    tokens.Add(new Token(Kind.Number, source.Substring(i, p - i), startLine, startCol));
                    i = p;
                    continue;
                }
                // Operators are split into characters, so "+=" becomes "+" and "=". This is why
                // CodeScan can join literals by looking for "+" directly followed by a string.
                tokens.Add(new Token(Kind.Punct, c.ToString(), startLine, startCol));
                i++;
            }
            return tokens;
        }

        // One escape sequence at source[p] ('\\'); returns the index after it.
        private static int Escape(string s, int p, StringBuilder sb)
        {
            // A backslash at the very end is kept as it is, and the returned index equals the
            // length, which ends the caller's loop.
            if (p + 1 >= s.Length)
            {
                sb.Append('\\');
                return p + 1;
            }
            char e = s[p + 1];
            switch (e)
            {
                case 'n': sb.Append('\n'); return p + 2;
                case 'r': sb.Append('\r'); return p + 2;
                case 't': sb.Append('\t'); return p + 2;
                case '0': sb.Append('\0'); return p + 2;
                case 'a': sb.Append('\a'); return p + 2;
                case 'b': sb.Append('\b'); return p + 2;
                case 'f': sb.Append('\f'); return p + 2;
                case 'v': sb.Append('\v'); return p + 2;
                case 'e': sb.Append('\u001b'); return p + 2;
                case 'u':
                case 'U':
                case 'x':
                {
                    // Digits are read up to this limit and fewer are accepted: \x41 followed by G
                    // reads 41, adds "A" and returns the index of G.
                    int max = e == 'u' ? 4 : e == 'U' ? 8 : 4;
                    int q = p + 2;
                    while (q < s.Length && q - (p + 2) < max && Uri.IsHexDigit(s[q])) q++;
                    // With no hex digit the letter alone is added, which also keeps an empty
                    // string from int.Parse.
                    if (q == p + 2)
                    {
                        sb.Append(e);
                        return q;
                    }
                    int code = int.Parse(s.Substring(p + 2, q - p - 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    // A code above FFFF becomes two chars, a surrogate pair, so one escape can
                    // lengthen the value by two.
                    sb.Append(char.ConvertFromUtf32(code));
                    return q;
                }
                // Quotes and the backslash stand for themselves. Returning p + 2 steps over an
                // escaped quote, so the caller does not take it for the end.
                default:
                    sb.Append(e);
                    return p + 2;
            }
        }

        // A raw literal's content: a multi-line one loses its first and last lines and the closing line's indentation.
        private static string RawContent(string inner)
        {
            if (!inner.Contains('\n')) return inner;
            // Carriage returns go first, so the value is the same whether the source has Windows
            // or Unix line endings.
            string[] lines = inner.Replace("\r", "", StringComparison.Ordinal).Split('\n');
            string last = lines[^1];
            // The last line is what stands before the closing quotes. With eight spaces there,
            // eight characters are cut from each body line.
            int indent = last.Length - last.TrimStart().Length;
            List<string> body = new List<string>();
            for (int k = 1; k < lines.Length - 1; k++)
            {
                string l = lines[k];
                // A line shorter than the indentation, such as an empty one, cannot be cut at that
                // index and is trimmed instead.
                body.Add(l.Length >= indent ? l.Substring(indent) : l.TrimStart());
            }
            return string.Join("\n", body);
        }
    }
}
