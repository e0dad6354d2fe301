/*
 * Selects which OnScreenInput flag a PedalControl writes when its state changes.
 */
namespace Curbside.Vehicle;

public enum PedalKind { Gas, Brake, Left, Right, Handbrake }
