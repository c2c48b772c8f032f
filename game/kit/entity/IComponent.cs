
using venmar.util;

namespace game.kit.entity
{
    /// <summary>
    /// Base of every component. The hooks are called by the entity store when saving
    /// (OnBeforeSerialize, Serialize, SerializeExtra) and loading (Deserialize, DeserializeExtra,
    /// OnDeserialized); the kit's components store nothing through them.
    /// </summary>
    public abstract class IComponent
    {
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
}
