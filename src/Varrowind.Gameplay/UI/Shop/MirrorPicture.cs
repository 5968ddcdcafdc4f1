using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>Shows whatever sprite another picture shows: the shop's large view of the chosen item.</summary>
public sealed class MirrorPicture : Component
{
    public Image? Source { get; set; }

    // Before the picture box fits it, which it does later in the same pass.
    protected override void Update()
    {
        if (Source is not null && GetComponent<Image>() is { } image && image.Sprite != Source.Sprite)
            image.Sprite = Source.Sprite;
    }
}
