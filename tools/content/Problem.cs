using System;
using System.Globalization;

namespace tools.content
{
    /// <summary>One failed rule: where (a path relative to the content folder, 1-based line and column) and why.</summary>
    public sealed record Problem(string File, int Line, int Column, string Message)
    {
        public override string ToString()
        {
            string at = File;
            if (Line > 0) at += ":" + Line.ToString(CultureInfo.InvariantCulture) + ":" + Math.Max(Column, 1).ToString(CultureInfo.InvariantCulture);
            return at + ": " + Message;
        }
    }
}
