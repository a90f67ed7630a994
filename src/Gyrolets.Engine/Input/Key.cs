namespace Gyrolets.Engine.Input;

/// <summary>The keys that a game can ask about.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Shift,

    /// <summary>Control, or Command on a Mac.</summary>
    Control,
}
