/*
 * Names keys by consecutive values from 0, which InputState casts to indexes into arrays sized by
 * the number of names, so explicit values or gaps would break its lookups.
 */
namespace Vexa.Engine;

/// <summary>The keys the game and its scripts use.</summary>
public enum KeyCode
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Return, Escape, Backspace, Tab, Delete, LeftArrow, RightArrow, UpArrow, DownArrow, F1, F12,
    LeftShift, RightShift,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, KeypadEnter,
    PageUp, PageDown, Home, End,
}
