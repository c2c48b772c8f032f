using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

namespace game.render
{
    // What a character shows besides its figure, drawn by the depth-sorted list just in front of it: the
    // key-player star, sweat, its balloon, the stamina bar, the ball-taken mark, its effects and its name plate;
    // and the experience it gains, counting up over its head.
    public static class CharacterExtras
    {
        public static readonly int COLOR_EXP_BAR = Graphics.GetColorOfRGB(2, 248, 56);

        /// <summary>The sweat drops beside the head by facing: (-19, -38) facing 0 and 1, (4, -38) facing 2 and 3.</summary>
        public static readonly int[][] EF_SWEAT_OFF = { new[] { -19, -38 }, new[] { -19, -38 }, new[] { 4, -38 }, new[] { 4, -38 } };

        public const int RESCOMMON2_SWEAT = 0;

        public static readonly int COLOR_STAMINA_FRAME = Graphics.GetColorOfRGB(41, 14, 0);

        public static readonly int COLOR_STAMINA_EMPTY = Graphics.GetColorOfRGB(117, 21, 0);

        extension(Player self)
        {
            /// <summary>The extras at the figure's extras point (x, y).</summary>
            public void Draw_else(Graphics g, int x, int y)
            {
                AppData hub = AppData.GetInstance();
                bool match = UserData.isBasketForm_;
                if (match && self.Is_matchChara() && !self.Get_playerData().Is_cpuData() && self.Is_keyPlayer())
                {
                    Image? star = Player.ImageOf(hub.resBasketCom_, Player.RESBASKETCOM_KEYPLAYER);
                    if (star != null)
                    {
                        g.DrawImage(star, x - star.GetWidth() / 2, y - 38);
                    }
                }
                if (self.Is_sweatShown(match))
                {
                    int a = self.frame_ % 18;
                    int[] off = EF_SWEAT_OFF[self.direct_ & 3];
                    AppData.DrawSetSeb(g, x + off[0], y + off[1], hub.resCommon2_, RESCOMMON2_SWEAT, a / 3 + 2 * ((self.direct_ & 3) / 2));
                }
                // without a balloon in the queue there is nothing to show, whatever the club screen's state
                if (self.fukidashiList_.Size() > 0)
                {
                    IClubScene? club = hub.clubScene_;
                    if (match || club == null || !club.Is_building())
                    {
                        self.Draw_fukidashi(g, x, y);
                    }
                }
                if (match && self.Is_staminaBarShown())
                {
                    self.Draw_staminaBar(g, x, y);
                }
                if (match && self.paramI_[Player.PARAMI_ANIME_ID] == Player.ANIMEID_BASKET_BALLTAKEN)
                {
                    AppData.DrawSetSeb(g, x, y - 27, hub.resBasketCom_, Player.RESBASKETCOM_EXCLAMATION, 0);
                }
                self.Draw_effect(g, x, y);
                self.Note_elsePoint(x, y);
            }

            // Whether the sweat shows this frame: in 6 frames of 18, and whether the character is tired is asked only then.
            private bool Is_sweatShown(bool match)
            {
                return self.frame_ % 18 < 6
                    && (match ? self.Get_playerData().Is_matchTried() : !self.Is_charaType_schoolGuest() && self.Get_playerData().Is_townTried());
            }

            // Where the extras were last laid: the effects started later show from there.
            private void Note_elsePoint(int x, int y)
            {
                self.effect_pos[0] = x;
                self.effect_pos[1] = y;
            }

            /// <summary>
            /// The extras at (x, y) when they surely show nothing now: outside a match, no sweat frame of a tired
            /// character, no started balloon the club screen lets show and no effect that has started. Then only their
            /// point is noted, as <see cref="Draw_else"/> would, and the answer is true; otherwise nothing is done.
            /// </summary>
            public bool Pass_elseBlank(int x, int y)
            {
                if (UserData.isBasketForm_)
                {
                    return false;
                }
                if (self.Is_sweatShown(false))
                {
                    return false;
                }
                for (int i = 0; i < self.fukidashiList_.Size(); i++)
                {
                    if (self.fukidashiList_.ElementAt(i)[1] >= 0)
                    {
                        IClubScene? club = AppData.GetInstance().clubScene_;
                        if (club == null || !club.Is_building())
                        {
                            return false;
                        }
                        break;
                    }
                }
                for (int i = 0; i < self.effect_.Size(); i++)
                {
                    if (self.effect_.ElementAt(i)[1] >= 0)
                    {
                        return false;
                    }
                }
                self.Note_elsePoint(x, y);
                return true;
            }

            // The stamina bar: as wide as the maximum stamina allows (8 to 26), yellow when full, red when empty.
            private void Draw_staminaBar(Graphics g, int x, int y)
            {
                int max = PlayerData.Get_physicalHpMax(self);
                int now = PlayerData.Get_physicalHp(self);
                int b = GameUtil.RateConvert(max, PlayerData.PHYSICALHP_MIN, PlayerData.PHYSICALHP_MAX, 8, 26, true);
                g.SetColor(COLOR_STAMINA_FRAME);
                g.FillRect(x - b / 2, y - 34, b - 1, 3);
                g.SetColor(COLOR_STAMINA_EMPTY);
                g.FillRect(x - b / 2 + 1, y - 33, b - 2, 2);
                int w = GameUtil.RateConvert(now, max, 0, b - 2, 0, true);
                int green = GameUtil.RateConvert(now, max, 0, 255, 0, true);
                g.SetColor(Graphics.GetColorOfRGB(255, green, 0));
                g.FillRect(x - b / 2 + 1, y - 33, w, 2);
            }

            /// <summary>The name plate over the extras point: higher while the stamina bar or the key-player star shows.</summary>
            public void Draw_name(Graphics g, int x, int y)
            {
                int py = y - 43;
                if (UserData.isBasketForm_)
                {
                    if (self.Is_staminaBarShown())
                    {
                        py = y - 47;
                    }
                    else if (!self.Get_playerData().Is_cpuData() && self.Is_keyPlayer())
                    {
                        py = y - 46;
                    }
                }
                Player.Draw_charaFukidasi_positionAndName(g, x, py, self.Get_playerData());
            }

            /// <summary>A club member's display: the panel, the popping gain, then the experience bar filling.</summary>
            public static void Draw_getExp_player(Graphics g, int ox, int oy, PlayerData playerData, int effCnt, int addExp)
            {
                AppData hub = AppData.GetInstance();
                int i = Player.Get_reachedPhase(Player.GETEXP_PLAYER_ANIME, effCnt);
                int s = i >= 2 && i <= 5 ? 1 : 0;
                int panel = i == 0 || i == 6 ? 0 : i <= 2 ? 1 : 2;
                hub.DrawSeb(g, ox, oy - 29 + s, DataDraw.SebOf(hub.resCom_, Player.RESCOM_EXP_PANEL), Player.ImageOf(hub.resCom_, Player.RESCOM_IMG_EXP_PANEL), panel);
                if (i >= 3 && i <= 5)
                {
                    int lv = playerData.lv_;
                    int w = lv >= PlayerData.LV_MAX ? 25 : GameUtil.RateConvert(playerData.exp_, 0, PlayerData.Get_nextLvUpExp(lv), 0, 25, true);
                    g.SetColor(COLOR_EXP_BAR);
                    g.FillRect(ox - 12, oy - 40 + s, w, 2);
                    return;
                }
                if (i == 1 || i == 2)
                {
                    Seb? label = DataDraw.SebOf(hub.resCom_, Player.RESCOM_EXP_LABEL);
                    int[]? sp = label?.GetSprite(0, 0);
                    int w = sp != null ? sp[Seb.SP_W] : 0;
                    int n = AppData.GetFig(addExp);
                    int half = (w + 8 * n + 1) / 2;
                    int jump = (int)GameUtil.GetParabolaValue(3, 8, effCnt - 2);
                    int y = oy + s + Player.GETEXP_PLAYER_AY[1] - 3 - jump;
                    int ly = y - 15 - (Texts.Zh_CN() ? 2 : 0);
                    hub.DrawSeb(g, ox - half, ly, label, Player.ImageOf(hub.resCom_, Player.RESCOM_IMG_EXP_LABEL), 0);
                    hub.DrawNumImage(g, 13, addExp, ox + half, y - 17, 0, Graphics.ANCHOR_RIGHT);
                }
            }

            /// <summary>A visitor's display, or its level-up display: panel, counter, gain, meter, sparkle and level-up sign.</summary>
            public static void Draw_getExp_guest(Graphics g, int ox, int oy, GuestData guestData, int effCnt, int addExp, bool isLvUpEffect)
            {
                AppData hub = AppData.GetInstance();
                int[] table = isLvUpEffect ? Player.GETEXP_GUEST_LVUP_ANIME : Player.GETEXP_GUEST_ANIME;
                int f = Player.Get_reachedPhase(table, effCnt);
                if (f == table.Length)
                {
                    f = 0;
                }
                AppData.DrawSetSeb(g, ox, oy - 23, hub.resBasketCom_, Player.RESBASKETCOM_GUEST_EXP_PANEL, isLvUpEffect || f > 0 ? 1 : 0);
                if (isLvUpEffect || f > 0)
                {
                    UserData.GetInstance().Draw_basketExp(g, ox - 13, oy - 58);
                }
                if (!isLvUpEffect && (f == 1 || f == 2))
                {
                    hub.Draw_plusValue(g, ox, oy - 44, addExp, 37, 2, 11);
                }
                int lv = guestData.Get_lv();
                if (isLvUpEffect ? f <= 2 : f >= 3)
                {
                    int value = isLvUpEffect ? 100 : GameUtil.RateConvert(guestData.paramI_[3], 0, GuestData.Get_nextLvUpExp(lv), 0, 100, true);
                    UserData.Draw_meter(g, ox - 14, oy - 43, 5, new[] { value });
                }
                if (isLvUpEffect && f <= 2)
                {
                    AppData.DrawSetSeb(g, ox - 1, oy - 41, hub.resCommonEffect_, 3, f);
                }
                if (isLvUpEffect && f >= 3)
                {
                    int d = f == 3 ? -3 : f == 5 ? -1 : 0;
                    AppData.DrawSetSeb(g, ox - 21, oy - 49 + d, hub.resBasketCom_, Player.RESBASKETCOM_GUEST_LVUP, f % 2);
                }
            }
        }
    }
}
