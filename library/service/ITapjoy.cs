namespace venmar.util
{
    /// <summary>
    /// The offer wall the application's main object may carry. The desktop build has none, so the service's
    /// lookup answers null and the balance requests are skipped.
    /// </summary>
    public interface ITapjoy
    {
        /// <summary>Asks the offer wall for its current balance.</summary>
        void CallBalance();
    }
}
