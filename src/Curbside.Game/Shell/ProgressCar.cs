using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Shell;

/// <summary>Drives a little car along the road of a loading screen as the progress bar fills.</summary>
public sealed class ProgressCar : Behaviour
{
    public UiImage? bar;
    public UiRect? car;
    public float fromX = 0.1f;
    public float toX = 0.9f;

    /// <summary>Puts a car on the road under <paramref name="parent"/> that follows <paramref name="fill"/>.</summary>
    public static ProgressCar Build(Transform parent, string name, UiImage fill, Color paint)
    {
        var car = Widgets.RoadCar(parent, name, paint, 0.1f);
        var drive = car.GameObject.AddComponent<ProgressCar>();
        drive.bar = fill;
        drive.car = car;
        return drive;
    }

    protected override void Update()
    {
        if (bar == null || car == null) return;
        float x = fromX + (toX - fromX) * bar.FillAmount;
        car.AnchorMin = car.AnchorMax = new System.Numerics.Vector2(x, car.AnchorMin.Y);
    }
}
