namespace Vexa.Engine.Tweening;

/// <summary>Easing kinds of the tween components; <see cref="none"/> means no easing (linear).</summary>
public enum EaseType
{
    none,
    linear,
    spring,
    punch,
    easeInQuad, easeOutQuad, easeInOutQuad,
    easeInCubic, easeOutCubic, easeInOutCubic,
    easeInQuart, easeOutQuart, easeInOutQuart,
    easeInQuint, easeOutQuint, easeInOutQuint,
    easeInSine, easeOutSine, easeInOutSine,
    easeInExpo, easeOutExpo, easeInOutExpo,
    easeInCirc, easeOutCirc, easeInOutCirc,
    easeInBounce, easeOutBounce, easeInOutBounce,
    easeInBack, easeOutBack, easeInOutBack,
    easeInElastic, easeOutElastic, easeInOutElastic,
}

/// <summary>What a tween component does when it reaches an end.</summary>
public enum LoopStyle
{
    /// <summary>Stops at the end, disables itself and raises its finished event.</summary>
    Once,
    /// <summary>Starts over from the beginning, endlessly.</summary>
    Loop,
    /// <summary>Turns around at each end, endlessly.</summary>
    PingPong,
}
