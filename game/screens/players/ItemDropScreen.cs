using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the release hands the item a released member leaves behind (85): the member and his item (none when he leaves nothing).</summary>
    public sealed record ItemDropArgs(PlayerData? Player, ItemData? Item) : ScreenArgs;

    // The item a released member leaves behind (85): he sets his bag down and walks off, the bag opens and
    // the item hops out; select hurries the scene to its end, the next select adds the item and closes.
    public sealed class ItemDropScreen : SubScreen
    {
        public const int ITEMDROP_P0_WAIT = 0;
        public const int ITEMDROP_P1_PUT = 1;
        public const int ITEMDROP_P2_WAIT = 2;
        public const int ITEMDROP_P3_RETURN = 3;
        public const int ITEMDROP_P4_OPEN = 4;
        public const int ITEMDROP_P5_WAIT = 5;

        /// <summary>The frame at which each phase of the scene ends.</summary>
        public static readonly int[] ITEMDROP_ANIME = { 20, 30, 50, 85, 115, 165 };

        public const int RESCOMMON2_SEB_BAG = 7;
        public const int RESCOMMON2_IMG_BAG = 53;

        public const string ITEMDROP_WHO = "<0><1>さんが";
        public const string ITEMDROP_ITEM = "「<0>」";
        public const string ITEMDROP_LEFT = "を残していきました。";

        public const int RESEVENT_IMG_TRAININGBACK = 23;

        private const int ANCHOR_CT = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP;

        /// <summary>Whether the item was handed to the club (once).</summary>
        private bool given_;

        private readonly ItemDropArgs args_;

        public ItemDropScreen(SubForm form, ItemDropArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The member who left.</summary>
        public PlayerData? Player => args_.Player;

        /// <summary>The item he left behind.</summary>
        public ItemData? Item => args_.Item;

        public override bool Update() => Update_itemDrop();

        public override void Draw(Graphics g) => Draw_itemDrop(g);

        /// <summary>
        /// The panel's effect as the bag opens; select before the end jumps to it; from the end select adds
        /// one of the item to the club's stock, once, and closes.
        /// </summary>
        public bool Update_itemDrop()
        {
            int[] a = ITEMDROP_ANIME;
            if (Form.frame_ + 8 == a[ITEMDROP_P4_OPEN])
            {
                AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 117, 76, AppData.EFFECT_DATA[AppData.EFID_WIN_GETPANELITEM][2], 0);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            int end = a[ITEMDROP_P5_WAIT];
            if (Form.frame_ < end)
            {
                Form.frame_ = end;
                return true;
            }
            if (!given_)
            {
                given_ = true;
                args_.Item?.AddItem();
            }
            return Form.Pop();
        }

        public void Draw_itemDrop(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int[] a = ITEMDROP_ANIME;
            int f = Form.frame_;
            hub.Draw_window(g, 222, 153, 0, "", 0, true, AppData.WINDOWFLAG_NO_HEADER);
            hub.Draw_box(g, 14, 120, 226, 181);
            Pictures.DrawImgWhole(g, 30, 48, hub.resEvent_, RESEVENT_IMG_TRAININGBACK);
            g.SetColor(Graphics.GetColorOfRGB(142, 166, 163));
            AppData.Outline(g, 30, 48, 179, 79);
            Pictures.Draw_event_backMini(g, 80, 54);

            PlayerData? p = args_.Player;
            if (p != null && f < a[ITEMDROP_P2_WAIT] + 30)
            {
                int set = f < a[ITEMDROP_P0_WAIT] ? 8 : f < a[ITEMDROP_P1_PUT] ? 5 : 0;
                int direct = 2, frame = 0, x = 138;
                if (f >= a[ITEMDROP_P2_WAIT])
                {
                    set = 0;
                    direct = 1;
                    frame = (f % 16) / 4;
                    x = GameUtil.RateConvert(f - a[ITEMDROP_P2_WAIT], 0, 30, 138, 168, true);
                }
                g.PushClip(80, 54, 67, 64);
                try
                {
                    Figures.Draw_dispFigure(g, x, 109, null, p, p.Get_faceImgDataId(), set, frame, direct, 0);
                }
                finally
                {
                    g.PopClip();
                }
            }

            bool open = f >= a[ITEMDROP_P3_RETURN];
            bool held = f < a[ITEMDROP_P0_WAIT];
            Pictures.DrawSebImg(g, held ? 137 : 115, held ? 92 : 112, hub.resCommon2_, RESCOMMON2_SEB_BAG, RESCOMMON2_IMG_BAG, open ? 1 : 0);

            ItemData? item = args_.Item;
            if (open && item != null)
            {
                int t = f - a[ITEMDROP_P3_RETURN];
                int b = t < 11 ? 17 - (int)GameUtil.GetParabolaValue(17, 20, t) : 0;
                Icons.Draw_icon(g, 108, 68 + b, Icons.ICON_ITEMDATA, item.id_, null);
            }

            if (f < a[ITEMDROP_P3_RETURN] + 10)
            {
                if (p != null)
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(ITEMDROP_WHO, p.GetName1() + "\t" + p.GetName2()), 120, 148, Windows.SC_WINDOW_BLACK, 12, ANCHOR_CT);
                }
            }
            else
            {
                int h = GameUtil.RateConvert(f - a[ITEMDROP_P3_RETURN] - 10, 0, 50, 0, 50, true);
                g.PushClip(0, 135, 240, h);
                try
                {
                    if (item != null)
                    {
                        StyledText.DrawString_colorAndFontSize(g, LT(ITEMDROP_ITEM, LT(item.name_)), 120, 138, Windows.SC_WINDOW_BLUE, 12, ANCHOR_CT);
                    }
                    StyledText.DrawString_colorAndFontSize(g, LT(ITEMDROP_LEFT), 120, 159, Windows.SC_WINDOW_BLACK, 12, ANCHOR_CT);
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (f >= a[ITEMDROP_P5_WAIT])
            {
                BottomMessages.Draw_btmCursor(g, 216, 183, f - a[ITEMDROP_P5_WAIT]);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }
    }
}
