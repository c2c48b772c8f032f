using System;
using System.Reflection;

namespace venmar.util
{
    /// <summary>
    /// One entry of a <see cref="ResourceLoader"/> batch: a resource set to load into a field (from a
    /// record of the resource store or from a resource folder), or a named task of the caller's own.
    /// </summary>
    public class LoadTask
    {
        /// <summary>Receives the task's name.</summary>
        public delegate void TaskMethod(string name);

        public enum States
        {
            None = 0,
            Loading = 1,
            Complete = 2,
            Failure = 3,
        }

        /// <summary>The record store that holds the resource archives.</summary>
        private const int RESOURCE_STORE = 1;

        /// <summary>The mesh format version the resource sets are loaded with.</summary>
        private const int M3D_VERSION = 3;

        /// <summary>The object whose field receives the set (none for a static field or a named task).</summary>
        public object? Object;
        /// <summary>The name of a named task; null for a field task.</summary>
        public string? Name;
        /// <summary>The field that receives the set; null for a named task.</summary>
        public FieldInfo? FieldInfo;
        /// <summary>The record of the resource store to load; -1 when a folder is loaded instead.</summary>
        public int ResRecord = -1;
        /// <summary>The resource folder to load when <see cref="ResRecord"/> is -1.</summary>
        public string? ResDirectory;
        /// <summary>The body of a named task.</summary>
        public TaskMethod? Method;
        /// <summary>The set to load into; null makes a new, empty one when the task runs.</summary>
        public ResourceManager? Resource;

        public volatile States state_ = States.None;
        public volatile Exception? error_;

        // Where the bytes and the sets come from; tests put their own here.
        internal Func<int, byte[]?> readRecord_ = ReadResourceRecord;
        internal Action<ResourceManager, byte[]> loadBytes_ = (rm, data) => rm.Load(data, M3D_VERSION);
        internal Action<ResourceManager, string> loadDirectory_ = (rm, dir) => rm.Load(dir, M3D_VERSION);

        /// <summary>A field task loading record <paramref name="resRecord"/> of the resource store.</summary>
        public LoadTask(FieldInfo fieldInfo, int resRecord, object? obj, ResourceManager? res)
        {
            FieldInfo = fieldInfo ?? throw new ArgumentNullException(nameof(fieldInfo));
            ResRecord = resRecord;
            Object = obj;
            Resource = res;
        }

        /// <summary>A field task loading the resource folder <paramref name="resDirectory"/>.</summary>
        public LoadTask(FieldInfo fieldInfo, string resDirectory, object? obj, ResourceManager? res)
        {
            FieldInfo = fieldInfo ?? throw new ArgumentNullException(nameof(fieldInfo));
            ResDirectory = resDirectory;
            Object = obj;
            Resource = res;
        }

        /// <summary>A named task.</summary>
        public LoadTask(TaskMethod method, string name)
        {
            Method = method;
            Name = name;
        }

        /// <summary>
        /// Runs the task: a named task calls its method; a field task loads its set into the field unless
        /// the field already holds one.
        /// </summary>
        public void Execute()
        {
            if (FieldInfo == null)
            {
                if (Method != null) Method(Name!);
                return;
            }

            object? target = FieldInfo.IsStatic ? null : Object;
            if (FieldInfo.GetValue(target) is ResourceManager) return;

            ResourceManager rm = Resource ?? new ResourceManager();
            if (ResRecord == -1)
            {
                loadDirectory_(rm, ResDirectory ?? throw new InvalidOperationException("no resource folder"));
            }
            else
            {
                byte[] data = readRecord_(ResRecord)
                    ?? throw new System.IO.FileNotFoundException("record " + ResRecord + " of the resource store is empty");
                loadBytes_(rm, data);
            }
            FieldInfo.SetValue(target, rm);
        }

        private static byte[]? ReadResourceRecord(int record) => RecordStore.ReadRecord(RESOURCE_STORE, record);
    }
}
