using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;
using venmar.engine;

namespace venmar.util
{
    /// <summary>
    /// Development tool: records the mouse input of a run frame by frame, together with the record
    /// folder, into a replay file, and plays such a file back in place of the live mouse. Only the
    /// development environment feeds and reads it. UI thread only.
    /// </summary>
    public static class ActionReplay
    {
        public enum Modes
        {
            None = 0,
            Record = 1,
            Play = 2,
        }

        /// <summary>One frame of mouse input.</summary>
        public sealed class Record
        {
            public float[] scrollDelta_ = new float[2];
            public float[] position_ = new float[3];
            public bool[] button_ = new bool[2];
            public bool[] buttonDown_ = new bool[2];
            public bool[] buttonUp_ = new bool[2];
            public float wheel_;
            public bool capture_;
        }

        /// <summary>First int32 from which a file is of the legacy format (where it is the record count).</summary>
        private const int LEGACY_MARK = 11;
        private const int VERSION = 1;

        public const string PREF_RECORD = "DEVCMD_REPLAY_RECORD";
        public const string PREF_PLAY = "DEVCMD_REPLAY_PLAY";
        public const string PREF_CAPTURE = "DEVCMD_REPLAY_CAPTURE";
        public const string RECORD_FILE = "default.bin";

        /// <summary>The active mode; while it is not None, file writes are skipped.</summary>
        public static volatile Modes mode_ = Modes.None;
        public static Modes reserveMode_ = Modes.None;
        public static List<Record> records_ = new List<Record>();
        public static Queue<Record> replay_ = new Queue<Record>();
        public static bool captureEnable_;
        public static bool oldVersion_;
        public static Queue<Record>? oldReplay_;
        public static bool start_;
        public static Dictionary<string, byte[]> backup_ = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        public static bool backupExist_;

        private static string recordPref_ = "off";
        private static bool replayFileExists_;

        /// <summary>The development project's replay folder; relative to the working directory.</summary>
        public static string ReplayFolder { get; set; } = Path.Combine("Resources", "Replay");

        /// <summary>The record folder when set (tests); else the persistent data folder, the product name and "rs".</summary>
        public static string? RecordFolderOverride { get; set; }

        public static string RecordFolder
        {
            get
            {
                if (RecordFolderOverride != null) return RecordFolderOverride;
                IEngine engine = IApplication.GetCurrentApp()?.Engine
                    ?? throw new InvalidOperationException("The input replay needs the engine's data folder.");
                return engine.PersistentDataPath + "/" + engine.ProductName + "/rs";
            }
        }

        /// <summary>The configured mode: Record when recording was on at creation, else Play when a replay file existed.</summary>
        public static Modes Mode
            => recordPref_ == "on" ? Modes.Record : replayFileExists_ ? Modes.Play : Modes.None;

        /// <summary>Reads the record preference and whether a replay file exists.</summary>
        public static void Create()
        {
            recordPref_ = PlayerPrefs.Store.GetString(PREF_RECORD, "off");
            replayFileExists_ = CheckReplayFile();
        }

        private static string PlayName() => PlayerPrefs.Store.GetString(PREF_PLAY, "");

        /// <summary>True when a replay file is named and exists in the replay folder.</summary>
        public static bool CheckReplayFile()
        {
            string name = PlayName();
            if (name.Length == 0 || !Directory.Exists(ReplayFolder)) return false;
            return IsPlainName(name + ".bin") && File.Exists(Path.Combine(ReplayFolder, name + ".bin"));
        }

        /// <summary>Prepares the mode that the first form change activates.</summary>
        public static void Init()
        {
            if (Mode != Modes.None)
            {
                Config.SHOW_DEBUG = false;
                Config.SHOW_FPS = false;
                Config.SHOW_MEM = false;
                Config.DEBUG = false;
            }
            reserveMode_ = Modes.None;
            if (replayFileExists_ && Directory.Exists(ReplayFolder))
            {
                Load(File.ReadAllBytes(Path.Combine(ReplayFolder, PlayName() + ".bin")));
                reserveMode_ = Modes.Play;
            }
            if (PlayerPrefs.Store.GetString(PREF_RECORD, "off") == "on")
            {
                reserveMode_ = Modes.Record;
                if (!oldVersion_) replay_.Clear();
            }
            if (PlayerPrefs.Store.GetString(PREF_CAPTURE, "off") == "on") captureEnable_ = true;
            if (oldVersion_ && reserveMode_ != Modes.None)
            {
                oldReplay_ = replay_;
                replay_ = new Queue<Record>();
            }
        }

        /// <summary>Activates the prepared mode at the first form change; a legacy replay waits for the first game form.</summary>
        public static void Start(FormBase form)
        {
            if (oldVersion_ && oldReplay_ != null && !Regex.IsMatch(form.GetType().Name, "(Boot|Title)", RegexOptions.CultureInvariant))
            {
                replay_ = oldReplay_;
                oldReplay_ = null;
            }
            if (start_) return;
            start_ = true;
            mode_ = reserveMode_;
        }

        /// <summary>Records this frame's mouse input (a re-recorded legacy replay copies its own records).</summary>
        public static void Push(bool capture)
        {
            if (oldVersion_ && replay_.Count > 0)
            {
                records_.Add(replay_.Peek());
                return;
            }
            var r = new Record { capture_ = capture };
            IMouseInput? mouse = EngineInput.Mouse;
            if (mouse != null)
            {
                for (int i = 0; i < 2; i++)
                {
                    r.button_[i] = mouse.GetButton(i);
                    r.buttonDown_[i] = mouse.GetButtonDown(i);
                    r.buttonUp_[i] = mouse.GetButtonUp(i);
                }
                (r.position_[0], r.position_[1], r.position_[2]) = mouse.Position;
                (r.scrollDelta_[0], r.scrollDelta_[1]) = mouse.ScrollDelta;
                r.wheel_ = mouse.Wheel;
            }
            records_.Add(r);
        }

        /// <summary>The next record to play, or null when none is left.</summary>
        public static Record? Pop() => replay_.Count > 0 ? replay_.Dequeue() : null;

        /// <summary>The bytes of a replay file of the recorded frames and the current record folder.</summary>
        public static byte[] Save()
        {
            using var ms = new MemoryStream();
            WriteInt(ms, VERSION);
            WriteInt(ms, records_.Count);
            foreach (Record r in records_)
            {
                WriteFloat(ms, r.scrollDelta_[0]);
                WriteFloat(ms, r.scrollDelta_[1]);
                WriteFloat(ms, r.position_[0]);
                WriteFloat(ms, r.position_[1]);
                WriteFloat(ms, r.position_[2]);
                WriteFloat(ms, r.wheel_);
                ms.WriteByte(r.capture_ ? (byte)1 : (byte)0);
                for (int b = 0; b < 2; b++)
                {
                    ms.WriteByte(r.button_[b] ? (byte)1 : (byte)0);
                    ms.WriteByte(r.buttonDown_[b] ? (byte)1 : (byte)0);
                    ms.WriteByte(r.buttonUp_[b] ? (byte)1 : (byte)0);
                }
            }
            string folder = RecordFolder;
            string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder) : Array.Empty<string>();
            Array.Sort(files, StringComparer.Ordinal);
            WriteInt(ms, files.Length);
            foreach (string f in files)
            {
                byte[] name = Encoding.UTF8.GetBytes(Path.GetFileName(f));
                WriteInt(ms, name.Length);
                ms.Write(name);
                byte[] data = File.ReadAllBytes(f);
                WriteInt(ms, data.Length);
                ms.Write(data);
            }
            return ms.ToArray();
        }

        /// <summary>
        /// Reads a replay file into the queue. A current-format file also replaces the record folder by
        /// its embedded files, keeping the folder's old contents for <see cref="Restore"/>. The whole
        /// file is read and checked before the folder is touched: a damaged file, or an embedded name
        /// that is not a plain file name, is refused with <see cref="IOException"/>.
        /// </summary>
        public static void Load(byte[] bytes)
        {
            string folder = RecordFolder;
            Directory.CreateDirectory(folder);
            replay_.Clear();
            oldVersion_ = false;
            backupExist_ = false;

            var reader = new Reader(bytes);
            int first = reader.Int();
            if (first < LEGACY_MARK)
            {
                int version = first;
                int count = reader.Count(6 * 4 + 6);
                var records = new List<Record>(count);
                for (int i = 0; i < count; i++)
                {
                    var r = new Record();
                    r.scrollDelta_[0] = reader.Float();
                    r.scrollDelta_[1] = reader.Float();
                    r.position_[0] = reader.Float();
                    r.position_[1] = reader.Float();
                    r.position_[2] = reader.Float();
                    r.wheel_ = reader.Float();
                    if (version >= 1) r.capture_ = reader.Bool();
                    for (int b = 0; b < 2; b++)
                    {
                        r.button_[b] = reader.Bool();
                        r.buttonDown_[b] = reader.Bool();
                        r.buttonUp_[b] = reader.Bool();
                    }
                    records.Add(r);
                }
                int fileCount = reader.Count(8);
                var files = new List<(string name, byte[] data)>(fileCount);
                for (int i = 0; i < fileCount; i++)
                {
                    string name = Encoding.UTF8.GetString(reader.Block());
                    if (!IsPlainName(name)) throw new IOException("Replay file: refused embedded file name \"" + name + "\"");
                    files.Add((name, reader.Block()));
                }
                foreach (Record r in records) replay_.Enqueue(r);

                backup_.Clear();
                foreach (string f in Directory.GetFiles(folder))
                {
                    backup_[Path.GetFileName(f)] = File.ReadAllBytes(f);
                    File.Delete(f);
                }
                backupExist_ = true;
                foreach ((string name, byte[] data) in files) File.WriteAllBytes(Path.Combine(folder, name), data);
            }
            else
            {
                int count = first;
                if ((long)count * (5 * 4 + 3) > reader.Left) throw new EndOfStreamException("Replay file: record count past the end");
                for (int i = 0; i < count; i++)
                {
                    var r = new Record();
                    r.scrollDelta_[0] = reader.Float();
                    r.scrollDelta_[1] = reader.Float();
                    r.position_[0] = reader.Float();
                    r.position_[1] = reader.Float();
                    r.position_[2] = reader.Float();
                    r.button_[0] = reader.Bool();
                    r.buttonDown_[0] = reader.Bool();
                    r.buttonUp_[0] = reader.Bool();
                    replay_.Enqueue(r);
                }
                backup_.Clear();
                oldVersion_ = true;
            }
        }

        /// <summary>Puts the record folder back as it was before a replay replaced it.</summary>
        public static void Restore()
        {
            if (!backupExist_) return;
            string folder = RecordFolder;
            Directory.CreateDirectory(folder);
            foreach (string f in Directory.GetFiles(folder)) File.Delete(f);
            foreach (KeyValuePair<string, byte[]> e in backup_) File.WriteAllBytes(Path.Combine(folder, e.Key), e.Value);
            backupExist_ = false;
        }

        /// <summary>At quit while recording: writes the recording as "default.bin" in the replay folder.</summary>
        public static void SaveRecording()
        {
            Directory.CreateDirectory(ReplayFolder);
            string path = Path.Combine(ReplayFolder, RECORD_FILE);
            string temp = path + ".tmp";
            File.WriteAllBytes(temp, Save());
            File.Move(temp, path, true);
            Log.DebugLog("リプレイが記録されました。 " + Path.GetFullPath(path));
            if (ask_(ASK_TITLE, ASK_TEXT) == ui.Dialog.BUTTON_YES) openFolder_(Path.GetFullPath(ReplayFolder));
        }

        internal const string ASK_TITLE = "ﾒｯｾｰｼﾞ";
        internal const string ASK_TEXT = "リプレイが記録されました。\nフォルダを開きますか？";

        /// <summary>Asks the yes/no question (title, text) and answers the button; replaced in tests.</summary>
        internal static Func<string, string, int> ask_ = AskNative;

        /// <summary>Shows a folder in the system's file browser; replaced in tests.</summary>
        internal static Action<string> openFolder_ = OpenFolder;

        // The native message box. The program is quitting, so a drawn one would never be answered: no.
        private static int AskNative(string title, string text)
        {
            if (Config.GUI_DIALOG) return ui.Dialog.BUTTON_NO;
            var dialog = new ui.Dialog(ui.Dialog.DIALOG_YESNO, title);
            dialog.SetText(text);
            return dialog.Show();
        }

        // The folder is handed to the system's opener as its one argument; no shell reads it.
        private static void OpenFolder(string folder)
        {
            string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var info = new System.Diagnostics.ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(folder);
            try
            {
                System.Diagnostics.Process.Start(info)?.Dispose();
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception || e is InvalidOperationException)
            {
                Log.Info("ActionReplay: " + opener + " could not be started", e);
            }
        }

        /// <summary>
        /// Whether the replay queue has run out so that a playing run ends: in Play mode with a
        /// current-format file, with a legacy file once its held queue has been swapped in and used up.
        /// </summary>
        public static bool IsFinished()
        {
            if (replay_.Count > 0) return false;
            if (oldVersion_) return oldReplay_ == null;
            return mode_ == Modes.Play;
        }

        /// <summary>Forgets all replay state (tests).</summary>
        internal static void Reset()
        {
            mode_ = Modes.None;
            reserveMode_ = Modes.None;
            records_ = new List<Record>();
            replay_ = new Queue<Record>();
            captureEnable_ = false;
            oldVersion_ = false;
            oldReplay_ = null;
            start_ = false;
            backup_.Clear();
            backupExist_ = false;
            recordPref_ = "off";
            replayFileExists_ = false;
            RecordFolderOverride = null;
            ReplayFolder = Path.Combine("Resources", "Replay");
            ask_ = AskNative;
            openFolder_ = OpenFolder;
        }

        /// <summary>A single file name: not empty, no separator, no parent or current folder, no rooted or drive part.</summary>
        private static bool IsPlainName(string name)
        {
            if (name.Length == 0 || name == "." || name == "..") return false;
            if (name.IndexOf('/') >= 0 || name.IndexOf('\\') >= 0 || name.IndexOf(':') >= 0 || name.IndexOf('\0') >= 0) return false;
            return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
        }

        private static void WriteInt(Stream s, int v)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(b, v);
            s.Write(b);
        }

        private static void WriteFloat(Stream s, float v) => WriteInt(s, BitConverter.SingleToInt32Bits(v));

        /// <summary>Big-endian reader; reading past the end is the end-of-data error.</summary>
        private sealed class Reader
        {
            private readonly byte[] data_;
            private int pos_;

            public Reader(byte[] data) => data_ = data;

            public int Left => data_.Length - pos_;

            private void Need(long n)
            {
                if (n < 0 || n > Left) throw new EndOfStreamException("Replay file: data past the end");
            }

            public int Int()
            {
                Need(4);
                int v = BinaryPrimitives.ReadInt32BigEndian(data_.AsSpan(pos_, 4));
                pos_ += 4;
                return v;
            }

            public float Float() => BitConverter.Int32BitsToSingle(Int());

            public bool Bool()
            {
                Need(1);
                return data_[pos_++] == 1;
            }

            /// <summary>A count of items of at least <paramref name="minItemSize"/> bytes each that must fit in what is left.</summary>
            public int Count(int minItemSize)
            {
                int n = Int();
                if (n < 0) throw new IOException("Replay file: negative count");
                Need((long)n * minItemSize);
                return n;
            }

            public byte[] Block()
            {
                int n = Int();
                Need(n);
                byte[] b = data_.AsSpan(pos_, n).ToArray();
                pos_ += n;
                return b;
            }
        }
    }
}
