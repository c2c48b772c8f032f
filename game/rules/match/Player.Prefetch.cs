using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace game.rules.match
{
    // Asking the memory ahead for what a grounds character's step reads (see SchoolManager.Prefetch_players).
    // A prefetch only warms a cache line: it never faults, and an object the collector has moved since its
    // address was read costs one wasted fetch, nothing else. Nothing here writes. The callers check
    // Sse.IsSupported.
    public partial class Player
    {
        // The part of the character object that holds the fields its step reads.
        private const int PREFETCH_SELF_BYTES = 0x300;

        /// <summary>Asks for a character object itself, from the list's slot (nothing of it is read).</summary>
        internal static unsafe void Prefetch_self(object? player)
        {
            if (player == null)
            {
                return;
            }
            byte* o = (byte*)Unsafe.As<object, nint>(ref player);
            for (int k = 0; k < PREFETCH_SELF_BYTES; k += 64)
            {
                Sse.Prefetch0(o + k);
            }
        }

        /// <summary>Asks for the objects the character holds that its step reads.</summary>
        internal void Prefetch_parts()
        {
            Prefetch(paramI_);
            Prefetch(schoolParamI_);
            Prefetch(pos_);
            Prefetch(old_pos);
            Prefetch(v_);
            Prefetch(a_);
            Prefetch(goalPos_);
            Prefetch(shadowPosAdd_);
            Prefetch(address_);
            Prefetch(screen_pos_);
            Prefetch(directBox_);
            Prefetch(script_);
            Prefetch(fukidashiList_);
            Prefetch(effect_);
            Prefetch(group_);
            Prefetch(routeData_);
        }

        /// <summary>Asks for the storage objects of the lists its step walks.</summary>
        internal void Prefetch_lists()
        {
            Prefetch(script_.list_);
            Prefetch(fukidashiList_.list_);
            Prefetch(effect_.list_);
            Prefetch(routeData_.list_);
        }

        /// <summary>Asks for the head command of the queue.</summary>
        internal void Prefetch_queueHead()
        {
            venmar.util.VectorList q = script_.list_;
            if (q.Count > 0)
            {
                Prefetch(q.UncheckedAt(0));
            }
        }

        // The first two lines of an object.
        private static unsafe void Prefetch(object? o)
        {
            if (o != null)
            {
                byte* p = (byte*)Unsafe.As<object, nint>(ref o);
                Sse.Prefetch0(p);
                Sse.Prefetch0(p + 64);
            }
        }
    }
}
