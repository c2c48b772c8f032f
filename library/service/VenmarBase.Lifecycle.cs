namespace venmar.util
{
    public partial class VenmarBase
    {
        // Placeholder: the service's start (login, tasks) is not built yet, so there is no started mark
        // to clear when the application ends.
        /// <summary>Ends the service's work at termination.</summary>
        public virtual void Finish() { }
    }
}
