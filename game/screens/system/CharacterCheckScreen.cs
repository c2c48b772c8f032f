using System;
using System.Globalization;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.system
{
    /// <summary>What opens the character check: the guests' table instead of the players'.</summary>
    public sealed record CharacterCheckArgs(bool Guests) : ScreenArgs;

    // The character check (161): one player, or one guest when its argument says so, in every animation
    // set of its kind, each in its four facings, on a grey page. Left and right page round the table, up
    // and down scroll the page. Without the developer option it closes at once, whoever pushed it.
    public sealed class CharacterCheckScreen : SubScreen
    {
        public const string DEBUGCHECK_DATA = "データ：<0>";

        /// <summary>The scroll step of up and down on the character check.</summary>
        public const int DEBUGCHECK_SCROLL_STEP = 30;

        /// <summary>The rows of the first column: 11 for players, 8 for guests; the rows' step and the facings' step.</summary>
        public const int DEBUGCHECK_ROWS_PLAYER = 11, DEBUGCHECK_ROWS_GUEST = 8, DEBUGCHECK_STEP = 30;

        private static readonly int DEBUGCHECK_BACK = Graphics.GetColorOfRGB(127, 127, 127);

        /// <summary>The page scroll in pixels, kept between openings.</summary>
        public static int ScrollY;

        private readonly CharacterCheckArgs args_;

        public CharacterCheckScreen(SubForm form, CharacterCheckArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>True when the check pages through the guests, else the players.</summary>
        public bool Guests => args_.Guests;


        /// <summary>
        /// Nothing to prepare: the kind (players or guests) was chosen when the screen was made. Without the
        /// developer option the screen closes at once, whoever pushed it.
        /// </summary>
        public override bool Init() => DevChecks.Enabled || Form.Pop();

        /// <summary>The rows the character check pages through: the player table, or the guest table.</summary>
        public int Get_debugCheckCount()
        {
            AppData hub = AppData.GetInstance();
            return args_.Guests ? hub.guestData_.Length : hub.playerData_.Length;
        }

        /// <summary>Left and right page round the table; up and down scroll by 30 pixels (never above the top); back closes.</summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            int n = Get_debugCheckCount();
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.select_ = Mod(Form.select_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.select_ = Mod(Form.select_ + 1, n);
                }
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                ScrollY = Math.Max(0, ScrollY - DEBUGCHECK_SCROLL_STEP);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                ScrollY += DEBUGCHECK_SCROLL_STEP;
            }
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>The name line of the character check: the row's id, "_" and its name.</summary>
        public string Get_debugCheckName()
        {
            AppData hub = AppData.GetInstance();
            int n = Get_debugCheckCount();
            if (n == 0)
            {
                return "";
            }
            int i = Mod(Form.select_, n);
            string id, name;
            if (args_.Guests)
            {
                GuestData gd = hub.guestData_[i];
                id = gd.id_.ToString(CultureInfo.InvariantCulture);
                name = LT(gd.Get_name());
            }
            else
            {
                PlayerData p = hub.playerData_[i];
                id = p.id_.ToString(CultureInfo.InvariantCulture);
                name = p.Get_fullName();
            }
            return Texts.Replace(LT(DEBUGCHECK_DATA), "<0>", id + "_" + name);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            GameView v = SurfaceManager.view_ ?? GameView.GetInstance();
            g.PushOrigin(0, 0, false);
            try
            {
                Pictures.Fill(g, 0, 0, v.GetGameWidth(), v.GetGameHeight(), DEBUGCHECK_BACK);
                int oy = ScrollY;
                StyledText.DrawString_colorAndFontSize(g, Get_debugCheckName(), 5, 5 - oy, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int n = Get_debugCheckCount();
                if (n == 0)
                {
                    return;
                }
                int i = Mod(Form.select_, n);
                bool guests = args_.Guests;
                int firstColumn = guests ? DEBUGCHECK_ROWS_GUEST : DEBUGCHECK_ROWS_PLAYER;
                int row = 0;
                for (int seb = 0; seb < hub.charaSebSetData_.Length; seb++)
                {
                    CharaSebSetData set = hub.charaSebSetData_[seb];
                    if (set == null || set.Check(CharaSebSetData.FLAG_GUEST_RESOURCE) != guests)
                    {
                        continue;
                    }
                    int x0 = row < firstColumn ? 15 : 135;
                    int y = 5 - oy + 48 + (row < firstColumn ? row : row - firstColumn) * DEBUGCHECK_STEP;
                    int frames = Math.Max(1, set.animeFrame_.Length);
                    int f = Form.frame_ / 6 % frames;
                    for (int d = 0; d < 4; d++)
                    {
                        int x = x0 + d * DEBUGCHECK_STEP;
                        if (guests)
                        {
                            Player.Draw_subWindow_guest(g, x, y, hub.guestData_[i].id_, seb, f, d, 0, -1, -1);
                        }
                        else
                        {
                            PlayerData p = hub.playerData_[i];
                            Player.Draw_subWindow(g, x, y, p.id_, UserData.GetInstance().selectUniform_, p.Get_shoesImgId(), p.Get_handImgId(),
                                seb, f, d, 0, p.Get_faceImgDataId(), -1, -1);
                        }
                    }
                    row++;
                }
            }
            finally
            {
                g.PopOrigin();
            }
        }
    }
}
