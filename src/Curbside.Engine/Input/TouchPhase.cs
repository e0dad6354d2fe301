/*
 * InputState.BeginFrame picks the phase by comparing a pointer with its previous frame.
 */
namespace Curbside.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }
