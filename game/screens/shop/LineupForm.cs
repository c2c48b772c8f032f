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
    /// The recommended-apps screen, in the game's window titled with it: one app of the lineup with its picture
    /// and its description revealed in steps in the window's box, then a choice between the app's store page and
    /// the way back on the button under the box. Without the lineup server (always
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
        private static readonly int CURSOR = Graphics.GetColorOfRGB(255, 187, 76);
        /// <summary>The screen below is dimmed by this much (of 255), so that the white texts read over it.</summary>
        public const int DIM_ALPHA = 128;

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

        /// <summary>The screen's window, centred as the game's other windows are; its light box holds the app or the notice.</summary>
        public const int WINDOW_W = 224, WINDOW_H = 150;

        /// <summary>The top of the window's inside under its title.</summary>
        public const int WINDOW_TOP = 119 - WINDOW_H / 2 + 22;

        /// <summary>The light box: the app's picture and description, or the notice that there is none.</summary>
        public const int BOX_X = 16, BOX_Y = WINDOW_TOP + 4, BOX_W = 208, BOX_H = 84;

        /// <summary>The way back's button under the box: as wide as a window's one button.</summary>
        public const int BUTTON_W = 110, BUTTON_Y = BOX_Y + BOX_H + 8;

        // what the window draws centred, made into its delegate once instead of every frame
        private System.Action<Graphics>? drawCentred_;

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            GameView? v = view_ ?? SurfaceManager.view_;
            int W = v?.GetGameWidth() ?? 240, H = v?.GetGameHeight() ?? 240;
            // the screen below stays in sight, dimmed, as under the game's other notices over it
            g.SetColor(unchecked((int)0x80000000) & 0x00FFFFFF | (DIM_ALPHA << 24));
            g.FillRect(0, 0, W, H);
            DrawCentred(g, drawCentred_ ??= Draw_window, false);
        }

        // The game's window titled with the screen, its light box with the app (or the notice), and the way back.
        private void Draw_window(Graphics g)
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            hub.Draw_window(g, WINDOW_W, WINDOW_H, 0, LT(TITLE), 0, true, 0);
            hub.DrawBox(g, BOX_X, BOX_Y, BOX_X + BOX_W, BOX_Y + BOX_H, false);
            if (linups_.Length == 0)
            {
                Draw_lines(g, LT(OFFLINE), 120, BOX_Y + BOX_H / 2);
            }
            else
            {
                Draw_app(g, linups_[0]);
            }
            if (push_)
            {
                Draw_button(g);
            }
        }

        // The centred message, line by line, each fitted into the box.
        private static void Draw_lines(Graphics g, string text, int cx, int cy)
        {
            string[] lines = text.Split("<br>");
            int y = cy - lines.Length * 16 / 2;
            foreach (string line in lines)
            {
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, line, 12, BOX_W - 12, 7));
                StyledText.DrawString_colorAndFontSize(g, line, cx, y + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                y += 16;
            }
        }

        // The app: its picture at the box's left, its description revealed in steps beside it, the cursor's
        // highlight behind the description while the app is chosen.
        private void Draw_app(Graphics g, LineupData app)
        {
            int px = BOX_X + 6, py = BOX_Y + 12, tx = BOX_X + 74, ty = BOX_Y + 12;
            if (app.image_ != null) g.DrawImage(app.image_, px, py);
            if (push_ && select_ < linups_.Length)
            {
                g.SetColor(CURSOR);
                g.FillRect(tx - 2, ty - 2, BOX_X + BOX_W - 4 - (tx - 2), 61);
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
                g.PushClip(tx, ty, BOX_X + BOX_W - 4 - tx, h);
                try
                {
                    StyledText.DrawString_colorAndFontSize(g, app.explain_, tx, ty, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                finally
                {
                    g.PopClip();
                }
                if (s >= clip_.Length) push_ = true;
            }
            if (push_)
            {
                GameView.AddTouch(g, GameView.ID_DLGCMD, BOX_X, BOX_Y, BOX_W, BOX_H, GameView.VALUE_SELECT);
            }
        }

        // The way back on the game's button plate, its cursor while it is chosen; a touch chooses it and presses it.
        private void Draw_button(Graphics g)
        {
            if (systemButton_ == null)
            {
                Init_systemButton();
            }
            bool on = select_ >= linups_.Length;
            int[] command = GetTouchCommand_select(GameView.VALUE_SELECT + linups_.Length, 0, 0, 0, 0, -1);
            int left = 120 - BUTTON_W / 2;
            if (BottomMessages.HasButtonPicture())
            {
                object?[] objs = BottomMessages.CaptionButtonObjs(LT(BackCaption()), BUTTON_W, AppData.RESBASKETCOM_SEB_BUTTON00, on);
                systemButton_!.Draw(g, left, BUTTON_Y, command, objs);
            }
            else
            {
                BottomMessages.Draw_plainButton(this, g, left, BUTTON_Y, BUTTON_W, LT(BackCaption()), on, command);
            }
        }

        public override bool Finish()
        {
            base.Finish();
            LineupManager.GetInstance()?.UnloadImage();
            return true;
        }
    }
}
