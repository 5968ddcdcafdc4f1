using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>A crate that names a shop item and the popup that offers it; one that names no item removes itself.</summary>
public sealed class ItemCrate : Component
{
    public BuyableItem? Item;

    public SceneObject? Popup;

    protected override void Start()
    {
        if (string.IsNullOrWhiteSpace(Item?.ItemId))
            SceneObject.Destroy(SceneObject);
    }
}
