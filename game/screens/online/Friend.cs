/*
 * Carries one player from the friend server's reply, where FriendData's ReadEntry builds it from
 * five text fields, and copies it to and from a stream in a fixed binary layout.
 */
using venmar.util;

namespace game.screens.online
{
    /// <summary>A friend or an applicant as the friend server lists them.</summary>
    public sealed class Friend
    {
        public const int STATE_APPLY = 1;
        /// <summary>
        /// FriendData's ReadList puts entries in this state in neither list, so they add nothing to
        /// the total it checks against the reply's count.
        /// </summary>
        public const int STATE_APPLY_WAIT = 2;
        public const int STATE_FRIEND = 3;

        /// <summary>Bytes of the smallest stored entry (two empty strings, two int32, one int64).</summary>
        internal const int MIN_BYTES = 4 + 4 + 4 + 4 + 8;

        public string? friendId_;
        public string name_ = "";
        public int state_ = STATE_APPLY;
        public int minute_;
        public long updateTime_;

        public Friend()
        {
        }

        public Friend(string? friendId, string name, int state, int minute, long updateTime)
        {
            friendId_ = friendId;
            name_ = name;
            state_ = state;
            minute_ = minute;
            updateTime_ = updateTime;
        }

        /// <summary>
        /// The name goes after the minutes, unlike in the constructor; nothing marks the fields, so
        /// Deserialize must read in exactly this order.
        /// </summary>
        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteString(os, friendId_);
            StreamUtil.WriteInt(os, state_);
            StreamUtil.WriteInt(os, minute_);
            StreamUtil.WriteString(os, name_);
            StreamUtil.WriteLong(os, updateTime_);
        }

        public void Deserialize(InputStream stream)
        {
            friendId_ = StreamUtil.ReadString(stream);
            state_ = StreamUtil.ReadInt(stream);
            minute_ = StreamUtil.ReadInt(stream);
            // A null name becomes empty to keep name_ non-null, while friendId_ may stay null.
            name_ = StreamUtil.ReadString(stream) ?? "";
            updateTime_ = StreamUtil.ReadLong(stream);
        }
    }
}
