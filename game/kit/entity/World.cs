/*
 * Gives game code one object through which to reach entities, systems and events, passing calls on
 * to the three managers. The usual order is to make the world current, build and add the systems,
 * call Init once, and then call Update and the draw methods repeatedly. Deserialize marks the
 * world as loaded, which is how isNewGame tells a restored world from a fresh one. Destroy has the
 * managers drop their contents but leaves the current world and the loaded flag alone.
 */
using System.Collections.Generic;
using venmar.ui;
using venmar.util;

namespace game.kit.entity
{
    /// <summary>
    /// Joins an entity manager, a system manager and an event manager. The owner makes a world
    /// current (World.world) before building its systems or reading entity references.
    /// </summary>
    public class World
    {
        /// <summary>
        /// One reference shared by the whole process. Replacing it does not destroy the previous
        /// world, and systems already built stay with the manager they took from it.
        /// </summary>
        protected static World? world_;

        protected EntityManager entityManager_;
        protected SystemManager systemManager_;
        protected EventManager eventManager_;
        protected bool isLoaded_;
        protected HashSet<Entity> visibleEntities_ = new HashSet<Entity>(Entity.EqualityComparer);
        protected int lastDrawCounts_;

        public World(EntityManager entityManager)
        {
            entityManager_ = entityManager;
            systemManager_ = new SystemManager();
            eventManager_ = new EventManager();
        }

        /// <summary>The current world.</summary>
        public static World? world
        {
            get => world_;
            set => world_ = value;
        }

        public EntityManager entityManager => entityManager_;

        public SystemManager systemManager => systemManager_;

        public EventManager eventManager => eventManager_;

        public bool isLoaded => isLoaded_;

        /// <summary>
        /// True until a Deserialize has completed; no method here sets the flag back.
        /// </summary>
        public bool isNewGame => !isLoaded_;

        public void Init()
        {
            // An empty manager is reported, not refused. A system added after Init misses its own
            // Init call, and calling Init again repeats it for those that already had theirs.
            if (systemManager_.Count == 0)
            {
                Log.Println("[VenmarEntity] World.Init: システムがありません。システムを追加する場合は、World.Init を呼び出す前に追加してください。");
            }
            systemManager_.Init(this);
        }

        public void Update(int frameCount)
        {
            systemManager_.Update(frameCount);
            // Counted after the systems have run, so changes they make to the set during this
            // update are included.
            lastDrawCounts_ = visibleEntities_.Count;
        }

        public void Draw(Graphics g)
        {
            systemManager_.Draw(g);
        }

        public void DynamicDraw(Graphics g)
        {
            systemManager_.DynamicDraw(g);
        }

        public void PauseSystems(bool pauseStatus)
        {
            systemManager_.PauseSystems(pauseStatus);
        }

        public Entity CreateEntity(int type)
        {
            return entityManager_.CreateEntity(type, false);
        }

        /// <summary>Unregisters and strips the entity; unlike Entity.Destroy it leaves the destroyed flag unset.</summary>
        public void DestroyEntity(Entity e)
        {
            entityManager_.DestroyEntity(e, true);
        }

        public void DestroyEntities(IEnumerable<Entity> entities, Entity? exclude)
        {
            entityManager_.DestroyEntities(entities, exclude, true);
        }

        public Entity GetEntity(int id)
        {
            return entityManager_.GetEntity(id);
        }

        /// <summary>
        /// Callers have to handle a null result here, whereas GetEntity is declared to return an
        /// entity.
        /// </summary>
        public Entity? GetEntitySafety(int id)
        {
            return entityManager_.GetEntitySafety(id);
        }

        public Subset GetSubSet(IFilter filter)
        {
            return entityManager_.GetSubSet(filter);
        }

        /// <summary>
        /// Add a system to the world that was current when it was built, since its systemManager_
        /// comes from there; otherwise its pause calls would reach another manager. A second system
        /// of a registered type is dropped without notice, and the world is still returned for
        /// chaining.
        /// </summary>
        public World AddSystem(BaseSystem system)
        {
            systemManager_.Add(system);
            return this;
        }

        public World AddSystems(BaseSystem[] systems)
        {
            systemManager_.AddSystems(systems);
            return this;
        }

        /// <summary>
        /// Null when no system of exactly type T is registered.
        /// </summary>
        public T? GetSystem<T>() where T : BaseSystem
        {
            return systemManager_.GetSystem<T>();
        }

        public void EnableSystem<T>() where T : BaseSystem
        {
            systemManager_.EnableSystem<T>();
        }

        public void DisableSystem<T>() where T : BaseSystem
        {
            systemManager_.DisableSystem<T>();
        }

        public void AddEventHandler<T>(int eventType, EventHandler<T> handler)
        {
            eventManager_.AddEventHandler(eventType, handler);
        }

        public void AddEventHandler<T1, T2>(int eventType, EventHandler<T1, T2> handler)
        {
            eventManager_.AddEventHandler(eventType, handler);
        }

        public void RemoveEventHandler<T>(int eventType, EventHandler<T> handler)
        {
            eventManager_.RemoveEventHandler(eventType, handler);
        }

        public void RemoveEventHandler<T1, T2>(int eventType, EventHandler<T1, T2> handler)
        {
            eventManager_.RemoveEventHandler(eventType, handler);
        }

        public void Send<T>(int eventType, T e)
        {
            eventManager_.Send(eventType, e);
        }

        public void Send<T1, T2>(int eventType, T1 e1, T2 e2)
        {
            eventManager_.Send(eventType, e1, e2);
        }

        public void Destroy()
        {
            // Systems are removed before the event handlers, so an OnDisabled hook can still send
            // events that are heard. By then the entities have been destroyed, so such a hook must
            // not count on finding them.
            visibleEntities_.Clear();
            entityManager_.DestroyAllEntities();
            systemManager_.RemoveAllSystems();
            eventManager_.RemoveAllEventHandlers();
        }

        public void Serialize(OutputStream stream)
        {
            // Deserialize reads the entities from the front of the stream, so they must be written
            // ahead of the system data.
            entityManager_.Serialize(stream);
            systemManager_.Serialize(stream);
        }

        public void Deserialize(InputStream stream)
        {
            entityManager_.Deserialize(stream);
            // Does not move the stream, so whatever the systems wrote still lies ahead of the read
            // position afterwards.
            systemManager_.Deserialize(stream);
            // Set last, so an exception while loading leaves the flag as it was.
            isLoaded_ = true;
        }
    }
}
