namespace Damar.Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Value,
    Vector,
    Punch,
    Shake,
}
