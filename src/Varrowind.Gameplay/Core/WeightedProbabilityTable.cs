using Varrowind.Engine.Randomness;

namespace Varrowind.Gameplay.Core;

/// <summary>Picks items at random, each as often as its weight says against the others'.</summary>
public sealed class WeightedProbabilityTable<T>
{
    private readonly List<WeightedItem> listItems = [];
    private readonly WeightedItemComparer comparer = new();
    private float maxWeight;

    /// <summary>Adds an item; call <see cref="InitializeTable"/> once after the last.</summary>
    public void AddElement(float probability, T item) =>
        listItems.Add(new WeightedItem { Probability = probability, Item = item });

    /// <summary>Orders the items by weight and gives each the running total of the weights up to it.</summary>
    public void InitializeTable()
    {
        listItems.Sort(comparer);
        foreach (var item in listItems)
        {
            maxWeight += item.Probability;
            item.MaxWeight = maxWeight;
        }
    }

    /// <summary>
    /// An item drawn by weight; the default only for a table without items. A draw of exactly the total, which
    /// no running total lies above, falls to the last item, so any weight in the table always yields one.
    /// </summary>
    public T? GetRandomItem()
    {
        if (listItems.Count == 0)
            return default;
        var draw = Rng.Range(0f, maxWeight);
        foreach (var item in listItems)
            if (item.MaxWeight > draw)
                return item.Item;
        return listItems[^1].Item;
    }

    /// <summary>An item with its weight and the running total up to and including it.</summary>
    public sealed class WeightedItem
    {
        public float Probability;

        public float MaxWeight;

        public T? Item;
    }

    /// <summary>Orders items by weight, lightest first.</summary>
    public sealed class WeightedItemComparer : IComparer<WeightedItem>
    {
        public int Compare(WeightedItem? x, WeightedItem? y) => (x?.Probability ?? 0).CompareTo(y?.Probability ?? 0);
    }
}
