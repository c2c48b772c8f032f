using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // The club's small pictures the screens draw: a uniform's icon, the prepared portrait of a player
    // row (or of a team's player), the land extension's area; and the pictures not built (the goal).
    public static class ClubView
    {
        private static readonly int[] extendArea_cpos = new int[2];

        // The screen position of a grounds cell; none for a cell off the map.
        private static int[]? CellScreenPos(int x, int y)
        {
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            return y >= 0 && y < spos.Length && x >= 0 && x < spos[y].Length ? spos[y][x] : null;
        }

        extension(UserData u)
        {
                /// <summary>The icon of a uniform at (ox, oy).</summary>
                public void Draw_uniformIcon(Graphics g, int ox, int oy, int uniformId)
                {
                    AppData app = AppData.GetInstance();
                    ResourceManager? com = app.resCom_;
                    if (com?.seb?[UserData.SEB_COM_UNIFORM] is Seb seb && com.img?[UserData.IMG_COM_UNIFORM] is Image img)
                    {
                        app.DrawSeb(g, ox, oy, seb, img, uniformId);
                    }
                }

                /// <summary>Prepares the portrait of a player row or, without one, of a team's player.</summary>
                public void Set_dispPlayerData(int seb, TeamData? teamData, PlayerData? playerData, int faceImgDataId, int animeIndex, int direct,
                    int gameFlag, int playerDataGameFlag)
                {
                    int[] wear = UserData.Get_dispPlayerWear(teamData, playerData);
                    u.GetDispPlayer().Draw_subWindow_part1(seb, wear[0], wear[1], wear[2], faceImgDataId, animeIndex, direct, gameFlag, playerDataGameFlag);
                }

                /// <summary>Draws the prepared portrait at (x, y).</summary>
                public void DrawDispPlayer(Graphics g, int x, int y) => u.GetDispPlayer().Draw_subWindow_part2(g, x, y);

                /// <summary>Draws the prepared portrait as <see cref="DrawDispPlayer"/> does.</summary>
                public void DrawDispPlayer_headOnly(Graphics g, int x, int y) => u.DrawDispPlayer(g, x, y);

                /// <summary>Outlines every cell of the extension area that covers <paramref name="address"/>; nothing outside any.</summary>
                public void Draw_extendArea(Graphics g, int[] address)
                {
                    ExtendData? extend = ExtendData.Get_extendData(address);
                    if (extend == null)
                    {
                        return;
                    }
                    Image? img = AppData.GetInstance().resBaseball_?.img?[UserData.IMG_BASEBALL_EXTENDAREA];
                    List<int[]> cells = extend.Get_extendAddressList();
                    foreach (int[] cell in cells)
                    {
                        int[]? screen = CellScreenPos(cell[0], cell[1]);
                        if (screen == null)
                        {
                            continue;
                        }
                        Camera.ConvertScreenToCamera_main(screen, extendArea_cpos);
                        g.DrawImage(img, extendArea_cpos[0], extendArea_cpos[1]);
                    }
                }

                /// <summary>The notices are not drawn on the club screen.</summary>
                public void Draw_historyAchieve(Graphics g, int ox, int oy)
                {
                }

                // Missing: the court's basket goal at the point {x, y, height} facing a direction.
                public void Draw_basketGoal(Graphics g, int[] point, int direction)
                {
                    throw new NotImplementedException("the court's goals are not built yet");
                }
        }
    }
}
