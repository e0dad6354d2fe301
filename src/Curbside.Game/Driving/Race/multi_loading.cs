#pragma warning disable CS8981 // the launch panel's behaviour keeps its lower-case name
using System.Collections;
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Driving.Race;

/// <summary>
/// The race launch panel: shows the player's car, spins three pictures for a roulette, then reveals this race's
/// rival with its card. Each race brings the next rival of the five ("cars" runs 1, 2, 3, 4, 5, 1, ...).
/// </summary>
public sealed class multi_loading : Behaviour
{
    public const float RouletteStep = 0.75f;
    /// <summary>Seven pictures and a hide step before the reveal.</summary>
    public const int RouletteSteps = 8;

    public GameObject[] PlayerCars = [];
    public int Index;
    public GameObject[] oppo_cars = [];
    public GameObject[] specs = [];
    public GameObject? oppo1, oppo2, oppo3, sphere, dummy_specs;
    public UiText? MoneyText;

    private static readonly WaitForSeconds Step = new(RouletteStep);
    private int _shownMoney = int.MinValue;

    protected override void OnEnable()
    {
        ShowChosenCar(PlayerCars, Index);
        StartCoroutine(Roulette());
    }

    protected override void Start() => AdvanceRival();

    /// <summary>The rival of the next race: one on from the stored number, five wrapping round to one.</summary>
    public static void AdvanceRival()
    {
        int rival = SavedKeys.Cars.Get();
        if (rival > 6) return;
        rival++;
        if (rival == 6) rival -= 5;
        SavedKeys.Cars.Set(rival);
    }

    /// <summary>
    /// Shows the picture of the car that will drive (car number k at <paramref name="index"/> + k − 1), and no
    /// other: the chosen car, or car 01, which drives when no car was chosen.
    /// </summary>
    public static void ShowChosenCar(GameObject[] pictures, int index)
    {
        int shown = index + Math.Max(1, GameManager.ChosenCar()) - 1;
        for (int i = 0; i < pictures.Length; i++) pictures[i].SetActive(i == shown);
    }

    private IEnumerator Roulette()
    {
        oppo1?.SetActive(true);
        yield return Step;
        for (int spin = 0; spin < 2; spin++)
        {
            Show(oppo2, oppo1, oppo3);
            yield return Step;
            Show(oppo3, oppo1, oppo2);
            yield return Step;
            Show(oppo1, oppo3, oppo2);
            yield return Step;
        }
        oppo3?.SetActive(false);
        oppo2?.SetActive(false);
        oppo1?.SetActive(false);
        sphere?.SetActive(false);
        dummy_specs?.SetActive(false);
        yield return Step;
        int rival = SavedKeys.Cars.Get();
        for (int i = 0; i < oppo_cars.Length; i++)
        {
            oppo_cars[i].SetActive(rival == i + 1);
            if (i < specs.Length) specs[i].SetActive(rival == i + 1);
        }
    }

    private static void Show(GameObject? on, GameObject? off1, GameObject? off2)
    {
        on?.SetActive(true);
        off1?.SetActive(false);
        off2?.SetActive(false);
    }

    protected override void Update()
    {
        if (MoneyText == null) return;
        int money = SavedKeys.PrizeMoney.Get();
        if (money == _shownMoney) return;
        _shownMoney = money;
        MoneyText.Text = money.ToString("00", CultureInfo.InvariantCulture);
    }
}
