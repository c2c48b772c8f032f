/*
 * Plays the shop from the main menu of a new game, once to buy a drink with shopping points and
 * once to inspect the pictures of the facilities for sale. Both tests open the shop's menu entry,
 * walk there with Choose and let PlayUntil carry the game through the talks until the wanted form
 * is on top. TopOf tells them whether that form has arrived. The facilities test then works on
 * recorded draw calls, grouping them by clip rectangle to find each row's picture.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.engine;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;
using game.screens.core;

namespace game.tests.screens.club
{
    /// <summary>
    /// The shop reached as a player reaches it in a new game: the menu, its club-management row, the shop, a
    /// purchase; the facilities for sale, each picture whole in its row.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ShopPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public ShopPlayTests()
        {
            play_.StartNewGame("ブルーウイング", colour: 1);
        }

        public void Dispose()
        {
            // The shop's help state hangs on the AppData instance, so it is reset after each test,
            // before the harness is disposed, to keep one test's explanations from affecting the
            // next.
            AppData.GetInstance().shopHelp_.SetHelpMsgInit();
            play_.Dispose();
        }

        private TitleRig Rig => play_.Rig;

        /// <summary>
        /// Gives null when another form, or none of this kind, is on top, so it serves both as a
        /// waiting condition and as a check.
        /// </summary>
        private SubForm? TopOf(int type) => Rig.Top is SubForm { } s && s.type_ == type ? s : null;

        // Down the menu until the highlighted row is the one asked for, then select.
        private void Choose(int menuId)
        {
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            // At most ten presses are made. The check after the loop fails if the row was not
            // reached, before a wrong row can be selected.
            for (int i = 0; i < 10 && menu.Menu().MenuIdAt(menu.select_) != menuId; i++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(menuId, menu.Menu().MenuIdAt(menu.select_));
            Rig.Press(Canvas.KEY_SELECT);
        }

        [Fact]
        public void From_the_menu_the_shop_opens_and_a_drink_is_bought_with_shopping_points()
        {
            UserData u = UserData.GetInstance();
            u.Open_menu(UserData.MENUOPENID_05_SHOP, true, false);
            // Points are added first and the balance read afterwards, so the later comparison
            // covers the purchase alone, whatever the new game started with.
            u.Add_researchPoint(UserData.COSTTYPE_RP_SHOPPING, 500);
            int points = u.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING);
            ItemData drink = play_.Hub.itemData_[0];
            int held = drink.haveNum_;

            Rig.Press(Canvas.KEY_SOFT2);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, TopOf(SubForm.TYPE_MAIN_MENU)?.type_);
            Choose(MenuScreen.MENU_MANAGE);
            Choose(MenuScreen.MENU_SHOP);
            // the keeper's welcome talk, answered, then the entrance
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_SHOP_TOP) != null, 400));
            Assert.False(u.Is_menuOpenFlag(UserData.MENUOPENID_05_SHOP, true));
            Assert.True(Rig.Drew("アイテムを買う"));

            Rig.Press(Canvas.KEY_SELECT);           // buy items (the shop's explanation first)
            // The shop's explanation may come between the key and the list, so the test waits for
            // the form instead of expecting it at once.
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_SHOP_ITEMSELECT) != null, 400));
            SubForm list = TopOf(SubForm.TYPE_SHOP_ITEMSELECT)!;
            // The list starts on the first item, the same object whose held number was noted
            // above, so the count compared later belongs to the item bought.
            Assert.Same(drink, list.Shop().Get_shopItemSelected());
            Rig.Press(Canvas.KEY_SELECT);
            Assert.NotNull(TopOf(SubForm.TYPE_SHOP_ITEMSELECT2));
            // The first select on the second form does not finish the purchase; the next one does
            // and returns to the same list.
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(list, Rig.Top);
            // Compared as a pair, so that receiving the item and paying for it are checked
            // together: one more held, and the points less its price.
            Assert.Equal((held + 1, points - drink.price_), (drink.haveNum_, u.GetResearchPoint(UserData.COSTTYPE_RP_SHOPPING)));
            Assert.True(Rig.Drew("まいどあり!"));

            // One step back leaves the list and the second leaves the shop's entrance.
            Rig.Press(Canvas.KEY_SOFT2);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.Null(TopOf(SubForm.TYPE_SHOP_TOP));
        }

        [Fact]
        public void Every_facility_for_sale_shows_its_whole_picture_fitted_inside_its_rows_box()
        {
            UserData u = UserData.GetInstance();
            u.Open_menu(UserData.MENUOPENID_05_SHOP, true, false);
            // The map-chip sets are put in place before the shop is opened, as the facilities'
            // pictures are drawn from them.
            play_.Hub.resMapChipMain_ = ClubScreenRig.Set("baseball_mapchipMain");
            play_.Hub.resMapChipElse_ = ClubScreenRig.Set("baseball_mapchipElse");
            Rig.Press(Canvas.KEY_SOFT2);
            Choose(MenuScreen.MENU_MANAGE);
            Choose(MenuScreen.MENU_SHOP);
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_SHOP_TOP) != null, 400));
            // The cursor starts on the first counter, so one step up wraps round to the last.
            Rig.Press(Canvas.KEY_UP);               // round to the facilities' counter
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_SHOP_TENANT) != null, 400));
            SubForm list = TopOf(SubForm.TYPE_SHOP_TENANT)!;
            int n = list.Shop().Tenants.Count;
            Assert.True(n >= 3, "the shop offers " + n + " facilities");

            // down the whole list, a frame on each row: every picture drawn into a box of the list shows all of
            // its pixels inside that box, and fills the box across or down at least half way
            HashSet<TenantData> shown = new HashSet<TenantData>();
            int screenH = Rig.Backend.ScreenHeight;
            for (int i = 0; i < n; i++)
            {
                Rig.Frames(1);
                // The largest fill in the frame's colour is the box around the whole list.
                ScreenRect listBox = Rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();
                // Keeps textured quads clipped to a rectangle that lies inside the list and is
                // narrower than it, which singles out the rows' picture boxes. Quads with the same
                // clip are grouped, so a facility drawn from several pieces counts as one picture.
                var pictures = Rig.Backend.Draws
                    .Where(d => d.Kind == DrawKind.Quad && d.Texture is RecordingTexture)
                    .Select(d => (Clip: DrawnRects.ClipOf(d, screenH), Pixels: DrawnRects.Pixels(d, screenH)))
                    .Where(p => p.Clip is ScreenRect c && listBox.Holds(c) && c.Width < listBox.Width && p.Pixels.Count > 0)
                    .GroupBy(p => p.Clip!.Value)
                    .ToList();
                // There must be one picture per visible row. Near the end fewer may remain: with 7
                // facilities and a scroll value of 5, no more than 2 are left to show.
                Assert.Equal(Math.Min(ShopScreen.SHOP_TENANT_ROWS, n - list.scrollValue_), pictures.Count);
                foreach (var picture in pictures)
                {
                    ScreenRect box = picture.Key;
                    List<ScreenRect> pixels = picture.SelectMany(p => p.Pixels).ToList();
                    // Joins all the pieces into one rectangle covering the whole picture, so a
                    // single piece outside the box is enough to fail.
                    ScreenRect drawn = pixels.Aggregate((a, b) => a.Union(b));
                    Assert.True(box.Holds(drawn), "row " + i + ": a picture drawn over " + drawn + " is cut by its box " + box);
                    // Half the box in one direction is enough, since a picture may be tall or
                    // wide: in a box of 40 by 30 it must be at least 20 wide or 15 high.
                    Assert.True(drawn.Width >= box.Width / 2 || drawn.Height >= box.Height / 2, "row " + i + ": a picture of " + drawn + " in a box of " + box);
                }
                shown.Add(list.Shop().Get_shopTenantSelected()!);
                Rig.Press(Canvas.KEY_DOWN);
            }
            // One selected facility was noted per step, so n distinct ones after n steps prove
            // that the walk reached every facility and repeated none.
            Assert.Equal(n, shown.Count);
        }
    }
}
