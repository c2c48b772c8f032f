using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// One resource set: the images, sprite animations and sounds that a pack's list files name, by slot.
    /// </summary>
    public partial class ResourceManager
    {
        public const int RES_IMAGE = 0;
        public const int RES_SEB = 1;
        public const int RES_SOUND = 2;
        public const int RES_FIGURE = 3;
        public const int RES_ACT_TABLE = 4;
        public const int RES_TEXTURE = 5;
        public const int RES_GROUP = 6;
        public const int RES_KINDS = 7;

        // Sprite records address images by a 16-bit texture number, so no slot lies beyond it; a larger
        // number in a list file is damage, not a reason to allocate millions of empty slots.
        public const int MAX_SLOT = short.MaxValue;

        public const int SOUND_MLD = 0;
        public const int SOUND_MMF = 1;
        public const int SOUND_SPF = 2;
        public const int SOUND_MIDI = 3;
        public const int SOUND_WAVE = 4;
        public const int SOUND_JET = 5;
        public const int SOUND_OGG = 6;

        public static readonly string[] SOUND_EXT = { "mld", "mmf", "spf", "mid", "wav", "jet", "ogg" };

        public static readonly string[] LIST_FILE = { "img.inf", "seb.inf", "snd.inf", "fig.inf", "act.inf", "tex.inf", "grp.inf" };

        /// <summary>The set's images by slot; an empty slot is null.</summary>
        public Image?[] img = Array.Empty<Image?>();

        /// <summary>The set's sprite animations by slot.</summary>
        public Seb?[] seb = Array.Empty<Seb?>();

        /// <summary>The set's sounds by slot.</summary>
        public SoundBase?[] sound = Array.Empty<SoundBase?>();

        public string[][] list_ = NewLists();
        public string[] listFile_ = (string[])LIST_FILE.Clone();
        public string? directory_;
        public string folderName_ = "";
        public int rsId_ = -1;
        public int rcId_ = -1;
        public int loadNum_;
        public int loadCnt_;
        public bool loaded_;
        public int recordNameBits_ = 255;

        /// <summary>Images registered by texture number; they stand in for the set's own while not disposed.</summary>
        public Dictionary<int, Image> CustomImages = new Dictionary<int, Image>();

        /// <summary>Every set loaded and not yet disposed.</summary>
        public static readonly List<ResourceManager> All = new List<ResourceManager>();

        /// <summary>The length of one loading slice in milliseconds.</summary>
        public static int YieldTime = 150;

        /// <summary>The handler of item <paramref name="index"/> of a bulk task; false when there is no such item.</summary>
        public delegate bool AsyncProcessMethod(int index);

        private static string[][] NewLists()
        {
            string[][] lists = new string[RES_KINDS][];
            for (int i = 0; i < RES_KINDS; i++) lists[i] = Array.Empty<string>();
            return lists;
        }

        // ---- construction ----------------------------------------------------------------------

        public ResourceManager() : this(null, null, null, null, null, null, null)
        {
        }

        /// <summary>A set with its own list names (null keeps the default, "" switches the kind off, no "." adds ".inf").</summary>
        public ResourceManager(string? imgList, string? sebList, string? sndList, string? figList, string? actList, string? texList, string? grpList)
        {
            string?[] names = { imgList, sebList, sndList, figList, actList, texList, grpList };
            for (int i = 0; i < RES_KINDS; i++)
            {
                string? n = names[i];
                if (n == null) continue;
                listFile_[i] = n.Length > 0 && !n.Contains('.') ? n + ".inf" : n;
            }
            rsId_ = -1;
            rcId_ = -1;
            recordNameBits_ = 255;
            Reset(false);
        }

        public ResourceManager SetRecordNameBits(int bits)
        {
            recordNameBits_ = bits;
            return this;
        }

        public int GetRecordNameBits() => recordNameBits_;

        /// <summary>Keeps the text before the last "." or, without one, before the last "/".</summary>
        public void SetFolderName(string name)
        {
            name ??= "";
            int dot = name.LastIndexOf('.');
            if (dot >= 0) folderName_ = name.Substring(0, dot);
            else
            {
                int slash = name.LastIndexOf('/');
                folderName_ = slash >= 0 ? name.Substring(0, slash) : name;
            }
        }

        public string GetFolderName() => folderName_;

        /// <summary>The set's folder, the prefix of its images' full names.</summary>
        public string folderName
        {
            get => folderName_;
            set => folderName_ = value ?? "";
        }

        /// <summary>The lines of one kind (by slot once loaded).</summary>
        public string[] GetLoadFileList(int type) => list_[type];

        /// <summary>Replaces the lines of one kind by a trimmed copy and corrects the progress total.</summary>
        public void SetLoadFileList(int type, string[]? list)
        {
            string[] lines = list == null ? Array.Empty<string>() : Array.ConvertAll(list, s => (s ?? "").Trim());
            loadNum_ += lines.Length - list_[type].Length;
            list_[type] = lines;
        }

        // ---- entry names -----------------------------------------------------------------------

        private static bool IsShared(string entry) => entry.StartsWith("..\\", StringComparison.Ordinal) || entry.StartsWith("../", StringComparison.Ordinal);

        /// <summary>The entry with a shared entry's path dropped, trimmed.</summary>
        public string GetFileName(string entry)
        {
            string s = entry ?? "";
            if (IsShared(s))
            {
                int b = s.LastIndexOf('\\');
                if (b >= 0) s = s.Substring(b + 1);
                int f = s.LastIndexOf('/');
                if (f >= 0) s = s.Substring(f + 1);
            }
            return s.Trim();
        }

        /// <summary>Whether the entry is built by the current pass: shared entries only after the first.</summary>
        public bool CheckFileEffective(string? entry)
        {
            if (string.IsNullOrEmpty(entry)) return false;
            return IsShared(entry) ? loaded_ : !loaded_;
        }

        /// <summary>
        /// The slot of each line: an explicit "N TAB text" slot, else the smallest slot from 0 that no
        /// explicit slot and no earlier line has taken; the texts lose their prefix. Returns the slot count.
        /// </summary>
        public static int AssignSlots(string[] lines, int[] slots, string[] texts)
        {
            bool[] isExplicit = new bool[lines.Length];
            HashSet<int> taken = new HashSet<int>();
            int max = lines.Length;
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i] ?? "";
                int tab = line.IndexOf('\t');
                if (tab < 0)
                {
                    texts[i] = line.Trim();
                    continue;
                }
                string number = line.Substring(0, tab).Trim();
                string rest = line.Substring(tab + 1);
                int tab2 = rest.IndexOf('\t');
                if (tab2 >= 0) rest = rest.Substring(0, tab2);
                int slot = ParseInt(number, "slot number");
                if (slot < 0) throw new FormatException("negative slot number " + slot + " in \"" + line + "\"");
                if (slot > MAX_SLOT) throw new FormatException("slot number " + slot + " above " + MAX_SLOT + " in \"" + line + "\"");
                slots[i] = slot;
                texts[i] = rest.Trim();
                isExplicit[i] = true;
                taken.Add(slot);
                max = Math.Max(max, slot + 1);
            }
            int next = 0;
            for (int i = 0; i < lines.Length; i++)
            {
                if (isExplicit[i]) continue;
                while (taken.Contains(next)) next++;
                slots[i] = next;
                taken.Add(next);
            }
            return max;
        }

        private static int ParseInt(string text, string what)
        {
            if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                throw new FormatException("not a number for the " + what + ": \"" + text + "\"");
            return v;
        }

        // ---- access ----------------------------------------------------------------------------

        /// <summary>The registered custom image of the number when there is one not disposed, else the set's own.</summary>
        public Image? GetImage(int texId)
        {
            // most sets have no custom pictures: their count answers before the lookup
            if (CustomImages.Count != 0 && CustomImages.TryGetValue(texId, out Image? custom) && custom != null && !custom.isDisposed_) return custom;
            return texId >= 0 && texId < img.Length ? img[texId] : null;
        }

        public int GetProgTotal() => loadNum_;

        public int GetProgNow() => loadCnt_;

        public int GetProgLevel() => loadNum_ == 0 ? 0 : loadCnt_ * 100 / loadNum_;

        public static Image LoadImage(byte[] data, Image.Format format, Image.Filter filter) => Image.Load(data, format, filter);

        public static Image LoadImage(InputStream stream, Image.Format format, Image.Filter filter) => Image.Load(stream, format, filter);

        public static Seb LoadSeb(byte[] data) => new Seb(data);

        public static Seb LoadSeb(InputStream stream) => new Seb(stream);

        /// <summary>An OGG sound from the read-only resources; other formats give null.</summary>
        public static SoundBase? LoadSound(string file, int format)
        {
            string name = Config.ConvertExtension(file) ?? file;
            return format == SOUND_OGG ? SoundOGG.Load(name) : null;
        }

        public static SoundBase LoadSound(byte[] data, int format) => throw new NotSupportedException("loadSound:バイナリからのロードは対応していません。");

        public static SoundBase LoadSound(InputStream stream, int format) => throw new NotSupportedException("loadSound:ストリームからのロードは対応していません。");

        // ---- disposal --------------------------------------------------------------------------

        public void Dispose() => Dispose(false);

        /// <summary>Disposes the sounds, Sebs and images and empties the set (keeping the line lists when asked).</summary>
        public void Dispose(bool keepFileList)
        {
            SoundBase?[] sounds = sound;
            Seb?[] sebs = seb;
            Image?[] images = img;
            StartAsyncTask(200, i => { if (i >= sounds.Length) return false; sounds[i]?.Dispose(); return true; });
            StartAsyncTask(200, i => { if (i >= sebs.Length) return false; sebs[i]?.Dispose(); return true; });
            StartAsyncTask(200, i => { if (i >= images.Length) return false; images[i]?.Dispose(); return true; });
            All.Remove(this);
            Reset(keepFileList);
        }

        private void Reset(bool keepFileList)
        {
            img = Array.Empty<Image?>();
            seb = Array.Empty<Seb?>();
            sound = Array.Empty<SoundBase?>();
            if (!keepFileList) list_ = NewLists();
            loaded_ = false;
            loadNum_ = 0;
            loadCnt_ = 0;
            CustomImages = new Dictionary<int, Image>();
        }

        // ---- bulk image work -------------------------------------------------------------------

        public void UseAllImages()
        {
            Image?[] images = img;
            StartAsyncTask(200, i => { if (i >= images.Length) return false; images[i]?.Use(); return true; });
        }

        public void UnuseAllImages()
        {
            Image?[] images = img;
            StartAsyncTask(200, i => { if (i >= images.Length) return false; images[i]?.Unuse(); return true; });
        }

        /// <summary>Fetches kept bytes again for record-store images and uses every other image now.</summary>
        public void LoadJarImages()
        {
            Image?[] images = img;
            string[] lines = list_[RES_IMAGE];
            StartAsyncTask(200, i =>
            {
                if (i >= images.Length) return false;
                Image? image = images[i];
                if (image == null) return true;
                if (image.useBin_ && rsId_ != -1)
                {
                    JarInflater jar = OpenJarCache(rsId_, rcId_);
                    string file = image.file_ ?? (i < lines.Length ? ImageOptions.Parse(GetFileName(lines[i]), this).File : "");
                    byte[]? bytes = jar.GetData(file);
                    if (bytes != null && image.paletteFile_ != null) bytes = Image.OverwritePaletteData(bytes, jar.GetData(image.paletteFile_));
                    image.src_ = bytes;
                    string? opt = Image.GetOptionFile(file);
                    image.optSrc_ = opt == null ? null : jar.GetData(opt);
                }
                else
                {
                    image.Use();
                    image.lockExpiration_ = true;
                }
                return true;
            });
        }

        /// <summary>Unloads every image; record-store images also drop their kept bytes.</summary>
        public void DisposeJarImages()
        {
            Image?[] images = img;
            StartAsyncTask(200, i =>
            {
                if (i >= images.Length) return false;
                Image? image = images[i];
                if (image == null) return true;
                image.Unuse();
                if (rsId_ != -1)
                {
                    image.src_ = null;
                    image.optSrc_ = null;
                }
                image.lockExpiration_ = true;
                return true;
            });
        }

        // ---- the pack cache --------------------------------------------------------------------

        /// <summary>One cached open pack.</summary>
        public readonly record struct JarCache(int RsId, int RcId, JarInflater Jar);

        public static readonly List<JarCache> jarCache_ = new List<JarCache>();

        /// <summary>The cached pack of record <paramref name="rcId"/> of store <paramref name="rsId"/>, opened on first use.</summary>
        public static JarInflater OpenJarCache(int rsId, int rcId)
        {
            foreach (JarCache c in jarCache_)
            {
                if (c.RsId == rsId && c.RcId == rcId) return c.Jar;
            }
            byte[] data = RecordStore.ReadRecord(rsId, rcId) ?? throw new System.IO.IOException("no record " + rcId + " in store " + rsId);
            JarInflater jar = new JarInflater(data);
            jarCache_.Add(new JarCache(rsId, rcId, jar));
            return jar;
        }

        /// <summary>Closes every cached pack, last to first, and empties the cache.</summary>
        public static void CloseJarCache()
        {
            for (int i = jarCache_.Count - 1; i >= 0; i--) jarCache_[i].Jar.Close();
            jarCache_.Clear();
        }

        // ---- time-sliced tasks -----------------------------------------------------------------

        /// <summary>
        /// Runs <paramref name="method"/> for index 0, 1, ... in slices of <paramref name="yieldTime"/> ms on
        /// the UI thread, waiting for each, until it reports the end.
        /// </summary>
        public static void StartAsyncTask(long yieldTime, AsyncProcessMethod method)
        {
            int index = 0;
            bool done = false;
            while (!done)
            {
                IApplication.RunOnUiThread(() =>
                {
                    long start = JSystem.CurrentTimeMillis();
                    while (true)
                    {
                        if (!method(index))
                        {
                            done = true;
                            return;
                        }
                        index++;
                        if (JSystem.CurrentTimeMillis() - start >= yieldTime) return;
                    }
                }, true);
            }
        }
    }
}
