/*
 * Handles two screens of the form: a two-page explanation of player parameters and position ranks,
 * and the renaming of one player. In each, the update method turns keys into a change of page_ or
 * select_, and the draw method reads the same field, so the two share state and never call each
 * other. A rename goes from Update_memberChangeName to Show_namePanel, whose answer comes back
 * later through OnFinishMethod_playerName and ends in UserData.Rename_member. The draw reads the
 * names from playerData_ on every call, so no copy of them has to be refreshed here after a
 * rename.
 */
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
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The two pages that explain the six parameters and the position ranks (39), and the renaming of a
    // member (40): his surname and his given name, each typed into the text panel.
    public partial class SubForm
    {
        /// <summary>
        /// &lt;0&gt; takes the page number counted from 1. The 2 is fixed text, so another page
        /// would need this string changed along with each Mod(page_, 2) below.
        /// </summary>
        public const string EXPLAIN_TITLE = "説明 <0>/2";
        public const string CHANGENAME_SURNAME = "苗字";
        public const string CHANGENAME_GIVEN = "名前";
        public const string CHANGENAME_BUTTON = "変更";
        /// <summary>
        /// The panel titles are passed on untranslated, because Show_namePanel runs its label
        /// through LT itself.
        /// </summary>
        public const string CHANGENAME_PANEL_SURNAME = "選手の苗字(全角3文字)";
        public const string CHANGENAME_PANEL_GIVEN = "選手の名前(全角3文字)";

        private static readonly int EXPLAIN_DASH = Graphics.GetColorOfRGB(34, 54, 241);

        /// <summary>The sample position ranks of the second page.</summary>
        private static readonly int[] EXPLAIN_RANKS = { 2, 3, 5, 0, 1 };

        // ---- the parameter explanation -----------------------------------------------------------------

        public bool Init_memberExplainP()
        {
            // Must come before the first draw, which reads cheerIds_[0].
            WindowCharacters.Set_cheerIds(this, true);
            return true;
        }

        /// <summary>Left and right turn between the two pages; select or back closes.</summary>
        public bool Update_memberExplainP()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                // With two pages a step back and a step forward reach the same page, so both keys
                // add 1.
                page_ = Mod(page_ + 1, 2);
            }
            page_ = Mod(page_, 2);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            return true;
        }

        /// <summary>
        /// Only the box's contents depend on page_; the window, its arrows and the cheering figure
        /// are drawn on both pages.
        /// </summary>
        public void Draw_memberExplainP(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 200, 180, 0, LT(EXPLAIN_TITLE, Mod(page_, 2) + 1), 0, false, 0);
            Windows.Draw_titleBarArrow(this, g, 200, 180, GameView.ID_DLGPAGE);
            hub.Draw_box(g, 28, 56, 212, 196);
            if (Mod(page_, 2) == 0)
            {
                for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                {
                    // Rows are 20 apart: k = 0 is at 65, k = 1 at 85.
                    int y = 65 + 20 * k;
                    Icons.Draw_icon(g, 34, y, Icons.ICON_PLAYER_STATUS, k, null);
                    Meters.Draw_wndPhyStr(g, 51, y, k, Graphics.ANCHOR_LEFT);
                    Pictures.Fill(g, 88, y + 7, 12, 1, EXPLAIN_DASH);
                    string text = LT(PlayerData.PARAM_EXPLAIN[k]);
                    // The text starts at x 104 and may be 106 wide, so it ends by 210, inside the
                    // box edge at 212. The size never goes below 7, even for a longer text.
                    int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, 106, 7));
                    // Half of the unused height is added to centre smaller text in its 12-high
                    // line: size 8 moves it down 2, size 12 not at all.
                    StyledText.DrawString_colorAndFontSize(g, text, 104, y + 2 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            else
            {
                Icons.Draw_positionBack(g, 66, 65);
                for (int j = 0; j < EXPLAIN_RANKS.Length; j++)
                {
                    // The five ranks stand at x 77, 98, 119, 140 and 161.
                    Icons.Draw_icon(g, 77 + 21 * j, 66, Icons.ICON_RANK_SMALL, EXPLAIN_RANKS[j], null);
                }
                TextLayout.Draw(g, LT(PlayerData.PARAM_EXPLAIN2), 37, 88, 167, 100, AppData.COLOR_BLACK, 7, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            }
            WindowCharacters.Draw_cheer(g, 30, 200, cheerIds_[0], 1);
        }

        // ---- the renaming ------------------------------------------------------------------------------

        /// <summary>
        /// Left and right choose the surname or the given name; select opens the text panel on it (six places,
        /// three full-width characters) without waiting: its answer renames him, a cancel changes nothing and
        /// the screen stays for the other part. Back closes.
        /// </summary>
        public bool Update_memberChangeName()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                select_ = Mod(select_ + 1, 2);
            }
            // Brought into 0 to 1 before use, since select_ is also the name part handed to the
            // rename.
            select_ = Mod(select_, 2);
            PlayerData? p = playerData_;
            if (p != null && canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                bool given = select_ == UserData.NAMEPART_GIVEN;
                // A local copy, because the lambda runs when the panel answers and select_ may
                // have moved by then; p is held the same way.
                int part = select_;
                Show_namePanel(given ? CHANGENAME_PANEL_GIVEN : CHANGENAME_PANEL_SURNAME, given ? p.GetName2() : p.GetName1(), PANEL_PLAYER_NAME_MAX,
                    ret => OnFinishMethod_playerName(p, part, ret));
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            return true;
        }

        /// <summary>The text panel's answer of the renaming: the typed name, cleaned, becomes that part of his name.</summary>
        public static void OnFinishMethod_playerName(PlayerData p, int part, string? ret) => UserData.Rename_member(p, part, ret);

        public void Draw_memberChangeName(Graphics g)
        {
            PlayerData? p = playerData_;
            Draw_backPattern(g, 0);
            Draw_event_backMini(g, 85, 40);
            if (p == null)
            {
                // Without a player only the background is drawn; the update then ignores select
                // but still lets back close the screen.
                return;
            }
            // Only the uniform comes from the team: the match's own team data on the match screen,
            // the club's elsewhere.
            TeamData team = UserData.isBasketForm_ ? GameManager.GetInstance().Get_userTeam().Get_teamData() : UserData.GetInstance().Get_userTeamData();
            Windows.Draw_shadow(g, 120, 89);
            Player.Draw_subWindow(g, 120, 89, p.id_, team.Get_uniformId(), p.Get_shoesImgId(), p.Get_handImgId(), 0, 0, 1, 0, p.Get_faceImgDataId(), -1, -1);
            AppData hub = AppData.GetInstance();
            for (int i = 0; i < 2; i++)
            {
                // The boxes span x 42 to 119 and 122 to 199.
                int x = 42 + 80 * i;
                hub.Draw_box(g, x, 129, x + 77, 165);
                StyledText.DrawString_colorAndFontSize(g, LT(i == 0 ? CHANGENAME_SURNAME : CHANGENAME_GIVEN), x + 38, 137, AppData.COLOR_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                Windows.Draw_gradationBack(g, x + 3, x + 73, 151, 163, 12, 22, 102, 57, 70, 157);
                // Unlike the labels, the name skips LT. Plain_name is applied because a typed name
                // can carry the end mark.
                string name = Plain_name(i == 0 ? p.GetName1() : p.GetName2());
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 69, 7));
                StyledText.DrawString_colorAndFontSize(g, name, x + 38, 151 + (12 - size) / 2, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // The highlight compares i with select_, so the order here, surname then given
                // name, has to agree with the part numbers Rename_member receives.
                Draw_memberButton(g, x + 2, 179, 70, LT(CHANGENAME_BUTTON), i == select_, true, i, -1, -1, -1);
            }
        }
    }
}
