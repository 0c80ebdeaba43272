using System.Runtime.CompilerServices;

namespace Hearts.Tests;

internal static class Machine
{
    /// <summary>Runs before any test, so that none depends on the language of the machine.</summary>
    [ModuleInitializer]
    internal static void Pin() => StillCalendar.PinCulture();
}
