/*
 * Draws the speech balloons, head effects and name plates that CharacterExtras places around a
 * character: Draw_else calls Draw_fukidashi and then Draw_effect with the extras point, and
 * Draw_name calls the name plate. Queue entries are int arrays whose index 0 is the kind and index
 * 1 a running count, negative until the entry starts; the code here only reads them and neither
 * advances nor removes them. Experience effects are passed back to the Draw_getExp methods of
 * CharacterExtras. Balloons come from two shared objects, so each use must set text, colours and
 * spacing before its Draw call.
 */
using venmar.graphics;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.render
{
    // Speech balloons and small effects over a character's head, and the name plate of a user-side player.
    // Only the newest balloon of the character's queue that has started is shown.
    public static class CharacterBalloons
    {
        /// <summary>
        /// Created on first use and then kept for all characters, so whatever one draw sets stays
        /// in place until the next one overwrites it.
        /// </summary>
        private static Balloon? tmpBalloon_;
        private static Balloon? tmpBalloon2_;

        extension(Player self)
        {
            /// <summary>The shared speech balloon, reconfigured before every use.</summary>
            public static Balloon balloon_ => tmpBalloon_ ??= new Balloon("", AppData.COLOR_BLACK);

            /// <summary>The shared name-plate balloon.</summary>
            public static Balloon balloon2_ => tmpBalloon2_ ??= new Balloon("", AppData.COLOR_BLACK);

            /// <summary>The newest balloon that has started, 50 pixels above the extras point.</summary>
            public void Draw_fukidashi(Graphics g, int dx, int dy)
            {
                // Walks from the end because the newest entry is last; entries still waiting to
                // start are skipped, so an older running balloon stays visible until the newer one
                // begins.
                for (int i = self.fukidashiList_.Size() - 1; i >= 0; i--)
                {
                    int[] f = self.fukidashiList_.ElementAt(i);
                    if (f[1] < 0)
                    {
                        continue;
                    }
                    if (f[0] == AppData.EFID_H_FUKIDASHI)
                    {
                        // Index 3 picks the balloon row and index 4 the text within it.
                        Draw_charaFukidasi_cpos(g, dx, dy - 50, f[3], f[4], self);
                    }
                    else if (f[0] == AppData.EFID_H_FUKIDASHI_TENANT)
                    {
                        TenantData[] tenants = AppData.GetInstance().tenantData_;
                        // Both indexes are checked, the tenant first, because the second check
                        // already reads that tenant's text array.
                        if (f[3] >= 0 && f[3] < tenants.Length && f[4] >= 0 && f[4] < tenants[f[3]].tenantUseFukidashi_.Length)
                        {
                            Draw_charaFukidasi_cpos(g, dx, dy - 50, tenants[f[3]].tenantUseFukidashi_[f[4]]);
                        }
                    }
                    // Reached for the first started entry even if its kind is unknown or its
                    // indexes were out of range, so such an entry hides older balloons instead of
                    // letting them through.
                    return;
                }
            }

            /// <summary>Text <paramref name="fukidashiIndex"/> of a balloon row as a balloon; nothing for a text the row lacks.</summary>
            public static void Draw_charaFukidasi_cpos(Graphics g, int dx, int dy, int fukidashiId, int fukidashiIndex, Player? player)
            {
                GuestFukidashiData? row = Player.Get_fukidashiRow(fukidashiId);
                if (row == null || fukidashiIndex < 0 || fukidashiIndex >= row.comment_.Length)
                {
                    return;
                }
                Draw_charaFukidasi_cpos(g, dx, dy, row.comment_[fukidashiIndex]);
            }

            /// <summary>One speech balloon with that text (translated), its tail 19 pixels below the point.</summary>
            public static void Draw_charaFukidasi_cpos(Graphics g, int dx, int dy, string str)
            {
                // Leaves before the shared balloon is touched, so an empty text draws no empty
                // bubble.
                if (str.Length == 0)
                {
                    return;
                }
                Balloon b = Player.balloon_;
                b.Text = LT(str);
                b.TextColor = AppData.COLOR_FUKIDASHI1;
                b.SetShadow(true, AppData.COLOR_FUKIDASHI2);
                b.SetSpace(0, 0, 0, 0, (Balloon.BalloonRender)NoRender);
                // Draw_fukidashi passes a point 50 above the extras point, so the balloon is
                // placed 50 - 19 = 31 pixels above it.
                b.Draw(g, dx, dy + 19);
            }

            // Fills the render callback that SetSpace takes; a speech balloon has nothing to draw
            // besides its text.
            private static void NoRender(Graphics g, float y, RectangleF left, RectangleF right)
            {
            }

            /// <summary>The character's effects that have started, over the extras point.</summary>
            public void Draw_effect(Graphics g, int ox, int oy)
            {
                AppData hub = AppData.GetInstance();
                // Goes oldest to newest, so where effects overlap the later one is painted on top.
                for (int i = 0; i < self.effect_.Size(); i++)
                {
                    int[] e = self.effect_.ElementAt(i);
                    int cnt = e[1];
                    if (cnt < 0)
                    {
                        continue;
                    }
                    switch (e[0])
                    {
                        case AppData.EFID_PLAYER_EXCLAMATION:
                            AppData.DrawSetSeb(g, ox, oy - 27, hub.resBasketCom_, Player.RESBASKETCOM_EXCLAMATION, 0);
                            break;
                        case AppData.EFID_PLAYER_GETEXP:
                        case AppData.EFID_GUEST_GETEXP:
                        case AppData.EFID_GUEST_GETEXP_LVUP:
                            // A shorter entry counts as a gain of 0 instead of failing on the
                            // index.
                            int value = e.Length > 4 ? e[4] : 0;
                            // A character that is neither a school player nor a school guest shows
                            // nothing for these kinds.
                            if (self.paramI_[Player.PARAMI_CHARATYPE] == Player.CHARATYPE_SCHOOL_PLAYER)
                            {
                                Player.Draw_getExp_player(g, ox, oy, self.Get_playerData(), cnt, value);
                            }
                            else if (self.Is_charaType_schoolGuest())
                            {
                                Player.Draw_getExp_guest(g, ox, oy, self.Get_guestData(), cnt, value, e[0] == AppData.EFID_GUEST_GETEXP_LVUP);
                            }
                            break;
                        case AppData.EFID_PLAYER_LVUP:
                            // Alternates two frames, 6 counts each: counts 0 to 5 give frame 0, 6
                            // to 11 frame 1, and 12 starts again.
                            AppData.DrawSetSeb(g, ox, oy - 25, hub.resCom_, Player.RESCOM_LVUP, (cnt % 12) / 6);
                            break;
                        case AppData.EFID_MAIN_GET_RESEARCHPOINT:
                            // Index 3 holds the rise in hundredths of a pixel, cut to whole
                            // pixels: 250 lifts the icon by 2.
                            Icons.Draw_icon(g, ox - 8, oy - e[3] / 100, 4, e[6], null);
                            break;
                        case AppData.EFID_MAIN_GET_ICON:
                            // This kind carries both icon numbers, so its entry needs at least 8
                            // values.
                            Icons.Draw_icon(g, ox - 8, oy - e[3] / 100, e[6], e[7], null);
                            break;
                        case AppData.EFID_MAIN_GET_CHEER:
                            Icons.Draw_icon(g, ox - 8, oy - e[3] / 100, 4, 4, null);
                            break;
                        case AppData.EFID_TRA_DECRETIRED:
                            self.Draw_staminaRefill(g, ox, oy, cnt);
                            break;
                    }
                }
            }

            // The town stamina refill: the meter while it fills, the refill mark over its first frames.
            private void Draw_staminaRefill(Graphics g, int ox, int oy, int cnt)
            {
                int[] anime = AppData.DECRETIRED_ANIME;
                int f = 0;
                // Finds the first table entry above the count. With a table of 5, 10, 15, a count
                // of 7 gives f = 1. A count below the first entry, or one that no entry exceeds,
                // leaves f at 0, and nothing is drawn before or after the animation.
                for (int i = 0; i < anime.Length; i++)
                {
                    if (anime[i] > cnt)
                    {
                        f = i;
                        break;
                    }
                }
                if (f <= 0)
                {
                    return;
                }
                UserData.Draw_meter(g, ox - 9, oy - 37, 2, new[] { self.Get_playerData().Get_townStaminaParcent() });
                // The mark accompanies the meter only in phases 1 and 2; from phase 3 on the meter
                // stands alone.
                if (f > 2)
                {
                    return;
                }
                AppData hub = AppData.GetInstance();
                hub.DrawSeb(g, ox, oy - 34, DataDraw.SebOf(hub.resCom_, Player.RESCOM_DECRETIRED), Player.ImageOf(hub.resCom_, Player.RESCOM_IMG_DECRETIRED), f);
            }

            /// <summary>
            /// The name plate of a user-side player: its position mark and first name on a stretched plate, the
            /// name fitted from size 10 down to 7 into 31 pixels.
            /// </summary>
            public static void Draw_charaFukidasi_positionAndName(Graphics g, int dx, int dy, PlayerData playerData)
            {
                string text = playerData.GetName1();
                int size = StyledText.Get_strFitLen_fontSize(g, text, 10, 31, 7);
                // The 17 is the room for the icon left of the name and the 2 the right margin. A
                // name 31 wide gives a plate of 50: around centre c it starts at c - 25, the icon
                // at c - 23, and the name runs from c - 8 to c + 23.
                int width = StyledText.Get_strLen(g, text, size) + 2 + 17;
                int icon = playerData.Get_positionIconIndex();
                Balloon b = Player.balloon2_;
                // The balloon's own text stays empty because the callback below draws the name
                // itself, with the fitted size.
                b.Text = "";
                b.Seb = null;
                b.TextColor = AppData.COLOR_FUKIDASHI1;
                b.SetShadow(true, AppData.COLOR_FUKIDASHI2);
                // The callback captures this call's name, size, width and icon, so it must be set
                // anew for each plate; a kept one would draw the previous player's name.
                b.SetSpace(0, 0, 0, 0, (Balloon.BalloonRender)((gg, t, left, right) =>
                {
                    int c = (int)((left.left + right.right) / 2);
                    int top = (int)t;
                    AppData hub = AppData.GetInstance();
                    // The three source slices are 3, 34 and 3 pixels wide, a picture of 40 by 13:
                    // left end, middle and right end.
                    hub.Draw_extendImg_yoko(gg, Player.ImageOf(hub.resBasketCom_, Player.RESBASKETCOM_NAMEPLATE), c - width / 2, top, width, 13,
                        new[] { 0, 0, 3, 13 }, new[] { 3, 0, 34, 13 }, new[] { 37, 0, 3, 13 });
                    Icons.Draw_icon(gg, c + 2 - width / 2, top + 2, 16, icon, null);
                    StyledText.DrawString_colorAndFontSize(gg, text, c + width / 2 - 2, top + 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }));
                b.Draw(g, dx, dy - 8);
            }
        }
    }
}
