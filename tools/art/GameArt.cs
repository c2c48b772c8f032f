using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace tools.art
{
    /// <summary>
    /// The game's generated resource sets, each drawn by its own generator into content/sets/&lt;name&gt;/.
    /// `Tools art` redraws them after the library's set; with --sheet it writes a contact sheet per set
    /// beside the library's sheet and one of every facility in its four rotations, with --sample a
    /// picture of the grounds put together from the sets.
    /// </summary>
    public static class GameArt
    {
        /// <summary>Every generated game set, drawn from the palette.</summary>
        public static List<ArtSet> DrawAll(Palette palette) => new List<ArtSet>
        {
            MapchipMainArt.Draw(palette),
            MapchipElseArt.Draw(palette),
            BasketComArt.Draw(palette),
            CommonElseArt.Draw(palette),
        };

        /// <summary>The folder of a set in the content folder.</summary>
        public static string Folder(string content, string setName) => Path.Combine(content, "sets", setName);

        public static void Run(string content, string? sheetFile, string? sampleFile, TextWriter output)
        {
            Palette palette = Palette.Load(Path.Combine(content, "palette.txt"));
            List<ArtSet> sets = DrawAll(palette);
            foreach (ArtSet set in sets)
            {
                int n = ArtSetWriter.Write(set, Folder(content, set.Name));
                output.WriteLine("wrote " + n.ToString(CultureInfo.InvariantCulture) + " files into " + Folder(content, set.Name));
                if (sheetFile != null)
                {
                    string sheet = SheetName(sheetFile, set.Name);
                    File.WriteAllBytes(sheet, ArtWriter.EncodePng(ArtSetWriter.ContactSheet(set)));
                    output.WriteLine("contact sheet " + sheet);
                }
            }
            if (sheetFile != null)
            {
                // The facilities put together, each in its four rotations.
                string gallery = SheetName(sheetFile, "facilities");
                File.WriteAllBytes(gallery, ArtWriter.EncodePng(GroundsSample.Gallery(sets, palette, content)));
                output.WriteLine("facility sheet " + gallery);
            }
            if (sampleFile != null)
            {
                PixelCanvas sample = GroundsSample.Draw(sets, palette, content);
                File.WriteAllBytes(sampleFile, ArtWriter.EncodePng(sample));
                output.WriteLine("grounds sample " + sampleFile);
            }
        }

        /// <summary>"sheets/venmarlib.png" gives "sheets/venmarlib.&lt;set&gt;.png".</summary>
        public static string SheetName(string sheetFile, string setName)
        {
            string dir = Path.GetDirectoryName(sheetFile) ?? "";
            return Path.Combine(dir, Path.GetFileNameWithoutExtension(sheetFile) + "." + setName + ".png");
        }
    }
}
