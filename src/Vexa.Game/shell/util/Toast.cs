using Vexa.Engine;

namespace Vexa.Game.Shell.Utilities;

/// <summary>Shows a toast on screen; the UI manager may provide one, otherwise <see cref="ToastView"/> is used.</summary>
public interface IToastView
{
    void ShowToast(string message);
}

/// <summary>
/// The desktop stand-in for the phone's short toast: the message goes to the log and shows briefly in the window.
/// Toasts are always the short kind, as on the phone, so <c>isLong</c> has no effect.
/// </summary>
public static class Toast
{
    /// <summary>Logs the message and shows it briefly on screen.</summary>
    public static void ShowToast(string toastMsg, bool isLong = false)
    {
        Log.Info("Toast: " + toastMsg);
        var view = Component.FindObjectOfType<IToastView>() ?? ToastView.Create();
        view.ShowToast(toastMsg);
    }
}
