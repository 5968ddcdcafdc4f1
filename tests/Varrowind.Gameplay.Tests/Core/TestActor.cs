using Varrowind.Gameplay.Core.Actors;

namespace Varrowind.Gameplay.Tests.Core;

/// <summary>An actor that runs a given move in its per-frame step, and is the hero when told.</summary>
internal sealed class TestActor(bool isPlayer = false) : Actor
{
    public Action<TestActor>? EachFrame { get; set; }

    public override bool IsPlayer => isPlayer;

    protected override void Update()
    {
        base.Update();
        EachFrame?.Invoke(this);
    }
}
