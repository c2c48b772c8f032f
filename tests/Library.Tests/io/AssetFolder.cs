using System;
using System.IO;
using venmar.tests.Runtime;
using venmar.util;

namespace venmar.tests.Archive
{
    /// <summary>
    /// A temporary resource root with its "Data/" folder, in place of the one beside the program, for one
    /// test. Puts the reader's settings and the switches it reads back afterwards.
    /// </summary>
    public sealed class AssetFolder : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly string oldRoot_ = AssetReader.ResourceRoot;
        private readonly float oldDensity_ = DisplayMetrics.Density;
        private readonly string[]? oldPacks_ = Language.langPackFolders_;

        public string Root { get; }
        public string Data { get; }

        public AssetFolder()
        {
            Root = Path.Combine(Path.GetTempPath(), "assets-" + Guid.NewGuid().ToString("N"));
            Data = Path.Combine(Root, "Data");
            Directory.CreateDirectory(Data);
            AssetReader.ResourceRoot = Root;
            AssetReader.Reset();
            AssetReader.SetSecurity(null, false);
        }

        /// <summary>Writes a resource file at <paramref name="path"/> below "Data/".</summary>
        public string Put(string path, byte[] content)
        {
            string full = Path.Combine(Data, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, content);
            return full;
        }

        public string Put(string path, string text) => Put(path, System.Text.Encoding.UTF8.GetBytes(text));

        /// <summary>Settles the density class and forgets the file list, as a fresh start on such a device.</summary>
        public void Density(float density)
        {
            DisplayMetrics.Density = density;
            AssetReader.Reset();
            AssetReader._init();
        }

        public void Dispose()
        {
            AssetReader.ResourceRoot = oldRoot_;
            AssetReader.Reset();
            AssetReader.SetSecurity(null, false);
            DisplayMetrics.Density = oldDensity_;
            Language.langPackFolders_ = oldPacks_;
            Language.UseResourceLanguage = true;
            Config.ROOT_FOLDER = "";
            Config.DEBUG = false;
            app_.Dispose();
            try { Directory.Delete(Root, true); } catch (IOException) { }
        }
    }
}
