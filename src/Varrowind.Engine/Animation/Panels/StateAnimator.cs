using Varrowind.Engine.Diagnostics;

namespace Varrowind.Engine.Animation.Panels;

/// <summary>A panel animator played by state name: "Show" runs from hidden to shown, "Hide" from shown to hidden, each from its start.</summary>
public sealed class StateAnimator : PanelAnimator
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    /// <summary>Where "Hide" goes, when not back to the hidden pose: a floating text rises on as it fades.</summary>
    public PanelPose? Leaving { get; set; }

    /// <summary>The state last played, or empty before any.</summary>
    public string State { get; private set; } = "";

    /// <summary>Plays a state from its start; a name that is neither state is a fault and changes nothing.</summary>
    public void Play(string state)
    {
        switch (state)
        {
            case ShowState:
                Progress = 0;
                Target = 1;
                break;
            case HideState:
                Progress = 1;
                Target = 0;
                break;
            default:
                Log.Fault($"{Name} has no animator state \"{state}\"");
                return;
        }
        State = state;
        Apply();
    }

    protected override PanelPose HiddenNow => State == HideState && Leaving is { } leaving ? leaving : Hidden;
}
