using System;
using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.util;

namespace game.view.editor
{
    /// <summary>
    /// One operation per kind of value that writes when handed an output stream and reads when handed an
    /// input stream, so that a record lists its fields once, in order, for both saving and loading. Every
    /// length or count read is checked against the bytes the stream has left: a damaged record ends in the
    /// stream's end-of-data error, never in a huge allocation or an endless read.
    /// </summary>
    public static class SaveOrLoad
    {
        private static bool Loading(object stream) => stream is InputStream;

        private static OutputStream Out(object stream) => stream as OutputStream
            ?? throw new ArgumentException("neither an input nor an output stream: " + (stream?.GetType().FullName ?? "null"));

        public static void Set(object stream, ref int value)
        {
            if (stream is InputStream input) value = StreamUtil.ReadInt(input);
            else StreamUtil.WriteInt(Out(stream), value);
        }

        public static void Set(object stream, ref long value)
        {
            if (stream is InputStream input) value = StreamUtil.ReadLong(input);
            else StreamUtil.WriteLong(Out(stream), value);
        }

        public static void Set(object stream, ref short value)
        {
            if (stream is InputStream input) value = StreamUtil.ReadShort(input);
            else StreamUtil.WriteShort(Out(stream), value);
        }

        /// <summary>The value read, or on save the value written.</summary>
        public static float Set(object stream, ref float value)
        {
            if (stream is InputStream input) value = StreamUtil.ReadFloat(input);
            else StreamUtil.WriteFloat(Out(stream), value);
            return value;
        }

        /// <summary>One byte, 1 or 0; only a 1 loads as true.</summary>
        public static void Set(object stream, ref bool value)
        {
            if (stream is InputStream input) value = StreamUtil.ReadUnsignedByte(input) == 1;
            else StreamUtil.WriteBoolean(Out(stream), value);
        }

        /// <summary>The value read, or on save <paramref name="flag"/>.</summary>
        public static bool Set(object stream, bool flag)
        {
            Set(stream, ref flag);
            return flag;
        }

        public static void Set(object stream, ref string? value)
        {
            if (stream is InputStream input) value = StreamUtil.ReadString(input);
            else StreamUtil.WriteString(Out(stream), value);
        }

        public static void Set(object stream, ref Vector3D? value)
        {
            if (stream is InputStream input)
            {
                float x = StreamUtil.ReadFloat(input), y = StreamUtil.ReadFloat(input), z = StreamUtil.ReadFloat(input);
                value = new Vector3D(x, y, z);
                return;
            }
            OutputStream output = Out(stream);
            Vector3D v = value ?? throw new ArgumentNullException(nameof(value), "no vector to save");
            StreamUtil.WriteFloat(output, v.x_);
            StreamUtil.WriteFloat(output, v.y_);
            StreamUtil.WriteFloat(output, v.z_);
        }

        /// <summary>An enumeration as its number.</summary>
        public static void Set<T>(object stream, ref T value) where T : struct, Enum
        {
            if (stream is InputStream input)
            {
                value = (T)Enum.ToObject(typeof(T), StreamUtil.ReadInt(input));
                return;
            }
            StreamUtil.WriteInt(Out(stream), Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }

        public static void Set(object stream, ref int[]? value) => SetArray(stream, ref value, 4, StreamUtil.ReadInt, StreamUtil.WriteInt);

        public static void Set(object stream, ref long[]? value) => SetArray(stream, ref value, 8, StreamUtil.ReadLong, StreamUtil.WriteLong);

        public static void Set(object stream, ref bool[]? value) => SetArray(stream, ref value, 1, i => StreamUtil.ReadUnsignedByte(i) == 1, StreamUtil.WriteBoolean);

        /// <summary>A length, then the elements of <paramref name="elementSize"/> bytes each.</summary>
        private static void SetArray<T>(object stream, ref T[]? value, int elementSize, Func<InputStream, T> read, Action<OutputStream, T> write)
        {
            if (stream is InputStream input)
            {
                value = ReadArray(input, elementSize, read);
                return;
            }
            OutputStream output = Out(stream);
            T[] v = value ?? throw new ArgumentNullException(nameof(value), "no array to save");
            StreamUtil.WriteInt(output, v.Length);
            foreach (T e in v) write(output, e);
        }

        /// <summary>A count (0 for a missing list), then the elements; loading clears the list first.</summary>
        public static void Set(object stream, ref List<int>? value)
        {
            if (stream is InputStream input)
            {
                List<int> list = value ?? throw new ArgumentNullException(nameof(value), "no list to load into");
                int n = Count(input, 4);
                list.Clear();
                for (int i = 0; i < n; i++) list.Add(StreamUtil.ReadInt(input));
                return;
            }
            OutputStream output = Out(stream);
            StreamUtil.WriteInt(output, value?.Count ?? 0);
            if (value != null)
            {
                foreach (int e in value) StreamUtil.WriteInt(output, e);
            }
        }

        /// <summary>
        /// A count, then each element's own record (its SaveOrLoad routine); loading clears the list and
        /// appends that many new elements, each filled from its record.
        /// </summary>
        public static void Set<T>(object stream, ref List<T>? value) where T : class, ISaveOrLoad, new()
        {
            List<T> list = value ?? throw new ArgumentNullException(nameof(value), "no list");
            SetElements(stream, list.Count, i => list[i], list.Clear, list.Add);
        }

        public static void Set<T>(object stream, ref Vector<T>? value) where T : class, ISaveOrLoad, new()
        {
            Vector<T> vector = value ?? throw new ArgumentNullException(nameof(value), "no vector");
            SetElements(stream, vector.Size(), vector.ElementAt, vector.RemoveAllElements, vector.AddElement);
        }

        private static void SetElements<T>(object stream, int count, Func<int, T> at, Action clear, Action<T> add) where T : class, ISaveOrLoad, new()
        {
            if (stream is InputStream input)
            {
                // every element's record holds at least one byte
                int n = Count(input, 1);
                clear();
                for (int i = 0; i < n; i++)
                {
                    T e = new T();
                    e.SaveOrLoad(input);
                    add(e);
                }
                return;
            }
            OutputStream output = Out(stream);
            StreamUtil.WriteInt(output, count);
            for (int i = 0; i < count; i++) at(i).SaveOrLoad(output);
        }

        /// <summary>A count, then per entry the key as int32 and the value as int32, in the map's order.</summary>
        public static void Set<T>(object stream, ref Dictionary<T, int>? value) where T : struct, Enum
        {
            if (stream is InputStream input)
            {
                int n = Count(input, 8);
                var map = new Dictionary<T, int>();
                for (int i = 0; i < n; i++)
                {
                    T key = (T)Enum.ToObject(typeof(T), StreamUtil.ReadInt(input));
                    map[key] = StreamUtil.ReadInt(input);
                }
                value = map;
                return;
            }
            OutputStream output = Out(stream);
            Dictionary<T, int> v = value ?? throw new ArgumentNullException(nameof(value), "no map to save");
            StreamUtil.WriteInt(output, v.Count);
            foreach (KeyValuePair<T, int> e in v)
            {
                StreamUtil.WriteInt(output, Convert.ToInt32(e.Key, System.Globalization.CultureInfo.InvariantCulture));
                StreamUtil.WriteInt(output, e.Value);
            }
        }

        /// <summary>A count, then per entry the key as int32 and the value as one byte.</summary>
        public static void Set<T>(object stream, ref Dictionary<T, bool>? value) where T : struct, Enum
        {
            if (stream is InputStream input)
            {
                int n = Count(input, 5);
                var map = new Dictionary<T, bool>();
                for (int i = 0; i < n; i++)
                {
                    T key = (T)Enum.ToObject(typeof(T), StreamUtil.ReadInt(input));
                    map[key] = StreamUtil.ReadUnsignedByte(input) == 1;
                }
                value = map;
                return;
            }
            OutputStream output = Out(stream);
            Dictionary<T, bool> v = value ?? throw new ArgumentNullException(nameof(value), "no map to save");
            StreamUtil.WriteInt(output, v.Count);
            foreach (KeyValuePair<T, bool> e in v)
            {
                StreamUtil.WriteInt(output, Convert.ToInt32(e.Key, System.Globalization.CultureInfo.InvariantCulture));
                StreamUtil.WriteBoolean(output, e.Value);
            }
        }

        // An array of the length read; from a stream that cannot tell what it holds the elements are
        // gathered as they arrive, so that a damaged length ends in the stream's end, not in a huge array.
        private static T[] ReadArray<T>(InputStream input, int elementSize, Func<InputStream, T> read)
        {
            int n = Length(input, elementSize);
            if (StreamUtil.KnownRemaining(input) >= 0)
            {
                T[] a = new T[n];
                for (int i = 0; i < n; i++) a[i] = read(input);
                return a;
            }
            var list = new List<T>();
            for (int i = 0; i < n; i++) list.Add(read(input));
            return list.ToArray();
        }

        // An array length: negative is an error; more elements than the stream has bytes for is its end.
        private static int Length(InputStream input, int elementSize)
        {
            int n = StreamUtil.ReadInt(input);
            if (n < 0)
            {
                throw new IllegalFileException("a negative array length " + n);
            }
            return Bounded(input, n, elementSize);
        }

        // A list or map count: zero or negative loads an empty one.
        private static int Count(InputStream input, int elementSize)
        {
            int n = StreamUtil.ReadInt(input);
            return n <= 0 ? 0 : Bounded(input, n, elementSize);
        }

        private static int Bounded(InputStream input, int n, int elementSize)
        {
            long left = StreamUtil.KnownRemaining(input);
            if (left >= 0 && (long)n * elementSize > left)
            {
                throw new EOFException("a count of " + n + " needs " + (long)n * elementSize + " bytes, " + left + " left");
            }
            return n;
        }
    }

    /// <summary>A record with one routine that both saves and loads its fields.</summary>
    public interface ISaveOrLoad
    {
        void SaveOrLoad(object stream);
    }
}
