namespace Varrowind.Gameplay.Platform;

/// <summary>How a rewarded ad ended: run to its reward, or failed to show.</summary>
public enum ShowResult
{
    Finished = 0,
    Failed = 1,
}
