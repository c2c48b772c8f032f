using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using tools.art.boot;
using tools.art.chara;

namespace tools.art
{
    /// <summary>
    /// The game's generated resource sets, each drawn by its own generator into content/sets/&lt;name&gt;/:
    /// the character sets (chara/CharacterArt.cs, drawn together because they share the poses), the
    /// grounds' and facilities' sets, the drawing kit's sets, the screens' own sets (the title's and the
    /// event windows'), the match court's sets (match/: its chips, the floors' markings, the goals) and the
    /// other sets the boot loads (boot/: the loading screen, free play ...).
    /// `Tools art` redraws them after the library's set.
    /// </summary>
    public sealed class GameArt
    {
        public readonly CharacterArt Characters;
        public readonly List<ArtSet> Grounds;
        public readonly List<ArtSet> Kit;
        public readonly List<ArtSet> Screens;
        public readonly List<ArtSet> Match;
        public readonly List<ArtSet> Boot;

        private GameArt(Palette palette)
        {
            Characters = CharacterArt.Draw(palette);
            Grounds = DrawGrounds(palette);
            Kit = DrawKit(palette);
            Screens = DrawScreens(palette);
            Match = DrawMatch(palette);
            Boot = DrawBoot(palette);
        }

        public static GameArt Draw(Palette palette) => new GameArt(palette);

        /// <summary>The grounds' and facilities' sets, drawn from the palette.</summary>
        public static List<ArtSet> DrawGrounds(Palette palette) => new List<ArtSet>
        {
            MapchipMainArt.Draw(palette),
            MapchipElseArt.Draw(palette),
            BasketComArt.Draw(palette),
            CommonElseArt.Draw(palette),
            BaseballArt.Draw(palette),
        };

        /// <summary>
        /// The sets of the screens' drawing kit that hold nothing of the grounds: windows and cursors, the
        /// number sprites, badges and effects (basket_com and common_else, which both draw from, are grounds' sets).
        /// </summary>
        public static List<ArtSet> DrawKit(Palette palette) => new List<ArtSet>
        {
            ComArt.Draw(palette),
            Common2Art.Draw(palette),
            CommonNumberArt.Draw(palette),
            CommonEffectArt.Draw(palette),
        };

        /// <summary>The sets a single screen draws from: the title's, the event windows', the world map's chips and the banner strip's banners.</summary>
        public static List<ArtSet> DrawScreens(Palette palette) => new List<ArtSet>
        {
            TitleArt.Draw(palette),
            EventArt.Draw(palette),
            WorldMapArt.Draw(palette),
            BannerArt.Draw(palette),
        };

        /// <summary>The match court's sets: its floor chips, the floors' markings, and the goals with the top bar.</summary>
        public static List<ArtSet> DrawMatch(Palette palette) => new List<ArtSet>
        {
            match.MatchChipArt.Draw(palette),
            match.CoatGroundArt.Draw(palette),
            match.BasketMatchArt.Draw(palette),
        };

        /// <summary>
        /// The other sets the boot loads, one generator each in boot/: the loading screen, free play, the friend
        /// screens and the widget kit (the event windows' set is a screen's, the court's sets the match's).
        /// </summary>
        public static List<ArtSet> DrawBoot(Palette palette) => new List<ArtSet>
        {
            LoadArt.Draw(palette),
            FreePlayArt.Draw(palette),
            FriendArt.Draw(palette),
            FormEditorArt.Draw(palette),
            FormEditorArt.Draw2(palette),
        };

        /// <summary>Every generated set: the characters' in resource-set order, then the grounds', the kit's, the screens', the match's and the boot's.</summary>
        public IEnumerable<ArtSet> Sets() => Characters.Sets().Concat(Grounds).Concat(Kit).Concat(Screens).Concat(Match).Concat(Boot);

        /// <summary>The folder of a set in the content folder.</summary>
        public static string Folder(string content, string setName) => Path.Combine(content, SetBuilder.SetsFolder, setName);

        /// <summary>Writes every set into its folder and keeps the character layout table in step; returns the files written.</summary>
        public int Write(string content, TextWriter output)
        {
            int total = 0;
            foreach (ArtSet set in Sets())
            {
                int n = ArtSetWriter.Write(set, Folder(content, set.Name));
                output.WriteLine("wrote " + n.ToString(CultureInfo.InvariantCulture) + " files into " + Folder(content, set.Name));
                total += n;
            }
            Characters.UpdateLayoutTable(content);
            return total;
        }

        /// <summary>
        /// The contact sheet of every set by set name, "facilities": every facility of tenantData.txt put
        /// together in its four rotations, and "title_screen": the title's pictures composed as the screen shows them.
        /// </summary>
        public Dictionary<string, PixelCanvas> ContactSheets(Palette palette, string content)
        {
            Dictionary<string, PixelCanvas> sheets = Characters.ContactSheets();
            foreach (ArtSet set in Grounds.Concat(Kit).Concat(Screens).Concat(Match).Concat(Boot)) sheets[set.Name] = ArtSetWriter.ContactSheet(set);
            sheets["facilities"] = GroundsSample.Gallery(Grounds, palette, content);
            sheets["title_screen"] = TitleArt.Preview(Screens.Single(s => s.Name == TitleArt.SET_NAME));
            return sheets;
        }

        /// <summary>A small club ground put together from the sets, and a corner of it in each season.</summary>
        public PixelCanvas Sample(Palette palette, string content) => GroundsSample.Draw(Grounds, palette, content);
    }
}
