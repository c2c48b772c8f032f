using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;

namespace game.kit.hub
{
    // The drawing of the club screen's pop-up news lines: the first two queued ones, each a help balloon
    // (a one-line strip with a small character on its left) sliding up from the bottom edge.
    public static partial class HubDrawing
    {
        private static readonly int[] BALLOON_LEFT = { 0, 0, 25, 22 };
        private static readonly int[] BALLOON_CENTER = { 25, 0, 210, 22 };
        private static readonly int[] BALLOON_RIGHT = { 235, 0, 5, 22 };

        // The facility parameters a facility level-up shows the gains of.
        private static readonly int[] TENANT_LVUP_PARAMS = { 0, 2, 3 };

        /// <summary>The facility level-up line's colour.</summary>
        private static readonly int POPUP_TENANT_LVUP_COLOR = Graphics.GetColorOfRGB(0, 15, 115);

        // Each hub's heights of its two visible pop-ups as last drawn.
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AppData, int[]> popupHeights_ = new();

        // the hub whose table was asked for last, and that table
        private sealed record LastHeights(WeakReference<AppData> Hub, int[] Heights);

        private static LastHeights? lastHeights_;

        extension(AppData app)
        {
            /// <summary>The heights of the two visible pop-ups as last drawn (entries 0 and 1).</summary>
            public int[] drawPopupMessage_heights
            {
                get
                {
                    // the club screen asks for the same hub's table every frame: the last answer is kept
                    // (weakly, as the table holds the hub) and replaced whole, so that any thread may ask
                    LastHeights? last = lastHeights_;
                    if (last != null && last.Hub.TryGetTarget(out AppData? hub) && ReferenceEquals(hub, app))
                    {
                        return last.Heights;
                    }
                    int[] heights = popupHeights_.GetValue(app, _ => new int[100]);
                    lastHeights_ = new LastHeights(new WeakReference<AppData>(app), heights);
                    return heights;
                }
            }

            /// <summary>Draws the live pop-ups stacked up from <paramref name="bottom"/>, the first on top, clipped to the part above it.</summary>
            public void DrawPopupMessage(Graphics g, int bottom)
            {
                GameView view = GameView.GetInstance();
                int x = GamePad.GetInstance().GetMode() == GamePad.MODE_OVERLAP ? view.GetSideSoftWidth() : 0;
                int n = Math.Min(AppData.POPUP_LIVE, app.popupMessages_.Count);
                int top = bottom;
                bool any = false;
                // the table is looked up once: each lookup goes through the weak table of the hub
                int[] heights = app.drawPopupMessage_heights;
                for (int i = 0; i < AppData.POPUP_LIVE; i++)
                {
                    heights[i] = 0;
                    if (i >= n)
                    {
                        continue;
                    }
                    int[] p = app.popupMessages_[i].param;
                    if (p[AppData.POPUPP_COUNTER] < 0)
                    {
                        continue;
                    }
                    int h = AppData.GetPopupHeight(i, p[AppData.POPUPP_COUNTER], p[AppData.POPUPP_TIME]);
                    heights[i] = h;
                    top -= Math.Max(0, h);
                    any |= h > 0;
                }
                if (!any)
                {
                    return;
                }
                g.PushClip(0, 0, view.GetGameWidth(), bottom);
                try
                {
                    for (int i = 0; i < n; i++)
                    {
                        int h = heights[i];
                        if (h <= 0)
                        {
                            continue;
                        }
                        PopupMessage m = app.popupMessages_[i];
                        app.Draw_helpMessage(g, m.Text, x, top, m.param[AppData.POPUPP_CHARA], m.Kind, m.intAry);
                        top += h;
                    }
                }
                finally
                {
                    g.PopClip();
                }
            }

            /// <summary>The width of a balloon: the view less both side pads, at least 240.</summary>
            public static int GetHelpMessageWidth()
            {
                GameView view = GameView.GetInstance();
                return Math.Max(240, view.GetGameWidth() - 2 * view.GetSideSoftWidth());
            }

            /// <summary>One help balloon at (x, y): the strip, the character on its left, then the figure and the text of the kind.</summary>
            public void Draw_helpMessage(Graphics g, string text, int x, int y, int character, int kind, int[]? intAry)
            {
                int w = GetHelpMessageWidth();
                Image? back = app.resCom_?.GetImage(AppData.RESCOM_IMG_HELP_BALLOON);
                if (w > 240)
                {
                    app.Draw_extendImg_yoko(g, back, x, y, w, BALLOON_LEFT[3], BALLOON_LEFT, BALLOON_CENTER, BALLOON_RIGHT);
                }
                else if (back != null)
                {
                    AppData.DrawPiece(g, back, x, y, 0, 0, back.GetWidth(), back.GetHeight());
                }

                g.PushClip(x, y, 20, 20);
                try
                {
                    if (character == AppData.POPUPCHARA_OZZLET)
                    {
                        AppData.DrawSetSeb(g, x + 10, y + 30, app.resCom_, AppData.RESCOM_SEB_CHARA_OZZLET, 0);
                    }
                    else if (character == AppData.POPUPCHARA_MARROWBY)
                    {
                        // The shop keeper is a window character: his head, facing the text, in the well.
                        AppData.DrawSetSeb(g, x + 10, y + 10 + WindowCharacters.WINDOWCHARA_HEAD_DY, app.resCom_, AppData.RESCOM_SEB_CHARA_MARROWBY, 0);
                    }
                    else
                    {
                        WindowCharacters.Draw_windowCharaClip(g, x - 3, y + 1, WindowCharacters.WINDOWCHARAID_HISHOKO, 0, 0, 30, 19, 1);
                    }
                }
                finally
                {
                    g.PopClip();
                }

                int textX;
                int room;
                switch (kind)
                {
                    case 5:
                    case 13:
                    case 27:
                    case 35:
                    case 37:
                        if (intAry == null || intAry.Length == 0)
                        {
                            return;
                        }
                        app.DrawPopupFigure(g, x, y, kind, intAry[0]);
                        textX = x + 48;
                        room = w - 54;
                        break;
                    case TenantData.POPUPID_TENANT_LVUP:
                        if (intAry == null || intAry.Length == 0)
                        {
                            return;
                        }
                        app.DrawTenantLevelUp(g, x, y, w, intAry[0]);
                        return;
                    default:
                        textX = x + 28;
                        room = w - 32;
                        break;
                }
                int size = FitPopupFontSize(g, text, room);
                g.SetColor(AppData.COLOR_BLACK);
                DrawPopupText(g, text, textX, y + (12 - size) / 2 + 6, size);
            }

            /// <summary>The largest size from 12 down to 7 at which the text, its tags left out and room kept for its pictures, fits.</summary>
            public static int FitPopupFontSize(Graphics g, string text, int room)
            {
                string plain = AppData.Get_removeTagStr(text);
                int size = StyledText.Get_strFitLen_fontSize(g, plain, 12, room - 18 * AppData.Get_picTagNum(text), 7);
                return Math.Max(7, size);
            }

            // A text at a font size in the current colour; a marked-up one (colours, pictures) through the text layout.
            private static void DrawPopupText(Graphics g, string text, int x, int y, int size)
            {
                g.PushFont(size);
                try
                {
                    if (text.IndexOf('<') >= 0)
                    {
                        g.DrawString2(text, x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }
                    else
                    {
                        g.DrawString(text, x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }
                }
                finally
                {
                    g.PopFont();
                }
            }

            // The small figure of a player (kinds 5 and 13) or a guest (27, 35, 37), clipped beside the character.
            private void DrawPopupFigure(Graphics g, int x, int y, int kind, int row)
            {
                bool player = kind == 5 || kind == 13;
                bool cheer = kind == 13 || kind == 35;
                int d = (cheer ? 2 : 0) + (player ? 1 : 0);
                g.PushClip(x + 16, y, 40, 19);
                try
                {
                    if (player)
                    {
                        PlayerData pd = app.playerData_[row];
                        int uniform = app.teamData_.Length > 0 ? app.teamData_[0].Get_uniformId() : 0;
                        Player.Draw_subWindow(g, x + 36, y + 26 + d, row, uniform, pd.Get_shoesImgId(), pd.Get_handImgId(),
                            cheer ? 13 : 0, cheer ? 1 : 0, 1, cheer ? 0x40000 : 0, pd.Get_faceImgDataId(), -1, -1);
                    }
                    else
                    {
                        Player.Draw_subWindow_guest(g, x + 36, y + 26 + d, row, cheer ? 39 : 23, cheer ? 1 : 0, 1, cheer ? 0x40000 : 0, -1, -1);
                    }
                }
                finally
                {
                    g.PopClip();
                }
            }

            /// <summary>The gains of a facility's parameters 0, 2 and 3 from the level before to <paramref name="lv"/>; 0 where none.</summary>
            public static int[] GetTenantLevelUpGains(TenantData tenant, int lv)
            {
                int[] gains = new int[TENANT_LVUP_PARAMS.Length];
                for (int i = 0; i < gains.Length; i++)
                {
                    gains[i] = tenant.Get_param(TENANT_LVUP_PARAMS[i], lv) - tenant.Get_param(TENANT_LVUP_PARAMS[i], lv - 1);
                }
                return gains;
            }

            // A facility level-up: "name Lv n up" in dark blue, then each parameter gain with its icon.
            private void DrawTenantLevelUp(Graphics g, int x, int y, int w, int row)
            {
                TenantData tenant = app.tenantData_[row];
                int lv = tenant.Get_lv();
                string arg = tenant.name_ + "\t" + lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
                string line = Texts.LT("<0> Lv<co=0000FF><1></co>にｱｯﾌﾟ", arg);
                string measured = Texts.LT("<0> Lv<1>にｱｯﾌﾟ", arg);
                int[] gains = GetTenantLevelUpGains(tenant, lv);
                string[] gainText = new string[gains.Length];
                for (int i = 0; i < gains.Length; i++)
                {
                    gainText[i] = gains[i] > 0 ? "+" + gains[i].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
                }

                int size = 7;
                for (int s = 12; s >= 8; s--)
                {
                    int total = StyledText.Get_strLen(g, measured, s);
                    for (int i = 0; i < gains.Length; i++)
                    {
                        if (gains[i] > 0)
                        {
                            total += StyledText.Get_strLen(g, gainText[i], s) + 22;
                        }
                    }
                    if (total < w - 40)
                    {
                        size = s;
                        break;
                    }
                }

                int ty = y + (12 - size) / 2 + 6;
                g.SetColor(POPUP_TENANT_LVUP_COLOR);
                DrawPopupText(g, line, x + 26, ty, size);
                int pos = x + 26 + StyledText.Get_strLen(g, measured, size);
                for (int i = 0; i < gains.Length; i++)
                {
                    if (gains[i] <= 0)
                    {
                        continue;
                    }
                    Icons.Draw_icon(g, pos + 6, y + 4, Tenant.ICONMODE_TENANTPARAM, Tenant.TENANTPARAM_ICONINDEX[TENANT_LVUP_PARAMS[i]], null);
                    g.SetColor(AppData.COLOR_BLACK);
                    DrawPopupText(g, gainText[i], pos + 24, ty, size);
                    pos += StyledText.Get_strLen(g, gainText[i], size) + 22;
                }
            }
        }
    }
}
