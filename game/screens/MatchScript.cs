using System;
using venmar.util;
using game.rules.core;

namespace game.screens
{
    // The match screen's command queue and its delayed match events. The screen keeps one, which opens its
    // wait windows through the screen.
    public sealed class MatchScript
    {
        private readonly Func<SubForm, bool> push_;

        /// <summary>A queue that opens its wait windows through <paramref name="push"/>.</summary>
        public MatchScript(Func<SubForm, bool> push)
        {
            push_ = push;
        }

        // ---- the command queue ----------------------------------------------------------------------

        public const int SCR_EVENT = 0;
        public const int SCR_WAIT = 1;
        public const int SCR_SCENE = 2;
        public const int SCR_SPECIAL = 3;
        public const int SCR_CARD = 4;
        public const int SCR_GM_CHANGESTATE = 5;

        /// <summary>The passes one Script call makes at most.</summary>
        public const int SCRIPT_PASS_MAX = 10000;

        // the command queue: int arrays whose first element is the command (SCR_ constants)
        private Vector<int[]>? script_ = new Vector<int[]>();

        /// <summary>A new, empty queue (each time the screen becomes current).</summary>
        public void Reset() => script_ = new Vector<int[]>();

        public void AddCommandEvent(int evtId) => script_?.AddElement(new[] { SCR_EVENT, evtId });

        public void AddCommandWait(int wait) => script_?.AddElement(new[] { SCR_WAIT, wait });

        public void AddCommandScene(int on) => script_?.AddElement(new[] { SCR_SCENE, on });

        /// <summary>The arguments copied behind the command (none when null).</summary>
        public void AddCommandSpecial(int[]? arg)
        {
            int[] a = arg ?? System.Array.Empty<int>();
            int[] c = new int[a.Length + 1];
            c[0] = SCR_SPECIAL;
            System.Array.Copy(a, 0, c, 1, a.Length);
            script_?.AddElement(c);
        }

        public void AddCommandCard(int card, int team, int p_id) => script_?.AddElement(new[] { SCR_CARD, 0, card, team, p_id });

        public void AddCommandGMChangeState(int gm_state) => script_?.AddElement(new[] { SCR_GM_CHANGESTATE, gm_state });

        /// <summary>The head of the queue; null when it is empty.</summary>
        public int[]? GetFirstScript() => script_ == null || script_.Size() == 0 ? null : script_.FirstElement();

        public void ClearScript() => script_?.RemoveAllElements();

        /// <summary>
        /// Runs the queue from its head: a scene mark and a match-state change go on to the next entry at once;
        /// a wait opens a wait window and ends the call; an event or a special entry is dropped and ends the
        /// call; a card stays at the head and stops the queue.
        /// </summary>
        public void Script()
        {
            for (int pass = 0; pass < SCRIPT_PASS_MAX; pass++)
            {
                int[]? s = GetFirstScript();
                if (s == null || s.Length == 0)
                {
                    if (s != null)
                    {
                        script_!.RemoveElementAt(0);
                    }
                    return;
                }
                switch (s[0])
                {
                    case SCR_EVENT:
                    case SCR_SPECIAL:
                        script_!.RemoveElementAt(0);
                        return;
                    case SCR_WAIT:
                        push_(SubForm.MakeWait(s.Length > 1 ? s[1] : 0));
                        script_!.RemoveElementAt(0);
                        return;
                    case SCR_SCENE:
                        script_!.RemoveElementAt(0);
                        break;
                    case SCR_GM_CHANGESTATE:
                        BasketForm.Gm.ChangeState(s.Length > 1 ? s[1] : 0);
                        script_!.RemoveElementAt(0);
                        break;
                    case SCR_CARD:
                        return;
                    default:
                        // An unknown command would stop the queue for good: it is dropped.
                        script_!.RemoveElementAt(0);
                        break;
                }
            }
        }

        // ---- delayed match events -------------------------------------------------------------------

        /// <summary>Delayed match events: {event id, counter (from minus the wait), argument text}.</summary>
        public Vector<object?[]> DelayEvents { get; } = new Vector<object?[]>();

        /// <summary>
        /// Runs an event after <paramref name="wait"/> match steps (at the next step for a wait of 1 or less);
        /// an event already waiting is not registered again.
        /// </summary>
        public void Regist_delayEvent(int eventId, int wait, string? args)
        {
            for (int i = 0; i < DelayEvents.Size(); i++)
            {
                if (DelayEvents.ElementAt(i)[0] is int id && id == eventId)
                {
                    return;
                }
            }
            DelayEvents.AddElement(new object?[] { eventId, -wait, args });
        }

        /// <summary>Every waiting event counts one step; those whose counter reaches 0 run and leave the list.</summary>
        public void Update_matchDelayEvent()
        {
            for (int i = DelayEvents.Size() - 1; i >= 0; i--)
            {
                object?[] e = DelayEvents.ElementAt(i);
                int cnt = (e[1] is int c ? c : 0) + 1;
                e[1] = cnt;
                if (cnt >= 0)
                {
                    DelayEvents.RemoveElementAt(i);
                    int id = e[0] is int v ? v : -1;
                    BasketForm.Hub.ExecEvent(id, e[2] as string, null);
                }
            }
        }
    }
}
