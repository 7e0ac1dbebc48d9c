namespace Tovrin.Tools;

static class Program
{
    static int Main(string[] args)
    {
        if (args.Length == 0) return Usage();
        switch (args[0])
        {
            case "check": return 0; // TODO(tables): load all content and print each broken rule
            case "tour": return Tour.TourCommand.Run(args);
            default: return Usage();
        }
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: ./dev check | tour DIR | autoplay --hours H --seed S [--data DIR] | bench");
        return 2;
    }
}
