using System;

namespace venmar.util
{
    // Placeholder: the online service client is not built yet; only the registration, the save hooks, the
    // playing state and the reserved save exist. The do-nothing service never reserves a save.
    /// <summary>Base of the game's service object.</summary>
    public partial class VenmarBase
    {
        private static VenmarBase? instance_;
        private static readonly VenmarBase none_ = new VenmarBase(false);

        /// <summary>A pending save of the service's state: 0 none, 1 save, 2 save all.</summary>
        public int reserveSave;

        /// <summary>The form manager may carry out the reserved save at the end of its passes.</summary>
        public bool reserveSaveEnable;

        /// <summary>A game is being played.</summary>
        public bool isPlaying_;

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

        /// <summary>The service's per-frame step; the do-nothing service has no work.</summary>
        public virtual void Update() { }

        /// <summary>Saves the service's state; the game's service object implements it.</summary>
        public virtual void Save() => throw new NotImplementedException("VenmarBase.Save");

        /// <summary>Saves all of the service's state; the game's service object implements it.</summary>
        public virtual void SaveAll() => throw new NotImplementedException("VenmarBase.SaveAll");

        /// <summary>Raises the reserved save to one save (or one save of all); never lowers it.</summary>
        public void SetReserveSave(bool all)
        {
            int level = all ? 2 : 1;
            if (reserveSave < level) reserveSave = level;
        }

        /// <summary>Records whether a game is being played; a change starts or stops the notifications.</summary>
        public void SetGameState(bool playing)
        {
            if (isPlaying_ == playing) return;
            isPlaying_ = playing;
            if (NotifyManager.instance_ == null) return;
            if (playing) NotifyManager.DoCancel();
            else NotifyManager.DoNotify();
        }
    }
}
