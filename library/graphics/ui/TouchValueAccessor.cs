namespace venmar.util
{
    /// <summary>Reads and writes the packed touch values of a form (forms implement it).</summary>
    public interface TouchValueAccessor
    {
        int GetTouchValue(int type, int index);

        void SetTouchValue(int type, int value);
    }
}
