using System;
using System.Collections;
using System.Runtime.CompilerServices;

namespace venmar.util
{
    /// <summary>The slot count of enumeration-indexed arrays.</summary>
    public static class EnumArray
    {
        /// <summary>The largest value of the enumeration + 1 (0 when it has no value of 0 or more).</summary>
        public static int GetLength<T>() where T : struct, Enum
        {
            return GetLength(typeof(T));
        }

        /// <summary>The largest value of the enumeration + 1 (0 when it has no value of 0 or more).</summary>
        public static int GetLength(Type type)
        {
            long length = 0;
            foreach (object value in Enum.GetValuesAsUnderlyingType(type))
            {
                // Each value is read as an int32; other underlying types fail here.
                int v = (int)value;
                length = Math.Max(length, (long)v + 1);
            }
            return checked((int)length);
        }
    }

    /// <summary>An array with one slot for each value of the enumeration <typeparamref name="T"/>, from 0 to its largest.</summary>
    public class EnumArray<T, U> : ICloneable, ICollection where T : struct, Enum
    {
        private static readonly bool IntKeys = Enum.GetUnderlyingType(typeof(T)) == typeof(int);

        protected U[] ary_;

        /// <summary>A slot for each value, all at the default.</summary>
        public EnumArray()
        {
            ary_ = new U[EnumArray.GetLength<T>()];
        }

        /// <summary>A slot for each value, the first ones copied from <paramref name="values"/>.</summary>
        public EnumArray(U[] values) : this()
        {
            Array.Copy(values, ary_, Math.Min(ary_.Length, values.Length));
        }

        /// <summary>Uses the caller's array itself, whatever its length.</summary>
        public EnumArray(ref U[] values)
        {
            ary_ = values;
        }

        public U this[int index]
        {
            get => ary_[index];
            set => ary_[index] = value;
        }

        public U this[T key]
        {
            get => ary_[IndexOf(key)];
            set => ary_[IndexOf(key)] = value;
        }

        private static int IndexOf(T key)
        {
            return IntKeys ? Unsafe.As<T, int>(ref key) : Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>The number of slots.</summary>
        public int Length => ary_.Length;

        /// <summary>The number of elements, the same as <see cref="Length"/>.</summary>
        public int Count => ary_.Length;

        public object SyncRoot => ary_.SyncRoot;

        public bool IsSynchronized => ary_.IsSynchronized;

        /// <summary>A new array of the same kind with a slot for each value, holding this one's elements.</summary>
        public object Clone()
        {
            EnumArray<T, U> copy = (EnumArray<T, U>)MemberwiseClone();
            copy.ary_ = new U[EnumArray.GetLength<T>()];
            Array.Copy(ary_, copy.ary_, Math.Min(ary_.Length, copy.ary_.Length));
            return copy;
        }

        public void CopyTo(Array array, int index)
        {
            Array.Copy(ary_, 0, array, index, ary_.Length);
        }

        /// <summary>Sets every slot to the default.</summary>
        public void Clear()
        {
            Array.Clear(ary_);
        }

        /// <summary>Sets every slot to <paramref name="value"/>.</summary>
        public void Init(U value)
        {
            Array.Fill(ary_, value);
        }

        public IEnumerator GetEnumerator()
        {
            return ary_.GetEnumerator();
        }
    }

    /// <summary>An enumeration-indexed array of int values that writes itself through the stream codec.</summary>
    public class EnumInts<T> : EnumArray<T, int> where T : struct, Enum
    {
        public EnumInts()
        {
        }

        public EnumInts(int[] values) : base(values)
        {
        }

        public EnumInts(ref int[] values) : base(ref values)
        {
        }

        /// <summary>The slot count, then every slot as an int.</summary>
        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, ary_.Length);
            foreach (int v in ary_)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        /// <summary>Reads the layout of <see cref="Serialize"/> into the slots; extra elements are read and dropped.</summary>
        public void Deserialize(InputStream stream)
        {
            int n = StreamUtil.ReadInt(stream);
            for (int i = 0; i < n; i++)
            {
                int v = StreamUtil.ReadInt(stream);
                if (i < ary_.Length)
                {
                    ary_[i] = v;
                }
            }
        }
    }

    /// <summary>An enumeration-indexed array of strings that writes itself through the stream codec.</summary>
    public class EnumStrs<T> : EnumArray<T, string?> where T : struct, Enum
    {
        public EnumStrs()
        {
        }

        public EnumStrs(string?[] values) : base(values)
        {
        }

        public EnumStrs(ref string?[] values) : base(ref values)
        {
        }

        /// <summary>The slot array itself, not a copy.</summary>
        public string?[] ToArray()
        {
            return ary_;
        }

        /// <summary>The slot count, then every slot as a codec string.</summary>
        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, ary_.Length);
            foreach (string? s in ary_)
            {
                StreamUtil.WriteString(os, s);
            }
        }

        /// <summary>Reads the layout of <see cref="Serialize"/> into the slots; extra elements are read and dropped.</summary>
        public void Deserialize(InputStream stream)
        {
            int n = StreamUtil.ReadInt(stream);
            for (int i = 0; i < n; i++)
            {
                string? s = StreamUtil.ReadString(stream);
                if (i < ary_.Length)
                {
                    ary_[i] = s;
                }
            }
        }
    }
}
