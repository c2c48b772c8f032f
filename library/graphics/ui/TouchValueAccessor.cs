namespace venmar.surface
{
    /// <summary>
    /// The channel through which touch handlers read and write the values of touch-bound controls
    /// (forms implement it); type is a value type shifted left by 16.
    /// </summary>
    public interface TouchValueAccessor
    {
        int GetTouchValue(int type, int index);

        void SetTouchValue(int type, int value);
    }
}
