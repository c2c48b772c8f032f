using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // Placeholder: the ball is not built yet; only the state the characters and the contact step read and
    // the operations they call exist. Its step, flight, launches, scoring and holding come with the ball.
    public partial class Ball
    {
        public const int OBJTYPE_MATCH = 0;

        public const int PARAMI_OBJTYPE = 0;
        public const int PARAMI_GAMEFLAG = 1;
        public const int PARAMI_GETSCORE_CHECKSTATE = 2;
        public const int PARAMI_GOAL_TIME = 5;
        public const int PARAMI_SHOOT_SCORE = 6;
        public const int PARAMI_MOVE_CNT = 8;
        public const int PARAMI_MAX = 17;

        public const int FLG_HAVEBALL = 4;
        public const int FLG_RECEIVABLE = 8;
        public const int FLG_RECEIVABLE_MYTEAM = 16;

        public const int GAMEFLAG_GETSCORE = 1;
        public const int GAMEFLAG_SHOOTSCORE_CHECK1 = 4;
        public const int GAMEFLAG_SHOOT = 256;
        public const int GAMEFLAG_TAPSHOOT = 1024;

        public const int PASSMODE_ALLY = 0;
        public const int PASSMODE_SPACE = 1;
        public const int PASSMODE_ALLYOOP = 2;
        public const int PASSMODE_NONE = 3;

        // The ball's state as the characters and the contact step read it.
        public Vector3D pos_ = new Vector3D();
        public Vector3D old_pos = new Vector3D();
        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();
        public int[] address_ = new int[2];
        public int[] screen_pos_ = new int[2];
        public int pass_mode_ = PASSMODE_NONE;
        public int flag_;
        public int[] paramI_ = new int[PARAMI_MAX];
        public Player? owner_;
        public Player? lastOwner_;
        public Vector<object[]> hitPosList_ = new Vector<object[]>();

        // Missing: the ball's own set-up; only its kind is kept.
        public Ball(int objType)
        {
            paramI_[PARAMI_OBJTYPE] = objType;
        }

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        // Missing: holding, release and receive.
        public void ReleaseBall(Player? player) => throw new NotImplementedException("the ball: not built yet");

        public void ReceiveBall(Player player) => throw new NotImplementedException("the ball: not built yet");

        public void Set_receiveWait_shoot() => throw new NotImplementedException("the ball: not built yet");

        public void Set_catchMissInfo(Player player) => throw new NotImplementedException("the ball: not built yet");

        // Missing: the launches.
        public bool Set_passData_basket(Player player, Player receiverPlayer, int pass_mode, bool jump, ref Vector3D goalPos)
            => throw new NotImplementedException("the ball: not built yet");

        public void Set_shootData_basket(Player player, Vector3D goalPos, bool is_layUpShoot, bool is_dunk, Vector3D ringPos, int ringDirect)
            => throw new NotImplementedException("the ball: not built yet");

        public void Set_blockData_basket(Player blocker) => throw new NotImplementedException("the ball: not built yet");

        public void Set_passCutData_basket(Player player) => throw new NotImplementedException("the ball: not built yet");

        public void Set_jumpBallData_basket(Player jumper) => throw new NotImplementedException("the ball: not built yet");

        // Missing: the ring and scoring.
        public void Change_hitState(int hitState) => throw new NotImplementedException("the ball: not built yet");
    }
}
