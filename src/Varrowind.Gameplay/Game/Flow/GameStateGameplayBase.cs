using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>Runs one level of play; what follows the hero's death differs by mode.</summary>
public abstract partial class GameStateGameplayBase : Component
{
    /// <summary>The gameplay state of the current mode.</summary>
    public static GameStateGameplayBase? Current => Runtime.Current.Singletons.Get<GameStateGameplayBase>();

    /// <summary>The hero's death state has ended.</summary>
    public void OnPlayerDead() => StartRoutine(OnPlayerDeadCoroutine());

    protected abstract IEnumerator OnPlayerDeadCoroutine();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
