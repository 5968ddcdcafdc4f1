using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.UI.Hud;

public sealed partial class UIGameHUD
{
    private readonly List<Image> pickableItems = [];
    private readonly Dictionary<string, Image> pickedItems = new(StringComparer.Ordinal);

    /// <summary>The row of picked-up key items: each child is a slot.</summary>
    public SceneObject? pickableItemsContainer { get; private set; }

    /// <summary>The slots of the row of picked-up key items, in child order.</summary>
    public IReadOnlyList<Image> PickableItems => pickableItems;

    /// <summary>The number of slots: every child of the row carries an image.</summary>
    public int maxPickableItems { get; private set; }

    /// <summary>Shows an item in the first free slot, or hides the slot that shows it.</summary>
    public void ShowHidePickedItem(bool show, string itemId, Sprite? sprite)
    {
        if (!show)
        {
            if (pickedItems.Remove(itemId, out var shown))
                shown.SceneObject.SetActive(false);
            return;
        }
        if (pickedItems.Count >= maxPickableItems)
        {
            Utils.ShowDebugError(
                string.Format(CultureInfo.InvariantCulture, "Can't pick up more than {0} items.", maxPickableItems)
            );
            return;
        }
        var slot = pickableItems.Find(static image => !image.SceneObject.ActiveSelf);
        if (slot is null)
        {
            Utils.ShowDebugError("Couldn't find a pickable item sprite");
            return;
        }
        if (sprite is null)
            return;
        // The same item again takes no second slot; the one it had stays mapped.
        if (pickedItems.ContainsKey(itemId))
            return;
        slot.Sprite = sprite;
        // At the sprite's own size, so that a key is not stretched to fill a square slot.
        slot.RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        slot.SceneObject.SetActive(true);
        pickedItems[itemId] = slot;
    }

    /// <summary>Hides every shown item; the hero calls it when it wakes.</summary>
    public void ResetAllPickedItems()
    {
        foreach (var slot in pickedItems.Values)
            slot.SceneObject.SetActive(false);
        pickedItems.Clear();
    }

    private void FindPickableItems()
    {
        pickableItems.Clear();
        pickableItemsContainer = Utils.FindGameObjectSingleDepth(SceneObject, PickableItemsName);
        if (pickableItemsContainer is not { } container)
            return;
        maxPickableItems = container.Transform.ChildCount;
        foreach (var child in container.Transform.Children)
        {
            if (child.SceneObject.GetComponent<Image>() is not { } image)
                continue;
            pickableItems.Add(image);
            child.SceneObject.SetActive(false);
        }
    }
}
