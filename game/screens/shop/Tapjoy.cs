using venmar.util;

namespace game.screens.shop
{
    /// <summary>An offer-wall placement; the desktop makes none.</summary>
    public sealed class TJPlacement
    {
    }

    /// <summary>
    /// The offer wall's wrapper: the reward earned on the wall is kept as a local balance in the preference
    /// "_Tapjoy" until the coins-received page takes it. There is no offer wall on this computer: asking to
    /// show it fails at once, and no balance ever arrives from it.
    /// </summary>
    public class Tapjoy : ITapjoy
    {
        public enum OfferState
        {
            None = 0,
            Start = 1,
            Failed = 2,
            Disp = 3,
        }

        public const string PREFS_KEY = "_Tapjoy";

        public static Tapjoy? instance_;

        public readonly string key_;
        public readonly string? offerwallName_;
        public readonly string? movieName_;
        public readonly string? freeMovieName_;
        public TJPlacement? offerwallPlacement_, moviePlacement_, freeMoviePlacement_;
        public bool contentIsReadyForPlacement_, backupMute_;
        public bool initialize_;
        public int balance_;
        public readonly bool movieOnly_;
        public readonly bool log_;
        public OfferState offerState_ = OfferState.None;

        public Tapjoy(string key, string? offerwallName, bool log) : this(key, offerwallName, null, null, log)
        {
        }

        public Tapjoy(string key, string? offerwallName, string? movieName, string? freeMovieName, bool log)
        {
            instance_ = this;
            key_ = key;
            offerwallName_ = offerwallName;
            movieName_ = movieName;
            freeMovieName_ = freeMovieName;
            log_ = log;
            movieOnly_ = offerwallName == null && movieName != null;
            Print("[Tapjoy] Create(" + (offerwallName ?? "null") + "," + (movieName ?? "null") + ")    movieOnly_:" + movieOnly_);
        }

        public static Tapjoy? GetInstance() => instance_;

        public void Init()
        {
            if (initialize_) return;
            initialize_ = true;
            balance_ = PlayerPrefs.GetInt(PREFS_KEY, 0);
            Print("[Tapjoy] Init");
            Print("[Tapjoy] Init_balance:" + balance_);
        }

        public void Quit()
        {
            if (initialize_) Print("[Tapjoy] Quit");
        }

        public void CallBalance() => Print("[Tapjoy] CallBalance");

        /// <summary>No video ads here: the request fails at once.</summary>
        public bool ShowMovie() => Fail();

        public bool ShowFreeMovie() => Fail();

        /// <summary>No offer wall here: the request fails at once.</summary>
        public bool ShowOffers() => Fail();

        private bool Fail()
        {
            offerState_ = OfferState.Failed;
            return false;
        }

        public OfferState GetOfferState() => offerState_;

        public int GetBalance() => balance_;

        public void AddBalance(int add)
        {
            balance_ += add;
            Print("[Tapjoy] AddBalance:" + balance_);
            Store();
        }

        /// <summary>Takes coins off the balance, which never goes below 0.</summary>
        public void SubBalance(int sub)
        {
            balance_ = System.Math.Max(0, balance_ - sub);
            Print("[Tapjoy] SubBalance:" + balance_);
            Store();
        }

        private void Store()
        {
            PlayerPrefs.SetInt(PREFS_KEY, balance_);
            PlayerPrefs.Save();
        }

        public void Print(string s)
        {
            if (log_) Log.Info(s);
        }
    }

    /// <summary>The game's offer wall, with its placement name and no network key.</summary>
    public sealed class MyTapjoy : Tapjoy
    {
        public const string SDK_KEY = "";
        public const string OFFEREALL_NAME = "GetFreeTicket";

        public MyTapjoy() : base(SDK_KEY, OFFEREALL_NAME, true)
        {
        }

        public static new Tapjoy GetInstance() => instance_ ?? new MyTapjoy();
    }
}
