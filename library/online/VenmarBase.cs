namespace venmar.util
{
    // Placeholder: the online service client is not built yet; only the registration and the save hooks exist.
    /// <summary>Base of the game's service object.</summary>
    public class VenmarBase
    {
        private static VenmarBase? instance_;
        private static readonly VenmarBase none_ = new VenmarBase(false);

        /// <summary>Registers the new object as the service object.</summary>
        protected VenmarBase()
        {
            instance_ = this;
        }

        private VenmarBase(bool register)
        {
            if (register) instance_ = this;
        }

        /// <summary>The registered service object, or a do-nothing one when none is registered; never null.</summary>
        public static VenmarBase GetInstance() => instance_ ?? none_;

        /// <summary>Forgets the registered service object (tests).</summary>
        internal static void ClearInstance() => instance_ = null;

        /// <summary>Called before every foreground game save.</summary>
        public virtual void OnSaveGameBegin() { }

        /// <summary>Called after every completed foreground game save.</summary>
        public virtual void OnSaveGameEnd() { }
    }
}
