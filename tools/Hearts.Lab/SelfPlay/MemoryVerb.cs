using System.Diagnostics;
using Hearts.Engine.Audio;
using Hearts.Game.Backend;
using SkiaSharp;

namespace Hearts.Lab.SelfPlay;

/// <summary>
/// Plays offline games in a process that holds all that the desktop's does but the window: the real server, the
/// sounds, and every frame drawn that the window would draw. Reports its resident memory.
/// </summary>
internal sealed class MemoryVerb : IVerb
{
    private const int Width = 540;
    private const int Height = 960;
    private const int BytesPerMegabyte = 1024 * 1024;

    public string Usage => "memory [--games N]";

    public void Run(Arguments arguments)
    {
        var games = Math.Max(1, arguments.Number("games", 10));
        using var server = new SocketServer();
        using var device = new TestDevice(new() { Connect = server.Connect });
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var sound = new float[(int)(AudioClip.SampleRate * device.World.FrameTime)];
        device.World.Stepped += Present;
        LogIn(device);

        using var process = Process.GetCurrentProcess();
        var sitting = new Sitting(device, seed: 1);
        for (var game = 1; game <= games; game++)
        {
            sitting.PlayGame("Menu.Offline");
            process.Refresh();
            Output.Progress($"Game {game}: {process.WorkingSet64 / BytesPerMegabyte} MB");
        }

        Output.Result(new
        {
            games,
            residentMb = process.WorkingSet64 / BytesPerMegabyte,
            peakMb = process.PeakWorkingSet64 / BytesPerMegabyte,
        });

        void Present()
        {
            device.Device.Audio.Mix(sound);
            if (device.Device.Scene.NeedsRedraw)
            {
                device.DrawChanges(surface.Canvas, new Viewport(Width, Height));
            }
        }
    }

    // At full speed the game's time-outs would run out before a server that has just started could answer.
    private static void LogIn(TestDevice device) => device.WaitUntil(() =>
    {
        Task.Delay(TimeSpan.FromSeconds(device.World.FrameTime)).Wait();
        return device.Core.IsLoggedIn();
    });
}
