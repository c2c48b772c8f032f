namespace venmar.util
{
    /// <summary>Long platform jobs: started through a plugin method, then polled on the UI thread until they end.</summary>
    public static class AsyncThread
    {
        /// <summary>
        /// Starts the job and polls it until it has finished; its result text, or null when no job started
        /// (always off the device). Each poll is one UI-thread hand-over; called on the UI thread, the call
        /// holds that thread until the job ends.
        /// </summary>
        public static string? CallStatic(string javaClass, string methodName, object?[] args)
        {
            var job = (IPlatformJob?)IApplication.RunOnUiThread(
                () => VenmarPlugin.OnDevice ? VenmarPlugin.Plugin.StartJob(javaClass, methodName, args) : null, true);
            if (job == null) return null;
            while (true)
            {
                var poll = (string?[])IApplication.RunOnUiThread(() =>
                    job.IsRunning() ? null : new[] { job.GetResult() }, true)!;
                if (poll != null) return poll[0];
            }
        }
    }
}
