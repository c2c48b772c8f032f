using System;
using System.Collections.Generic;
using System.IO;
using game.rules.core;
using game.screens;
using game.view;

namespace tools.content
{
    /// <summary>
    /// The title set and the sound set of content/sets/: every picture and sprite animation the title
    /// addresses is listed, and the sound list names every sound id with a file in content/sound/. A content
    /// folder without content/sets/ (a small test folder) has no sets to check.
    /// </summary>
    public sealed partial class ContentCheck
    {
        /// <summary>The title's pictures and sprite animations by slot.</summary>
        public static readonly int[] TITLE_IMAGES =
        {
            TitleForm.RESTITLE_IMG_TITLE_BUTTON01, TitleForm.RESTITLE_IMG_TITLE_BUTTON02, TitleForm.RESTITLE_IMG_BACKLIGHT,
            TitleForm.RESTITLE_IMG_TITLE_BACK01, TitleForm.RESTITLE_IMG_TITLE_CLOUD01, TitleForm.RESTITLE_IMG_TITLE_CLOUD02,
            TitleForm.RESTITLE_IMG_TITLE_CLOUD03, TitleForm.RESTITLE_IMG_TITLE_BACKLONG01, TitleForm.RESTITLE_IMG_TITLE_BACKLONG02,
            TitleForm.RESTITLE_IMG_TITLE_BACKLONG03, TitleForm.RESTITLE_IMG_TITLE_LOGOLONG, TitleForm.RESTITLE_IMG_PARADE,
            TitleForm.RESTITLE_IMG_MARKS,
        };

        public static readonly int[] TITLE_SEBS =
        {
            TitleForm.RESTITLE_SEB_TITLE_BUTTON01, TitleForm.RESTITLE_SEB_TITLE_BUTTON02, TitleForm.RESTITLE_SEB_TITLE_LOGOLONG,
        };

        /// <summary>The sound ids the hub addresses: 0 to the victory jingle.</summary>
        public const int SOUND_IDS = AppData.RESSOUND_SND_JINGLE_VICTORY + 1;

        private void CheckTitleAndSoundSets()
        {
            string sets = Path.Combine(Content, SetBuilder.SetsFolder);
            if (!Directory.Exists(sets)) return;
            string title = SetBuilder.SetsFolder + "/" + AppData.RSFILENAMES[AppData.RSRES_TITLE];
            NeedSlots(title, "img.inf", TITLE_IMAGES, "picture");
            NeedSlots(title, "seb.inf", TITLE_SEBS, "sprite animation");

            string sound = SetBuilder.SetsFolder + "/" + AppData.RSFILENAMES[AppData.RSRES_SOUND] + "/snd.inf";
            string soundFile = Path.Combine(Content, sound);
            if (!File.Exists(soundFile))
            {
                Fail(sound, 0, 0, "missing sound list");
                return;
            }
            string[] lines = File.ReadAllText(soundFile).Split('\n');
            if (lines.Length < SOUND_IDS) Fail(sound, 0, 0, "the sound list names " + lines.Length + " sounds, the game addresses " + SOUND_IDS);
            for (int i = 0; i < lines.Length; i++)
            {
                string name = lines[i].Trim();
                if (name.Length == 0)
                {
                    if (i < SOUND_IDS) Fail(sound, i + 1, 1, "sound " + i + " has no file");
                    continue;
                }
                // the sounds are read-only resources beside the sets, as the host's build copies content/sound/
                // (a content folder without its sounds, a copy for a test, has none to look for)
                string path = Path.Combine(Content, name);
                if (Directory.Exists(Path.GetDirectoryName(path)) && !File.Exists(path))
                    Fail(sound, i + 1, 1, "sound " + i + " names " + name + ", which content/ does not hold");
            }
        }

        // Every slot of <slots> has a line in the set's list <list>.
        private void NeedSlots(string set, string list, int[] slots, string what)
        {
            string relative = set + "/" + list;
            string file = Path.Combine(Content, relative);
            if (!File.Exists(file))
            {
                Fail(relative, 0, 0, "missing list " + list);
                return;
            }
            string[] lines = File.ReadAllText(file).Split('\n');
            int[] found = new int[lines.Length];
            string[] texts = new string[lines.Length];
            try
            {
                venmar.util.ResourceManager.AssignSlots(lines, found, texts);
            }
            catch (FormatException e)
            {
                Fail(relative, 0, 0, e.Message);
                return;
            }
            HashSet<int> listed = new HashSet<int>();
            for (int i = 0; i < lines.Length; i++)
                if (texts[i].Length > 0) listed.Add(found[i]);
            foreach (int slot in slots)
                if (!listed.Contains(slot)) Fail(relative, 0, 0, "the title's " + what + " " + slot + " is not in " + relative);
        }
    }
}
