using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// Links the device to a web account: the device key, the login page in the browser, and the user object
    /// id the account server hands back when the application returns to the foreground.
    /// </summary>
    public static class VenmarAccount
    {
        public const string PREF_USROBJID = "USR_OBJ_ID";
        public const string PREF_KEY = "KEY";
        public const string ENC_KEY_0 = "0";
        public const string ENC_KEY_1 = "1";
        public const string ENC_KEY_2 = "2";
        public const string ENC_KEY_3 = "3";
        public const string ENC_KEY_4 = "4";
        public const string ENC_PID_ERR_01 = "E101";
        public const string ENC_PID_ERR_02 = "E102";
        public const string ENC_USRID_ERR_01 = "E111";
        public const string ENC_FRIID_ERR_01 = "E121";
        public const string ENC_FRIID_ERR_02 = "E122";

        /// <summary>How long <see cref="OpenLoginPage()"/> waits for the user to come back (10 minutes).</summary>
        public const int LOGIN_TIMEOUT = 600000;

        private static readonly object lock_ = new object();
        private static volatile string? userObjectId_;
        private static volatile Exception? error_;
        private static volatile bool opened_;
        private static volatile CancellationTokenSource? waiting_;
        private static readonly List<IEnumerator> routines_ = new List<IEnumerator>();
        private static bool hooked_;

        /// <summary>Opens an address in the external browser; tests may replace it.</summary>
        public static Func<string, bool> OpenBrowser = Canvas.OpenBrowser;

        /// <summary>A login page is being opened, or is open and its result awaited.</summary>
        public static bool IsOpendLoginPage
        {
            get => opened_;
            set => opened_ = value;
        }

        /// <summary>The device key: 12 hexadecimal digits made once and kept in the preferences.</summary>
        public static string Key
        {
            get
            {
                return (string)IApplication.RunOnUiThread(() =>
                {
                    string key = PlayerPrefs.GetString(PREF_KEY, "");
                    if (key.Length == 0)
                    {
                        key = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture).Substring(0, 12);
                        PlayerPrefs.SetString(PREF_KEY, key);
                        PlayerPrefs.Save();
                    }
                    return key;
                }, true)!;
            }
        }

        /// <summary>The user object id, read once from the preferences.</summary>
        public static string UserObjectId
        {
            get
            {
                string? id = userObjectId_;
                if (id != null) return id;
                id = (string)IApplication.RunOnUiThread(() => PlayerPrefs.GetString(PREF_USROBJID, ""), true)!;
                userObjectId_ = id;
                return id;
            }
        }

        public static bool IsLogined => UserObjectId.Length > 0;

        /// <summary>Forgets the cached id and any routine (tests).</summary>
        internal static void Clear()
        {
            lock (lock_)
            {
                routines_.Clear();
                if (hooked_) IApplication.RemoveUpdatedEvent(Step);
                hooked_ = false;
            }
            userObjectId_ = null;
            error_ = null;
            opened_ = false;
            OpenBrowser = Canvas.OpenBrowser;
        }

        // ---- routines across frames ----------------------------------------------------------------------

        /// <summary>Runs a routine on the UI thread, one step per frame.</summary>
        private static void StartRoutine(IEnumerator routine)
        {
            IApplication.RunOnUiThread(() =>
            {
                lock (lock_)
                {
                    routines_.Add(routine);
                    if (!hooked_)
                    {
                        IApplication.AddUpdatedEvent(Step);
                        hooked_ = true;
                    }
                }
            }, true);
        }

        private static void Step(object? sender, EventArgs e)
        {
            IEnumerator[] now;
            lock (lock_) now = routines_.ToArray();
            foreach (IEnumerator r in now)
            {
                bool more;
                try
                {
                    more = r.MoveNext();
                }
                catch (Exception ex)
                {
                    Log.Info(ex);
                    more = false;
                }
                if (!more)
                {
                    lock (lock_) routines_.Remove(r);
                }
            }
        }

        // ---- the account server -------------------------------------------------------------------------

        public static void UpdateUserObjectId() => StartRoutine(UpdUsrObjIdFromSrv());

        public static void Resume() => UpdateUserObjectId();

        private static IEnumerator UpdUsrObjIdFromSrv()
        {
            IEnumerator ask = IApplication.DoProcOnSrv(Config.NUMB_SERVER + "getUsrObjId.php", new[] { Key });
            while (ask.MoveNext()) yield return ask.Current;
            string reply = IApplication.GetRetOfSrvProc();
            if (reply.Length > 0)
            {
                PlayerPrefs.SetString(PREF_USROBJID, reply);
                PlayerPrefs.Save();
                userObjectId_ = reply;
            }
            opened_ = false;
        }

        private static IEnumerator OpenLoginPageCoroutine()
        {
            string key = Key;
            IEnumerator ask = IApplication.DoProcOnSrv(Config.NUMB_SERVER + "getEncKeyOpenSSL.php",
                new[] { Config.PID.ToString(CultureInfo.InvariantCulture), ENC_KEY_0 });
            while (ask.MoveNext()) yield return ask.Current;
            string reply = IApplication.GetRetOfSrvProc();
            if (reply.Length == 0)
            {
                string text = (Language.LT("サーバーエラーが発生しました。", (string?)null) ?? "サーバーエラーが発生しました。")
                    + (StringUtil.Replace("\n(<0>)", "<0>", ENC_PID_ERR_01) ?? "");
                error_ = new VenmarException(text);
                opened_ = false;
                yield break;
            }
            OpenBrowser(Config.NUMB_SERVER + "html/login.html?keyword1=" + URLEncoder.Encode(reply, "UTF-8") + "&keyword2=" + key);
        }

        /// <summary>Opens the login page and waits (at most 10 minutes) for the result; true when an id is held.</summary>
        public static bool OpenLoginPage() => OpenLoginPage(LOGIN_TIMEOUT, CancellationToken.None);

        /// <summary>
        /// Opens the login page and waits for the user to come back, at most <paramref name="timeoutMillis"/>
        /// ms or until <paramref name="cancel"/> or <see cref="CancelLoginPage"/>; a time-out raises
        /// <see cref="TimeoutException"/>, a cancel <see cref="OperationCanceledException"/>.
        /// </summary>
        public static bool OpenLoginPage(int timeoutMillis, CancellationToken cancel)
        {
            if (IApplication.IsUiThread()) throw new InvalidOperationException("UIスレッドからは開けません");
            using CancellationTokenSource own = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            waiting_ = own;
            try
            {
                opened_ = true;
                error_ = null;
                StartRoutine(OpenLoginPageCoroutine());
                long start = JSystem.CurrentTimeMillis();
                while (opened_)
                {
                    if (own.IsCancellationRequested)
                    {
                        opened_ = false;
                        throw new OperationCanceledException("login page cancelled");
                    }
                    if (JSystem.CurrentTimeMillis() - start >= timeoutMillis)
                    {
                        opened_ = false;
                        throw new TimeoutException("login page: no answer in " + timeoutMillis + " ms");
                    }
                    JThread.Sleep(100);
                }
                Exception? e = error_;
                if (e != null) throw e;
                return IsLogined;
            }
            finally
            {
                waiting_ = null;
            }
        }

        /// <summary>Stops a waiting <see cref="OpenLoginPage()"/>.</summary>
        public static void CancelLoginPage()
        {
            try
            {
                waiting_?.Cancel();
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }
}
