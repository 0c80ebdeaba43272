using System.Net;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;

namespace Hearts.Lab.Forge;

/// <summary>
/// Names that show nothing, or hide something, as a room's name, a display name and the names that a line's hello
/// gives: each is refused. The same names without what they hide, and those with what Persian and emoji need, are
/// taken, so that the refusals are the forgeries' own.
/// </summary>
internal static class NameForgery
{
    private const string Version = "Lab";

    /// <summary>Default-ignorable code points, which draw nothing: each is put somewhere inside a sound name.</summary>
    private static readonly string[] Hidden =
    [
        "\u00AD", "\u034F", "\u115F", "\u1160", "\u17B4", "\u17B5", "\u180B", "\u180E", "\u180F", "\u2060", "\u2061",
        "\u2064", "\u206A", "\u206F", "\u3164", "\uFE00", "\uFE0D", "\uFFA0", "\U0001BCA0", "\U0001D173", "\U000E0001",
        "\U000E0041", "\U000E0100",

        // Text in tags behind a black flag, and more tags after England's flag has ended.
        "\U0001F3F4\U000E0073\U000E0065\U000E0063\U000E0020\U000E0078",
        "\U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F\U000E0078\U000E007F",
    ];

    /// <summary>Names with nothing visible in them, the Hangul fillers among them.</summary>
    private static readonly string[] Blank =
        ["\u3164", "\u115F", "\u3164\u3164", "\uFFA0", "\u1160", "\u2060", "\u200C\u3164", "\u200F\u115F"];

    /// <summary>
    /// What a name may hold: Persian's joiners and marks of direction, an emoji's presentation, and a flag spelt in tags.
    /// </summary>
    private static readonly string[] Sound =
        ["Ava", "سارا", "می\u200Cخواهم", "\u200Fسارا", "Ava\u061C", "👨\u200D👩", "❤\uFE0F", "12 34",
        "Ava \U0001F3F4\U000E0067\U000E0062\U000E0077\U000E006C\U000E0073\U000E007F", "\U0001F3F4"];

    private static readonly string[] Bases = ["Ava", "سارا", "12 34"];

    private static readonly string[] PlaceNames = ["room name", "display name", "room hello", "presence hello"];

    public static async Task Run(int count, int seed, Tally tally)
    {
        using var folder = new ScratchFolder();
        using var server = await ServerProcess.Start(folder.Path);
        using var http = AccountHttp.To(server.Address);
        var login = await http.Ask(new DeviceLogin("namer", Version, LoginParts.None), null);
        var hello = new RoomCommand.Hello(Version, "namer", login.SessionToken);
        using var namer = await RawLine.Open(server.Address, hello);
        Check.That(await namer.Hear("welcome") is not null, "The namer could not connect.");
        var places = new Places(server.Address, http, namer, login.SessionToken);

        var junk = new Junk(seed);
        Func<string>[] forged =
        [
            .. Hidden.Select(hidden => (Func<string>)(() => Insert(junk, junk.Random.Pick(Bases), hidden))),
            .. Blank.Select(blank => (Func<string>)(() => blank)),
        ];
        for (var attempt = 0; attempt < Math.Max(count, forged.Length * PlaceNames.Length); attempt++)
        {
            var place = attempt % PlaceNames.Length;
            var name = forged[attempt / PlaceNames.Length % forged.Length]();
            Check.That(!await places.Take(place, name), $"The {PlaceNames[place]} {Escaped(name)} was taken.");
            tally.Note($"{PlaceNames[place]} refused");
        }

        for (var attempt = 0; attempt < Sound.Length * PlaceNames.Length; attempt++)
        {
            var (place, name) = (attempt % PlaceNames.Length, Sound[attempt / PlaceNames.Length]);
            Check.That(await places.Take(place, name), $"The {PlaceNames[place]} {Escaped(name)} was refused.");
            tally.Note($"sound {PlaceNames[place]} taken");
        }

        Check.That(server.LoggedError is null, $"The server logged {server.LoggedError}");
    }

    private static string Insert(Junk junk, string name, string hidden)
    {
        var at = junk.Random.Range(1, name.Length);
        return name[..at] + hidden + name[at..];
    }

    private static string Escaped(string name) => string.Concat(name.EnumerateRunes().Select(
        rune => rune.Value is < 0x80 or (>= 0x600 and < 0x700) ? rune.ToString() : $"U+{rune.Value:X4}"));

    private sealed class Places(Uri server, HttpClient http, RawLine namer, string token)
    {
        /// <summary>Says whether the server took the name in the place.</summary>
        public async Task<bool> Take(int place, string name)
        {
            switch (place)
            {
                case 0:
                    await namer.Send(new RoomCommand.Create(name, new RoomOptions(4)));
                    var made = await namer.Hear("joined", "createRefused");
                    Check.That(made is not null, "The namer's line was cut off.");
                    if (made!.Contains("createRefused", StringComparison.Ordinal))
                    {
                        return false;
                    }

                    await namer.Send(new RoomCommand.Leave());
                    return true;
                case 1:
                    using (var response = await http.Post(AccountCall.For(new DisplayNameUpdate(name), token)))
                    {
                        Check.That(
                            response.StatusCode is HttpStatusCode.OK or HttpStatusCode.BadRequest,
                            $"A display name got {response.StatusCode}.");
                        return response.StatusCode == HttpStatusCode.OK;
                    }

                case 2:
                    using (var line = await RawLine.Open(server, new RoomCommand.Hello(Version, name, token)))
                    {
                        return await line.IsWelcomed();
                    }

                default:
                    using (var line = await RawLine.Open(server, new PresenceCommand.Hello("EU", name, token)))
                    {
                        return await line.IsWelcomed();
                    }
            }
        }
    }
}
