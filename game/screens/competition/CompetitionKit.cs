using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.competition
{
    // Small drawing pieces the league, world-map, award and match-day screens share: the tiled background
    // patterns, the darkened game area, the figures of members and of teams, a text fitted to a width, the
    // rounded panel, and the names and opponents of teams and leagues. Their pictures are in the common set
    // (tools/art/ComArt.Competition.cs).
    public static class CompetitionKit
    {

        /// <summary>The background patterns 0 and 1: tiles of the common set (the kit's).</summary>
        public const int RESCOM_IMG_BACKPATTERN0 = Pictures.RESCOM_IMG_BACKPATTERN0;
        public const int RESCOM_IMG_BACKPATTERN1 = Pictures.RESCOM_IMG_BACKPATTERN1;

        /// <summary>Background pattern <paramref name="pattern"/> (0 or 1) tiled over the whole game area from the current origin.</summary>
        public static void Draw_backPattern(Graphics g, int pattern) => Pictures.Draw_backPattern(g, pattern);

        /// <summary>Darkens the whole game area with black at alpha 180, drawn from the origin (0, 0); the origin and an opaque black are left set.</summary>
        public static void Draw_backBlackAlpha(Graphics g)
        {
            GameView v = SurfaceManager.view_ ?? GameView.GetInstance();
            g.PushOrigin(0, 0, false);
            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, 180));
            g.FillRect(0, 0, v.GetGameWidth(), v.GetGameHeight());
            g.PopOrigin();
            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0));
        }

        /// <summary>A club member's small figure: its face and shoes, the club's uniform, a pose of an animation set.</summary>
        public static void Draw_memberFigure(Graphics g, PlayerData player, int x, int y, int seb, int frame, int direction, int gameFlag)
        {
            UserData u = UserData.GetInstance();
            u.Set_dispPlayerData(seb, null, player, player.Get_faceImgDataId(), frame, direction, gameFlag, 0);
            u.DrawDispPlayer(g, x, y);
        }

        /// <summary>A team's small figure: a generic player of the team with the face of its first member.</summary>
        public static void Draw_teamFigure(Graphics g, TeamData team, int x, int y, int seb, int frame, int direction, int gameFlag)
        {
            UserData u = UserData.GetInstance();
            int face = team.memberFaceId_.Length > 0 ? team.memberFaceId_[0] : 0;
            u.Set_dispPlayerData(seb, team, null, face, frame, direction, gameFlag, 0);
            u.DrawDispPlayer(g, x, y);
        }

        /// <summary>A text at the largest size from <paramref name="size"/> down to <paramref name="minSize"/> that fits <paramref name="width"/>.</summary>
        public static void Draw_fitText(Graphics g, string text, int x, int y, int color, int size, int minSize, int width, int anchor)
        {
            int s = Math.Max(minSize, StyledText.Get_strFitLen_fontSize(g, text, size, width, minSize));
            StyledText.DrawString_colorAndFontSize(g, text, x, y, color, s, anchor);
        }

        /// <summary>A team's short name as the lists show it: the club's own team goes by the club's name.</summary>
        public static string Get_teamShortName(TeamData team)
        {
            if (team.Is_userTeamData())
            {
                string? club = Hub.save_?.strs?[AppData.SAVES_NAME];
                return !string.IsNullOrEmpty(club) ? club : LT(team.name_);
            }
            return LT(team.name2_.Length > 0 ? team.name2_ : team.name_);
        }

        /// <summary>A team's full name: the club's name for the club's own team.</summary>
        public static string Get_teamName(TeamData team)
        {
            if (team.Is_userTeamData())
            {
                string? club = Hub.save_?.strs?[AppData.SAVES_NAME];
                return !string.IsNullOrEmpty(club) ? club : LT(team.name_);
            }
            return LT(team.name_);
        }

        /// <summary>The team of a team id, or none.</summary>
        public static TeamData? TeamOf(int teamId)
        {
            TeamData[] teams = Hub.teamData_;
            return teamId >= 0 && teamId < teams.Length ? teams[teamId] : null;
        }

        /// <summary>
        /// A league's opponents in its list's order: every team of the list but the club's own (our tables put
        /// the club first; the screens show and count only the others, wherever it stands).
        /// </summary>
        public static Vector<TeamData> Get_leagueOpponents(LeagueData league) => Get_leagueOpponents(league, new Vector<TeamData>());

        /// <summary>The same into <paramref name="list"/>, emptied first (a screen that draws them each frame keeps one list).</summary>
        public static Vector<TeamData> Get_leagueOpponents(LeagueData league, Vector<TeamData> list)
        {
            list.Clear();
            foreach (int id in league.matchEnemy_)
            {
                if (!TeamData.Is_userTeamDataId(id) && TeamOf(id) is TeamData t)
                {
                    list.Add(t);
                }
            }
            return list;
        }

        /// <summary>The number of a league's opponents (its teams less the club).</summary>
        public static int Get_leagueOpponentNum(LeagueData league)
        {
            int n = 0;
            foreach (int id in league.matchEnemy_)
            {
                if (!TeamData.Is_userTeamDataId(id))
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>The rounded panel: a 93-wide picture, or a strip stretched from three pieces of the match-common set.</summary>
        public const int RESBASKETCOM_IMG_ROUNDPANEL = 107;
        public const int RESBASKETCOM_IMG_ROUNDSTRIP = 105;

        private static AppData Hub => AppData.GetInstance();


        /// <summary>Background pattern <paramref name="pattern"/> over the whole game area, from <paramref name="form"/>'s screen origin.</summary>
        public static void Draw_backPatternScreen(SubForm form, Graphics g, int pattern)
        {
            int[] off = form.GetCentring(form.GameW, form.GameH);
            g.PushOrigin(-(form.x_ + off[0]), -(form.y_ + off[1]), true);
            try
            {
                Draw_backPattern(g, pattern);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        // ---- the rounded panel background -----------------------------------------------------------

        /// <summary>A rounded panel background: the 93-wide panel picture, or for another width a 14-pixel strip stretched from its ends and middle.</summary>
        public static void Draw_roundEdgeBack(Graphics g, int ox, int oy, int w, int h)
        {
            AppData hub = AppData.GetInstance();
            g.BeginFill();
            try
            {
                if (w == 93)
                {
                    Pictures.DrawImgWhole(g, ox, oy, hub.resBasketCom_, RESBASKETCOM_IMG_ROUNDPANEL);
                }
                else
                {
                    hub.Draw_extendImg_yoko2(g, Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_ROUNDSTRIP), ox, oy, w, 14,
                        0, 0, 5, 14, 5, 0, 62, 14, 67, 0, 5, 14, 1f);
                }
            }
            finally
            {
                g.EndFill();
            }
        }
    }
}
