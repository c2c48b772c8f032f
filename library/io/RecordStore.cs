using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using venmar.ui;

namespace venmar.util
{
    /// <summary>The game's save code hears of failed record writes through this; the store itself never calls it.</summary>
    public interface RecordStoreListener
    {
        bool OnWriteRecordError(DataOutputStream dos, Exception err);
    }

    /// <summary>
    /// Numbered records in numbered stores (0 to 9). Each record is one blob: the CRC64 of the payload as
    /// a big-endian int64, then the payload, the whole scrambled with the store's key (or the global key).
    /// On the desktop each record is one file of the record folder, named by the store digit and the
    /// record number padded to three digits (store 0 record 3 is "0003"); an Android build keeps them as
    /// platform byte preferences instead. A damaged or foreign record fails its checksum and raises
    /// <see cref="IllegalFileException"/>.
    /// </summary>
    public class RecordStore : IDisposable
    {
        public const int CRC_SIZE = 8;

        /// <summary>The developer's test data among the read-only resources.</summary>
        public const string TEST_DATA_FILE = "save.bin";

        private const int NAME_DIGITS = 3;
        private const int RECORD_NUMBERS = 1000;

        public static Storage? rootStorage_;
        public static bool usePreference_;
        public static string[]? resourceFiles_;
        public static RecordStoreListener? listener_;
        public static bool testDataDialog_;

        /// <summary>The test-data question while it is open (tests answer it).</summary>
        internal static Dialog? testDataQuestion_;

        public readonly int rsId_;
        public readonly Storage storage_;
        public readonly byte[]? encryptionKey_;

        // ---- set-up ----------------------------------------------------------------------------

        /// <summary>Opens the record folder of the current game.</summary>
        public static bool Setup()
        {
            rootStorage_ = Storage.Open(Storage.MEDIA_RECORDSTORE, true, null);
            return true;
        }

        public static bool CreateRecordStore() => Setup();

        /// <summary>Records become platform preferences, only in an Android build outside the editor.</summary>
        public static void SetPreferenceMode(bool use)
        {
            usePreference_ = use && Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;
        }

        public static RecordStore OpenRecordStore(int rsId) => new RecordStore(rsId);

        public static RecordStore OpenRecordStore(int rsId, string? assemblyName, byte[]? encryptionKey)
        {
            return new RecordStore(rsId, assemblyName, encryptionKey);
        }

        public RecordStore(int rsId)
        {
            rsId_ = rsId;
            storage_ = RootStorage();
            encryptionKey_ = null;
        }

        public RecordStore(int rsId, string? assemblyName, byte[]? encryptionKey)
        {
            rsId_ = rsId;
            storage_ = string.IsNullOrEmpty(assemblyName)
                ? RootStorage()
                : Storage.Open(Storage.MEDIA_RECORDSTORE, true, assemblyName)!;
            encryptionKey_ = encryptionKey;
            CheckTestData();
        }

        private static Storage RootStorage()
        {
            return rootStorage_ ?? throw new InvalidOperationException("the record stores are not set up");
        }

        // ---- static forms ----------------------------------------------------------------------

        public static void WriteRecord(int rsId, int rcId, byte[] data) => OpenRecordStore(rsId).WriteRecord(rcId, data);

        public static byte[]? ReadRecord(int rsId, int rcId) => OpenRecordStore(rsId).ReadRecord(rcId);

        /// <summary>"0003" for store 0 record 3; for the resource store the list's file name with ".dat".</summary>
        public static string GetFileName(int rsId, int rcId)
        {
            if (rsId == 1 && resourceFiles_ != null)
            {
                string file = GetResourceFile(rcId) ?? throw new ArgumentOutOfRangeException(nameof(rcId), rcId, "no resource file for this record");
                return file.EndsWith(".dat", StringComparison.Ordinal) ? file : file + ".dat";
            }
            return rsId.ToString(CultureInfo.InvariantCulture)
                + StringUtil.FormatString(rcId, NAME_DIGITS, '0');
        }

        /// <summary>The record name with "_backup" before its last "." (or at its end).</summary>
        public static string GetBackupFileName(int rsId, int rcId)
        {
            string name = GetFileName(rsId, rcId);
            int dot = name.LastIndexOf('.');
            return dot < 0 ? name + "_backup" : name.Substring(0, dot) + "_backup" + name.Substring(dot);
        }

        public static bool IsSupportsBackup()
        {
            if (usePreference_) return false;
            return Config.APPLI_TYPE == Config.APPLITYPE_ANDROID || Config.APPLI_TYPE == Config.APPLITYPE_IPHONE;
        }

        /// <summary>Copies the stored record, still scrambled, to its backup name.</summary>
        public static bool Backup(int rsId, int rcId)
        {
            if (!IsSupportsBackup()) return false;
            RecordStore store = OpenRecordStore(rsId);
            byte[]? data = store.storage_.Read(GetFileName(rsId, rcId));
            if (data == null || data.Length == 0) return false;
            store.storage_.Write(GetBackupFileName(rsId, rcId), data);
            return true;
        }

        /// <summary>Puts the backup back over the record and removes the backup.</summary>
        public static bool Restore(int rsId, int rcId)
        {
            if (!IsSupportsBackup()) return false;
            RecordStore store = OpenRecordStore(rsId);
            string backup = GetBackupFileName(rsId, rcId);
            byte[]? data = store.storage_.Read(backup);
            if (data == null || data.Length == 0) return false;
            store.storage_.Write(GetFileName(rsId, rcId), data);
            store.storage_.Delete(backup);
            return true;
        }

        public static bool ExistBackup(int rsId, int rcId)
        {
            return IsSupportsBackup() && OpenRecordStore(rsId).storage_.Exists(GetBackupFileName(rsId, rcId));
        }

        /// <summary>
        /// Every record of store 0 but those in <paramref name="exclude"/>: a flag byte (1 compressed), then
        /// for each record its number and its verified payload as a block with its length.
        /// </summary>
        public static byte[] ReadAllRecords(int[]? exclude, bool compress)
        {
            RecordStore store = OpenRecordStore(0);
            ByteArrayOutputStream body = new ByteArrayOutputStream();
            int count = store.GetNumRecords();
            for (int k = 0; k < count; k++)
            {
                if (exclude != null && Array.IndexOf(exclude, k) >= 0) continue;
                StreamUtil.WriteInt(body, k);
                StreamUtil.Write(body, store.ReadRecord(k) ?? Array.Empty<byte>(), true);
            }
            byte[] plain = body.ToByteArray();
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            if (compress)
            {
                os.Write(1);
                os.Write(Compressor.Compress(plain)!);
            }
            else
            {
                os.Write(0);
                os.Write(plain);
            }
            return os.ToByteArray();
        }

        /// <summary>
        /// Writes every record of an all-records blob into store 0. The whole blob is checked before the
        /// first record is written: a damaged blob raises <see cref="IllegalFileException"/> or
        /// <see cref="EOFException"/> and leaves the store as it was.
        /// </summary>
        public static void WriteAllRecords(byte[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            if (data.Length == 0) throw new EOFException("all-records blob without its flag");
            byte[] body;
            if (data[0] == 0) body = data.AsSpan(1).ToArray();
            else if (data[0] == 1) body = Compressor.Expand(data.AsSpan(1).ToArray()) ?? Array.Empty<byte>();
            else throw new IllegalFileException("all-records blob with the flag " + data[0]);

            List<KeyValuePair<int, byte[]>> records = new List<KeyValuePair<int, byte[]>>();
            ByteArrayInputStream input = new ByteArrayInputStream(body);
            while (input.Available() > 0)
            {
                int k = StreamUtil.ReadInt(input);
                if (k < 0 || k >= RECORD_NUMBERS) throw new IllegalFileException("record number " + k + " in an all-records blob");
                int length = StreamUtil.ReadInt(input);
                if (length < 0) throw new IllegalFileException("record length " + length + " in an all-records blob");
                if (length > input.Available()) throw new EOFException("record of " + length + " bytes, " + input.Available() + " left");
                records.Add(new KeyValuePair<int, byte[]>(k, StreamUtil.Read(input, length)!));
            }

            RecordStore store = OpenRecordStore(0);
            int count = store.GetNumRecords();
            foreach (KeyValuePair<int, byte[]> r in records)
            {
                // Empty records fill the numbers up to this one, as AddRecord would add them one by one.
                for (; count <= r.Key; count++)
                {
                    if (count < r.Key) store.Store(GetFileName(0, count), Array.Empty<byte>());
                }
                store.WriteRecord(r.Key, r.Value);
            }
        }

        /// <summary>Moves records kept as preferences into record files (file mode only).</summary>
        public static void PreferencesToFile()
        {
            if (usePreference_) return;
            Storage root = RootStorage();
            List<KeyValuePair<string, int>> keys = new List<KeyValuePair<string, int>>();
            foreach (string key in PreferenceKeys())
            {
                if (TryParseNumber(key, out int n)) keys.Add(new KeyValuePair<string, int>(key, n));
            }
            foreach (KeyValuePair<string, int> e in keys)
            {
                try
                {
                    byte[]? value = VenmarPlugin.GetPreference(e.Key);
                    string file = GetFileName(e.Value / RECORD_NUMBERS, e.Value % RECORD_NUMBERS);
                    if (!root.Exists(file) && value != null && value.Length > 0)
                    {
                        root.Write(file, value);
                    }
                    VenmarPlugin.RemovePreference(e.Key);
                }
                catch (Exception err)
                {
                    Log.Info("PreferencesToFile: " + e.Key, err);
                }
            }
        }

        /// <summary>Moves record files into preferences (preference mode only).</summary>
        public static void FileToPreferences()
        {
            if (!usePreference_) return;
            Storage root = RootStorage();
            foreach (string file in root.GetFiles() ?? Array.Empty<string>())
            {
                if (!TryParseNumber(file, out int n)) continue;
                try
                {
                    byte[]? value = root.Read(file);
                    string key = GetFileName(n / RECORD_NUMBERS, n % RECORD_NUMBERS);
                    if (VenmarPlugin.GetPreference(key) == null && value != null && value.Length > 0)
                    {
                        VenmarPlugin.PutPreference(key, value);
                    }
                    root.Delete(file);
                }
                catch (Exception err)
                {
                    Log.Info("FileToPreferences: " + file, err);
                }
            }
        }

        public static void SetListener(RecordStoreListener? listener) => listener_ = listener;

        public static void SetResourceFiles(string[]? files) => resourceFiles_ = files;

        public static int CreateResource(string file)
        {
            string[] files = resourceFiles_ ?? Array.Empty<string>();
            Array.Resize(ref files, files.Length + 1);
            files[files.Length - 1] = file;
            resourceFiles_ = files;
            return files.Length - 1;
        }

        public static void RegistResource(int id, string file)
        {
            string[] files = resourceFiles_ ?? Array.Empty<string>();
            if (files.Length < id + 1) Array.Resize(ref files, id + 1);
            files[id] = file;
            resourceFiles_ = files;
        }

        public static string? GetResourceFile(int id)
        {
            string[]? files = resourceFiles_;
            if (files == null || id < 0 || id >= files.Length) return null;
            return files[id];
        }

        public static int GetRecordInfoSize() => 33;

        // ---- instance operations ---------------------------------------------------------------

        private bool IsResourceStore => rsId_ == 1 && resourceFiles_ != null;

        /// <summary>One more than the highest record number present (gaps count); 0 for the resource store.</summary>
        public int GetNumRecords()
        {
            if (IsResourceStore) return 0;
            int highest = -1;
            foreach (string name in RecordNames())
            {
                if (name.Length == 0 || name[0] != (char)('0' + rsId_)) continue;
                if (!TryParseNumber(name, out int n)) continue;
                highest = Math.Max(highest, n % RECORD_NUMBERS);
            }
            return highest + 1;
        }

        public bool ExistRecord(int rcId)
        {
            if (IsResourceStore) return true;
            string name = GetFileName(rsId_, rcId);
            return usePreference_ ? VenmarPlugin.GetPreference(name) != null : storage_.Exists(name);
        }

        /// <summary>Adds an empty record after the last one and returns its number; -1 for the resource store.</summary>
        public int AddRecord(int size)
        {
            if (IsResourceStore) return -1;
            int rcId = GetNumRecords();
            Store(GetFileName(rsId_, rcId), Array.Empty<byte>());
            return rcId;
        }

        public int AddRecord(byte[] data)
        {
            int rcId = AddRecord(0);
            if (rcId < 0) return -1;
            WriteRecord(rcId, data);
            return rcId;
        }

        public void WriteRecord(int rcId, byte[] data) => WriteRecord(rcId, new[] { data });

        /// <summary>Writes the payload held in <paramref name="holder"/>[0]; the store clears that element first.</summary>
        public void WriteRecord(int rcId, byte[]?[] holder)
        {
            if (IsResourceStore) return;
            ArgumentNullException.ThrowIfNull(holder);
            byte[]? payload = holder[0];
            holder[0] = null;
            if (payload == null) throw new ArgumentNullException(nameof(holder), "no payload to write");
            Store(GetFileName(rsId_, rcId), Frame(payload, encryptionKey_));
        }

        /// <summary>
        /// The verified payload; an empty array for a record that is missing or was added and never
        /// written; for the resource store the resource file's bytes (null when it is missing).
        /// </summary>
        public byte[]? ReadRecord(int rcId)
        {
            if (IsResourceStore)
            {
                return Storage.Read(Storage.MEDIA_RESOURCE, true, GetFileName(rsId_, rcId));
            }
            string name = GetFileName(rsId_, rcId);
            byte[] stored = (usePreference_ ? VenmarPlugin.GetPreference(name) : storage_.Read(name)) ?? Array.Empty<byte>();
            if (stored.Length == 0) return stored;
            return Unframe(stored, encryptionKey_);
        }

        public void RemoveLastRecord()
        {
            if (IsResourceStore) return;
            int count = GetNumRecords();
            if (count <= 0) return;
            string name = GetFileName(rsId_, count - 1);
            if (usePreference_) VenmarPlugin.RemovePreference(name);
            else storage_.Delete(name);
        }

        /// <summary>
        /// Deletes every record of this store and their backup copies. The other stores share the folder
        /// (and hosted games keep their own stores in sub-folders of it); their files stay.
        /// </summary>
        public void RemoveAllRecord()
        {
            if (IsResourceStore) return;
            if (usePreference_)
            {
                foreach (string key in PreferenceKeys())
                {
                    if (IsOwnRecordName(key)) VenmarPlugin.RemovePreference(key);
                }
                return;
            }
            foreach (string file in storage_.GetFiles() ?? Array.Empty<string>())
            {
                if (IsOwnRecordName(file)) storage_.Delete(file);
            }
        }

        public int GetRecordSize(int rcId)
        {
            if (IsResourceStore) return 0;
            string name = GetFileName(rsId_, rcId);
            if (usePreference_)
            {
                byte[]? value = VenmarPlugin.GetPreference(name);
                return value == null ? -1 : value.Length;
            }
            return storage_.GetSize(name);
        }

        public void CloseRecordStore() { }

        public void Dispose() { }

        public int GetSizeAvailable() => 0x100000;

        public int GetCapacity() => 0x100000;

        public int GetSize() => 0;

        public int GetDataWriteSize(int size) => size + 9;

        // ---- framing ---------------------------------------------------------------------------

        /// <summary>The stored form of a payload: its checksum (big-endian int64) and the payload, scrambled.</summary>
        internal static byte[] Frame(byte[] payload, byte[]? key)
        {
            byte[] framed = new byte[payload.Length + CRC_SIZE];
            byte[] crc = EncodeUtil.LongToByteAry(CRC64.GetValue(payload), true);
            Buffer.BlockCopy(crc, 0, framed, 0, CRC_SIZE);
            Buffer.BlockCopy(payload, 0, framed, CRC_SIZE, payload.Length);
            Scramble(framed, key);
            return framed;
        }

        /// <summary>Unscrambles <paramref name="stored"/> in place and returns its payload when the checksum holds.</summary>
        internal static byte[] Unframe(byte[] stored, byte[]? key)
        {
            if (stored.Length < CRC_SIZE) throw new IllegalFileException("record of " + stored.Length + " bytes has no checksum");
            Scramble(stored, key);
            byte[] crc = new byte[CRC_SIZE];
            Buffer.BlockCopy(stored, 0, crc, 0, CRC_SIZE);
            long expected = EncodeUtil.ByteAryToLong(crc, true);
            byte[] payload = new byte[stored.Length - CRC_SIZE];
            Buffer.BlockCopy(stored, CRC_SIZE, payload, 0, payload.Length);
            if (CRC64.GetValue(payload) != expected) throw new IllegalFileException();
            return payload;
        }

        private static void Scramble(byte[] data, byte[]? key)
        {
            if (key != null) Encrypter.Encode(data, key);
            else Encrypter.Encode(data);
        }

        // ---- names -----------------------------------------------------------------------------

        private void Store(string name, byte[] data)
        {
            if (usePreference_) VenmarPlugin.PutPreference(name, data);
            else storage_.Write(name, data);
        }

        private IEnumerable<string> RecordNames()
        {
            return usePreference_ ? PreferenceKeys() : storage_.GetFiles() ?? Array.Empty<string>();
        }

        /// <summary>The preference keys of the current root folder, without the root folder in front.</summary>
        private static IEnumerable<string> PreferenceKeys()
        {
            string root = Config.ROOT_FOLDER ?? "";
            foreach (string key in VenmarPlugin.GetPreferenceKeys())
            {
                yield return root.Length > 0 && key.StartsWith(root, StringComparison.Ordinal) ? key.Substring(root.Length) : key;
            }
        }

        /// <summary>The name without its extension as a decimal number (digits only).</summary>
        private static bool TryParseNumber(string name, out int n)
        {
            int dot = name.LastIndexOf('.');
            string bare = dot < 0 ? name : name.Substring(0, dot);
            return int.TryParse(bare, NumberStyles.None, CultureInfo.InvariantCulture, out n);
        }

        /// <summary>
        /// A record of this store or its backup, directly in the store's folder: the store digit and at least
        /// three more digits, optionally followed by "_backup".
        /// </summary>
        private bool IsOwnRecordName(string name)
        {
            string bare = name.EndsWith("_backup", StringComparison.Ordinal) ? name.Substring(0, name.Length - 7) : name;
            if (bare.Length < 1 + NAME_DIGITS || bare[0] != (char)('0' + rsId_)) return false;
            foreach (char c in bare)
            {
                if (c < '0' || c > '9') return false;
            }
            return true;
        }

        // ---- test data -------------------------------------------------------------------------

        /// <summary>In a developer build, offers once per run to fill an empty store 0 with the shipped test data.</summary>
        private void CheckTestData()
        {
            if (!Config.DEBUG || rsId_ != 0 || Config.HOSTREL_EDITOR || testDataDialog_) return;
            if (GetNumRecords() != 0) return;
            testDataDialog_ = true;
            byte[]? data = Storage.Read(Storage.MEDIA_RESOURCE, false, TEST_DATA_FILE);
            if (data == null || data.Length < 4 || data[0] != 'T' || data[1] != 'E' || data[2] != 'S' || data[3] != 'T') return;

            Dialog dialog = new Dialog(Dialog.DIALOG_YESNO, "確認");
            dialog.SetText("テストデータを使いますか？");
            testDataQuestion_ = dialog;
            dialog.Show(result =>
            {
                testDataQuestion_ = null;
                if (result == Dialog.BUTTON_YES) ImportTestData(data);
            });
        }

        /// <summary>
        /// Stores every entry of the test data under its name, as it is (already framed and scrambled).
        /// The whole file is checked first; a damaged file or a name outside the record folder stores nothing.
        /// </summary>
        internal static void ImportTestData(byte[] data)
        {
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>>();
            try
            {
                ByteArrayInputStream input = new ByteArrayInputStream(data, 4, data.Length - 4);
                int count = StreamUtil.ReadInt(input);
                if (count < 0 || count > input.Available()) throw new IllegalFileException("test data with " + count + " entries");
                for (int i = 0; i < count; i++)
                {
                    string name = StreamUtil.ReadString(input) ?? throw new IllegalFileException("test data entry without a name");
                    int length = StreamUtil.ReadInt(input);
                    if (length < 0 || length > input.Available()) throw new EOFException("test data entry of " + length + " bytes");
                    if (name.EndsWith("/", StringComparison.Ordinal)) { StreamUtil.Read(input, length); continue; }
                    Storage.CheckName(name);
                    entries.Add(new KeyValuePair<string, byte[]>(name, StreamUtil.Read(input, length)!));
                }
            }
            catch (Exception e) when (e is IOException || e is ArgumentException)
            {
                Log.Info("test data", e);
                return;
            }

            Storage? folder = usePreference_ ? null : Storage.AtFolder(Storage.MEDIA_RECORDSTORE, Storage.GetFolder(Storage.MEDIA_RECORDSTORE)!);
            foreach (KeyValuePair<string, byte[]> e in entries)
            {
                if (folder == null) VenmarPlugin.PutPreference(e.Key, e.Value);
                else folder.Write(e.Key, e.Value);
            }
        }
    }
}
