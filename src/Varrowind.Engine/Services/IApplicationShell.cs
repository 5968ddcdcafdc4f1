namespace Varrowind.Engine.Services;

/// <summary>
/// What the program around the game does for it: open a page in the browser, end the application, step aside for
/// the device's other apps.
/// </summary>
public interface IApplicationShell
{
    void OpenUrl(string url);

    void Quit();

    /// <summary>The app goes behind the others and keeps running, as a phone's back key asks of it.</summary>
    void MoveToBack();
}
