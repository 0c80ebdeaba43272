/*
 * Runs the server until it is shut down when the arguments hold no command words; otherwise
 * carries out one command, prints its result and ends. The failures that Main names become a
 * message on standard error and exit code 1, success gives 0, and any other exception goes
 * unhandled.
 */
using Hearts.Server.Accounts;
using Hearts.Server.Operator;

namespace Hearts.Server;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            // Only a lone '--help' becomes the help command; beside other arguments it goes to
            // Split unchanged.
            var (words, settings) = ServerSettings.Split(args is ["--help"] ? ["help"] : args);
            if (words.Length == 0)
            {
                await Serve(settings);
            }
            else
            {
                // Help is answered without calling Operate, so it works where there is no
                // database.
                Console.WriteLine(words is ["help"] ? OperatorCommands.Usage : Operate(words, settings));
            }

            return 0;
        }
        catch (Exception failure)
            when (failure is SettingException or FolderHeldException or RefusalException or StorageFaultException)
        {
            await Console.Error.WriteLineAsync(failure is StorageFaultException
                ? $"{AccountDatabase.FileName} can't be used: {failure.Message}."
                : failure.Message);
            return 1;
        }
    }

    private static async Task Serve(string[] settings)
    {
        await using var server = await Start(settings);
        await server.WaitForShutdownAsync();
    }

    private static async Task<WebApplication> Start(string[] settings)
    {
        try
        {
            // The host would log a failure to start with its stack trace, where one line says it all.
            var server = HeartsServer.Build(
                settings, builder => builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.None));
            await server.StartAsync();
            return server;
        }
        catch (Exception failure) when (failure is not (SettingException or FolderHeldException))
        {
            // Wrapping gives Main a type that it catches, so the failure ends in a message and
            // exit code 1. The two excluded types are caught there already and keep their own
            // wording.
            throw new SettingException($"The server can't start with these settings: {failure.Message}");
        }
    }

    private static string Operate(string[] words, string[] settings)
    {
        // The builder serves only to read the configuration; no server is built or started from
        // it.
        var folder = ServerSettings.DataFolder(HeartsServer.CreateBuilder(settings).Configuration);
        // Checked before opening, so that a mistyped DataDir gets a message that names the folder.
        if (!File.Exists(Path.Combine(folder, AccountDatabase.FileName)))
        {
            throw new SettingException($"DataDir '{folder}' holds no {AccountDatabase.FileName}.");
        }

        using var database = AccountDatabase.Open(folder, TimeProvider.System, quickly: true);
        return new OperatorCommands(database).Run(words);
    }
}
