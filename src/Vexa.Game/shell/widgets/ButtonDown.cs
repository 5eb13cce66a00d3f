using System.Collections;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Widgets;

/// <summary>A press with a pressed flag that lasts until the end of the frame the press began in.</summary>
public sealed class ButtonDown : Component, IPointerDownHandler, IPointerUpHandler
{
    public VoidEvent onButtonDown = new();
    public bool isButtonDown;
    public bool isButtonUp = true;

    public void OnPointerDown(PointerEventData evenData)
    {
        Log.Info("OnPointerDown");
        if (isButtonUp)
        {
            // A second press before the release (another finger) raises the event but does not set the flag again.
            isButtonDown = true;
            isButtonUp = false;
            StartCoroutine(ClearDownAtEndOfFrame());
        }
        onButtonDown.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isButtonDown = false;
        isButtonUp = true;
    }

    IEnumerator ClearDownAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        isButtonDown = false;
    }

    protected override void OnCloned() => onButtonDown = new VoidEvent();
}
