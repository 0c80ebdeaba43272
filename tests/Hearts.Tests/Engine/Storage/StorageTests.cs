/*
 * Tests what becomes of preferences and the device identity when a device starts again, a draft is
 * left over, a file cannot be read or the folder refuses writes. The tests that look at file modes
 * use a DiskFolder in a scratch directory and skip the modes on Windows; the others work on a
 * folder in memory or on that of a TestDevice.
 */
namespace Hearts.Tests.Engine;

public sealed class StorageTests
{
    [Fact]
    public void Preferences_and_the_identity_come_back_from_the_disk_and_only_their_owner_can_read_them()
    {
        using var directory = new ScratchFolder();
        var folder = new DiskFolder(Path.Combine(directory.Path, "data"));
        var first = new BareDevice(folder);
        var identity = first.Device.Identity;
        first.Device.Preferences.SetInt("number", -7);
        first.Device.Preferences.SetString("text", "علی \"5\"");
        first.Step();

        // The second device shares only the folder with the first, so what it knows must have been
        // written by the step above.
        var second = new BareDevice(folder).Device;
        Assert.Equal((-7, "علی \"5\""), (second.Preferences.GetInt("number"), second.Preferences.GetString("text")));
        // Each key is asked for as the other type, so both calls must return the default they were
        // given.
        Assert.Equal(
            (3, "none"), (second.Preferences.GetInt("text", 3), second.Preferences.GetString("number", "none")));
        Assert.Equal(identity, second.Identity);
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(directory.Path, "data", DeviceIdentity.FileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public void A_draft_left_by_a_crash_is_replaced_and_does_not_lend_the_file_its_permissions()
    {
        using var directory = new ScratchFolder();
        var folder = new DiskFolder(directory.Path);
        var draft = Path.Combine(directory.Path, DeviceIdentity.FileName + ".new");
        // Longer than "secret", so a write over the draft that did not cut it would leave a tail
        // and fail the read below.
        File.WriteAllText(draft, "a longer text that was cut short by the crash");
        if (!OperatingSystem.IsWindows())
        {
            // Were this draft reused with its mode, the finished file would be readable by others.
            File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        }

        folder.Write(DeviceIdentity.FileName, "secret");

        Assert.Equal(("secret", false), (folder.Read(DeviceIdentity.FileName), File.Exists(draft)));
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(directory.Path, DeviceIdentity.FileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Theory]
    [InlineData("{ \"Credit\": 12")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_and_the_player_is_told(string content)
    {
        var folder = new MemoryFolder();
        folder.Write(Preferences.FileName, content);
        // The first name for a file set aside is taken, so the content must go to number 2 and
        // leave "older" alone.
        folder.Write(Preferences.FileName + ".unreadable-1", "older");
        using var game = new TestDevice(new() { Folder = folder, IsFirstRun = true });
        Assert.True(game.IsOpen("UnreadableData"));
        Assert.Equal(
            ("older", content),
            (folder.Read(Preferences.FileName + ".unreadable-1"), folder.Read(Preferences.FileName + ".unreadable-2")));
    }

    [Fact]
    public void An_unreadable_identity_is_replaced_and_kept_beside_the_one_set_aside_before()
    {
        var folder = new MemoryFolder();
        folder.Write(DeviceIdentity.FileName, "cut short");
        folder.Write(DeviceIdentity.FileName + ".unreadable-1", "older");

        var identity = new BareDevice(folder).Device.Identity;

        // The new identity must already be in the folder here, as the test takes no step of its
        // own before reading it.
        Assert.Equal(
            (identity, "older", "cut short"),
            (folder.Read(DeviceIdentity.FileName), folder.Read(DeviceIdentity.FileName + ".unreadable-1"),
                folder.Read(DeviceIdentity.FileName + ".unreadable-2")));
    }

    [Fact]
    public void Changes_wait_in_memory_while_the_folder_is_unwritable()
    {
        using var game = new TestDevice();
        game.Folder.IsReadOnly = true;
        game.Click("Menu.Settings");
        game.Click("Settings.Drag");
        game.WaitForPanel("UnwritableData");

        game.Folder.IsReadOnly = false;
        // Nothing is changed after the folder opens up, so the waiting change must be saved by a
        // retry, before the restart drops what is in memory.
        game.WaitUntil(() => !game.Prefs.IsSavingFailing);
        game.Restart();
        Assert.True(game.Core.isSettingDragCards);
    }
}
