using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.render;
using game.rules.core;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using static game.tests.render.SheetScope;

namespace game.tests.render
{
    /// <summary>
    /// The match screen's sheet: the pictures of its sets in one atlas, those of another atlas left there,
    /// the pixels read the same through the atlas; a set loaded again (the court's tiles, for each match)
    /// goes into the sheet as it is, where the others leave room, and only a picture that finds none makes it anew.
    /// </summary>
    [Collection("DataTables")]
    public sealed class MatchSheetTests : IDisposable
    {
        private readonly SheetScope scope_ = new SheetScope();

        public void Dispose()
        {
            AppData app = scope_.App;
            app.resBasketMatch_ = app.resCommonNumber_ = app.resBasketCom_ = app.resCom_ = app.resMapChip_ = app.resBasketCoatGround_ = null;
            scope_.Dispose();
        }


        [Fact]
        public void The_sets_pictures_share_one_atlas_and_read_the_same_pixels()
        {
            AppData app = scope_.App;
            Image bar = Pic(60, 8, unchecked((int)0xFF112233)), digit = Pic(10, 11, unchecked((int)0xFF445566));
            Image button = Pic(32, 20, unchecked((int)0xFF778899)), window = Pic(40, 70, unchecked((int)0xFFAABBCC));
            Image chip = Pic(20, 10, unchecked((int)0xFFDDEEFF)), floor = Pic(140, 85, unchecked((int)0xFF102030));
            // a picture another atlas holds (the characters' shadow, say) stays in it
            ImageAtlasManager.GetInstance().CheckAtlas(0, 256);
            Image held = Pic(12, 6, unchecked((int)0xFF405060));
            Assert.Equal(Image.Result.Success, held.SetImageAtlasId(0));
            app.resBasketMatch_ = Set(bar, null);
            app.resCommonNumber_ = Set(digit);
            app.resBasketCom_ = Set(button, held);
            app.resCom_ = Set(window, bar);
            app.resMapChip_ = Set(chip);
            app.resBasketCoatGround_ = Set(floor);

            MatchSheet.Check(app);

            int sheet = MatchSheet.Atlas;
            Assert.True(sheet > 0);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(sheet)!;
            foreach (Image image in new[] { bar, digit, button, window, chip, floor })
            {
                Assert.Equal(sheet, image.imageAtlasId_);
                Assert.Same(atlas, image.atlasRegion_!.Atlas);
            }
            Assert.Equal(0, held.imageAtlasId_);
            // each picture's pixels are where its region says
            atlas.Apply();
            // the texture holds the rows the pictures reach (counted from the top), not the whole layout
            int rows = atlas.imgAtlas_!.image_!.Height;
            Assert.True(rows < MatchSheet.SIZE);
            EngineColor[] px = atlas.imgAtlas_!.image_!.GetPixels(0, 0, MatchSheet.SIZE, rows);
            foreach ((Image image, uint argb) in new[] { (bar, 0xFF112233u), (window, 0xFFAABBCCu), (floor, 0xFF102030u) })
            {
                ImageAtlas.AtlasRegion r = image.atlasRegion_!;
                foreach ((int x, int y) in new[] { (0, 0), (image.GetWidth() - 1, image.GetHeight() - 1) })
                {
                    EngineColor c = px[(rows - 1 - (r.Y + y)) * MatchSheet.SIZE + r.X + x];
                    Assert.Equal(((argb >> 16) & 0xFF) / 255f, c.r, 2);
                    Assert.Equal((argb & 0xFF) / 255f, c.b, 2);
                }
            }
        }

        [Fact]
        public void An_unchanged_set_leaves_the_sheet_as_it_is()
        {
            AppData app = scope_.App;
            Image first = Pic(20, 10, unchecked((int)0xFF223344));
            app.resMapChip_ = Set(first);
            MatchSheet.Check(app);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas)!;
            ImageAtlas.AtlasRegion region = first.atlasRegion_!;
            MatchSheet.Check(app);
            Assert.Same(atlas, ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas));
            Assert.Same(region, first.atlasRegion_);
        }

        [Fact]
        public void Checking_a_sheet_whose_sets_are_unchanged_allocates_nothing()
        {
            AppData app = scope_.App;
            app.resMapChip_ = Set(Pic(20, 10, unchecked((int)0xFF223344)));
            MatchSheet.Check(app);
            MatchSheet.Check(app);
            long before = GC.GetAllocatedBytesForCurrentThread();
            MatchSheet.Check(app);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Pictures of one colour each, of the sizes of a content set's pictures (read from their PNG headers).
        private static Image[] SetPictures(string set, int colourBase)
        {
            var pictures = new List<Image>();
            foreach (string file in Directory.GetFiles(Path.Combine(game.tests.support.Repo.Content, "sets", set), "*.png").OrderBy(f => f, StringComparer.Ordinal))
            {
                byte[] head = new byte[24];
                using (FileStream stream = File.OpenRead(file)) stream.ReadExactly(head);
                int w = head[16] << 24 | head[17] << 16 | head[18] << 8 | head[19];
                int h = head[20] << 24 | head[21] << 16 | head[22] << 8 | head[23];
                pictures.Add(Pic(w, h, unchecked((int)0xFF000000) | (colourBase + pictures.Count * 97) & 0xFFFFFF));
            }
            return pictures.ToArray();
        }

        // The club screen's sets of the game's sizes (the court's tiles not loaded), each picture of its own colour.
        private static void ClubSets(AppData app)
        {
            app.resBasketMatch_ = Set(SetPictures("basket_match", 0x100000));
            app.resCommonNumber_ = Set(SetPictures("common_number", 0x200000));
            app.resBasketCom_ = Set(SetPictures("basket_com", 0x300000));
            app.resCom_ = Set(SetPictures("com", 0x400000));
            app.resBasketCoatGround_ = Set(SetPictures("basket_coatGround", 0x500000));
            app.resMapChip_ = null;
        }

        private static Image[] Pictures(AppData app) => new[] { app.resBasketMatch_, app.resCommonNumber_, app.resBasketCom_, app.resCom_, app.resMapChip_, app.resBasketCoatGround_ }
            .SelectMany(set => set?.img ?? Array.Empty<Image?>()).OfType<Image>().ToArray();

        // Every picture the sheet holds shows its own colour at its region's corners.
        private static int CheckHeld(AppData app, ImageAtlas atlas)
        {
            atlas.Apply();
            int held = 0;
            foreach (Image image in Pictures(app))
            {
                if (image.imageAtlasId_ != MatchSheet.Atlas)
                {
                    // left out: it draws from its own picture
                    Assert.NotNull(image.image_);
                    continue;
                }
                ImageAtlas.AtlasRegion r = image.atlasRegion_!;
                Assert.Same(atlas, r.Atlas);
                Assert.True(r.IsValid());
                EngineColor own = image.GetNativePixels(0, 0, 1, 1)![0];
                foreach ((int x, int y) in new[] { (0, 0), (r.Width - 1, r.Height - 1) })
                {
                    EngineColor c = atlas.imgAtlas_!.GetNativePixels(r.X + x, r.Y + y, 1, 1)![0];
                    Assert.Equal(own, c);
                }
                held++;
            }
            return held;
        }

        [Fact]
        public void The_court_set_coming_and_going_keeps_the_sheet_and_each_picture_in_it_where_it_was()
        {
            AppData app = scope_.App;
            // what a sheet made anew of the match screen's sets holds
            ClubSets(app);
            app.resMapChip_ = Set(SetPictures("image", 0x600000));
            MatchSheet.Check(app);
            int anew = CheckHeld(app, ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas)!);
            scope_.Reset();

            // the club screen's sheet, then the first match
            ClubSets(app);
            MatchSheet.Check(app);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas)!;
            Image[] club = Pictures(app);
            var places = club.ToDictionary(i => i, i => i.atlasRegion_ is { } r && r.IsValid() ? (r.X, r.Y) : (-1, -1));
            Assert.Contains(places.Values, p => p.Item1 < 0);
            Image[] court = SetPictures("image", 0x600000);
            app.resMapChip_ = Set(court);
            MatchSheet.Check(app);
            Assert.Same(atlas, ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas));
            foreach (Image image in club)
            {
                Assert.Equal(places[image], image.atlasRegion_ is { } r && r.IsValid() ? (r.X, r.Y) : (-1, -1));
            }
            Assert.All(court, image => Assert.Equal(MatchSheet.Atlas, image.imageAtlasId_));
            // as many pictures drawn from the sheet as from one made anew, and each reads its own pixels
            Assert.True(CheckHeld(app, atlas) >= anew);
            // (pictures of one size take any of those sizes' places)
            var courtPlaces = court.Select(i => (i.atlasRegion_!.X, i.atlasRegion_.Y, i.GetWidth(), i.GetHeight())).OrderBy(p => p).ToArray();

            // back on the club screen: the court's set goes, the others stay where they were
            foreach (Image image in court) image.Dispose();
            app.resMapChip_ = null;
            MatchSheet.Check(app);
            Assert.Same(atlas, ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas));
            foreach (Image image in club)
            {
                Assert.Equal(places[image], image.atlasRegion_ is { } r && r.IsValid() ? (r.X, r.Y) : (-1, -1));
            }
            CheckHeld(app, atlas);

            // the next match's tiles, loaded anew, take the places the last ones left
            Image[] next = SetPictures("image", 0x700000);
            app.resMapChip_ = Set(next);
            MatchSheet.Check(app);
            Assert.Same(atlas, ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas));
            Assert.Equal(courtPlaces, next.Select(i => (i.atlasRegion_!.X, i.atlasRegion_.Y, i.GetWidth(), i.GetHeight())).OrderBy(p => p).ToArray());
            Assert.True(CheckHeld(app, atlas) >= anew);
        }

        [Fact]
        public void A_new_picture_that_finds_no_room_makes_the_sheet_anew()
        {
            AppData app = scope_.App;
            ClubSets(app);
            MatchSheet.Check(app);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas)!;
            // a court set with a picture larger than the room the sheet has left
            Image wide = Pic(MatchSheet.SIZE - 8, 600, unchecked((int)0xFF135790));
            app.resMapChip_ = Set(SetPictures("image", 0x600000)[0], wide);
            MatchSheet.Check(app);
            ImageAtlas anew = ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas)!;
            Assert.NotSame(atlas, anew);
            // made anew, the sheet has it (it is larger than the others, and goes in before them)
            Assert.Equal(MatchSheet.Atlas, wide.imageAtlasId_);
            CheckHeld(app, anew);
        }
    }
}
