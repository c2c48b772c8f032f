using System;
using System.Globalization;
using System.Text;
using venmar.util;
using game.rules.core;

namespace game.screens.online
{
    /// <summary>
    /// The data transfer's account route: when the player's account is linked to the account server (the
    /// link id of <see cref="LoginForm"/>), a sent transfer's data code is also kept under that account, so
    /// that another device linked to the same account finds it without the code being typed. Both requests
    /// run on a worker thread and never raise: a failure reads as false or as nothing kept. What is secret,
    /// the data code, goes in the request's body, never in its address.
    /// </summary>
    public sealed class VenmarAccountConnect
    {
        /// <summary>The account server's transfer script, under its pages (<see cref="Config.VENMAR_ACOUNT_SERVER"/>).</summary>
        public const string SCRIPT = "external_venmargame/venmargame_migration.php";

        /// <summary>The reply of the account server when nothing is kept under the account.</summary>
        public const string REPLY_NONE = "-99";

        private static VenmarAccountConnect? instance_;
        private static readonly object lock_ = new object();

        private VenmarAccountConnect()
        {
        }

        public static VenmarAccountConnect GetInstance()
        {
            lock (lock_)
            {
                return instance_ ??= new VenmarAccountConnect();
            }
        }

        /// <summary>
        /// Keeps the data code <paramref name="passward"/> under the linked account; false when no account is
        /// linked, when the request fails or when the reply is empty.
        /// </summary>
        public bool SendVenmarAccountMigData(string passward)
        {
            string link = LoginForm.GetUsrObjId();
            if (link.Length == 0)
            {
                return false;
            }
            try
            {
                // the code as the server gave it, once it is one that could be typed
                MigrationTransfer.CheckCode(passward);
                byte[]? reply = Request("start", link + "\n" + passward);
                return reply != null && reply.Length > 0;
            }
            catch (Exception e) when (e is not System.Threading.ThreadInterruptedException)
            {
                Log.Info("the data code was not kept under the account", e);
                return false;
            }
        }

        /// <summary>
        /// The transfer kept under the linked account: its back user id, its data code and its time stamp
        /// (seconds), as texts; null when none is linked, none is kept, the reply is not one, or the request
        /// fails.
        /// </summary>
        public string[]? GetVenmarAccountMigData()
        {
            string link = LoginForm.GetUsrObjId();
            if (link.Length == 0)
            {
                return null;
            }
            try
            {
                byte[]? reply = Request("read", link);
                return reply == null ? null : ParseMigData(Encoding.UTF8.GetString(reply));
            }
            catch (Exception e) when (e is not System.Threading.ThreadInterruptedException)
            {
                Log.Info("the account's data transfer could not be read", e);
                return null;
            }
        }

        /// <summary>
        /// The account server's answer of a read: exactly three comma-separated fields, a back user id (an
        /// int32), a data code and a time stamp (an int64); "-99", another count of fields or a field that is
        /// not what it must be gives null.
        /// </summary>
        public static string[]? ParseMigData(string? reply)
        {
            string text = (reply ?? "").Trim();
            if (text.Length == 0 || text == REPLY_NONE)
            {
                return null;
            }
            string[] fields = text.Split(',');
            if (fields.Length != 3
                || !int.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                || !long.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            {
                return null;
            }
            try
            {
                // a code is taken only as one that could be typed: it goes into a request later
                MigrationTransfer.CheckCode(fields[1]);
            }
            catch (MigrationRefusedException)
            {
                return null;
            }
            return fields;
        }

        // The account server's transfer script; its address comes from the configuration, over https.
        private static byte[]? Request(string mode, string body)
        {
            if (!MigrationTransfer.IsServerConfigured())
            {
                throw new System.IO.IOException("network not permitted: no server is configured");
            }
            return VenmarBase.Connect(Config.VENMAR_ACOUNT_SERVER + SCRIPT + "?" + VenmarBase.MakeQuery("mode", mode).Substring(1),
                Encoding.UTF8.GetBytes(body));
        }
    }
}
