namespace Hearts.Game.Content;

/// <summary>Refuses content that the game's logic could not work with, as soon as it is loaded.</summary>
public static class ContentCheck
{
    public static void That(bool holds, string complaint)
    {
        if (!holds)
        {
            throw new InvalidDataException(complaint);
        }
    }
}
