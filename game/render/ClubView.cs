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
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // The club's small pictures the screens draw: a uniform's icon, the prepared portrait of a player
    // row (or of a team's player), the land extension's area, and the practice court's basket goal drawn at once.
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
                    (int uniform, int shoes, int hands) = UserData.Get_dispPlayerWear(teamData, playerData);
                    u.GetDispPlayer().Draw_subWindow_part1(seb, uniform, shoes, hands, faceImgDataId, animeIndex, direct, gameFlag, playerDataGameFlag);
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

                /// <summary>
                /// A basket goal of the practice court drawn at once: its post standing at the point {x, y, height},
                /// the backboard's five parts and the ring (back, then front) raised by the height; facing 0
                /// draws the goal of the court's far end, any other facing the near one.
                /// </summary>
                public void Draw_basketGoal(Graphics g, int[] point, int direction)
                {
                    AppData app = AppData.GetInstance();
                    if (point.Length < 2)
                    {
                        return;
                    }
                    int x = point[0], y = point[1];
                    int top = y - (point.Length > 2 ? point[2] : 0);
                    bool far = direction == 0;
                    int pole = far ? Map.IMG_PRACTICE_POLE_FACING0 : Map.IMG_PRACTICE_POLE;
                    GoalPiece(g, app, x, y, pole, pole, 0);
                    int board = far ? Map.IMG_PRACTICE_BOARD_FACING0 : Map.IMG_PRACTICE_BOARD;
                    int boardSeb = far ? Map.IMG_BOARD_END1 : Map.IMG_BOARD_END0;
                    for (int f = 0; f < 5; f++)
                    {
                        GoalPiece(g, app, x, top, boardSeb, board, f);
                    }
                    GoalPiece(g, app, x, top, Map.IMG_RING_BACK, Map.IMG_RING_BACK, 0);
                    GoalPiece(g, app, x, top, Map.IMG_RING_FRONT, Map.IMG_RING_FRONT, 0);
                }

                // One sprite of the match set cut from one of its pictures; nothing when either is missing.
                private static void GoalPiece(Graphics g, AppData app, int x, int y, int seb, int img, int frame)
                {
                    ResourceManager? set = app.resBasketMatch_;
                    if (set?.seb != null && seb >= 0 && seb < set.seb.Length && set.seb[seb] is Seb s)
                    {
                        app.DrawSeb(g, x, y, s, set.GetImage(img), frame);
                    }
                }
        }
    }
}
