#pragma warning disable CS8981 // the camera button keeps its lower-case name
namespace Curbside.Game.Driving.Cameras;

/// <summary>The camera button of the scenes that name it so; it cycles its cameras exactly like <see cref="camevents2"/>.</summary>
public sealed class camevents3 : camevents2;
