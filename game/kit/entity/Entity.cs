/*
 * Implements the entities of the game: an id, a destroyed flag and a set of components addressed
 * by type number. BaseEntity stores the components in an array and raises an event after each
 * change of a slot; EntityManager listens to these events to keep its subsets current. Entities
 * are made through the manager's CreateEntity, which also attaches its handlers, and are ended
 * with Destroy. Saving is split in two: the manager writes every entity's header first and the
 * component blocks afterwards, so that on loading the ids are registered before components are
 * read.
 */
using System.Collections.Generic;
using venmar.util;

namespace game.kit.entity
{
    public static class EntityType
    {
        /// <summary>
        /// The manager saves this number as a single signed byte and passes it to Create on
        /// loading, so existing numbers must keep their meaning and new ones should stay within 0
        /// to 127.
        /// </summary>
        public const int Base = 0;
    }

    /// <summary>
    /// A numbered record with one component slot per component type. Id -1 marks a draft, which
    /// its manager does not register.
    /// </summary>
    public abstract class Entity
    {
        public delegate void ComponentAddedEvent(Entity entity, int componentType, IComponent component);

        public delegate void ComponentRemovedEvent(Entity entity, int componentType, IComponent component);

        public delegate void ComponentChangedEvent(Entity entity, int componentType, IComponent oldComponent, IComponent newComponent);

        /// <summary>Entities are equal only when they are the same object; the hash is the id.</summary>
        public sealed class EntityEqualityComparer : IEqualityComparer<Entity>
        {
            public bool Equals(Entity? a, Entity? b)
            {
                return ReferenceEquals(a, b);
            }

            /// <summary>
            /// The id can change through Deserialize and Reuse. An entity whose id changes while it
            /// is a key in a hash collection can no longer be found there. Drafts all hash to -1
            /// but remain unequal.
            /// </summary>
            public int GetHashCode(Entity entity)
            {
                return entity.id;
            }
        }

        public static readonly EntityEqualityComparer EqualityComparer = new EntityEqualityComparer();

        public event ComponentAddedEvent? OnComponentAdded;

        public event ComponentRemovedEvent? OnComponentRemoved;

        public event ComponentChangedEvent? OnComponentChanged;

        public int id;
        public bool isDestroyed;
        public EntityManager entityManager;

        /// <summary>
        /// Does not register the entity or attach handlers; the manager's AddEntity does both.
        /// </summary>
        protected Entity(int id, EntityManager entityManager)
        {
            this.id = id;
            this.entityManager = entityManager;
        }

        /// <summary>
        /// A draft still gets the manager's handlers, so adding components can put it into existing
        /// subsets, but it cannot be found by id and is not saved.
        /// </summary>
        public bool isDraft => id == -1;

        public abstract int type { get; }

        public abstract Entity Add(int componentType, IComponent component);

        public abstract void RemoveAll();

        public abstract Entity Remove(int componentType);

        public abstract void Change(int componentType, IComponent newComponent);

        public virtual bool Contains(int componentType)
        {
            return GetComponent(componentType) != null;
        }

        /// <summary>
        /// An empty list gives true, whereas ContainsAny gives false for it.
        /// </summary>
        public virtual bool ContainsAll(int[] componentTypes)
        {
            foreach (int t in componentTypes)
            {
                if (!Contains(t))
                {
                    return false;
                }
            }
            return true;
        }

        public virtual bool ContainsAny(int[] componentTypes)
        {
            foreach (int t in componentTypes)
            {
                if (Contains(t))
                {
                    return true;
                }
            }
            return false;
        }

        public abstract IComponent? GetComponent(int componentType);

        public abstract void CopyComponents(Entity clone, Entity entity);

        /// <summary>
        /// Writes only the header, in the order Deserialize reads it. The flag is needed because an
        /// entity destroyed without removal stays registered and is saved as well.
        /// </summary>
        public virtual void Serialize(OutputStream stream)
        {
            StreamUtil.WriteInt(stream, id);
            StreamUtil.WriteBoolean(stream, isDestroyed);
        }

        public virtual void Deserialize(InputStream stream)
        {
            id = StreamUtil.ReadInt(stream);
            isDestroyed = StreamUtil.ReadBoolean(stream);
        }

        public abstract void SerializeComponents(OutputStream stream);

        public abstract void DeserializeComponents(InputStream stream);

        /// <summary>Strips the components and handlers through the manager and marks the entity destroyed, once.</summary>
        public void Destroy(bool removeFromManager)
        {
            if (isDestroyed)
            {
                return;
            }
            // The flag is set only afterwards, so handlers that run during the removal still see
            // isDestroyed as false. With removeFromManager false the entity stays in the manager's
            // table.
            entityManager.DestroyEntity(this, removeFromManager);
            isDestroyed = true;
        }

        /// <summary>
        /// Drops the manager's handlers too, so it has to run after RemoveAll: otherwise the
        /// subsets would miss the removals and keep the entity.
        /// </summary>
        public void DisposeEvents()
        {
            OnComponentAdded = null;
            OnComponentRemoved = null;
            OnComponentChanged = null;
        }

        /// <summary>
        /// Resets only the id and the flag. Handlers dropped by Destroy and the registration do not
        /// return until the manager's AddEntity is called.
        /// </summary>
        public Entity Reuse(int id)
        {
            this.id = id;
            isDestroyed = false;
            return this;
        }

        /// <summary>A new registered entity of the same type holding the very same component objects.</summary>
        public Entity Clone()
        {
            // The new entity gets its own id and, not being a draft, is registered even when the
            // source is a draft.
            Entity entity = entityManager.CreateEntity(type, false);
            // The memberwise copy is shallow and shares the slot array, so it serves only as the
            // source to read from. As both entities end up with the same component objects, a
            // field written through one shows in the other.
            CopyComponents((Entity)MemberwiseClone(), entity);
            return entity;
        }

        /// <summary>
        /// C# lets only the declaring class invoke an event, so subclasses raise it through this
        /// method and the two below.
        /// </summary>
        public void OnAddComponent(Entity entity, int componentType, IComponent component)
        {
            OnComponentAdded?.Invoke(entity, componentType, component);
        }

        public void OnRemoveComponent(Entity entity, int componentType, IComponent component)
        {
            OnComponentRemoved?.Invoke(entity, componentType, component);
        }

        public void OnChangeComponent(Entity entity, int componentType, IComponent oldComponent, IComponent newComponent)
        {
            OnComponentChanged?.Invoke(entity, componentType, oldComponent, newComponent);
        }
    }

    /// <summary>The standard entity: an array of component slots.</summary>
    public class BaseEntity : Entity
    {
        protected IComponent?[]? components_;

        public BaseEntity(int id, int componentTypesCount, EntityManager entityManager) : base(id, entityManager)
        {
            components_ = new IComponent?[componentTypesCount];
        }

        /// <summary>
        /// Leaves the slots null and the id 0. DeserializeComponents has to allocate the array
        /// before any slot is used; until then the slot methods throw.
        /// </summary>
        public BaseEntity(EntityManager entityManager) : base(0, entityManager)
        {
        }

        public override int type => EntityType.Base;

        public override Entity Add(int componentType, IComponent component)
        {
            // An occupied slot wins: the new component is dropped without an event. Use Change to
            // replace one.
            if (components_![componentType] != null)
            {
                return this;
            }
            components_[componentType] = component;
            OnAddComponent(this, componentType, component);
            return this;
        }

        public override Entity Remove(int componentType)
        {
            IComponent? removed = components_![componentType];
            if (removed == null)
            {
                return this;
            }
            // The slot is emptied before the event so that handlers test the entity as it now is;
            // a subset whose filter demands the absence of this type can then take it in.
            components_[componentType] = null;
            OnRemoveComponent(this, componentType, removed);
            return this;
        }

        public override void RemoveAll()
        {
            for (int t = 0; t < components_!.Length; t++)
            {
                // Raises one event per filled slot, so handlers see the entity lose its components
                // step by step.
                Remove(t);
            }
        }

        public override void Change(int componentType, IComponent newComponent)
        {
            IComponent? old = components_![componentType];
            if (old == null)
            {
                // An empty slot is reported as an addition, since there is no old component to
                // hand to the changed event.
                Add(componentType, newComponent);
                return;
            }
            components_[componentType] = newComponent;
            OnChangeComponent(this, componentType, old, newComponent);
        }

        public override IComponent? GetComponent(int componentType)
        {
            return components_![componentType];
        }

        public override bool Contains(int componentType)
        {
            return components_![componentType] != null;
        }

        public override bool ContainsAll(int[] componentTypes)
        {
            foreach (int t in componentTypes)
            {
                if (components_![t] == null)
                {
                    return false;
                }
            }
            return true;
        }

        public override bool ContainsAny(int[] componentTypes)
        {
            foreach (int t in componentTypes)
            {
                if (components_![t] != null)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Here clone is the source and entity the target. Slots already filled in the target keep
        /// their component, because Add ignores them.
        /// </summary>
        public override void CopyComponents(Entity clone, Entity entity)
        {
            for (int t = 0; t < components_!.Length; t++)
            {
                if (components_[t] != null)
                {
                    entity.Add(t, clone.GetComponent(t)!);
                }
            }
        }

        /// <summary>Slot count byte, then per slot a presence byte and a present component's data.</summary>
        public override void SerializeComponents(OutputStream stream)
        {
            // A signed byte holds the count, so there can be at most 127 component types.
            StreamUtil.WriteByte(stream, (sbyte)entityManager.componentTypesCount);
            for (int t = 0; t < components_!.Length; t++)
            {
                IComponent? c = components_[t];
                StreamUtil.WriteBoolean(stream, c != null);
                if (c != null)
                {
                    c.OnBeforeSerialize();
                    c.Serialize(stream);
                    c.SerializeExtra(stream);
                }
            }
        }

        public override void DeserializeComponents(InputStream stream)
        {
            int count = StreamUtil.ReadByte(stream);
            // Sized by the current type count, not the stored one: data with 5 slots read when
            // there are 8 leaves slots 5 to 7 empty. Earlier components vanish without removal
            // events, so call this on a fresh entity.
            components_ = new IComponent?[entityManager.componentTypesCount];
            for (int t = 0; t < count; t++)
            {
                if (!StreamUtil.ReadBoolean(stream))
                {
                    continue;
                }
                IComponent? component = ComponentFactory.Create(t);
                // The length of an unknown component's data is not known, so nothing after it
                // could be read; loading stops here.
                if (component == null)
                {
                    Log.Println(ToString());
                    throw new System.NullReferenceException("Component type (" + t + ") cannot be made.");
                }
                component.Deserialize(stream);
                component.DeserializeExtra(stream);
                component.OnDeserialized();
                // Added only once fully read, so the subsets and other handlers meet a component
                // with its values in place.
                Add(t, component);
            }
        }

        public override string ToString()
        {
            var sb = new System.Text.StringBuilder("BaseEntity id : ");
            sb.Append(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (components_ != null)
            {
                foreach (IComponent? c in components_)
                {
                    if (c != null)
                    {
                        sb.Append('\n').Append(c.ToString2("Component"));
                    }
                }
            }
            return sb.ToString();
        }
    }

    /// <summary>Base of a lightweight entity kind that sets its components directly.</summary>
    public abstract class EntityLite : Entity
    {
        protected EntityLite(int id, EntityManager entityManager) : base(id, entityManager)
        {
        }

        protected EntityLite(EntityManager entityManager) : base(0, entityManager)
        {
        }

        /// <summary>
        /// Nothing here raises an event for it, so an implementation that wants the subsets to
        /// follow has to call OnAddComponent itself.
        /// </summary>
        public abstract bool SetComponent(int componentType, IComponent component);
    }

    public static class EntityExtension
    {
        /// <summary>
        /// An extension method can be called on a null reference, so a field such as parent can be
        /// tested without a separate null check.
        /// </summary>
        public static bool IsAlive(this Entity? e)
        {
            return e != null && !e.isDestroyed;
        }

        public static bool IsNullOrDestroyed(this Entity? e)
        {
            return e == null || e.isDestroyed;
        }
    }
}
