/*
 * Checks that the resource sets hold the pictures and animations the boot uses by slot number.
 * BootNeeds gathers the needed slots per set from the game's own constants, and CheckSets compares
 * them with each set folder it finds. The set is built in memory and its lists are turned into
 * slot maps by Slots; animation files are also opened to count their frames. A set that cannot be
 * built gets one failure and no slot checks.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using venmar.util;
using game.rules.core;
using game.screens;
using game.view;
using Res = game.kit.resources.Res;

namespace tools.content
{
    // The resource sets' pictures and animations that the boot addresses by index: the loading screen's
    // set, the widget kit's two sets and the sprites of the text pictographs. A set the content does not
    // hold yet is not checked here (the boot names a missing set on its error screen).
    public sealed partial class ContentCheck
    {
        /// <summary>What the boot needs of each set: pictures by slot, and animations by slot with their frame count.</summary>
        public static Dictionary<string, (SortedSet<int> Images, SortedDictionary<int, int> Sebs)> BootNeeds()
        {
            Dictionary<string, (SortedSet<int>, SortedDictionary<int, int>)> needs = new Dictionary<string, (SortedSet<int>, SortedDictionary<int, int>)>(StringComparer.Ordinal);
            (SortedSet<int> Images, SortedDictionary<int, int> Sebs) Of(string set)
            {
                // Creates a set's needs on first use. The returned tuple is a copy, but it holds
                // the same two collections as the stored one, so adding to them changes the stored
                // needs.
                if (!needs.TryGetValue(set, out var n)) needs[set] = n = (new SortedSet<int>(), new SortedDictionary<int, int>());
                return n;
            }
            void Seb(string set, int seb, int frames)
            {
                var n = Of(set);
                // Keeps the largest frame count asked for a slot: 12 after 6, or 6 after 12, both
                // leave 12.
                n.Sebs[seb] = Math.Max(frames, n.Sebs.TryGetValue(seb, out int f) ? f : 0);
            }
            string load = Path.GetFileNameWithoutExtension(BootForm.LOAD_FILE);
            foreach (int i in new[] { BootForm.RESLOAD_IMG_BOOT_BACK01, BootForm.RESLOAD_IMG_BOOT_CHARA00, BootForm.RESLOAD_IMG_LOAD_BACK, BootForm.RESLOAD_IMG_LOAD_BALL }) Of(load).Images.Add(i);
            Seb(load, BootForm.RESLOAD_SEB_BOOT_CHARA00, 6);
            Seb(load, BootForm.RESLOAD_SEB_LOAD_BALL, 12);
            // MAX_ID is an exclusive bound: the slots needed are 0 to MAX_ID - 1.
            for (int i = 0; i < (int)Res.RESFORMEDITOR_IMG.MAX_ID; i++) Of(AppData.RSFILENAMES[AppData.RSRES_FORMEDITOR]).Images.Add(i);
            for (int i = 0; i < (int)Res.RESFORMEDITOR2_IMG.MAX_ID; i++) Of(AppData.RSFILENAMES[AppData.RSRES_FORMEDITOR2]).Images.Add(i);
            // One frame is the least demand: the animation must exist and be readable.
            for (int i = 0; i < (int)Res.RESFORMEDITOR2_SEB.MAX_ID; i++) Seb(AppData.RSFILENAMES[AppData.RSRES_FORMEDITOR2], i, 1);
            // A pictograph can sit in a set already listed above; the larger frame count then
            // applies.
            foreach ((int setId, int seb, int frames) in BootForm.PictographSprites()) Seb(AppData.RSFILENAMES[setId], seb, frames);
            return needs;
        }

        private void CheckSets()
        {
            foreach (KeyValuePair<string, (SortedSet<int> Images, SortedDictionary<int, int> Sebs)> need in BootNeeds())
            {
                string? folder = SetFolder(need.Key);
                if (folder == null) continue;
                // Forward slashes keep the reported paths alike on all systems.
                string rel = Path.GetRelativePath(Content, folder).Replace('\\', '/');
                List<KeyValuePair<string, byte[]>> entries;
                try
                {
                    entries = SetBuilder.BuildEntries(folder);
                }
                catch (Exception e) when (e is ArgumentException || e is IOException || e is FormatException)
                {
                    // Without entries, each needed slot would be reported as missing, so the build
                    // error stands alone.
                    Fail(rel, 0, 0, e.Message);
                    continue;
                }
                Dictionary<int, string> images = Slots(entries, ResourceManager.RES_IMAGE);
                Dictionary<int, string> sebs = Slots(entries, ResourceManager.RES_SEB);
                foreach (int slot in need.Value.Images)
                {
                    if (!images.ContainsKey(slot)) Fail(rel + "/img.inf", 0, 0, "picture " + I(slot) + " is missing (the boot draws it)");
                }
                foreach (KeyValuePair<int, int> seb in need.Value.Sebs)
                {
                    if (!sebs.TryGetValue(seb.Key, out string? file))
                    {
                        Fail(rel + "/seb.inf", 0, 0, "animation " + I(seb.Key) + " is missing (the boot registers it: " + I(seb.Value) + " frames)");
                        continue;
                    }
                    byte[]? bytes = Entry(entries, file);
                    // -1 stands for no readable animation: the listed file has no entry, or
                    // reading it threw. It then fails the frame comparison below and is shown as 0
                    // frames.
                    int frames = -1;
                    try
                    {
                        if (bytes != null) frames = new Seb(bytes).GetMaxFrame();
                    }
                    catch (Exception e) when (e is IOException || e is FormatException || e is ArgumentException)
                    {
                        frames = -1;
                    }
                    // Extra frames are accepted: where 12 are needed, 12 or 20 pass and 8 fail.
                    if (frames < seb.Value)
                        Fail(rel + "/seb.inf", 0, 0, "animation " + I(seb.Key) + " (" + file + ") has " + I(Math.Max(frames, 0)) + " frames; the boot uses " + I(seb.Value));
                }
            }
        }

        /// <summary>The folder of a set: content/name or content/sets/name; null when there is none.</summary>
        private string? SetFolder(string name)
        {
            // The folder directly under the content wins. One that exists but is not a set folder
            // does not stop the search.
            foreach (string folder in new[] { Path.Combine(Content, name), Path.Combine(Content, SetBuilder.SetsFolder, name) })
            {
                if (Directory.Exists(folder) && SetBuilder.IsSetFolder(folder)) return folder;
            }
            return null;
        }

        private static byte[]? Entry(List<KeyValuePair<string, byte[]>> entries, string name)
        {
            foreach (KeyValuePair<string, byte[]> e in entries)
            {
                if (string.Equals(e.Key, name, StringComparison.OrdinalIgnoreCase)) return e.Value;
            }
            return null;
        }

        // The files of a list by slot.
        private static Dictionary<int, string> Slots(List<KeyValuePair<string, byte[]>> entries, int kind)
        {
            Dictionary<int, string> slots = new Dictionary<int, string>();
            byte[]? list = Entry(entries, ResourceManager.LIST_FILE[kind]);
            // A set without this list gives an empty map, so each slot needed from it is reported
            // as missing.
            if (list == null) return slots;
            // A leading byte order mark would otherwise stick to the first line's text.
            string[] lines = Encoding.UTF8.GetString(list).TrimStart('\uFEFF').Split('\n');
            int[] at = new int[lines.Length];
            string[] texts = new string[lines.Length];
            // The game's own slot numbering fills both arrays, one element per line, so slots here
            // agree with it.
            ResourceManager.AssignSlots(lines, at, texts);
            for (int i = 0; i < lines.Length; i++)
            {
                // The file name ends at the first comma; Trim also removes a carriage return left
                // by splitting at line feeds.
                string file = texts[i].Split(',')[0].Trim();
                // A line without a file name adds no slot. If two lines share a slot, the later
                // one wins.
                if (file.Length > 0) slots[at[i]] = file;
            }
            return slots;
        }

        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
