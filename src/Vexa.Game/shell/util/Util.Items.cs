using Vexa.Engine;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    /// <summary>
    /// Copies <paramref name="template"/>'s object under <paramref name="parent"/> (beside the template without one),
    /// puts it at the parent's origin with scale one, activates it and returns the copy's component of type T.
    /// </summary>
    public static T? CreateItem<T>(GameObject template, RectTransform? parent = null) where T : class
    {
        var copy = GameObject.Instantiate(template, parent);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }
}
