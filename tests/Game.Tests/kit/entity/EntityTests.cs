/*
 * Pins the in-memory behaviour of entities, their component slots, the EntityManager that
 * registers them and the subsets that follow them through filters. An entity raises an event when
 * a slot is filled, replaced or emptied; the manager passes these on, and a subset uses them to
 * admit or drop the entity and to raise events of its own. The Watch helpers turn both kinds of
 * event into text, so tests can compare their exact order. No test here sets World.world: managers
 * are built locally, and the entities come from them or are constructed with one.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.kit.entity;

namespace game.tests.kit.entity
{
    public class EntityTests
    {
        private const int Slots = ComponentType.Counts;

        /// <summary>Records every event an entity raises as text.</summary>
        private static List<string> Watch(Entity e)
        {
            var log = new List<string>();
            e.OnComponentAdded += (en, t, c) => log.Add($"add {t}");
            e.OnComponentRemoved += (en, t, c) => log.Add($"remove {t}");
            e.OnComponentChanged += (en, t, o, n) => log.Add($"change {t}");
            return log;
        }

        /// <summary>
        /// Logs the entity id and the type of the component that caused the event. The same entity
        /// can therefore show up as added several times.
        /// </summary>
        private static List<string> Watch(Subset s)
        {
            var log = new List<string>();
            s.OnEntityAdded += (en, t, c) => log.Add($"added {en.id} {t}");
            s.OnEntityRemoved += (en, t, c) => log.Add($"removed {en.id} {t}");
            s.OnEntityComponentChanged += (en, t, o, n) => log.Add($"changed {en.id} {t}");
            return log;
        }

        /// <summary>
        /// Add on an occupied slot is ignored and raises nothing, while Change on an empty slot
        /// counts as an add. Removing from an empty slot is silent too, so the seven calls below
        /// leave only four log lines.
        /// </summary>
        [Fact]
        public void SlotsKeepTheFirstComponentAndChangeAddsToAnEmptySlot()
        {
            var m = new EntityManager(Slots);
            Entity e = m.CreateEntity(EntityType.Base, false);
            var log = Watch(e);
            var first = new PositionComponent();
            var second = new PositionComponent();

            // Add returns the entity itself, which is what makes chained calls possible.
            Assert.Same(e, e.Add(ComponentType.Position, first));
            e.Add(ComponentType.Position, second);
            Assert.Same(first, e.GetComponent(ComponentType.Position));

            e.Change(ComponentType.Speed, new SpeedComponent());
            e.Change(ComponentType.Position, second);
            Assert.Same(second, e.GetComponent(ComponentType.Position));

            e.Remove(ComponentType.Cell);
            e.Remove(ComponentType.Speed);
            Assert.Equal(new[] { "add 0", "add 1", "change 0", "remove 1" }, log);
            // Valid types run from 0 to Slots - 1, and a type outside that range fails on the slot
            // array.
            Assert.Throws<IndexOutOfRangeException>(() => e.Add(Slots, new SpeedComponent()));
        }

        /// <summary>
        /// An empty list follows the usual logic: all of nothing is true, any of nothing is false.
        /// </summary>
        [Fact]
        public void ContainsOverLists()
        {
            var m = new EntityManager(Slots);
            Entity e = m.CreateEntity(EntityType.Base, false).Add(2, new SebComponent()).Add(4, new DepthComponent());
            Assert.True(e.ContainsAll(new int[0]));
            Assert.False(e.ContainsAny(new int[0]));
            Assert.True(e.ContainsAll(new[] { 2, 4 }));
            Assert.False(e.ContainsAll(new[] { 2, 3 }));
            Assert.True(e.ContainsAny(new[] { 3, 4 }));
            Assert.False(e.Contains(3));
        }

        /// <summary>
        /// A draft uses up a number from the counter although its own id is -1, so the registered
        /// ids are 0, 1 and 3, with a gap at 2. Drafts are not registered: the count stays 3 and -1
        /// finds nothing.
        /// </summary>
        [Fact]
        public void IdsCountUpAndDraftsTakeMinusOne()
        {
            var m = new EntityManager(Slots);
            var ids = new List<int>
            {
                m.CreateEntity(0, false).id,
                m.CreateEntity(0, false).id,
            };
            Entity draft = m.CreateEntity(0, true);
            ids.Add(m.CreateEntity(0, false).id);
            Assert.Equal(new[] { 0, 1, 3 }, ids);
            Assert.True(draft.isDraft);
            Assert.Equal(-1, draft.id);
            Assert.Equal(3, m.entitiesCount);
            Assert.Null(m.GetEntitySafety(-1));
            // For an unknown id GetEntity throws, while GetEntitySafety returns null.
            Assert.Throws<KeyNotFoundException>(() => m.GetEntity(2));
            Assert.Null(m.GetEntitySafety(2));

            var e = Assert.Throws<InvalidOperationException>(() => m.CreateEntity(3, false));
            Assert.Equal("Entity type (3) is undefined.", e.Message);
        }

        /// <summary>
        /// Opens up the inherited counter, so a test can start near the limit or below zero without
        /// creating billions of entities.
        /// </summary>
        private sealed class CounterManager : EntityManager
        {
            public CounterManager(int counter) : base(Slots) { createdEntitesNum_ = counter; }
            public int Counter => createdEntitesNum_;
        }

        /// <summary>
        /// The counter stops at 0x7FFFFFFD. Starting from 0x7FFFFFFB, the first entity still takes
        /// the counter as its id; the second moves the counter to the limit and gets the smallest
        /// free id, 0, and the third gets 1.
        /// </summary>
        [Fact]
        public void CounterPinsAtTheLimitThenReusesTheSmallestFreeId()
        {
            var m = new CounterManager(0x7FFFFFFB);
            Assert.Equal(0x7FFFFFFB, m.CreateEntity(0, false).id);
            Assert.Equal(0x7FFFFFFC, m.Counter);
            Assert.Equal(0, m.CreateEntity(0, false).id);
            Assert.Equal(0x7FFFFFFD, m.Counter);
            Assert.Equal(1, m.CreateEntity(0, false).id);
            // Destroy(true) unregisters the entity, which frees id 0 for the next creation.
            m.GetEntity(0).Destroy(true);
            Assert.Equal(0, m.CreateEntity(0, false).id);

            // A counter that went negative in a damaged save never hands out the draft mark.
            var damaged = new CounterManager(-1);
            Assert.Equal(0, damaged.CreateEntity(0, false).id);
            Assert.Equal(1, damaged.CreateEntity(0, false).id);
        }

        /// <summary>
        /// Adding a component to an entity that is already a member raises the added event again,
        /// with the new component's type. A listener must therefore not take each added event for a
        /// new member.
        /// </summary>
        [Fact]
        public void SubsetsFollowComponentEvents()
        {
            var m = new EntityManager(Slots);
            Subset s = m.GetSubSet((IFilter)Filter.And(new[] { 0 }));
            var log = Watch(s);
            Entity e = m.CreateEntity(0, false);
            // A new entity without components raises no event, so the subset does not know it yet.
            Assert.Equal(0, s.count);

            e.Add(0, new PositionComponent());
            e.Add(1, new SpeedComponent());
            e.Change(0, new PositionComponent());
            e.Remove(0);
            Assert.Equal(new[] { "added 0 0", "added 0 1", "changed 0 0", "removed 0 0" }, log);
            Assert.Equal(0, s.count);
            Assert.Null(s.entity);
        }

        /// <summary>
        /// The entity lacks component 5 and is not a member of this subset, yet its change event
        /// arrives. Listeners that care must check membership themselves.
        /// </summary>
        [Fact]
        public void ChangeEventsReachEverySubsetMemberOrNot()
        {
            var m = new EntityManager(Slots);
            var log = Watch(m.GetSubSet((IFilter)Filter.And(new[] { 5 })));
            Entity e = m.CreateEntity(0, false).Add(0, new PositionComponent());
            e.Change(0, new PositionComponent());
            Assert.Equal(new[] { "changed 0 0" }, log);
        }

        /// <summary>
        /// Membership is decided by the filter after the event, not by the kind of event. Removing
        /// component 0 still leaves a match for Nor(21), so the subset reports added again; adding
        /// 21 breaks the match and reports removed.
        /// </summary>
        [Fact]
        public void NorOnlyFilterKeepsAnEntityWithoutComponents()
        {
            var m = new EntityManager(Slots);
            Subset s = m.GetSubSet((IFilter)Filter.Nor(new[] { 21 }));
            var log = Watch(s);
            Entity e = m.CreateEntity(0, false);
            // A new entity without components is in no subset until its first component event.
            Assert.Equal(0, s.count);
            e.Add(0, new PositionComponent());
            e.Remove(0);
            Assert.Same(e, s.entity);
            Assert.Equal(new[] { "added 0 0", "added 0 0" }, log);
            e.Add(21, new InvisibleComponent());
            Assert.Equal(0, s.count);
            Assert.Equal("removed 0 21", log.Last());
        }

        /// <summary>
        /// The first fill tests registered entities against the filter. That is why b, which has no
        /// components and has raised no event, is included, while the draft is left out.
        /// </summary>
        [Fact]
        public void NewSubsetIsFilledFromRegisteredEntitiesOnlyAndSharedByEqualFilters()
        {
            var m = new EntityManager(Slots);
            Entity a = m.CreateEntity(0, false).Add(0, new PositionComponent());
            Entity b = m.CreateEntity(0, false);
            Entity draft = m.CreateEntity(0, true).Add(0, new PositionComponent());
            Subset s = m.GetSubSet((IFilter)Filter.Nor(new[] { 1 }));
            // Sorted by id, so the test does not depend on the order in which the subset keeps its
            // entities.
            Assert.Equal(new[] { a, b }, s.entities.OrderBy(x => x.id));
            // A new but equal filter finds the existing subset, so the count of subsets stays 1.
            Assert.Same(s, m.GetSubSet((IFilter)Filter.Nor(new[] { 1 })));
            Assert.Equal(1, m.subsetsCount);
            // A draft's component events still reach the subsets.
            draft.Add(2, new SebComponent());
            Assert.Contains(draft, s.entities);
        }

        /// <summary>
        /// The groups are joined by a logical and: all of And, at least one of Or, none of Nor. In
        /// the long case 0 is present, 2 satisfies Or(3, 2) and 5 is absent, so it matches. A group
        /// that is missing or empty puts no condition on the entity.
        /// </summary>
        [Fact]
        public void FilterMatching()
        {
            var m = new EntityManager(Slots);
            Entity e = m.CreateEntity(0, false).Add(0, new PositionComponent()).Add(2, new SebComponent());
            var cases = new (IFilter filter, bool match)[]
            {
                (new Filter(), true),
                (Filter.And(new[] { 0, 2 }), true),
                (Filter.And(new[] { 0, 3 }), false),
                (Filter.Or(new[] { 3, 2 }), true),
                (Filter.Or(new[] { 3, 4 }), false),
                (Filter.Nor(new[] { 3, 4 }), true),
                (Filter.Nor(new[] { 2 }), false),
                (Filter.And(new[] { 0 }).Or(new[] { 3, 2 }).Nor(new[] { 5 }), true),
                (Filter.And(new[] { 0 }).Or(new[] { 3 }), false),
                (Filter.And(new int[0]).Or(new int[0]).Nor(new int[0]), true),
            };
            foreach (var (filter, match) in cases)
            {
                // Passes the filter's text as the message, so a failing case names itself.
                Assert.True(match == filter.Matches(e), filter.ToString());
            }
            // Even a filter without conditions rejects null.
            Assert.False(new Filter().Matches(null));
        }

        /// <summary>
        /// The hash adds 1 &lt;&lt; type for the types of a group. Different filters can share a
        /// hash, so equality has to compare the types and the group they are in.
        /// </summary>
        [Fact]
        public void FilterEqualityHashAndText()
        {
            Assert.True(Filter.And(new[] { 0 }).Equals(Filter.And(new[] { 0 })));
            Assert.Equal(1, Filter.And(new[] { 0 }).GetHashCode());
            // C# uses only the low five bits of an int shift count, so 1 << 32 equals 1 << 0 and
            // both hashes are 1.
            Assert.Equal(Filter.And(new[] { 0 }).GetHashCode(), Filter.And(new[] { 32 }).GetHashCode());
            Assert.False(Filter.And(new[] { 0 }).Equals(Filter.And(new[] { 32 })));
            Assert.False(Filter.And(new[] { 1 }).Equals(Filter.Or(new[] { 1 })));
            Assert.False(Filter.And(new[] { 1 }).Equals(null));
            // A repeated type adds its bit twice; and/or/nor hashes are xor-ed.
            Assert.Equal(4, Filter.And(new[] { 1, 1 }).GetHashCode());
            Assert.Equal(1 ^ 2 ^ 4, Filter.And(new[] { 0 }).Or(new[] { 1 }).Nor(new[] { 2 }).GetHashCode());

            Assert.Equal("And(0, 2).Nor(21)", Filter.And(new[] { 0, 2 }).Nor(new[] { 21 }).ToString());
            Assert.Equal("Or()", Filter.Or(new int[0]).ToString());
            Assert.Equal("", new Filter().ToString());
        }

        /// <summary>
        /// Or changes the filter in place, but the hash stays at 1 &lt;&lt; 3 = 8 instead of
        /// becoming 8 ^ 16 = 24. A filter must therefore be complete before its hash is first asked
        /// for, or equal filters may have different hashes.
        /// </summary>
        [Fact]
        public void FilterHashIsCachedAtFirstUse()
        {
            IComponentFilter f = Filter.And(new[] { 3 });
            Assert.Equal(8, f.GetHashCode());
            f.Or(new[] { 4 });
            Assert.Equal(8, f.GetHashCode());
            Assert.Equal("Subset : And(3).Or(4), 8", new Subset(f).ToString());
        }

        /// <summary>
        /// The clone gets its own id and its own slots, but the slots refer to the same component
        /// objects: a field changed through one entity shows in the other. The clone's add events
        /// bring it into the subset, which then counts 2.
        /// </summary>
        [Fact]
        public void CloneSharesTheComponentObjectsAndFiresAddEvents()
        {
            var m = new EntityManager(Slots);
            Subset s = m.GetSubSet((IFilter)Filter.And(new[] { 3 }));
            var camera = new CameraComponent();
            Entity e = m.CreateEntity(0, false).Add(3, camera);
            Entity c = e.Clone();
            Assert.NotSame(e, c);
            Assert.Equal(1, c.id);
            Assert.Same(camera, c.GetComponent(3));
            Assert.Equal(2, s.count);
            Assert.Same(camera, e.GetComponent(3));
        }

        /// <summary>
        /// Destroy first removes the components, so listeners and subsets still hear the removal,
        /// and only then drops the handlers. With false the entity stays registered under its id.
        /// </summary>
        [Fact]
        public void DestroyStripsComponentsAndHandlersOnce()
        {
            var m = new EntityManager(Slots);
            Subset s = m.GetSubSet((IFilter)Filter.And(new[] { 0 }));
            Entity e = m.CreateEntity(0, false).Add(0, new PositionComponent());
            var log = Watch(e);
            e.Destroy(false);
            Assert.True(e.isDestroyed);
            Assert.Null(e.GetComponent(0));
            Assert.Equal(0, s.count);
            Assert.Equal(new[] { "remove 0" }, log);
            Assert.Same(e, m.GetEntity(0));
            // The handlers are gone: neither the entity's own nor the manager's hear anything.
            e.Add(0, new PositionComponent());
            Assert.Single(log);
            Assert.Equal(0, s.count);
            // A second Destroy does nothing, not even the unregistering that true asks for, so the
            // entity is still found.
            e.Destroy(true);
            Assert.Same(e, m.GetEntity(0));

            Assert.True(e.IsNullOrDestroyed());
            Assert.False(e.IsAlive());
            // Callable on null because it is an extension method.
            Assert.True(((Entity?)null).IsNullOrDestroyed());
            // Reuse clears the destroyed state and gives the entity a new id.
            Assert.True(e.Reuse(7).IsAlive());
            Assert.Equal(7, e.id);
        }

        /// <summary>
        /// The collection passed in is the subset's own live one, which shrinks as each destroyed
        /// entity loses its components. DestroyEntities has to cope with that change while it works
        /// through the list.
        /// </summary>
        [Fact]
        public void DestroyEntitiesOfALiveSubsetExceptOne()
        {
            var m = new EntityManager(Slots);
            Subset s = m.GetSubSet((IFilter)Filter.And(new[] { 0 }));
            var all = Enumerable.Range(0, 4).Select(_ => m.CreateEntity(0, false).Add(0, new PositionComponent())).ToArray();
            m.DestroyEntities(s.entities, all[2], true);
            Assert.Equal(new[] { all[2] }, s.entities);
            // The flag true also unregisters the destroyed entities, so only the spared one is
            // counted.
            Assert.Equal(1, m.entitiesCount);
            Assert.True(all[0].isDestroyed && !all[2].isDestroyed);

            m.DestroyAllEntities();
            Assert.Equal(0, m.entitiesCount);
            Assert.True(all[2].isDestroyed);
            Assert.Equal(0, s.count);
        }

        /// <summary>
        /// Two entities can carry the same id when one is built by hand. AddEntity keeps the first,
        /// and unregistering must check for the same object, not just the id; otherwise destroying
        /// the stranger would drop the registered entity.
        /// </summary>
        [Fact]
        public void RemovingWithAnIdTakenByAnotherEntityLeavesThatOneRegistered()
        {
            var m = new EntityManager(Slots);
            Entity registered = m.CreateEntity(0, false);
            var stranger = new BaseEntity(registered.id, Slots, m);
            m.AddEntity(stranger, false);
            Assert.Same(registered, m.GetEntity(0));
            stranger.Destroy(true);
            Assert.Same(registered, m.GetEntity(0));
        }

        /// <summary>
        /// The first line gives class and id; a component follows on its own line with the text of
        /// ToString2.
        /// </summary>
        [Fact]
        public void EntityText()
        {
            var m = new EntityManager(Slots);
            Entity e = m.CreateEntity(0, false);
            Assert.Equal("BaseEntity id : 0", e.ToString());
            e.Add(22, new GarbageComponent { frame = 4 });
            Assert.Equal("BaseEntity id : 0\n" + new GarbageComponent { frame = 4 }.ToString2("Component"), e.ToString());
            Assert.StartsWith("BaseEntity id : 0\nGarbage", e.ToString());
        }
    }
}
