using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>
/// Moves every player car to the level's start point before the first frame; in the tow-chain levels it then
/// plays the ten-second cut-scene during which the controls are hidden.
/// </summary>
public sealed class PlayerPosition : Behaviour
{
    public const float CutsceneDelay = 1f;
    public const float CutsceneSeconds = 10f;

    public static PlayerPosition? instance;

    public Transform? playerPosition;
    public GameObject? player1, player2, player3, player4, player5, player6, player7, player8, player9, player10, player11;
    public GameObject? Controlbtn, Objective, Cutscene;
    public ChaseCamera? chaseCam;
    /// <summary>
    /// Whether this scene plays the tow-chain cut-scene. The stored tow-chain level outlives the tow-chain list,
    /// so only the tow-chain scene sets this; elsewhere the cars are placed and nothing more happens.
    /// </summary>
    public bool TowChainIntro = true;

    [ResetOnAppStart]
    private static void ResetStatics() => instance = null;

    /// <summary>Fills the eleven car slots from a list, car number 1 first; missing entries stay empty.</summary>
    public void SetCars(IReadOnlyList<GameObject?> cars)
    {
        GameObject? At(int i) => i < cars.Count ? cars[i] : null;
        player1 = At(0); player2 = At(1); player3 = At(2); player4 = At(3); player5 = At(4); player6 = At(5);
        player7 = At(6); player8 = At(7); player9 = At(8); player10 = At(9); player11 = At(10);
    }

    protected override void Start()
    {
        instance = this;
        if (playerPosition != null)
        {
            foreach (var car in (ReadOnlySpan<GameObject?>)[player1, player2, player3, player4, player5, player6, player7, player8, player9, player10, player11])
            {
                if (car == null) continue;
                car.Transform.Position = playerPosition.Position;
                car.Transform.Rotation = playerPosition.Rotation;
            }
        }
        if (TowChainIntro && SavedKeys.WaterlevelTC.Get() is >= 1 and <= 10) Invoke(Moveintoo, CutsceneDelay);
    }

    public void Moveintoo()
    {
        Cutscene?.SetActive(true);
        Objective?.SetActive(true);
        Controlbtn?.SetActive(false);
        if (chaseCam != null) chaseCam.Enabled = false;
        Invoke(WAitforTime, CutsceneSeconds);
    }

    public void WAitforTime()
    {
        Log.Info("Tow-chain cut-scene over: the controls are back.");
        Controlbtn?.SetActive(true);
        Objective?.SetActive(false);
        if (chaseCam != null) chaseCam.Enabled = true;
        Cutscene?.SetActive(false);
    }
}
