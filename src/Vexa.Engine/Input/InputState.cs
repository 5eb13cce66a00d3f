using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Input as the host fed it for this frame: the pointer (world position, pressed now, went down or up this
/// frame), keys pressed this frame and typed characters.
/// </summary>
public sealed class InputState
{
    readonly bool[] keysDown = new bool[Enum.GetValues<KeyCode>().Length];
    readonly bool[] keysHeld = new bool[Enum.GetValues<KeyCode>().Length];
    readonly List<char> typed = new();

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerWentDown { get; private set; }
    public bool pointerWentUp { get; private set; }
    public IReadOnlyList<char> typedCharacters => typed;
    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float scrollDelta { get; private set; }
    public void Scroll(float delta) => scrollDelta += delta;

    /// <summary>Clears the per-frame events; the host calls it before feeding a new frame's input.</summary>
    public void BeginFrame()
    {
        Array.Clear(keysDown);
        typed.Clear();
        pointerWentDown = pointerWentUp = false;
        scrollDelta = 0;
    }

    public void MovePointer(Vector2 world) => pointerPosition = world;

    public void PressPointer()
    {
        if (pointerHeld) return;
        pointerHeld = true;
        pointerWentDown = true;
    }

    public void ReleasePointer()
    {
        if (!pointerHeld) return;
        pointerHeld = false;
        pointerWentUp = true;
    }

    public void PressKey(KeyCode key) { keysDown[(int)key] = true; keysHeld[(int)key] = true; }
    public void ReleaseKey(KeyCode key) => keysHeld[(int)key] = false;
    public void Type(char c) => typed.Add(c);

    public bool GetKeyDown(KeyCode key) => keysDown[(int)key];
    public bool GetKey(KeyCode key) => keysHeld[(int)key];

    /// <summary>True when any key went down this frame.</summary>
    public bool anyKeyDown => Array.IndexOf(keysDown, true) >= 0;

    /// <summary>True while either Shift key is held.</summary>
    public bool shiftHeld => keysHeld[(int)KeyCode.LeftShift] || keysHeld[(int)KeyCode.RightShift];
}

/// <summary>Read access to the current frame's input.</summary>
public static class Input
{
    static InputState State => GameRuntime.Current.input;
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool anyKeyDown => State.anyKeyDown;
}
