using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// The base of every data record: one row of a table, with the row's id and flag bits and the
    /// small live state (state, counter, new mark) that a new game resets and the game save keeps.
    /// </summary>
    public abstract class BaseData
    {
        /// <summary>Bit 1 of the flag column: the row is available when a new game starts.</summary>
        public const int FLAG_INIT = 1;

        public const int STATE_UNFINDED = 0;
        public const int STATE_FINDED = 1;

        public int id_;
        public int flag_;
        public int state_;
        public int stateCnt_;
        public bool new_;

        /// <summary>The hub; reached on use, so that reading a table builds no singleton.</summary>
        protected static AppData appData_ => AppData.GetInstance();

        /// <summary>The club state; reached on use like the hub.</summary>
        protected static UserData userData_ => UserData.GetInstance();

        /// <summary>True when the flag column shares a set bit with bit.</summary>
        public bool Check(int bit)
        {
            return (flag_ & bit) != 0;
        }

        /// <summary>Writes the row's live state into its table's save block; the base writes nothing.</summary>
        public virtual void Serialize(OutputStream os)
        {
        }

        /// <summary>Reads back exactly what Serialize wrote; the base reads nothing.</summary>
        public virtual void Deserialize(InputStream stream)
        {
        }

        /// <summary>
        /// Puts the row's whole live state back to that of a new game, rebuilt from the row's own
        /// column values, so that nothing of an earlier game in the same run survives. The base
        /// clears the state, its counter and the new mark; record classes with more live state
        /// override it.
        /// </summary>
        public virtual void NewGame()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
        }

        /// <summary>
        /// The common state change: a change from 0 (not found) to 1 (found) raises the new mark; the
        /// state is set and, with clearCounter, its counter cleared.
        /// </summary>
        protected void ChangeState_newMark(int next, bool clearCounter = true)
        {
            if (state_ == STATE_UNFINDED && next == STATE_FINDED)
            {
                new_ = true;
            }
            state_ = next;
            if (clearCounter)
            {
                stateCnt_ = 0;
            }
        }

        /// <summary>The common start of a row flagged FLAG_INIT: found, counter cleared, no new mark.</summary>
        protected void NewGame_initFlag()
        {
            if (Check(FLAG_INIT))
            {
                state_ = STATE_FINDED;
                stateCnt_ = 0;
                new_ = false;
            }
        }
    }
}
