using Curbside.Engine;

namespace Curbside.Game.Driving.Ghost;

/// <summary>
/// Drives the see-through ghost car through the kept run, one recorded pose per physics step from the end of the
/// intro, then holds it at its last pose while it fades out. The ghost setting hides it at any moment.
/// </summary>
public sealed class GhostReplay : Behaviour
{
    public const float Alpha = 0.45f;
    public const float FadeSeconds = 1.5f;

    public GhostRecording? Recording;
    /// <summary>The driving HUD: shown when the intro ends.</summary>
    public GameObject? Hud;
    /// <summary>The ghost's model, with see-through materials of its own.</summary>
    public GameObject? Body;
    public Material[] Looks = [];
    /// <summary>Each look's colour at full ghost strength.</summary>
    public Color[] Colours = [];

    private int _step = -1;
    private float _fade = 1f;

    /// <summary>The recorded step shown now; -1 before the intro ends.</summary>
    public int Step => _step;
    public bool Shown => Body != null && Body.ActiveSelf;

    protected override void FixedUpdate()
    {
        if (Recording == null || Body == null) return;
        if (_step < 0)
        {
            if (Hud == null || !Hud.ActiveInHierarchy) return;
            _step = 0;
        }
        if (_step < Recording.Steps)
        {
            Recording.Pose(_step, out var position, out var rotation);
            Body.Transform.SetPositionAndRotation(position, rotation);
            _step++;
        }
        else if (_fade > 0)
        {
            _fade = MathF.Max(0f, _fade - Time.FixedDeltaTime / FadeSeconds);
            for (int i = 0; i < Looks.Length; i++) Looks[i].Color = Colours[i].WithAlpha(Colours[i].A * _fade);
        }
        bool show = _fade > 0 && App.PlayerSettings.GhostCar;
        if (Body.ActiveSelf != show) Body.SetActive(show);
    }
}
