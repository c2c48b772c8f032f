using System;

namespace venmar.util
{
    /// <summary>Base of the game's launcher of the club app's chat and ranking screens.</summary>
    public abstract class LobiManager
    {
        public const int TYPE_CHAT = 0;
        public const int TYPE_RANKING = 1;

        /// <summary>The one launcher, set by the game's subclass.</summary>
        public static LobiManager? instance_;

        /// <summary>The country of the default locale when the launcher was made.</summary>
        protected string country_;

        protected LobiManager()
        {
            country_ = JLocale.GetDefault().GetCountry();
        }

        public static LobiManager? GetInstance() => instance_;

        /// <summary>The game's score lists for the ranking screen.</summary>
        public abstract long[][]? GetScoreList();

        /// <summary>Whether the screens are offered in every country.</summary>
        public abstract bool IsGlobal();

        /// <summary>Product number and number; for a ranking also the score lists, each with its length (big-endian).</summary>
        public byte[] WriteSendData(int type, int number)
        {
            var os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, Config.PID);
            StreamUtil.WriteLong(os, number);
            if (type == TYPE_RANKING)
            {
                long[][] lists = GetScoreList() ?? Array.Empty<long[]>();
                StreamUtil.WriteInt(os, lists.Length);
                foreach (long[]? list in lists)
                {
                    long[] scores = list ?? Array.Empty<long>();
                    StreamUtil.WriteInt(os, scores.Length);
                    foreach (long s in scores) StreamUtil.WriteLong(os, s);
                }
            }
            return os.ToByteArray();
        }

        public bool IsEnabled() => IsGlobal() || country_ == "JP";

        /// <summary>Saves the service data and starts the club app's chat or ranking screen (or its guide page).</summary>
        public void Open(int type, int number)
        {
            if (!IsEnabled()) return;
            try
            {
                VenmarBase.GetInstance().SaveAll();
                string packed = IntentUtil.PackSendData(WriteSendData(type, number));
                VenmarPlugin.LaunchLobi(packed, type, number);
            }
            catch (Exception e)
            {
                Log.Info("LobiManager: Open Lobi failed.");
                if (Config.PRINT) Log.Info(e);
            }
        }
    }
}
