namespace Vexa.Engine.Tweening;

/// <summary>Runs the live tweens of one runtime.</summary>
public sealed class TweenManager
{
    internal void Update(float dt) { }
    internal void KillTargetsOf(GameObject go) { }
}
