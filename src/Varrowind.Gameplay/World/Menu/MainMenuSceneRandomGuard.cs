using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Menu;

/// <summary>
/// The last thing of the menu's scene to wake: it puts the game's random stream back where it stood before the
/// scene was made. The scene is made at every start, also of a run straight into a level, and the knights, bats and
/// hero in it draw as they wake; so a seed plays a level the same whatever the menu's scene holds.
/// </summary>
public sealed class MainMenuSceneRandomGuard : Component
{
    /// <summary>The stream as it stood when the scene was put together.</summary>
    public (uint, uint, uint, uint) Saved;

    protected override void Awake() => Rng.Game.State = Saved;
}
