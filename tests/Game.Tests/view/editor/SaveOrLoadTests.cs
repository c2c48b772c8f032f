/*
 * Tests the binary format in which the editor kit saves its records, by round trips, by exact
 * bytes and by damaged input. A record lists its fields once in a SaveOrLoad method, and the
 * stream passed in decides whether each Set call writes the field or replaces it. Save collects
 * the bytes of such a routine, In turns bytes back into an input, and UnknownLength offers the
 * same bytes without saying how many remain. The damaged records run against both inputs, because
 * a false length must fail the same way with or without that knowledge.
 */
using System;
using System.Collections.Generic;
using System.IO;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.view.editor;

namespace game.tests.view.editor
{
    public class SaveOrLoadTests
    {
        /// <summary>
        /// Blue is 7 rather than 2, so mixing up a member's number with its position would break
        /// the round trip.
        /// </summary>
        private enum Colour { Red = 0, Green = 1, Blue = 7 }

        // A record with a field of every kind, listed once for saving and loading.
        private sealed class Sample : ISaveOrLoad
        {
            public int i = -5;
            public long l = 1L << 40;
            public short s = -2;
            public float f = 1.5f;
            public bool b = true;
            public string? text = "見本";
            /// <summary>
            /// Stays null here and is loaded over "x", so a null string has to be written and must
            /// clear what the target held.
            /// </summary>
            public string? none;
            public Vector3D? v = new Vector3D(1, 2, 3);
            public Colour c = Colour.Blue;
            public int[]? ints = { 1, -2, 3 };
            public long[]? longs = { long.MinValue };
            public bool[]? bools = { true, false };
            public List<int>? list = new List<int> { 4, 5 };
            public Dictionary<Colour, int>? counts = new Dictionary<Colour, int> { [Colour.Green] = 9, [Colour.Red] = -1 };
            public Dictionary<Colour, bool>? flags = new Dictionary<Colour, bool> { [Colour.Blue] = true };

            public void SaveOrLoad(object stream)
            {
                // The order of these calls is the format: moving, adding or dropping one makes
                // older bytes load into the wrong fields. The full name is needed because inside
                // this class SaveOrLoad means the method.
                game.view.editor.SaveOrLoad.Set(stream, ref i);
                game.view.editor.SaveOrLoad.Set(stream, ref l);
                game.view.editor.SaveOrLoad.Set(stream, ref s);
                game.view.editor.SaveOrLoad.Set(stream, ref f);
                game.view.editor.SaveOrLoad.Set(stream, ref b);
                game.view.editor.SaveOrLoad.Set(stream, ref text);
                game.view.editor.SaveOrLoad.Set(stream, ref none);
                game.view.editor.SaveOrLoad.Set(stream, ref v);
                game.view.editor.SaveOrLoad.Set(stream, ref c);
                game.view.editor.SaveOrLoad.Set(stream, ref ints);
                game.view.editor.SaveOrLoad.Set(stream, ref longs);
                game.view.editor.SaveOrLoad.Set(stream, ref bools);
                game.view.editor.SaveOrLoad.Set(stream, ref list);
                game.view.editor.SaveOrLoad.Set(stream, ref counts);
                game.view.editor.SaveOrLoad.Set(stream, ref flags);
            }
        }

        private static byte[] Save(Action<object> record)
        {
            var bytes = new MemoryStream();
            // Wrapping makes the stream an output to the Set calls, which therefore read the
            // fields and write bytes.
            record(OutputStream.Wrap(bytes));
            return bytes.ToArray();
        }

        private static InputStream In(byte[] data) => new ByteArrayInputStream(data);

        // A stream that cannot tell how much it holds: every length is taken at its word until the bytes run out.
        private sealed class UnknownLength : InputStream
        {
            private readonly byte[] data_;
            private int at_;

            public UnknownLength(byte[] data) => data_ = data;

            /// <summary>
            /// Gives -1 once the data is used up, the end mark a reader has to notice by itself
            /// here.
            /// </summary>
            public override int Read() => at_ < data_.Length ? data_[at_++] : -1;
        }

        [Fact]
        public void A_record_routine_restores_every_kind_of_value_it_saved()
        {
            byte[] data = Save(new Sample().SaveOrLoad);
            // Each field starts with a value other than the saved one, so a field that was not
            // loaded is noticed. The 99 in the list must vanish, not stay in front of 4 and 5.
            var loaded = new Sample { i = 0, l = 0, s = 0, f = 0, b = false, text = null, none = "x", v = null, c = Colour.Red, ints = null, longs = null, bools = null, list = new List<int> { 99 }, counts = null, flags = null };
            InputStream input = In(data);
            loaded.SaveOrLoad(input);
            var want = new Sample();
            Assert.Equal((want.i, want.l, want.s, want.f, want.b, want.text, want.c), (loaded.i, loaded.l, loaded.s, loaded.f, loaded.b, loaded.text, loaded.c));
            Assert.Null(loaded.none);
            Assert.Equal((1f, 2f, 3f), (loaded.v!.x_, loaded.v.y_, loaded.v.z_));
            Assert.Equal(want.ints, loaded.ints);
            Assert.Equal(want.longs, loaded.longs);
            Assert.Equal(want.bools, loaded.bools);
            Assert.Equal(want.list, loaded.list);
            Assert.Equal(want.counts, loaded.counts);
            Assert.Equal(want.flags, loaded.flags);
            // Nothing may be left over: loading has to take exactly the bytes that saving wrote,
            // or the next record in a stream would start at the wrong place.
            Assert.Equal(0, input.Available());
        }

        [Fact]
        public void A_state_is_thirteen_bytes_and_comes_back_whole()
        {
            var state = new MyFormEditor.State<ScrollList.STATE>(ScrollList.STATE.DRAG) { counter_ = 7 };
            byte[] data = Save(state.SaveOrLoad);
            // Four bytes for the state's number, highest byte first (DRAG is 3), one for the entry
            // flag, four for the counter 7 and four for the maximum 0.
            Assert.Equal(new byte[] { 0, 0, 0, 3, 1, 0, 0, 0, 7, 0, 0, 0, 0 }, data);
            var loaded = new MyFormEditor.State<ScrollList.STATE>();
            // Clears the entry flag first, so the true checked below can come only from the data.
            loaded.IsInit(true);
            loaded.SaveOrLoad(In(data));
            Assert.Equal((ScrollList.STATE.DRAG, true, 7, 0), (loaded.Get(), loaded.initFlag_, loaded.counter_, loaded.counterMax_));
        }

        [Fact]
        public void A_list_of_records_saves_its_elements_and_loads_exactly_them()
        {
            var a = new MySprite();
            a.SetUV(1, 2, 30, 20);
            a.SetText("決定", -1, 0, 0, -1, 3, 4);
            a.SetTouch(Key.STATE.BUTTON, 0x10014);
            var b = new MySprite();
            b.SetPos(new Pos(40, 50));
            List<MySprite>? list = new List<MySprite> { a, b };
            byte[] data = Save(s => game.view.editor.SaveOrLoad.Set(s, ref list));
            // A sprite takes 89 bytes plus a four-byte caption length. The two characters are
            // three bytes each in UTF-8, so the first is 99 bytes; the second has no caption and
            // stops at 93. With the count that makes 196, and a new saved field in MySprite
            // changes it.
            Assert.Equal(4 + (89 + 4 + 6) + 93, data.Length);   // the count, a sprite with a 6-byte caption, one without

            // The target starts with three sprites and must end with two, so loading sets the
            // length as well as the contents.
            List<MySprite>? loaded = new List<MySprite> { new MySprite(), new MySprite(), new MySprite() };
            game.view.editor.SaveOrLoad.Set(In(data), ref loaded);
            Assert.Equal(2, loaded!.Count);
            Assert.Equal((1, 2, 30, 20, "決定", Key.STATE.BUTTON, 0x10014, 3, 4), (loaded[0].u_, loaded[0].v_, loaded[0].uW_, loaded[0].vH_, loaded[0].strText_, loaded[0].touchId_, loaded[0].touchValue_, loaded[0].plusTextPosPushing_.x, loaded[0].plusTextPosPushing_.y));
            // A sprite without touch or caption comes back with kind MAX and a null text, not an
            // empty one.
            Assert.Equal((40, 50, Key.STATE.MAX, (string?)null), (loaded[1].GetX(), loaded[1].GetY(), loaded[1].touchId_, loaded[1].strText_));
        }

        [Fact]
        public void Small_cases_of_the_format()
        {
            // Starts as true, so the false can come only from the byte that was read.
            bool flag = true;
            game.view.editor.SaveOrLoad.Set(In(new byte[] { 2 }), ref flag);
            Assert.False(flag);                                  // only a 1 reads as true

            List<int>? missing = null;
            // A null list is written as a count of 0, the same four bytes as an empty array, so
            // the two cannot be told apart in the data.
            Assert.Equal(new byte[4], Save(s => game.view.editor.SaveOrLoad.Set(s, ref missing)));
            int[]? empty = Array.Empty<int>();
            Assert.Equal(new byte[4], Save(s => game.view.editor.SaveOrLoad.Set(s, ref empty)));

            Dictionary<Colour, int>? map = null;
            // A count of 2, then the pairs 1 = 5 and 1 = 6. The repeated key must overwrite, since
            // adding it to the dictionary a second time would throw.
            game.view.editor.SaveOrLoad.Set(In(new byte[] { 0, 0, 0, 2, 0, 0, 0, 1, 0, 0, 0, 5, 0, 0, 0, 1, 0, 0, 0, 6 }), ref map);
            Assert.Equal(6, map![Colour.Green]);                 // the same key twice: the second value
            List<int>? list = new List<int> { 1 };
            game.view.editor.SaveOrLoad.Set(In(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }), ref list);
            Assert.Empty(list!);                                 // a negative count loads an empty list

            int value = 3;
            // An object that is neither input nor output is refused, not silently skipped.
            Assert.Throws<ArgumentException>(() => game.view.editor.SaveOrLoad.Set(new object(), ref value));
        }

        public static IEnumerable<object[]> DamagedRecords()
        {
            // Claims 2,147,483,647 elements with none behind them. The expected error is the end
            // of the data, so a reader must not allocate for the count before it knows the bytes
            // exist.
            byte[] huge = { 0x7F, 0xFF, 0xFF, 0xFF };
            yield return new object[] { "int array", huge, typeof(EOFException) };
            yield return new object[] { "long array", huge, typeof(EOFException) };
            yield return new object[] { "bool array", huge, typeof(EOFException) };
            yield return new object[] { "int list", huge, typeof(EOFException) };
            yield return new object[] { "record list", huge, typeof(EOFException) };
            yield return new object[] { "map", huge, typeof(EOFException) };
            // The count is -2. An array rejects it as an illegal file, unlike the list above,
            // which loads a negative count as empty.
            yield return new object[] { "int array", new byte[] { 0xFF, 0xFF, 0xFF, 0xFE }, typeof(IllegalFileException) };
            yield return new object[] { "int array", new byte[] { 0, 0, 0, 2, 0, 0, 0, 1, 0 }, typeof(EOFException) };  // cut in its second element
            // A length of 0x7F000000, over two thousand million bytes, followed by a single one.
            yield return new object[] { "string", new byte[] { 0x7F, 0, 0, 0, 0x41 }, typeof(EOFException) };
            yield return new object[] { "record list", new byte[] { 0, 0, 0, 1, 0, 0 }, typeof(EOFException) };      // a sprite cut short
        }

        private static void Load(string kind, InputStream input)
        {
            // A kind missing from this switch loads nothing and throws nothing, so its test fails
            // for lack of an exception; a new kind in DamagedRecords needs a case here.
            switch (kind)
            {
                case "int array": { int[]? a = null; game.view.editor.SaveOrLoad.Set(input, ref a); break; }
                case "long array": { long[]? a = null; game.view.editor.SaveOrLoad.Set(input, ref a); break; }
                case "bool array": { bool[]? a = null; game.view.editor.SaveOrLoad.Set(input, ref a); break; }
                case "int list": { List<int>? a = new List<int>(); game.view.editor.SaveOrLoad.Set(input, ref a); break; }
                case "record list": { List<MySprite>? a = new List<MySprite>(); game.view.editor.SaveOrLoad.Set(input, ref a); break; }
                case "map": { Dictionary<Colour, bool>? a = null; game.view.editor.SaveOrLoad.Set(input, ref a); break; }
                case "string": { string? a = null; game.view.editor.SaveOrLoad.Set(input, ref a); break; }
            }
        }

        [Theory]
        [MemberData(nameof(DamagedRecords))]
        public void A_damaged_record_is_an_error_at_once_whatever_the_stream_knows_of_its_length(string kind, byte[] data, Type error)
        {
            // Record.Exception returns the error instead of letting it escape, and a subclass of
            // the expected type also passes. Each load gets its own stream, because reading uses
            // it up.
            Assert.IsAssignableFrom(error, Record.Exception(() => Load(kind, In(data))));
            Assert.IsAssignableFrom(error, Record.Exception(() => Load(kind, new UnknownLength(data))));
        }
    }
}
