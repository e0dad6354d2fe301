using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Hosting;

/// <summary>
/// The part of the window the game draws in: all of it for landscape screens; for portrait ones a 9:16 picture
/// drawn off-screen and shown centred, its sides filled with the screen's backdrop. The window stays as it is.
/// </summary>
internal sealed class ScreenFrame : IDisposable
{
    private RenderTexture2D _target;
    private bool _hasTarget;

    public bool Portrait { get; private set; }
    public int X { get; private set; }
    public int Y { get; private set; }
    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;

    public void Follow(ScreenOrientation orientation, int windowWidth, int windowHeight)
    {
        bool portrait = orientation == ScreenOrientation.Portrait;
        if (portrait != Portrait) Log.Info(portrait ? "A portrait screen: drawn 9:16 in the middle of the window." : "A landscape screen: drawn across the window.");
        Portrait = portrait;
        (X, Y, Width, Height) = portrait ? PortraitArea.Fit(windowWidth, windowHeight) : (0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        if (!portrait || (_hasTarget && _target.Texture.Width == Width && _target.Texture.Height == Height)) return;
        if (_hasTarget) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(Width, Height);
        _hasTarget = true;
    }

    /// <summary>Starts drawing the game; call it after BeginDrawing.</summary>
    public void Begin()
    {
        if (Portrait) BeginTextureMode(_target);
    }

    /// <summary>Ends the game's drawing and, for a portrait screen, shows it in the window on its backdrop.</summary>
    public void End(Raylib_cs.Color backdrop)
    {
        if (!Portrait) return;
        EndTextureMode();
        ClearBackground(backdrop);
        // Render textures are stored upside down.
        var source = new Rectangle(0, 0, Width, -Height);
        DrawTexturePro(_target.Texture, source, new Rectangle(X, Y, Width, Height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_hasTarget) UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
