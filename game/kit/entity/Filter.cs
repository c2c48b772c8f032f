/*
 * Decides whether an entity belongs to a group by testing its component types against up to three
 * lists: all of the first, at least one of the second, none of the third. A chain starts with a
 * static method that builds the filter and goes on through interface methods that change and
 * return the same object. Equals and GetHashCode work on the contents of the lists, so filters
 * built separately can serve as equal keys. Finish a chain before the filter is hashed or
 * compared, because the cached hash is not renewed.
 */
using System.Globalization;
using venmar.util;

namespace game.kit.entity
{
    public interface IFilter
    {
        bool Matches(Entity? entity);
    }

    /// <summary>Chainable conditions: Filter.And(x).Or(y).Nor(z).</summary>
    public interface IComponentFilter : IFilter
    {
        IComponentFilter And(int[] componentTypes);

        IComponentFilter Or(int[] componentTypes);

        IComponentFilter Nor(int[] componentTypes);
    }

    /// <summary>
    /// Matches entities by the component slots they hold. The hash is cached at first use and
    /// only tells apart types mod 32.
    /// </summary>
    public class Filter : IFilter, IComponentFilter
    {
        /// <summary>
        /// Null and an empty array both mean that this condition is absent. The caller's array is
        /// kept by reference, so changing it later changes what the filter matches.
        /// </summary>
        protected int[]? andComponentTypes_;
        protected int[]? orComponentTypes_;
        protected int[]? norComponentTypes_;
        /// <summary>
        /// -1 marks a hash not computed yet; a real result of -1 is simply computed again at each
        /// call.
        /// </summary>
        protected int hashCode_ = -1;

        public static IComponentFilter And(int[] componentTypes)
        {
            return new Filter { andComponentTypes_ = componentTypes };
        }

        public static IComponentFilter Or(int[] componentTypes)
        {
            return new Filter { orComponentTypes_ = componentTypes };
        }

        public static IComponentFilter Nor(int[] componentTypes)
        {
            return new Filter { norComponentTypes_ = componentTypes };
        }

        /// <summary>
        /// Implemented explicitly because the static And already has this signature, so it is
        /// reached only through IComponentFilter. A second And in a chain replaces the list instead
        /// of extending it.
        /// </summary>
        IComponentFilter IComponentFilter.And(int[] componentTypes)
        {
            andComponentTypes_ = componentTypes;
            return this;
        }

        IComponentFilter IComponentFilter.Or(int[] componentTypes)
        {
            orComponentTypes_ = componentTypes;
            return this;
        }

        IComponentFilter IComponentFilter.Nor(int[] componentTypes)
        {
            norComponentTypes_ = componentTypes;
            return this;
        }

        /// <summary>
        /// The conditions must all hold, whatever order they were chained in. With And {1, 2}, Or
        /// {3, 4} and Nor {5}, an entity holding 1, 2 and 4 matches, and one holding 1, 2, 4 and 5
        /// does not. A filter without conditions matches any entity that is not null.
        /// </summary>
        public virtual bool Matches(Entity? entity)
        {
            if (entity == null)
            {
                return false;
            }
            if (andComponentTypes_ != null && andComponentTypes_.Length > 0 && !entity.ContainsAll(andComponentTypes_))
            {
                return false;
            }
            if (orComponentTypes_ != null && orComponentTypes_.Length > 0 && !entity.ContainsAny(orComponentTypes_))
            {
                return false;
            }
            if (norComponentTypes_ != null && norComponentTypes_.Length > 0 && entity.ContainsAny(norComponentTypes_))
            {
                return false;
            }
            return true;
        }

        public static int GetComponentTypesArrayHashCode(int[]? types)
        {
            if (types == null || types.Length == 0)
            {
                return 0;
            }
            if (types.Length > 32)
            {
                Log.Println("Filter.GetComponentTypesArrayHashCode: コンポーネントの種類数が 32 を超えています。計算結果がおかしくなるかもしれません。");
            }
            int hash = 0;
            foreach (int t in types)
            {
                // Adding one bit per type makes the order irrelevant: {1, 3} and {3, 1} both give
                // 2 + 8 = 10. Collisions are possible: 1 and 33 share a bit, and {1, 1} gives 4
                // just as {2} does.
                hash = unchecked(hash + (1 << (t & 31)));
            }
            return hash;
        }

        public override int GetHashCode()
        {
            if (hashCode_ != -1)
            {
                return hashCode_;
            }
            // XOR does not record which list a type came from, so And {1} and Or {1} both hash to
            // 2; Equals tells them apart by comparing list with list.
            hashCode_ = GetComponentTypesArrayHashCode(andComponentTypes_)
                ^ GetComponentTypesArrayHashCode(orComponentTypes_)
                ^ GetComponentTypesArrayHashCode(norComponentTypes_);
            return hashCode_;
        }

        public override bool Equals(object? obj)
        {
            if (obj == null || obj.GetType() != GetType())
            {
                return false;
            }
            var other = (Filter)obj;
            // Different hashes settle the answer cheaply, while equal ones still need the lists
            // compared. This also fixes the cached hash of both filters.
            return GetHashCode() == other.GetHashCode()
                && andComponentTypes_.EqualElements(other.andComponentTypes_)
                && orComponentTypes_.EqualElements(other.orComponentTypes_)
                && norComponentTypes_.EqualElements(other.norComponentTypes_);
        }

        public override string ToString()
        {
            var parts = new System.Collections.Generic.List<string>();
            if (andComponentTypes_ != null)
            {
                parts.Add(Part(andComponentTypes_, "And({0})"));
            }
            if (orComponentTypes_ != null)
            {
                parts.Add(Part(orComponentTypes_, "Or({0})"));
            }
            if (norComponentTypes_ != null)
            {
                parts.Add(Part(norComponentTypes_, "Nor({0})"));
            }
            // Yields for example And(1, 2).Nor(5). A condition that was not set is left out, while
            // an empty array shows as And().
            return string.Join(".", parts);
        }

        private static string Part(int[] types, string format)
        {
            var texts = new string[types.Length];
            for (int i = 0; i < types.Length; i++)
            {
                texts[i] = types[i].ToString(CultureInfo.InvariantCulture);
            }
            return string.Format(CultureInfo.InvariantCulture, format, string.Join(", ", texts));
        }
    }
}
