namespace Curbside.Engine;

/// <summary>Draws a primitive mesh with a shared material at the object's transform; composite models are hierarchies of these.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;
    public Material Material { get; set; } = new(Color.White);

    internal override void OnAttached() => GameObject.Engine.Registry<MeshRenderer>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);
}
