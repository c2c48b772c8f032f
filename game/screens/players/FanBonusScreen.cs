using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.screens.SubForm;
using static game.rules.core.Texts;

namespace game.screens.players
{
    /// <summary>What the fans' bonus item (60) is handed: the item the fans give; none gives nothing.</summary>
    public sealed record FanBonusArgs(ItemData? Item) : ScreenArgs;

    // The fans' bonus item (60), in the fans' event window: the item in its field under the town's picture,
    // where the sparkle of the effect list lights it, the line that says the fans gave it uncovered, the
    // president and the secretary taking turns to hop, and the next cursor. Select hurries it through its
    // marks and, from the last, gives the item (FanBonusArgs) and closes; back gives it and closes at once.
    public sealed class FanBonusScreen : SubScreen
    {
        public const string FANBONUS_LINE1 = "ファンのみなさんから…";
        public const string FANBONUS_LINE2 = "<co=0000FF><0></co>をもらいました!!";

        /// <summary>The marks of the bonus: the sparkle starts 6 frames after the first; select jumps to the second, fourth and fifth.</summary>
        public static readonly int[] FANBONUS_ANIME = { 30, 63, 73, 103, 108 };

        public const int FANBONUS_SPARKLE_X = 112, FANBONUS_SPARKLE_Y = 87;

        /// <summary>The first five members in random order, as the fan-activity result draws them.</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        private bool given_;

        private readonly FanBonusArgs args_;

        public FanBonusScreen(SubForm form, FanBonusArgs args) : base(form)
        {
            args_ = args;
        }

        public IReadOnlyList<PlayerData> Members => members_;

        public override bool Init()
        {
            members_ = FanActScreen.Get_shuffledFirstMembers();
            return true;
        }

        public override bool Update()
        {
            int[] a = FANBONUS_ANIME;
            if (Form.frame_ == a[0] + 6)
            {
                AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, FANBONUS_SPARKLE_X, FANBONUS_SPARKLE_Y, 0, 0);
            }
            // back: the item is the club's all the same
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Give();
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            foreach (int mark in new[] { a[1], a[3], a[4] })
            {
                if (Form.frame_ < mark)
                {
                    Form.frame_ = mark;
                    return true;
                }
            }
            return Give();
        }

        // The item added to the club's stock once, then the window closes.
        private bool Give()
        {
            if (Item is ItemData item && !given_)
            {
                given_ = true;
                item.AddItem();
            }
            return Form.Pop();
        }

        /// <summary>The item the fans give; none gives nothing.</summary>
        public ItemData? Item => args_.Item;

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int[] a = FANBONUS_ANIME;
            int f = Form.frame_;
            ItemData? item = Item;
            hub.Draw_window(g, 222, FanNumScreen.EVENT_WINDOW_H, 0, LT(FanNumScreen.FANNUM_TITLE), 0, false, 0);
            hub.Draw_box(g, 15, 139, 224, 202);
            Pictures.DrawImgWhole(g, 30, 67, hub.resEvent_, FanNumScreen.RESEVENT_IMG_FANACT_BACK);
            // the item's field, the item in it from the first mark (the sparkle lights it 6 frames later)
            g.SetColor(FIELD_EDGE);
            AppData.Outline(g, 59, 70, 121, 19);
            Pictures.Fill(g, 60, 71, 120, 18, FIELD_FILL);
            string name = item != null ? LT(item.name_) : "";
            if (item != null && f >= a[0])
            {
                int size = System.Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 92, 7));
                int w = 16 + 3 + StyledText.Get_strLen(g, name, size);
                int x = 120 - w / 2;
                Icons.Draw_icon(g, x, 72, Icons.ICON_ITEMDATA, item.id_, null);
                StyledText.DrawString_colorAndFontSize(g, name, x + 19, 74 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            WindowCharacters.Draw_miniCharas_jumpInTurn(g, f, f >= a[3]);
            StyledText.DrawString_colorAndFontSize(g, LT(FANBONUS_LINE1), 120, 163, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // the second line uncovered from the top between the second and the third marks
            int clipH = GameUtil.RateConvert(f, a[1], a[2], 0, En() ? 16 : 12, true);
            if (clipH > 0 && item != null)
            {
                g.ClipRect(0, 186, 240, clipH, true);
                try
                {
                    TextLayout.Draw(g, LT(FANBONUS_LINE2, name), 12, 186, 216, 16, Windows.SC_WINDOW_BLACK, 0,
                        Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false);
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (f >= a[4])
            {
                BottomMessages.Draw_btmCursor(g, 214, 205, f - a[4]);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        private static readonly int FIELD_EDGE = Graphics.GetColorOfRGB(248, 216, 216);
        private static readonly int FIELD_FILL = Graphics.GetColorOfRGB(250, 255, 185);
    }
}
