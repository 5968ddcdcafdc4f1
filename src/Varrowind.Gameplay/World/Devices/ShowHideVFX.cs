using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>A puff of sparkle where its object appears or vanishes, as a switch shows or hides part of a level.</summary>
public sealed class ShowHideVFX : Component
{
    private const string Effect = "Particles/Interactable_Appear";

    /// <summary>Units above the object where the puff plays.</summary>
    private const float EffectHeight = 2;

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Play();

    private void Play() => Utils.PlayVFX(Effect, Transform.Position + new Vector3(0, EffectHeight, 0));
}
