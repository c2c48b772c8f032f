using System;
using venmar.m3d4.util3d;
using game.render;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.tests.match
{
    /// <summary>
    /// A match in open play for the AI tests: the game's tables, the club's members 1-5 against the computer
    /// squad 34-38 with their match values and full stamina, the court's 3-point and rebound cells, side
    /// 'offence' on offence, nobody marking anybody, and every player parked where the test puts it.
    /// </summary>
    public sealed class AiCourt : IDisposable
    {
        public readonly MatchScope S = new MatchScope();
        public readonly Team[] Teams;

        public AiCourt(int offence = 0)
        {
            Teams = S.MakeTeams();
            GameManager gm = S.Match;
            for (int t = 0; t < 2; t++)
            {
                TeamData row = S.App.teamData_[gm.teamId_[t]];
                for (int i = 0; i < Team.PLAYER_NUM; i++)
                {
                    Player p = Teams[t].players_[i]!;
                    PlayerData d = p.Get_playerData();
                    d.Set_matchParamEva(d.paramPhysical_, false, false, row, i);
                    d.Set_gameData(p);
                    d.Set_matchStamina(d.Get_matchStaminaMax());
                    p.paramI_[Player.PARAMI_MARK_PID] = -1;
                    p.paramI_[Player.PARAMI_DRIBBLE_STOPTIME] = 20;
                }
                Teams[t].paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID] = -1;
                Teams[t].paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID2] = -1;
                Teams[t].paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = -1;
            }
            Team.Init_point3AddressData();
            Team.Init_reboundAddressData();
            gm.state_ = GameManager.STATE_MAIN;
            gm.gameTime_ = 100;
            gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] = offence;
            gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID_OLD] = offence;
            gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_HAVE;
            // Everybody far from everything until a test places them: side 0 along its own end line, side 1 along its own.
            for (int i = 0; i < Team.PLAYER_NUM; i++)
            {
                Put(P(0, i), -400 + 200 * i, -880);
                Put(P(1, i), -400 + 200 * i, 880);
            }
            Ball.pos_.Set(0, 0, 0);
        }

        public Ball Ball => GameManager.GetInstance().ball_!;

        public GameManager Gm => S.Match;

        public Player P(int side, int slot) => Teams[side].players_[slot]!;

        /// <summary>Puts a player on the floor at (x, z) with its cells and screen point.</summary>
        public Player Put(Player p, float x, float z)
        {
            p.pos_.Set(x, 0, z);
            p.old_pos.Set(p.pos_);
            p.v_.Set(0, 0, 0);
            Camera.ConvertGlobalToAddress(p.pos_, p.address_);
            Camera.ConvertGlobalToScreen(p.pos_, p.screen_pos_);
            Team.Convert_GPosToCoatEvaAddress(p.pos_, p.coatEvaAddress_);
            p.paramI_[Player.PARAMI_OLD_COATEVAADDRESS_X] = p.coatEvaAddress_[0];
            p.paramI_[Player.PARAMI_OLD_COATEVAADDRESS_Y] = p.coatEvaAddress_[1];
            return p;
        }

        public Player Put(int side, int slot, float x, float z) => Put(P(side, slot), x, z);

        /// <summary>The player holds the ball (the ball at its feet).</summary>
        public Player Hold(Player p)
        {
            Ball.owner_ = p;
            Ball.lastOwner_ = p;
            Ball.pos_.Set(p.pos_.x_, 20, p.pos_.z_);
            Ball.old_pos.Set(Ball.pos_);
            Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_HAVE;
            return p;
        }

        /// <summary>Defender (side, slot) marks the attacker of the other side in slot 'mark'.</summary>
        public void Mark(int side, int slot, int mark) => P(side, slot).paramI_[Player.PARAMI_MARK_PID] = mark;

        public static Vector3D V(float x, float z) => new Vector3D(x, 0, z);

        public void Dispose()
        {
            Team.point3Address_data = new[] { new venmar.util.Vector<int[]>(), new venmar.util.Vector<int[]>() };
            Team.reboundAddress_data = new[] { new venmar.util.Vector<int[]>(), new venmar.util.Vector<int[]>() };
            S.Dispose();
        }
    }
}
