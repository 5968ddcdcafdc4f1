using System.Numerics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.World.Parallax;

/// <summary>
/// One repeating background picture that follows a share of the camera's x, may drift on its own, and jumps by
/// whole picture widths so that its row of copies always covers the view.
/// </summary>
public sealed class Parallax : Component
{
    /// <summary>Steps that an immediate adjustment takes each way at most.</summary>
    private const int MostAdjustSteps = 100;

    /// <summary>Share of the camera's x that the layer follows: 1 keeps it on the camera, 0 in the world.</summary>
    public float parallaxEffectX;

    /// <summary>The picture's width in units, measured on the first frame.</summary>
    public float length;

    /// <summary>The x of the current tile origin.</summary>
    public float startPosX;

    public Transform? cam;

    /// <summary>Units of slack before the origin jumps.</summary>
    public float AdjustmentOffset = 100;

    /// <summary>Units per second of drift; 0 keeps still.</summary>
    public float autoMoveSpeed;

    /// <summary>The drift so far, within one picture width.</summary>
    public float autoMoveDistX;

    protected override void Start()
    {
        cam = MainCamera.Me?.Main?.Transform ?? Engine.Graphics.Cameras.Camera.Main?.Transform;
        length = PictureWidth();
        autoMoveDistX = 0;
        startPosX = Transform.Position.X;
    }

    // The camera moves in the camera pass; following it there keeps the layer from trailing it by a frame.
    protected override void UpdateCamera()
    {
        if (cam is null || !cam.SceneObject.Exists())
            return;
        var cameraX = cam.Position.X;
        var follow = cameraX * parallaxEffectX;
        if (autoMoveSpeed != 0)
        {
            autoMoveDistX += autoMoveSpeed * Time.DeltaTime;
            if (autoMoveDistX > length)
                autoMoveDistX -= length;
        }
        var position = Transform.Position;
        Transform.Position = new Vector3(startPosX + follow + autoMoveDistX, position.Y, position.Z);
        var relative = cameraX - follow;
        if (relative > startPosX + length - AdjustmentOffset)
            startPosX += length;
        else if (relative < startPosX - length + AdjustmentOffset)
            startPosX -= length;
    }

    /// <summary>Brings the tile origin into range at once, after the camera has jumped.</summary>
    public void AdjustOffsetImmediately()
    {
        if (cam is null || !cam.SceneObject.Exists())
            return;
        var cameraX = cam.Position.X;
        var relative = cameraX - cameraX * parallaxEffectX;
        for (var i = 0; i < MostAdjustSteps && relative > startPosX + length - AdjustmentOffset; i++)
            startPosX += length;
        for (var i = 0; i < MostAdjustSteps && relative < startPosX - length + AdjustmentOffset; i++)
            startPosX -= length;
    }

    private float PictureWidth()
    {
        if (GetComponent<PictureRenderer>() is { Picture: { } picture })
            return picture.Width;
        return GetComponent<SpriteRenderer>() is { } sprite ? sprite.WorldBounds.Size.X : 0;
    }
}
