/*
 * Checks the first-run questions, the settings panel and the contact page, both in what they
 * change at once and in what is still there after a restart. Clicks go through the panels where
 * they can be reached; a few tests call a service directly to act behind an open panel or twice in
 * one frame. Restart starts the game again on the same device, which is how stored answers are
 * told from those held in memory.
 */
using Hearts.Game.Rewards;
using Hearts.Tests.Ads;

namespace Hearts.Tests.Shell;

public sealed class SettingsTests
{
    [Fact]
    public void A_new_player_answers_three_panels_once()
    {
        const string Policy = "https://example.org/privacy";
        using var game = new TestDevice(new() { IsFirstRun = true, Settings = new() { PrivacyPolicyUrl = Policy } });
        game.Click("Privacy.Page");
        Assert.Equal([Policy], game.Platform.OpenedLinks);
        game.Click("Privacy.Accept");
        game.Click("FirstRun.Way.1");
        game.Click("FirstRun.Done");
        game.Click("TutorialOffer.Decline");

        game.Restart();
        // Waiting for the stored answer gives the panels their chance to open; checked sooner,
        // their absence would prove nothing.
        game.WaitUntil(() => game.Core.isTutorialDeclined);
        Assert.Empty(game.OpenPanels.Intersect(["Privacy", "FirstRun", "TutorialOffer"]));
        Assert.True(game.Core.isSettingDragCards);
        // The events of both runs are counted, so a single one means that the second run made no
        // offer.
        Assert.Equal(["Tutorial_Shown"], game.AnalyticsEvents("Tutorial_"));
    }

    [Fact]
    public void Each_first_run_answer_animates_its_own_way_and_becomes_the_drag_setting()
    {
        const string dragging = "کارت را بگیرید و به وسط میز بکشید.", tapping = "روی کارت کلیک کنید تا بازی شود.";
        using var game = new TestDevice(new() { IsFirstRun = true });
        game.Click("Privacy.Accept");
        // The last round returns to an answer already given, so the demonstration has to switch in
        // both directions.
        foreach (var drags in new[] { true, false, true })
        {
            game.Click($"FirstRun.Way.{(drags ? 1 : 0)}");
            Assert.Equal((drags, drags), (game.Core.isSettingDragCards, game.Core.isFirstTimeSettingDrag));
            Assert.Equal(drags.ToString(), game.Prefs.GetString(PrefsKeys.GetSettingsDragCardsKey));
            Assert.Equal((drags, !drags), (game.Shows(dragging, "FirstRun"), game.Shows(tapping, "FirstRun")));

            // The hand is the last child of the demonstration, and its movement shows that the
            // animation runs.
            var hand = Demonstration(drags ? dragging : tapping).Children[^1];
            var start = hand.Position;
            game.Run(0.3f);
            Assert.NotEqual(start, hand.Position);
        }

        // The demonstration stands above its caption.
        Node Demonstration(string caption) => game.Find<Node>("FirstRun").Subtree().OfType<Label>()
            .Single(label => label.Text == RightToLeftText.Shape(caption)).Parent!.Children[0];
    }

    [Fact]
    public void The_tutorial_is_offered_again_until_it_is_declined()
    {
        // Without this key the tutorial counts as unanswered.
        using var game = new TestDevice(new() { Stored = prefs => prefs.DeleteKey(PrefsKeys.GetTutorialKey) });
        game.Click("TutorialOffer.Accept");
        for (var page = 0; game.IsOpen("Tutorial"); page++)
        {
            // The number of pages is not fixed here; the bound makes a tutorial that never closes
            // fail instead of looping for ever.
            Assert.InRange(page, 0, 50);
            game.Click("Tutorial.Next");
        }

        game.Restart();
        game.WaitForPanel("TutorialOffer");
        // Accepting is not declining, so each of the two runs makes the offer.
        Assert.Equal(["Tutorial_Shown", "Tutorial_Shown"], game.AnalyticsEvents("Tutorial_"));
    }

    [Fact]
    public void Switches_survive_a_restart_and_are_applied_again()
    {
        using var game = new TestDevice();
        // Nothing is stored for dragging yet, so the switch must come up off after the restart by
        // default.
        Assert.False(game.Prefs.HasKey(PrefsKeys.GetSettingsDragCardsKey));
        game.Click("Menu.Settings");
        game.Click("Settings.Sound");
        game.Click("Settings.Notifications");

        game.Restart();
        string[] switches = ["Sound", "Music", "Notifications", "BadWords", "Drag"];
        Assert.Equal(
            [false, true, false, true, false], switches.Select(name => game.Find<Toggle>($"Settings.{name}").IsOn));
        // The stored switch must also act on the audio again, not only show as off.
        Assert.Equal(0, game.Device.Audio.MasterVolume);
    }

    [Fact]
    public void The_way_cards_are_played_can_be_changed_only_away_from_the_table()
    {
        using var game = new TestDevice();
        game.Click("Menu.Settings");

        // A game can begin under the open panel, as one joined from an invitation does.
        game.Get<InputService>().OnOfflineGameClicked();
        game.Run(1);
        Assert.False(game.IsOpen("Settings"));
        Assert.False(game.IsVisible("Settings.Drag") || game.IsVisible("Menu.Settings"));

        // Away from the table the switch is back and works.
        game.LeaveTable();
        game.Click("Menu.Settings");
        game.Click("Settings.Drag");
        Assert.True(game.Core.isSettingDragCards);
    }

    [Fact]
    public void Music_off_quiets_the_music_alone_and_sound_off_quiets_everything()
    {
        using var game = new TestDevice();
        var audio = game.Get<AudioService>();
        // The music starts only after this delay, and without the wait it would not be playing
        // yet.
        game.Run(AudioService.delayForMusic);
        Assert.True(audio._musicAS1.IsPlaying);
        game.Click("Menu.Settings");
        game.Click("Settings.Music");
        // Switching the music off sets its two sources to 0 and leaves the master volume, on which
        // the effects depend, at 1.
        Assert.Equal((0f, 0f, 1f), (audio._musicAS1.Volume, audio._musicAS2.Volume, game.Device.Audio.MasterVolume));

        game.Click("Settings.Music");
        game.Click("Settings.Sound");
        // With the music on again its sources regain their own volumes, and silence comes from the
        // master volume alone.
        Assert.Equal(
            (AudioService.defaultMusic1Volume, AudioService.defaultMusic2Volume, 0f),
            (audio._musicAS1.Volume, audio._musicAS2.Volume, game.Device.Audio.MasterVolume));
    }

    [Fact]
    public void On_off_on_within_a_frame_is_on()
    {
        using var game = new TestDevice();
        // No step lies between the two calls, so both fall in one frame. Taken as one change, they
        // would leave the sound off.
        game.Get<InputService>().OnSettingSoundClickedAction();
        game.Get<InputService>().OnSettingSoundClickedAction();
        game.Step();
        Assert.True(game.Find<Toggle>("Settings.Sound").IsOn);
        Assert.Equal(1, game.Device.Audio.MasterVolume);
    }

    [Fact]
    public void Contacting_earns_its_achievement_the_mail_carries_the_escaped_id_and_an_unset_link_opens_nothing()
    {
        using var game = new TestDevice(new() { Settings = new() { SupportMail = "help@example.org" } });
        // The mail's subject contains the cloud id, so the test has to wait until there is one.
        game.WaitUntil(() => game.Core.cloudEntity is { hasCloudId: true });
        game.Click("Menu.Settings");
        game.Click("Settings.Contact");
        game.Click("Contact.Mail");
        // No messenger link is set, so this must open the notice and add nothing to the opened
        // links.
        game.Get<ContactUsService>().OpenMessenger();
        game.Step();
        Assert.True(GrantedAchievements.Contains(28));

        // Spaces, the less-than sign and the colon have to be percent-encoded (%20, %3C and %3A)
        // to survive in a mail link.
        var subject =
            $"Contact%20Corvane%20Support{game.Core.cloudEntity!.cloudId.value}%3C---%20DO%20NOT%20DELETE%20THIS";
        Assert.Equal(
            [$"mailto:help@example.org?subject={subject}&body=Enter%20Text%20Here%3A"], game.Platform.OpenedLinks);
        Assert.True(game.IsOpen("NoAddress"));
    }
}
