using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The save package the support screen sends and receives, and the report it leaves in the data folder.
    /// A package is "save", the format mark '0', the sender's application type, a kind byte (a slot row 0-19,
    /// 0xFE for the two scratch pads, 0xFF for every record of store 0) and then int32-length blocks. A
    /// received package is read whole and checked (every length inside the bytes, the block count the kind
    /// needs, every game save readable) before a single record is written.
    /// </summary>
    public static class SupportPackage
    {
        public const byte KIND_PADS = 0xFE;
        public const byte KIND_ALL = 0xFF;
        public const byte FORMAT_MARK = 0x30;

        /// <summary>The menu rows' ids: every record, both scratch pads, the error text, the inquiry code.</summary>
        public const int ROW_ALL = -1;
        public const int ROW_PADS = -2;
        public const int ROW_ERROR_TEXT = -3;
        public const int ROW_CODE = -4;

        private static readonly byte[] MARK = { (byte)'s', (byte)'a', (byte)'v', (byte)'e' };

        /// <summary>The record of store 0 a slot row sends: 1 + id mod 10 for 0-9, 3 + id mod 10 for 10-19.</summary>
        public static int RecordOfRow(int id) => (id < 10 ? 1 : 3) + id % 10;

        /// <summary>The kind word the information text ends with.</summary>
        public static string KindWord(int id)
        {
            if (id == ROW_PADS) return "all";
            if (id < 0) return "system";
            return (id < 10 ? "save" : "auto") + (id % 10 + 1).ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// The information text of an upload: device, package, versions (the stored system save's, or "e"
        /// when it cannot be read), the error log followed by the kind word, and the remark of a failed
        /// slot read. With <paramref name="clearLog"/> the error log in memory is emptied.
        /// </summary>
        public static string InfoText(AppData hub, int id, string? failedRead, bool clearLog)
        {
            StringBuilder sb = new StringBuilder();
            sb.Append("dev=").Append(hub.platform_ ?? "");
            sb.Append("\npkg=").Append(VenmarPlugin.GetPackageName() ?? "");
            sb.Append("\nver=").Append(AppData.APPLI_VERSION.ToString(CultureInfo.InvariantCulture)).Append(',').Append(StoredVersion());
            sb.Append("\nver_cfg");
            string?[]? strs = hub.sysSave_?.strs;
            string log = strs != null && strs.Length > AppData.SYSSAVES_ERROR ? strs[AppData.SYSSAVES_ERROR] ?? "" : "";
            sb.Append("\nerr=").Append(log).Append(KindWord(id));
            if (failedRead != null)
            {
                sb.Append("<br>failed-read[").Append(failedRead).Append(']');
            }
            if (clearLog && strs != null && strs.Length > AppData.SYSSAVES_ERROR)
            {
                strs[AppData.SYSSAVES_ERROR] = "";
            }
            return sb.ToString();
        }

        private static string StoredVersion()
        {
            try
            {
                byte[]? record = RecordStore.ReadRecord(AppData.RS_SYSTEM, 0);
                if (record == null || record.Length == 0) return "e";
                Property sys = new Property();
                sys.Load(record);
                int[]? ints = sys.ints;
                return ints != null && ints.Length > AppData.SYSSAVEI_VER ? ints[AppData.SYSSAVEI_VER].ToString(CultureInfo.InvariantCulture) : "e";
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                return "e";
            }
        }

        /// <summary>What an upload of a row sends: the information text and the package.</summary>
        public readonly struct Upload
        {
            public readonly string Info;
            public readonly byte[] Package;

            public Upload(string info, byte[] package)
            {
                Info = info;
                Package = package;
            }
        }

        /// <summary>
        /// The information text and the package of row <paramref name="id"/>. A slot whose record cannot be
        /// read is sent as every record instead, and the text says why. Clears the error log in memory.
        /// </summary>
        public static Upload MakeUpload(AppData hub, int id)
        {
            // a save still being written goes out as written
            hub.WaitSaveWritten();
            MemoryStream os = new MemoryStream();
            os.Write(MARK);
            os.WriteByte(FORMAT_MARK);
            os.WriteByte((byte)Config.APPLI_TYPE);
            string? failed = null;
            if (id >= 0 && id <= 19)
            {
                try
                {
                    byte[]? record = RecordStore.ReadRecord(AppData.RS_SYSTEM, RecordOfRow(id));
                    os.WriteByte((byte)id);
                    WriteBlock(os, record);
                    return new Upload(InfoText(hub, id, null, true), os.ToArray());
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    failed = e.Message;
                }
            }
            if (id == ROW_PADS)
            {
                os.WriteByte(KIND_PADS);
                WriteBlock(os, ScratchPad.ReadByteArray(0, 0, 0));
                WriteBlock(os, ScratchPad.ReadByteArray(1, 0, 0));
            }
            else
            {
                os.WriteByte(KIND_ALL);
                if (Config.APPLI_TYPE != Config.APPLITYPE_DOCOMO)
                {
                    RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
                    int n = store.GetNumRecords();
                    for (int r = 0; r < n; r++)
                    {
                        WriteBlock(os, store.ExistRecord(r) ? store.ReadRecord(r) : null);
                    }
                }
                else
                {
                    WriteBlock(os, ScratchPad.ReadByteArray(0, 0, 0));
                }
            }
            return new Upload(InfoText(hub, id, failed, true), os.ToArray());
        }

        private static void WriteBlock(Stream os, byte[]? data)
        {
            Span<byte> len = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(len, data == null ? -1 : data.Length);
            os.Write(len);
            if (data != null) os.Write(data);
        }

        /// <summary>The total size of store 0's records (for the menu); 0 when they cannot be read.</summary>
        public static int StoreSize()
        {
            try
            {
                RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
                long total = 0;
                int n = store.GetNumRecords();
                for (int r = 0; r < n; r++)
                {
                    if (store.ExistRecord(r)) total += store.ReadRecord(r)?.Length ?? 0;
                }
                return (int)Math.Min(int.MaxValue, total);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                return 0;
            }
        }

        // ---- receiving --------------------------------------------------------------------------

        /// <summary>What a received body turned out to be.</summary>
        public enum Outcome
        {
            /// <summary>Nothing was received: the file is not there.</summary>
            Empty,
            /// <summary>The body does not read as a package (a length past the end, blocks missing, a save that does not load).</summary>
            Damaged,
            /// <summary>A whole-store package from a platform whose saves this one cannot read.</summary>
            Incompatible,
            /// <summary>One game save (a slot package or a bare save record), written as slot 1's save.</summary>
            GameSave,
            /// <summary>The scratch pads, which keep nothing here.</summary>
            Pads,
            /// <summary>Every record: the player is asked whether the system save is replaced too.</summary>
            AllRecords,
        }

        /// <summary>A received body, read and checked; nothing has been written yet.</summary>
        public sealed class Received
        {
            public Outcome Outcome;
            public int Sender = -1;
            /// <summary>The blocks, in record order for a whole-store package; one block for a game save.</summary>
            public List<byte[]?> Blocks = new List<byte[]?>();
            /// <summary>Why the body was refused.</summary>
            public string? Problem;
        }

        /// <summary>
        /// Reads a received body whole: a package of the layout above or a bare game save (a body that does
        /// not begin with "save", or of six bytes or fewer). A whole-store package must hold a block for
        /// every record the local store has (<paramref name="localRecords"/>), and every game-save block and
        /// every bare save must load; otherwise the body is <see cref="Outcome.Damaged"/>.
        /// </summary>
        public static Received Read(byte[] body, int localRecords, bool acceptAnySender)
        {
            Received r = new Received();
            if (body.Length == 0)
            {
                r.Outcome = Outcome.Empty;
                return r;
            }
            if (body.Length <= 6 || !body.AsSpan(0, 4).SequenceEqual(MARK))
            {
                return Checked(r, Outcome.GameSave, body);
            }
            r.Sender = body[5];
            int kind = (sbyte)body[6];
            int pos = 7;
            try
            {
                if (kind >= 0)
                {
                    return Checked(r, Outcome.GameSave, ReadBlock(body, ref pos));
                }
                if (kind == unchecked((sbyte)KIND_PADS))
                {
                    r.Blocks.Add(ReadBlock(body, ref pos));
                    r.Blocks.Add(ReadBlock(body, ref pos));
                    r.Outcome = Outcome.Pads;
                    return r;
                }
                if (kind != unchecked((sbyte)KIND_ALL))
                {
                    return Refused(r, "unknown kind " + (kind & 0xFF).ToString(CultureInfo.InvariantCulture));
                }
                if (!acceptAnySender && r.Sender != Config.APPLITYPE_ANDROID && r.Sender != Config.APPLITYPE_IPHONE && r.Sender != Config.APPLI_TYPE)
                {
                    r.Outcome = Outcome.Incompatible;
                    return r;
                }
                int blocks = Config.APPLI_TYPE == Config.APPLITYPE_DOCOMO ? 1 : localRecords;
                for (int i = 0; i < blocks; i++)
                {
                    byte[]? block = ReadBlock(body, ref pos);
                    if (i > 0 && block != null && block.Length > 0 && !LoadsAsSave(block))
                    {
                        return Refused(r, "record " + i.ToString(CultureInfo.InvariantCulture) + " does not load");
                    }
                    r.Blocks.Add(block);
                }
                r.Outcome = Outcome.AllRecords;
                return r;
            }
            catch (EndOfStreamException e)
            {
                return Refused(r, e.Message);
            }
        }

        private static Received Checked(Received r, Outcome outcome, byte[]? save)
        {
            if (save == null || save.Length == 0 || !LoadsAsSave(save))
            {
                return Refused(r, "the game save does not load");
            }
            r.Blocks.Add(save);
            r.Outcome = outcome;
            return r;
        }

        private static Received Refused(Received r, string problem)
        {
            r.Blocks.Clear();
            r.Outcome = Outcome.Damaged;
            r.Problem = problem;
            return r;
        }

        // One int32-length block; -1 is an absent record. A length past the end is the end of the data.
        private static byte[]? ReadBlock(byte[] body, ref int pos)
        {
            if (body.Length - pos < 4) throw new EndOfStreamException("the package ends inside a block length");
            int len = BinaryPrimitives.ReadInt32BigEndian(body.AsSpan(pos, 4));
            pos += 4;
            if (len == -1) return null;
            if (len < 0 || len > body.Length - pos) throw new EndOfStreamException("a block of " + len.ToString(CultureInfo.InvariantCulture) + " bytes with " + (body.Length - pos).ToString(CultureInfo.InvariantCulture) + " left");
            byte[] block = body.AsSpan(pos, len).ToArray();
            pos += len;
            return block;
        }

        private static bool LoadsAsSave(byte[] data)
        {
            try
            {
                Property p = new Property();
                p.Load(data);
                return p.ints != null && p.ints.Length > AppData.SAVEI_WEEK;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                return false;
            }
        }

        /// <summary>Writes a checked game save as slot 1's normal save and sets slot 1's summary.</summary>
        public static void ApplyGameSave(AppData hub, Received r)
        {
            byte[] save = r.Blocks[0]!;
            hub.WaitSaveWritten();
            RecordStore.WriteRecord(AppData.RS_SYSTEM, 1, save);
            SetSummary(hub, 1, save);
            SaveSystemQuietly(hub);
        }

        /// <summary>
        /// Writes a checked whole-store package: records 1 on at once with their slots' summaries, then the
        /// system save with the new summaries, and, with <paramref name="withSystem"/>, the received system
        /// save over it (the application must then end). An absent block leaves its record as it is.
        /// </summary>
        public static void ApplyAll(AppData hub, Received r, bool withSystem)
        {
            hub.WaitSaveWritten();
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            for (int i = 1; i < r.Blocks.Count; i++)
            {
                byte[]? block = r.Blocks[i];
                if (block == null) continue;
                store.WriteRecord(i, block);
                SetSummary(hub, i, block);
            }
            SaveSystemQuietly(hub);
            if (withSystem && r.Blocks.Count > 0 && r.Blocks[0] is byte[] sys && sys.Length > 0)
            {
                store.WriteRecord(0, sys);
            }
        }

        // Records 1-4 are the normal saves of slots 1 and 2 and their interrupted saves.
        private static void SetSummary(AppData hub, int record, byte[] save)
        {
            if (record < 1 || record > 4 || hub.sysSave_ == null) return;
            try
            {
                Property p = new Property();
                p.Load(save);
                AppData.SetSummary(hub.sysSave_, (record - 1) % 2, record >= 3, AppData.SummaryOf(p));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("support: a received save keeps its old summary", e);
            }
        }

        private static void SaveSystemQuietly(AppData hub)
        {
            try
            {
                hub.SaveSystem(false);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("support: system save", e);
            }
        }

        // ---- the report file --------------------------------------------------------------------

        /// <summary>The stamp of a transfer: year.month.day_hour.minute.second, all but the year two digits.</summary>
        public static string Stamp(DateTime t)
        {
            return t.ToString("yyyy'.'MM'.'dd'_'HH'.'mm'.'ss", CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Writes <paramref name="data"/> as <paramref name="name"/> in the data folder (atomically) and
        /// answers the file's full path.
        /// </summary>
        public static string WriteFile(string name, byte[] data)
        {
            Storage s = Storage.Open(Storage.MEDIA_DATAFOLDER, false, null) ?? throw new IOException("no data folder");
            try
            {
                s.Write(name, data);
                string folder = s.Folder ?? "";
                return Path.GetFullPath((folder.EndsWith("/", StringComparison.Ordinal) ? folder : folder + "/") + name);
            }
            finally
            {
                s.Close();
            }
        }
    }
}
