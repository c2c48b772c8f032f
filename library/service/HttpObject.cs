/*
 * Fetches a URL for a worker thread and turns the reply into byte blocks or an exception plus
 * error fields. The Connect overloads all end in the five-argument one, which repeats Exchange
 * while the user agrees to retry. Exchange builds the URL, has the request created on the UI
 * thread, polls PollDone, then lets ReadReply and Parse judge the result. These UI-thread steps
 * report failure through error_, which Exchange throws on the worker. The request in http_ is
 * shared with Interrupt, so it changes hands only under lock_. The error fields stay readable
 * until a Pop method or the next exchange clears them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Threading;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// One blocking HTTP exchange at a time, made from a worker thread; the web request itself is created,
    /// polled and read on the UI thread. Keeps the error of its last exchange.
    /// </summary>
    public class HttpObject
    {
        /// <summary>
        /// Throws on invalid bytes instead of putting in replacement characters, so ReadErrorReply
        /// can tell undecodable text and leave errorTextOrg_ null.
        /// </summary>
        private static readonly UTF8Encoding strictUtf8_ = new UTF8Encoding(false, true);

        /// <summary>
        /// Guards the hand-over of http_. Whoever takes the request out and sets the field to null
        /// is the one that disposes it: the time-out, Interrupt or the end of Exchange.
        /// </summary>
        private readonly object lock_ = new object();
        /// <summary>
        /// Volatile because IsConnect and the end of Exchange read it without the lock.
        /// </summary>
        private volatile IHttpRequest? http_;
        private string? errorUrl_;
        private int errorCode_;
        private string? errorText_;
        private string? errorTextOrg_;
        /// <summary>
        /// Carries a failure found on the UI thread back to the worker, where Exchange throws it.
        /// </summary>
        private Exception? error_;
        /// <summary>
        /// Decides in the exception filter of Connect whether a failure reaches the retry question;
        /// only ReadReply sets it true, and only if IsRetryEnable is set.
        /// </summary>
        private bool askRetry_;
        private volatile bool interrupted_;

        public HttpObject(bool retryEnable)
        {
            IsRetryEnable = retryEnable;
        }

        /// <summary>Whether a failure that allows it asks the user to retry.</summary>
        public bool IsRetryEnable { get; set; }

        /// <summary>True while a web request is in flight.</summary>
        public bool IsConnect() => http_ != null;

        /// <summary>The last failure may be offered for a retry (time-out or transport error).</summary>
        public bool AskRetry => askRetry_;

        /// <summary>Answers the retry question of a failed exchange; true runs another attempt. Tests may replace it.</summary>
        public static Func<string, string, string, bool> RetryQuestion = AskRetryDialog;

        /// <summary>The first reply block (the whole payload).</summary>
        public virtual byte[] Connect(string url, byte[]? send, bool check)
        {
            byte[][] blocks = Connect(url, send, check, false);
            return blocks.Length > 0 ? blocks[0] : Array.Empty<byte>();
        }

        /// <summary>Runs the exchange, asking to retry where allowed; raises on failure with the error fields set.</summary>
        public virtual byte[][] Connect(string url, byte[]? send, bool check, bool split) => Connect(url, send, check, split, HttpRequests.MAX_REPLY);

        /// <summary>
        /// As <see cref="Connect(string, byte[], bool, bool)"/>, taking a reply of at most
        /// <paramref name="maxReply"/> bytes (at most <see cref="HttpRequests.MAX_REPLY"/>): a longer one is read
        /// no further and fails the exchange as a transport error (<see cref="HttpRequests.TOO_LARGE"/>).
        /// </summary>
        public virtual byte[][] Connect(string url, byte[]? send, bool check, bool split, int maxReply)
        {
            // Leaves only by return or throw. The first failure asks at once; from the second on,
            // a pause of 500 ms comes before the question.
            for (int attempt = 0; ; attempt++)
            {
                try
                {
                    // The filter below catches only while askRetry_ is set, so a forbidden
                    // address, an error reply or an interruption goes straight to the caller.
                    return Exchange(url, send, check, split, maxReply);
                }
                catch (Exception) when (askRetry_)
                {
                    if (attempt > 0) JThread.Sleep(500);
                    bool ja = Language.Japanese();
                    string title = ja ? "接続確認" : "Connection";
                    string text = ja
                        ? "ネットワーク接続に失敗しました。\n電波が無いか、通信が許可されていない可能性があります。"
                        : "Failure to network connection. \nOr radio waves do not, there is a possibility that the communication is not permitted.";
                    string buttons = ja ? "再接続,中止" : "Retry,Cancel";
                    // A refusal rethrows the same exception, and the error fields of the last
                    // attempt stay set for the caller.
                    if (!RetryQuestion(title, text, buttons)) throw;
                }
            }
        }

        /// <summary>The stock retry question: the drawn dialog only informs (no retry); the native one asks.</summary>
        private static bool AskRetryDialog(string title, string text, string buttons)
        {
            if (Config.GUI_DIALOG)
            {
                IApplication.RunOnUiThread(() =>
                {
                    Dialog d = new Dialog(Dialog.DIALOG_ERROR, title);
                    d.SetText(text);
                    d.SetButtons(null);
                    d.Show(null);
                }, false);
                return false;
            }
            // The outcome of the dialog is needed here, so it comes back as the call's result;
            // anything but the yes button, null included, counts as a refusal.
            object? result = IApplication.RunOnUiThread(() =>
            {
                Dialog d = new Dialog(Dialog.DIALOG_YESNO, title);
                d.SetText(text);
                d.SetButtons(buttons.Split(','));
                return d.Show();
            }, true);
            return result is int r && r == Dialog.BUTTON_YES;
        }

        /// <summary>Aborts the exchange in flight; one that has not started yet is not affected.</summary>
        public void Interrupt()
        {
            // Set before the lock is taken: a request being created then either sees the flag and
            // is disposed at once, or is already in http_ and is taken out below.
            interrupted_ = true;
            IHttpRequest? request;
            lock (lock_)
            {
                request = http_;
                http_ = null;
                errorUrl_ = null;
                errorCode_ = Http.HTTP_NG;
            }
            try
            {
                request?.Dispose();
            }
            catch (Exception)
            {
            }
        }

        public int GetErrorCode() => errorCode_;

        /// <summary>
        /// Falls back to the default text, so callers get text even when the server sent none.
        /// </summary>
        public string GetErrorText() => errorText_ ?? Http.DefaultErrorText();

        /// <summary>
        /// The whole error reply, mark included, as strict UTF-8; null when there was no error
        /// reply or it did not decode.
        /// </summary>
        public string? GetErrorText2() => errorTextOrg_;

        public string? GetErrorUrl() => errorUrl_;

        /// <summary>
        /// Reading clears the code, so a second call gives 0; the Pop methods below clear their own
        /// field in the same way.
        /// </summary>
        public int PopErrorCode()
        {
            int code = errorCode_;
            errorCode_ = 0;
            return code;
        }

        public string PopErrorText()
        {
            string text = GetErrorText();
            errorText_ = null;
            return text;
        }

        public string? PopErrorUrl()
        {
            string? url = errorUrl_;
            errorUrl_ = null;
            return url;
        }

        // ---- the exchange ---------------------------------------------------------------------------------

        private byte[][] Exchange(string url, byte[]? send, bool check, bool split, int maxReply)
        {
            VenmarPlugin.LogAndroidOnly("[HttpObject._connect] 1");
            // Cleared first, or a leftover true from the previous attempt would let the filter in
            // Connect catch a failure that must not be retried.
            askRetry_ = false;
            // An address containing this name is answered with a fixed reply, without any request.
            if (url.Contains("get_score.php", StringComparison.Ordinal))
            {
                return new[] { Encoding.UTF8.GetBytes("OK\n0,0") };
            }
            errorText_ = null;
            errorUrl_ = null;
            errorTextOrg_ = null;
            error_ = null;
            errorCode_ = 0;
            interrupted_ = false;
            // Follows the address through each rewriting, so the catch block records the form that
            // was reached when the exchange failed.
            string current = url;
            try
            {
                // Joined with "&" if the address already has a query, else with "?". A retry comes
                // through here again and gets a new stamp.
                current = url + (url.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "_ts=" + TimeStamp(ClockTime.GetTime());
                if (Config.TRACE_URL && Config.PRINT) Log.Info("[URL] " + current);
                byte[]? body = send;
                if (body != null && Config.POST_MARK)
                {
                    body = new byte[send!.Length + 4];
                    Buffer.BlockCopy(send, 0, body, 0, send.Length);
                    body[send.Length] = 0x49;
                    body[send.Length + 1] = 0x96;
                    body[send.Length + 2] = 0x02;
                    body[send.Length + 3] = 0xD2;
                }
                VenmarPlugin.LogAndroidOnly("[HttpObject._connect] 2");
                // Taken before the request exists, so the time-out also covers its creation; each
                // attempt starts its own clock.
                long start = JSystem.CurrentTimeMillis();
                if (!Config.INTERNET)
                {
                    throw new IOException("インターネット通信は無効です！。Config.INTERNETを確認してください。");
                }
                current = Http.GetHttpsUrl(current);
                string? permitted = Http.PermittedUrl(current);
                if (permitted == null)
                {
                    // Set before the throw because the catch block fills in HTTP_NG only where the
                    // code is still 0.
                    errorCode_ = Http.HTTP_NOT_PERMITTED;
                    throw new IOException("network not permitted");
                }
                current = permitted;
                string target = current;
                byte[]? sendBody = body;
                IApplication.RunOnUiThread(() =>
                {
                    IHttpRequest request = HttpRequests.Create(target, sendBody, maxReply);
                    lock (lock_)
                    {
                        // Interrupted during creation: http_ stays null, so the first poll ends
                        // the wait and ReadReply reports the interruption.
                        if (interrupted_) request.Dispose();
                        else http_ = request;
                    }
                }, true);
                VenmarPlugin.LogAndroidOnly("[HttpObject._connect] 3");
                int timeout = ServiceSettings.TimeoutMillis;
                while (true)
                {
                    // True means only that waiting is over, be it by reply, error, time-out or
                    // interruption; ReadReply tells these apart.
                    object? done = IApplication.RunOnUiThread(() => (object)PollDone(start, timeout), true);
                    VenmarPlugin.LogAndroidOnly("[HttpObject._connect] 4");
                    if (done is bool b && b) break;
                    JThread.Sleep(10);
                }
                VenmarPlugin.LogAndroidOnly("[HttpObject._connect] 5");
                object? blocks = IApplication.RunOnUiThread(() => ReadReply(check, split), true);
                // ReadReply and Parse set error_ wherever they themselves return null, so this
                // test must come before the cast.
                if (error_ != null) throw error_;
                VenmarPlugin.LogAndroidOnly("[HttpObject._connect] 6");
                return (byte[][])blocks!;
            }
            catch (Exception)
            {
                errorUrl_ = current;
                // A code sent by the server is kept; an error reply whose code is 0 or missing
                // ends as HTTP_NG.
                if (errorCode_ == 0) errorCode_ = Http.HTTP_NG;
                throw;
            }
            finally
            {
                // Runs after success too, since a finished request is still held and IsConnect
                // would stay true. The field is read again under the lock because Interrupt may
                // have emptied it meanwhile.
                if (http_ != null)
                {
                    IApplication.RunOnUiThread(() =>
                    {
                        IHttpRequest? r;
                        lock (lock_)
                        {
                            r = http_;
                            http_ = null;
                        }
                        r?.Dispose();
                    }, true);
                }
            }
        }

        private bool PollDone(long start, int timeout)
        {
            lock (lock_)
            {
                IHttpRequest? r = http_;
                // Tested before the clock, so a reply that is complete at a late poll still
                // counts. With start 1000 and timeout 3000, an unfinished request is given up at
                // 4000.
                if (r == null || r.IsDone) return true;
                if (JSystem.CurrentTimeMillis() - start >= timeout)
                {
                    http_ = null;
                    r.Dispose();
                    return true;
                }
                return false;
            }
        }

        private byte[][]? ReadReply(bool check, bool split)
        {
            IHttpRequest? r;
            lock (lock_)
            {
                r = http_;
            }
            // Must precede the null test: an interruption also empties http_ and would otherwise
            // pass for a time-out and offer a retry.
            if (interrupted_)
            {
                error_ = new ThreadInterruptedException("interrupted");
                askRetry_ = false;
                return null;
            }
            if (r == null)
            {
                error_ = new IOException("timeout");
                askRetry_ = IsRetryEnable;
                return null;
            }
            string transport = r.Error;
            // With the stock request maker this also covers non-success statuses, such as "HTTP
            // 404", and replies over the limit.
            if (!string.IsNullOrEmpty(transport))
            {
                error_ = new IOException(transport);
                askRetry_ = IsRetryEnable;
                return null;
            }
            return Parse(r.Bytes ?? Array.Empty<byte>(), check, split);
        }

        /// <summary>
        /// Reads one reply: the mark test, the error lines, the blocks. An error reply sets the error fields
        /// and <c>error_</c>; a malformed split block raises the end-of-stream error.
        /// </summary>
        internal byte[][]? Parse(byte[] data, bool check, bool split)
        {
            int skip = 0;
            if (check)
            {
                if (data.Length < 2)
                {
                    error_ = new IOException("response " + data.Length.ToString(CultureInfo.InvariantCulture) + " bytes");
                    return null;
                }
                // The mark is two bytes plus one separator whose value is not checked. "OK\n0,0"
                // leaves "0,0"; a bare "OK" leaves an empty payload.
                skip = data.Length > 2 ? 3 : 2;
                if (data[0] != 0x4F || data[1] != 0x4B)
                {
                    ReadErrorReply(data, skip);
                    return null;
                }
            }
            return Http.SplitBlocks(data, skip, split);
        }

        /// <summary>
        /// Takes the first line as code and the second as text. If the lines after the mark are
        /// "12" and "Busy|Wait", the code is 12 and the text "Busy", a line break, "Wait".
        /// </summary>
        private void ReadErrorReply(byte[] data, int skip)
        {
            try
            {
                errorTextOrg_ = strictUtf8_.GetString(data);
            }
            catch (DecoderFallbackException)
            {
                errorTextOrg_ = null;
            }
            string rest = Encoding.UTF8.GetString(data, skip, data.Length - skip);
            List<string> lines = Http.ErrorLines(rest);
            if (lines.Count > 0)
            {
                if (int.TryParse(lines[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
                {
                    errorCode_ = code;
                    if (lines.Count > 1) errorText_ = lines[1].Replace("|", "\n", StringComparison.Ordinal);
                }
                else
                {
                    // No number in the first line, as with an HTML page: the whole rest becomes
                    // the text on one line, "<b>" turning into "(b)".
                    errorCode_ = Http.HTTP_NG;
                    errorText_ = rest.Replace("<", "(", StringComparison.Ordinal).Replace(">", ")", StringComparison.Ordinal).Replace("\n", " ", StringComparison.Ordinal);
                }
            }
            if (Config.PRINT) Log.Info("Http\t\t[error]" + errorCode_.ToString(CultureInfo.InvariantCulture) + ":" + errorText_);
            error_ = new VenmarException("http error", errorText_, null);
        }

        /// <summary>The "_ts" value: year, then month, day, hour, minute and second in two digits each, in the local zone.</summary>
        internal static string TimeStamp(long millis)
        {
            JCalendar c = JCalendar.GetInstance();
            c.SetTimeInMillis(millis);
            StringBuilder sb = new StringBuilder(14);
            sb.Append(c.Get(JCalendar.YEAR).ToString(CultureInfo.InvariantCulture));
            // The calendar counts months from 0, so March is read as 2 and written "03".
            sb.Append((c.Get(JCalendar.MONTH) + 1).ToString("00", CultureInfo.InvariantCulture));
            sb.Append(c.Get(JCalendar.DAY_OF_MONTH).ToString("00", CultureInfo.InvariantCulture));
            sb.Append(c.Get(JCalendar.HOUR_OF_DAY).ToString("00", CultureInfo.InvariantCulture));
            sb.Append(c.Get(JCalendar.MINUTE).ToString("00", CultureInfo.InvariantCulture));
            sb.Append(c.Get(JCalendar.SECOND).ToString("00", CultureInfo.InvariantCulture));
            return sb.ToString();
        }
    }
}
