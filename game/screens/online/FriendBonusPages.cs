using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// An offer of a friend bonus (types 14 and 16): the background darkens, a band with the coins slides in,
    /// then the player takes the bonus, which opens its grant windows, or leaves it for later. The form's
    /// <c>page_</c> is the phase, <c>frame_</c> the frames of it and <c>select_</c> the choice (0 take, 1 later).
    /// </summary>
    public abstract class BonusOfferPage : FriendPage
    {
        protected BonusOfferPage(FriendForm form) : base(form)
        {
        }

        /// <summary>The coins the band shows.</summary>
        protected abstract int Coins(FriendData data);

        /// <summary>The caption over the buttons.</summary>
        protected abstract string Caption(FriendData data);

        /// <summary>The bonus taken: its grant windows opened above this one.</summary>
        protected abstract void Take(FriendData data);

        /// <summary>The bonus left for later: not offered again in this run.</summary>
        protected abstract void Postpone(FriendData data);

        public override bool Update()
        {
            Update_bonusWindow();
            return false;
        }

        /// <summary>One update of an offer window: the darkening, the window sliding in, then the choice.</summary>
        public bool Update_bonusWindow()
        {
            FriendForm form = Form;
            form.formManager_?.DrawAllForms();
            form.frame_++;
            switch (form.page_)
            {
                case FriendForm.STATUSBONUS_P0_FADEOUT:
                    if (form.frame_ >= FriendForm.STATUSBONUS_FADEOUT_TIME)
                    {
                        form.page_ = FriendForm.STATUSBONUS_P1_APPEAR;
                        form.frame_ = 0;
                    }
                    return true;
                case FriendForm.STATUSBONUS_P1_APPEAR:
                    if (form.frame_ == FriendForm.STATUSBONUS_ANIME_P1[3] - 22)
                    {
                        SubForm.AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, 120, 111, 0, 0);
                    }
                    if (form.frame_ >= FriendForm.STATUSBONUS_ANIME_P1[3])
                    {
                        form.page_ = FriendForm.STATUSBONUS_P4_SELECT;
                        form.frame_ = 0;
                    }
                    return true;
            }
            if (Repeat(Canvas.KEY_LEFT) || Repeat(Canvas.KEY_RIGHT))
            {
                Toggle();
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            FriendData data = form.friendData_!;
            if (form.select_ == 1)
            {
                Postpone(data);
            }
            else
            {
                Take(data);
            }
            Pop();
            return true;
        }

        public override void Draw(Graphics g) => Draw_bonusWindow(g);

        /// <summary>The offer window: the darkening, then a band with the coins sliding in, then the two buttons.</summary>
        public void Draw_bonusWindow(Graphics g)
        {
            FriendForm form = Form;
            FriendData data = Data;
            int alpha = form.page_ == FriendForm.STATUSBONUS_P0_FADEOUT ? GameUtil.RateConvert(form.frame_, 0, 25, 0, 64, true) : 64;
            g.PushOrigin(0, 0, false);
            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0) & 0xFFFFFF | (alpha << 24));
            GameView? v = form.view_ ?? SurfaceManager.view_;
            g.FillRect(0, 0, v?.GetGameWidth() ?? 240, v?.GetGameHeight() ?? 240);
            g.PopOrigin();
            g.SetColor(AppData.COLOR_BLACK);
            if (form.page_ == FriendForm.STATUSBONUS_P0_FADEOUT)
            {
                return;
            }
            Pictures.Fill(g, 0, 89, 240, 65, Graphics.GetColorOfRGB(63, 168, 217));
            Pictures.Fill(g, 0, 95, 240, 53, Graphics.GetColorOfRGB(38, 139, 154));
            Pictures.Fill(g, 60, 73, 120, 18, FriendForm.HEAD_BACK);
            Text(g, LT(FriendForm.TITLE_BONUS), 120, 76, Graphics.GetColorOfRGB(225, 226, 225), 12, 116, FriendForm.ANCHOR_CT);
            g.SetColor(Graphics.GetColorOfRGB(15, 158, 64));
            g.DrawRect(18, 95, 203, 70);
            g.SetColor(Graphics.GetColorOfRGB(62, 217, 116));
            g.DrawRect(19, 96, 201, 68);
            Windows.Draw_gradationBack(g, 20, 219, 97, 163, 231, 255, 247, 134, 255, 204);
            g.ClipRect(OFFER_CLIP_X, OFFER_CLIP_Y, OFFER_CLIP_W, OFFER_CLIP_H, true);
            try
            {
                int o = 0;
                if (form.page_ == FriendForm.STATUSBONUS_P1_APPEAR)
                {
                    int f = form.frame_;
                    o = f < 15 ? GameUtil.RateConvert(f, 5, 15, -20, 0, true) : f <= 22 ? -(int)GameUtil.GetParabolaValue(6, 8, f - 15) : 0;
                }
                DrawOfferCoins(g, Coins(data), o + 106);
                if (form.page_ == FriendForm.STATUSBONUS_P4_SELECT)
                {
                    TagTextDrawing.SetFontSize(g, 12);
                    TagTextDrawing.DrawTagString(g, Caption(data), 120, Jp() ? 129 : 125, Windows.SC_WINDOW_BLACK, Graphics.ANCHOR_CENTER);
                    Button(g, FriendForm.BTN_TAKE, OFFER_TAKE_X, OFFER_BUTTON_Y, OFFER_BUTTON_W, form.select_ == 0, GameView.VALUE_SELECT | 0);
                    Button(g, FriendForm.BTN_LATER, OFFER_LATER_X, OFFER_BUTTON_Y, OFFER_BUTTON_W, form.select_ == 1, GameView.VALUE_SELECT | 1);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>The band's inside, to which the coins, the caption and the buttons are clipped.</summary>
        public const int OFFER_CLIP_X = 20, OFFER_CLIP_Y = 97, OFFER_CLIP_W = 200, OFFER_CLIP_H = 67;

        /// <summary>
        /// The buttons of the offer: centred on 88 and 158, their plates 23 high ending on the band's last row, so
        /// that they sit wholly inside it under the caption.
        /// </summary>
        public const int OFFER_TAKE_X = 88, OFFER_LATER_X = 158, OFFER_BUTTON_W = 64, OFFER_BUTTON_Y = OFFER_CLIP_Y + OFFER_CLIP_H - BUTTON_H;

        /// <summary>The digit sheet of the offered amount.</summary>
        public const int OFFER_NUMSEB = 3;

        /// <summary>The coin mark and the coins offered in digits, centred together on the band: nothing is taken yet.</summary>
        private static void DrawOfferCoins(Graphics g, int coins, int y)
        {
            int w = 16 + 3 + 8 * AppData.GetFig(coins);
            int x = 120 - w / 2;
            Icons.Draw_icon(g, x, y, Icons.ICON_RESEARCH, 2, null);
            AppData.GetInstance().DrawNumImage(g, OFFER_NUMSEB, coins, x + 19, y - 1, 0, Graphics.ANCHOR_LEFT);
        }

        /// <summary>The coin mark and "n coins", centred together on x: the coins a window will book, said before they are booked.</summary>
        internal static void DrawCoins(Graphics g, int coins, int x, int y, int color)
        {
            string text = LT(FriendForm.COINS, coins);
            g.PushFont(12);
            int w = g.StringWidth(text);
            g.PopFont();
            Icons.Draw_icon(g, x - (w + 18) / 2, y, Icons.ICON_RESEARCH, 2, null);
            StyledText.DrawString_colorAndFontSize(g, text, x - (w + 18) / 2 + 18, y, color, 12, FriendForm.ANCHOR_LT);
        }
    }

    /// <summary>The offer of the coins the friends' play time earned (type 14).</summary>
    public sealed class PlayBonusOfferPage : BonusOfferPage
    {
        public PlayBonusOfferPage(FriendForm form) : base(form)
        {
        }

        protected override int Coins(FriendData data) => data.GetPlayBonus();

        protected override string Caption(FriendData data) => LT(FriendForm.PLAY_BONUS_OFFER);

        // one grant window with the coins and the minutes they are for; both are taken off as it closes
        protected override void Take(FriendData data)
            => Push(new FriendForm(FriendForm.TYPE_PLAY_BONUS2) { value1_ = data.GetPlayBonus(), value2_ = data.GetInt(FriendData.FRISAVEI_MINUTE_DIFF) });

        protected override void Postpone(FriendData data) => data.alreadyCheckPlayTimeBonus_ = true;
    }

    /// <summary>The offer of the new friends' bonus (type 16), counted by the friends the club has had.</summary>
    public sealed class NewFriendBonusOfferPage : BonusOfferPage
    {
        public NewFriendBonusOfferPage(FriendForm form) : base(form)
        {
        }

        protected override int Coins(FriendData data) => data.GetNewFriendBonus();

        protected override string Caption(FriendData data)
            => StringUtil.Replace(LT(FriendForm.NEW_FRIEND_BONUS), "<0>", (data.GetInt(FriendData.FRISAVEI_FRIEND_SUM_EFF) + 1).ToString(CultureInfo.InvariantCulture)) ?? "";

        protected override void Take(FriendData data)
        {
            // each pushed directly above this window, so the first new friend's ends on top
            for (int i = 0; i < data.newFriendList_.Size(); i++)
            {
                Push(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS2) { friend_ = data.newFriendList_.ElementAt(i) });
            }
        }

        protected override void Postpone(FriendData data) => data.alreadyCheckNewFriendBonus_ = true;
    }

    /// <summary>
    /// A grant window of a friend bonus (types 15 and 17): the coins and why, and OK once it may close; the first
    /// 50 frames a select only skips ahead, then select (or back) credits the coins and closes it.
    /// </summary>
    public abstract class BonusGrantPage : FriendPage
    {
        protected BonusGrantPage(FriendForm form) : base(form)
        {
        }

        /// <summary>The coins this window credited (0 until it closes).</summary>
        public int Granted { get; private set; }

        /// <summary>The coins of the bonus.</summary>
        protected abstract int Coins(FriendData data);

        /// <summary>The coins the window shows: what the club's ledger will book of the bonus (the coins stop at their limit).</summary>
        public int Bookable(FriendData data) => (Form.udat_ ?? UserData.GetInstance()).Coins.Earnable(Coins(data));

        /// <summary>What the coins are for.</summary>
        protected abstract string Why();

        /// <summary>Credits the bonus; the coins credited.</summary>
        protected abstract int Grant(FriendData data);

        public override void Init()
        {
            Form.UpdateMatchDispList_friend();
            Form.SetGladLine();
        }

        public override bool Update()
        {
            FriendForm form = Form;
            form.frame_++;
            form.formManager_?.DrawAllForms();
            bool key = Pulse(Canvas.KEY_SELECT);
            if (form.frame_ < FriendForm.PLAY_BONUS2_END_FRAME)
            {
                if (key)
                {
                    form.frame_ = FriendForm.PLAY_BONUS2_END_FRAME;
                }
                return false;
            }
            if (!key && !Back())
            {
                return false;
            }
            Granted = Grant(form.friendData_!);
            Pop();
            return false;
        }

        public override void Draw(Graphics g)
        {
            FriendData data = Data;
            int top = Window(g, 200, 130, FriendForm.TITLE_BONUS);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 60);
            Text(g, Why(), 120, top + 10, Windows.SC_WINDOW_BLACK, 12, 180, FriendForm.ANCHOR_CT);
            BonusOfferPage.DrawCoins(g, Bookable(data), 128, top + 34, Windows.SC_WINDOW_RED);
            if (Form.frame_ >= FriendForm.PLAY_BONUS2_END_FRAME)
            {
                Buttons(g, FriendForm.BTN_OK, null, top + 72);
            }
        }
    }

    /// <summary>
    /// The grant of the friends' play-time bonus (type 15): the coins and minutes its offer handed over in the
    /// form's <c>value1_</c> and <c>value2_</c>, credited and taken off in one step as it closes, so that a quit
    /// while it shows neither loses them nor pays them twice.
    /// </summary>
    public sealed class PlayBonusGrantPage : BonusGrantPage
    {
        public PlayBonusGrantPage(FriendForm form) : base(form)
        {
        }

        protected override int Coins(FriendData data) => Form.value1_;

        protected override string Why() => LT(FriendForm.PLAY_MINUTES, Form.value2_);

        protected override int Grant(FriendData data) => data.GrantPlayBonus();
    }

    /// <summary>The grant of one new friend's bonus (type 17, the form's <c>friend_</c>).</summary>
    public sealed class NewFriendBonusGrantPage : BonusGrantPage
    {
        public NewFriendBonusGrantPage(FriendForm form) : base(form)
        {
        }

        protected override int Coins(FriendData data) => data.GetNewFriendBonus();

        protected override string Why() => StringUtil.Replace(LT(FriendForm.NEW_FRIEND), "<0>", Name) ?? "";

        protected override int Grant(FriendData data) => data.GrantNewFriendBonus(Form.friend_);
    }
}
