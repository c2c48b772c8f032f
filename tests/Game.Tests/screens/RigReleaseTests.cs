using System;
using System.Runtime.CompilerServices;
using venmar.ui;
using venmar.util;
using Xunit;

namespace game.tests.screens
{
    /// <summary>
    /// A test's game lets go of its pictures when its rig ends: one process runs thousands of tests, and a
    /// set or an image kept by the library's lists would keep its pixels for the rest of the run.
    /// </summary>
    [Collection("Core")]
    public sealed class RigReleaseTests
    {
        [Fact]
        public void The_club_screens_sets_and_images_are_collectable_once_its_rig_ends()
        {
            int sets = ResourceManager.All.Count;
            int images = Image.All.Count;
            (WeakReference set, WeakReference image) = RunClub();

            Assert.Equal(sets, ResourceManager.All.Count);
            Assert.Equal(images, Image.All.Count);
            for (int i = 0; i < 3 && (set.IsAlive || image.IsAlive); i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            Assert.False(set.IsAlive, "a loaded set outlived its test");
            Assert.False(image.IsAlive, "an image of a set outlived its test");
        }

        // Not inlined, so that no local of the rig's game stays on this frame.
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static (WeakReference Set, WeakReference Image) RunClub()
        {
            using var rig = new ClubScreenRig(sets: true);
            rig.Frames(3);
            // a set loaded during the test, as the club screen's are
            ResourceManager com = ClubScreenRig.Set("common_number");
            Assert.Contains(com, ResourceManager.All);
            Image picture = Assert.IsType<Image>(Array.Find(com.img, i => i != null));
            picture.Use();
            Assert.Contains(picture, Image.All);
            return (new WeakReference(com), new WeakReference(picture));
        }
    }
}
