using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.BiggerSquare;

/// <summary>
/// One square of <see cref="LevelBiggerSquare"/>: it pops up to its start size while turning to a random angle,
/// then grows at full size ÷ life time units per second until it reaches full size and vanishes, freeing its
/// colour. It animates itself each frame instead of through tween objects: squares arrive every second or so
/// for the whole run, and this way their stream allocates nothing.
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
    /// <summary>The colour assist's symbol on the face, kept upright while the square turns.</summary>
    public ColorSymbol? symbol;
    public LevelBiggerSquare? lbs;
    public Color curColor;
    /// <summary>The size given at creation.</summary>
    public float startSize;
    /// <summary>True once the growth began; it moves on only while the level's run is live.</summary>
    public bool isGrowing;

    /// <summary>Seconds of the arrival played, up to <see cref="PopInTime"/>.</summary>
    float arrival;
    float sizeFrom, angleFrom, angleTo;

    /// <summary>Colours the square and pops it up to <paramref name="_startSize"/>; while the run is live it starts
    /// growing a moment later, otherwise it waits for the first press.</summary>
    public void Init(Color _color, LevelBiggerSquare _lbs, float _startSize)
    {
        lbs = _lbs;
        curColor = _color;
        startSize = _startSize;
        squareImage!.color = _color;
        symbol?.Show(_color);
        var rt = rectTsf!;
        sizeFrom = rt.sizeDelta.X;
        angleFrom = rt.localEulerAngles.Z;
        angleTo = Rand.Range(0, 179);
        arrival = 0;
        if (_lbs.isLive) Invoke(nameof(StartDoSize), GrowDelay);
    }

    /// <summary>Ends the pop-up at once: the square stands at its start size and angle in this very frame.</summary>
    public void ShowArrived()
    {
        arrival = PopInTime;
        rectTsf!.sizeDelta = new Vector2(startSize, startSize);
        rectTsf.localEulerAngles = new Vector3(0, 0, angleTo);
    }

    /// <summary>Starts growing to full size, at the mode's steady rate.</summary>
    public void StartDoSize() => isGrowing = true;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (arrival < PopInTime) Arrive(dt);
        else if (isGrowing && lbs!.isLive) Grow(dt);
    }

    void Arrive(float dt)
    {
        arrival = MathF.Min(arrival + dt, PopInTime);
        var size = sizeFrom + (startSize - sizeFrom) * Easing.Evaluate(Ease.OutQuad, arrival / PopInTime);
        var angle = angleFrom + (angleTo - angleFrom) * Easing.Evaluate(Ease.OutQuad, arrival / TurnTime);
        rectTsf!.sizeDelta = new Vector2(size, size);
        rectTsf.localEulerAngles = new Vector3(0, 0, angle);
    }

    void Grow(float dt)
    {
        var level = lbs!;
        var size = MathF.Min(rectTsf!.sizeDelta.X + level.endSize / level.lifeTime * dt, level.endSize);
        rectTsf.sizeDelta = new Vector2(size, size);
        if (size >= level.endSize) Vanish();
    }

    /// <summary>Takes the square out of play (the caller removes it from the level's list): frees its colour and
    /// stops its growth and the pending start of it, so nothing of this square carries over to the next one
    /// that reuses the object.</summary>
    public void Release()
    {
        CancelInvoke(nameof(StartDoSize));
        isGrowing = false;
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
