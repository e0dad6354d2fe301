using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>A bar that fills by a fixed step every frame and shows <see cref="Done"/> once full.</summary>
public sealed class Progressline : Behaviour
{
    public const float StepPerFrame = 0.01f;

    public GameObject? Done;
    private UiImage? _image;

    protected override void Awake()
    {
        _image = GetComponent<UiImage>();
        Done?.SetActive(false);
    }

    protected override void Update()
    {
        if (_image == null) return;
        _image.FillAmount += StepPerFrame;
        // The image clamps its fill, so a full bar reads exactly 1.
        if (_image.FillAmount == 1f) Done?.SetActive(true);
    }
}
