using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using venmar.ui;

namespace venmar.util
{
    /// <summary>The flags of a boot of a hosted game.</summary>
    [Flags]
    public enum BootFlags
    {
        Default = 1,
        AdMob = 4,
        OpenAppliPurchasing = 8,
        OpenPointPurchasing = 16,
        BackToRoot = 32,
        OpenMonthlyPurchasing = 64,
    }

    public static class BootFlagsExtension
    {
        /// <summary>True when every bit of <paramref name="flag"/> is set in <paramref name="source"/>.</summary>
        public static bool HasFlag(BootFlags source, BootFlags flag) => (source & flag) == flag;
    }

    /// <summary>Implemented by one public class of each hosted game's code module.</summary>
    public interface IContainerPlugin
    {
        /// <summary>The hosted game's play state for the given arguments.</summary>
        Dictionary<string, object?>? GetGamePlayData(string[] args);

        /// <summary>The cipher key of the hosted game's records.</summary>
        SecureByteArray? GetEncryptionKey();
    }

    /// <summary>Implemented by one public class of the root game's code module.</summary>
    public interface IRootPlugin
    {
        int GetCoin();

        bool CheckCoin(int num);

        bool UseCoin(int num);
    }

    /// <summary>
    /// The host of the games one application carries: the root game built into it and hosted games in
    /// code modules loaded by name, their record folders and cipher keys, and the snapshots of their static
    /// fields. This build carries one game: it runs at the root and never switches to a hosted one.
    /// </summary>
    public static partial class ApplicationManager
    {
        /// <summary>Name of the code module of the game built into the application.</summary>
        public const string ROOT_ASSEMBLY_NAME = "Game";

        internal static string rootAssemblyName_ = ROOT_ASSEMBLY_NAME;

        /// <summary>Loads a code module by name; tests may put their own registry here.</summary>
        internal static Func<string, Assembly> loader_ = LoadByName;

        /// <summary>The class of the application object before the first hosted boot; null until then.</summary>
        public static Type? firstEntry_;

        /// <summary>The hosted game's code that runs now; null at the root.</summary>
        public static Assembly? currentAssembly_;

        public static string currentAssemblyName_ = ROOT_ASSEMBLY_NAME;

        public static int bootArg_;

        public static BootFlags bootFlag_;

        public static IRootPlugin? rootPlugin_;

        public static string rootFolderBackup_ = "";

        internal static readonly List<KeyValuePair<string, SecureByteArray>> encryptionKeyTable_ =
            new List<KeyValuePair<string, SecureByteArray>>();

        /// <summary>True while no hosted game runs.</summary>
        public static bool IsRootApplication => currentAssembly_ == null;

        public static Assembly? Current => currentAssembly_;

        public static string currentAssemblyName => currentAssemblyName_;

        public static int BootArg => bootArg_;

        public static BootFlags BootFlag => bootFlag_;

        public static void ResetBootFlag() => bootFlag_ = BootFlags.Default;

        private static Assembly LoadByName(string name)
        {
            foreach (Assembly a in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (a.GetName().Name == name) return a;
            }
            return Assembly.Load(new AssemblyName(name));
        }

        private static Assembly? TryLoad(string name, out Exception? error)
        {
            error = null;
            try
            {
                return loader_(name);
            }
            catch (Exception e)
            {
                error = e;
                return null;
            }
        }

        // ---- boot ----------------------------------------------------------------------------------

        public static void Boot(string? assemblyName, BootFlags bootFlags) => Boot(assemblyName, 0, bootFlags);

        /// <summary>
        /// Boots a hosted game, or back to the root with an empty name. This build carries one game: a boot
        /// back to the root before any hosted boot only records its arguments, and booting a hosted game
        /// fails after the module has been found, before anything of the running game is ended.
        /// </summary>
        public static void Boot(string? assemblyName, int arg, BootFlags bootFlags)
        {
            IApplication.RunOnUiThread(() =>
            {
                // The application object stands for the main scene object of the device build.
                if (IApplication.instance_ == null)
                    throw new InvalidOperationException("no scene object named \"main\" or \"Main\" exists");
                if (string.IsNullOrEmpty(assemblyName)) bootFlags |= BootFlags.BackToRoot;
                bootArg_ = arg;
                bootFlag_ = bootFlags;
                // Offscreen renderers would be ended here; the desktop keeps none between frames.
                if (!string.IsNullOrEmpty(assemblyName))
                {
                    if (TryLoad(assemblyName, out _) == null)
                        throw new InvalidOperationException("「" + assemblyName + "」のDLLが見つかりません。");
                    throw new NotSupportedException("This build hosts one game: " + assemblyName + " cannot be booted");
                }
                // Back to the root: only after a hosted boot, which this build never makes.
                if (firstEntry_ == null) return;
                throw new NotSupportedException("This build hosts one game");
            }, true);
        }

        /// <summary>The process-wide list of live images that a release walks; tests may narrow it.</summary>
        internal static Func<IReadOnlyList<Image>> imageList_ = static () => Image.All;

        /// <summary>
        /// Stops every sound, then disposes every loaded resource set and after them every image still alive,
        /// each list from the last entry to the first. Disposal takes an entry off its list.
        /// </summary>
        public static void ReleaseAllResource()
        {
            SoundPlayer.StopAll();
            List<ResourceManager> sets = ResourceManager.All;
            for (int i = sets.Count - 1; i >= 0; i--)
            {
                // A disposal may take more than its own entry away.
                if (i >= sets.Count) continue;
                sets[i]?.Dispose();
            }
            IReadOnlyList<Image> images = imageList_();
            for (int i = images.Count - 1; i >= 0; i--)
            {
                Image? image = images[i];
                if (image != null && !image.IsDisposed) image.Dispose();
            }
        }

        // ---- plugins -------------------------------------------------------------------------------

        /// <summary>A new container plugin of the hosted game; null (logged) when there is none.</summary>
        public static IContainerPlugin? GetContainerPlugin(string assemblyName)
        {
            return Create<IContainerPlugin>(assemblyName, "GetContainerPlugin", "IContainerPlugin", "コンテナプラグイン");
        }

        /// <summary>The root game's plugin, created once; null (logged) when there is none.</summary>
        public static IRootPlugin? GetRootPlugin()
        {
            if (rootPlugin_ != null) return rootPlugin_;
            rootPlugin_ = Create<IRootPlugin>(rootAssemblyName_, "GetRootPlugin", "IRootPlugin", "ルートプラグイン");
            return rootPlugin_;
        }

        private static T? Create<T>(string name, string operation, string interfaceName, string kind) where T : class
        {
            string tag = "[ApplicationManager." + operation + "] ";
            Assembly? assembly = TryLoad(name, out Exception? error);
            if (assembly == null)
            {
                Log.Error(tag + string.Format(CultureInfo.InvariantCulture, "アセンブリ {0} の読み込みに失敗しました。", name), error);
                return null;
            }
            Type? type;
            try
            {
                type = assembly.GetExportedTypes().FirstOrDefault(t => t.IsClass && !t.IsAbstract && t.GetInterfaces().Contains(typeof(T)));
            }
            catch (Exception e)
            {
                Log.Error(tag + string.Format(CultureInfo.InvariantCulture, "アセンブリ {0} の読み込みに失敗しました。", name), e);
                return null;
            }
            if (type == null)
            {
                Log.Info(tag + string.Format(CultureInfo.InvariantCulture, "{0} に {1} を実装したクラスが見つかりません。", name, interfaceName));
                return null;
            }
            Exception? failure = null;
            object? created = null;
            try
            {
                created = Activator.CreateInstance(type);
            }
            catch (Exception e)
            {
                failure = e is TargetInvocationException { InnerException: not null } t ? t.InnerException : e;
            }
            if (created is T plugin) return plugin;
            Log.Info(tag + string.Format(CultureInfo.InvariantCulture, "{0} の{1}メソッドの呼び出しに失敗しました。", name, kind) + "\r\n"
                + string.Format(CultureInfo.InvariantCulture, "{0} の{1}クラスの生成に失敗しました。", name, kind), failure);
            return null;
        }

        /// <summary>
        /// Hands the record folder and the global cipher key to the hosted game and returns its plugin;
        /// null, changing nothing, when it has none. <see cref="EndAssemblyCall"/> gives them back; calls
        /// do not nest.
        /// </summary>
        public static IContainerPlugin? BeginContainerPlugin(string assemblyName)
        {
            IContainerPlugin? plugin = GetContainerPlugin(assemblyName);
            if (plugin == null) return null;
            rootFolderBackup_ = Config.ROOT_FOLDER;
            string trimmed = assemblyName?.Trim() ?? "";
            Config.ROOT_FOLDER = trimmed.Length > 0 && assemblyName != rootAssemblyName_ ? assemblyName + "/" : "";
            RecordStore.Setup();
            Encrypter.BackupKey();
            try
            {
                byte[]? key = GetEncryptionKey(assemblyName)?.Get() ?? plugin.GetEncryptionKey()?.Get();
                if (key != null) Encrypter.SetEncryptionKey(key);
            }
            catch
            {
                // A plugin that cannot give its key must not leave its folder behind.
                EndAssemblyCall();
                throw;
            }
            return plugin;
        }

        public static void EndAssemblyCall()
        {
            Config.ROOT_FOLDER = rootFolderBackup_;
            RecordStore.Setup();
            Encrypter.RestoreKey();
        }

        /// <summary>The hosted game's play state, or null when it has no container plugin.</summary>
        public static Dictionary<string, object?>? GetGamePlayData(string assemblyName, string[] args)
        {
            return (Dictionary<string, object?>?)IApplication.RunOnUiThread(() =>
            {
                IContainerPlugin? plugin = BeginContainerPlugin(assemblyName);
                if (plugin == null) return null;
                try
                {
                    return plugin.GetGamePlayData(args);
                }
                finally
                {
                    EndAssemblyCall();
                }
            }, true);
        }

        /// <summary>Calls the root game's plugin (null when it has none) with the root's record folder.</summary>
        public static T InvokeRootPlugin<T>(Func<IRootPlugin?, T> func)
        {
            return (T)IApplication.RunOnUiThread(() =>
            {
                string folder = Config.ROOT_FOLDER;
                Encrypter.BackupKey();
                try
                {
                    if (func == null) throw new ArgumentNullException(nameof(func));
                    Config.ROOT_FOLDER = "";
                    RecordStore.Setup();
                    return func(GetRootPlugin());
                }
                finally
                {
                    Config.ROOT_FOLDER = folder;
                    RecordStore.Setup();
                    Encrypter.RestoreKey();
                }
            }, true)!;
        }

        // ---- system records ------------------------------------------------------------------------

        /// <summary>
        /// Record store 0 of the hosted game as one block: the record count, then each record's payload
        /// after its length (big-endian int32s). Null when the game has no container plugin.
        /// </summary>
        public static byte[]? ReadSystemRecord(string assemblyName)
        {
            return (byte[]?)IApplication.RunOnUiThread(() =>
            {
                if (BeginContainerPlugin(assemblyName) == null) return null;
                RecordStore? store = null;
                try
                {
                    store = RecordStore.OpenRecordStore(0, assemblyName, GetEncryptionKey(assemblyName)?.Get());
                    int n = store.GetNumRecords();
                    var os = new ByteArrayOutputStream();
                    StreamUtil.WriteInt(os, n);
                    for (int i = 0; i < n; i++)
                    {
                        byte[]? record;
                        try
                        {
                            record = store.ReadRecord(i);
                        }
                        catch (IllegalFileException)
                        {
                            record = ReadWithOtherKeys(store, i, assemblyName);
                        }
                        StreamUtil.Write(os, record, true);
                    }
                    return os.ToByteArray();
                }
                finally
                {
                    store?.CloseRecordStore();
                    EndAssemblyCall();
                }
            }, true);
        }

        // Records scrambled with another game's key are read with the first registered key that fits.
        private static byte[]? ReadWithOtherKeys(RecordStore store, int rcId, string assemblyName)
        {
            foreach (KeyValuePair<string, SecureByteArray> entry in encryptionKeyTable_.ToArray())
            {
                byte[]? key = entry.Value.Get();
                if (key == null) continue;
                Encrypter.SetEncryptionKey(key);
                try
                {
                    byte[]? record = store.ReadRecord(rcId);
                    Log.Info(string.Format(CultureInfo.InvariantCulture,
                        "[ApplicationManager.ReadSystemRecord] {0}「{1}」の暗号化キーが適用されていました。", assemblyName, entry.Key));
                    return record;
                }
                catch (IllegalFileException)
                {
                }
            }
            throw new IllegalFileException("record " + rcId + " of " + assemblyName + " fits no registered key");
        }

        /// <summary>
        /// Writes a block made by <see cref="ReadSystemRecord"/> into record store 0 of the hosted game;
        /// nothing when it has no container plugin. The whole block is checked before the first record is
        /// written, so a damaged block leaves the store as it was. Records beyond the block's count stay.
        /// </summary>
        public static void WriteSystemRecord(string assemblyName, byte[] data)
        {
            IApplication.RunOnUiThread(() =>
            {
                if (BeginContainerPlugin(assemblyName) == null) return;
                RecordStore? store = null;
                try
                {
                    store = RecordStore.OpenRecordStore(0, assemblyName, GetEncryptionKey(assemblyName)?.Get());
                    var input = new ByteArrayInputStream(data ?? throw new ArgumentNullException(nameof(data)));
                    int count = StreamUtil.ReadInt(input);
                    if (count < 0) throw new IllegalFileException("system records with a count of " + count);
                    var records = new List<byte[]>();
                    for (int i = 0; i < count; i++)
                    {
                        byte[] record = StreamUtil.Read(input, true)
                            ?? throw new IllegalFileException("system record " + i + " has no payload");
                        records.Add(record);
                    }
                    for (int i = 0; i < records.Count; i++) store.WriteRecord(i, records[i]);
                }
                finally
                {
                    store?.CloseRecordStore();
                    EndAssemblyCall();
                }
            }, true);
        }

        // ---- cipher keys ---------------------------------------------------------------------------

        private static bool Usable(string? name) => name != null && name.Trim().Length > 0 && !Registered(name);

        private static bool Registered(string name) => encryptionKeyTable_.Any(e => e.Key == name);

        /// <summary>Registers the key the hosted game's plugin gives, once per name.</summary>
        public static void RegisterEncryptionKey(string? assemblyName)
        {
            if (!Usable(assemblyName)) return;
            IContainerPlugin? plugin = GetContainerPlugin(assemblyName!);
            if (plugin == null) return;
            Encrypter.BackupKey();
            try
            {
                encryptionKeyTable_.Add(new KeyValuePair<string, SecureByteArray>(assemblyName!, plugin.GetEncryptionKey() ?? new SecureByteArray()));
            }
            finally
            {
                Encrypter.RestoreKey();
            }
        }

        /// <summary>Registers a key under the name; a name registered before keeps its first key.</summary>
        public static void RegisterEncryptionKey(string? assemblyName, SecureByteArray key)
        {
            if (!Usable(assemblyName)) return;
            encryptionKeyTable_.Add(new KeyValuePair<string, SecureByteArray>(assemblyName!, key));
        }

        public static SecureByteArray? GetEncryptionKey(string? assemblyName)
        {
            foreach (KeyValuePair<string, SecureByteArray> e in encryptionKeyTable_)
            {
                if (e.Key == assemblyName) return e.Value;
            }
            return null;
        }

        /// <summary>The first name, in registration order, whose key has exactly these bytes; null when none.</summary>
        public static string? SearchKeyAssembly(SecureByteArray? key)
        {
            byte[]? bytes = key?.Get();
            foreach (KeyValuePair<string, SecureByteArray> e in encryptionKeyTable_)
            {
                byte[]? other = e.Value.Get();
                if (bytes == null ? other == null : other != null && bytes.AsSpan().SequenceEqual(other)) return e.Key;
            }
            return null;
        }
    }
}
