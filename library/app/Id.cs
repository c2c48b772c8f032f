using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace venmar.util
{
    /// <summary>
    /// A typed int identifier: the number, the type that declared it and an interned key made of the
    /// type's full name, a dot and the number. Ids compare by their number alone, also with plain ints.
    /// </summary>
    public class Id : ISerializable
    {
        private static readonly List<string> cache_ = new List<string>();

        /// <summary>The id of nothing: value -1, no type, the empty key.</summary>
        public static readonly Id Empty = new Id(-1, null);

        private string name_ = "";
        private Type? type_;

        /// <summary>The number; -1 when none was given.</summary>
        public int Value { get; set; }

        /// <summary>Full name of the declaring type; empty when there is none.</summary>
        public string Type { get; set; } = "";

        /// <summary>Interned text key: type name + "." + number, empty for -1.</summary>
        public string Key { get; set; } = "";

        /// <summary>An id of nothing (value -1), declared by the calling class.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public Id()
        {
            Init(-1, CallerType());
        }

        /// <summary>An id declared by the calling class (the class whose code runs this constructor).</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public Id(int id)
        {
            Init(id, CallerType());
        }

        /// <summary>An id declared by <paramref name="type"/> (none allowed).</summary>
        public Id(int id, Type? type)
        {
            Init(id, type);
        }

        private void Init(int id, Type? type)
        {
            Value = id;
            type_ = type;
            Type = type?.FullName ?? "";
            if (id == -1)
            {
                Key = "";
                return;
            }
            string number = id.ToString(CultureInfo.InvariantCulture);
            Key = Regist(type == null ? number : type.FullName + "." + number)!;
        }

        /// <summary>The first class on the call stack outside this one, taking a closure's class as its owner's.</summary>
        private static Type? CallerType()
        {
            var trace = new StackTrace(2, false);
            for (int i = 0; i < trace.FrameCount; i++)
            {
                Type? t = trace.GetFrame(i)?.GetMethod()?.DeclaringType;
                if (t == null) continue;
                if (typeof(Id).IsAssignableFrom(t)) continue;
                while (t.DeclaringType != null && t.IsDefined(typeof(CompilerGeneratedAttribute), false))
                    t = t.DeclaringType;
                return t;
            }
            return null;
        }

        /// <summary>The stored equal string when there is one, else <paramref name="s"/>, now stored.</summary>
        public static string? Regist(string? s)
        {
            if (s == null) return null;
            lock (cache_)
            {
                foreach (string known in cache_)
                    if (known == s) return known;
                cache_.Add(s);
                return s;
            }
        }

        /// <summary>
        /// The name of the declaring type's static field that holds this id (the last such field);
        /// "Unknown" when none does.
        /// </summary>
        public string Name
        {
            get
            {
                if (name_.Length > 0) return name_;
                string name = "Unknown";
                if (type_ != null)
                {
                    const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                    foreach (FieldInfo f in type_.GetFields(statics))
                    {
                        object? value;
                        try { value = f.GetValue(null); }
                        catch (Exception) { continue; }
                        if (ReferenceEquals(value, this)) name = f.Name;
                    }
                }
                name_ = name;
                return name_;
            }
        }

        public override string ToString()
        {
            string text = Name + "(" + Value.ToString(CultureInfo.InvariantCulture) + ")";
            int dot = Type.LastIndexOf('.');
            return dot < 0 ? text : Type.Substring(dot + 1) + "." + text;
        }

        public void Serialize(OutputStream stream)
        {
            StreamUtil.WriteString(stream, Name);
            StreamUtil.WriteString(stream, Type);
            StreamUtil.WriteString(stream, Key);
            StreamUtil.WriteInt(stream, Value);
        }

        /// <summary>Reads the four fields back; the name read is kept, the declaring type is not restored.</summary>
        public void Deserialize(InputStream stream)
        {
            string? name = Regist(StreamUtil.ReadString(stream));
            Type = Regist(StreamUtil.ReadString(stream)) ?? "";
            Key = Regist(StreamUtil.ReadString(stream)) ?? "";
            Value = StreamUtil.ReadInt(stream);
            type_ = null;
            name_ = name ?? "";
        }

        // ---- comparisons: by value only ----------------------------------------------------

        public override bool Equals(object? obj)
        {
            if (obj is int i) return Value == i;
            if (obj is Id id) return Value == id.Value;
            return ReferenceEquals(this, obj);
        }

        public override int GetHashCode() => Value;

        public static implicit operator int(Id id) => id.Value;

        public static bool operator ==(Id? a, Id? b)
        {
            if (a is null || b is null) return ReferenceEquals(a, b);
            return a.Value == b.Value;
        }

        public static bool operator !=(Id? a, Id? b) => !(a == b);

        public static bool operator ==(Id? a, int b) => a is not null && a.Value == b;

        public static bool operator !=(Id? a, int b) => !(a == b);

        public static bool operator ==(int a, Id? b) => b == a;

        public static bool operator !=(int a, Id? b) => !(b == a);
    }
}
