using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the match manager, the teams, the character values and the sprite choice need of the
    // character actor (its core, queue, movement and commands) before it is built. The actor's own files
    // replace every member here.
    public partial class Player
    {
        public const int PARAMI_POSITION_ID = 0;
        public const int PARAMI_ANIME_ID = 1;
        public const int PARAMI_ANIME_CNT = 2;
        public const int PARAMI_GAMEFLAG = 3;
        public const int PARAMI_SCRIPT_INSERTINDEX = 4;
        public const int PARAMI_OFFENCE_GOALNUM = 20;
        public const int PARAMI_HAVE_FOODICONID = 21;
        public const int PARAMI_HAVE_LASTUSE = 22;
        public const int PARAMI_GUESTDATAID = 24;
        public const int PARAMI_CHARATYPE = 26;
        public const int PARAMI_GAMEFLAG2 = 27;
        public const int PARAMI_HAVEMONEY = 32;
        public const int PARAMI_DRIBBLE_STOPTIME = 33;
        public const int PARAMI_DRIBBLE_CNT = 34;

        public const int HAVEOBJ_LASTUSE_ID_NONE = 0;
        public const int HAVEOBJ_LASTUSE_ID_FOOD = 1;
        public const int HAVEOBJ_LASTUSE_ID_SHOPPINGBAG = 2;

        public const int CHARATYPE_PLAYER = 0;
        public const int CHARATYPE_SCHOOL_PLAYER = 1;
        public const int CHARATYPE_SCHOOL_GUEST = 2;

        public const int GAMEFLAG_NOTDISP_HAVEITEM = 2;
        public const int GAMEFLAG_JUMP = 4;
        public const int GAMEFLAG_DRIVE = 256;
        public const int GAMEFLAG_JUMPBALL_JUMPER = 4096;
        public const int GAMEFLAG_OFFENCERUN = 16384;
        public const int GAMEFLAG_GUEST_HAVESHOPPINGBAG = 16777216;
        public const int GAMEFLAG_DRIBBLE_STOP = 1073741824;
        public const int GAMEFLAG_ALLEYOOP_PREPARE = int.MinValue;
        public const int GAMEFLAG2_ALLEYOOP_STOP = 2;

        public const int ANIMEID_BASKET_DRIBBLE = 0;
        public const int ANIMEID_BASKET_HAVE = 1;
        public const int ANIMEID_BASKET_HAVEWALK = 2;
        public const int ANIMEID_BASKET_HAVEWALK_UP = 3;
        public const int ANIMEID_BASKET_FEINT = 4;
        public const int ANIMEID_BASKET_THROW_SHOOT = 5;
        public const int ANIMEID_BASKET_THROW_PASS = 6;
        public const int ANIMEID_BASKET_RECEIVE = 7;
        public const int ANIMEID_BASKET_JUMP = 8;
        public const int ANIMEID_BASKET_SHOOTJUMP = 9;
        public const int ANIMEID_BASKET_BLOCKJUMP = 10;
        public const int ANIMEID_BASKET_JUMPBALL = 11;
        public const int ANIMEID_BASKET_JUMPPASS = 12;
        public const int ANIMEID_BASKET_SHOOT_LAYUP = 13;
        public const int ANIMEID_BASKET_SHOOT_DUNK = 14;
        public const int ANIMEID_BASKET_BALLTAKEN = 15;

        public const int SEB_H_WALK = 0;
        public const int SEB_H_RUN = 1;
        public const int SEB_H_DRIBBLE = 2;
        public const int SEB_H_DRIBBLE_WALK = 3;
        public const int SEB_H_DRIBBLE_RUN = 4;
        public const int SEB_H_PASS = 5;
        public const int SEB_H_PASS_JUMP = 6;
        public const int SEB_H_HAVEWALK = 7;
        public const int SEB_H_HAVEWALK_UP = 8;
        public const int SEB_H_CATCH = 9;
        public const int SEB_H_SHOOT = 10;
        public const int SEB_H_SHOOT_JUMP = 11;
        public const int SEB_H_SHOOT_LAYUP = 12;
        public const int SEB_H_BALLTAKEN = 16;
        public const int SEB_H_SHOOT_DUNK = 19;
        public const int SEB_GUEST_WALK = 23;
        public const int SEB_GUEST_HAVEWALK = 24;
        public const int SEB_GUEST_SIT = 25;
        public const int SEB_GUEST_SIT_MEGAPHONE = 30;
        public const int SEB_GUEST_DRIBBLE = 31;
        public const int SEB_GUEST_DRIBBLE_WALK = 32;
        public const int SEB_GUEST_SHOOT_JUMP = 33;
        public const int SEB_GUEST_WALK_ONEHAND = 34;
        public const int SEB_GUEST_WALK_TWOHAND = 35;
        public const int SEB_GUEST_WALK_SHOPPINGBAG = 36;
        public const int SEB_GUEST_SIT_EAT_ONEHAND = 37;
        public const int SEB_GUEST_SIT_EAT_TWOHAND = 38;

        /// <summary>The slip animation's steps.</summary>
        public static readonly int[] SEB_H_SLIP_ANIME = { 16, 48 };

        public const int SCR_BASKET_FEINT = 24;
        public const int SCR_BASKET_DUNK = 29;

        public const int SCHOOLPARAMI_ID = 0;
        public const int SCHOOLPARAMI_GETEXP_STATE = 22;
        public const int SCHOOLPARAMI_GETEXP_STATECNT = 23;
        public const int SCHOOLPARAMI_GETEXP_ADDEXP = 24;
        public const int SCHOOLPARAMI_GETEXP_ADDEXP_REST = 25;
        public const int SCHOOLPARAMI_GETEXP_LVUP_CNT = 26;
        public const int SCHOOLPARAMI_GETEXP_LVPARAMINDEX = 27;
        public const int SCHOOLPARAMI_GETEXP_FIRST_WAIT = 28;
        public const int SCHOOLPARAMI_GETEXP_STOCKEXP = 29;
        public const int SCHOOLPARAMI_IMG_FACE = 33;
        public const int SCHOOLPARAMI_TRAINING_PARAM1 = 35;
        public const int SCHOOLPARAMI_TRAINING_PARAM2 = 36;
        public const int SCHOOLPARAMI_GUESTSEAT_ID = 40;
        public const int SCHOOLPARAMI_GUESTSEAT_TAREAINDEX = 41;
        public const int SCHOOLPARAMI_GUESTSEAT_SEATINDEX = 42;
        public const int SCHOOLPARAMI_CHEER_GETEXP = 43;

        public const int DRAWPARAM_MAX = 25;

        // The shared drawing parameters (filled by the character drawing).
        public static int[] DRAW_PARAM = new int[DRAWPARAM_MAX];

        // The team row of the character's side.
        public int teamDataId_;

        // The character's current sprite set, the steps in it and the steps since the last state change.
        public int seb_;
        public int sebCnt_;
        public int frame_;

        // Facing 0..3, position, position before this step's move, velocity and acceleration.
        public int direct_;
        public Vector3D pos_ = new Vector3D();
        public Vector3D old_pos = new Vector3D();
        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();

        // The command queue: int arrays, opcode first.
        public Vector<int[]> script_ = new Vector<int[]>();

        // A distance the teams rank players by.
        public float temp_len;

        public Player()
        {
        }

        // The object type is not used.
        public Player(int objType)
        {
        }

        // The set-up of a match character as far as the fields here go; the actor core does the whole reset.
        public void Init_match(int playerDataId, int formation_index, int teamId, int tDataId)
        {
            paramI_ = new int[PARAMI_MAX];
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = -1;
            paramI_[PARAMI_PLAYERDATAID] = playerDataId;
            paramI_[PARAMI_POSITION_ID] = formation_index;
            paramI_[PARAMI_CHARATYPE] = CHARATYPE_PLAYER;
            pId_ = formation_index;
            teamId_ = teamId;
            teamDataId_ = tDataId;
        }

        // Rebinds the character to another player or place (the balloons it keeps are the actor core's).
        public void Init_halfTime(int playerDataId, int formationIndex, int teamId, int teamDataId)
        {
            paramI_[PARAMI_PLAYERDATAID] = playerDataId;
            pId_ = formationIndex;
            teamId_ = teamId;
            teamDataId_ = teamDataId;
        }

        // Missing: one step of the character (queue, AI, movement, animation).
        public bool Update()
        {
            throw new NotImplementedException("the character actor's step is not built yet");
        }

        public void Finish_dash()
        {
            dashCnt_ = 0;
            dashFreeRunCnt_ = 0;
            dashPassGoCnt_ = 0;
        }

        public bool Is_dash() => dashCnt_ > 0 || dashFreeRunCnt_ > 0 || dashPassGoCnt_ > 0;

        public void Add_statsValue(int paramIndex, int add) => Get_playerData().paramI_[paramIndex] += add;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] |= flag;

        public void Off_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] &= ~flag;

        public void Change_anime(int actionId)
        {
            paramI_[PARAMI_ANIME_ID] = actionId;
            paramI_[PARAMI_ANIME_CNT] = 0;
        }

        public void Change_direct(int direct) => direct_ = direct;

        public int Get_animeId() => paramI_[PARAMI_ANIME_ID];

        // The jump-ball jumper of its side.
        public bool Is_jumper() => pId_ == Get_team().paramI_[Team.PARAMI_JUMPER_PID];

        // The first queued command is a dunk.
        public bool Is_nowDunk()
        {
            int[]? head = script_.Size() > 0 ? script_.ElementAt(0) : null;
            return head != null && head.Length > 0 && head[0] == SCR_BASKET_DUNK;
        }

        // The ring the character attacks in a match; the grounds' practice goals are missing.
        public Vector3D Get_ringPos()
        {
            if (!UserData.isBasketForm_)
            {
                throw new NotImplementedException("the practice goals of the grounds are not built yet");
            }
            return Map.Get_ringPos(1 - teamId_);
        }

        // The direction of the attacked ring in a match; the grounds' practice goals are missing.
        public int Get_ringDirect()
        {
            if (!UserData.isBasketForm_)
            {
                throw new NotImplementedException("the practice goals of the grounds are not built yet");
            }
            return teamId_ == 1 ? 2 : 0;
        }

        // Faces the screen quadrant of goal - start (court projection on the match screen, else the club map's).
        public void Set_toDirect(Vector3D goal_pos, Vector3D start_pos)
        {
            int[] g = new int[2];
            int[] s = new int[2];
            if (UserData.isBasketForm_)
            {
                Camera.ConvertGlobalToScreen(goal_pos, g);
                Camera.ConvertGlobalToScreen(start_pos, s);
            }
            else
            {
                Camera.ConvertGlobalToScreen_main(goal_pos, g);
                Camera.ConvertGlobalToScreen_main(start_pos, s);
            }
            int x = g[0] - s[0];
            int y = g[1] - s[1];
            direct_ = x >= 1 ? (y >= 1 ? 0 : 1) : (y <= 0 ? 2 : 3);
        }

        // Missing: the pass receiver of a combination play.
        public bool Is_receiver()
        {
            throw new NotImplementedException("the combination plays are not built yet");
        }

        // Missing: the throw-shot, feint and drive commands.
        public void AddScript_basket_throwShoot()
        {
            throw new NotImplementedException("the shot commands are not built yet");
        }

        public void AddScript_basket_feint()
        {
            throw new NotImplementedException("the movement commands are not built yet");
        }

        public void AddScript_basket_drive()
        {
            throw new NotImplementedException("the movement commands are not built yet");
        }

        // Missing: the match drawing of the character.
        public void Draw_basketPlayer(Graphics g, bool isStaticRender)
        {
            throw new NotImplementedException("the character drawing is not built yet");
        }

        // Missing: the drawing parameters of the character.
        public void Set_drawParam_basket(bool insert)
        {
            throw new NotImplementedException("the character drawing is not built yet");
        }
    }
}
