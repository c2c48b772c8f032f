using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    [Collection("AppState")]
    public class NotifyManagerTests
    {
        private sealed class GameNotify : NotifyManager
        {
            public int Notified;
            protected override void OnNotify() => Notified++;
        }

        private sealed class Service : VenmarBase
        {
            public readonly List<string?[]> Sent = new List<string?[]>();
            public int SavedAll;

            public override void ConnectNotificationSend(string? friendId, string? text, string? key)
                => Sent.Add(new[] { friendId, text, key });
            public override void SaveAll() => SavedAll++;
        }

        /// <summary>The device's notification service.</summary>
        private sealed class NotifyPlugin : IAndroidPlugin
        {
            public readonly List<string> Calls = new List<string>();
            public string[]? Data;
            public int Filter = 2;

            public void SendNotification(long time, string? text, string? option) => Calls.Add($"send {text} {option}");
            public void CancelNotifications(bool notify, bool alarm) => Calls.Add($"cancel {notify} {alarm}");
            public string[]? GetNotificationData() => Data;
            public void RemoveNotificationData()
            {
                Calls.Add("remove");
                Data = null;
            }
            public int GetNotificationFilter(object? x) => Filter;
            public void SetNotificationFilter(int filterLevel) => Calls.Add("filter " + filterLevel);
        }

        private sealed class Receiver : NotifyManager
        {
            public int Received;
            protected override void OnReceiveValue() => Received++;
        }

        [Fact]
        public void OnTheDevice_LocalNotificationsCarryTheirOptionTexts()
        {
            using var scope = new PlatformScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            var plugin = new NotifyPlugin();
            VenmarPlugin.Plugin = plugin;
            var m = new GameNotify();
            Assert.Equal(NotifyManager.FilterLevel.Middle, m.GetFilterLevel());
            m.SendString(7, 60000, "練習の時間です", "x");
            m.SendText(7, 60000, "試合\n開始", "x");
            m.SetFilterLevel(NotifyManager.FilterLevel.Important);
            NotifyManager.DoCancel();
            Assert.Equal(new[]
            {
                "send 練習の時間です @id 7 @level 0 x",
                "send 試合\n開始 @id 0 @level 0 @id 7 @multiline on x",
                "filter 1",
                "cancel True False",
            }, plugin.Calls);
        }

        [Fact]
        public void OnTheDevice_ArrivedValuesAreTakenOverOnce_AndALineFeedSplitsAValueAfterARestart()
        {
            using var scope = new PlatformScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            var plugin = new NotifyPlugin { Data = new[] { "gift:1", "news\nline" } };
            VenmarPlugin.Plugin = plugin;
            var m = new Receiver();
            NotifyManager.UpdateValues();
            NotifyManager.UpdateValues();
            Assert.Equal(1, m.Received);
            Assert.Equal(2, m.GetValuesNum());
            Assert.Equal("news\nline", m.GetValue(1));
            Assert.Equal(new[] { "remove" }, plugin.Calls);
            Assert.Equal(new[] { "gift:1", "news", "line" }, Restarted());

            static string?[] Restarted()
            {
                var again = new Receiver();
                var values = new string?[again.GetValuesNum()];
                for (int i = 0; i < values.Length; i++) values[i] = again.GetValue(i);
                return values;
            }
        }

        [Fact]
        public void StoredValues_LoadWithoutEmptyLines_AndRemovalStoresTheRest()
        {
            using var scope = new PlatformScope();
            scope.Prefs.SetString(NotifyManager.NOTIFY_DATA_PREFS, "a\n\nb\nc\n");
            var m = new GameNotify();
            Assert.Same(m, NotifyManager.GetInstance());
            Assert.Equal(3, m.GetValuesNum());
            Assert.Equal("b", m.GetValue(1));
            Assert.Null(m.GetValue(3));
            Assert.Null(m.GetValue(-1));
            Assert.Equal(NotifyManager.FilterLevel.None, m.GetFilterLevel());

            m.RemoveValues(new[] { 1, 1, 9, -1 });
            Assert.Equal("a\nc", scope.Prefs.GetString(NotifyManager.NOTIFY_DATA_PREFS, ""));
            Assert.Equal(2, new GameNotify().GetValuesNum());

            m.ClearValues();
            Assert.Equal("", scope.Prefs.GetString(NotifyManager.NOTIFY_DATA_PREFS, "x"));
            // The list is the platform's own key: no per-game prefix.
            Assert.Single(scope.Prefs.Values);
        }

        [Theory]
        [InlineData(7, "x", "@id 7 @level 0 x")]
        [InlineData(0, "@level 2 x", "@id 0 @level 0 @level 2 x")]
        [InlineData(1, "y@level 3", "@id 1 y@level 3")]
        [InlineData(1, "y @level 3", "@id 1 @level 0 y @level 3")]
        [InlineData(2, null, "@id 2 @level 0 ")]
        public void LocalOption_GetsLevelZeroUnlessAWordPrecedesALevel(int id, string? field, string expected)
        {
            Assert.Equal(expected, NotifyManager.NotificationOption(id, field));
        }

        [Fact]
        public void PushMessages_GoThroughTheService()
        {
            using var scope = new PlatformScope();
            var service = new Service();
            try
            {
                var m = new GameNotify();
                m.SendPushString(3, "friend", "hi", "x");
                m.SendPushString(-1, "friend", "hi", "a@level 2");
                m.SendPushText(5, "friend", "hi", "x");
                Assert.Equal(new[] { "friend", "@id 3@text hi @level 1 x", "3" }, service.Sent[0]);
                Assert.Equal(new[] { "friend", "@id -1@text hi a@level 2", null }, service.Sent[1]);
                Assert.Equal(new[] { "friend", "@id 100@text hi @level 1 @id 5 @multiline on x", "100" }, service.Sent[2]);
            }
            finally
            {
                VenmarBase.ClearInstance();
            }
        }

        [Fact]
        public void Notify_RunsOnlyDuringAGame_SoEndingAGameSchedulesNothing()
        {
            using var scope = new PlatformScope();
            var service = new Service();
            try
            {
                var m = new GameNotify();
                NotifyManager.DoNotify();
                Assert.Equal(0, m.Notified);
                service.SetGameState(true);
                NotifyManager.DoNotify();
                Assert.Equal(1, m.Notified);
                service.SetGameState(false);
                Assert.Equal(1, m.Notified);
                NotifyManager.UpdateValues();
                Assert.Equal(0, m.GetValuesNum());
            }
            finally
            {
                VenmarBase.ClearInstance();
            }
        }

        [Fact]
        public void TokenBody_FallsBackToTheLanguageCode_ForAMissingCountryOrLanguage()
        {
            static string E(string v) => URLEncoder.Encode(v);
            Assert.Equal("fcm=" + E("a+b=") + "&adid=&country=" + E("US") + "&pkg=" + E("jp.example.club") + "&pid=" + E("120") + "&lang=" + E("en"),
                NotifyManager.TokenBody("a+b=", "", new JLocale("en", "US"), "ja-JP", "jp.example.club", 120));
            Assert.Equal("fcm=" + E("t") + "&adid=" + E("id") + "&country=" + E("ja-JP") + "&pkg=" + E("p") + "&pid=" + E("1") + "&lang=" + E("ja-JP"),
                NotifyManager.TokenBody("t", "id", new JLocale("", ""), "ja-JP", "p", 1));
        }
    }
}
