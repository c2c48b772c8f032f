using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The player cards (--card-demo), run inside the game's own application: a members page of four club
    /// members made from the game's tables, each on the team edit's card (its gauge, figure, stamina meter,
    /// condition and, on the selected one, the frame with its animated cursor) with its position mark, name
    /// and level beside it; on the right the selected member's details as the member list shows them: his
    /// card, gender, class, position ranks, skill slots and six parameter gauges. Up and down (or a click on
    /// a card) move the selection.
    /// The card's figure is drawn by the title's layered club-member figure, the game's one figure drawing
    /// until the match's character drawing comes.
    /// </summary>
    internal sealed class CardDemoForm : MyFormBase
    {
        public const string TITLE = "選手情報";
        public const string SKILLS = "スキル";

        /// <summary>The player rows hired (the first five start): the four shown are <see cref="SHOWN"/>.</summary>
        public static readonly int[] HIRED = { 0, 1, 2, 3, 4, 31 };
        /// <summary>Indices into <see cref="HIRED"/> of the members on the page: two starters, the centre, the bench mascot.</summary>
        public static readonly int[] SHOWN = { 0, 2, 4, 5 };
        /// <summary>Each shown member's condition value (great, normal, bad, good) and club stamina in percent.</summary>
        private static readonly int[] CONDITION = { 950, 500, 200, 800 };
        private static readonly int[] STAMINA = { 100, 70, 35, 85 };
        /// <summary>Each shown member's level, reached with the growth of every level on the way: a club some seasons in.</summary>
        private static readonly int[] LEVEL = { 24, 12, 18, 30 };

        /// <summary>The window; the card list (the first card's origin and the rows' pitch); the detail panel.</summary>
        public const int WINDOW_W = 236, WINDOW_H = 228;
        public const int LIST_X = 12, LIST_Y = 23, LIST_PITCH = 47;
        public const int PANEL_X = 104, PANEL_Y = 27, PANEL_W = 130, PANEL_BOTTOM = 228;
        private const int PARAM_ROW = 17, PARAM_ROWS_H = 6 * PARAM_ROW + 4, GAUGE_X = 60, GAUGE_W = 36;
        /// <summary>The selected card's figure cheers, as on the team edit.</summary>
        private const int SEB_CHEER = 13, GAMEFLAG_SELECTED = 0x40000;
        private const int OPAQUE = unchecked((int)0xFF000000);

        private const int CLUB_UNIFORM = 8;
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int GRASS_DARK = unchecked((int)0xFF4AA33B);
        private static readonly int NAME_INK = Graphics.GetColorOfRGB(70, 41, 26);
        private static readonly int UNDERLINE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int PARAM_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int GAUGE_BACK = Graphics.GetColorOfRGB(79, 79, 79);

        private string? problem_;
        private int frame_;
        private int selected_;
        private PlayerData[] shown_ = Array.Empty<PlayerData>();

        public CardDemoForm() : base(AppData.FORMID_SUB) { }

        /// <summary>The members on the page, top to bottom.</summary>
        internal PlayerData[] Shown => shown_;

        /// <summary>The selected member's place on the page.</summary>
        internal int Selected => selected_;

        /// <summary>The origin of card <paramref name="i"/> of the list.</summary>
        public static (int X, int Y) CardOrigin(int i) => (LIST_X, LIST_Y + LIST_PITCH * i);

        /// <summary>The origin of the selected member's card in the detail panel.</summary>
        public static (int X, int Y) DetailCardOrigin => (PANEL_X + 4, PANEL_Y + 4);

        public override bool Init()
        {
            base.Init();
            try
            {
                Start();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem_ = GameDemoApp.Failed("card demo", e);
            }
            return true;
        }

        private void Start()
        {
            AppData hub = apdat_!;
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                throw new System.IO.IOException(problem);
            }
            hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY, 0);
            hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE, 0);
            hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND, 0);
            hub.resBasketPlayerShoes_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_SHOES, 0);
            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.FileNotFoundException("the data archive is missing");
            using (JarInflater jar = new JarInflater(data))
            {
                hub.LoadDataTables(jar);
            }
            AppData.SettingDataTables();
            hub.NewGame_dataTables();
            Setup(hub);
            PlayerCardView.kit_ = new TitleFigureKit(hub.frmTitle_!);
        }

        /// <summary>
        /// The club of the page from the hub's loaded tables: the hired members in order, the club's
        /// uniform, each shown member's level (with its growth), condition and stamina.
        /// </summary>
        internal void Setup(AppData hub)
        {
            UserData u = UserData.GetInstance();
            u.memberPlayerDataList_.Clear();
            foreach (int id in HIRED)
            {
                PlayerData.Employ(id);
                hub.playerData_[id].Update_physicalParam();
            }
            u.Get_userTeamData().Set_uniformId(CLUB_UNIFORM);
            shown_ = new PlayerData[SHOWN.Length];
            for (int i = 0; i < SHOWN.Length; i++)
            {
                PlayerData p = hub.playerData_[HIRED[SHOWN[i]]];
                p.paramI_[PlayerData.PARAMI_CONDITION_BASEVALUE] = CONDITION[i];
                p.paramI_[PlayerData.PARAMI_CONDITION_RANGE] = 0;
                p.Set_lv(LEVEL[i], true);
                p.Set_townStamina(p.Get_townStaminaMax() * STAMINA[i] / 100);
                shown_[i] = p;
            }
            selected_ = 0;
        }

        /// <summary>Moves the selection by <paramref name="step"/> rows, round the list.</summary>
        internal void Move(int step)
        {
            int n = shown_.Length;
            if (n > 0)
            {
                selected_ = ((selected_ + step) % n + n) % n;
            }
        }

        public override bool Update()
        {
            base.Update();
            frame_++;
            ResourceManager? com = apdat_?.resCom_;
            if (com != null && frame_ % 3 == 0)
            {
                com.seb[AppData.RESCOM_SEB_CURSOR]?.Frame();
            }
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_DOWN)) Move(1);
            if (canvas.CheckKeyPulse(Canvas.KEY_UP)) Move(-1);
            return true;
        }

        public override int GetTouchValue(int type, int index) => type == GameView.VALUE_EDIT_MENU ? selected_ : base.GetTouchValue(type, index);

        public override void SetTouchValue(int type, int value)
        {
            if ((type & unchecked((int)0xFFFF0000)) == GameView.VALUE_EDIT_MENU)
            {
                int i = value & 0xFFFF;
                if (i >= 0 && i < shown_.Length) selected_ = i;
            }
            else
            {
                base.SetTouchValue(type, value);
            }
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(GRASS_DARK);
            for (int y = 0; y < 280; y += 20) g.FillRect(0, y, 240, 10);
            if (problem_ != null)
            {
                g.SetColor(AppData.COLOR_WHITE);
                g.DrawString(problem_, 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                return;
            }
            DrawPage(g);
        }

        /// <summary>The page without its background: the window, the card list and the detail panel.</summary>
        internal void DrawPage(Graphics g)
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            DrawWindow2(g, WINDOW_W, WINDOW_H, LT(TITLE), 4, 20, 4, 0, 0, 0);
            for (int i = 0; i < shown_.Length; i++)
            {
                DrawListRow(g, hub, i);
            }
            if (shown_.Length > 0)
            {
                DrawDetail(g, hub, shown_[selected_]);
            }
        }

        // One row of the list: the team edit's card (the selected one cheering, as the team edit shows it),
        // and beside it the position mark, the name and the level.
        private void DrawListRow(Graphics g, AppData hub, int i)
        {
            PlayerData p = shown_[i];
            (int x, int y) = CardOrigin(i);
            if (i == selected_)
            {
                PlayerCardView.Draw_playerInfo(g, x, y, p, SubForm.TYPE_EDIT, true, frame_, i, AppData.DIRECT_DOWN, SEB_CHEER, frame_ % 12 / 6, 0,
                    PlayerData.AURAID_NONE, GAMEFLAG_SELECTED);
            }
            else
            {
                PlayerCardView.Draw_playerInfo(g, x, y, p, SubForm.TYPE_EDIT, false, frame_, i, AppData.DIRECT_DOWN);
            }
            int nx = x + 46;
            Icons.Draw_positionIcon(g, nx, y + 6, p.Get_positionIconIndex());
            string name = p.GetName1();
            int size = StyledText.Get_strFitLen_fontSize(g, name, 12, PANEL_X - nx - 2, 7);
            StyledText.DrawString_colorAndFontSize(g, name, nx, y + 20 + (12 - size) / 2, NAME_INK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Meters.Draw_wndLv(g, nx, y + 37);
            hub.DrawNumImage(g, 3, p.lv_, nx + 18, y + 35, 0, Graphics.ANCHOR_LEFT);
        }

        // The selected member's details: card, gender, name, class, level, skill slots, position ranks, parameters.
        private void DrawDetail(Graphics g, AppData hub, PlayerData p)
        {
            int left = PANEL_X, top = PANEL_Y, right = PANEL_X + PANEL_W;
            hub.Draw_box(g, left, top - BasketForm.VIEW_Y / 2, right, PANEL_BOTTOM - BasketForm.VIEW_Y / 2);
            (int cx, int cy) = DetailCardOrigin;
            hub.DrawBox(g, cx, cy, cx + 46, cy + 44, false);
            PlayerCardView.Draw_playerInfo(g, cx, cy, p, SubForm.TYPE_MEMBER, false, frame_, 0, AppData.DIRECT_RIGHT);
            p.Draw_genderIcon(g, cx + 35, cy + 2);

            int tx = cx + 50, lineW = right - tx - 2;
            string name = p.Get_fullName();
            int size = StyledText.Get_strFitLen_fontSize(g, name, 12, lineW, 7);
            StyledText.DrawString_colorAndFontSize(g, name, tx, cy + 1 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.FillRect(tx - 2, cy + 15, lineW + 2, 1, UNDERLINE);
            CategoryData category = p.Get_categoryData();
            Icons.Draw_icon(g, tx, cy + 18, Icons.ICON_CATEGORY, category.id_, null);
            string className = LT(category.name_);
            size = StyledText.Get_strFitLen_fontSize(g, className, 12, lineW - 16, 7);
            StyledText.DrawString_colorAndFontSize(g, className, tx + 16, cy + 19 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.FillRect(tx - 2, cy + 33, lineW + 2, 1, UNDERLINE);
            Meters.Draw_wndLv(g, tx, cy + 37);
            hub.DrawNumImage(g, 3, p.lv_, tx + 18, cy + 35, 0, Graphics.ANCHOR_LEFT);

            // the skill slots
            int sy = cy + 48;
            string skills = LT(SKILLS);
            size = StyledText.Get_strFitLen_fontSize(g, skills, 11, 60, 7);
            StyledText.DrawString_colorAndFontSize(g, skills, left + 8, sy + (11 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            p.Draw_skillSlot(g, right - 8, sy + 1, Graphics.ANCHOR_RIGHT);

            // the five position ranks on their plate
            int py = sy + 15;
            Icons.Draw_positionBack(g, left + (PANEL_W - 106) / 2, py);
            for (int k = 0; k < PlayerData.POSITION_NAME.Length; k++)
            {
                Icons.Draw_icon(g, left + (PANEL_W - 106) / 2 + 11 + 21 * k, py + 1, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(k), null);
            }

            // the six parameters: icon, name, gauge and value
            int gy = py + 16;
            g.FillRect(left + 3, gy, PANEL_W - 6, PARAM_ROWS_H, PARAM_PANEL);
            for (int k = 0; k < PlayerData.PARAM_NAME.Length; k++)
            {
                int y = gy + 3 + PARAM_ROW * k;
                int value = p.Get_physicalParam(k);
                Icons.Draw_icon(g, left + 5, y, Icons.ICON_PLAYER_STATUS, k, null);
                string label = LT(PlayerData.PARAM_NAME[k]);
                size = StyledText.Get_strFitLen_fontSize(g, label, 11, GAUGE_X - 22, 7);
                StyledText.DrawString_colorAndFontSize(g, label, left + 22, y + 2 + (11 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                DrawGauge(g, left + GAUGE_X, y + 3, k, value);
                hub.DrawNumImage(g, 3, value, right - 4, y + 3, 0, Graphics.ANCHOR_RIGHT);
            }
        }

        // A parameter's gauge: the dark groove, the bar of the parameter's length in its light colour over a dark foot.
        private static void DrawGauge(Graphics g, int x, int y, int param, int value)
        {
            int[] colour = PlayerData.PARAM_COLOR[param];
            g.FillRect(x, y, GAUGE_W + 2, 9, GAUGE_BACK);
            int w = PlayerData.GetPhyParamBarW(value, GAUGE_W);
            g.FillRect(x + 1, y + 1, w, 7, OPAQUE | colour[PlayerData.PARAMCOLORINDEX_RECT2]);
            g.FillRect(x + 1, y + 6, w, 2, OPAQUE | colour[PlayerData.PARAMCOLORINDEX_RECT1]);
        }

        /// <summary>The card's pieces with the figure drawn as the title draws a club member.</summary>
        private sealed class TitleFigureKit : PlayerCardKit
        {
            private readonly TitleForm title_;

            public TitleFigureKit(TitleForm title) => title_ = title;

            public override void DrawFigure(Graphics g, int x, int y, int playerId, int uniform, int shoes, int hand, int seb,
                int animeIndex, int direct, int gameFlag, int face)
            {
                title_.DrawWalker(g, x, y, playerId, uniform, seb, animeIndex, direct);
            }
        }
    }
}
