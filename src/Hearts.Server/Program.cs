namespace Hearts.Server;

internal static class Program
{
    private static void Main(string[] args) => HeartsServer.Build(args).Run();
}
