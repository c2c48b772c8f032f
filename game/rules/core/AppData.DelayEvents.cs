using System;
using System.Globalization;
using venmar.util;
using game.rules.data;
using game.rules.events;

namespace game.rules.core
{
    // The paused event scripts: their delay ids, the wait the club screen counts down, resuming, and the
    // delayed-events block of the game save.
    //
    // A delay id names a script by the table row that owns it, with a fixed offset per kind of script:
    //      0 ..  1999  an event's action script (the event id)
    //   2000 ..  2999  a sponsor's script
    //   3000 ..  4999  a league's victory script (written as 4000 + row)
    //   5000 ..  6999  a quest match's victory script (written as 6000 + row)
    //   7000 ..  7999  a trade's appearance script
    //   8000 ..  8999  a fan activity's appearance script
    //   9000 ..  9999  a sponsor's appearance script
    // Every other script the tables hold has an id too, so that no script loses what follows its delay line:
    //  10000 .. 10999  a league's second victory script
    //  11000 .. 11999  a league's placing script
    //  12000 .. 12999  a quest match's second victory script
    //  13000 .. 13999  a trade's success script
    //  14000 .. 19999  a fan activity's script for reaching rank k + 1 (14000 + 1000 k + row)
    //  20000 .. 20999  a guest's script (resumed with the guest as the talking character)
    // 102000 .. 199999 an event's action script, for event ids from 2000 on (100000 + id)
    // A row past its range has no id; the content check refuses delay lines in such rows.
    public partial class AppData
    {
        public const int DELAYID_EVENT = 0;
        public const int DELAYID_SPONSOR = 2000;
        public const int DELAYID_LEAGUE = 4000;
        public const int DELAYID_QUESTMATCH = 6000;
        public const int DELAYID_TRADE = 7000;
        public const int DELAYID_FANACT = 8000;
        public const int DELAYID_SPONSOR_APPEAR = 9000;
        public const int DELAYID_LEAGUE_VICTORY2 = 10000;
        public const int DELAYID_LEAGUE_ORDER2 = 11000;
        public const int DELAYID_QUESTMATCH_VICTORY2 = 12000;
        public const int DELAYID_TRADE_SUCCESS = 13000;
        public const int DELAYID_FANACT_RANK = 14000;
        public const int DELAYID_GUEST = 20000;
        public const int DELAYID_EVENT_HIGH = 100000;

        /// <summary>The rows one range of delay ids holds (the events' first range holds 2000).</summary>
        public const int DELAYID_RANGE = 1000;
        /// <summary>The event ids the first range holds; higher ids use <see cref="DELAYID_EVENT_HIGH"/>.</summary>
        public const int DELAYID_EVENT_RANGE = 2000;

        /// <summary>The paused scripts, in the order they paused.</summary>
        public Vector<DelayEvent> delayEvents_ = new Vector<DelayEvent>();

        /// <summary>
        /// The delay id of a script: the very object (not an equal copy) is looked for in the events'
        /// action scripts, the sponsor scripts, the league and quest-match victory scripts, the trade,
        /// fan-activity and sponsor appearance scripts, and then in the tables' other scripts, each table
        /// in row order; the first match counts. -1 when the script is none of them.
        /// </summary>
        public int GetDelayId(int[][]? script)
        {
            if (script != null)
            {
                for (int id = 0; id < eventData_.Length; id++)
                {
                    if (eventData_[id] is EventData e && ReferenceEquals(e.execsScript_, script))
                    {
                        int delayId = EventDelayId(id);
                        if (delayId >= 0)
                        {
                            return delayId;
                        }
                    }
                }
                int found = Find(sponsorData_, DELAYID_SPONSOR, script, s => s.execsScript_);
                if (found < 0) found = Find(leagueData_, DELAYID_LEAGUE, script, l => l.execsScript_victory_);
                if (found < 0) found = Find(qmData_, DELAYID_QUESTMATCH, script, q => q.execsScript_victory_);
                if (found < 0) found = Find(tradeData_, DELAYID_TRADE, script, t => t.execsScript_appear_);
                if (found < 0) found = Find(fanActData_, DELAYID_FANACT, script, f => f.execsScript_appear_);
                if (found < 0) found = Find(sponsorData_, DELAYID_SPONSOR_APPEAR, script, s => s.execsScript_appear_);
                if (found < 0) found = Find(leagueData_, DELAYID_LEAGUE_VICTORY2, script, l => l.execsScript_victory2_);
                if (found < 0) found = Find(leagueData_, DELAYID_LEAGUE_ORDER2, script, l => l.execsScript_order2_);
                if (found < 0) found = Find(qmData_, DELAYID_QUESTMATCH_VICTORY2, script, q => q.execsScript_victory2_);
                if (found < 0) found = Find(tradeData_, DELAYID_TRADE_SUCCESS, script, t => t.execsScript_success_);
                for (int k = 0; found < 0 && k < FanActData.RANK_MAX; k++)
                {
                    int rank = k;
                    found = Find(fanActData_, DELAYID_FANACT_RANK + rank * DELAYID_RANGE, script, f => f.execsScript_ is int[][][] s && rank < s.Length ? s[rank] : null);
                }
                if (found < 0) found = Find(guestData_, DELAYID_GUEST, script, g => g.execsScript_);
                if (found >= 0)
                {
                    return found;
                }
            }
            if (Config.PRINT)
            {
                Log.Println("getDelayId:-1");
            }
            return -1;
        }

        /// <summary>The delay id of event <paramref name="id"/>'s action script; -1 when the id has none.</summary>
        public static int EventDelayId(int id)
        {
            if (id >= 0 && id < DELAYID_EVENT_RANGE)
            {
                return DELAYID_EVENT + id;
            }
            if (id >= DELAYID_EVENT_RANGE && id < DELAYID_EVENT_HIGH)
            {
                return DELAYID_EVENT_HIGH + id;
            }
            return -1;
        }

        private static int Find<T>(T[] table, int offset, int[][] script, Func<T, int[][]?> scriptOf) where T : class
        {
            int n = Math.Min(table.Length, DELAYID_RANGE);
            for (int row = 0; row < n; row++)
            {
                if (table[row] is T data && ReferenceEquals(scriptOf(data), script))
                {
                    return offset + row;
                }
            }
            return -1;
        }

        /// <summary>
        /// The script a delay id names, or none: for an id below 0, an id outside every range, or a row the
        /// table does not have (a save made with other tables). The league and quest-match victory ranges
        /// take the row as the id modulo 1000.
        /// </summary>
        public int[][]? GetDelayScript(int delayId)
        {
            if (delayId < 0)
            {
                return null;
            }
            if (delayId < DELAYID_SPONSOR)
            {
                return EventScript(delayId);
            }
            if (delayId >= DELAYID_EVENT_HIGH + DELAYID_EVENT_RANGE && delayId < 2 * DELAYID_EVENT_HIGH)
            {
                return EventScript(delayId - DELAYID_EVENT_HIGH);
            }
            int row = delayId % DELAYID_RANGE;
            return (delayId / DELAYID_RANGE) switch
            {
                2 => Row(sponsorData_, row)?.execsScript_,
                3 or 4 => Row(leagueData_, row)?.execsScript_victory_,
                5 or 6 => Row(qmData_, row)?.execsScript_victory_,
                7 => Row(tradeData_, row)?.execsScript_appear_,
                8 => Row(fanActData_, row)?.execsScript_appear_,
                9 => Row(sponsorData_, row)?.execsScript_appear_,
                10 => Row(leagueData_, row)?.execsScript_victory2_,
                11 => Row(leagueData_, row)?.execsScript_order2_,
                12 => Row(qmData_, row)?.execsScript_victory2_,
                13 => Row(tradeData_, row)?.execsScript_success_,
                >= 14 and <= 19 => FanActRankScript(row, delayId / DELAYID_RANGE - 14),
                20 => Row(guestData_, row)?.execsScript_,
                _ => null,
            };
        }

        private int[][]? EventScript(int id) => id < eventData_.Length ? eventData_[id]?.execsScript_ : null;

        private int[][]? FanActRankScript(int row, int rank)
        {
            int[][][]? scripts = Row(fanActData_, row)?.execsScript_;
            return scripts != null && rank < scripts.Length ? scripts[rank] : null;
        }

        private static T? Row<T>(T[] table, int row) where T : class => row >= 0 && row < table.Length ? table[row] : null;

        /// <summary>
        /// Pauses a run on its delay line: a record with the script's delay id, the line to go on at, the
        /// line's wait (and hour, when it has one), the ride talk character in force and copies of the
        /// run's arguments joins the end of the list. The line is read as it stands (no argument references).
        /// </summary>
        public DelayEvent AddDelayEvent(int[][]? script, int nextLine, int[] delayLine, string? args, int[]? argi)
        {
            int wait = delayLine.Length > 1 ? delayLine[1] : 0;
            int hour = delayLine.Length > 2 ? delayLine[2] : -1;
            int ride = save_?.ints is int[] ints && ints.Length > SAVEI_RIDE_TALK_CHARA ? ints[SAVEI_RIDE_TALK_CHARA] : -1;
            DelayEvent e = new DelayEvent(GetDelayId(script), nextLine, wait, hour, ride, args, argi);
            delayEvents_.Add(e);
            return e;
        }

        /// <summary>
        /// One club-screen update of the waiting scripts: each record in order counts its wait down by one
        /// until one's wait is 0 or below; that one leaves the list, its ride talk character is put back and
        /// its script resumes. The records after it wait for the next update. True when one resumed.
        /// </summary>
        public bool Update_delayEvents()
        {
            for (int i = 0; i < delayEvents_.Size(); i++)
            {
                DelayEvent e = delayEvents_.Get(i);
                e.wait_--;
                if (e.wait_ > 0)
                {
                    continue;
                }
                delayEvents_.Remove(i);
                if (save_?.ints is int[] ints && ints.Length > SAVEI_RIDE_TALK_CHARA)
                {
                    ints[SAVEI_RIDE_TALK_CHARA] = e.rideChara_;
                }
                int[][]? script = GetDelayScript(e.delayId_);
                if (script == null)
                {
                    // A script that paused without an id, or one the tables no longer have: nothing to go on with.
                    Log.Info("delayed event " + e.delayId_.ToString(CultureInfo.InvariantCulture) + " has no script; dropped");
                    return true;
                }
                bool guest = e.delayId_ >= DELAYID_GUEST && e.delayId_ < DELAYID_GUEST + DELAYID_RANGE;
                ResumeScript(script, e, guest ? GuestData.TALKCHARA_GUEST : 0, guest ? e.delayId_ - DELAYID_GUEST : -1);
                return true;
            }
            return false;
        }

        /// <summary>Runs a paused script from its resume line with its saved arguments (and talking character).</summary>
        protected virtual void ResumeScript(int[][] script, DelayEvent e, int talkCharaType, int talkCharaIndex)
        {
            ExecuteScript(script, true, e.args_, e.argi_, e.line_, talkCharaType, talkCharaIndex);
        }

        // ---- the delayed-events block of the game save ---------------------------------------------

        /// <summary>The block: an int32 count, then every record in list order.</summary>
        public void WriteDelayEvents(OutputStream os)
        {
            StreamUtil.WriteInt(os, delayEvents_.Size());
            for (int i = 0; i < delayEvents_.Size(); i++)
            {
                delayEvents_.Get(i).Serialize(os);
            }
        }

        /// <summary>The block as bytes.</summary>
        public byte[] WriteDelayEvents()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            WriteDelayEvents(os);
            return os.ToByteArray();
        }

        /// <summary>
        /// Replaces the list with the records of a block. A count that cannot be right is the save's error
        /// (negative: IllegalFileException; more records than the bytes left can hold: EOFException); the
        /// list is only replaced once the whole block has been read.
        /// </summary>
        public void ReadDelayEvents(InputStream stream)
        {
            int n = DelayEvent.ReadCount(stream, DelayEvent.MIN_SAVED_BYTES);
            Vector<DelayEvent> list = new Vector<DelayEvent>();
            for (int i = 0; i < n; i++)
            {
                DelayEvent e = new DelayEvent();
                e.Deserialize(stream);
                list.Add(e);
            }
            delayEvents_ = list;
        }

        /// <summary>The block from bytes; an empty or missing block leaves no delayed events.</summary>
        public void ReadDelayEvents(byte[]? block)
        {
            if (block == null || block.Length == 0)
            {
                delayEvents_ = new Vector<DelayEvent>();
                return;
            }
            using ByteArrayInputStream stream = new ByteArrayInputStream(block);
            ReadDelayEvents(stream);
        }

        /// <summary>A list of int arrays: the int32 number of arrays, then each array's int32 length and elements.</summary>
        public static void SerializeScripts(OutputStream os, Vector<int[]> list)
        {
            StreamUtil.WriteInt(os, list.Size());
            for (int i = 0; i < list.Size(); i++)
            {
                int[] line = list.Get(i);
                StreamUtil.WriteInt(os, line.Length);
                foreach (int v in line)
                {
                    StreamUtil.WriteInt(os, v);
                }
            }
        }

        /// <summary>Reads what <see cref="SerializeScripts"/> wrote into a new list, every count checked against the bytes left.</summary>
        public static Vector<int[]> DeserializeScripts(InputStream stream)
        {
            int n = DelayEvent.ReadCount(stream, 4);
            Vector<int[]> list = new Vector<int[]>();
            for (int i = 0; i < n; i++)
            {
                list.Add(DelayEvent.ReadInts(stream));
            }
            return list;
        }
    }
}
