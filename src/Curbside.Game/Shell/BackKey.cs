using Curbside.Engine;
using Curbside.Services.Ads;

namespace Curbside.Game.Shell;

/// <summary>
/// Escape (or the bound back key or pad button) goes back one step, as the on-screen back and close buttons do: the first listed panel that is shown
/// takes it; with none shown, <see cref="Otherwise"/> runs.
/// </summary>
public sealed class BackKey : Behaviour
{
    private readonly List<(GameObject Shown, Action Back)> _steps = new();

    public Action? Otherwise;

    public BackKey When(GameObject shown, Action back)
    {
        _steps.Add((shown, back));
        return this;
    }

    protected override void Update()
    {
        if (!Controls.Pressed(InputAction.Back) || AdsMediation.Service.HoldsTheKeys) return;
        foreach (var (shown, back) in _steps)
        {
            if (!shown.ActiveInHierarchy) continue;
            back();
            return;
        }
        Otherwise?.Invoke();
    }
}
