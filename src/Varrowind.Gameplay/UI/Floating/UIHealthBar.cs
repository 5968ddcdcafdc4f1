using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.UI.Floating;

/// <summary>The hero's row of hearts.</summary>
public sealed class UIHealthBar : Component
{
    public static UIHealthBar? instance => throw new NotImplementedException();

    public void setHealthBar(int health, int maxHealth) => throw new NotImplementedException();
}
