namespace Hearts.Desktop;

/// <summary>A reason why the game cannot start, in one line that tells the player what to do about it.</summary>
internal class StartupException(string message) : Exception(message);
