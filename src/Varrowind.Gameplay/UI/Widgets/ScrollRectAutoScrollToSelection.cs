using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Glides a scroll view toward where it should stand: where the pointer left it, where the selection was brought
/// into view, or else the start of its content.
/// </summary>
public sealed class ScrollRectAutoScrollToSelection : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Where a view glides before anyone has moved it.</summary>
    public static readonly Vector2 StartPosition = new(1, 0);

    private ScrollRect? m_ScrollRect;
    private SceneObject? lastSelected;

    /// <summary>The share of the remaining way covered per game second.</summary>
    public float scrollSpeed { get; set; } = 10;

    public bool mouseOver { get; private set; }

    /// <summary>The normalised position the view glides toward.</summary>
    public Vector2 m_NextScrollPosition { get; private set; }

    public void OnPointerEnter(PointerEventData pointer) => mouseOver = true;

    public void OnPointerExit(PointerEventData pointer) => mouseOver = false;

    protected override void Awake()
    {
        mouseOver = false;
        m_NextScrollPosition = StartPosition;
        m_ScrollRect = GetComponent<ScrollRect>();
    }

    protected override void Update()
    {
        if (m_ScrollRect is null)
            return;
        // The event system brings a newly selected control into view; the view then stays there, or the glide
        // would carry the control out of sight again.
        var selected = EventSystem.Current?.Selected;
        if (selected != lastSelected)
        {
            lastSelected = selected;
            if (selected.Exists() && ScrollRect.Around(selected) == m_ScrollRect)
                m_NextScrollPosition = m_ScrollRect.NormalizedPosition;
        }
        if (mouseOver)
        {
            m_NextScrollPosition = m_ScrollRect.NormalizedPosition;
            return;
        }
        var share = Math.Clamp(scrollSpeed * Time.DeltaTime, 0, 1);
        m_ScrollRect.NormalizedPosition = Vector2.Lerp(m_ScrollRect.NormalizedPosition, m_NextScrollPosition, share);
    }
}
