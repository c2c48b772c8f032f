using System;
using EventRules = game.rules.events.EventScript;
using System.Globalization;
using venmar.util;
using game.rules.data;
using game.rules.events;

namespace game.rules.core
{
    // The event-script interpreter: the event counters, the entry points, the run loop with its delay
    // lines, operand references and talking character, and the club screen's event step (the condition
    // scan, then the delayed events).
    //
    // A run never waits for a sub-screen: every sub-screen a line opens is pushed at once, and the run's
    // result is the sub-screen its last executed line opened (none when that line opened nothing).
    //
    // A run is bounded: scripts that start each other nest at most EventRules.NEST_MAX deep and one run
    // executes at most EventRules.LINE_MAX lines; past either, the run is cut and logged, so a cycle of
    // events can never hang the club screen. A script error (a missing operand, a bad argument reference,
    // a row outside its table) abandons the whole run; the run's outermost level logs it and returns none.
    public partial class AppData
    {
        /// <summary>
        /// What the screens put in place of <see cref="eventScreens_"/> for every new hub (the game's screens
        /// register theirs as the code loads); without one, a hub's rules open nothing.
        /// </summary>
        public static System.Func<IScreens>? screensFactory_;

        /// <summary>Where the scripts' and the rules' sub-screens and the club's year go (<see cref="IScreens"/>).</summary>
        public IScreens eventScreens_ = screensFactory_?.Invoke() ?? new NoScreens();

        /// <summary>What the screens keep for this hub (its long-lived forms): theirs alone, never read by the rules.</summary>
        public object? screensState_;

        /// <summary>The last error that abandoned a run or a condition test, or none (for the debug overlay and tests).</summary>
        public EventScriptException? lastScriptError_;

        // Events whose conditions failed to test, logged once each.
        private readonly System.Collections.Generic.HashSet<int> untestableEvents_ = new System.Collections.Generic.HashSet<int>();

        private int scriptDepth_;
        private int scriptLines_;
        private bool scriptCut_;

        // ---- event counters ---------------------------------------------------------------------

        /// <summary>True when <paramref name="id"/> is a row of the events table and that event has been started at least once.</summary>
        public virtual bool CheckAlreadyEvent(int id)
        {
            return id >= 0 && id < eventData_.Length && id < eventNum_.Length && eventNum_[id] > 0;
        }

        /// <summary>How many times event <paramref name="id"/> has been started; 0 for an id outside the table.</summary>
        public int Get_eventNum(int id) => id >= 0 && id < eventNum_.Length ? eventNum_[id] : 0;

        // A counter per row of the table (a game loaded with a shorter table gets 0 for the new rows).
        private void EnsureEventNum()
        {
            if (eventNum_.Length < eventData_.Length)
            {
                int[] counters = new int[eventData_.Length];
                Array.Copy(eventNum_, counters, eventNum_.Length);
                eventNum_ = counters;
            }
        }

        // ---- entry points -----------------------------------------------------------------------

        /// <summary>
        /// Starts the action script of event <paramref name="id"/>: none for an id outside the table (nothing
        /// counted); else the event's counter rises (also for a row without a script, so that the condition
        /// scan does not start it again) and its script runs from line 0 with no talking character.
        /// </summary>
        public virtual IOpenedScreen? ExecEvent(int id, string? args, int[]? argi)
        {
            if (id < 0 || id >= eventData_.Length)
            {
                return null;
            }
            args ??= ClubName();
            EnsureEventNum();
            eventNum_[id]++;
            int[][]? script = eventData_[id]?.execsScript_;
            if (Config.PRINT && (script == null || script.Length == 0))
            {
                Log.Println("ID[" + id.ToString(CultureInfo.InvariantCulture) + "] のイベントは存在しません");
            }
            return ExecuteScript(script, true, args, argi, 0, 0, -1);
        }

        /// <summary>Runs <paramref name="script"/> from line <paramref name="line"/> with no talking character.</summary>
        public IOpenedScreen? ExecuteScript(int[][]? script, bool popup, string? args, int[]? argi, int line)
        {
            return ExecuteScript(script, popup, args, argi, line, 0, -1);
        }

        /// <summary>
        /// The run loop: each line from <paramref name="line"/> on is executed in turn; a delay line ends the
        /// run and queues the rest as a delayed event. With a talking character (index not -1), every
        /// sub-screen a line opens that names no speaker of its own gets that character. The result is the
        /// sub-screen the last executed line opened, or none. <paramref name="popup"/> has no effect.
        /// </summary>
        public virtual IOpenedScreen? ExecuteScript(int[][]? script, bool popup, string? args, int[]? argi, int line, int talkCharaType, int talkCharaIndex)
        {
            if (script == null)
            {
                return null;
            }
            args ??= ClubName();
            return Guarded(() => RunLines(script, args, argi, line, talkCharaType, talkCharaIndex));
        }

        /// <summary>Executes one line alone: no run loop, so a delay line does nothing.</summary>
        public IOpenedScreen? ExecuteScript(int[]? line, bool popup, string? args, int[]? argi)
        {
            args ??= ClubName();
            return Guarded(() => ExecuteLine(line, args, argi, null));
        }

        // Depth and line budget of the run, and the outermost level's handling of a script error.
        private IOpenedScreen? Guarded(Func<IOpenedScreen?> run)
        {
            int depth = ++scriptDepth_;
            if (depth == 1)
            {
                scriptLines_ = 0;
                scriptCut_ = false;
            }
            try
            {
                if (depth > EventRules.NEST_MAX)
                {
                    CutRun("scripts start each other more than " + EventRules.NEST_MAX.ToString(CultureInfo.InvariantCulture)
                        + " deep (a cycle of events?)");
                    return null;
                }
                return run();
            }
            catch (EventScriptException e) when (depth == 1)
            {
                lastScriptError_ = e;
                Log.Error("■AppData.ExecuteScript: the run was abandoned: " + e.Message);
                return null;
            }
            finally
            {
                scriptDepth_--;
            }
        }

        private void CutRun(string why)
        {
            if (!scriptCut_)
            {
                scriptCut_ = true;
                lastScriptError_ = new EventScriptException("the run was cut: " + why);
                Log.Error("■AppData.ExecuteScript: the run was cut: " + why);
            }
        }

        private IOpenedScreen? RunLines(int[][] script, string args, int[]? argi, int line, int talkCharaType, int talkCharaIndex)
        {
            if (line < 0)
            {
                throw new EventScriptException("line " + line.ToString(CultureInfo.InvariantCulture) + " is not a line of the script");
            }
            IOpenedScreen? result = null;
            while (line < script.Length)
            {
                if (scriptCut_)
                {
                    return null;
                }
                int[]? current = script[line];
                line++;
                if (current != null && current.Length > 0 && current[0] == EventData.SCR_DELAY)
                {
                    AddDelayEvent(script, line, current, args, argi);
                    return result;
                }
                if (++scriptLines_ > EventRules.LINE_MAX)
                {
                    CutRun("more than " + EventRules.LINE_MAX.ToString(CultureInfo.InvariantCulture) + " lines in one run (a cycle of events?)");
                    return null;
                }
                result = ExecuteLine(current, args, argi, script);
                if (scriptCut_)
                {
                    return null;
                }
                if (talkCharaIndex != -1 && result != null && result.SpeakerIndex == -1)
                {
                    result.SpeakerType = talkCharaType;
                    result.SpeakerIndex = talkCharaIndex;
                }
            }
            return result;
        }

        /// <summary>
        /// One line: a copy with its operand references replaced by the int arguments they name, then the
        /// opcode's effect. An empty or missing line does nothing.
        /// </summary>
        private IOpenedScreen? ExecuteLine(int[]? line, string args, int[]? argi, int[][]? script)
        {
            if (line == null || line.Length == 0)
            {
                return null;
            }
            int[] resolved = (int[])line.Clone();
            for (int k = 1; k < resolved.Length; k++)
            {
                if (resolved[k] > EventData.ARG_LAST)
                {
                    continue;
                }
                int index = (int)((long)resolved[k] - EventData.ARG_FIRST);
                if (argi == null)
                {
                    const string text = "スクリプトの実行に失敗しました。整数引数への参照が null です。";
                    if (Config.DEBUG)
                    {
                        Lib.ShowDialog(Texts.LT(text));
                    }
                    throw new EventScriptException(EventRules.OpcodeName(line[0]) + ": operand " + k.ToString(CultureInfo.InvariantCulture)
                        + " refers to int argument " + index.ToString(CultureInfo.InvariantCulture) + ", but the run has none");
                }
                if (index >= argi.Length)
                {
                    const string text = "スクリプトの実行に失敗しました。整数引数への参照番号が範囲外です。<0>/<1>";
                    if (Config.DEBUG)
                    {
                        Lib.ShowDialog(Texts.LT(text, index.ToString(CultureInfo.InvariantCulture) + "\t" + argi.Length.ToString(CultureInfo.InvariantCulture)));
                    }
                    throw new EventScriptException(EventRules.OpcodeName(line[0]) + ": operand " + k.ToString(CultureInfo.InvariantCulture)
                        + " refers to int argument " + index.ToString(CultureInfo.InvariantCulture) + " of "
                        + argi.Length.ToString(CultureInfo.InvariantCulture));
                }
                resolved[k] = argi[index];
            }
            return ExecuteOpcode(resolved, args, argi);
        }

        /// <summary>The club's name, the text argument of a run started without one.</summary>
        private string ClubName()
        {
            string?[]? strs = save_?.strs;
            return strs != null && strs.Length > SAVES_NAME ? strs[SAVES_NAME] ?? "" : "";
        }

        // ---- the club screen's event step -------------------------------------------------------

        /// <summary>
        /// One update of the club screen's main state: the first event that has not run yet and whose
        /// conditions hold starts (its id, no arguments); when none does, the delayed events count down and
        /// the first whose wait has run out resumes. At most one start or resumption per update; true when
        /// one happened (the club screen then ends its update there). An event whose conditions cannot be
        /// tested (a damaged line) is logged and passed over.
        ///
        /// The events whose conditions can never hold, whatever the game's state (see
        /// <see cref="Is_eventNeverStarting"/>), are left out of the test through the event index: only a
        /// change of the table or of the row's conditions can change them, and either sorts the table again.
        /// Every other event is tested at every update, in id order, as before. <see cref="scanAllEvents_"/>
        /// tests every row instead.
        /// </summary>
        public bool Update_events()
        {
            EnsureEventNum();
            if (scanAllEvents_)
            {
                for (int id = 0; id < eventData_.Length; id++)
                {
                    EventData? e = eventData_[id];
                    if (e != null && !CheckAlreadyEvent(id) && Start_eventIfHolds(id, e))
                    {
                        return true;
                    }
                }
                return Update_delayEvents();
            }
            EventData?[] table = eventData_;
            foreach (int id in Get_eventIndex())
            {
                if (!CheckAlreadyEvent(id) && Start_eventIfHolds(id, table[id]!))
                {
                    return true;
                }
            }
            return Update_delayEvents();
        }

        /// <summary>
        /// Tests every row of the table at every update, as the step did before the event index (for the tests
        /// that hold the index to the full test, and for a table edited in place without
        /// <see cref="Forget_eventIndex"/>).
        /// </summary>
        public bool scanAllEvents_;

        // The event index: the table and the version of the rows' conditions it was sorted from, and the ids,
        // in order, of the rows that may start.
        private EventData?[]? indexedTable_;
        private int indexedTermsVersion_;
        private int[] startableEvents_ = Array.Empty<int>();

        /// <summary>
        /// Makes the next update sort the events table again. A new table, a row's new conditions and a row
        /// made (read) since the last sorting are seen without it; a row that already existed, put into the
        /// table in place of another, is not.
        /// </summary>
        public void Forget_eventIndex()
        {
            indexedTable_ = null;
        }

        /// <summary>The ids, in order, of the table's events that the update tests: the rows of events that may ever start.</summary>
        public int[] Get_eventIndex()
        {
            EventData?[] table = eventData_;
            int version = EventData.TermsVersion;
            if (ReferenceEquals(indexedTable_, table) && indexedTermsVersion_ == version)
            {
                return startableEvents_;
            }
            System.Collections.Generic.List<int> ids = new System.Collections.Generic.List<int>();
            for (int id = 0; id < table.Length; id++)
            {
                EventData? e = table[id];
                if (e != null && !Is_eventNeverStarting(e.termsScript_))
                {
                    ids.Add(id);
                }
            }
            startableEvents_ = ids.ToArray();
            indexedTable_ = table;
            indexedTermsVersion_ = version;
            return startableEvents_;
        }

        /// <summary>
        /// Whether the conditions can never hold, whatever the game's state: a line whose kind reads nothing of
        /// the game (see <see cref="Is_stateFreeTerm"/>) fails, and every line before it is of such a kind and
        /// holds. Conditions that reach a line reading the game's state, or a line that cannot be tested (which
        /// the update must log), may start.
        /// </summary>
        public bool Is_eventNeverStarting(int[][]? terms)
        {
            if (terms == null)
            {
                return false;
            }
            foreach (int[] line in terms)
            {
                if (!Is_stateFreeTerm(line))
                {
                    return false;
                }
                bool holds;
                try
                {
                    holds = CheckTermScript(line);
                }
                catch (EventScriptException)
                {
                    return false;
                }
                if (!holds)
                {
                    return true;
                }
            }
            return false;
        }

        // The test of one event's conditions in the update, and its start when they hold.
        private bool Start_eventIfHolds(int id, EventData e)
        {
            bool holds;
            try
            {
                holds = CheckTermScript(e.termsScript_ ?? Array.Empty<int[]>());
            }
            catch (EventScriptException x)
            {
                lastScriptError_ = x;
                if (untestableEvents_.Add(id))
                {
                    Log.Error("■AppData.Update_events: the conditions of event " + id.ToString(CultureInfo.InvariantCulture) + " cannot be tested: " + x.Message);
                }
                return false;
            }
            if (!holds)
            {
                return false;
            }
            ExecEvent(id, null, null);
            return true;
        }
    }
}
