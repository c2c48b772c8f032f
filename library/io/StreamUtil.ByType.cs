/*
 * Turns values into bytes and back by their .NET type: KindOf sorts a Type into a ValueKind, and
 * WriteValue and ReadValue switch on that kind. WriteArray and ReadArray handle the length prefix,
 * resolve the element kind once and pass the elements through that pair, which calls back into
 * them for nested arrays with the same prefix width. WriteObject and ReadObject send a single
 * value the same way, with width 4 and a presence byte before arrays. No type or width is recorded
 * in the stream, so a reader must ask for exactly the type and width that the writer used.
 * WriteDoubleIntArray has a layout of its own and bypasses the kinds.
 */
using System;
using System.Globalization;
using venmar.type;

namespace venmar.util
{
    // Arrays and single values written and read by their run-time type, with a length prefix of chosen width.
    public static partial class StreamUtil
    {
        // Capacity that a read array starts with before the elements actually arrive.
        private const int ARRAY_GROW_START = 256;

        /// <summary>
        /// The numbers of these kinds stay in memory and are not written, so their order is free. A
        /// new kind needs a case in KindOf, WriteValue and ReadValue, and one in MinBytes if its
        /// smallest form is under 4 bytes.
        /// </summary>
        private enum ValueKind
        {
            Unsupported,
            Array,
            Boolean,
            Byte,
            SByte,
            Short,
            UShort,
            Int,
            UInt,
            Long,
            ULong,
            Float,
            Double,
            String,
            FixedFloat,
            SecureByte,
            SecureShort,
            SecureInt,
            SecureLong,
            SecureString,
            XByte,
            XShort,
            XInt,
            XLong,
            XString,
            Enum,
            Serializable,
        }

        /// <summary>
        /// The order of the tests matters: arrays and enums first, then the built-in types by type
        /// code, then the exact holder types, and the interface test last.
        /// </summary>
        private static ValueKind KindOf(Type type)
        {
            if (type.IsArray)
            {
                // A jagged int[][] has rank 1 and passes, with int[] as its element type; a
                // rectangular int[,] has rank 2 and is refused.
                return type.GetArrayRank() == 1 ? ValueKind.Array : ValueKind.Unsupported;
            }
            // Tested before the type code, because Type.GetTypeCode gives an enum the code of its
            // underlying type: a byte-backed enum would otherwise be taken for a Byte and lose its
            // int32 layout.
            if (type.IsEnum)
            {
                return ValueKind.Enum;
            }
            switch (Type.GetTypeCode(type))
            {
                case TypeCode.Boolean: return ValueKind.Boolean;
                case TypeCode.Byte: return ValueKind.Byte;
                case TypeCode.SByte: return ValueKind.SByte;
                case TypeCode.Int16: return ValueKind.Short;
                case TypeCode.UInt16: return ValueKind.UShort;
                case TypeCode.Int32: return ValueKind.Int;
                case TypeCode.UInt32: return ValueKind.UInt;
                case TypeCode.Int64: return ValueKind.Long;
                case TypeCode.UInt64: return ValueKind.ULong;
                case TypeCode.Single: return ValueKind.Float;
                case TypeCode.Double: return ValueKind.Double;
                case TypeCode.String: return ValueKind.String;
            }
            // These are exact comparisons, so a class derived from a holder does not match. They
            // come before the interface test so that a holder is stored as its bare value,
            // whatever interfaces it implements.
            if (type == typeof(FixedFloat)) return ValueKind.FixedFloat;
            if (type == typeof(SecureByte)) return ValueKind.SecureByte;
            if (type == typeof(SecureShort)) return ValueKind.SecureShort;
            if (type == typeof(SecureInt)) return ValueKind.SecureInt;
            if (type == typeof(SecureLong)) return ValueKind.SecureLong;
            if (type == typeof(SecureString)) return ValueKind.SecureString;
            if (type == typeof(XByte)) return ValueKind.XByte;
            if (type == typeof(XShort)) return ValueKind.XShort;
            if (type == typeof(XInt)) return ValueKind.XInt;
            if (type == typeof(XLong)) return ValueKind.XLong;
            if (type == typeof(XString)) return ValueKind.XString;
            if (typeof(ISerializable).IsAssignableFrom(type)) return ValueKind.Serializable;
            return ValueKind.Unsupported;
        }

        // The fewest bytes one value of the kind takes in a stream.
        private static int MinBytes(ValueKind kind, int arrayLengthBytes)
        {
            // These must be lower bounds. ReadArray multiplies them by the count to reject
            // impossible lengths, so a figure above the real minimum would turn valid data away,
            // while one below it only weakens the check.
            switch (kind)
            {
                // A null or empty inner array consists of its prefix alone.
                case ValueKind.Array: return PrefixBytes(arrayLengthBytes);
                case ValueKind.Boolean:
                case ValueKind.Byte:
                case ValueKind.SByte:
                case ValueKind.SecureByte:
                case ValueKind.XByte:
                // A null object is stored as its presence byte alone, hence 1.
                case ValueKind.Serializable:
                    return 1;
                case ValueKind.Short:
                case ValueKind.UShort:
                case ValueKind.SecureShort:
                case ValueKind.XShort:
                    return 2;
                case ValueKind.Long:
                case ValueKind.ULong:
                case ValueKind.Double:
                case ValueKind.FixedFloat:
                case ValueKind.SecureLong:
                case ValueKind.XLong:
                    return 8;
                default:
                    // Covers the 32-bit values, the string kinds, and enums of any underlying
                    // type, since those are stored as an int32.
                    return 4;
            }
        }

        /// <summary>
        /// Must agree with the width switches in WriteArray and ReadArray, where any width other
        /// than 1, 2 or 8 falls back to 4; a width of 3 therefore means a 4-byte prefix.
        /// </summary>
        private static int PrefixBytes(int arrayLengthBytes) => arrayLengthBytes switch
        {
            1 => 1,
            2 => 2,
            8 => 8,
            _ => 4,
        };

        /// <summary>
        /// The invariant culture keeps numbers in error messages the same on every device language.
        /// </summary>
        private static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);

        private static ArgumentException UnsupportedWrite(Type type)
        {
            return new ArgumentException("StreamUtil.WriteArray : unsupported by " + type.FullName);
        }

        private static ArgumentException UnsupportedRead(Type type)
        {
            return new ArgumentException("StreamUtil.ReadArray : unsupported by " + type.FullName);
        }

        /// <summary>
        /// Unboxing needs the exact type and converts nothing: a boxed int offered as a short
        /// throws, and so does null.
        /// </summary>
        private static T Plain<T>(object? value) where T : struct
        {
            return value is T v ? v : throw new ArgumentException("expected a value of " + typeof(T).FullName + ", not " + (value?.GetType().FullName ?? "null"));
        }

        /// <summary>
        /// Holders are classes, so an array slot can be null; the numeric holders have no encoding
        /// for that, and it throws.
        /// </summary>
        private static T Holder<T>(object? value) where T : class
        {
            return value as T ?? throw new ArgumentException("expected a " + typeof(T).FullName + " holder, not " + (value?.GetType().FullName ?? "null"));
        }

        /// <summary>
        /// The caller passes the kind it has already resolved, so an array's element type is
        /// classified only once. Each case must write exactly the bytes that the same case of
        /// ReadValue takes, or everything after it in the stream is misread.
        /// </summary>
        private static void WriteValue(OutputStream os, object? value, Type type, ValueKind kind, int arrayLengthBytes)
        {
            switch (kind)
            {
                // The inner array gets the outer one's prefix width, so with width 1 an inner
                // array of 200 elements is refused however short the outer one is.
                case ValueKind.Array: WriteArray(os, (Array?)value, arrayLengthBytes); break;
                case ValueKind.Boolean: WriteBoolean(os, Plain<bool>(value)); break;
                case ValueKind.Byte: WriteByte(os, Plain<byte>(value)); break;
                case ValueKind.SByte: WriteByte(os, Plain<sbyte>(value)); break;
                case ValueKind.Short: WriteShort(os, Plain<short>(value)); break;
                case ValueKind.UShort: WriteShort(os, Plain<ushort>(value)); break;
                case ValueKind.Int: WriteInt(os, Plain<int>(value)); break;
                case ValueKind.UInt: WriteInt(os, Plain<uint>(value)); break;
                case ValueKind.Long: WriteLong(os, Plain<long>(value)); break;
                case ValueKind.ULong: WriteLong(os, Plain<ulong>(value)); break;
                case ValueKind.Float: WriteFloat(os, Plain<float>(value)); break;
                case ValueKind.Double: WriteDouble(os, Plain<double>(value)); break;
                // A null string is handed on to WriteString instead of being refused; the
                // SecureString and XString cases do the same, unlike the numeric holders.
                case ValueKind.String: WriteString(os, (string?)value); break;
                case ValueKind.FixedFloat: WriteFixedFloat(os, Plain<FixedFloat>(value)); break;
                // The value inside the holder is written, not the holder itself, and ReadValue
                // wraps it in a new one.
                case ValueKind.SecureByte: WriteByte(os, Holder<SecureByte>(value).Get()); break;
                case ValueKind.SecureShort: WriteShort(os, Holder<SecureShort>(value).Get()); break;
                case ValueKind.SecureInt: WriteInt(os, Holder<SecureInt>(value).Get()); break;
                case ValueKind.SecureLong: WriteLong(os, Holder<SecureLong>(value).Get()); break;
                case ValueKind.SecureString: WriteString(os, (SecureString?)value); break;
                case ValueKind.XByte: WriteByte(os, Holder<XByte>(value).Value); break;
                case ValueKind.XShort: WriteShort(os, Holder<XShort>(value).Value); break;
                case ValueKind.XInt: WriteInt(os, Holder<XInt>(value).Value); break;
                case ValueKind.XLong: WriteLong(os, Holder<XLong>(value).Value); break;
                case ValueKind.XString: WriteString(os, (XString?)value); break;
                case ValueKind.Enum: WriteInt(os, EnumNumber(value, type)); break;
                // This is the two-argument overload, not the one below that takes a Type.
                // ReadValue expects a presence flag first and the object's own data after it.
                case ValueKind.Serializable: WriteObject(os, (ISerializable?)value); break;
                default: throw UnsupportedWrite(type);
            }
        }

        // The enumeration's numeric value as an int32 (wider values keep their low 32 bits).
        private static int EnumNumber(object? value, Type type)
        {
            // The exact enum type is required, because the Convert calls below would also accept a
            // plain number or a member of another enum.
            if (value == null || value.GetType() != type)
            {
                throw new ArgumentException("expected a value of " + type.FullName + ", not " + (value?.GetType().FullName ?? "null"));
            }
            // Convert.ToInt64 throws for values above long.MaxValue, so a ulong-backed enum is
            // converted unsigned and its bits are reinterpreted.
            TypeCode code = Type.GetTypeCode(Enum.GetUnderlyingType(type));
            long n = code == TypeCode.UInt64
                ? unchecked((long)Convert.ToUInt64(value, CultureInfo.InvariantCulture))
                : Convert.ToInt64(value, CultureInfo.InvariantCulture);
            // For example, a uint-backed 0xFFFFFFFF is stored as -1, and a long-backed 0x100000005
            // as 5.
            return unchecked((int)n);
        }

        /// <summary>
        /// Returns the value boxed. The type itself matters only for arrays, enums, serializable
        /// objects and the error text; for the rest the kind is enough.
        /// </summary>
        private static object? ReadValue(InputStream stream, Type type, ValueKind kind, int arrayLengthBytes)
        {
            switch (kind)
            {
                case ValueKind.Array: return ReadArray(stream, null, type, arrayLengthBytes);
                case ValueKind.Boolean: return ReadBoolean(stream);
                case ValueKind.Byte: return ReadUnsignedByte(stream);
                case ValueKind.SByte: return ReadByte(stream);
                case ValueKind.Short: return ReadShort(stream);
                case ValueKind.UShort: return ReadUnsignedShort(stream);
                case ValueKind.Int: return ReadInt(stream);
                case ValueKind.UInt: return ReadUnsignedInt(stream);
                case ValueKind.Long: return ReadLong(stream);
                case ValueKind.ULong: return ReadUnsignedLong(stream);
                case ValueKind.Float: return ReadFloat(stream);
                case ValueKind.Double: return ReadDouble(stream);
                case ValueKind.String: return ReadString(stream);
                case ValueKind.FixedFloat: return ReadFixedFloat(stream);
                case ValueKind.SecureByte: return new SecureByte(ReadUnsignedByte(stream));
                case ValueKind.SecureShort: return new SecureShort(ReadShort(stream));
                case ValueKind.SecureInt: return new SecureInt(ReadInt(stream));
                case ValueKind.SecureLong: return new SecureLong(ReadLong(stream));
                case ValueKind.SecureString: return new SecureString(ReadString(stream));
                case ValueKind.XByte: return new XByte(ReadUnsignedByte(stream));
                case ValueKind.XShort: return new XShort(ReadShort(stream));
                case ValueKind.XInt: return new XInt(ReadInt(stream));
                case ValueKind.XLong: return new XLong(ReadLong(stream));
                case ValueKind.XString: return new XString(ReadString(stream));
                // Enum.ToObject does not check that the number is a defined member, so an unknown
                // number comes back as an unnamed value. A stored -1 becomes 0xFFFFFFFF again in a
                // uint-backed enum.
                case ValueKind.Enum: return Enum.ToObject(type, ReadInt(stream));
                case ValueKind.Serializable:
                    if (!ReadBoolean(stream))
                    {
                        return null;
                    }
                    // The type must be a concrete one with a public parameterless constructor; the
                    // object is created blank and then fills itself from the stream.
                    ISerializable obj = (ISerializable)Activator.CreateInstance(type)!;
                    obj.Deserialize(stream);
                    return obj;
                default:
                    throw UnsupportedRead(type);
            }
        }

        /// <summary>
        /// The array's length (-1 for null) in a prefix of <paramref name="arrayLengthBytes"/> bytes (1, 2, 8,
        /// or 4 for any other value), then its elements in index order, each by the array's element type.
        /// </summary>
        public static void WriteArray(OutputStream os, Array? array, int arrayLengthBytes)
        {
            // Checked before the prefix goes out, so a refused multi-dimensional array leaves the
            // stream untouched.
            if (array != null && array.Rank != 1)
            {
                throw UnsupportedWrite(array.GetType());
            }
            long count = array == null ? -1 : array.Length;
            long limit = arrayLengthBytes switch
            {
                1 => sbyte.MaxValue,
                2 => short.MaxValue,
                8 => long.MaxValue,
                _ => int.MaxValue,
            };
            // A count equal to the signed maximum is refused too, so width 1 carries at most 126
            // elements and width 2 at most 32766. Null, counted as -1, passes at every width.
            // Width 8 needs no check, as no array length comes near its limit.
            if (arrayLengthBytes != 8 && count >= limit)
            {
                throw new ArgumentException("StreamUtil.WriteArray : out of range " + Num(count) + " >= " + Num(limit));
            }
            // The prefix is signed at every width so that -1 can stand for null; in width 1 that
            // is the byte 0xFF.
            switch (arrayLengthBytes)
            {
                case 1: WriteByte(os, (sbyte)count); break;
                case 2: WriteShort(os, (short)count); break;
                case 8: WriteLong(os, count); break;
                default: WriteInt(os, (int)count); break;
            }
            if (array == null)
            {
                return;
            }
            // The array's declared element type decides the layout, not the elements found in it,
            // so an object[] full of ints is unsupported.
            Type elementType = array.GetType().GetElementType()!;
            ValueKind kind = KindOf(elementType);
            if (kind == ValueKind.Unsupported)
            {
                throw UnsupportedWrite(elementType);
            }
            // The kind test is needed because the runtime also lets an sbyte[] or a byte-backed
            // enum array pass as byte[]. Enum elements take four bytes each and must go through
            // the loop.
            if (array is byte[] bytes && kind == ValueKind.Byte)
            {
                Write(os, bytes);
                return;
            }
            for (int i = 0; i < array.Length; i++)
            {
                WriteValue(os, array.GetValue(i), elementType, kind, arrayLengthBytes);
            }
        }

        /// <summary>
        /// Reads what <see cref="WriteArray"/> wrote for an array of <paramref name="type"/>. With nothing
        /// available the stream is not read and <paramref name="dst"/> comes back unchanged; a length of -1
        /// gives null. With <paramref name="dst"/> the elements read are copied into its start (as many as fit,
        /// the rest of <paramref name="dst"/> kept) and <paramref name="dst"/> is returned. A length that the
        /// bytes left cannot hold raises <see cref="EOFException"/>.
        /// </summary>
        public static Array? ReadArray(InputStream stream, Array? dst, Type type, int arrayLengthBytes)
        {
            if (stream.Available() <= 0)
            {
                return dst;
            }
            // Signed readers are used so that a prefix of all one bits comes back as -1 at every
            // width.
            long count = arrayLengthBytes switch
            {
                8 => ReadLong(stream),
                2 => ReadShort(stream),
                1 => ReadByte(stream),
                _ => ReadInt(stream),
            };
            // This comes before the type check and ignores dst: a stored null returns null even
            // when a destination was given, and dst keeps its contents.
            if (count == -1)
            {
                return null;
            }
            if (!type.IsArray || type.GetArrayRank() != 1)
            {
                throw UnsupportedRead(type);
            }
            // Besides rejecting damaged lengths, this keeps the casts to int below exact and the
            // multiplication by at most 8 bytes well within a long.
            if (count < -1 || count > Array.MaxLength)
            {
                throw new EOFException("request[" + Num(count) + "] read[0]");
            }
            Type elementType = type.GetElementType()!;
            ValueKind kind = KindOf(elementType);
            // An empty array of an unsupported element type is still returned, as no element has
            // to be decoded.
            if (kind == ValueKind.Unsupported && count > 0)
            {
                throw UnsupportedRead(elementType);
            }
            // A negative result means that the remaining length is unknown; the check is then
            // skipped, and only the gradual growth below limits the allocation.
            long remaining = KnownRemaining(stream);
            long needed = count * MinBytes(kind, arrayLengthBytes);
            // For example, an int[] count of 1000 needs 4000 bytes; with 100 left it fails here,
            // before any array is allocated.
            if (remaining >= 0 && needed > remaining)
            {
                throw ShortOfData(stream, needed, remaining);
            }

            Array result;
            // Bytes are read in one block, matching the bulk write in WriteArray.
            if (kind == ValueKind.Byte)
            {
                result = Read(stream, (int)count)!;
            }
            else
            {
                // Grown as the elements arrive, so that a damaged count cannot allocate ahead of the data.
                result = Array.CreateInstance(elementType, (int)Math.Min(count, ARRAY_GROW_START));
                for (int i = 0; i < count; i++)
                {
                    if (i == result.Length)
                    {
                        // Doubles up to the count: 1000 elements go through lengths 256, 512 and
                        // 1000. As the last step is capped at the count, the result ends at
                        // exactly that length and needs no trimming. The long cast keeps the
                        // doubling from overflowing an int.
                        Array grown = Array.CreateInstance(elementType, (int)Math.Min(count, (long)result.Length * 2));
                        Array.Copy(result, grown, result.Length);
                        result = grown;
                    }
                    result.SetValue(ReadValue(stream, elementType, kind, arrayLengthBytes), i);
                }
            }
            // Copying waits until all elements are read, so a failure part-way leaves dst
            // unchanged. With 5 elements stored and room for 3, the stream still moves past all 5.
            // For holders and objects the slots receive the new instances; those that were there
            // before are not updated.
            if (dst != null)
            {
                Array.Copy(result, dst, Math.Min(result.Length, dst.Length));
                return dst;
            }
            return result;
        }

        /// <summary>Reads into <paramref name="array"/> as its own run-time type says; see <see cref="ReadArray(InputStream, Array?, Type, int)"/>.</summary>
        public static Array? ReadArray(InputStream stream, Array array, int arrayLengthBytes)
        {
            // The element layout comes from this array's type, so a null leaves nothing to go by.
            ArgumentNullException.ThrowIfNull(array);
            return ReadArray(stream, array, array.GetType(), arrayLengthBytes);
        }

        /// <summary>
        /// With no destination, an exhausted stream gives null, just as a stored null array does.
        /// </summary>
        public static Array? ReadArray(InputStream stream, Type type, int arrayLengthBytes)
        {
            return ReadArray(stream, null, type, arrayLengthBytes);
        }

        /// <summary>A new array of the array type <typeparamref name="T"/>, or null.</summary>
        public static T? ReadArray<T>(InputStream stream, int arrayLengthBytes) where T : class
        {
            // The constraint admits any class, so a T that is not an array is caught only at run
            // time, in ReadArray. The detour through object is needed because Array has no direct
            // conversion to T.
            return (T?)(object?)ReadArray(stream, null, typeof(T), arrayLengthBytes);
        }

        /// <summary>
        /// One value of <paramref name="type"/> in the layout of an array element (an array as a presence byte
        /// and a 4-byte prefixed array); false, with nothing written, for a type that has no layout.
        /// </summary>
        public static bool WriteObject(OutputStream os, object? obj, Type type)
        {
            ValueKind kind = KindOf(type);
            if (kind == ValueKind.Unsupported)
            {
                // ReadObject throws for the same types instead of returning a marker, so a caller
                // has to heed this false and not expect the value when reading.
                return false;
            }
            if (kind == ValueKind.Array)
            {
                // The flag is 1 for a present array, and a null ends here without a length prefix.
                WriteBoolean(os, obj != null);
                if (obj != null)
                {
                    // The elements are laid out by the object's own element type, not by the type
                    // argument, so the two must match for ReadObject to decode them.
                    WriteArray(os, (Array)obj, 4);
                }
                return true;
            }
            // A null obj is accepted only by kinds that can encode it, such as serializable
            // objects; plain values and numeric holders throw.
            WriteValue(os, obj, type, kind, 4);
            return true;
        }

        /// <summary>One value written by <see cref="WriteObject(OutputStream, object?, Type)"/>.</summary>
        public static object? ReadObject(InputStream stream, Type type)
        {
            ValueKind kind = KindOf(type);
            if (kind == ValueKind.Unsupported)
            {
                throw UnsupportedRead(type);
            }
            if (kind == ValueKind.Array)
            {
                // The flag has to be consumed before ReadArray, which would otherwise take it for
                // the first byte of the length.
                return ReadBoolean(stream) ? ReadArray(stream, null, type, 4) : null;
            }
            return ReadValue(stream, type, kind, 4);
        }

        /// <summary>
        /// Byte 1 for null; otherwise byte 0, the count of inner arrays, then each inner array as its length
        /// and its ints (a null inner array as the length -1 alone).
        /// </summary>
        public static void WriteDoubleIntArray(OutputStream os, int[]?[]? data)
        {
            // The flag has the opposite sense to the one in WriteObject: here true means null, so
            // the two layouts cannot be read interchangeably.
            if (data == null)
            {
                WriteBoolean(os, true);
                return;
            }
            WriteBoolean(os, false);
            // For {{7}, null} the output is the flag 0, then the ints 2, 1, 7 and -1, 17 bytes in
            // all.
            WriteInt(os, data.Length);
            foreach (int[]? inner in data)
            {
                // An empty inner array writes length 0 and a null one -1, so the two stay
                // distinct.
                if (inner == null)
                {
                    WriteInt(os, -1);
                    continue;
                }
                WriteInt(os, inner.Length);
                foreach (int v in inner)
                {
                    WriteInt(os, v);
                }
            }
        }
    }
}
