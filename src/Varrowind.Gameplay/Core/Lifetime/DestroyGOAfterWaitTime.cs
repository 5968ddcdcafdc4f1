using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Ends its object a set time after each enable, and at once when play stops for the hero's death or the level's end.</summary>
public sealed class DestroyGOAfterWaitTime : Component
{
    /// <summary>Game seconds an object without a pool address stays hidden before it is destroyed.</summary>
    private const float HiddenSecondsBeforeDestroy = 2;

    /// <summary>Seconds.</summary>
    public float TimeInSecs = 5;

    public float timer;
    public bool isStarted;
    public bool isDestroyed;

    /// <summary>Game time of the last enable.</summary>
    public float SpawnTime { get; private set; }

    /// <summary>A new lifetime, counted afresh.</summary>
    public void SetTime(float seconds)
    {
        TimeInSecs = seconds;
        timer = 0;
        isDestroyed = false;
    }

    protected override void OnEnable()
    {
        timer = 0;
        SpawnTime = Time.Now;
        isStarted = true;
        isDestroyed = false;
    }

    protected override void Update()
    {
        var game = GameManager.Me;
        if (game is not null && game.GameStatus != GameManager.GamePlayStatus.NotInGamePlay && !game.IsInGameplayMode)
        {
            isDestroyed = true;
            Utils.ReturnToPoolOrDestroyGO(
                SceneObject,
                shouldReturnToPool: true,
                destroyDelay: 0,
                shouldSetInactive: true
            );
            return;
        }
        if (!isStarted || isDestroyed)
            return;
        timer += Time.DeltaTime;
        if (timer <= TimeInSecs)
            return;
        isDestroyed = true;
        if (GetComponent<HealthBase>() is { } health)
            health.Die();
        else
            Utils.ReturnToPoolOrDestroyGO(
                SceneObject,
                shouldReturnToPool: true,
                destroyDelay: HiddenSecondsBeforeDestroy,
                shouldSetInactive: true
            );
    }
}
