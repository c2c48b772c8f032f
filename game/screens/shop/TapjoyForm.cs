using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.shop
{
    /// <summary>
    /// The offer wall's two pages: the connecting window shown while the wall is open (type 1) and the page
    /// that tells the player the wall's reward has arrived as coins (type 0); closing it has the club's ledger
    /// book those coins, and only what it booked leaves the wall's balance (the rest waits there while the
    /// coins are at their limit). There is no offer wall on this computer: the connecting window closes at
    /// once and says so plainly, and no reward ever arrives, so the second page closes as soon as it opens.
    /// </summary>
    public class TapjoyForm : MyFormBase
    {
        public const int FORMID_TAPJOY = 907;
        public const int TYPE_GET_TAP_JOY = 0;
        public const int TYPE_OFFERWALL = 1;
        public const int MAKET_ITEM_GET_END_FRAME = 25;
        public const int MAKET_ITEM_GET_END_FRAME2 = 50;

        public const string RESTRICTED = "Tapjoyの機能をご利用する際には\n追跡型広告制限を解除し、アプリを再起動してください。\n設定アプリ > プライバシー > 広告 > 追跡型広告制限";
        public const string NOT_HERE = "オファーウォールはこのパソコンでは<br>ご利用いただけません。";
        public const string CONNECTING = "通信中";
        public const string REPORT = "報告";
        public const string COINS_JP = "ｺｲﾝ <0>枚";
        public const string COINS = "ｺｲﾝ<0>枚ゲット";
        public const string ARRIVED = "アイテムが無事に\n届きました";

        public readonly int type_;
        public Tapjoy? tapjoy_;
        public int balance_;
        public int frame_;

        public TapjoyForm(int type) : base(FORMID_TAPJOY)
        {
            type_ = type;
        }

        public override string ToString() => "TapjoyForm";

        /// <summary>Opens the offer wall, unless its page is open already.</summary>
        public static void ShowOfferwall()
        {
            MyTapjoy.GetInstance();
            if (IsOpen(TYPE_OFFERWALL))
            {
                return;
            }
            FormManager forms = FormManager.GetInstance();
            FormBase? top = forms.GetTopForm();
            FormBase page = VenmarPlugin.IsTapjoyRestriction() ? SubForm.MakeDialog(Texts.LT(RESTRICTED)) : new TapjoyForm(TYPE_OFFERWALL);
            if (top != null)
            {
                top.Push(page);
            }
            else
            {
                forms.Push(page);
            }
        }

        /// <summary>Opens the coins-received page when the wall's balance holds coins the club can take; false when there are none or the page is open.</summary>
        public static bool AcquireBalance()
        {
            Tapjoy t = MyTapjoy.GetInstance();
            if (UserData.GetInstance().Coins.Earnable(t.GetBalance()) < 1 || IsOpen(TYPE_GET_TAP_JOY))
            {
                return false;
            }
            FormManager.GetInstance().GetTopForm()?.Push(new TapjoyForm(TYPE_GET_TAP_JOY));
            return true;
        }

        private static bool IsOpen(int type)
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                if (forms.GetForm(i) is TapjoyForm t && t.type_ == type && t.GetProcessMode() != MODE_FINISH)
                {
                    return true;
                }
            }
            return false;
        }

        public override bool Init()
        {
            base.Init();
            tapjoy_ = MyTapjoy.GetInstance();
            tapjoy_.Init();
            SetSoftLabel(AppData.softLabels_[AppData.SOFT_NONE], AppData.softLabels_[AppData.SOFT_NONE], null, null);
            if (type_ == TYPE_OFFERWALL)
            {
                tapjoy_.ShowOffers();
            }
            else
            {
                // the coins the page shows are those the ledger will book
                balance_ = UserData.GetInstance().Coins.Earnable(tapjoy_.GetBalance());
                if (balance_ < 1)
                {
                    Pop();
                }
            }
            return true;
        }

        public override bool Update()
        {
            base.Update();
            Tapjoy t = tapjoy_ ?? MyTapjoy.GetInstance();
            if (type_ == TYPE_OFFERWALL)
            {
                switch (t.GetOfferState())
                {
                    case Tapjoy.OfferState.None:
                        Pop();
                        return false;
                    case Tapjoy.OfferState.Failed:
                        Push(SubForm.MakeDialog(LT(NOT_HERE)));
                        Pop();
                        return false;
                }
                return true;
            }
            if (frame_ == 0)
            {
                (apdat_ ?? AppData.GetInstance()).PlaySe(9);
            }
            frame_ = Advance(frame_);
            if ((apdat_ ?? AppData.GetInstance()).IsPushSoftLabel(AppData.SOFT_MODORU, Canvas.KEY_SELECT))
            {
                if (frame_ < MAKET_ITEM_GET_END_FRAME2)
                {
                    frame_ = MAKET_ITEM_GET_END_FRAME2;
                }
                else
                {
                    t.SubBalance(UserData.GetInstance().Coins.GrantOfferWallCoins(balance_));
                    Pop();
                    return false;
                }
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            GameView? v = view_ ?? SurfaceManager.view_;
            int w = v?.GetGameWidth() ?? 240, h = v?.GetGameHeight() ?? 240;
            g.PushOrigin((w - 240) / 2, (h - 240) / 2 + 13, true);
            try
            {
                if (type_ == TYPE_OFFERWALL)
                {
                    int[] r = DrawWindow(g, 212, 102, "", 5, 6, 7, WNDFLAG_BOX);
                    int cx = (r[WNDRET_BOX_LEFT] + r[WNDRET_BOX_RIGHT]) / 2, cy = (r[WNDRET_BOX_TOP] + r[WNDRET_BOX_BOTTOM]) / 2;
                    string dots = new string('.', loopCounter_ / 10 % 4);
                    StyledText.DrawString_colorAndFontSize(g, LT(CONNECTING) + dots, cx - 19, cy - 6, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    Draw_received(g);
                }
            }
            finally
            {
                g.PopOrigin();
            }
        }

        // The coins-received page: the amount sliding in, then the message revealed line by line.
        private void Draw_received(Graphics g)
        {
            int[] r = DrawWindow(g, 214, 118, LT(REPORT), 6, 4, 7, WNDFLAG_BOX);
            int left = r[WNDRET_BOX_LEFT], top = r[WNDRET_BOX_TOP];
            bool jp = Jp();
            int slide = frame_ < 10 ? -80 + 80 * frame_ / 10 : 0;
            string amount = jp ? LT(COINS_JP, balance_) : LT(COINS, balance_);
            StyledText.DrawString_colorAndFontSize(g, amount, 167 + slide, top + 16, Graphics.GetColorOfRGB(0, 128, 255), jp ? 12 : 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (frame_ >= MAKET_ITEM_GET_END_FRAME)
            {
                g.PushClip(0, top + 41, 240, Math.Max(0, frame_ - MAKET_ITEM_GET_END_FRAME));
                try
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(ARRIVED), left + 94, top + 51, Graphics.GetColorOfRGB(55, 55, 55), 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                finally
                {
                    g.PopClip();
                }
            }
            GameView.AddTouch(GameView.ID_DLGCMD);
        }

        public override bool Finish()
        {
            base.Finish();
            return true;
        }
    }
}
