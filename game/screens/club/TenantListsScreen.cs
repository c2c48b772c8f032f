using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;
using static game.screens.club.TenantInfoScreen;

namespace game.screens.club
{
    /// <summary>What the upgrade list hands its confirmation (91): the facility row chosen; the two lists get <see cref="None"/>.</summary>
    public sealed record TenantListsArgs(int RowId) : ScreenArgs
    {
        public static readonly TenantListsArgs None = new TenantListsArgs(-1);
    }

    // The club's services list (95), the facility upgrade list (88) and its confirmation (91). Nothing in the
    // game opens them today: the upgrade list is set up empty and closes at once, and the confirmation and a
    // service's development change nothing (facilities level up on the grounds themselves). Both lists keep
    // their cursor and the first row shown in the form's select_ and scrollValue_.
    public sealed class TenantListsScreen : SubScreen
    {
        private readonly TenantListsArgs args_;

        public TenantListsScreen(SubForm form, TenantListsArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The facility row whose upgrade the confirmation asks about (91); -1 on the lists.</summary>
        public int RowId => args_.RowId;

        /// <summary>The services listed (95).</summary>
        private List<ServiceData>? services_;

        /// <summary>The facility rows offered for an upgrade (88): none today.</summary>
        private List<TenantData>? upgrades_;

        /// <summary>The services listed; empty before the set-up.</summary>
        public IReadOnlyList<ServiceData> Services => (IReadOnlyList<ServiceData>?)services_ ?? Array.Empty<ServiceData>();

        public override bool Init() => Form.type_ switch
        {
            TYPE_TENANT_SERVICE => Init_tenantService(),
            TYPE_TENANT_STRENGTH => Init_tenantStrength(),
            _ => true,
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_TENANT_SERVICE => Update_tenantService(),
            TYPE_TENANT_STRENGTH => Update_tenantStrength(),
            TYPE_TENANT_STRENGTH2 => Update_tenantStrength2(),
            _ => true,
        };

        private static readonly int[] ROWS_SERVICE = CentredRows(220), ROWS_STRENGTH = CentredRows(200);

        /// <summary>
        /// The services' list, too tall to stand under the club screen's top bar, covers all of its digits; the
        /// upgrade list stands clear of it.
        /// </summary>
        public override int[]? WindowRows => Form.type_ switch
        {
            TYPE_TENANT_SERVICE => ROWS_SERVICE,
            TYPE_TENANT_STRENGTH => ROWS_STRENGTH,
            _ => null,
        };

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_TENANT_SERVICE:
                    Draw_tenantService(g);
                    break;
                case TYPE_TENANT_STRENGTH:
                    Draw_tenantStrength(g);
                    break;
                case TYPE_TENANT_STRENGTH2:
                    Draw_tenantStrength2(g);
                    break;
            }
        }

        public const string TENANTSERVICE_TITLE = "サービス";
        public const string TENANTSERVICE_HEADING = "提供サービス";
        public const string TENANTSERVICE_DEVELOP = "開発する";
        public const string TENANTSTRENGTH_TITLE = "施設の強化";

        /// <summary>Rows shown at once: services, upgrades.</summary>
        public const int TENANTSERVICE_ROWS = 4;
        public const int TENANTSTRENGTH_ROWS = 3;

        /// <summary>The research cost type the services' development is priced in (money).</summary>
        public const int TENANTSERVICE_COSTTYPE = 3;

        // ---- services --------------------------------------------------------------------------------

        public bool Init_tenantService()
        {
            services_ = new List<ServiceData>();
            foreach (ServiceData s in AppData.GetInstance().serviceData_)
            {
                if (s != null)
                {
                    services_.Add(s);
                }
            }
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>Up and down move round the list (4 rows shown); select changes nothing; back closes.</summary>
        public bool Update_tenantService()
        {
            Update_tenantList(services_?.Count ?? 0, TENANTSERVICE_ROWS);
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                game.rules.core.Lib.Log("service " + Form.select_.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // The cursor of a list wraps round it (nothing moves in an empty list) and the shown window follows it.
        private void Update_tenantList(int n, int shown)
        {
            Canvas canvas = Canvas.GetInstance();
            if (n == 0)
            {
                Form.select_ = 0;
                Form.scrollValue_ = 0;
                return;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Pictures.Mod(Form.select_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Pictures.Mod(Form.select_ + 1, n);
            }
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            if (Form.select_ < Form.scrollValue_)
            {
                Form.scrollValue_ = Form.select_;
            }
            else if (Form.select_ >= Form.scrollValue_ + shown)
            {
                Form.scrollValue_ = Form.select_ - (shown - 1);
            }
        }

        public void Draw_tenantService(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData club = UserData.GetInstance();
            hub.Draw_window(g, 226, 220, 0, LT(TENANTSERVICE_TITLE), 0, true, 0);
            hub.Draw_box(g, 12, 46, 228, 222);
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTSERVICE_HEADING), 120, 30, AppData.COLOR_BLUE2, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = services_?.Count ?? 0;
            for (int i = Form.scrollValue_; i < n && i < Form.scrollValue_ + TENANTSERVICE_ROWS; i++)
            {
                ServiceData s = services_![i];
                int y = 50 + 42 * (i - Form.scrollValue_);
                Pictures.Fill(g, 16, y, 200, 38, i == Form.select_ ? Windows.SC_WINDOW_SELECT : TI_BAND);
                GameView.AddTouch(g, GameView.ID_LIST, 16, y, 200, 38, GameView.VALUE_SELECT | i, TouchOption.Create(TouchOption.FLAG_MARKER));
                Icons.Draw_icon(g, 20, y + 3, Icons.ICON_SERVICEICON, s.type_, null);
                CompetitionKit.Draw_fitText(g, LT(s.name_), 40, y + 3, Windows.SC_WINDOW_BLACK, 11, 7, 110, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int bx = 40;
                for (int k = 0; k < s.bonusTypes_.Length && k < s.bonusValues_.Length; k++)
                {
                    bx += Draw_serviceBonus(g, bx, y + 23, s.bonusTypes_[k], s.bonusValues_[k]) + 6;
                }
                if (s.Is_developed())
                {
                    hub.Draw_money(g, 212, y + 5, s.upKeep_, TI_NUM_RED, Graphics.ANCHOR_RIGHT);
                    StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_PER_MONTH), 212 - (AppData.GetFig(s.upKeep_) + 1) * 8 - 4, y + 4, Windows.SC_WINDOW_BLACK, 10,
                        Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    bool affordable = club.CheckPay_costType_value(TENANTSERVICE_COSTTYPE, s.develCost_, false, false, -1);
                    hub.Draw_money(g, 212, y + 5, s.develCost_, affordable ? TI_NUM_PRICE : TI_NUM_RED, Graphics.ANCHOR_RIGHT);
                    BottomMessages.DrawCommand(Form, g, LT(TENANTSERVICE_DEVELOP), 170, y + 20, Graphics.ANCHOR_CENTER, i == Form.select_, i == Form.select_);
                }
            }
            hub.DrawVerticalScroll2(g, 220, 50, 3, 166, Form.scrollValue_, Math.Max(0, n - 1), TENANTSERVICE_ROWS);
        }

        /// <summary>
        /// A service bonus as its icon and signed value: the price as money; the width taken by the type
        /// (26, 26, 26, 26, 37, 25, 25, 25, or 11 for another type) plus 8 a digit.
        /// </summary>
        public static int Draw_serviceBonus(Graphics g, int ox, int oy, int bonusType, int bonusValue)
        {
            AppData hub = AppData.GetInstance();
            int[] baseW = { 26, 26, 26, 26, 37, 25, 25, 25 };
            int width = (bonusType >= 0 && bonusType < baseW.Length ? baseW[bonusType] : 11) + 8 * AppData.GetFig(bonusValue);
            switch (bonusType)
            {
                case 0:
                case 1:
                case 2:
                    Icons.Draw_icon(g, ox, oy - 2, Icons.ICON_RESEARCH, bonusType, null);
                    break;
                case 3:
                    Icons.Draw_icon(g, ox, oy - 2, Icons.ICON_RESEARCH, 4, null);
                    break;
                case 4:
                    UserData.GetInstance().Draw_basketExp(g, ox, oy - 2);
                    break;
                case 5:
                case 6:
                case 7:
                    Icons.Draw_icon(g, ox, oy - 2, Icons.ICON_TENANTPARAM, bonusType - 5, null);
                    break;
            }
            if (bonusType == 5)
            {
                hub.Draw_plusMoney(g, ox + width + 9, oy, bonusValue, TI_NUM_PRICE, Graphics.ANCHOR_RIGHT);
                return width + 9;
            }
            hub.Draw_plusValue(g, ox + width, oy, bonusValue, TI_NUM_PRICE, Graphics.ANCHOR_RIGHT);
            return width;
        }

        // ---- the upgrade list and its confirmation ---------------------------------------------------

        /// <summary>No facility row is offered for an upgrade, so the list closes at once.</summary>
        public bool Init_tenantStrength()
        {
            upgrades_ = new List<TenantData>();
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            if (upgrades_.Count == 0)
            {
                return Form.Pop();
            }
            return true;
        }

        /// <summary>Up and down move round the rows (3 shown); select asks to confirm the chosen row; back closes.</summary>
        public bool Update_tenantStrength()
        {
            int n = upgrades_?.Count ?? 0;
            Update_tenantList(n, TENANTSTRENGTH_ROWS);
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (n > 0 && upgrades_![Form.select_] is TenantData row)
                {
                    Form.Push(new SubForm(TYPE_TENANT_STRENGTH2, new TenantListsArgs(row.id_)));
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        public void Draw_tenantStrength(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 226, 200, 0, LT(TENANTSTRENGTH_TITLE), 0, true, 0);
            hub.Draw_box(g, 12, 46, 228, 212);
        }

        /// <summary>The confirmation: select on its second button closes it, on the first does nothing; back closes.</summary>
        public bool Update_tenantStrength2()
        {
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ != 0)
                {
                    Form.Pop();
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        public void Draw_tenantStrength2(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 210, 110, 0, LT(TENANTSTRENGTH_TITLE), 0, false, 0);
            hub.Draw_box(g, 26, 79, 213, 137);
        }
    }
}
