using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Garage;

/// <summary>
/// The variant lists of one car model, by variant index, and the operations that switch them. The garage and
/// the levels share it, so a stored look means the same thing on the stand and on the road.
/// </summary>
public sealed class CarLook
{
    public const string BonnetParameter = "bon";

    /// <summary>Body shell, <c>Digi</c> livery and bonnet of each paint variant, in parallel.</summary>
    public List<GameObject> body = new();
    public List<GameObject> Digi = new();
    public List<GameObject> Bonet = new();
    /// <summary>Rims of each wheel; variant 0 is the model's own rim, switched by its renderer.</summary>
    public List<GameObject> TyreFL = new();
    public List<GameObject> TyreFR = new();
    public List<GameObject> TyreBL = new();
    public List<GameObject> TyreBR = new();
    public List<GameObject> Spoiler = new();
    public List<GameObject> Roof = new();
    /// <summary>The wheels' suspension; the garage's stand has only the visible wheels, a level adds the physics.</summary>
    public List<ISuspension> car = new();
    /// <summary>The vehicle's wheel components: front left, front right, rear left, rear right.</summary>
    public List<CarWheel> carwaheel = new();
    /// <summary>The rich-text label on the rear window.</summary>
    public UiText? test;

    /// <summary>Shows paint variant <paramref name="num"/> only; false when the car has no such variant.</summary>
    public bool ShowPaint(int num)
    {
        bool found = false;
        for (int i = 0; i < body.Count; i++)
        {
            bool show = i == num;
            body[i].SetActive(show);
            if (i < Digi.Count) Digi[i].SetActive(show);
            if (i < Bonet.Count) Bonet[i].SetActive(show);
            found |= show;
        }
        return found;
    }

    /// <summary>Shows rim variant <paramref name="num"/> on all four wheels; variant 0 by its renderers.</summary>
    public bool ShowRims(int num)
    {
        bool found = false;
        for (int i = 0; i < TyreBL.Count; i++)
        {
            bool show = i == num;
            if (i == 0)
            {
                SetRenderer(TyreFL, show);
                SetRenderer(TyreFR, show);
                SetRenderer(TyreBL, show);
                SetRenderer(TyreBR, show);
            }
            else
            {
                SetActive(TyreFL, i, show);
                SetActive(TyreFR, i, show);
                SetActive(TyreBL, i, show);
                SetActive(TyreBR, i, show);
            }
            found |= show;
        }
        return found;
    }

    public bool ShowSpoiler(int num) => ShowOne(Spoiler, num);

    public bool ShowRoof(int num) => ShowOne(Roof, num);

    public void SetSuspension(float travel)
    {
        for (int i = 0; i < car.Count; i++) car[i].SuspensionDistance = travel;
    }

    /// <summary>Sets the camber of the front pair and of the rear pair, then has the wheels show it.</summary>
    public void SetCamber(float front, float rear)
    {
        for (int i = 0; i < carwaheel.Count && i < 4; i++) carwaheel[i].Camber = i < 2 ? front : rear;
        CarWheel.Current?.ApplyCamber();
    }

    public void SetWindowText(string text)
    {
        if (test != null) test.Text = text;
    }

    public void SetBonnet(float value)
    {
        for (int i = 0; i < Bonet.Count; i++) Bonet[i].GetComponent<Animator>()?.SetFloat(BonnetParameter, value);
    }

    private static bool ShowOne(List<GameObject> variants, int num)
    {
        bool found = false;
        for (int i = 0; i < variants.Count; i++)
        {
            variants[i].SetActive(i == num);
            found |= i == num;
        }
        return found;
    }

    private static void SetRenderer(List<GameObject> rims, bool on)
    {
        var renderer = rims.Count > 0 ? rims[0].GetComponent<MeshRenderer>() : null;
        if (renderer != null) renderer.Enabled = on;
    }

    private static void SetActive(List<GameObject> rims, int index, bool on)
    {
        if (index < rims.Count) rims[index].SetActive(on);
    }
}
