using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    [Collection("AppState")]
    public class TrophyTests
    {
        [Fact]
        public void WithoutATable_IdsPastTheLimitCountAsUnlocked_OthersAreLockedAndLogged()
        {
            using var scope = new PlatformScope();
            Assert.Equal(6, Trophy.LimitNum);
            Assert.False(Trophy.IsUnlock(5));
            Assert.True(Trophy.IsUnlock(6));
            Assert.Equal(new[] { "Trophy.IsUnlock(5)    [ERROR]Not Set Data" }, scope.LogLines);
        }

        [Fact]
        public void PlatinumWidensTheLimit_ForNineteenTrophiesOrIdsFromSlotOne()
        {
            using var scope = new PlatformScope();
            Trophy.SetData(19);
            Assert.Equal(128, Trophy.LimitNum);
            Trophy.SetData(10);
            Assert.Equal(6, Trophy.LimitNum);
            Trophy.StartAchievementSystem(new string?[] { null, "ACH_1" });
            Assert.Equal(128, Trophy.LimitNum);
            Trophy.SetData(0);
            Assert.Equal(10, Trophy.GetData()!.Length);
        }

        [Fact]
        public void Unlock_KeepsTheFirstTime_AndPointsFollowTheGrades()
        {
            using var scope = new PlatformScope();
            Trophy.SetData(6);
            Trophy.GetData()![3].grade_ = Trophy.TROPHY_GRADE_GOLD;
            Trophy.GetData()![4].grade_ = Trophy.TROPHY_GRADE_SILVER;

            Trophy.Unlock(3, false);
            long first = Trophy.GetData()![3].getDate_;
            Assert.NotEqual(-1, first);
            Trophy.GetData()![3].getDate_ = first - 5000;
            Trophy.Unlock(3, false);
            Assert.Equal(first - 5000, Trophy.GetData()![3].getDate_);
            Trophy.Unlock(3, true);
            Trophy.Unlock(4, true);

            Assert.True(Trophy.IsUnlock(3));
            Assert.False(Trophy.shouldUnlock(3));
            Assert.True(Trophy.shouldUnlock(5));
            Assert.Equal(18, Trophy.GetUnlockPoint(3));
            Assert.Equal(0, Trophy.GetUnlockPoint(5));
            Assert.Equal(24, Trophy.GetUnlockPoint());
            Assert.Equal(new[] { "Trophy.Unlock(3)", "Trophy.Unlock(3)", "Trophy.Unlock(3)    ALREADY", "Trophy.Unlock(4)" }, scope.LogLines);
        }

        [Fact]
        public void Unlock_OutsideTheTable_DoesNotFail()
        {
            using var scope = new PlatformScope();
            Trophy.SetData(3);
            Trophy.Unlock(-1, false);
            Trophy.Unlock(5, false);
            Assert.False(Trophy.IsUnlock(5));
            Assert.Equal(0, Trophy.GetUnlockPoint(-2));
            Assert.Equal(3, Trophy.GetGradePoint(-4));
        }

        [Fact]
        public void OnAndroid_TrophiesAreOff()
        {
            using var scope = new PlatformScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Trophy.SetData(6);
            Trophy.Unlock(1, false);
            Assert.False(Trophy.IsEnable());
            Assert.False(Trophy.IsUnlock(1));
            Assert.Equal(-1, Trophy.GetData()![1].getDate_);
        }

        [Fact]
        public void SetPoints_NeedsFourValues()
        {
            using var scope = new PlatformScope();
            Trophy.SetPoints(new[] { 1, 2, 3 });
            Assert.Equal(new[] { 3, 6, 18, 36 }, new[] { Trophy.GetGradePoint(0), Trophy.GetGradePoint(1), Trophy.GetGradePoint(2), Trophy.GetGradePoint(3) });
            Assert.Equal(new[] { "Trophy.SetPoints[ERROR]    points.Length = 3(MISMATCH)" }, scope.LogLines);
            Trophy.SetPoints(new[] { 1, 2, 3, 4 });
            Assert.Equal(4, Trophy.GetGradePoint(7));
        }

        [Fact]
        public void AchievementIds_AreCopiedFromSlotZero()
        {
            using var scope = new PlatformScope();
            Trophy.StartAchievementSystem(new[] { "A", "", "C" });
            Trophy.StartAchievementSystem(null);
            Trophy.StartAchievementSystem(new[] { "Z" });
            Assert.Equal("Z", Trophy.GetAchievementId(0));
            Assert.Null(Trophy.GetAchievementId(1));
            Assert.Equal("C", Trophy.GetAchievementId(2));
            Assert.Null(Trophy.GetAchievementId(100));
            Assert.Equal(2, Trophy.GetAchievementIndex("C"));
            Assert.Equal(3, Trophy.GetAchievementIndex(null));
            Assert.Equal(-1, Trophy.GetAchievementIndex("Q"));
            Assert.Throws<ArgumentException>(() => Trophy.StartAchievementSystem(new string[101]));
        }

        [Theory]
        [InlineData(150, 100, true)]
        [InlineData(100, 100, true)]
        [InlineData(40, 40, false)]
        [InlineData(-5, 0, false)]
        public void Achievement_ProgressIsClamped_AndOnlyCompletionIsRemembered(int progress, int sent, bool complete)
        {
            using var scope = new PlatformScope();
            Achievement.SetData(new[] { "0\tfirst_win", "1\tten_wins" });
            Achievement.Unlock(1, progress, true);
            Assert.Equal(complete, Achievement.GetData()![1].getDate_ != -1);
            Assert.Equal(new[] { "Achievement.Unlock( ten_wins / " + sent + " )" }, scope.LogLines);
        }

        [Fact]
        public void Achievement_AfterCompletion_IsSentOnceWithTheOneTimeCheck_AndResetClearsIt()
        {
            using var scope = new PlatformScope();
            Achievement.SetData(new[] { "0\tfirst_win" });
            Achievement.Unlock(0, 100, true);
            Achievement.Unlock(0, 100, true);
            Achievement.Unlock(2, 100, false);
            Assert.Equal(new[]
            {
                "Achievement.Unlock( first_win / 100 )",
                "Achievement.Unlock( first_win )    ALREADY",
                "Achievement.GetKey( 2 )    [ERROR]Array Over(2/1)",
            }, scope.LogLines);
            Achievement.ResetAll();
            Assert.Equal(-1, Achievement.GetData()![0].getDate_);
        }

        [Fact]
        public void Achievement_WithoutATable_HasNoKey()
        {
            using var scope = new PlatformScope();
            Assert.Equal("", Achievement.GetKey(0));
            Assert.Equal(0, Achievement.GetUnlockPoint());
            Assert.Throws<FormatException>(() => Achievement.SetData(new[] { "0" }));
            Assert.Equal(new[] { "Achievement.GetKey( 0 )    [ERROR]Not Set Data", "Achievement._getUnlockPoint(-1)    [ERROR]Not Set Data" }, scope.LogLines);
        }

        [Theory]
        [InlineData(new[] { "0\tA", "1\tB\t0", "2\tC" }, "A|C")]
        [InlineData(new[] { "0\tX\t0", "1\tY" }, "|Y")]
        [InlineData(new[] { "0\tA\t1\tWins", "1\t" }, "A")]
        public void AllKeys_SkipDisabledBoards_WithASeparatorBeforeAllButTheFirstRecord(string[] boards, string expected)
        {
            using var scope = new PlatformScope();
            Leaderboard.SetData(boards);
            Assert.Equal(expected, Leaderboard.GetAllKey());
            Assert.True(Leaderboard.StartRankingLoad());
            Assert.Equal(Leaderboard.RESULT_CONNECTING, Leaderboard.IsEndRankingLoad());
            Assert.Equal("", Leaderboard.GetResultRankingLoad());
        }

        [Fact]
        public void Leaderboard_DisabledOrMissingBoards_SendNothing()
        {
            using var scope = new PlatformScope();
            Assert.False(Leaderboard.StartRankingLoad());
            Leaderboard.SetData(new[] { "0\tA\t1\tWins", "1\tB\t0" });
            Assert.Equal("Wins", Leaderboard.GetData()![0].title_);
            Leaderboard.Send(1, 10);
            Leaderboard.Send(0, 1234567890123);
            Assert.Equal(new[]
            {
                "StartRankingLoad()",
                "Leaderboard.GetKey( 1 )    [ERROR]Flag Disable",
                "Leaderboard.SendS( A / 1234567890123 )",
            }, scope.LogLines);
        }
    }
}
