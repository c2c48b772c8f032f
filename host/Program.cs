using System;

namespace host
{
    // Entry point of the desktop build. The window, frame loop and engine
    // services arrive with the application host; until then the program only
    // says so.
    public static class Program
    {
        public static int Main(string[] args)
        {
            Console.WriteLine("The game is not playable yet: the desktop host is still being built.");
            return 0;
        }
    }
}
