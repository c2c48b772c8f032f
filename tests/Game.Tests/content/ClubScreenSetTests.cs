using System;
using game.kit;
using game.tests.screens;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.content
{
    /// <summary>Every picture and sprite the club screen addresses is in the sets as the builder packs them, as large as it is drawn.</summary>
    [Collection("Core")]
    public sealed class ClubScreenSetTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly IDisposable backend_ = venmar.engine.DrawBackend.Use(new venmar.engine.RecordingDrawBackend());

        public void Dispose()
        {
            backend_.Dispose();
            scope_.Dispose();
        }

        private static void Picture(ResourceManager set, int slot, int w, int h)
        {
            venmar.ui.Image? img = set.GetImage(slot);
            Assert.True(img != null, set + " picture " + slot);
            Assert.True(img!.GetWidth() >= w && img.GetHeight() >= h, "picture " + slot + " is " + img.GetWidth() + " x " + img.GetHeight());
        }

        private static void Sprite(ResourceManager set, int slot, int frames)
        {
            Seb? seb = set.seb != null && slot < set.seb.Length ? set.seb[slot] : null;
            Assert.True(seb != null, "sprite " + slot);
            Assert.True(seb!.GetMaxFrame() >= frames, "sprite " + slot + " has " + seb.GetMaxFrame() + " frames");
        }

        [Fact]
        public void The_top_bar_counters_bars_and_photo_button_are_in_their_sets()
        {
            ResourceManager com = ClubScreenRig.Set("com");
            Picture(com, ClubTopBar.RESCOM_IMG_TOPBAR, 240, 24);
            Picture(com, ClubTopBar.RESCOM_IMG_RESEARCH_PLATE, 177, 16);
            Picture(com, ClubTopBar.RESCOM_IMG_NEXTMATCH, 104, 17);
            Sprite(com, GameForm.RESCOM_SEB_EXP_LABEL, 1);
            Picture(com, GameForm.RESCOM_IMG_EXP_LABEL, 1, 1);

            ResourceManager basket = ClubScreenRig.Set("basket_com");
            Picture(basket, ClubTopBar.RESBASKETCOM_IMG_WEEKGAUGE, 3, 21);
            Picture(basket, GameForm.RESBASKETCOM_IMG_COVER, 1, 1);
            Picture(basket, GameForm.RESBASKETCOM_IMG_BTMINFO, 240, GameForm.BTMINFO_H);
            Picture(basket, GameForm.RESBASKETCOM_IMG_PRICE_PANEL, 40, 17);
            Picture(basket, 146, 52, 8);
            Sprite(basket, GameForm.RESBASKETCOM_SEB_HOMEAWAY, 2);
            // the unknown silhouettes still draw from their own picture, below the information bar's strip
            Sprite(basket, Icons.RESBASKETCOM_SEB_UNKNOWN_CHARA, 4);

            ResourceManager numbers = ClubScreenRig.Set("common_number");
            Sprite(numbers, ClubTopBar.NUMSEB_NEXTMATCH, 10);
            Sprite(numbers, ClubTopBar.NUMSEB_DATE_UNIT, ClubTopBar.NUMF_WEEK + 1);

            ResourceManager baseball = ClubScreenRig.Set("baseball");
            Picture(baseball, GameForm.RESBASEBALL_IMG_TENANT_LV, 1, 1);
            Picture(baseball, GameForm.RESBASEBALL_IMG_RECOVER, 1, 1);

            ResourceManager photo = ClubScreenRig.Set(AppData.RSFILENAMES[AppData.RSRES_FREEPLAY]);
            Sprite(photo, ClubPhoto.RESFREEPLAY_SEB_SHOOT, 2);
        }
    }
}
