using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>A spare ball or effect that removes itself 5 s after it appears.</summary>
public sealed class DestroyGolfBall : Behaviour
{
    protected override void OnEnabled() => Context.Destroy(GameObject, 5f);
}
