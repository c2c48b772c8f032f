using System;
using System.Threading;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.shop
{
    /// <summary>
    /// The game's lineup of the maker's other apps, and what an ad occasion shows: nothing, an interstitial
    /// ad or the recommended-apps screen. The desktop has no ad network, so an occasion shows nothing.
    /// </summary>
    public sealed class MyLineup : LineupManager
    {
        public InterstitialAd? interstitial_;
        public int adType_ = -1;

        private MyLineup()
        {
        }

        public static new MyLineup GetInstance()
        {
            if (instance_ is MyLineup m) return m;
            MyLineup made = new MyLineup();
            instance_ = made;
            return made;
        }

        public int Load_interStitial() => adType_;

        /// <summary>Shows the prepared interstitial ad (ad type 0), else prepares one app of the lineup.</summary>
        public void Start()
        {
            if (interstitial_ != null && adType_ == 0)
            {
                ShowInterstitial();
                return;
            }
            Start(1);
        }

        private void ShowInterstitial()
        {
            InterstitialAd? ad = interstitial_;
            try
            {
                while (ad != null && ad.GetState() == InterstitialAd.State.Load)
                {
                    Thread.Sleep(10);
                }
                ad?.Show();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("interstitial", e);
            }
            finally
            {
                ad?.Dispose();
                interstitial_ = null;
            }
        }

        /// <summary>An ad occasion, on a worker thread: with ad type 1 the recommended-apps screen when an app is ready.</summary>
        public void Load_advertise(bool firstBoot)
        {
            adType_ = -1;
            Log.Info("■MyLineup.Load_advertise: ad type " + adType_);
            switch (adType_)
            {
                case 0:
                    if (interstitial_ != null) ShowInterstitial();
                    break;
                case 1:
                    Start();
                    if (CheckShowableLineup())
                    {
                        LineupForm form = new LineupForm(LineupForm.TYPE_MAIN);
                        IApplication.RunOnUiThread(() => FormManager.GetInstance().Push(form), true);
                        while (form.GetProcessMode() != FormBase.MODE_FINISH && FormManager.GetInstance().GetFormsNum() > 0)
                        {
                            Thread.Sleep(10);
                        }
                        Thread.Sleep(500);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// The recommended-apps screen: one app of the lineup with its picture and its description revealed in
    /// steps, then a choice between the app's store page and the way back. Without the lineup server (always
    /// on this computer) no app is prepared, and the screen says that the information could not be fetched.
    /// </summary>
    public sealed class LineupForm : MyFormBase
    {
        public const int FORMID_LINEUP = 903;
        public const int TYPE_MAIN = 0;
        public const int RESLINEUPLAY_SEB_BG = 0;
        public const string TITLE = "オススメアプリ情報";
        /// <summary>The way back, named for the screen it goes back to: the title, the club screen, the match, or plainly back.</summary>
        public const string BACK = "タイトル画面へ";
        public const string BACK_CLUB = "クラブ画面へ";
        public const string BACK_MATCH = "試合画面へ";
        public const string BACK_PLAIN = "戻る";
        public const string OFFLINE = "アプリの情報を取得できませんでした。<br>通信できる環境でもう一度お試しください。";

        private static readonly int[][] configData_ = { new[] { AppData.SOFT_NONE, AppData.SOFT_NONE } };
        private static readonly int BUTTON_EDGE = Graphics.GetColorOfRGB(79, 79, 79);
        private static readonly int BUTTON_LIGHT = Graphics.GetColorOfRGB(217, 237, 255);
        private static readonly int BUTTON_FACE = Graphics.GetColorOfRGB(108, 167, 255);
        private static readonly int TEXT = Graphics.GetColorOfRGB(255, 255, 254);
        private static readonly int TEXT_SHADOW = Graphics.GetColorOfRGB(36, 39, 59);
        private static readonly int CURSOR = Graphics.GetColorOfRGB(255, 187, 76);
        /// <summary>The screen below is dimmed by this much (of 255), so that the white texts read over it.</summary>
        public const int DIM_ALPHA = 128;
        /// <summary>The height of the background strip.</summary>
        public const int STRIP_H = 77;

        public readonly int type_;
        public int select_;
        public int frame_;
        public LineupData[] linups_ = Array.Empty<LineupData>();
        public int[]? clip_;
        public bool push_;

        public LineupForm() : this(TYPE_MAIN)
        {
        }

        public LineupForm(int type) : base(FORMID_LINEUP)
        {
            type_ = type;
        }

        public override string ToString() => "LineupForm:" + type_.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public override bool CheckMainWindow() => false;

        public override bool Init()
        {
            base.Init();
            linups_ = LineupManager.GetInstance()?.showLineups_ ?? Array.Empty<LineupData>();
            select_ = linups_.Length;
            try
            {
                (apdat_ ?? AppData.GetInstance()).SaveSystem(false);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("lineup: system save", e);
            }
            SetLabels();
            return true;
        }

        private void SetLabels()
        {
            int[] l = configData_[0];
            SetSoftLabel(AppData.softLabels_[l[0]], AppData.softLabels_[l[1]], null, null);
        }

        public override int GetTouchValue(int type, int index)
        {
            if (type >= GameView.VALUE_SELECT && type <= GameView.VALUE_SELECT + 0xFFFF) return select_;
            return base.GetTouchValue(type & unchecked((int)0xFFFF0000), index);
        }

        public override void SetTouchValue(int type, int value)
        {
            if (type >= GameView.VALUE_SELECT && type <= GameView.VALUE_SELECT + 0xFFFF)
            {
                select_ = value;
                return;
            }
            base.SetTouchValue(type & unchecked((int)0xFFFF0000), value);
        }

        public override bool Update()
        {
            base.Update();
            frame_ = Advance(frame_);
            // without an app there is nothing to reveal
            if (linups_.Length == 0) push_ = true;
            if (push_)
            {
                Canvas canvas = canvas_ ?? Canvas.GetInstance();
                int n = linups_.Length + 1;
                if (canvas.CheckKeyPulse(Canvas.KEY_UP)) select_ = (select_ + n - 1) % n;
                else if (canvas.CheckKeyPulse(Canvas.KEY_DOWN)) select_ = (select_ + 1) % n;
                else if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
                {
                    if (select_ >= linups_.Length)
                    {
                        Pop();
                        return true;
                    }
                    Canvas.OpenBrowser(linups_[select_].url_);
                }
            }
            SetLabels();
            return true;
        }

        /// <summary>The way back's caption: the screen under this one that the player returns to.</summary>
        public string BackCaption()
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = forms.GetFormsNum() - 1; i >= 0; i--)
            {
                FormBase f = forms.GetForm(i);
                if (f is TitleForm || f is GameForm || f is BasketForm)
                {
                    return BackCaptionTo(f);
                }
            }
            return BackCaptionTo(null);
        }

        /// <summary>The way back's caption to a screen: the title, the club screen or the match by name, any other plainly back.</summary>
        public static string BackCaptionTo(FormBase? screen) => screen switch
        {
            TitleForm => BACK,
            GameForm => BACK_CLUB,
            BasketForm => BACK_MATCH,
            _ => BACK_PLAIN,
        };

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            GameView? v = view_ ?? SurfaceManager.view_;
            int W = v?.GetGameWidth() ?? 240, H = v?.GetGameHeight() ?? 240;
            int hb = STRIP_H;
            int top = (H - hb - 30) / 2, left = (W - 240) / 2;
            // the screen below stays in sight, dimmed, as under the game's other notices over it
            g.SetColor(unchecked((int)0x80000000) & 0x00FFFFFF | (DIM_ALPHA << 24));
            g.FillRect(0, 0, W, H);
            StyledText.DrawString_shadow(g, LT(TITLE), W / 2, top - 31, TEXT, TEXT_SHADOW, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Draw_strip(g, top, W, hb);
            if (linups_.Length == 0)
            {
                TextLayoutDraw(g, LT(OFFLINE), W / 2, top + hb / 2);
            }
            else
            {
                Draw_app(g, linups_[0], top, left, W);
            }
            if (push_)
            {
                Draw_button(g, top, left, W);
            }
        }

        // The background strip across the screen: the game's window band (blue with its light rim, dark foot and
        // faint court lines) stretched to the strip, framed above and below in the windows' outline colour.
        private static void Draw_strip(Graphics g, int top, int W, int hb)
        {
            AppData hub = AppData.GetInstance();
            Image? band = Pictures.ImgOf(hub.resCom_, AppData.RESCOM_IMG_WINDOW_HEADER);
            if (band != null)
            {
                g.DrawScaledImage(band, 0, top, W, hb, 0, 0, band.GetWidth(), band.GetHeight());
            }
            else
            {
                Windows.Draw_gradationBack(g, 0, W - 1, top, top + hb - 1, 74, 144, 218, 46, 98, 166);
            }
            g.SetColor(AppData.COLOR_WINDOW_OUTLINE);
            g.FillRect(0, top - 1, W, 1);
            g.FillRect(0, top + hb, W, 1);
        }

        // The centred message, line by line.
        private static void TextLayoutDraw(Graphics g, string text, int cx, int cy)
        {
            string[] lines = text.Split("<br>");
            int y = cy - lines.Length * 14 / 2;
            foreach (string line in lines)
            {
                StyledText.DrawString_shadow(g, line, cx, y, TEXT, TEXT_SHADOW, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                y += 14;
            }
        }

        private void Draw_app(Graphics g, LineupData app, int top, int left, int W)
        {
            if (app.image_ != null) g.DrawImage(app.image_, left + 5, top + 9);
            if (push_ && select_ < linups_.Length)
            {
                g.SetColor(CURSOR);
                g.FillRect(left + 73, top + 8, 160, 61);
            }
            if (clip_ == null)
            {
                int lines = Math.Max(1, app.explain_.Split('\n').Length);
                int height = lines * 10;
                clip_ = height >= 37 && height <= 46 ? new[] { 29, 58 } : new[] { 19, 38, 58 };
            }
            if (frame_ >= 10)
            {
                int s = (frame_ - 10) / 10;
                int h = clip_[Math.Min(s, clip_.Length - 1)];
                g.PushClip(0, top + 10, W, h);
                try
                {
                    StyledText.DrawString_colorAndFontSize(g, app.explain_, left + 73, top + 10, TEXT, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                finally
                {
                    g.PopClip();
                }
                if (s >= clip_.Length) push_ = true;
            }
            if (push_)
            {
                GameView.AddTouch(g, GameView.ID_DLGCMD, 0, top, W, 77, GameView.VALUE_SELECT);
            }
        }

        private void Draw_button(Graphics g, int top, int left, int W)
        {
            g.SetColor(BUTTON_EDGE);
            g.FillRect(left + 49, top + 109, 148, 37);
            g.SetColor(BUTTON_LIGHT);
            g.FillRect(left + 50, top + 110, 146, 1);
            g.SetColor(BUTTON_FACE);
            g.FillRect(left + 50, top + 111, 146, 34);
            bool on = select_ >= linups_.Length;
            StyledText.DrawString_colorAndFontSize(g, LT(BackCaption()), W / 2, top + 121, on ? TEXT : Graphics.GetColorOfRGB(220, 230, 255), 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            TouchOption opt = TouchOption.Create(256);
            opt.margin = new[] { 50, 50, 10, 20 };
            GameView.AddTouch(g, GameView.ID_DLGCMD, left + 49, top + 109, 148, 37, GameView.VALUE_SELECT + linups_.Length, opt);
        }

        public override bool Finish()
        {
            base.Finish();
            LineupManager.GetInstance()?.UnloadImage();
            return true;
        }
    }
}
