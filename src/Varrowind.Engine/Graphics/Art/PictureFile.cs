using System.Numerics;
using StbImageSharp;

namespace Varrowind.Engine.Graphics.Art;

/// <summary>PNG pictures as sprites: the size is read at once, the pixels only when something draws.</summary>
public static class PictureFile
{
    /// <summary>A sprite of the picture, placed by its bottom centre.</summary>
    public static Sprite Load(string name, string path)
    {
        ImageInfo info;
        using (var stream = File.OpenRead(path))
            info = ImageInfo.FromStream(stream) ?? throw new InvalidDataException($"{path} is not a picture");
        return new Sprite(name, info.Width, info.Height, new Vector2(info.Width / 2, info.Height), () => Read(path));
    }

    public static Bitmap Read(string path)
    {
        using var stream = File.OpenRead(path);
        var result = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        var image = new Bitmap(result.Width, result.Height);
        var bytes = result.Data;
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            var at = i * 4;
            image.Pixels[i] =
                ((uint)bytes[at] << 24) | ((uint)bytes[at + 1] << 16) | ((uint)bytes[at + 2] << 8) | bytes[at + 3];
        }
        return image;
    }
}
