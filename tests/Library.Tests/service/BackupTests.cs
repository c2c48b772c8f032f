using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class BackupTests
    {
        private sealed class Rig : IDisposable
        {
            public readonly ServiceScope Scope = new ServiceScope();
            public readonly LocalServer Server;
            public readonly TestService Service = new TestService();
            public readonly List<int> Sleeps = new List<int>();
            public long Now = 1_700_000_000_000L;
            public volatile string SaveServerReply = "";
            public volatile bool FailUpload;
            private readonly Action<int> sleep_ = VenmarBase.BackupSleep;

            public Rig()
            {
                Server = new LocalServer(r =>
                {
                    string d = VenmarBase.DecodeUrl(r.Target);
                    if (d.Contains("server.php", StringComparison.Ordinal)) return Answer.Ok(SaveServerReply);
                    if (d.Contains("savedata.php", StringComparison.Ordinal) && FailUpload) return Answer.Text("NG\n9\nwrite");
                    return Answer.Ok("");
                });
                SaveServerReply = new Uri(Server.Base).Authority;
                ServiceSettings.SaveHost = Server.Base;
                ClockTime.deviceClock_ = () => Interlocked.Read(ref Now);
                VenmarBase.BackupSleep = ms => { lock (Sleeps) Sleeps.Add(ms); };
                Service.Init(147, Server.Base, Server.Base, null, 0);
                Service.Identity("42", "1", 1);
                Service.LoggedIn(true);
                Service.SetStarted(true);
            }

            public int Pref(string key) => PlayerPrefs.GetInt(key, -1);

            /// <summary>One frame's check, waiting for the worker it may start.</summary>
            public void Frame()
            {
                Service.UpdateBackupReserve();
                Assert.True(SpinWait.SpinUntil(() => !Service.IsBackupRunning, 10000));
            }

            public void Dispose()
            {
                VenmarBase.BackupSleep = sleep_;
                Server.Dispose();
                Scope.Dispose();
            }
        }

        [Fact]
        public void Interval_reserves_a_backup_only_after_it_has_fully_passed()
        {
            using Rig rig = new Rig();
            rig.Service.SetBackupMethod(() => new byte[] { 1 }, 259200000L);
            Assert.Equal(259200, rig.Pref("BACKUP_INTERVAL"));
            rig.Frame();
            int start = rig.Pref("BACKUP_LASTTIME");
            Interlocked.Add(ref rig.Now, 259200000L);
            rig.Frame();
            Assert.Equal(0, rig.Server.Requests.Count(r => VenmarBase.DecodeUrl(r.Target).Contains("savedata", StringComparison.Ordinal)));
            Interlocked.Add(ref rig.Now, 1000L);
            rig.Frame();
            Assert.Equal(1, rig.Server.Requests.Count(r => VenmarBase.DecodeUrl(r.Target).Contains("savedata", StringComparison.Ordinal)));
            Assert.Equal(-1, rig.Pref("BACKUP_INTERVAL"));
            Assert.Equal(-1, rig.Pref("BACKUP_RESERVE"));
            Assert.Equal(start + 259201, rig.Pref("BACKUP_LASTDATE"));
            Assert.Equal((start + 259201) * 1000L, rig.Service.GetLastBackupTime());
            Assert.Equal(new[] { 180000 }, rig.Sleeps);
        }

        [Fact]
        public void Failures_back_off_5_10_30_then_60_minutes_and_a_success_resets()
        {
            using Rig rig = new Rig();
            rig.Service.SetBackupMethod(() => new byte[] { 1, 2 }, 0);
            Assert.Equal(0L, rig.Service.GetLastBackupTime());
            rig.FailUpload = true;
            rig.Service.BackupUploadReserve();
            for (int i = 0; i < 5; i++) rig.Frame();
            Assert.Equal(new[] { 300000, 600000, 1800000, 3600000, 3600000 }, rig.Sleeps);
            Assert.Equal(1, rig.Pref("BACKUP_RESERVE"));
            rig.FailUpload = false;
            rig.Frame();
            Assert.Equal(0, rig.Service.FailedBackupCount);
            Assert.Equal(-1, rig.Pref("BACKUP_RESERVE"));
        }

        [Fact]
        public void A_reserved_backup_runs_with_automatic_backups_off_and_no_data_waits()
        {
            using Rig rig = new Rig();
            byte[]? data = null;
            rig.Service.SetBackupMethod(() => data, 259200000L);
            rig.Service.IsAutoBackup = false;
            rig.Service.BackupUploadReserve();
            rig.Frame();
            Assert.Equal(new[] { 30000 }, rig.Sleeps);
            Assert.Equal(1, rig.Pref("BACKUP_RESERVE"));
            Assert.Equal(0, rig.Service.FailedBackupCount);
            data = new byte[] { 3 };
            rig.Frame();
            Assert.Equal(new[] { 30000, 180000 }, rig.Sleeps);
        }

        [Fact]
        public void Upload_goes_to_the_named_save_server_only_when_it_is_allowed()
        {
            using Rig rig = new Rig();
            byte[] save = Enumerable.Repeat((byte)7, 4000).ToArray();
            rig.Service.SetBackupMethod(() => save, 0);
            Assert.True(rig.Service.BackupUpload());
            SeenRequest upload = rig.Server.Requests.Single(r => VenmarBase.DecodeUrl(r.Target).Contains("savedata.php", StringComparison.Ordinal));
            byte[] body = upload.Body.Take(upload.Body.Length - 4).ToArray();
            Assert.Equal("ZIP", Encoding.ASCII.GetString(body, 0, 3));
            Assert.Equal(save, VenmarBase.Expand(body));
            rig.SaveServerReply = "evil.example";
            IOException e = Assert.Throws<IOException>(() => rig.Service.BackupUpload());
            Assert.Contains("not allowed", e.Message);
        }
    }
}
