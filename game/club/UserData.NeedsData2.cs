using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the data records call of the club state before it is built.
    public partial class UserData
    {
        // The open menu entries, one bit per menu id; the new marks and pop-ups of the menus are missing.
        public int menuOpenFlag_;

        /// <summary>Whether a menu entry is open; its new mark (isNew) is missing.</summary>
        public bool Is_menuOpenFlag(int menuId, bool isNew)
        {
            if (isNew)
            {
                throw new NotImplementedException("the menu new marks of the club state are not built yet");
            }
            return menuId >= 0 && menuId < 32 && (menuOpenFlag_ & (1 << menuId)) != 0;
        }

        // Missing: opening a menu entry with its new mark and pop-up.
        public void Open_menu(int menuId, bool withNew, bool withPopup)
        {
            throw new NotImplementedException("the menus of the club state are not built yet");
        }

        // Missing: the club's equipped sponsor skills; none can be equipped before the club state exists.
        public bool Is_equipSponsorSkill_rootId(int rootId)
        {
            return false;
        }

        // Missing: the effect value of the equipped sponsor skill of a root.
        public int Get_sponsorSkillEffValue_rootId(int rootId)
        {
            throw new NotImplementedException("the sponsor skills of the club state are not built yet");
        }

        // Missing: the team rank a war-potential value reaches.
        public int Get_userTeamRankIndex(int value)
        {
            throw new NotImplementedException("the team ranks of the club state are not built yet");
        }

        // Missing: the research points of the club state.
        public void Add_researchPoint(int researchId, int value)
        {
            throw new NotImplementedException("the research points of the club state are not built yet");
        }

        // Missing: the trophy pictures.
        public void Draw_trophy(Graphics g, int x, int y, int kind, int trophy)
        {
            throw new NotImplementedException("the trophy drawing is not built yet");
        }

        // Missing: setting up the small player figure of a team or player.
        public void Set_dispPlayerData(int seb, TeamData? teamData, PlayerData? playerData, int faceImgDataId, int animeIndex, int direct, int gameFlag, int playerDataGameFlag)
        {
            throw new NotImplementedException("the small player figure is not built yet");
        }

        // Missing: drawing the small player figure.
        public void DrawDispPlayer(Graphics g, int x, int y)
        {
            throw new NotImplementedException("the small player figure is not built yet");
        }
    }
}
