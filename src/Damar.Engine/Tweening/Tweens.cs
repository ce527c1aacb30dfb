namespace Damar.Engine.Tweening;
public sealed class Tweens { public void Update(float dt) { } public int KillTarget(object t) => 0; public void KillAll() { } }
