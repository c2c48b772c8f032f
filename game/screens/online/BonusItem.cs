/*
 * Turns a bonus record into bytes and back, and runs the request that brings one in from the
 * platform. LaunchBonusFlow asks the plugin, reads the answer's code and message into an IbResult,
 * unpacks the optional third entry through BonusItem's text constructor, and hands both to the
 * listener before it returns. The byte constructor and ToByteArray share one field order, so they
 * must change together. A record that can't be read becomes a failed result with no bonus rather
 * than an exception to the caller.
 */
using System;
using System.IO;
using venmar.util;

namespace game.screens.online
{
    /// <summary>A bonus the bonus server hands out: its coins, when it was received, and the install-data group it belongs to.</summary>
    public sealed class BonusItem
    {
        /// <summary>Bytes of the item's fixed part and of one app state: the bound of the count read.</summary>
        private const int FIXED_BYTES = 4 + 4 + 8 + 4 + 4 + 4;
        /// <summary>
        /// One gid_ and one flag_ of four bytes each, as ToByteArray writes them. If an entry grows
        /// and this does not, the count check in the byte constructor lets too large a count
        /// through.
        /// </summary>
        private const int APP_ENTRY_BYTES = 8;

        public int gid_;
        public int bonusValue_;
        public long receivedTimeMillis_;
        public int state_;
        public int installDataGid_;
        /// <summary>
        /// Starts empty, so an item built from plain values writes a count of 0, and the byte
        /// constructor can append without creating the list.
        /// </summary>
        public Vector<InstallManager.GameAppliState> gameAppliStateList_ = new Vector<InstallManager.GameAppliState>();

        public BonusItem(int gid, int bonusValue, long receivedTimeMillis, int state, int installDataGid)
        {
            gid_ = gid;
            bonusValue_ = bonusValue;
            receivedTimeMillis_ = receivedTimeMillis;
            state_ = state;
            installDataGid_ = installDataGid;
        }

        /// <summary>Reads the item's bytes; data that ends early, or a count beyond it, raises.</summary>
        public BonusItem(byte[] bytes)
        {
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            // The reads follow the order and widths of ToByteArray exactly; one moved or resized
            // field shifts every value after it.
            gid_ = StreamUtil.ReadInt(s);
            bonusValue_ = StreamUtil.ReadInt(s);
            receivedTimeMillis_ = StreamUtil.ReadLong(s);
            state_ = StreamUtil.ReadInt(s);
            installDataGid_ = StreamUtil.ReadInt(s);
            int m = StreamUtil.ReadInt(s);
            // Compares by division, so a huge count can't overflow a multiplication. With 44
            // bytes, (44 - 28) / 8 allows two entries, and a count of 3 raises before any entry is
            // read. A zero or negative count passes and leaves the list empty, as the loop does
            // not run.
            if (m > 0 && m > (bytes.Length - FIXED_BYTES) / APP_ENTRY_BYTES)
            {
                throw new IOException("bonus item: count beyond the data");
            }
            for (int i = 0; i < m; i++)
            {
                // C# evaluates arguments left to right, so the first int read is the constructor's
                // first argument; the write side puts gid_ before flag_.
                gameAppliStateList_.AddElement(new InstallManager.GameAppliState(StreamUtil.ReadInt(s), StreamUtil.ReadInt(s)));
            }
        }

        /// <summary>Reads the item from the platform hand-over's packed text.</summary>
        public BonusItem(string text) : this(IntentUtil.UnpackReceivedData(text))
        {
        }

        /// <summary>The item's bytes as the bonus server sends them.</summary>
        public byte[] ToByteArray()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            // The result is 28 bytes plus 8 for each app state, so two states give 44, just what
            // the count check accepts.
            StreamUtil.WriteInt(os, gid_);
            StreamUtil.WriteInt(os, bonusValue_);
            StreamUtil.WriteLong(os, receivedTimeMillis_);
            StreamUtil.WriteInt(os, state_);
            StreamUtil.WriteInt(os, installDataGid_);
            StreamUtil.WriteInt(os, gameAppliStateList_.Size());
            for (int i = 0; i < gameAppliStateList_.Size(); i++)
            {
                InstallManager.GameAppliState a = gameAppliStateList_.ElementAt(i);
                StreamUtil.WriteInt(os, a.gid_);
                StreamUtil.WriteInt(os, a.flag_);
            }
            return os.ToByteArray();
        }

        public int GetGid() => gid_;

        public int GetBonusValue() => bonusValue_;

        public long GetReceivedTimeMillis() => receivedTimeMillis_;

        public int GetState() => state_;

        public int GetInstallDataGid() => installDataGid_;

        /// <summary>
        /// Limits from above only: with a max of 100, 250 becomes 100, while 40 or a negative value
        /// stays. It changes the item itself, so a later ToByteArray writes the lowered value.
        /// </summary>
        public void ClampBonusValue(int max)
        {
            if (bonusValue_ > max)
            {
                bonusValue_ = max;
            }
        }
    }

    /// <summary>The result code and message of the latest bonus request.</summary>
    public sealed class IbResult
    {
        public readonly int response_;
        public readonly string? message_;

        public IbResult(int response, string? message)
        {
            response_ = response;
            message_ = message;
        }

        public int GetResponse() => response_;

        public string? GetMessage() => message_;

        /// <summary>
        /// Only code 0 counts as success; an already received bonus (3) and the negative helper
        /// codes do not.
        /// </summary>
        public bool IsSuccess() => response_ == 0;
    }

    /// <summary>The hand-over to the platform's bonus activity: its answer read as a result and a bonus.</summary>
    public sealed class IbHelper
    {
        public const int RESPONSE_RESULT_OK = 0;
        public const int RESPONSE_RESULT_USER_CANCELED = 1;
        public const int RESPONSE_RESULT_ERROR = 2;
        public const int RESPONSE_RESULT_BONUS_ALREADY_RECEIVED = 3;
        public const int IBHELPER_BAD_RESPONSE = -1;
        public const int IBHELPER_ACTIVITY_NOT_FOUND_EXCEPTION = -2;
        public const int IBHELPER_USER_CANCELLED = -3;
        public const int IBHELPER_UNKNOWN_INSTALL_BONUS_RESPONSE = -4;
        public const int IBHELPER_UNKNOWN_ERROR = -5;

        private const string PREFIX = "jp.basketclub.";
        public const string ACTION_INSTALL_BONUS = PREFIX + "INSTALL_BONUS";
        public const string EXTRA_RESPONSE_CODE = PREFIX + "RESPONSE_CODE";
        public const string EXTRA_BONUS_DATA_VERSION = PREFIX + "BONUS_DATA_VERSION";
        public const string EXTRA_BONUS_DATA = PREFIX + "BONUS_DATA";

        public const string READ_FAILED = "Failed to read install bonus data.";

        public delegate void OnIbBonusFinished(IbResult result, BonusItem? bonus);

        public bool debugLog_ = Config.PRINT;
        public string debugTag_ = "IbHelper";
        public int requestCode_;
        public OnIbBonusFinished? bonusListener_;

        public void EnableDebugLogging(bool on) => debugLog_ = on;

        /// <summary>
        /// On each path that returns normally the listener, if there is one, is called once,
        /// synchronously. The request code and listener are stored before the plugin call, so they
        /// are already set while it runs.
        /// </summary>
        public void LaunchBonusFlow(string data, int requestCode, OnIbBonusFinished? listener, object? extraData)
        {
            requestCode_ = requestCode;
            bonusListener_ = listener;
            string?[] answer = VenmarPlugin.LaunchBonusFlow(data, requestCode);
            // The code and the message are both required; only the third entry, the packed bonus,
            // may be absent.
            if (answer.Length < 2)
            {
                listener?.Invoke(new IbResult(IBHELPER_BAD_RESPONSE, ""), null);
                return;
            }
            // Takes digits with an optional leading sign, whatever the device's culture: "-3"
            // gives -3, while null, "" or " 3" gives IBHELPER_BAD_RESPONSE.
            int code = int.TryParse(answer[0], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int c)
                ? c : IBHELPER_BAD_RESPONSE;
            IbResult result = new IbResult(code, answer[1]);
            BonusItem? bonus = null;
            string? text = answer.Length > 2 ? answer[2] : null;
            // The bonus is unpacked whatever the code says, so a listener can receive one beside a
            // failing result and must check IsSuccess itself.
            if (text != null)
            {
                try
                {
                    bonus = new BonusItem(text);
                }
                catch (Exception e) when (e is IOException || e is FormatException || e is ArgumentException)
                {
                    LogError(READ_FAILED);
                    LogError(e.Message);
                    // Replaces the plugin's own code and message, so an answer of 0 with
                    // unreadable data is still reported as a failure.
                    listener?.Invoke(new IbResult(IBHELPER_BAD_RESPONSE, READ_FAILED), null);
                    return;
                }
            }
            // Stands outside the try, so an exception thrown by the listener reaches the caller
            // instead of being taken for unreadable bonus data and calling the listener again.
            listener?.Invoke(result, bonus);
        }

        public void LogDebug(string text)
        {
            if (debugLog_)
            {
                Log.Info(text);
            }
        }

        public void LogError(string text)
        {
            // The same switch gates errors and debug lines; with it off, a failed read shows only
            // in the result given to the listener.
            if (debugLog_)
            {
                Log.Info("Install bonus error: " + text);
            }
        }
    }
}
