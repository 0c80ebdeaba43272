/*
 * Checks three services of a device by what comes out of them: the numbers of its generator, the
 * links handed to the platform, and the setting that a click changes.
 */
namespace Hearts.Tests.Engine;

public sealed class DeviceTests
{
    [Fact]
    public void The_generator_gives_the_reference_sequence_and_an_empty_range_its_start()
    {
        // The first two outputs of SplitMix64 from state 0 are e220a8397b1dcdaf and 6e789e6aa1b965f4.
        var random = new SplitMix64(0);
        // The empty range must use up no output, since the next call still expects the first one.
        Assert.Equal(5, random.Range(5, 5));
        // A range of 0x10000 keeps the low 16 bits: cdaf out of e220a8397b1dcdaf.
        Assert.Equal(0xcdaf, random.Range(0, 0x10000));
        Assert.Equal(0x65f4 - 10, random.Range(-10, 0x10000 - 10));
    }

    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=a%20b", "mailto:help@example.org?subject=a%20b")]
    [InlineData("mailto:?subject=a", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("example.org", null)]
    [InlineData("", null)]
    public void Only_absolute_web_and_mail_addresses_are_opened(string address, string? opened)
    {
        var platform = new TestPlatform();
        new LinkOpener(platform).Open(address);
        // Null stands for nothing opened, and a second opened link would throw.
        Assert.Equal(opened, platform.OpenedLinks.SingleOrDefault());
    }

    [Fact]
    public void Services_resolve_through_the_device_that_is_running()
    {
        using var first = new TestDevice();
        // Made last, so a service bound to the newest device would change this one's sound.
        using var second = new TestDevice(new() { World = first.World });
        first.Click("Menu.Settings");
        first.Click("Settings.Sound");
        Assert.Equal((false, true), (first.Core.isSettingSound, second.Core.isSettingSound));
    }
}
