/*
 * Holds the registered toggles and, when one reports that it has turned on, turns off the others
 * that are on.
 */
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on, and, unless switching off is allowed, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>
    /// Leaving out the asking toggle tells it whether another would still be on after it turns off.
    /// </summary>
    internal int ActiveToggleCount(Toggle except) => toggles.Count(t => t != except && t.IsOn);

    internal void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        foreach (var other in toggles)
        {
            if (other == toggle || !other.IsOn)
                continue;
            // Toggle.Set skips its last-toggle check while this is true, so the other cannot
            // refuse to turn off; the setting is put back afterwards.
            var allow = AllowSwitchOff;
            AllowSwitchOff = true;
            if (notify)
                other.IsOn = false;
            else
                other.SetIsOnWithoutNotify(false);
            AllowSwitchOff = allow;
        }
    }
}
