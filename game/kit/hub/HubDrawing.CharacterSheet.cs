using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.view;

namespace game.kit
{
    // One texture for the characters. A figure is layered from four part sets (the members' bodies, faces,
    // hands and shoes, or the visitors' bottoms, faces, hands and tops) over a ground shadow, with a ball or
    // goods in the hand now and then: drawn from their own textures, every figure of a crowd changes texture
    // five times or more. The first time characters are drawn, the pictures of the eight part sets, the
    // shadow, the aura, the goods and the ball go into one atlas of their own, so that a whole crowd is
    // drawn from it. A set loaded again (another set object) makes the sheet again.
    public static partial class HubDrawing
    {
        /// <summary>The side of the characters' atlas: room for every part set's pictures.</summary>
        public const int CHARACTER_SHEET_SIZE = 2048;

        // The sets a hub's sheet was made of, in the order of CharacterSheetSets, and the atlas's slot.
        private sealed class SheetState
        {
            public ResourceManager?[]? sheetSets_;
            public int sheetAtlas_ = -1;
        }

        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AppData, SheetState> sheetStates_ = new();

        private static SheetState SheetOf(AppData app) => sheetStates_.GetValue(app, _ => new SheetState());

        extension(AppData app)
        {
            /// <summary>The atlas slot of the characters' sheet; -1 before it is made.</summary>
            public int CharacterSheetAtlas => SheetOf(app).sheetAtlas_;

            // The part sets, then the sets that lend the sheet one picture each.
            private ResourceManager?[] CharacterSheetSets() => new[]
            {
                app.resBasketPlayerBody_, app.resBasketPlayerFace_, app.resBasketPlayerHand_, app.resBasketPlayerShoes_,
                app.resBasketGuestBottoms_, app.resBasketGuestFace_, app.resBasketGuestHand_, app.resBasketGuestTops_, app.resBasketCom_, app.resCom_,
            };

            /// <summary>
            /// Makes the characters' sheet of the part sets loaded now when it has not been made of them yet
            /// (again when a set has been loaded since); nothing otherwise. Pictures that do not fit keep their own
            /// textures.
            /// </summary>
            public void Check_characterSheet()
            {
                ResourceManager?[] sets = app.CharacterSheetSets();
                if (SheetOf(app).sheetSets_ != null && SameSets(sets, SheetOf(app).sheetSets_))
                {
                    return;
                }
                SheetOf(app).sheetSets_ = sets;
                var pictures = new List<Image>();
                for (int i = 0; i < 8; i++)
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
                pictures.Sort((a, b) => ((long)b.GetWidth() * b.GetHeight()).CompareTo((long)a.GetWidth() * a.GetHeight()));
                ImageAtlasManager manager = ImageAtlasManager.GetInstance();
                if (SheetOf(app).sheetAtlas_ < 0)
                {
                    SheetOf(app).sheetAtlas_ = manager.GetAtlasCount();
                }
                manager.CreateImageAtlas(SheetOf(app).sheetAtlas_, CHARACTER_SHEET_SIZE, CHARACTER_SHEET_SIZE, Image.Format.ARGB32, Image.Filter.Default);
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
                }
                finally
                {
                    manager.LockApply = locked;
                    ImageAtlas? atlas = manager.GetAtlas(SheetOf(app).sheetAtlas_);
                    if (!locked && atlas != null && atlas.reservedApply_)
                    {
                        atlas.Apply();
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
