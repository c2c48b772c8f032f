using System;
using System.Diagnostics;

namespace venmar.util
{
    /// <summary>Opens a web address in the system's own browser; the host implements it.</summary>
    public interface ISystemBrowser
    {
        /// <summary>Hands the address to the browser; false when the browser could not be started.</summary>
        bool Open(string url);
    }

    /// <summary>
    /// The way out to the system browser. Only http and https addresses leave the program; anything else
    /// (files, other schemes, malformed text) is refused and logged.
    /// </summary>
    public static class SystemBrowser
    {
        /// <summary>The host's browser, or null when there is none.</summary>
        public static ISystemBrowser? Host { get; set; }

        /// <summary>True when the address is an absolute http or https address with a host.</summary>
        public static bool IsAllowed(string? url)
        {
            if (string.IsNullOrWhiteSpace(url)) return false;
            if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? uri)) return false;
            return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
        }

        /// <summary>Opens the address when it is allowed and a browser exists; true when it was handed over.</summary>
        public static bool Open(string? url)
        {
            if (!IsAllowed(url))
            {
                Log.Info("SystemBrowser: refused \"" + url + "\"");
                return false;
            }
            ISystemBrowser? host = Host;
            if (host == null)
            {
                Log.Info("SystemBrowser: no browser for " + url);
                return false;
            }
            return host.Open(url!.Trim());
        }
    }

    /// <summary>
    /// The desktop's browser: the system's opener run with the address as its one argument (xdg-open on
    /// Linux and the BSDs, open on macOS, the shell's own association on Windows). No shell ever reads the
    /// address as a command line.
    /// </summary>
    public sealed class DesktopBrowser : ISystemBrowser
    {
        public enum Desktop { Linux, MacOS, Windows }

        private readonly Desktop desktop_;
        private readonly Func<ProcessStartInfo, IDisposable?> start_;

        public DesktopBrowser() : this(Current(), static info => Process.Start(info)) { }

        /// <summary>A browser for the given desktop whose processes are started by <paramref name="start"/>.</summary>
        internal DesktopBrowser(Desktop desktop, Func<ProcessStartInfo, IDisposable?> start)
        {
            desktop_ = desktop;
            start_ = start;
        }

        public static Desktop Current()
            => OperatingSystem.IsWindows() ? Desktop.Windows : OperatingSystem.IsMacOS() ? Desktop.MacOS : Desktop.Linux;

        /// <summary>The process that opens the address; refuses anything but an http or https address.</summary>
        public static ProcessStartInfo StartInfo(string url, Desktop desktop)
        {
            if (!SystemBrowser.IsAllowed(url)) throw new ArgumentException("not an http or https address", nameof(url));
            // The parsed form: spaces and other characters an opener could split on are escaped.
            string address = new Uri(url.Trim(), UriKind.Absolute).AbsoluteUri;
            if (desktop == Desktop.Windows) return new ProcessStartInfo(address) { UseShellExecute = true };
            var info = new ProcessStartInfo(desktop == Desktop.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(address);
            return info;
        }

        public bool Open(string url)
        {
            ProcessStartInfo info = StartInfo(url, desktop_);
            try
            {
                // The opener hands over to the browser and ends; nobody waits for it.
                start_(info)?.Dispose();
                return true;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception || e is InvalidOperationException)
            {
                Log.Info("SystemBrowser: " + info.FileName + " could not be started", e);
                return false;
            }
        }
    }
}
