namespace Curbside.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector: a force over the step, or a one-off change.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next physics step.</summary>
    Force,
    /// <summary>Newton-seconds, applied at once.</summary>
    Impulse,
    /// <summary>Metres per second squared over the next step, whatever the mass.</summary>
    Acceleration,
    /// <summary>Metres per second, added at once, whatever the mass.</summary>
    VelocityChange,
}
