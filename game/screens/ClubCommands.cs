using venmar.util;
using game.rules.core;

namespace game.screens
{
    // The club screen's command queue: events, waits, scene marks, special commands and sub-screens queued
    // by the screen's callers, run from the front at the start of each step of the main state.
    public sealed class ClubCommands
    {
        private readonly GameForm screen_;

        public ClubCommands(GameForm screen)
        {
            screen_ = screen;
        }

        private static AppData Hub => AppData.GetInstance();

        /// <summary>The command queue: int arrays whose first element is an SCR_ opcode.</summary>
        private readonly Vector<int[]> script_ = new Vector<int[]>();

        public void AddCommandEvent(int evtId) => script_.AddElement(new[] { GameForm.SCR_EVENT, evtId });

        public void AddCommandWait(int wait) => script_.AddElement(new[] { GameForm.SCR_WAIT, wait });

        public void AddCommandScene(int on) => script_.AddElement(new[] { GameForm.SCR_SCENE, on });

        public void AddCommandSubForm(int type) => script_.AddElement(new[] { GameForm.SCR_SUBFORM, type });

        /// <summary>[SCR_SPECIAL] followed by the elements of <paramref name="arg"/> (none counts as empty).</summary>
        public void AddCommandSpecial(int[]? arg)
        {
            int[] c = new int[1 + (arg?.Length ?? 0)];
            c[0] = GameForm.SCR_SPECIAL;
            arg?.CopyTo(c, 1);
            script_.AddElement(c);
        }

        /// <summary>Queues a command as it is (a test queues one of no known opcode).</summary>
        internal void AddCommand(int[] command) => script_.AddElement(command);

        public int[]? GetFirstScript() => script_.Size() > 0 ? script_.ElementAt(0) : null;

        public void ClearScript() => script_.RemoveAllElements();

        /// <summary>
        /// Runs the queue from the front: an event (with the club's name) ends the run, a wait pushes the
        /// wait window and ends it, a scene mark is passed over, a special command ends it, a sub-screen is
        /// pushed and the run goes on; an unknown command stays and ends the run. The main state runs it at
        /// the start of each of its steps. True when a command other than a scene mark was run.
        /// </summary>
        public bool Script()
        {
            bool ran = false;
            while (script_.Size() > 0)
            {
                int[] c = script_.ElementAt(0);
                int op = c.Length > 0 ? c[0] : -1;
                int value = c.Length > 1 ? c[1] : 0;
                switch (op)
                {
                    case GameForm.SCR_EVENT:
                        script_.RemoveElementAt(0);
                        Hub.ExecEvent(value, GameForm.ClubName(), null);
                        return true;
                    case GameForm.SCR_WAIT:
                        script_.RemoveElementAt(0);
                        screen_.Push(SubForm.MakeWait(value));
                        return true;
                    case GameForm.SCR_SCENE:
                        script_.RemoveElementAt(0);
                        continue;
                    case GameForm.SCR_SPECIAL:
                        script_.RemoveElementAt(0);
                        return true;
                    case GameForm.SCR_SUBFORM:
                        script_.RemoveElementAt(0);
                        screen_.Push(new SubForm(value));
                        ran = true;
                        continue;
                    default:
                        return ran;
                }
            }
            return ran;
        }
    }
}
