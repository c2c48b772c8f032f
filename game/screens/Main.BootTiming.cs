using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using venmar.util;
using game.rules.core;

namespace game.screens
{
    // With BASKETCLUB_BOOT_TIMING set, the time from the process start to the first frame of the title is
    // printed once (the boot benchmark reads it from the host's output), followed by the milliseconds at
    // which the boot's steps ended.
    public partial class Main
    {
        private static readonly bool bootTiming_ = Environment.GetEnvironmentVariable("BASKETCLUB_BOOT_TIMING") == "1";
        private static readonly List<string> bootMarks_ = new List<string>();
        private bool bootTimed_;

        /// <summary>Notes the time since the process start at which a step of the boot ended (timing runs only).</summary>
        internal static void BootMark(string step)
        {
            if (!bootTiming_)
            {
                return;
            }
            long ms = SinceProcessStart();
            lock (bootMarks_)
            {
                bootMarks_.Add(step + " " + ms.ToString(CultureInfo.InvariantCulture));
            }
        }

        /// <summary>The steps noted so far with their milliseconds, as "(step ms, ...)"; empty when none were.</summary>
        public static string BootSteps()
        {
            StringBuilder steps = new StringBuilder();
            lock (bootMarks_)
            {
                foreach (string mark in bootMarks_)
                {
                    steps.Append(steps.Length == 0 ? "(" : ", ").Append(mark);
                }
            }
            return steps.Length > 0 ? steps.Append(')').ToString() : "";
        }

        private static long SinceProcessStart() => (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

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
            long ms = SinceProcessStart();
            string steps = BootSteps();
            Console.WriteLine("boot: " + ms.ToString(CultureInfo.InvariantCulture)
                              + (stopped == null ? " ms to the first title frame" : " ms, stopped before the title: " + stopped)
                              + (steps.Length > 0 ? " " + steps : ""));
        }
    }
}
