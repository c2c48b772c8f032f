using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.util;

namespace game.kit.entity
{
    /// <summary>Numbers, creates, destroys and saves entities and keeps the subsets up to date.</summary>
    public class EntityManager
    {
        // Ids stop counting here; from then on the smallest free id is taken.
        private const int IdLimit = 0x7FFFFFFD;

        protected int componentTypesCount_;
        protected int createdEntitesNum_;
        protected Dictionary<int, Entity> entities_ = new Dictionary<int, Entity>();
        protected Dictionary<IFilter, Subset> subsets_ = new Dictionary<IFilter, Subset>();
        protected Stack<Entity> pool_ = new Stack<Entity>();

        public EntityManager(int componentTypesCount)
        {
            componentTypesCount_ = componentTypesCount;
        }

        public int componentTypesCount => componentTypesCount_;

        public int entitiesCount => entities_.Count;

        public int subsetsCount => subsets_.Count;

        /// <summary>Makes an entity of a type; derived managers add their own types.</summary>
        public virtual Entity? Create(int type, int id)
        {
            if (type == EntityType.Base)
            {
                return new BaseEntity(id, componentTypesCount_, this);
            }
            return null;
        }

        public virtual void OnBeforeSerialize()
        {
        }

        public virtual void OnAfterDeserialize()
        {
        }

        public Entity CreateEntity(int type, bool isDraft)
        {
            int id = createdEntitesNum_;
            // A negative counter (only from a damaged save) would hand out -1, the draft mark.
            if (id >= 0 && id + 1 < IdLimit)
            {
                createdEntitesNum_ = id + 1;
            }
            else
            {
                createdEntitesNum_ = IdLimit;
                id = 0;
                while (entities_.ContainsKey(id))
                {
                    id++;
                }
            }
            if (isDraft)
            {
                id = -1;
            }
            Entity? entity = Create(type, id);
            if (entity == null)
            {
                throw new InvalidOperationException(UndefinedType(type));
            }
            AddEntity(entity, isDraft);
            return entity;
        }

        private static string UndefinedType(int type)
        {
            return "Entity type (" + type.ToString(CultureInfo.InvariantCulture) + ") is undefined.";
        }

        public void AddEntity(Entity entity, bool isDraft)
        {
            if (!isDraft && !entities_.ContainsKey(entity.id))
            {
                entities_.Add(entity.id, entity);
            }
            entity.OnComponentAdded += OnEntityComponentAdded;
            entity.OnComponentRemoved += OnEntityComponentRemoved;
            entity.OnComponentChanged += OnEntityComponentChanged;
        }

        /// <summary>Strips the components (the subsets let go) and handlers; does not mark the entity destroyed.</summary>
        public void DestroyEntity(Entity entity, bool remove)
        {
            entity.RemoveAll();
            entity.DisposeEvents();
            // Only unregister the id when it is this entity that holds it.
            if (remove && entities_.TryGetValue(entity.id, out Entity? registered) && ReferenceEquals(registered, entity))
            {
                entities_.Remove(entity.id);
            }
        }

        public void DestroyEntities(IEnumerable<Entity> entities, Entity? exclude, bool remove)
        {
            // Destroying changes the subsets and the registration table, which the caller may be
            // passing in: work on a snapshot.
            var list = new List<Entity>(entities);
            foreach (Entity e in list)
            {
                if (!ReferenceEquals(e, exclude))
                {
                    e.Destroy(remove);
                }
            }
        }

        public void DestroyAllEntities()
        {
            DestroyEntities(entities_.Values, null, false);
            entities_.Clear();
        }

        public Entity GetEntity(int id)
        {
            return entities_[id];
        }

        public Entity? GetEntitySafety(int id)
        {
            return entities_.TryGetValue(id, out Entity? e) ? e : null;
        }

        /// <summary>The subset of an equal filter, or a new one filled with the entities that match now.</summary>
        public Subset GetSubSet(IFilter filter)
        {
            if (subsets_.TryGetValue(filter, out Subset? subset))
            {
                return subset;
            }
            subset = new Subset(filter);
            foreach (Entity e in entities_.Values)
            {
                subset.Add(e);
            }
            subsets_.Add(filter, subset);
            return subset;
        }

        public void PrintSubsets()
        {
            if (!Config.DEBUG)
            {
                return;
            }
            foreach (Subset s in subsets_.Values)
            {
                s.ToString().Println();
            }
        }

        public void OnEntityComponentAdded(Entity entity, int componentType, IComponent component)
        {
            foreach (Subset s in subsets_.Values)
            {
                if (!s.Add(entity, componentType, component))
                {
                    s.Remove(entity, componentType, component);
                }
            }
        }

        public void OnEntityComponentRemoved(Entity entity, int componentType, IComponent component)
        {
            foreach (Subset s in subsets_.Values)
            {
                if (!s.Add(entity, componentType, component))
                {
                    s.Remove(entity, componentType, component);
                }
            }
        }

        public void OnEntityComponentChanged(Entity entity, int componentType, IComponent oldComponent, IComponent newComponent)
        {
            foreach (Subset s in subsets_.Values)
            {
                s.ChangeComponent(entity, componentType, oldComponent, newComponent);
            }
        }

        /// <summary>Counter, entity headers, then every entity's component block, in one order.</summary>
        public void Serialize(OutputStream stream)
        {
            OnBeforeSerialize();
            StreamUtil.WriteInt(stream, createdEntitesNum_);
            var list = new List<Entity>(entities_.Values);
            StreamUtil.WriteInt(stream, list.Count);
            foreach (Entity e in list)
            {
                StreamUtil.WriteByte(stream, (sbyte)e.type);
                e.Serialize(stream);
            }
            foreach (Entity e in list)
            {
                e.SerializeComponents(stream);
            }
        }

        /// <summary>Reads what Serialize wrote; meant for a fresh manager.</summary>
        public void Deserialize(InputStream stream)
        {
            createdEntitesNum_ = StreamUtil.ReadInt(stream);
            Log.Println("createdEntitiesNum_ = " + createdEntitesNum_.ToString(CultureInfo.InvariantCulture));
            int n = StreamUtil.ReadInt(stream);
            // The list grows as headers are read: a damaged count runs into the end of the data.
            var read = new List<Entity>();
            for (int i = 0; i < n; i++)
            {
                int type = StreamUtil.ReadByte(stream);
                Entity? entity = Create(type, 0);
                if (entity == null)
                {
                    throw new InvalidOperationException(UndefinedType(type));
                }
                entity.Deserialize(stream);
                AddEntity(entity, false);
                read.Add(entity);
            }
            foreach (Entity e in read)
            {
                e.DeserializeComponents(stream);
            }
            OnAfterDeserialize();
        }
    }
}
