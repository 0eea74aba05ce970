using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>The splash sound object spawned where a ball went into water: it removes itself 3 s after it appears.</summary>
public sealed class GolfBallWaterSoundPrefabScript : Behaviour
{
    protected override void OnEnabled() => Context.Destroy(GameObject, 3f);
}
