namespace venmar.util
{
    // Anything that exposes the shared storage of a vector; vectors compare equal through it.
    public interface IVector
    {
        VectorList List { get; }
    }
}
