using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.util;

namespace venmar.analytics
{
    /// <summary>
    /// A persistent queue of web-analytics hits: each hit is one request address, kept in a preference
    /// until a worker has sent it, oldest first. Nothing queues new page views; the queue only drains
    /// what an earlier installation left behind.
    /// </summary>
    public static class AnalyticsTracker
    {
        public enum HitType
        {
            PageView = 0,
            ScreenView = 1,
            Event = 2,
            Transaction = 3,
            Item = 4,
            Social = 5,
            Exception = 6,
            Timing = 7,
        }

        public static readonly string[] HIT_TYPES =
            { "pageview", "screenview", "event", "transaction", "item", "social", "exception", "timing" };

        public const string ANALYTICS_KEY = "_AnalyticsTracker";

        private const string FORMAT_MARK = "1";

        /// <summary>The tracking id of the build; none is set, as no hits are made.</summary>
        public static string TRACKING_ID = "";

        /// <summary>One queued hit.</summary>
        public class AnalyticsData
        {
            public string Url;
            public int Retry;
            public long Date;

            public AnalyticsData(string url)
            {
                Url = url;
                Retry = 0;
                Date = ClockTime.GetTime();
            }

            internal AnalyticsData(string url, int retry, long date)
            {
                Url = url;
                Retry = retry;
                Date = date;
            }
        }

        private static List<AnalyticsData> analyticsBuffer_ = new List<AnalyticsData>();
        private static readonly object lock_ = new object();
        private static volatile JThread? thread_;
        private static bool isSetup_;

        private static readonly Action<string> httpSend_ = url => new HttpObject(false).Connect(url, null, false);

        /// <summary>Requests one hit address: through the online client, without a retry dialog or reply check.</summary>
        internal static Action<string> Send = httpSend_;

        /// <summary>Loads the stored queue once per process and starts sending it.</summary>
        public static void Setup()
        {
            if (isSetup_) return;
            isSetup_ = true;
            try
            {
                string? s = PlayerPrefs.HasKey(ANALYTICS_KEY) ? PlayerPrefs.GetString(ANALYTICS_KEY) : null;
                if (!string.IsNullOrEmpty(s))
                {
                    lock (lock_)
                    {
                        analyticsBuffer_ = new List<AnalyticsData>();
                        string rest = s.Substring(1);
                        if (rest.Length > 0)
                        {
                            foreach (string line in rest.Split('\n'))
                            {
                                string[] f = line.Split('\t');
                                if (f.Length < 3) throw new FormatException("an analytics hit has three fields");
                                analyticsBuffer_.Add(new AnalyticsData(f[0],
                                    int.Parse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture),
                                    long.Parse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture)));
                            }
                        }
                    }
                    DispatchPageView();
                    return;
                }
                string? r = VenmarPlugin.GetInstallReferrer(null);
                lock (lock_)
                {
                    analyticsBuffer_ = new List<AnalyticsData>();
                    if (!string.IsNullOrEmpty(r))
                        TrackPageView(false, TRACKING_ID, new[] { "referrer", r });
                    else if (Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR && !Config.DEBUG)
                        TrackPageView(false, TRACKING_ID, new[] { "noreferrer", JLocale.GetDefault().ToString() });
                    Save();
                }
                DispatchPageView();
            }
            catch (Exception)
            {
                // A damaged stored queue keeps what was read before the damage; set-up ends quietly.
            }
        }

        /// <summary>The page-view request: accepted, and nothing is queued.</summary>
        public static void TrackPageView(bool packageName, string? id, string?[]? p) { }

        /// <summary>Starts the sender when the queue is set up and not empty and no sender runs (never in the editor).</summary>
        public static void DispatchPageView()
        {
            if (!isSetup_ || Config.HOSTREL_EDITOR) return;
            lock (lock_)
            {
                if (analyticsBuffer_.Count == 0 || thread_ != null) return;
                var t = new JThread(Sender);
                thread_ = t;
                t.Start();
            }
        }

        private static void Sender()
        {
            try
            {
                while (true)
                {
                    AnalyticsData hit;
                    lock (lock_)
                    {
                        if (analyticsBuffer_.Count == 0) return;
                        hit = analyticsBuffer_[0];
                    }
                    try
                    {
                        Send(hit.Url);
                    }
                    catch (Exception e)
                    {
                        hit.Retry++;
                        Save();
                        Log.Info(e);
                        return;
                    }
                    lock (lock_) analyticsBuffer_.Remove(hit);
                    Save();
                }
            }
            catch (Exception)
            {
                // The sender ends; the next dispatch starts another.
            }
            finally
            {
                thread_ = null;
            }
        }

        /// <summary>Rewrites the stored queue on the UI thread and flushes the preferences.</summary>
        public static void Save()
        {
            if (!isSetup_) return;
            try
            {
                IApplication.RunOnUiThread(() =>
                {
                    lock (lock_)
                    {
                        PlayerPrefs.SetString(ANALYTICS_KEY, Format(analyticsBuffer_));
                        PlayerPrefs.Save();
                    }
                }, true);
            }
            catch (Exception)
            {
                // The queue stays in memory and is written with the next change.
            }
        }

        /// <summary>"1", then each hit as url, tab, retry, tab, date, the hits separated by line feeds.</summary>
        internal static string Format(List<AnalyticsData> hits)
        {
            var sb = new StringBuilder(FORMAT_MARK);
            for (int i = 0; i < hits.Count; i++)
            {
                if (i > 0) sb.Append('\n');
                AnalyticsData h = hits[i];
                sb.Append(h.Url).Append('\t')
                  .Append(h.Retry.ToString(CultureInfo.InvariantCulture)).Append('\t')
                  .Append(h.Date.ToString(CultureInfo.InvariantCulture));
            }
            return sb.ToString();
        }

        /// <summary>Percent-encodes every character outside the unreserved set (letters, digits, "-", ".", "_", "~") in UTF-8.</summary>
        public static string Encode(string? url)
        {
            if (string.IsNullOrEmpty(url)) return "";
            var sb = new StringBuilder(url.Length * 3);
            foreach (byte b in Encoding.UTF8.GetBytes(url))
            {
                char c = (char)b;
                if ((c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z') || (c >= '0' && c <= '9') || c == '-' || c == '.' || c == '_' || c == '~')
                    sb.Append(c);
                else
                    sb.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
            }
            return sb.ToString();
        }

        /// <summary>A new random client id in the 36-character form with hyphens.</summary>
        public static string MakeClientId() => Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);

        /// <summary>The part of the package name after its last ".".</summary>
        public static string GetApplicationName()
        {
            string pkg = IApplication.instance_?.GetPackageName() ?? VenmarPlugin.GetPackageName() ?? "";
            return pkg.Substring(pkg.LastIndexOf('.') + 1);
        }

        /// <summary>True while a sender runs.</summary>
        internal static bool IsSending => thread_ != null;

        internal static int Count
        {
            get { lock (lock_) return analyticsBuffer_.Count; }
        }

        /// <summary>Back to the state at start (tests).</summary>
        internal static void Reset()
        {
            lock (lock_) analyticsBuffer_ = new List<AnalyticsData>();
            isSetup_ = false;
            thread_ = null;
            Send = httpSend_;
        }
    }
}
