using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using static game.kit.Pictures;

namespace game.kit
{
    // Club members drawn in windows (the talk window's portraits, the new-game screens' walking figures)
    // and their ground shadows, through the character actor's window drawing (Player.Draw_subWindow,
    // Player.Draw_shadow, UserData.DrawDispPlayer).
    public static class Figures
    {
        /// <summary>A figure's ground shadow under (x, y).</summary>
        public static void Draw_figureShadow(Graphics g, int x, int y)
        {
            Player.Draw_shadow(g, x, y + 1, false, false, 0);
        }

        /// <summary>
        /// Player <paramref name="player"/> in <paramref name="uniform"/> at (x, y), the feet just above it:
        /// animation set <paramref name="seb"/>, frame <paramref name="animeIndex"/>, facing
        /// <paramref name="direct"/> (1 down-right, 2 down-left), with the face flags of the talk window.
        /// </summary>
        public static void Draw_memberFigure(Graphics g, int x, int y, PlayerData player, int uniform, int seb, int animeIndex, int direct, int faceFlags)
        {
            Player.Draw_subWindow(g, x, y, player.id_, uniform, player.Get_shoesImgId(), player.Get_handImgId(), seb, animeIndex, direct,
                faceFlags, player.Get_faceImgDataId(), -1, -1);
        }

        /// <summary>
        /// The portrait of a player row, or without one of a team's player (its first member face), through
        /// the club state's display figure.
        /// </summary>
        public static void Draw_dispFigure(Graphics g, int x, int y, TeamData? team, PlayerData? player, int faceImgDataId, int seb, int animeIndex,
            int direct, int faceFlags)
        {
            UserData club = UserData.GetInstance();
            club.Set_dispPlayerData(seb, team, player, faceImgDataId, animeIndex, direct, faceFlags, 0);
            club.DrawDispPlayer(g, x, y);
        }
    }
}
