/*
 * Checks against a table of addresses that PageAddress accepts web pages and store links and
 * refuses the rest, null and empty included.
 */
using Varrowind.Engine.Services;

namespace Varrowind.Engine.Tests.Services;

public sealed class PageAddressTests
{
    /// <summary>
    /// IsOpenable is the wider check: a market link is false for web but true for openable. A bare
    /// scheme, a missing host or a space in the path fails both.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game", true, true)]
    [InlineData("http://example.com", true, true)]
    [InlineData("market://details?id=com.example.game", false, true)]
    [InlineData("itms-apps://apps.example.com/app/id1", false, true)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    [InlineData("file:///etc/passwd", false, false)]
    [InlineData("/usr/bin/xterm", false, false)]
    [InlineData("javascript:alert(1)", false, false)]
    [InlineData("https://example.com/a b", false, false)]
    [InlineData("https://example.com/\n--help", false, false)]
    [InlineData("https:///nohost", false, false)]
    [InlineData("market:", false, false)]
    [InlineData("example.com", false, false)]
    public void Only_web_and_store_addresses_are_opened(string? url, bool web, bool openable)
    {
        Assert.Equal(web, PageAddress.IsWebPage(url));
        Assert.Equal(openable, PageAddress.IsOpenable(url));
    }
}
