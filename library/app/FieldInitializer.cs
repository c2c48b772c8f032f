/*
 * Takes snapshots of simple field values by reflection and writes the changed ones back on
 * request. Execute acts as a switch: the first call for a type or object saves, later calls
 * restore. Snapshots sit in two static dictionaries, one keyed by type and one by object, and a
 * restore leaves them in place, so the same values can be restored repeatedly. Restoring pairs
 * fields with saved entries by name, lets Compare pick those that differ, writes them and logs one
 * report per type or object. There is no locking, so calls must come from one thread at a time.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// Backs up the simple fields (numbers, bools, strings, their one-dimensional arrays, and fields that
    /// were null) of a type's statics or of one object, and later puts back the ones that changed, with a
    /// logged report.
    /// </summary>
    public static class FieldInitializer
    {
        /// <summary>One backed-up field.</summary>
        public sealed class Data
        {
            public readonly string name_;
            public readonly Type type_;
            /// <summary>
            /// For an array this is a private clone. Null means the field held null at backup time,
            /// whatever its type.
            /// </summary>
            public readonly object? value_;

            public Data(string name, Type type, object? value)
            {
                name_ = name;
                type_ = type;
                value_ = value;
            }
        }

        /// <summary>
        /// Types outside this list, such as char, decimal and enums, are not saved when they hold a
        /// value.
        /// </summary>
        private static readonly Type[] Kinds =
        {
            typeof(byte), typeof(sbyte), typeof(bool), typeof(short), typeof(ushort), typeof(int), typeof(uint),
            typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(string),
        };

        internal static readonly Dictionary<Type, Data[]> staticFields_ = new Dictionary<Type, Data[]>();

        /// <summary>
        /// Keys are compared by reference, so two objects that are Equal keep separate backups, and
        /// changing an object's fields cannot lose its entry.
        /// </summary>
        internal static readonly Dictionary<object, Data[]> instanceFields_ =
            new Dictionary<object, Data[]>(ReferenceEqualityComparer.Instance);

        internal static bool backupAssembly_;

        /// <summary>
        /// Accepts int and int[], but not int[,] (rank 2) or int[][] (its element type is int[],
        /// which is not in Kinds).
        /// </summary>
        private static bool IsKind(Type t) => Array.IndexOf(Kinds, t) >= 0 || (t.IsArray && t.GetArrayRank() == 1 && Array.IndexOf(Kinds, t.GetElementType()) >= 0);

        // ---- the entry points ----------------------------------------------------------------------

        public static void Execute(object? obj)
        {
            if (obj == null) return;
            if (IsBackupFields(obj)) RestoreFields(obj);
            else BackupFields(obj);
        }

        /// <summary>
        /// Chosen when the argument's static type is Type; a Type held in an object variable goes
        /// to the other overload and is treated as an instance.
        /// </summary>
        public static void Execute(Type type)
        {
            if (IsBackupFields(type)) RestoreFields(type);
            else BackupFields(type);
        }

        /// <summary>The first call backs up every type of the root game, every later one restores them.</summary>
        public static void ExecuteAll()
        {
            if (backupAssembly_) RestoreAllFields();
            else BackupAllFields();
        }

        public static void BackupAllFields()
        {
            // Reading a static field by reflection first runs the type's static initializer if it
            // has not run yet, so the saved values are the initialized ones.
            foreach (Type t in ApplicationManager.OrRoot(null).GetTypes()) BackupFields(t);
            backupAssembly_ = true;
        }

        public static void RestoreAllFields()
        {
            foreach (Type t in ApplicationManager.OrRoot(null).GetTypes()) RestoreFields(t);
        }

        public static bool IsBackupAllFields() => backupAssembly_;

        public static bool IsBackupFields(object? obj) => obj != null && instanceFields_.ContainsKey(obj);

        public static bool IsBackupFields(Type type) => staticFields_.ContainsKey(type);

        public static void BackupFields(object? obj)
        {
            if (obj == null) return;
            // Replaces an earlier backup of the same object, which is how a new baseline is taken.
            instanceFields_[obj] = Backup(InstanceFields(obj.GetType()), obj);
        }

        public static void BackupFields(Type type) => staticFields_[type] = Backup(StaticFields(type), null);

        public static void RestoreFields(object? obj)
        {
            if (obj == null || !instanceFields_.TryGetValue(obj, out Data[]? data)) return;
            Restore(obj.GetType(), InstanceFields(obj.GetType()), obj, data);
        }

        public static void RestoreFields(Type type)
        {
            if (!staticFields_.TryGetValue(type, out Data[]? data)) return;
            Restore(type, StaticFields(type), null, data);
        }

        // ---- fields --------------------------------------------------------------------------------

        private static IEnumerable<FieldInfo> InstanceFields(Type t) => Writable(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));

        /// <summary>
        /// Only statics declared by the type itself are returned; those of a base type belong to
        /// that type's own entry.
        /// </summary>
        private static IEnumerable<FieldInfo> StaticFields(Type t) => Writable(t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

        private static IEnumerable<FieldInfo> Writable(FieldInfo[] fields)
        {
            foreach (FieldInfo f in fields)
            {
                // Constants and readonly fields are left out, so the contents of a readonly array
                // are not restored either.
                if (!f.IsLiteral && !f.IsInitOnly) yield return f;
            }
        }

        private static Data[] Backup(IEnumerable<FieldInfo> fields, object? target)
        {
            var list = new List<Data>();
            foreach (FieldInfo f in fields)
            {
                object? value = f.GetValue(target);
                // The array is cloned because later writes to its elements would otherwise change
                // the backup too.
                if (IsKind(f.FieldType)) list.Add(new Data(f.Name, f.FieldType, value is Array a ? a.Clone() : value));
                else if (!f.FieldType.IsPrimitive && value == null) list.Add(new Data(f.Name, f.FieldType, null));
            }
            return list.ToArray();
        }

        private static void Restore(Type type, IEnumerable<FieldInfo> fields, object? target, Data[] data)
        {
            var report = new List<string>();
            foreach (FieldInfo f in fields)
            {
                foreach (Data d in data)
                {
                    if (d.name_ != f.Name) continue;
                    object? current = f.GetValue(target);
                    if (Compare(d.type_, current, d.value_)) continue;
                    // Built before the write below, which may dispose the current value whose text
                    // appears in the line.
                    report.Add(ReportLine(f, current, d.value_));
                    Restore(f, target, current, d);
                }
            }
            if (report.Count == 0) return;
            Log.Info("[RESTORE FIELDS]  " + type.Name + " (" + report.Count.ToString(CultureInfo.InvariantCulture) + ")\n"
                + string.Join("\n", report));
        }

        private static string ReportLine(FieldInfo f, object? current, object? backup)
        {
            string head = StringUtil.FormatString(f.FieldType.Name, 15, ' ', true) + " : " + StringUtil.FormatString(f.Name, 20, ' ', true);
            // Arrays show only the restored content, such as { {1, 2} } without the old elements,
            // while an int changed from 3 to 7 shows as 7 ⇒ 3.
            if (f.FieldType.IsArray) return head + " ( " + Text(backup) + " )";
            return head + " ( " + Text(current) + " ⇒ " + Text(backup) + " )";
        }

        private static string Text(object? value)
        {
            if (value == null) return "null";
            if (value is Array a)
            {
                var b = new StringBuilder("{");
                for (int i = 0; i < a.Length; i++)
                {
                    if (i > 0) b.Append(", ");
                    b.Append(Text(a.GetValue(i)));
                }
                return b.Append('}').ToString();
            }
            return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }

        /// <summary>Whether the current value equals the backup, by the rules of the field's kind.</summary>
        public static bool Compare(Type type, object? current, object? backup)
        {
            if (Array.IndexOf(Kinds, type) >= 0 && type != typeof(string))
            {
                // These are references to boxed values, so the result is true only when both are
                // null.
                if (current == null || backup == null) return current == backup;
                // Unboxed for ==, under which NaN differs from itself; the array branch uses
                // Equals, where NaN matches NaN.
                if (type == typeof(float)) return (float)current == (float)backup;
                if (type == typeof(double)) return (double)current == (double)backup;
                return current.Equals(backup);
            }
            if (type == typeof(string)) return string.Equals((string?)current, (string?)backup, StringComparison.Ordinal);
            // Catches a field that was null at backup and now holds an object: it counts as
            // changed.
            if (current == null || backup == null) return current == null && backup == null;
            if (current is Array a && backup is Array b && IsKind(type))
            {
                if (a.Length != b.Length) return false;
                for (int i = 0; i < a.Length; i++)
                {
                    if (!Equals(a.GetValue(i), b.GetValue(i))) return false;
                }
                return true;
            }
            // Restore does not get here, since its backups of other types are null and were
            // settled above. For a direct caller, two non-null values of another type count as
            // equal.
            return true;
        }

        private static void Restore(FieldInfo f, object? target, object? current, Data d)
        {
            if (d.value_ is Array a)
            {
                // A fresh clone is handed out so that later writes to the field's array leave the
                // backup intact for the next restore.
                f.SetValue(target, a.Clone());
                return;
            }
            // A resource set assigned since the backup is disposed before the field is set back to
            // null, because that drops this reference to it.
            if (d.value_ == null && !IsKind(d.type_) && typeof(ResourceManager).IsAssignableFrom(f.FieldType) && current is ResourceManager set)
                set.Dispose();
            f.SetValue(target, d.value_);
        }
    }
}
