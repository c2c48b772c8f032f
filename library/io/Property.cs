using System;

namespace venmar.util
{
    /// <summary>
    /// The typed record the saves are kept in: five sections (nested records, int32, int64, strings and
    /// byte blocks), each an array whose positions the owner gives meanings to.
    /// A record is loaded over one that already has the sections of the current layout, so values missing
    /// from older data keep their defaults and surplus values are dropped.
    /// </summary>
    public partial class Property : PropertyBase
    {
        /// <summary>Nested records (section 0).</summary>
        public Property[]? pros;
        /// <summary>int32 values (section 1).</summary>
        public int[]? ints;
        /// <summary>int64 values (section 2).</summary>
        public long[]? lngs;
        /// <summary>Strings (section 3); an element stored as absent loads as null.</summary>
        public string?[]? strs;

        /// <summary>A record with every section absent.</summary>
        public Property()
        {
        }

        public Property(Property[]? pros, int[]? ints, long[]? lngs, string?[]? strs, byte[]?[]? bins)
        {
            SetData(pros);
            SetData(ints);
            SetData(lngs);
            SetData(strs);
            SetData(bins);
        }

        /// <summary>A deep copy; null gives a record with every section absent.</summary>
        public Property(Property? property)
        {
            if (property == null)
            {
                return;
            }
            SetData(property.pros);
            SetData(property.ints);
            SetData(property.lngs);
            SetData(property.strs);
            SetData(property.bins);
        }

        // ---- sections ------------------------------------------------------------------------

        public void SetData(int[]? data)
        {
            ints = data == null ? null : (int[])data.Clone();
        }

        public void SetData(long[]? data)
        {
            lngs = data == null ? null : (long[])data.Clone();
        }

        public void SetData(string?[]? data)
        {
            strs = data == null ? null : (string?[])data.Clone();
        }

        /// <summary>New blocks holding the same bytes; an absent block stays absent.</summary>
        public void SetData(byte[]?[]? data)
        {
            bins = CopyBins(data);
        }

        /// <summary>Copies of the records; an absent element becomes an empty record.</summary>
        public void SetData(Property?[]? data)
        {
            if (data == null)
            {
                pros = null;
                return;
            }
            Property[] copy = new Property[data.Length];
            for (int i = 0; i < data.Length; i++)
            {
                copy[i] = new Property(data[i]);
            }
            pros = copy;
        }

        internal static byte[]?[]? CopyBins(byte[]?[]? data)
        {
            if (data == null)
            {
                return null;
            }
            byte[]?[] copy = new byte[]?[data.Length];
            for (int i = 0; i < data.Length; i++)
            {
                copy[i] = data[i] == null ? null : (byte[])data[i]!.Clone();
            }
            return copy;
        }

        /// <summary>The length of the section of that type; 0 when it is absent or the type unknown.</summary>
        public override int Size(int type)
        {
            switch (type)
            {
                case TYPE_PRO: return pros?.Length ?? 0;
                case TYPE_INT: return ints?.Length ?? 0;
                case TYPE_LNG: return lngs?.Length ?? 0;
                case TYPE_STR: return strs?.Length ?? 0;
                case TYPE_BIN: return bins?.Length ?? 0;
                default: return 0;
            }
        }

        public override Property ToProperty()
        {
            return new Property(this);
        }

        // ---- writing -------------------------------------------------------------------------

        /// <summary>
        /// The elements of one section: nested records as blocks holding their bytes, numbers, strings as
        /// blocks of their UTF-8 bytes, byte blocks with their length. Absent elements are written as -1.
        /// </summary>
        public override void Write(OutputStream os, int type)
        {
            switch (type)
            {
                case TYPE_PRO:
                    if (pros != null)
                    {
                        foreach (Property? p in pros)
                        {
                            WriteBlock(os, p?.ToByteArray());
                        }
                    }
                    break;
                case TYPE_INT:
                    if (ints != null)
                    {
                        foreach (int v in ints)
                        {
                            StreamUtil.WriteInt(os, v);
                        }
                    }
                    break;
                case TYPE_LNG:
                    if (lngs != null)
                    {
                        foreach (long v in lngs)
                        {
                            StreamUtil.WriteLong(os, v);
                        }
                    }
                    break;
                case TYPE_STR:
                    if (strs != null)
                    {
                        foreach (string? s in strs)
                        {
                            WriteBlock(os, s == null ? null : StringEx.GetBytes(s));
                        }
                    }
                    break;
                case TYPE_BIN:
                    if (bins != null)
                    {
                        foreach (byte[]? b in bins)
                        {
                            WriteBlock(os, b);
                        }
                    }
                    break;
            }
        }

        // ---- loading -------------------------------------------------------------------------

        /// <summary>Loads a record over this one, leaving the stream after it.</summary>
        public void Load(InputStream stream)
        {
            Load(stream, false);
        }

        /// <summary>Loads a record over this one from its bytes.</summary>
        public void Load(byte[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            RecordReader reader = new RecordReader(data, 0, data.Length);
            LoadBytes(ref reader, false);
        }

        /// <summary>As <see cref="Load(InputStream)"/>, but stops at the end of the data even when fewer sections were stored than announced.</summary>
        public void Load_iOS_OLD(InputStream stream)
        {
            Load(stream, true);
        }

        public void Load_iOS_OLD(byte[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            RecordReader reader = new RecordReader(data, 0, data.Length);
            LoadBytes(ref reader, true);
        }

        private void Load(InputStream stream, bool stopAtEnd)
        {
            if (LoadInPlace(stream, stopAtEnd))
            {
                return;
            }
            int sections = StreamUtil.ReadInt(stream);
            CheckSections(stream, sections, stopAtEnd);
            for (int i = 0; i < sections; i++)
            {
                if (stopAtEnd && stream.Available() <= 0)
                {
                    return;
                }
                int type = StreamUtil.ReadInt(stream);
                int size = StreamUtil.ReadInt(stream);
                Read(stream, type, size);
            }
        }

        /// <summary>
        /// Reads the <paramref name="size"/> elements of one section over this record: element i goes to
        /// position i while the section has it, the rest is read and dropped; a section the record lacks is
        /// made with <paramref name="size"/> elements first.
        /// </summary>
        public void Read(InputStream stream, int type, int size)
        {
            switch (type)
            {
                case TYPE_PRO:
                    ReadRecords(stream, ref pros, size, p => new Property(p), (p, data) => p.Load(data));
                    break;
                case TYPE_INT:
                    ReadSection(stream, ref ints, size, 4, StreamUtil.ReadInt);
                    break;
                case TYPE_LNG:
                    ReadSection(stream, ref lngs, size, 8, StreamUtil.ReadLong);
                    break;
                case TYPE_STR:
                    ReadSection(stream, ref strs, size, 4, ReadText);
                    break;
                case TYPE_BIN:
                    ReadSection(stream, ref bins, size, 4, ReadBlock);
                    break;
            }
        }
    }
}
