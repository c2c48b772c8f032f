using System;
using System.Globalization;
using venmar.util;
using game.rules.core;
using game.screens;
using game.screens.online;

namespace host
{
    /// <summary>
    /// The data transfer over the title inside the game (--transfer-demo): without a server its choice, the
    /// file's way and the line that says the account route needs a connection; and, with an account linked
    /// and a server of the demonstration's own on 127.0.0.1 (--transfer-demo-account), the transfer kept
    /// under the account found as the screen opens and "receive" chosen: the question of the data found, with
    /// its last update.
    /// </summary>
    internal static class TransferDemo
    {
        /// <summary>The time stamp of the demonstration account's transfer: 2026-01-01 12:00:00 UTC.</summary>
        public const long STAMP = 1767268800;
        public const string CODE = "DEMO23456789";

        public static FormBase Open(bool account)
        {
            FormBase opened = TitleDemo.Open(false);
            if (opened is not TitleForm title)
            {
                return opened;
            }
            string? problem = GameDemoApp.LoadWindowSets(AppData.GetInstance());
            if (problem != null)
            {
                Console.WriteLine("[demo] failed: " + problem);
            }
            if (account)
            {
                Online();
            }
            return new OverTitle(title, account);
        }

        // The game's server, the account server and the key server: one server of the demonstration's, on which
        // the account keeps a transfer and the game's server confirms it.
        private static void Online()
        {
            string stamp = STAMP.ToString(CultureInfo.InvariantCulture);
            string address = OnlineDemo.Serve(line =>
            {
                string target = line.Split(' ').Length > 1 ? line.Split(' ')[1] : "";
                string clear = VenmarBase.DecodeUrl(target);
                if (target.Contains("time.php", StringComparison.Ordinal))
                {
                    return "OK\n" + JSystem.CurrentTimeMillis().ToString(CultureInfo.InvariantCulture);
                }
                if (target.Contains(VenmarAccountConnect.SCRIPT, StringComparison.Ordinal))
                {
                    return clear.Contains("mode=read", StringComparison.Ordinal) ? "OK\n5," + CODE + "," + stamp : "OK\n1";
                }
                return clear.Contains("mode=check", StringComparison.Ordinal) ? "OK\n" + stamp : "OK\n";
            });
            ServiceSettings.AccountPub = ServiceSettings.AccountDev = address;
            MyConfig.Init(null);
            VenmarService service = VenmarService.GetInstance();
            service.Reboot();
            service.Init(AppData.APPLI_VERSION, address, address, null, 0);
            // the account linked, as the account button leaves it
            PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "demo-link");
            PlayerPrefs.Save();
        }

        // The title in the boot's place with the transfer opened over it as its button opens it; with the
        // account, "receive" chosen once the lookup has ended.
        private sealed class OverTitle : MyFormBase
        {
            private readonly TitleForm title_;
            private readonly bool account_;
            private SubForm? transfer_;
            private bool asked_;

            public OverTitle(TitleForm title, bool account) : base(AppData.FORMID_DEBUG)
            {
                title_ = title;
                account_ = account;
            }

            public override bool Update()
            {
                if (transfer_ != null)
                {
                    return true;
                }
                FormManager.GetInstance().ChangeCurrentForm(title_, false);
                transfer_ = title_.OpenMigration();
                if (account_)
                {
                    IApplication.AddUpdatedEvent(Watch);
                }
                return true;
            }

            // Once the lookup has found the account's transfer: down to "receive" and select, as a player keys it.
            private void Watch(object? sender, EventArgs e)
            {
                if (transfer_ == null || MigrationScreen.Of(transfer_) is not MigrationScreen screen)
                {
                    return;
                }
                if (asked_)
                {
                    if (screen.accountDialog_ != null)
                    {
                        // the question is up: the demonstration's link is not left for the other demonstrations of the folder
                        PlayerPrefs.SetString(LoginForm.USR_OBJ_ID_PREFERENCE, "");
                        PlayerPrefs.Save();
                        IApplication.RemoveUpdatedEvent(Watch);
                    }
                    return;
                }
                if (screen.processStep_ == MigrationScreen.MIGRATION_STEP_SELECT && screen.kaTimeStamp_ >= 1)
                {
                    asked_ = true;
                    Console.WriteLine("[transfer-demo-account] the account keeps " + screen.kaUserCode_ + " of " + MigrationScreen.StampText(screen.kaTimeStamp_));
                    transfer_.select_ = 1;
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                }
            }
        }
    }
}
