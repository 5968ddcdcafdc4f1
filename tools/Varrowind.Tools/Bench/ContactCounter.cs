/*
 * Adds entering, staying and leaving contacts to one running total that is not reset here, giving
 * trigger zones a listener that does work.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Bench;

/// <summary>Counts the trigger contacts it hears of.</summary>
internal sealed class ContactCounter : Component
{
    public int Count { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Count++;

    protected override void OnTriggerStay(Collider other) => Count++;

    protected override void OnTriggerExit(Collider other) => Count++;
}
