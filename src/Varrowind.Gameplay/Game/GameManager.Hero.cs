using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.Game;

public sealed partial class GameManager
{
    /// <summary>The address of the hero's template.</summary>
    public const string PlayerAddress = "Player";

    /// <summary>Where the hero is placed and respawns.</summary>
    public Transform? LevelSpawnPoint;

    private Template? cachedPlayerPrefabGo;
    private SceneObject? playerGO;

    /// <summary>The hero controller on the hero object.</summary>
    public Player? Player { get; private set; }

    public SceneObject? PlayerGO => playerGO;

    /// <summary>The hero's pet, registered by the pet itself.</summary>
    public SceneObject? PlayerPetGO { get; set; }

    public bool IsPlayerLoaded => Player.Exists();

    /// <summary>Loads the hero's template once and makes a new hero, inactive, at the spawn point.</summary>
    public void LoadPlayer()
    {
        if (cachedPlayerPrefabGo is not null)
        {
            StartRoutine(InstantiatePlayer());
            return;
        }
        Runtime.Current.Assets.Load<Template>(PlayerAddress).Completed += load =>
        {
            if (load.Result is not { } template)
                return;
            cachedPlayerPrefabGo = template;
            StartRoutine(InstantiatePlayer());
        };
    }

    /// <summary>Removes the hero and its pet.</summary>
    public void UnloadPlayer()
    {
        if (Player.Exists())
            Player.KillPet();
        if (playerGO.Exists())
            SceneObject.Destroy(playerGO);
        playerGO = null;
        Player = null;
    }

    /// <summary>The hero's death state has begun; nothing follows from it.</summary>
    public void PlayerRespawnStateEntered() { }

    /// <summary>The hero's death state has ended: the gameplay state decides on revive, respawn or restart.</summary>
    public void PlayerDead() => GameStateGameplayBase.Current?.OnPlayerDead();

    private System.Collections.IEnumerator InstantiatePlayer()
    {
        yield return Wait.Frames(1);
        UnloadPlayer();
        if (cachedPlayerPrefabGo is null)
            yield break;
        playerGO = Runtime.Current.Scene.Instantiate(cachedPlayerPrefabGo.Build);
        Player = playerGO.GetComponent<Player>();
        playerGO.SetActive(false);
        if (LevelSpawnPoint is { } spawn && spawn.SceneObject.Exists())
            playerGO.Transform.Position = spawn.Position;
    }
}
