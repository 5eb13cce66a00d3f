using System.Collections;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Widgets;

/// <summary>
/// Press and hold: raises <see cref="m_voidEvent"/> once every frame while held, the first time in the frame of
/// the press. Releasing and leaving the element both end the hold and raise <see cref="m_ExitEvent"/>.
/// </summary>
public sealed class ButtonPress : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public VoidEvent m_voidEvent = new();
    public VoidEvent m_ExitEvent = new();
    public VoidEvent OnDownEvent = new();
    public bool isDown;
    public bool isPress;

    /// <summary>True only in the frame the press began.</summary>
    public bool IsDown { get => isDown; set => isDown = value; }

    /// <summary>True while held.</summary>
    public bool IsPress { get => isPress; set => isPress = value; }

    public void OnPointerDown(PointerEventData evenData)
    {
        isDown = true;
        isPress = true;
        StartCoroutine(ClearDownAtEndOfFrame());
        OnDownEvent.Invoke();
    }

    public void OnPointerUp(PointerEventData evenData) => EndHold();

    public void OnPointerExit(PointerEventData evenData) => EndHold();

    void EndHold()
    {
        isPress = false;
        m_ExitEvent.Invoke();
    }

    protected override void LateUpdate()
    {
        if (isPress) m_voidEvent.Invoke();
    }

    IEnumerator ClearDownAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        isDown = false;
    }

    protected override void OnCloned()
    {
        m_voidEvent = new VoidEvent();
        m_ExitEvent = new VoidEvent();
        OnDownEvent = new VoidEvent();
    }
}
