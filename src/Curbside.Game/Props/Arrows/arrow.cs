#pragma warning disable CS8981 // the prop keeps its lower-case name
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Slides its own arrow texture along, from the game clock: (t × scrollSpeed, 0).</summary>
public sealed class arrow : Behaviour
{
    public float scrollSpeed = -0.5f;
    public MeshRenderer? rend;

    protected override void Start() => rend = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (rend != null) rend.Material.TextureOffset = new Vector2(Time.Now * scrollSpeed, 0);
    }
}
