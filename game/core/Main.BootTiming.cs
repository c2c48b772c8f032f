using System;
using System.Diagnostics;
using System.Globalization;
using venmar.util;

namespace game
{
    // With BASKETCLUB_BOOT_TIMING set, the time from the process start to the first frame of the title is
    // printed once (the boot benchmark reads it from the host's output).
    public partial class Main
    {
        private static readonly bool bootTiming_ = Environment.GetEnvironmentVariable("BASKETCLUB_BOOT_TIMING") == "1";
        private bool bootTimed_;

        private void ReportBootTiming()
        {
            if (!bootTiming_ || bootTimed_)
            {
                return;
            }
            FormManager forms = FormManager.GetInstance();
            string? stopped = null;
            if (forms.GetTopForm() is not TitleForm title || title.draw_ == 0)
            {
                BootForm? boot = AppData.CheckInstance() ? AppData.GetInstance().frmBoot_ : null;
                if (boot == null || boot.state_ != BootForm.STATE_ERROR)
                {
                    return;
                }
                stopped = boot.e_?.Message ?? boot.error_ ?? "";
            }
            bootTimed_ = true;
            long ms = (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine("boot: " + ms.ToString(CultureInfo.InvariantCulture)
                              + (stopped == null ? " ms to the first title frame" : " ms, stopped before the title: " + stopped));
        }
    }
}
