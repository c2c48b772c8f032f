using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: the hub's saves, event scripts and pop-ups are not built yet; only
    // what the data records call exists.
    public partial class AppData
    {
        // The grounds map; empty until the grounds are built.
        public MapMain mapMain_ = new MapMain();

        /// <summary>The season of the game month: 0 spring (months 2 to 4), 1 summer (5 to 7), 2 autumn (8 to 10), 3 winter.</summary>
        public int Get_season()
        {
            int month = (save_ ?? throw new InvalidOperationException("no game is running")).ints![SAVEI_MONTH];
            if (month >= 2 && month <= 4)
            {
                return 0;
            }
            if (month >= 5 && month <= 7)
            {
                return 1;
            }
            if (month >= 8 && month <= 10)
            {
                return 2;
            }
            return 3;
        }

        // Missing: the condition interpreter; only the empty script, which always holds, is answered.
        public bool CheckTermScript(int[][] script)
        {
            if (script.Length == 0)
            {
                return true;
            }
            throw new NotImplementedException("event conditions: not built yet");
        }

        // Missing: the event-script interpreter.
        public void ExecuteScript(int[][] script, bool popup, string? args, int[]? argi, int line, int talkCharaType, int talkCharaIndex)
        {
            throw new NotImplementedException("event scripts: not built yet");
        }

        // Missing: the pop-up message queue.
        public void AddPopupMessage(int kind, string? args, int[]? ints)
        {
            throw new NotImplementedException("pop-up messages: not built yet");
        }
    }
}
