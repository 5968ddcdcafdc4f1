namespace Varrowind.Engine.Scenes;

/// <summary>
/// The components that take part in one engine pass, in the order they were enabled. Removal leaves a hole
/// that is closed after the pass, so objects may come and go while it runs.
/// </summary>
internal sealed class PassList(int slot)
{
    private readonly List<Component?> items = [];

    // Beside each place, whether the pass goes by it without a step: the pass need not look at the component.
    private readonly List<bool> held = [];
    private int holes;
    private int iterating;

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public bool IsHeld(int index) => held[index];

    public void Hold(Component component, bool hold)
    {
        var index = component.PassSlots[slot];
        if (index >= 0)
            held[index] = hold;
    }

    public void Add(Component component)
    {
        if (component.PassSlots[slot] >= 0)
            return;
        component.PassSlots[slot] = items.Count;
        items.Add(component);
        held.Add(false);
    }

    public void Remove(Component component)
    {
        var index = component.PassSlots[slot];
        if (index < 0)
            return;
        items[index] = null;
        held[index] = false;
        component.PassSlots[slot] = -1;
        holes++;
        if (iterating == 0)
            Compact();
    }

    public void BeginPass() => iterating++;

    public void EndPass()
    {
        iterating--;
        if (iterating == 0 && holes > 0)
            Compact();
    }

    private void Compact()
    {
        if (holes < 16 && holes * 4 < items.Count)
            return;
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null)
                continue;
            item.PassSlots[slot] = write;
            held[write] = held[read];
            items[write++] = item;
        }
        items.RemoveRange(write, items.Count - write);
        held.RemoveRange(write, held.Count - write);
        holes = 0;
    }
}
