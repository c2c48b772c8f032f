/*
 * Moves the ball between held and free by changing owner_, the receivable flags and the receive
 * wait, which Ball.Update then acts on each step. ReleaseBall keeps the old holder in lastOwner_
 * and closes the ball; Update_receiveWait counts the wait down and reopens it. ReceiveBall
 * compares the catcher with lastOwner_ and with the deflection record to decide what to credit.
 * Blocks, pass deflections and the jump-ball tap call ReceiveBall and then ReleaseBall at once, so
 * that the ball changes hands before its new flight is set.
 */
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // Who holds the ball, and what changes when a player lets it go or takes it: the short receive wait that
    // opens the ball to team-mates and then to everybody, and the record of a deflected pass that turns the
    // deflector's later catch into a steal. In a match a receive also credits rebounds, pass cuts and steals
    // and a release resets the holder's dribble; on the grounds both only move the ball between hands.
    public partial class Ball
    {
        /// <summary>The holder lets go; with null the ball is only freed.</summary>
        public void ReleaseBall(Player? player)
        {
            flag_ &= ~(FLG_HAVEBALL | FLG_SHORTPASS | FLG_CENTERINGPASS);
            // Must precede the clearing of owner_. Releasing a ball that is already free stores
            // null here, and the next catch then counts as neither a rebound nor a pass cut by way
            // of lastOwner_.
            lastOwner_ = owner_;
            owner_ = null;
            // Proc_lineOut reads the first two flags to judge a throw-in throw, so each release
            // starts that judgement afresh.
            Off_gameFlag(GAMEFLAG_COAT_OUT1_THROWIN | GAMEFLAG_COAT_IN | GAMEFLAG_KICKOUT);
            Set_receiveWait_shoot();
            boundNum_ = 0;
            if (!UserData.isBasketForm_)
            {
                return;
            }
            GameManager gm = Gm;
            gm.SetBallTeam(-1);
            if (player != null)
            {
                player.ballHaveTime_ = 0;
                Team? team = GameManager.GetInstance().teams_[player.teamId_ & 1];
                if (team != null)
                {
                    team.lastKickeer_ = player.pId_;
                }
                player.Finish_dash();
                PlayerData.Recover_physicalHp(player);
                player.Off_gameFlag(Player.GAMEFLAG_ONETOUCH_PASS | Player.GAMEFLAG_ONETOUCH_SHOOT | Player.GAMEFLAG_NOT_DRIBBLE | Player.GAMEFLAG_DRIBBLE_STOP);
                if (player.Get_animeId() == Player.ANIMEID_BASKET_HAVEWALK)
                {
                    player.Change_anime(Player.ANIMEID_BASKET_DRIBBLE);
                }
                player.Off_gameFlag(Player.GAMEFLAG_FEINT);
            }
            // Cleared first, so that only a release made in one of the two throw-in states carries
            // the flag. It gives the pass its lighter gravity and lets Proc_lineOut tolerate a
            // ball that starts outside the court. A pass must therefore be set up after the
            // release.
            Off_gameFlag(GAMEFLAG_THROWIN_THROW);
            if (gm.Is_state(GameManager.STATE_BASKET_GOALTHROWIN) || gm.Is_state(GameManager.STATE_BASKET_THROWIN))
            {
                gm.ChangeState(GameManager.STATE_MAIN);
                On_gameFlag(GAMEFLAG_THROWIN_THROW);
            }
            // Only a provisional situation: a pass or shot launched after the release replaces it
            // with its own.
            gm.Change_gameSituation(GameManager.GAMESITUATION_LOOSEBALL);
            if (gm.Check_gameFlag(GameManager.GAMEFLAG_SECONDHALF_THROWIN))
            {
                gm.Off_gameFlag(GameManager.GAMEFLAG_SECONDHALF_THROWIN);
                // Swaps the team index between 0 and 1.
                gm.paramI_[GameManager.PARAMI_SECONDHALF_THROWIN_TEAM] = 1 - gm.paramI_[GameManager.PARAMI_SECONDHALF_THROWIN_TEAM];
            }
        }

        /// <summary>A player takes the ball.</summary>
        public void ReceiveBall(Player player) => ReceiveBall(player, false);

        /// <summary>A player takes the ball (coatOut_ok changes nothing).</summary>
        public void ReceiveBall(Player player, bool coatOut_ok)
        {
            GameManager gm = Gm;
            // Read before the change to GAMESITUATION_HAVE at the end, because the pass-cut test
            // needs to know what the ball was doing when it was caught.
            int situation = gm.paramI_[GameManager.PARAMI_GAMESITUATION];
            flag_ &= ~FLG_NOTDISP;
            a_.x_ = 0;
            a_.z_ = 0;
            player.ballHaveTime_ = 0;
            flag_ |= FLG_HAVEBALL;
            owner_ = player;
            // GAMEFLAG_SHOOT is left on here because the rebound tests of a match still read it;
            // on the grounds it goes off just below.
            Off_gameFlag(GAMEFLAG_FIXMOVE | GAMEFLAG_SHOOTSCORE_CHECK1 | GAMEFLAG_SHOOTSCORE_CHECK2);
            Set_receiveWait_cancel();
            boundNum_ = 0;
            flag_ &= ~FLG_STOP_CLEAR;
            if (!UserData.isBasketForm_)
            {
                Off_gameFlag(GAMEFLAG_SHOOT);
                return;
            }

            PlayerData data = player.Get_playerData();
            data.Set_actScore(PlayerData.ACTSCORE_RECEIVE_BALL);
            gm.SetBallTeam(player.teamId_);
            player.Finish_freeRunDash();
            Team?[] teams = GameManager.GetInstance().teams_;
            teams[0]?.Remove_teamCombiPlay(null);
            teams[1]?.Remove_teamCombiPlay(null);
            Team? own = teams[player.teamId_ & 1];
            if (own != null)
            {
                own.Proc_updateTactice_pass(false);
                // The side comes from the evaluation cell that Update_address last stored, not
                // from the catcher's own position.
                own.paramI_[Team.PARAMI_OFFENCE_SIDE_RECEIVENUM1 + Team.Get_sideIndex(coatEvaAdderss_[0])]++;
            }
            foreach (Team? t in teams)
            {
                if (t == null)
                {
                    continue;
                }
                foreach (Player? p in t.players_)
                {
                    p?.Off_gameFlag(Player.GAMEFLAG_JUMPBALL_JUMPER);
                }
            }
            player.Off_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE);
            player.Off_gameFlag2(Player.GAMEFLAG2_ALLEYOOP_STOP);

            int id = -1;
            bool catchMiss = player.Check_gameFlag(Player.GAMEFLAG_CATCH_MISS);
            // Only a catch in the air, from a last holder of the other team, earns a credit here;
            // a shot takes precedence over a pass.
            if (player.Is_jump() && lastOwner_ != null && lastOwner_.teamId_ != player.teamId_)
            {
                if (Check_gameFlag(GAMEFLAG_SHOOT))
                {
                    id = GameManager.GETTRESURE_FROMID_REBOUND;
                }
                else if (situation == GameManager.GAMESITUATION_PASS && !catchMiss)
                {
                    id = GameManager.GETTRESURE_FROMID_PASSCUT;
                }
            }
            if (!catchMiss)
            {
                // The test must come before the reset, which zeroes the count it reads. A clean
                // catch by anyone ends the record, but only the named deflector gains a steal, and
                // that replaces a rebound id chosen above. A catch flagged as missed leaves the
                // record running.
                bool ok = Is_catchMiss_passCutOk(player);
                Reset_catchMissInfo();
                if (ok)
                {
                    data.paramI_[PlayerData.PARAMI_STATS_STEAL_NUM]++;
                    id = GameManager.GETTRESURE_FROMID_PASSCUT;
                }
            }
            if (id != -1)
            {
                gm.Proc_getTresure(player, id);
                data.Add_auraPoint(player, id, true);
            }

            paramI_[PARAMI_BUZZERSHOOT_WAIT] = GameUtil.Random(5);
            // The rebound statistic is wider than the credit above: it needs neither a jump nor an
            // opposing last holder. Taking GAMEFLAG_SHOOT_REBOUND off limits it to one per shot.
            if (Check_gameFlag(GAMEFLAG_SHOOT) && Check_gameFlag(GAMEFLAG_SHOOT_REBOUND) && gm.Is_state(GameManager.STATE_MAIN))
            {
                data.paramI_[PlayerData.PARAMI_STATS_REBOUND_NUM]++;
                Off_gameFlag(GAMEFLAG_SHOOT_REBOUND);
            }
            player.Proc_udpateDribbleTime();
            player.Reset_dribbleCnt();
            if (player.Check_gameFlag(Player.GAMEFLAG_DRIBBLE_STOP))
            {
                player.Off_gameFlag(Player.GAMEFLAG_DRIBBLE_STOP);
                if (player.Get_animeId() == Player.ANIMEID_BASKET_HAVEWALK)
                {
                    player.Change_anime(Player.ANIMEID_BASKET_DRIBBLE);
                }
            }
            Off_gameFlag(GAMEFLAG_GETSCORE | GAMEFLAG_SHOOTSCORE_CHECK1);
            gm.Change_gameSituation(GameManager.GAMESITUATION_HAVE);
        }

        // ---- receive wait ----

        /// <summary>Closes the ball to everybody for wait steps.</summary>
        public void Set_receiveWait(int wait)
        {
            // Update_receiveWait lowers this value and sets the flags again on its way down. It
            // ignores a negative value, so such a wait would not run out by itself.
            receive_wait = wait;
            flag_ &= ~(FLG_RECEIVABLE | FLG_RECEIVABLE_MYTEAM);
        }

        public void Set_receiveWait_shoot() => Set_receiveWait(RECEIVE_WAIT_MIN_SHOOT);

        /// <summary>
        /// Used by passes, replacing the wait that ReleaseBall set. In a match Update_receiveWait
        /// opens a pass to team-mates once the value is down by 2, so by the second step.
        /// </summary>
        public void Set_receiveWait_normal() => Set_receiveWait(RECEIVE_WAIT_MIN_NORMAL);

        /// <summary>Ends the wait: the ball is open to everybody.</summary>
        public void Set_receiveWait_cancel()
        {
            receive_wait = 0;
            flag_ |= FLG_RECEIVABLE | FLG_RECEIVABLE_MYTEAM;
        }

        // ---- deflected pass ----

        /// <summary>A defender deflected an opponent's pass: a catch of its own within 30 steps is a steal.</summary>
        public void Set_catchMissInfo(Player player)
        {
            // There is one record, so a new deflection overwrites the previous one.
            paramI_[PARAMI_CATCHMISS_CNT] = CATCHMISS_PASSCUTTIME;
            paramI_[PARAMI_CATCHMISS_TEAMID] = player.teamId_;
            paramI_[PARAMI_CATCHMISS_PID] = player.pId_;
        }

        /// <summary>The record runs and names this player.</summary>
        public bool Is_catchMiss_passCutOk(Player player)
        {
            // A count of zero means no record, whatever ids are still stored.
            return paramI_[PARAMI_CATCHMISS_CNT] != 0 && paramI_[PARAMI_CATCHMISS_TEAMID] == player.teamId_ && paramI_[PARAMI_CATCHMISS_PID] == player.pId_;
        }

        /// <summary>
        /// The team and player ids stay behind; clearing the count alone is enough, since
        /// Is_catchMiss_passCutOk requires it to be nonzero.
        /// </summary>
        public void Reset_catchMissInfo() => paramI_[PARAMI_CATCHMISS_CNT] = 0;
    }
}
