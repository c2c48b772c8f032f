using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The payload that moves a club to another device and the requests that carry it. The payload is three
    /// byte blocks (each an int32 length, -1 for none, then the bytes): the system record, the record of the
    /// first slot's normal save, and the application's package name, which the receiver checks. With a
    /// server configured it goes through the service's transfer script, the data code in the request body;
    /// without one it is written to a file in the data folder named by the data code, for the player to
    /// carry to the other machine. The operations that talk to a server or a file run on a worker thread;
    /// writing the received saves runs on the UI thread.
    /// </summary>
    public static class MigrationTransfer
    {
        public const int BLOCK_SYSTEM = 0;
        public const int BLOCK_SLOT1 = 1;
        public const int BLOCK_PACKAGE = 2;

        /// <summary>Characters of a data code.</summary>
        public const int CODE_LENGTH = 12;

        /// <summary>Most blocks a received payload is split into.</summary>
        public const int MAX_BLOCKS = 16;

        /// <summary>The transfer script of the service.</summary>
        public const string SCRIPT = "migration.php";

        /// <summary>Letters of a made data code: no 0/O or 1/I, so that a code read aloud is typed right.</summary>
        private const string CODE_LETTERS = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

        /// <summary>True when a transfer server is configured; else the payload goes through a file.</summary>
        public static bool IsServerConfigured()
        {
            return !VenmarBase.OfflineMode && !string.IsNullOrEmpty(VenmarBase.GetInstance().GetHost());
        }

        /// <summary>The name of the file that carries the payload of <paramref name="code"/>.</summary>
        public static string FileName(string code) => "transfer_" + CheckCode(code) + ".dat";

        /// <summary>
        /// A data code as typed, trimmed and upper-cased; raises <see cref="MigrationRefusedException"/> for
        /// anything but 1 to 12 letters and digits, so that a code never changes what a path or a request does.
        /// </summary>
        public static string CheckCode(string? code)
        {
            string c = (code ?? "").Trim().ToUpperInvariant();
            if (c.Length == 0 || c.Length > CODE_LENGTH)
            {
                throw new MigrationRefusedException("a data code has 1 to " + CODE_LENGTH + " characters");
            }
            foreach (char ch in c)
            {
                if (!(ch >= 'A' && ch <= 'Z') && !(ch >= '0' && ch <= '9'))
                {
                    throw new MigrationRefusedException("a data code holds letters and digits only");
                }
            }
            return c;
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

        /// <summary>The payload of this device: its system record, its slot-1 save and its package name.</summary>
        public static byte[] BuildPayload()
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            byte[]? system = store.ReadRecord(AppData.RSSYS_SYSSAVE);
            byte[]? slot1 = store.ReadRecord(AppData.RSSYS_SAVE1);
            if (system == null || system.Length == 0)
            {
                throw new IllegalFileException("there is no system save to send");
            }
            if (slot1 == null || slot1.Length == 0)
            {
                throw new MigrationRefusedException("slot 1 holds no saved game to send");
            }
            return Pack(system, slot1, Encoding.UTF8.GetBytes(OwnPackage()));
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
        /// The blocks of a received payload, checked before anything is written: at least three blocks (more
        /// are read and left), the third the receiver's own package name, the first a system save and the
        /// second a game save that decode. Anything else raises <see cref="MigrationRefusedException"/>.
        /// </summary>
        public static byte[][] ParsePayload(byte[]? payload, string ownPackage)
        {
            if (payload == null || payload.Length == 0)
            {
                throw new MigrationRefusedException("the transfer data is empty");
            }
            List<byte[]> blocks = new List<byte[]>();
            try
            {
                using ByteArrayInputStream stream = new ByteArrayInputStream(payload);
                while (stream.Available() > 0)
                {
                    if (blocks.Count == MAX_BLOCKS)
                    {
                        throw new MigrationRefusedException("the transfer data holds too many blocks");
                    }
                    blocks.Add(StreamUtil.Read(stream, true) ?? Array.Empty<byte>());
                }
            }
            catch (Exception e) when (e is IOException || e is ArgumentException || e is OverflowException)
            {
                throw new MigrationRefusedException("the transfer data is damaged", e);
            }
            if (blocks.Count < 3)
            {
                throw new MigrationRefusedException("the transfer data holds " + blocks.Count + " blocks");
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
                AppData.DecodeSystemSave(blocks[BLOCK_SYSTEM]);
                AppData.CheckGameSave(blocks[BLOCK_SLOT1]);
            }
            catch (Exception e) when (e is IOException || e is FormatException || e is ArgumentException || e is OverflowException)
            {
                throw new MigrationRefusedException("the transferred saves are damaged", e);
            }
            return blocks.ToArray();
        }

        /// <summary>Writes checked blocks over this device's saves (UI thread; see <see cref="AppData.WriteReceivedSaves"/>).</summary>
        public static void Apply(byte[][] blocks)
        {
            AppData.GetInstance().WriteReceivedSaves(blocks[BLOCK_SYSTEM], blocks[BLOCK_SLOT1]);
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
                Folder().Write(FileName(code), payload);
                if (!Folder().Exists(FileName(code)))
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
                payload = Folder().Read(FileName(c));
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
            if (Folder().Exists(name))
            {
                Folder().Delete(name);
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
                return Folder().Exists(FileName(code)) ? Migration.MIGRATION_START : Migration.MIGRATION_NONE;
            }
            catch (MigrationRefusedException)
            {
                return Migration.MIGRATION_NONE;
            }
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
        private static byte[]? Request(string mode, string code)
        {
            return VenmarBase.Connect(SCRIPT + VenmarBase.MakeQuery("mode", mode), Encoding.UTF8.GetBytes(code));
        }

        private static int IntReply(byte[]? reply)
        {
            if (reply == null)
            {
                throw new IOException("empty reply");
            }
            return JInteger.ParseInt(Encoding.UTF8.GetString(reply).Trim());
        }

        private static Storage Folder() => RecordStore.rootStorage_ ?? throw new InvalidOperationException("the data folder is not set up");
    }
}
