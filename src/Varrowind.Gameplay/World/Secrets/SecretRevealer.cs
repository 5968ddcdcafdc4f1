using System.Collections;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.World.Secrets;

/// <summary>
/// A secret area behind a cover of ground that fades away when the hero enters, announced once with a chime; a
/// revealed secret stays open for the rest of the level.
/// </summary>
public sealed class SecretRevealer : Component
{
    public const string RevealedSound = "SecretRevealed";
    public const string SecretMessage = "Secret Area!";
    public const string SuperSecretMessage = "Super Secret Area!";

    private const float MessageSeconds = 2;

    /// <summary>The cover's alpha below which the secret counts as seen.</summary>
    private const float AnnounceAlpha = 0.5f;

    /// <summary>The tiles that cover the secret, painted as the ground around them.</summary>
    public TileLayerRenderer? SecretTilemap;

    public bool IsSuperSecretArea;

    public float fadeInTime = 0.25f;
    public float fadeOutTime = 0.25f;
    private bool secretAreaShown;

    /// <summary>The message was shown.</summary>
    private bool isFirstEntry;

    public bool IsShown => secretAreaShown;

    protected override void Awake()
    {
        secretAreaShown = false;
        if (SecretTilemap is null)
            return;
        SecretTilemap.SceneObject.SetActive(true);
        SetAlpha(SecretTilemap, 1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (secretAreaShown || !Utils.IsPlayer(other))
            return;
        if (SecretTilemap is null)
        {
            Log.Error("Secret tilemap is null: " + Name);
            return;
        }
        secretAreaShown = true;
        // On the game manager, so that the fade outlives a revealer switched off by the culling.
        var host = (Component?)GameManager.Me ?? this;
        host.StartRoutine(FadeOut(SecretTilemap));
    }

    /// <summary>Covers the secret again; nothing in the game hides one.</summary>
    public void Hide()
    {
        if (SecretTilemap is null)
            return;
        secretAreaShown = false;
        ((Component?)GameManager.Me ?? this).StartRoutine(FadeIn(SecretTilemap));
    }

    private IEnumerator FadeOut(TileLayerRenderer tiles)
    {
        var alpha = tiles.Tint.A;
        for (var elapsed = 0f; elapsed < fadeOutTime; elapsed += Time.DeltaTime)
        {
            alpha = Math.Clamp(alpha - Time.DeltaTime / fadeOutTime, 0, 1);
            SetAlpha(tiles, alpha);
            if (alpha < AnnounceAlpha && !isFirstEntry)
                Announce();
            yield return null;
        }
        SetAlpha(tiles, 0);
        if (!isFirstEntry)
            Announce();
    }

    private IEnumerator FadeIn(TileLayerRenderer tiles)
    {
        var alpha = tiles.Tint.A;
        for (var elapsed = 0f; elapsed < fadeInTime; elapsed += Time.DeltaTime)
        {
            alpha = Math.Clamp(alpha + Time.DeltaTime / fadeInTime, 0, 1);
            SetAlpha(tiles, alpha);
            yield return null;
        }
        SetAlpha(tiles, 1);
    }

    private void Announce()
    {
        isFirstEntry = true;
        GameManager.PlaySound(RevealedSound);
        UIGameHUD.Me?.ShowMessageText(IsSuperSecretArea ? SuperSecretMessage : SecretMessage, MessageSeconds);
    }

    private static void SetAlpha(TileLayerRenderer tiles, float alpha)
    {
        if (tiles.Exists())
            tiles.Tint = tiles.Tint with { A = alpha };
    }
}
