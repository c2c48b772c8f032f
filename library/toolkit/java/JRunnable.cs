namespace venmar.util
{
    /// <summary>A body for a <see cref="JThread"/>.</summary>
    public interface JRunnable
    {
        void Run();
    }
}
