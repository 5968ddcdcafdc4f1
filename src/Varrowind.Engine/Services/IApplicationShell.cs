namespace Varrowind.Engine.Services;

/// <summary>What the program around the game does for it: open a page in the browser, end the application.</summary>
public interface IApplicationShell
{
    void OpenUrl(string url);

    void Quit();
}
