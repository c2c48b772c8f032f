using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using static game.kit.Pictures;
using static game.screens.MyFormBase;
using static game.screens.SubForm;

namespace game.kit
{
    // Club members drawn in windows (the talk window's portraits, the new-game screens' walking figures)
    // and their ground shadows. They go through the character actor's window drawing (Player.Draw_subWindow,
    // Player.Draw_shadow, UserData.DrawDispPlayer). While the match subsystem's actor is not built those
    // raise NotImplementedException; the title's figure painter, which layers the same character sets from
    // the same tables, then draws the figure instead, and the actor is not asked again.
    public static class Figures
    {
        /// <summary>True once the character actor's window drawing has said it is not built.</summary>
        internal static bool actorMissing_;

        /// <summary>Forgets that the actor was missing (tests that bring their own).</summary>
        internal static void ResetFigureBridge() => actorMissing_ = false;

        // The title's painter: the title form is a long-lived form of the hub, present whenever the hub is.
        private static TitleForm? Painter() => AppData.GetInstance().frmTitle_;

        /// <summary>A figure's ground shadow under (x, y).</summary>
        public static void Draw_figureShadow(Graphics g, int x, int y)
        {
            if (!actorMissing_)
            {
                try
                {
                    Player.Draw_shadow(g, x, y + 1, false, false, 0);
                    return;
                }
                catch (NotImplementedException)
                {
                    ActorMissing();
                }
            }
            Painter()?.DrawShadow(g, x, y);
        }

        /// <summary>
        /// Player <paramref name="player"/> in <paramref name="uniform"/> at (x, y), the feet just above it:
        /// animation set <paramref name="seb"/>, frame <paramref name="animeIndex"/>, facing
        /// <paramref name="direct"/> (1 down-right, 2 down-left), with the face flags of the talk window.
        /// </summary>
        public static void Draw_memberFigure(Graphics g, int x, int y, PlayerData player, int uniform, int seb, int animeIndex, int direct, int faceFlags)
        {
            if (!actorMissing_)
            {
                try
                {
                    Player.Draw_subWindow(g, x, y, player.id_, uniform, player.Get_shoesImgId(), player.Get_handImgId(), seb, animeIndex, direct,
                        faceFlags, player.Get_faceImgDataId(), -1, -1);
                    return;
                }
                catch (NotImplementedException)
                {
                    ActorMissing();
                }
            }
            Painter()?.DrawWalker(g, x, y, player.id_, uniform, seb, animeIndex, direct);
        }

        /// <summary>
        /// The portrait of a player row, or without one of a team's player (its first member face), through
        /// the club state's display figure; the title's painter draws a player row while the actor is missing.
        /// </summary>
        public static void Draw_dispFigure(Graphics g, int x, int y, TeamData? team, PlayerData? player, int faceImgDataId, int seb, int animeIndex,
            int direct, int faceFlags)
        {
            UserData club = udat_ ?? UserData.GetInstance();
            if (!actorMissing_)
            {
                try
                {
                    club.Set_dispPlayerData(seb, team, player, faceImgDataId, animeIndex, direct, faceFlags, 0);
                    club.DrawDispPlayer(g, x, y);
                    return;
                }
                catch (NotImplementedException)
                {
                    ActorMissing();
                }
            }
            if (player != null)
            {
                int uniform = AppData.GetInstance().teamData_.Length > 0 ? AppData.GetInstance().teamData_[0].Get_uniformId() : 0;
                Painter()?.DrawWalker(g, x, y, player.id_, uniform, seb, animeIndex, direct);
            }
            else if (team != null)
            {
                Painter()?.DrawWalker(g, x, y, -1 - team.id_, team.Get_uniformId(), seb, animeIndex, direct);
            }
        }

        internal static void ActorMissing()
        {
            actorMissing_ = true;
            Log.Info("■SubForm: the character actor's window drawing is not built; the title's figure painter draws the figures");
        }
    }
}
