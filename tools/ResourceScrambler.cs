using System;
using System.Collections.Generic;
using System.IO;
using venmar.util;

namespace tools
{
    /// <summary>
    /// The game reads its top-level archives (the ".dat" files beside the program: the resource sets, the
    /// data archive, the language archive) scrambled with its record key. The content build writes them plain
    /// and then scrambles them here in place.
    /// </summary>
    public static class ResourceScrambler
    {
        /// <summary>The game's record key: the built-in one, or BASKETCLUB_GAME_RECORD_KEY.</summary>
        public static byte[] GameKey()
        {
            game.rules.core.GameSettings.Load(null);
            return game.rules.core.GameSettings.RecordKeyBytes();
        }

        /// <summary>Scrambles every ".dat" file of <paramref name="names"/> in <paramref name="folder"/>; returns how many.</summary>
        public static int ScrambleArchives(string folder, IEnumerable<string> names, byte[] key)
        {
            int n = 0;
            foreach (string name in names)
            {
                if (!name.EndsWith(".dat", StringComparison.Ordinal) || name.Contains('/') || name.Contains('\\'))
                {
                    continue;
                }
                string path = Path.Combine(folder, name);
                if (!File.Exists(path))
                {
                    continue;
                }
                JarPacker.WriteFile(path, JarPacker.Scramble(File.ReadAllBytes(path), key));
                n++;
            }
            return n;
        }
    }
}
