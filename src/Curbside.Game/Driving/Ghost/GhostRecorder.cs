using Curbside.Engine;

namespace Curbside.Game.Driving.Ghost;

/// <summary>
/// Records the player car's pose every physics step from the end of the intro, and keeps the run as the level's
/// ghost when it completes in fewer steps than the kept one (the park score's best-time rule, counted in steps).
/// A failed run, or one longer than a recording holds, is let go.
/// </summary>
public sealed class GhostRecorder : Behaviour
{
    public string ListId = "";
    public int Level;
    /// <summary>The driving HUD: shown when the intro ends.</summary>
    public GameObject? Hud;
    public GameObject? CompletePanel, FailPanel;
    /// <summary>The player cars, one per car model, in model order.</summary>
    public IReadOnlyList<GameObject> Cars = [];
    /// <summary>The steps of the kept ghost; 0 when none is kept.</summary>
    public int KeptSteps;

    private GhostRecording? _recording;
    private Transform? _car;
    private bool _over;

    public GhostRecording? Recording => _recording;
    public bool Kept { get; private set; }

    protected override void Awake() => _recording = new GhostRecording(0);

    protected override void FixedUpdate()
    {
        if (_over || _recording == null) return;
        if (_car == null)
        {
            if (Hud == null || !Hud.ActiveInHierarchy) return;
            Begin();
            if (_car == null) return;
        }
        if (_recording.Add(_car.Position, _car.Rotation)) return;
        _over = true;
        Log.Info("This run is longer than a ghost holds; it is not kept as the level's ghost.");
    }

    // The end is looked for after every update of the frame, so a run that stops the moment its level completes
    // (an autoplay run) still keeps its ghost.
    protected override void LateUpdate()
    {
        if (_over || _recording == null) return;
        if (CompletePanel != null && CompletePanel.ActiveInHierarchy)
        {
            _over = true;
            Keep();
        }
        else if (FailPanel != null && FailPanel.ActiveInHierarchy) _over = true;
    }

    private void Begin()
    {
        for (int i = 0; i < Cars.Count; i++)
        {
            if (!Cars[i].ActiveInHierarchy) continue;
            _car = Cars[i].Transform;
            _recording!.CarIndex = i;
            return;
        }
    }

    private void Keep()
    {
        var r = _recording!;
        if (r.Steps == 0 || (KeptSteps > 0 && r.Steps >= KeptSteps)) return;
        Kept = GhostFiles.Save(ListId, Level, r);
        if (Kept) KeptSteps = r.Steps;
    }
}
