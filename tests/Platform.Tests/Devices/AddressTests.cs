/*
 * Checks how a Device treats addresses the game asks to open. OpenAddress sorts an address into
 * OpenedAddresses or RefusedAddresses and logs a refusal, while AddressLauncher.Command builds the
 * process start for a given system without running it. Only the last test sets LaunchAddresses and
 * starts real programs, so it also has to wait for the launch to end before it looks at the
 * outcome.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Platform.Tests.Devices;

public class AddressTests
{
    /// <summary>
    /// The device gets no network links and a log whose clock stays at 0. The log must be attached
    /// before OpenAddress is called, since the tests read refusals from it.
    /// </summary>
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

    /// <summary>
    /// The refused cases cover an empty string, other schemes, a scheme without its two slashes,
    /// spaces and control characters, a leading dash and a scheme with no host.
    /// </summary>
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
        // One refusal gives exactly one log line. The address with a line break in it must
        // therefore reach the log in a form that cannot split the line, though RefusedAddresses
        // keeps it unchanged.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Refused to open address", line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_opener_gets_the_address_as_one_argument_without_a_shell()
    {
        // The characters here would mean something to a shell; they must arrive as one untouched
        // argument.
        var uri = "https://example.com/?q=$(touch x);rm -rf ~";
        var info = AddressLauncher.Command(uri);
        Assert.NotNull(info);               // the desktop we ship for has an opener
        Assert.False(info.UseShellExecute);
        Assert.Contains(info.FileName, new[] { "xdg-open", "open" });
        Assert.Equal(new[] { uri }, info.ArgumentList);
    }

    // each system -> the program that opens the address (null: none), and whether the system's handler takes it
    [Theory]
    [InlineData("linux", "xdg-open", false)]
    [InlineData("macos", "open", false)]
    [InlineData("windows", "https://example.com/", true)]   // ShellExecute of the address itself: no command prompt
    [InlineData("other", null, false)]
    public void Every_desktop_has_its_opener_and_none_goes_through_a_shell_of_ours(string system, string? program, bool systemHandler)
    {
        var info = AddressLauncher.Command("https://example.com/", system, opener: null);

        Assert.Equal(program, info?.FileName);
        if (info is null) return;
        Assert.Equal(systemHandler, info.UseShellExecute);
        // On Windows the address is itself the FileName, so no arguments remain; elsewhere it is
        // the single argument.
        Assert.Equal(systemHandler ? [] : new[] { "https://example.com/" }, info.ArgumentList);
    }

    // the opener -> what the game hears of it
    [Theory]
    [InlineData("true", true, null)]
    [InlineData("false", true, "false failed (exit code 1)")]          // started, then found no browser
    [InlineData("/no/such/opener", false, "did not start")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task An_opener_that_starts_and_then_fails_counts_as_a_failure_a_moment_later(string opener, bool started, string? error)
    {
        var (d, log) = NewDevice();
        d.LaunchAddresses = true;
        d.Opener = opener;
        var failed = new List<string>();
        // Work handed to the main thread runs at once on the calling thread, and the lock keeps
        // two such calls apart.
        d.AttachMainThread(work => { lock (failed) work(); });

        Assert.Equal(started, d.OpenAddress("https://example.com/privacy", a => failed.Add(a)));
        // A late failure is known only once the watching task ends, so the asserts below must come
        // after this wait.
        if (d.LastLaunch is Task watch) await watch;

        // The callback hears only of failures after a start: "false" reports the address, while
        // "/no/such/opener" makes OpenAddress return false and leaves the list empty.
        bool laterFailure = started && error is not null;
        Assert.Equal(laterFailure ? ["https://example.com/privacy"] : [], failed);
        if (error is null) Assert.DoesNotContain(log.Lines, l => l.StartsWith("Cannot open", StringComparison.Ordinal));
        else Assert.Contains(error, Assert.Single(log.Lines, l => l.StartsWith("Cannot open", StringComparison.Ordinal)));
    }
}
