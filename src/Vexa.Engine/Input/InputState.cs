namespace Vexa.Engine;

/// <summary>
/// Input as the host fed it for this frame: the pointer (world position, pressed now, went down or up this
/// frame), keys pressed this frame and typed characters. Every press counts: a key pressed again in a frame that
/// already saw it go down is carried into the next frame, one press a frame, so two quick taps between two frames
/// are two presses and not one.
/// </summary>
public sealed class InputState
{
    readonly bool[] keysDown = new bool[Enum.GetValues<KeyCode>().Length];
    readonly bool[] keysHeld = new bool[Enum.GetValues<KeyCode>().Length];
    /// <summary>Presses per key still to be seen in later frames.</summary>
    readonly int[] carried = new int[Enum.GetValues<KeyCode>().Length];
    int carriedTotal;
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
        if (carriedTotal > 0) TakeCarriedPresses();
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

    /// <summary>The next frame's presses: one of each key's carried ones.</summary>
    void TakeCarriedPresses()
    {
        for (int k = 0; k < carried.Length; k++)
        {
            if (carried[k] == 0) continue;
            carried[k]--;
            carriedTotal--;
            keysDown[k] = true;
        }
    }

    /// <summary>A key went down (and is held until <see cref="ReleaseKey"/>); pressed again within the same frame,
    /// the press waits for the next frame.</summary>
    public void PressKey(KeyCode key)
    {
        var k = (int)key;
        if (keysDown[k]) { carried[k]++; carriedTotal++; }
        keysDown[k] = true;
        keysHeld[k] = true;
    }

    /// <summary>A key came up; its press this frame (if any) still counts.</summary>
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
