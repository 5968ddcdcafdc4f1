using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Ends its object a set time after each enable.</summary>
public sealed class DestroyGOAfterWaitTime : Component
{
    /// <summary>Seconds.</summary>
    public float TimeInSecs = 5;

    public void SetTime(float seconds) => throw new NotImplementedException();
}
