using System;
using System.IO;
using venmar.tests.Runtime;
using venmar.util;

namespace venmar.tests.Records
{
    using Storage = venmar.util.Storage;

    /// <summary>
    /// A temporary data folder in place of the user's, with a fresh application object pointing at it and
    /// the record stores set up over its "rs" folder. Puts the storage and record settings back afterwards.
    /// </summary>
    public sealed class DataFolder : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly IPreferenceStore oldPrefs_ = PlayerPrefs.Store;

        public string Root { get; }
        public string Files => Path.Combine(Root, "files");
        public string Records => Path.Combine(Root, "rs");

        public DataFolder()
        {
            Root = Path.Combine(Path.GetTempPath(), "data-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Root);
            new IApplication(Root);
            Encrypter.Reset();
            PlayerPrefs.Store = new PreferenceFile();
            RecordStore.SetPreferenceMode(false);
            RecordStore.resourceFiles_ = null;
            RecordStore.testDataDialog_ = false;
            RecordStore.Setup();
        }

        /// <summary>Puts a file at <paramref name="relative"/> below the record folder.</summary>
        public string PutRecordFile(string relative, byte[] content)
        {
            string full = Path.Combine(Records, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, content);
            return full;
        }

        public byte[] RecordFile(string relative) => File.ReadAllBytes(Path.Combine(Records, relative));

        public void Dispose()
        {
            Storage.partialWriteHook_ = null;
            Storage.heapName_.Clear();
            Storage.heapData_.Clear();
            Config.ROOT_FOLDER = "";
            Config.USE_HEAP_STORAGE = false;
            Config.MULTIPLE_PACKAGE = false;
            Config.DEBUG = false;
            ActionReplay.mode_ = ActionReplay.Modes.None;
            Encrypter.Reset();
            PlayerPrefs.Store = oldPrefs_;
            RecordStore.rootStorage_ = null;
            RecordStore.resourceFiles_ = null;
            RecordStore.testDataDialog_ = false;
            RecordStore.testDataQuestion_ = null;
            app_.Dispose();
            try { Directory.Delete(Root, true); } catch (IOException) { }
        }
    }
}
