/*
 * Pins how World and SystemManager hold systems and drive them through init, update, draw, pause,
 * save and destroy. Systems are registered by type and run in the order they were added; small
 * nested systems note their callbacks in the static Calls list, which tests compare as a sequence.
 * The constructor makes a fresh world current before a test builds a system, because constructing
 * a system fails without one. Many tests clear Calls after their setup, since creating a Recorder
 * already logs OnEnabled.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.entity;
using venmar.tests.support;
using game.render;
using game.rules.core;
using game.view;

namespace game.tests.kit.entity
{
    [Collection("KitWorld")]
    public class SystemTests : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so the scope is open before
        /// World.world is replaced.
        /// </summary>
        private readonly KitScope scope_ = new KitScope();
        private readonly World world_;
        /// <summary>
        /// Static so that the nested systems can write to it without a reference to the test
        /// object. It outlives a single test, which is why the constructor empties it.
        /// </summary>
        private static readonly List<string> Calls = new List<string>();

        /// <summary>
        /// xUnit creates a new instance of the class for each test, so each one starts with its own
        /// world and an empty call list.
        /// </summary>
        public SystemTests()
        {
            world_ = new World(new EntityManager(ComponentType.Counts));
            World.world = world_;
            Calls.Clear();
        }

        public void Dispose() => scope_.Dispose();

        /// <summary>
        /// Reads its interval from a public field, so one class serves several intervals.
        /// </summary>
        private class Every : BaseIntervalSystem
        {
            public int Interval = 3;
            public int Updates;
            public override int interval => Interval;
            public override void Update(int frameCount) => Updates++;
        }

        /// <summary>
        /// Interval 1 makes it run on each world update. It overrides no enable or pause callback
        /// and so adds nothing to Calls when those happen.
        /// </summary>
        private class Other : BaseIntervalSystem
        {
            public override int interval => 1;
            public override void Update(int frameCount) => Calls.Add("Other.Update " + frameCount);
        }

        /// <summary>
        /// Implements the optional interfaces next to the BaseSystem callbacks, so the log shows
        /// which of the two routes the manager uses and in what order.
        /// </summary>
        private class Recorder : BaseSystem, IInitSystem, IDrawSystem, IDynamicDrawSystem, IPausable
        {
            public bool Draws = true;
            public void Init(World world) => Calls.Add("Init " + (world == World.world));
            public bool NeedsDraw() => Draws;
            public void Draw(Graphics g) => Calls.Add("Draw");
            public bool NeedsDrawDynamic() => true;
            /// <summary>
            /// Notes the depth layer in force during the call, which shows what was set before the
            /// dynamic pass.
            /// </summary>
            public void DrawDynamic(Graphics g) => Calls.Add("DrawDynamic " + g.GetMeshManager().CurrentDepthLayer);
            public void Pause(bool pauseStatus) => Calls.Add("Pause " + pauseStatus);
            public override void OnEnabled() => Calls.Add("OnEnabled");
            public override void OnDisabled() => Calls.Add("OnDisabled");
            public override void OnPause() => Calls.Add("OnPause");
        }

        private sealed class Pauser : BasePauseSystem
        {
        }

        /// <summary>
        /// With interval 3 the calls 3, 6 and 9 hit, which are the indexes 2, 5 and 8 in the second
        /// sequence. Passing 1000 instead of 0 gives the same rhythm: the system counts its own
        /// calls and does not look at the frame number.
        /// </summary>
        [Fact]
        public void IntervalCountsEveryCallEnabledOrNot()
        {
            var s = new Every();
            var hits = Enumerable.Range(1, 9).Where(_ => s.NeedsUpdate(0)).ToArray();
            Assert.Equal(3, hits.Length);
            var seq = new List<bool>();
            s = new Every();
            for (int i = 1; i <= 9; i++)
            {
                seq.Add(s.NeedsUpdate(1000));
            }
            Assert.Equal(new[] { 2, 5, 8 }, seq.Select((b, i) => (b, i)).Where(p => p.b).Select(p => p.i));

            // Disabled: false, but the counter still moves on (call 3 is skipped, call 6 hits).
            s = new Every();
            s.NeedsUpdate(0);
            s.NeedsUpdate(0);
            s.enabled = false;
            Assert.False(s.NeedsUpdate(0));
            s.enabled = true;
            Assert.False(s.NeedsUpdate(0));
            Assert.False(s.NeedsUpdate(0));
            Assert.True(s.NeedsUpdate(0));
        }

        /// <summary>
        /// An interval of zero or less behaves like 1 and does not fail, for example through a
        /// division by zero.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(-4)]
        [InlineData(1)]
        public void IntervalBelowOneRunsEveryCall(int interval)
        {
            var s = new Every { Interval = interval };
            Assert.True(Enumerable.Range(0, 5).All(_ => s.NeedsUpdate(0)));
        }

        /// <summary>
        /// A second system of the same type is dropped without an error. It takes no index either,
        /// so other sits at 1 and second is unknown to IndexOf.
        /// </summary>
        [Fact]
        public void AddKeepsTheFirstOfATypeAndLooksUpByTypeAndIndex()
        {
            var first = new Every();
            var second = new Every();
            var other = new Other();
            Assert.Same(world_, world_.AddSystem(first).AddSystems(new BaseSystem[] { second, other }));
            SystemManager sm = world_.systemManager;
            Assert.Equal(2, sm.Count);
            Assert.Same(first, world_.GetSystem<Every>());
            Assert.Same(other, sm.GetSystem(1));
            // Lookups by index or type return null when nothing is there, whereas GetSystemName
            // throws for a system that was not added.
            Assert.Null(sm.GetSystem(5));
            Assert.Null(sm.GetSystem(-1));
            Assert.Null(sm.GetSystem(typeof(Recorder)));
            Assert.Null(world_.GetSystem<Recorder>());
            Assert.Equal(1, sm.IndexOf(other));
            Assert.Equal(-1, sm.IndexOf(second));
            Assert.Equal("Other", sm.GetSystemName(other));
            Assert.Throws<ArgumentOutOfRangeException>(() => sm.GetSystemName(second));
            var e = Assert.Throws<ArgumentNullException>(() => sm.Add(null!));
            Assert.Equal("system", e.ParamName);
        }

        /// <summary>
        /// Construction itself enables the system and calls OnEnabled. Afterwards the callbacks run
        /// only when the value really changes, so repeated assignments add nothing.
        /// </summary>
        [Fact]
        public void NewSystemsStartEnabled()
        {
            var r = new Recorder();
            Assert.True(r.enabled);
            Assert.Equal(new[] { "OnEnabled" }, Calls);
            r.enabled = true;
            r.enabled = false;
            r.enabled = false;
            Assert.Equal(new[] { "OnEnabled", "OnDisabled" }, Calls);
        }

        /// <summary>
        /// The manager's events and the system's callbacks follow different rules. The events are
        /// raised for each request that finds the system, while OnEnabled and OnDisabled need a
        /// real change, so four events stand against two callbacks.
        /// </summary>
        [Fact]
        public void EnableRaisesTheEventEvenWhenAlreadyEnabled()
        {
            var r = new Recorder();
            world_.AddSystem(r);
            Calls.Clear();
            var raised = new List<string>();
            world_.systemManager.OnSystemEnabled += s => raised.Add("enabled " + s.GetType().Name);
            world_.systemManager.OnSystemDisabled += s => raised.Add("disabled " + s.GetType().Name);
            world_.EnableSystem<Recorder>();
            world_.DisableSystem<Recorder>();
            world_.DisableSystem<Recorder>();
            // Other was not added, so its type is skipped without an event or an error.
            world_.systemManager.EnableSystem(new[] { typeof(Other), typeof(Recorder) });
            Assert.Equal(new[] { "OnDisabled", "OnEnabled" }, Calls);
            Assert.Equal(new[] { "enabled Recorder", "disabled Recorder", "disabled Recorder", "enabled Recorder" }, raised);
        }

        /// <summary>
        /// Init reaches both recorders and clears the pause flag set beforehand. Update runs the
        /// interval system with the given frame number. The hidden recorder returns false from
        /// NeedsDraw and misses the normal draw, but still takes part in the dynamic one.
        /// </summary>
        [Fact]
        public void FramePassesRunInOrder()
        {
            var r = new Recorder();
            var hidden = new HiddenRecorder();
            world_.AddSystems(new BaseSystem[] { r, new Other(), hidden });
            world_.systemManager.isPause = true;
            Calls.Clear();
            world_.Init();
            Assert.False(world_.systemManager.isPause);
            world_.Update(42);
            var g = new RecordingGraphics();
            world_.Draw(g);
            world_.DynamicDraw(g);
            Assert.Equal(new[] { "Init True", "Init True", "Other.Update 42", "Draw", "DrawDynamic 99", "DrawDynamic 99" }, Calls);
            // The depth layer is still 99 after the pass; it is not put back to an earlier value.
            Assert.Equal(99, g.Mesh.CurrentDepthLayer);
        }

        /// <summary>
        /// A type of its own is needed because the manager keeps one system per type and would drop
        /// a second Recorder.
        /// </summary>
        private sealed class HiddenRecorder : Recorder
        {
            public HiddenRecorder() { Draws = false; }
        }

        /// <summary>
        /// Pause(bool) from IPausable is called in both directions, OnPause only when pausing, and
        /// after Pause. Other is not IPausable and appears in neither list.
        /// </summary>
        [Fact]
        public void PausingCallsOnPauseOnlyWhenPausing()
        {
            world_.AddSystems(new BaseSystem[] { new Recorder(), new Other() });
            Calls.Clear();
            world_.PauseSystems(false);
            Assert.Equal(new[] { "Pause False" }, Calls);
            Assert.False(world_.systemManager.isPause);
            Calls.Clear();
            world_.PauseSystems(true);
            Assert.Equal(new[] { "Pause True", "OnPause" }, Calls);
            Assert.True(world_.systemManager.isPause);
        }

        /// <summary>
        /// The Recorder is added first so that it is there to hear the pause. Adding an enabled
        /// pause system stops the world, and disabling it lets the world run again.
        /// </summary>
        [Fact]
        public void PauseSystemPausesTheWorldWhileEnabled()
        {
            world_.AddSystem(new Recorder());
            Calls.Clear();
            var p = new Pauser();
            world_.AddSystem(p);
            Assert.True(world_.systemManager.isPause);
            Assert.Equal(new[] { "Pause True", "OnPause" }, Calls);
            Calls.Clear();
            world_.DisableSystem<Pauser>();
            Assert.False(world_.systemManager.isPause);
            Assert.Equal(new[] { "Pause False" }, Calls);
        }

        /// <summary>
        /// Both systems are removed, but only Recorder logs its OnDisabled. The manager stays
        /// usable: a new Other is accepted because the old entry for its type is gone.
        /// </summary>
        [Fact]
        public void RemoveAllDisablesEachThenEmpties()
        {
            world_.AddSystems(new BaseSystem[] { new Recorder(), new Other() });
            Calls.Clear();
            world_.systemManager.RemoveAllSystems();
            Assert.Equal(new[] { "OnDisabled" }, Calls);
            Assert.Equal(0, world_.systemManager.Count);
            Assert.Null(world_.GetSystem<Other>());
            world_.AddSystem(new Other());
            Assert.Equal(1, world_.systemManager.Count);
        }

        /// <summary>
        /// The logged warning says that there are no systems and that they must be added before
        /// World.Init is called. Init does not throw.
        /// </summary>
        [Fact]
        public void InitWithoutSystemsWarns()
        {
            world_.Init();
            Assert.Equal(new[] { "[VenmarEntity] World.Init: システムがありません。システムを追加する場合は、World.Init を呼び出す前に追加してください。" }, scope_.Lines);
        }

        [Fact]
        public void BuildingASystemNeedsACurrentWorld()
        {
            World.world = null;
            Assert.Throws<NullReferenceException>(() => new Other());
        }

        /// <summary>
        /// A world's save is the entity manager's save followed by a four-byte call counter per
        /// system, in the order they were added.
        /// </summary>
        [Fact]
        public void WorldSaveEndsWithTheSystemCounters()
        {
            world_.CreateEntity(0).Add(1, new SpeedComponent());
            var a = new Every();
            var b = new Other();
            world_.AddSystems(new BaseSystem[] { a, b });
            world_.Update(0);
            world_.Update(0);
            // Called directly to make the counters differ: a was asked twice by the two updates, b
            // three times.
            b.NeedsUpdate(0);
            var os = new ByteArrayOutputStream();
            world_.Serialize(os);
            byte[] data = os.ToByteArray();
            // Counter, entity count, one header of 6 bytes, then a length byte and the slot flags.
            int entityPart = 4 + 4 + 6 + 1 + ComponentType.Counts;
            Assert.Equal(entityPart + 8, data.Length);
            // The second system's value is 3 although its interval is 1, so the counter is a
            // running total that is not reset on a hit.
            Assert.Equal(new byte[] { 0, 0, 0, 2, 0, 0, 0, 3 }, data.Skip(entityPart).ToArray());

            Assert.True(world_.isNewGame);
            // This world has no systems when it loads, yet the two saved counters do not make the
            // load fail.
            var loaded = new World(new EntityManager(ComponentType.Counts));
            loaded.Deserialize(new ByteArrayInputStream(data));
            Assert.True(loaded.isLoaded);
            Assert.False(loaded.isNewGame);
            Assert.Equal(1, loaded.entityManager.entitiesCount);
        }

        [Fact]
        public void WorldEntityShortcuts()
        {
            Subset s = world_.GetSubSet((IFilter)Filter.And(new[] { 0 }));
            Entity a = world_.CreateEntity(0).Add(0, new PositionComponent());
            Entity b = world_.CreateEntity(0).Add(0, new PositionComponent());
            Entity c = world_.CreateEntity(0).Add(0, new PositionComponent());
            // DestroyEntity on the world takes the entity out of the manager, so id 0 is no longer
            // found, but does not mark it as destroyed. DestroyEntities below does mark its
            // entities.
            world_.DestroyEntity(a);
            Assert.False(a.isDestroyed);
            Assert.Null(world_.GetEntitySafety(0));
            // The live subset is passed in and c is spared, so c remains registered under id 2.
            world_.DestroyEntities(s.entities, c);
            Assert.True(b.isDestroyed);
            Assert.Same(c, world_.GetEntity(2));
            Assert.Same(c, s.entity);

            int heard = 0;
            world_.AddEventHandler<int>(1, _ => heard++);
            world_.AddSystem(new Other());
            // Destroy ends all three parts of the world: entities are destroyed, systems removed
            // and event handlers dropped, so the later Send reaches nobody.
            world_.Destroy();
            Assert.Equal(0, world_.entityManager.entitiesCount);
            Assert.True(c.isDestroyed);
            Assert.Equal(0, world_.systemManager.Count);
            world_.Send(1, 5);
            Assert.Equal(0, heard);
        }
    }
}
