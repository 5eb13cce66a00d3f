using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.SunShine;

/// <summary>
/// Builds the sunshine-timing object (inactive until the level manager starts it): the sky, which is the bar
/// with its sun, and the one big button, which a <see cref="PairLayout"/> puts under the sky or beside it.
/// </summary>
public static class SunShineBuilder
{
    // Scene settings, in canvas units unless said otherwise.
    // The bar keeps the game's own units (536 × 188) and is drawn 1.7 times as large, so on a phone-width canvas it
    // spans 85 % of the width and even the narrowest band (60 units, Hard) reads at a glance.
    const float BarScale = 1.7f;
    // Bar units: the sun floats just clear of the red line's top pointer, so the line is never hidden.
    const float SunSize = 112, SunLift = 42, BeamHeight = 56;
    // Bar units: the red line reaches past the bar by its pointers; the markers are thin against the narrowest band.
    const float RedLineHeight = 240;
    static readonly Vector2 redLineSize = new(44, RedLineHeight);
    const float MarkerWidth = 4;
    static readonly Color markerColor = Color.Hex("#E07A00");
    // The line starts at the right, mirroring its far end, so the sweep is centred on the bar.
    static readonly Vector3 redLineStart = new(-LevelSunShine.SweepEnd.X, 0, 0);
    // Before the first deal the band sits in the middle, so the first move is a short glide.
    const float FirstBandWidth = 100;
    // Bar units: how far the sky reaches above and below the bar's centre (sun on top, the line's pointer below).
    const float SkyTop = LevelSunShine.BarHeight / 2 + SunLift + SunSize, SkyBottom = RedLineHeight / 2;

    // A big button in the sun's orange, well away from the bar so a thumb never covers the line.
    const float ButtonHeight = 250;
    const float StackedButtonWidth = 660, SideButtonWidth = 460;
    const int ButtonFontSize = 112;

    /// <summary>Builds <see cref="LevelSunShine"/> under <paramref name="parent"/>.</summary>
    public static LevelSunShine Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelSunShine), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelSunShine>();
        var skySize = new Vector2(LevelSunShine.BarWidth, SkyTop + SkyBottom) * BarScale;
        var barOffsetY = (SkyBottom - SkyTop) / 2 * BarScale;
        var layout = root.AddComponent<PairLayout>();
        root.AddComponent<AreaShapedBoard>().fit = layout.FitIn;
        layout.first = UiKit.Rect(root.transform, "Sky", skySize);
        BuildBar(layout.first, barOffsetY, level);
        layout.second = BuildButton(root.transform, StackedButtonWidth, level);
        // Wide under the sky, narrower beside it and level with the bar; spread apart where the area has room.
        layout.arrangements =
        [
            new(beside: false, skySize, new Vector2(StackedButtonWidth, ButtonHeight)),
            new(beside: true, skySize, new Vector2(SideButtonWidth, ButtonHeight), barOffsetY),
        ];
        layout.margin = 40;
        layout.gap = 60;
        layout.maxGap = 250;
        root.SetActive(false);
        return level;
    }

    static void BuildBar(RectTransform sky, float offsetY, LevelSunShine level)
    {
        var barSize = new Vector2(LevelSunShine.BarWidth, LevelSunShine.BarHeight);
        var bar = UiKit.Rect(sky, "Bar", barSize, new Vector2(0, offsetY));
        bar.localScale = new Vector3(BarScale, BarScale, 1);
        // The penalty starts at the red line; the bar shows where the line stopped, so the text rises beside it.
        KeepClearOfPenalty.Picture(bar.gameObject);
        UiKit.Image(bar, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, barSize + new Vector2(44, 44), new Vector2(0, -10), sliced: true);
        UiKit.Fill(bar, "Track", ArtPaths.SunShineTrack, Color.white);

        var stretches = UiKit.Stretch(bar, "Stretches");
        stretches.gameObject.AddComponent<HorizontalLayoutGroup>();
        var side = (LevelSunShine.BarWidth - FirstBandWidth) / 2;
        level.rectTsf1 = UiKit.Rect(stretches, "Before", new Vector2(side, LevelSunShine.BarHeight));
        var band = UiKit.Image(stretches, "Sunshine", ArtPaths.SunShineBand, Color.white, new Vector2(FirstBandWidth, LevelSunShine.BarHeight)).rectTransform;
        level.rectTsf2 = band;
        level.rectTsf3 = UiKit.Rect(stretches, "After", new Vector2(side, LevelSunShine.BarHeight));
        level.leftLine = Marker(band, "LeftLine", 0);
        level.rightLine = Marker(band, "RightLine", 1);
        level.sunTsf = BuildSun(band);

        UiKit.Fill(bar, "Frame", ArtPaths.SunShineFrame, Color.white, sliced: true);
        var line = UiKit.Image(bar, "RedLine", ArtPaths.SunShineRedLine, Color.white, redLineSize).rectTransform;
        line.anchoredPosition = new Vector2(redLineStart.X, redLineStart.Y);
        level.redLineTsf = line;
        level.redLineStartPos = redLineStart;
    }

    /// <summary>A full-height line on the band's left (0) or right (1) edge; its pivot is exactly on the edge.</summary>
    static RectTransform Marker(RectTransform band, string name, float edge)
    {
        var marker = UiKit.Image(band, name, null, markerColor, new Vector2(MarkerWidth, 0)).rectTransform;
        marker.anchorMin = new Vector2(edge, 0);
        marker.anchorMax = new Vector2(edge, 1);
        return marker;
    }

    /// <summary>The sun above the band with a soft beam down to it; both ride on the band.</summary>
    static RectTransform BuildSun(RectTransform band)
    {
        var beam = UiKit.Image(band, "Beam", ArtPaths.SunShineBeam, Color.white, new Vector2(0, BeamHeight)).rectTransform;
        beam.anchorMin = new Vector2(0, 1);
        beam.anchorMax = new Vector2(1, 1);
        beam.pivot = new Vector2(0.5f, 0);
        var sun = UiKit.Image(band, "Sun", ArtPaths.SunShineSun, Color.white, new Vector2(SunSize, SunSize)).rectTransform;
        sun.anchorMin = sun.anchorMax = new Vector2(0.5f, 1);
        sun.anchoredPosition = new Vector2(0, SunLift + SunSize / 2);
        return sun;
    }

    static RectTransform BuildButton(RectTransform root, float width, LevelSunShine level)
    {
        var parts = AnswerButtonBuilder.Build<PressDownButton>(root.gameObject, "SunshineBtn", new Vector2(width, ButtonHeight), ButtonFontSize, Theme.Primary);
        level.sunshineBtn = parts.button;
        level.sunshineText = parts.label;
        return parts.root.transform;
    }
}
