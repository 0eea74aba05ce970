using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Removes its own object <see cref="timer"/> seconds after it starts.</summary>
public sealed class DestroyObject : Behaviour
{
    /// <summary>Seconds until the object goes.</summary>
    public float timer = 5f;

    protected override void OnStarted() => Context.Destroy(GameObject, timer);
}
