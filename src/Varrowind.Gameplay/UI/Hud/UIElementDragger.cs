using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>
/// A touch control that a finger can move while the controls are being customised. Its position is its pivot in
/// the pointer's coordinates, canvas units; the place it was built at is kept, so that a reset can bring it back.
/// </summary>
public sealed class UIElementDragger : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Below this squared length a saved position counts as none.</summary>
    private const float NoPositionSquaredLength = 1e-10f;

    private RectTransform? rect;
    private Vector3 startPos;
    private bool startPosSet;
    private bool dirty;
    private bool dragging;
    private Vector3 touchOffset;
    private PointerEventData? pointer;

    /// <summary>Grabbed since its last reset: only such controls are saved.</summary>
    public bool IsDirty => dirty;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (UIGameHUD.Me is not { IsCustomizeControlsMode: true })
            return;
        dirty = true;
        dragging = true;
        this.pointer = pointer;
        touchOffset = Position - new Vector3(pointer.Position, 0);
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        dragging = false;
        touchOffset = Vector3.Zero;
        this.pointer = null;
    }

    /// <summary>The position in whole canvas units, halves going to the even neighbour.</summary>
    public Vector2 GetPosition()
    {
        var position = Position;
        return new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
    }

    /// <summary>Moves the control there; (0, 0) stands for no saved place and moves nothing.</summary>
    public void SetPosition(Vector2 position)
    {
        if (position.LengthSquared() < NoPositionSquaredLength)
            return;
        RecordStartPos();
        Position = new Vector3(position, 0);
    }

    /// <summary>Back to the place it was built at, no longer grabbed.</summary>
    public void ResetToStartPos()
    {
        if (!startPosSet)
            return;
        Position = startPos;
        dirty = false;
        dragging = false;
        touchOffset = Vector3.Zero;
        pointer = null;
    }

    protected override void Start()
    {
        dirty = false;
        dragging = false;
        touchOffset = Vector3.Zero;
        RecordStartPos();
    }

    protected override void Update()
    {
        if (dragging && pointer is not null)
            Position = new Vector3(pointer.Position.X + touchOffset.X, pointer.Position.Y + touchOffset.Y, 0);
    }

    private void RecordStartPos()
    {
        if (startPosSet)
            return;
        startPos = Position;
        startPosSet = true;
    }

    /// <summary>The pivot on the canvas, through every scale of the groups above it.</summary>
    private Vector3 Position
    {
        get
        {
            if (Rect is not { } own)
                return Vector3.Zero;
            var pivot = own.PivotPoint;
            var onCanvas = own.ParentRect is { } parent ? Vector2.Transform(pivot, parent.ToCanvas) : pivot;
            return new Vector3(onCanvas, 0);
        }
        set
        {
            if (Rect is not { } own)
                return;
            var target = new Vector2(value.X, value.Y);
            if (own.ParentRect is { } parent && Matrix3x2.Invert(parent.ToCanvas, out var fromCanvas))
                target = Vector2.Transform(target, fromCanvas);
            own.AnchoredPosition += target - own.PivotPoint;
        }
    }

    private RectTransform? Rect => rect ??= GetComponent<RectTransform>();
}
