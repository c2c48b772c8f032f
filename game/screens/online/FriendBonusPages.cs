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
    /// An offer of a friend bonus (types 14 and 16): the background darkens, a window opens with the coins
    /// dropping into its box, then the player takes the bonus, which opens its grant windows, or leaves it for later. The form's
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
                        SubForm.AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, 120, OFFER_SPARKLE_Y, 0, 0);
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

        /// <summary>
        /// The offer window: the darkening, then the game's window titled with the bonus, its light box in which the
        /// coins drop in, and under the box the caption's two buttons, as the grant window that follows lays them out.
        /// </summary>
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
            int top = Window(g, OFFER_WINDOW_W, OFFER_WINDOW_H, FriendForm.TITLE_BONUS);
            Hub.DrawBox_friend(g, OFFER_CLIP_X - 2, top + 4, OFFER_CLIP_X + OFFER_CLIP_W + 2, top + 4 + OFFER_CLIP_H + 4);
            g.ClipRect(OFFER_CLIP_X, OFFER_CLIP_Y, OFFER_CLIP_W, OFFER_CLIP_H, true);
            try
            {
                int o = 0;
                if (form.page_ == FriendForm.STATUSBONUS_P1_APPEAR)
                {
                    int f = form.frame_;
                    o = f < 15 ? GameUtil.RateConvert(f, 5, 15, -20, 0, true) : f <= 22 ? -(int)GameUtil.GetParabolaValue(6, 8, f - 15) : 0;
                }
                DrawOfferCoins(g, Coins(data), o + OFFER_COINS_Y);
                if (form.page_ == FriendForm.STATUSBONUS_P4_SELECT)
                {
                    TagTextDrawing.SetFontSize(g, 12);
                    TagTextDrawing.DrawTagString(g, Caption(data), 120, OFFER_COINS_Y + 24, Windows.SC_WINDOW_BLACK, Graphics.ANCHOR_CENTER);
                }
            }
            finally
            {
                g.PopClip();
            }
            if (form.page_ == FriendForm.STATUSBONUS_P4_SELECT)
            {
                Buttons(g, FriendForm.BTN_TAKE, FriendForm.BTN_LATER, OFFER_BUTTON_Y);
            }
        }

        /// <summary>The offer's window: as high as the grant window after it, wide enough for the two buttons and the cursor.</summary>
        public const int OFFER_WINDOW_W = 216, OFFER_WINDOW_H = 130;

        /// <summary>The window's light box inside, to which the dropping coins and the caption are clipped.</summary>
        public const int OFFER_CLIP_X = 22, OFFER_CLIP_Y = 119 - OFFER_WINDOW_H / 2 + 22 + 6, OFFER_CLIP_W = 196, OFFER_CLIP_H = 52;

        /// <summary>Where the coins come to rest in the box; the sparkle lights them as they land.</summary>
        public const int OFFER_COINS_Y = OFFER_CLIP_Y + 6, OFFER_SPARKLE_Y = OFFER_COINS_Y + 5;

        /// <summary>The buttons' top: under the box, where the grant window puts its OK.</summary>
        public const int OFFER_BUTTON_Y = 119 - OFFER_WINDOW_H / 2 + 22 + 72;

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
            => Push(new FriendForm(FriendForm.TYPE_PLAY_BONUS2, new PlayBonus(data.GetPlayBonus(), data.GetInt(FriendData.FRISAVEI_MINUTE_DIFF))));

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
                Push(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS2, data.newFriendList_.ElementAt(i)));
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

    /// <summary>The friends' play-time bonus its offer hands the grant window: the coins and the minutes they are for.</summary>
    public sealed record PlayBonus(int Coins, int Minutes);

    /// <summary>
    /// The grant of the friends' play-time bonus (type 15): the coins and minutes its offer handed over (the
    /// form's <see cref="FriendForm.playBonus_"/>), credited and taken off in one step as it closes, so that a quit
    /// while it shows neither loses them nor pays them twice.
    /// </summary>
    public sealed class PlayBonusGrantPage : BonusGrantPage
    {
        public PlayBonusGrantPage(FriendForm form) : base(form)
        {
        }

        protected override int Coins(FriendData data) => Form.playBonus_?.Coins ?? 0;

        protected override string Why() => LT(FriendForm.PLAY_MINUTES, Form.playBonus_?.Minutes ?? 0);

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
