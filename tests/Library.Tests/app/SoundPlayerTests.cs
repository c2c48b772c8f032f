/*
 * Tests SoundPlayer and SoundOGG against a fake audio engine: how sounds get one of four ports,
 * and how mute, volume, looping, position, loading and jingles behave. SoundScope sets up the fake
 * sources and a settable clock, and a test starts sounds through SoundPlayer and then reads the
 * fake source behind a port or a sound. SoundPlayer's state is static, so each test that plays a
 * sound opens a new scope and shares the AppState collection. Jingles advance when UpdateJingle is
 * called, so those tests move the clock or end a source first and then call it.
 */
using System;
using System.Threading;
using venmar.tests.Archive;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Sound
{
    [Collection("AppState")]
    public class SoundPlayerTests
    {
        // ---- ports and priorities ---------------------------------------------------------------

        [Fact]
        public void FiveEffectsOnFourPorts_TheFifthTakesTheFirstEffectsPort_OrAPortWhoseSoundHasEnded()
        {
            using var scope = new SoundScope();
            var e = new SoundOGG[5];
            for (int i = 0; i < 5; i++) e[i] = SoundScope.Effect("se" + i);
            // Free ports are filled in order, so effect i sits on port i.
            for (int i = 0; i < 4; i++) SoundPlayer.Play(e[i]);
            Assert.Equal(new SoundBase?[] { e[0], e[1], e[2], e[3] }, SoundPlayer.GetPortSounds());

            // All four ports are busy with sounds of equal priority, so the newcomer takes port 0,
            // which was filled first.
            SoundPlayer.Play(e[4]);

            Assert.Equal(new SoundBase?[] { e[4], e[1], e[2], e[3] }, SoundPlayer.GetPortSounds());
            Assert.Same(e[4].GetData(), scope.Port(0).Clip);
            Assert.True(scope.Port(0).IsPlaying);
            Assert.Equal(SoundBase.PAUSED, e[0].GetState());
            // A sound that has lost its port has no position, and GetTime reports NaN instead of
            // 0.
            Assert.True(float.IsNaN(e[0].GetTime()));

            // Once an effect has ended, its port is the one reused, not a playing one.
            scope.Port(2).End();
            SoundPlayer.Play(e[0]);
            // e[0] goes to port 2, whose sound has ended, although port 0 holds an effect it could
            // have displaced.
            Assert.Equal(new SoundBase?[] { e[4], e[1], e[0], e[3] }, SoundPlayer.GetPortSounds());
        }

        /// <summary>
        /// The cases fix the order effect, then music played once, then looping effect. For
        /// example, in "loop bgm loop se" a new loop takes port 3, the effect, and not port 1, the
        /// music. Among equals the lowest port goes first: "bgm se bgm se" gives a new effect port
        /// 1. Music is refused when four loops hold the ports.
        /// </summary>
        public static readonly TheoryData<string, string, int> PriorityCases = new TheoryData<string, string, int>
        {
            // occupants of the four ports, the newcomer, the port it gets (-1: not played)
            { "bgm se bgm se", "se", 1 },
            { "bgm bgm loop bgm", "se", -1 },
            { "bgm bgm loop bgm", "bgm", 0 },
            { "loop loop loop loop", "bgm", -1 },
            { "loop bgm loop se", "loop", 3 },
            { "loop bgm loop bgm", "loopbgm", 1 },
            { "loop loop loop loop", "loop", 0 },
        };

        [Theory]
        [MemberData(nameof(PriorityCases))]
        public void ABusyPortGoesOnlyToASoundOfEqualOrHigherPriority_TheLowestPriorityFirst(string occupants, string newcomer, int expected)
        {
            using var scope = new SoundScope();
            string[] kinds = occupants.Split(' ');
            var held = new SoundOGG[kinds.Length];
            // The ports are free while this runs, so held[i] lands on port i, which the expected
            // index relies on.
            for (int i = 0; i < kinds.Length; i++)
            {
                held[i] = Kind(kinds[i], "held" + i);
                SoundPlayer.Play(held[i]);
            }
            SoundOGG s = Kind(newcomer, "new");

            SoundPlayer.Play(s);

            SoundBase?[] ports = SoundPlayer.GetPortSounds();
            if (expected < 0)
            {
                Assert.Equal<SoundBase?>(held, ports);
                // A refused sound keeps its data and is merely not playing, so its state is PAUSED
                // and not NO_DATA.
                Assert.Equal(SoundBase.PAUSED, s.GetState());
            }
            else
            {
                Assert.Same(s, ports[expected]);
                Assert.Equal(SoundBase.PLAYING, s.GetState());
                // Exactly one occupant may be displaced; the others must stay on their ports.
                for (int i = 0; i < ports.Length; i++)
                    if (i != expected) Assert.Same(held[i], ports[i]);
            }
        }

        /// <summary>
        /// Turns a word of the case table into a sound. "loop" is an endless effect, "bgm" is music
        /// played once, and "loopbgm" leaves the loop argument at the default of Music. An unknown
        /// word throws, so a typing error in the table fails the test.
        /// </summary>
        private static SoundOGG Kind(string kind, string name) => kind switch
        {
            "se" => SoundScope.Effect(name),
            "loop" => SoundScope.Effect(name, SoundPlayer.LOOP_INFINITY),
            "bgm" => SoundScope.Music(name, SoundPlayer.LOOP_NONE),
            "loopbgm" => SoundScope.Music(name),
            _ => throw new ArgumentException(kind),
        };

        [Fact]
        public void PlayingASoundThatPlaysStartsItOverOnItsOwnPort()
        {
            using var scope = new SoundScope();
            SoundOGG a = SoundScope.Effect("a"), b = SoundScope.Effect("b");
            SoundPlayer.Play(a);
            SoundPlayer.Play(b);
            // Moves the position away from the start, so that the 0 checked below proves a
            // restart.
            scope.Port(0).Time = 0.7f;

            SoundPlayer.Play(a);

            Assert.Equal(new SoundBase?[] { a, b, null, null }, SoundPlayer.GetPortSounds());
            // The second start used the same port again and did not occupy a third one.
            Assert.Equal(2, scope.Port(0).Plays);
            Assert.Equal(0f, scope.Port(0).Time);
        }

        [Fact]
        public void FewerPortsEndTheChannelsBeyond_MorePortsAddFreshOnes()
        {
            using var scope = new SoundScope();
            var e = new SoundOGG[4];
            for (int i = 0; i < 4; i++)
            {
                e[i] = SoundScope.Effect("se" + i);
                SoundPlayer.Play(e[i]);
            }

            // Ports 2 and 3 are removed while still playing: their sources are destroyed and their
            // sounds stop, while ports 0 and 1 carry on.
            SoundPlayer.SetPortMax(2);

            Assert.Equal(2, SoundPlayer.GetPortMax());
            Assert.True(scope.Port(2).Destroyed && scope.Port(3).Destroyed);
            Assert.False(scope.Port(0).Destroyed);
            Assert.Equal(SoundBase.PAUSED, e[3].GetState());
            Assert.Same(e[0], SoundPlayer.GetPortSounds()[0]);

            SoundPlayer.SetPortMax(3);
            SoundPlayer.Play(e[3]);
            Assert.Same(e[3], SoundPlayer.GetPortSounds()[2]);
            // Index 4 is the fifth source created. The new third port gets a source of its own and
            // does not bring back the destroyed one at index 2.
            Assert.Same(scope.Audio.Sources[4], SoundPlayer.GetAudioSource(e[3]));
        }

        // ---- mute and volumes -------------------------------------------------------------------

        [Fact]
        public void AMutedEffectIsNotStarted_AMutedMusicStartsSilently()
        {
            using var scope = new SoundScope();
            // Both types are muted before Play, because what happens to a muted sound is decided
            // when it starts.
            SoundPlayer.SetMute(SoundPlayer.TYPE_SE, true);
            SoundPlayer.SetMute(SoundPlayer.TYPE_BGM, true);
            SoundOGG se = SoundScope.Effect("se"), bgm = SoundScope.Music("bgm");

            SoundPlayer.Play(se);
            SoundPlayer.Play(bgm);

            Assert.Equal(SoundBase.PAUSED, se.GetState());
            Assert.Equal(SoundBase.PLAYING, bgm.GetState());
            // Muted music still holds a port and runs at volume 0, so unmuting can make it audible
            // without a new start.
            Assert.Equal(0f, scope.SourceOf(bgm).Volume);
            Assert.True(scope.SourceOf(bgm).Stream);

            SoundPlayer.SetMute(SoundPlayer.TYPE_BGM, false);
            Assert.True(scope.SourceOf(bgm).Volume > 0f);
        }

        /// <summary>
        /// On Android the result is volume / 255 times base / 255, so 127 with a full base gives
        /// about 0.498. On the PC the curve reaches 0.6 at 204, is still 0.6 at 254 and jumps to 1
        /// at 255; a base of 51 then scales that 1 to 0.2. With the editor flag, full volume gives
        /// 25 / 255, about 0.098.
        /// </summary>
        [Theory]
        [InlineData(Config.APPLITYPE_ANDROID, false, 127, 255, 127f / 255f)]
        [InlineData(Config.APPLITYPE_ANDROID, false, 255, 127, 127f / 255f)]
        [InlineData(Config.APPLITYPE_ANDROID, false, 255, 255, 1f)]
        [InlineData(Config.APPLITYPE_PC, false, 255, 255, 1f)]
        [InlineData(Config.APPLITYPE_PC, false, 204, 255, 0.6f)]
        [InlineData(Config.APPLITYPE_PC, false, 254, 255, 0.6f)]
        [InlineData(Config.APPLITYPE_PC, false, 255, 51, 0.2f)]
        [InlineData(Config.APPLITYPE_PC, false, 0, 255, 0f)]
        [InlineData(Config.APPLITYPE_ANDROID, true, 255, 255, 25f / 255f)]
        public void EngineVolume_ScalesTheMixerVolumeForThePlatform_TimesTheBaseVolume(int appliType, bool editor, int volume, int baseVolume, float expected)
        {
            using var scope = new SoundScope();
            Config.APPLI_TYPE = appliType;
            Config.HOSTREL_EDITOR = editor;
            try
            {
                SoundOGG s = SoundScope.Effect("se", SoundPlayer.LOOP_INFINITY);
                s.SetBaseVolume(baseVolume);
                SoundPlayer.SetVolume(SoundPlayer.TYPE_SE, volume);
                SoundPlayer.Play(s);
                Assert.Equal(expected, scope.SourceOf(s).Volume, 3);
            }
            finally
            {
                // In a finally block, so a failed assertion cannot leave the editor scaling on for
                // later tests.
                Config.HOSTREL_EDITOR = false;
            }
        }

        [Fact]
        public void PcVolumeCurve_RisesWithTheVolumeBelow204()
        {
            // Starts below the range, so the 0 returned for volume 0 already counts as a rise.
            float last = -1f;
            // Steps of 17 land exactly on 204 at the twelfth step, so the top of the rising part
            // is checked too.
            for (int v = 0; v <= 204; v += 17)
            {
                float c = SoundOGG.EngineVolume(v, false, 255);
                Assert.True(c > last || v == 0, "volume " + v);
                Assert.InRange(c, 0f, 0.6f);
                last = c;
            }
        }

        [Fact]
        public void MasterSwitchOff_SilencesTheTypeButKeepsItsVolume_OnBringsItBack()
        {
            using var scope = new SoundScope();
            // Android scales linearly, so the expected source volumes can be written as plain
            // fractions of 255.
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            SoundOGG loopSe = SoundScope.Effect("loop", SoundPlayer.LOOP_INFINITY), bgm = SoundScope.Music("bgm");
            SoundPlayer.SetVolume(SoundPlayer.TYPE_SE, 204);
            SoundPlayer.Play(loopSe);
            SoundPlayer.Play(bgm);

            SoundPlayer.SetMasterVolume(SoundPlayer.TYPE_SE, 0);

            // The switch silences the source while the stored volume stays 204, which is what
            // allows it to come back later.
            Assert.Equal(0f, scope.SourceOf(loopSe).Volume);
            Assert.Equal(204, SoundPlayer.GetVolume(SoundPlayer.TYPE_SE));
            // Music belongs to another type and keeps its starting volume of 127.
            Assert.Equal(127f / 255f, scope.SourceOf(bgm).Volume, 3);
            SoundOGG once = SoundScope.Effect("once");
            SoundPlayer.Play(once);
            // Unlike mute, a master switch that is off still lets a new effect start, at volume 0.
            Assert.Equal(0f, scope.SourceOf(once).Volume);

            SoundPlayer.SetMasterVolume(SoundPlayer.TYPE_SE, 1);
            Assert.Equal(204f / 255f, scope.SourceOf(loopSe).Volume, 3);
        }

        // ---- loops, positions, stopping -----------------------------------------------------------

        [Fact]
        public void LoopCount3_LoopsWhenStarted_ButSetWhilePlayingTurnsTheEngineLoopOff()
        {
            using var scope = new SoundScope();
            SoundOGG s = SoundScope.Effect("se", 3);
            SoundPlayer.Play(s);
            // Any loop setting other than none turns on the engine's own loop at the start, and
            // the sound is then listed as playing.
            Assert.True(scope.SourceOf(s).Loop);
            Assert.Contains(s, SoundPlayer.GetPlayingList());

            // While the sound is playing, a finite count switches the engine loop off;
            // LOOP_INFINITY switches it on again.
            s.SetLoop(3);
            Assert.False(scope.SourceOf(s).Loop);
            s.SetLoop(SoundPlayer.LOOP_INFINITY);
            Assert.True(scope.SourceOf(s).Loop);
        }

        [Fact]
        public void WithoutAPort_TheTimeIsNotANumber_AndASetTimeIsWhereTheNextStartBegins()
        {
            using var scope = new SoundScope();
            SoundOGG bgm = SoundScope.Music("bgm");
            Assert.True(float.IsNaN(bgm.GetTime()));

            // The sound has no port yet, so the time is kept and used by the next Play.
            bgm.SetTime(42.5f);
            SoundPlayer.Play(bgm);

            Assert.Equal(42.5f, bgm.GetTime());
            SoundPlayer.Stop(bgm);
            SoundPlayer.Play(bgm);
            // The kept time counts for one start: after Stop, the next Play begins at 0 and not at
            // 42.5.
            Assert.Equal(0f, bgm.GetTime());

            // With a port, the new time goes straight to the source.
            bgm.SetTime(7f);
            Assert.Equal(7f, scope.SourceOf(bgm).Time);
        }

        [Fact]
        public void Stop_FreesThePortAndLeavesThePlayingList_StopAllEndsEveryLoop_DisposeUnloadsTheClip()
        {
            using var scope = new SoundScope();
            SoundOGG bgm = SoundScope.Music("bgm"), loop = SoundScope.Effect("loop", SoundPlayer.LOOP_INFINITY);
            SoundOGG once = SoundScope.Effect("once");
            SoundPlayer.Play(bgm);
            SoundPlayer.Play(loop);
            SoundPlayer.Play(once);
            // Fetched before Stop, because the sound gives up its port there and the source could
            // not be looked up through it afterwards.
            FakeSource bgmSource = scope.SourceOf(bgm);

            SoundPlayer.Stop(bgm);
            Assert.False(bgmSource.IsPlaying);
            Assert.Null(bgmSource.Clip);
            // The effect played once is missing although it is still playing, as the list holds
            // looping sounds. That is also why StopAll below leaves it running.
            Assert.Equal(new SoundBase[] { loop }, SoundPlayer.GetPlayingList());

            SoundPlayer.StopAll();
            Assert.Empty(SoundPlayer.GetPlayingList());
            Assert.Equal(SoundBase.PAUSED, loop.GetState());
            Assert.Equal(SoundBase.PLAYING, once.GetState());

            // Taken before Dispose, which leaves the sound without data.
            var clip = once.GetData()!;
            once.Dispose();
            Assert.Equal(SoundBase.NO_DATA, once.GetState());
            Assert.Contains(clip, scope.Audio.Unloaded);
            Assert.DoesNotContain(once, SoundBase.GetSoundList());
            // Disposing a sound that is still playing also frees its port, so no port keeps an
            // unloaded clip.
            Assert.Equal(new SoundBase?[] { null, null, null, null }, SoundPlayer.GetPortSounds());
        }

        [Fact]
        public void AnEngineFailureWhileStarting_IsLoggedAndStopsTheSound()
        {
            using var scope = new SoundScope();
            // The first sound of a new scope goes to port 0, so the failure is planted there.
            scope.Port(0).PlayFailure = new InvalidOperationException("device lost");
            SoundOGG s = SoundScope.Effect("loop", SoundPlayer.LOOP_INFINITY);

            SoundPlayer.Play(s);

            // The exception does not leave Play. The looping sound ends up stopped, off the
            // playing list and with its clip removed from the port.
            Assert.Equal(SoundBase.PAUSED, s.GetState());
            Assert.Empty(SoundPlayer.GetPlayingList());
            Assert.Null(scope.Port(0).Clip);
        }

        [Fact]
        public void ACallFromAWorker_TouchesTheEngineOnTheUiThread()
        {
            using var scope = new SoundScope();
            IApplication.SetUiThread();
            SoundOGG s = SoundScope.Effect("se");
            // A background thread, so a worker that hangs cannot keep the test process alive.
            var worker = new Thread(() => SoundPlayer.Play(s)) { IsBackground = true };
            worker.Start();
            DateTime deadline = DateTime.UtcNow.AddSeconds(10);
            // Engine work handed over by the worker runs when this thread calls RunUiTasks. A
            // plain Join would leave that work waiting, so the loop pumps until the worker ends.
            while (worker.IsAlive)
            {
                IApplication.RunUiTasks();
                Assert.True(DateTime.UtcNow < deadline, "the worker never finished");
                Thread.Sleep(1);
            }
            Assert.Same(Thread.CurrentThread, scope.Port(0).PlayThread);
        }

        // ---- loading ------------------------------------------------------------------------------

        [Fact]
        public void Load_TakesTheOggOfTheNameWithoutItsExtension_AMissingFileOrNoAudioGivesNoData()
        {
            using var scope = new SoundScope();
            using var assets = new AssetFolder();
            assets.Put("snd/hit.ogg", new byte[] { 1, 2, 3 });

            // The extension given is ignored: asking for hit.mld drops it, reads hit.ogg and names
            // the clip snd/hit.
            SoundOGG hit = SoundOGG.Load("snd/hit.mld");
            Assert.Equal("snd/hit", ((FakeClip)hit.GetData()!).Name);
            Assert.Equal(new byte[] { 1, 2, 3 }, ((FakeClip)hit.GetData()!).Bytes);
            Assert.Equal(SoundPlayer.TYPE_SE, hit.GetSoundType());
            Assert.Equal(SoundPlayer.LOOP_NONE, hit.GetLoop());

            SoundOGG missing = SoundOGG.Load("snd/none.ogg");
            Assert.Null(missing.GetData());
            Assert.Equal(SoundBase.NO_DATA, missing.GetState());
            // Playing a sound without data must neither throw nor change its state.
            SoundPlayer.Play(missing);
            Assert.Equal(SoundBase.NO_DATA, missing.GetState());

            // The file exists, so the missing data in the next check is due to the absent engine
            // alone.
            venmar.engine.AudioEngine.Current = null;
            Assert.Null(SoundOGG.Load("snd/hit.ogg").GetData());

            var e1 = Assert.Throws<NotSupportedException>(() => SoundOGG.Load(new byte[] { 1 }));
            Assert.Equal("load:バイナリからのロードは対応していません。", e1.Message);
            var e2 = Assert.Throws<NotSupportedException>(() => SoundOGG.Load(new ByteArrayInputStream(new byte[] { 1 })));
            Assert.Equal("load:ストリームからのロードは対応していません。", e2.Message);
        }

        // ---- the jingle ---------------------------------------------------------------------------

        [Fact]
        public void Jingle_SilencesTheMusic_ThenAfterTheWaitBringsItBackAtItsVolumeAndPosition()
        {
            using var scope = new SoundScope();
            SoundOGG bgm = SoundScope.Music("bgm"), fanfare = SoundScope.Effect("fanfare");
            SoundPlayer.SetVolume(SoundPlayer.TYPE_BGM, 153);
            SoundPlayer.Play(bgm);
            FakeSource music = scope.SourceOf(bgm);
            float audible = music.Volume;
            // This is the position PlayJingle remembers. The later values 14 and 15 show the music
            // running on silently, and the final 12.5 shows that it is put back.
            music.Time = 12.5f;

            SoundPlayer.PlayJingle(fanfare);

            Assert.Equal(SoundBase.PLAYING, fanfare.GetState());
            Assert.True(music.IsPlaying, "the music keeps running silently");
            Assert.Equal(0f, music.Volume);
            // The jingle lowers the music type's own volume to 0, unlike the master switch, so 153
            // has to be remembered for the return.
            Assert.Equal(0, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));

            music.Time = 14f;
            SoundPlayer.UpdateJingle();
            Assert.Equal(SoundPlayer.JingleState.Play, SoundPlayer.GetJingleState());

            // Once the fanfare has ended, the next update changes the state to End and starts the
            // wait. With the default wait the music is still silent after 999 ms and returns at
            // 1000.
            scope.SourceOf(fanfare).End();
            music.Time = 15f;
            SoundPlayer.UpdateJingle();
            Assert.Equal(SoundPlayer.JingleState.End, SoundPlayer.GetJingleState());

            scope.Now += 999;
            SoundPlayer.UpdateJingle();
            Assert.Equal(0f, music.Volume);

            scope.Now += 1;
            SoundPlayer.UpdateJingle();
            Assert.Equal(SoundPlayer.JingleState.None, SoundPlayer.GetJingleState());
            Assert.Equal(12.5f, music.Time);
            Assert.Equal(audible, music.Volume);
            Assert.Equal(153, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
            // The music is still on the same source, so it was silenced in place and never
            // stopped.
            Assert.Same(music, SoundPlayer.GetAudioSource(bgm));
        }

        [Fact]
        public void Jingle_ClockGoingBackEndsTheWait_AndAJingleThatCannotPlayEndsAtOnce()
        {
            using var scope = new SoundScope();
            SoundOGG bgm = SoundScope.Music("bgm");
            SoundPlayer.Play(bgm);
            // With effects muted the jingle is not started, so the first update finds nothing
            // playing and goes straight to End.
            SoundPlayer.SetMute(SoundPlayer.TYPE_SE, true);

            SoundPlayer.PlayJingle(SoundScope.Effect("muted"), 5000);
            SoundPlayer.UpdateJingle();
            Assert.Equal(SoundPlayer.JingleState.End, SoundPlayer.GetJingleState());

            // One step back in time ends the wait although none of the 5000 ms has passed, so a
            // changed clock cannot keep the music silent.
            scope.Now -= 1;
            SoundPlayer.UpdateJingle();
            Assert.Equal(SoundPlayer.JingleState.None, SoundPlayer.GetJingleState());
            Assert.Equal(127, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
            Assert.True(scope.SourceOf(bgm).Volume > 0f);
        }

        [Fact]
        public void Jingle_AnotherMusicStartedMeanwhile_DropsThePositionKeptForTheSilencedOne()
        {
            using var scope = new SoundScope();
            SoundOGG first = SoundScope.Music("first"), second = SoundScope.Music("second");
            SoundPlayer.Play(first);
            scope.SourceOf(first).Time = 30f;
            SoundOGG fanfare = SoundScope.Effect("fanfare");
            SoundPlayer.PlayJingle(fanfare, 0);

            // Music started during a jingle also begins silent, because the volume of its type is
            // 0 at that moment.
            SoundPlayer.Play(second);
            Assert.Equal(0f, scope.SourceOf(second).Volume);
            scope.SourceOf(first).Time = 33f;

            // Passing null ends the jingle at once: the fanfare is stopped and the music volume
            // comes back.
            SoundPlayer.PlayJingle(null);

            // Still 33 and not the 30 held when the jingle began, because starting the second
            // music dropped the remembered position.
            Assert.Equal(33f, scope.SourceOf(first).Time);
            Assert.True(scope.SourceOf(second).Volume > 0f);
            Assert.Equal(SoundBase.PAUSED, fanfare.GetState());
        }
    }
}
