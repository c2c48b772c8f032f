using System;
using System.Text;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.shop;
using game.screens;
using game.view;

namespace game.screens.shop
{
    /// <summary>
    /// The banner strip below the game area: the network ad when there is one, else the game's own banners
    /// from "banner.dat", one at a time, changed every twenty seconds, the first always the friend banner,
    /// drawn faint (added onto the black strip) and plain while a finger is on it. A touch on the
    /// ad-removal banner opens its purchase, on another one the maker's site. The desktop has
    /// no ad network and lays the strip out below the screen, with no room for an ad: it stays an empty
    /// surface that draws nothing.
    /// </summary>
    public partial class GameBanner : SurfaceBase
    {
        public static readonly string[] FILENAMES =
        {
            "friend_banner_00.png", "ad_off_banner_00.png", "vorla_banner_00.png", "vorla_banner_01.png",
            "vorla_banner_02.png", "vorla_banner_03.png", "vorla_banner_04.png",
        };

        public const string ARCHIVE = "banner.dat";
        public const int BANNER_FRIEND = 0;
        public const int BANNER_AD_OFF = 1;
        private const long FIRST_AD_DELAY = 9999;
        private const long CHANGE_TIME = 20000;

        private static GameBanner? instance_;
        public static Image? image_;

        public int current_ = -1;
        public long currentBeginTime_;
        public long showBeginTime_ = JSystem.GameTimeMillis();
        public readonly JRandom random_ = new JRandom();
        public bool useAdmob_ = true;
        public string? friendBanner_;

        public static GameBanner GetInstance() => instance_ ??= new GameBanner();

        /// <summary>
        /// False when the strip's top is at or below the application's bottom (the layout gave it no room);
        /// otherwise true unless a network ad has loaded.
        /// </summary>
        public bool Visible()
        {
            if (GetY() >= IApplication.GetHeight() || GetHeight() <= 0) return false;
            AdMobView? ad = Canvas.GetInstance().GetAdMobView();
            return ad == null || !ad.IsLoad();
        }

        /// <summary>The own banner is drawn faint, added onto the black strip, except while a finger is on it.</summary>
        public const int FAINT_SRC_RATIO = 240, FAINT_DST_RATIO = 15;

        public override void Draw(Graphics g)
        {
            if (SurfaceManager.GetInstance()?.IsRotating() == true)
            {
                return;
            }
            if (!Visible())
            {
                Unload();
                return;
            }
            AdMobView? ad = Canvas.GetInstance().GetAdMobView();
            long now = JSystem.GameTimeMillis();
            if (ad != null && useAdmob_ && !ad.IsStart() && now - showBeginTime_ > FIRST_AD_DELAY)
            {
                ad.Start();
            }
            if (ad == null || !ad.IsStart())
            {
                if (image_ == null || now - currentBeginTime_ > CHANGE_TIME)
                {
                    Load();
                }
            }
            g.SetColor(AppData.COLOR_BLACK);
            g.FillRect(GetX(), GetY(), GetWidth(), GetHeight());
            Image? img = image_;
            if (img == null || img.GetHeight() <= 0) return;
            int w = GetHeight() * img.GetWidth() / img.GetHeight();
            int x = GetX() + (GetWidth() - w) / 2;
            float scale = (float)GetHeight() / img.GetHeight();
            bool touched = CheckFirstTouch(0);
            if (!touched)
            {
                g.PushRenderMode(Graphics.OP_ADD, FAINT_SRC_RATIO, FAINT_DST_RATIO);
            }
            // (the scale is about the picture's own corner, the point it is drawn at)
            g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
            try
            {
                g.DrawImage(img, x, GetY());
            }
            finally
            {
                g.PopMatrix();
                if (!touched)
                {
                    g.PopRenderMode();
                }
            }
            AddTouchComponent(0, x, GetY(), w, GetHeight(), current_, null);
        }

        /// <summary>The next own banner, never the one shown now; the first is the friend banner, and the ad removal is not offered before the game has started.</summary>
        public void Load()
        {
            JarInflater? jar = null;
            try
            {
                byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, ARCHIVE);
                if (archive == null)
                {
                    Unload();
                    return;
                }
                jar = new JarInflater(archive);
                if (jar.Exist("friend_banner.txt")) friendBanner_ = Encoding.UTF8.GetString(jar.GetData("friend_banner.txt") ?? Array.Empty<byte>());
                System.Collections.Generic.List<int> candidates = new System.Collections.Generic.List<int>();
                bool titleOpen = MyFormBase.Is_existForm(AppData.FORMID_BOOT) || MyFormBase.Is_existForm(AppData.FORMID_TITLE);
                for (int i = 0; i < FILENAMES.Length; i++)
                {
                    if (image_ == null && i != BANNER_FRIEND) continue;
                    if (i == current_ || !jar.Exist(FILENAMES[i])) continue;
                    if (i == BANNER_AD_OFF && titleOpen) continue;
                    candidates.Add(i);
                }
                Unload();
                if (candidates.Count == 0) return;
                int pick = candidates[Math.Abs(random_.NextInt() % candidates.Count)];
                current_ = pick;
                image_ = Image.Load(jar.GetData(FILENAMES[pick]) ?? Array.Empty<byte>(), Image.Format.Default, Image.Filter.Default);
                currentBeginTime_ = JSystem.GameTimeMillis();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("banner", e);
                Unload();
            }
            finally
            {
                jar?.Close();
            }
        }

        public void Unload()
        {
            image_?.Dispose();
            image_ = null;
            current_ = -1;
        }

        public override void OnTouchEvent(TouchEvent evt)
        {
            if (evt.type != TouchEvent.TYPE_CLICK || evt.component == null) return;
            switch (evt.component.value)
            {
                case BANNER_FRIEND:
                    return;
                case BANNER_AD_OFF:
                    BillingItem? adOff = MyBilling.GetInstance().GetItem(0);
                    if (adOff != null) FormManager.GetInstance().GetTopForm()?.Push(BillingForm.MakeItem(adOff));
                    return;
                default:
                    if (!string.IsNullOrEmpty(Config.URL_SITE)) Canvas.OpenBrowser(Config.URL_SITE);
                    return;
            }
        }

        public override bool IsGameSurface() => false;

        public override void RotateClear() { }
    }
}
