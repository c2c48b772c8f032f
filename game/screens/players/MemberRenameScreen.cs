using System;
using venmar.ui;
using venmar.surface;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the direct actions hand the renaming (40): the member.</summary>
    public sealed record MemberRenameArgs(PlayerData? Player) : ScreenArgs;

    // The renaming of a member (40): his surname and his given name, each typed into the text panel.
    public sealed class MemberRenameScreen : SubScreen
    {
        private readonly MemberRenameArgs args_;

        public MemberRenameScreen(SubForm form, MemberRenameArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The member renamed.</summary>
        public PlayerData? Player => args_.Player;

        public const string CHANGENAME_SURNAME = "苗字";
        public const string CHANGENAME_GIVEN = "名前";
        public const string CHANGENAME_BUTTON = "変更";
        public const string CHANGENAME_PANEL_SURNAME = "選手の苗字(全角3文字)";
        public const string CHANGENAME_PANEL_GIVEN = "選手の名前(全角3文字)";

        /// <summary>
        /// Left and right choose the surname or the given name; select opens the text panel on it (six places,
        /// three full-width characters) without waiting: its answer renames him, a cancel changes nothing and
        /// the screen stays for the other part. Back closes.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.select_ = Mod(Form.select_ + 1, 2);
            }
            Form.select_ = Mod(Form.select_, 2);
            PlayerData? p = args_.Player;
            if (p != null && canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                bool given = Form.select_ == UserData.NAMEPART_GIVEN;
                int part = Form.select_;
                NamePanel.Show_namePanel(given ? CHANGENAME_PANEL_GIVEN : CHANGENAME_PANEL_SURNAME, given ? p.GetName2() : p.GetName1(), NamePanel.PANEL_PLAYER_NAME_MAX,
                    ret => OnFinishMethod_playerName(p, part, ret));
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The text panel's answer of the renaming: the typed name, cleaned, becomes that part of his name.</summary>
        public static void OnFinishMethod_playerName(PlayerData p, int part, string? ret) => UserData.Rename_member(p, part, ret);

        public override void Draw(Graphics g)
        {
            PlayerData? p = args_.Player;
            CompetitionKit.Draw_backPattern(g, 0);
            Pictures.Draw_event_backMini(g, 85, 40);
            if (p == null)
            {
                return;
            }
            TeamData team = UserData.isBasketForm_ ? GameManager.GetInstance().Get_userTeam().Get_teamData() : UserData.GetInstance().Get_userTeamData();
            Windows.Draw_shadow(g, 120, 89);
            game.rules.match.Player.Draw_subWindow(g, 120, 89, p.id_, team.Get_uniformId(), p.Get_shoesImgId(), p.Get_handImgId(), 0, 0, 1, 0, p.Get_faceImgDataId(), -1, -1);
            AppData hub = AppData.GetInstance();
            for (int i = 0; i < 2; i++)
            {
                int x = 42 + 80 * i;
                hub.Draw_box(g, x, 129, x + 77, 165);
                StyledText.DrawString_colorAndFontSize(g, LT(i == 0 ? CHANGENAME_SURNAME : CHANGENAME_GIVEN), x + 38, 137, AppData.COLOR_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                Windows.Draw_gradationBack(g, x + 3, x + 73, 151, 163, 12, 22, 102, 57, 70, 157);
                string name = TypedNames.Plain_name(i == 0 ? p.GetName1() : p.GetName2());
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 69, 7));
                StyledText.DrawString_colorAndFontSize(g, name, x + 38, 151 + (12 - size) / 2, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                MemberButton.Draw(Form, g, x + 2, 179, 70, LT(CHANGENAME_BUTTON), i == Form.select_, true, i, -1, -1, -1);
            }
        }
    }
}
