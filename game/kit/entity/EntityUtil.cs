/*
 * Writes entity references, collections of them and single components to a stream and reads them
 * back. A reference is stored as an id only, so the current world must already hold the entities
 * when it is read. References and collections start with a boolean that is false for null, and
 * collections follow it with a count. Readers share ReadCount and ReadRefs and must take values in
 * exactly the order the matching writer put them.
 */
using System.Collections.Generic;
using System.Globalization;
using venmar.util;

namespace game.kit.entity
{
    /// <summary>Writes and reads references to entities of the current world, by id.</summary>
    public static class EntityUtil
    {
        public static void SerializeEntityRef(OutputStream stream, Entity? e)
        {
            if (e == null)
            {
                StreamUtil.WriteBoolean(stream, false);
                return;
            }
            StreamUtil.WriteBoolean(stream, true);
            // A draft is written as -1. Drafts are not registered, so such a reference reads back
            // as null.
            StreamUtil.WriteInt(stream, e.id);
        }

        /// <summary>The current world's entity of the stored id; null when absent or not registered.</summary>
        public static Entity? DeserializeEntityRef(InputStream stream)
        {
            if (!StreamUtil.ReadBoolean(stream))
            {
                return null;
            }
            int id = StreamUtil.ReadInt(stream);
            // Checked only once a reference is present, so data holding nothing but null
            // references can be read without a world.
            World world = World.world ?? throw new System.NullReferenceException("There is no current world.");
            return world.GetEntitySafety(id);
        }

        public static void SerializeEntityRefDoubleArray(OutputStream stream, Entity[][]? entities)
        {
            if (entities == null)
            {
                StreamUtil.WriteBoolean(stream, false);
                return;
            }
            StreamUtil.WriteBoolean(stream, true);
            StreamUtil.WriteInt(stream, entities.Length);
            foreach (Entity[] row in entities)
            {
                // Single elements may be null, but a null row throws here. For rows {A, null} and
                // {} the stream gets true, 2, then 2, true, A's id, false, then 0.
                StreamUtil.WriteInt(stream, row!.Length);
                foreach (Entity? e in row)
                {
                    SerializeEntityRef(stream, e);
                }
            }
        }

        public static Entity[][]? DeserializeEntityRefDoubleArray(InputStream stream)
        {
            if (!StreamUtil.ReadBoolean(stream))
            {
                return null;
            }
            int rows = ReadCount(stream);
            // Grown as read, so a damaged count runs into the end of the data instead of allocating it.
            var result = new List<Entity[]>();
            for (int i = 0; i < rows; i++)
            {
                // The row's count is evaluated as an argument, so it is read before the row's
                // references, as the writer put it.
                result.Add(ReadRefs(stream, ReadCount(stream)).ToArray());
            }
            // No rows gives an empty array, so empty and null stay distinct after a round trip.
            return result.ToArray();
        }

        public static void SerializeEntityList(OutputStream stream, List<Entity>? list)
        {
            if (list == null)
            {
                StreamUtil.WriteBoolean(stream, false);
                return;
            }
            StreamUtil.WriteBoolean(stream, true);
            StreamUtil.WriteInt(stream, list.Count);
            foreach (Entity? e in list)
            {
                SerializeEntityRef(stream, e);
            }
        }

        public static List<Entity>? DeserializeEntityList(InputStream stream)
        {
            if (!StreamUtil.ReadBoolean(stream))
            {
                return null;
            }
            // References that do not resolve stay in the list as null, so positions and count
            // match what was saved.
            return ReadRefs(stream, ReadCount(stream));
        }

        public static void SerializeEntityQueue(OutputStream stream, Queue<Entity>? queue)
        {
            if (queue == null)
            {
                StreamUtil.WriteBoolean(stream, false);
                return;
            }
            StreamUtil.WriteBoolean(stream, true);
            StreamUtil.WriteInt(stream, queue.Count);
            // Enumerating goes from front to back without removing anything, so saving leaves the
            // queue intact.
            foreach (Entity? e in queue)
            {
                SerializeEntityRef(stream, e);
            }
        }

        public static Queue<Entity>? DeserializeEntityQueue(InputStream stream)
        {
            if (!StreamUtil.ReadBoolean(stream))
            {
                return null;
            }
            // The constructor enqueues in list order, so the old front is the front again.
            return new Queue<Entity>(ReadRefs(stream, ReadCount(stream)));
        }

        public static void SerializeComponent(OutputStream stream, int componentType, IComponent component)
        {
            // The type goes in explicitly because, unlike in an entity's component block, no slot
            // position tells it. It has to fit a signed byte, and the component must not be null.
            StreamUtil.WriteByte(stream, (sbyte)componentType);
            component.OnBeforeSerialize();
            component.Serialize(stream);
            component.SerializeExtra(stream);
        }

        public static IComponent DeserializeComponent(InputStream stream)
        {
            int type = StreamUtil.ReadByte(stream);
            IComponent component = ComponentFactory.Create(type)
                ?? throw new System.NullReferenceException("Component type (" + type.ToString(CultureInfo.InvariantCulture) + ") cannot be made.");
            // Same order as in SerializeComponent; OnDeserialized runs last, when both parts have
            // been read.
            component.Deserialize(stream);
            component.DeserializeExtra(stream);
            component.OnDeserialized();
            return component;
        }

        private static int ReadCount(InputStream stream)
        {
            int n = StreamUtil.ReadInt(stream);
            // A negative count would make the loops run zero times and the following data be
            // misread, so it is rejected: -1 gives the message count[-1].
            if (n < 0)
            {
                throw new EOFException("count[" + n.ToString(CultureInfo.InvariantCulture) + "]");
            }
            return n;
        }

        private static List<Entity> ReadRefs(InputStream stream, int count)
        {
            var list = new List<Entity>();
            for (int i = 0; i < count; i++)
            {
                // The mark only quiets the compiler; callers do get null entries and have to test
                // for them.
                list.Add(DeserializeEntityRef(stream)!);
            }
            return list;
        }
    }
}
