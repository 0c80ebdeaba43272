/*
 * Exercises what happens before the game runs: reading the settings, claiming the data folder and
 * starting the embedded server. Wrong settings and unusable folders surface as a StartupException,
 * whose message the tests read. The server tests count two callbacks instead, told for a damaged
 * database and held for a folder in use, and read the counts once the server is disposed. Each
 * test works in a scratch folder of its own.
 */
using Hearts.Client;
using Hearts.Desktop;
using Hearts.Protocol.Accounts;
using Hearts.Server.Accounts;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearts.Tests.Desktop;

public sealed class StartupTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    [Fact]
    public void The_command_line_overrides_the_settings_file()
    {
        WriteSettings("""{ "Server": "http://a:1", "AutoPlay": true, "DataDir": "" }""");

        // Names and values match whatever their case, and a value may follow a space or an equals
        // sign. AutoPlay, given only in the file, stays true.
        var (game, desktop) = SettingsReader.Read(folder.Path, ["--server", "http://b:2", "--Renderer=software"]);

        Assert.Equal(("http://b:2", true, Renderer.Software), (game.Server, game.AutoPlay, desktop.Renderer));
        Assert.EndsWith("Hearts", game.DataDir);
    }

    [Theory]
    [InlineData("{}", "--Sever http://a", "no setting 'Sever'")]
    [InlineData("{}", "--DebugMode yes", "'DebugMode' must be true or false")]
    [InlineData("{}", "--DebugMode --AutoPlay true", "'DebugMode' needs a value")]
    [InlineData("{}", "--Server localhost:5080", "'Server' must be an http")]
    [InlineData("{}", "--Renderer 7", "one of Auto, OpenGl, Software")]
    [InlineData("{}", "play", "'play' is not a setting")]
    [InlineData("""{ "StoreUrl": "file:///x" }""", "", "'StoreUrl' must be an http")]
    [InlineData("""{ "SupportMail": "nobody" }""", "", "'SupportMail' must be a mail address")]
    [InlineData("{ \"Server\": \n", "", SettingsReader.FileName)]
    public void A_wrong_setting_is_refused_in_one_line(string file, string commandLine, string complaint)
    {
        WriteSettings(file);
        // Dropping empty entries turns an empty command line into no arguments instead of one
        // empty argument.
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var message = Assert.Throws<StartupException>(() => SettingsReader.Read(folder.Path, args)).Message;

        Assert.Contains(complaint, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time_and_must_be_writable()
    {
        using (DataFolder.Claim(folder.Path))
        {
            Assert.Contains("Another game", Assert.Throws<StartupException>(() => DataFolder.Claim(folder.Path)).Message);
        }

        // Throws, and so fails the test, if the first claim outlived its using block.
        DataFolder.Claim(folder.Path).Dispose();

        WriteSettings("{}");
        // The path runs through a file, so no folder can be made there, not even by root.
        var underAFile = Path.Combine(folder.Path, SettingsReader.FileName, "data");
        Assert.Contains("Cannot write", Assert.Throws<StartupException>(() => DataFolder.Claim(underAFile)).Message);
    }

    [Fact]
    public async Task The_embedded_server_sets_a_damaged_database_aside_says_so_once_and_serves()
    {
        File.WriteAllText(Path.Combine(folder.Path, AccountDatabase.FileName), "not a database");
        var (told, held) = (0, 0);
        using (var server = new EmbeddedServer(folder.Path, NullLoggerProvider.Instance, () => told++, () => held++))
        {
            server.Start();
            var address = await server.Address.WaitAsync(TimeSpan.FromMinutes(2));
            // Callbacks run at once, on whichever thread brings them, since no frame loop is there
            // to queue for.
            using var link = new NetworkLink(Task.FromResult(address), callback => callback());
            Assert.True((await link.Accounts.Ask(new DeviceLogin("secret", "test", LoginParts.None))).IsNewAccount);
        }

        Assert.Equal((1, 0), (told, held));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "accounts-damaged-*.db"));
        Assert.Equal("not a database", File.ReadAllText(aside));
    }

    [Fact]
    public async Task The_embedded_server_on_a_folder_that_a_server_of_its_own_holds_does_not_start_and_says_so_once()
    {
        using var holder = await ServerProcess.Start(folder.Path);
        var (told, held) = (0, 0);
        using (var server = new EmbeddedServer(folder.Path, NullLoggerProvider.Instance, () => told++, () => held++))
        {
            server.Start();
            // The address task is cancelled when the server cannot start. A mere timeout would
            // throw a TimeoutException, which is not an OperationCanceledException, and fail the
            // test.
            await Assert.ThrowsAnyAsync<OperationCanceledException>(
                () => server.Address.WaitAsync(TimeSpan.FromMinutes(2)));
        }

        Assert.Equal((0, 1), (told, held));
    }

    public void Dispose() => folder.Dispose();

    private void WriteSettings(string json) =>
        File.WriteAllText(Path.Combine(folder.Path, SettingsReader.FileName), json);
}
