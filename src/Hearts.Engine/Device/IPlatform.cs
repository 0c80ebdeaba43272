namespace Hearts.Engine;

/// <summary>What the engine asks of the system that it runs on. All calls are made on the frame thread.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>
    /// Hands an address to the system, never through a shell. Only <see cref="LinkOpener"/> calls this.
    /// </summary>
    void OpenLink(string address);

    void ShowNotification(string title, string body);

    /// <summary>Told when a text field gains or loses the keyboard.</summary>
    void SetTextInput(bool isWanted);

    /// <summary>Ends the program once the running frame is over.</summary>
    void Quit();
}
