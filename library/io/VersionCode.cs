using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>
    /// The newest data version this program understands, and the versions of the blocks being read now
    /// (innermost last), for blocks that start with the version of the code that wrote them.
    /// </summary>
    public class VersionCode
    {
        private readonly List<int> queue_ = new List<int>();

        /// <summary>The newest data version that this program reads and writes.</summary>
        public int Latest { get; set; }

        public VersionCode(int version)
        {
            Latest = version;
        }

        /// <summary>A copy with the same latest version and its own copy of the versions being read.</summary>
        public VersionCode(VersionCode version)
        {
            Latest = version.Latest;
            queue_.AddRange(version.queue_);
        }

        /// <summary>The version of the block being read now, or <see cref="Latest"/> when none is.</summary>
        public int Version => queue_.Count == 0 ? Latest : queue_[queue_.Count - 1];

        public static implicit operator int(VersionCode code) => code.Version;

        public VersionCode Push(int version)
        {
            queue_.Add(version);
            return this;
        }

        public void Pop()
        {
            if (queue_.Count > 0)
            {
                queue_.RemoveAt(queue_.Count - 1);
            }
        }

        /// <summary>A new block stream whose first four bytes already hold the current version.</summary>
        public ByteArrayOutputStream OpenWrite()
        {
            return new VersionOutputStream(this);
        }

        /// <summary>
        /// A stream over a block, placed after its version header; the header's version is current until the
        /// stream is disposed. Data newer than <see cref="Latest"/> is refused.
        /// </summary>
        public ByteArrayInputStream OpenRead(byte[] data)
        {
            return new VersionInputStream(this, data);
        }

        /// <summary>
        /// <see cref="OpenRead(byte[])"/> over the entry <paramref name="file"/> of the archive; null when the
        /// archive has no such entry.
        /// </summary>
        public ByteArrayInputStream? OpenRead(JarInflater jar, string file)
        {
            byte[]? data = jar.GetData(file);
            return data == null ? null : OpenRead(data);
        }
    }
}
