namespace Hearts.Server.Lines;

/// <summary>
/// How much one client may ask of the room and presence lines, so that nobody can fill the server's memory or make the
/// members who read what it sends fall behind.
/// </summary>
/// <param name="MessagesPerSecond">
/// Commands that one line may send: that many at once, and that many again each second. Beyond it the line's next
/// command waits for its turn.
/// </param>
/// <param name="KilobytesPerSecond">The same for the bytes that a line sends, counted in kilobytes.</param>
/// <param name="LinesPerAccount">Lines that one account may hold open at once, on both services together.</param>
/// <param name="LinesPerAddress">Lines that one address may hold open at once, greeted or not.</param>
/// <param name="LinesOnServer">Lines that the whole server holds open at once.</param>
/// <param name="RoomsPerAccount">Rooms that one account's creates may keep in being, empty ones included.</param>
/// <param name="RoomsPerAddress">The same for one address.</param>
/// <param name="RoomsOnServer">Rooms that the whole server holds.</param>
/// <param name="InvitedPerRoom">Accounts that a room keeps invited at once.</param>
public sealed record LineLimits(
    int MessagesPerSecond,
    int KilobytesPerSecond,
    int LinesPerAccount,
    int LinesPerAddress,
    int LinesOnServer,
    int RoomsPerAccount,
    int RoomsPerAddress,
    int RoomsOnServer,
    int InvitedPerRoom)
{
    /// <summary>
    /// Well above what an honest game sends, for a household or a café behind one address, and for a server of some
    /// 5,000 players.
    /// </summary>
    public static LineLimits Default { get; } = new(
        MessagesPerSecond: 200,
        KilobytesPerSecond: 128,
        LinesPerAccount: 6,
        LinesPerAddress: 64,
        LinesOnServer: 20_000,
        RoomsPerAccount: 3,
        RoomsPerAddress: 32,
        RoomsOnServer: 5_000,
        InvitedPerRoom: 128);

    public static string[] Settings { get; } =
    [
        nameof(MessagesPerSecond), nameof(KilobytesPerSecond), nameof(LinesPerAccount), nameof(LinesPerAddress),
        nameof(LinesOnServer), nameof(RoomsPerAccount), nameof(RoomsPerAddress), nameof(RoomsOnServer),
        nameof(InvitedPerRoom),
    ];

    public long BytesPerSecond => KilobytesPerSecond * 1024L;

    /// <exception cref="SettingException">A limit is not a whole number from 1.</exception>
    public static LineLimits From(IConfiguration settings) => new(
        ServerSettings.Number(settings, nameof(MessagesPerSecond), Default.MessagesPerSecond),
        ServerSettings.Number(settings, nameof(KilobytesPerSecond), Default.KilobytesPerSecond),
        ServerSettings.Number(settings, nameof(LinesPerAccount), Default.LinesPerAccount),
        ServerSettings.Number(settings, nameof(LinesPerAddress), Default.LinesPerAddress),
        ServerSettings.Number(settings, nameof(LinesOnServer), Default.LinesOnServer),
        ServerSettings.Number(settings, nameof(RoomsPerAccount), Default.RoomsPerAccount),
        ServerSettings.Number(settings, nameof(RoomsPerAddress), Default.RoomsPerAddress),
        ServerSettings.Number(settings, nameof(RoomsOnServer), Default.RoomsOnServer),
        ServerSettings.Number(settings, nameof(InvitedPerRoom), Default.InvitedPerRoom));
}
