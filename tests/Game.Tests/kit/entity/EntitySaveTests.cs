/*
 * Pins the bytes that EntityManager and EntityUtil write, and how loading treats intact and
 * damaged input. A test either captures output through Save and reads it back, or builds a byte
 * array by hand with big-endian counts and ids. A manager's save holds the id counter, the entity
 * count, a 6-byte header per entity and then a block of slot flags per entity. References are
 * stored as ids and looked up through the static World.world, so that world must be set before
 * they are read.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.kit.entity;

namespace game.tests.kit.entity
{
    /// <summary>
    /// Classes in one xUnit collection do not run in parallel. That matters because tests here
    /// replace World.world and set Config.DEBUG, which are both static.
    /// </summary>
    [Collection("KitWorld")]
    public class EntitySaveTests
    {
        private const int Slots = ComponentType.Counts;

        /// <summary>
        /// Hands the writer an in-memory stream and returns what it wrote, so a method group such
        /// as m.Serialize can be passed directly.
        /// </summary>
        private static byte[] Save(Action<OutputStream> write)
        {
            var os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        /// <summary>
        /// Three creations raise the counter to 3, but the draft is not saved, so the count is 2
        /// and the saved ids are 0 and 2. Destroy(false) leaves the second entity registered, so it
        /// is still written.
        /// </summary>
        [Fact]
        public void ManagerLayout()
        {
            var m = new EntityManager(Slots);
            m.CreateEntity(0, false).Add(0, new PositionComponent()).Add(5, new CellComponent());
            m.CreateEntity(0, true);
            Entity second = m.CreateEntity(0, false);
            second.Destroy(false);
            byte[] data = Save(m.Serialize);

            // Both headers come first, then both slot blocks, each a length byte followed by one
            // flag per slot.
            Assert.Equal(4 + 4 + 2 * 6 + 2 * (1 + Slots), data.Length);
            Assert.Equal(new byte[] { 0, 0, 0, 3, 0, 0, 0, 2 }, data.Take(8).ToArray());
            Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0 }, data.Skip(8).Take(6).ToArray());
            // Header of the second entity: type 0, id 2 in four bytes, destroyed flag 1.
            Assert.Equal(new byte[] { 0, 0, 0, 0, 2, 1 }, data.Skip(14).Take(6).ToArray());
            byte[] first = data.Skip(20).Take(1 + Slots).ToArray();
            Assert.Equal(Slots, first[0]);
            // Index 0 holds the length, so flags at 1 and 6 mean slots 0 and 5.
            Assert.Equal(new[] { 1, 6 }, Enumerable.Range(0, first.Length).Where(i => first[i] == 1).ToArray());
            // The second block starts at 21 + Slots, and one more byte skips its length. That
            // entity has no components, so its flags are 0.
            Assert.All(data.Skip(21 + Slots + 1), b => Assert.Equal(0, b));
        }

        [Fact]
        public void LoadRestoresIdsSlotsAndCounter()
        {
            var m = new EntityManager(Slots);
            m.CreateEntity(0, false);
            m.CreateEntity(0, false).Add(0, new PositionComponent { x = 9 }).Add(34, new DropComponent());
            byte[] data = Save(m.Serialize);

            using var scope = new KitScope();
            var loaded = new EntityManager(Slots);
            // The subset is requested before loading, so finding the entity in it shows that
            // loading feeds subsets that already exist.
            Subset s = loaded.GetSubSet((IFilter)Filter.And(new[] { 0 }));
            loaded.Deserialize(new ByteArrayInputStream(data));
            Assert.Equal(new[] { "createdEntitiesNum_ = 2" }, scope.Lines);
            Assert.Equal(2, loaded.entitiesCount);
            Entity e = loaded.GetEntity(1);
            Assert.Same(e, s.entity);
            // Components carry no data of their own: the loaded one is fresh.
            Assert.Equal(0f, Assert.IsType<PositionComponent>(e.GetComponent(0)).x);
            Assert.IsType<DropComponent>(e.GetComponent(34));
            // The restored counter gives id 2, which cannot clash with the loaded ids 0 and 1.
            Assert.Equal(2, loaded.CreateEntity(0, false).id);
        }

        [Fact]
        public void LoadFailures()
        {
            // Entity type 4 is unknown.
            byte[] badType = { 0, 0, 0, 1, 0, 0, 0, 1, 4, 0, 0, 0, 0, 0 };
            // The bytes read as counter 1, count 1, then a header with type 4, id 0 and flag 0.
            var e = Assert.Throws<InvalidOperationException>(() => new EntityManager(Slots).Deserialize(new ByteArrayInputStream(badType)));
            Assert.Equal("Entity type (4) is undefined.", e.Message);

            // Slot 19 has no component class.
            var blob = new List<byte> { 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 20 };
            blob.AddRange(Enumerable.Range(0, 20).Select(i => (byte)(i == 19 ? 1 : 0)));
            using (var scope = new KitScope())
            {
                Assert.Throws<NullReferenceException>(() => new EntityManager(Slots).Deserialize(new ByteArrayInputStream(blob.ToArray())));
                // The entity's text is the last line logged before the exception, so the log tells
                // which entity failed to load.
                Assert.Equal("BaseEntity id : 0", scope.Lines.Last());
            }

            // A count of entities larger than the data runs into the end of the stream.
            byte[] truncated = { 0, 0, 0, 1, 0x7F, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0 };
            // The count reads as 0x7FFFFFFF, but only one header follows. ThrowsAny also accepts
            // subclasses of the exception.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => new EntityManager(Slots).Deserialize(new ByteArrayInputStream(truncated)));
        }

        [Fact]
        public void EntityReferencesRoundTripThroughTheCurrentWorld()
        {
            using var scope = new KitScope();
            var world = new World(new EntityManager(Slots));
            World.world = world;
            Entity a = world.CreateEntity(0);
            Entity b = world.CreateEntity(0);
            // Built directly, so id 99 is not registered in the world: its reference is written
            // but reads back as null.
            var gone = new BaseEntity(99, Slots, world.entityManager);

            byte[] data = Save(os =>
            {
                EntityUtil.SerializeEntityRef(os, a);
                EntityUtil.SerializeEntityRef(os, null);
                EntityUtil.SerializeEntityRef(os, gone);
                EntityUtil.SerializeEntityList(os, new List<Entity> { b, a });
                EntityUtil.SerializeEntityList(os, null);
                EntityUtil.SerializeEntityQueue(os, new Queue<Entity>(new[] { b, a, b }));
                EntityUtil.SerializeEntityRefDoubleArray(os, new[] { new[] { a }, new Entity[0], new[] { b, a } });
                EntityUtil.SerializeEntityRefDoubleArray(os, null);
            });
            // The reference to a is a presence byte 1 and id 0 in four bytes; null is the single
            // byte 0.
            Assert.Equal(new byte[] { 1, 0, 0, 0, 0, 0 }, data.Take(6).ToArray());

            // The reads repeat the order of the writes. The last check, that nothing is left,
            // shows that the readers together consumed exactly what was written.
            var input = new ByteArrayInputStream(data);
            Assert.Same(a, EntityUtil.DeserializeEntityRef(input));
            Assert.Null(EntityUtil.DeserializeEntityRef(input));
            Assert.Null(EntityUtil.DeserializeEntityRef(input));
            Assert.Equal(new[] { b, a }, EntityUtil.DeserializeEntityList(input));
            Assert.Null(EntityUtil.DeserializeEntityList(input));
            Queue<Entity> q = EntityUtil.DeserializeEntityQueue(input)!;
            Assert.Equal(new[] { b, a, b }, q.ToArray());
            Entity[][] rows = EntityUtil.DeserializeEntityRefDoubleArray(input)!;
            Assert.Equal(new[] { 1, 0, 2 }, rows.Select(r => r.Length));
            Assert.Same(a, rows[2][1]);
            Assert.Null(EntityUtil.DeserializeEntityRefDoubleArray(input));
            Assert.Equal(0, input.Available());
        }

        [Fact]
        public void DamagedReferenceCountsFailAsEndOfData()
        {
            using var scope = new KitScope();
            World.world = new World(new EntityManager(Slots));
            // Presence byte 1, then a count of -2.
            byte[] negative = { 1, 0xFF, 0xFF, 0xFF, 0xFE };
            Assert.Throws<EOFException>(() => EntityUtil.DeserializeEntityList(new ByteArrayInputStream(negative)));
            // Presence byte 1, then a row count of 0x7FFFFFFF with a single byte behind it.
            byte[] huge = { 1, 0x7F, 0xFF, 0xFF, 0xFF, 0 };
            Assert.Throws<EOFException>(() => EntityUtil.DeserializeEntityRefDoubleArray(new ByteArrayInputStream(huge)));
        }

        [Fact]
        public void ReadingAReferenceWithoutAWorldFails()
        {
            using var scope = new KitScope();
            World.world = null;
            Assert.Throws<NullReferenceException>(() => EntityUtil.DeserializeEntityRef(new ByteArrayInputStream(new byte[] { 1, 0, 0, 0, 0 })));
        }

        /// <summary>
        /// A component is saved as its type number alone, here 16, and loading creates an object of
        /// the matching class.
        /// </summary>
        [Fact]
        public void SingleComponentRoundTrip()
        {
            byte[] data = Save(os => EntityUtil.SerializeComponent(os, ComponentType.Monster, new MonsterComponent()));
            Assert.Equal(new byte[] { 16 }, data);
            Assert.IsType<MonsterComponent>(EntityUtil.DeserializeComponent(new ByteArrayInputStream(data)));
            Assert.Throws<NullReferenceException>(() => EntityUtil.DeserializeComponent(new ByteArrayInputStream(new byte[] { 23 })));
        }

        [Fact]
        public void PrintSubsetsOnlyInDebugBuilds()
        {
            using var scope = new KitScope();
            var m = new EntityManager(Slots);
            m.GetSubSet((IFilter)Filter.And(new[] { 0, 2 }).Nor(new[] { 21 }));
            m.PrintSubsets();
            Assert.Empty(scope.Lines);
            Config.DEBUG = true;
            m.PrintSubsets();
            // And(0, 2) hashes to 1 + 4 = 5 and Nor(21) to 1 << 21 = 2097152; xor-ed they print as
            // 2097157.
            Assert.Equal(new[] { "Subset : And(0, 2).Nor(21), " + (5 ^ (1 << 21)) }, scope.Lines);
        }
    }
}
