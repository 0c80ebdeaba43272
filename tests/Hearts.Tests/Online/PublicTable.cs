/*
 * Test steps that build on each other: SitDown goes through ChooseTable, which waits for the
 * connection before it clicks, and then waits until the cards are spread.
 */
namespace Hearts.Tests.Online;

/// <summary>Steps that the stories of the public tables share.</summary>
internal static class PublicTable
{
    public static void ChooseTable(this TestDevice device, string mode)
    {
        device.WaitUntilOnline();
        device.Click("Menu.Online");
        device.Click($"ModeChooser.{mode}");
    }

    public static void SitDown(this TestDevice device, string mode = "Normal")
    {
        device.ChooseTable(mode);
        device.WaitUntil(() => device.Game.isSpreadAllCard);
        device.Step();
    }

    /// <summary>
    /// Single throws unless the group holds exactly one entity.
    /// </summary>
    public static int OnlineLosses(this TestDevice device) =>
        device.Core.GetGroup(CoreMatcher.OnlineLoseStreak).Single().onlineLoseStreak.value;
}
