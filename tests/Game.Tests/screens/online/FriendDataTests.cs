/*
 * Exercises FriendData at three levels: the record it saves, the server replies it reads, and the
 * merge that turns a new friend list into minutes and friends to reward. The constructor opens a
 * core scope, prepares the system save and takes a fresh FriendData instance; Dispose resets that
 * instance before the scope goes. Requests are answered by a GameServer whose handler returns the
 * reply text, and the call is run through UiPump.OnWorker. FriendData is reached both through
 * data_ and through static methods, so the two agree only until the next Reset, after which data_
 * is the old instance.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens.online;
using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The friend save, the friend server's replies and the merge that the bonuses are counted from.</summary>
    [Collection("Core")]
    public sealed class FriendDataTests : IDisposable
    {
        /// <summary>
        /// Created by a field initialiser, so the scope is in place before the constructor body
        /// first touches AppData.
        /// </summary>
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;
        private readonly FriendData data_;

        public FriendDataTests()
        {
            hub_ = AppData.GetInstance();
            hub_.InitSystemSaveData();
            // Requests need a user id: with an empty one they throw before sending, which the
            // offline test at the end makes use of.
            hub_.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "77";
            // Reset comes before GetInstance, so that data_ is the very instance the static load
            // and save work on.
            FriendData.Reset();
            data_ = FriendData.GetInstance();
        }

        public void Dispose()
        {
            FriendData.Reset();
            scope_.Dispose();
        }

        /// <summary>
        /// Drops the instance in memory and loads again, so the values returned have to come from
        /// the stored record. After this data_ still points to the instance from before; read the
        /// returned one instead.
        /// </summary>
        private static FriendData Reload()
        {
            FriendData.Reset();
            FriendData.LoadFriendData();
            return FriendData.GetInstance();
        }

        [Fact]
        public void AFirstStartWritesTheDefaults_AndTheSaveComesBackWithItsLists()
        {
            // The store starts with no record, which is what makes the next load a first start.
            Assert.Equal(0, RecordStore.OpenRecordStore(AppData.RS_FRIEND).GetNumRecords());
            FriendData.LoadFriendData();
            Assert.True(RecordStore.OpenRecordStore(AppData.RS_FRIEND).GetNumRecords() > 0);
            Assert.Equal("", data_.GetFriendID());
            Assert.Equal("", data_.GetFriendName());

            data_.SetFriendName("Aoi");
            data_.friendHistory_.AddElement(new FriendData.FriendPlayTimeData("12", 300, 3));
            data_.newFriendList_.AddElement(new Friend("12", "Ken", 3, 300, 99L));
            data_.SetInt(FriendData.FRISAVEI_MINUTE_TOTAL, 500);
            // The test makes no explicit save, so it relies on SetFriendId to write the record. It
            // is called last so that the lists and the total set before it are written along with
            // the id.
            data_.SetFriendId("4021");

            FriendData back = Reload();
            Assert.Equal("4021", back.GetFriendID());
            Assert.Equal("Aoi", back.GetFriendName());
            FriendData.FriendPlayTimeData h = Assert.Single(back.friendHistory_.Cast<FriendData.FriendPlayTimeData>());
            Assert.Equal(("12", 300, 3), (h.friendId_, h.minute_, h.state_));
            Friend f = Assert.Single(back.newFriendList_.Cast<Friend>());
            Assert.Equal(("12", "Ken", 3, 300, 99L), (f.friendId_, f.name_, f.state_, f.minute_, f.updateTime_));
            // The 500 was stored as the total and is found as the previous total after the round
            // trip, ready to be compared with the next count.
            Assert.Equal(500, back.GetInt(FriendData.FRISAVEI_MINUTE_PREVIOUS));
        }

        [Fact]
        public void ADamagedFriendRecordIsAnErrorThatNamesIt_AndTheSystemSaveStays()
        {
            hub_.SaveSystem();
            // Kept as raw bytes, so the last assertion can show that a failed friend load changes
            // nothing in the system record.
            byte[] system = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!;
            // Puts an entry in the history before the damage, so the empty list checked below
            // means that no old state outlives the failed load.
            data_.friendHistory_.AddElement(new FriendData.FriendPlayTimeData("1", 2, 3));
            FriendData.SaveFriendData();

            // a history block whose count runs past its bytes, then bytes that are no record at all
            Property bad = FriendData.NewFriendSave();
            // Only this block is spoilt; the rest is as NewFriendSave builds it, so the first
            // payload is a formed record with bad contents, while the second is broken as a whole.
            bad.bins![FriendData.FRISAVEB_FRIEND_HISTORY] = new byte[] { 0, 0, 0x7F, 0xFF, 1, 2 };
            foreach (byte[] payload in new[] { bad.ToByteArray(), new byte[] { 0, 0, 0, 5, 1 } })
            {
                RecordStore.WriteRecord(AppData.RS_FRIEND, FriendData.RECORD_FRIEND, payload);
                // Without the Reset the load would not start from an empty instance, and the
                // checks on the id and the history would prove less.
                FriendData.Reset();
                FriendSaveDamagedException e = Assert.Throws<FriendSaveDamagedException>(() => FriendData.LoadFriendData());
                Assert.Contains("friend record", e.Message);
                Assert.Equal("", FriendData.GetInstance().GetFriendID());
                Assert.Empty(FriendData.GetInstance().friendHistory_);
                // A damaged record must stay byte for byte as it was found. Only a missing record
                // is answered with written defaults, as the first test shows.
                Assert.Equal(payload, RecordStore.ReadRecord(AppData.RS_FRIEND, FriendData.RECORD_FRIEND));
            }
            Assert.Equal(system, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE));
        }

        [Fact]
        public void AnIdThatIsNotANumberIsCleared()
        {
            FriendData.LoadFriendData();
            Assert.False(data_.AlreadyGetFriendId());
            // The setter takes the text as it is; the check on the next line rejects it for the
            // letter, and after a reload the id is empty.
            data_.SetFriendId("12a");
            Assert.False(data_.AlreadyGetFriendId());
            Assert.Equal("", Reload().GetFriendID());
        }

        /// <summary>
        /// An entry is id|name|state|minutes|update time, entries are parted by commas, and the
        /// line before them is the count. State 3 goes to the friends and 1 to the applicants,
        /// while 2 fails the reply. In the fourth row "1|Ken" is too short and is passed over,
        /// leaving Mio as the one friend the count names. A line break after the entries gives
        /// empty lists without an error. Three entries under a count of 2, one of them with a sixth
        /// field, fail, as does a count that is no number.
        /// </summary>
        [Theory]
        [InlineData("2\n1|Ken|3|10|5,2|Mio|1|0|6", 1, 1, false)]
        [InlineData("2\n1|Ken|3|10|5,2|Mio|2|0|6", 0, 0, true)]
        [InlineData("0\n", 0, 0, false)]
        [InlineData("1\n1|Ken,2|Mio|3|0|6", 1, 0, false)]
        [InlineData("1\n1|Ken|3|10|5\n", 0, 0, false)]
        [InlineData("2\n1|Ken|3|10|5,2|Mio|3|0|6|x,3|Sae|3|0|1", 0, 0, true)]
        [InlineData("x\n1|Ken|3|10|5", 0, 0, true)]
        public void TheListReplyIsReadAsItsCountAndEntriesSay(string reply, int friends, int applicants, bool fails)
        {
            data_.SetFriendId("4021");
            using GameServer server = new GameServer(r => "OK\n" + reply);
            // The exception is caught instead of expected, so the lists are checked after a
            // failure too: Ken is readable in the failing rows, yet must not be left in the list.
            Exception? e = Record.Exception(() => UiPump.OnWorker(() => data_.CgiGetFriendList()));
            Assert.Equal(fails, e != null);
            Assert.Equal(friends, data_.friendList_.Size());
            Assert.Equal(applicants, data_.applyList_.Size());
        }

        [Fact]
        public void A_request_of_the_list_replaces_the_lists_whole_and_never_changes_the_ones_a_screen_reads()
        {
            data_.SetFriendId("4021");
            using ManualResetEventSlim asked = new ManualResetEventSlim(), answer = new ManualResetEventSlim();
            // Counted with Interlocked because the handler need not run on the test's thread. The
            // first request is answered at once; later ones are held at the gate.
            int calls = 0;
            using GameServer server = new GameServer(r =>
            {
                if (Interlocked.Increment(ref calls) == 1)
                {
                    return "OK\n2\n1|Ken|3|10|5,2|Mio|1|0|6";
                }
                // Tells the test that the second request has reached the server; the reply then
                // waits for the test to look at the lists. The wait is bounded, so a failed
                // assertion cannot hold the handler for good.
                asked.Set();
                answer.Wait(10000);
                return "OK\n1\n3|Sae|3|0|1";
            });
            UiPump.OnWorker(() => data_.CgiGetFriendList());
            // the friend list screen walks these every frame, on the UI thread, while a worker asks again
            Vector<Friend> friends = data_.friendList_;
            Vector<Friend> applicants = data_.applyList_;
            // A background thread, so a request that hangs does not keep the test process alive.
            Thread worker = new Thread(() => data_.CgiGetFriendList()) { IsBackground = true };
            worker.Start();
            // The test's thread plays the UI thread here and has to go on running the queued UI
            // tasks while the worker asks. The deadline turns a request that never arrives into a
            // failed assertion.
            for (DateTime end = DateTime.UtcNow.AddSeconds(10); !asked.IsSet && DateTime.UtcNow < end;)
            {
                IApplication.RunUiTasks();
                Thread.Sleep(1);
            }
            Assert.True(asked.IsSet);
            // while the request is out the lists are empty, and those read before are as they were
            Assert.Equal((0, 0), (data_.friendList_.Size(), data_.applyList_.Size()));
            // Holds only if a request puts new vectors in place; clearing the old ones would empty
            // the lists a screen is still walking.
            Assert.Equal(new[] { "Ken" }, friends.Cast<Friend>().Select(f => f.name_));
            Assert.Equal(new[] { "Mio" }, applicants.Cast<Friend>().Select(f => f.name_));
            answer.Set();
            while (worker.IsAlive)
            {
                IApplication.RunUiTasks();
                Thread.Sleep(1);
            }
            Assert.Equal(new[] { "Sae" }, data_.friendList_.Cast<Friend>().Select(f => f.name_));
            Assert.Equal(new[] { "Ken" }, friends.Cast<Friend>().Select(f => f.name_));
        }

        [Fact]
        public void TheMergeCountsGainedMinutes_NewFriendsAndFriendsWhoLeft()
        {
            data_.SetFriendId("4021");
            data_.friendHistory_.AddElement(new FriendData.FriendPlayTimeData("1", 120, 3));
            data_.friendHistory_.AddElement(new FriendData.FriendPlayTimeData("2", 50, 3));
            // Friend 9 is missing from the reply below, so the entry keeps its 10 minutes but gets
            // state -1.
            data_.friendHistory_.AddElement(new FriendData.FriendPlayTimeData("9", 10, 3));
            using GameServer server = new GameServer(r => "OK\n4\n1|Ken|3|100|0,2|Mio|3|90|0,3|Sae|3|500|0,4|Rin|1|7|0");
            UiPump.OnWorker(() => data_.RefreshFriendList());

            // 1 went down (nothing gained, history lowered), 2 gained 40, 3 is new with all its 500
            Assert.Equal(540, data_.GetInt(FriendData.FRISAVEI_MINUTE_DIFF));
            Assert.Equal(540, data_.GetInt(FriendData.FRISAVEI_MINUTE_TOTAL));
            // Only 3 counts as a new friend. Rin has state 1, an applicant, so neither the 7
            // minutes nor the name enters the sums or the history.
            Assert.Equal(1, data_.GetInt(FriendData.FRISAVEI_FRIEND_SUM));
            Assert.Equal("3", Assert.Single(data_.newFriendList_.Cast<Friend>()).friendId_);
            Assert.True(data_.IsFriendDataUpdated());
            // Known friends keep their places and the new one is appended, so the order is part of
            // what is checked.
            Assert.Equal(new[] { ("1", 100, 3), ("2", 90, 3), ("9", 10, -1), ("3", 500, 3) },
                data_.friendHistory_.Cast<FriendData.FriendPlayTimeData>().Select(h => (h.friendId_!, h.minute_, h.state_)).ToArray());
            // Read from the record, which shows that the refresh saves its result without a
            // separate call.
            Assert.Equal(540, Reload().GetInt(FriendData.FRISAVEI_MINUTE_DIFF));
        }

        /// <summary>
        /// Whole division by 40, capped at 20: 39 gives 0, 799 / 40 gives 19, 800 gives 20, and
        /// 5000 / 40 would be 125 but stays at 20.
        /// </summary>
        [Theory]
        [InlineData(39, 0)]
        [InlineData(40, 1)]
        [InlineData(799, 19)]
        [InlineData(800, 20)]
        [InlineData(5000, 20)]
        public void ThePlayBonusIsACoinPer40MinutesUpTo20(int minutes, int coins)
        {
            data_.SetInt(FriendData.FRISAVEI_MINUTE_DIFF, minutes);
            Assert.Equal(coins, data_.GetPlayBonus());
        }

        /// <summary>
        /// The limit itself is allowed: "abc" passes with 3 and fails with 2. With -1 the length is
        /// not held against the name, but null, empty and blank names are still refused.
        /// </summary>
        [Theory]
        [InlineData(null, -1, false)]
        [InlineData("", -1, false)]
        [InlineData("   ", -1, false)]
        [InlineData("abc", 2, false)]
        [InlineData("abc", 3, true)]
        [InlineData("あおい", -1, true)]
        public void ANicknameMustHaveMoreThanBlanksAndFitItsLimit(string? name, int max, bool ok)
        {
            Assert.Equal(ok, FriendData.IsEffectiveRegistName(name, max));
        }

        /// <summary>
        /// Times are in seconds and cut to whole units: 3599 / 60 is 59 minutes and 86399 / 3600 is
        /// 23 hours. Under a minute the text still says 1, not 0. 2592000 is 30 days, where the day
        /// count gives way to the month text. A time ahead of the clock, here by 5 seconds, reads
        /// as one hour.
        /// </summary>
        [Theory]
        [InlineData(-5, "1時間前")]
        [InlineData(59, "1分前")]
        [InlineData(60, "1分前")]
        [InlineData(3599, "59分前")]
        [InlineData(3600, "1時間前")]
        [InlineData(86399, "23時間前")]
        [InlineData(86400, "1日前")]
        [InlineData(2592000, "1ヵ月以上前")]
        public void TheUpdateTimeReadsAsTheTimeSinceByTheServerClock(long elapsed, string text)
        {
            // The clock is read from the system save, so fixing it here makes the result
            // independent of the machine's time.
            hub_.sysSave_!.lngs![AppData.SYSSAVEL_NB_SEV_SECOND] = 10_000_000;
            Assert.Equal(text, FriendData.GetUpDateDayStr(10_000_000 - elapsed));
        }

        [Fact]
        public void RequestsCarryTheirParameters_AndAnErrorReplyGivesItsMessage()
        {
            data_.SetFriendId("4021");
            hub_.sysSave_!.ints![AppData.SYSSAVEI_CLEARNUM] = 3;
            using GameServer server = new GameServer(r => r.Script.EndsWith("friend_search.php", StringComparison.Ordinal) ? "NG\n-14\nnot found"
                : r.Script.EndsWith("regist_friend.php", StringComparison.Ordinal) ? "OK\n4021" : "OK\n");
            // The blank, the kana and the & must survive the encoding of the request; a bare &
            // would otherwise end the parameter early.
            Assert.Equal("4021", UiPump.OnWorker(() => data_.CgiRegistFriendData("あお い&", 0)));
            ServerRequest regist = server.Requests.Single();
            Assert.Equal("あお い&", regist.Param("name"));
            Assert.Equal(("0", "3", "0", "147"), (regist.Param("m"), regist.Param("clearnum"), regist.Param("userid"), regist.Param("ver")));
            Assert.NotNull(regist.Param("key"));

            // An NG reply makes the call throw. The blanks around 55 are gone in the request that
            // went out.
            Assert.ThrowsAny<Exception>(() => UiPump.OnWorker(() => data_.CgiSearchFriend(" 55 ")));
            Assert.Equal("55", server.Requests.Last().Param("friendid"));
            Assert.Equal(FriendData.ERROR_SEARCH_NOT_FOUND, FriendData.GetErrorCode());
            // The message is chosen by the error code -14; the reply's own text "not found" is not
            // what the player sees.
            Assert.Equal(new[] { "フレンドが<br>見つかりませんでした。", "入力内容を確認してください。" }, FriendData.GetErrorMsg());
        }

        [Fact]
        public void ARandomPlayerWithHisClubFillsTheRivalSide_AndATeamThatDoesNotReadOrNoServerLeavesNone()
        {
            UserData club = UserData.GetInstance();
            ServerPlayerData captain = new ServerPlayerData(0) { faceImg_ = 21, name1_ = "Hana", name2_ = "Kido" };
            string team = ServerPlayerData.WriteTeam(new[] { captain, new ServerPlayerData(1) { faceImg_ = 22 } });
            // The handler below captures this variable, not its value, so assigning it again
            // changes what the running server answers next.
            string reply = "OK\n1044|Hana|3|754|0|3|1|" + team + "|12|0";
            using (GameServer server = new GameServer(r => r.Script.EndsWith("friend_randomTeamData.php", StringComparison.Ordinal) ? reply : "OK\n"))
            {
                Assert.True(UiPump.OnWorker(() => data_.UpdateRandomFriendTeam()));
                Assert.Equal(("1044", "Hana", 754), (data_.GetRandomFriend()!.friendId_, data_.GetRandomFriend()!.name_, data_.GetRandomFriend()!.minute_));
                Assert.Equal(new[] { 21, 22 }, club.matchDispListEnemy.ToArray().Select(p => p.faceImg_));
                Assert.Equal(("Hana", "Kido"), (club.matchDispListEnemy.Get(0).name1_, club.matchDispListEnemy.Get(0).name2_));

                // Cuts the team short while the rest of the reply stays good. The call must then
                // return false and also clear the rival loaded just before.
                reply = "OK\n1044|Hana|3|754|0|3|1|" + team.Substring(0, 8) + "|12|0";
                Assert.False(UiPump.OnWorker(() => data_.UpdateRandomFriendTeam()));
                Assert.False(data_.ExistRandomFriend());
                Assert.Empty(club.matchDispListEnemy.ToArray());
            }

            reply = "OK\n1044|Hana|3|754|0|3|1|" + team + "|12|0";
            using (GameServer server = new GameServer(r => reply))
            {
                // Fills the rival side again, so the failure without a server has something to
                // clear.
                Assert.True(UiPump.OnWorker(() => data_.UpdateRandomFriendTeam()));
            }
            // The server was disposed with the block above. The lost connection comes back as
            // false here, where CgiGetFriendList throws.
            Assert.False(UiPump.OnWorker(() => data_.UpdateRandomFriendTeam(), 5000));
            Assert.Null(data_.GetRandomFriend());
            Assert.Empty(club.matchDispListEnemy.ToArray());
            Assert.StartsWith("通信できませんでした。", FriendData.GetErrorMsg()[0]);
        }

        [Fact]
        public void OfflineARequestFailsAtOnceWithTheConnectionMessage()
        {
            data_.SetFriendId("4021");
            // Clears the code, so the connection message below can only come from this request.
            FriendData.ForceErrorCode(0);
            Assert.ThrowsAny<IOException>(() => UiPump.OnWorker(() => data_.CgiGetFriendList(), 5000));
            Assert.StartsWith("通信できませんでした。", FriendData.GetErrorMsg("Ken")[0]);
            // no user id: refused before anything is sent, the error fields untouched
            hub_.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "";
            // A code with a message of its own serves as a marker: had the refusal set an error,
            // the text about Ken would not come back.
            FriendData.ForceErrorCode(-13);
            Assert.ThrowsAny<IOException>(() => data_.CgiSearchFriend("1"));
            Assert.Equal("Kenさん<br>には既に<br>フレンド登録済みです。", FriendData.GetErrorMsg("Ken")[0]);
        }
    }
}
