/*
 * Tests VersionCode, which puts a four-byte big-endian version before a block of data and keeps a
 * stack of the versions being read. OpenRead checks the header and pushes its version, disposing
 * the returned stream pops it, and with an empty stack the latest version is current. OpenWrite
 * stamps whichever version is current at that moment.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class VersionCodeTests
    {
        [Fact]
        public void OpenWrite_StartsTheBlockWithTheCurrentVersion()
        {
            VersionCode code = new VersionCode(3);
            ByteArrayOutputStream os = code.OpenWrite();
            StreamUtil.WriteShort(os, (short)0x0102);
            os.Dispose();
            Assert.Equal(new byte[] { 0, 0, 0, 3, 1, 2 }, os.ToByteArray());

            // while an older block is being read, a block written now carries that block's version
            using (code.OpenRead(new byte[] { 0, 0, 0, 2 }))
            {
                Assert.Equal(new byte[] { 0, 0, 0, 2 }, code.OpenWrite().ToByteArray());
            }
        }

        [Fact]
        public void OpenRead_MakesTheBlockVersionCurrentUntilDisposed_AndNests()
        {
            VersionCode code = new VersionCode(3);
            // The header is consumed by OpenRead, so the caller's first read gives 0x7F, the first
            // byte of the content.
            ByteArrayInputStream outer = code.OpenRead(new byte[] { 0, 0, 0, 2, 0x7F });
            Assert.Equal(2, code.Version);
            Assert.Equal(0x7F, outer.Read());

            ByteArrayInputStream inner = code.OpenRead(new byte[] { 0, 0, 0, 1 });
            Assert.Equal(1, (int)code);
            inner.Dispose();
            // A second Dispose must not pop again, or the outer block's version 2 would be lost
            // while it is still open.
            inner.Dispose();
            Assert.Equal(2, code.Version);

            outer.Dispose();
            Assert.Equal(3, code.Version);
            // Nothing is pushed any more; Pop on the empty stack leaves the latest version
            // current.
            code.Pop();
            Assert.Equal(3, code.Version);
        }

        [Fact]
        public void OpenRead_RefusesNewerData_AndShortHeaders_WithoutTouchingTheCode()
        {
            VersionCode code = new VersionCode(3);
            // Version 4 is above the latest, 3, so the block is refused before anything is pushed;
            // a leftover push would show as a version other than 3 below.
            VenmarException e = Assert.Throws<VenmarException>(() => code.OpenRead(new byte[] { 0, 0, 0, 4 }));
            Assert.EndsWith("データバージョン[4] > アプリバージョン[3]", e.Message);
            Assert.Equal(3, code.Version);

            // Three bytes cannot hold the header; the message gives the bytes wanted and the bytes
            // found.
            EOFException eof = Assert.Throws<EOFException>(() => code.OpenRead(new byte[] { 0, 0, 1 }));
            Assert.Equal("request[4] read[3]", eof.Message);
            Assert.Equal(3, code.Version);
        }

        [Fact]
        public void OpenRead_OfAnArchiveEntry_OrNullWithoutOne()
        {
            byte[] archive = JarPacker.Pack(new[] { new KeyValuePair<string, byte[]>("blocks/one.bin", new byte[] { 0, 0, 0, 2, 0xAA }) });
            using JarInflater jar = new JarInflater(archive);
            VersionCode code = new VersionCode(3);
            // A missing entry gives null rather than an exception, and so leaves no stream to
            // dispose.
            Assert.Null(code.OpenRead(jar, "blocks/two.bin"));
            using (ByteArrayInputStream s = code.OpenRead(jar, "blocks/one.bin")!)
            {
                Assert.Equal(2, code.Version);
                Assert.Equal(0xAA, s.Read());
            }
            Assert.Equal(3, code.Version);
        }

        [Fact]
        public void Copy_IsIndependentOfTheOriginal()
        {
            // Latest is 5 with 1 and then 2 pushed on it, so 2 is current.
            VersionCode code = new VersionCode(5).Push(1).Push(2);
            VersionCode copy = new VersionCode(code);
            // Popping the copy uncovers its 1 while the first object still has its 2, so the stack
            // itself must be copied, not shared.
            copy.Pop();
            copy.Latest = 9;
            Assert.Equal(2, code.Version);
            Assert.Equal(5, code.Latest);
            Assert.Equal(1, copy.Version);
            // This empties the copy's stack, and its version falls back to its own Latest, 9.
            copy.Pop();
            Assert.Equal(9, copy.Version);
        }
    }
}
