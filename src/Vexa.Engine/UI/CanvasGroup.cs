namespace Vexa.Engine.UI;

/// <summary>Settings shared by a whole subtree: its alpha multiplies the drawing of everything below, and it can make the subtree non-interactable or transparent to the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>Buttons and fields below respond to the pointer.</summary>
    public bool interactable = true;
    /// <summary>Graphics below can be hit by the pointer.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Start afresh here instead of combining with the groups above.</summary>
    public bool ignoreParentGroups;
}
