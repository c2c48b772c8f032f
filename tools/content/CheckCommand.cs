/*
 * Runs the two command-line checks and turns their results into printed lines and an exit code.
 * Check parses its options and leaves the work to ContentCheck.Run, while CheckCode joins the
 * problems of the loaded English with those of CodeScan. Both end in Report, which gives 0 or 1;
 * wrong arguments or a missing game folder give 2.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace tools.content
{
    /// <summary>The "check" and "check-code" commands.</summary>
    public static class CheckCommand
    {
        /// <summary>check &lt;content&gt; [--code &lt;game folder&gt;] [--no-readers]: 0 when the content is good, 1 with the problems.</summary>
        public static int Check(string[] args, TextWriter output, TextWriter error)
        {
            ContentCheck.Options options = new ContentCheck.Options();
            string? content = null;
            for (int i = 0; i < args.Length; i++)
            {
                // When "--code" is the last argument it has no value, fails this test and ends in
                // the usage message through the "--" test below.
                if (args[i] == "--code" && i + 1 < args.Length) options.CodeFolder = args[++i];
                else if (args[i] == "--no-readers") options.UseRecordReaders = false;
                else if (args[i].StartsWith("--", StringComparison.Ordinal) || content != null) return Usage(error);
                else content = args[i];
            }
            if (content == null) return Usage(error);
            return Report(ContentCheck.Run(content, options), output, "content check of " + content);
        }

        /// <summary>check-code &lt;game folder&gt; [content]: the English is read from content (default: "content" beside the game folder).</summary>
        public static int CheckCode(string[] args, TextWriter output, TextWriter error)
        {
            if (args.Length < 1 || args.Length > 2) return Usage(error);
            string game = args[0];
            string content = args.Length > 1 ? args[1] : Path.Combine(game, "..", "content");
            if (!Directory.Exists(game))
            {
                error.WriteLine("error: no folder " + game);
                // The same code as for wrong usage, so 1 is left to mean that the check ran and
                // found problems.
                return 2;
            }
            EnglishSource english = EnglishSource.Load(content);
            // Copied into a new list, so adding the scan's results leaves english.Problems as it
            // was. The English file's own problems are printed first.
            List<Problem> problems = new List<Problem>(english.Problems);
            problems.AddRange(CodeScan.Check(game, english));
            return Report(problems, output, "code text check of " + game);
        }

        private static int Report(List<Problem> problems, TextWriter output, string what)
        {
            foreach (Problem p in problems) output.WriteLine(p.ToString());
            output.WriteLine(problems.Count == 0 ? what + ": no problems" : what + ": " + problems.Count + " problem" + (problems.Count == 1 ? "" : "s"));
            return problems.Count == 0 ? 0 : 1;
        }

        private static int Usage(TextWriter error)
        {
            error.WriteLine("usage: Tools check <content> [--code <game folder>] [--no-readers]\n       Tools check-code <game folder> [content]");
            return 2;
        }
    }
}
