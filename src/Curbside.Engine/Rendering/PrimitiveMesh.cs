namespace Curbside.Engine;

/// <summary>
/// Unit-sized meshes (1 m box, 1 m sphere, 1 m tall cylinder of diameter 1, 1×1 plane), sized by the transform's
/// scale. <see cref="Shell"/> is a box with rounded-off edges for car bodies and panels; the three cabins are glass
/// houses whose roof is narrower and shorter than their base (see <see cref="CabinProfile"/>); <see cref="Arch"/>
/// is the upper half of a disc across X, the dark wheel well standing over a wheel.
/// </summary>
public enum PrimitiveMesh { Cube, Sphere, Cylinder, Plane, Cone, Wedge, Shell, SaloonCabin, HatchCabin, FastbackCabin, Arch }
