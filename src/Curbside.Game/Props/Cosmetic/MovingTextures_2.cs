using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Slides its own mesh's texture from the game clock: (−(t × speed), 0).</summary>
public sealed class MovingTextures_2 : Behaviour
{
    public float speed;

    private MeshRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (_renderer != null) _renderer.Material.TextureOffset = new Vector2(-(Time.Now * speed), 0);
    }
}
