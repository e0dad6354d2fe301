namespace Curbside.Engine;

/// <summary>Unit-sized meshes (1 m box, 1 m sphere, 1 m tall cylinder of diameter 1, 1×1 plane), sized by the transform's scale.</summary>
public enum PrimitiveMesh { Cube, Sphere, Cylinder, Plane, Cone, Wedge }
