using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.UI.Messages;

/// <summary>Can hold back the game's short notices; nothing files it yet, so every notice is shown.</summary>
public sealed class DebugLogManager : Component
{
    public static DebugLogManager? Me => Runtime.Current.Singletons.Get<DebugLogManager>();

    /// <summary>Whether the game manager drops every notice while this exists.</summary>
    public bool SuppressGameMessages { get; private set; }
}
