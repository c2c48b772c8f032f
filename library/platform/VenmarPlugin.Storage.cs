using System;
using System.Collections.Generic;
using System.IO;
using venmar.type;

namespace venmar.util
{
    public static partial class VenmarPlugin
    {
        // ---- preferences -----------------------------------------------------------------------------

        /// <summary>Stores bytes under the prefixed key in the platform's preferences (nothing off the device).</summary>
        public static void PutPreference(string key, byte[]? data)
        {
            Run(() =>
            {
                if (OnDevice) plugin_.PutPreference(Config.ROOT_FOLDER + key, data);
            });
        }

        /// <summary>The bytes under the prefixed key; null when absent and off the device.</summary>
        public static byte[]? GetPreference(string key)
        {
            return Run(() =>
            {
                if (!OnDevice) return null;
                string k = Config.ROOT_FOLDER + key;
                return plugin_.ExistPreference(k) ? plugin_.GetPreference(k) : null;
            });
        }

        public static void RemovePreference(string key)
        {
            Run(() =>
            {
                if (OnDevice) plugin_.RemovePreference(Config.ROOT_FOLDER + key);
            });
        }

        /// <summary>The stored keys of this game (prefix included); empty off the device.</summary>
        public static string[] GetPreferenceKeys()
        {
            if (!OnDevice) return Array.Empty<string>();
            string? list = Run(static () => plugin_.GetPreferenceKeys());
            return FilterPreferenceKeys(native.util.StringUtil.GetStrArray(list), Config.ROOT_FOLDER);
        }

        /// <summary>With no root folder the keys without "/"; else the keys that begin with it, in their order.</summary>
        internal static string[] FilterPreferenceKeys(string?[]? keys, string rootFolder)
        {
            var kept = new List<string>();
            foreach (string? key in keys ?? Array.Empty<string?>())
            {
                if (key == null) continue;
                if (rootFolder.Length == 0 ? !key.Contains('/') : key.StartsWith(rootFolder, StringComparison.Ordinal))
                    kept.Add(key);
            }
            return kept.ToArray();
        }

        // ---- files -----------------------------------------------------------------------------------

        public static bool FileExists(string? path)
        {
            return Run(() => OnDevice ? plugin_.FileExists(path) : !string.IsNullOrEmpty(path) && File.Exists(path));
        }

        /// <summary>All bytes of the file; null when it does not exist.</summary>
        public static byte[]? ReadFile(string? path)
        {
            return Run(() =>
            {
                if (OnDevice) return plugin_.FileExists(path) ? plugin_.ReadFile(path) : null;
                return !string.IsNullOrEmpty(path) && File.Exists(path) ? File.ReadAllBytes(path) : null;
            });
        }

        public static bool SaveToSd(string file, byte[] data) => SaveToSd(file, data, out _);

        /// <summary>
        /// Saves a picture for the player under the name rule (a bare extension gets the date as its name,
        /// "{date}" is replaced by it). The desktop writes it into the user's pictures folder, never over an
        /// existing file; <paramref name="save"/> is the name when it was saved.
        /// </summary>
        public static bool SaveToSd(string file, byte[] data, out string? save)
        {
            string? saved = Run(() =>
            {
                string name = SaveFileName(file, DateText(Now()));
                if (OnDevice) return plugin_.SaveToSd(name, data) ? name : null;
                if (InEditor)
                {
                    string folder = DataPath() + "/sd";
                    if (!Language.Japanese()) folder += "/" + LanguageCode();
                    WriteNewFile(folder, name, data, false);
                    return null;
                }
                return WriteNewFile(PicturesFolder(), name, data, true) ? name : null;
            });
            save = saved;
            return saved != null;
        }

        /// <summary>Saves a capture for sharing; only the editor keeps one (and still answers false).</summary>
        public static bool SaveToTmpCaptureDirectory(string file, byte[] data, out string? save)
        {
            Run(() =>
            {
                if (!InEditor) return;
                WriteNewFile(DataPath() + "/tmp/capture", SaveFileName(file, DateText(Now())), data, false);
            });
            save = null;
            return false;
        }

        public static void DeleteTmpCaptureDirectory()
        {
            Run(() =>
            {
                if (!InEditor) return;
                string folder = DataPath() + "/tmp/capture";
                if (Directory.Exists(folder)) Directory.Delete(folder, true);
            });
        }

        /// <summary>Whether the folder of that name exists in the data folder.</summary>
        public static bool ExistsSaveDirectory(string dirName)
        {
            return Run(() => Directory.Exists((Engine?.PersistentDataPath ?? DataPath()) + "/" + dirName));
        }

        /// <summary>Copies nothing on any platform: 0.</summary>
        public static int CopySaveDirectory(string src, string dst) => Run(static () => 0);

        /// <summary>
        /// Replaces <paramref name="dst"/> with a copy of <paramref name="src"/> and everything in it; nothing
        /// when <paramref name="src"/> does not exist. Folders inside each other are refused: the copy
        /// would never end, or deleting the old copy would delete the source.
        /// </summary>
        public static void CopyDirectory(string src, string dst)
        {
            Run(() =>
            {
                if (!Directory.Exists(src)) return;
                string s = Path.GetFullPath(src).TrimEnd('/') + "/";
                string d = Path.GetFullPath(dst).TrimEnd('/') + "/";
                if (s.StartsWith(d, StringComparison.Ordinal) || d.StartsWith(s, StringComparison.Ordinal))
                    throw new ArgumentException("cannot copy folder " + src + " to " + dst + ": one holds the other");
                CopyTree(src, dst);
            });
        }

        private static void CopyTree(string src, string dst)
        {
            if (Directory.Exists(dst)) Directory.Delete(dst, true);
            Directory.CreateDirectory(dst);
            foreach (string f in Directory.GetFiles(src))
                File.Copy(f, dst + "/" + Path.GetFileName(f));
            foreach (string sub in Directory.GetDirectories(src))
                CopyTree(sub, dst + "/" + Path.GetFileName(sub));
        }

        /// <summary>The date text of the save-file names: yyyyMMdd-HHmmss.</summary>
        internal static string DateText(JCalendar c)
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D4}{1:D2}{2:D2}-{3:D2}{4:D2}{5:D2}",
                c.Get(JCalendar.YEAR), c.Get(JCalendar.MONTH) + 1, c.Get(JCalendar.DAY_OF_MONTH),
                c.Get(JCalendar.HOUR_OF_DAY), c.Get(JCalendar.MINUTE), c.Get(JCalendar.SECOND));
        }

        /// <summary>A name without "." is an extension and gets the date as its name; "{date}" becomes the date.</summary>
        internal static string SaveFileName(string file, string date)
        {
            string name = file.Contains('.') ? file : date + "." + file;
            return name.Replace("{date}", date, StringComparison.Ordinal);
        }

        private static JCalendar Now() => new JCalendar();

        private static string DataPath() => app_?.dataPath_ ?? IApplication.instance_?.dataPath_ ?? "";

        private static string LanguageCode() => Language.GetLanguageCode();

        /// <summary>The user's pictures folder ($HOME/Pictures where the system names none).</summary>
        internal static Func<string> PicturesFolder = () =>
        {
            string folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (string.IsNullOrEmpty(folder))
                folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
            return folder;
        };

        /// <summary>
        /// Writes a file of that bare name in the folder (made when missing) through a temporary file, and
        /// logs its path. A name that leaves the folder, or (with <paramref name="keepOld"/>) an existing
        /// file, is refused: false.
        /// </summary>
        internal static bool WriteNewFile(string folder, string name, byte[]? data, bool keepOld)
        {
            if (name.Length == 0 || name != Path.GetFileName(name) || name == "." || name == ".."
                || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('\\'))
            {
                Log.Info("not a file name: " + name);
                return false;
            }
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, name);
            if (keepOld && File.Exists(path))
            {
                Log.Info("file exists, not saved: " + path);
                return false;
            }
            string tmp = path + ".tmp";
            using (var f = new FileStream(tmp, FileMode.Create, FileAccess.Write))
            {
                f.Write(data ?? Array.Empty<byte>());
                f.Flush(true);
            }
            File.Move(tmp, path, !keepOld);
            Log.Info(path);
            return true;
        }

        // ---- database bridge ---------------------------------------------------------------------------

        /// <summary>One database record: per entry the name, a type byte and the value (0 int, 1 string, 2 bytes, 3 null).</summary>
        public static byte[] PackRecords(IEnumerable<KeyValuePair<string, object?>> records)
        {
            var os = new ByteArrayOutputStream();
            foreach (var entry in records)
            {
                StreamUtil.WriteString(os, entry.Key);
                switch (entry.Value)
                {
                    case null:
                        StreamUtil.WriteByte(os, (byte)3);
                        break;
                    case int i:
                        StreamUtil.WriteByte(os, (byte)0);
                        StreamUtil.WriteInt(os, i);
                        break;
                    case byte[] b:
                        StreamUtil.WriteByte(os, (byte)2);
                        StreamUtil.Write(os, b, true);
                        break;
                    default:
                        StreamUtil.WriteByte(os, (byte)1);
                        StreamUtil.WriteString(os, (string)entry.Value);
                        break;
                }
            }
            return os.ToByteArray();
        }

        public static void InsertSQL(string table, IEnumerable<KeyValuePair<string, object?>> records)
        {
            byte[] record = PackRecords(records);
            Run(() =>
            {
                if (OnDevice) plugin_.InsertSQL(table, record);
            });
        }

        public static void UpdateSQL(string table, IEnumerable<KeyValuePair<string, object?>> records, string? where, string[]? whereArgs)
        {
            byte[] record = PackRecords(records);
            Run(() =>
            {
                if (OnDevice) plugin_.UpdateSQL(table, record, where, whereArgs);
            });
        }

        public static void DeleteSQL(string table, string? where, string[]? whereArgs)
        {
            Run(() =>
            {
                if (OnDevice) plugin_.DeleteSQL(table, where, whereArgs);
            });
        }

        /// <summary>True when a row matches <paramref name="where"/> ("column=value"; its column is selected).</summary>
        public static bool ExistsSQL(string table, string? where)
        {
            string? column = null;
            if (where != null)
            {
                int eq = where.IndexOf('=');
                column = eq >= 0 ? where.Substring(0, eq) : where;
            }
            return Run(() => OnDevice && plugin_.SelectSQL(table, column, where) != null);
        }

        /// <summary>The matching rows as maps from column names to values; null when there is no answer.</summary>
        public static Dictionary<string, object?>[]? SelectSQL(string table, string? get, string? where)
        {
            byte[]? reply = Run(() => OnDevice ? plugin_.SelectSQL(table, get, where) : null);
            return reply == null ? null : ReadSelectReply(reply);
        }

        /// <summary>Reads a select reply: one byte block per row, each a record; an entry of an unknown type is dropped.</summary>
        internal static Dictionary<string, object?>[] ReadSelectReply(byte[] reply)
        {
            var rows = new List<Dictionary<string, object?>>();
            var stream = new ByteArrayInputStream(reply);
            while (stream.Available() > 0)
            {
                byte[] block = StreamUtil.Read(stream, true) ?? Array.Empty<byte>();
                var row = new Dictionary<string, object?>(StringComparer.Ordinal);
                var rs = new ByteArrayInputStream(block);
                while (rs.Available() > 0)
                {
                    string name = StreamUtil.ReadString(rs) ?? "";
                    int type = StreamUtil.ReadByte(rs);
                    switch (type)
                    {
                        case 0: row[name] = StreamUtil.ReadInt(rs); break;
                        case 1: row[name] = StreamUtil.ReadString(rs); break;
                        case 2: row[name] = StreamUtil.Read(rs, true); break;
                        case 3: row[name] = null; break;
                    }
                }
                rows.Add(row);
            }
            return rows.ToArray();
        }

        // ---- text rendered by the platform ---------------------------------------------------------------

        public static venmar.ui.Image? MakeFontTexture(string text, int color, int size)
        {
            return Run(() => MakeFontTexture(OnDevice ? plugin_.MakeFontTexture(text, color, size)
                : InEditor ? EditorFontCall("MakeFontTexture", text, color, size) as byte[] : null));
        }

        public static venmar.ui.Image? MakeFontTextureBold(string text, int color, int size, int outlineWidth, int ourlineQuality)
        {
            return Run(() => MakeFontTexture(OnDevice ? plugin_.MakeFontTextureBold(text, color, size, outlineWidth, ourlineQuality)
                : InEditor ? EditorFontCall("MakeFontTextureBold", text, color, size, outlineWidth, ourlineQuality) as byte[] : null));
        }

        /// <summary>The size of the rendered text; an empty size where the platform renders no text.</summary>
        public static SizeF GetFontTextureSize(string text, int size)
        {
            byte[]? reply = Run(() => OnDevice ? plugin_.GetFontTextureSize(text, size)
                : InEditor ? EditorFontCall("GetFontTextureSize", text, size) as byte[] : null);
            if (reply == null) return SizeF.Null;
            var stream = new ByteArrayInputStream(reply);
            float w = StreamUtil.ReadFloat(stream);
            float h = StreamUtil.ReadFloat(stream);
            return new SizeF(w, h);
        }

        // The editor's desktop library renders text; it is looked up by name and absent elsewhere.
        private static object? EditorFontCall(string method, params object[] args)
        {
            Type? type = Type.GetType("venmar.windows.plugin.Utility, WinLib", false);
            return type?.GetMethod(method)?.Invoke(null, args);
        }

        /// <summary>The image of a rendered text reply; null for no bytes.</summary>
        public static venmar.ui.Image? MakeFontTexture(byte[]? data)
        {
            if (data == null || data.Length == 0) return null;
            int[] pixels = ReadFontPixels(data, out int w, out int h);
            var image = venmar.ui.Image.CreateImage(w, h, venmar.ui.Image.Format.ARGB32, venmar.ui.Image.Filter.Bilinear);
            image.SetARGBPixels(0, 0, w, h, pixels, 0);
            return image;
        }

        /// <summary>The ARGB pixels of a rendered text reply, the picture's top row first, each row from the left.</summary>
        internal static int[] ReadFontPixels(byte[] data, out int width, out int height)
        {
            var stream = new ByteArrayInputStream(data);
            int w = StreamUtil.ReadInt(stream);
            int h = StreamUtil.ReadInt(stream);
            if (w < 0 || h < 0) throw new EOFException("bad text image size " + w + " x " + h);
            if ((long)w * h * 4 > stream.Available())
                throw new EOFException("text image of " + w + " x " + h + " needs more than the " + stream.Available() + " bytes left");
            var pixels = new int[w * h];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = StreamUtil.ReadInt(stream);
            width = w;
            height = h;
            return pixels;
        }
    }
}
