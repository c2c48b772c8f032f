using System;

namespace venmar.util
{
    /// <summary>
    /// A typed record whose numbers and strings sit in value holders; it has the operations and the stored
    /// bytes of <see cref="Property"/> and converts to one with <see cref="Get"/>. Values are copied between
    /// records, never the holders.
    /// </summary>
    public class SecureProperty : PropertyBase
    {
        /// <summary>Nested records (section 0).</summary>
        public SecureProperty[]? pros;
        /// <summary>int32 values (section 1).</summary>
        public SecureInt[]? ints;
        /// <summary>int64 values (section 2).</summary>
        public SecureLong[]? lngs;
        /// <summary>Strings (section 3).</summary>
        public SecureString[]? strs;

        /// <summary>A record with every section absent.</summary>
        public SecureProperty()
        {
        }

        /// <summary>A deep copy; null gives a record with every section absent.</summary>
        public SecureProperty(SecureProperty? property)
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

        public SecureProperty(SecureProperty?[]? pros, int[]? ints, long[]? lngs, string?[]? strs, byte[]?[]? bins)
        {
            SetData(pros);
            SetData(ints);
            SetData(lngs);
            SetData(strs);
            SetData(bins);
        }

        public SecureProperty(SecureProperty?[]? pros, SecureInt?[]? ints, SecureLong?[]? lngs, SecureString?[]? strs, byte[]?[]? bins)
        {
            SetData(pros);
            SetData(ints);
            SetData(lngs);
            SetData(strs);
            SetData(bins);
        }

        // ---- sections ------------------------------------------------------------------------

        public void SetData(int[]? data)
        {
            ints = data == null ? null : Array.ConvertAll(data, v => new SecureInt(v));
        }

        public void SetData(long[]? data)
        {
            lngs = data == null ? null : Array.ConvertAll(data, v => new SecureLong(v));
        }

        public void SetData(string?[]? data)
        {
            strs = data == null ? null : Array.ConvertAll(data, v => new SecureString(v));
        }

        /// <summary>New holders with the values held; a missing holder gives 0.</summary>
        public void SetData(SecureInt?[]? data)
        {
            ints = data == null ? null : Array.ConvertAll(data, h => new SecureInt(h?.Get() ?? 0));
        }

        /// <summary>New holders with the values held; a missing holder gives 0.</summary>
        public void SetData(SecureLong?[]? data)
        {
            lngs = data == null ? null : Array.ConvertAll(data, h => new SecureLong(h?.Get() ?? 0));
        }

        /// <summary>New holders with the strings held; a missing holder gives an absent string.</summary>
        public void SetData(SecureString?[]? data)
        {
            strs = data == null ? null : Array.ConvertAll(data, h => new SecureString(h?.Get()));
        }

        /// <summary>New blocks holding the same bytes; an absent block stays absent.</summary>
        public void SetData(byte[]?[]? data)
        {
            bins = Property.CopyBins(data);
        }

        /// <summary>Copies of the records; an absent element becomes an empty record.</summary>
        public void SetData(SecureProperty?[]? data)
        {
            pros = data == null ? null : Array.ConvertAll(data, p => new SecureProperty(p));
        }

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

        /// <summary>
        /// A plain record with the same values. The byte-block section is a new array referring to the same
        /// blocks.
        /// </summary>
        public Property Get()
        {
            Property p = new Property();
            if (pros != null)
            {
                p.pros = Array.ConvertAll(pros, r => r?.Get()!);
            }
            if (ints != null)
            {
                p.ints = Array.ConvertAll(ints, h => h?.Get() ?? 0);
            }
            if (lngs != null)
            {
                p.lngs = Array.ConvertAll(lngs, h => h?.Get() ?? 0L);
            }
            if (strs != null)
            {
                p.strs = Array.ConvertAll(strs, h => h?.Get());
            }
            if (bins != null)
            {
                p.bins = (byte[]?[])bins.Clone();
            }
            return p;
        }

        public override Property ToProperty()
        {
            return Get();
        }

        // ---- writing -------------------------------------------------------------------------

        /// <summary>The elements of one section, as <see cref="Property.Write"/> writes them.</summary>
        public override void Write(OutputStream os, int type)
        {
            switch (type)
            {
                case TYPE_PRO:
                    if (pros != null)
                    {
                        foreach (SecureProperty? p in pros)
                        {
                            WriteBlock(os, p?.ToByteArray());
                        }
                    }
                    break;
                case TYPE_INT:
                    if (ints != null)
                    {
                        foreach (SecureInt? h in ints)
                        {
                            StreamUtil.WriteInt(os, h?.Get() ?? 0);
                        }
                    }
                    break;
                case TYPE_LNG:
                    if (lngs != null)
                    {
                        foreach (SecureLong? h in lngs)
                        {
                            StreamUtil.WriteLong(os, h?.Get() ?? 0L);
                        }
                    }
                    break;
                case TYPE_STR:
                    if (strs != null)
                    {
                        foreach (SecureString? h in strs)
                        {
                            string? s = h?.Get();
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
            int sections = StreamUtil.ReadInt(stream);
            CheckSections(stream, sections, false);
            for (int i = 0; i < sections; i++)
            {
                int type = StreamUtil.ReadInt(stream);
                int size = StreamUtil.ReadInt(stream);
                Read(stream, type, size);
            }
        }

        /// <summary>Loads a record over this one from its bytes.</summary>
        public void Load(byte[] data)
        {
            ByteArrayInputStream stream = new ByteArrayInputStream(data);
            try
            {
                Load(stream);
            }
            finally
            {
                stream.Close();
            }
        }

        /// <summary>
        /// Reads the <paramref name="size"/> elements of one section over this record, as
        /// <see cref="Property.Read"/> does; holders already in the section take the values read.
        /// </summary>
        public void Read(InputStream stream, int type, int size)
        {
            switch (type)
            {
                case TYPE_PRO:
                    ReadRecords(stream, ref pros, size, p => new SecureProperty(p), (p, data) => p.Load(data));
                    break;
                case TYPE_INT:
                    ReadSection(stream, ref ints, size, 4, s => new SecureInt(StreamUtil.ReadInt(s)), (h, v) => h.Set(v.Get()));
                    break;
                case TYPE_LNG:
                    ReadSection(stream, ref lngs, size, 8, s => new SecureLong(StreamUtil.ReadLong(s)), (h, v) => h.Set(v.Get()));
                    break;
                case TYPE_STR:
                    ReadSection(stream, ref strs, size, 4, s => new SecureString(ReadText(s)), (h, v) => h.Set(v.Get()));
                    break;
                case TYPE_BIN:
                    ReadSection(stream, ref bins, size, 4, ReadBlock);
                    break;
            }
        }
    }
}
