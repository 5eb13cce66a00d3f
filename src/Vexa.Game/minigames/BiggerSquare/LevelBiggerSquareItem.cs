using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.BiggerSquare;

/// <summary>
/// One square of <see cref="LevelBiggerSquare"/>: it pops up to its start size at a random angle, then grows at
/// full size ÷ life time units per second until it reaches full size and vanishes, freeing its colour.
/// </summary>
public sealed class LevelBiggerSquareItem : Component
{
    const float PopInTime = 0.2f, TurnTime = 0.1f;
    /// <summary>Growth waits for the pop-in to end.</summary>
    const float GrowDelay = 0.3f;

    /// <summary>The square's rect: its size and angle.</summary>
    public RectTransform? rectTsf;
    /// <summary>The coloured face.</summary>
    public Image? squareImage;
    public LevelBiggerSquare? lbs;
    public Color curColor;
    /// <summary>The size given at creation.</summary>
    public float startSize;
    /// <summary>The running growth, if any.</summary>
    public Tween? twr;

    /// <summary>The growth's completion, made once per square rather than once per growth.</summary>
    Action? onGrown;

    /// <summary>Colours the square and pops it up to <paramref name="_startSize"/>; while the run is live it starts
    /// growing a moment later, otherwise it waits for the first press.</summary>
    public void Init(Color _color, LevelBiggerSquare _lbs, float _startSize)
    {
        lbs = _lbs;
        curColor = _color;
        startSize = _startSize;
        squareImage!.color = _color;
        var rt = rectTsf!;
        rt.DOSizeDelta(new Vector2(_startSize, _startSize), PopInTime);
        rt.DOLocalRotate(new Vector3(0, 0, Rand.Range(0, 179)), TurnTime);
        if (_lbs.isGrowing) Invoke(nameof(StartDoSize), GrowDelay);
    }

    /// <summary>Grows to full size at the mode's steady rate; at full size the square leaves play.</summary>
    public void StartDoSize()
    {
        var level = lbs!;
        var duration = level.lifeTime * (level.endSize - startSize) / level.endSize;
        twr = rectTsf!.DOSizeDelta(new Vector2(level.endSize, level.endSize), duration)
            .SetEase(Ease.Linear)
            .OnComplete(onGrown ??= Vanish);
        if (!level.isGrowing) twr.Pause();
    }

    /// <summary>Holds or resumes the growth where it is.</summary>
    public void PauseGrowth(bool paused)
    {
        if (twr == null) return;
        if (paused) twr.Pause();
        else twr.Play();
    }

    /// <summary>Takes the square out of play (the caller removes it from the level's list): frees its colour and
    /// stops its animations and its pending growth, so nothing of it can free the colour a second time.</summary>
    public void Release()
    {
        CancelInvoke(nameof(StartDoSize));
        rectTsf!.DOKill();
        twr = null;
        lbs!.RecycleColor(curColor);
        lbs.Shelve(this);
    }

    /// <summary>Full size reached: the square vanishes at no cost.</summary>
    void Vanish()
    {
        lbs!.itemList.Remove(this);
        Release();
    }
}
