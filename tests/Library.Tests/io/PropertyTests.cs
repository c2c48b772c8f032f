/*
 * Pins down the stored bytes of a Property and how its loaders treat incomplete, damaged or
 * unusual data. A record is a section count followed by sections, which consist of a type, an
 * element count and the elements; types 0 to 4 are nested records, ints, longs, texts and byte
 * blocks. Tests take bytes from ToByteArray, or build them by hand with Hex, or with Bytes and
 * Section, and load them into a Property. The arrays that target already has act as its layout:
 * they fix the length and supply defaults, while a null array takes its length from the data.
 * Refused data raises EOFException.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    public class PropertyTests
    {
        /// <summary>
        /// The count 5, then types 0 to 4 with zero elements: 4 + 5 * 8 = 44 bytes. That is the
        /// 0000002C in front of an empty nested record in ElementsLayOutAsLengthPrefixedBlocks.
        /// </summary>
        private static readonly byte[] EmptyRecord = Hex(
            "00000005 00000000 00000000 00000001 00000000 00000002 00000000 00000003 00000000 00000004 00000000");

        /// <summary>
        /// The spaces only group the digits for the eye; they must go first, since
        /// Convert.FromHexString throws on them.
        /// </summary>
        internal static byte[] Hex(string text)
        {
            return Convert.FromHexString(text.Replace(" ", "", StringComparison.Ordinal));
        }

        /// <summary>
        /// Lets a test write records that ToByteArray does not produce, such as one with a single
        /// section or with a wrong count.
        /// </summary>
        internal static byte[] Bytes(Action<OutputStream> write)
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        /// <summary>
        /// Writes the header alone. The caller has to add exactly count elements for a sound
        /// section, or leaves them out to make a damaged one.
        /// </summary>
        private static void Section(OutputStream os, int type, int count)
        {
            StreamUtil.WriteInt(os, type);
            StreamUtil.WriteInt(os, count);
        }

        // A record with every kind of value, nested two levels, an absent block and text outside ASCII.
        internal static Property Sample()
        {
            // Null arrays stand beside filled ones on purpose: a section without an array is still
            // written, with the count 0.
            Property inner = new Property(null, new[] { 9 }, null, new[] { "奥" }, null);
            Property middle = new Property(new[] { inner }, new[] { 1, -1 }, new[] { long.MinValue }, null, new byte[]?[] { new byte[] { 1 } });
            return new Property(
                new[] { middle, new Property() },
                new[] { 0, int.MaxValue, -2 },
                new[] { 1L << 40, -5L },
                new[] { "", "abc", "バスケ部", "line\nbreak" },
                new byte[]?[] { new byte[] { 0, 255 }, null, Array.Empty<byte>() });
        }

        [Fact]
        public void EmptyRecordHasItsFixedBytesAndLoadsAsFiveEmptySections()
        {
            // The new record has null arrays, the loaded one empty arrays; both are written as the
            // same 44 bytes.
            Assert.Equal(EmptyRecord, new Property().ToByteArray());

            Property loaded = new Property();
            loaded.Load(EmptyRecord);
            Assert.Empty(loaded.pros!);
            Assert.Empty(loaded.ints!);
            Assert.Empty(loaded.lngs!);
            Assert.Empty(loaded.strs!);
            Assert.Empty(loaded.bins!);
            Assert.Equal(EmptyRecord, loaded.ToByteArray());
        }

        [Fact]
        public void RecordSurvivesWriteAndLoad()
        {
            byte[] written = Sample().ToByteArray();
            Property loaded = new Property();
            loaded.Load(written);

            // Equal bytes cover the whole tree; the checks after it look at the loaded values
            // themselves, so that a mistake made alike in reading and writing is seen too.
            Assert.Equal(written, loaded.ToByteArray());
            Assert.Equal(new[] { "", "abc", "バスケ部", "line\nbreak" }, loaded.strs);
            Assert.Null(loaded.bins![1]);
            Assert.Equal("奥", loaded.pros![0].pros![0].strs![0]);
            Assert.Equal(long.MinValue, loaded.pros[0].lngs![0]);
        }

        [Fact]
        public void ElementsLayOutAsLengthPrefixedBlocks()
        {
            Property p = new Property(new[] { new Property() }, new[] { 258 }, new[] { -2L }, new[] { "ab" }, new byte[]?[] { null, new byte[] { 7 } });
            // Numbers are big-endian: 258 is 00000102. Nested records, texts and blocks have their
            // byte length in front, so "ab" is 00000002 6162, and the null block is the length -1
            // with no bytes after it.
            byte[] expected = Hex(
                "00000005" +
                "00000000 00000001 0000002C" + "00000005 00000000 00000000 00000001 00000000 00000002 00000000 00000003 00000000 00000004 00000000" +
                "00000001 00000001 00000102" +
                "00000002 00000001 FFFFFFFFFFFFFFFE" +
                "00000003 00000001 00000002 6162" +
                "00000004 00000002 FFFFFFFF 00000001 07");
            Assert.Equal(expected, p.ToByteArray());
        }

        [Fact]
        public void ValuesBeyondTheLayoutAreDroppedAndMissingOnesKeepTheirDefaults()
        {
            // Five ints meet a layout of three. The marker 0x7A7A7A7A follows the record; reading
            // it back proves that the surplus 40 and 50 were consumed, not left in the stream to
            // be taken for the next data.
            byte[] five = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 1);
                Section(os, 1, 5);
                for (int i = 1; i <= 5; i++) StreamUtil.WriteInt(os, i * 10);
                StreamUtil.WriteInt(os, 0x7A7A7A7A);
            });
            Property p = new Property(null, new[] { 1, 2, 3 }, null, null, null);
            ByteArrayInputStream input = new ByteArrayInputStream(five);
            p.Load(input);
            Assert.Equal(new[] { 10, 20, 30 }, p.ints);
            Assert.Equal(0x7A7A7A7A, StreamUtil.ReadInt(input));

            byte[] two = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 1);
                Section(os, 1, 2);
                StreamUtil.WriteInt(os, 10);
                StreamUtil.WriteInt(os, 20);
            });
            // A fresh layout is needed, as the first load has overwritten the defaults. Two stored
            // ints replace 1 and 2, and the 3 stays.
            p = new Property(null, new[] { 1, 2, 3 }, null, null, null);
            p.Load(two);
            Assert.Equal(new[] { 10, 20, 3 }, p.ints);
        }

        [Fact]
        public void NestedRecordsLoadOverCopiesOfTheirDefaults()
        {
            Property first = new Property(null, new[] { 5, 6 }, null, new[] { "default" }, null);
            // Two nested records are stored for a layout of one. The first holds only one int, so
            // 50 replaces the 5 while the 6 and the text remain; the second, with 99, must be read
            // past to reach the marker.
            byte[] stored = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 1);
                Section(os, 0, 2);
                StreamUtil.Write(os, new Property(null, new[] { 50 }, null, null, null).ToByteArray(), true);
                StreamUtil.Write(os, new Property(null, new[] { 99 }, null, null, null).ToByteArray(), true);
                StreamUtil.WriteInt(os, 0x7A7A7A7A);
            });
            Property p = new Property();
            // Set through the field, because the constructor would copy the nested record. Only
            // with this very object in place does NotSame show that Load puts a copy there and
            // leaves the default untouched.
            p.pros = new[] { first };

            ByteArrayInputStream input = new ByteArrayInputStream(stored);
            p.Load(input);

            Assert.Single(p.pros);
            Assert.NotSame(first, p.pros[0]);
            Assert.Equal(new[] { 50, 6 }, p.pros[0].ints);
            Assert.Equal(new[] { "default" }, p.pros[0].strs);
            Assert.Equal(new[] { 5, 6 }, first.ints);
            Assert.Equal(0x7A7A7A7A, StreamUtil.ReadInt(input));
        }

        [Fact]
        public void SectionOrderInTheDataDoesNotMatter()
        {
            Property source = Sample();
            byte[] reordered = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 5);
                // Size gives the count for the header and Write adds the elements of that one
                // type. The loaded record writes its sections in the order 0 to 4 again, so the
                // bytes can be compared with the source's.
                foreach (int type in new[] { 4, 0, 1, 2, 3 })
                {
                    Section(os, type, source.Size(type));
                    source.Write(os, type);
                }
            });
            Property loaded = new Property();
            loaded.Load(reordered);
            Assert.Equal(source.ToByteArray(), loaded.ToByteArray());
        }

        [Fact]
        public void AbsentElementsLoadAsAbsentAndAreWrittenBackSo()
        {
            // The length -1 marks an absent element. A block and a text come back as null, but a
            // nested record becomes an empty record, so code walking pros meets no null here.
            byte[] stored = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 3);
                Section(os, 4, 1);
                StreamUtil.WriteInt(os, -1);
                Section(os, 3, 1);
                StreamUtil.WriteInt(os, -1);
                Section(os, 0, 1);
                StreamUtil.WriteInt(os, -1);
            });
            Property p = new Property();
            p.Load(stored);

            Assert.Null(p.bins![0]);
            Assert.Null(p.strs![0]);
            Assert.Equal(EmptyRecord, p.pros![0].ToByteArray());
            byte[] again = p.ToByteArray();
            // Byte blocks are the last section written, so the final 12 bytes are its type, its
            // count and the length -1: absent does not turn into empty, which would be 0.
            Assert.Equal(Hex("00000004 00000001 FFFFFFFF"), again[^12..]);
        }

        [Fact]
        public void DisposeBinKeepsTheSectionLengthWithEmptyBlocks()
        {
            // The null block becomes an empty one as well: the last 20 bytes are type 4, count 3
            // and three zero lengths. Keeping the count keeps the indexes of the blocks valid.
            Property p = new Property(null, null, null, null, new byte[]?[] { new byte[100], null, new byte[] { 1 } });
            p.DisposeBin();
            Assert.Equal(3, p.Size(PropertyBase.TYPE_BIN));
            Assert.Equal(Hex("00000004 00000003 00000000 00000000 00000000"), p.ToByteArray()[^20..]);
        }

        /// <summary>
        /// Types outside 0 to 4 give null as their tag and raise nothing.
        /// </summary>
        [Theory]
        [InlineData(0, "pro")]
        [InlineData(1, "int")]
        [InlineData(2, "lng")]
        [InlineData(3, "str")]
        [InlineData(4, "bin")]
        [InlineData(5, null)]
        [InlineData(-1, null)]
        public void TypeTags(int type, string? tag)
        {
            Assert.Equal(tag, PropertyBase.GetTypeTag(type));
            Assert.Equal(5, PropertyBase.GetTypeNum());
        }

        [Fact]
        public void RecordsOwnTheirArrays()
        {
            int[] ints = { 1 };
            byte[] block = { 1 };
            Property nested = new Property(null, new[] { 2 }, null, null, null);
            Property p = new Property(new[] { nested }, ints, null, null, new byte[]?[] { block });
            // Changing the sources after construction must not reach the record, neither in its
            // arrays nor inside a block or a nested record.
            ints[0] = 100;
            block[0] = 100;
            nested.ints![0] = 100;
            Assert.Equal(1, p.ints![0]);
            Assert.Equal(1, p.bins![0]![0]);
            Assert.Equal(2, p.pros![0].ints![0]);

            // ToProperty has to copy at all depths too. The three writes go to the copy, and p
            // must still hold 1, 1 and 2 afterwards.
            Property copy = p.ToProperty();
            copy.ints![0] = 7;
            copy.bins![0]![0] = 7;
            copy.pros![0].ints![0] = 7;
            Assert.Equal(p.ToByteArray(), new Property(p).ToByteArray());
            Assert.Equal(1, p.ints[0]);
            Assert.Equal(1, p.bins[0]![0]);
            Assert.Equal(2, p.pros[0].ints![0]);

            // A null source counts as an empty record, and so does a null entry in the array given
            // to SetData.
            Assert.Equal(EmptyRecord, new Property((Property?)null).ToByteArray());
            Property withHole = new Property();
            withHole.SetData(new Property?[] { null });
            Assert.Equal(EmptyRecord, withHole.pros![0].ToByteArray());
        }

        [Fact]
        public void TruncatedDataRaisesEndOfDataAndKeepsWhatWasRead()
        {
            byte[] stored = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 2);
                Section(os, 2, 1);
                StreamUtil.WriteLong(os, 77);
                Section(os, 1, 3);
                StreamUtil.WriteInt(os, 10);
                StreamUtil.WriteInt(os, 20);
                StreamUtil.WriteInt(os, 30);
            });
            Property p = new Property(null, new[] { 1, 2, 3 }, null, null, null);
            // The int section is cut: its count no longer fits the bytes left.
            Assert.Throws<EOFException>(() => p.Load(stored[..^2]));
            // The longs came before the cut, so the 77 stays: a failed load is not undone. The
            // three ints need 12 bytes and 10 are left, so the count is refused before 10 and 20
            // are stored, and the defaults remain.
            Assert.Equal(new[] { 77L }, p.lngs);
            Assert.Equal(new[] { 1, 2, 3 }, p.ints);
        }

        // Counts no writer makes: a negative section or element count is damage, also for a section the
        // record has (it used to read as "nothing", so that damaged data loaded as the record's defaults),
        // and so is a section count the bytes cannot hold. The old reader that stops at the end of the data
        // still takes a count larger than the data.
        [Theory]
        [InlineData("negative ints of a present section", true)]
        [InlineData("negative ints of a missing section", true)]
        [InlineData("negative texts of a present section", true)]
        [InlineData("negative records of a present section", true)]
        [InlineData("negative section count", true)]
        [InlineData("section count past the data", true)]
        [InlineData("section count past the data, old reader", false)]
        public void CountsNoWriterMakesAreRefused(string fault, bool refused)
        {
            // The text of the case steers the test: it selects the bytes here and, through
            // Contains, the layout and the reader below. A reworded case can therefore silently
            // test something else.
            byte[] stored = Bytes(os =>
            {
                switch (fault)
                {
                    case "negative section count":
                        StreamUtil.WriteInt(os, -1);
                        break;
                    case "section count past the data":
                    case "section count past the data, old reader":
                        // A thousand sections would need at least 8000 bytes for their headers
                        // alone; only one section of 12 bytes follows.
                        StreamUtil.WriteInt(os, 1000);
                        Section(os, 1, 1);
                        StreamUtil.WriteInt(os, 42);
                        break;
                    default:
                        StreamUtil.WriteInt(os, 1);
                        Section(os, fault.Contains("texts") ? 3 : fault.Contains("records") ? 0 : 1, -3);
                        break;
                }
            });
            // Builds a new target per call, so the load from the array and the one from the stream
            // do not see each other's values.
            Property Layout() => fault.Contains("missing")
                ? new Property()
                : new Property(new[] { new Property() }, new[] { 4 }, null, new[] { "a" }, null);
            Property loaded = Layout();
            Property streamed = Layout();
            Action inPlace = fault.Contains("old reader") ? () => loaded.Load_iOS_OLD(stored) : () => loaded.Load(stored);
            // The same bytes through a data stream, which takes the other reading path; both must
            // refuse the same counts.
            Action asStream = () => streamed.Load(new DataInputStream(new ByteArrayInputStream(stored)));
            if (refused)
            {
                Assert.Throws<EOFException>(inPlace);
                Assert.Throws<EOFException>(asStream);
                Assert.Throws<EOFException>(() => new SecureProperty().Load(stored));
            }
            else
            {
                // The old reader takes the one section that is there, 42 replacing the 4 of the
                // layout, and ends quietly where the data ends.
                inPlace();
                Assert.Equal(new[] { 42 }, loaded.ints);
            }
        }

        // A record read whole: the count 5, each type once, no byte after it; the counts as the data held them.
        [Theory]
        [InlineData("as written", null)]
        [InlineData("a byte after it", "bytes after")]
        [InlineData("four sections", "sections[4]")]
        [InlineData("no sections", "sections[0]")]
        [InlineData("a type twice", "section type[1]")]
        [InlineData("an unknown type", "section type[9]")]
        [InlineData("cut short", "request")]
        public void ALoadOfAWholeRecordTakesOnlyWhatTheWriterMakes(string shape, string? error)
        {
            byte[] written = Sample().ToByteArray();
            // The two type cases keep the section count at 5 and change one type: 1 stands in the
            // place of 2, or 9 does. The section count is thus right, and only the check of the
            // types can refuse them. Load is more lenient: it accepts fewer sections and unknown
            // types.
            byte[] stored = shape switch
            {
                "a byte after it" => [.. written, 0],
                "four sections" => Bytes(os => { StreamUtil.WriteInt(os, 4); for (int t = 0; t < 4; t++) Section(os, t, 0); }),
                "no sections" => Hex("00000000"),
                "a type twice" => Bytes(os => { StreamUtil.WriteInt(os, 5); foreach (int t in new[] { 0, 1, 1, 3, 4 }) Section(os, t, 0); }),
                "an unknown type" => Bytes(os => { StreamUtil.WriteInt(os, 5); foreach (int t in new[] { 0, 1, 9, 3, 4 }) Section(os, t, 0); }),
                "cut short" => written[..^1],
                _ => written,
            };
            Property loaded = new Property();
            if (error == null)
            {
                // The counts come back in the order of the types: Sample has 2 nested records, 3
                // ints, 2 longs, 4 texts and 3 blocks.
                Assert.Equal(new[] { 2, 3, 2, 4, 3 }, loaded.LoadWhole(stored));
                Assert.Equal(written, loaded.ToByteArray());
                return;
            }
            EOFException e = Assert.Throws<EOFException>(() => loaded.LoadWhole(stored));
            // Checking part of the message makes sure that the case was refused for its own reason
            // and not for another one.
            Assert.Contains(error, e.Message, StringComparison.Ordinal);
        }

        [Fact]
        public void UnknownSectionTypesReadNothing()
        {
            // Type 9 claims 1000 elements, but none follow. The loader must go straight on to the
            // next header; if it tried to skip elements, it would swallow the int section with the
            // 42.
            byte[] stored = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 2);
                Section(os, 9, 1000);
                Section(os, 1, 1);
                StreamUtil.WriteInt(os, 42);
            });
            Property p = new Property();
            p.Load(stored);
            Assert.Equal(new[] { 42 }, p.ints);
        }

        // A stream that cannot say how much it holds: counts cannot be checked ahead, so a new section
        // must grow only with the elements that really arrive.
        private sealed class OpaqueInput : InputStream
        {
            private readonly byte[] data_;
            /// <summary>
            /// Index of the next byte to hand out; it stops at the length of the data.
            /// </summary>
            private int pos_;

            public OpaqueInput(byte[] data)
            {
                data_ = data;
            }

            /// <summary>
            /// Gives the byte as 0 to 255, or -1 at the end and on further calls.
            /// </summary>
            public override int Read()
            {
                return pos_ < data_.Length ? data_[pos_++] : -1;
            }
        }

        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        [InlineData(4)]
        [InlineData(0)]
        public void HugeCountsFailWithoutAllocatingForThem(int type)
        {
            // The count is int.MaxValue, but only 8 bytes follow, enough for two ints or one long.
            byte[] stored = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 1);
                Section(os, type, int.MaxValue);
                StreamUtil.WriteInt(os, 0);
                StreamUtil.WriteInt(os, 0);
            });
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<EOFException>(() => new Property().Load(stored));
            // From the array the count can be checked against the bytes left; here the loader
            // learns of the end only by reaching it.
            Assert.Throws<EOFException>(() => new Property().Load(new OpaqueInput(stored)));
            // Both loads together may take less than 1 MiB, while an int array of the claimed size
            // would take about 8 GB.
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        }

        [Fact]
        public void AStreamWithoutAKnownLengthStillLoadsExactSections()
        {
            byte[] written = Sample().ToByteArray();
            Property loaded = new Property();
            loaded.Load(new OpaqueInput(written));
            Assert.Equal(written, loaded.ToByteArray());

            // Many more ints than Sample has, so that an array growing with the data has to be
            // enlarged on the way. The result must still be exactly 5000 long, with no spare
            // places at the end.
            int[] many = new int[5000];
            for (int i = 0; i < many.Length; i++) many[i] = i;
            written = new Property(null, many, null, null, null).ToByteArray();
            loaded = new Property();
            loaded.Load(new OpaqueInput(written));
            Assert.Equal(many, loaded.ints);
        }

        /// <summary>
        /// Wraps a record depth times. Chain(0) is the innermost record alone; Chain(2) has it at
        /// pros[0].pros[0], with the ints { 2 }, so a test can tell that it has reached the bottom.
        /// </summary>
        private static Property Chain(int depth)
        {
            Property p = new Property(null, new[] { depth }, null, null, null);
            for (int i = 0; i < depth; i++)
            {
                p = new Property(new[] { p }, null, null, null, null);
            }
            return p;
        }

        [Fact]
        public void NestingIsBounded()
        {
            Property loaded = new Property();
            // Exactly MAX_NESTING levels still load, and walking down the same number of steps
            // finds the innermost value; one level more is refused.
            loaded.Load(Chain(PropertyBase.MAX_NESTING).ToByteArray());
            Property p = loaded;
            for (int i = 0; i < PropertyBase.MAX_NESTING; i++) p = p.pros![0];
            Assert.Equal(new[] { PropertyBase.MAX_NESTING }, p.ints);

            Assert.Throws<EOFException>(() => new Property().Load(Chain(PropertyBase.MAX_NESTING + 1).ToByteArray()));
            // The bound is per load: a failed deep load leaves none of its depth behind.
            new Property().Load(Chain(PropertyBase.MAX_NESTING).ToByteArray());
        }

        [Fact]
        public void OldLoaderStopsAtTheEndOfTheData()
        {
            // The header promises five sections and one follows. The old loader returns with the 8
            // read and leaves lngs null, as no section for it was seen; Load raises an error for
            // the same bytes.
            byte[] stored = Bytes(os =>
            {
                StreamUtil.WriteInt(os, 5);
                Section(os, 1, 1);
                StreamUtil.WriteInt(os, 8);
            });
            Property old = new Property();
            old.Load_iOS_OLD(stored);
            Assert.Equal(new[] { 8 }, old.ints);
            Assert.Null(old.lngs);

            Assert.Throws<EOFException>(() => new Property().Load(stored));
        }

        /// <summary>
        /// Yields three kinds of bad input: shortened, bit-flipped and random. The seed makes a run
        /// repeatable, so a failing input can be produced again.
        /// </summary>
        private static IEnumerable<byte[]> Damaged(byte[] good, int seed)
        {
            JRandom rnd = new JRandom(seed);
            // The step grows with the length, which keeps this to 97 cuts at most: 300 bytes give
            // steps of 4 and 75 cuts. The complete record is not among them.
            for (int cut = 0; cut < good.Length; cut += 1 + good.Length / 97)
            {
                yield return good[..cut];
            }
            for (int i = 0; i < 300; i++)
            {
                // Flips go into a copy, since good is used again for the next input. Two flips can
                // hit the same bit and cancel out, so an input may still be sound.
                byte[] flipped = (byte[])good.Clone();
                int flips = 1 + rnd.NextInt(3);
                for (int f = 0; f < flips; f++)
                {
                    flipped[rnd.NextInt(flipped.Length)] ^= (byte)(1 << rnd.NextInt(8));
                }
                yield return flipped;
            }
            for (int i = 0; i < 300; i++)
            {
                byte[] noise = new byte[rnd.NextInt(200)];
                for (int k = 0; k < noise.Length; k++) noise[k] = (byte)rnd.NextInt(256);
                // Half of them start like a record so that the noise reaches the sections.
                if (i % 2 == 0 && noise.Length >= 12)
                {
                    // These 8 bytes are the section count 5 and the type 1. The condition asks for
                    // 12 so that the element count after them is present too, with a random value.
                    Hex("00000005 00000001")[..8].CopyTo(noise, 0);
                }
                yield return noise;
            }
        }

        [Theory]
        [InlineData(1)]
        [InlineData(20261228)]
        public void DamagedDataLoadsOrRaisesEndOfDataOnly(int seed)
        {
            byte[] good = Sample().ToByteArray();
            foreach (byte[] data in Damaged(good, seed))
            {
                // The layout mixes arrays of fixed length with null ones, so that both ways of
                // filling a section meet the bad data.
                Property target = new Property(new[] { new Property(null, new int[2], null, null, null) }, new int[4], null, new string[1], null);
                long before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    target.Load(data);
                    // Whatever was accepted must also be writable again without an error.
                    target.ToByteArray();
                }
                catch (EOFException)
                {
                }
                // A block of its own, so the old loader also runs on data that Load has refused.
                // An exception other than EOFException gets past both and fails the test.
                try
                {
                    new Property(null, new int[1], null, null, null).Load_iOS_OLD(data);
                }
                catch (EOFException)
                {
                }
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // The bound covers both loads and the writing back. For 200 bytes it is 12,800 +
                // 262,144 = 274,944 bytes, so a damaged count taken at its word would soon break
                // it. Making the input is not counted, since that happens before the first
                // measurement.
                Assert.True(allocated < 64L * data.Length + 256 * 1024, "allocated " + allocated + " for " + data.Length + " bytes");
            }
        }
    }
}
