using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // Placeholder: what the actor core and its commands call of the match AI, the shot aim, the balloons,
    // the values and the sprites of the character before those are built.
    public partial class Player
    {
        // Missing: the speech balloons; no balloon can be shown yet, so none is registered.
        public bool Regist_charaFukidashi(int charaFukidashiId, int time) => false;

        // Missing: the experience display of a club member.
        public void Update_getExp_player(PlayerData playerData, int counter, int value) => throw new NotImplementedException("experience displays: not built yet");

        // Missing: the experience display of a visitor.
        public bool Update_getExp_guest(GuestData guestData, int counter, int value) => throw new NotImplementedException("experience displays: not built yet");

        // Missing: the receiver's run of a pass-to-space play.
        public bool Update_teamCombiPlay_passSpace(object[] objs) => throw new NotImplementedException("combination plays: not built yet");

        // Missing: the off-ball jump decision and the jump.
        public bool Check_jump(ref Vector3D goalPos, bool isJumpBall) => throw new NotImplementedException("off-ball AI: not built yet");

        public void Proc_jump(Vector3D goalPos, int animeId) => throw new NotImplementedException("off-ball AI: not built yet");

        // Missing: the off-ball offence and defence.
        public void Action_offence() => throw new NotImplementedException("off-ball AI: not built yet");

        public void Action_deffence() => throw new NotImplementedException("off-ball AI: not built yet");

        // Missing: the ball-holder decision and its carrying out.
        public void Set_notMoveDirectIndex() => throw new NotImplementedException("ball-holder AI: not built yet");

        public void Decide_action_ballHolder(bool settingOnly) => throw new NotImplementedException("ball-holder AI: not built yet");

        public void Action_ballHolder() => throw new NotImplementedException("ball-holder AI: not built yet");

        public void Set_passSpace_evaAndCoatEvaAddress(out int eva, out int ax, out int ay, int elementW, int elementH)
            => throw new NotImplementedException("ball-holder AI: not built yet");

        public bool Check_shootFeint(bool isDirectPlay) => throw new NotImplementedException("ball-holder AI: not built yet");

        public bool Is_keyPlayer() => throw new NotImplementedException("ball-holder AI: not built yet");

        public bool Is_actFirstDribble() => throw new NotImplementedException("ball-holder AI: not built yet");

        public bool Is_topPostion() => throw new NotImplementedException("ball-holder AI: not built yet");

        public Vector<Player> Get_isMarkedPlayerList() => throw new NotImplementedException("ball-holder AI: not built yet");

        // Missing: the grounds' go-place command.
        public void AddScript_goPlace_regist(int goType) => throw new NotImplementedException("grounds characters: not built yet");
    }
}
