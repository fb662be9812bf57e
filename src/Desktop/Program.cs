namespace TileTiers.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("TileTiers");
        return 0;
    }
}
