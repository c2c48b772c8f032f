using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // Placeholder: what the characters and the contact step read and call of the ball before it is built.
    // The ball's own files replace every member here.
    public partial class Ball
    {
        public const int PARAMI_GETSCORE_CHECKSTATE = 2;
        public const int PARAMI_GOAL_TIME = 5;
        public const int PARAMI_SHOOT_SCORE = 6;
        public const int PARAMI_MOVE_CNT = 8;

        public const int FLG_HAVEBALL = 4;

        public const int GAMEFLAG_GETSCORE = 1;
        public const int GAMEFLAG_SHOOTSCORE_CHECK1 = 4;

        public const int PASSMODE_ALLY = 0;
        public const int PASSMODE_SPACE = 1;
        public const int PASSMODE_ALLYOOP = 2;
        public const int PASSMODE_NONE = 3;

        // The court cell and screen point of the ball, the kind of the last throw, and the ring and board
        // contacts of the current flight.
        public int[] address_ = new int[2];
        public int[] screen_pos_ = new int[2];
        public int pass_mode_ = PASSMODE_NONE;
        public Vector<object[]> hitPosList_ = new Vector<object[]>();

        // Missing: holding and release.
        public void ReleaseBall(Player? player) => throw new NotImplementedException("the ball: not built yet");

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
