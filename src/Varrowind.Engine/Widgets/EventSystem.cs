using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>
/// Carries the game's pointers (the mouse and fingers of its input) to the widgets under them, keeps the selected
/// widget, and moves the selection by direction.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly Dictionary<int, PointerEventData> pointers = [];
    private readonly List<Graphic> drawOrder = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<Selectable> selectables = [];

    /// <summary>The current game's event system, if it has one.</summary>
    public static EventSystem? Current => Runtime.Current.Singletons.Get<EventSystem>();

    public SceneObject? Selected { get; private set; }

    protected internal override void Awake() => Runtime.Current.Singletons.Set(this);

    protected internal override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>Selects a widget (or nothing), telling the old and the new one, and scrolls it into view.</summary>
    public void SetSelected(SceneObject? widget)
    {
        if (Selected == widget)
            return;
        if (Selected.Exists())
            foreach (var handler in Handlers<IDeselectHandler>(Selected))
                handler.OnDeselect();
        Selected = widget;
        if (widget is null)
            return;
        foreach (var handler in Handlers<ISelectHandler>(widget))
            handler.OnSelect();
        if (ScrollRect.Around(widget) is { } scroll && widget.GetComponent<RectTransform>() is { } rect)
            scroll.ScrollIntoView(rect);
    }

    /// <summary>A direction from the keys or a stick: the selected widget may take it, else the selection moves.</summary>
    public void Navigate(Vector2 direction)
    {
        if (direction == Vector2.Zero)
            return;
        if (!Selected.Exists() || !Selected.ActiveInHierarchy)
            return;
        if (Selected.GetComponent<Selectable>() is { } current && current.OnMove(direction))
            return;
        if (FindNext(Selected, Vector2.Normalize(direction)) is { } next)
            SetSelected(next.SceneObject);
    }

    /// <summary>The confirm action: the selected widget acts.</summary>
    public void Submit()
    {
        if (Selected.Exists() && Selected.ActiveInHierarchy)
            foreach (var handler in Handlers<ISubmitHandler>(Selected))
                handler.OnSubmit();
    }

    protected internal override void Update()
    {
        if (Selected is not null && !Selected.Exists())
            Selected = null;
        foreach (var pointer in Runtime.Current.Input.Pointers)
        {
            var button = pointer.Id switch
            {
                PointerId.MouseRight => PointerButton.Right,
                PointerId.MouseMiddle => PointerButton.Middle,
                _ => PointerButton.Left,
            };
            if (pointer.WasPressed)
                Handle(new RawPointer(pointer.Id, PointerPhase.Down, pointer.Position, button));
            else if (HasMoved(pointer))
                Handle(new RawPointer(pointer.Id, PointerPhase.Moved, pointer.Position, button));
            if (pointer.WasReleased)
                Handle(new RawPointer(pointer.Id, PointerPhase.Up, pointer.Position, button));
        }
    }

    private bool HasMoved(Pointer pointer) =>
        (pointer.IsDown || pointer.Id == PointerId.Mouse)
        && (!pointers.TryGetValue(pointer.Id, out var known) || known.WindowPosition != pointer.Position);

    /// <summary>The topmost graphic under a point of the window that catches the pointer, if any.</summary>
    public Graphic? Hit(Vector2 windowPixels)
    {
        canvases.Clear();
        Runtime.Current.Scene.FindComponents(canvases);
        canvases.Sort(static (a, b) => b.SortingOrder.CompareTo(a.SortingOrder));
        foreach (var canvas in canvases)
        {
            if (canvas.Mode != CanvasMode.Screen || !canvas.Enabled)
                continue;
            var point = canvas.FromWindow(windowPixels);
            drawOrder.Clear();
            CollectGraphics(canvas.SceneObject, drawOrder);
            for (var i = drawOrder.Count - 1; i >= 0; i--)
            {
                var graphic = drawOrder[i];
                if (
                    graphic.RaycastTarget
                    && graphic.RectTransform.WorldRect.Contains(point)
                    && CanvasGroup.AllowsRaycasts(graphic.SceneObject)
                )
                    return graphic;
            }
        }
        return null;
    }

    /// <summary>The enabled graphics of a widget tree, in the order they are painted.</summary>
    public static void CollectGraphics(SceneObject root, List<Graphic> into)
    {
        if (!root.ActiveInHierarchy)
            return;
        foreach (var component in root.Components)
            if (component is Graphic { Enabled: true } graphic)
                into.Add(graphic);
        foreach (var child in root.Transform.Children)
            CollectGraphics(child.SceneObject, into);
    }

    private void Handle(RawPointer raw)
    {
        if (!pointers.TryGetValue(raw.Id, out var pointer))
            pointers[raw.Id] = pointer = new PointerEventData { PointerId = raw.Id };
        var canvas = FirstScreenCanvas();
        var position = canvas?.FromWindow(raw.WindowPixels) ?? raw.WindowPixels;
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.WindowPosition = raw.WindowPixels;
        var under = Hit(raw.WindowPixels)?.SceneObject;
        Hover(pointer, under);

        switch (raw.Phase)
        {
            case PointerPhase.Down:
                pointer.Button = raw.Button;
                pointer.PressPosition = position;
                pointer.Delta = Vector2.Zero;
                pointer.Pressed = under;
                pointer.Dragging = false;
                if (under is not null && First<IPointerDownHandler>(under) is { } down)
                    down.OnPointerDown(pointer);
                else if (under is null)
                    SetSelected(null);
                break;
            case PointerPhase.Moved when pointer.Pressed is { } pressed && pressed.Exists():
                pointer.Dragging = true;
                if (First<IDragHandler>(pressed) is { } drag)
                    drag.OnDrag(pointer);
                break;
            case PointerPhase.Up:
                pointer.Button = raw.Button;
                if (pointer.Pressed is { } released && released.Exists())
                {
                    First<IPointerUpHandler>(released)?.OnPointerUp(pointer);
                    var clicked = First<IPointerClickHandler>(released);
                    if (clicked is not null && under is not null && clicked == First<IPointerClickHandler>(under))
                        clicked.OnPointerClick(pointer);
                }
                pointer.Pressed = null;
                pointer.Dragging = false;
                if (raw.Id != 0)
                    Hover(pointer, null);
                break;
        }
    }

    private static void Hover(PointerEventData pointer, SceneObject? under)
    {
        var old = pointer.Hovered;
        if (old == under)
            return;
        pointer.Hovered = under;
        if (old.Exists())
            for (var t = old.Transform; t is not null; t = t.Parent)
                if (under is null || !under.Transform.IsChildOf(t))
                    foreach (var handler in Handlers<IPointerExitHandler>(t.SceneObject))
                        handler.OnPointerExit(pointer);
        if (under is not null)
            for (var t = under.Transform; t is not null; t = t.Parent)
                if (!old.Exists() || !old.Transform.IsChildOf(t))
                    foreach (var handler in Handlers<IPointerEnterHandler>(t.SceneObject))
                        handler.OnPointerEnter(pointer);
    }

    private Canvas? FirstScreenCanvas()
    {
        canvases.Clear();
        Runtime.Current.Scene.FindComponents(canvases);
        return canvases.FirstOrDefault(static c => c.Mode == CanvasMode.Screen);
    }

    /// <summary>The nearest handler of that kind on the widget or a parent; inactive or destroyed ones do not hear.</summary>
    private static T? First<T>(SceneObject widget)
        where T : class
    {
        for (var t = widget.Transform; t is not null; t = t.Parent)
            foreach (var component in t.SceneObject.Components)
                if (component is T handler && component.Enabled)
                    return handler;
        return null;
    }

    private static IEnumerable<T> Handlers<T>(SceneObject widget)
        where T : class
    {
        foreach (var component in widget.Components.ToArray())
            if (component is T handler && component.Enabled)
                yield return handler;
    }

    /// <summary>
    /// The best selectable in a direction: of those whose middle lies that way, the one whose nearest edge lies
    /// closest to the selected widget's edge on that side, a step across counting double a step along. So a button
    /// beside the selection wins over a wide one above it that reaches over, the button straight above wins over the
    /// one above that, and a small button inside the selection's side is the next step that way.
    /// </summary>
    private Selectable? FindNext(SceneObject from, Vector2 direction)
    {
        var fromBounds = from.GetComponent<RectTransform>()?.WorldRect ?? default;
        var origin = EdgeToward(fromBounds, direction);
        selectables.Clear();
        Runtime.Current.Scene.FindComponents(selectables);
        Selectable? best = null;
        var bestCost = float.PositiveInfinity;
        foreach (var candidate in selectables)
        {
            if (candidate.SceneObject == from || !candidate.Navigable || !candidate.IsInteractable())
                continue;
            if (
                candidate.GetComponent<RectTransform>() is not { } rect
                || CanvasGroup.AlphaAt(candidate.SceneObject) <= 0
            )
                continue;
            var bounds = rect.WorldRect;
            if (Vector2.Dot(bounds.Center - fromBounds.Center, direction) <= 0)
                continue;
            var gap = Vector2.Clamp(origin, bounds.Min, bounds.Max) - origin;
            var along = Vector2.Dot(gap, direction);
            var across = (gap - along * direction).Length();
            var cost = along + 2 * across;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Where a ray from the rectangle's centre in the direction leaves it.</summary>
    private static Vector2 EdgeToward(Bounds rect, Vector2 direction)
    {
        var extents = rect.Extents;
        var reach = float.PositiveInfinity;
        if (direction.X != 0)
            reach = MathF.Min(reach, extents.X / MathF.Abs(direction.X));
        if (direction.Y != 0)
            reach = MathF.Min(reach, extents.Y / MathF.Abs(direction.Y));
        return rect.Center + direction * reach;
    }

    private enum PointerPhase
    {
        Down,
        Moved,
        Up,
    }

    private readonly record struct RawPointer(int Id, PointerPhase Phase, Vector2 WindowPixels, PointerButton Button);
}
