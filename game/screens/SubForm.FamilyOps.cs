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
    // fan-activity picture tiles, the purchase-history frame, the explanation line of the tactics
    // editors, the build menu's soft keys, the training screens' music and the page count of a
    // facility's information screen.
    public partial class SubForm
    {
        /// <summary>The fan-activity pictures: one image of 45 x 54 cells, four to a row.</summary>
        public const int RESCOM_IMG_FANACT_BACK = 174;
        public const int FANACT_BACK_W = 45;
        public const int FANACT_BACK_H = 54;

        /// <summary>The explanation lines of the tactics editors: row 0 the offence editor's default, row 5 the others'.</summary>
        public static readonly string[][] EDIT_EXPLAIN =
        {
            new[] { "ｵﾌｪﾝｽの戦術を変更します" },
            new[] { "ｺﾞｰﾙ下の2Pｼｭｰﾄを中心に攻めます", "遠くからの3Pｼｭｰﾄを中心に攻めます" },
            new[] { "ｺﾞｰﾙ下に集まって得点を狙います", "広がって得点を狙います" },
            new[] { "じっくりとボールを待ちます", "スペースへ移動してパス受けます" },
            new[] { "指定したｷｰﾌﾟﾚｲﾔｰにパスを集めます" },
            new[] { "ﾃﾞｨﾌｪﾝｽの戦術を変更します" },
            new[] { "ｿﾞｰﾝでﾌｫｰﾒｰｼｮﾝ通りに守ります", "ﾏｰｸした相手をしっかり守ります" },
            new[] { "ﾃﾞｨﾌｪﾝｽﾌｫｰﾒｰｼｮﾝを変更します" },
        };

        /// <summary>How long a chosen option's explanation shows, in updates.</summary>
        public const int EDIT_EXPLAIN_TIME = 30;

        /// <summary>The explanation line the tactics editors show (translated when drawn).</summary>
        public string? str_;

        /// <summary>A fan-activity picture: cell <paramref name="backId"/> of the fan-activity image at (dx, dy).</summary>
        public static void Draw_fanActBack(Graphics g, int backId, int dx, int dy)
        {
            Image? img = AppData.GetInstance().resCom_?.GetImage(RESCOM_IMG_FANACT_BACK);
            int[] src = GetFanActBackSource(backId);
            g.DrawImage(img, dx, dy, src[0], src[1], src[2], src[3]);
        }

        /// <summary>The same picture (the facility screens' name for it).</summary>
        public static void Draw_fanActBack_frame(Graphics g, int backId, int dx, int dy) => Draw_fanActBack(g, backId, dx, dy);

        /// <summary>The source rectangle (x, y, w, h) of fan-activity picture <paramref name="backId"/>.</summary>
        public static int[] GetFanActBackSource(int backId)
        {
            return new[] { FANACT_BACK_W * (backId % 4), FANACT_BACK_H * (backId / 4), FANACT_BACK_W, FANACT_BACK_H };
        }

        /// <summary>The purchase-history window: 228 x 164 titled "購入履歴", and its inner box.</summary>
        public void Draw_coinBuyHistory(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 228, 164, 0, LT("購入履歴"), -11, true, 0);
            hub.Draw_box(g, 15, 46, 220, 172);
        }

        // ---- the tactics editors' explanation line ----------------------------------------------

        /// <summary>Shows explanation <paramref name="index"/> of row <paramref name="editExplainId"/> for 30 updates.</summary>
        public void Set_editExplain(int editExplainId, int index)
        {
            str_ = EDIT_EXPLAIN[editExplainId][index];
            value1_ = EDIT_EXPLAIN_TIME;
        }

        /// <summary>The editor's default line, kept until an option is chosen.</summary>
        public void Set_editExplain()
        {
            str_ = EDIT_EXPLAIN[type_ == TYPE_EDIT_OFFENCE ? 0 : 5][0];
            value1_ = 0;
        }

        /// <summary>Counts the shown explanation down; the default line returns on the update on which it was 1.</summary>
        public void Update_editExplain()
        {
            if (value1_ < 1)
            {
                return;
            }
            value1_--;
            if (value1_ == 0)
            {
                Set_editExplain();
            }
        }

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
        /// the assist aura plays its own), the match music on the training effect with value1_ 1. With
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
            else if (type_ == TYPE_TRAINING_EF3 && value1_ == 1)
            {
                hub.PlayBgm(AppData.RESSOUND_SND_BGM_MATCH00);
            }
        }

        // ---- a facility's information pages ------------------------------------------------------

        /// <summary>One page for a practice ground or an empty list, else a first page and eight entries a page.</summary>
        public int Get_tenantInfo_pageNum()
        {
            TenantData? data = tenant_?.Get_tenantData() ?? tenantData_;
            if ((data != null && data.Is_data_practiceGround()) || ary1_ == null || ary1_.Size() == 0)
            {
                return 1;
            }
            return (ary1_.Size() - 1) / 8 + 2;
        }
    }
}
