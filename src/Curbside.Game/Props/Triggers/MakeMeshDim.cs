using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Props;

/// <summary>A bay that lights up while the player's car stands in it: its floor and its wall (the first child).</summary>
public sealed class MakeMeshDim : Behaviour
{
    public Material? darkMat, lightMat, wallDarkMat, wallLightMat;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PropTags.Is(other, Tags.Player)) Paint(lightMat, wallLightMat);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PropTags.Is(other, Tags.Player)) Paint(darkMat, wallDarkMat);
    }

    private void Paint(Material? floor, Material? wall)
    {
        var own = GetComponent<MeshRenderer>();
        if (own != null && floor != null) own.Material = floor;
        var child = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>() : null;
        if (child != null && wall != null) child.Material = wall;
    }
}
