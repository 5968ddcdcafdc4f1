using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>
/// An on-screen touch control of a layout: it places a touch region over its widget's rectangle while the widget is
/// shown, and takes it away when hidden, so that only the shown layout steers the hero. The region's outline is
/// drawn by the widget's image, which shows only while the region is visible.
/// </summary>
public sealed class UITouchRegion : Component
{
    private TouchRegion? region;

    /// <summary>The touch control that the region feeds, one of the touch-control names.</summary>
    public string Control { get; set; } = "";

    public TouchRegionKind Kind { get; set; } = TouchRegionKind.Button;

    /// <summary>The disc inside the rectangle rather than the whole rectangle.</summary>
    public bool Round { get; set; } = true;

    /// <summary>The outline drawn while the region is visible: while the controls are being chosen or moved.</summary>
    public Image? RegionImage { get; set; }

    public TouchRegion Region => region ??= new TouchRegion(Control, Kind) { Round = Round };

    public bool Visible
    {
        get => Region.Visible;
        set
        {
            Region.Visible = value;
            if (RegionImage is not null)
                RegionImage.Enabled = value;
        }
    }

    /// <summary>Colours the outline, keeping its alpha.</summary>
    public void SetColor(Color color)
    {
        Region.Color = color;
        if (RegionImage is not null)
            RegionImage.Color = color.WithAlpha(RegionImage.Color.A);
    }

    protected override void Awake()
    {
        if (RegionImage is not null)
            RegionImage.Enabled = Region.Visible;
    }

    protected override void OnEnable()
    {
        Place();
        Runtime.Current.Input.AddTouchRegion(Region);
    }

    protected override void OnDisable() => Runtime.Current.Input.RemoveTouchRegion(Region);

    // Every frame: the window's size and the layout's positions may change.
    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (GetComponent<RectTransform>() is not { Canvas: { } canvas } rect)
            return;
        var bounds = rect.WorldRect;
        var low = canvas.ToWindow(bounds.Min);
        var high = canvas.ToWindow(bounds.Max);
        Region.Centre = (low + high) / 2;
        Region.HalfSize = Vector2.Abs(high - low) / 2;
    }
}
