using Hearts.Desktop;

namespace Hearts.Tests.Desktop;

public sealed class StartupTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    [Fact]
    public void The_command_line_overrides_the_settings_file()
    {
        WriteSettings("""{ "Server": "http://a:1", "AutoPlay": true, "DataDir": "" }""");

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

        DataFolder.Claim(folder.Path).Dispose();

        WriteSettings("{}");
        var underAFile = Path.Combine(folder.Path, SettingsReader.FileName, "data");
        Assert.Contains("Cannot write", Assert.Throws<StartupException>(() => DataFolder.Claim(underAFile)).Message);
    }

    public void Dispose() => folder.Dispose();

    private void WriteSettings(string json) =>
        File.WriteAllText(Path.Combine(folder.Path, SettingsReader.FileName), json);
}
