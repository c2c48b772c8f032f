using venmar.ui;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // Small operations that each serve one family of screens but live with the shared kit: the
    // fan-activity picture tiles, the build menu's soft keys and the training screens' music.
    public partial class SubForm
    {
        /// <summary>The fan-activity pictures: one image of 45 x 54 cells, four to a row.</summary>
        public const int RESCOM_IMG_FANACT_BACK = 174;
        public const int FANACT_BACK_W = 45;
        public const int FANACT_BACK_H = 54;

        /// <summary>A fan-activity picture: cell <paramref name="backId"/> of the fan-activity image at (dx, dy).</summary>
        public static void Draw_fanActBack(Graphics g, int backId, int dx, int dy)
        {
            Image? img = AppData.GetInstance().resCom_?.GetImage(RESCOM_IMG_FANACT_BACK);
            // the source rectangle without its array: a card drawn each frame allocates nothing
            g.DrawImage(img, dx, dy, FanActBackX(backId), FanActBackY(backId), FANACT_BACK_W, FANACT_BACK_H);
        }

        /// <summary>The source rectangle (x, y, w, h) of fan-activity picture <paramref name="backId"/>.</summary>
        public static int[] GetFanActBackSource(int backId)
        {
            return new[] { FanActBackX(backId), FanActBackY(backId), FANACT_BACK_W, FANACT_BACK_H };
        }

        // The left and top of fan-activity picture backId in its sheet: four to a row.
        private static int FanActBackX(int backId) => FANACT_BACK_W * (backId % 4);
        private static int FanActBackY(int backId) => FANACT_BACK_H * (backId / 4);

        // ---- the build menu's soft keys ---------------------------------------------------------

        /// <summary>"情報" on the left for a facility that has an information window, "戻る" on the right.</summary>
        public void Update_build_softKey(int tenantDataId)
        {
            TenantData[] table = AppData.GetInstance().tenantData_;
            bool info = tenantDataId >= 0 && tenantDataId < table.Length && table[tenantDataId].Check(TenantData.FLAG_BUILDWINDOW_INFO);
            SetSoftLabel(AppData.softLabels_[info ? AppData.SOFT_INFO : AppData.SOFT_NONE], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
        }

        // ---- the training screens' music --------------------------------------------------------

        /// <summary>
        /// The music of the training screens: the main music on cancelling and on the training top (unless
        /// the assist aura plays its own), the match music on the training's result of an assist aura. With
        /// <paramref name="ch_frame1"/> it acts only in the first update.
        /// </summary>
        public void Update_trainingBgm(bool ch_frame1, bool isCancel)
        {
            AppData hub = AppData.GetInstance();
            if (isCancel)
            {
                hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
                return;
            }
            if (ch_frame1 && frame_ != 1)
            {
                return;
            }
            if (type_ == TYPE_TRAINING_TOP)
            {
                UserData club = UserData.GetInstance();
                bool aura = club.Get_teamParam(UserData.TEAMPARAMID_ASSIST, null) > 29 && club.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA] == 1;
                if (!aura)
                {
                    hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
                }
            }
            else if (screen_ is players.TrainingResultScreen { Aura: true })
            {
                hub.PlayBgm(AppData.RESSOUND_SND_BGM_MATCH00);
            }
        }
    }
}
