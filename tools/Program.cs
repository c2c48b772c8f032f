using System;

namespace tools
{
    // Content builder: packs content/ into the archives the game reads.
    // There is no content to pack yet.
    public static class Program
    {
        public static int Main(string[] args)
        {
            Console.WriteLine("content builder: nothing to pack yet");
            return 0;
        }
    }
}
