/*
 * Checks that UrlOpener hands an address to an external program as plain data, and that it returns
 * false when that program cannot be started. The first test puts a small shell script in the
 * opener's place and reads back what the script received.
 */
using Pralinovia.Desktop;

namespace Pralinovia.Tests.Desktop;

public sealed class UrlOpenerTests
{
    [Fact]
    public void The_address_reaches_the_opener_as_one_untouched_argument()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "pralinovia-opener", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var log = Path.Combine(dir, "args");
            var canary = Path.Combine(dir, "canary");
            var opener = Path.Combine(dir, "opener");
            // The script logs its argument count, then each argument on its own line, so an
            // address split at its space would give 2 or more.
            File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{log}'\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // A shell that evaluated this address would create the canary file.
            var url = $"https://example.test/a b?x=1&y=$(touch {canary});`touch {canary}`";

            Assert.True(UrlOpener.Open(url, opener));

            var until = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists(log) && DateTime.UtcNow < until)
            {
                Thread.Sleep(20);
            }
            // The shell creates the log before printf fills it, so its existence alone is not
            // enough.
            Thread.Sleep(50);
            Assert.Equal(["1", url], File.ReadAllLines(log));
            Assert.False(File.Exists(canary), "Part of the address ran as a command.");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_missing_opener_is_reported_not_thrown()
    {
        Assert.False(UrlOpener.Open("https://example.test/", "/nonexistent/opener"));
        var info = UrlOpener.CreateStartInfo("https://example.test/");
        Assert.False(info.UseShellExecute);
        Assert.Equal(UrlOpener.SystemOpener, info.FileName);
    }
}
