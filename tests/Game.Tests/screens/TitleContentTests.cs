/*
 * Builds the title set from the content folder and checks that the pictures and sprites the title
 * screen addresses by number are there and large enough for its layout. The sound tests compare
 * the sound list and the files on disk with GameSounds.NAMES, then synthesise some music loops and
 * measure their samples. Images are loaded under a core scope and a recording draw backend, which
 * each test sets up and releases again.
 */
using System;
using System.IO;
using System.Linq;
using game.tests.content;
using game.tests.core;
using game.tests.support;
using tools;
using tools.sound;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>The title set and the sound set hold everything the title and the hub address, as the builder packs them.</summary>
    [Collection("Core")]
    public sealed class TitleContentTests : IDisposable
    {
        /// <summary>
        /// Field initialisers run in this order, scope before backend, and Dispose releases them in
        /// reverse.
        /// </summary>
        private readonly CoreScope scope_ = new CoreScope();
        private readonly IDisposable backend_ = venmar.engine.DrawBackend.Use(new venmar.engine.RecordingDrawBackend());

        public void Dispose()
        {
            backend_.Dispose();
            scope_.Dispose();
        }

        /// <summary>
        /// Packs the set's folder in memory and loads the result, so the numbers are tested as the
        /// builder assigns them and no packed file has to exist beforehand.
        /// </summary>
        private static ResourceManager LoadSet(string name)
        {
            var entries = SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name));
            ResourceManager set = new ResourceManager();
            set.Load(JarPacker.Pack(entries), 0);
            return set;
        }

        [Fact]
        public void TheTitleSetHoldsEveryPictureAndSpriteTheTitleAddresses()
        {
            ResourceManager set = LoadSet("title");
            int[] images =
            {
                TitleForm.RESTITLE_IMG_TITLE_BUTTON01, TitleForm.RESTITLE_IMG_TITLE_BUTTON02, TitleForm.RESTITLE_IMG_BACKLIGHT,
                TitleForm.RESTITLE_IMG_TITLE_BACK01, TitleForm.RESTITLE_IMG_TITLE_CLOUD01, TitleForm.RESTITLE_IMG_TITLE_CLOUD02,
                TitleForm.RESTITLE_IMG_TITLE_CLOUD03, TitleForm.RESTITLE_IMG_TITLE_BACKLONG01, TitleForm.RESTITLE_IMG_TITLE_BACKLONG02,
                TitleForm.RESTITLE_IMG_TITLE_BACKLONG03, TitleForm.RESTITLE_IMG_TITLE_LOGOLONG, TitleForm.RESTITLE_IMG_PARADE,
                TitleForm.RESTITLE_IMG_MARKS,
            };
            foreach (int i in images) Assert.True(set.GetImage(i) != null, "title image " + i);
            foreach (int s in new[] { TitleForm.RESTITLE_SEB_TITLE_BUTTON01, TitleForm.RESTITLE_SEB_TITLE_BUTTON02, TitleForm.RESTITLE_SEB_TITLE_LOGOLONG })
            {
                // The length is tested first, so a number past the end fails with the sprite's
                // number instead of an index exception.
                Assert.True(s < set.seb.Length && set.seb[s] != null, "title sprite " + s);
            }
            // the logo is centred by its first part, which is the whole picture
            Assert.Equal(set.GetImage(TitleForm.RESTITLE_IMG_TITLE_LOGOLONG)!.GetWidth(), AppData.GetSebWidth(set.seb[TitleForm.RESTITLE_SEB_TITLE_LOGOLONG]));
            // the grounds reach the walkers' feet and the sky covers what the grounds leave
            Image ground = set.GetImage(TitleForm.RESTITLE_IMG_TITLE_BACKLONG01)!;
            // The ground must span the 240 wide view and reach 20 above the lowest
            // TITLE_INIT_PY_MIN line, counted from the bottom of the 280 high view.
            Assert.True(ground.GetWidth() >= 240 && ground.GetHeight() >= 280 - TitleForm.TITLE_INIT_PY_MIN + 20);
            Assert.True(set.GetImage(TitleForm.RESTITLE_IMG_TITLE_BACK01)!.GetHeight() >= 280 - ground.GetHeight());
            Image parade = set.GetImage(TitleForm.RESTITLE_IMG_PARADE)!;
            // The sheet is exactly 8 cells wide and one row per look high; a changed cell size or
            // number of looks needs a new picture.
            Assert.Equal((8 * TitleForm.STANDIN_W, TitleForm.STANDIN_LOOKS * TitleForm.STANDIN_H), (parade.GetWidth(), parade.GetHeight()));
        }

        [Fact]
        public void TheSoundSetListsEverySoundIdAndEveryFileIsThere()
        {
            // The position of a line is the sound id. The split is on a bare line feed, so a final
            // newline would add an empty 40th line and a carriage return would break the
            // comparison of names.
            string[] lines = File.ReadAllText(Path.Combine(Repo.Content, "sets", "sound", "snd.inf")).Split('\n');
            Assert.Equal(39, lines.Length);
            Assert.Equal(GameSounds.NAMES.Length, lines.Length);
            for (int id = 0; id < lines.Length; id++)
            {
                Assert.Equal("sound/" + GameSounds.NAMES[id] + ".ogg", lines[id]);
                string file = Path.Combine(Repo.Content, "sound", GameSounds.NAMES[id] + ".ogg");
                Assert.True(File.Exists(file), file);
                // "OggS" opens every Ogg page, so a file of another format under this extension
                // fails, as does one shorter than four bytes.
                byte[] head = File.ReadAllBytes(file).Take(4).ToArray();
                Assert.Equal("OggS", System.Text.Encoding.ASCII.GetString(head));
            }
            // the music ids are the music files, the jingles and effects the rest
            foreach (int id in AppData.BGM) Assert.StartsWith("bgm_", GameSounds.NAMES[id]);
            Assert.Equal("bgm_title", GameSounds.NAMES[AppData.RESSOUND_SND_BGM_TITLE]);
            Assert.Equal("jingle_victory", GameSounds.NAMES[AppData.RESSOUND_SND_JINGLE_VICTORY]);
        }

        /// <summary>
        /// Length is bars times 4 beats times 60 / bpm seconds: 8 bars at 128 give 15 s, 16 bars at
        /// 100 give 38.4 s. The product with the sample rate is rounded, since 8 bars at 144 last
        /// 13.33 s.
        /// </summary>
        [Theory]
        [InlineData(AppData.RESSOUND_SND_BGM_TITLE, 128, 8)]
        [InlineData(AppData.RESSOUND_SND_BGM_MAIN, 100, 16)]
        [InlineData(AppData.RESSOUND_SND_BGM_MATCH00, 144, 8)]
        [InlineData(AppData.RESSOUND_SND_BGM_MATCH01_LOOP, 150, 8)]
        public void AMusicLoopIsWholeBarsLongAndNeverSilent(int id, int bpm, int bars)
        {
            // Seeded before the track is made, so each case starts the synthesiser from the same
            // state.
            Synth.Seed(1);
            Synth.Track t = GameSounds.Make(id);
            Assert.True(t.Loop);
            Assert.Equal((int)Math.Round(bars * 4 * 60.0 / bpm * Synth.RATE), t.Length);
            // no second of the loop is silent, and nothing clips
            int second = Synth.RATE;
            // Steps through whole seconds only; a remainder, such as the last 0.4 s of a 38.4 s
            // loop, is covered by the range check alone.
            for (int s = 0; s + second <= t.Length; s += second)
            {
                // Starts again at zero for each second, so a loud passage cannot hide a silent
                // one.
                double peak = 0;
                for (int i = s; i < s + second; i++) peak = Math.Max(peak, Math.Abs(t.Data[i]));
                Assert.True(peak > 0.05, "silent second at " + s / second);
            }
            Assert.All(t.Data, v => Assert.InRange(v, -1f, 1f));
        }
    }
}
