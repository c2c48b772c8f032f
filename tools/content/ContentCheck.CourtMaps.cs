using System.Collections.Generic;
using System.IO;
using game.render;
using game.rules.match;
using Map = game.rules.match.Map;

namespace tools.content
{
    /// <summary>
    /// The court maps: every stadium row names a court file (its file name plus ".gmap") in content/maps/,
    /// which the builder packs into the map archive under that name, and each one passes the match's own
    /// court-file rules against the match chip table (line count, equal row widths, known chip ids, the
    /// area count, area 0 as the 7 x 12 court). A content folder without content/maps/ (a small test
    /// folder) has no maps to check.
    /// </summary>
    public sealed partial class ContentCheck
    {
        private void CheckCourtMaps()
        {
            Table? stadiums = GetTable(Tables.Stadium);
            Table? chips = GetTable(Tables.MapchipMatch);
            if (stadiums == null || chips == null || !Directory.Exists(System.IO.Path.Combine(Content, tools.maps.MapArchive.Folder))) return;
            HashSet<string> done = new HashSet<string>(System.StringComparer.OrdinalIgnoreCase);
            foreach (Row r in stadiums.Rows)
            {
                if (r.Cells.Length < 3) continue;
                string name = r.Cells[2].Text + tools.maps.MapArchive.Extension;
                string path = tools.maps.MapArchive.Folder + "/" + name;
                string full = System.IO.Path.Combine(Content, tools.maps.MapArchive.Folder, name);
                if (name.IndexOfAny(new[] { '/', '\\' }) >= 0 || !File.Exists(full))
                {
                    Fail(stadiums, r, 2, "no court map " + tools.maps.MapArchive.Folder + "/" + name + " (the match start stops without it)");
                    continue;
                }
                if (!done.Add(name)) continue;
                try
                {
                    Map.ParseCourtFile(File.ReadAllBytes(full), chips.Count, path);
                }
                catch (CourtMapException e)
                {
                    Problems.Add(new Problem(path, e.Line, 1, e.Message.Substring(e.Message.IndexOf(": ", System.StringComparison.Ordinal) + 2)));
                }
            }
        }
    }
}
