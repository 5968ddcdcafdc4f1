using SDL;
using Varrowind.Engine.Graphics;
using static SDL.SDL3;

namespace Varrowind.Desktop.Drawing;

/// <summary>
/// A frame drawn without a window: SDL's software renderer on a picture in memory, through the window's own canvas.
/// Needs no display and no SDL_Init.
/// </summary>
internal sealed unsafe class SoftwareFrame : IDisposable
{
    private SDL_Surface* surface;
    private SDL_Renderer* renderer;
    private SdlCanvas? canvas;

    /// <summary>Draws the frame at its own size and returns the pixels.</summary>
    public Bitmap Draw(DrawList frame)
    {
        var drawing = CanvasOfSize(frame.Width, frame.Height);
        drawing.Draw(frame);
        SDL_FlushRenderer(renderer);
        var image = new Bitmap(frame.Width, frame.Height);
        SDL_LockSurface(surface);
        for (var y = 0; y < frame.Height; y++)
            new ReadOnlySpan<uint>((byte*)surface->pixels + y * surface->pitch, frame.Width).CopyTo(
                image.Pixels.AsSpan(y * frame.Width, frame.Width)
            );
        SDL_UnlockSurface(surface);
        return image;
    }

    public void Dispose()
    {
        canvas?.Dispose();
        canvas = null;
        if (renderer is not null)
            SDL_DestroyRenderer(renderer);
        if (surface is not null)
            SDL_DestroySurface(surface);
        renderer = null;
        surface = null;
    }

    private SdlCanvas CanvasOfSize(int width, int height)
    {
        if (canvas is not null && surface->w == width && surface->h == height)
            return canvas;
        Dispose();
        surface = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888);
        if (surface is null)
            throw new InvalidOperationException($"cannot make a {width}x{height} picture: {SDL_GetError()}");
        renderer = SDL_CreateSoftwareRenderer(surface);
        if (renderer is null)
            throw new InvalidOperationException($"cannot draw on a picture: {SDL_GetError()}");
        canvas = new SdlCanvas(renderer);
        return canvas;
    }
}
