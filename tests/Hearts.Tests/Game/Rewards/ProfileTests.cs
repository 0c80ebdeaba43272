/*
 * Edits the player's profile through its panel and checks what reaches storage, the menu and the
 * achievements. Each test starts its own device, types or clicks as a player would, and compares
 * the stored preferences with what is shown; a restart between edits proves that the value was
 * saved. The last test covers the names given to offline opponents.
 */
using Hearts.Game.Content;
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class ProfileTests
{
    [Fact]
    public void A_Persian_name_is_stored_as_typed_however_often_the_edit_ends()
    {
        // The outer spaces, the zero-width non-joiner and the Persian letters must all survive
        // unchanged.
        const string Name = " علی‌رضا کریمی 7 ";
        using var game = new TestDevice();
        Assert.Equal(PlayerNames.Guest, game.Prefs.GetString("MyName"));

        game.Click("Menu.Profile");
        game.Type("Profile.Name", Name);
        game.Click("Profile.Close");
        Assert.True(game.Shows(Name, within: "Menu"));

        game.Restart();
        game.Click("Menu.Profile");
        // Ends an edit without typing. If the field handed back its display form of the name, the
        // stored text would change here.
        game.Click("Profile.Name");
        game.Press(Key.Enter);
        Assert.Equal(Name, game.Prefs.GetString("MyName"));

        // An emptied name is refused, and the field returns to the last good one.
        game.Click("Profile.Name");
        game.Press(Key.SelectAll);
        game.Press(Key.Backspace);
        game.Press(Key.Enter);
        Assert.Equal(Name, game.Core.myName.Value);
        Assert.Equal(Name, game.Get<ProfileView>().NameInputField.Text);
    }

    [Theory]
    [InlineData("sara@example.org", true)]
    [InlineData("WwW.sara@example.org", true)]
    [InlineData("www.sara@example.org", false)]
    [InlineData("sara@example", false)]
    [InlineData("sara.example.org", false)]
    [InlineData("سارا@example.org", false)]
    public void An_address_is_stored_or_refused_with_a_passing_warning(string address, bool isAccepted)
    {
        using var game = new TestDevice();
        game.Click("Menu.Profile");

        game.Type("Profile.Email", address);
        game.Press(Key.Enter);

        // The fallback "none" shows that a refused address was not written.
        Assert.Equal(isAccepted ? address : "none", game.Prefs.GetString("MyEmail", "none"));
        Assert.Equal(!isAccepted, game.IsOpen("WrongEmail"));
        game.Run(3.1f);
        Assert.False(game.IsOpen("WrongEmail"));
    }

    [Fact]
    public void A_name_an_address_and_an_avatar_each_earn_their_achievement_when_the_player_sets_them()
    {
        using var game = new TestDevice();
        game.Click("Menu.Profile");
        Assert.Equal(0, GrantedAchievements.Count);

        game.Type("Profile.Name", "سارا");
        game.Type("Profile.Email", "sara@example.org");
        game.Click("Profile.Avatar");
        game.Click("Avatar.6");

        // Scans ids 0 to 90, so an achievement granted by mistake within that range would fail the
        // test too.
        Assert.Equal([24, 25, 26], Enumerable.Range(0, 91).Where(GrantedAchievements.Contains));
    }

    [Fact]
    public void The_account_id_can_be_copied_once_it_is_known()
    {
        using var game = new TestDevice();
        // Checked before any frame has been run by the test, while the id is still unknown.
        Assert.False(game.Find<Button>("Profile.Copy").IsActive);

        game.Click("Menu.Profile");
        game.Click("Profile.Copy");

        Assert.Equal(game.Core.cloudEntity!.cloudId.value, game.Platform.Clipboard);
        Assert.True(game.Shows(game.Platform.Clipboard, within: "Profile"));
    }

    [Fact]
    public void The_three_offline_opponents_get_robots_names()
    {
        using var game = new TestDevice();

        game.Click("Menu.Offline");
        // Waits for seat 4, so that the three opponents exist before their names are read.
        game.WaitUntil(() => game.Game.isPlayer4);

        var named = game.Game.GetGroup(GameMatcher.BotName);
        // The player's own seat is not in the group, so it gets no robot name.
        Assert.Equal([game.Game.player2Entity, game.Game.player3Entity, game.Game.player4Entity], named);
        Assert.All(named, player => Assert.Contains(player.botName.Value, PlayerNames.Robots));
    }
}
