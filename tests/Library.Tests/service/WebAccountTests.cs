using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class WebAccountTests
    {
        private sealed class Reply : IWebRequest
        {
            public bool IsDone => true;
            public bool IsError => false;
            public string Text { get; init; } = "";
        }

        /// <summary>A UI thread that runs the queued calls and the frame event until disposed.</summary>
        private sealed class UiLoop : IDisposable
        {
            public readonly ServiceScope Scope = new ServiceScope();
            public readonly ConcurrentQueue<string> Posted = new ConcurrentQueue<string>();
            public readonly List<string> Opened = new List<string>();
            private readonly Thread thread_;
            private volatile bool stop_;
            private readonly string server_ = Config.NUMB_SERVER;

            public UiLoop(Func<string, string> reply)
            {
                Config.NUMB_SERVER = "https://account.example/";
                WebRequests.PostForm = (url, fields) =>
                {
                    Posted.Enqueue(url);
                    return new Reply { Text = reply(url) };
                };
                VenmarAccount.Clear();
                VenmarAccount.OpenBrowser = url => { lock (Opened) Opened.Add(url); return true; };
                thread_ = new Thread(() =>
                {
                    while (!stop_)
                    {
                        IApplication.ExecuteUIMethods();
                        IApplication.RaiseUpdatedEvent(null);
                        Thread.Sleep(2);
                    }
                }) { IsBackground = true };
                IApplication.SetUiThread(thread_);
                thread_.Start();
            }

            public void Dispose()
            {
                stop_ = true;
                thread_.Join(5000);
                IApplication.SetUiThread(null);
                VenmarAccount.Clear();
                WebRequests.PostForm = null!;
                Config.NUMB_SERVER = server_;
                Scope.Dispose();
            }
        }

        [Fact]
        public void Key_is_12_hex_digits_made_once()
        {
            using ServiceScope scope = new ServiceScope();
            VenmarAccount.Clear();
            string key = VenmarAccount.Key;
            Assert.Matches("^[0-9a-f]{12}$", key);
            Assert.Equal(key, VenmarAccount.Key);
            Assert.False(VenmarAccount.IsLogined);
            VenmarAccount.Clear();
        }

        [Fact]
        public void Login_page_opens_and_the_return_fetches_the_user_object_id()
        {
            using UiLoop ui = new UiLoop(url => url.EndsWith("getEncKeyOpenSSL.php", StringComparison.Ordinal) ? "enc key" : "obj-77");
            bool? result = null;
            Thread worker = new Thread(() => result = VenmarAccount.OpenLoginPage(10000, CancellationToken.None));
            worker.Start();
            Assert.True(SpinWait.SpinUntil(() => { lock (ui.Opened) return ui.Opened.Count > 0; }, 5000));
            string page;
            lock (ui.Opened) page = ui.Opened[0];
            Assert.StartsWith("https://account.example/html/login.html?keyword1=", page);
            Assert.EndsWith("&keyword2=" + PlayerPrefs.GetString(VenmarAccount.PREF_KEY, ""), page);
            VenmarAccount.Resume();
            Assert.True(worker.Join(5000));
            Assert.True(result);
            Assert.Equal("obj-77", PlayerPrefs.GetString(VenmarAccount.PREF_USROBJID, ""));
        }

        [Fact]
        public void Empty_key_reply_raises_the_server_error_with_its_code()
        {
            using UiLoop ui = new UiLoop(url => "");
            Exception? failure = null;
            Thread worker = new Thread(() => { try { VenmarAccount.OpenLoginPage(10000, CancellationToken.None); } catch (Exception e) { failure = e; } });
            worker.Start();
            Assert.True(worker.Join(5000));
            Assert.Contains("(E101)", failure!.Message);
            Assert.False(VenmarAccount.IsOpendLoginPage);
        }

        [Fact]
        public void A_user_who_never_comes_back_ends_in_a_time_out_or_a_cancel()
        {
            using UiLoop ui = new UiLoop(url => "enc key");
            Exception? timeout = null;
            Thread worker = new Thread(() => { try { VenmarAccount.OpenLoginPage(300, CancellationToken.None); } catch (Exception e) { timeout = e; } });
            worker.Start();
            Assert.True(worker.Join(5000));
            Assert.IsType<TimeoutException>(timeout);
            Assert.False(VenmarAccount.IsOpendLoginPage);

            Exception? cancelled = null;
            worker = new Thread(() => { try { VenmarAccount.OpenLoginPage(60000, CancellationToken.None); } catch (Exception e) { cancelled = e; } });
            worker.Start();
            Assert.True(SpinWait.SpinUntil(() => { lock (ui.Opened) return ui.Opened.Count > 1; }, 5000));
            VenmarAccount.CancelLoginPage();
            Assert.True(worker.Join(5000));
            Assert.IsType<OperationCanceledException>(cancelled);
        }

        [Fact]
        public void Login_page_refuses_the_ui_thread()
        {
            using ServiceScope scope = new ServiceScope();
            Assert.Throws<InvalidOperationException>(() => VenmarAccount.OpenLoginPage());
        }
    }
}
