using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>Drives a little car along the road of a loading screen as the progress bar fills.</summary>
public sealed class ProgressCar : Behaviour
{
    public UiImage? bar;
    public UiRect? car;
    public float fromX = 0.1f;
    public float toX = 0.9f;

    protected override void Update()
    {
        if (bar == null || car == null) return;
        float x = fromX + (toX - fromX) * bar.FillAmount;
        car.AnchorMin = car.AnchorMax = new System.Numerics.Vector2(x, car.AnchorMin.Y);
    }
}
