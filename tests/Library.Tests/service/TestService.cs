using System;
using System.Collections.Generic;
using venmar.util;

namespace venmar.tests.Service
{
    /// <summary>A service object for the client's tests: counts saves, keeps a tail of its own in the record.</summary>
    internal sealed class TestService : VenmarBase
    {
        public int Saves;
        public byte[] Tail = Array.Empty<byte>();
        public byte[] ReadTail = Array.Empty<byte>();
        public readonly List<string> Started = new List<string>();

        public override void Save() => Saves++;

        public override void SaveAll() => Saves++;

        protected override void OnWrite(OutputStream stream)
        {
            if (Tail.Length > 0) stream.Write(Tail);
        }

        /// <summary>The tail is read as one length-prefixed block (which fails when its length does not hold).</summary>
        public bool TailIsBlock;

        protected override void OnLoad(InputStream stream) => ReadTail = (TailIsBlock ? StreamUtil.Read(stream, true) : StreamUtil.Read(stream)) ?? Array.Empty<byte>();

        protected override void OnStart() => Started.Add("start");

        /// <summary>Sets the fields a login would set.</summary>
        public void Identity(string user, string friend, int accountType)
        {
            userId_ = user;
            friendId_ = friend;
            accountType_ = accountType;
        }

        public void LoggedIn(bool on) => login_ = on;

        public void SetStarted(bool on) => start_ = on;

        public int Flags => flag_;

        public Vector<AccessCount> Common => accessCounter_;

        public Vector<AccessCount> User => userCounter_;

        public int ErrorCodeOfThread() => LastErrorCode();
    }
}
