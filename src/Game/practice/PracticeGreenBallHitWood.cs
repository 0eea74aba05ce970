using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>On the ball: on the practice green, a rolling ball that hits a plank plays the wood sound unless it plays; elsewhere it switches itself off.</summary>
public sealed class PracticeGreenBallHitWood : Behaviour
{
    /// <summary>The tag of the planks.</summary>
    public const string PlankTag = "Plank";

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The object with the wood sound.</summary>
    public GameObject? SoundObject;

    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) != 1) Enabled = false;
    }

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag == PlankTag && ShotHub.On(HitPlane) is { GolfBallMoving: 1 }) MenuButton.PlayUnlessPlaying(SoundObject);
    }
}
