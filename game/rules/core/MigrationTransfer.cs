using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The payload that moves a club to another device and the requests that carry it. The payload is byte
    /// blocks (each an int32 length, -1 for none, then the bytes): the system record, the record of the first
    /// slot's normal save, the application's package name, which the receiver checks, and last the payload's
    /// checksum (<see cref="Seal"/>), which a receiver that reads three blocks only leaves. A payload of the
    /// builds before the checksum ends after the package name; it is still taken, on its blocks' checks. With a
    /// server configured it goes through the service's transfer script, the data code in the request body;
    /// without one it is written to a file in the game's data folder (the folder the README names, the one
    /// that holds rs/) named by the data code, for the player to carry to the other machine; a file left in
    /// rs/, where earlier builds wrote it, is read too. The operations that talk to a server or a file run
    /// on a worker thread; writing the received saves runs on the UI thread.
    /// </summary>
    public static class MigrationTransfer
    {
        public const int BLOCK_SYSTEM = 0;
        public const int BLOCK_SLOT1 = 1;
        public const int BLOCK_PACKAGE = 2;
        /// <summary>The checksum block of a payload this build writes: <see cref="CHECKSUM_MARK"/> and the SHA-256 of every byte before the block.</summary>
        public const int BLOCK_CHECKSUM = 3;

        /// <summary>The four bytes that open the checksum block.</summary>
        public static ReadOnlySpan<byte> CHECKSUM_MARK => "SUM1"u8;

        /// <summary>Bytes of the checksum block: its mark and the digest.</summary>
        public const int CHECKSUM_BYTES = 4 + 32;

        /// <summary>Characters of a data code.</summary>
        public const int CODE_LENGTH = 12;

        /// <summary>Most blocks a received payload is split into.</summary>
        public const int MAX_BLOCKS = 16;

        /// <summary>The transfer script of the service.</summary>
        public const string SCRIPT = "migration.php";

        /// <summary>Most bytes a save of the payload may have; a payload holds two and the package name.</summary>
        public const int MAX_SAVE_BYTES = 8 * 1024 * 1024;

        /// <summary>Most bytes of the package name's block.</summary>
        public const int MAX_PACKAGE_BYTES = 256;

        /// <summary>Most bytes of a payload: two saves, the package name, the checksum and the four lengths.</summary>
        public const long MAX_PAYLOAD_BYTES = 2L * MAX_SAVE_BYTES + MAX_PACKAGE_BYTES + CHECKSUM_BYTES + 4 * 4;

        /// <summary>
        /// The longest reply to a transfer request: the longest payload behind the reply mark ("OK" and a line
        /// break) and the packing mark (a payload is sent packed only when that makes it shorter).
        /// </summary>
        public const int MAX_REPLY_BYTES = (int)MAX_PAYLOAD_BYTES + 3 + 3;

        /// <summary>The name of a transfer file, before its code and its end.</summary>
        public const string FILE_PREFIX = "transfer_";

        /// <summary>The end of a transfer file waiting to be received.</summary>
        public const string FILE_EXTENSION = ".dat";

        /// <summary>The end a transfer file is given once it has been received here, so that it is not taken twice.</summary>
        public const string TAKEN_EXTENSION = ".taken";

        /// <summary>Letters of a made data code: no 0/O or 1/I, so that a code read aloud is typed right.</summary>
        private const string CODE_LETTERS = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

        /// <summary>True when a transfer server is configured; else the payload goes through a file.</summary>
        public static bool IsServerConfigured()
        {
            return !VenmarBase.OfflineMode && !string.IsNullOrEmpty(VenmarBase.GetInstance().GetHost());
        }

        /// <summary>The name of the file that carries the payload of <paramref name="code"/>.</summary>
        public static string FileName(string code) => FILE_PREFIX + CheckCode(code) + FILE_EXTENSION;

        /// <summary>The name a received transfer file of <paramref name="code"/> is kept under.</summary>
        public static string TakenName(string code) => FILE_PREFIX + CheckCode(code) + TAKEN_EXTENSION;

        /// <summary>
        /// A data code as the player typed it, checked before anything is made of it: 1 to 12 letters A to
        /// Z (small ones too) and digits 0 to 9, nothing else, not even a space round it; raises
        /// <see cref="MigrationRefusedException"/> for anything else, so that a code never changes what a
        /// path or a request does. The code in capitals.
        /// </summary>
        public static string CheckCode(string? code)
        {
            if (string.IsNullOrEmpty(code) || code.Length > CODE_LENGTH)
            {
                throw new MigrationRefusedException("a data code has 1 to " + CODE_LENGTH + " characters");
            }
            foreach (char ch in code)
            {
                if (!char.IsAsciiLetterOrDigit(ch))
                {
                    throw new MigrationRefusedException("a data code holds letters and digits only");
                }
            }
            return code.ToUpperInvariant();
        }

        /// <summary>A new data code of 12 characters.</summary>
        public static string NewCode()
        {
            char[] code = new char[CODE_LENGTH];
            for (int i = 0; i < code.Length; i++)
            {
                code[i] = CODE_LETTERS[RandomNumberGenerator.GetInt32(CODE_LETTERS.Length)];
            }
            return new string(code);
        }

        /// <summary>The package name the payload carries and the receiver checks.</summary>
        public static string OwnPackage() => IApplication.instance_?.GetPackageName() ?? VenmarPlugin.GetPackageName() ?? "";

        // ---- the payload ----------------------------------------------------------------------------------

        /// <summary>The payload of this device: its system record, its slot-1 save, its package name and the checksum.</summary>
        public static byte[] BuildPayload()
        {
            // a save still being written goes out as written
            (SaveRecorderBase.GetInstance() as SaveRecorder)?.WaitWriteBehind();
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            byte[]? system = store.ReadRecord(AppData.RSSYS_SYSSAVE);
            byte[]? slot1 = store.ReadRecord(AppData.RSSYS_SAVE1);
            if (system == null || system.Length == 0)
            {
                throw new IllegalFileException("there is no system save to send");
            }
            if (slot1 == null || slot1.Length == 0)
            {
                throw new MigrationRefusedException("slot 1 holds no saved game to send") { NothingToSend = true };
            }
            byte[] payload = Seal(Pack(system, slot1, Encoding.UTF8.GetBytes(OwnPackage())));
            // what no receiver would take is not sent
            CheckSize(payload.Length);
            return payload;
        }

        /// <summary>Blocks as a payload.</summary>
        public static byte[] Pack(params byte[]?[] blocks)
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            foreach (byte[]? b in blocks)
            {
                StreamUtil.Write(os, b, true);
            }
            return os.ToByteArray();
        }

        /// <summary>
        /// Packed blocks with their checksum block after them: <see cref="CHECKSUM_MARK"/> and the SHA-256 of
        /// every byte of <paramref name="packed"/>.
        /// </summary>
        public static byte[] Seal(byte[] packed)
        {
            byte[] block = new byte[CHECKSUM_BYTES];
            CHECKSUM_MARK.CopyTo(block);
            SHA256.HashData(packed, block.AsSpan(CHECKSUM_MARK.Length));
            byte[] sealedPayload = new byte[packed.Length + 4 + CHECKSUM_BYTES];
            packed.CopyTo(sealedPayload, 0);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(sealedPayload.AsSpan(packed.Length), CHECKSUM_BYTES);
            block.CopyTo(sealedPayload, packed.Length + 4);
            return sealedPayload;
        }

        /// <summary>
        /// The blocks of a received payload, checked before anything is written: at most two saves and the
        /// package name in size, at least three blocks (more are read and left), its checksum when it has one,
        /// the third block the receiver's own package name, the first a whole system save and the second a
        /// whole game save (every byte of each read, its version one this game reads, the marks of each
        /// section there, the service's record in the system save read as the service reads it). Anything
        /// else raises <see cref="MigrationRefusedException"/>; what the club's blocks hold is read as the game
        /// loads it when the saves are written (<see cref="AppData.WriteReceivedSaves"/>).
        /// </summary>
        public static byte[][] ParsePayload(byte[]? payload, string ownPackage)
        {
            if (payload == null || payload.Length == 0)
            {
                throw new MigrationRefusedException("the transfer data is empty") { Damaged = true };
            }
            CheckSize(payload.Length);
            List<byte[]> blocks = new List<byte[]>();
            List<int> starts = new List<int>();
            try
            {
                using ByteArrayInputStream stream = new ByteArrayInputStream(payload);
                while (stream.Available() > 0)
                {
                    if (blocks.Count == MAX_BLOCKS)
                    {
                        throw new MigrationRefusedException("the transfer data holds too many blocks") { Damaged = true };
                    }
                    starts.Add(payload.Length - stream.Available());
                    blocks.Add(StreamUtil.Read(stream, true) ?? Array.Empty<byte>());
                }
            }
            catch (Exception e) when (e is IOException || e is ArgumentException || e is OverflowException)
            {
                throw new MigrationRefusedException("the transfer data is damaged", e) { Damaged = true };
            }
            if (blocks.Count < 3)
            {
                throw new MigrationRefusedException("the transfer data holds " + blocks.Count + " blocks") { Damaged = true };
            }
            CheckChecksum(payload, blocks, starts);
            if (blocks[BLOCK_SYSTEM].Length > MAX_SAVE_BYTES || blocks[BLOCK_SLOT1].Length > MAX_SAVE_BYTES
                || blocks[BLOCK_PACKAGE].Length > MAX_PACKAGE_BYTES)
            {
                throw new MigrationRefusedException("a block of the transfer data is too large") { Damaged = true };
            }
            string package = Encoding.UTF8.GetString(blocks[BLOCK_PACKAGE]);
            if (package != ownPackage)
            {
                if (Config.PRINT)
                {
                    Log.Info("data transfer refused: " + ownPackage + " != " + package);
                }
                throw new MigrationRefusedException("the transfer data comes from another application") { OtherApplication = true };
            }
            try
            {
                AppData.CheckServiceRecord(AppData.CheckSystemSave(blocks[BLOCK_SYSTEM]));
                AppData.CheckGameSave(blocks[BLOCK_SLOT1]);
            }
            catch (Exception e) when (AppData.IsRecordDamage(e))
            {
                throw new MigrationRefusedException("the transferred saves are damaged", e) { Damaged = true };
            }
            return blocks.ToArray();
        }

        // A block after the package name that is, or looks like, a checksum (its length, or its mark) must be
        // the last block and the whole checksum of the bytes before it: a flipped bit in the checksum block
        // itself is damage too. A payload with no such block is one of the builds before the checksum.
        private static void CheckChecksum(byte[] payload, List<byte[]> blocks, List<int> starts)
        {
            int last = blocks.Count - 1;
            Span<byte> digest = stackalloc byte[32];
            for (int i = BLOCK_CHECKSUM; i < blocks.Count; i++)
            {
                byte[] b = blocks[i];
                bool looksLikeChecksum = b.Length == CHECKSUM_BYTES || b.AsSpan().StartsWith(CHECKSUM_MARK);
                if (!looksLikeChecksum)
                {
                    continue;
                }
                SHA256.HashData(payload.AsSpan(0, starts[i]), digest);
                if (i != last || b.Length != CHECKSUM_BYTES || !b.AsSpan().StartsWith(CHECKSUM_MARK)
                    || !CryptographicOperations.FixedTimeEquals(b.AsSpan(CHECKSUM_MARK.Length), digest))
                {
                    throw new MigrationRefusedException("the transfer data fails its checksum") { Damaged = true };
                }
            }
        }

        private static void CheckSize(long bytes)
        {
            if (bytes > MAX_PAYLOAD_BYTES)
            {
                throw new MigrationRefusedException("the transfer data is larger than two saves") { Damaged = true };
            }
        }

        /// <summary>
        /// Writes checked blocks over this device's saves (UI thread; see <see cref="AppData.WriteReceivedSaves"/>);
        /// without a server the file of <paramref name="code"/> is marked taken in the same step.
        /// </summary>
        public static void Apply(byte[][] blocks, string code)
        {
            AppData.GetInstance().WriteReceivedSaves(blocks[BLOCK_SYSTEM], blocks[BLOCK_SLOT1], CheckCode(code), !IsServerConfigured());
        }

        // ---- the requests (worker thread) ----------------------------------------------------------------

        /// <summary>Sends this device's payload; the data code it is kept under. No code is a failure.</summary>
        public static string Send()
        {
            byte[] payload = BuildPayload();
            string? code;
            if (IsServerConfigured())
            {
                LogIn();
                code = VenmarBase.GetInstance().ConnectMigrationStart(payload)?.Trim();
            }
            else
            {
                code = NewCode();
                Storage folder = FileFolder();
                folder.Write(FileName(code), payload);
                if (!folder.Exists(FileName(code)))
                {
                    throw new IOException("the transfer file could not be written");
                }
            }
            if (string.IsNullOrEmpty(code))
            {
                throw new IOException("the transfer got no data code");
            }
            return code;
        }

        /// <summary>The checked blocks kept under <paramref name="code"/>; nothing is written or confirmed yet.</summary>
        public static byte[][] Receive(string code)
        {
            string c = CheckCode(code);
            byte[]? payload;
            if (IsServerConfigured())
            {
                LogIn();
                payload = VenmarBase.Expand(Request("read", c));
            }
            else
            {
                payload = null;
                foreach (Storage folder in FileFolders())
                {
                    payload = ReadFile(folder, FileName(c));
                    if (payload != null)
                    {
                        break;
                    }
                }
                if (payload == null)
                {
                    throw new MigrationRefusedException("there is no transfer file for this data code");
                }
            }
            return ParsePayload(payload, OwnPackage());
        }

        /// <summary>Tells the server that the data of <paramref name="code"/> has been taken (after it was written).</summary>
        public static void Confirm(string code)
        {
            if (IsServerConfigured())
            {
                IntReply(Request("complete", CheckCode(code)));
            }
        }

        /// <summary>Cancels the transfer of <paramref name="code"/>; the state it leaves (-1 none).</summary>
        public static int Cancel(string code)
        {
            if (IsServerConfigured())
            {
                LogIn();
                return IntReply(Request("cancel", CheckCode(code)));
            }
            string name;
            try
            {
                name = FileName(code);
            }
            catch (MigrationRefusedException)
            {
                return Migration.MIGRATION_NONE;
            }
            // the file this device wrote for the transfer goes with it
            foreach (Storage folder in FileFolders())
            {
                if (folder.Exists(name))
                {
                    folder.Delete(name);
                }
            }
            return Migration.MIGRATION_NONE;
        }

        /// <summary>The state of the transfer of <paramref name="code"/>: -1 none, 0 waiting, 1 taken.</summary>
        public static int QueryState(string code)
        {
            if (IsServerConfigured())
            {
                LogIn();
                return IntReply(Request("state", CheckCode(code)));
            }
            try
            {
                string name = FileName(code);
                foreach (Storage folder in FileFolders())
                {
                    if (folder.Exists(name))
                    {
                        return Migration.MIGRATION_START;
                    }
                }
                return Migration.MIGRATION_NONE;
            }
            catch (MigrationRefusedException)
            {
                return Migration.MIGRATION_NONE;
            }
        }

        /// <summary>
        /// The time stamp (seconds) the server keeps for the transfer of <paramref name="code"/> that the
        /// account of <paramref name="backUserId"/> stored; -1 when it keeps none, or without a server.
        /// </summary>
        public static long Check(string code, int backUserId)
        {
            if (!IsServerConfigured())
            {
                return -1;
            }
            LogIn();
            byte[]? reply = Request("check", CheckCode(code), VenmarBase.MakeQuery("back_userid", backUserId));
            if (reply == null)
            {
                throw new IOException("empty reply");
            }
            return long.TryParse(Encoding.UTF8.GetString(reply).Trim(), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out long t) && t >= 1 ? t : -1;
        }

        private static void LogIn()
        {
            VenmarBase service = VenmarBase.GetInstance();
            if (!service.IsLogin())
            {
                service.ConnectLogin(true, false);
            }
        }

        // The code goes in the body, never in the address.
        private static byte[]? Request(string mode, string code, string query = "")
        {
            return VenmarBase.Connect(SCRIPT + VenmarBase.MakeQuery("mode", mode) + query, Encoding.UTF8.GetBytes(code), MAX_REPLY_BYTES);
        }

        private static int IntReply(byte[]? reply)
        {
            if (reply == null)
            {
                throw new IOException("empty reply");
            }
            return JInteger.ParseInt(Encoding.UTF8.GetString(reply).Trim());
        }

        // ---- the files ------------------------------------------------------------------------------

        /// <summary>The full path of the folder a transfer file is written to: the game's data folder.</summary>
        public static string FileFolderPath()
        {
            string? path = IApplication.instance_?.dataPath_;
            if (string.IsNullOrEmpty(path))
            {
                throw new InvalidOperationException("the data folder is not set up");
            }
            return Path.GetFullPath(path);
        }

        private static Storage FileFolder() => Storage.AtFolder(Storage.MEDIA_DATAFOLDER, FileFolderPath());

        // The folders a transfer file is looked for in: the data folder, then rs/, where earlier builds wrote it.
        private static IEnumerable<Storage> FileFolders()
        {
            yield return FileFolder();
            Storage? records = RecordStore.rootStorage_;
            if (records != null && !RecordStore.usePreference_)
            {
                yield return records;
            }
        }

        // The file's bytes when it is a plain file of at most the longest payload, which is all that is read
        // of it; null when there is no such file. A link, a folder, a pipe or a device of that name, an empty
        // file or one too large, is refused before a byte of it is read, as no transfer file.
        private static byte[]? ReadFile(Storage folder, string name)
        {
            try
            {
                return folder.ReadOutsideFile(name, (int)MAX_PAYLOAD_BYTES);
            }
            catch (IOException e)
            {
                throw new MigrationRefusedException("the transfer file cannot be taken: " + e.Message, e);
            }
        }

        /// <summary>
        /// Marks the transfer file of <paramref name="code"/> taken, wherever it lies: it is kept under its
        /// taken name (<see cref="TakenName"/>), so that the same data is not received twice. Nothing happens
        /// when there is none (marked already).
        /// </summary>
        public static void MarkTaken(string code)
        {
            string name = FileName(code);
            foreach (Storage folder in FileFolders())
            {
                if (folder.Exists(name))
                {
                    folder.KeepCopy(name, TakenName(code));
                    folder.Delete(name);
                }
            }
        }

        /// <summary>True for the name of a transfer file, waiting or taken.</summary>
        public static bool IsTransferFileName(string name)
        {
            if (!name.StartsWith(FILE_PREFIX, StringComparison.Ordinal))
            {
                return false;
            }
            string end = name.EndsWith(FILE_EXTENSION, StringComparison.Ordinal) ? FILE_EXTENSION
                : name.EndsWith(TAKEN_EXTENSION, StringComparison.Ordinal) ? TAKEN_EXTENSION : "";
            if (end.Length == 0)
            {
                return false;
            }
            string code = name.Substring(FILE_PREFIX.Length, name.Length - FILE_PREFIX.Length - end.Length);
            try
            {
                return CheckCode(code) == code;
            }
            catch (MigrationRefusedException)
            {
                return false;
            }
        }

        /// <summary>Removes the temporary files that a write of a transfer file cut short left in the data folder.</summary>
        public static void RemoveLeftovers()
        {
            string path;
            try
            {
                path = FileFolderPath();
            }
            catch (InvalidOperationException)
            {
                return;
            }
            Storage.RemoveStaleTempFiles(path, false, "transfer", IsTransferFileName);
        }
    }
}
