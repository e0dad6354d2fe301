using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Text;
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
    private readonly UiRenderer _ui;

    public Renderer()
    {
        if (!_shader.Valid) Log.Error("The lit shader did not compile; the 3D scene is drawn with raylib's default shader.");
        _text = new TextRenderer(_fonts);
        _world = new WorldRenderer(_meshes, _textures, _shader);
        _sprites = new SpritePass(_textures);
        _ui = new UiRenderer(_text, _textures);
    }

    public int DrawCalls => _world.DrawCalls;
    public int Instances => _world.Instances;

    public void Draw(GameEngine engine, float delta)
    {
        var camera = ECamera.Main;
        if (camera == null) ClearBackground(Palette.Backdrop.WithAlpha(1).ToRaylib());
        else
        {
            ClearBackground(camera.Background.ToRaylib());
            if (!camera.Orthographic)
            {
                // A gentle sky: deeper overhead, paler toward the horizon.
                var bg = camera.Background;
                DrawRectangleGradientV(0, 0, GetScreenWidth(), GetScreenHeight(), bg.Scaled(0.85f).ToRaylib(), Color.Lerp(bg, Color.White, 0.2f).ToRaylib());
            }
            var view = _world.CameraFor(camera, engine.Render, delta);
            _world.Draw(engine, camera, view);
            _sprites.Draw(engine, camera);
        }
        _ui.Draw(engine, GetTime());
    }

    public void Dispose()
    {
        _text.Dispose();
        _fonts.Dispose();
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
