using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.Sum2;

/// <summary>
/// A numbered tile of <see cref="LevelSum2"/> (not pressable). Its number sits on a rolling label; its face turns
/// to the level's highlight colour or to white over <see cref="ChangeTime"/>. A highlighted tile also gains a dark
/// rim and stands raised, so the highlight reads without telling colours apart. Every tile changes on every
/// answer, so the change plays in <c>Update</c> and makes no objects.
/// </summary>
public sealed class LevelSum2Item : Component
{
    public const float ChangeTime = 0.3f;

    /// <summary>Scale of a highlighted tile's body: enough to stand out of the grid, not enough to touch a neighbour.</summary>
    public const float RaisedScale = 1.08f;

    public RollingLabel? label;

    /// <summary>The tile face, white or the highlight colour.</summary>
    public Image? colorImage;

    /// <summary>The dark rim around a highlighted face; transparent on a plain tile.</summary>
    public Image? rim;

    /// <summary>Face, rim and label together, raised as one.</summary>
    public RectTransform? body;

    public Text? text1 => label?.text1;
    public Text? text2 => label?.text2;
    /// <summary>The label showing the number, and the one waiting below for the next.</summary>
    public Text? curText => label?.curText;
    public Text? nextText => label?.nextText;

    /// <summary>The number on the tile (already the new one while it rolls in).</summary>
    public int curNumber;

    /// <summary>Whether the tile is, or is turning, highlighted in the current puzzle.</summary>
    public bool isHighlighted;

    public LevelSum2? levelSum2;

    /// <summary>Whether the next number appears at once instead of rolling in.</summary>
    bool showAtOnce = true;

    FrameAnimation change;
    /// <summary>The look the change starts from and the one it ends in.</summary>
    Look from, to;

    readonly record struct Look(Color face, float rimAlpha, float scale);

    /// <summary>Makes the next <see cref="InitItem"/> show its number at once.</summary>
    public void ShowNextAtOnce() => showAtOnce = true;

    /// <summary>Turns the face to <paramref name="imageColor"/> and shows <paramref name="number"/>: at once the first
    /// time, rolling in after. A face in the level's highlight colour is also rimmed and raised.</summary>
    public void InitItem(Color imageColor, int number, LevelSum2 ls2)
    {
        curNumber = number;
        levelSum2 = ls2;
        isHighlighted = imageColor == ls2.hightLightColor;
        ChangeLook(imageColor);
        NumberRoll.Put(label, number, ref showAtOnce);
    }

    /// <summary>Starts the change to the new look. A change still under way lands first, so two quick puzzles
    /// never leave a tile between looks or in the older puzzle's.</summary>
    void ChangeLook(Color faceColor)
    {
        if (change.running) Apply(to);
        from = new Look(colorImage?.color ?? faceColor, rim?.color.a ?? 0, body?.localScale.X ?? 1);
        to = new Look(faceColor, isHighlighted ? 1 : 0, isHighlighted ? RaisedScale : 1);
        change.Start(ChangeTime);
    }

    protected override void Update()
    {
        if (!change.running) return;
        var t = change.Advance(Time.deltaTime);
        if (!change.running) { Apply(to); return; } // the exact end, as the colours are compared
        Apply(new Look(Color.Lerp(from.face, to.face, t), from.rimAlpha + (to.rimAlpha - from.rimAlpha) * t,
            from.scale + (to.scale - from.scale) * t));
    }

    void Apply(Look look)
    {
        if (colorImage != null) colorImage.color = look.face;
        if (rim != null) rim.color = rim.color with { a = look.rimAlpha };
        if (body != null) body.localScale = new Vector3(look.scale);
    }
}
