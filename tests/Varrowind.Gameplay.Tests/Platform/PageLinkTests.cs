/*
 * Checks which link each page method of PlatformManager opens, and that unusable links open
 * nothing. With places a manager with the given links in the scene, the test calls its methods,
 * and Opened shows what reached the shell. The shell only records addresses, so no browser starts.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Platform;

public sealed class PageLinkTests : IDisposable
{
    private readonly Runtime runtime = new(GameLayers.Table());
    private readonly Runtime.Scope scope;

    public PageLinkTests() => scope = runtime.Enter();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The cast relies on a plain Runtime having a HeadlessShell; it would throw with another
    /// shell.
    /// </summary>
    private List<string> Opened => ((HeadlessShell)runtime.Shell).OpenedUrls;

    private PlatformManager With(PageLinks pages)
    {
        // The links are set before the manager joins the scene.
        new SceneObject("Platform").With(new PlatformManager { Pages = pages }, out var platform);
        return platform;
    }

    [Fact]
    public void Each_page_opens_its_own_link_and_the_sequel_its_free_edition_when_switched_to_it()
    {
        var platform = With(
            new PageLinks
            {
                ApplicationId = "game",
                StorePage = "market://details?id={0}",
                SequelPage = "https://example.com/sequel",
                FreeSequelPage = "https://example.com/free",
                TwitterPage = "https://example.com/t",
                YoutubePage = "https://example.com/y",
                InstagramPage = "https://example.com/i",
                DiscordInvite = "https://example.com/d1",
                SecondDiscordInvite = "https://example.com/d2",
                OtherGamePage = "https://example.com/other",
                ConsoleStorePage = "https://example.com/console",
            }
        );

        platform.OpenRatingPageDirectly();
        // Called once on each side of the switch: the first call opens SequelPage, the second
        // FreeSequelPage.
        platform.OpenVarrowind3Page();
        platform.linkToFreeVarrowind3Android = true;
        platform.OpenVarrowind3Page();
        platform.OpenTwitterPage();
        platform.OpenYoutubeButtonClicked();
        platform.OpenInstagramPage();
        // The two methods use different invites: the page method opens DiscordInvite and the
        // button handler SecondDiscordInvite.
        platform.OpenDiscordPage();
        platform.OpenDiscordButtonClicked();
        platform.OpenSkarnholdPage();
        platform.OpenNintendoSwitchPage();

        // The list is in the order of the calls, so a swapped pair of links fails. In the store
        // link {0} has been replaced by the application id.
        Assert.Equal(
            [
                "market://details?id=game",
                "https://example.com/sequel",
                "https://example.com/free",
                "https://example.com/t",
                "https://example.com/y",
                "https://example.com/i",
                "https://example.com/d1",
                "https://example.com/d2",
                "https://example.com/other",
                "https://example.com/console",
            ],
            Opened
        );
    }

    /// <summary>
    /// Each link fails for its own reason: a store page without an application id, a file address,
    /// a bare program name, a web address with a quote and spaces in it, a script address, and a
    /// Discord invite that was never set.
    /// </summary>
    [Fact]
    public void An_unset_or_unsafe_link_opens_nothing()
    {
        var platform = With(
            new PageLinks
            {
                StorePage = "https://example.com/{0}",
                SequelPage = "file:///bin/sh",
                TwitterPage = "calc.exe",
                YoutubePage = "https://example.com/a\" --new-window b",
                InstagramPage = "javascript:alert(1)",
            }
        );

        platform.OpenRatingPageDirectly();
        platform.OpenVarrowind3Page();
        platform.OpenTwitterPage();
        platform.OpenYoutubePage();
        platform.OpenInstagramPage();
        platform.OpenDiscordPage();

        // One check covers all six calls, since any link that got through would be in the list.
        Assert.Empty(Opened);
    }
}
