namespace Tornaby.Dev;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine($"unknown command: {string.Join(' ', args)}");
        return 2;
    }
}
