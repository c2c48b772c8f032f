using System;
using venmar.ui;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // A match team drawn: its five players in slot order, and the debug picture of its court-evaluation grid.
    public static class TeamView
    {
        extension(Team self)
        {
            /// <summary>Draws the five players in slot order (the ordinary form).</summary>
            public void Draw(Graphics g, bool offscreen)
            {
                foreach (Player? p in self.players_)
                {
                    p?.Draw_basketPlayer(g, false);
                }
            }

            /// <summary>Fills one cell's diamond, centred at (ox, oy), as two triangles.</summary>
            public static void Draw_coatEva_block(Graphics g, int ox, int oy, int color)
            {
                int[][] b = Team.coatEvaBlock_;
                g.FillTriangle(ox + b[0][0], oy + b[0][1], ox + b[1][0], oy + b[1][1], ox + b[2][0], oy + b[2][1], color);
                g.FillTriangle(ox + b[0][0], oy + b[0][1], ox + b[2][0], oy + b[2][1], ox + b[3][0], oy + b[3][1], color);
            }

            /// <summary>
            /// The debug picture of a team's grid: every cell blue to cyan by its value, the position-area cells
            /// red, at the view's scroll (<paramref name="sx"/>, <paramref name="sy"/>).
            /// </summary>
            public static void Draw_test_coatInfo(Graphics g, Team team, int sx, int sy)
            {
                int[] s = new int[2];
                for (int ay = 0; ay < Team.COATEVA_DIV_H; ay++)
                {
                    for (int ax = 0; ax < Team.COATEVA_DIV_W; ax++)
                    {
                        Team.evaWorkPos.Set(ax * 64.28571f - 450 + 32.142857f, 0, ay * 75f - 900 + 37.5f);
                        Camera.ConvertGlobalToScreen(Team.evaWorkPos, s);
                        int v = Math.Clamp(team.coatEva_basket_pos_[ay][ax] * 255 / 1000, 0, 255);
                        int color = PositionArea.Is_includePositionArea(ax, ay) ? Graphics.GetColorOfRGB(255, 0, 0) : Graphics.GetColorOfRGB(0, v, 255);
                        Draw_coatEva_block(g, s[0] - sx, s[1] - sy, color);
                    }
                }
            }
        }
    }
}
