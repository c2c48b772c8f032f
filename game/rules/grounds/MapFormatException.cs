using System.Globalization;
using System.IO;

namespace game.rules.grounds
{
    /// <summary>A grounds map file that cannot be loaded: the message names the file and the 1-based line.</summary>
    public class MapFormatException : IOException
    {
        public string FileName { get; }

        /// <summary>The 1-based line of the file; 0 when the fault is not on one line.</summary>
        public int Line { get; }

        public MapFormatException(string fileName, int line, string message)
            : base(fileName + (line > 0 ? " line " + line.ToString(CultureInfo.InvariantCulture) : "") + ": " + message)
        {
            FileName = fileName;
            Line = line;
        }
    }
}
