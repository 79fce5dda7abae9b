using System;

namespace TorvikRide.Bench
{
    public static class Program
    {
        public static int Main(string[] args)
        {
            Console.WriteLine("No benchmark scenarios yet.");
            return 0;
        }
    }
}
