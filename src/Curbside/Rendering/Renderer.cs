using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ECamera = Curbside.Engine.Camera;

namespace Curbside.Rendering;

/// <summary>Draws one frame of the engine's data: background, 3D scene, sprites, particles, then the UI on top.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly MeshLibrary _meshes = new();
    private readonly TextureLibrary _textures = new();
    private readonly LitShader _shader = new();
    private readonly FontSet _fonts = new();
    private readonly TextRenderer _text;
    private readonly WorldRenderer _world;
    private readonly SpritePass _sprites;
    private readonly SkyRenderer _sky;
    private readonly UiRenderer _ui;

    public Renderer()
    {
        if (!_shader.Valid) Log.Error("The lit shader did not compile; the 3D scene is drawn with raylib's default shader.");
        _text = new TextRenderer(_fonts);
        _world = new WorldRenderer(_meshes, _textures, _shader);
        _sprites = new SpritePass(_textures);
        _sky = new SkyRenderer(_textures);
        _ui = new UiRenderer(_text, _textures);
    }

    /// <summary>What the window must be opened with for this renderer: multisampling when the settings ask for it.</summary>
    public static ConfigFlags WindowFlags(GameSettings settings) => settings.Multisampling ? ConfigFlags.Msaa4xHint : 0;

    public int DrawCalls => _world.DrawCalls;
    public int Instances => _world.Instances;

    public void Draw(GameEngine engine, float delta)
    {
        var camera = ECamera.Main;
        ClearBackground(Backdrop().ToRaylib());
        if (camera != null)
        {
            var view = _world.CameraFor(camera, engine.Render, delta);
            if (!camera.Orthographic) _sky.DrawBehind(engine, camera);
            _world.DrawOpaque(engine, camera, view);
            if (!camera.Orthographic) _sky.Draw(engine, camera, view);
            _world.DrawSeeThrough(engine, camera, view);
            BeginMode3D(view);
            _ui.DrawInWorld(engine, GetTime());
            EndMode3D();
            _sprites.Draw(engine, camera);
        }
        _ui.Draw(engine, GetTime());
    }

    /// <summary>The colour behind the scene: the camera's background, or the interface's backdrop with no camera.</summary>
    public static Engine.Color Backdrop() => ECamera.Main?.Background ?? Palette.Backdrop.WithAlpha(1);

    public void Dispose()
    {
        _world.Dispose();
        _sky.Dispose();
        _text.Dispose();
        _fonts.Dispose();
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
