using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.MissColor;

/// <summary>A figure of <see cref="LevelMissColor"/>: coloured parts that each take one dealt colour.</summary>
public sealed class LevelMissColorItem : Component
{
    /// <summary>Grey for a part left without a colour, so it cannot pass for one of the buttons' colours.</summary>
    public static readonly Color Uncoloured = Color.Hex("#D5D8E2");

    /// <summary>The coloured parts; when none are set, every image under the figure (hidden ones too).</summary>
    public Image[] colorImages = Array.Empty<Image>();

    /// <summary>The colour assist's symbol of each part, entry j on part j.</summary>
    public ColorSymbol?[] symbols = Array.Empty<ColorSymbol?>();

    /// <summary>The number of parts: set in the scene to group the figures, and from the parts when shown.</summary>
    public int count;

    /// <summary>Shows the figure with part j in colour j of <paramref name="colorList"/>, at once.</summary>
    public void Show(IReadOnlyList<Color> colorList)
    {
        gameObject.SetActive(true);
        if (colorImages.Length == 0) InitColorImage();
        count = colorImages.Length;
        if (count != colorList.Count) Log.Error("颜色和图片数量不一致");
        for (int j = 0; j < colorImages.Length; j++)
        {
            colorImages[j].color = j < colorList.Count ? colorList[j] : Uncoloured;
            if (j < symbols.Length) symbols[j]?.Show(colorImages[j].color);
        }
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Takes every image under the figure as its parts.</summary>
    public void InitColorImage() => colorImages = GetComponentsInChildren<Image>(true).ToArray();
}
