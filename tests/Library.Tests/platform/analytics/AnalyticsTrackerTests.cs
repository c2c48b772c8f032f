/*
 * Checks the stored hit queue of AnalyticsTracker: how Setup reads it from the preferences, how
 * the sender empties it and what is written back. The nested Queue seeds the stored text and
 * replaces the static Send delegate with one that records the address and may fail, so it has to
 * be built before Setup is called. Setup can return while a sender is still running; tests that
 * expect one call WaitForTheSender before they look at results. Encode and MakeClientId are
 * checked without a queue.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using venmar.analytics;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    /// <summary>
    /// The tracker, the preferences and the UI thread are process-wide state; xUnit runs the
    /// classes of one collection one after another, so they do not overwrite each other's setup.
    /// </summary>
    [Collection("AppState")]
    public class AnalyticsTrackerTests
    {
        private sealed class Queue : IDisposable
        {
            private readonly PlatformScope scope_ = new PlatformScope();
            /// <summary>
            /// Read in a field initialiser, so the earlier thread is held before the constructor
            /// body clears it.
            /// </summary>
            private readonly Thread? ui_ = IApplication.GetUiThread();
            public readonly List<string> Requested = new List<string>();

            public Queue(string? stored, Func<string, bool>? succeeds = null)
            {
                IApplication.SetUiThread(null);
                if (stored != null) scope_.Prefs.SetString(AnalyticsTracker.ANALYTICS_KEY, stored);
                AnalyticsTracker.Send = url =>
                {
                    // Recorded before the failure check, so a refused address counts as requested
                    // too. The lock is needed because the sender may call this while the test
                    // thread goes on.
                    lock (Requested) Requested.Add(url);
                    if (succeeds != null && !succeeds(url)) throw new System.IO.IOException("offline");
                };
            }

            /// <summary>
            /// Null tells a key that was never written from one that holds an empty text.
            /// </summary>
            public string? Stored => scope_.Prefs.HasKey(AnalyticsTracker.ANALYTICS_KEY)
                ? scope_.Prefs.GetString(AnalyticsTracker.ANALYTICS_KEY, "") : null;

            public int Flushes => scope_.Prefs.Saves;

            public void WaitForTheSender()
            {
                var watch = Stopwatch.StartNew();
                while (AnalyticsTracker.IsSending)
                {
                    Assert.True(watch.ElapsedMilliseconds < 5000, "the sender did not end");
                    Thread.Sleep(1);
                }
            }

            public void Dispose()
            {
                // The sender still uses Send and the preferences, so it has to end before the
                // scope is taken down.
                WaitForTheSender();
                IApplication.SetUiThread(ui_);
                scope_.Dispose();
            }
        }

        [Fact]
        public void AMarkAlone_IsAnEmptyQueue_AndStartsNoSender()
        {
            using var q = new Queue("1");
            AnalyticsTracker.Setup();
            Assert.False(AnalyticsTracker.IsSending);
            Assert.Equal(0, AnalyticsTracker.Count);
            Assert.Empty(q.Requested);
        }

        [Fact]
        public void AFailedSend_KeepsBothHitsInOrder_WithTheRetryRaised()
        {
            using var q = new Queue("1http://a/1\t0\t100\nhttp://a/2\t4\t200", succeeds: url => false);
            AnalyticsTracker.Setup();
            q.WaitForTheSender();
            Assert.Equal(new[] { "http://a/1" }, q.Requested);
            Assert.Equal("1http://a/1\t1\t100\nhttp://a/2\t4\t200", q.Stored);
            Assert.Equal(1, q.Flushes);
        }

        [Fact]
        public void SuccessfulSends_DrainTheQueueOldestFirst_LeavingTheMarkAlone()
        {
            using var q = new Queue("1http://a/1\t3\t100\nhttp://a/2\t0\t200", succeeds: url => true);
            AnalyticsTracker.Setup();
            q.WaitForTheSender();
            Assert.Equal(new[] { "http://a/1", "http://a/2" }, q.Requested);
            Assert.Equal("1", q.Stored);
            Assert.Equal(0, AnalyticsTracker.Count);
        }

        [Fact]
        public void InTheEditor_NothingIsSent()
        {
            using var q = new Queue("1http://a/1\t0\t100", succeeds: url => true);
            Config.HOSTREL_EDITOR = true;
            AnalyticsTracker.Setup();
            AnalyticsTracker.DispatchPageView();
            Assert.False(AnalyticsTracker.IsSending);
            Assert.Empty(q.Requested);
            // The stored hit was read, but DispatchPageView added none to it.
            Assert.Equal(1, AnalyticsTracker.Count);
        }

        /// <summary>
        /// One row lacks the tabs, the other has x where a number belongs. Either way the first hit
        /// is loaded, no sender starts and the stored text is not rewritten.
        /// </summary>
        [Theory]
        [InlineData("1http://a/1\t0\t100\nbroken")]
        [InlineData("1http://a/1\t0\t100\nhttp://a/2\tx\t200")]
        public void ADamagedStoredLine_EndsSetUpQuietly_KeepingTheHitsBeforeIt(string stored)
        {
            using var q = new Queue(stored, succeeds: url => true);
            AnalyticsTracker.Setup();
            Assert.False(AnalyticsTracker.IsSending);
            Assert.Equal(1, AnalyticsTracker.Count);
            Assert.Equal(stored, q.Stored);
        }

        [Fact]
        public void AFirstRun_StoresAnEmptyQueue()
        {
            using var q = new Queue(null);
            AnalyticsTracker.Setup();
            Assert.Equal("1", q.Stored);
            Assert.False(AnalyticsTracker.IsSending);
        }

        /// <summary>
        /// Other characters become the percent form of their UTF-8 bytes: 日 gives three, E6 97 A5,
        /// and a space gives %20, not a plus.
        /// </summary>
        [Theory]
        [InlineData("aZ09-._~", "aZ09-._~")]
        [InlineData("a b/c?d=e&f", "a%20b%2Fc%3Fd%3De%26f")]
        [InlineData("日+", "%E6%97%A5%2B")]
        [InlineData("", "")]
        public void Encode_KeepsOnlyTheUnreservedCharacters(string text, string expected)
        {
            Assert.Equal(expected, AnalyticsTracker.Encode(text));
        }

        [Fact]
        public void ClientId_IsANewGuidEachTime()
        {
            string a = AnalyticsTracker.MakeClientId();
            Assert.Equal(36, a.Length);
            Assert.True(Guid.TryParse(a, out _));
            Assert.NotEqual(a, AnalyticsTracker.MakeClientId());
        }
    }
}
