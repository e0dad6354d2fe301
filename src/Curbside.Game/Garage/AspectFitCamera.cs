using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>
/// Keeps the stand as wide on screen in a narrow window as at 16:9, by widening the camera's vertical view
/// when the window is taller than that.
/// </summary>
public sealed class AspectFitCamera : Behaviour
{
    private const float DesignAspect = 16f / 9f;

    public float designFieldOfView = 38f;

    private Camera? _camera;
    private float _aspect;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (_camera == null) return;
        float aspect = (float)Input.ScreenWidth / Input.ScreenHeight;
        if (aspect == _aspect) return;
        _aspect = aspect;
        if (aspect >= DesignAspect) { _camera.FieldOfView = designFieldOfView; return; }
        float halfWidth = MathF.Tan(designFieldOfView * MathUtil.Deg2Rad / 2) * DesignAspect;
        _camera.FieldOfView = 2 * MathF.Atan(halfWidth / aspect) * MathUtil.Rad2Deg;
    }
}
