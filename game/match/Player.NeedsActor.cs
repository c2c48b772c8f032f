using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // Placeholder: what the actor core and its commands call of the shot aim, the balloons, the values and
    // the sprites of the character before those are built.
    public partial class Player
    {
        // Missing: the speech balloons; no balloon can be shown yet, so none is registered.
        public bool Regist_charaFukidashi(int charaFukidashiId, int time) => false;

        // Missing: the experience display of a club member.
        public void Update_getExp_player(PlayerData playerData, int counter, int value) => throw new NotImplementedException("experience displays: not built yet");

        // Missing: the experience display of a visitor.
        public bool Update_getExp_guest(GuestData guestData, int counter, int value) => throw new NotImplementedException("experience displays: not built yet");


        // Missing: the grounds' go-place command.
        public void AddScript_goPlace_regist(int goType) => throw new NotImplementedException("grounds characters: not built yet");
    }
}
