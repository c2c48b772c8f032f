using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.match;
using game.view;

namespace game.kit.hub
{
    // One texture for the characters. A figure is layered from four part sets (the members' bodies, faces,
    // hands and shoes, or the visitors' bottoms, faces, hands and tops) over a ground shadow, with a ball or
    // goods in the hand now and then: drawn from their own textures, every figure of a crowd changes texture
    // five times or more. The first time characters are drawn, the pictures of the eight part sets, the
    // shadow, the aura, the goods and the ball go into one atlas of their own, so that a whole crowd is
    // drawn from it. A set loaded again (another set object) makes the sheet again.
    //
    // What stands among the characters on the grounds goes into the sheet after them where it fits: the
    // fences and the grounds' other small sets, and the pictures of the map's standing pieces (trees,
    // benches, the facilities) as the grounds' layout names them. Without them a crowd walking past a fence
    // is drawn from two textures in turn, a draw for every change.
    public static partial class HubDrawing
    {
        /// <summary>The side of the characters' atlas: room for every part set's pictures.</summary>
        public const int CHARACTER_SHEET_SIZE = 2048;

        /// <summary>
        /// Rows the characters' sheet keeps free below its lowest picture: the members a new game registers
        /// or a continued save brings are placed after the sheet is first drawn, and fit there, so that their
        /// first club frame does not copy the whole sheet into a taller one (about 9 ms). A megabyte.
        /// </summary>
        public const int CHARACTER_SHEET_SPARE_ROWS = 128;

        // Of the sheet's sets: the part sets come first, the grounds' standing sets from this one on.
        private const int PART_SETS = 8, STANDING_SETS = 10;

        // The sets a hub's sheet was made of, in the order of CharacterSheetSets, and the atlas's slot.
        private sealed class SheetState
        {
            public ResourceManager?[]? sheetSets_;
            public int sheetAtlas_ = -1;
            // the standing pieces' pictures named so far, placed after the sets' wherever the sheet is made
            public readonly List<Image> standing_ = new List<Image>();
        }

        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AppData, SheetState> sheetStates_ = new();

        // The hub's sheet state; the last hub's kept at hand, as every character part drawn asks for it.
        private static SheetState SheetOf(AppData app)
        {
            if (ReferenceEquals(app, lastApp_) && lastState_ != null)
            {
                return lastState_;
            }
            SheetState state = sheetStates_.GetValue(app, _ => new SheetState());
            lastApp_ = app;
            lastState_ = state;
            return state;
        }

        private static AppData? lastApp_;
        private static SheetState? lastState_;

        extension(AppData app)
        {
            /// <summary>The atlas slot of the characters' sheet; -1 before it is made.</summary>
            public int CharacterSheetAtlas => SheetOf(app).sheetAtlas_;

            // The part sets (the first PART_SETS), the sets that lend the sheet one picture each, then (from
            // STANDING_SETS on) the small sets of what stands on the grounds, placed after the characters' where they fit.
            private ResourceManager?[] CharacterSheetSets() => new[]
            {
                app.resBasketPlayerBody_, app.resBasketPlayerFace_, app.resBasketPlayerHand_, app.resBasketPlayerShoes_,
                app.resBasketGuestBottoms_, app.resBasketGuestFace_, app.resBasketGuestHand_, app.resBasketGuestTops_, app.resBasketCom_, app.resCom_,
                app.resMapChipElse_, app.resBaseball_,
            };

            // Whether the hub's sets are still those the sheet was made of (as CharacterSheetSets lists them).
            private bool SheetSetsUnchanged(ResourceManager?[] kept)
            {
                return kept.Length == 12
                    && ReferenceEquals(kept[0], app.resBasketPlayerBody_) && ReferenceEquals(kept[1], app.resBasketPlayerFace_)
                    && ReferenceEquals(kept[2], app.resBasketPlayerHand_) && ReferenceEquals(kept[3], app.resBasketPlayerShoes_)
                    && ReferenceEquals(kept[4], app.resBasketGuestBottoms_) && ReferenceEquals(kept[5], app.resBasketGuestFace_)
                    && ReferenceEquals(kept[6], app.resBasketGuestHand_) && ReferenceEquals(kept[7], app.resBasketGuestTops_)
                    && ReferenceEquals(kept[8], app.resBasketCom_) && ReferenceEquals(kept[9], app.resCom_)
                    && ReferenceEquals(kept[10], app.resMapChipElse_) && ReferenceEquals(kept[11], app.resBaseball_);
            }

            /// <summary>
            /// Pictures of the map's standing pieces, which characters walk among: each goes into the characters'
            /// sheet where it fits (one that does not stays where it was), and again whenever the sheet is made
            /// anew. Before the sheet is made (or while it waits to be made anew) they are only noted.
            /// </summary>
            public void AddToCharacterSheet(IEnumerable<Image> pictures)
            {
                SheetState state = SheetOf(app);
                var added = new List<Image>();
                foreach (Image image in pictures)
                {
                    if (image != null && !image.IsDisposed && !state.standing_.Contains(image))
                    {
                        state.standing_.Add(image);
                        added.Add(image);
                    }
                }
                // a sheet of other sets than today's is made again before the next characters are drawn
                if (added.Count == 0 || state.sheetSets_ == null || state.sheetAtlas_ < 0 || !SameSets(app.CharacterSheetSets(), state.sheetSets_))
                {
                    return;
                }
                added.Sort(Larger);
                PlaceAfterSets(state.sheetAtlas_, added);
            }

            /// <summary>
            /// Makes the characters' sheet of the part sets loaded now when it has not been made of them yet
            /// (again when a set has been loaded since); nothing otherwise. Pictures that do not fit keep their own
            /// textures.
            /// </summary>
            public void Check_characterSheet()
            {
                // asked for every character part drawn: the sheet's sets are compared without making the list
                if (SheetOf(app).sheetSets_ is { } kept && app.SheetSetsUnchanged(kept))
                {
                    return;
                }
                app.MakeCharacterSheet();
            }

            // The sheet made of the hub's sets now (in a method of its own: its lambda's capture would be made
            // on entry, also by every check above that finds the sheet as it is).
            private void MakeCharacterSheet()
            {
                ResourceManager?[] sets = app.CharacterSheetSets();
                SheetOf(app).sheetSets_ = sets;
                var pictures = new List<Image>();
                for (int i = 0; i < PART_SETS; i++)
                {
                    foreach (Image? image in sets[i]?.img ?? Array.Empty<Image?>())
                    {
                        Add(pictures, image);
                    }
                }
                if (pictures.Count == 0)
                {
                    return;
                }
                Add(pictures, Player.ImageOf(app.resBasketCom_, Player.RESBASKETCOM_SHADOW));
                Add(pictures, Player.ImageOf(app.resBasketCom_, Player.RESBASKETCOM_AURA));
                Add(pictures, Player.ImageOf(app.resBasketCom_, Player.RESBASKETCOM_FOOD));
                Add(pictures, Player.ImageOf(app.resCom_, Player.RESCOM_IMG_BALL));
                // the largest first, as the atlases of the boot are filled
                pictures.Sort(Larger);
                var standing = new List<Image>();
                for (int i = STANDING_SETS; i < sets.Length; i++)
                {
                    foreach (Image? image in sets[i]?.img ?? Array.Empty<Image?>())
                    {
                        Add(standing, image);
                    }
                }
                foreach (Image image in SheetOf(app).standing_)
                {
                    Add(standing, image);
                }
                standing.RemoveAll(image => pictures.Contains(image));
                standing.Sort(Larger);
                ImageAtlasManager manager = ImageAtlasManager.GetInstance();
                if (SheetOf(app).sheetAtlas_ < 0)
                {
                    SheetOf(app).sheetAtlas_ = manager.GetAtlasCount();
                }
                manager.CreateImageAtlas(SheetOf(app).sheetAtlas_, CHARACTER_SHEET_SIZE, CHARACTER_SHEET_SIZE, Image.Format.ARGB32, Image.Filter.Default, rowsAsPlaced: true, spareRows: CHARACTER_SHEET_SPARE_ROWS);
                bool locked = manager.LockApply;
                manager.LockApply = true;
                try
                {
                    foreach (Image image in pictures)
                    {
                        if (image.SetImageAtlasId(SheetOf(app).sheetAtlas_) != Image.Result.Success)
                        {
                            image.SetImageAtlasId(-1);
                        }
                    }
                    PlaceAfterSets(SheetOf(app).sheetAtlas_, standing);
                }
                finally
                {
                    manager.LockApply = locked;
                    if (!locked)
                    {
                        manager.ApplyReserved();
                    }
                }
            }

            // The largest first, as the atlases of the boot are filled.
            private static int Larger(Image a, Image b) => ((long)b.GetWidth() * b.GetHeight()).CompareTo((long)a.GetWidth() * a.GetHeight());

            // Pictures that join the sheet where they fit; one that does not goes back to the atlas it was in
            // (or its own texture). The sheet's texture is made again once, after them.
            private static void PlaceAfterSets(int sheet, List<Image> pictures)
            {
                ImageAtlasManager manager = ImageAtlasManager.GetInstance();
                bool locked = manager.LockApply;
                manager.LockApply = true;
                try
                {
                    foreach (Image image in pictures)
                    {
                        int before = image.imageAtlasId_;
                        if (before == sheet && image.atlasRegion_ != null && image.atlasRegion_.IsValid())
                        {
                            continue;
                        }
                        if (image.SetImageAtlasId(sheet) != Image.Result.Success && image.SetImageAtlasId(before == sheet ? -1 : before) != Image.Result.Success)
                        {
                            image.SetImageAtlasId(-1);
                        }
                    }
                }
                finally
                {
                    manager.LockApply = locked;
                    if (!locked)
                    {
                        manager.ApplyReserved();
                    }
                }
            }

            private static void Add(List<Image> pictures, Image? image)
            {
                if (image != null && !image.IsDisposed && !pictures.Contains(image))
                {
                    pictures.Add(image);
                }
            }

            private static bool SameSets(ResourceManager?[] a, ResourceManager?[] b)
            {
                for (int i = 0; i < a.Length; i++)
                {
                    if (!ReferenceEquals(a[i], b[i]))
                    {
                        return false;
                    }
                }
                return true;
            }
        }
    }
}
