using System;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // Setting up a match: the new match before the team edit, the two teams and the ball, the kick-off.
    public partial class GameManager
    {
        /// <summary>Prepares a new match before the pre-match team edit (not run for a resumed match).</summary>
        public void Init_match()
        {
            SetMatchScore(0, 0);
            gameTime_ = 0;
            halfTime_ = false;
            getTresureNum_ = 0;
            UserData u = Udat;
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                u.memberPlayerDataList_.ElementAt(i).paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 0;
            }
            // The action counts and the stamina carry start afresh before anything of the new match is
            // charged: the set-up hands the ball to the first player, and that receive must not pay with a
            // part of a point left over from the last match.
            foreach (PlayerData p in Apdat.playerData_)
            {
                Array.Clear(p.actScoreNum_);
                p.actScore_ = 0;
            }
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                PlayerData m = u.memberPlayerDataList_.ElementAt(i);
                m.pri_game_goalTotal_ = m.game_goalTotal_;
                m.Set_matchStamina(m.Get_useMatchStamina());
            }
            ChangeGameState(GAMESTATE_TEAM1_HAVE);
            u.paramI_[UserData.PARAMI_SAVE_FANNUM] = u.Get_fanParam(FanActData.FANPARAMID_FAN);
            paramI_[PARAMI_USERTEAM_GETSCORE_CONTINUE] = 0;
            paramI_[PARAMI_OVERTIME_NUM] = 0;
            paramI_[PARAMI_GAMEFLAG] = 0;
        }

        /// <summary>
        /// Builds the two teams of five and the match ball (handed to the first player of side 0) and starts
        /// the kick-off. Run when the pre-match team edit opens.
        /// </summary>
        public void Start_match()
        {
            AppData app = Apdat;
            UserData u = Udat;
            TeamData userRow = app.teamData_[teamId_[0]];
            TeamData oppRow = app.teamData_[teamId_[1]];

            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                PlayerData m = u.memberPlayerDataList_.ElementAt(i);
                m.Set_matchParamEva(m.paramPhysical_, true, false, userRow, i);
            }
            PlayerData?[] cpu = u.cpuPlayerDatas_[1];
            for (int i = 0; i < cpu.Length; i++)
            {
                PlayerData? c = cpu[i];
                if (c == null)
                {
                    continue;
                }
                c.Set_matchParamEva(oppRow.warP_paramPhysical_, true, false, oppRow, i);
                if (i < oppRow.memberFaceId_.Length)
                {
                    c.faceImgDataId_ = oppRow.memberFaceId_[i];
                }
                c.Set_startAuraPoint();
            }

            Team[] teams = new Team[2];
            teams_ = teams;
            for (int t = 0; t < 2; t++)
            {
                bool isUserTeam = halfTime_ ? t == 1 : t == 0;
                teams[t] = new Team();
                teams[t].Init(isUserTeam, t, isUserTeam ? userRow.id_ : oppRow.id_);
            }
            for (int t = 0; t < 2; t++)
            {
                for (int i = 0; i < teams[t].players_.Length; i++)
                {
                    Player p = teams[t].players_[i]!;
                    PlayerData data = p.Get_playerData();
                    data.Set_gameData(p);
                    Log.Info("■GameManager.Start_match: team " + t + " player " + i + " id " + data.id_ + " " + data.Get_fullName());
                }
            }

            // A dunk hands the latest jump shot's target to the ball, and the grounds' practice shots and the
            // last match write it too: a new match starts it afresh, so that its first dunk does not fly on
            // what happened before it.
            Player.throwShoot_goalPos.Set(0, 0, 0);
            Ball ball = new Ball(Ball.OBJTYPE_MATCH);
            ball_ = ball;
            ball.ReceiveBall(teams[0].players_[0]!);

            foreach (PlayerData p in app.playerData_)
            {
                p.Reset_matchStats();
                p.Reset_positionJoinTime();
            }
            slideMsgList_.RemoveAllElements();
            Off_gameFlag(GAMEFLAG_BUZZERBEAT_BEHINDVICTORY);
            Change_skipState(SKIPSTATE_NORMAL);
            ChangeState(STATE_INITKICKOFF);
            ChangeGameState(GAMESTATE_TEAM1_HAVE);
            Set_initCameraPos();
        }

        /// <summary>The formations of both sides, then both teams to their kick-off places.</summary>
        public void Start_basketKickOff()
        {
            SetMatchFormationId();
            Team?[]? teams = Teams();
            if (teams == null)
            {
                return;
            }
            teams[0]!.SetPositionKickOff();
            teams[1]!.SetPositionKickOff();
        }

        /// <summary>The defence formation of each side: the user's and the opponent's, swapped from half time.</summary>
        public void SetMatchFormationId()
        {
            int user = Udat.selectFormationId_;
            AppData app = Apdat;
            int opp = teamId_[1] >= 0 && teamId_[1] < app.teamData_.Length ? app.teamData_[teamId_[1]].deffenceFormationDataId_ : 0;
            team_formationPage_ = halfTime_ ? new[] { opp, user } : new[] { user, opp };
        }
    }
}
