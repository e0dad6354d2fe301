namespace Curbside.Engine;

/// <summary>The keys the game reads; the host maps its own key codes onto these.</summary>
public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Up, Down, Left, Right, Space, Enter, Escape, Backspace, Tab, LeftShift, F11, F12, LeftControl, RightControl, RightShift,
    Count,
}
