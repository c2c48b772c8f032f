/*
 * Chooses which other apps to advertise and keeps their texts, links, images and show counts.
 * Start refreshes the stored list through the VenmarBase requests, LoadLineupList turns it into
 * LineupData entries, and Prepare draws some by weight and loads their images. GetShowableLineups
 * then hands out that choice, while GetLineups gives the whole list without asking the server.
 * Files saved through PutPreferences add to the shipped archive, without which Start does nothing.
 * The counts steer the draw, so saved ones belong in Load before Start and go out again through
 * Write.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.ui;

namespace venmar.util
{
    /// <summary>One advertised app of the lineup: its text, link, image and weights.</summary>
    public class LineupData
    {
        public int gameId_;
        public string explain_ = "";
        public string url_ = "";
        public string file_ = "";
        public int priority_;
        /// <summary>
        /// Pairs of product number and weight. Pair 0 is the default, whose number is not looked
        /// at; the later pairs override it for the app with that number.
        /// </summary>
        public int[][] ratio_ = Array.Empty<int[]>();
        public Image? image_;

        /// <summary>Fills the entry from "explain@link@file@priority@id,weight&amp;id,weight…".</summary>
        public void Load(int gameId, string src)
        {
            gameId_ = gameId;
            string[] p = src.Split('@');
            for (int i = 0; i < p.Length; i++) p[i] = p[i].Trim();
            // Pieces after the fifth are ignored, but fewer than five fail the entry.
            // "Puzzle@pkg@_a@1@0,50&7,0" gives priority 1 and the weights {0,50} and {7,0}.
            if (p.Length < 5) throw new FormatException("lineup entry of " + p.Length + " pieces");
            explain_ = p[0];
            url_ = p[1];
            file_ = p[2];
            priority_ = JInteger.ParseInt(p[3]);
            string[] pairs = p[4].Split('&');
            int[][] ratio = new int[pairs.Length][];
            for (int i = 0; i < pairs.Length; i++)
            {
                string[] two = pairs[i].Split(',');
                if (two.Length < 2) throw new FormatException("lineup weight pair " + pairs[i]);
                ratio[i] = new[] { JInteger.ParseInt(two[0].Trim()), JInteger.ParseInt(two[1].Trim()) };
            }
            // Assigned only when every pair has parsed, so a bad pair never leaves a half-filled
            // table here.
            ratio_ = ratio;
        }

        public int GetGameId() => gameId_;
        public string GetExplain() => explain_;
        public string GetURL() => url_;
        public int GetPriority() => priority_;
        public Image? GetImage() => image_;
        /// <summary>
        /// Serves as the key in the archive, in the stored files and in the image request alike:
        /// number 12 with file_ "_a" gives "gm12_a.png".
        /// </summary>
        public string GetFileName() => "gm" + gameId_.ToString(CultureInfo.InvariantCulture) + file_ + ".png";

        /// <summary>This app's weight for the entry; 0 never shows it.</summary>
        public int GetRatio()
        {
            // An entry lacking text or link, one for this very app, or one missing from the app
            // list weighs 0 whatever its pairs say.
            if (explain_.Length == 0 || url_.Length == 0) return 0;
            if (gameId_ == Config.PID) return 0;
            bool listed = false;
            foreach (GameAppli a in VenmarBase.GetInstance().GetAppList(true, true))
            {
                if (a.Pid == gameId_) { listed = true; break; }
            }
            if (!listed) return 0;
            // Starts at 1 to skip the default pair; -1 means "use the default". With {0,50},
            // {7,0}, {9,-1}, app 7 gets 0, while app 9 and all others get 50.
            for (int i = 1; i < ratio_.Length; i++)
            {
                if (ratio_[i][0] == Config.PID && ratio_[i][1] != -1) return ratio_[i][1];
            }
            return ratio_.Length > 0 && ratio_[0][1] > 0 ? ratio_[0][1] : 0;
        }

        /// <summary>Loads the image from the archive or the stored files; true when one is held.</summary>
        public bool LoadImage()
        {
            if (image_ != null) return true;
            // Without the archive the stored files are not tried either.
            byte[]? archive = Storage.Read(3, false, LineupManager.ARCHIVE);
            if (archive == null) return false;
            try
            {
                using JarInflater jar = new JarInflater(archive);
                // The archive wins over a stored file of the same name, in the same order as in
                // Prepare.
                byte[]? png = jar.Exist(GetFileName()) ? jar.GetData(GetFileName()) : LineupManager.GetPreferences(GetFileName());
                if (png != null) image_ = Image.Load(png, Image.Format.Default, Image.Filter.Default);
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Info(e);
            }
            return image_ != null;
        }

        public void UnloadImage()
        {
            // The entry owns its image, so a reference taken earlier from GetImage is no longer
            // usable. Clearing the field makes a second call harmless and lets LoadImage load
            // anew.
            image_?.Dispose();
            image_ = null;
        }
    }

    /// <summary>The cross-promotion lineup: the entries, their images and how often each app was shown.</summary>
    public class LineupManager
    {
        public const string ARCHIVE = "lineup.dat";
        public const string FOLDER = "lineup/";
        /// <summary>
        /// Large enough to outweigh ordinary weights, so that entries with a priority that were
        /// never shown are nearly sure to be drawn first.
        /// </summary>
        private const int PRIORITY_BONUS = 10000000;

        /// <summary>Highest product number the show counts cover.</summary>
        private const int MAX_GAME_ID = 100000;

        public static LineupManager? instance_;

        public string appliLinkUrl_ = "";
        public LineupData[] lineupList_ = Array.Empty<LineupData>();
        /// <summary>
        /// Indexed by product number, not by place in the list; Prepare lengthens it as needed.
        /// </summary>
        public int[] showCount_ = Array.Empty<int>();
        /// <summary>
        /// The last complete choice. Its entries are the same objects as in lineupList_, so
        /// unloading the images there empties these too.
        /// </summary>
        public LineupData[] showLineups_ = Array.Empty<LineupData>();

        public static LineupManager? GetInstance() => instance_;

        public virtual void Init() { }

        /// <summary>The show counts: int16 count, then one byte each (held at 127, so a count never reads back negative).</summary>
        public byte[] Write()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            // The length is written as an int16, so at most 32767 counts, for products 0 to 32766,
            // are stored.
            int n = Math.Min(showCount_.Length, short.MaxValue);
            StreamUtil.WriteShort(os, (short)n);
            for (int i = 0; i < n; i++) StreamUtil.WriteByte(os, (sbyte)Math.Clamp(showCount_[i], 0, 127));
            return os.ToByteArray();
        }

        /// <summary>
        /// A null or empty block keeps the present counts, and a malformed one raises before
        /// anything is replaced. A count of 2 followed by 5 and 0 means product 0 was shown five
        /// times and product 1 never.
        /// </summary>
        public void Load(byte[]? data)
        {
            int[]? counts = ReadCounts(data);
            if (counts != null) showCount_ = counts;
        }

        /// <summary>Reads a block as <see cref="Load"/> does, keeping nothing; raises what it raises.</summary>
        public static void Check(byte[]? data) => ReadCounts(data);

        // The show counts of a block; none for none or an empty block.
        private static int[]? ReadCounts(byte[]? data)
        {
            if (data == null || data.Length == 0) return null;
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            int n = StreamUtil.ReadShort(stream);
            // Checked before the array is allocated, so a bad length cannot ask for more than the
            // block holds: 3 with only 2 bytes left raises. Surplus bytes are ignored.
            if (n < 0 || n > stream.Available()) throw new EOFException("lineup counts: " + n + " with " + stream.Available() + " bytes");
            int[] counts = new int[n];
            for (int i = 0; i < n; i++) counts[i] = StreamUtil.ReadByte(stream);
            return counts;
        }

        private void SetLinkTemplate()
        {
            string pkg = VenmarPlugin.GetPackageName() ?? "";
            // "a.b.game" gives "game"; without a dot LastIndexOf returns -1 and the whole name is
            // kept.
            string last = pkg.Substring(pkg.LastIndexOf('.') + 1);
            // LoadLineupList puts the package name in place of <0>. The %3D and %26 are an encoded
            // "=" and "&", which keep the campaign values inside the one referrer parameter.
            appliLinkUrl_ = "market://details?id=<0>&referrer=utm_source%3Dappli%26utm_medium%3Dhouse_ad%26utm_content%3D" + last + "_title%26utm_campaign%3Dbanner";
        }

        /// <summary>Builds the entries of the current language (or the nearest lower one) from a list file.</summary>
        public void LoadLineupList(byte[]? data)
        {
            // Must be set before the entries are built, since package names are turned into links
            // with it; this covers a direct call without Start.
            if (appliLinkUrl_.Length == 0) SetLinkTemplate();
            try
            {
                // Any failure from here on, even in a single entry, drops the new list and leaves
                // lineupList_ as it was.
                byte[] text = Compressor.Expand(data) ?? throw new FormatException("lineup list does not expand");
                string[] lines = Encoding.UTF8.GetString(text).Split('\n');
                List<LineupData?[]> table = new List<LineupData?[]>();
                foreach (string line in lines)
                {
                    string[] f = line.Split('\t');
                    for (int i = 0; i < f.Length; i++) f[i] = f[i].Trim();
                    int id = JInteger.ParseInt(f[0]);
                    // One slot per language: field 0 is the product number, so field k belongs to
                    // language k - 1.
                    LineupData?[] row = new LineupData?[f.Length - 1];
                    for (int k = 1; k < f.Length; k++)
                    {
                        LineupData d = new LineupData();
                        d.Load(id, f[k]);
                        // a web address (either scheme) is used as it is; anything else is a package name for the store link
                        if (!d.url_.Contains("http://", StringComparison.Ordinal) && !d.url_.Contains("https://", StringComparison.Ordinal))
                            d.url_ = StringUtil.Replace(appliLinkUrl_, "<0>", d.url_) ?? "";
                        // Entries that may not be shown become null, so they do not count when a
                        // language is searched for entries.
                        row[k - 1] = d.GetRatio() > 0 ? d : null;
                    }
                    table.Add(row);
                }
                List<LineupData> picked = new List<LineupData>();
                // Takes the first language that yields anything: 2, then 1, then 0. Entries of
                // different languages are never mixed.
                for (int lang = Language.Get(); lang >= 0 && picked.Count == 0; lang--)
                {
                    foreach (LineupData?[] row in table)
                    {
                        if (lang < row.Length && row[lang] != null) picked.Add(row[lang]!);
                    }
                }
                lineupList_ = picked.ToArray();
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Info(e);
            }
        }

        /// <summary>Refreshes the list and prepares <paramref name="num"/> entries with images to show.</summary>
        public void Start(int num)
        {
            SetLinkTemplate();
            byte[]? archive = Storage.Read(3, false, ARCHIVE);
            if (archive == null) return;
            JarInflater? jar = null;
            try
            {
                jar = new JarInflater(archive);
                // The refresh has its own try, so a failed connection still leaves the stored or
                // archived list to work with.
                string time = "";
                try
                {
                    byte[]? stored = GetPreferences("update.txt");
                    // The stored stamp comes before the archive's because it belongs to the list
                    // fetched last; with neither, the request carries an empty time.
                    time = stored != null && stored.Length > 0 ? Encoding.UTF8.GetString(stored)
                        : jar.Exist("update.txt") ? Encoding.UTF8.GetString(jar.GetData("update.txt") ?? Array.Empty<byte>()) : "";
                    byte[][]? reply = VenmarBase.GetInstance().ConnectLineupList(time);
                    if (reply != null)
                    {
                        if (reply.Length < 2) throw new FormatException("lineup list reply of " + reply.Length + " blocks");
                        // The list is written before its stamp: if this write raises, the old
                        // stamp stays and the next Start asks for the list again.
                        PutPreferences("list.bin", reply[0]);
                        PutPreferences("update.txt", reply[1]);
                    }
                }
                catch (Exception e)
                {
                    if (Config.PRINT) Log.Info(e);
                }
                byte[]? list = GetPreferences("list.bin") ?? (jar.Exist("list.bin") ? jar.GetData("list.bin") : null);
                if (list == null) return;
                LoadLineupList(list);
                Prepare(num, jar);
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
            finally
            {
                // Closed only after Prepare, which still reads images from the archive.
                jar?.Close();
            }
        }

        private void Prepare(int num, JarInflater jar)
        {
            int highest = 0;
            foreach (LineupData d in lineupList_) highest = Math.Max(highest, d.gameId_);
            // Bounds the memory a list can claim through a huge product number; entries above the
            // limit can still be drawn but are not counted.
            highest = Math.Min(highest, MAX_GAME_ID);
            if (showCount_.Length < highest + 1)
            {
                // With highest 12 and five counts held, the array grows to 13: the first five are
                // kept and the new ones start at 0.
                int[] grown = new int[highest + 1];
                showCount_.CopyTo(grown, 0);
                showCount_ = grown;
            }
            // Long, because 215 bonuses already exceed the int range.
            long[] weight = new long[lineupList_.Length];
            for (int i = 0; i < weight.Length; i++)
            {
                LineupData d = lineupList_[i];
                if (d.gameId_ == Config.PID) continue;
                weight[i] = d.GetRatio();
                bool never = d.gameId_ >= 0 && d.gameId_ < showCount_.Length && showCount_[d.gameId_] == 0;
                if (never && d.priority_ >= 1) weight[i] += PRIORITY_BONUS;
            }
            JRandom random = new JRandom(JSystem.CurrentTimeMillis());
            List<LineupData> picked = new List<LineupData>();
            // Each pass tries one entry and then zeroes its weight, so none is drawn twice and the
            // loop ends when num are found or no weight is left.
            while (picked.Count < num)
            {
                long sum = 0;
                foreach (long w in weight) sum += w;
                if (sum <= 0) break;
                // The second form scales a fraction from 0 to 1 inclusive, so r can equal the sum;
                // the running total then never passes it and the index is pulled back below.
                long r = sum <= int.MaxValue ? random.NextInt((int)sum) : (long)((random.NextInt() & int.MaxValue) / (double)int.MaxValue * sum);
                int at = 0;
                for (long run = 0; at < weight.Length; at++)
                {
                    run += weight[at];
                    // Strictly greater, so weight 0 is passed over. With 50, 0, 30, r = 49 picks
                    // the first entry and r = 50 the third.
                    if (run > r) break;
                }
                if (at >= weight.Length) at = weight.Length - 1;
                LineupData d = lineupList_[at];
                try
                {
                    if (d.image_ == null)
                    {
                        string name = d.GetFileName();
                        byte[]? png = jar.Exist(name) ? jar.GetData(name) : GetPreferences(name);
                        if (png == null)
                        {
                            // Asked only when neither archive nor stored files have the image; the
                            // answer is stored, so later runs need no request.
                            byte[][]? blocks = VenmarBase.GetInstance().ConnectLineupImage(name);
                            if (blocks != null && blocks.Length > 0)
                            {
                                png = blocks[0];
                                PutPreferences(name, png);
                            }
                        }
                        if (png != null) d.image_ = Image.Load(png, Image.Format.Default, Image.Filter.Default);
                    }
                }
                catch (Exception e)
                {
                    if (Config.PRINT) Log.Info(e);
                }
                if (d.image_ != null) picked.Add(d);
                // Also done for an entry whose image failed, which would otherwise be drawn again
                // and again.
                weight[at] = 0;
            }
            // All or nothing: with fewer than num images the choice is not replaced and the loaded
            // images are released.
            if (picked.Count >= num)
            {
                showLineups_ = picked.GetRange(0, num).ToArray();
                foreach (LineupData d in showLineups_)
                {
                    // Counts being chosen, not being drawn on screen, and only in memory until
                    // Write is called.
                    if (d.gameId_ >= 0 && d.gameId_ < showCount_.Length) showCount_[d.gameId_]++;
                }
            }
            else
            {
                UnloadImage();
            }
        }

        public bool CheckShowableLineup() => showLineups_.Length > 0;

        public LineupData[] GetShowableLineups() => showLineups_;

        /// <summary>The entries, loaded from the stored or archived list when empty; null when there is no list.</summary>
        public LineupData[]? GetLineups()
        {
            if (lineupList_.Length > 0) return lineupList_;
            SetLinkTemplate();
            byte[]? archive = Storage.Read(3, false, ARCHIVE);
            // No archive gives the empty array, whereas a missing list file or an unreadable
            // archive gives null, so callers must handle both.
            if (archive == null) return lineupList_;
            try
            {
                using JarInflater jar = new JarInflater(archive);
                byte[]? list = GetPreferences("list.bin") ?? (jar.Exist("list.bin") ? jar.GetData("list.bin") : null);
                if (list == null) return null;
                LoadLineupList(list);
                return lineupList_;
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Info(e);
                return null;
            }
        }

        public void UnloadImage()
        {
            foreach (LineupData d in lineupList_) d.UnloadImage();
        }

        public static bool ExistPreferences(string key) => Storage.Read(1, true, FOLDER + key) != null;

        public static byte[]? GetPreferences(string key) => Storage.Read(1, true, FOLDER + key);

        public static void PutPreferences(string key, byte[]? data) => Storage.Write(1, true, FOLDER + key, data ?? Array.Empty<byte>());
    }

    public abstract partial class VenmarBase
    {
        private byte[][]? LineupRequest(string parameters)
        {
            string common = NormaliseHost(GetCommonServer());
            // Raised rather than answered with null, since null tells the callers that there is
            // nothing new.
            if (common.Length == 0) throw new System.IO.IOException("network not permitted: no common server is set");
            byte[][]? blocks = Connect(common + "com/cgi/lineup.php?" + parameters, null, true, false);
            return blocks == null || blocks.Length == 0 ? null : blocks;
        }

        /// <summary>A newer lineup list: block 0 the list file, block 1 its time stamp; null when there is none.</summary>
        public byte[][]? ConnectLineupList(string? time)
        {
            // With updates switched off no request is made, and Start goes on with the list it
            // already has.
            if (!IsUpdateLineup) return null;
            // Substring drops the first character of the first piece because LineupRequest has
            // already written the "?".
            return LineupRequest(MakeQuery("mode", "list").Substring(1) + MakeQuery("time", time));
        }

        /// <summary>One lineup image: block 0.</summary>
        public byte[][]? ConnectLineupImage(string? files) =>
            LineupRequest(MakeQuery("mode", "img").Substring(1) + MakeQuery("files", files));
    }
}
