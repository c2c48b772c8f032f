/*
 * Steps the ranking form's coroutines by hand, with the web post and the browser replaced by
 * delegates that record what they are given. Answer installs a reply function in
 * WebRequests.PostForm, Run advances a routine to its end, and the assertions then compare posted_
 * and opened_ with what was expected. The replaced delegates are static, so they are saved when
 * the test object is made and put back in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.support;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The ranking pages' routines: the key server's requests in their order and the pages they open.</summary>
    [Collection("Core")]
    public sealed class RankingPageTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        /// <summary>
        /// Field initializers run before the constructor body, so the delegates saved here and in
        /// browser_ are those in place before this test replaces them.
        /// </summary>
        private readonly Func<string, IReadOnlyList<KeyValuePair<string, string>>, IWebRequest> post_ = WebRequests.PostForm;
        private readonly Func<string, bool> browser_ = RankingForm.openBrowser_;
        private readonly List<string> opened_ = new List<string>();
        private readonly List<string[]> posted_ = new List<string[]>();

        /// <summary>
        /// A request that is finished from the start, so a routine waiting on IsDone can go on at
        /// its first look.
        /// </summary>
        private sealed class Done : IWebRequest
        {
            public Done(string text) => Text = text;
            public bool IsDone => true;
            public bool IsError => false;
            public string Text { get; }
        }

        public RankingPageTests()
        {
            RankingForm.openBrowser_ = url => { opened_.Add(url); return true; };
        }

        public void Dispose()
        {
            // The static delegates go back first; left in place, they would feed later tests from
            // this object's lists.
            WebRequests.PostForm = post_;
            RankingForm.openBrowser_ = browser_;
            scope_.Dispose();
        }

        private void Answer(Func<string, string[], string> reply)
        {
            WebRequests.PostForm = (url, fields) =>
            {
                string[] values = fields.Select(f => f.Value).ToArray();
                // The values are recorded before the reply is worked out, so a post is counted
                // even if the reply function throws. The field names are dropped; only the order
                // of the values is kept.
                posted_.Add(values);
                return new Done(reply(url, values));
            };
        }

        private static void Run(System.Collections.IEnumerator routine)
        {
            // The limit of 100 steps ends a routine that would wait forever. Yielded values are
            // ignored, so a nested routine that is merely yielded would not be run.
            for (int i = 0; i < 100 && routine.MoveNext(); i++)
            {
            }
        }

        [Fact]
        public void TheRankPageOpensWithoutALink_ItsKeywordsEncoded()
        {
            // The reply depends on the first posted value: 1470 gives enc+1470, whose plus sign
            // makes the encoding in the address visible.
            Answer((url, v) => "enc+" + v[0]);
            Run(RankingForm.OpenRankPage("3", "1470"));
            Assert.Equal(new[] { "1470", RankingForm.CODE_PID_PAGE }, Assert.Single(posted_));
            Assert.Equal(Config.VENMAR_ACOUNT_SERVER + "ranking.php?keyword1=" + URLEncoder.Encode("enc+1470") + "&keyword2=&keyword3=3", Assert.Single(opened_));
        }

        [Fact]
        public void AnEmptyKeyReplyShowsTheServerErrorWithItsCode_AndARegistrationWithoutALinkSendsNothing()
        {
            Answer((url, v) => "");
            Run(RankingForm.OpenRankPage("3", "1470"));
            Assert.Empty(opened_);
            Assert.EndsWith("(" + RankingForm.ENC_PID_ERR_02 + ")", RankingForm.msg_);
            // The key request of the rank page was recorded too, so the list is emptied before
            // checking that the two registrations post nothing.
            posted_.Clear();
            Run(RankingForm.SetRankData("12,345", "3", "1470"));
            Run(RankingForm.SetAndViewRankData("12,345", "3", "1470"));
            Assert.Empty(posted_);
        }

        [Theory]
        [InlineData(RankingForm.PROC_TYPE_OPEN_ALL)]
        [InlineData(RankingForm.PROC_TYPE_SET_OPEN_ALL)]
        public void TheAllTimeActionsStartNothing(int proc)
        {
            // Compared as a difference, since the count is static and need not be zero when the
            // test starts.
            int before = RankingForm.Running;
            RankingForm.DoProcRanking(proc, "3", "100");
            Assert.Equal(before, RankingForm.Running);
        }
    }
}
