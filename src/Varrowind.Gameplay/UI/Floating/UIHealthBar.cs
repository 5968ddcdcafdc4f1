using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Floating;

/// <summary>The hero's row of hearts.</summary>
public sealed class UIHealthBar : Component
{
    /// <summary>The first row of hearts that woke; any later one removes itself.</summary>
    public static UIHealthBar? instance => Runtime.Current.Singletons.Get<UIHealthBar>();

    /// <summary>A heart that is still full.</summary>
    public Sprite? redHeart { get; set; }

    /// <summary>A lost heart.</summary>
    public Sprite? greyHeart { get; set; }

    /// <summary>The heart images, left to right.</summary>
    public Image[] hearts { get; set; } = [];

    /// <summary>The row's opacity; taken from the object when unset.</summary>
    public CanvasGroup? myCG { get; set; }

    /// <summary>Shows as many hearts as the maximum, the first <paramref name="health"/> of them full.</summary>
    public void setHealthBar(int health, int maxHealth)
    {
        for (var i = 0; i < hearts.Length; i++)
        {
            var heart = hearts[i];
            var shown = i < maxHealth;
            // Only what differs is touched, since health changes on every hit and heal.
            if (heart.SceneObject.ActiveSelf != shown)
                heart.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            var sprite = i < health ? redHeart : greyHeart;
            if (heart.Sprite != sprite)
                heart.Sprite = sprite;
        }
    }

    public void SetVisible()
    {
        if (myCG is not null)
            myCG.Alpha = 1;
    }

    public void SetInVisible()
    {
        if (myCG is not null)
            myCG.Alpha = 0;
    }

    protected override void Awake()
    {
        if (instance is { } first && first != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Runtime.Current.Singletons.Set(this);
        myCG ??= GetComponent<CanvasGroup>();
        if (myCG is null)
            Log.Error("There is no canvas group attached to the healthbar");
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
