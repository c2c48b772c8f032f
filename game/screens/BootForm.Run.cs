using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Threading;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.match;

namespace game.screens
{
    // The boot worker: the first step (class set-up, the data version, the registration countdown), the
    // version registration, and the loading; each announces its result through the state.
    public partial class BootForm
    {
        /// <summary>The application version this build is; a registration reply naming a higher one means an update.</summary>
        public const int THIS_VERSION = 147;

        public const string VERSIONUP_TEXT = "ｱﾌﾟﾘのﾊﾞｰｼﾞｮﾝｱｯﾌﾟを行います";

        /// <summary>Classes whose static set-up is costly: it runs on the worker, not later on the UI thread.</summary>
        public static readonly Type[] PREPARED_CLASSES =
        {
            typeof(SubForm), typeof(TextLayout), typeof(game.view.panel.MainPanel), typeof(Player),
        };

        /// <summary>The worker's body: it reads the state once, then runs the steps from there.</summary>
        public void Run()
        {
            try
            {
                int state = state_;
                Volatile.Write(ref loadCnt_, 0);
                Volatile.Write(ref loadMax_, 0);
                if (state == STATE_BOOT)
                {
                    if (!RunBootStep())
                    {
                        return;
                    }
                    state = state_;
                }
                if (state == STATE_REGIST)
                {
                    if (!RunRegistStep())
                    {
                        return;
                    }
                    state = state_;
                }
                if (state == STATE_LOAD)
                {
                    RunLoadStep();
                }
            }
            catch (JThreadAbortException)
            {
                // The application ends while the worker runs.
            }
            finally
            {
                th_ = null;
            }
        }

        // Class set-up, the data version and the registration countdown; false when it failed.
        private bool RunBootStep()
        {
            try
            {
                foreach (Type type in PREPARED_CLASSES)
                {
                    RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                }
                AppData hub = AppData.GetInstance();
                int[] ints = hub.sysSave_!.ints!;
                if (ints[AppData.SYSSAVEI_VER] <= 146)
                {
                    ints[AppData.SYSSAVEI_VER] = THIS_VERSION;
                }
                ints[AppData.SYSSAVEI_REGIST_WAIT]--;
                // one write for the data version and the countdown
                hub.SaveSystem();
                Main.BootMark("boot-step");
                SetState(ints[AppData.SYSSAVEI_REGIST_WAIT] < 1 && MyConfig.REGIST_ENABLE ? STATE_REGIST : STATE_LOAD);
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (Config.PRINT)
                {
                    Log.Info("boot", e);
                }
                e_ = e;
                SetState(STATE_ERROR);
                return false;
            }
        }

        // The version registration. Offline (no server set, or the network may not be used) it is skipped
        // and the boot goes on; false when a configured server failed.
        private bool RunRegistStep()
        {
            AppData hub = AppData.GetInstance();
            try
            {
                if (!Config.DEBUG_CMD)
                {
                    byte[] reply = AppData.CgiRegist("-1", "0");
                    regist_ = reply ?? Array.Empty<byte>();
                    hub.sysSave_!.ints![AppData.SYSSAVEI_REGIST_WAIT] = 1;
                    hub.SaveSystem();
                }
                SetState(STATE_LOAD);
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (AppData.IsOfflineError())
                {
                    Log.Info("version check skipped: offline");
                    regist_ = Array.Empty<byte>();
                    SetState(STATE_LOAD);
                    return true;
                }
                Log.Info("version check", e);
                e_ = e;
                error_ = AppData.GetHttpErrorText();
                SetState(STATE_ERROR);
                return false;
            }
        }

        // Loading, the boot count and the atlas hints written, the hand-over state.
        private void RunLoadStep()
        {
            try
            {
                Load();
                AppData hub = AppData.GetInstance();
                int[] ints = hub.sysSave_!.ints!;
                ints[AppData.SYSSAVEI_BOOT_NUM] = ints[AppData.SYSSAVEI_BOOT_NUM] >= int.MaxValue - 1 ? 0 : ints[AppData.SYSSAVEI_BOOT_NUM] + 1;
                // the one write of the load: the boot count and the atlas hints
                hub.SaveSystem();
                Main.BootMark("counted");
                SetState(STATE_FINISH);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("boot load", e);
                e_ = e;
                error_ = DescribeError(e);
                SetState(STATE_ERROR);
            }
        }

        // The worker's change of state: the dots restart; the captions (empty in every state) stay as they are.
        private void SetState(int state)
        {
            frame_wait = 0;
            state_ = state;
        }

        // ---- the registration reply ----------------------------------------------------------------

        /// <summary>
        /// The newest version a registration reply names: the decimal number of its second line. None when the
        /// reply has no second line or that line is not a number (then there is no update to offer).
        /// </summary>
        public static int? ParseVersionReply(byte[]? reply)
        {
            if (reply == null || reply.Length == 0)
            {
                return null;
            }
            string[] lines = Encoding.UTF8.GetString(reply).Split('\n');
            if (lines.Length < 2)
            {
                return null;
            }
            return int.TryParse(lines[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int version)
                ? version
                : null;
        }

        /// <summary>True when the reply names a version newer than this one (148 or more).</summary>
        public static bool IsNewerVersion(byte[]? reply)
        {
            int? version = ParseVersionReply(reply);
            if (reply != null && reply.Length > 0 && version == null)
            {
                Log.Info("version check: a reply without a version, no update");
            }
            return version != null && version.Value > THIS_VERSION;
        }
    }
}
