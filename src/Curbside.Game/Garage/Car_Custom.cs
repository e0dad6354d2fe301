using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Garage;

/// <summary>Gives a player car the look stored in the garage, once, before its first frame.</summary>
public sealed class Car_Custom : Behaviour
{
    public CarLook look = new();

    /// <summary>
    /// Dresses a built car model with every variant and applies the stored look when it starts;
    /// <paramref name="suspension"/> (the car's wheel colliders) takes the stored travel.
    /// </summary>
    public static Car_Custom Attach(CarModel model, IEnumerable<ISuspension>? suspension = null)
    {
        var look = CarDresser.Dress(model);
        WindowTextLabel.Create(model, look);
        if (suspension != null) look.car.AddRange(suspension);
        var custom = model.Root.AddComponent<Car_Custom>();
        custom.look = look;
        return custom;
    }

    protected override void Start() => ApplyStored(look, rearCamberSign: 1f);

    /// <summary>The stored look on one car; the garage's stand mirrors the rear camber, a level does not.</summary>
    public static void ApplyStored(CarLook look, float rearCamberSign)
    {
        look.ShowPaint(SavedKeys.Bodycolor.Get());
        look.ShowRims(SavedKeys.Tyrecolor.Get());
        look.ShowSpoiler(SavedKeys.Spoiler.Get());
        look.ShowRoof(SavedKeys.Roof.Get());
        look.SetWindowText(SavedKeys.Windowname.Get());
        look.SetSuspension(SavedKeys.Suspension.Get());
        float camber = SavedKeys.Camber.Get();
        look.SetCamber(camber, camber * rearCamberSign);
    }
}
