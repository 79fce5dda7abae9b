using System;

namespace TorvikRide.Desktop
{
    public static class Program
    {
        public static int Main(string[] args)
        {
            var options = CommandLine.Parse(args, out var error);
            if (options == null)
            {
                Console.Error.WriteLine(error);
                Console.Error.WriteLine("Try --help.");
                return 2;
            }
            if (options.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            return 0;
        }
    }
}
