using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace tools.content
{
    /// <summary>
    /// Scans the game's C# sources: the Japanese texts the code can show, and the rows it reaches by a
    /// literal number (events, talks, speech bubbles).
    ///
    /// What is not a text the player sees, and so needs no English:
    /// <list type="bullet">
    /// <item>comments, documentation comments and preprocessor lines;</item>
    /// <item>log output: any literal inside the arguments of <c>Log.*(...)</c>, <c>Main.LogOut(...)</c>,
    /// <c>Console.*(...)</c>, <c>Debug.*(...)</c> or <c>Trace.*(...)</c>, which only the developer reads;</item>
    /// <item>the game's debug lines: a text that starts with "■" (they name the class and the method);</item>
    /// <item>texts without a Japanese character (file names, keys, markup).</item>
    /// </list>
    /// Literals joined by "+" count as one text, as the translation sees them. An interpolated
    /// literal ($"...") with Japanese cannot be found by the translation at all; it is reported as such.
    /// </summary>
    public static class CodeScan
    {
        public sealed record CodeText(string Text, string File, int Line, int Column, bool Interpolated)
        {
            public string Where => File + ":" + Line.ToString(CultureInfo.InvariantCulture) + ":" + Column.ToString(CultureInfo.InvariantCulture);
        }

        public enum IdKind { Event, Talk, Bubble }

        public sealed record FixedId(IdKind Kind, long Id, string Where);

        private static readonly HashSet<string> LogOwners = new HashSet<string>(StringComparer.Ordinal) { "Log", "Console", "Debug", "Trace" };
        private static readonly Dictionary<string, IdKind> IdCalls = new Dictionary<string, IdKind>(StringComparer.Ordinal)
        {
            ["ExecEvent"] = IdKind.Event,
            ["CheckAlreadyEvent"] = IdKind.Event,
            ["MakeTalkForm"] = IdKind.Talk,
            ["Regist_charaFukidashi"] = IdKind.Bubble,
        };

        /// <summary>The .cs files below a folder (build output left out), in ordinal order.</summary>
        public static List<string> SourceFiles(string folder)
        {
            List<string> files = new List<string>();
            foreach (string f in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(folder, f).Replace('\\', '/');
                if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal)
                    || rel.Contains("/bin/", StringComparison.Ordinal) || rel.Contains("/obj/", StringComparison.Ordinal)) continue;
                files.Add(f);
            }
            files.Sort(StringComparer.Ordinal);
            return files;
        }

        private static string Name(string folder, string file)
        {
            string root = Path.GetDirectoryName(Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar)) ?? folder;
            return Path.GetRelativePath(root, Path.GetFullPath(file)).Replace('\\', '/');
        }

        /// <summary>Every Japanese text of the sources below <paramref name="folder"/> that the player can see.</summary>
        public static List<CodeText> VisibleTexts(string folder)
        {
            List<CodeText> found = new List<CodeText>();
            foreach (string file in SourceFiles(folder))
            {
                found.AddRange(VisibleTexts(File.ReadAllText(file, Encoding.UTF8), Name(folder, file)));
            }
            return found;
        }

        /// <summary>The visible Japanese texts of one source text.</summary>
        public static List<CodeText> VisibleTexts(string source, string file)
        {
            List<CodeText> found = new List<CodeText>();
            List<CSharpTokens.Token> tokens = CSharpTokens.Read(source);
            // one frame per open parenthesis: whether it opens the arguments of a log call
            Stack<bool> calls = new Stack<bool>();
            int inLog = 0;
            for (int i = 0; i < tokens.Count; i++)
            {
                CSharpTokens.Token t = tokens[i];
                if (t.Kind == CSharpTokens.Kind.Punct && t.Text == "(")
                {
                    bool log = IsLogCall(tokens, i);
                    calls.Push(log);
                    if (log) inLog++;
                    continue;
                }
                if (t.Kind == CSharpTokens.Kind.Punct && t.Text == ")")
                {
                    if (calls.Count > 0 && calls.Pop()) inLog--;
                    continue;
                }
                if (t.Kind != CSharpTokens.Kind.String) continue;

                // "a" + "b" + ... is one text
                StringBuilder text = new StringBuilder(t.Text);
                bool interpolated = t.Interpolated;
                while (i + 2 < tokens.Count && tokens[i + 1].Kind == CSharpTokens.Kind.Punct && tokens[i + 1].Text == "+"
                    && tokens[i + 2].Kind == CSharpTokens.Kind.String)
                {
                    text.Append(tokens[i + 2].Text);
                    interpolated |= tokens[i + 2].Interpolated;
                    i += 2;
                }
                string value = text.ToString();
                if (inLog > 0 || !GameText.HasJapanese(value) || value.TrimStart().StartsWith('■')) continue;
                found.Add(new CodeText(value, file, t.Line, t.Column, interpolated));
            }
            return found;
        }

        // The parenthesis at tokens[i] opens a call of Log.X, Console.X, Debug.X, Trace.X or LogOut.
        private static bool IsLogCall(List<CSharpTokens.Token> tokens, int i)
        {
            if (i < 1 || tokens[i - 1].Kind != CSharpTokens.Kind.Identifier) return false;
            if (tokens[i - 1].Text == "LogOut") return true;
            return i >= 3 && tokens[i - 2].Text == "." && tokens[i - 3].Kind == CSharpTokens.Kind.Identifier && LogOwners.Contains(tokens[i - 3].Text);
        }

        /// <summary>The rows the sources reach by a literal number: ExecEvent(n), CheckAlreadyEvent(n), MakeTalkForm(n), Regist_charaFukidashi(n).</summary>
        public static List<FixedId> FixedIds(string folder)
        {
            List<FixedId> found = new List<FixedId>();
            foreach (string file in SourceFiles(folder))
            {
                List<CSharpTokens.Token> tokens = CSharpTokens.Read(File.ReadAllText(file, Encoding.UTF8));
                string name = Name(folder, file);
                for (int i = 0; i + 2 < tokens.Count; i++)
                {
                    if (tokens[i].Kind != CSharpTokens.Kind.Identifier || !IdCalls.TryGetValue(tokens[i].Text, out IdKind kind)) continue;
                    if (tokens[i + 1].Text != "(" || tokens[i + 2].Kind != CSharpTokens.Kind.Number) continue;
                    // a method's own declaration has a type, not a number, after its parenthesis
                    if (!int.TryParse(tokens[i + 2].Text, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) continue;
                    found.Add(new FixedId(kind, id, name + ":" + tokens[i].Line.ToString(CultureInfo.InvariantCulture)));
                }
            }
            return found;
        }

        /// <summary>
        /// The problems of the code's texts against the English: a visible Japanese text without an entry,
        /// or an interpolated one, which the translation cannot find.
        /// </summary>
        public static List<Problem> Check(string folder, EnglishSource english)
        {
            List<Problem> problems = new List<Problem>();
            foreach (CodeText t in VisibleTexts(folder))
            {
                if (t.Interpolated)
                    problems.Add(new Problem(t.File, t.Line, t.Column, "an interpolated text " + ContentCheck.Quote(t.Text)
                        + " cannot be translated: write it with <0>, <1> ... and pass the values to LT"));
                else if (!english.Covers(t.Text))
                    problems.Add(new Problem(t.File, t.Line, t.Column, "no English for " + ContentCheck.Quote(GameText.Key(t.Text))
                        + " (add a line \"" + GameText.Key(t.Text) + "<TAB>English\" to " + EnglishSource.RelativePath + ")"));
            }
            return problems;
        }
    }
}
