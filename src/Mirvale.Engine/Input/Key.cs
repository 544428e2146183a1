/*
 * Names the keys that input reports carry, with editing commands such as Copy and Paste among
 * them.
 */
namespace Mirvale.Engine;

public enum Key
{
    Escape, Enter, Space, Backspace, Delete, Home, End, PageUp, PageDown, Left, Right, Up, Down,
    Copy, Cut, Paste, SelectAll,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4,
}
