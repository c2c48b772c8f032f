/*
 * Runs the command line tools: the first word selects a command and the exit code tells how it
 * went. Main passes the console's writers to Run, which takes any writers, so its output can be
 * captured. Run hands some commands straight to their own classes; for the others it separates
 * options from words, settles the key and then dispatches on the first word together with the word
 * count. In that second group a usage mistake returns 2 with the usage text, an expected failure
 * of the work returns 1 with one error line, and success returns 0.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using venmar.util;

namespace tools
{
    // The archive packer: packs a folder into a resource archive in the scrambled ".dat" form that the
    // read-only resources and the resource store read, and lists or extracts such an archive.
    public static class Program
    {
        /// <summary>
        /// Kept by hand beside the dispatch in Run: a new command needs its lines here as well as
        /// its branch there. As this is a const, the two Usage strings joined in below have to be
        /// constants too.
        /// </summary>
        private const string Usage =
            "usage:\n" +
            "  Tools pack <folder> <out.dat> [--plain] [--key <hex>]\n" +
            "  Tools list <file> [--plain] [--key <hex>]\n" +
            "  Tools extract <file> <folder> [--plain] [--key <hex>]\n" +
            "  Tools seb <source.seb.json> <out.seb>      compile one Seb source (tools/README.md)\n" +
            "  Tools set <folder> <out.dat>               a content folder into a resource set pack\n" +
            "  Tools build <content> <out folder> [--plain] every set folder of content (and of content/sets) into\n" +
            "                                             <out>/<name>.dat, the data archive xls.dat and the language\n" +
            "                                             files, and the map archive map.dat of content/maps; the\n" +
            "                                             archives scrambled with the game's record key\n" +
            "  Tools check <content> [--code <game>] [--no-readers]\n" +
            "                                             the content check: every broken rule as file:line:column\n" +
            "  Tools check-code <game> [content]          the game's visible Japanese texts without English\n" +
            "  Tools demo-art <folder>                    draws the Seb demonstration's picture sheet\n" +
            "  Tools art [content] [--sheet <file.png|folder>] [--sheet-zoom N] [--sample <file.png>]\n" +
            "                                             draws the library set into content/venmarlib (then run set) and the\n" +
            "                                             game's sets into content/sets; --sheet: contact sheets, --sample: grounds\n" +
            "  Tools map [content]                        writes the club grounds map content/maps/mapMain01.gmap\n" +
            "  Tools worldmap [content]                   writes the regions' world maps content/maps/worldmap0N.gmap\n" +
            "  Tools langpack <folder> <out.bytes>        rewrites ja.csv/en.csv from the library's tables and packs them\n" +
            "  Tools sounds <folder>                      synthesises every sound of the sound set as WAV (make-sounds.sh)\n" +
            tools.match.MatchCommand.Usage +
            tools.match.SeasonCommand.Usage +
            "  --plain      the archive is not scrambled (archives kept inside a resource folder)\n" +
            "  --key <hex>  scramble with this key instead of the game's record key (BASKETCLUB_GAME_RECORD_KEY)";

        public static int Main(string[] args)
        {
            return Run(args, Console.Out, Console.Error);
        }

        /// <summary>
        /// The commands handed on at the top are recognised only as args[0]. For the others an
        /// option may stand anywhere, so "--plain pack a b.dat" equals "pack a b.dat --plain",
        /// whereas "--plain map" reaches the switch, matches no case and prints the usage.
        /// </summary>
        public static int Run(string[] args, TextWriter output, TextWriter error)
        {
            // The art generator takes options of its own.
            if (args.Length > 0 && args[0] == "art") return tools.art.ArtWriter.Run(args[1..], output);
            // These branches must stay ahead of the option loop, which would refuse options such
            // as "--code" as unknown. They also run outside the try blocks, so an exception that
            // escapes one of these commands leaves Run instead of becoming an exit code.
            if (args.Length > 0 && args[0] == "map") return tools.maps.GroundsMapMaker.Run(args[1..], output);
            if (args.Length > 0 && args[0] == "worldmap") return tools.maps.WorldMapMaker.Run(args[1..], output);
            if (args.Length > 0 && args[0] == "check") return tools.content.CheckCommand.Check(args[1..], output, error);
            if (args.Length > 0 && args[0] == "check-code") return tools.content.CheckCommand.CheckCode(args[1..], output, error);
            if (args.Length > 0 && args[0] == "match") return tools.match.MatchCommand.Run(args[1..], output, error);
            if (args.Length > 0 && args[0] == "season") return tools.match.SeasonCommand.Run(args[1..], output, error);
            // Holds the command itself followed by its operands, so the counts tested in the
            // switch are one higher than the number of operands: "pack <folder> <out.dat>" is 3.
            List<string> words = new List<string>();
            bool plain = false;
            byte[]? key = null;
            try
            {
                for (int i = 0; i < args.Length; i++)
                {
                    // The order of the tests matters. "--key" takes the next argument as its
                    // value, whatever that looks like, and skips it as a word; as the last
                    // argument it has no value, falls through to the "--" test and is reported as
                    // an unknown option. When "--key" is repeated, the last one wins.
                    if (args[i] == "--plain") plain = true;
                    else if (args[i] == "--key" && i + 1 < args.Length) key = ParseKey(args[++i]);
                    else if (args[i].StartsWith("--", StringComparison.Ordinal)) return Fail(error, "unknown option " + args[i]);
                    else words.Add(args[i]);
                }
            }
            catch (FormatException e)
            {
                // Reached when ParseKey refuses the key, so a malformed key counts as a usage
                // mistake and ends the run before any command has touched a file.
                return Fail(error, e.Message);
            }
            // A null message prints the usage without an error line. Returning here also
            // guarantees that words[0] exists below.
            if (words.Count == 0) return Fail(error, null);
            // Without --key the archives are scrambled as the game reads them, with its record key.
            if (key == null && !plain && words[0] != "build") key = ResourceScrambler.GameKey();

            try
            {
                // Each case checks the word count as well as the name, so "pack a" with no output
                // file falls to the default and prints the usage.
                switch (words[0])
                {
                    case "pack" when words.Count == 3:
                    {
                        byte[] archive = JarPacker.PackFolder(words[1]);
                        JarPacker.WriteFile(words[2], plain ? archive : JarPacker.Scramble(archive, key));
                        // The count is read from the archive as it was before scrambling, which is
                        // why the scrambled bytes are not stored back into the variable.
                        output.WriteLine("packed " + JarPacker.ReadEntries(archive).Count + " entries into " + words[2]);
                        return 0;
                    }
                    case "list" when words.Count == 2:
                    {
                        foreach (KeyValuePair<string, byte[]> entry in JarPacker.ReadEntries(ReadArchive(words[1], plain, key)))
                        {
                            // Sizes are right-aligned in ten columns, enough for the largest int:
                            // 1234 is written after six spaces.
                            output.WriteLine(entry.Value.Length.ToString(CultureInfo.InvariantCulture).PadLeft(10) + "  " + entry.Key);
                        }
                        return 0;
                    }
                    case "extract" when words.Count == 3:
                    {
                        int count = JarPacker.Extract(ReadArchive(words[1], plain, key), words[2]);
                        output.WriteLine("extracted " + count + " entries into " + words[2]);
                        return 0;
                    }
                    case "seb" when words.Count == 3:
                    {
                        // The source is read and compiled before the output is written, so a
                        // source that fails to compile leaves an existing output file as it was.
                        SebWriter writer = SebWriter.FromJson(File.ReadAllText(words[1]));
                        JarPacker.WriteFile(words[2], writer.Write());
                        output.WriteLine("wrote " + words[2]);
                        return 0;
                    }
                    case "set" when words.Count == 3:
                    {
                        int count = SetBuilder.BuildSet(words[1], words[2]);
                        output.WriteLine("packed " + count + " entries into " + words[2]);
                        return 0;
                    }
                    case "build" when words.Count == 3:
                    {
                        // Gathers the file names, relative to the output folder, that the
                        // scrambling step needs. The set builder's names get ".dat" added here,
                        // while the data and map builders' names are used as returned.
                        List<string> files = new List<string>();
                        foreach (string name in SetBuilder.BuildAll(words[1], words[2]))
                        {
                            output.WriteLine("built " + name);
                            files.Add(name + ".dat");
                        }
                        // The data archive and the map archive are each built only when the
                        // content folder has sources for them, so content that holds nothing but
                        // sets still builds.
                        if (tools.content.DataArchive.HasSources(words[1]))
                        {
                            foreach (string name in tools.content.DataArchive.Build(words[1], words[2]))
                            {
                                output.WriteLine("built " + name);
                                files.Add(name);
                            }
                        }
                        if (tools.maps.MapArchive.HasSources(words[1]))
                        {
                            string map = tools.maps.MapArchive.Build(words[1], words[2]);
                            output.WriteLine("built " + map);
                            files.Add(map);
                        }
                        // The game reads its top-level archives (the map archive too) scrambled with its record key.
                        if (!plain)
                        {
                            // Runs last because the list must be complete by now. The key lookup
                            // above leaves "build" out, so without "--key" the game's key is
                            // fetched here, and with "--plain" it is not fetched at all.
                            int n = ResourceScrambler.ScrambleArchives(words[2], files, key ?? ResourceScrambler.GameKey());
                            output.WriteLine("scrambled " + n.ToString(CultureInfo.InvariantCulture) + " archives");
                        }
                        return 0;
                    }
                    case "langpack" when words.Count == 3:
                    {
                        int count = LangPackBuilder.Build(words[1], words[2]);
                        output.WriteLine("packed " + count + " entries into " + words[2]);
                        return 0;
                    }
                    case "sounds" when words.Count == 2:
                    {
                        int count = tools.sound.GameSounds.WriteAll(words[1]);
                        output.WriteLine("wrote " + count + " sounds into " + words[1]);
                        return 0;
                    }
                    case "demo-art" when words.Count == 2:
                    {
                        DemoArt.Write(words[1]);
                        output.WriteLine("drew " + Path.Combine(words[1], "demo.png"));
                        return 0;
                    }
                    default:
                        return Fail(error, null);
                }
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException || e is FormatException)
            {
                // Missing files and folders arrive here too, as their exceptions derive from
                // IOException. A type outside the filter is not caught and leaves Run.
                error.WriteLine("error: " + e.Message);
                return 1;
            }

            // Returns the exit code so that a caller can report and leave in one statement.
            int Fail(TextWriter w, string? message)
            {
                if (message != null) w.WriteLine("error: " + message);
                w.WriteLine(Usage);
                return 2;
            }
        }

        /// <summary>
        /// The options must match the way the file was packed: with plain the bytes are returned as
        /// they are on disk and the key is ignored.
        /// </summary>
        private static byte[] ReadArchive(string file, bool plain, byte[]? key)
        {
            byte[] bytes = File.ReadAllBytes(file);
            return plain ? bytes : JarPacker.Unscramble(bytes, key);
        }

        private static byte[] ParseKey(string hex)
        {
            // The empty text needs its own test, since FromHexString would turn it into an empty
            // array. A character that is no hexadecimal digit makes FromHexString throw a
            // FormatException as well, so both kinds of mistake reach the same handler. For
            // example "0aff" gives the two bytes 0x0A and 0xFF, and "abc" is refused for its odd
            // length.
            if (hex.Length == 0 || hex.Length % 2 != 0) throw new FormatException("a key is an even number of hexadecimal digits");
            return Convert.FromHexString(hex);
        }
    }
}
