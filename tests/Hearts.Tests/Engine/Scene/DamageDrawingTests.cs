/*
 * Plays scenes through a `TwoWayCamera` and has it assert that its two ways of drawing came out
 * alike. The camera either follows a world, taking frames as the test plays on, or is told to
 * shoot after each step. Every test ends in `AssertAlike` with a least number of frames, so a run
 * that drew next to nothing cannot pass. Two tests run in two window sizes, while the long games
 * use the thumbnail and small bands to stay quick.
 */
using Hearts.Engine.Drawing;
using Hearts.Game.Rewards;
using Hearts.Tests.Online;
using SkiaSharp;
using static Hearts.Tests.Online.SharedMatch;

namespace Hearts.Tests.Engine;

/// <summary>Drawing only what changed leaves the window as drawing all of it would, in every frame.</summary>
public sealed class DamageDrawingTests
{
    /// <summary>So small that a whole game takes seconds: each pixel stands for four of the canvas.</summary>
    private static readonly Viewport Thumbnail = new(270, 480);

    /// <summary>Bands of few pixels, so that most frames are cut into several.</summary>
    private const int LeastBandPixels = 1500;

    /// <summary>
    /// Both are 9 to 16, and the second is 2.2 times as large each way.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1188, 2112 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_deal_a_trick_a_popup_and_chat_at_the_table(int width, int height)
    {
        using var device = new TestDevice();
        device.World.FrameTime = 1 / 30f;
        // Declared after the device, so it is disposed before the device it films.
        using var camera = new TwoWayCamera(new Viewport(width, height), null, device.Device).Following(device.World);
        device.SitOffline();
        new TablePlayer(device).PlayUntil(() => Tricks(device) >= 1);
        device.Click("Table.Quit");
        device.WaitForPanel("QuitGame");
        device.Click("QuitGame.No");
        device.WaitUntil(() => !device.IsOpen("QuitGame"));
        device.Core.CreateEntity().AddRecievedText(1, 3);
        device.Core.CreateEntity().AddRecievedEmoji(1, 2);
        // Runs beyond the duration of the text bubble, so that the frames include its going as
        // well as its coming.
        device.Run(ChatBubbles.TextDuration + 1);

        camera.AssertAlike(leastFrames: 100);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_list_that_gains_rows_while_it_is_scrolled(int width, int height)
    {
        var bare = new BareDevice();
        var rows = new Column { Spacing = 10 };
        var list = bare.Add(new ScrollView(rows, 600, 800));
        using var camera = new TwoWayCamera(new Viewport(width, height), null, bare.Device);
        for (var step = 0; step < 12; step++)
        {
            // Seven rows take 7 * 120 + 6 * 10 = 900, more than the list's 800, so from the
            // seventh on there is something to scroll.
            rows.Add(new Box(new Label(BareDevice.Type) { Text = $"{step}" })
            {
                Size = new Vector2(560, 120),
                Surface = new Surface(SKColors.SteelBlue, 24) { Shadow = 8 },
            });
            if (step % 2 == 0)
            {
                // Scrolls before the step, so that a new row and a new offset fall into the same
                // frame.
                list.Offset += 180;
            }

            bare.Step();
            // This camera follows no world, so each of the 12 steps must be shot by hand.
            camera.Shoot();
        }

        camera.AssertAlike(leastFrames: 12);
    }

    [Fact]
    public void A_whole_offline_game()
    {
        using var device = new TestDevice();
        device.World.FrameTime = 0.05f;
        using var camera = new TwoWayCamera(Thumbnail, LeastBandPixels, device.Device).Following(device.World);
        device.SitOffline();
        new TablePlayer(device).PlayUntil(() => device.Game.isWinner);
        device.Click("Winner.Exit");
        // Goes on past the winner, so that the change back to the menu is compared too.
        device.WaitUntil(() => device.Core.isOnMainMenu);

        camera.AssertAlike(leastFrames: 1000);
    }

    [Fact]
    public void A_friends_match_with_a_return()
    {
        using var match = new SharedMatch(people: 3);
        var away = match.Seat(2);
        // One camera films both the host and the player who leaves.
        using var camera = new TwoWayCamera(Thumbnail, LeastBandPixels, match.Host.Device, away.Device)
            .Following(match.Party.World);
        match.PlayUntil(() => Tricks(away) >= 1);
        Drop(away);
        // The host's table moves on to a third trick while the other is away, so the return has to
        // bring in what was missed.
        match.PlayUntil(() => Tricks(match.Host) >= 3);
        Return(away);
        match.PlayUntilSeated(away);
        match.FinishRound(1, 1, 2, 3);

        camera.AssertAlike(leastFrames: 200);
    }
}
