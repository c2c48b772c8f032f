/*
 * Defines the behaviours that run over entities and the manager that initialises, updates, draws,
 * pauses and switches them. A system opts into a phase by implementing its interface; Add sorts it
 * into one list per phase, and the manager walks those lists in order of registration. Building a
 * system only ties it to the current world's manager, and it takes part in the phases once it is
 * passed to Add. The enabled state lives in the system, and the manager's loops do not test it, so
 * a system's own Needs methods must take it into account.
 */
using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.view;
using zbt.entity;

namespace game.kit.entity
{
    [NotSerialized]
    public interface ISystem
    {
    }

    [NotSerialized]
    public interface IInitSystem : ISystem
    {
        void Init(World world);
    }

    [NotSerialized]
    public interface IUpdateSystem : ISystem
    {
        /// <summary>
        /// Asked once per manager update, directly before Update. Implementations may count the
        /// calls, as BaseIntervalSystem does, so an extra call shifts their rhythm.
        /// </summary>
        bool NeedsUpdate(int frameCount);

        void Update(int frameCount);
    }

    public interface IDrawable
    {
    }

    public interface IDrawSystem : IDrawable
    {
        bool NeedsDraw();

        void Draw(Graphics g);
    }

    public interface IDynamicDrawSystem : IDrawable
    {
        bool NeedsDrawDynamic();

        void DrawDynamic(Graphics g);
    }

    public interface IPausable
    {
        void Pause(bool pauseStatus);
    }

    /// <summary>
    /// Base of the behaviour that runs over entities. A system belongs to the system manager of
    /// the world that is current when it is built, and starts enabled (its OnEnabled runs during
    /// construction).
    /// </summary>
    [NotSerialized]
    public abstract class BaseSystem
    {
        protected static readonly AppData apdat_ = AppData.GetInstance();
        protected static readonly Canvas canvas_ = Canvas.GetInstance();
        protected static readonly GameView view_ = GameView.GetInstance();
        /// <summary>
        /// Shared by the systems and filled through SetWorld. The constructor reads World.world
        /// instead, so making a world current does not set this field.
        /// </summary>
        protected static World? world_;

        protected SystemManager systemManager_;
        protected bool enabled_;

        protected BaseSystem()
        {
            World current = World.world ?? throw new NullReferenceException("There is no current world.");
            // Taken once: the system keeps this manager even if another world becomes current
            // later.
            systemManager_ = current.systemManager;
            // Goes through the property so that OnEnabled runs, since enabled_ starts as false. An
            // override of OnEnabled therefore runs before the body of the derived constructor and
            // must not rely on what that body sets. systemManager_ has to be assigned before this,
            // because BasePauseSystem uses it in the hook.
            enabled = true;
        }

        public bool enabled
        {
            get => enabled_;
            set
            {
                // Repeating the present value runs no hook, so OnEnabled and OnDisabled answer
                // changes only.
                if (enabled_ == value)
                {
                    return;
                }
                // Stored before the hook runs, so a hook that reads enabled sees the new state,
                // and setting the same value again inside it does not recurse.
                enabled_ = value;
                if (value)
                {
                    OnEnabled();
                }
                else
                {
                    OnDisabled();
                }
            }
        }

        public static void SetWorld(World world)
        {
            world_ = world;
        }

        public virtual void OnEnabled()
        {
        }

        public virtual void OnDisabled()
        {
        }

        public virtual void OnPause()
        {
        }

        public virtual void Serialize(OutputStream stream)
        {
        }

        public virtual void Deserialize(InputStream stream)
        {
        }

        public virtual void SerializeExtra(OutputStream stream)
        {
        }

        public virtual void DeserializeExtra(InputStream stream)
        {
        }

        public virtual void OnBeforeSerialize()
        {
        }

        public virtual void OnDeserialized()
        {
        }
    }

    /// <summary>A system that runs every interval-th call of NeedsUpdate while enabled.</summary>
    [NotSerialized]
    public abstract class BaseIntervalSystem : BaseSystem, IUpdateSystem
    {
        protected int frame_;

        public abstract int interval { get; }

        public override void Serialize(OutputStream stream)
        {
            StreamUtil.WriteInt(stream, frame_);
        }

        public override void Deserialize(InputStream stream)
        {
            frame_ = StreamUtil.ReadInt(stream);
        }

        /// <summary>The counter advances on every call, enabled or not; frameCount is not used.</summary>
        public bool NeedsUpdate(int frameCount)
        {
            int i = interval;
            // An interval of 0 would make the remainder below throw DivideByZeroException;
            // anything under 1 is treated as run on every call. The interval is read anew each
            // time, so a subclass may vary it.
            if (i < 1)
            {
                i = 1;
            }
            // Wraps before the int range ends: from 2147483646 the sum is int.MaxValue, whose
            // remainder is 0, so the counter does not turn negative.
            frame_ = unchecked(frame_ + 1) % int.MaxValue;
            // With interval 3 and a counter starting at 0, the third, sixth and ninth calls return
            // true. A system enabled again when the counter stands at 4 first runs at 6, not three
            // calls later.
            return enabled_ && frame_ % i == 0;
        }

        public abstract void Update(int frameCount);
    }

    /// <summary>While enabled, the world's pausable systems are paused.</summary>
    [NotSerialized]
    public class BasePauseSystem : BaseSystem
    {
        /// <summary>
        /// BaseSystem enables itself while being built, so constructing a pause system already
        /// pauses the manager, even before Add. A caller that wants it idle disables it afterwards.
        /// </summary>
        public override void OnEnabled()
        {
            systemManager_.PauseSystems(true);
        }

        public override void OnDisabled()
        {
            systemManager_.PauseSystems(false);
        }
    }

    public class SystemManager
    {
        public delegate void SystemEventHandler(BaseSystem system);

        public event SystemEventHandler? OnSystemEnabled;

        public event SystemEventHandler? OnSystemDisabled;

        protected List<BaseSystem> systems_ = new List<BaseSystem>();
        protected List<IInitSystem> initSystems_ = new List<IInitSystem>();
        protected List<IUpdateSystem> updateSystems_ = new List<IUpdateSystem>();
        protected List<IDrawSystem> drawSystems_ = new List<IDrawSystem>();
        protected List<IDynamicDrawSystem> dynamicDrawSystems_ = new List<IDynamicDrawSystem>();
        protected List<IPausable> pausableSystems_ = new List<IPausable>();
        /// <summary>
        /// Keyed by the exact runtime type, which allows one instance per class. Asking for a base
        /// class does not find a system of a derived class.
        /// </summary>
        protected Dictionary<Type, BaseSystem> systemDictionary_ = new Dictionary<Type, BaseSystem>();
        /// <summary>
        /// Runs parallel to systems_: the same index means the same system in both, so entries must
        /// be added and cleared together.
        /// </summary>
        protected List<string> systemNames_ = new List<string>();

        /// <summary>
        /// A record for others to read. Update and Draw do not consult it, so a system that should
        /// stand still during a pause has to see to that itself.
        /// </summary>
        public bool isPause { get; set; }

        public int Count => systems_.Count;

        /// <summary>Registers a system; a second system of a registered type is ignored.</summary>
        public void Add(BaseSystem system)
        {
            if (system == null)
            {
                throw new ArgumentNullException(nameof(system));
            }
            Type type = system.GetType();
            if (systemDictionary_.ContainsKey(type))
            {
                return;
            }
            systems_.Add(system);
            systemDictionary_.Add(type, system);
            // Separate tests rather than else branches, because one class may implement several of
            // these interfaces and then belongs in several lists.
            if (system is IInitSystem init)
            {
                initSystems_.Add(init);
            }
            if (system is IUpdateSystem update)
            {
                updateSystems_.Add(update);
            }
            if (system is IDrawSystem draw)
            {
                drawSystems_.Add(draw);
            }
            if (system is IDynamicDrawSystem dynamicDraw)
            {
                dynamicDrawSystems_.Add(dynamicDraw);
            }
            if (system is IPausable pausable)
            {
                pausableSystems_.Add(pausable);
            }
            systemNames_.Add(type.Name);
        }

        public void AddSystems(BaseSystem[] systems)
        {
            foreach (BaseSystem s in systems)
            {
                Add(s);
            }
        }

        public void Init(World world)
        {
            // Registering another IInitSystem from inside Init would change the list being walked,
            // and the foreach would throw InvalidOperationException. The other phase loops have
            // the same rule for their lists.
            foreach (IInitSystem s in initSystems_)
            {
                s.Init(world);
            }
            isPause = false;
        }

        public void Update(int frameCount)
        {
            // Test and run alternate system by system, so a system's NeedsUpdate already sees what
            // those registered earlier did in this same update. Order of registration is therefore
            // part of the behaviour.
            foreach (IUpdateSystem s in updateSystems_)
            {
                if (s.NeedsUpdate(frameCount))
                {
                    s.Update(frameCount);
                }
            }
        }

        public void Draw(Graphics g)
        {
            foreach (IDrawSystem s in drawSystems_)
            {
                if (s != null && s.NeedsDraw())
                {
                    s.Draw(g);
                }
            }
        }

        /// <summary>Draws the dynamic systems on depth layer 99.</summary>
        public void DynamicDraw(Graphics g)
        {
            // Set once ahead of the loop and not put back here, so a system that changes the layer
            // affects those drawn after it.
            g.GetMeshManager().CurrentDepthLayer = 99;
            foreach (IDynamicDrawSystem s in dynamicDrawSystems_)
            {
                if (s.NeedsDrawDynamic())
                {
                    s.DrawDynamic(g);
                }
            }
        }

        public void PauseSystems(bool pauseStatus)
        {
            // Set first, so that Pause and OnPause implementations reading isPause see the new
            // state. There is no check for a repeated value: pausing twice notifies twice.
            isPause = pauseStatus;
            foreach (IPausable s in pausableSystems_)
            {
                s.Pause(pauseStatus);
            }
            // OnPause goes to the registered systems, disabled ones included, and only when
            // pausing; resuming is announced through IPausable alone.
            if (pauseStatus)
            {
                foreach (BaseSystem s in systems_)
                {
                    s.OnPause();
                }
            }
        }

        /// <summary>Enables the systems of the types; OnSystemEnabled is raised even for one already enabled.</summary>
        public void EnableSystem(Type[] types)
        {
            foreach (Type t in types)
            {
                // Types that are not registered are skipped silently.
                if (!systemDictionary_.TryGetValue(t, out BaseSystem? s))
                {
                    continue;
                }
                s.enabled = true;
                // Comes after the setter, so OnEnabled has finished before subscribers hear of it.
                // Setting enabled directly on the system does not raise this event.
                OnSystemEnabled?.Invoke(s);
            }
        }

        public void DisableSystem(Type[] types)
        {
            foreach (Type t in types)
            {
                if (!systemDictionary_.TryGetValue(t, out BaseSystem? s))
                {
                    continue;
                }
                s.enabled = false;
                OnSystemDisabled?.Invoke(s);
            }
        }

        public void EnableSystem<T>() where T : BaseSystem
        {
            EnableSystem(new[] { typeof(T) });
        }

        public void DisableSystem<T>() where T : BaseSystem
        {
            DisableSystem(new[] { typeof(T) });
        }

        public BaseSystem? GetSystem(int index)
        {
            if (index < 0 || index >= systems_.Count)
            {
                return null;
            }
            return systems_[index];
        }

        public BaseSystem? GetSystem(Type type)
        {
            return systemDictionary_.TryGetValue(type, out BaseSystem? s) ? s : null;
        }

        public T? GetSystem<T>() where T : BaseSystem
        {
            return GetSystem(typeof(T)) as T;
        }

        public int IndexOf(ISystem system)
        {
            // ISystem and BaseSystem are unrelated types, so the match is by reference. The result
            // is -1 when the system is not registered.
            return systems_.FindIndex(s => ReferenceEquals(s, system));
        }

        public string GetSystemName(ISystem system)
        {
            // The system must be registered: an index of -1 makes the list throw
            // ArgumentOutOfRangeException.
            return systemNames_[IndexOf(system)];
        }

        public void RemoveAllSystems()
        {
            // Disabling comes before the clearing because DisableSystem finds systems through the
            // dictionary, and OnDisabled and OnSystemDisabled should still run. The loop walks a
            // copy, so a hook may add a system without breaking it; such a system is cleared below
            // without being disabled.
            foreach (BaseSystem s in systems_.ToArray())
            {
                DisableSystem(new[] { s.GetType() });
            }
            systems_.Clear();
            initSystems_.Clear();
            updateSystems_.Clear();
            drawSystems_.Clear();
            dynamicDrawSystems_.Clear();
            pausableSystems_.Clear();
            systemDictionary_.Clear();
            systemNames_.Clear();
        }

        public void Serialize(OutputStream stream)
        {
            // Systems write one after another with no type name or length added between them, so
            // the layout depends on which systems are registered and in what order.
            foreach (BaseSystem s in systems_)
            {
                s.OnBeforeSerialize();
                s.Serialize(stream);
                s.SerializeExtra(stream);
            }
        }

        /// <summary>Reads nothing: system state is not restored from a save.</summary>
        public void Deserialize(InputStream stream)
        {
        }
    }
}
