using System.Globalization;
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
        look.SetSuspension(StoredSuspension());
        float camber = StoredCamber();
        look.SetCamber(camber, camber * rearCamberSign);
    }

    /// <summary>The stored suspension travel, kept to 0 (never set) .. the slider's top; a damaged value would throw the car off its wheels.</summary>
    public static float StoredSuspension() => Sane(SavedKeys.Suspension, 0f, LookCatalog.SuspensionMax);

    /// <summary>The stored camber, kept to the slider's range; a damaged value would send the wheels out of sight.</summary>
    public static float StoredCamber() => Sane(SavedKeys.Camber, LookCatalog.CamberMin, LookCatalog.CamberMax);

    // Every car of the stand reads the look: one warning per key and run is enough.
    private static readonly HashSet<string> Warned = new();

    [ResetOnAppStart]
    private static void ResetStatics() => Warned.Clear();

    private static float Sane(FloatPref key, float min, float max)
    {
        float value = key.Get();
        if (value >= min && value <= max) return value;
        float used = float.IsNaN(value) ? 0f : Math.Clamp(value, min, max);
        if (Warned.Add(key.Name)) Log.Warning($"Stored '{key.Name}' = {value.ToString(CultureInfo.InvariantCulture)} is out of range; {used.ToString(CultureInfo.InvariantCulture)} is used.");
        return used;
    }
}
