/*
 * Checks ApplicationManager.ReleaseAllResource against a known arrangement: one playing music
 * track, two resource sets with a null entry between them, and one image outside both sets. The
 * test first swaps the process-wide image list and set list for ones that hold just its own
 * objects. After the call it compares the player, the order of unloaded clips, the set list and
 * the images. The finally block puts both lists back, since they are static and outlive the test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Sound;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.App
{
    [Collection("AppState")]
    public sealed class ReleaseAllResourceTests
    {
        [Fact]
        public void SoundsStopThenTheSetsGoLastFirstThenTheImagesLeft_SkippingEmptyEntries()
        {
            using SoundScope sound = new SoundScope();
            RecordingDrawBackend backend = new RecordingDrawBackend();
            using IDisposable use = DrawBackend.Use(backend);
            // Only this test's sets and images are released: the others of the process stay as they are.
            List<ResourceManager> others = new List<ResourceManager>(ResourceManager.All);
            Func<IReadOnlyList<Image>> imageList = ApplicationManager.imageList_;
            List<Image?> mine = new List<Image?>();
            // The lambda reads mine when it is called, so images created further down are covered
            // too. The null in front gives the release an empty entry to pass over.
            ApplicationManager.imageList_ = () => Image.All.Where(mine.Contains).Prepend(null).ToList()!;
            ResourceManager.All.Clear();
            try
            {
                Image Picture()
                {
                    Image image = new Image(backend.CreateTexture(4, 4, TextureFormat.ARGB32, false));
                    mine.Add(image);
                    return image;
                }

                ResourceManager Set(string name)
                {
                    ResourceManager set = new ResourceManager();
                    set.img = new Image?[] { Picture(), null };
                    set.sound = new SoundBase?[] { SoundScope.Effect(name) };
                    return set;
                }

                SoundOGG music = SoundScope.Music("bgm");
                SoundPlayer.Play(music);
                ResourceManager first = Set("first"), second = Set("second");
                Image loose = Picture();
                ResourceManager.All.Add(first);
                ResourceManager.All.Add(null!);
                ResourceManager.All.Add(second);
                // Fetched before the release, while the sets still hold their sounds, and listed
                // in the expected order: second, then first.
                List<IAudioClip> clips = new List<IAudioClip> { second.sound[0]!.GetData()!, first.sound[0]!.GetData()! };
                Image[] setImages = { first.img[0]!, second.img[0]! };

                ApplicationManager.ReleaseAllResource();

                Assert.Empty(SoundPlayer.GetPlayingList());
                Assert.Equal(SoundBase.PAUSED, music.GetState());
                // Each set's sound is unloaded as its set goes: the last set first.
                Assert.Equal(clips, sound.Audio.Unloaded.Where(clips.Contains));
                // The sets leave the list but the null entry stays in it.
                Assert.Equal(new ResourceManager?[] { null }, ResourceManager.All);
                Assert.Empty(first.img);
                Assert.All(setImages.Append(loose), i => Assert.True(i.IsDisposed));
                Assert.DoesNotContain(Image.All, mine.Contains);
            }
            finally
            {
                ApplicationManager.imageList_ = imageList;
                ResourceManager.All.Clear();
                ResourceManager.All.AddRange(others);
            }
        }
    }
}
