namespace Hearts.Lab;

internal static class Program
{
    private static int Main() => 1;
}
