using System;

namespace game.rules.core
{
    /// <summary>A resource file the game needs is missing or cannot be read; the message names it.</summary>
    public class MissingResourceException : System.IO.IOException
    {
        public MissingResourceException(string file) : base(file + ": missing")
        {
            File = file;
            IsMissing = true;
        }

        public MissingResourceException(string file, Exception cause) : base(file + ": " + cause.Message, cause)
        {
            File = file;
        }

        /// <summary>A file that is there but damaged: <paramref name="reason"/> says what of it (an entry, a line).</summary>
        public MissingResourceException(string file, string reason, Exception? cause) : base(file + ": " + reason, cause)
        {
            File = file;
        }

        /// <summary>The file (or the entry) that is missing or damaged.</summary>
        public string File { get; }

        /// <summary>True when the file is not there at all; false when it is there but cannot be read.</summary>
        public bool IsMissing { get; }
    }
}
