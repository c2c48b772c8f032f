using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    // The folders under the writes: their stale temporary files, flushing them after a move, and
    // whether the data folder can be written at all.
    public partial class Storage
    {
        /// <summary>
        /// The name <see cref="WriteReplacing"/> gives its temporary file: "~", the target's name, a dot,
        /// eight hexadecimal digits and ".tmp".
        /// </summary>
        [GeneratedRegex(@"^~(?<target>.+)\.[0-9a-f]{8}\.tmp$", RegexOptions.CultureInvariant)]
        private static partial Regex OwnTempName { get; }

        private static readonly object sweptLock_ = new object();
        private static readonly HashSet<string> swept_ = new HashSet<string>(StringComparer.Ordinal);

        /// <summary>Called with the folder after a replacing move was flushed (tests).</summary>
        internal static Action<string, bool>? folderFlushedHook_;

        /// <summary>Set once the unwritable data folder has been reported.</summary>
        internal static bool unwritableReported_;

        /// <summary>True for the name of a temporary file of <see cref="WriteReplacing"/> (of any target).</summary>
        internal static bool IsOwnTempFile(string fileName) => OwnTempName.IsMatch(fileName);

        /// <summary>The target's name of a temporary file of <see cref="WriteReplacing"/>; null for any other name.</summary>
        internal static string? TempTarget(string fileName)
        {
            Match m = OwnTempName.Match(fileName);
            return m.Success ? m.Groups["target"].Value : null;
        }

        /// <summary>
        /// Removes the temporary files that writes cut short left in <paramref name="folder"/> (and its
        /// sub-folders when <paramref name="deep"/>): only names of this class's own form, and of those only
        /// the ones whose target <paramref name="owns"/> accepts (all when null). A running write holds its
        /// temporary file open for itself alone (a game on the same folder in another process), so a file
        /// that can be opened so is one that nobody writes any more, however new it is. Each
        /// <paramref name="owner"/> sweeps a folder once in a run. Returns how many went; a folder that
        /// cannot be listed is left alone.
        /// </summary>
        internal static int RemoveStaleTempFiles(string folder, bool deep, string owner, Func<string, bool>? owns = null)
        {
            string key = owner + ":" + Path.GetFullPath(folder) + (deep ? "/**" : "/*");
            lock (sweptLock_)
            {
                if (!swept_.Add(key)) return 0;
            }
            int removed = 0;
            try
            {
                if (!Directory.Exists(folder)) return 0;
                foreach (string file in Directory.EnumerateFiles(folder, "~*.tmp", deep ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly))
                {
                    string? target = TempTarget(Path.GetFileName(file));
                    if (target == null || (owns != null && !owns(target))) continue;
                    try
                    {
                        if (RemoveUnheld(file)) removed++;
                    }
                    catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                    {
                        Log.Info("stale temporary file " + file, e);
                    }
                }
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Info("stale temporary files of " + folder, e);
            }
            if (removed > 0) Log.Info("removed " + removed + " temporary files of cut-short writes in " + folder);
            return removed;
        }

        // Removes the file unless a write holds it: it is opened for this sweep alone and goes as it is closed.
        private static bool RemoveUnheld(string file)
        {
            try
            {
                using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
                return true;
            }
            catch (IOException) when (File.Exists(file))
            {
                // a running write has it
                return false;
            }
            catch (FileNotFoundException)
            {
                return false;
            }
        }

        /// <summary>Forgets which folders were swept, so that the next open sweeps again (tests).</summary>
        internal static void ForgetSweeps()
        {
            lock (sweptLock_) swept_.Clear();
        }

        /// <summary>
        /// Flushes the folder's entries to disk, so that a move into it survives a power loss; false where
        /// the system cannot flush a folder (Windows) or the flush failed. Never throws.
        /// </summary>
        internal static bool FlushFolder(string folder)
        {
            bool flushed = false;
            try
            {
                flushed = Posix.FlushFolder(folder);
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException || e is IOException)
            {
                flushed = false;
            }
            folderFlushedHook_?.Invoke(folder, flushed);
            return flushed;
        }

        // The folders whose flush a batch of writes on this thread has put off; none outside a batch.
        [ThreadStatic]
        private static HashSet<string>? deferredFolders_;

        /// <summary>
        /// Puts off the folder flushes of the writes made on this thread until the returned batch is disposed,
        /// which then flushes each folder once. Every file is still on disk before it replaces the old one;
        /// only the folder entries of several moves go to disk together. Batches nest: the outermost flushes.
        /// </summary>
        public static IDisposable BatchWrites()
        {
            if (deferredFolders_ != null) return new WriteBatch(null);
            HashSet<string> folders = new HashSet<string>(StringComparer.Ordinal);
            deferredFolders_ = folders;
            return new WriteBatch(folders);
        }

        private sealed class WriteBatch : IDisposable
        {
            private HashSet<string>? folders_;

            public WriteBatch(HashSet<string>? folders)
            {
                folders_ = folders;
            }

            public void Dispose()
            {
                HashSet<string>? folders = folders_;
                if (folders == null) return;
                folders_ = null;
                deferredFolders_ = null;
                foreach (string folder in folders) FlushFolder(folder);
            }
        }

        private static void FlushFolderOrDefer(string folder)
        {
            HashSet<string>? deferred = deferredFolders_;
            if (deferred != null) deferred.Add(folder);
            else FlushFolder(folder);
        }

        /// <summary>
        /// Says once in a run, on the log that the host prints, that the data folder cannot be written and
        /// so saves and settings will not be kept. Creates the folder when it is missing. False when it
        /// cannot be written.
        /// </summary>
        internal static bool CheckDataFolder(string dataPath)
        {
            if (string.IsNullOrEmpty(dataPath)) return true;
            try
            {
                Directory.CreateDirectory(dataPath);
                RemoveStaleTempFiles(dataPath, false, "data folder check", target => target == "write-check");
                string probe = Path.Combine(dataPath, "~write-check." + Guid.NewGuid().ToString("N").Substring(0, 8) + ".tmp");
                using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is NotSupportedException)
            {
                lock (sweptLock_)
                {
                    if (unwritableReported_) return false;
                    unwritableReported_ = true;
                }
                Log.DebugLog("The data folder " + dataPath + " cannot be written (" + e.Message + "): saves and settings will not be kept.");
                return false;
            }
        }

        // fsync of a folder through the C library, where there is one.
        private static unsafe class Posix
        {
            private static readonly object lock_ = new object();
            private static bool loaded_;
            private static delegate* unmanaged<byte*, int, int> open_;
            private static delegate* unmanaged<int, int> fsync_;
            private static delegate* unmanaged<int, int> close_;
            private static delegate* unmanaged<byte*, byte*, int> link_;

            private static readonly string[] Libraries = { "libc.so.6", "libc.so.7", "libc.so", "/usr/lib/libSystem.B.dylib", "libSystem.dylib" };

            private static bool Load()
            {
                lock (lock_)
                {
                    if (loaded_) return open_ != null;
                    loaded_ = true;
                    if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())) return false;
                    foreach (string name in Libraries)
                    {
                        if (!NativeLibrary.TryLoad(name, out IntPtr lib)) continue;
                        if (NativeLibrary.TryGetExport(lib, "open", out IntPtr open)
                            && NativeLibrary.TryGetExport(lib, "fsync", out IntPtr fsync)
                            && NativeLibrary.TryGetExport(lib, "close", out IntPtr close))
                        {
                            open_ = (delegate* unmanaged<byte*, int, int>)open;
                            fsync_ = (delegate* unmanaged<int, int>)fsync;
                            close_ = (delegate* unmanaged<int, int>)close;
                            if (NativeLibrary.TryGetExport(lib, "link", out IntPtr link)) link_ = (delegate* unmanaged<byte*, byte*, int>)link;
                            return true;
                        }
                    }
                    return false;
                }
            }

            /// <summary>A second name of an existing file; false where the system or the file system has none.</summary>
            public static bool Link(string existing, string newName)
            {
                try
                {
                    if (!Load() || link_ == null) return false;
                }
                catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
                {
                    return false;
                }
                byte[] from = Encoding.UTF8.GetBytes(existing + "\0");
                byte[] to = Encoding.UTF8.GetBytes(newName + "\0");
                fixed (byte* f = from)
                fixed (byte* t = to)
                {
                    return link_(f, t) == 0;
                }
            }

            public static bool FlushFolder(string folder)
            {
                if (!Load()) return false;
                byte[] path = Encoding.UTF8.GetBytes(folder + "\0");
                fixed (byte* p = path)
                {
                    // O_RDONLY is 0 on every system that has this call; a folder opens read-only.
                    int fd = open_(p, 0);
                    if (fd < 0) return false;
                    int result = fsync_(fd);
                    close_(fd);
                    return result == 0;
                }
            }
        }
    }
}
