using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.UI.Floating;

/// <summary>A bar over a character that shows itself for a few seconds after each hit.</summary>
public sealed class HealthBar : Component
{
    public void SetHealthAndShow(float health, float maxHealth) => throw new NotImplementedException();

    public void UpdateHealth(float health, float maxHealth) => throw new NotImplementedException();

    public void SetPosition(Vector3 position) => throw new NotImplementedException();
}
