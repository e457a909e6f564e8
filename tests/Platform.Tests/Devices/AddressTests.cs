using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Platform.Tests.Devices;

public class AddressTests
{
    static (FarmCart.Platform.Devices.Device Device, Log Log) NewDevice()
    {
        var log = new Log(() => 0);
        var d = new FarmCart.Platform.Devices.Device(() => Array.Empty<NetworkLink>());
        d.AttachLog(log);
        return (d, log);
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.farmcart.game")]
    [InlineData("http://example.com/privacy-policy")]
    [InlineData("market://details?id=com.farmcart.game")]
    [InlineData("market://search?q=pub:Farm%20Studio")]
    [InlineData("HTTPS://EXAMPLE.COM/")]
    public void Store_and_web_addresses_are_opened_and_recorded(string address)
    {
        var (d, log) = NewDevice();
        Assert.True(d.OpenAddress(address));
        Assert.Equal(new[] { address }, d.OpenedAddresses);
        Assert.Empty(d.RefusedAddresses);
        Assert.Equal(0, log.Count("Refused"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("details?id=com.farmcart.game")]
    [InlineData("ftp://example.com/")]
    [InlineData("http:example.com")]
    [InlineData("market:details?id=x")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--new-window")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://example.com/\u00a0")]
    [InlineData("-https://example.com")]
    [InlineData("https://")]
    public void Anything_else_is_refused_with_a_log_line(string address)
    {
        var (d, log) = NewDevice();
        Assert.False(d.OpenAddress(address));
        Assert.Empty(d.OpenedAddresses);
        Assert.Equal(new[] { address }, d.RefusedAddresses);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Refused to open address", line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_opener_gets_the_address_as_one_argument_without_a_shell()
    {
        var uri = "https://example.com/?q=$(touch x);rm -rf ~";
        var info = AddressLauncher.Command(uri);
        Assert.NotNull(info);               // the desktop we ship for has an opener
        Assert.False(info.UseShellExecute);
        Assert.Contains(info.FileName, new[] { "xdg-open", "open" });
        Assert.Equal(new[] { uri }, info.ArgumentList);
    }
}
