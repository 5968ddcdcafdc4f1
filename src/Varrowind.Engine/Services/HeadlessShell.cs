namespace Varrowind.Engine.Services;

/// <summary>The shell of a game without a window: it remembers what it was asked, for tools and tests.</summary>
public sealed class HeadlessShell : IApplicationShell
{
    public List<string> OpenedUrls { get; } = [];

    public bool QuitRequested { get; private set; }

    public int MovedToBackCount { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => QuitRequested = true;

    public void MoveToBack() => MovedToBackCount++;
}
