/*
 * Turns a resource pack into the set's images, Sebs and sounds. Loading runs LoadReady, which
 * reads the list files into list_, and then LoadStart, which builds the entries in time-limited
 * slices on the UI thread. The first pass builds by line position and moves the entries to their
 * slots at the end; once loaded_ is set, LoadReady returns at once and LoadStart rebuilds by slot
 * in place. An image or Seb file missing from the pack is logged and skipped. Layout files and
 * atlases come last, because they work on the finished image array.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Reflection;
using venmar.ui;

namespace venmar.util
{
    // Reading the list files and building the set's entries from a pack.
    public partial class ResourceManager
    {
        /// <summary>The file name and options of one image line.</summary>
        internal sealed class ImageOptions
        {
            public string File = "";
            public bool Bin;
            public bool Res;
            public Image.Filter Filter = Image.Filter.Default;
            public Image.Format Format = Image.Format.Default;
            public string? Palette;
            public int RenderQueue;
            /// <summary>
            /// -1 means no atlas, and PackAtlases skips the image; 0 is a real atlas number, which
            /// a bare @ selects.
            /// </summary>
            public int Atlas = -1;
            public int StandardWidth;
            public int StandardHeight;

            public static ImageOptions Parse(string entry, ResourceManager owner)
            {
                ImageOptions o = new ImageOptions();
                string[] fields = entry.Split(',');
                o.File = fields[0].Trim();
                for (int i = 1; i < fields.Length; i++)
                {
                    string opt = fields[i].Trim();
                    // Options are matched on the lower-case copy, but the palette name is taken
                    // from opt, so its case survives for the lookup in the pack.
                    string low = opt.ToLowerInvariant();
                    if (low == "bin") o.Bin = true;
                    else if (low == "res") o.Res = true;
                    else if (low == "pt") o.Filter = Image.Filter.Point;
                    else if (low == "bi") o.Filter = Image.Filter.Bilinear;
                    else if (low == "tri") o.Filter = Image.Filter.Trilinear;
                    else if (low == "24") o.Format = Image.Format.RGB24;
                    else if (low == "565") o.Format = Image.Format.RGB565;
                    else if (low == "32") o.Format = Image.Format.ARGB32;
                    else if (low == "4444") o.Format = Image.Format.ARGB4444;
                    else if (low.EndsWith(".pal", StringComparison.Ordinal)) o.Palette = opt;
                    else if (low.StartsWith("q+", StringComparison.Ordinal)) o.RenderQueue = ParseInt(opt.Substring(2), "render queue");
                    else if (low.StartsWith("q-", StringComparison.Ordinal)) o.RenderQueue = -ParseInt(opt.Substring(2), "render queue");
                    else if (low.StartsWith('@'))
                    {
                        o.Atlas = low.Length == 1 ? 0 : ParseInt(opt.Substring(1), "atlas number");
                        // the atlas manager keeps a slot for every number up to the largest one used
                        if (o.Atlas > MAX_SLOT) throw new FormatException("atlas number " + o.Atlas + " above " + MAX_SLOT + " in \"" + entry + "\"");
                    }
                    else if (low.StartsWith('e') && low.Contains('x'))
                    {
                        // This branch must stand before the plain size test, because e480x640
                        // contains an x too and its e would reach ParseInt. The size counts in
                        // English only: "240x320,e480x640" gives 480 by 640 there and 240 by 320
                        // elsewhere, while the reverse order gives 240 by 320 in both.
                        ParseSize(opt.Substring(1), out int w, out int h);
                        if (Language.English())
                        {
                            o.StandardWidth = w;
                            o.StandardHeight = h;
                        }
                    }
                    else if (low.Contains('x'))
                    {
                        ParseSize(opt, out o.StandardWidth, out o.StandardHeight);
                    }
                    else if (Config.PRINT)
                    {
                        Log.Info("ｲﾒｰｼﾞのｵﾌﾟｼｮﾝが[bin][res][pt][bi][tri][24][32][565][4444][*.pal][q][@]のどれにも当てはまりません:" + entry);
                    }
                }
                return o;
            }

            private static void ParseSize(string text, out int w, out int h)
            {
                // Callers have already found an x; without one, IndexOf gives -1 and Substring
                // throws. "240x320" splits at index 3 into 240 and 320.
                int x = text.ToLowerInvariant().IndexOf('x');
                w = ParseInt(text.Substring(0, x), "image width");
                h = ParseInt(text.Substring(x + 1), "image height");
            }
        }

        // ---- loading ---------------------------------------------------------------------------

        /// <summary>Loads from a pack held in bytes.</summary>
        public void Load(byte[] data, int m3dVer)
        {
            // The pack is opened here, so it is closed here too, even when loading throws.
            JarInflater jar = new JarInflater(data);
            try
            {
                Load(jar, m3dVer);
            }
            finally
            {
                jar.Close();
            }
        }

        /// <summary>Loads from an open pack; the caller keeps and closes it.</summary>
        public void Load(JarInflater jar, int m3dVer)
        {
            // LoadReady must come first, because LoadStart builds from the lines it puts into
            // list_.
            LoadReady(jar);
            LoadStart(jar, m3dVer);
        }

        /// <summary>Loads the pack of a resource folder: the name up to its last "." names the folder.</summary>
        public void Load(string directory, int m3dVer)
        {
            // "title.dat" opens "title", "a.b.dat" opens "a.b", and a name without a dot is used
            // whole.
            int dot = directory.LastIndexOf('.');
            JarInflater jar = new JarInflater(dot >= 0 ? directory.Substring(0, dot) : directory);
            try
            {
                Load(jar, m3dVer);
            }
            finally
            {
                jar.Close();
            }
        }

        /// <summary>Loads from record <paramref name="rcId"/> of store <paramref name="rsId"/>; its images fetch their bytes from the pack cache.</summary>
        public void Load(int rsId, int rcId, int m3dVer)
        {
            byte[] data = RecordStore.ReadRecord(rsId, rcId) ?? throw new IOException("no record " + rcId + " in store " + rsId);
            // Set before loading because BuildImage takes the record store branch whenever rsId_
            // is not -1. A missing record throws above, so both ids then keep their old values.
            rsId_ = rsId;
            rcId_ = rcId;
            Load(data, m3dVer);
        }

        /// <summary>
        /// Loads the pack of that name embedded in the assembly; without one, the read-only resource of that
        /// name, and then the pack of the resource folder of that name (name + ".dat").
        /// </summary>
        public void Load(Assembly assembly, string name)
        {
            JarInflater jar;
            try
            {
                jar = new JarInflater(assembly, name);
            }
            catch (IOException)
            {
                // Only an IOException from the embedded pack leads here. Opening by name is not
                // taken as proof that there is something to load, so at least one list file must
                // be readable. If none is, the jar is closed right here, since the finally block
                // below is not reached.
                jar = new JarInflater(name);
                if (!HasAnyList(jar))
                {
                    jar.Close();
                    throw new IOException("no resource pack \"" + name + "\"");
                }
            }
            try
            {
                Load(jar, 3);
            }
            finally
            {
                jar.Close();
            }
        }

        private bool HasAnyList(JarInflater jar)
        {
            // Stops at the first list file the pack can give; kinds without a list name are
            // skipped.
            foreach (string list in listFile_)
            {
                if (!string.IsNullOrEmpty(list) && StringUtil.LoadStringArray(jar, list) != null) return true;
            }
            return false;
        }

        /// <summary>Reads the lists of a pack in bytes, for callers that want the progress total first.</summary>
        public void LoadReady(byte[] data)
        {
            // Only the lines and the total stay in the set; this pack is closed again, so
            // LoadStart has to be given the data anew.
            JarInflater jar = new JarInflater(data);
            try
            {
                LoadReady(jar);
            }
            finally
            {
                jar.Close();
            }
        }

        /// <summary>Loads a pack in bytes whose lists <see cref="LoadReady(byte[])"/> has read.</summary>
        public void LoadStart(byte[] data, int m3dVer)
        {
            JarInflater jar = new JarInflater(data);
            try
            {
                LoadStart(jar, m3dVer);
            }
            finally
            {
                jar.Close();
            }
        }

        /// <summary>Reads the list files of the pack into the kinds' lines and counts the progress total.</summary>
        public void LoadReady(JarInflater jar)
        {
            // A loaded set keeps its lists, which are in slot order by then and which LoadStart
            // needs for a later pass.
            if (loaded_) return;
            Dispose(false);
            string? dir = jar.GetDirectory();
            if (dir != null)
            {
                directory_ = "Data/" + Config.ROOT_FOLDER + dir;
                // A folder name that is already set wins over the pack's own.
                if (folderName_.Length == 0) SetFolderName(dir);
            }
            loadNum_ = 0;
            for (int k = 0; k < RES_KINDS; k++)
            {
                string name = listFile_[k];
                if (string.IsNullOrEmpty(name)) continue;
                string[]? lines = StringUtil.LoadStringArray(jar, name);
                if (lines != null)
                {
                    list_[k] = TrimLines(lines);
                    string[]? packs = Language.langPackFolders_;
                    if (packs != null) list_[k] = MergeLanguageLines(jar, name, list_[k]);
                }
                // Blank lines count too, because LoadStart advances loadCnt_ for a line whether or
                // not it builds anything.
                loadNum_ += list_[k].Length;
            }
        }

        private static string[] TrimLines(string[] lines)
        {
            string[] result = new string[lines.Length];
            for (int i = 0; i < lines.Length; i++)
            {
                string s = lines[i] ?? "";
                // The byte order mark has to go before Trim, which does not treat U+FEFF as white
                // space and would leave it in front of the slot number or file name.
                if (i == 0 && s.Length > 0 && s[0] == '\uFEFF') s = s.Substring(1);
                result[i] = s.Trim();
            }
            return result;
        }

        // With language packs on, lines that only the neutral list has are appended to the pack's reading.
        private static string[] MergeLanguageLines(JarInflater jar, string name, string[] first)
        {
            bool before = Language.UseResourceLanguage;
            try
            {
                // The switch is static, so it is off only for this second read; the finally block
                // puts the old value back on every way out.
                Language.UseResourceLanguage = false;
                string[]? second = StringUtil.LoadStringArray(jar, name);
                if (second == null) return first;
                second = TrimLines(second);
                // Lines are matched by slot number, not by text. With slots 0 and 2 in the pack's
                // list and 0, 1 and 2 in the neutral one, only the neutral line for slot 1 is
                // appended.
                HashSet<int> known = new HashSet<int>(LineNumbers(first).ConvertAll(p => p.Key));
                List<string> merged = new List<string>(first);
                foreach (KeyValuePair<int, string> line in LineNumbers(second))
                {
                    if (!known.Contains(line.Key)) merged.Add(line.Value);
                }
                return merged.ToArray();
            }
            catch (Exception e) when (e is IOException || e is FormatException)
            {
                Log.Info("list merge " + name, e);
                // An IOException or FormatException costs only the merge; the lines read first are
                // still used.
                return first;
            }
            finally
            {
                Language.UseResourceLanguage = before;
            }
        }

        private static List<KeyValuePair<int, string>> LineNumbers(string[] lines)
        {
            List<KeyValuePair<int, string>> result = new List<KeyValuePair<int, string>>();
            // Starts at -1 so that a first line without a number gets slot 0. A line without a tab
            // follows the one before it: an unnumbered line, one numbered 5 and another unnumbered
            // one get 0, 5 and 6. Blank lines take no number.
            int previous = -1;
            foreach (string line in lines)
            {
                if (line.Length == 0) continue;
                int tab = line.IndexOf('\t');
                int n = tab >= 0 ? ParseInt(line.Substring(0, tab), "slot number") : previous + 1;
                previous = n;
                result.Add(new KeyValuePair<int, string>(n, line));
            }
            return result;
        }

        // The slot of each line position, fixed by the first pass.
        private int[][] lineSlots_ = new int[RES_KINDS][];

        /// <summary>Builds the entries of the lines read by <see cref="LoadReady(JarInflater)"/> (shared entries on later passes).</summary>
        public void LoadStart(JarInflater jar, int m3dVer)
        {
            if (!All.Contains(this)) All.Add(this);
            // Decides what a position means below: a line number in the first pass, a slot number
            // afterwards, since list_ is rewritten by slot when the first pass ends.
            bool firstPass = !loaded_;
            int[] slotCount = new int[RES_KINDS];
            string[][] texts = new string[RES_KINDS][];
            if (firstPass)
            {
                loadCnt_ = 0;
                for (int k = 0; k < RES_KINDS; k++)
                {
                    string[] lines = list_[k];
                    int[] slots = new int[lines.Length];
                    texts[k] = new string[lines.Length];
                    // Fills slots and the line texts. The returned count sizes the final arrays,
                    // so it must be larger than every slot number given out.
                    slotCount[k] = AssignSlots(lines, slots, texts[k]);
                    lineSlots_[k] = slots;
                }
                // Sized by line for now; slot-sized arrays replace these once everything is built.
                img = new Image?[list_[RES_IMAGE].Length];
                seb = new Seb?[list_[RES_SEB].Length];
                sound = new SoundBase?[list_[RES_SOUND].Length];
            }
            else
            {
                for (int k = 0; k < RES_KINDS; k++) texts[k] = list_[k];
            }

            // Line positions of this pass: by line while loading the first pass, by slot afterwards.
            Image?[] images = img;
            // On a later pass these are the live arrays. A build method writes its place only on
            // success, so an entry that fails to rebuild keeps its old object.
            Seb?[] sebs = seb;
            SoundBase?[] sounds = sound;
            string?[] sebNames = new string?[texts[RES_SEB].Length];
            // One cursor per kind, kept from slice to slice. The loops index with plain 0, 1 and 2
            // beside the named constants, so RES_IMAGE, RES_SEB and RES_SOUND must keep those
            // values.
            int[] pos = new int[3];
            JarInflater pack = jar;
            while (pos[0] < texts[RES_IMAGE].Length || pos[1] < texts[RES_SEB].Length || pos[2] < texts[RES_SOUND].Length)
            {
                // Each turn of the loop runs one slice on the UI thread. The loop condition reads
                // pos right afterwards, which relies on the call having finished.
                IApplication.RunOnUiThread(() =>
                {
                    long start = JSystem.CurrentTimeMillis();
                    for (int kind = 0; kind < 3; kind++)
                    {
                        string[] lines = texts[kind];
                        while (pos[kind] < lines.Length)
                        {
                            int at = pos[kind];
                            string line = lines[at];
                            bool built = false;
                            // A rejected line builds nothing and leaves its place as it was, but
                            // still moves the cursor and the progress count.
                            if (CheckFileEffective(line))
                            {
                                if (kind == RES_IMAGE) built = BuildImage(pack, line, images, at, firstPass);
                                else if (kind == RES_SEB) built = BuildSeb(pack, line, sebs, sebNames, at);
                                else built = BuildSound(line, sounds, at);
                            }
                            pos[kind]++;
                            loadCnt_++;
                            // The cursor has already moved, so a slice makes progress even if one
                            // entry takes longer than YieldTime. With a YieldTime of 10 and
                            // entries of 4 ms, a slice ends after the third, at 12 ms. Lines that
                            // build nothing do not end a slice.
                            if (built && JSystem.CurrentTimeMillis() - start >= YieldTime) return;
                        }
                    }
                }, true);
            }

            if (firstPass)
            {
                // Moves entries from line order to slot order: lines for slots 0, 5 and 6 with a
                // count of 7 leave slots 1 to 4 null.
                img = Slot(images, lineSlots_[RES_IMAGE], slotCount[RES_IMAGE]);
                seb = Slot(sebs, lineSlots_[RES_SEB], slotCount[RES_SEB]);
                sound = Slot(sounds, lineSlots_[RES_SOUND], slotCount[RES_SOUND]);
                for (int k = 0; k < RES_KINDS; k++)
                {
                    string[] byLine = texts[k];
                    string[] bySlot = new string[slotCount[k]];
                    // Gaps become empty strings, so the layout step and later passes can read
                    // list_ at each slot without meeting null.
                    for (int i = 0; i < bySlot.Length; i++) bySlot[i] = "";
                    for (int i = 0; i < byLine.Length; i++) bySlot[lineSlots_[k][i]] = byLine[i];
                    list_[k] = bySlot;
                }
            }

            // This waits until images and list_ are both in slot order, because the file name is
            // read by slot and LoadOptimize is handed the whole array. The layout file is
            // optional; an image without one is left as built.
            Image?[] all = img;
            for (int i = 0; i < all.Length; i++)
            {
                Image? image = all[i];
                if (image == null) continue;
                string? opt = Image.GetOptionFile(ImageOptions.Parse(GetFileName(list_[RES_IMAGE][i]), this).File);
                if (opt != null && Holds(pack, opt))
                {
                    byte[]? layout = pack.GetData(opt);
                    if (layout != null) image.LoadOptimize(layout, all);
                }
            }
            PackAtlases(all);
            // Set last, so that an exception on the way leaves the set not loaded and the next
            // load reads the lists again.
            loaded_ = true;
        }

        // Whether the pack (or, for a resource folder, its loose files or its archive) holds the entry.
        private static bool Holds(JarInflater jar, string name) => jar.GetSize(name) != -1;

        private static T?[] Slot<T>(T?[] byLine, int[] slots, int count) where T : class
        {
            T?[] result = new T?[count];
            for (int i = 0; i < byLine.Length; i++)
            {
                // Skipping null keeps an entry that an earlier line put into the same slot;
                // between two built entries the later line wins.
                if (byLine[i] != null) result[slots[i]] = byLine[i];
            }
            return result;
        }

        private static void PackAtlases(Image?[] images)
        {
            ImageAtlasManager manager = ImageAtlasManager.GetInstance();
            if (!manager.enable_) return;
            // Sorted, so atlases are made in ascending order of their number, whatever the order
            // of the images.
            SortedDictionary<int, List<Image>> groups = new SortedDictionary<int, List<Image>>();
            foreach (Image? image in images)
            {
                // Empty slots, images without an atlas number and images that already have an
                // atlas region are left out.
                if (image == null || image.imageAtlasId_ == -1 || image.atlasRegion_ != null) continue;
                if (!groups.TryGetValue(image.imageAtlasId_, out List<Image>? list)) groups[image.imageAtlasId_] = list = new List<Image>();
                list.Add(image);
            }
            foreach (KeyValuePair<int, List<Image>> group in groups)
            {
                Image?[] batch = group.Value.ToArray();
                IApplication.RunOnUiThread(() =>
                {
                    // An atlas that cannot be made leaves its images on their own textures; the set still loads.
                    try
                    {
                        manager.ImageToAtlas(group.Key, -1, batch, null);
                    }
                    catch (Exception e) when (e is InvalidOperationException || e is ArgumentException || e is NotSupportedException)
                    {
                        Log.Error("ImageToAtlas(" + group.Key.ToString(CultureInfo.InvariantCulture) + ")", e);
                    }
                }, true);
            }
        }

        // ---- building entries ------------------------------------------------------------------

        private bool BuildImage(JarInflater jar, string line, Image?[] images, int at, bool firstPass)
        {
            // Parsed outside the try, so a FormatException, such as for an atlas number above
            // MAX_SLOT, leaves this method, while the building failures caught below are logged
            // and return false.
            ImageOptions o = ImageOptions.Parse(GetFileName(line), this);
            string f = o.File;
            try
            {
                Image image;
                // The source is chosen in this order: the record store if the set came from one, a
                // file path for res without bin, and otherwise the bytes of the pack entry.
                if (rsId_ != -1)
                {
                    image = new Image(rsId_, rcId_, f, o.Palette, o.Format, o.Filter);
                }
                else if (o.Res && !o.Bin)
                {
                    image = new Image((jar.GetDirectory() ?? "") + f, o.Palette, o.Format, o.Filter);
                }
                else
                {
                    if (!firstPass && !Holds(jar, f)) throw new FileNotFoundException("the pack has no " + f);
                    byte[] bytes = jar.GetData(f) ?? throw new FileNotFoundException("the pack has no " + f);
                    // Asked with the bytes as stored, before any palette change. A hit skips
                    // decoding, and the palette, format and filter options are then not applied
                    // here. Images marked bin do not ask.
                    Image? placed = o.Bin ? null : FromLoadedAtlas(f, bytes);
                    if (placed != null)
                    {
                        image = placed;
                    }
                    else
                    {
                        // If OverwritePaletteData returns null, the image is built from its own
                        // unchanged bytes.
                        if (o.Palette != null) bytes = Image.OverwritePaletteData(bytes, jar.GetData(o.Palette)) ?? bytes;
                        if (o.Bin)
                        {
                            image = new Image(bytes, o.Format, o.Filter) { useBin_ = true };
                        }
                        else
                        {
                            image = Image.Load(bytes, o.Format, o.Filter);
                        }
                    }
                }
                image.Resource = this;
                image.SetStandardResolution(o.StandardWidth, o.StandardHeight);
                image.renderQueue_ = o.RenderQueue;
                // Must be set before PackAtlases runs, which groups the images by this number.
                image.imageAtlasId_ = o.Atlas;
                // One bit per kind: 1 for images, 2 for Sebs, 4 for sounds. A value of 5 records
                // names for images and sounds only.
                if ((recordNameBits_ & 1) != 0) image.name_ = f;
                images[at] = image;
                return true;
            }
            catch (Exception e) when (e is IOException || e is ArgumentException || e is InvalidOperationException || e is NotSupportedException)
            {
                Log.Error("loadImageに失敗:" + f, e);
                return false;
            }
        }

        // An image that a saved atlas already holds is drawn from the atlas and never decoded on its own.
        private Image? FromLoadedAtlas(string file, byte[] bytes)
        {
            ImageAtlasManager manager = ImageAtlasManager.GetInstance();
            if (!manager.loadAtlas_) return null;
            Image? image = null;
            // The name with its folder is tried first, so equal file names in different folders
            // can be told apart; the bare name is the fallback.
            if (folderName_.Length > 0) image = manager.LoadImageFromAtlas(folderName_ + "/" + file, bytes);
            return image ?? manager.LoadImageFromAtlas(file, bytes);
        }

        private bool BuildSeb(JarInflater jar, string line, Seb?[] sebs, string?[] names, int at)
        {
            string[] fields = GetFileName(line).Split(',');
            string f = fields[0].Trim();
            bool u = false, v = false;
            int cache = 0;
            for (int i = 1; i < fields.Length; i++)
            {
                string opt = fields[i].Trim();
                if (opt.Length == 0) continue;
                // Only the first letter is tested, and case counts. "c16" gives a cache size of
                // 16; u and v are passed on to Reverse.
                if (opt[0] == 'u') u = true;
                else if (opt[0] == 'v') v = true;
                else if (opt[0] == 'c') cache = ParseInt(opt.Substring(1), "sprite cache size");
            }
            // Recorded before building, so a failed line has a name but no Seb, which is why the
            // search below also tests for null.
            names[at] = f;
            try
            {
                Seb? shared = null;
                for (int i = 0; i < at; i++)
                {
                    if (names[i] == f && sebs[i] != null)
                    {
                        shared = sebs[i];
                        break;
                    }
                }
                Seb s;
                if (shared != null)
                {
                    s = new Seb(shared);
                }
                else
                {
                    byte[] bytes = jar.GetData(f) ?? throw new FileNotFoundException("the pack has no " + f);
                    s = new Seb(bytes);
                }
                if ((recordNameBits_ & 2) != 0) s.SetName(f);
                s.Resource = this;
                s.Reverse(u, v);
                if (cache > 0) s.SetCacheSize(cache);
                sebs[at] = s;
                return true;
            }
            catch (IOException e)
            {
                // Only an IOException, such as for a missing file, is held back here; other
                // exceptions leave the method.
                Log.Error("loadSebに失敗:" + f, e);
                return false;
            }
        }

        private bool BuildSound(string line, SoundBase?[] sounds, int at)
        {
            // Lower-cased first because the ending test below is case-sensitive; if
            // ConvertExtension returns null, the line is used as it stands.
            string s = (Config.ConvertExtension(line.ToLowerInvariant()) ?? line).Trim();
            int format = -1;
            for (int k = 0; k < SOUND_EXT.Length; k++)
            {
                // The first matching ending wins and its index is the format handed to LoadSound,
                // so reordering SOUND_EXT changes that number.
                if (s.EndsWith(SOUND_EXT[k], StringComparison.Ordinal))
                {
                    format = k;
                    break;
                }
            }
            // An unknown ending is not treated as an error: nothing is logged and the place stays
            // as it was.
            if (format < 0) return false;
            try
            {
                // The sound reader looks below the data folder itself, so the folder goes without that prefix.
                string dir = directory_ ?? "";
                string prefix = "Data/" + Config.ROOT_FOLDER;
                // A folder of "Data/" plus ROOT_FOLDER plus "title/" becomes "title/"; one without
                // that prefix goes through unchanged.
                if (dir.StartsWith(prefix, StringComparison.Ordinal)) dir = dir.Substring(prefix.Length);
                SoundBase? sound = LoadSound(dir + s, format);
                // A null sound counts as not built, without a log entry, so it does not end the
                // time slice.
                if (sound == null) return false;
                if ((recordNameBits_ & 4) != 0) sound.SetName(s);
                sounds[at] = sound;
                return true;
            }
            catch (Exception e) when (e is IOException || e is InvalidOperationException || e is NotSupportedException)
            {
                Log.Error("loadSoundに失敗:" + s, e);
                return false;
            }
        }
    }
}
