using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Platform;

namespace TrainGame.Engine.Tests.Platform;

public class WebOpenerTests
{
    [Theory]
    [InlineData("https://example.com")]
    [InlineData("https://play.example.com/store/apps/dev?id=123&hl=en")]
    [InlineData("https://example.com:8443/privacy#top")]
    public void Absolute_https_addresses_with_a_host_pass(string address) =>
        Assert.True(SystemWebOpener.TryValidate(address, out _));

    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("https://user@example.com/")]
    [InlineData("https://@example.com/")]
    [InlineData("https://exa\u200Bmple.com/")]
    [InlineData("https://example.com\u2060/")]
    [InlineData("https://example.com/\u202Egnp.exe")]
    [InlineData("/privacy")]
    [InlineData("example.com/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=1")]
    [InlineData("ftp://example.com")]
    [InlineData("https://")]
    [InlineData("https:///path")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--new-window")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused(string? address) =>
        Assert.False(SystemWebOpener.TryValidate(address, out _));

    [Fact]
    public void A_refused_address_is_logged_and_no_browser_starts()
    {
        var log = new Log();
        Assert.False(new SystemWebOpener(log).Open("http://example.com"));
        Assert.True(log.Contains("Refused to open the web address 'http://example.com'"));
    }

    [Fact]
    public void Unix_openers_get_the_address_as_one_argument_without_a_shell()
    {
        SystemWebOpener.TryValidate("https://example.com/a?b=c&d=e", out var uri);
        var linux = SystemWebOpener.StartInfoFor(uri!, windows: false, macOS: false);
        var mac = SystemWebOpener.StartInfoFor(uri!, windows: false, macOS: true);
        Assert.Equal(("xdg-open", false), (linux.FileName, linux.UseShellExecute));
        Assert.Equal(("open", false), (mac.FileName, mac.UseShellExecute));
        Assert.Equal(["https://example.com/a?b=c&d=e"], linux.ArgumentList);
        Assert.Empty(linux.Arguments);
    }

    [Fact]
    public void Windows_opens_the_validated_address_through_the_shell()
    {
        SystemWebOpener.TryValidate("https://example.com/x", out var uri);
        var info = SystemWebOpener.StartInfoFor(uri!, windows: true, macOS: false);
        Assert.True(info.UseShellExecute);
        Assert.Equal("https://example.com/x", info.FileName);
    }

    [Fact]
    public void The_recording_opener_keeps_every_request_and_accepts_what_the_system_opener_would()
    {
        var opener = new RecordingWebOpener();
        Assert.True(opener.Open("https://example.com/terms"));
        Assert.False(opener.Open("http://example.com/terms"));
        Assert.Equal(["https://example.com/terms", "http://example.com/terms"], opener.Requested);
    }
}
