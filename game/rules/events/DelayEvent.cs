using System;
using System.Globalization;
using venmar.util;
using game.rules.core;

namespace game.rules.events
{
    /// <summary>
    /// A paused event script: which script (its delay id, see AppData.GetDelayId), the line to go on at,
    /// the club-screen updates left to wait and the run's arguments. The club screen counts the wait down
    /// and resumes it (AppData.Update_delayEvents); the game save keeps the waiting ones in its delayed-events
    /// block.
    /// </summary>
    public class DelayEvent
    {
        /// <summary>The fewest bytes one saved record takes: five ints, the text's length and the int count.</summary>
        public const int MIN_SAVED_BYTES = 7 * 4;

        /// <summary>The script to resume; -1 when it had none.</summary>
        public int delayId_ = -1;
        /// <summary>The line to resume at: the one after the delay line.</summary>
        public int line_;
        /// <summary>Club-screen updates left to wait.</summary>
        public int wait_;
        /// <summary>The delay line's optional hour; -1 when absent. Kept and saved, read by nothing.</summary>
        public int hour_ = -1;
        /// <summary>The ride talk character in force when the script paused; -1 none.</summary>
        public int rideChara_ = -1;
        /// <summary>The run's text argument.</summary>
        public string args_ = "";
        /// <summary>A private copy of the run's int arguments, or none.</summary>
        public int[]? argi_;

        public DelayEvent()
        {
        }

        /// <summary>A record with its own copy of <paramref name="argi"/>, so that later changes to the caller's array do not reach it.</summary>
        public DelayEvent(int delayId, int line, int wait, int hour, int rideChara, string? args, int[]? argi)
        {
            delayId_ = delayId;
            line_ = line;
            wait_ = wait;
            hour_ = hour;
            rideChara_ = rideChara;
            args_ = args ?? "";
            argi_ = argi == null ? null : (int[])argi.Clone();
        }

        /// <summary>Five int32 values, the text (int32 byte length, UTF-8), the int count and the ints; a missing array as 0 ints.</summary>
        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, delayId_);
            StreamUtil.WriteInt(os, line_);
            StreamUtil.WriteInt(os, wait_);
            StreamUtil.WriteInt(os, hour_);
            StreamUtil.WriteInt(os, rideChara_);
            StreamUtil.WriteString(os, args_ ?? "");
            int[] argi = argi_ ?? Array.Empty<int>();
            StreamUtil.WriteInt(os, argi.Length);
            foreach (int v in argi)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        /// <summary>
        /// Reads what <see cref="Serialize"/> wrote; the int arguments are always an array afterwards. A
        /// negative count is the save's damaged-file error, a count larger than the bytes left its
        /// end-of-data error, raised before anything is allocated for it.
        /// </summary>
        public void Deserialize(InputStream stream)
        {
            delayId_ = StreamUtil.ReadInt(stream);
            line_ = StreamUtil.ReadInt(stream);
            wait_ = StreamUtil.ReadInt(stream);
            hour_ = StreamUtil.ReadInt(stream);
            rideChara_ = StreamUtil.ReadInt(stream);
            args_ = StreamUtil.ReadString(stream) ?? "";
            argi_ = ReadInts(stream);
        }

        /// <summary>An int32 count, then that many int32 values, never allocating ahead of the bytes that are there.</summary>
        internal static int[] ReadInts(InputStream stream)
        {
            int n = ReadCount(stream, 4);
            if (stream is ByteArrayInputStream)
            {
                int[] values = new int[n];
                for (int i = 0; i < n; i++)
                {
                    values[i] = StreamUtil.ReadInt(stream);
                }
                return values;
            }
            // A stream that cannot tell its length: the values are collected as they arrive.
            System.Collections.Generic.List<int> list = new System.Collections.Generic.List<int>();
            for (int i = 0; i < n; i++)
            {
                list.Add(StreamUtil.ReadInt(stream));
            }
            return list.ToArray();
        }

        /// <summary>
        /// An int32 count of elements of <paramref name="elementBytes"/> bytes each: a negative one is
        /// IllegalFileException, one whose elements cannot fit in what is left of an in-memory stream EOFException.
        /// </summary>
        internal static int ReadCount(InputStream stream, int elementBytes)
        {
            int count = StreamUtil.ReadInt(stream);
            if (count < 0)
            {
                throw new IllegalFileException("damaged delayed-event block: count " + count.ToString(CultureInfo.InvariantCulture));
            }
            long need = (long)count * elementBytes;
            long left = stream.Available();
            if (stream is ByteArrayInputStream && need > left)
            {
                throw new EOFException("count " + count.ToString(CultureInfo.InvariantCulture) + " needs "
                    + need.ToString(CultureInfo.InvariantCulture) + " bytes, " + left.ToString(CultureInfo.InvariantCulture) + " left");
            }
            return count;
        }
    }
}
