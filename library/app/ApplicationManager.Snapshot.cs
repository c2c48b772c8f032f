using System;
using System.Collections.Generic;
using System.Reflection;

namespace venmar.util
{
    public static partial class ApplicationManager
    {
        /// <summary>The static fields of one code module at its first start.</summary>
        public sealed class AssemblyData
        {
            /// <summary>The static fields of one type by name.</summary>
            public sealed class TypeData
            {
                public string Name { get; }

                public Dictionary<string, object?> Fields { get; } = new Dictionary<string, object?>();

                public TypeData(string name) => Name = name;
            }

            public string Name { get; }

            /// <summary>By simple type name: of two types of one name, the later one's entry wins.</summary>
            public Dictionary<string, TypeData> Types { get; } = new Dictionary<string, TypeData>();

            public AssemblyData(string name) => Name = name;
        }

        internal static readonly Dictionary<string, AssemblyData> assemblyTable_ = new Dictionary<string, AssemblyData>();

        private const BindingFlags StaticFields =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

        // At the root, the root game is the application object's own module.
        internal static Assembly OrRoot(Assembly? assembly)
        {
            return assembly ?? (IsRootApplication ? IApplication.GetEntryAssembly() : loader_(rootAssemblyName_));
        }

        /// <summary>Takes a new snapshot of the module's static fields (the root game's without one).</summary>
        public static void BackupStaticFields(Assembly? assembly = null)
        {
            Assembly a = OrRoot(assembly);
            assemblyTable_[a.FullName ?? a.GetName().Name ?? ""] = Snapshot(a.FullName ?? "", TypesOf(a));
        }

        public static bool CheckBackupedStaticFields(Assembly? assembly = null)
        {
            Assembly a = OrRoot(assembly);
            return assemblyTable_.ContainsKey(a.FullName ?? a.GetName().Name ?? "");
        }

        /// <summary>Puts the snapshot's values back into the module's static fields; nothing without a snapshot.</summary>
        public static void RestoreStaticFields(Assembly? assembly = null)
        {
            Assembly a = OrRoot(assembly);
            if (assemblyTable_.TryGetValue(a.FullName ?? a.GetName().Name ?? "", out AssemblyData? data)) WriteBack(data, TypesOf(a));
        }

        private static Type[] TypesOf(Assembly a)
        {
            try
            {
                return a.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                Log.Info(e);
                return Array.FindAll(e.Types, t => t != null)!;
            }
        }

        internal static AssemblyData Snapshot(string name, IEnumerable<Type> types)
        {
            var data = new AssemblyData(name);
            foreach (Type type in types)
            {
                var entry = new AssemblyData.TypeData(type.Name);
                foreach (FieldInfo field in TakenFields(type))
                {
                    try
                    {
                        entry.Fields[field.Name] = CopyValue(field.GetValue(null));
                    }
                    catch (Exception e)
                    {
                        Log.Info(e);
                    }
                }
                data.Types[type.Name] = entry;
            }
            return data;
        }

        internal static void WriteBack(AssemblyData data, IEnumerable<Type> types)
        {
            foreach (Type type in types)
            {
                if (!data.Types.TryGetValue(type.Name, out AssemblyData.TypeData? entry)) continue;
                foreach (FieldInfo field in TakenFields(type))
                {
                    if (!entry.Fields.TryGetValue(field.Name, out object? value)) continue;
                    try
                    {
                        field.SetValue(null, CopyValue(value));
                    }
                    catch (Exception e)
                    {
                        Log.Info(e);
                    }
                }
            }
        }

        // Every static field of the type and the public and protected ones of its bases, except constants,
        // read-only fields and (off the device) Java handles.
        private static IEnumerable<FieldInfo> TakenFields(Type type)
        {
            bool javaHandles = Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;
            FieldInfo[] fields;
            try
            {
                fields = type.GetFields(StaticFields);
            }
            catch (Exception e)
            {
                Log.Info(e);
                yield break;
            }
            foreach (FieldInfo f in fields)
            {
                if (f.IsLiteral || f.IsInitOnly) continue;
                if (!javaHandles && typeof(JavaObject).IsAssignableFrom(f.FieldType)) continue;
                yield return f;
            }
        }

        /// <summary>Arrays are copied at every depth (a rectangular array one level deep); anything else is shared.</summary>
        public static object? CopyValue(object? value)
        {
            if (value is not Array source) return value;
            if (source.Rank != 1) return source.Clone();
            Array copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
            for (int i = 0; i < source.Length; i++) copy.SetValue(CopyValue(source.GetValue(i)), i);
            return copy;
        }
    }
}
