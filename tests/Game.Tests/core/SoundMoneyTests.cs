/*
 * Covers AppData's sound and money calls with fake clips and a small hand-made game.
 * MoneyHub.WithGame makes a hub with a loaded save the current instance and starts a fresh club
 * state; HubWithSounds gives a hub a full sound set. Sound tests then look at the fake sources,
 * the music volume and the jingle held statically in Main. Money tests compare the hub's balance
 * with the monthly records in the shared UserData.
 */
using System;
using System.Collections.Generic;
using game.tests.support;
using venmar.engine;
using venmar.util;
using Xunit;
using venmar.tests.support;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using Main = game.screens.Main;

namespace game.tests.core
{
    /// <summary>A hub with a game loaded, made the current one, over a fresh club state: money 10000, month April.</summary>
    internal sealed class MoneyHub : AppData
    {
        /// <summary>
        /// Months count from 0, so 3 is April and bookings land in records_[3]. No system save is
        /// made here; tests that depend on the music level call InitSystemSaveData themselves.
        /// </summary>
        public static AppData WithGame()
        {
            AppData hub = new MoneyHub();
            int[] ints = new int[17];
            ints[AppData.SAVEI_MONTH] = 3;
            hub.save_ = new Property(null, ints, new[] { 10000L }, new[] { "" }, null);
            AppData.SetInstance(hub);
            UserData.GetInstance().Init_common();
            return hub;
        }

        /// <summary>The April cells {income, expense} of a money record.</summary>
        public static int[] April(int recordId) => UserData.GetInstance().records_[3][recordId];
    }

    [Collection("Core")]
    public sealed class SoundMoneyTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();

        public void Dispose() => scope_.Dispose();

        // A sound set holding every sound id, music as music and effects as effects.
        private static ResourceManager SoundSet()
        {
            ResourceManager set = new ResourceManager();
            set.sound = new SoundBase?[39];
            for (int id = 0; id < set.sound.Length; id++)
            {
                // An id listed in AppData.BGM becomes endless music, any other an effect without a
                // loop. The type also decides which volume applies.
                bool music = Array.IndexOf(AppData.BGM, id) >= 0;
                SoundOGG s = new SoundOGG(new FakeClip("snd" + id), music ? SoundPlayer.TYPE_BGM : SoundPlayer.TYPE_SE,
                    music ? SoundPlayer.LOOP_INFINITY : SoundPlayer.LOOP_NONE);
                s.SetName("snd" + id);
                set.sound[id] = s;
            }
            return set;
        }

        private static FakeSource Source(SoundBase s) => (FakeSource)SoundPlayer.GetAudioSource(s)!;

        private static AppData HubWithSounds(AppData hub)
        {
            AppData.SetInstance(hub);
            hub.resSound_ = SoundSet();
            return hub;
        }

        /// <summary>
        /// Asking for the music that already plays must not restart it, so its source still counts
        /// one play. Other music stops the old and saves its own id, 18 and then 17. An id of -1
        /// stops the music but leaves 17 in the save.
        /// </summary>
        [Fact]
        public void MusicAlreadyPlayingGoesOnAndOtherMusicStopsFirst()
        {
            AppData hub = MoneyHub.WithGame();
            HubWithSounds(hub);
            SoundBase main = hub.GetSound(AppData.RESSOUND_SND_BGM_MAIN)!, title = hub.GetSound(AppData.RESSOUND_SND_BGM_TITLE)!;

            hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
            FakeSource mainSource = Source(main);
            hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
            Assert.Equal(1, mainSource.Plays);
            Assert.Equal(SoundBase.PLAYING, main.GetState());
            Assert.Equal(18, hub.save_!.ints![AppData.SAVEI_BGMID]);

            hub.PlayBgm(AppData.RESSOUND_SND_BGM_TITLE);
            Assert.NotEqual(SoundBase.PLAYING, main.GetState());
            Assert.Equal(SoundBase.PLAYING, title.GetState());
            Assert.Equal(17, hub.save_.ints[AppData.SAVEI_BGMID]);

            hub.PlayBgm(-1);
            Assert.NotEqual(SoundBase.PLAYING, title.GetState());
            Assert.Equal(17, hub.save_.ints[AppData.SAVEI_BGMID]);
        }

        /// <summary>
        /// No sound set is loaded, so no jingle may be left behind in Main. The music id is
        /// remembered all the same.
        /// </summary>
        [Fact]
        public void WithoutTheSoundSetNothingSoundsAndNothingFails()
        {
            AppData hub = AppData.GetInstance();
            hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
            hub.PlaySe(1);
            hub.PlayJingle(AppData.RESSOUND_SND_JINGLE_GLAD);
            Assert.Null(Main.jingle_);
            Assert.Equal(AppData.RESSOUND_SND_BGM_MAIN, hub.Get_now_bgmId());
        }

        /// <summary>
        /// The wait of 20 runs down only after the jingle's source has ended. Steps 0 to 19 still
        /// keep the jingle; the call at step 20 clears it and brings the music back.
        /// </summary>
        [Fact]
        public void AJingleSilencesTheMusicUntilTwentyStepsAfterItStopped()
        {
            AppData hub = HubWithSounds(MoneyHub.WithGame());
            hub.InitSystemSaveData();
            SoundBase jingle = hub.GetSound(AppData.RESSOUND_SND_JINGLE_GLAD)!;
            hub.PlayJingle(AppData.RESSOUND_SND_JINGLE_GLAD);
            Assert.Same(jingle, Main.GetJingle());
            Assert.Equal(0, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));

            for (int i = 0; i < 5; i++)
            {
                Main.UpdateJingle();   // playing: nothing counts
            }
            Assert.Equal(20, Main.jingleWait_);

            Source(jingle).End();
            int restoredAt = -1;
            // The limit of 30 ends the loop if the jingle never goes; restoredAt then stays -1 and
            // the check below fails.
            for (int step = 0; step < 30 && restoredAt < 0; step++)
            {
                Main.UpdateJingle();
                if (Main.GetJingle() == null)
                {
                    restoredAt = step;
                }
            }
            Assert.Equal(20, restoredAt);
            // The volume is the level times 51, so the default music level 3 gives 153.
            Assert.Equal(3 * 51, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
        }

        /// <summary>
        /// Level 5 is volume 255, halved in whole numbers to 127. Setting the jingle to null
        /// restores the full level at once, without a countdown.
        /// </summary>
        [Fact]
        public void TheHalfJingleLowersTheMusicToHalfItsLevel()
        {
            AppData hub = HubWithSounds(MoneyHub.WithGame());
            hub.InitSystemSaveData();
            hub.sysSave_!.ints![AppData.SYSSAVEI_BGM_LEVEL] = 5;
            hub.PlayJingle2(AppData.RESSOUND_SND_JINGLE_SAD);
            Assert.Equal(127, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
            Main.SetJingle2(null, 20);
            Assert.Equal(255, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
        }

        /// <summary>
        /// Both calls return the new balance. Income is booked in cell 0 and an expense in cell 1
        /// as a positive amount, so 300 spent reads {0, 300}.
        /// </summary>
        [Fact]
        public void EveryMoneyChangeIsBookedUnderItsRecord()
        {
            AppData hub = MoneyHub.WithGame();
            Assert.Equal(10500, hub.AddMoney(500, UserData.RECORD_ID_SPONSOR));
            Assert.Equal(10200, hub.SubMoney(300, UserData.RECORD_ID_SALLARY));
            Assert.Equal(new[] { 500, 0 }, MoneyHub.April(UserData.RECORD_ID_SPONSOR));
            Assert.Equal(new[] { 0, 300 }, MoneyHub.April(UserData.RECORD_ID_SALLARY));
            // the hub's money is the club ledger's
            Assert.Equal(10200, UserData.GetInstance().Ledger.GetMoney());
            UserData.GetInstance().Init_common();
        }

        /// <summary>
        /// The rule is money &gt;= cost, with no special case for debt: -1 does not cover a cost of
        /// 0, while -5 covers -5.
        /// </summary>
        [Theory]
        [InlineData(10000, 10000, true)]
        [InlineData(10000, 10001, false)]
        [InlineData(-1, 0, false)]
        [InlineData(-5, -5, true)]
        public void ChPayMoneyIsTrueExactlyWhenTheMoneyCoversTheCost(long money, long cost, bool expected)
        {
            AppData hub = MoneyHub.WithGame();
            hub.save_!.lngs![AppData.SAVEL_MONEY] = money;
            Assert.Equal(expected, hub.ChPayMoney(cost));
        }

        /// <summary>
        /// Adding 3,000,000,000 to -20000 gives 2,999,980,000, more than an int holds. At the ends
        /// of the long range the balance stops at the limit and does not wrap round: long.MinValue
        /// + 1 less 10 gives long.MinValue.
        /// </summary>
        [Fact]
        public void MoneyIsSixtyFourBitAndMayGoBelowZero()
        {
            AppData hub = MoneyHub.WithGame();
            Assert.Equal(-20000, hub.SubMoney(30000L, UserData.RECORD_ID_BUILD));
            Assert.Equal(-20000 + 3_000_000_000L, hub.AddMoney(3_000_000_000L, UserData.RECORD_ID_MATCH));
            Assert.Equal(long.MaxValue, hub.AddMoney(long.MaxValue, UserData.RECORD_ID_ELSE));
            hub.save_!.lngs![AppData.SAVEL_MONEY] = long.MinValue + 1;
            Assert.Equal(long.MinValue, hub.SubMoney(10, UserData.RECORD_ID_ELSE));
            UserData.GetInstance().Init_common();
        }

        /// <summary>
        /// This hub has no save_, so AddMoney must throw before it books anything. Both the April
        /// cells and those of month 0 are checked to be empty.
        /// </summary>
        [Fact]
        public void WithoutAGameOrAClubStateTheMoneyStaysAsItWas()
        {
            AppData empty = new MoneyHub();
            AppData.SetInstance(empty);
            UserData.GetInstance().Init_common();
            Assert.Throws<InvalidOperationException>(() => empty.AddMoney(1, 0));
            Assert.Equal(new[] { 0, 0 }, MoneyHub.April(0));
            Assert.Equal(new[] { 0, 0 }, UserData.GetInstance().records_[0][0]);
        }
    }
}
