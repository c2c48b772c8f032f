using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace tools.art.boot
{
    /// <summary>
    /// "art-boot [content]": draws the sets the boot loads that no other generator draws (the loading
    /// screen, the event windows, the stadiums, the court floors, the grounds' extras, free play, the
    /// friend screens and the widget kit) into content/sets/&lt;name&gt;/.
    /// </summary>
    public static class BootArt
    {
        public static List<BootArtSet> DrawAll(Palette palette) => new List<BootArtSet>
        {
            LoadArt.Draw(palette),
            EventArt.Draw(palette),
            MatchArt.Draw(palette),
            CoatGroundArt.Draw(palette),
            BaseballArt.Draw(palette),
            FreePlayArt.Draw(palette),
            FriendArt.Draw(palette),
            FormEditorArt.Draw(palette),
            FormEditorArt.Draw2(palette),
        };

        public static int Run(string[] args, TextWriter output)
        {
            string content = args.Length > 0 ? args[0] : "content";
            Palette palette = Palette.Load(Path.Combine(content, "palette.txt"));
            foreach (BootArtSet set in DrawAll(palette))
            {
                string folder = Path.Combine(content, SetBuilder.SetsFolder, set.Name);
                int n = set.Write(folder);
                output.WriteLine("wrote " + n.ToString(CultureInfo.InvariantCulture) + " files into " + folder);
            }
            return 0;
        }
    }
}
