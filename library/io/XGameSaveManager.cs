/*
 * Keeps the calls and state of a save-container interface available where nothing is stored. The
 * overloads without a blob name forward to the named ones with DEFAULT_BLOB_NAME, and those give
 * the fixed answers for a missing entry. Initialize and OnResume only reset the user id and the
 * initialize result to 0.
 */
using System;

namespace venmar.util
{
    /// <summary>The console save-container interface. This platform has no save containers: every operation is empty.</summary>
    public static class XGameSaveManager
    {
        public const string DEFAULT_BLOB_NAME = "data";

        public static ulong userId_;
        /// <summary>
        /// Nothing in this class assigns it, so GetFiles returns null until other code sets it.
        /// </summary>
        public static string[]? files_;
        public static bool asyncWait_;
        public static Exception? asyncError_;
        public static int initializeResult_;

        public static void Initialize()
        {
            initializeResult_ = 0;
            userId_ = 0;
        }

        public static void OnResume()
        {
            initializeResult_ = 0;
            userId_ = 0;
        }

        public static void CheckUpdateProviderHandle() { }

        public static void CloseGameSaveHandles() { }

        public static void OnSuspend() { }

        public static void Write(string containerName, byte[]? data) => Write(containerName, DEFAULT_BLOB_NAME, data);

        public static void Write(string containerName, string name, byte[]? data) { }

        public static byte[]? Read(string containerName) => Read(containerName, DEFAULT_BLOB_NAME);

        /// <summary>
        /// Null, like false from Exists and -1 from GetSize, reports a missing entry; keep the
        /// three in agreement. Data passed to Write is dropped and cannot be read back.
        /// </summary>
        public static byte[]? Read(string containerName, string name) => null;

        public static bool Exists(string containerName) => Exists(containerName, DEFAULT_BLOB_NAME);

        public static bool Exists(string containerName, string name) => false;

        public static int GetSize(string containerName) => GetSize(containerName, DEFAULT_BLOB_NAME);

        public static int GetSize(string containerName, string name) => -1;

        public static void Delete(string containerName) => Delete(containerName, DEFAULT_BLOB_NAME);

        public static void Delete(string containerName, string name) { }

        /// <summary>
        /// Hands out the array itself, so a caller's changes to its elements show in files_.
        /// </summary>
        public static string[]? GetFiles() => files_;
    }
}
