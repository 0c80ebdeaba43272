namespace Hearts.Lab;

internal static class Check
{
    /// <summary>Fails the run unless something holds.</summary>
    public static void That(bool holds, string fault)
    {
        if (!holds)
        {
            throw new InvalidOperationException(fault);
        }
    }
}
