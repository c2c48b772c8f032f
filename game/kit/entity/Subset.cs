/*
 * Holds the entities that satisfied one filter and tells subscribers about joins, departures and
 * component replacements. The filter is consulted only by the two Add methods; Remove and
 * ChangeComponent act on the caller's word, so whoever changes an entity's components has to call
 * the matching method here. Membership is decided by Entity.EqualityComparer.
 */
using System.Collections.Generic;
using System.Globalization;

namespace game.kit.entity
{
    /// <summary>The entities that match a filter, kept up to date by component events.</summary>
    public class Subset
    {
        public delegate void EntityAddedEvent(Entity entity, int componentType, IComponent component);

        public delegate void EntityRemovedEvent(Entity entity, int componentType, IComponent component);

        public delegate void EntityComponentChangedEvent(Entity entity, int componentType, IComponent oldComponent, IComponent newComponent);

        public event EntityAddedEvent? OnEntityAdded;

        public event EntityRemovedEvent? OnEntityRemoved;

        public event EntityComponentChangedEvent? OnEntityComponentChanged;

        protected IFilter filter_;
        protected HashSet<Entity> entities_ = new HashSet<Entity>(Entity.EqualityComparer);

        public Subset(IFilter filter)
        {
            filter_ = filter;
        }

        public int count => entities_.Count;

        /// <summary>
        /// The live set, not a copy: if a new member joins while a caller is enumerating it, the
        /// enumeration throws InvalidOperationException.
        /// </summary>
        public HashSet<Entity> entities => entities_;

        /// <summary>The first member, or null.</summary>
        public Entity? entity
        {
            get
            {
                // First means first in enumeration order, which HashSet does not promise to be the
                // order of joining.
                foreach (Entity e in entities_)
                {
                    return e;
                }
                return null;
            }
        }

        /// <summary>
        /// When the filter matches, the entity joins (if not in yet) and OnEntityAdded is raised
        /// either way; returns whether it matched.
        /// </summary>
        public bool Add(Entity entity, int componentType, IComponent component)
        {
            if (!filter_.Matches(entity))
            {
                return false;
            }
            entities_.Add(entity);
            // Subscribers can hear of the same entity repeatedly, so the number of calls must not
            // be taken for the number of members.
            OnEntityAdded?.Invoke(entity, componentType, component);
            return true;
        }

        /// <summary>Adds a matching entity without raising anything.</summary>
        public bool Add(Entity entity)
        {
            if (!filter_.Matches(entity))
            {
                return false;
            }
            entities_.Add(entity);
            return true;
        }

        public void Remove(Entity entity, int componentType, IComponent component)
        {
            // Removing an entity that is not a member raises nothing. Handlers run after the
            // removal, so they no longer find the entity in the set.
            if (entities_.Remove(entity))
            {
                OnEntityRemoved?.Invoke(entity, componentType, component);
            }
        }

        public void ChangeComponent(Entity entity, int componentType, IComponent oldComponent, IComponent newComponent)
        {
            // Neither membership nor the filter is checked, and the set stays as it is.
            OnEntityComponentChanged?.Invoke(entity, componentType, oldComponent, newComponent);
        }

        public override string ToString()
        {
            return "Subset : " + filter_.ToString() + ", " + filter_.GetHashCode().ToString(CultureInfo.InvariantCulture);
        }
    }
}
