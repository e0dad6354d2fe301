using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>A small lit scene with moving primitives and a button, used to check the host end to end.</summary>
public static class ShowcaseScene
{
    public static void Build(SceneContext scene)
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
        cam.Transform.Position = new System.Numerics.Vector3(0, 4, 10);
        cam.Transform.LookAt(System.Numerics.Vector3.Zero);
    }
}
