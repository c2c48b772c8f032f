using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the match manager, the teams and the character values need of the ball before it
    // is built. The ball's own files replace every member here.
    public partial class Ball
    {
        public const int OBJTYPE_MATCH = 0;
        public const int OBJTYPE_TAREA = 1;
        public const int OBJTYPE_TENANT = 2;

        public const int FLG_NOTDISP = 1;
        public const int FLG_ANIME = 2;
        public const int FLG_RECEIVABLE = 8;
        public const int FLG_RECEIVABLE_MYTEAM = 16;

        /// <summary>The state flags a stop and a receive clear.</summary>
        public const int FLG_STOP_CLEAR = 1248;

        public const int PARAMI_OBJTYPE = 0;
        public const int PARAMI_GAMEFLAG = 1;
        public const int PARAMI_MAX = 17;

        public const int GAMEFLAG_BOUNDPASS = 16;
        public const int GAMEFLAG_SHOOT = 256;
        public const int GAMEFLAG_SHOOT_REBOUND = 512;
        public const int GAMEFLAG_TAPSHOOT = 1024;
        public const int GAMEFLAG_JUMPBALL_TOUCH = 2048;

        // Position, position before this step's move, velocity, acceleration and the out-of-court point.
        public Vector3D pos_ = new Vector3D();
        public Vector3D old_pos = new Vector3D();
        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();
        public Vector3D lineOutPos_ = new Vector3D();

        // State flags and game values.
        public int flag_;
        public int[] paramI_ = new int[PARAMI_MAX];

        // The holder, or null while the ball is free, and the last holder.
        public Player? owner_;
        public Player? lastOwner_;

        public Ball(int objType)
        {
            flag_ = FLG_ANIME | FLG_RECEIVABLE | FLG_RECEIVABLE_MYTEAM;
            paramI_[PARAMI_OBJTYPE] = objType;
        }

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        /// <summary>The ball lies still.</summary>
        public void SetStop()
        {
            v_.Set(0, 0, 0);
            a_.Set(0, 0, 0);
            flag_ &= ~FLG_STOP_CLEAR;
        }

        // Missing: a player takes the ball.
        public void ReceiveBall(Player player)
        {
            throw new NotImplementedException("the ball's holding is not built yet");
        }

        // Missing: one step of the ball.
        public bool Update(bool isGameForm)
        {
            throw new NotImplementedException("the ball's flight is not built yet");
        }
    }
}
