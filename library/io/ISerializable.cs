namespace venmar.util
{
    /// <summary>An object that writes its own fields to a stream and reads them back in the same order.</summary>
    public interface ISerializable
    {
        void Serialize(OutputStream stream);

        void Deserialize(InputStream stream);
    }
}
