using System;

namespace venmar.util
{
    // Placeholder: login, the connect-task queue, connections and the time request are not built yet.
    public partial class VenmarBase
    {
        /// <summary>Logged in to the service; never, until the client exists.</summary>
        public virtual bool IsLogin() => false;

        /// <summary>Number of queued connection tasks; none are ever queued yet.</summary>
        public virtual int GetAsyncConnectNum() => 0;

        /// <summary>Runs the queued connection tasks of the registered service, failures ignored.</summary>
        public static void ExecuteAsyncConnects() { }

        /// <summary>Makes the calling thread a connection owner until the result is disposed.</summary>
        public virtual IDisposable ReadyConnection() =>
            throw new NotImplementedException("The online service client is not built yet.");

        /// <summary>Asks the server's time and sets the synchronised clock with it.</summary>
        public virtual void ConnectTime() =>
            throw new NotImplementedException("The online service client is not built yet.");
    }
}
