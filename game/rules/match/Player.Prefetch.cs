using venmar.util;

namespace game.rules.match
{
    // Asking the memory ahead for what a grounds character's step reads (see SchoolManager.Prefetch_players).
    // The hints only warm cache lines: nothing here writes, and no rule reads anything through them.
    public partial class Player
    {
        // The part of the character object that holds the fields its step reads.
        private const int PREFETCH_SELF_BYTES = 0x300;

        /// <summary>Asks for a character object itself, from the list's slot (nothing of it is read).</summary>
        internal static void Prefetch_self(object? player) => CacheHint.Prefetch(player, PREFETCH_SELF_BYTES);

        /// <summary>Asks for the objects the character holds that its step reads.</summary>
        internal void Prefetch_parts()
        {
            CacheHint.Prefetch(paramI_);
            CacheHint.Prefetch(schoolParamI_);
            CacheHint.Prefetch(pos_);
            CacheHint.Prefetch(old_pos);
            CacheHint.Prefetch(v_);
            CacheHint.Prefetch(a_);
            CacheHint.Prefetch(goalPos_);
            CacheHint.Prefetch(shadowPosAdd_);
            CacheHint.Prefetch(address_);
            CacheHint.Prefetch(screen_pos_);
            CacheHint.Prefetch(directBox_);
            CacheHint.Prefetch(script_);
            CacheHint.Prefetch(fukidashiList_);
            CacheHint.Prefetch(effect_);
            CacheHint.Prefetch(group_);
            CacheHint.Prefetch(routeData_);
        }

        /// <summary>Asks for the storage objects of the lists its step walks.</summary>
        internal void Prefetch_lists()
        {
            CacheHint.Prefetch(script_.list_);
            CacheHint.Prefetch(fukidashiList_.list_);
            CacheHint.Prefetch(effect_.list_);
            CacheHint.Prefetch(routeData_.list_);
        }

        /// <summary>Asks for the head command of the queue.</summary>
        internal void Prefetch_queueHead()
        {
            VectorList q = script_.list_;
            if (q.Count > 0)
            {
                CacheHint.Prefetch(q.UncheckedAt(0));
            }
        }
    }
}
