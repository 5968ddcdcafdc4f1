using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.UI.Story;

/// <summary>In a story level, shows the hero the player chose: Halvric or Mirethe.</summary>
public sealed class IntroStoryPlayerChooser : Component
{
    public SceneObject? HalvricGo { get; set; }
    public SceneObject? MiretheGo { get; set; }

    protected override void Start()
    {
        var male = GameManager.Me?.IsPlayerMale ?? true;
        HalvricGo?.SetActive(male);
        MiretheGo?.SetActive(!male);
    }
}
